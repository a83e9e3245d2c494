using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Panko.Platform;

/// <summary>An axis-aligned box in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;
    Vector3 center;

    public Vector3 Size { get => size; set { if (size == value) return; size = value; GeometryChanged(); } }
    /// <summary>Moving it under a standing body keeps the shape on the ground (see <see cref="Collider.OffsetChanged"/>).</summary>
    public Vector3 Center { get => center; set { if (center == value) return; center = value; OffsetChanged(affectsMass: true); } }

    const float MinHalf = 0.0005f;

    float HalfX => MathF.Max(MathF.Abs(size.X) * 0.5f, MinHalf);
    float HalfY => MathF.Max(MathF.Abs(size.Y) * 0.5f, MinHalf);

    internal override void CreateShapes(ShapeFrame frame, List<Shape> into)
        => into.Add(MakeBox(frame, center.X, center.Y, HalfX, HalfY));

    internal override bool UpdateShapesInPlace(ShapeFrame frame)
    {
        if (fixtures.Count != 1 || !IsBox(fixtures[0].Shape)) return false;
        WriteBox((PolygonShape)fixtures[0].Shape, frame, center.X, center.Y, HalfX, HalfY);
        return true;
    }
}
