using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Turns rectangles in an element's own space (y up) into backend draw calls in screen pixels (y down),
/// carrying the element's rotation, scale and mirror.
/// </summary>
internal sealed class UIPainter
{
    IDraw draw;
    Matrix3x2 toCanvas;
    float scale, screenHeight;

    internal IDraw Draw => draw;

    internal void Begin(IDraw target, Matrix3x2 elementToCanvas)
    {
        draw = target;
        toCanvas = elementToCanvas;
        scale = CanvasSystem.Scale;
        screenHeight = target.Height;
    }

    /// <summary>A local point in screen pixels (origin top-left, y down).</summary>
    internal Vector2 ToPixels(Vector2 local)
    {
        var c = StableMath.Transform(local, toCanvas);
        return new Vector2(c.X * scale, screenHeight - c.Y * scale);
    }

    /// <summary>Screen pixels per local unit along the element's y axis (for text and line heights).</summary>
    internal float PixelsPerUnitY => new Vector2(toCanvas.M21, toCanvas.M22).Length() * scale;

    /// <summary>A rectangle (X, Y its bottom-left, y up) filled with a sprite part or, without a sprite, a colour.</summary>
    internal void Quad(RectF local, Sprite sprite, RectF? source, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0 || color.A <= 0) return;
        var xAxis = new Vector2(toCanvas.M11, -toCanvas.M12) * scale;  // local +x in pixels
        var yAxis = new Vector2(-toCanvas.M21, toCanvas.M22) * scale;  // local -y (down) in pixels
        bool mirrored = toCanvas.M11 * toCanvas.M22 - toCanvas.M12 * toCanvas.M21 < 0;
        float top = local.Y + local.Height;
        // a mirrored element is drawn flipped from its right edge, so the screen quad keeps a positive size
        var corner = ToPixels(new Vector2(mirrored ? local.Right : local.X, top));
        var right = mirrored ? -xAxis : xAxis;
        float w = right.Length() * local.Width, h = yAxis.Length() * local.Height;
        if (w <= 0 || h <= 0) return;
        float angle = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        bool turned = MathF.Abs(angle) > 0.01f;

        if (sprite != null)
        {
            draw.Sprite(sprite, source, corner, new Vector2(w, h), Vector2.Zero, angle, color, mirrored);
        }
        else if (!turned)
        {
            draw.Rect(new RectF(corner.X, corner.Y, w, h), color);
        }
        else
        {
            // a thick line is a rotated rectangle
            var down = Vector2.Normalize(yAxis);
            var a = corner + down * (h / 2);
            draw.Line(a, a + Vector2.Normalize(right) * w, h, color);
        }
    }

    internal void Text(Font font, string text, Vector2 localTopLeft, float localSize, Color color)
    {
        if (color.A <= 0 || string.IsNullOrEmpty(text)) return;
        draw.Text(font, text, ToPixels(localTopLeft), localSize * PixelsPerUnitY, color);
    }
}
