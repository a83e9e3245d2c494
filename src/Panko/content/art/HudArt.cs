/*
 * Describes the label icons as recipes. All pairs each name with a drawing method, and Recipe
 * wraps that method so that it works on a 40 by 40 grid, y growing downwards, whatever the pixel
 * scale. The usual pattern is to fill a shape, add shade clipped to it through Ink.Inside, and
 * stroke the outline last; the lock's shackle and the arrow are stroked first instead.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>Inline label icons, square, drawn at the label's line height.</summary>
internal static class HudArt
{
    const float Size = 40;
    const float Line = 2.4f;

    /// <summary>In label sprite-tag order: &lt;sprite=0&gt; is the empty star, and so on.</summary>
    public static readonly string[] Order =
    {
        "hud_star_empty", "hud_star_full", "hud_heart", "hud_head", "hud_coin", "hud_lock", "hud_arrow_right", "hud_arrow_left",
    };

    static SpriteRecipe Recipe(string name, Action<VectorCanvas> draw) =>
        new(name, (int)(Size * UiArt.Scale), (int)(Size * UiArt.Scale), UiArt.PixelsPerUnit, c => draw(c.Units(UiArt.Scale)));

    public static IEnumerable<SpriteRecipe> All()
    {
        // The names and their sequence match Order. Rename or move one here and there together, or
        // a sprite number will point at the wrong name.
        yield return Recipe("hud_star_empty", c => Star(c, false));
        yield return Recipe("hud_star_full", c => Star(c, true));
        yield return Recipe("hud_heart", Heart);
        yield return Recipe("hud_head", Head);
        yield return Recipe("hud_coin", Coin);
        yield return Recipe("hud_lock", Lock);
        yield return Recipe("hud_arrow_right", c => Arrow(c, 1));
        yield return Recipe("hud_arrow_left", c => Arrow(c, -1));
    }

    static VectorPath StarShape(Vector2 centre, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top, since -pi/2 points up, and turns 36 degrees a step; even steps
            // are points and odd ones notches.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return Ink.Polygon(pts);
    }

    static void Star(VectorCanvas c, bool full)
    {
        // The centre sits below 20 because the star reaches 18 up but only 18 times cos 36
        // degrees, about 14.6, down. It spans 3.5 to 36.1, which leaves nearly even margins.
        var star = StarShape(new Vector2(20, 21.5f), 18, 8.6f);
        if (full)
        {
            c.FillPath(star, Palette.Gold);
            c.Inside(star, l =>
            {
                l.FillRect(0, 27, 40, 20, Palette.GoldDark.WithAlpha(0.55f));
                l.FillEllipse(new Vector2(16, 13), 5, 3.5f, Color.White.WithAlpha(0.6f));
            });
        }
        else
        {
            c.FillPath(star, Color.FromHex("#dfe3ea").WithAlpha(0.55f));
        }
        // round joins on the outline soften the points, like a sticker
        c.StrokePath(star, Line, Palette.Outline);
    }

    static void Heart(VectorCanvas c)
    {
        // Runs from the bottom tip up the left lobe to the notch at (20, 10) and back down the
        // right. The right half mirrors the left about x = 20 (8 becomes 32), so change the
        // handles in pairs.
        var heart = new VectorPath()
            .MoveTo(20, 35)
            .CubicTo(8, 27, 3, 21, 3, 14)
            .CubicTo(3, 8, 7.5f, 4.5f, 12, 4.5f)
            .CubicTo(16, 4.5f, 18.5f, 7, 20, 10)
            .CubicTo(21.5f, 7, 24, 4.5f, 28, 4.5f)
            .CubicTo(32.5f, 4.5f, 37, 8, 37, 14)
            .CubicTo(37, 21, 32, 27, 20, 35)
            .Close();
        c.FillPath(heart, Palette.Red);
        c.Inside(heart, l =>
        {
            l.FillCircle(new Vector2(28, 32), 14, Palette.RedDark.WithAlpha(0.5f));
            l.FillEllipse(new Vector2(11.5f, 11), 4, 2.8f, Color.White.WithAlpha(0.7f));
        });
        c.StrokePath(heart, Line, Palette.Outline);
    }

    static void Head(VectorCanvas c)
    {
        var centre = new Vector2(20, 22);
        // ears behind the face
        c.Outlined(Ink.Circle(new Vector2(6.5f, 23), 4), Palette.SkinShade, Line * 0.8f);
        c.Outlined(Ink.Circle(new Vector2(33.5f, 23), 4), Palette.SkinShade, Line * 0.8f);
        var face = Ink.Circle(centre, 15);
        c.FillPath(face, Palette.Skin);
        c.Inside(face, l =>
        {
            // This shade covers most of the face; the skin circle after it, shifted up and left,
            // paints over all but a crescent at the lower right. Swapping the two would dull the
            // whole face.
            l.FillCircle(centre + new Vector2(5, 6), 15, Palette.SkinShade.WithAlpha(0.45f));
            l.FillCircle(centre - new Vector2(2, 1), 14, Palette.Skin);
            // hair: a fringe swept to one side
            var hair = new VectorPath().MoveTo(3, 16).CubicTo(6, 2, 30, 0, 37, 15).CubicTo(30, 12, 24, 13, 20, 9)
                .CubicTo(17, 13, 10, 15, 3, 16).Close();
            // The hair runs from x = 3 to 37 but the face only from 5 to 35, so the clip trims it
            // to the head's curve.
            l.FillPath(hair, Palette.Hair);
        });
        c.StrokePath(face, Line, Palette.Outline);
        // a tuft on top
        var tuft = new VectorPath().MoveTo(17, 8).CubicTo(17, 3, 21, 1, 25, 2).CubicTo(22, 3, 21, 5, 22, 8).Close();
        // Drawn after the face's outline and outside the clip, because it rises above the face's
        // top at y = 7.
        c.Outlined(tuft, Palette.Hair, Line * 0.8f);
        // eyes with a glint, cheeks, smile
        foreach (float x in new[] { 14.5f, 25.5f })
        {
            c.FillEllipse(new Vector2(x, 22), 2.2f, 2.9f, Palette.Outline);
            c.FillCircle(new Vector2(x + 0.7f, 21), 0.8f, Color.White);
            c.FillEllipse(new Vector2(x + (x < 20 ? -3 : 3), 27.5f), 2.6f, 1.6f, Palette.Blush.WithAlpha(0.7f));
        }
        var smile = new VectorPath().MoveTo(16.5f, 28.5f).QuadTo(20, 32, 23.5f, 28.5f);
        c.StrokePath(smile, 1.6f, Palette.Outline);
    }

    static void Coin(VectorCanvas c)
    {
        var centre = new Vector2(20, 20);
        c.FillCircle(centre + new Vector2(0, 1.5f), 16.5f, Palette.GoldDark);
        var face = Ink.Circle(centre, 16);
        c.FillPath(face, Palette.Gold);
        c.StrokeCircle(centre, 11, 1.8f, Palette.GoldDark);
        c.Inside(face, l => l.StrokeCircle(centre + new Vector2(-1, -1), 13, 2.5f, Palette.GoldLight.WithAlpha(0.8f)));
        // an embossed bar in the middle and a glint
        c.FillRoundedRect(18, 13, 4, 14, 2, Palette.GoldDark);
        // Smaller than the dark bar and half a unit up and left of it, so 1 unit of dark shows on
        // the right and 1.5 below, like a raised edge.
        c.FillRoundedRect(17.5f, 12.5f, 3.5f, 13, 1.75f, Palette.GoldLight);
        c.StrokeCircle(centre, 16.5f, Line, Palette.Outline);
    }

    static void Lock(VectorCanvas c)
    {
        var shackle = new VectorPath().MoveTo(12, 20).LineTo(12, 13).ArcTo(new Vector2(20, 13), 8, MathF.PI, 2 * MathF.PI).LineTo(28, 20);
        // Stroked 9 wide and then 4.2, which leaves 2.4 of outline on each side. The legs end at y
        // = 20, under the body, which starts at 18 and so must be painted later.
        c.StrokePath(shackle, 4.2f + Line * 2, Palette.Outline);
        c.StrokePath(shackle, 4.2f, Palette.Steel);
        var body = Ink.RoundRect(6, 18, 28, 19, 4);
        c.FillPath(body, Palette.Gold);
        c.Inside(body, l =>
        {
            l.FillRect(0, 31, 40, 10, Palette.GoldDark.WithAlpha(0.6f));
            l.FillRoundedRect(9, 20.5f, 16, 3, 1.5f, Palette.GoldLight);
        });
        c.StrokePath(body, Line, Palette.Outline);
        var hole = new VectorPath().ArcTo(new Vector2(20, 26), 2.6f, 0, 2 * MathF.PI).Close();
        c.FillPath(hole, Palette.Outline);
        c.FillPolygon(new[] { new Vector2(18.6f, 27), new Vector2(21.4f, 27), new Vector2(22, 32.5f), new Vector2(18, 32.5f) }, Palette.Outline);
    }

    static void Arrow(VectorCanvas c, int dir)
    {
        // Mirrors x about the middle when dir is -1: the tip at 35 lands on 5, while 20 stays put.
        Vector2 P(float x, float y) => new(20 + dir * (x - 20), y);
        var arrow = Ink.Polygon(P(5, 15), P(20, 15), P(20, 6), P(35, 20), P(20, 34), P(20, 25), P(5, 25));
        // The fill that follows hides the inner half of this 5.8 stroke, so 2.9 shows outside the
        // arrow.
        c.StrokePath(arrow, Line * 2 + 1, Palette.Outline);
        c.FillPath(arrow, Palette.Accent);
        c.Inside(arrow, l => l.FillRect(0, 24, 40, 12, Palette.Shade(Palette.Accent, -0.2f)));
    }
}
