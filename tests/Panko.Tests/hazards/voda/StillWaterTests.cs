/*
 * Checks what still water does to the bodies in it: plain crates, floating crates with Buoyancy,
 * and the hero. The water keeps two lists, objekty for the bodies it lifts and korene_vo_vode for
 * the hero's root, which only loses its gravity. Most tests first assert that a body is in the
 * water, so that the later check for an empty list or restored gravity cannot pass by accident. To
 * take the hero out, the pool is moved away from him.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.hazards.voda;

namespace Panko.Tests.hazards.voda;

/// <summary>Still water and what floats in it.</summary>
[Collection("engine")]
public class StillWaterTests
{
    /// <summary>A pool 6 by 6 standing on the meadow well away from the hero: its drawn top is at 6.</summary>
    static voda_skript Pool(float x = 30) => HazardScene.Place(WaterKinds.Pool, new Vector3(x, 3, 0), 6).GetComponent<voda_skript>();

    /// <summary>A crate held still by nothing but the water: no gravity, so only the lift moves it.</summary>
    static Rigidbody Weightless(float x, float y)
    {
        // Made non-kinematic so that forces can move it. With gravity off, any vertical speed it
        // gains comes from the water.
        var rb = HazardScene.Place("object_crate", new Vector3(x, y, 0), 0.5f).GetComponent<Rigidbody>();
        rb.IsKinematic = false;
        rb.UseGravity = false;
        return rb;
    }

    [Fact]
    public void The_surface_lies_below_the_drawn_top_and_the_lift_follows_from_it()
    {
        using var h = new HazardScene(() => Pool());
        h.Run(0.1);
        var v = Panko.Platform.GameObject.FindObjectOfType<voda_skript>();
        Assert.Equal(6 - voda_skript.pod_okrajom, v.hladina, 3);
        // The 3 is the height of the pool's centre, so the lift grows with the water above the
        // middle. A surface at 5.65, for example, gives 26.5.
        Assert.Equal(10 * (v.hladina - 3), v.vztlak, 3);
    }

    [Fact]
    public void Below_the_surface_the_lift_is_the_same_at_every_depth_and_above_it_there_is_none()
    {
        Rigidbody deep = null, shallow = null, above = null;
        voda_skript v = null;
        using var h = new HazardScene(() =>
        {
            v = Pool();
            deep = Weightless(28, 1);
            shallow = Weightless(30, 5);
            above = Weightless(32, 5.85f);    // its centre above the surface, its lower half still in the water
        });
        h.Run(0.2);
        // Being in the list and getting the damping depends on touching the water, while the lift
        // depends on the centre being below the surface. This crate has the first without the
        // second.
        Assert.Contains(above, v.objekty);
        Assert.Equal(1, deep.Drag);
        Assert.Equal(1, above.AngularDrag);
        // From rest, an acceleration of vztlak would give vztlak * 0.2 after 0.2 s. Half of that
        // is demanded, which leaves room for the drag. The run is kept short so that the shallow
        // crate does not rise through the surface before the two speeds are compared.
        Assert.True(deep.Velocity.Y > 0.5f * v.vztlak * 0.2f, $"the deep crate rose at {deep.Velocity.Y}");
        Assert.Equal(deep.Velocity.Y, shallow.Velocity.Y, 2);
        Assert.Equal(0, above.Velocity.Y, 3);
    }

    [Fact]
    public void A_floating_crate_dropped_in_settles_at_the_surface()
    {
        Rigidbody crate = null;
        voda_skript v = null;
        using var h = new HazardScene(() =>
        {
            v = Pool();
            // Starts 3 above the pool's top, so it falls in with some speed. The lowest point is
            // tracked to prove that it really dived before it settled.
            crate = HazardScene.Place(WaterKinds.FloatingCrate, new Vector3(30, 9, 0)).GetComponent<Rigidbody>();
        });
        var b = crate.GetComponent<Buoyancy>();
        float lowest = float.MaxValue;
        h.S.Run(8, () => lowest = MathF.Min(lowest, crate.Position.Y));
        Assert.True(b.isInWater);
        Assert.Equal(5, crate.Drag);
        Assert.Equal(2, crate.AngularDrag);
        Assert.True(lowest < v.hladina, $"it never went under: lowest {lowest}");
        Assert.InRange(crate.Position.Y, v.hladina - 1.2f, v.hladina + 0.6f);
        Assert.True(crate.Velocity.Length() < 1, $"still moving at {crate.Velocity}");
    }

    [Fact]
    public void A_floating_crate_lifted_out_is_dry_again_and_keeps_its_damping()
    {
        Rigidbody crate = null;
        using var h = new HazardScene(() =>
        {
            Pool();
            crate = HazardScene.Place(WaterKinds.FloatingCrate, new Vector3(30, 4, 0)).GetComponent<Rigidbody>();
        });
        h.Run(0.3);
        var b = crate.GetComponent<Buoyancy>();
        Assert.True(b.isInWater);
        // The pool reaches only from x 27 to 33, so this is well outside it.
        crate.Position = new Vector3(45, 4, 0);
        h.Run(0.2);
        Assert.False(b.isInWater);
        // Only the wet state is undone on leaving; the drag of 5 stays on the crate.
        Assert.Equal(5, crate.Drag);
    }

    [Fact]
    public void The_heros_root_loses_its_gravity_in_the_water_and_gets_it_back_on_leaving()
    {
        voda_skript v = null;
        using var h = new HazardScene(() => v = Pool(0));
        h.Run(0.3);
        Assert.False(h.S.Root.UseGravity);
        // The root is handled apart from the lifted bodies: it loses its gravity but gets no lift
        // of its own.
        Assert.DoesNotContain(h.S.Root, v.objekty);
        // the limbs are what float
        Assert.Contains(h.Part("torso").GetComponent<Rigidbody>(), v.objekty);
        v.Transform.Position = new Vector3(60, 3, 0);
        h.Run(0.2);
        Assert.True(h.S.Root.UseGravity);
        Assert.Empty(v.objekty);
    }

    [Fact]
    public void A_collider_switched_off_and_on_inside_does_not_keep_the_root_in_the_water_after_it_leaves()
    {
        voda_skript v = null;
        using var h = new HazardScene(() => v = Pool(0));
        h.Run(0.3);
        Assert.Contains(h.S.Root, v.korene_vo_vode);
        var cap = h.Mcs.cap;
        // Switching the collider off and on lets the root enter a second time without having
        // moved. If that were counted as one more entry with no matching exit, the single exit
        // below would leave the root in the list with its gravity off.
        cap.Enabled = false;
        h.Run(0.1);
        cap.Enabled = true;
        h.Run(0.1);
        Assert.False(h.S.Root.UseGravity);
        v.Transform.Position = new Vector3(60, 3, 0);
        h.Run(0.2);
        Assert.Empty(v.korene_vo_vode);
        Assert.True(h.S.Root.UseGravity);
    }

    [Fact]
    public void A_body_destroyed_in_the_water_is_dropped_from_its_list()
    {
        Rigidbody crate = null;
        voda_skript v = null;
        using var h = new HazardScene(() =>
        {
            v = Pool();
            crate = Weightless(30, 2);
        });
        h.Run(0.2);
        Assert.Contains(crate, v.objekty);
        // The body vanishes while inside and never moves out of the water, yet its entry must be
        // gone 0.1 s later.
        Panko.Platform.GameObject.Destroy(crate.GameObject);
        h.Run(0.1);
        Assert.Empty(v.objekty);
    }

    [Fact]
    public void Water_with_nobody_in_it_and_no_hero_runs_quietly()
    {
        // A bare GameFixture is used because HazardScene brings a hero along. The run passes if a
        // second of updates throws nothing, and the last check confirms that there was no hero to
        // find.
        using var g = new GameFixture();
        voda_skript v = null;
        g.Engine.Load("water_only", () => v = Pool(0));
        g.RunGame(1);
        Assert.Empty(v.objekty);
        Assert.Null(Panko.hazards.zasah.mcs());
    }
}
