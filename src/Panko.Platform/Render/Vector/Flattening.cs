using System.Numerics;

namespace Panko.Platform;

/// <summary>Turns curves into line pieces no further than a tolerance from the true curve.</summary>
internal static class Flattening
{
    const int MaxPieces = 512;

    /// <summary>Appends the points after <paramref name="p0"/> of a quadratic Bézier.</summary>
    public static void Quad(Vector2 p0, Vector2 c, Vector2 p1, float tolerance, List<Vector2> output)
    {
        // Wang's bound: the second difference decides how many pieces keep the error under tolerance
        float dd = (p0 - 2 * c + p1).Length();
        int n = Pieces(MathF.Sqrt(dd / (4 * tolerance)));
        for (int i = 1; i <= n; i++)
        {
            float t = (float)i / n, u = 1 - t;
            output.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
    }

    /// <summary>Appends the points after <paramref name="p0"/> of a cubic Bézier.</summary>
    public static void Cubic(Vector2 p0, Vector2 c1, Vector2 c2, Vector2 p1, float tolerance, List<Vector2> output)
    {
        float dd = MathF.Max((p0 - 2 * c1 + c2).Length(), (c1 - 2 * c2 + p1).Length());
        int n = Pieces(MathF.Sqrt(0.75f * dd / tolerance));
        for (int i = 1; i <= n; i++)
        {
            float t = (float)i / n, u = 1 - t;
            output.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
    }

    /// <summary>Line pieces for a full circle of a radius in pixels.</summary>
    public static int CirclePieces(float radius, float tolerance)
    {
        if (radius <= tolerance) return 8;
        float step = 2 * MathF.Acos(1 - tolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(2 * MathF.PI / step), 8, 4 * MaxPieces);
    }

    static int Pieces(float estimate) => Math.Clamp((int)MathF.Ceiling(estimate), 1, MaxPieces);
}
