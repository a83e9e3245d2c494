/*
 * Paint lays out the label's text, measures the part before the caret and draws a thin quad that
 * far along the line. Text, caret position and blink state stay in the InputField, which sets
 * Field when it attaches to a label. The measured width is kept between paints.
 */
using System.Numerics;

namespace Panko.Platform;

/// <summary>The blinking caret of an <see cref="InputField"/>, drawn over the field's label on the label's own rectangle.</summary>
internal sealed class InputCaret : Graphic
{
    public InputCaret() { RaycastTarget = false; }

    internal InputField Field;

    // the width of the text before the caret, kept until the text, caret or size changes
    string measuredText;
    int measuredCaret = -1;
    float measuredSize, prefixWidth;

    internal override void Paint(UIPainter p, RectF rect, float groupAlpha)
    {
        var field = Field;
        var label = field?.TextLabel;
        if (field == null || label == null || !field.CaretVisible) return;
        var c = field.CaretColor;
        c = c.WithAlpha(c.A * groupAlpha);
        if (c.A <= 0) return;

        var lay = label.Layout(p.Draw, rect);
        string text = field.Text;
        int caret = Math.Min(field.CaretPosition, text.Length);
        var font = label.Font ?? Font.Default;
        // Comparing references avoids reading the text on each paint; an equal but new string only
        // costs another measurement.
        if (!ReferenceEquals(text, measuredText) || caret != measuredCaret || lay.FontSize != measuredSize)
        {
            measuredText = text;
            measuredCaret = caret;
            measuredSize = lay.FontSize;
            prefixWidth = caret == 0 ? 0 : p.Draw.MeasureText(font, text[..caret], lay.FontSize).X;
        }

        float lineWidth = lay.LineWidths.Count > 0 ? lay.LineWidths[0] : 0;
        // Alignment counts three columns to a row: 5 gives column 2, row 1, so right-aligned and
        // vertically centred.
        int col = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
        float x0 = col switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - lineWidth) / 2,
            _ => rect.Right - lineWidth,
        };
        float h = lay.FontSize * label.LineSpacing;
        // Y grows upwards and top is the line's upper edge: at rect.Y 0, height 40 and h 20, row 1
        // gives 30, so the caret spans 10 to 30.
        float top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + rect.Height / 2 + h / 2,
            _ => rect.Y + h,
        };
        p.Quad(new RectF(x0 + prefixWidth, top - h, field.CaretWidth, h), null, null, c);
    }
}
