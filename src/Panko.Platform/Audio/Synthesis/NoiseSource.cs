namespace Panko.Platform.Audio;

/// <summary>Seeded white noise (xorshift): the same seed gives the same sound on every run.</summary>
public struct NoiseSource
{
    uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in −1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Uniform in 0..1.</summary>
    public float Next01() => (Next() + 1f) * 0.5f;

    public float Range(float min, float max) => min + (max - min) * Next01();
}
