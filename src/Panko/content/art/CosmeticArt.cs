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
    /// The top-left corner: the square where the top and left bands cross, rounded at its outer corner. The
    /// edges run under it up to the piece's centre; covering the whole crossing hides their ends and their
    /// inner rims there, so only the inner corner's own bit of rim shows.
    /// </summary>
    static void Corner(VectorCanvas c)
    {
        float o = 0.5f - Band / 2 - Ink.WorldLine, i = 0.5f - Band / 2, inner = 0.5f + Band / 2, reach = 1 - o;
        c.FillPath(Cap(o, reach, Rounding), Palette.Outline);
        var wood = Cap(i, reach, Rounding - Ink.WorldLine);
        c.FillPath(wood, Brush.Vertical(i, Palette.WoodLight, inner, Palette.Wood));
        // below the diagonal the grain runs as on the side edges
        c.Inside(wood, l => l.FillPolygon(new[] { new Vector2(i, i), new Vector2(reach, reach), new Vector2(i, reach) },
            Brush.Linear(new Vector2(i, 0), Palette.WoodLight, new Vector2(inner, 0), Palette.Wood)));
        c.FillRect(inner, inner, reach - inner, reach - inner, Palette.Outline);
        float shine = 0.5f - Band / 4 - Ink.WorldLine * 0.3f, thin = Ink.WorldLine * 0.6f;
        c.FillRect(shine + Rounding / 2, shine, reach - shine - Rounding / 2, thin, Color.White.WithAlpha(0.45f));
        c.FillRect(shine, shine + Rounding / 2, thin, reach - shine - Rounding / 2, Color.White.WithAlpha(0.45f));
    }

    /// <summary>The square from (<paramref name="at"/>, <paramref name="at"/>) to (<paramref name="reach"/>,
    /// <paramref name="reach"/>), y down, its top-left corner rounded.</summary>
    static VectorPath Cap(float at, float reach, float radius) => new VectorPath()
        .MoveTo(at + radius, at).LineTo(reach, at).LineTo(reach, reach).LineTo(at, reach).LineTo(at, at + radius)
        .ArcTo(new Vector2(at + radius, at + radius), radius, MathF.PI, MathF.PI * 1.5f).Close();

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
