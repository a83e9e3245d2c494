using System.Numerics;
using Panko.Platform;

namespace Panko.content.hero;

/// <summary>
/// A part-sprite recipe in world units about the part's origin (y up): circles, capsules, ellipses, rounded boxes,
/// polygons and rings, painted onto a <see cref="VectorCanvas"/>. Every outlined shape first lays a dark rim under
/// all the fills, so shapes that touch merge into one outlined silhouette.
/// </summary>
public sealed class HeroCanvas
{
    public const float PixelsPerUnit = 160;
    public const float Outline = 0.03f;
    public static readonly Color Ink = Color.FromHex("#2a2230");

    readonly float minX, minY, maxX, maxY;
    readonly List<(Action<VectorCanvas, float, Brush> paint, Color color, bool outline)> shapes = new();

    /// <summary>A recipe covering (minX, minY)..(maxX, maxY) in units.</summary>
    public HeroCanvas(float minX, float minY, float maxX, float maxY)
    {
        this.minX = minX; this.minY = minY; this.maxX = maxX; this.maxY = maxY;
    }

    HeroCanvas Add(Action<VectorCanvas, float, Brush> paint, Color col, bool outline)
    {
        shapes.Add((paint, col, outline));
        return this;
    }

    public HeroCanvas Circle(Vector2 c, float radius, Color col, bool outline = true)
        => Add((v, g, b) => v.FillCircle(c, radius + g, b), col, outline);

    public HeroCanvas Ring(Vector2 c, float radius, float width, Color col)
        => Add((v, g, b) => v.StrokeCircle(c, radius, width + 2 * g, b), col, false);

    public HeroCanvas Capsule(Vector2 p0, Vector2 p1, float radius, Color col, bool outline = true)
        => Add((v, g, b) => v.FillCapsule(p0, p1, radius + g, b), col, outline);

    public HeroCanvas Ellipse(Vector2 c, Vector2 radii, Color col, bool outline = true)
        => Add((v, g, b) => v.FillEllipse(c, radii.X + g, radii.Y + g, b), col, outline);

    /// <summary>A box with rounded corners (radius <paramref name="round"/>).</summary>
    public HeroCanvas Box(Vector2 c, Vector2 size, float round, Color col, bool outline = true)
        => Add((v, g, b) => v.FillRoundedRect(c.X - size.X / 2 - g, c.Y - size.Y / 2 - g, size.X + 2 * g, size.Y + 2 * g, round + g, b), col, outline);

    public HeroCanvas Polygon(Color col, bool outline, params Vector2[] pts)
        => Add((v, g, b) =>
        {
            v.FillPolygon(pts, b);
            if (g > 0) v.StrokePolygon(pts, 2 * g, b);
        }, col, outline);

    /// <summary>The sprite, its size known at once and its pixels painted when something first draws it.</summary>
    public Sprite ToSprite(string name)
    {
        int w = Math.Max(2, (int)MathF.Ceiling((maxX - minX) * PixelsPerUnit));
        int h = Math.Max(2, (int)MathF.Ceiling((maxY - minY) * PixelsPerUnit));
        var pivot = new Vector2(-minX / (maxX - minX), -minY / (maxY - minY));
        var drawn = shapes.ToArray();
        float x0 = minX, y1 = maxY;
        return new Sprite(name, w, h, () => Paint(drawn, w, h, x0, y1), PixelsPerUnit, pivot);
    }

    static byte[] Paint((Action<VectorCanvas, float, Brush> paint, Color color, bool outline)[] shapes, int w, int h, float minX, float maxY)
    {
        var canvas = new VectorCanvas(w, h)
        {
            // units to pixels, y turned down
            Transform = Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit) * Matrix3x2.CreateTranslation(-minX * PixelsPerUnit, maxY * PixelsPerUnit),
        };
        foreach (var s in shapes) if (s.outline) s.paint(canvas, Outline, Ink);
        foreach (var s in shapes) s.paint(canvas, 0, s.color);
        return canvas.ToRgba();
    }
}
