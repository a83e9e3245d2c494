namespace Panko.Platform;

/// <summary>The run's one seeded random source: the same seed and input give the same run.</summary>
public static class GameRandom
{
    static Random random = new(1);

    public static int Seed { get; private set; } = 1;

    public static void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A whole number in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public static float Value => (float)random.NextDouble();

    /// <summary>A uniformly random point inside the unit circle.</summary>
    public static System.Numerics.Vector2 InsideUnitCircle()
    {
        float a = (float)(random.NextDouble() * Math.PI * 2), r = MathF.Sqrt((float)random.NextDouble());
        return new(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}
