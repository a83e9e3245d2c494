namespace Panko.Platform;

/// <summary>Base of the collision shapes. (Filled in by the physics module.)</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public Rigidbody AttachedRigidbody => GetComponentInParent<Rigidbody>();
}
