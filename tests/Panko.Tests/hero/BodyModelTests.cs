/*
 * Checks how the hero's body is driven and dressed: joints following the animated pose, springs
 * switched on and off, looks, and the flip between left and right. Each test makes its own
 * HeroScene and calls the scripts directly, letting time run only where a change takes time. The
 * spring flag, the flipped parts and the chosen look in _menu.typ are static and not held by the
 * scene, so tests that change the look set it back to 1 at the end.
 */
using Panko.game;
using Panko.hero;

namespace Panko.Tests.hero;

[Collection("engine")]
public class BodyModelTests
{
    static HingeJoint Hinge(HeroScene s, string part) => s.Part(part).GetComponent<HingeJoint>();

    /// <summary>
    /// The target is the bone angle less the start angle, wrapped into a half turn either way and
    /// then kept 1 degree inside the limits. So 350 - 10 = 340 wraps to -20, 170 is cut to 115 - 1
    /// = 114, and 200 wraps to -160 and is raised to -40 + 1 = -39.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, -60f, 115f, -20f)]     // one wrap step
    [InlineData(100f, 0f, -60f, 115f, 100f)]
    [InlineData(170f, 0f, -60f, 115f, 114f)]      // clamped inside the limit by the margin
    [InlineData(200f, 0f, -40f, 40f, -39f)]       // -160 wraps, then the lower limit
    public void A_pose_follower_writes_the_wrapped_clamped_bone_angle(float bone, float start, float min, float max, float target)
    {
        using var s = new HeroScene();
        var hjt = s.Part("front_leg_upper").GetComponent<HingeJointTarget>();
        // The follower is disabled so that it does not run by itself, and the single call to
        // nasleduj below is what writes the target.
        hjt.Enabled = false;
        hjt.hj.Limits = new JointLimits(min, max);
        hjt.sz = start;
        hjt.target.LocalAngle = bone;
        hjt.nasleduj();
        Assert.Equal(target, hjt.hj.Spring.TargetPosition, 3);
    }

    [Fact]
    public void A_pose_follower_without_a_joint_does_nothing()
    {
        using var s = new HeroScene();
        var hjt = s.Part("head").GetComponent<HingeJointTarget>();
        // The joint is kept in a local because the follower's own reference is cleared next, and
        // its spring still has to be read at the end.
        var hj = hjt.hj;
        hjt.hj = null;
        hjt.target.LocalAngle = 30;
        hjt.nasleduj();
        s.Run(0.2);
        // Had the follower still driven the joint, the target would have gone towards the bone's
        // 30 degrees.
        Assert.InRange(hj.Spring.TargetPosition, -5, 5);
    }

    /// <summary>
    /// The requested time is shorter than a second in one row and longer in the other, yet both
    /// must be halfway down at 0.5 s and at zero by 1.1 s. The flag stays true until the ramp is
    /// over.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void Switching_the_springs_off_over_time_takes_one_second(float cas)
    {
        using var s = new HeroScene();
        s.Run(1);
        s.Mcs.hj_target_enabled(false, cas, false);
        s.Run(0.5);
        Assert.True(move_controller_script.hj_isenabled);
        Assert.InRange(Hinge(s, "torso").Spring.Spring, 100, 500);
        s.Run(0.6);
        Assert.False(move_controller_script.hj_isenabled);
        Assert.Equal(0, Hinge(s, "torso").Spring.Spring, 3);
    }

    [Fact]
    public void Switching_off_at_once_cancels_a_running_switch_on()
    {
        using var s = new HeroScene();
        s.Run(1);
        s.Mcs.hj_target_enabled(false, 0, false);
        // This starts a two-second rise which the instant switch-off below must stop. The 2.5 s
        // wait outlasts it, so a rise that was still running would show as a spring above zero.
        s.Mcs.hj_target_enabled(true, 2, false);
        s.Run(0.3);
        s.Mcs.hj_target_enabled(false, 0, false);
        s.Run(2.5);
        Assert.False(move_controller_script.hj_isenabled);
        // Only hinges with a pose follower are held to zero; other hinges in the body are not
        // judged.
        foreach (var hj in s.Panko.GetComponentsInChildren<HingeJoint>())
            if (hj.GetComponent<HingeJointTarget>() != null) Assert.Equal(0, hj.Spring.Spring);
        Assert.Equal(System.Numerics.Vector3.Zero, s.Mcs.cap.Center);
    }

    [Theory]
    [InlineData(true, 800f, 220f)]
    [InlineData(false, 600f, 40f)]
    public void Switching_on_at_once_sets_stiff_or_normal_springs_and_the_limits(bool tuhe, float k, float c)
    {
        using var s = new HeroScene();
        s.Run(0.5);
        // The limits are cleared first, so finding them on afterwards proves that the switch-on
        // restored them.
        Hinge(s, "front_leg_lower").UseLimits = false;
        s.Mcs.hj_target_enabled(true, 0, tuhe);
        var hj = Hinge(s, "front_leg_lower");
        Assert.Equal(k, hj.Spring.Spring);
        Assert.Equal(c, hj.Spring.Damper);
        Assert.True(hj.UseLimits);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(10, true)]
    [InlineData(12, false)]
    public void The_look_switches_the_eyes_and_the_female_types_are_four_six_and_ten(int typ, bool zena)
    {
        using var s = new HeroScene();
        s.Run(0.1);
        _menu.typ = typ;
        move_controller_script.nastav_typ();
        var head = s.Part("head").Transform;
        // Exactly the eye whose two-digit number matches the look may be active, so look 4 shows
        // head_oko04 and the other eleven are off.
        for (int t = 1; t <= 12; t++)
            Assert.Equal(t == typ, head.Find("head_oko" + t.ToString("00")).GameObject.ActiveSelf);
        Assert.Equal(zena, s.Mcs.zena());
        var torso = s.Part("torso");
        // Looks count from 1 but the sprite array from 0, hence typ - 1.
        Assert.Same(torso.GetComponent<typ_skript>().obr[typ - 1], torso.GetComponent<SpriteRenderer>().Sprite);
        _menu.typ = 1;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void Some_looks_lift_the_torso_above_the_arms(int typ, bool lifted)
    {
        using var s = new HeroScene();
        s.Run(0.1);
        var torso = s.Part("torso").GetComponent<SpriteRenderer>();
        int before = torso.SortingOrder;
        _menu.typ = typ;
        move_controller_script.nastav_typ();
        // A lifted torso is drawn above order 450; for the other looks the order must be exactly
        // what it was before.
        Assert.Equal(lifted, torso.SortingOrder > 450);
        if (!lifted) Assert.Equal(before, torso.SortingOrder);
        _menu.typ = 1;
    }

    [Fact]
    public void Every_part_stays_in_the_plane_and_faces_the_hero_s_way()
    {
        using var s = new HeroScene();
        s.Run(1);
        // Turning left after a second of standing makes the mirror check meaningful, and the
        // second after it gives the body time to drift out of the plane if it could.
        s.Mcs.facing_right_now(false);
        s.Run(1);
        foreach (var cast in s.Mcs.pole_flip_vratane_udov)
        {
            Assert.Equal(0, cast.Transform.Position.Z);
            Assert.True(cast.Transform.Mirror, cast.Name);
        }
        Assert.Equal(14, move_controller_script.pole_flip.Length);
    }
}
