using System.Numerics;

namespace Panko.Platform;

public enum OverlayKind { Ring, Box, Label }

/// <summary>
/// A mark drawn over a <see cref="WorldImage"/>. Places are in world units; radii, line widths and text sizes
/// are in pixels, so a mark reads the same however far the picture is zoomed out.
/// </summary>
public sealed record OverlayShape
{
    const int RingSegments = 48;
    const float LabelPadding = 4;   // pixels of plate around a label's text

    public OverlayKind Kind { get; init; }
    /// <summary>Ring centre; a label's anchor (the middle of its plate's bottom edge).</summary>
    public Vector2 At { get; init; }
    /// <summary>The outlined rectangle of a box.</summary>
    public WorldRect Area { get; init; }
    /// <summary>Ring radius or text height, in pixels.</summary>
    public float Size { get; init; }
    /// <summary>Line width in pixels.</summary>
    public float Thickness { get; init; }
    public Color Color { get; init; }
    /// <summary>The plate behind a label's text.</summary>
    public Color Backing { get; init; }
    public string Text { get; init; }

    public static OverlayShape Ring(Vector2 center, float radiusPixels, Color color, float thicknessPixels = 3)
        => new() { Kind = OverlayKind.Ring, At = center, Size = radiusPixels, Color = color, Thickness = thicknessPixels };

    public static OverlayShape Box(WorldRect area, Color color, float thicknessPixels = 2)
        => new() { Kind = OverlayKind.Box, Area = area, Color = color, Thickness = thicknessPixels };

    public static OverlayShape Label(Vector2 anchor, string text, float sizePixels, Color color, Color backing)
        => new() { Kind = OverlayKind.Label, At = anchor, Text = text, Size = sizePixels, Color = color, Backing = backing };

    /// <summary>Draws the mark; <paramref name="toPixels"/> maps world points to the image's pixels.</summary>
    internal void Paint(IDraw draw, Func<Vector2, Vector2> toPixels)
    {
        switch (Kind)
        {
            case OverlayKind.Ring:
            {
                var c = toPixels(At);
                var prev = c + new Vector2(Size, 0);
                for (int i = 1; i <= RingSegments; i++)
                {
                    float a = i * MathF.Tau / RingSegments;
                    var p = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Size;
                    draw.Line(prev, p, Thickness, Color);
                    prev = p;
                }
                break;
            }
            case OverlayKind.Box:
            {
                var a = toPixels(new Vector2(Area.Left, Area.Top));
                var b = toPixels(new Vector2(Area.Right, Area.Bottom));
                var tr = new Vector2(b.X, a.Y);
                var bl = new Vector2(a.X, b.Y);
                draw.Line(a, tr, Thickness, Color);
                draw.Line(tr, b, Thickness, Color);
                draw.Line(b, bl, Thickness, Color);
                draw.Line(bl, a, Thickness, Color);
                break;
            }
            case OverlayKind.Label:
            {
                if (string.IsNullOrEmpty(Text)) break;
                var anchor = toPixels(At);
                var size = draw.MeasureText(null, Text, Size);
                float w = size.X + 2 * LabelPadding, h = size.Y + 2 * LabelPadding;
                // a label by the picture's edge slides inside rather than being cut off
                float x = Math.Clamp(anchor.X - w / 2, 0, MathF.Max(0, draw.Width - w));
                float y = Math.Clamp(anchor.Y - h, 0, MathF.Max(0, draw.Height - h));
                var plate = new RectF(x, y, w, h);
                draw.Rect(plate, Backing);
                draw.Text(null, Text, new Vector2(plate.X + LabelPadding, plate.Y + LabelPadding), Size, Color);
                break;
            }
        }
    }
}
