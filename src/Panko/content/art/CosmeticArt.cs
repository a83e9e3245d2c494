using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// The pieces of a world nine-slice frame (light, so the frame's colour tints them) and a round mask. A frame's
/// body is 2x2 units; its corner pieces are 1x1 and its edges 2 long and 1 thick, centred on the body's edges,
/// so a frame scaled by <c>size</c> draws a band <c>size</c> wide half inside, half outside its body.
/// </summary>
internal static class CosmeticArt
{
    const float Band = 0.42f;                // the frame's band, of a piece's 1-unit thickness
    const float Rounding = 0.22f;            // the outer rim's rounding at a corner: at most the band's outer half-width

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("ram_stred", 2, 2, Body);
        yield return WorldArt.Recipe("ram_roh", 1, 1, Corner);
        yield return WorldArt.Recipe("ram_hrana_h", 2, 1, c => Edge(c, horizontal: true));
        yield return WorldArt.Recipe("ram_hrana_v", 1, 2, c => Edge(c, horizontal: false));
        yield return WorldArt.Recipe("maska_kruh", 2, 2, Disc);
    }

    static void Body(VectorCanvas c)
    {
        c.FillRect(0, 0, 2, 2, Brush.Vertical(0, Palette.Cream, 2, Palette.CreamShade));
    }

    /// <summary>
    /// The top-left corner: the band turns round the piece's centre (the body's corner). The edges run under the
    /// corners up to that centre, so only the outer rim is rounded, within the half of the piece the edges do
    /// not reach, and the inner corner stays square: no edge end shows past a corner.
    /// </summary>
    static void Corner(VectorCanvas c)
    {
        float outer = Band / 2 + Ink.WorldLine, o = 0.5f - outer, i = 0.5f - Band / 2;
        c.FillRoundedRect(o, o, 2, 2 * outer, Rounding, Palette.Outline);
        c.FillRoundedRect(o, o, 2 * outer, 2, Rounding, Palette.Outline);
        c.FillRoundedRect(i, i, 2, Band, Rounding - Ink.WorldLine, Brush.Vertical(i, Palette.WoodLight, i + Band, Palette.Wood));
        c.FillRoundedRect(i, i, Band, 2, Rounding - Ink.WorldLine, Brush.Linear(new Vector2(i, 0), Palette.WoodLight, new Vector2(i + Band, 0), Palette.Wood));
        float shine = 0.5f - Band / 4 - Ink.WorldLine * 0.3f;
        c.FillRect(shine + Rounding / 2, shine, 2, Ink.WorldLine * 0.6f, Color.White.WithAlpha(0.45f));
        c.FillRect(shine, shine + Rounding / 2, Ink.WorldLine * 0.6f, 2, Color.White.WithAlpha(0.45f));
    }

    static void Edge(VectorCanvas c, bool horizontal)
    {
        float w = horizontal ? 2 : 1, h = horizontal ? 1 : 2;
        float half = Band / 2 + Ink.WorldLine;
        if (horizontal)
        {
            c.FillRect(-0.1f, 0.5f - half, w + 0.2f, 2 * half, Palette.Outline);
            c.FillRect(-0.1f, 0.5f - Band / 2, w + 0.2f, Band, Brush.Vertical(0.5f - Band / 2, Palette.WoodLight, 0.5f + Band / 2, Palette.Wood));
            c.FillRect(-0.1f, 0.5f - Band / 4 - Ink.WorldLine * 0.3f, w + 0.2f, Ink.WorldLine * 0.6f, Color.White.WithAlpha(0.45f));
        }
        else
        {
            c.FillRect(0.5f - half, -0.1f, 2 * half, h + 0.2f, Palette.Outline);
            c.FillRect(0.5f - Band / 2, -0.1f, Band, h + 0.2f, Brush.Linear(new Vector2(0.5f - Band / 2, 0), Palette.WoodLight, new Vector2(0.5f + Band / 2, 0), Palette.Wood));
            c.FillRect(0.5f - Band / 4 - Ink.WorldLine * 0.3f, -0.1f, Ink.WorldLine * 0.6f, h + 0.2f, Color.White.WithAlpha(0.45f));
        }
    }

    static void Disc(VectorCanvas c) => c.FillCircle(new Vector2(1, 1), 0.96f, Color.White);
}
