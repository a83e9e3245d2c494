using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// A pointer (mouse or touch) event on a UI element. Positions in canvas units (origin bottom-left, y up);
/// the screen position in pixels as <see cref="Input"/> reports them (origin bottom-left).
/// </summary>
public sealed class PointerEvent
{
    /// <summary>0 for the mouse, the touch's finger id otherwise.</summary>
    public int PointerId { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 ScreenPosition { get; init; }
    /// <summary>Movement since the previous frame, canvas units.</summary>
    public Vector2 Delta { get; init; }
    /// <summary>Where the pointer went down, canvas units.</summary>
    public Vector2 PressPosition { get; init; }
    /// <summary>The topmost element under the pointer (before bubbling to a handler); null when none.</summary>
    public GameObject Hit { get; init; }
    /// <summary>The object whose components receive this event.</summary>
    public GameObject Target { get; init; }
    /// <summary>For a world object's event: the camera through which the pointer reached it.</summary>
    public Camera Camera { get; init; }
}
