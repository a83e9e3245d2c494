using System.Runtime.CompilerServices;
using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// A pixel canvas that vector shapes are painted into, anti-aliased, with straight-alpha "source over"
/// blending. Coordinates are pixels (origin top-left, y down) mapped through <see cref="Transform"/>, so a
/// recipe can draw in its own units. Pixels are kept premultiplied in floats while painting and turned into
/// a <see cref="Sprite"/> at the end. Not thread-safe: use one canvas per thread.
/// </summary>
public sealed partial class VectorCanvas
{
    /// <summary>Largest distance, in pixels, between a curve and the lines that stand for it.</summary>
    const float FlatteningTolerance = 0.15f;

    readonly float[] pixels; // premultiplied r, g, b, a
    readonly ScanlineRasterizer rasterizer = new();
    readonly List<Vector2> scratch = new();
    readonly List<Vector2[]> contours = new();
    readonly List<bool> contourClosed = new();
    Matrix3x2 transform = Matrix3x2.Identity;
    float[] clipMask;
    int clipX, clipY, clipW, clipH;
    float pixelScale = 1f;

    public VectorCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "canvas must have pixels");
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Maps drawing coordinates to pixels; identity by default.</summary>
    public Matrix3x2 Transform
    {
        get => transform;
        set
        {
            transform = value;
            pixelScale = MathF.Sqrt(MathF.Abs(value.GetDeterminant()));
            if (pixelScale <= 0 || !float.IsFinite(pixelScale)) pixelScale = 1f;
        }
    }

    /// <summary>Sets every pixel to <paramref name="color"/> (transparent when omitted).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear(Color color = default)
    {
        float a = color.A;
        float r = color.R * a, g = color.G * a, b = color.B * a;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a;
        }
    }

    /// <summary>The straight colour of a pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = pixels[i + 3];
        if (a <= 0) return Color.Clear;
        return new Color(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    /// <summary>Sum of alpha over all pixels: the painted area in pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double CoveredArea()
    {
        double sum = 0;
        for (int i = 3; i < pixels.Length; i += 4) sum += pixels[i];
        return sum;
    }

    // ---------------------------------------------------------------- clipping

    /// <summary>Limits painting to <paramref name="shape"/> (anti-aliased) until <see cref="ResetClip"/>:
    /// for highlights and shade that must stay inside it.</summary>
    public void ClipTo(VectorPath shape)
    {
        ResetClip();
        var (min, max) = shape.Bounds(transform);
        int x0 = Math.Clamp((int)MathF.Floor(min.X) - 1, 0, Width), y0 = Math.Clamp((int)MathF.Floor(min.Y) - 1, 0, Height);
        int x1 = Math.Clamp((int)MathF.Ceiling(max.X) + 1, 0, Width), y1 = Math.Clamp((int)MathF.Ceiling(max.Y) + 1, 0, Height);
        var mask = new float[Math.Max(1, (x1 - x0) * (y1 - y0))];
        FlattenPath(shape);
        foreach (var c in contours) rasterizer.AddContour(c);
        var sink = new ClipSink(mask, x0, y0, x1 - x0);
        rasterizer.Render(Width, Height, ref sink);
        rasterizer.Clear();
        clipMask = mask;
        clipX = x0; clipY = y0; clipW = Math.Max(1, x1 - x0); clipH = y1 - y0;
    }

    public void ResetClip()
    {
        clipMask = null;
        clipX = clipY = clipW = clipH = 0;
    }

    // ---------------------------------------------------------------- fills

    /// <summary>Fills a polygon of any number of points (concave and self-crossing ones too, non-zero rule).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Brush brush)
    {
        AddLocalContour(points);
        Paint(brush);
    }

    /// <summary>Fills several polygons as one shape, so a reversed inner one cuts a hole.</summary>
    public void FillPolygons(IEnumerable<Vector2[]> polygons, Brush brush)
    {
        foreach (var p in polygons) AddLocalContour(p);
        Paint(brush);
    }

    public void FillRect(float x, float y, float width, float height, Brush brush)
    {
        Span<Vector2> q = stackalloc Vector2[] { new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height) };
        FillPolygon(q, brush);
    }

    public void FillCircle(Vector2 center, float radius, Brush brush) => FillEllipse(center, radius, radius, brush);

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Brush brush)
    {
        AddEllipse(center, radiusX, radiusY, 1);
        Paint(brush);
    }

    /// <summary>Fills a rectangle whose corners are rounded with <paramref name="radius"/>
    /// (clamped to half the shorter side).</summary>
    public void FillRoundedRect(float x, float y, float width, float height, float radius, Brush brush)
    {
        AddRoundedRect(x, y, width, height, radius);
        Paint(brush);
    }

    /// <summary>Fills a stadium: the segment <paramref name="a"/>–<paramref name="b"/> grown by
    /// <paramref name="radius"/> on every side.</summary>
    public void FillCapsule(Vector2 a, Vector2 b, float radius, Brush brush)
    {
        AddCapsule(a, b, radius);
        Paint(brush);
    }

    public void FillPath(VectorPath path, Brush brush)
    {
        FlattenPath(path);
        foreach (var c in contours) rasterizer.AddContour(c);
        Paint(brush);
    }

    // ---------------------------------------------------------------- strokes

    /// <summary>Strokes a polyline (or, when <paramref name="closed"/>, a polygon's outline) with round
    /// joins and caps.</summary>
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Brush brush, bool closed = false)
    {
        var px = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) px[i] = Vector2.Transform(points[i], transform);
        StrokeBuilder.Add(rasterizer, px, closed, width * pixelScale / 2, FlatteningTolerance);
        Paint(brush);
    }

    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Brush brush) => StrokePolyline(points, width, brush, closed: true);

    public void StrokePath(VectorPath path, float width, Brush brush)
    {
        FlattenPath(path);
        for (int i = 0; i < contours.Count; i++)
            StrokeBuilder.Add(rasterizer, contours[i], contourClosed[i], width * pixelScale / 2, FlatteningTolerance);
        Paint(brush);
    }

    /// <summary>A ring of <paramref name="width"/> centred on the circle.</summary>
    public void StrokeCircle(Vector2 center, float radius, float width, Brush brush) => StrokeEllipse(center, radius, radius, width, brush);

    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float width, Brush brush)
    {
        float h = width / 2;
        AddEllipse(center, radiusX + h, radiusY + h, 1);
        if (radiusX > h && radiusY > h) AddEllipse(center, radiusX - h, radiusY - h, -1);
        Paint(brush);
    }

    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float lineWidth, Brush brush)
    {
        var path = new VectorPath();
        RoundedRectPath(path, x, y, width, height, radius);
        StrokePath(path, lineWidth, brush);
    }

    /// <summary>Fills a shape and outlines it: the usual flat, outlined look in one call.</summary>
    public void FillAndStroke(VectorPath path, Brush fill, float lineWidth, Brush line)
    {
        FillPath(path, fill);
        StrokePath(path, lineWidth, line);
    }

    // ---------------------------------------------------------------- shape building

    /// <summary>A rounded rectangle as a path, for strokes and for shapes built from it.</summary>
    public static VectorPath RoundedRectPath(VectorPath path, float x, float y, float width, float height, float radius)
    {
        float r = Math.Clamp(radius, 0, MathF.Min(width, height) / 2);
        const float Quarter = MathF.PI / 2;
        if (r <= 0)
            return path.MoveTo(x, y).LineTo(x + width, y).LineTo(x + width, y + height).LineTo(x, y + height).Close();
        path.ArcTo(new Vector2(x + width - r, y + r), r, -Quarter, 0);
        path.ArcTo(new Vector2(x + width - r, y + height - r), r, 0, Quarter);
        path.ArcTo(new Vector2(x + r, y + height - r), r, Quarter, 2 * Quarter);
        path.ArcTo(new Vector2(x + r, y + r), r, 2 * Quarter, 3 * Quarter);
        return path.Close();
    }

    void AddLocalContour(ReadOnlySpan<Vector2> points)
    {
        scratch.Clear();
        foreach (var p in points) scratch.Add(Vector2.Transform(p, transform));
        rasterizer.AddContour(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(scratch));
    }

    // winding +1 or −1 picks the direction, so an inner ellipse can cut a hole
    void AddEllipse(Vector2 center, float rx, float ry, int winding)
    {
        if (rx <= 0 || ry <= 0) return;
        int n = Flattening.CirclePieces(MathF.Max(rx, ry) * pixelScale, FlatteningTolerance);
        // widen the inscribed polygon so its area equals the ellipse's
        float grow = MathF.Sqrt(2 * MathF.PI / (n * MathF.Sin(2 * MathF.PI / n)));
        scratch.Clear();
        for (int i = 0; i < n; i++)
        {
            float a = winding * 2 * MathF.PI * i / n;
            var p = center + new Vector2(MathF.Cos(a) * rx * grow, MathF.Sin(a) * ry * grow);
            scratch.Add(Vector2.Transform(p, transform));
        }
        rasterizer.AddContour(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(scratch));
    }

    void AddRoundedRect(float x, float y, float width, float height, float radius)
    {
        if (width <= 0 || height <= 0) return;
        var path = new VectorPath();
        RoundedRectPath(path, x, y, width, height, radius);
        FlattenPath(path);
        foreach (var c in contours) rasterizer.AddContour(c);
    }

    void AddCapsule(Vector2 a, Vector2 b, float radius)
    {
        var pa = Vector2.Transform(a, transform);
        var pb = Vector2.Transform(b, transform);
        StrokeBuilder.Add(rasterizer, new[] { pa, pb }, false, radius * pixelScale, FlatteningTolerance);
    }

    void FlattenPath(VectorPath path)
    {
        contours.Clear();
        contourClosed.Clear();
        path.Flatten(transform, FlatteningTolerance, contours, contourClosed);
    }
}
