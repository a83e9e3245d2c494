/*
 * Drives an Animator through real engine frames and checks what it does to a small skeleton. Run
 * loads a scene holding the skeleton and hands back the fixture, the object and the animator; a
 * test then sets parameters, advances time and reads state names, bone angles and the calls
 * recorded by RigScript. Many clips hold the arm at one angle, so that angle tells which state is
 * posing it. Parameter changes take effect when time next advances, while Play and CrossFade act
 * within the call. Each test disposes the fixture it was given.
 */
using static Panko.Tests.Platform.Anim.AnimTestRig;

namespace Panko.Tests.Platform.Anim;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests read and hook static
/// state (Time.FixedStepCount, Log.Written), so running beside another engine test could mix their
/// results.
/// </summary>
[Collection("engine")]
public class AnimatorTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which the tests do with a using
    /// declaration straight after the call.
    /// </summary>
    static (EngineFixture f, GameObject skel, Animator anim) Run(AnimatorController controller, Action<Animator> setup = null)
    {
        var f = new EngineFixture();
        GameObject skel = null;
        Animator anim = null;
        f.Load("s", () =>
        {
            skel = Skeleton();
            anim = skel.AddComponent<Animator>();
            anim.Controller = controller;
            // Runs after the controller is assigned and before the test advances any frame, so a
            // changed Speed or UpdateMode counts from the start of the clip.
            setup?.Invoke(anim);
        });
        return (f, skel, anim);
    }

    /// <summary>idle (arm 0) and walk (arm 40) switched by Speed; a one-shot jump (arm 90) on a trigger.</summary>
    static AnimatorController Locomotion(float blend = 0)
    {
        // Speed starts at 0 and idle is added first, so an animator on this controller begins in
        // idle with the arm at 0.
        var c = new AnimatorController().AddFloat("Speed").AddTrigger("jump");
        var idle = c.AddState("idle", Hold("idle", 0));
        var walk = c.AddState("walk", Hold("walk", 40));
        var jump = c.AddState("jump", Hold("jump", 90, loop: false, length: 0.5f));
        idle.AddTransition("walk").When(ConditionMode.Greater, "Speed", 0.1f).Blend(blend);
        walk.AddTransition("idle").When(ConditionMode.Less, "Speed", 0.1f).Blend(blend);
        // This transition has no Blend, so a jump cuts in within one frame even when the blend
        // argument is above zero.
        idle.AddTransition("jump").When("jump");
        // With no condition, the end of the clip alone sends jump back: 0.5 s, or 30 frames.
        jump.AddTransition("idle").ExitAt(1);
        return c;
    }

    [Fact]
    public void A_clip_drives_bone_angles_with_linear_and_smooth_keys()
    {
        // At a quarter of the clip the linear arm stands at 90 * 0.25 = 22.5, and the smooth hand
        // at 90 * (3 * 0.0625 - 2 * 0.015625) = 14.0625.
        var clip = new AnimationClip("swing", 1, loop: true)
            .Angle("arm", AnimationCurve.Linear((0, 0), (1, 90)))
            .Angle("arm/hand", AnimationCurve.Smooth((0, 0), (1, 90)));
        var c = new AnimatorController();
        c.AddState("swing", clip);
        var (f, skel, anim) = Run(c);
        using var _ = f;
        f.Frames(15); // 0.25 s
        Assert.Equal(22.5f, ArmAngle(skel), 2);
        Assert.Equal(14.0625f, HandAngle(skel), 2);
        f.Frames(60); // loops back to 0.25
        Assert.Equal(22.5f, ArmAngle(skel), 1);
        // The pose wraps on each loop but NormalizedTime does not: it goes on counting passes, so
        // 75 frames of a 1 s clip read 1.25.
        Assert.Equal(0.25f + 1f, anim.NormalizedTime, 3);
    }

    [Fact]
    public void Member_curves_drive_a_components_float_bool_int_property_and_colour_alpha()
    {
        // An empty path means the animated object itself. At 0.25 s the Count curve gives 2.5 and
        // the int becomes 3, so the value is rounded, not cut off; at 0.75 s 7.5 becomes 8.
        var clip = new AnimationClip("feet", 1, loop: false)
            .Member("", "RigScript", "Lift", AnimationCurve.Linear((0, 0), (1, 2)))
            .Member("", "RigScript", "Planted", AnimationCurve.Bool((0, false), (0.5f, true)))
            .Member("", "RigScript", "Count", AnimationCurve.Linear((0, 0), (1, 10)))
            .Member("", "RigScript", "Power", AnimationCurve.Linear((0, 5), (1, 6)))
            .Member("", "RigScript", "Tint.A", AnimationCurve.Linear((0, 1), (1, 0)));
        var c = new AnimatorController();
        c.AddState("feet", clip);
        var (f, skel, _) = Run(c);
        using var __ = f;
        var s = skel.GetComponent<RigScript>();
        f.Frames(15);
        Assert.Equal((0.5f, false, 3, 5.25f), (s.Lift, s.Planted, s.Count, s.Power));
        Assert.Equal(0.75f, s.Tint.A, 3);
        // Driving Tint.A must write one channel and leave the rest of the colour as it was.
        Assert.Equal(1f, s.Tint.R);
        f.Frames(30);
        Assert.Equal(1.5f, s.Lift, 3);
        Assert.Equal((true, 8), (s.Planted, s.Count));
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_is_consumed_once()
    {
        var (f, skel, anim) = Run(Locomotion());
        using var _ = f;
        f.Frames(2);
        anim.SetTrigger("jump");
        Assert.True(anim.IsTriggerSet("jump"));
        f.Frames(1);
        Assert.True(anim.IsInState("jump"));
        Assert.False(anim.IsTriggerSet("jump"));
        Assert.Equal(90, ArmAngle(skel));

        // set while jumping: no transition out of jump tests it, so it waits for idle
        anim.SetTrigger("jump");
        // The jump lasts 30 frames, so 60 is ample. Arriving in idle and taking the waiting
        // trigger happen on separate frames, which is why idle can be seen here before the next
        // jump.
        f.RunUntil(() => anim.IsInState("idle"), 60);
        Assert.True(anim.IsInState("idle"));
        f.Frames(1);
        Assert.True(anim.IsInState("jump"));
        Assert.False(anim.IsTriggerSet("jump"));
        // consumed: after this jump it stays idle
        f.RunGame(1);
        // One second outlasts the 0.5 s jump, so the animator is back in idle, and a trigger left
        // unconsumed could have started another jump by now.
        Assert.True(anim.IsInState("idle"));
    }

    [Fact]
    public void A_reset_trigger_is_never_taken()
    {
        var (f, _, anim) = Run(Locomotion());
        using var __ = f;
        f.Frames(1);
        // Both calls fall between two frames, so no transition is tested while the trigger is set.
        anim.SetTrigger("jump");
        anim.ResetTrigger("jump");
        f.Frames(10);
        Assert.True(anim.IsInState("idle"));
    }

    [Theory]
    [InlineData(0.05f, "idle")]
    [InlineData(0.1f, "idle")] // Greater is strict
    [InlineData(0.11f, "walk")]
    [InlineData(1f, "walk")]
    public void A_float_condition_moves_idle_to_walk_and_back(float speed, string expected)
    {
        var (f, skel, anim) = Run(Locomotion());
        using var _ = f;
        f.Frames(1);
        anim.SetFloat("Speed", speed);
        f.Frames(1);
        Assert.Equal(expected, anim.GetCurrentStateName());
        Assert.Equal(expected == "walk" ? 40 : 0, ArmAngle(skel));
        // Zero is below the 0.1 limit and brings walk back. In the rows that stayed in idle it
        // changes nothing, so the same final checks fit all rows.
        anim.SetFloat("Speed", 0);
        f.Frames(1);
        Assert.Equal("idle", anim.GetCurrentStateName());
        Assert.Equal(0, ArmAngle(skel));
    }

    /// <summary>
    /// The clip is 1 s long, so seconds equal normalised time. Each row checks 0.05 s, or three
    /// frames, on either side of the exit point, which leaves room for frame rounding.
    /// </summary>
    [Theory]
    [InlineData(true, 0.75f, 0.70, 0.80)]  // a loop leaves in the pass it reaches the exit point
    [InlineData(true, 1.5f, 1.45, 1.55)]  // above 1: after that many passes
    [InlineData(false, 1f, 0.95, 1.05)]   // a one-shot leaves at its end
    public void Exit_time_waits_for_the_normalised_time(bool loop, float exit, double stillBefore, double goneBy)
    {
        // The condition is true from the start, so the exit time is what holds the transition
        // back.
        var c = new AnimatorController().AddBool("go", true);
        var a = c.AddState("a", Hold("a", 10, loop, length: 1));
        c.AddState("b", Hold("b", 20));
        a.AddTransition("b").ExitAt(exit).When("go");
        var (f, skel, anim) = Run(c);
        using var _ = f;
        f.RunGame(stillBefore);
        Assert.True(anim.IsInState("a"), $"left at {anim.NormalizedTime}");
        f.RunGame(goneBy - stillBefore);
        Assert.True(anim.IsInState("b"));
        Assert.Equal(20, ArmAngle(skel));
    }

    [Fact]
    public void Exit_time_below_one_on_a_loop_waits_for_the_condition_in_a_later_pass()
    {
        // An exit time below 1 comes round again in each pass, here at 0.75 and 1.75. The flag
        // turns true at 1.2, between the two; an animator that treated 0.75 as already reached
        // would leave at once and fail the check at 1.6.
        var c = new AnimatorController().AddBool("go");
        var a = c.AddState("a", Hold("a", 10, true, length: 1));
        c.AddState("b", Hold("b", 20));
        a.AddTransition("b").ExitAt(0.75f).When("go");
        var (f, _, anim) = Run(c);
        using var __ = f;
        f.RunGame(1.2); // past 0.75 of the first pass with the condition false
        anim.SetBool("go", true);
        f.RunGame(0.4); // 1.6: before the second pass's exit point
        Assert.True(anim.IsInState("a"));
        f.RunGame(0.2); // 1.8
        Assert.True(anim.IsInState("b"));
    }

    [Fact]
    public void A_blend_mixes_both_poses_and_ends_in_the_destination()
    {
        var (f, skel, anim) = Run(Locomotion(blend: 0.5f));
        using var _ = f;
        f.Frames(1);
        anim.SetFloat("Speed", 1);
        // The frame that starts a transition adds no blend time. If it did, the arm would be one
        // frame, about 1.3 degrees, past the 20 expected below.
        f.Frames(1); // transition starts
        Assert.True(anim.IsInTransition);
        Assert.Equal(("idle", "walk"), (anim.GetCurrentStateName(), anim.GetNextStateName()));
        f.Frames(15); // 0.25 s into 0.5 s
        // Half of the 0.5 s blend has passed, so the arm is 0 * 0.5 + 40 * 0.5 = 20.
        Assert.Equal(20, ArmAngle(skel), 1);
        f.Frames(15);
        Assert.False(anim.IsInTransition);
        // When the blend ends the destination becomes the current state and there is no next
        // state, so GetNextStateName returns null.
        Assert.Null(anim.GetNextStateName());
        Assert.Equal("walk", anim.GetCurrentStateName());
        Assert.Equal(40, ArmAngle(skel));
    }

    [Fact]
    public void A_blend_keeps_the_value_of_the_only_clip_that_drives_a_property()
    {
        // State a drives the arm alone and b the hand alone. One frame starts the blend and 30
        // more bring it to half; weighting each bone against its rest angle of 0 would give 5 and
        // 25 instead of the full 10 and 50.
        var c = new AnimatorController().AddTrigger("go");
        var a = c.AddState("a", new AnimationClip("a", 1, true).Angle("arm", AnimationCurve.Constant(10)));
        c.AddState("b", new AnimationClip("b", 1, true).Angle("arm/hand", AnimationCurve.Constant(50)));
        a.AddTransition("b").When("go").Blend(1);
        var (f, skel, anim) = Run(c);
        using var _ = f;
        f.Frames(1);
        anim.SetTrigger("go");
        f.Frames(31);
        Assert.True(anim.IsInTransition);
        Assert.Equal((10f, 50f), (ArmAngle(skel), HandAngle(skel)));
    }

    [Fact]
    public void CrossFade_blends_to_a_state_without_a_transition()
    {
        var (f, skel, anim) = Run(Locomotion());
        using var _ = f;
        f.Frames(1);
        // Takes effect inside the call, so the next state is known before a frame runs. Six frames
        // are 0.1 s of 0.25 s, a weight of 0.4, and 0.4 * 90 = 36.
        anim.CrossFade("jump", 0.25f);
        Assert.Equal("jump", anim.GetNextStateName());
        f.Frames(6); // 0.1 of 0.25
        Assert.Equal(36, ArmAngle(skel), 1);
    }

    [Fact]
    public void Events_fire_once_per_loop_even_when_a_frame_spans_several_loops()
    {
        // The lengths and times are powers of two, exact in binary, so rounding cannot move an
        // event across a loop boundary.
        var clip = new AnimationClip("steps", 0.125f, loop: true).Event(0, "Step").Event(0.0625f, "Hit", 2.5f);
        var c = new AnimatorController();
        c.AddState("steps", clip);
        var (f, skel, anim) = Run(c, a => a.Speed = 8);
        using var _ = f;
        var s = skel.GetComponent<RigScript>();
        var other = skel.AddComponent<StepCounter>();
        f.Engine.Frame(0.0625f); // 0.5 s of clip: four loops in one frame
        // The clip time stops exactly on the start of the fifth pass. The count is 4 and not 5
        // because the event at 0 of that pass is left to the next frame, so it is not fired twice.
        Assert.Equal(4, s.Steps);
        Assert.Equal(new[] { "Step", "Hit", "Step", "Hit", "Step", "Hit", "Step", "Hit" }, s.Calls);
        Assert.Equal(2.5f, s.LastHit);
        // Three more frames make four in all, each with four loops, hence 16 of each event.
        for (int i = 0; i < 3; i++) f.Engine.Frame(0.0625f);
        Assert.Equal(16, s.Steps);
        Assert.Equal(16, s.Calls.Count(x => x == "Hit"));
        Assert.Equal(16, other.Steps); // every component with the method hears it
    }

    [Fact]
    public void A_one_shot_fires_its_end_event_once_and_small_steps_miss_nothing()
    {
        // The first event lies between frames 15 (0.25 s) and 16 (about 0.267 s), so it fires only
        // if the whole span of a frame is searched. The second sits exactly on the clip's end,
        // where time stays for the rest of the 2 s run and must not fire it again.
        var clip = new AnimationClip("once", 0.5f).Event(0.26f, "Step").Event(0.5f, "Say", "end");
        var c = new AnimatorController();
        c.AddState("once", clip);
        var (f, skel, _) = Run(c);
        using var __ = f;
        var s = skel.GetComponent<RigScript>();
        f.RunGame(2);
        Assert.Equal(new[] { "Step", "end" }, s.Calls);
    }

    [Fact]
    public void A_state_fading_out_keeps_firing_its_events_until_it_has_left()
    {
        var c = new AnimatorController().AddTrigger("go");
        // Both clips fire once per 0.1 s, so 0.4 s of blending gives about four calls from each;
        // the 3 to 5 range allows for where the frames fall.
        var a = c.AddState("a", new AnimationClip("a", 0.1f, loop: true).Event(0.05f, "Step"));
        c.AddState("b", new AnimationClip("b", 0.1f, loop: true).Event(0.05f, "Say", "b"));
        a.AddTransition("b").When("go").Blend(0.5f);
        var (f, skel, anim) = Run(c);
        using var _ = f;
        var s = skel.GetComponent<RigScript>();
        f.Frames(1);
        anim.SetTrigger("go");
        f.Frames(1);
        // Taken after the frame that starts the blend, so the difference counts steps made while a
        // is fading out.
        int before = s.Steps;
        f.RunGame(0.4);
        Assert.True(anim.IsInTransition);
        Assert.InRange(s.Steps - before, 3, 5);
        Assert.InRange(s.Calls.Count(x => x == "b"), 3, 5);
        f.RunGame(0.3);
        Assert.False(anim.IsInTransition);
        // The blend is over by now. Another 0.5 s would add about five steps if a were still
        // running, so an unchanged count shows that it has left.
        int after = s.Steps;
        f.RunGame(0.5);
        Assert.Equal(after, s.Steps);
    }

    [Fact]
    public void An_event_that_plays_another_state_stops_the_rest_of_the_pass()
    {
        var clip = new AnimationClip("a", 1, loop: true).Event(0.1f, "Step").Event(0.2f, "Say", "late");
        var c = new AnimatorController();
        c.AddState("a", clip);
        c.AddState("b", Hold("b", 70));
        var (f, skel, anim) = Run(c);
        using var _ = f;
        var s = skel.GetComponent<RigScript>();
        // The handler calls Play from inside event dispatch, so the animator changes state while
        // it is still working through a's events.
        s.OnStep = () => anim.Play("b");
        // Three frames of 0.1 s go past the event at 0.2, so its absence from the calls comes from
        // the switch to b and not from lack of time.
        f.Engine.Frame(0.1f); f.Engine.Frame(0.1f); f.Engine.Frame(0.1f);
        Assert.Equal(new[] { "Step" }, s.Calls);
        Assert.True(anim.IsInState("b"));
        Assert.Equal(70, ArmAngle(skel));
    }

    [Fact]
    public void Play_jumps_at_once_and_drops_a_blend()
    {
        var c = Locomotion(blend: 1);
        // The moving clip makes the start position visible as an angle. Its 2 s length also tells
        // normalised time from seconds: 0.5 means 1 s in, where the arm is at 50.
        c.FindState("walk").Clip = new AnimationClip("walk", 2, true).Angle("arm", AnimationCurve.Linear((0, 0), (2, 100)));
        var (f, skel, anim) = Run(c);
        using var _ = f;
        f.Frames(1);
        anim.SetFloat("Speed", 1);
        f.Frames(3);
        Assert.True(anim.IsInTransition);
        anim.Play("walk", 0.5f);
        Assert.False(anim.IsInTransition);
        Assert.True(anim.IsInState("walk"));
        Assert.Equal(0.5f, anim.NormalizedTime);
        Assert.Equal(50, ArmAngle(skel), 3); // no frame needed
        // Half a second is a quarter of the 2 s clip, so the time goes from 0.5 to 0.75. Speed is
        // still 1, so walk is not left meanwhile.
        f.Frames(30);
        Assert.Equal(0.75f, anim.NormalizedTime, 3);
    }

    [Fact]
    public void A_speed_parameter_and_the_animator_speed_scale_a_state()
    {
        // The two rates multiply: 2 * 0.5 = 1, so 30 frames of a 1 s clip reach 0.5. A parameter
        // of 0 then freezes the time without leaving the state.
        var c = new AnimatorController().AddFloat("rate", 2);
        c.AddState("a", Hold("a", 0)).SpeedParameter = "rate";
        var (f, _, anim) = Run(c, a => a.Speed = 0.5f);
        using var __ = f;
        f.Frames(30);
        Assert.Equal(0.5f, anim.NormalizedTime, 3);
        anim.SetFloat("rate", 0);
        f.Frames(30);
        Assert.Equal(0.5f, anim.NormalizedTime, 3);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_time()
    {
        var clip = new AnimationClip("swing", 1, loop: true).Angle("arm", AnimationCurve.Linear((0, 0), (1, 90)));
        var c = new AnimatorController();
        c.AddState("swing", clip);
        var (f, skel, anim) = Run(c);
        using var _ = f;
        f.Frames(15);
        // Another 15 frames would bring the arm to 45 if the animator still advanced.
        anim.Enabled = false;
        f.Frames(15);
        Assert.Equal(22.5f, ArmAngle(skel), 2);
        Assert.Equal(0.25f, anim.NormalizedTime, 3);
    }

    [Fact]
    public void Fixed_update_mode_advances_once_per_physics_step()
    {
        var clip = new AnimationClip("swing", 1, loop: true).Angle("arm", AnimationCurve.Linear((0, 0), (1, 90)));
        var c = new AnimatorController();
        c.AddState("swing", clip);
        var (f, skel, anim) = Run(c, a => a.UpdateMode = AnimatorUpdateMode.Fixed);
        using var _ = f;
        var seen = new List<(long step, float angle)>();
        // Samples the arm right after each physics step, before later frames can hide a missed or
        // doubled advance. A step is 0.02 s, or 1.8 degrees, so step 10 must show 18.
        f.Engine.AfterFixedStep += () => seen.Add((Time.FixedStepCount, ArmAngle(skel)));
        // 25 frames are about 0.42 s, short of the 1 s loop; a longer run would wrap the angle and
        // break the straight-line formula below.
        f.Frames(25);
        Assert.NotEmpty(seen);
        // every step sees the pose of exactly that many steps, whatever the frames did in between
        foreach (var (step, angle) in seen) Assert.Equal(step * 0.02f * 90, angle, 2);
        Assert.Equal(Time.FixedStepCount * 0.02f, anim.NormalizedTime, 3);
    }

    [Fact]
    public void An_any_state_transition_interrupts_every_state_but_its_own()
    {
        var c = Locomotion();
        c.AddTrigger("hang");
        c.AddState("hang", Hold("hang", 120));
        c.AddAnyStateTransition("hang").When("hang");
        var (f, skel, anim) = Run(c);
        using var _ = f;
        f.Frames(1);
        // Puts the animator in walk first, a state with no transition of its own to hang, so the
        // any-state transition has to do the work.
        anim.SetFloat("Speed", 1);
        f.Frames(2);
        anim.SetTrigger("hang");
        f.Frames(1);
        Assert.True(anim.IsInState("hang"));
        float t = anim.NormalizedTime;
        // Hang is the transition's own destination, so the trigger is not taken: the time keeps
        // rising and the trigger stays set.
        anim.SetTrigger("hang"); // does not restart hang
        f.Frames(1);
        Assert.True(anim.NormalizedTime > t);
        Assert.True(anim.IsTriggerSet("hang"));
    }

    [Fact]
    public void An_instantiated_copy_animates_its_own_bones_with_its_own_parameters()
    {
        using var f = new EngineFixture();
        var controller = Locomotion();
        // The template is built outside the scene and its arm must stay at 0, which shows that the
        // copies do not write to the bones they were made from.
        var template = Skeleton("tpl", template: true);
        template.AddComponent<Animator>().Controller = controller;
        GameObject a = null, b = null;
        f.Load("s", () =>
        {
            a = GameObject.Instantiate(template);
            b = GameObject.Instantiate(template);
        });
        var animA = a.GetComponent<Animator>();
        var animB = b.GetComponent<Animator>();
        // The copies share one controller object, so parameter values and the current state have
        // to live in each animator and not in the controller.
        Assert.Same(controller, animA.Controller);
        f.Frames(1);
        animA.SetFloat("Speed", 1);
        f.Frames(2);
        Assert.Equal((40f, 0f, 0f), (ArmAngle(a), ArmAngle(b), ArmAngle(template)));
        Assert.Equal(("walk", "idle"), (animA.GetCurrentStateName(), animB.GetCurrentStateName()));
        Assert.Equal(0, animB.GetFloat("Speed"));

        // a copy of a running animator starts fresh from the defaults
        var c = GameObject.Instantiate(a);
        // The source is walking with Speed 1, yet the copy reads Speed 0 and goes to idle: the
        // running state is not copied.
        var animC = c.GetComponent<Animator>();
        Assert.Equal(0, animC.GetFloat("Speed"));
        f.Frames(1);
        Assert.Equal("idle", animC.GetCurrentStateName());
        animC.SetTrigger("jump");
        f.Frames(1);
        Assert.Equal((90f, 40f), (ArmAngle(c), ArmAngle(a)));
    }

    [Fact]
    public void Unknown_names_are_reported_once_and_change_nothing()
    {
        var lines = new List<string>();
        void Capture(string line, bool error) { if (error) lines.Add(line); }
        // Log.Written is static, so the handler is removed in the finally block; left in place
        // after a failed assertion, it would go on collecting lines from later tests.
        Log.Written += Capture;
        try
        {
            var (f, _, anim) = Run(Locomotion());
            using var __ = f;
            f.Frames(1);
            anim.SetFloat("nope", 1);
            anim.SetFloat("nope", 2);
            anim.SetFloat("jump", 1); // a trigger, not a float
            anim.Play("missing");
            Assert.True(anim.IsInState("idle"));
            // Four bad calls give three reports: one for both uses of "nope", one for using the
            // trigger as a float and one for the missing state.
            Assert.Equal(3, lines.Count(l => l.Contains("animator")));
            Assert.False(anim.IsTriggerSet("jump"));
        }
        finally { Log.Written -= Capture; }
    }

    [Fact]
    public void The_steady_state_allocates_nothing()
    {
        var walk = new AnimationClip("walk", 0.5f, loop: true)
            .Angle("arm", AnimationCurve.Smooth((0, 0), (0.25f, 30), (0.5f, 0)))
            .PositionX("arm/hand", AnimationCurve.Linear((0, 0), (0.5f, 1)))
            .Member("", "RigScript", "Planted", AnimationCurve.Bool((0, true), (0.25f, false)))
            .Member("", "RigScript", "Tint.A", AnimationCurve.Linear((0, 1), (0.5f, 0)))
            .Event(0.1f, "Hit", 1f).Event(0.3f, "Say", "x");
        var c = Locomotion(blend: 0.2f);
        c.FindState("walk").Clip = walk;
        var (f, skel, anim) = Run(c);
        using var _ = f;
        var s = skel.GetComponent<RigScript>();
        f.Frames(1);
        anim.SetFloat("Speed", 1);
        // 60 steps are 1.2 s, enough for the 0.2 s blend and two passes of the 0.5 s walk clip.
        // Step is called directly so that the engine's own frame work stays out of the
        // measurement.
        for (int i = 0; i < 60; i++) anim.Step(0.02f); // binds and warms every path
        // Reserved before measuring, because a list that grew during the loop would be counted as
        // the animator's allocation.
        s.Calls.Capacity = 10_000;
        anim.SetFloat("Speed", 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++)
        {
            // Gives 0 for 50 steps, then 1 for the next 50, so each second the loop crosses a
            // blend as well as steady play.
            anim.SetFloat("Speed", i / 50 % 2);
            anim.Step(0.02f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Shows that events really fired; a zero from an animator that did nothing would prove
        // little. The count includes the calls made while warming up.
        Assert.True(s.Calls.Count > 20);
        Assert.Equal(0, allocated);
    }
}
