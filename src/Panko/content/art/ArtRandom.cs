namespace Panko.content;

/// <summary>A tiny fixed-seed generator so scattered details look the same on every run.</summary>
internal struct ArtRandom
{
    uint state;
    public ArtRandom(uint seed) { state = seed * 2654435761u + 1; }

    /// <summary>0..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }
}
