namespace Panko.Platform;

/// <summary>Axes a body may not move along or turn about. In the plane only FreezeRotationZ (fixed rotation)
/// and FreezePositionX / FreezePositionY change the motion; the x, y rotation and z position flags are kept for
/// the presets that name them.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>How a force passed to <see cref="Rigidbody.AddForce"/> acts.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (newtons) over the step: depends on mass.</summary>
    Force,
    /// <summary>A continuous acceleration over the step: ignores mass.</summary>
    Acceleration,
    /// <summary>An instant impulse (newton seconds): depends on mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity: ignores mass.</summary>
    VelocityChange,
}

/// <summary>Discrete checks overlap once per step; continuous sweeps the body against static geometry.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
