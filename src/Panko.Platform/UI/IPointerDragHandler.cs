namespace Panko.Platform;

/// <summary>
/// Implemented by components that follow a pointer moving while pressed on them or on something inside them
/// (sliders, scroll lists, page views).
/// </summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(PointerEvent e);
    /// <summary>The pointer went down on this object or a child (before any movement).</summary>
    void OnDragStart(PointerEvent e) { }
    /// <summary>The pointer that went down here was released.</summary>
    void OnDragEnd(PointerEvent e) { }
}
