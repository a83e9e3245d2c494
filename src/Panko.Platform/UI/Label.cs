using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Text in a UI rectangle: alignment, word wrap, "\n" line breaks, optional shrink-to-fit and rich-text tags
/// (inline sprites from <see cref="SpriteSet"/>, colour spans). Text keeps its screen orientation when the
/// element is turned.
/// </summary>
public sealed class Label : Graphic
{
    public Label() { RaycastTarget = false; }

    public string Text { get; set; } = "";
    /// <summary>Null: <see cref="Platform.Font.Default"/>.</summary>
    public Font Font { get; set; }
    /// <summary>Height of a line of text in canvas units.</summary>
    public float FontSize { get; set; } = 36f;
    /// <summary>Line advance as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;
    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;
    public bool WordWrap { get; set; } = true;
    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoSize { get; set; }
    public float MinFontSize { get; set; } = 10f;
    /// <summary>Null: <see cref="Platform.SpriteSet.Default"/>.</summary>
    public SpriteSet SpriteSet { get; set; }

    [NonSerialized] LabelLayout layout;

    /// <summary>The font size the last drawing used (smaller than <see cref="FontSize"/> when shrunk to fit).</summary>
    public float RenderedFontSize => layout?.FontSize ?? FontSize;

    internal LabelLayout Layout(IDraw draw, RectF rect)
    {
        layout ??= new LabelLayout();
        var font = Font ?? Font.Default;
        var set = SpriteSet ?? SpriteSet.Default;
        var text = Text ?? "";
        if (!layout.IsCurrent(text, font, FontSize, rect.Width, rect.Height, WordWrap, AutoSize, MinFontSize, LineSpacing, set))
            layout.Build(draw, text, font, FontSize, rect.Width, rect.Height, WordWrap, AutoSize, MinFontSize, LineSpacing, set);
        return layout;
    }

    internal override void Paint(UIPainter p, RectF rect, float groupAlpha)
    {
        var baseColor = Color * Tint;
        float alpha = baseColor.A * groupAlpha;
        if (alpha <= 0 || string.IsNullOrEmpty(Text)) return;
        var lay = Layout(p.Draw, rect);
        var font = Font ?? Font.Default;
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + rect.Height / 2 + lay.Height / 2,
            _ => rect.Y + lay.Height,
        };
        foreach (var r in lay.Runs)
        {
            float lineWidth = lay.LineWidths[r.Line];
            float x0 = col switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - lineWidth) / 2,
                _ => rect.Right - lineWidth,
            };
            float lineTop = top - r.Line * lay.LineHeight;
            if (r.Text != null)
            {
                // a colour tag replaces the label's colour but still fades with it
                var c = r.Color ?? baseColor;
                p.Text(font, r.Text, new Vector2(x0 + r.X, lineTop), lay.FontSize, c.WithAlpha((r.Color?.A ?? 1f) * alpha));
            }
            else if (r.Sprite != null)
            {
                float h = lay.FontSize;
                float y = lineTop - (lay.LineHeight + h) / 2;
                p.Quad(new RectF(x0 + r.X, y, r.Width, h), r.Sprite, null, Color.White.WithAlpha(alpha));
            }
        }
    }
}
