/*
 * Draws the music and effects buttons, each in an on and an off version that share one glyph.
 * Recipe builds a callback that scales the canvas to an 80 by 80 grid, then layers the face, the
 * glyph and, when off, the cross. The order matters, as each layer paints over the one before.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>Sound toggles: a glyph on a round button face, crossed out when off.</summary>
internal static class IconArt
{
    const float Size = 80;

    static SpriteRecipe Recipe(string name, Action<VectorCanvas> glyph, bool off) =>
        new(name, (int)(Size * UiArt.Scale), (int)(Size * UiArt.Scale), UiArt.PixelsPerUnit, c =>
        {
            // Units changes the canvas's own transform, so its result can be ignored, but it has
            // to run before anything is drawn.
            c.Units(UiArt.Scale);
            Face(c, off);
            glyph(c);
            if (off) Cross(c);
        });

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Recipe("ui_music_on", Note, false);
        yield return Recipe("ui_music_off", Note, true);
        yield return Recipe("ui_fx_on", Speaker, false);
        yield return Recipe("ui_fx_off", Speaker, true);
    }

    static void Face(VectorCanvas c, bool off)
    {
        var centre = new Vector2(40, 40);
        var face = off ? Color.FromHex("#9aa3b5") : Palette.Blue;
        c.FillCircle(centre + new Vector2(0, 3), 35, Palette.Shade(face, -0.3f));
        var top = Ink.Circle(centre - new Vector2(0, 1), 34);
        c.FillPath(top, face);
        c.Inside(top, l => l.FillEllipse(new Vector2(40, 20), 22, 10, Color.White.WithAlpha(0.25f)));
        // The bright disc ends at y = 73 and this outline's inner edge is at 75.25, so about 2
        // units of the darker disc show below as the button's thickness.
        c.StrokeCircle(centre + new Vector2(0, 1), 36, Ink.UiLine, Palette.Outline);
    }

    static void Note(VectorCanvas c)
    {
        // two heads joined by a beam: the glyph is white with the same dark outline as everything else
        var shape = new VectorPath();
        shape.MoveTo(33, 22).LineTo(56, 17).LineTo(56, 49).LineTo(52, 49).LineTo(52, 26).LineTo(37, 29.5f).LineTo(37, 54).LineTo(33, 54).Close();
        var heads = Ink.Ellipse(new Vector2(29, 54), 7.5f, 6).Close();
        var heads2 = Ink.Ellipse(new Vector2(48, 49), 7.5f, 6);
        // The three outlines go down before any fill, so the white covers the strokes where stems
        // meet heads and the note reads as one shape.
        c.StrokePath(shape, Ink.UiLine * 1.6f, Palette.Outline);
        c.StrokePath(heads, Ink.UiLine * 1.6f, Palette.Outline);
        c.StrokePath(heads2, Ink.UiLine * 1.6f, Palette.Outline);
        c.FillPath(shape, Color.White);
        c.FillPath(heads, Color.White);
        c.FillPath(heads2, Color.White);
    }

    static void Speaker(VectorCanvas c)
    {
        var body = Ink.Polygon(new(18, 33), new(28, 33), new(41, 22), new(41, 58), new(28, 47), new(18, 47));
        c.StrokePath(body, Ink.UiLine * 1.6f, Palette.Outline);
        c.FillPath(body, Color.White);
        for (int i = 0; i < 2; i++)
        {
            // Radii are 9 and 17. The outer wave's outline reaches in to 12.2, clear of the inner
            // wave's white, which ends at 11.
            float r = 9 + i * 8;
            var wave = new VectorPath().ArcTo(new Vector2(42, 40), r, -0.75f, 0.75f);
            c.StrokePath(wave, 4f + Ink.UiLine * 1.6f, Palette.Outline);
            c.StrokePath(wave, 4f, Color.White);
        }
    }

    static void Cross(VectorCanvas c)
    {
        var a = new[] { new Vector2(20, 20), new Vector2(60, 60) };
        c.StrokePolyline(a, 7 + Ink.UiLine * 1.6f, Palette.Outline);
        c.StrokePolyline(a, 7, Palette.Red);
    }
}
