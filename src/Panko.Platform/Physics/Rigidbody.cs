namespace Panko.Platform;

/// <summary>A rigid body that moves its object. (Filled in by the physics module.)</summary>
public sealed class Rigidbody : Component
{
}
