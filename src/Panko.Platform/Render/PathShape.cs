using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// A filled outline in the object's local plane (terrain pieces): a simple polygon, triangulated once per
/// <see cref="Rebuild"/>, drawn with a colour per corner times <see cref="Color"/>. Changing the outline or
/// the colours takes effect at the next <see cref="Rebuild"/>, as with a mesh.
/// </summary>
public sealed class PathShape : Component, IHasColor
{
    Vector2[] points = Array.Empty<Vector2>();
    Color[] colors = Array.Empty<Color>();
    [NonSerialized] int[] triangles = Array.Empty<int>();
    [NonSerialized] bool built;

    /// <summary>The outline, in order (either winding), local units.</summary>
    public Vector2[] Points { get => points; set { points = value ?? Array.Empty<Vector2>(); built = false; } }
    /// <summary>One colour per corner (fewer: the rest are white).</summary>
    public Color[] VertexColors { get => colors; set { colors = value ?? Array.Empty<Color>(); } }
    /// <summary>Multiplies every corner's colour (the editor's highlight and fade).</summary>
    public Color Color { get; set; } = Color.White;
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>Corner indices, three per triangle; rebuilt on first use after the outline changed.</summary>
    public int[] Triangles
    {
        get
        {
            if (!built) Rebuild();
            return triangles;
        }
    }

    /// <summary>Triangulates the outline again (ear clipping; a degenerate outline gives no triangles).</summary>
    public void Rebuild()
    {
        triangles = Triangulate(points);
        built = true;
    }

    /// <summary>Sets every corner to one colour and rebuilds.</summary>
    public void SetVertexColor(Color c)
    {
        var cols = new Color[points.Length];
        Array.Fill(cols, c);
        colors = cols;
        Rebuild();
    }

    internal static Color Tint(Color[] cols, int i, Color tint)
    {
        var c = i < cols.Length ? cols[i] : Color.White;
        return new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
    }

    protected internal override void OnCloned(Component original)
    {
        points = (Vector2[])points.Clone();
        colors = (Color[])colors.Clone();
        built = false;
    }

    /// <summary>Ear clipping of a simple polygon: n - 2 triangles, each listed counter-clockwise.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> poly)
    {
        int n = poly.Count;
        if (n < 3) return Array.Empty<int>();
        float area = 0;
        for (int i = 0; i < n; i++) area += Cross(poly[i], poly[(i + 1) % n]);
        if (MathF.Abs(area) < 1e-9f || !float.IsFinite(area)) return Array.Empty<int>();
        var idx = new List<int>(n);
        for (int i = 0; i < n; i++) idx.Add(area > 0 ? i : n - 1 - i);
        var result = new List<int>((n - 2) * 3);
        int guard = 0;
        while (idx.Count > 3 && guard++ < n * n)
        {
            bool clipped = false;
            for (int k = 0; k < idx.Count; k++)
            {
                int a = idx[(k + idx.Count - 1) % idx.Count], b = idx[k], c = idx[(k + 1) % idx.Count];
                if (Cross(poly[b] - poly[a], poly[c] - poly[b]) <= 0) continue; // reflex corner
                bool inside = false;
                for (int m = 0; m < idx.Count && !inside; m++)
                {
                    int p = idx[m];
                    if (p == a || p == b || p == c) continue;
                    inside = InTriangle(poly[p], poly[a], poly[b], poly[c]);
                }
                if (inside) continue;
                result.Add(a); result.Add(b); result.Add(c);
                idx.RemoveAt(k);
                clipped = true;
                break;
            }
            if (!clipped) break; // self-intersecting: keep what was found
        }
        if (idx.Count == 3) { result.Add(idx[0]); result.Add(idx[1]); result.Add(idx[2]); }
        return result.ToArray();
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
