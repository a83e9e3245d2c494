using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Panko.Platform;

/// <summary>A circle (the flat form of a sphere). Its radius scales with the larger of the x and y scales.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;
    Vector3 center;

    public float Radius { get => radius; set { if (radius == value) return; radius = value; GeometryChanged(); } }
    /// <summary>Moving it under a standing body keeps the shape on the ground (see <see cref="Collider.OffsetChanged"/>).</summary>
    public Vector3 Center { get => center; set { if (center == value) return; center = value; OffsetChanged(affectsMass: true); } }

    float ScaledRadius(ShapeFrame f) => MathF.Max(0.001f, MathF.Abs(radius) * MathF.Max(f.ScaleX, f.ScaleY));

    internal override void CreateShapes(ShapeFrame frame, List<Shape> into)
        => into.Add(new CircleShape(ScaledRadius(frame), 1f) { Position = frame.Map(center) });

    internal override bool UpdateShapesInPlace(ShapeFrame frame)
    {
        if (fixtures.Count != 1 || fixtures[0].Shape is not CircleShape c) return false;
        c.Radius = ScaledRadius(frame);
        c.Position = frame.Map(center);
        return true;
    }
}
