using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// A blowgun: when a limb enters its trigger, its clip has made it ready and more than <see cref="pauza"/> has
/// passed since the last shot, it blows a dart (the template child "sip01", or a copy of the kind
/// <see cref="strela_druh"/>). With no shots left it hides the dart shown in its mouth.
/// </summary>
public class flusatko_skript : Component
{
    public float pauza;
    public int pocet_vystrelov = 9999;
    public bool ready;
    public float cas;
    /// <summary>A kind of the catalogue to blow instead of the own dart; empty blows the own.</summary>
    public string strela_druh = "";

    public const string sip01 = "sip01", sip_anim = "sip_anim", zvuk = "fuk01";
    /// <summary>The clip that blows and, at its end, makes the blowgun ready again.</summary>
    public const string klip_fuk = "fuk";

    [NonSerialized] public GameObject sip;
    [NonSerialized] public int vystrely;
    [NonSerialized] LegacyAnimation anim;
    [NonSerialized] PlaySound ps;

    protected override void Start()
    {
        sip = strela.vzor(this, sip01, strela_druh);
        ukaz_naboj();
        anim = GetComponent<LegacyAnimation>();
        ps = Transform.Find(Cesty.scena.gramec)?.GameObject.GetComponent<PlaySound>();
    }

    protected override void Update() => cas += Time.DeltaTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!ready || !(pauza < cas) || !Enabled || !other.GameObject.CompareTag(strela.koncatina) || zasah.koniec) return;
        vystrel();
    }

    /// <summary>Blows one dart if one is left; the last one leaves the mouth empty.</summary>
    public void vystrel()
    {
        if (pocet_vystrelov > 0)
        {
            pocet_vystrelov--;
            vystrely++;
            cas = 0;
            ready = false;
            if (anim != null && anim.GetClip(klip_fuk) != null) anim.Play(klip_fuk);
            if (ps != null && ps.existuje(zvuk)) ps.zahraj_shot(zvuk);
            if (sip != null) strela.vypusti(sip);
        }
        if (pocet_vystrelov <= 0 && Transform.Find(sip_anim) is { } ukazka) ukazka.GameObject.SetActive(false);
    }

    /// <summary>Loaded with another kind, the blowgun shows that kind in its mouth: a player sees what is coming.</summary>
    void ukaz_naboj()
    {
        if (string.IsNullOrEmpty(strela_druh) || sip == null) return;
        if (Transform.Find(sip_anim)?.GameObject.GetComponent<SpriteRenderer>() is not { } ukazka) return;
        if (sip.Transform.Find("look")?.GameObject.GetComponent<SpriteRenderer>() is not { } jeho) return;
        ukazka.Sprite = jeho.Sprite;
        ukazka.Transform.LocalScale = jeho.Transform.LocalScale;
    }

    public void set_ready_true() => ready = true;
    public void set_ready_false() => ready = false;
}
