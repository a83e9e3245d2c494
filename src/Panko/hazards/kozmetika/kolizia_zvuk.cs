using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// Impact sounds of a level object: a hit by something tagged, hard enough and not too soon after the last one,
/// plays one of the first three clips (a larger draw stays silent, so a long list sounds sparser), and may
/// shake a nearby camera.
/// </summary>
public class kolizia_zvuk : Component
{
    const float dosah_zemetrasenia = 12;     // the camera shakes only this close to the hit (units, 2D)
    const float trvanie_zemetrasenia = 0.4f; // s
    const float sila_zemetrasenia = 0.07f;
    const int hratelne_zvuky = 3;            // draws past the third clip play nothing

    public List<string> tagy = new();
    public List<string> zvuky_string = new();
    public float rychlost_buchnutia = 1;     // relative speed a hit must exceed (units/s)
    public float min_cas = 0.1f;             // s between two sounds
    public bool zemetrasenie;
    [NonSerialized] public float cas_posledneho_hrania;
    /// <summary>The last draw (1-based; 0 before any), for checking what a hit did.</summary>
    [NonSerialized] public int posledne;
    [NonSerialized] PlaySound ps;
    [NonSerialized] Rigidbody rb;

    protected override void Start()
    {
        ps = Hladanie.povinne_dieta(GameObject, Cesty.scena.gramec, nameof(kolizia_zvuk))?.GetComponent<PlaySound>();
        rb = GetComponentInParent<Rigidbody>();
        cas_posledneho_hrania = min_cas;
    }

    protected override void FixedUpdate() => cas_posledneho_hrania += Time.FixedDeltaTime;

    protected override void OnCollisionEnter(Collision c)
    {
        if (c.GameObject == null) return;
        foreach (var tag in tagy)
        {
            if (!c.GameObject.CompareTag(tag)) continue;
            for (int i = 0; i < c.Contacts.Length; i++)
                if (c.RelativeVelocity.Length() > rychlost_buchnutia && cas_posledneho_hrania > min_cas) zahraj();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        float rychlost = rb != null ? rb.Velocity.Length() : 0;
        foreach (var tag in tagy)
            if (other.GameObject.CompareTag(tag) && rychlost > rychlost_buchnutia && cas_posledneho_hrania > min_cas) zahraj();
    }

    /// <summary>Draws one of the clip names and plays it when it is among the first three; then the shake.</summary>
    public void zahraj()
    {
        cas_posledneho_hrania = 0;
        if (zvuky_string.Count == 0) return;
        int k = _moje.random_range(1, zvuky_string.Count);
        posledne = k;
        if (k <= hratelne_zvuky && ps != null && ps.existuje(zvuky_string[k - 1])) ps.zahraj_shot(zvuky_string[k - 1]);
        if (!zemetrasenie) return;
        var cam = Camera.Main;
        if (cam == null) return;
        var d = new Vector2(cam.Transform.Position.X - Transform.Position.X, cam.Transform.Position.Y - Transform.Position.Y);
        if (d.Length() < dosah_zemetrasenia) _menu.zemetrasenie(trvanie_zemetrasenia, sila_zemetrasenia);
    }
}
