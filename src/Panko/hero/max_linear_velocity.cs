using Panko.Platform;

namespace Panko.hero;

/// <summary>Caps its body's speed at <see cref="max"/>, also at the end of each physics step.</summary>
public class max_linear_velocity : Component
{
    public float max;
    [NonSerialized] public Rigidbody rb;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        rb.MaxLinearVelocity = max;
        var v = rb.Velocity;
        float l = v.Length();
        if (l > max) rb.Velocity = l > 0 ? v * (max / l) : v;
    }
}
