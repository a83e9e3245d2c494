namespace Panko.Platform;

/// <summary>How the friction or bounciness of two touching colliders is combined.</summary>
public enum PhysicsCombine
{
    Average = 0,
    Minimum = 1,
    Multiply = 2,
    Maximum = 3,
}

/// <summary>
/// Surface values that several colliders can share: changing a shared material changes every collider that uses it
/// from the next physics step on.
/// </summary>
public sealed class PhysicsMaterial
{
    public string Name { get; set; } = "material";
    public float Friction { get; set; } = Collider.DefaultFriction;
    public float Bounciness { get; set; }
    public PhysicsCombine FrictionCombine { get; set; } = PhysicsCombine.Average;
    public PhysicsCombine BounceCombine { get; set; } = PhysicsCombine.Average;

    /// <summary>Combines two values the way the common engines do: the stronger mode of the two wins
    /// (Average &lt; Minimum &lt; Multiply &lt; Maximum).</summary>
    public static float Combine(float a, PhysicsCombine modeA, float b, PhysicsCombine modeB)
    {
        var mode = (PhysicsCombine)Math.Max((int)modeA, (int)modeB);
        return mode switch
        {
            PhysicsCombine.Minimum => Math.Min(a, b),
            PhysicsCombine.Multiply => a * b,
            PhysicsCombine.Maximum => Math.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }
}
