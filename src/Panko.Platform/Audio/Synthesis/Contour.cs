/*
 * Interpolates linearly between points sorted once at construction; outside their range the first
 * or last value holds.
 */
namespace Panko.Platform.Audio;

/// <summary>A value that moves through points (time 0..1 of a sound, value), straight between them.</summary>
public sealed class Contour
{
    readonly (float t, float v)[] points;

    public Contour(params (float t, float v)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("a contour needs a point");
        // The sort is stable, so points sharing a time keep their given order and form a jump.
        this.points = points.OrderBy(p => p.t).ToArray();
    }

    public static Contour Flat(float v) => new((0f, v));

    public float At(float t)
    {
        if (t <= points[0].t) return points[0].v;
        for (int i = 1; i < points.Length; i++)
            if (t <= points[i].t)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                // From (0, 2) to (1, 4), t = 0.25 gives 2.5.
                return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        return points[^1].v;
    }
}
