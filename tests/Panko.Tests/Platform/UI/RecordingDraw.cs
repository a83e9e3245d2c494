/*
 * Stands in for a renderer in UI tests: drawing calls are turned into records and appended to one
 * list in call order, so a test can check both what was drawn and in what sequence. Clip pushes
 * and pops go into the same list, which shows the shapes that lie between them. Text is measured
 * by arithmetic alone, so layout results do not depend on a font.
 */
using System.Numerics;

namespace Panko.Tests.Platform.UI;

/// <summary>An IDraw that keeps every call, with text measured as half the size per character.</summary>
internal sealed class RecordingDraw : IDraw
{
    public abstract record Call;
    public sealed record SpriteCall(Sprite Sprite, RectF? Source, Vector2 Position, Vector2 Size, Vector2 Pivot, float Angle, Color Tint, bool FlipX) : Call;
    public sealed record RectCall(RectF Rect, Color Color) : Call;
    public sealed record LineCall(Vector2 A, Vector2 B, float Width, Color Color) : Call;
    public sealed record TextCall(string Text, Vector2 TopLeft, float Size, Color Color) : Call;
    public sealed record PushClipCall(RectF Rect) : Call;
    public sealed record PopClipCall : Call;

    public RecordingDraw(int width = 1280, int height = 720) { Width = width; Height = height; }

    public int Width { get; }
    public int Height { get; }
    public List<Call> Calls { get; } = new();
    /// <summary>
    /// While false, the drawing methods build no record at all, so a test that counts allocations
    /// is not charged for the recorder.
    /// </summary>
    public bool Recording { get; set; } = true;

    public IEnumerable<T> Of<T>() where T : Call => Calls.OfType<T>();

    public void Sprite(Sprite sprite, RectF? source, Vector2 position, Vector2 size, Vector2 pivot, float angle, Color tint, bool flipX = false, bool flipY = false)
    { if (Recording) Calls.Add(new SpriteCall(sprite, source, position, size, pivot, angle, tint, flipX)); }
    public void Rect(RectF rect, Color color) { if (Recording) Calls.Add(new RectCall(rect, color)); }
    public void Line(Vector2 a, Vector2 b, float width, Color color) { if (Recording) Calls.Add(new LineCall(a, b, width, color)); }
    /// <summary>
    /// Leaves nothing in Calls, so a test cannot see circles through this recorder.
    /// </summary>
    public void Circle(Vector2 center, float radius, Color color) { }
    public void Text(Font font, string text, Vector2 topLeft, float size, Color color) { if (Recording) Calls.Add(new TextCall(text, topLeft, size, color)); }
    /// <summary>
    /// "row" at size 20 measures 30 by 20; an empty string has zero width but still the full
    /// height.
    /// </summary>
    public Vector2 MeasureText(Font font, string text, float size) => new(text.Length * size * 0.5f, size);
    public void PushClip(RectF rect) { if (Recording) Calls.Add(new PushClipCall(rect)); }
    public void PopClip() { if (Recording) Calls.Add(new PopClipCall()); }
}
