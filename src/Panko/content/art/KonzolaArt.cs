/*
 * Yields the grab bar's sprite as one recipe, whose callback paints three capsules in world units,
 * each thinner than the one under it.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>The grab bar: a steel tube with dark end caps.</summary>
internal static class KonzolaArt
{
    const float W = 1.6f, H = 0.14f;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("konzola_bar", (int)(W * WorldArt.PixelsPerUnit), (int)(H * WorldArt.PixelsPerUnit) + 2, WorldArt.PixelsPerUnit, c =>
        {
            var u = c.Units(WorldArt.PixelsPerUnit);
            // The radius is half of H, so this capsule touches the strip's edges; the 0.045 steel
            // over it leaves a 0.025 rim.
            u.FillCapsule(new Vector2(0.07f, H / 2), new Vector2(W - 0.07f, H / 2), 0.07f, Palette.Outline);
            u.FillCapsule(new Vector2(0.08f, H / 2), new Vector2(W - 0.08f, H / 2), 0.045f, Palette.Steel);
            u.FillCapsule(new Vector2(0.1f, H / 2 - 0.02f), new Vector2(W - 0.1f, H / 2 - 0.02f), 0.012f, Color.White.WithAlpha(0.5f));
        });
    }
}
