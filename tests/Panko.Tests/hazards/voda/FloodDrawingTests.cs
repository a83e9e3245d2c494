/*
 * Checks how a flood is drawn where it meets the ground, by inspecting renderers and not pixels.
 * Ground that the water covers now or will cover at its top gets copies of its sprites, found by
 * the name in zem_pred_vodou.meno_kopie, which are ordered over the water and masked by it. A
 * second test follows the surface line over time and compares it with the top of the water sprite.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.hazards.voda;

namespace Panko.Tests.hazards.voda;

/// <summary>A flood that starts inside the ground: the ground stays drawn in front of it, the open space looks wet.</summary>
[Collection("engine")]
public class FloodDrawingTests
{
    static SpriteRenderer Water(zaplava_skript z) => z.GetComponentInChildren<SpriteRenderer>(true);

    static List<SpriteRenderer> Copies(GameObject ground)
        => ground.GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.Name == zem_pred_vodou.meno_kopie).ToList();

    [Fact]
    public void Ground_the_flood_covers_or_will_cover_is_drawn_over_it_inside_the_water_only()
    {
        zaplava_skript z = null;
        GameObject inside = null, ahead = null, beside = null, above = null, crate = null;
        using var h = new HazardScene(() =>
        {
            // a flood 20 wide from -4 to 0 that stops with its centre at 3, its top at 5
            z = HazardScene.Place(WaterKinds.Flood, new Vector3(60, -2, 0), new Vector2(20, 4)).GetComponent<zaplava_skript>();
            z.vrchna_poloha = 3;
            // The flood spans x 50 to 70 and its top will rise from 0 to 5. This block (y -2 to 0)
            // is covered from the start, and the next one (y 3.5 to 4.5) only later.
            inside = LevelWorld.Block("inside", new Vector2(58, -1), new Vector2(4, 2));
            ahead = LevelWorld.Block("ahead", new Vector2(64, 4), new Vector2(3, 1));
            // Starts at x 73, 3 past the flood's right edge, while the block after it starts at y
            // 7, 2 over the final top.
            beside = LevelWorld.Block("beside", new Vector2(75, -1), new Vector2(4, 2));
            above = LevelWorld.Block("above", new Vector2(60, 8), new Vector2(4, 2));
            // Lies in the water like the first block but is a loose body and not ground, so it
            // must get no copies.
            crate = HazardScene.Place("object_crate", new Vector3(66, -1, 0));
            crate.GetComponent<Rigidbody>().IsKinematic = false;
        });
        h.Run(0.2);
        var water = Water(z);
        var line = z.GetComponentInChildren<LineRenderer>(true);
        foreach (var ground in new[] { inside, ahead })
        {
            // The copies hang under the same ground object, so they are filtered out by name to
            // leave the ground's own sprites to compare with.
            var own = ground.GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.Name != zem_pred_vodou.meno_kopie).ToList();
            var copies = Copies(ground);
            // dirt and grass alike
            Assert.Equal(own.Count, copies.Count);
            Assert.Equal(own.Select(r => r.Sprite), copies.Select(c => c.Sprite));
            foreach (var c in copies)
            {
                Assert.Equal(water.SortingLayer, c.SortingLayer);
                Assert.True(c.SortingOrder > water.SortingOrder && c.SortingOrder > line.SortingOrder, $"order {c.SortingOrder}");
                Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, c.MaskInteraction);
                Assert.Same(water, c.Mask);
                // A copy's parent carries the sprite it repeats. Equal bounds mean that the copy
                // lies exactly over it.
                Assert.Equal(c.Transform.Parent.GameObject.GetComponent<SpriteRenderer>().Bounds, c.Bounds);
            }
        }
        Assert.Empty(Copies(beside));
        Assert.Empty(Copies(above));
        Assert.Empty(Copies(crate));
    }

    [Fact]
    public void The_surface_line_stays_inside_the_waters_drawing()
    {
        zaplava_skript z = null;
        using var h = new HazardScene(() => z = HazardScene.Place(WaterKinds.Flood, new Vector3(60, -2, 0), new Vector2(20, 4)).GetComponent<zaplava_skript>());
        var water = Water(z);
        var line = z.GetComponentInChildren<LineRenderer>(true);
        float highest = float.MinValue;
        // The line reaches half its width above its points, so this is the height of its upper
        // edge over the water's top, negative when below. The upper limit of 0.001 only allows for
        // rounding, and the lower one demands that the line comes within 0.2 of the top.
        h.S.Run(2, () => highest = MathF.Max(highest, line.Points.Max(p => p.Y) + line.Width / 2 - water.Bounds.Value.Top));
        Assert.InRange(highest, -0.2f, 1e-3f);
    }
}
