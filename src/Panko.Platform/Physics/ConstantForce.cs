using System.Numerics;

namespace Panko.Platform;

/// <summary>Pushes its object's body every physics step: a world force and torque plus a force and torque in the
/// object's own axes.</summary>
public sealed class ConstantForce : Component
{
    [NonSerialized] PhysicsWorld world;
    [NonSerialized] Rigidbody body;

    public Vector3 Force { get; set; }
    /// <summary>In the object's own axes (mirror included).</summary>
    public Vector3 RelativeForce { get; set; }
    /// <summary>About z, newton metres, counter-clockwise positive.</summary>
    public float Torque { get; set; }
    /// <summary>About the object's own z axis.</summary>
    public float RelativeTorque { get; set; }

    protected internal override void OnEnable()
    {
        if (GameObject.Scene == null) return;
        world = PhysicsWorld.Of(GameObject.Scene);
        world.AddForce(this);
    }

    protected internal override void OnDisable() => world?.RemoveForce(this);

    internal void Apply()
    {
        if (body == null || body.IsDestroyed || body.GameObject != GameObject) body = GetComponent<Rigidbody>();
        if (body == null) return;
        if (Force != Vector3.Zero) body.AddForce(Force);
        if (RelativeForce != Vector3.Zero) body.AddRelativeForce(RelativeForce);
        if (Torque != 0) body.AddTorque(Torque);
        if (RelativeTorque != 0) body.AddRelativeTorque(RelativeTorque);
    }
}
