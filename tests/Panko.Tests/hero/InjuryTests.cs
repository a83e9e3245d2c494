/*
 * Checks what the hero's body does when it loses parts or when its sensitivity to pull changes.
 * Standing builds a scene and lets the hero settle; Tear then flags parts through urvi and runs
 * the game briefly, so the game loop does the tearing before the assertions read the parts and the
 * move controller. Other tests get there by tension, by contact with a moving body or by a
 * replaced crush check, and read citlivost directly. Some of the state is static, such as cupenie,
 * drteny and pocet_failed, so the class sits in the "engine" collection, whose tests xunit does
 * not run in parallel.
 */
using System.Numerics;
using Panko.content;
using Panko.game;
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>Tearing and the body's re-evaluation: the edge cases of losing parts.</summary>
[Collection("engine")]
public class InjuryTests
{
    /// <summary>
    /// Searches from the hero's top object and includes inactive ones, because a torn part moves
    /// out of the ragdoll to "udy" and must still be found. A name that no part has throws.
    /// </summary>
    static napatie_skript N(HeroScene s, string part)
        => s.Panko.GetComponentsInChildren<napatie_skript>(true).First(n => n.Name == part);

    /// <summary>A hero that has stood for the 2 s before tension counts.</summary>
    static HeroScene Standing(Action extra = null)
    {
        var s = new HeroScene(extra);
        s.Run(2.5);
        return s;
    }

    static void Tear(HeroScene s, params string[] parts)
    {
        // Setting urvi only asks for the tear; the 0.1 s run carries it out. Several parts are
        // flagged before time moves, so they are lost together.
        foreach (var p in parts) N(s, p).urvi = true;
        s.Run(0.1);
    }

    [Fact]
    public void A_torn_part_leaves_the_body_with_what_hangs_below_it_and_bleeds()
    {
        using var s = Standing();
        var upper = N(s, "back_leg_upper");
        Tear(s, "back_leg_upper");
        var udy = s.Panko.Transform.Find("udy");
        // Only the thigh was flagged, yet the lower leg and foot must change parent, tag and
        // sorting layer with it.
        foreach (var name in new[] { "back_leg_upper", "back_leg_lower", "back_foot_r" })
        {
            var go = N(s, name).GameObject;
            Assert.Same(udy, go.Transform.Parent);
            Assert.Equal("ud", go.Tag);
            Assert.True(N(s, name).mimo_tela);
            Assert.Equal(napatie_skript.vrstva_udov, go.GetComponent<SpriteRenderer>().SortingLayer);
        }
        Assert.True(upper.odtrhnuta);
        Assert.False(N(s, "back_leg_lower").odtrhnuta);                       // carried off, not torn itself
        Assert.Null(upper.GetComponent<HingeJoint>());
        Assert.NotNull(N(s, "back_leg_lower").GetComponent<HingeJoint>());    // dangles from the torn thigh
        Assert.True(upper.Transform.Find("krv_torso").GameObject.ActiveSelf);
        // The wound shows on both sides: one blood object on the thigh and another on the torso it
        // came from.
        var torso = s.Part("torso").Transform;
        Assert.True(torso.Find("krv04").GameObject.ActiveSelf);
        Assert.DoesNotContain(upper.GameObject, move_controller_script.pole_flip);
        // the part lies apart: its hip end has come away from the hip
        s.Run(1.5);
        // Compares the thigh's upper end with the hip point on the torso, both turned into world
        // space so that the rotation of either part does not matter.
        float gap = Vector3.Distance(upper.Transform.TransformPoint(new Vector3(0, 0.38f, 0)), torso.TransformPoint(new Vector3(0, -0.55f, 0)));
        Assert.True(gap > 0.3f, $"gap {gap}");
    }

    [Fact]
    public void The_back_upper_arm_tears_by_tension_only_once_the_front_lower_arm_is_off()
    {
        using var s = Standing();
        // a limit below any pull: only the outside-in rule can hold the arm on
        N(s, "back_arm_upper").max_arm_upper = -1;
        s.Run(1);
        Assert.False(N(s, "back_arm_upper").mimo_tela);
        Tear(s, "front_arm_lower");
        // No urvi is set on the back arm, so its own tension has to tear it now; its lower arm
        // goes along as a part hanging below.
        s.Run(0.5);
        Assert.True(N(s, "back_arm_upper").odtrhnuta);
        Assert.True(N(s, "back_arm_lower").mimo_tela);
    }

    [Fact]
    public void A_lone_hand_changes_no_phase()
    {
        using var s = Standing();
        Tear(s, "front_hand");
        s.Run(2);
        Assert.True(N(s, "front_hand").odtrhnuta);
        // "nic" is also the phase of an uninjured hero, so losing the hand must leave the phase
        // where it started.
        Assert.Equal("nic", s.Mcs.faza_ochrnutia);
        Assert.False(s.Mcs.mrtvy);
    }

    [Fact]
    public void Both_lower_arms_leave_it_walking_and_then_a_foot_kills()
    {
        using var s = Standing();
        Tear(s, "front_arm_lower", "back_arm_lower");
        Assert.Equal("chodenie", s.Mcs.faza_ochrnutia);
        Assert.True(s.Mcs.mam_iba_jednu_ruku);
        Assert.False(s.Mcs.mrtvy);
        s.Run(1);
        // The hero was still alive with both lower arms gone, so it is the added loss of the foot
        // that kills it.
        Tear(s, "back_foot_r");
        Assert.True(s.Mcs.mrtvy);
    }

    [Fact]
    public void A_lower_leg_drags_the_hero_for_good_with_limp_legs()
    {
        using var s = Standing();
        Tear(s, "front_leg_lower");
        Assert.Equal("vlacenie", s.Mcs.faza_ochrnutia);
        Assert.Equal(1, move_controller_script.cupenie);
        // The wait and the tap on Up rule out recovery by time or by key. Up normally brings a
        // crouching hero back to standing, with cupenie going from 1 to 0; here it has to stay 1.
        s.Run(8);
        s.Hold("Up", 0, 0.2);
        s.Run(2);
        Assert.Equal("vlacenie", s.Mcs.faza_ochrnutia);
        Assert.Equal(1, move_controller_script.cupenie);
        // The limpness covers the leg that was not torn as well as what is left of the torn one.
        foreach (var leg in new[] { "front_leg_upper", "back_leg_upper", "back_leg_lower", "back_foot_r" })
        {
            var go = N(s, leg).GameObject;
            Assert.False(go.GetComponent<HingeJointTarget>().Enabled);
            Assert.False(go.GetComponent<HingeJoint>().UseSpring, leg + " stiffened again");
        }
    }

    [Fact]
    public void The_head_torn_off_kills_and_the_failed_panel_slides_in()
    {
        // A full level is started in place of the bare meadow because the test needs the panel
        // under "Canvas/failed".
        using var g = new GameFixture();
        g.Start("level_zranenia");
        g.RunGame(3);
        var mcs = GameObject.Find("ragdoll_panko").GetComponent<move_controller_script>();
        var head = mcs.Transform.Find("head").GameObject.GetComponent<napatie_skript>();
        head.urvi = true;
        g.RunGame(0.1);
        Assert.True(mcs.mrtvy);
        Assert.True(head.odtrhnuta);
        Assert.True(_game.failed_vybehlo);
        var failed = GameObject.Find("Canvas/failed");
        Assert.NotNull(failed);
        // Read 0.1 s after the tear, while the panel is still on its way, to compare with its
        // resting place at 0 two seconds later.
        float x0 = failed.Transform.LocalPosition.X;
        g.RunGame(2);
        Assert.NotEqual(0, x0, 1);                                            // it starts off screen
        Assert.Equal(0, failed.Transform.LocalPosition.X, 1);
        Assert.Equal(1, _menu.pocet_failed);                                   // failed once, not every step
        Assert.True(mcs.torso_trans.Find("krv_neck").GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.5f)]
    public void After_death_the_limits_halve(bool dead, float b)
    {
        using var s = Standing();
        // Set by hand with no frame run afterwards, so citlivost must read the flag at the moment
        // of the call. Going from 0.25 to 0.5 doubles the sensitivity, so half the pull reaches
        // the same limit.
        s.Mcs.mrtvy = dead;
        Assert.Equal(b, N(s, "front_leg_upper").citlivost(), 4);
    }

    [Fact]
    public void A_torso_touching_a_balloon_is_nearly_untearable()
    {
        GameObject balloon = null;
        using var s = Standing(() =>
        {
            balloon = new GameObject("balloon_red");
            balloon.Transform.Position = new Vector3(0.55f, 2.3f, 0);
            var rb = balloon.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Mass = 0.1f;
            balloon.AddComponent<CircleCollider>().Radius = 0.3f;
        });
        // The balloon's near side is at 0.55 - 0.3 = 0.25, and 0.3 s at 0.5 carries it up to 0.15
        // further, into the torso. It is pushed only after the hero has settled.
        balloon.GetComponent<Rigidbody>().Velocity = new Vector3(-0.5f, 0, 0);
        s.Run(0.3);
        Assert.Same(balloon.GetComponent<Rigidbody>(), s.Part("torso").GetComponent<dotyk_koncatina>().rb_pohyb);
        float b = N(s, "front_leg_upper").citlivost();
        Assert.True(b < 0.002f, $"b = {b}");
    }

    [Fact]
    public void A_body_moving_into_the_chest_makes_the_parts_hanging_from_the_torso_fragile()
    {
        GameObject crate = null;
        using var s = Standing(() =>
        {
            crate = new GameObject("crate");
            crate.Transform.Position = new Vector3(0.7f, 2.3f, 0);
            var rb = crate.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Mass = 20;
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 1);
        });
        // The crate's near face is at 0.7 - 0.25 = 0.45, and 0.2 s at speed 2 brings it up to 0.4
        // closer. The upper leg then reads 3, twelve times the usual 0.25 that the lower leg
        // keeps.
        crate.GetComponent<Rigidbody>().Velocity = new Vector3(-2, 0, 0);
        s.Run(0.2);
        Assert.Equal(3, N(s, "front_leg_upper").citlivost(), 3);              // hangs from the torso
        Assert.Equal(0.25f, N(s, "front_leg_lower").citlivost(), 3);          // does not
    }

    [Fact]
    public void A_crushed_torso_tears_at_the_smallest_pull()
    {
        using var s = Standing();
        try
        {
            // Replaces the crush check so that only the torso counts as crushed. The hook is
            // static, so the finally block clears it even when an assertion fails; otherwise later
            // tests would inherit it.
            napatie_skript.drteny = t => t == s.Part("torso");
            s.Hold("Right", 0, 2);
            s.Run(2);
            Assert.Equal(100, N(s, "front_arm_lower").citlivost());
            // walking pulls a couple of hundred: a crushed hero comes apart at once
            Assert.Contains(s.Panko.GetComponentsInChildren<napatie_skript>(true), n => n.odtrhnuta);
        }
        finally { napatie_skript.drteny = null; }
    }
}
