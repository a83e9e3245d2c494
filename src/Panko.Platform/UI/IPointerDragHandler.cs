namespace Panko.Platform;

/// <summary>Implemented by components that follow a pointer moving while pressed on them (sliders).</summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(PointerEvent e);
}
