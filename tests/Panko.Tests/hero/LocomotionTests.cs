/*
 * Checks the hero's standing, walking, turning, jumping, crouching and movement sounds in a
 * running physics scene. Each test builds its own HeroScene, usually lets the body settle for a
 * second or more, then presses keys with Hold or sets controller fields, and advances game time
 * with Run. Run's callback samples values during the run, which catches peaks and short sounds
 * that a check at the end would miss. Results come partly from static fields of
 * move_controller_script, shared by all scenes.
 */
using System.Numerics;
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>
/// The controller's static fields, such as cupenie and facing_right, are common to the process.
/// Test classes in one xUnit collection do not run in parallel, so they cannot overwrite each
/// other's state.
/// </summary>
[Collection("engine")]
public class LocomotionTests
{
    [Fact]
    public void The_hero_stands_twenty_seconds_steady_above_the_ground()
    {
        using var s = new HeroScene();
        s.Run(1.5);
        float head0 = s.Head.Position.Y;
        // The head's range starts from its settled height, so lo and hi measure drift from there;
        // lowest starts at the largest float so that the first sample replaces it.
        float lo = head0, hi = head0, lowest = float.MaxValue, fastest = 0;
        s.Run(20, () =>
        {
            float y = s.Head.Position.Y;
            lo = MathF.Min(lo, y);
            hi = MathF.Max(hi, y);
            foreach (var rb in s.Bodies)
            {
                var p = rb.Position;
                Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y), rb.Name + " went NaN");
                lowest = MathF.Min(lowest, p.Y);
                fastest = MathF.Max(fastest, MathF.Max(rb.Velocity.Length(), MathF.Abs(rb.AngularVelocityRadians)));
            }
        });
        Assert.InRange(head0, 3.1f, 3.4f);
        Assert.InRange(lo, head0 - 0.1f, head0 + 0.1f);
        Assert.InRange(hi, head0 - 0.1f, head0 + 0.1f);
        Assert.True(lowest > 0.05f, $"a part centre sank to {lowest}");      // the feet sit on the ground at 0
        Assert.True(fastest < 1, $"a part moved at {fastest} while standing");
    }

    [Theory]
    [InlineData(3.5f, 8f, 11.5f)]
    [InlineData(2.0f, 4f, 6.6f)]
    public void Holding_right_walks_at_a_speed_capped_by_speed(float speed, float min, float max)
    {
        using var s = new HeroScene();
        s.Mcs.speed = speed;
        s.Run(1);
        float x0 = s.Root.Position.X;
        s.Hold("Right", 0, 3);
        float x1 = 0, fastest = 0;
        double t0 = Time.Now;
        s.Run(3, () =>
        {
            // The first second is left out of the peak, as it covers the start from rest.
            if (Time.Now - t0 > 1) fastest = MathF.Max(fastest, s.Root.Velocity.X);
            // Marks the position one second in. The window is 0.02 s wide, so frames of 1/60 s put
            // at least one sample inside it.
            if (Math.Abs(Time.Now - t0 - 1) < 0.01) x1 = s.Root.Position.X;
        });
        float dx = s.Root.Position.X - x0;
        Assert.InRange(dx, min, max);
        // Mean speed over the last two of the three seconds. At speed 3.5 it must lie between 2.8
        // and 3.675, at speed 2 between 1.6 and 2.1.
        float mean = (s.Root.Position.X - x1) / 2;
        Assert.InRange(mean, 0.8f * speed, 1.05f * speed);
        Assert.True(fastest < speed + 1f, $"peak {fastest}");
        Assert.True(move_controller_script.facing_right);
    }

    [Fact]
    public void A_small_input_turns_the_hero_but_neither_walks_nor_pushes()
    {
        using var s = new HeroScene(() => HeroScene.Panel());
        s.Run(1);
        float x0 = s.Root.Position.X;
        // Written straight to the panel, which is why this scene is built with one. At -0.4 the
        // hero turns left, yet the animator's Speed stays 0 for the whole run.
        s.Mcs.ovladanie.pos_x = -0.4f;
        float speedParam = 0;
        s.Run(2, () => speedParam = MathF.Max(speedParam, s.Mcs.anim.GetFloat("Speed")));
        Assert.False(move_controller_script.facing_right);
        Assert.Equal(0, speedParam);
        Assert.InRange(s.Root.Position.X - x0, -0.25f, 0.25f);
        Assert.True(s.Mcs.Transform.Mirror);
    }

    [Fact]
    public void A_turn_mirrors_the_body_and_keeps_every_hinge_reading()
    {
        using var s = new HeroScene();
        s.Run(1.5);
        var before = s.HingeAngles();
        // The root's X is the mirror axis: a head at x + 0.2 must end at x - 0.2, which is what 2
        // * x - headBefore.X gives.
        float x = s.Root.Position.X;
        var headBefore = s.Head.Position;
        // Called directly, without a key, so that no walking mixes into the comparison; one frame
        // later the hinges must still read within 2 of their old values.
        s.Mcs.facing_right_now(false);
        s.Game.Frames(1);
        var after = s.HingeAngles();
        Assert.False(move_controller_script.facing_right);
        foreach (var (name, angle) in before) Assert.True(MathF.Abs(after[name] - angle) < 2, $"{name}: {angle} -> {after[name]}");
        // the head mirrored about the root
        Assert.Equal(2 * x - headBefore.X, s.Head.Position.X, 1);
        s.Run(3);
        Assert.InRange(s.Head.Position.Y, headBefore.Y - 0.1f, headBefore.Y + 0.1f);
    }

    [Fact]
    public void A_jump_lifts_the_head_more_than_a_unit_and_lands_standing()
    {
        using var s = new HeroScene();
        s.Run(1.5);
        float head0 = s.Head.Position.Y, top = head0;
        s.Hold("Up", 0, 0.1);
        // The jump sets cas_po_skoku back to zero, so a small value this soon after the press
        // shows that the jump was accepted.
        s.Run(0.05);
        Assert.True(s.Mcs.cas_po_skoku < 0.15f);   // taken
        s.Run(4, () => top = MathF.Max(top, s.Head.Position.Y));
        Assert.True(top - head0 >= 1, $"head rose {top - head0}");
        Assert.InRange(s.Head.Position.Y, head0 - 0.1f, head0 + 0.1f);
    }

    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(1.6f, true)]
    public void A_jump_needs_one_and_a_half_seconds_since_the_last(float since, bool taken)
    {
        using var s = new HeroScene();
        s.Run(1.5);
        // Sets the time since the last jump by hand, so only the waiting time decides. The 0.05 s
        // run below takes 1.4 to about 1.45, still under 1.5, and a refused press leaves it there,
        // far above 0.15.
        s.Mcs.cas_po_skoku = since;                // standing, feet on the ground
        s.Hold("Up", 0, 0.1);
        s.Run(0.05);
        Assert.Equal(taken, s.Mcs.cas_po_skoku < 0.15f);
        // An accepted jump may be seen at three stages: the trigger still waiting, the jump as the
        // next state of a blend, or the jump as the current state.
        Assert.Equal(taken, s.Mcs.anim.IsTriggerSet("goto_skok") || s.Mcs.anim.GetCurrentStateName() == "panko01_skok" || s.Mcs.anim.GetNextStateName() == "panko01_skok");
    }

    [Fact]
    public void A_jump_needs_a_foot_on_the_ground_within_half_a_second()
    {
        using var s = new HeroScene(spawnY: 12);
        s.Run(0.8);                                // still falling: no foot has touched for 0.8 s
        s.Hold("Up", 0, 0.1);
        s.Run(0.05);
        // The timer was not set back, so the press in the air was refused.
        Assert.True(s.Mcs.cas_po_skoku > 0.5f);
        Assert.NotEqual("panko01_skok", s.Mcs.anim.GetCurrentStateName());
    }

    [Fact]
    public void Up_while_standing_only_tries_the_jump()
    {
        using var s = new HeroScene();
        s.Run(1.5);
        s.Hold("Up", 0, 0.1);
        s.Run(0.1);
        Assert.Equal(0, move_controller_script.cupenie);
        Assert.False(move_controller_script.vstavanie);
        Assert.False(s.Mcs.cupacik_active());
        // During a blend the jump is the next state; with no blend the next name is null and the
        // current state is checked instead.
        Assert.Equal("panko01_skok", s.Mcs.anim.GetNextStateName() ?? s.Mcs.anim.GetCurrentStateName());
    }

    [Fact]
    public void Down_crouches_and_tilts_the_root_towards_minus_seventy()
    {
        using var s = new HeroScene();
        s.Run(1);
        s.Hold("Down", 0, 0.1);
        s.Run(2.5);
        Assert.Equal(1, move_controller_script.cupenie);
        Assert.True(s.Mcs.cupacik_active());
        float a = s.Mcs.Transform.EulerAngles.Z;
        // The angle reads from 0 to 360, so -70 appears as 290 and the range 270 to 310 means -90
        // to -50.
        Assert.InRange(a, 270, 310);
        s.Run(4);
        Assert.InRange(s.Mcs.Transform.EulerAngles.Z, 270, 310);
        Assert.False(move_controller_script.padanie);
        Assert.StartsWith("panko01_crawl", s.Mcs.anim.GetCurrentStateName());
    }

    [Fact]
    public void Crawling_is_capped_at_seventy_percent_of_speed()
    {
        using var s = new HeroScene();
        s.Run(1);
        s.Hold("Down", 0, 0.1);
        s.Run(3);
        float x0 = s.Root.Position.X;
        s.Hold("Right", 0, 4);
        // The first second of crawling is left out of mean and peak; the 4 s hold covers it and
        // the 3 s measured after it.
        s.Run(1);
        float x1 = s.Root.Position.X, peak = 0;
        s.Run(3, () => peak = MathF.Max(peak, s.Root.Velocity.X));
        float mean = (s.Root.Position.X - x1) / 3;
        // 2.45 is 70 percent of 3.5; the 5 percent margin puts the upper limit at about 2.57.
        Assert.InRange(mean, 0.5f, 2.45f * 1.05f);
        Assert.True(peak < 2.45f + 1, $"peak {peak}");
        Assert.True(s.Root.Position.X - x0 > 2);
        Assert.Equal(1, move_controller_script.cupenie);
    }

    [Theory]
    [InlineData(false, -1f)]
    [InlineData(true, 0f)]
    public void A_crouched_turn_shifts_the_body_one_unit_when_it_has_legs(bool bez_noh, float shift)
    {
        using var s = new HeroScene();
        s.Run(1);
        s.Hold("Down", 0, 0.1);
        s.Run(2);
        s.Mcs.nemam_nohy = bez_noh;
        float x = s.Root.Position.X;
        s.Mcs.facing_right_now(false);
        // Read right after the call with no frame between, so the difference is the turn's own
        // shift and not physics motion.
        Assert.Equal(x + shift, s.Root.Transform.Position.X, 2);
    }
}

[Collection("engine")]
public class HeroSoundPlayTests
{
    [Fact]
    public void Walking_plays_the_two_footsteps_in_turn()
    {
        using var s = new HeroScene();
        s.Run(1);
        s.Hold("Right", 0, 3);
        int toggles = 0;
        bool last = s.Mcs.krok1, heard01 = false, heard02 = false;
        s.Run(2.5, () =>
        {
            // krok1 flips at each step, so its changes count steps: 3.2 a second over 2.5 s gives
            // about 8, the middle of the allowed range.
            if (s.Mcs.krok1 != last) { toggles++; last = s.Mcs.krok1; }
            heard01 |= s.Mcs.ps.is_playing("footstep01");
            heard02 |= s.Mcs.ps.is_playing("footstep02");
        });
        Assert.InRange(toggles, 4, 12);              // about 3.2 steps a second
        Assert.True(heard01 && heard02);
    }

    [Theory]
    [InlineData(1, "mjump01")]
    [InlineData(4, "fjump01")]
    public void A_jump_grunts_in_the_hero_s_voice_and_lands_with_a_thud(int typ, string grunt)
    {
        using var s = new HeroScene();
        // typ selects the voice and is static, so it outlives the scene; the test puts it back to
        // 1 at the end for those that follow.
        Panko.game._menu.typ = typ;
        s.Run(1.5);
        s.Hold("Up", 0, 0.1);
        s.Run(0.1);
        Assert.True(s.Mcs.ps.is_playing(grunt));
        bool thud = false;
        // The landing comes at some moment within these 3 s, so the thud is collected over the
        // whole run.
        s.Run(3, () => thud |= s.Mcs.ps.is_playing("telo_hit01"));
        Assert.True(thud);
        Assert.True(s.Mcs.zvuk_po_doskoku_uz_zaznel);
        Panko.game._menu.typ = 1;
    }
}
