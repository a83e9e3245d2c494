using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// A cannon: when a limb enters its trigger while it is ready it fires its ball (the template child
/// "delova_gula", or a copy of the kind <see cref="strela_druh"/>) out of its muzzle along its own -x, with a
/// recoil of the barrel, a flash and smoke. After 2 s the ball is only ground and the smoke is gone; 3 s after
/// the shot it is ready again.
/// </summary>
public class delo_skript : Component
{
    public bool ready = true;
    /// <summary>The ball leaves the muzzle at this speed (units/s) along the barrel.</summary>
    public float rychlost_gule = 14f;
    /// <summary>A kind of the catalogue to fire instead of the own ball; empty fires the own.</summary>
    public string strela_druh = "";

    public const float cas_na_zem = 2f, cas_nabijania = 3f;
    public const string delova_gula = "delova_gula", stojan_hlaven = "stojan/hlaven", vybuch01 = "vybuch01", zvuk = "delo_vystrel";

    [NonSerialized] public GameObject gula;
    [NonSerialized] public int vystrely;
    [NonSerialized] LegacyAnimation hlaven;
    [NonSerialized] GameObject vybuch;
    [NonSerialized] PlaySound ps;

    // the ball is chosen on the first frame: a level's settings arrive after creation
    protected override void Start()
    {
        gula = strela.vzor(this, delova_gula, strela_druh);
        hlaven = Transform.Find(stojan_hlaven)?.GameObject.GetComponent<LegacyAnimation>();
        vybuch = Transform.Find(vybuch01)?.GameObject;
        ps = Transform.Find(Cesty.scena.gramec)?.GameObject.GetComponent<PlaySound>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!ready || !Enabled || !other.GameObject.CompareTag(strela.koncatina) || zasah.koniec) return;
        vystrel();
    }

    /// <summary>Fires once: the barrel recoils, the muzzle flashes and the ball flies.</summary>
    public void vystrel()
    {
        ready = false;
        vystrely++;
        hlaven?.Play();
        vybuch?.SetActive(false);
        vybuch?.SetActive(true);
        if (ps != null && ps.existuje(zvuk)) ps.zahraj_shot(zvuk);
        GameObject kopia = null;
        if (gula != null)
        {
            kopia = strela.vypusti(gula);
            if (kopia.GetComponent<Rigidbody>() is { IsKinematic: false } rb)
                rb.Velocity = kopia.Transform.TransformDirection(new Vector3(-rychlost_gule, 0, 0));
        }
        Tweens.DelayedCall(this, cas_na_zem, () =>
        {
            if (kopia != null && !kopia.IsDestroyed) kopia.Tag = Cesty.stroje.poda;
            vybuch?.SetActive(false);
        });
        Tweens.DelayedCall(this, cas_nabijania, set_ready_true);
    }

    public void set_ready_true() => ready = true;
    public void set_ready_false() => ready = false;
}
