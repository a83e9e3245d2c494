using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// How to draw one sprite: its canvas size in pixels, how it maps to units, its nine-slice borders
/// (left, bottom, right, top, pixels) and the drawing itself.
/// </summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, float PixelsPerUnit, Action<VectorCanvas> Draw)
{
    /// <summary>Fraction of the size from the bottom-left; the centre by default.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public Vector4 Border { get; init; }

    public Sprite Build()
    {
        var canvas = new VectorCanvas(Width, Height);
        Draw(canvas);
        return canvas.ToSprite(Name, PixelsPerUnit, Pivot, Border);
    }
}
