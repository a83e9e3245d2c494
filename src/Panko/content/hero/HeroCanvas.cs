using System.Numerics;
using Panko.Platform;

namespace Panko.content.hero;

/// <summary>
/// A small anti-aliased rasteriser for the hero's part sprites: filled circles, capsules, ellipses and polygons in
/// world units about the part's origin (y up), each with an optional dark outline drawn beneath every fill.
/// </summary>
public sealed class HeroCanvas
{
    public const float PixelsPerUnit = 160;
    public const float Outline = 0.022f;
    public static readonly Color Ink = Color.FromHex("#2a2230");

    readonly float minX, minY;
    readonly int w, h;
    readonly float[] r, g, b, a;
    readonly List<(Func<Vector2, float> sdf, Color color, bool outline)> shapes = new();

    /// <summary>A canvas covering (minX, minY)..(maxX, maxY) in units.</summary>
    public HeroCanvas(float minX, float minY, float maxX, float maxY)
    {
        this.minX = minX; this.minY = minY;
        w = Math.Max(2, (int)MathF.Ceiling((maxX - minX) * PixelsPerUnit));
        h = Math.Max(2, (int)MathF.Ceiling((maxY - minY) * PixelsPerUnit));
        r = new float[w * h]; g = new float[w * h]; b = new float[w * h]; a = new float[w * h];
        this.maxX = maxX; this.maxY = maxY;
    }

    readonly float maxX, maxY;

    public HeroCanvas Circle(Vector2 c, float radius, Color col, bool outline = true)
        => Add(p => Vector2.Distance(p, c) - radius, col, outline);

    public HeroCanvas Ring(Vector2 c, float radius, float width, Color col)
        => Add(p => MathF.Abs(Vector2.Distance(p, c) - radius) - width / 2, col, false);

    public HeroCanvas Capsule(Vector2 p0, Vector2 p1, float radius, Color col, bool outline = true)
        => Add(p => SegmentDistance(p, p0, p1) - radius, col, outline);

    public HeroCanvas Ellipse(Vector2 c, Vector2 radii, Color col, bool outline = true)
        => Add(p => { var q = (p - c) / radii; return (q.Length() - 1) * MathF.Min(radii.X, radii.Y); }, col, outline);

    /// <summary>A box with rounded corners (radius <paramref name="round"/>).</summary>
    public HeroCanvas Box(Vector2 c, Vector2 size, float round, Color col, bool outline = true)
        => Add(p =>
        {
            var d = Vector2.Abs(p - c) - size / 2 + new Vector2(round);
            return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - round;
        }, col, outline);

    /// <summary>A convex or concave polygon (even-odd), points counter-clockwise or not.</summary>
    public HeroCanvas Polygon(Color col, bool outline, params Vector2[] pts)
        => Add(p => PolygonDistance(p, pts), col, outline);

    HeroCanvas Add(Func<Vector2, float> sdf, Color col, bool outline)
    {
        shapes.Add((sdf, col, outline));
        return this;
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-9f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    static float PolygonDistance(Vector2 p, Vector2[] v)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            d = MathF.Min(d, SegmentDistance(p, v[j], v[i]));
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        return inside ? -d : d;
    }

    void Paint(Func<Vector2, float> sdf, Color col, float grow)
    {
        float px = 1f / PixelsPerUnit;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(minX + (x + 0.5f) * px, maxY - (y + 0.5f) * px);
                float d = sdf(p) - grow;
                float cov = Math.Clamp(0.5f - d / px, 0, 1) * col.A;
                if (cov <= 0) continue;
                int i = y * w + x;
                r[i] = r[i] * (1 - cov) + col.R * cov;
                g[i] = g[i] * (1 - cov) + col.G * cov;
                b[i] = b[i] * (1 - cov) + col.B * cov;
                a[i] = a[i] * (1 - cov) + cov;
            }
    }

    /// <summary>Outlines first (so touching shapes merge into one silhouette), then fills in order.</summary>
    public Sprite ToSprite(string name)
    {
        foreach (var s in shapes) if (s.outline) Paint(s.sdf, Ink, Outline);
        foreach (var s in shapes) Paint(s.sdf, s.color, 0);
        var px = new byte[w * h * 4];
        for (int i = 0; i < w * h; i++)
        {
            float al = a[i];
            float k = al > 1e-5f ? 1 / al : 0;   // colours were blended as if over black
            px[i * 4] = (byte)(Math.Clamp(r[i] * k, 0, 1) * 255);
            px[i * 4 + 1] = (byte)(Math.Clamp(g[i] * k, 0, 1) * 255);
            px[i * 4 + 2] = (byte)(Math.Clamp(b[i] * k, 0, 1) * 255);
            px[i * 4 + 3] = (byte)(Math.Clamp(al, 0, 1) * 255);
        }
        var pivot = new Vector2(-minX / (maxX - minX), -minY / (maxY - minY));
        return new Sprite(name, w, h, px, PixelsPerUnit, pivot);
    }
}

/// <summary>Rings for glasses.</summary>
public static class HeroCanvasRings
{
    public static HeroCanvas Add2Ring(this HeroCanvas c, Vector2 centre, float radius, float width, Color col)
        => c.Ring(centre, radius, width, col);
}
