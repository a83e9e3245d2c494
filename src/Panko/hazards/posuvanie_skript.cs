using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>A mover: slides its body along the world's x at <see cref="rychlost"/> without letting it fall.
/// A kinematic body is carried there step by step (a velocity does not move it).</summary>
public class posuvanie_skript : Component
{
    public float rychlost;

    [NonSerialized] Rigidbody rb;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        if (rb.IsKinematic) rb.MovePosition(rb.Position + new Vector3(rychlost * Time.FixedDeltaTime, 0, 0));
        else rb.Velocity = new Vector3(rychlost, 0, 0);
    }
}
