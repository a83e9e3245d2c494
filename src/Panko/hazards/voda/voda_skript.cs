using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hazards.voda;

/// <summary>
/// Still water: what falls in is slowed and, once below the surface, lifted by the same amount whatever its depth.
/// The hero's root only loses its gravity here, so the limbs do the floating; it gets its gravity back on leaving.
/// </summary>
public class voda_skript : Component
{
    /// <summary>The bodies in the water.</summary>
    [NonSerialized] public List<Rigidbody> objekty = new();

    /// <summary>How far below the top of the drawn water the surface lies.</summary>
    public const float pod_okrajom = 0.35f;
    public const float sila = 10f;

    // a body may reach in with several colliders: it leaves when the last of them does. A collider switched off
    // inside sends no exit (and one switched on again enters again), so the colliders are kept, not a count
    [NonSerialized] readonly Dictionary<Rigidbody, HashSet<Collider>> dnu = new();
    [NonSerialized] readonly List<Rigidbody> korene = new();
    [NonSerialized] SpriteRenderer vzhlad;

    /// <summary>The hero's roots in the water now (they have lost their gravity here).</summary>
    public IReadOnlyList<Rigidbody> korene_vo_vode => korene;

    protected override void Awake() => vzhlad = GetComponentInChildren<SpriteRenderer>(true);

    /// <summary>The height of the surface; without a drawing the object's own height.</summary>
    public float hladina
    {
        get
        {
            if (vzhlad == null || vzhlad.IsDestroyed) vzhlad = GetComponentInChildren<SpriteRenderer>(true);
            return vzhlad?.Bounds is { } b ? b.Top - pod_okrajom : Transform.Position.Y;
        }
    }

    /// <summary>The drawn water's box (null without a drawing).</summary>
    public WorldRect? okraje
    {
        get
        {
            if (vzhlad == null || vzhlad.IsDestroyed) vzhlad = GetComponentInChildren<SpriteRenderer>(true);
            return vzhlad?.Bounds;
        }
    }

    /// <summary>The upward acceleration a body below the surface gets.</summary>
    public float vztlak => MathF.Max(0, sila * (hladina - Transform.Position.Y));

    protected override void OnTriggerEnter(Collider other)
    {
        var rb = other?.AttachedRigidbody;
        if (rb == null || rb.IsDestroyed) return;
        if (!dnu.TryGetValue(rb, out var moje)) dnu[rb] = moje = new HashSet<Collider>();
        bool prvy = moje.Count == 0;
        moje.Add(other);
        if (!prvy) return;
        if (rb.GameObject.Name == Cesty.hrdina.ragdoll_panko)
        {
            rb.UseGravity = false;
            korene.Add(rb);
            return;
        }
        if (objekty.Contains(rb)) return;
        rb.Drag = 1;
        rb.AngularDrag = 1;
        objekty.Add(rb);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var rb = other?.AttachedRigidbody;
        if (rb == null || !dnu.TryGetValue(rb, out var moje)) return;
        moje.Remove(other);
        if (moje.Count == 0) vyjdi(rb);
    }

    void vyjdi(Rigidbody rb)
    {
        dnu.Remove(rb);
        objekty.Remove(rb);
        // the damping stays with what got wet; only the hero's root is given back what the water took
        if (korene.Remove(rb) && !rb.IsDestroyed) rb.UseGravity = true;
    }

    /// <summary>Water switched off or removed sends no exits: what it held is let go here.</summary>
    protected override void OnDisable()
    {
        foreach (var rb in dnu.Keys.ToList()) vyjdi(rb);
    }

    protected override void FixedUpdate()
    {
        prestrihaj();
        if (objekty.Count == 0) return;
        float h = hladina, a = vztlak;
        if (a <= 0) return;
        foreach (var rb in objekty)
            if (rb.Position.Y < h) rb.AddForce(new Vector3(0, a, 0), ForceMode.Acceleration);
    }

    /// <summary>Drops destroyed bodies and those whose colliders were all switched off inside (no exit comes).</summary>
    void prestrihaj()
    {
        List<Rigidbody> prec = null;
        foreach (var (rb, moje) in dnu)
        {
            if (rb == null || rb.IsDestroyed || !rb.GameObject.ActiveInHierarchy) { (prec ??= new()).Add(rb); continue; }
            moje.RemoveWhere(vypnuty);
            if (moje.Count == 0) (prec ??= new()).Add(rb);
        }
        if (prec != null) foreach (var rb in prec) vyjdi(rb);
    }

    static readonly Predicate<Collider> vypnuty = c => c == null || c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy;
}
