using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>Holds its body's x and y speeds and its turning speed at the set values; a 0 leaves that one free.
/// A kinematic body is carried by them step by step.</summary>
public class nastav_rychlost : Component
{
    public Vector2 rychlost;
    /// <summary>About z, radians per second.</summary>
    public float uhlova_rychlost;

    [NonSerialized] Rigidbody rb;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        if (rb.IsKinematic)
        {
            float dt = Time.FixedDeltaTime;
            rb.MovePosition(rb.Position + new Vector3(rychlost * dt, 0));
            if (uhlova_rychlost != 0) rb.MoveRotation(rb.Angle + uhlova_rychlost * dt * 180 / MathF.PI);
            return;
        }
        var v = rb.Velocity;
        if (rychlost.X != 0) v = new Vector3(rychlost.X, v.Y, 0);
        if (rychlost.Y != 0) v = new Vector3(v.X, rychlost.Y, 0);
        if (rychlost.X != 0 || rychlost.Y != 0) rb.Velocity = v;
        if (uhlova_rychlost != 0) rb.AngularVelocityRadians = uhlova_rychlost;
    }
}
