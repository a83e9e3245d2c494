using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// How to draw one sprite: its canvas size in pixels, how it maps to units, its nine-slice borders
/// (left, bottom, right, top, pixels) and the drawing itself. The drawing must start from the canvas's
/// given <see cref="VectorCanvas.Transform"/> (compose with it, do not replace it).
/// </summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, float PixelsPerUnit, Action<VectorCanvas> Draw)
{
    /// <summary>Fraction of the size from the bottom-left; the centre by default.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public Vector4 Border { get; init; }
    /// <summary>Horizontal bands drawn at once on separate threads, for big canvases. Only for drawings
    /// where every pixel depends on the shapes alone: a blur would be cut at the band edges.</summary>
    public int Bands { get; init; } = 1;

    /// <summary>How many bands of one sprite are painted at the same time. Each holds a float canvas of
    /// 16 bytes a pixel while it paints, so all bands of a big sprite at once weigh four times its
    /// finished pixels; two keep most of the speed for a fraction of that.</summary>
    public const int BandsAtOnce = 2;

    /// <summary>The sprite, its size known at once and its pixels painted when first asked for.</summary>
    public Sprite Build() => new(Name, Width, Height, Paint, PixelsPerUnit, Pivot) { Border = Border };

    /// <summary>Draws the recipe now: straight RGBA, row by row from the top.</summary>
    public byte[] Paint()
    {
        if (Bands <= 1 || Height < 2 * Bands)
        {
            var canvas = new VectorCanvas(Width, Height);
            Draw(canvas);
            return canvas.ToRgba();
        }
        var rgba = new byte[Width * Height * 4];
        int bandHeight = (Height + Bands - 1) / Bands;
        Parallel.For(0, Bands, new ParallelOptions { MaxDegreeOfParallelism = BandsAtOnce }, b =>
        {
            int top = b * bandHeight, rows = Math.Min(bandHeight, Height - top);
            if (rows <= 0) return;
            var band = new VectorCanvas(Width, rows) { Transform = Matrix3x2.CreateTranslation(0, -top) };
            Draw(band);
            band.WriteRgba(rgba.AsSpan(top * Width * 4, rows * Width * 4));
        });
        return rgba;
    }
}
