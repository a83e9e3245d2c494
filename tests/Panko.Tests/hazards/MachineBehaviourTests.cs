/*
 * Each test places one kind of machine through MachineScene.Place inside the callback given to
 * HeroScene, so the machine exists before the first step, and keeps it in a captured local. It
 * then sets the machine's timings, runs simulated seconds and compares position, flags or
 * Tweens.ActiveCount with a value read earlier. Time and Tweens are static, so pending calls are
 * counted against a baseline and a changed time scale has to be put back.
 */
using System.Numerics;
using Panko.hazards;
using Panko.Tests.hero;

namespace Panko.Tests.hazards;

/// <summary>The smaller machines: what the hero's distance starts, the one call the chaser and the chair keep,
/// movers that carry kinematic bodies by the step, and the pendulum's push.</summary>
[Collection("engine")]
public class MachineBehaviourTests
{
    [Fact]
    public void A_chaser_wakes_once_after_its_delay_and_one_destroyed_first_leaves_no_call_behind()
    {
        GameObject a = null, b = null;
        using var s = new HeroScene(() =>
        {
            a = MachineScene.Place("prenasledovac", new Vector2(1, 0.95f));
            b = MachineScene.Place("prenasledovac", new Vector2(-1, 0.95f));
        });
        // The delay is set before the first step, because the hero stands near enough to start
        // both waits at once.
        foreach (var go in new[] { a, b }) go.GetComponent<prenasledovac_skript>().oneskorenie = 1;
        // The baseline lets the later counts ignore calls that belong to the rest of the scene.
        int before = Tweens.ActiveCount;
        s.Run(0.3);
        Assert.Equal(before + 2, Tweens.ActiveCount);             // one call each, however many steps the hero is near
        GameObject.Destroy(b);
        s.Run(0.2);
        Assert.Equal(before + 1, Tweens.ActiveCount);
        Assert.False(a.GetComponent<prenasledovac_skript>().aktivny);
        // Only 0.5 s of the 1 s delay has passed before this run; it brings the total to 1.2 s, so
        // the wake falls inside it.
        s.Run(0.7);
        Assert.True(a.GetComponent<prenasledovac_skript>().aktivny);
        Assert.False(a.GetComponent<Rigidbody>().IsKinematic);
        // The wake used up its call, so the count is back at the baseline.
        Assert.Equal(before, Tweens.ActiveCount);
    }

    [Fact]
    public void A_rocking_chair_rocks_back_ten_degrees_and_forward_and_leaves_nothing_pending_when_gone()
    {
        GameObject chair = null;
        using var s = new HeroScene(() => chair = MachineScene.Place("hojdacia_stolicka", new Vector2(-6, 0)));
        s.Run(3.0);
        Assert.Equal(10, chair.Transform.Angle, 0.5);              // 100 counted from upright at 90
        s.Run(2.05);
        // Adding and subtracting 1 around the wrap keeps an angle just below 360 close to 0: 359.8
        // becomes 360.8, then 0.8, then -0.2, which is within 0.5.
        Assert.Equal(0, Transform.Normalize360(chair.Transform.Angle + 1) - 1, 0.5);
        int withChair = Tweens.ActiveCount;
        GameObject.Destroy(chair);
        s.Run(0.1);
        Assert.Equal(withChair - 1, Tweens.ActiveCount);           // only the wait for the next rock was pending
        // Nothing is asserted afterwards; the run only lets the time pass in which a leftover rock
        // would come due on the destroyed chair.
        s.Run(8);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void A_barrier_vanishes_its_delay_after_the_hero_comes_near(float delay)
    {
        GameObject bar = null;
        using var s = new HeroScene(() => bar = MachineScene.Place("zabrana", new Vector2(4, 1.5f)));
        bar.GetComponent<zabrana_skript>().oneskorenie = delay;
        s.Run(0.1);
        Assert.Equal(delay == 0, bar.IsDestroyed);
        if (delay == 0) return;
        // With a delay of 1.5 this stops at 1.4 s, just before the barrier goes, and the next run
        // ends at 1.6 s, just after.
        s.Run(delay - 0.2);
        Assert.False(bar.IsDestroyed);
        s.Run(0.2);
        Assert.True(bar.IsDestroyed);
    }

    [Fact]
    public void A_pop_out_block_slides_out_as_the_hero_nears_and_back_when_it_leaves()
    {
        GameObject block = null;
        using var s = new HeroScene(() => block = MachineScene.Place("vystrkovaci_blok", new Vector2(9, 5)));
        float x0 = block.Transform.Position.X;
        s.Run(1);
        Assert.Equal(x0, block.Transform.Position.X, 0.01);        // 9 away: more than 6.5
        // The key is released before the 3 s run ends, so the block is checked with the hero
        // standing within range.
        s.Hold("Right", 0, 2);
        s.Run(3);
        Assert.True(block.GetComponent<vystrkovanie_skript>().vysunuty, $"hero at {s.Root.Position}");
        Assert.Equal(x0 + 0.35f, block.Transform.Position.X, 0.01);
        s.Hold("Left", 0, 3);
        s.Run(4);
        Assert.False(block.GetComponent<vystrkovanie_skript>().vysunuty);
        Assert.Equal(x0, block.Transform.Position.X, 0.01);
    }

    [Fact]
    public void A_mover_carries_a_kinematic_body_by_the_step_and_stays_put_while_paused()
    {
        GameObject go = null;
        using var s = new HeroScene(() =>
        {
            go = MachineScene.Place("posuvna_plosina", new Vector2(-20, 6));
            go.GetComponent<Rigidbody>().IsKinematic = true;
        });
        go.GetComponent<posuvanie_skript>().rychlost = 2;
        s.Run(1);
        // Measuring from the end of the first second keeps the start of the motion out of the
        // speed check.
        float x1 = go.Transform.Position.X;
        s.Run(1);
        Assert.Equal(2, go.Transform.Position.X - x1, 0.05);       // 2 units a game second
        Time.TimeScale = 0;
        // Game time stands still at scale 0, so progress is counted in frames here.
        s.Game.Frames(30);
        Assert.Equal(x1 + 2, go.Transform.Position.X, 0.05);
        // A velocity worked out as distance over a zero time step would be NaN or infinite, which
        // this check would catch.
        Assert.True(float.IsFinite(go.GetComponent<Rigidbody>().Velocity.X));
        // The scale is static and outlives the scene, so it is set back for the tests that follow.
        Time.TimeScale = 1.8f;
    }

    [Fact]
    public void A_pendulum_turns_its_push_round_past_each_horizontal_and_keeps_swinging()
    {
        GameObject go = null;
        using var s = new HeroScene(() => go = MachineScene.Place("kyvadlo", new Vector2(-20, 9)));
        var f = go.GetComponent<ConstantForce>();
        var signs = new List<float>();
        float lo = 0, hi = 0;
        s.Run(20, () =>
        {
            // Wraps the angle to the half turn either side of 0, so 270 reads as -90 and the two
            // sides of the swing can be told apart.
            float a = Transform.Normalize360(go.Transform.Angle + 180) - 180;
            lo = MathF.Min(lo, a);
            hi = MathF.Max(hi, a);
            // Stores a sign only when it differs from the last one: +, +, -, -, + leaves three
            // entries. The first is the starting direction, so the four asked for below mean at
            // least three reversals.
            if (signs.Count == 0 || MathF.Sign(f.RelativeForce.X) != signs[^1]) signs.Add(MathF.Sign(f.RelativeForce.X));
        });
        Assert.True(signs.Count >= 4, $"{signs.Count} turns of the push");
        Assert.True(lo < -90 && hi > 90, $"swung {lo}..{hi}");
    }
}
