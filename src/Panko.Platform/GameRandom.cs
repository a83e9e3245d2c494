namespace Panko.Platform;

/// <summary>The run's one seeded random source: the same seed and input give the same run.</summary>
public static class GameRandom
{
    static Random random = new(1);
    // sounds draw from their own stream of the same seed, so how many sounds played never shifts what the
    // game itself draws next (a silent run and a loud one play the same)
    static Random sound = new(SoundSeed(1));

    public static int Seed { get; private set; } = 1;

    public static void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
        sound = new Random(SoundSeed(seed));
    }

    static int SoundSeed(int seed) => unchecked(seed * -1640531535 + 0x5EED);

    /// <summary>A whole number in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public static float Value => (float)random.NextDouble();

    /// <summary>A float in [min, max] from the sounds' stream of the run's seed (pitch and level variation).</summary>
    public static float SoundRange(float min, float max) => min + (float)sound.NextDouble() * (max - min);

    /// <summary>A uniformly random point inside the unit circle.</summary>
    public static System.Numerics.Vector2 InsideUnitCircle()
    {
        float a = (float)(random.NextDouble() * Math.PI * 2), r = MathF.Sqrt((float)random.NextDouble());
        return new(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}
