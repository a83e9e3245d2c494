using System.Numerics;

namespace Panko.Platform;

/// <summary>Axis-aligned rectangle: X, Y is the top-left corner in the space it is used in.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
}

/// <summary>
/// The backend's drawing operations, in screen pixels with the origin top-left and y down, in painter's
/// order. The raylib backend draws them; tests use a recorder.
/// </summary>
public interface IDraw
{
    int Width { get; }
    int Height { get; }
    /// <summary>Draws <paramref name="source"/> (texture pixels; null: the whole sprite) into a rotated
    /// rectangle: its pivot lands on <paramref name="position"/>, turned by <paramref name="angle"/> degrees
    /// clockwise as seen on screen.</summary>
    void Sprite(Sprite sprite, RectF? source, Vector2 position, Vector2 size, Vector2 pivot, float angle, Color tint, bool flipX = false, bool flipY = false);
    /// <summary>As <see cref="Sprite"/>, shown only inside (or only outside) <paramref name="mask"/>'s shape.
    /// A target that cannot mask draws the sprite whole.</summary>
    void MaskedSprite(Sprite sprite, RectF? source, Vector2 position, Vector2 size, Vector2 pivot, float angle, Color tint, bool flipX, bool flipY, in ScreenMask mask)
        => Sprite(sprite, source, position, size, pivot, angle, tint, flipX, flipY);
    void Rect(RectF rect, Color color);
    void Line(Vector2 a, Vector2 b, float width, Color color);
    void Circle(Vector2 center, float radius, Color color);
    /// <summary>A filled triangle whose colour blends between its corners' colours. A backend that cannot
    /// fill (a recorder that only counts) may leave it out.</summary>
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc) { }
    void Text(Font font, string text, Vector2 topLeft, float size, Color color);
    Vector2 MeasureText(Font font, string text, float size);
    /// <summary>Limits drawing to a rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(RectF rect);
    void PopClip();
}

/// <summary>A TTF font file; the backend loads its glyphs on first use.</summary>
public sealed class Font
{
    public Font(string path) { Path = path; }
    public string Path { get; }
    /// <summary>Backend data (the loaded glyph atlas).</summary>
    internal object Handle { get; set; }
    /// <summary>The game's default font, set at start-up.</summary>
    public static Font Default { get; set; }
}
