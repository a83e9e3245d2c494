/*
 * Builds the single recipe for the goal sprite. All yields it with its pixel size and a callback;
 * when the callback runs, it scales the canvas to metres and hands it to Flag. Flag paints back to
 * front, so cloth, pole, knob and foot must keep their order.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>The goal's flag: a pole on a stone foot with a checkered flag waving from its top, in metres.</summary>
internal static class GoalArt
{
    const float W = 1.6f, H = 2.6f;
    const float Line = Ink.WorldLine;

    public static IEnumerable<SpriteRecipe> All()
    {
        // The casts drop any fraction of a pixel: at 128 pixels per unit, a width of 1.6 gives
        // 204.8 and so 204.
        yield return new SpriteRecipe("goal_flag", (int)(W * WorldArt.PixelsPerUnit), (int)(H * WorldArt.PixelsPerUnit), WorldArt.PixelsPerUnit,
            c => Flag(c.Units(WorldArt.PixelsPerUnit)));
    }

    static void Flag(VectorCanvas c)
    {
        const float poleX = 0.32f, top = 0.22f, flagRight = 1.52f, flagBottom = 1.0f;
        // the cloth: its free edge waves, so the right side is drawn as curves
        var cloth = new VectorPath().MoveTo(poleX, top)
            .CubicTo(0.7f, top - 0.12f, 1.1f, top + 0.12f, flagRight, top)
            .CubicTo(flagRight - 0.06f, 0.45f, flagRight + 0.06f, 0.75f, flagRight, flagBottom)
            .CubicTo(1.1f, flagBottom + 0.12f, 0.7f, flagBottom - 0.12f, poleX, flagBottom)
            .Close();
        c.FillPath(cloth, Palette.Cream);
        c.Inside(cloth, l =>
        {
            const int cols = 6, rows = 4;
            // Squares are 0.2 wide and 0.245 high. The extra 0.2 of height, with the start 0.1
            // above top, makes the rows span 0.12 to 1.1, so the wavy edges stay covered.
            float cw = (flagRight - poleX) / cols, ch = (flagBottom - top + 0.2f) / rows;
            for (int i = 0; i < cols; i++)
                for (int j = 0; j < rows; j++)
                    if ((i + j) % 2 == 0) l.FillRect(poleX + i * cw, top - 0.1f + j * ch, cw, ch, Palette.Outline);
            l.FillRect(poleX, top - 0.2f, flagRight - poleX, 0.3f, Color.White.WithAlpha(0.12f));
        });
        c.StrokePath(cloth, Line, Palette.Outline);

        // pole, golden knob and stone foot
        c.FillCapsule(new Vector2(poleX, 0.16f), new Vector2(poleX, H - 0.2f), 0.06f, Palette.Outline);
        c.FillCapsule(new Vector2(poleX, 0.18f), new Vector2(poleX, H - 0.22f), 0.032f, Palette.Steel);
        c.FillCircle(new Vector2(poleX, 0.13f), 0.11f, Palette.Outline);
        c.FillCircle(new Vector2(poleX, 0.13f), 0.075f, Palette.Gold);
        c.FillCircle(new Vector2(poleX - 0.025f, 0.105f), 0.025f, Palette.GoldLight);
        var foot = new VectorPath();
        // Hides the pole's lower end, as the foot spans 2.34 to 2.56.
        VectorCanvas.RoundedRectPath(foot, poleX - 0.28f, H - 0.26f, 0.56f, 0.22f, 0.07f);
        c.Outlined(foot, Brush.Vertical(H - 0.26f, Palette.Steel, H - 0.04f, Palette.SteelDark), Line);
    }
}
