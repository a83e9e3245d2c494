using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Panko.Platform;

/// <summary>
/// A capsule standing along the object's y axis: a box with a circle at each end (one circle when the height
/// leaves no straight part). Height is the full length, caps included.
/// Moving its <see cref="Center"/> edits the shapes in place: contacts stay, no events fire and the mass stays;
/// a body standing on the capsule rises or sinks with the move instead of the capsule leaving the ground.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    Vector3 center;

    public float Radius { get => radius; set { if (radius == value) return; radius = value; GeometryChanged(); } }
    public float Height { get => height; set { if (height == value) return; height = value; GeometryChanged(); } }
    public Vector3 Center { get => center; set { if (center == value) return; center = value; OffsetChanged(affectsMass: false); } }

    void Measure(ShapeFrame f, out float r, out float half, out float rLocalX, out float halfLocalY)
    {
        float sx = MathF.Max(f.ScaleX, 1e-6f), sy = MathF.Max(f.ScaleY, 1e-6f);
        r = MathF.Max(0.001f, MathF.Abs(radius) * sx);
        half = MathF.Max(0, MathF.Abs(height) * sy * 0.5f - r);
        // the frame maps local units, so express the world sizes back in local units per axis
        rLocalX = r / sx;
        halfLocalY = half / sy;
    }

    internal override void CreateShapes(ShapeFrame frame, List<Shape> into)
    {
        Measure(frame, out float r, out float half, out float rx, out float hy);
        if (half <= 0.001f)
        {
            into.Add(new CircleShape(r, 1f) { Position = frame.Map(center) });
            return;
        }
        into.Add(MakeBox(frame, center.X, center.Y, rx, hy));
        into.Add(new CircleShape(r, 1f) { Position = frame.Map(center.X, center.Y + hy) });
        into.Add(new CircleShape(r, 1f) { Position = frame.Map(center.X, center.Y - hy) });
    }

    internal override bool UpdateShapesInPlace(ShapeFrame frame)
    {
        Measure(frame, out float r, out float half, out float rx, out float hy);
        if (half <= 0.001f)
        {
            if (fixtures.Count != 1 || fixtures[0].Shape is not CircleShape only) return false;
            only.Radius = r;
            only.Position = frame.Map(center);
            return true;
        }
        if (fixtures.Count != 3 || !IsBox(fixtures[0].Shape) || fixtures[1].Shape is not CircleShape top || fixtures[2].Shape is not CircleShape bottom)
            return false;
        WriteBox((PolygonShape)fixtures[0].Shape, frame, center.X, center.Y, rx, hy);
        top.Radius = r;
        top.Position = frame.Map(center.X, center.Y + hy);
        bottom.Radius = r;
        bottom.Position = frame.Map(center.X, center.Y - hy);
        return true;
    }
}
