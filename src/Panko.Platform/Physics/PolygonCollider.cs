using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Panko.Platform;

/// <summary>
/// A closed outline in the object's local coordinates (the flat form of a mesh collider). Concave outlines are split
/// into convex pieces; changing the points rebuilds the fixtures.
/// </summary>
public sealed class PolygonCollider : Collider
{
    Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
    [NonSerialized] List<Vertices> pieces;

    /// <summary>The outline (any winding). Assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => points;
        set { points = value ?? Array.Empty<Vector2>(); pieces = null; GeometryChanged(); }
    }

    /// <summary>The convex pieces of the outline in local coordinates.</summary>
    internal List<Vertices> Pieces => pieces ??= Decompose(points);

    internal static List<Vertices> Decompose(Vector2[] outline)
    {
        var result = new List<Vertices>();
        if (outline == null || outline.Length < 3) return result;
        var v = new Vertices(outline.Length);
        foreach (var p in outline) v.Add(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y));
        if (!v.IsCounterClockWise()) v.Reverse();
        if (v.IsConvex() && v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
        {
            result.Add(v);
            return result;
        }
        foreach (var piece in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit))
            if (piece.Count >= 3 && piece.GetArea() > 1e-6f) result.Add(piece);
        return result;
    }

    internal override void CreateShapes(ShapeFrame frame, List<Shape> into)
    {
        foreach (var piece in Pieces)
        {
            var mapped = new Vertices(piece.Count);
            foreach (var p in piece) mapped.Add(frame.Map(p.X, p.Y));
            if (frame.Determinant < 0) mapped.Reverse();
            if (mapped.GetArea() < 1e-6f) continue;
            into.Add(new PolygonShape(mapped, 1f));
        }
    }
}
