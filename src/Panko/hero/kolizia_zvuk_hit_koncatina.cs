using Panko.Platform;
using Panko.game;

namespace Panko.hero;

/// <summary>Impact sounds of a lying body part: a thud when it hits a tagged surface hard enough, not too often.</summary>
public class kolizia_zvuk_hit_koncatina : Component
{
    public float rychlost_buchnutia = 1;
    public float min_cas = 0.1f;
    public List<string> tagy = new();
    public List<string> zvuky_string = new();
    /// <summary>Seconds since the last sound (counted by the fixed step while the part runs).</summary>
    public float cas_posledneho_hrania { get => od_hrania.cas; set => od_hrania.nastav(value); }
    [NonSerialized] krokove_hodiny od_hrania;
    [NonSerialized] bool zacate;
    [NonSerialized] public PlaySound ps;
    [NonSerialized] public move_controller_script mcs;

    protected override void Start()
    {
        ps = Transform.Parent?.Find(Cesty.hrdina.head_gramec)?.GameObject.GetComponent<PlaySound>();   // a hero may be silent
        mcs = Hladanie.povinny<move_controller_script>(Cesty.hrdina.ragdoll_panko, nameof(kolizia_zvuk_hit_koncatina));
        zacate = true;
        od_hrania.spusti();
    }

    protected override void OnEnable() { if (zacate) od_hrania.spusti(); }
    protected override void OnDisable() => od_hrania.zastav();

    protected override void OnCollisionEnter(Collision c)
    {
        if (!move_controller_script.spadnuty || move_controller_script.vstavanie || c.GameObject == null) return;
        foreach (var tag in tagy)
        {
            if (!c.GameObject.CompareTag(tag)) continue;
            foreach (var _ in c.Contacts)
            {
                if (c.RelativeVelocity.Length() > rychlost_buchnutia && cas_posledneho_hrania > min_cas)
                {
                    zahraj();
                    cas_posledneho_hrania = 0;
                }
            }
        }
    }

    /// <summary>Plays one of the first three clips; a larger draw plays nothing.</summary>
    public void zahraj()
    {
        if (zvuky_string.Count == 0) return;
        int n = _moje.random_range(1, zvuky_string.Count);
        if (n <= 3 && ps != null && ps.existuje(zvuky_string[n - 1])) ps.zahraj_shot(zvuky_string[n - 1]);
        posledne = n;
    }

    /// <summary>The last draw (1-based), for checking what a play did.</summary>
    [NonSerialized] public int posledne;
}
