using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Turns a polyline into filled pieces: one quad per segment, a round wedge on the outside of each join
/// and a disc at each open end. Every piece is wound the same way, so the non-zero rule unites them
/// without seams or holes where they overlap.
/// </summary>
internal static class StrokeBuilder
{
    [ThreadStatic] static List<Vector2> points;
    [ThreadStatic] static List<Vector2> piece;

    /// <summary>Adds the stroke of pixel-space <paramref name="input"/> with half width
    /// <paramref name="halfWidth"/> (pixels).</summary>
    public static void Add(ScanlineRasterizer r, ReadOnlySpan<Vector2> input, bool closed, float halfWidth, float tolerance)
    {
        if (halfWidth <= 0 || input.Length == 0) return;
        points ??= new List<Vector2>();
        piece ??= new List<Vector2>();
        points.Clear();
        foreach (var p in input)
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-8f) points.Add(p);
        if (closed && points.Count > 2 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-8f) points.RemoveAt(points.Count - 1);
        int n = points.Count;
        int circle = Flattening.CirclePieces(halfWidth, tolerance);
        if (n == 1)
        {
            Disc(r, points[0], halfWidth, circle);
            return;
        }
        if (n == 2) closed = false;

        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            var d = Vector2.Normalize(b - a);
            var off = new Vector2(-d.Y, d.X) * halfWidth;
            piece.Clear();
            piece.Add(a + off); piece.Add(b + off); piece.Add(b - off); piece.Add(a - off);
            AddWound(r, piece);
        }
        for (int i = 0; i < n; i++)
        {
            bool end = !closed && (i == 0 || i == n - 1);
            if (end) { Disc(r, points[i], halfWidth, circle); continue; }
            var prev = points[(i - 1 + n) % n];
            var v = points[i];
            var next = points[(i + 1) % n];
            Join(r, prev, v, next, halfWidth, circle);
        }
    }

    static void Join(ScanlineRasterizer r, Vector2 prev, Vector2 v, Vector2 next, float hw, int circle)
    {
        var d0 = Vector2.Normalize(v - prev);
        var d1 = Vector2.Normalize(next - v);
        float cross = d0.X * d1.Y - d0.Y * d1.X;
        float side = cross > 0 ? -1 : 1; // the gap opens on the side away from the turn
        var n0 = side * new Vector2(-d0.Y, d0.X);
        var n1 = side * new Vector2(-d1.Y, d1.X);
        float sweep = MathF.Atan2(n0.X * n1.Y - n0.Y * n1.X, Vector2.Dot(n0, n1));
        if (MathF.Abs(sweep) < 1e-4f) return;
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / (2 * MathF.PI) * circle));
        float a0 = MathF.Atan2(n0.Y, n0.X);
        piece.Clear();
        piece.Add(v);
        for (int k = 0; k <= steps; k++)
        {
            float a = a0 + sweep * k / steps;
            piece.Add(v + hw * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        AddWound(r, piece);
    }

    static void Disc(ScanlineRasterizer r, Vector2 c, float radius, int n)
    {
        float grow = MathF.Sqrt(2 * MathF.PI / (n * MathF.Sin(2 * MathF.PI / n)));
        piece.Clear();
        for (int i = 0; i < n; i++)
        {
            float a = 2 * MathF.PI * i / n;
            piece.Add(c + radius * grow * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        AddWound(r, piece);
    }

    // Every piece clockwise on screen (positive area with y down).
    static void AddWound(ScanlineRasterizer r, List<Vector2> p)
    {
        float area = 0;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++) area += p[j].X * p[i].Y - p[i].X * p[j].Y;
        if (area < 0) p.Reverse();
        if (area == 0) return;
        r.AddContour(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(p));
    }
}
