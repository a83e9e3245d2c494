using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Layout of a UI element inside its parent's rectangle. Anchors are fractions of the parent rectangle
/// ((0,0) bottom-left); the object's <see cref="Transform.LocalPosition"/> x/y is the anchored position in
/// canvas units (y up), so ordinary move tweens slide UI, and its scale and angle apply to the element.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    /// <summary>The point of the element that sits at the anchored position, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Size added to the span between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Anchors at the parent's corners with no size delta: the element fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>The element's rectangle in its own space (origin at the pivot, y up; X, Y is the bottom-left).</summary>
    public RectF Rect => UILayout.TryResolve(Transform, out var rect, out _) ? rect : default;

    /// <summary>Axis-aligned bounds of the element in canvas units (origin bottom-left, y up; X, Y is the bottom-left).</summary>
    public RectF CanvasRect
    {
        get
        {
            if (!UILayout.TryResolve(Transform, out var rect, out var m)) return default;
            return UILayout.Bounds(rect, m);
        }
    }

    /// <summary>A point of the element's own space in canvas units.</summary>
    public Vector2 LocalToCanvas(Vector2 local)
        => UILayout.TryResolve(Transform, out _, out var m) ? StableMath.Transform(local, m) : local;

    /// <summary>A canvas point in the element's own space (origin at the pivot, y up).</summary>
    public Vector2 CanvasToLocal(Vector2 canvas)
    {
        if (!UILayout.TryResolve(Transform, out _, out var m) || !Matrix3x2.Invert(m, out var inv)) return canvas;
        return StableMath.Transform(canvas, inv);
    }
}
