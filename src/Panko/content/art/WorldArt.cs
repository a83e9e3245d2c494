/*
 * Builds the recipes for ground, grass, sky, hills, clouds and plants, and provides the Recipe
 * helper that turns sizes in metres into pixels, which the vehicle and water art use too. All
 * pairs names and sizes with painters; Recipe wraps a painter so that its canvas is already scaled
 * to metres when it runs. The painters then work from the top left, y down, with coordinates that
 * must match the size given in All. Shapes made of several pieces are stroked first and filled
 * afterwards, so only the outer outline survives.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>Scenery drawn in metres at 128 pixels per metre.</summary>
internal static class WorldArt
{
    /// <summary>
    /// Sets both the canvas scale and the sprite's pixel density, so the drawn metres match the
    /// metres in the world. Pixel sizes are rounded: 2.6 m is 332.8 and becomes 333.
    /// </summary>
    public const float PixelsPerUnit = 128f;
    const float Line = Ink.WorldLine;

    /// <summary>A recipe drawn in metres; the pivot is the centre unless given.</summary>
    internal static SpriteRecipe Recipe(string name, float w, float h, Action<VectorCanvas> draw, Vector2? pivot = null, int bands = 1) =>
        new(name, (int)MathF.Round(w * PixelsPerUnit), (int)MathF.Round(h * PixelsPerUnit), PixelsPerUnit, c => draw(c.Units(PixelsPerUnit)))
        {
            // A fraction of the sprite's size, not metres.
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            Bands = bands,
        };

    /// <summary>
    /// For things that stand on the ground: placed by this pivot, they rest on the given point
    /// whatever their height.
    /// </summary>
    internal static readonly Vector2 BottomCentre = new(0.5f, 0);

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Recipe("ground_block", 2, 2, GroundBlock);
        yield return Recipe("grass_top", 4, 0.5f, GrassTop);
        // The sky changes only from top to bottom, so a strip 16 pixels wide and 1024 tall holds
        // the whole gradient and can be stretched sideways.
        yield return Recipe("sky", 0.125f, 8, Sky);
        yield return Recipe("hill_far", 16, 6, c => Hill(c, 16, 6, Color.FromHex("#86bfa8"), Color.FromHex("#a9d6c0"), Color.FromHex("#5e9c86"), 0), bands: 4);
        yield return Recipe("hill_near", 14, 5, c => Hill(c, 14, 5, Palette.GrassLight, Palette.Grass, Palette.GrassDark, 1), bands: 4);
        yield return Recipe("cloud", 4, 2, Cloud);
        yield return Recipe("tree", 3, 5, Tree, BottomCentre);
        yield return Recipe("bush", 2, 1.2f, Bush, BottomCentre);
    }

    static void GroundBlock(VectorCanvas c)
    {
        c.FillRect(0, 0, 2, 2, Brush.Vertical(0, Palette.DirtLight, 2, Palette.Dirt));
        // pebbles scattered on a fixed pattern, kept away from the edges so tiles join cleanly
        var rnd = new ArtRandom(7);
        for (int i = 0; i < 26; i++)
        {
            // The seed is fixed, so the pebbles come out the same each time. Every draw from rnd
            // shifts the ones after it: adding or reordering a call rearranges the rest of the
            // pattern.
            float x = 0.15f + rnd.Next() * 1.7f, y = 0.15f + rnd.Next() * 1.7f;
            float rx = 0.035f + rnd.Next() * 0.05f, ry = rx * (0.55f + rnd.Next() * 0.3f);
            c.FillEllipse(new Vector2(x, y), rx, ry, Palette.DirtDark.WithAlpha(0.75f));
            c.FillEllipse(new Vector2(x - rx * 0.3f, y - ry * 0.35f), rx * 0.45f, ry * 0.4f, Palette.DirtLight.WithAlpha(0.55f));
        }
        // Two pixels. The stroke is centred on its path, so the path is inset by half of that to
        // keep the whole line inside the tile.
        float edge = 2f / PixelsPerUnit;
        c.StrokePolygon(new[] { new Vector2(edge / 2, edge / 2), new Vector2(2 - edge / 2, edge / 2), new Vector2(2 - edge / 2, 2 - edge / 2), new Vector2(edge / 2, 2 - edge / 2) },
            edge, Palette.DirtDark);
    }

    static void GrassTop(VectorCanvas c)
    {
        // a whole number of waves, so the strip starts and ends at the same height
        const int Waves = 8;
        const float W = 4, top = 0.16f, amp = 0.06f;
        var edge = new VectorPath().MoveTo(0, top);
        float step = W / Waves;
        for (int i = 0; i < Waves; i++)
        {
            // Each wave is 0.5 m wide and starts and ends at top. Control points 0.12 higher lift
            // the curve by three quarters of that, so the crest is at 0.16 - 0.09 = 0.07.
            float x = i * step;
            edge.CubicTo(x + step * 0.3f, top - amp * 2, x + step * 0.7f, top - amp * 2, x + step, top);
        }
        // The same path under a second name: closing body closes edge too. The outline further
        // down therefore traces the waves again as an open line.
        var body = edge;
        body.LineTo(W, 0.5f).LineTo(0, 0.5f).Close();
        c.FillPath(body, Brush.Vertical(0.05f, Palette.GrassLight, 0.5f, Palette.Grass));
        // a darker fringe where the grass meets the dirt below
        c.Inside(body, l =>
        {
            // Sixteen small scallops, two to a wave, dipping from 0.42 to 0.46. The shape closes
            // at 0.6, below the 0.5 m sprite, so the dark colour reaches the bottom edge.
            var fringe = new VectorPath().MoveTo(0, 0.42f);
            for (int i = 0; i < Waves * 2; i++)
            {
                float x = i * step / 2;
                fringe.QuadTo(x + step / 4, 0.5f, x + step / 2, 0.42f);
            }
            fringe.LineTo(W, 0.6f).LineTo(0, 0.6f).Close();
            l.FillPath(fringe, Palette.GrassDark);
            l.FillRect(0, 0.2f, W, 0.05f, Color.White.WithAlpha(0.12f));
        });
        // The line starts and ends 0.1 m outside the sprite and follows only the top, so neither
        // its ends nor a side edge shows where strips meet.
        var outline = new VectorPath().MoveTo(-0.1f, top);
        outline.LineTo(0, top);
        for (int i = 0; i < Waves; i++)
        {
            float x = i * step;
            outline.CubicTo(x + step * 0.3f, top - amp * 2, x + step * 0.7f, top - amp * 2, x + step, top);
        }
        outline.LineTo(W + 0.1f, top);
        c.StrokePath(outline, Line, Palette.Outline);
    }

    static void Sky(VectorCanvas c) =>
        c.FillRect(0, 0, 1, 8, Brush.Vertical(0, Palette.SkyTop, 8, Color.FromHex("#d6f0fa")));

    static void Hill(VectorCanvas c, float w, float h, Color light, Color dark, Color line, int seed)
    {
        float m = Line;
        // The base lies 0.1 m below the sprite, which cuts off the stroke along the bottom. The
        // crest is kept Line + 0.02 below the top edge so its outline isn't cut.
        var hill = new VectorPath()
            .MoveTo(m, h + 0.1f)
            .CubicTo(w * 0.12f, h * 0.45f, w * 0.3f, m + 0.02f, w * 0.5f, m + 0.02f)
            .CubicTo(w * 0.7f, m + 0.02f, w * 0.88f, h * 0.45f, w - m, h + 0.1f)
            .Close();
        c.FillPath(hill, Brush.Vertical(0, light, h, dark));
        c.Inside(hill, l =>
        {
            // a broad lit flank and a few soft tufts
            l.FillEllipse(new Vector2(w * 0.38f, h * 0.35f), w * 0.18f, h * 0.22f, Color.White.WithAlpha(0.12f));
            // The seed differs between the two hills, so their tufts don't repeat.
            var rnd = new ArtRandom((uint)(11 + seed));
            for (int i = 0; i < 7; i++)
            {
                float x = w * (0.2f + 0.6f * rnd.Next()), y = h * (0.35f + 0.55f * rnd.Next());
                l.FillEllipse(new Vector2(x, y), 0.35f + 0.3f * rnd.Next(), 0.14f, Palette.Shade(dark, -0.12f).WithAlpha(0.5f));
            }
        });
        c.StrokePath(hill, Line, line);
    }

    static void Cloud(VectorCanvas c)
    {
        var puffs = Ink.Puffs((0.85f, 1.25f, 0.5f), (1.55f, 0.9f, 0.62f), (2.4f, 0.85f, 0.66f), (3.15f, 1.25f, 0.52f), (2.0f, 1.35f, 0.5f));
        var flat = Ink.RoundRect(0.7f, 1.1f, 2.6f, 0.65f, 0.32f);
        // Both pieces are stroked at 2 * Line before either is filled. The fills then cover the
        // inner half of the strokes and the lines where the pieces overlap, leaving one outline
        // around the joined shape.
        c.StrokePath(puffs, 2 * Line, Palette.Outline);
        c.StrokePath(flat, 2 * Line, Palette.Outline);
        c.FillPath(puffs, Color.White);
        c.FillPath(flat, Color.White);
        // shade along the bottom, inside the silhouette only
        var union = Ink.Puffs((0.85f, 1.25f, 0.5f), (1.55f, 0.9f, 0.62f), (2.4f, 0.85f, 0.66f), (3.15f, 1.25f, 0.52f), (2.0f, 1.35f, 0.5f));
        // Adds the flat base to the puffs so one clip covers both. The numbers repeat those of
        // puffs and flat above and must change with them.
        VectorCanvas.RoundedRectPath(union, 0.7f, 1.1f, 2.6f, 0.65f, 0.32f);
        c.Inside(union, l => l.FillEllipse(new Vector2(2, 1.95f), 1.7f, 0.4f, Color.FromHex("#dbe9f3")));
    }

    static void Tree(VectorCanvas c)
    {
        // trunk with a fork, then a crown of overlapping puffs
        var trunk = new VectorPath().MoveTo(1.25f, 4.975f).CubicTo(1.35f, 4.2f, 1.38f, 3.4f, 1.3f, 2.6f).LineTo(1.7f, 2.6f)
            .CubicTo(1.62f, 3.4f, 1.65f, 4.2f, 1.75f, 4.975f).Close();
        // The trunk and branch come before the crown, whose puffs hide their upper ends at y 2.6.
        c.Outlined(trunk, Brush.Linear(new Vector2(1.25f, 0), Palette.Bark, new Vector2(1.75f, 0), Palette.BarkDark), Line);
        var branch = new VectorPath().MoveTo(1.5f, 3.4f).QuadTo(1.9f, 3.1f, 2.05f, 2.6f);
        c.StrokePath(branch, 0.13f + 2 * Line, Palette.Outline);
        c.StrokePath(branch, 0.13f, Palette.Bark);

        var crown = Ink.Puffs((1.5f, 1.1f, 0.85f), (0.85f, 1.75f, 0.72f), (2.15f, 1.7f, 0.75f), (1.5f, 2.2f, 0.8f), (0.75f, 2.45f, 0.5f), (2.3f, 2.45f, 0.5f));
        c.StrokePath(crown, 2 * Line, Palette.Outline);
        c.FillPath(crown, Palette.Grass);
        c.Inside(crown, l =>
        {
            // The ellipse starts at y 2.4 and the crown ends at 3.0, so the shade shows only on
            // the lowest 0.6 m of leaves.
            l.FillEllipse(new Vector2(1.5f, 3.1f), 1.6f, 0.7f, Palette.GrassDark.WithAlpha(0.6f));
            l.FillCircle(new Vector2(1.2f, 0.85f), 0.45f, Palette.GrassLight.WithAlpha(0.8f));
            l.FillCircle(new Vector2(0.65f, 1.55f), 0.3f, Palette.GrassLight.WithAlpha(0.6f));
        });
        // a few leaf curls for texture
        foreach (var (x, y) in new[] { (1.9f, 1.3f), (1.1f, 2.0f), (2.0f, 2.2f) })
        {
            var curl = new VectorPath().MoveTo(x - 0.15f, y).QuadTo(x, y + 0.13f, x + 0.15f, y);
            c.StrokePath(curl, Line * 0.7f, Palette.GrassDark);
        }
    }

    /// <summary>
    /// Put together like Cloud: stroke both pieces, fill both, then shade inside a combined path
    /// that repeats their numbers. The base ends at 1.15 in a 1.2 m sprite, which leaves the
    /// outline 0.05 m of room above the pivot's edge.
    /// </summary>
    static void Bush(VectorCanvas c)
    {
        var bush = Ink.Puffs((0.55f, 0.78f, 0.38f), (1.0f, 0.55f, 0.48f), (1.45f, 0.78f, 0.38f));
        var base_ = Ink.RoundRect(0.2f, 0.7f, 1.6f, 0.45f, 0.2f);
        c.StrokePath(bush, 2 * Line, Palette.Outline);
        c.StrokePath(base_, 2 * Line, Palette.Outline);
        c.FillPath(bush, Palette.Grass);
        c.FillPath(base_, Palette.Grass);
        var union = Ink.Puffs((0.55f, 0.78f, 0.38f), (1.0f, 0.55f, 0.48f), (1.45f, 0.78f, 0.38f));
        VectorCanvas.RoundedRectPath(union, 0.2f, 0.7f, 1.6f, 0.45f, 0.2f);
        c.Inside(union, l =>
        {
            l.FillEllipse(new Vector2(1, 1.2f), 1.0f, 0.28f, Palette.GrassDark.WithAlpha(0.6f));
            l.FillCircle(new Vector2(0.85f, 0.35f), 0.16f, Palette.GrassLight.WithAlpha(0.8f));
        });
    }
}
