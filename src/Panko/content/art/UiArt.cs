using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>Menu and HUD frames: light so that a tint colours them, nine-sliced where they stretch.</summary>
internal static class UiArt
{
    /// <summary>Pixels per canvas unit: the art is drawn at twice its 1280x720 size, crisp at 4K.</summary>
    public const float Scale = 2f;
    /// <summary>Pixels per unit that make one canvas unit two pixels for sliced images.</summary>
    public const float PixelsPerUnit = 200f;

    static SpriteRecipe Recipe(string name, float w, float h, Action<VectorCanvas> draw, Vector4 border = default, int bands = 1) =>
        new(name, (int)(w * Scale), (int)(h * Scale), PixelsPerUnit, c => draw(c.Units(Scale))) { Border = border * Scale, Bands = bands };

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Recipe("ui_button", 240, 90, Button, new Vector4(32, 36, 32, 32));
        yield return Recipe("ui_panel", 620, 420, Panel, new Vector4(56, 64, 56, 52));
        yield return Recipe("ui_bar_frame", 640, 44, BarFrame, new Vector4(24, 20, 24, 20));
        yield return Recipe("ui_bar_fill", 624, 28, BarFill, new Vector4(15, 13, 15, 13));
        yield return Recipe("ui_sky", 1280, 720, MenuSky, bands: 8);
    }

    static void Button(VectorCanvas c)
    {
        const float m = 3, r = 22, bevel = 9;
        var body = Ink.RoundRect(m, m, 240 - 2 * m, 90 - 2 * m, r);
        c.FillPath(body, Color.FromHex("#c3c8d4"));
        // the face sits above the darker bottom edge
        var face = Ink.RoundRect(m, m, 240 - 2 * m, 90 - 2 * m - bevel, r);
        c.FillPath(face, Color.FromHex("#f4f5f8"));
        c.Inside(face, l => l.FillRoundedRect(m + 12, m + 6, 240 - 2 * m - 24, 16, 8, Color.White.WithAlpha(0.85f)));
        c.StrokePath(body, Ink.UiLine, Palette.Outline);
    }

    static void Panel(VectorCanvas c)
    {
        const float m = 10, r = 30;
        var card = Ink.RoundRect(m, m, 620 - 2 * m, 420 - 2 * m - 8, r);
        c.SoftShadow(card, new Vector2(0, 7), 9, 0.35f);
        c.FillPath(card, Palette.Cream);
        // a lighter inner rim gives the card a little thickness
        c.Inside(card, l => l.StrokeRoundedRect(m + 8, m + 8, 620 - 2 * m - 16, 420 - 2 * m - 24, r - 8, 4, Color.White.WithAlpha(0.7f)));
        c.StrokePath(card, Ink.UiLine, Palette.Outline);
    }

    static void BarFrame(VectorCanvas c)
    {
        const float m = 2;
        var frame = Ink.RoundRect(m, m, 640 - 2 * m, 44 - 2 * m, 20);
        c.FillPath(frame, Palette.Outline);
        // the sunken track the fill runs in
        c.FillRoundedRect(8, 8, 624, 28, 14, Color.FromHex("#1d1e2e"));
        c.FillRoundedRect(10, 9, 620, 5, 2.5f, Color.Black.WithAlpha(0.25f));
    }

    static void BarFill(VectorCanvas c)
    {
        var fill = Ink.RoundRect(0.5f, 0.5f, 623, 27, 13.5f);
        c.FillPath(fill, Brush.Vertical(0, Color.White, 28, Color.FromHex("#d9dde6")));
        c.Inside(fill, l => l.FillRoundedRect(8, 4, 608, 6, 3, Color.White.WithAlpha(0.9f)));
    }

    static void MenuSky(VectorCanvas c)
    {
        c.FillRect(0, 0, 1280, 720, Brush.Vertical(0, Palette.SkyTop, 560, Palette.SkyLow));
        // a soft sun glow high on the left
        var sun = Color.FromHex("#fff6d5");
        c.FillCircle(new Vector2(230, 140), 260, Brush.Radial(new Vector2(230, 140), 260, sun.WithAlpha(0.75f), sun.WithAlpha(0)));
        c.FillCircle(new Vector2(230, 140), 62, Brush.Radial(new Vector2(230, 140), 62, Color.FromHex("#fffbea"), Color.FromHex("#fff0b8")));

        // soft clouds: no outline this far away, a bluish belly and a lighter base
        foreach (var (x, y, s) in Clouds)
        {
            c.FillPath(CloudShape(x, y + 7 * s, s), Color.FromHex("#9cc6e0").WithAlpha(0.5f));
            var cloud = CloudShape(x, y, s);
            c.FillPath(cloud, Color.White.WithAlpha(0.95f));
            c.Inside(cloud, l => l.FillRect(x - 120 * s, y + 12 * s, 240 * s, 60 * s, Color.FromHex("#e6f3fb")));
        }

        var far = Hills(720, 470, new[] { 0.2f, 0.55f, 0.35f, 0.75f, 0.4f, 0.6f, 0.3f }, 70);
        c.FillPath(far, Brush.Vertical(440, Color.FromHex("#8fc6b0"), 720, Color.FromHex("#b5dcc6")));
        var near = Hills(720, 560, new[] { 0.5f, 0.2f, 0.7f, 0.35f, 0.6f }, 90);
        c.FillPath(near, Brush.Vertical(480, Color.FromHex("#74bd7a"), 720, Color.FromHex("#5fb36b")));
        c.StrokePath(near, Ink.UiLine * 0.8f, Color.FromHex("#3f8a4f").WithAlpha(0.6f));
    }

    static readonly (float x, float y, float s)[] Clouds =
        { (180f, 250f, 1.1f), (560f, 120f, 0.8f), (930f, 210f, 1.3f), (1180f, 90f, 0.7f), (420f, 330f, 0.6f) };

    /// <summary>Rolling hills across the width: bumps of relative height through a base line.</summary>
    static VectorPath Hills(float bottom, float baseY, float[] heights, float amplitude)
    {
        var pts = new List<Vector2> { new(-40, bottom + 40), new(-40, baseY) };
        float step = 1360f / (heights.Length - 1);
        var p = new VectorPath().MoveTo(-40, bottom + 40).LineTo(-40, baseY - heights[0] * amplitude);
        for (int i = 1; i < heights.Length; i++)
        {
            float x0 = -40 + step * (i - 1), x1 = -40 + step * i;
            float y0 = baseY - heights[i - 1] * amplitude, y1 = baseY - heights[i] * amplitude;
            p.CubicTo(x0 + step / 2, y0, x1 - step / 2, y1, x1, y1);
        }
        return p.LineTo(1320, bottom + 40).Close();
    }

    static VectorPath CloudShape(float x, float y, float s) => Ink.Puffs(
        (x - 60 * s, y, 30 * s), (x - 20 * s, y - 22 * s, 40 * s), (x + 30 * s, y - 12 * s, 34 * s), (x + 65 * s, y + 2 * s, 24 * s),
        (x, y + 8 * s, 30 * s));
}
