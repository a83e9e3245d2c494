/*
 * Records an outline as a list of drawing commands beside a list of coordinates, then replays both
 * to produce pixel-space polylines. The building methods append to the lists and return the path
 * so that calls can be chained, while current and contourStart track where the next segment
 * begins. ArcTo is expressed through the other building methods, so the replay needs no arc case.
 * Bounds and Flatten only read the lists, so one path can be drawn under several transforms.
 */
using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// An outline made of lines and quadratic/cubic Bézier curves, in one or more contours. Curves are kept
/// exact and flattened only when the path is drawn, at the canvas's pixel scale.
/// </summary>
public sealed class VectorPath
{
    enum Op : byte { Move, Line, Quad, Cubic, Close }

    /// <summary>
    /// Move and Line own one entry in points, Quad two, Cubic three and Close none. Flatten relies
    /// on these counts, so a command and its points must be added together.
    /// </summary>
    readonly List<Op> ops = new();
    readonly List<Vector2> points = new();
    /// <summary>
    /// Both start at (0, 0), which is therefore where a path begins if its first call is LineTo,
    /// QuadTo or CubicTo.
    /// </summary>
    Vector2 current, contourStart;

    public bool IsEmpty => ops.Count == 0;

    public VectorPath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));
    public VectorPath LineTo(float x, float y) => LineTo(new Vector2(x, y));
    public VectorPath QuadTo(float cx, float cy, float x, float y) => QuadTo(new Vector2(cx, cy), new Vector2(x, y));
    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y) =>
        CubicTo(new Vector2(c1x, c1y), new Vector2(c2x, c2y), new Vector2(x, y));

    public VectorPath MoveTo(Vector2 p)
    {
        ops.Add(Op.Move);
        points.Add(p);
        current = contourStart = p;
        return this;
    }

    public VectorPath LineTo(Vector2 p)
    {
        EnsureStarted();
        ops.Add(Op.Line);
        points.Add(p);
        current = p;
        return this;
    }

    public VectorPath QuadTo(Vector2 control, Vector2 p)
    {
        EnsureStarted();
        ops.Add(Op.Quad);
        points.Add(control);
        points.Add(p);
        current = p;
        return this;
    }

    public VectorPath CubicTo(Vector2 control1, Vector2 control2, Vector2 p)
    {
        EnsureStarted();
        ops.Add(Op.Cubic);
        points.Add(control1);
        points.Add(control2);
        points.Add(p);
        current = p;
        return this;
    }

    /// <summary>A circular arc about <paramref name="center"/> from angle <paramref name="from"/> to
    /// <paramref name="to"/> (radians, y down so positive turns clockwise on screen), joined by a line
    /// from the current point (or starting the contour).</summary>
    public VectorPath ArcTo(Vector2 center, float radius, float from, float to)
    {
        var start = center + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        // Calling MoveTo directly keeps EnsureStarted from opening the contour at the old current
        // point, which would add an extra line before the arc.
        if (ops.Count == 0 || ops[^1] == Op.Close) MoveTo(start); else LineTo(start);
        // cubic quarter pieces: k is the usual 4/3·tan(θ/4) handle length
        int pieces = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / (MathF.PI / 2) - 1e-4f));
        // The 1e-4 taken off before rounding up stops float error from adding a piece: a full turn
        // gives 4 - 0.0001, so 4 pieces. Equal angles give one piece with a zero step.
        float step = (to - from) / pieces;
        // A quarter turn gives about 0.5523 * radius. A negative step makes k negative too, which
        // reverses the handles for an arc running the other way.
        float k = 4f / 3f * MathF.Tan(step / 4) * radius;
        for (int i = 0; i < pieces; i++)
        {
            float a0 = from + step * i, a1 = a0 + step;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            var p0 = center + radius * d0;
            var p1 = center + radius * d1;
            CubicTo(p0 + k * new Vector2(-d0.Y, d0.X), p1 - k * new Vector2(-d1.Y, d1.X), p1);
        }
        return this;
    }

    public VectorPath Close()
    {
        // An empty path or a repeated Close adds nothing, so two Close commands never stand side
        // by side.
        if (ops.Count > 0 && ops[^1] != Op.Close)
        {
            ops.Add(Op.Close);
            current = contourStart;
        }
        return this;
    }

    void EnsureStarted()
    {
        // After a Close, current equals contourStart, so drawing on opens a new contour at the
        // closed one's first point.
        if (ops.Count == 0 || ops[^1] == Op.Close) MoveTo(current);
    }

    /// <summary>A box around the path's points (control points included) after <paramref name="m"/>.</summary>
    public (Vector2 Min, Vector2 Max) Bounds(Matrix3x2 m)
    {
        // With no points the loop leaves these values as they are, so an empty path returns a Min
        // greater than its Max; check IsEmpty first.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var q = Vector2.Transform(p, m);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return (min, max);
    }

    /// <summary>Flattens into polylines in pixel space: each contour's points and whether it was closed.</summary>
    internal void Flatten(Matrix3x2 m, float tolerance, List<Vector2[]> contours, List<bool> closed)
    {
        var buf = new List<Vector2>();
        bool isClosed = false;
        int pi = 0;
        Vector2 last = default;
        void Flush()
        {
            // A contour of a single point is dropped. Both lists grow together, so closed[i]
            // belongs to contours[i]; entries already in them are kept.
            if (buf.Count > 1) { contours.Add(buf.ToArray()); closed.Add(isClosed); }
            buf.Clear();
            isClosed = false;
        }
        foreach (var op in ops)
        {
            switch (op)
            {
                case Op.Move:
                    Flush();
                    last = Vector2.Transform(points[pi++], m);
                    buf.Add(last);
                    break;
                case Op.Line:
                    last = Vector2.Transform(points[pi++], m);
                    buf.Add(last);
                    break;
                case Op.Quad:
                {
                    // Points are transformed before the curve is split, so tolerance is measured
                    // in pixels at any zoom.
                    var c = Vector2.Transform(points[pi++], m);
                    var p = Vector2.Transform(points[pi++], m);
                    Flattening.Quad(last, c, p, tolerance, buf);
                    last = p;
                    break;
                }
                case Op.Cubic:
                {
                    var c1 = Vector2.Transform(points[pi++], m);
                    var c2 = Vector2.Transform(points[pi++], m);
                    var p = Vector2.Transform(points[pi++], m);
                    Flattening.Cubic(last, c1, c2, p, tolerance, buf);
                    last = p;
                    break;
                }
                case Op.Close:
                    isClosed = true;
                    // The first point must be read before Flush empties buf.
                    var first = buf.Count > 0 ? buf[0] : last;
                    Flush();
                    last = first;
                    break;
            }
        }
        // The last contour has no following Move to flush it when it is left open.
        Flush();
    }
}
