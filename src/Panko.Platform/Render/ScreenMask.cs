using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// A mask sprite's quad on screen (placed the way <see cref="IDraw.Sprite"/> places a sprite) and which side
/// of it a masked sprite shows on. Maps a screen point to the mask texture's coordinates: the backend's
/// shader does the same sum per vertex.
/// </summary>
public readonly record struct ScreenMask(Sprite Sprite, Vector2 Position, Vector2 Size, Vector2 Pivot, float Angle, bool FlipX, bool FlipY, bool Inside)
{
    /// <summary>The affine map from screen pixels to the mask texture's (u, v), u right and v down, 0..1 over
    /// the sprite: u = Row0 · (x, y, 1), v = Row1 · (x, y, 1).</summary>
    public (Vector3 Row0, Vector3 Row1) UvRows()
    {
        float rad = Angle * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float sx = MathF.Max(Size.X, 1e-6f), sy = MathF.Max(Size.Y, 1e-6f);
        // local = R(-angle)·(p - position) + pivot·size, then divided by the size
        var row0 = new Vector3(cos / sx, sin / sx, (-cos * Position.X - sin * Position.Y) / sx + Pivot.X);
        var row1 = new Vector3(-sin / sy, cos / sy, (sin * Position.X - cos * Position.Y) / sy + Pivot.Y);
        if (FlipX) row0 = new Vector3(-row0.X, -row0.Y, 1 - row0.Z);
        if (FlipY) row1 = new Vector3(-row1.X, -row1.Y, 1 - row1.Z);
        return (row0, row1);
    }

    public Vector2 ToUv(Vector2 screen)
    {
        var (r0, r1) = UvRows();
        var p = new Vector3(screen, 1);
        return new Vector2(Vector3.Dot(r0, p), Vector3.Dot(r1, p));
    }

    /// <summary>How much of a masked sprite shows at a screen point, 0..1: the mask's alpha there (nearest
    /// texel; nothing outside its quad), or one minus it for a sprite shown outside the mask.</summary>
    public float Visibility(Vector2 screen)
    {
        var uv = ToUv(screen);
        float alpha = 0;
        if (uv.X >= 0 && uv.X <= 1 && uv.Y >= 0 && uv.Y <= 1 && Sprite != null)
        {
            int x = Math.Min(Sprite.Width - 1, (int)(uv.X * Sprite.Width));
            int y = Math.Min(Sprite.Height - 1, (int)(uv.Y * Sprite.Height));
            alpha = Sprite.Pixels[(y * Sprite.Width + x) * 4 + 3] / 255f;
        }
        return Inside ? alpha : 1 - alpha;
    }
}
