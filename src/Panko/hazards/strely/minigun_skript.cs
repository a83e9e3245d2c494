using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// A minigun: while any limb of the hero is inside its trigger it spins, flames at the muzzle and fires a bullet
/// (the template child "gulka01", or a copy of the kind <see cref="strela_druh"/>) every 0.1 s, each from a
/// random point near the muzzle. The limbs inside are the colliders in contact now: a limb torn off inside (no
/// longer a live part) or destroyed stops counting, so the gun never fires on at nobody.
/// </summary>
public class minigun_skript : Component
{
    public int pocet_vystrelov = 9999;
    public int pocet_dotykov;
    /// <summary>A kind of the catalogue to fire instead of the own bullet; empty fires the own.</summary>
    public string strela_druh = "";

    public const float pauza = 0.1f;        // s between shots
    public const float rozptyl = 0.3f;      // radius of the circle the bullets leave from
    public const string gulka01 = "gulka01", ohen = "ohen", zvuk = "minigun_loop";

    [NonSerialized] public GameObject gulka;
    [NonSerialized] public int vystrely;
    [NonSerialized] public float casovac;
    [NonSerialized] public readonly zive_kolidery vnutri = new();
    [NonSerialized] PlaySound ps;
    [NonSerialized] LegacyAnimation anim;
    [NonSerialized] ParticleSystem plamen;
    [NonSerialized] Collider vlastny;
    [NonSerialized] bool strielam;

    public bool striela => strielam;

    protected override void Start()
    {
        ps = Transform.Find(Cesty.scena.gramec)?.GameObject.GetComponent<PlaySound>();
        anim = GetComponent<LegacyAnimation>();
        plamen = Transform.Find(ohen)?.GameObject.GetComponent<ParticleSystem>();
        gulka = strela.vzor(this, gulka01, strela_druh);
        vlastny = GameObject.GetComponents<Collider>().FirstOrDefault(c => c.IsTrigger);
        strela.bordel();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!zivy(other) || !vnutri.pridaj(other)) return;
        pocet_dotykov = vnutri.Count;
        if (vnutri.Count == 1 && !zasah.koniec && !_game.failed_vybehlo) zapni();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!vnutri.odober(other)) return;
        pocet_dotykov = vnutri.Count;
        if (vnutri.Count == 0) vypni_zbran();
    }

    static bool zivy(Collider c) => c != null && !c.IsDestroyed && c.GameObject.CompareTag(strela.koncatina);

    protected override void Update()
    {
        if (_game.failed_vybehlo || zasah.koniec) { vypni_zbran(); return; }
        prestrihaj();
        casovac += Time.DeltaTime;
        if (casovac <= pauza || vnutri.Count == 0) return;
        casovac = 0;
        if (pocet_vystrelov <= 0) { vypni_zbran(); return; }
        pocet_vystrelov--;
        vystrely++;
        if (gulka == null) return;
        var kopia = strela.vypusti(gulka);
        var posun = GameRandom.InsideUnitCircle() * rozptyl;
        kopia.Transform.Position += new Vector3(posun, 0);
    }

    /// <summary>Drops the limbs that have left unseen: switched off, destroyed, out of the trigger's box, or torn
    /// off and retagged while inside.</summary>
    void prestrihaj()
    {
        if (vnutri.Count == 0) return;
        for (int i = vnutri.Count - 1; i >= 0; i--)
            if (!zivy(vnutri[i])) vnutri.odober(vnutri[i]);
        vnutri.prestrihaj(vlastny);
        pocet_dotykov = vnutri.Count;
        if (vnutri.Count == 0) vypni_zbran();
    }

    void zapni()
    {
        strielam = true;
        if (ps != null && ps.existuje(zvuk)) ps.zahraj(zvuk);
        anim?.Play();
        if (plamen != null) plamen.IsEmitting = true;
    }

    /// <summary>Stops the spinning, the flame and the noise.</summary>
    public void vypni_zbran()
    {
        if (!strielam && pocet_dotykov == 0) return;
        pocet_dotykov = 0;
        vnutri.vycisti();
        strielam = false;
        if (ps != null && ps.existuje(zvuk)) ps.zastav(zvuk);
        anim?.Stop();
        if (plamen != null) plamen.IsEmitting = false;
    }
}
