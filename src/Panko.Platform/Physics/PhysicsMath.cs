using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Panko.Platform;

/// <summary>Conversions between the scene's transforms and the 2D bodies of the physics world.</summary>
internal static class PhysicsMath
{
    internal const float Deg2Rad = MathF.PI / 180f;
    internal const float Rad2Deg = 180f / MathF.PI;

    internal static AVec ToA(Vector3 v) => new(v.X, v.Y);
    internal static AVec ToA(Vector2 v) => new(v.X, v.Y);
    internal static Vector3 To3(AVec v, float z = 0) => new(v.X, v.Y, z);
    internal static Vector2 To2(AVec v) => new(v.X, v.Y);

    /// <summary>
    /// The body pose of an object: its world position and the body angle in radians. A mirrored object is a
    /// body turned by minus its angle whose shapes are flipped in x, so the body angle is the negated one.
    /// </summary>
    internal static void BodyPose(Transform t, out AVec position, out float radians)
    {
        var p = t.Position;
        position = new AVec(p.X, p.Y);
        float a = t.Angle * Deg2Rad;
        radians = t.Mirror ? -a : a;
    }

    /// <summary>The object angle (degrees) that gives the body angle <paramref name="radians"/>.</summary>
    internal static float ObjectAngle(float radians, bool mirror)
    {
        float d = radians * Rad2Deg;
        return mirror ? -d : d;
    }

    internal static AVec Rotate(AVec v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new AVec(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    /// <summary>A world point in the local frame of a body at (position, radians).</summary>
    internal static AVec ToBodyLocal(AVec world, AVec position, float radians) => Rotate(world - position, -radians);

    internal static float WrapPi(float a)
    {
        a %= 2 * MathF.PI;
        if (a > MathF.PI) a -= 2 * MathF.PI;
        else if (a < -MathF.PI) a += 2 * MathF.PI;
        return a;
    }
}

/// <summary>
/// An affine map from a collider's local coordinates into its body's frame: origin plus the images of the local
/// x and y unit vectors (scale, rotation and mirror of every transform between them included).
/// </summary>
internal readonly struct ShapeFrame
{
    public readonly AVec Origin, X, Y;

    public ShapeFrame(AVec origin, AVec x, AVec y) { Origin = origin; X = x; Y = y; }

    public AVec Map(float x, float y) => Origin + X * x + Y * y;
    public AVec Map(Vector2 p) => Map(p.X, p.Y);
    public AVec Map(Vector3 p) => Map(p.X, p.Y);

    /// <summary>Negative when the map flips handedness (an odd number of mirrors or negative scales).</summary>
    public float Determinant => X.X * Y.Y - X.Y * Y.X;

    public float ScaleX => X.Length();
    public float ScaleY => Y.Length();

    /// <summary>The frame of <paramref name="collider"/> inside a body whose object is <paramref name="body"/>.</summary>
    public static ShapeFrame Of(Transform collider, AVec bodyPosition, float bodyRadians)
    {
        var o = PhysicsMath.ToA(collider.TransformPoint(Vector3.Zero));
        var x = PhysicsMath.ToA(collider.TransformPoint(Vector3.UnitX));
        var y = PhysicsMath.ToA(collider.TransformPoint(Vector3.UnitY));
        var lo = PhysicsMath.ToBodyLocal(o, bodyPosition, bodyRadians);
        return new ShapeFrame(lo,
            PhysicsMath.ToBodyLocal(x, bodyPosition, bodyRadians) - lo,
            PhysicsMath.ToBodyLocal(y, bodyPosition, bodyRadians) - lo);
    }
}

/// <summary>Small helpers on the physics bodies.</summary>
internal static class BodyExtensions
{
    internal static void SetAwake(this nkast.Aether.Physics2D.Dynamics.Body b)
    {
        if (b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) b.Awake = true;
    }
}

/// <summary>Filtering helpers on fixtures.</summary>
internal static class FixtureExtensions
{
    /// <summary>Makes the solver ask the contact filter again for this fixture's pairs (its own refilter is not
    /// public: a change of collision group triggers it).</summary>
    internal static void Refilter(this nkast.Aether.Physics2D.Dynamics.Fixture f)
    {
        short g = f.CollisionGroup;
        f.CollisionGroup = g == short.MaxValue ? (short)(g - 1) : (short)(g + 1);
        f.CollisionGroup = g;
    }
}
