using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>Drawing habits shared by the recipes: outlined shapes, shading kept inside a shape, scale.</summary>
internal static class Ink
{
    /// <summary>Outline width at 2 pixels per UI unit and at 128 pixels per world unit: about 7 pixels.</summary>
    public const float UiLine = 3.5f;
    public const float WorldLine = 0.055f;

    /// <summary>Makes the canvas draw in units of <paramref name="pixelsPerUnit"/> pixels (on top of the
    /// band offset a recipe may be given).</summary>
    public static VectorCanvas Units(this VectorCanvas c, float pixelsPerUnit)
    {
        c.Transform = Matrix3x2.CreateScale(pixelsPerUnit) * c.Transform;
        return c;
    }

    /// <summary>Fills a path and outlines it in the outline colour.</summary>
    public static void Outlined(this VectorCanvas c, VectorPath shape, Brush fill, float line)
    {
        c.FillPath(shape, fill);
        c.StrokePath(shape, line, Palette.Outline);
    }

    /// <summary>Outlines the union of overlapping contours (puffs, crowns) as one silhouette: the outline
    /// is stroked first at double width and the fill covers its inner half.</summary>
    public static void OutlinedUnion(this VectorCanvas c, VectorPath shape, Brush fill, float line, Color? outline = null)
    {
        c.StrokePath(shape, 2 * line, outline ?? Palette.Outline);
        c.FillPath(shape, fill);
    }

    /// <summary>Paints <paramref name="paint"/> clipped to <paramref name="shape"/>, for highlights and
    /// shade that must not spill over the outline.</summary>
    public static void Inside(this VectorCanvas c, VectorPath shape, Action<VectorCanvas> paint)
    {
        c.ClipTo(shape);
        paint(c);
        c.ResetClip();
    }

    /// <summary>A soft shadow of <paramref name="shape"/> moved by <paramref name="offset"/> units, on a
    /// layer just big enough for it and its blur.</summary>
    public static void SoftShadow(this VectorCanvas c, VectorPath shape, Vector2 offset, int blurPixels, float opacity)
    {
        var moved = Matrix3x2.CreateTranslation(offset) * c.Transform;
        var (min, max) = shape.Bounds(moved);
        int margin = 3 * blurPixels + 2;
        int x0 = Math.Max(0, (int)min.X - margin), y0 = Math.Max(0, (int)min.Y - margin);
        int x1 = Math.Min(c.Width, (int)max.X + margin), y1 = Math.Min(c.Height, (int)max.Y + margin);
        if (x1 <= x0 || y1 <= y0) return;
        // blurred at half size: a shadow has no detail to lose
        var layer = new VectorCanvas((x1 - x0 + 1) / 2, (y1 - y0 + 1) / 2)
        {
            Transform = moved * Matrix3x2.CreateTranslation(-x0, -y0) * Matrix3x2.CreateScale(0.5f),
        };
        layer.FillPath(shape, Palette.Outline);
        layer.Blur(Math.Max(1, blurPixels / 2));
        c.DrawLayerScaled(layer, 2, x0, y0, opacity);
    }

    public static VectorPath RoundRect(float x, float y, float w, float h, float r) => VectorCanvas.RoundedRectPath(new VectorPath(), x, y, w, h, r);

    public static VectorPath Circle(Vector2 c, float r) => new VectorPath().ArcTo(c, r, 0, 2 * MathF.PI).Close();

    public static VectorPath Ellipse(Vector2 c, float rx, float ry)
    {
        // four cubic quarters with the usual 0.5523 handle length
        const float k = 0.5523f;
        return new VectorPath()
            .MoveTo(c.X + rx, c.Y)
            .CubicTo(c.X + rx, c.Y + ry * k, c.X + rx * k, c.Y + ry, c.X, c.Y + ry)
            .CubicTo(c.X - rx * k, c.Y + ry, c.X - rx, c.Y + ry * k, c.X - rx, c.Y)
            .CubicTo(c.X - rx, c.Y - ry * k, c.X - rx * k, c.Y - ry, c.X, c.Y - ry)
            .CubicTo(c.X + rx * k, c.Y - ry, c.X + rx, c.Y - ry * k, c.X + rx, c.Y)
            .Close();
    }

    /// <summary>A closed path through points, each corner a straight line.</summary>
    public static VectorPath Polygon(params Vector2[] pts)
    {
        var p = new VectorPath().MoveTo(pts[0]);
        for (int i = 1; i < pts.Length; i++) p.LineTo(pts[i]);
        return p.Close();
    }

    /// <summary>A smooth closed curve through points (Catmull-Rom turned into cubics).</summary>
    public static VectorPath Smooth(params Vector2[] pts)
    {
        int n = pts.Length;
        var p = new VectorPath().MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            var p0 = pts[(i - 1 + n) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            p.CubicTo(p1 + (p2 - p0) / 6, p2 - (p3 - p1) / 6, p2);
        }
        return p.Close();
    }

    /// <summary>A cloud-like blob: circles along a flat base, unioned into one outline by filling them as
    /// one shape.</summary>
    public static VectorPath Puffs(params (float x, float y, float r)[] circles)
    {
        var p = new VectorPath();
        foreach (var (x, y, r) in circles) p.ArcTo(new Vector2(x, y), r, 0, 2 * MathF.PI).Close();
        return p;
    }
}
