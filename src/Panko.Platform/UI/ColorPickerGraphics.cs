namespace Panko.Platform;

/// <summary>The picker's square: saturation growing to the right, value upwards, at the picker's hue.</summary>
internal sealed class SaturationValueGraphic : Graphic
{
    /// <summary>Cells per side; the square is drawn as flat cells, the backend having no gradients.</summary>
    internal const int Cells = 20;
    internal ColorPicker Picker;

    internal override void Paint(UIPainter p, RectF r, float groupAlpha)
    {
        float a = Color.A * groupAlpha;
        if (a <= 0 || Picker == null) return;
        float w = r.Width / Cells, h = r.Height / Cells;
        for (int j = 0; j < Cells; j++)
            for (int i = 0; i < Cells; i++)
                p.Quad(new RectF(r.X + i * w, r.Y + j * h, w, h), null, null,
                    Hsv.ToRgb(Picker.Hue, (i + 0.5f) / Cells, (j + 0.5f) / Cells, a));
    }
}

/// <summary>The picker's hue strip: hue 0 at the bottom to 1 at the top, fully saturated.</summary>
internal sealed class HueStripGraphic : Graphic
{
    internal const int Bands = 36;

    internal override void Paint(UIPainter p, RectF r, float groupAlpha)
    {
        float a = Color.A * groupAlpha;
        if (a <= 0) return;
        float h = r.Height / Bands;
        for (int j = 0; j < Bands; j++)
            p.Quad(new RectF(r.X, r.Y + j * h, r.Width, h), null, null, Hsv.ToRgb((j + 0.5f) / Bands, 1, 1, a));
    }
}
