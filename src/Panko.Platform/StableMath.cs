using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// The few System.Numerics operations whose results depend on the CPU, written out so they give the same bits
/// everywhere. .NET's Lerp and Transform fuse each multiply and add into one rounding where the CPU has FMA and
/// round twice where it has not; anything that can reach the simulation (tweens, the UI that turns a touch into
/// joystick input, the camera) uses these, so a replay holds on every machine.
/// </summary>
public static class StableMath
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>Each axis by its own amount.</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, Vector2 t) => new(a.X + (b.X - a.X) * t.X, a.Y + (b.Y - a.Y) * t.Y);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    /// <summary>The point <paramref name="p"/> through the affine map <paramref name="m"/>.</summary>
    public static Vector2 Transform(Vector2 p, Matrix3x2 m) =>
        new(p.X * m.M11 + p.Y * m.M21 + m.M31, p.X * m.M12 + p.Y * m.M22 + m.M32);
}
