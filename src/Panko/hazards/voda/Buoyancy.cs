using System.Numerics;
using Panko.Platform;

namespace Panko.hazards.voda;

/// <summary>A floating object: in water it is lifted by how far the top of its drawing sits below half a unit
/// above its centre, so it settles riding high, and heavily damped so it bobs instead of bouncing.</summary>
public class Buoyancy : Component
{
    public float UpwardForce = 11;
    [NonSerialized] public bool isInWater;

    public const string voda = "voda";
    public const float nad_stredom = 0.5f;

    [NonSerialized] Rigidbody rb;
    [NonSerialized] SpriteRenderer vzhlad;
    // a pool reached with several colliders, or two pools side by side: dry only when out of all of them
    [NonSerialized] readonly List<Collider> vody = new(2);

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        vzhlad = GetComponentInChildren<SpriteRenderer>(true);
    }

    static bool je_voda(Collider c) => c != null && c.IsTrigger && c.GameObject.Name.StartsWith(voda, StringComparison.Ordinal);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!je_voda(other) || vody.Contains(other)) return;
        vody.Add(other);
        isInWater = true;
        if (rb == null) rb = GetComponent<Rigidbody>();
        if (rb == null) return;
        rb.Drag = 5;
        rb.AngularDrag = 2;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!vody.Remove(other)) return;
        isInWater = vody.Count > 0;
    }

    /// <summary>The upward acceleration it gets now in water.</summary>
    public float vztlak
    {
        get
        {
            if (vzhlad == null || vzhlad.IsDestroyed) vzhlad = GetComponentInChildren<SpriteRenderer>(true);
            float vrch = vzhlad?.Bounds is { } b ? b.Top : Transform.Position.Y;
            return UpwardForce * MathF.Max(0, vrch - nad_stredom - Transform.Position.Y);
        }
    }

    protected override void FixedUpdate()
    {
        vody.RemoveAll(c => c == null || c.IsDestroyed || !c.IsActiveAndEnabled);
        if (vody.Count == 0) isInWater = false;
        if (!isInWater || rb == null || rb.IsDestroyed) return;
        float a = vztlak;
        if (a > 0) rb.AddForce(new Vector3(0, a, 0), ForceMode.Acceleration);
    }
}
