namespace Panko.Platform;

/// <summary>Something a canvas draws: a colour with alpha, and whether pointers hit it.</summary>
public abstract class Graphic : Component, IHasColor
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether this element catches pointers (and hides what is under it from them).</summary>
    public bool RaycastTarget { get; set; } = true;
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplied into <see cref="Color"/> when drawn; controls set it for their state tint.</summary>
    [NonSerialized] internal Color tint = Color.White;
    [NonSerialized] internal bool tintSet;

    internal Color Tint => tintSet ? tint : Color.White;

    /// <summary>Draws the element's rectangle through the painter, already placed on screen.</summary>
    internal abstract void Paint(UIPainter painter, RectF rect, float groupAlpha);
}
