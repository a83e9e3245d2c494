using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// Level pieces in metres: the plank of hinged and sliding platforms, the crate, the ramp and the signpost.
/// The plank and the ramp are stretched along x by whoever places them, so their detail runs lengthwise
/// and their ends are drawn narrower than they will look.
/// </summary>
internal static class PropArt
{
    const float Line = Ink.WorldLine;

    /// <summary>How much a plank or ramp is usually stretched along x (a 2 m plank laid as a 6 m platform):
    /// round details are drawn this much narrower, so they come out round where they are used most.</summary>
    const float UsualStretch = 2f;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("plank", 2, 0.5f, Plank);
        yield return WorldArt.Recipe("crate", 1, 1, Crate);
        yield return WorldArt.Recipe("slope", 2, 2, Slope);
        yield return WorldArt.Recipe("sign", 1.6f, 2, Sign, WorldArt.BottomCentre);
    }

    static void Plank(VectorCanvas c)
    {
        const float W = 2, H = 0.5f;
        // the outline is the plank's own edge, so the whole rectangle is wood the hero can stand on
        const float endLine = Line / UsualStretch;
        c.FillRoundedRect(0, 0, W, H, 0.05f, Palette.Outline);
        var face = Ink.RoundRect(endLine, Line, W - 2 * endLine, H - 2 * Line, 0.025f);
        c.FillPath(face, Brush.Vertical(Line, Palette.WoodLight, H - Line, Palette.Wood));
        c.Inside(face, l =>
        {
            l.FillRect(0, H - Line - 0.07f, W, 0.07f, Palette.WoodDark.WithAlpha(0.45f));
            l.FillRect(0, Line + 0.025f, W, 0.03f, Color.White.WithAlpha(0.22f));
            // grain: long, slightly wavy lines that stop short of each other
            foreach (var (x0, x1, y, bend) in new[] { (0.25f, 1.25f, 0.19f, 0.012f), (0.9f, 1.8f, 0.26f, -0.01f), (0.35f, 0.95f, 0.33f, 0.008f), (1.2f, 1.75f, 0.36f, 0.01f) })
            {
                var g = new VectorPath().MoveTo(x0, y).CubicTo(x0 + (x1 - x0) * 0.33f, y - bend, x0 + (x1 - x0) * 0.66f, y + bend, x1, y);
                l.StrokePath(g, 0.018f, Palette.WoodDark.WithAlpha(0.55f));
            }
            // one knot, long along the grain, with the grain bending round it
            var knot = new Vector2(1.42f, 0.2f);
            l.FillEllipse(knot, 0.1f, 0.032f, Palette.WoodDark.WithAlpha(0.7f));
            l.FillEllipse(knot - new Vector2(0.015f, 0.006f), 0.05f, 0.014f, Palette.Wood);
            var around = new VectorPath().MoveTo(1.22f, 0.27f).CubicTo(1.34f, 0.27f, 1.36f, 0.25f, 1.42f, 0.25f).CubicTo(1.5f, 0.25f, 1.52f, 0.27f, 1.64f, 0.27f);
            l.StrokePath(around, 0.014f, Palette.WoodDark.WithAlpha(0.45f));
        });
        foreach (float x in new[] { 0.13f, W - 0.13f })
            foreach (float y in new[] { 0.17f, 0.33f })
                Nail(c, new Vector2(x, y), 0.034f, UsualStretch);
    }

    static void Crate(VectorCanvas c)
    {
        const float S = 1, rim = 0.15f;
        const float inner = Line + rim, span = S - 2 * inner;
        c.FillRoundedRect(0, 0, S, S, 0.06f, Palette.Outline);
        // the recessed panel: three boards behind the brace
        c.FillRect(inner, inner, span, span, Brush.Vertical(inner, Palette.Wood, S - inner, Palette.WoodDark));
        for (int i = 1; i < 3; i++)
        {
            float x = inner + span * i / 3;
            c.FillRect(x - 0.011f, inner, 0.022f, span, Palette.Outline.WithAlpha(0.55f));
        }
        // the brace runs corner to corner, clipped to the panel
        var panel = Ink.Polygon(new(inner, inner), new(S - inner, inner), new(S - inner, S - inner), new(inner, S - inner));
        c.Inside(panel, l =>
        {
            var along = Vector2.Normalize(new Vector2(1, -1));
            var across = new Vector2(-along.Y, along.X) * 0.085f;
            Vector2 a = new(inner - 0.2f, S - inner + 0.2f), b = new(S - inner + 0.2f, inner - 0.2f);
            var brace = Ink.Polygon(a - across, b - across, b + across, a + across);
            l.FillPath(brace, Brush.Vertical(inner, Palette.WoodLight, S - inner, Palette.Wood));
            l.StrokePath(brace, Line * 0.7f, Palette.Outline);
            // the brace's shadow on the boards below it
            var shadow = Ink.Polygon(a + across, b + across, b + across * 1.8f + new Vector2(0.03f, 0.03f), a + across * 1.8f + new Vector2(0.03f, 0.03f));
            l.FillPath(shadow, Palette.Outline.WithAlpha(0.25f));
            // and the top rim's shadow on the panel
            l.FillRect(inner, inner, span, 0.05f, Palette.Outline.WithAlpha(0.25f));
        });
        // the frame: top and bottom boards run the full width, the sides fit between them
        var frame = new List<Vector2[]>
        {
            new Vector2[] { new(Line, Line), new(S - Line, Line), new(S - Line, S - Line), new(Line, S - Line) },
            new Vector2[] { new(inner, inner), new(inner, S - inner), new(S - inner, S - inner), new(S - inner, inner) },
        };
        c.FillPolygons(frame, Brush.Linear(new Vector2(0, 0), Palette.WoodLight, new Vector2(S, S), Palette.Wood));
        c.FillRect(Line, Line, S - 2 * Line, 0.035f, Color.White.WithAlpha(0.25f));
        c.FillRect(Line, S - Line - 0.035f, S - 2 * Line, 0.035f, Palette.WoodDark.WithAlpha(0.5f));
        c.StrokePolygon(frame[1], Line * 0.7f, Palette.Outline);
        foreach (float y in new[] { inner, S - inner })
            c.StrokePolyline(new Vector2[] { new(Line, y), new(inner, y) }, Line * 0.55f, Palette.Outline);
        foreach (float y in new[] { inner, S - inner })
            c.StrokePolyline(new Vector2[] { new(S - inner, y), new(S - Line, y) }, Line * 0.55f, Palette.Outline);
        foreach (float x in new[] { Line + rim / 2, S - Line - rim / 2 })
            foreach (float y in new[] { Line + rim / 2, S - Line - rim / 2 })
                Nail(c, new Vector2(x, y), 0.032f, 1);
    }

    static void Slope(VectorCanvas c)
    {
        const float S = 2;
        // the ramp's surface is the diagonal itself; everything else is drawn inside the triangle
        var ramp = Ink.Polygon(new(0, S), new(S, S), new(S, 0));
        // bands along the diagonal are measured straight down, so they keep their thickness when the ramp is
        // stretched flatter
        VectorPath Band(float from, float to) => Ink.Polygon(new(-0.1f, S + 0.1f + from), new(S + 0.1f, -0.1f + from), new(S + 0.1f, -0.1f + to), new(-0.1f, S + 0.1f + to));
        const float outline = Line * 1.1f, grass = 0.32f;
        c.FillPath(ramp, Brush.Vertical(0, Palette.DirtLight, S, Palette.Dirt));
        c.Inside(ramp, l =>
        {
            var rnd = new ArtRandom(23);
            for (int i = 0; i < 60; i++)
            {
                float x = 0.12f + rnd.Next() * 1.8f, y = 0.12f + rnd.Next() * 1.8f;
                // only below the grass, so no pebble is cut in half by it
                if (y < S - x + grass + 0.08f) continue;
                float ry = 0.022f + rnd.Next() * 0.025f, rx = ry * (0.9f + rnd.Next() * 0.5f) / UsualStretch;
                l.FillEllipse(new Vector2(x, y), rx, ry, Palette.DirtDark.WithAlpha(0.75f));
                l.FillEllipse(new Vector2(x - rx * 0.3f, y - ry * 0.35f), rx * 0.45f, ry * 0.4f, Palette.DirtLight.WithAlpha(0.55f));
            }
            l.FillPath(Band(0, grass - 0.04f), Brush.Linear(new Vector2(1, 1), Palette.GrassLight, new Vector2(1 + grass * 0.5f, 1 + grass * 0.5f), Palette.Grass));
            // a darker fringe of scallops where the grass meets the dirt
            const int waves = 8;
            const float fringeTop = grass - 0.085f, scallop = grass - 0.04f;
            var fringe = new VectorPath().MoveTo(-0.1f, S + 0.1f + scallop);
            for (int i = 0; i < waves; i++)
            {
                float t1 = -0.1f + (S + 0.2f) * (i + 1) / waves, tm = t1 - (S + 0.2f) / waves / 2;
                fringe.QuadTo(tm, S - tm + grass + 0.06f, t1, S - t1 + scallop);
            }
            fringe.LineTo(S + 0.1f, -0.1f + fringeTop).LineTo(-0.1f, S + 0.1f + fringeTop).Close();
            l.FillPath(fringe, Palette.GrassDark);
            l.FillPath(Band(outline + 0.03f, outline + 0.07f), Color.White.WithAlpha(0.16f));
            l.FillPath(Band(0, outline), Palette.Outline);
            // the same thin dirt edge as a ground block, where the ramp meets the ground and a wall
            float edge = 2f / WorldArt.PixelsPerUnit;
            l.FillRect(0, S - edge, S, edge, Palette.DirtDark);
            l.FillRect(S - edge / UsualStretch, 0, edge / UsualStretch, S, Palette.DirtDark);
        });
    }

    static void Sign(VectorCanvas c)
    {
        const float W = 1.6f, H = 2;
        const float postHalf = 0.09f, boardTop = 0.17f, boardBottom = 0.93f, boardLeft = 0.08f, boardRight = W - 0.08f;
        // the post goes into the ground at the pivot
        var post = Ink.Polygon(new(W / 2 - postHalf, 0.6f), new(W / 2 + postHalf, 0.6f), new(W / 2 + postHalf, H - Line / 2), new(W / 2 - postHalf, H - Line / 2));
        c.Outlined(post, Brush.Linear(new Vector2(W / 2 - postHalf, 0), Palette.Bark, new Vector2(W / 2 + postHalf, 0), Palette.BarkDark), Line);
        c.Inside(post, l =>
        {
            l.FillRect(0, boardBottom, W, 0.12f, Palette.Outline.WithAlpha(0.3f));
            l.FillRect(W / 2 - postHalf + 0.035f, boardBottom + 0.2f, 0.02f, 0.7f, Color.White.WithAlpha(0.15f));
        });
        SceneryArt.Tuft(c, W / 2 - 0.24f, H, 0.48f, 0.17f, 4);

        // the board: a light face with a darker rim, blank in the middle where the game writes on it
        var board = Ink.RoundRect(boardLeft, boardTop, boardRight - boardLeft, boardBottom - boardTop, 0.08f);
        c.Outlined(board, Brush.Vertical(boardTop, Palette.Wood, boardBottom, Palette.WoodDark), Line);
        const float rim = 0.09f;
        var face = Ink.RoundRect(boardLeft + rim, boardTop + rim, boardRight - boardLeft - 2 * rim, boardBottom - boardTop - 2 * rim, 0.04f);
        c.FillPath(face, Brush.Vertical(boardTop + rim, Palette.WoodLight, boardBottom - rim, Palette.Shade(Palette.WoodLight, -0.06f)));
        c.Inside(face, l =>
        {
            l.FillRect(0, boardTop + rim, W, 0.035f, Palette.Outline.WithAlpha(0.18f));
            // a little grain at the face's ends only
            foreach (var (x0, x1, y) in new[] { (0.2f, 0.42f, 0.33f), (1.2f, 1.42f, 0.74f), (0.18f, 0.33f, 0.8f) })
                l.StrokePath(new VectorPath().MoveTo(x0, y).QuadTo((x0 + x1) / 2, y - 0.012f, x1, y), 0.014f, Palette.WoodDark.WithAlpha(0.35f));
        });
        c.StrokePath(face, Line * 0.45f, Palette.WoodDark);
        c.FillRect(boardLeft + 0.1f, boardTop + Line / 2 + 0.015f, boardRight - boardLeft - 0.2f, 0.025f, Color.White.WithAlpha(0.3f));
        foreach (float x in new[] { boardLeft + rim + 0.07f, boardRight - rim - 0.07f })
            foreach (float y in new[] { boardTop + rim + 0.065f, boardBottom - rim - 0.065f })
                Nail(c, new Vector2(x, y), 0.028f, 1);
    }

    /// <summary>A nail head: a dark dot with a glint, drawn <paramref name="squeeze"/> times narrower than
    /// tall for art that will be stretched along x.</summary>
    internal static void Nail(VectorCanvas c, Vector2 at, float r, float squeeze)
    {
        c.FillEllipse(at, r / squeeze, r, Palette.Outline);
        c.FillEllipse(at, r * 0.62f / squeeze, r * 0.62f, Palette.SteelDark);
        c.FillEllipse(at - new Vector2(r * 0.2f / squeeze, r * 0.2f), r * 0.25f / squeeze, r * 0.25f, Color.White.WithAlpha(0.6f));
    }
}
