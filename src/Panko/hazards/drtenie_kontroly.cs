using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>
/// What both crush detectors share: the solid bodies touching the part (ground and pistons, not soft things),
/// kept as live colliders, and the check that runs 0.25 s after the part is made and every 0.5 s after,
/// counting nothing in the first 3 s of a level (the hero settles onto whatever it was spawned among).
/// </summary>
public abstract class drtenie_kontroly : Component
{
    public const float prva_kontrola = 0.25f, perioda = 0.5f;   // s
    public const float pokoj_na_zaciatku = 3f;                  // s after the level loaded

    /// <summary>Solid bodies in contact with the part now.</summary>
    [NonSerialized] public readonly zive_kolidery objekty = new();
    [NonSerialized] public bool je_drteny;
    [NonSerialized] public int pocet_drtiacich_cyklov;
    [NonSerialized] float cas, dalsia = prva_kontrola;
    [NonSerialized] Collider vlastny;

    protected override void OnCollisionEnter(Collision c)
    {
        if (drti(c)) objekty.pridaj(c.Collider);
    }

    protected override void OnCollisionExit(Collision c) => objekty.odober(c.Collider);

    protected override void FixedUpdate()
    {
        vlastny ??= GetComponent<Collider>() ?? GetComponentInChildren<Collider>();
        objekty.prestrihaj(vlastny);
        cas += Time.DeltaTime;
        if (cas < dalsia) return;
        dalsia += perioda;
        if (Time.SinceLevelLoad < pokoj_na_zaciatku) return;
        kontrola();
    }

    /// <summary>One check: is the part being crushed now.</summary>
    protected abstract void kontrola();

    /// <summary>Whether a body in contact has the point inside its own outline.</summary>
    protected bool v_objekte(System.Numerics.Vector3 bod)
    {
        var p = new System.Numerics.Vector2(bod.X, bod.Y);
        var zoznam = objekty.Zoznam;
        // by index: a foreach over the interface would make garbage at every check of every part
        for (int i = 0; i < zoznam.Count; i++)
            if (zoznam[i].ContainsPoint(p)) return true;
        return false;
    }

    static bool drti(Collision c)
    {
        var col = c.Collider;
        if (col == null || col.IsTrigger || c.Rigidbody == null) return false;
        if (c.Rigidbody.GetComponent<dobrak_skript>() != null || col.GetComponent<dobrak_skript>() != null) return false;
        return col.CompareTag(Cesty.stroje.poda) || col.CompareTag(Cesty.stroje.piest)
            || c.Rigidbody.CompareTag(Cesty.stroje.poda) || c.Rigidbody.CompareTag(Cesty.stroje.piest);
    }
}
