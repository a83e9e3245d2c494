using System.Numerics;

namespace Panko.Platform;

/// <summary>A pointer (mouse or touch) event on a UI element. Position in canvas units.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 ScreenPosition { get; init; }
}
