using Panko.Platform;

namespace Panko.hero;

/// <summary>The four constraint sets of the hero's bodies, named by what they allow.</summary>
public static class presety
{
    /// <summary>Standing, walking, standing up: no turning at all.</summary>
    public const RigidbodyConstraints vzpriameny = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
    /// <summary>Lying, falling, hanging, crawling at rest: turns in the plane.</summary>
    public const RigidbodyConstraints otacanie = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
    /// <summary>Body parts right after a turn.</summary>
    public const RigidbodyConstraints rovina = RigidbodyConstraints.FreezePositionZ;
    /// <summary>Body parts during a turn.</summary>
    public const RigidbodyConstraints ziadny = RigidbodyConstraints.None;

    public static void nastav(GameObject go, RigidbodyConstraints c)
    {
        var rb = go?.GetComponent<Rigidbody>();
        if (rb != null && rb.Constraints != c) rb.Constraints = c;
    }
}
