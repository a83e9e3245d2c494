namespace Panko.Platform;

/// <summary>What a <see cref="ScrollList"/> does at its ends.</summary>
public enum ScrollMovement
{
    /// <summary>Dragging past an end stretches with growing resistance, and it springs back on release.</summary>
    Elastic,
    /// <summary>The content stops dead at its ends.</summary>
    Clamped,
}
