using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// A bullet: pushed hard along its own -x, it vanishes into the head, torso or leg it hits (knocking the hero
/// over and bleeding it), and in a stopper it stays, its picture showing and its streak gone.
/// </summary>
public class gulka_skript : Component
{
    public float sila = 34;
    public bool do_poklaku = true;
    public float rychlost_sipu = 100;

    /// <summary>Propulsion stops above this speed.</summary>
    public const float max_rychlost = 30f;
    /// <summary>The push is this many times <see cref="rychlost_sipu"/>.</summary>
    public const float nasobok_tahu = 5f;
    public const float nasobok_postrcenia = 2f, nasobok_postrcenia_zastavovaca = 15f;
    public const string gulka_obr = "gulka_obr", trail = "trail";
    /// <summary>How deep a bullet's centre sits in a stopper (units): at 0 half of it shows.</summary>
    public const float hlbka = 0f;
    static readonly string[] nezasiahne = { };

    [NonSerialized] public Rigidbody rb;
    [NonSerialized] public bool zapichnuty;
    [NonSerialized] hladac_panka hladac;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (zapichnuty) return;
        if (rb != null && !rb.IsDestroyed && rb.Velocity.Length() < max_rychlost) rb.AddRelativeForce(new Vector3(-nasobok_tahu * rychlost_sipu, 0, 0));
        if (strela.mimo_dosahu(Transform, hladac.koren)) GameObject.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (zapichnuty || !Enabled || !GameObject.ActiveInHierarchy) return;
        var cast = strela.ciel(other, nezasiahne);
        if (cast == null) return;
        zapichnuty = true;
        var v = rb != null ? rb.Velocity : Vector3.Zero;
        var mcs = strela.hrdina(cast);
        if (mcs != null)
        {
            mcs.do_poklaku = do_poklaku;
            strela.uber_zivot(cast, mcs, sila);
            strela.zapni_krv(cast);
            strela.postrc(cast, v, nasobok_postrcenia);
            mcs.odpadni = true;
            mcs.zahraj_blood();
            mcs.zahraj_hurt();
            mcs.zahraj_kost();
            mcs.zahraj_striekanie();
            // it went in: nothing of it is left to see
            GameObject.SetActive(false);
            GameObject.Destroy(GameObject);
            return;
        }
        // at full speed a step carries it deeper than a post is thick: back it up to where it went in
        if (v.LengthSquared() > 0 && other.Bounds is { } b) Transform.Position = strela.na_vstup(Transform.Position, v, b, hlbka);
        Transform.SetParent(cast.Transform, true);
        strela.za_cast(GameObject, cast);
        strela.postrc(cast, v, nasobok_postrcenia_zastavovaca);
        if (Transform.Find(gulka_obr) is { } obr)
        {
            if (obr.GameObject.GetComponent<SpriteRenderer>() is { } sr) sr.Enabled = true;
            if (obr.Find(trail) is { } t) GameObject.Destroy(t.GameObject);
        }
        strela.znehybni(GameObject, nameof(gulka_skript));
    }
}
