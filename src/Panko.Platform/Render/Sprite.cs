using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// An image made at start-up: RGBA pixels (from a vector recipe, usually) plus how it maps to world units.
/// The backend uploads the pixels to a texture the first time the sprite is drawn.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer size does not match");
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Straight (not premultiplied) RGBA, row by row from the top.</summary>
    public byte[] Pixels { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Pivot as a fraction of the size, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero when not sliced.</summary>
    public Vector4 Border { get; init; }
    /// <summary>Backend data (the uploaded texture).</summary>
    internal object Handle { get; set; }

    public override string ToString() => Name;
}
