using System.Numerics;
using Panko.Platform;
using Panko.hero;

namespace Panko.hazards.vybuchy;

/// <summary>
/// The blast an explosion sends out: a round trigger that lives a moment. Whatever moving body it finds inside is
/// flung away from its centre, the faster the nearer; a part of the hero caught in it is torn off; a mine meant to
/// go off in a chain goes off.
/// </summary>
public class tlakovka_skript : Component
{
    public float sila = 50;      // strength: a body at the centre leaves at sila/25 units a second
    public float trvanie = 0.2f; // s the blast lives

    public const string mimi = "mimi";                                                         // a mine that a blast sets off
    public const string neposobi = "predmet_na_ktory_neposobi_tlakovka", crepina = "crepina";  // what a blast leaves alone
    const float delitel_sily = 25;
    /// <summary>The layer blasts live on: the pieces an explosion throws are kept off it, so the blast that threw
    /// them does not meet each of them only to leave it alone.</summary>
    public const int vrstva = 14;

    [NonSerialized] Collider kruh;

    protected override void Awake()
    {
        // a blast is a region, not a body: left with one it would fall or be pushed itself
        if (GetComponent<Rigidbody>() is { } rb) GameObject.Destroy(rb);
        kruh = GetComponent<Collider>();
    }

    // a resting body sleeps, and a sleeping body meets no new trigger: the blast wakes what it reaches
    protected override void OnEnable()
    {
        var p = Transform.Position;
        foreach (var c in Physics.OverlapCircle(new Vector2(p.X, p.Y), polomer))
            c.AttachedRigidbody?.WakeUp();
    }

    protected override void Update()
    {
        trvanie -= Time.DeltaTime;
        if (trvanie <= 0) GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var rb = other?.AttachedRigidbody;
        if (rb == null || rb.IsKinematic || rb.IsDestroyed) return;
        var meno = other.GameObject.Name;
        if (meno.Contains(mimi, StringComparison.Ordinal) && other.GameObject.GetComponentInParent<kolizia_mina>() is { } mina)
            mina.mina_vybuch();
        if (meno.Contains(neposobi, StringComparison.Ordinal) || meno.Contains(crepina, StringComparison.Ordinal))
        {
            Log.Info("tlakovka nereaguje");
            return;
        }
        if (other.IsTrigger) return;
        var cast = zasah.telo(other);
        if (cast != null && cast.CompareTag("koncatina") && cast.GetComponent<napatie_skript>() is { } n) n.zivot = 0;
        // a body centred beyond the rim only grazes the blast: it keeps its own motion
        var v = rychlost_v(rb.Position);
        if (v != Vector2.Zero) rb.Velocity = new Vector3(v, 0);
    }

    /// <summary>The speed given to a body at <paramref name="kde"/>: away from the centre, falling from sila/25
    /// there to nothing at the rim; a body at the very centre goes straight up, one beyond the rim stays.</summary>
    public Vector2 rychlost_v(Vector3 kde)
    {
        var stred = Transform.Position;
        var d = new Vector2(kde.X - stred.X, kde.Y - stred.Y);
        float vzd = d.Length();
        float r = polomer;
        var n = vzd > 1e-5f ? d / vzd : Vector2.UnitY;
        float faktor = r > 0 ? MathF.Max(0, (r - vzd) / r) : 0;
        return n * faktor * sila / delitel_sily;
    }

    /// <summary>Half the width of the blast's bounds.</summary>
    public float polomer
    {
        get
        {
            kruh ??= GetComponent<Collider>();
            if (kruh?.Bounds is { } b) return (b.Right - b.Left) / 2;
            return kruh is CircleCollider c ? c.Radius * MathF.Abs(Transform.LossyScale.X) : 0;
        }
    }
}
