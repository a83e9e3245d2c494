namespace Panko.Platform;

/// <summary>Draws a sprite at its object's world pose, tinted, on a sorting layer and order.</summary>
public sealed class SpriteRenderer : Component, IHasColor
{
    public Sprite Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
    /// <summary>Whether <see cref="Mask"/>'s shape limits where this sprite shows, and on which side.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }
    /// <summary>The renderer whose sprite, where it is opaque, is the mask this sprite meets.</summary>
    public SpriteRenderer Mask { get; set; }
    /// <summary>False: draws nothing itself (a hidden mask still shapes the sprites that use it).</summary>
    public bool ColorWrite { get; set; } = true;

    /// <summary>The world box around the sprite's quad where its object is now (null without a sprite); the
    /// quad is the one the world renderer draws: pivot, flips, mirror, scale and angle.</summary>
    public WorldRect? Bounds
    {
        get
        {
            if (Sprite == null) return null;
            var t = Transform;
            var scale = t.LossyScale;
            float w = Sprite.WorldSize.X * MathF.Abs(scale.X), h = Sprite.WorldSize.Y * MathF.Abs(scale.Y);
            bool mirror = t.Mirror;
            bool flipX = FlipX ^ mirror ^ (scale.X < 0), flipY = FlipY ^ (scale.Y < 0);
            float px = flipX ? 1 - Sprite.Pivot.X : Sprite.Pivot.X;
            float py = flipY ? 1 - Sprite.Pivot.Y : Sprite.Pivot.Y;
            float rad = (mirror ? -t.Angle : t.Angle) * MathF.PI / 180f;
            float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            var at = t.Position;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int i = 0; i < 4; i++)
            {
                float x = ((i & 1) == 0 ? -px : 1 - px) * w, y = ((i & 2) == 0 ? -py : 1 - py) * h;
                float wx = at.X + x * cos - y * sin, wy = at.Y + x * sin + y * cos;
                minX = MathF.Min(minX, wx); maxX = MathF.Max(maxX, wx);
                minY = MathF.Min(minY, wy); maxY = MathF.Max(maxY, wy);
            }
            return WorldRect.FromEdges(minX, minY, maxX, maxY);
        }
    }
}

/// <summary>Sorts its object's renderers together, as one unit at the group's layer and order.</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
}
