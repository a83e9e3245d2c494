using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// Whole-screen skies in metres, 16 by 9, hung behind a level like "sky" and scaled to cover the view: a
/// bright day, a warm late afternoon and a dusk. Everything in them is far away, so nothing is outlined and
/// the contrast stays low enough for the hero and the ground to stand out in front.
/// </summary>
internal static class BackgroundArt
{
    const float W = 16, H = 9;

    /// <summary>Half the scenery's pixel density: skies and far hills are soft and lose nothing when the game
    /// enlarges them. At full density the three skies (7 million pixels) roughly doubled the time the whole
    /// art takes to build and pushed it past its one-second start-up budget (0.7 to 1.3 s measured).</summary>
    public const float PixelsPerUnit = WorldArt.PixelsPerUnit / 2;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Recipe("pozadie01", Day);
        yield return Recipe("pozadie02", Afternoon);
        yield return Recipe("pozadie03", c => { Dusk(c); Stars(c); });
    }

    static SpriteRecipe Recipe(string name, Action<VectorCanvas> draw) =>
        new(name, (int)(W * PixelsPerUnit), (int)(H * PixelsPerUnit), PixelsPerUnit, c => draw(c.Units(PixelsPerUnit))) { Bands = 4 };

    static void Day(VectorCanvas c)
    {
        var horizon = Color.FromHex("#e2f4fa");
        Sky(c, (0, Palette.SkyTop), (3.8f, Palette.Sky), (5.9f, Color.Lerp(Palette.Sky, horizon, 0.6f)), (7.2f, horizon));
        // the sun is off the top of the picture; only its glow shows
        var glow = new Vector2(3.2f, -0.6f);
        c.FillCircle(glow, 5.5f, Brush.Radial(glow, 5.5f, Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0)));
        // a pale haze of cloud low down, then two ranges of far hills fading into the air
        foreach (var (x, y, rx, ry) in new[] { (2.5f, 6.1f, 2.6f, 0.35f), (8.8f, 5.9f, 3.2f, 0.4f), (14.2f, 6.2f, 2.4f, 0.3f) })
            Soft(c, new Vector2(x, y), rx, ry, Color.White, 0.28f);
        var far = Color.Lerp(horizon, Color.FromHex("#86bfa8"), 0.35f);
        var near = Color.Lerp(horizon, Color.FromHex("#86bfa8"), 0.7f);
        Range(c, Hills(new(-1, 6.5f), new(1.6f, 6.0f), new(4.4f, 6.45f), new(7.2f, 5.75f), new(10.4f, 6.4f), new(12.9f, 6.05f), new(15.4f, 6.5f), new(17.5f, 6.1f)), Brush.Vertical(6.0f, far, H, Color.Lerp(far, horizon, 0.4f)), Color.White.WithAlpha(0.18f), new Vector2(-1, -1));
        Range(c, Hills(new(-1, 7.0f), new(2.4f, 6.75f), new(5.6f, 7.45f), new(8.9f, 6.85f), new(12.3f, 7.4f), new(14.8f, 6.9f), new(17.5f, 7.3f)), Brush.Vertical(6.6f, near, H, Color.Lerp(near, horizon, 0.3f)), Color.White.WithAlpha(0.16f), new Vector2(-1, -1));
        Haze(c, 7.4f, horizon, 0.35f);
    }

    static void Afternoon(VectorCanvas c)
    {
        var top = Color.FromHex("#86b3d9");
        var peach = Color.FromHex("#f8d2b0");
        var orange = Color.FromHex("#f6b27c");
        Sky(c, (0, top), (3.8f, Color.FromHex("#c9cfe0")), (5.8f, peach), (7.0f, orange));
        // the low sun and its glow, part hidden behind the far range
        var sun = new Vector2(11.3f, 5.0f);
        c.FillCircle(sun, 3.2f, Brush.Radial(sun, 3.2f, Color.FromHex("#fff1d0").WithAlpha(0.55f), Color.FromHex("#fff1d0").WithAlpha(0)));
        c.FillCircle(sun, 0.62f, Color.FromHex("#fff2d2"));
        c.FillCircle(sun, 0.5f, Color.FromHex("#fff8e6"));
        foreach (var (x, y, rx, ry) in new[] { (4.0f, 4.4f, 2.4f, 0.16f), (13.4f, 4.2f, 2.0f, 0.12f), (7.5f, 4.9f, 1.8f, 0.1f) })
            Soft(c, new Vector2(x, y), rx, ry, Color.FromHex("#fde3cc"), 0.5f);
        // mountains in muted purple-blue, lit on the sides that face the sun; a paler range far behind
        var back = Color.Lerp(peach, Color.FromHex("#b3a6c6"), 0.45f);
        Mountains(c, sun, 5.8f, new Vector2[]
            {
                new(-0.5f, 5.6f), new(0.9f, 5.0f), new(2.0f, 5.5f), new(2.9f, 5.2f), new(3.6f, 5.45f), new(5.4f, 4.6f), new(6.3f, 5.1f), new(7.1f, 5.4f),
                new(8.3f, 4.85f), new(9.2f, 5.3f), new(10.2f, 5.7f), new(12.5f, 5.5f), new(14.6f, 4.7f), new(15.5f, 5.1f), new(16.5f, 4.9f),
            }, back, Color.Lerp(back, Color.FromHex("#ffe4c8"), 0.5f));
        var far = Color.FromHex("#b3a6c6");
        var near = Color.FromHex("#8f88ae");
        Mountains(c, sun, 6.1f, new Vector2[]
            {
                new(-0.5f, 6.4f), new(0.4f, 5.9f), new(1.3f, 5.35f), new(1.9f, 5.75f), new(2.5f, 6.1f), new(3.3f, 5.6f), new(4.1f, 4.95f), new(4.8f, 5.45f),
                new(5.7f, 6.05f), new(6.6f, 5.6f), new(7.3f, 5.85f), new(8.2f, 6.2f), new(9.4f, 5.45f), new(10.3f, 6.0f), new(11.3f, 6.42f), new(12.3f, 5.95f),
                new(13.5f, 5.15f), new(14.2f, 5.6f), new(15.0f, 5.95f), new(15.9f, 5.5f), new(16.5f, 5.7f),
            }, far, Color.Lerp(far, Color.FromHex("#ffe4c8"), 0.55f));
        Haze(c, 6.5f, Color.Lerp(peach, orange, 0.5f), 0.45f);
        Range(c, Hills(new(-1, 7.1f), new(2.0f, 6.6f), new(5.2f, 7.25f), new(8.4f, 6.75f), new(11.6f, 7.3f), new(14.6f, 6.7f), new(17.5f, 7.1f)),
            Brush.Vertical(6.6f, near, H, Color.Lerp(near, orange, 0.25f)), Color.Lerp(near, orange, 0.5f).WithAlpha(0.6f), new Vector2(1, -1));
        Haze(c, 7.6f, Color.Lerp(peach, orange, 0.5f), 0.35f);
    }

    static void Dusk(VectorCanvas c)
    {
        var warm = Color.FromHex("#f2a47c");
        Sky(c, (0, Color.FromHex("#23336a")), (3.2f, Color.FromHex("#4b4486")), (5.3f, Color.FromHex("#9a6593")), (6.7f, warm), (7.6f, Color.FromHex("#f6c193")));
        foreach (var (x, y, rx, ry) in new[] { (3.2f, 5.6f, 2.8f, 0.12f), (11.5f, 5.9f, 3.4f, 0.14f) })
            Soft(c, new Vector2(x, y), rx, ry, Color.FromHex("#f0a7a0"), 0.45f);
        // hills dark against the glow, their ridges caught by the last light
        var far = Color.FromHex("#5d4a7c");
        var near = Color.FromHex("#3d3560");
        Range(c, Hills(new(-1, 6.9f), new(1.8f, 6.35f), new(4.9f, 6.95f), new(7.6f, 6.2f), new(10.6f, 6.8f), new(13.6f, 6.3f), new(17.5f, 6.85f)), Brush.Vertical(6.2f, far, H, Color.Lerp(far, near, 0.5f)), Color.FromHex("#c98a9a").WithAlpha(0.35f), new Vector2(0, 1));
        Haze(c, 7.0f, Color.FromHex("#b9708a"), 0.3f);
        Range(c, Hills(new(-1, 7.2f), new(3.2f, 7.6f), new(6.2f, 7.05f), new(9.8f, 7.7f), new(13.0f, 7.15f), new(17.5f, 7.5f)), Brush.Vertical(6.9f, near, H, Color.Lerp(near, Color.FromHex("#2e2a4c"), 0.6f)), Color.FromHex("#a27796").WithAlpha(0.3f), new Vector2(0, 1));
    }

    static void Stars(VectorCanvas c)
    {
        // stars thin out toward the glow
        var rnd = new ArtRandom(31);
        for (int i = 0; i < 46; i++)
        {
            float x = 0.2f + rnd.Next() * (W - 0.4f), y = 0.15f + rnd.Next() * rnd.Next() * 3.6f;
            float r = 0.014f + rnd.Next() * 0.022f, a = (0.55f + rnd.Next() * 0.4f) * (1 - y / 4.5f);
            c.FillCircle(new Vector2(x, y), r * 2.6f, Brush.Radial(new Vector2(x, y), r * 2.6f, Color.White.WithAlpha(a * 0.35f), Color.White.WithAlpha(0)));
            c.FillCircle(new Vector2(x, y), r, Color.FromHex("#fff8e8").WithAlpha(a));
        }
        // a few brighter ones twinkle
        foreach (var (x, y) in new[] { (2.3f, 0.9f), (7.4f, 0.5f), (12.8f, 1.3f), (14.9f, 0.6f) })
        {
            var at = new Vector2(x, y);
            var star = Color.FromHex("#fff8e8").WithAlpha(0.85f);
            c.FillCapsule(at - new Vector2(0.12f, 0), at + new Vector2(0.12f, 0), 0.01f, star);
            c.FillCapsule(at - new Vector2(0, 0.12f), at + new Vector2(0, 0.12f), 0.01f, star);
            c.FillCircle(at, 0.04f, star);
        }
    }

    /// <summary>A vertical gradient through several colours, each stop at a height in metres.</summary>
    static void Sky(VectorCanvas c, params (float y, Color color)[] stops)
    {
        // a margin past every edge, so no edge pixel is left partly see-through
        const float m = 0.1f;
        c.FillRect(-m, -m, W + 2 * m, stops[0].y + m + Overlap, stops[0].color);
        // each piece reaches a pixel into the next, which paints over it: where a stop falls inside a row
        // of pixels that row is the stop's colour, not a seam of colours blended twice
        for (int i = 0; i + 1 < stops.Length; i++)
            c.FillRect(-m, stops[i].y, W + 2 * m, stops[i + 1].y - stops[i].y + Overlap, Brush.Vertical(stops[i].y, stops[i].color, stops[i + 1].y, stops[i + 1].color));
        var (last, colour) = stops[^1];
        c.FillRect(-m, last, W + 2 * m, H - last + m, colour);
    }

    const float Overlap = 1.5f / PixelsPerUnit;

    /// <summary>A soft-edged ellipse: a stack of ever smaller, fainter-edged ones.</summary>
    static void Soft(VectorCanvas c, Vector2 at, float rx, float ry, Color color, float opacity)
    {
        const int layers = 10;
        for (int i = 0; i < layers; i++)
        {
            float k = 1 - i / (float)layers;
            c.FillEllipse(at, rx * k, ry * (0.3f + 0.7f * k), color.WithAlpha(opacity / layers * 2));
        }
    }

    /// <summary>A band of the horizon's colour thickening downward from <paramref name="from"/>: air in
    /// front of distant shapes.</summary>
    static void Haze(VectorCanvas c, float from, Color color, float opacity) =>
        c.FillRect(-0.1f, from - 0.6f, W + 0.2f, H - from + 0.7f, Brush.Vertical(from - 0.6f, color.WithAlpha(0), H, color.WithAlpha(opacity)));

    /// <summary>Rolling hills across the whole width and down to the bottom: a smooth curve through
    /// crests and troughs (Catmull-Rom turned into cubics).</summary>
    static VectorPath Hills(params Vector2[] ridge)
    {
        var p = new VectorPath().MoveTo(ridge[0].X, H + 0.5f).LineTo(ridge[0]);
        for (int i = 0; i + 1 < ridge.Length; i++)
        {
            var p0 = ridge[Math.Max(0, i - 1)];
            var p1 = ridge[i];
            var p2 = ridge[i + 1];
            var p3 = ridge[Math.Min(ridge.Length - 1, i + 2)];
            p.CubicTo(p1 + (p2 - p0) / 6, p2 - (p3 - p1) / 6, p2);
        }
        return p.LineTo(ridge[^1].X, H + 0.5f).Close();
    }

    /// <summary>A range of hills with a light rim along its top, nudged by <paramref name="rim"/> toward
    /// where the light comes from.</summary>
    static void Range(VectorCanvas c, VectorPath hills, Brush fill, Color light, Vector2 rim)
    {
        // the rim's colour is the fill seen through the light, painted in one go
        Color Lit(Color under) => Color.Lerp(under, light.WithAlpha(under.A), light.A);
        c.FillPath(hills, Brush.Linear(fill.Start, Lit(fill.From), fill.End, Lit(fill.To)));
        // the same outline moved down and away from the light leaves a thin lit edge along the ridge; the
        // hills are gentle, so the moved copy stays inside them and needs no clip
        var saved = c.Transform;
        c.Transform = Matrix3x2.CreateTranslation(-rim.X * 0.03f, 0.09f - rim.Y * 0.02f) * saved;
        c.FillPath(hills, fill);
        c.Transform = saved;
    }

    /// <summary>Jagged peaks through <paramref name="ridge"/> (peaks, shoulders and saddles, down to the
    /// bottom), each peak's face toward the sun lit down to the next saddle.</summary>
    static void Mountains(VectorCanvas c, Vector2 sun, float foot, Vector2[] ridge, Color body, Color lit)
    {
        var range = new VectorPath().MoveTo(ridge[0].X, H + 0.5f);
        foreach (var p in ridge) range.LineTo(p);
        range.LineTo(ridge[^1].X, H + 0.5f).Close();
        c.FillPath(range, Brush.Vertical(foot - 1.2f, body, H, Color.Lerp(body, Palette.Outline, 0.1f)));
        // each face is bounded above by the ridge itself, so it stays inside the range without a clip
        for (int i = 1; i + 1 < ridge.Length; i++)
        {
            var peak = ridge[i];
            if (peak.Y >= ridge[i - 1].Y || peak.Y >= ridge[i + 1].Y) continue;
            int step = peak.X < sun.X ? 1 : -1, j = i;
            while (j + step >= 0 && j + step < ridge.Length && ridge[j + step].Y >= ridge[j].Y) j += step;
            var face = new List<Vector2>();
            for (int k = i; k != j + step; k += step) face.Add(ridge[k]);
            var saddle = ridge[j];
            // the crease runs from the peak down and out toward the saddle
            var below = new Vector2(peak.X + (saddle.X - peak.X) * 0.3f, H + 0.5f);
            face.Add(new Vector2(saddle.X, H + 0.5f));
            face.Add(below);
            c.FillPath(Ink.Polygon(face.ToArray()), lit.WithAlpha(0.5f));
            c.StrokePolyline(new[] { peak + new Vector2(0, 0.04f), below }, 0.025f, Color.Lerp(body, Palette.Outline, 0.15f).WithAlpha(0.3f));
        }
    }
}
