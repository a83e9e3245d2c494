/*
 * Stands in for a real drawing backend, so that tests can see what a renderer asks for. Sprites,
 * masked sprites, lines, circles, triangles and clips go to separate lists, so order is kept
 * within a list but not between lists. Rectangles, text and the end of a clip leave no trace.
 */
using System.Numerics;

namespace Panko.Tests.Platform.RenderTests;

/// <summary>Records what would be drawn, in order.</summary>
public sealed class RecordingDraw : IDraw
{
    public readonly record struct SpriteCall(Sprite Sprite, Vector2 Position, Vector2 Size, Vector2 Pivot, float Angle, Color Tint, bool FlipX, bool FlipY);

    public readonly List<SpriteCall> Sprites = new();
    /// <summary>Sprites drawn through a mask, each with the mask it was given (also listed in <see cref="Sprites"/>).</summary>
    public readonly List<(SpriteCall sprite, ScreenMask mask)> Masked = new();
    public readonly List<(Vector2 a, Vector2 b, float w)> Lines = new();
    public readonly List<(Vector2 c, float r, Color col)> Circles = new();
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>
    /// The source rectangle is not kept, so a test cannot tell a whole sprite from a part of one.
    /// </summary>
    public void Sprite(Sprite sprite, RectF? source, Vector2 position, Vector2 size, Vector2 pivot, float angle, Color tint, bool flipX = false, bool flipY = false)
        => Sprites.Add(new SpriteCall(sprite, position, size, pivot, angle, tint, flipX, flipY));
    public void MaskedSprite(Sprite sprite, RectF? source, Vector2 position, Vector2 size, Vector2 pivot, float angle, Color tint, bool flipX, bool flipY, in ScreenMask mask)
    {
        // Must run before the next line, which takes the newest entry of Sprites as the call to
        // pair with the mask.
        Sprite(sprite, source, position, size, pivot, angle, tint, flipX, flipY);
        Masked.Add((Sprites[^1], mask));
    }
    public void Rect(RectF rect, Color color) { }
    public void Line(Vector2 a, Vector2 b, float width, Color color) => Lines.Add((a, b, width));
    public void Circle(Vector2 center, float radius, Color color) => Circles.Add((center, radius, color));
    public void Text(Font font, string text, Vector2 topLeft, float size, Color color) { }
    /// <summary>
    /// A fixed rule instead of real glyphs: each character is half the size wide, so 4 characters
    /// at size 20 measure 40 by 20.
    /// </summary>
    public Vector2 MeasureText(Font font, string text, float size) => new(text.Length * size * 0.5f, size);
    public readonly List<(Vector2 a, Vector2 b, Vector2 c, Color ca)> Triangles = new();
    public readonly List<RectF> Clips = new();
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc) => Triangles.Add((a, b, c, ca));
    /// <summary>
    /// Clips is a history of the rectangles pushed, not the clip in force, since PopClip takes
    /// nothing away.
    /// </summary>
    public void PushClip(RectF rect) => Clips.Add(rect);
    public void PopClip() { }
}
