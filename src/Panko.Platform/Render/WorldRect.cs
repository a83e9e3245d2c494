using System.Numerics;

namespace Panko.Platform;

/// <summary>An axis-aligned rectangle in world units, y up: left and bottom edges plus size.</summary>
public readonly record struct WorldRect(float Left, float Bottom, float Width, float Height)
{
    public float Right => Left + Width;
    public float Top => Bottom + Height;
    public Vector2 Center => new(Left + Width / 2, Bottom + Height / 2);

    public static WorldRect FromEdges(float left, float bottom, float right, float top) => new(left, bottom, right - left, top - bottom);

    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    /// <summary>The smallest rectangle holding both.</summary>
    public WorldRect Union(WorldRect o)
        => FromEdges(MathF.Min(Left, o.Left), MathF.Min(Bottom, o.Bottom), MathF.Max(Right, o.Right), MathF.Max(Top, o.Top));

    /// <summary>Whether the two share any stretch of x.</summary>
    public bool OverlapsX(float left, float right) => Right >= left && Left <= right;
}
