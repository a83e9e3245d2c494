using System.Numerics;
using Panko.content.palette;
using Panko.game;
using Panko.hazards.voda;

namespace Panko.Tests.hazards.voda;

/// <summary>The fan's air stream: who it lifts and how long the hero keeps floating.</summary>
[Collection("engine")]
public class FanTests
{
    /// <summary>A fan on the meadow under the hero, made before him (as a level makes it).</summary>
    static HazardScene UnderFan(out ventilator_skript fan)
    {
        ventilator_skript f = null;
        var h = new HazardScene(() => f = HazardScene.Place(WaterKinds.Fan, new Vector3(0, 0, 0)).GetComponent<ventilator_skript>());
        fan = f;
        return h;
    }

    [Fact]
    public void The_torso_in_the_stream_sets_the_hero_floating_and_the_limbs_are_lifted()
    {
        using var h = UnderFan(out var fan);
        var torso = h.Part("torso").GetComponent<Rigidbody>();
        float start = torso.Position.Y;
        h.Run(0.2);
        Assert.True(fan.dotyk);
        Assert.True(h.Mcs.vo_ventilatore);
        Assert.True(Panko.hero.move_controller_script.spadnuty);
        float highest = start;
        h.S.Run(2, () => highest = MathF.Max(highest, torso.Position.Y));
        Assert.True(highest > start + 1, $"the torso rose from {start} to {highest} at most");
        // the fall never counts as finished while it blows
        Assert.True(Time.NowF - h.Mcs.moment_odpadnutia < 0.1f);
        Assert.True(fan.cas > 2);
    }

    [Fact]
    public void The_hero_keeps_floating_for_3_s_after_the_torso_leaves()
    {
        using var h = UnderFan(out var fan);
        h.Run(0.5);
        Assert.True(fan.dotyk);
        fan.Transform.Position = new Vector3(60, 0, 0);
        h.Run(0.1);
        Assert.False(fan.dotyk);
        h.Run(2.7);
        Assert.True(h.Mcs.vo_ventilatore);
        h.Run(0.4);
        Assert.False(h.Mcs.vo_ventilatore);
    }

    [Fact]
    public void Coming_back_into_the_stream_before_the_3_s_keeps_the_hero_floating()
    {
        using var h = UnderFan(out var fan);
        h.Run(0.5);
        fan.Transform.Position = new Vector3(60, 0, 0);
        h.Run(1);
        fan.Transform.Position = new Vector3(h.S.Root.Position.X, 0, 0);
        h.Run(0.1);
        Assert.True(fan.dotyk);
        // the clear the first exit asked for, due 3 s after it, never comes
        bool stayed = true;
        h.S.Run(2.5, () => stayed &= h.Mcs.vo_ventilatore);
        Assert.True(stayed);
    }

    [Fact]
    public void A_limb_torn_off_before_the_torso_enters_is_not_blown()
    {
        using var h = HazardScene.Standing();
        h.N("front_arm_upper").urvi = true;
        h.Run(0.3);
        var arm = h.Part("front_arm_upper").GetComponent<Rigidbody>();
        Assert.True(h.N("front_arm_upper").odtrhnuta);
        // it lies on the ground now; the stream reaches it and the hero alike
        var fan = HazardScene.Place(WaterKinds.Fan, new Vector3(h.S.Root.Position.X, 0, 0)).GetComponent<ventilator_skript>();
        float armStart = arm.Position.Y;
        h.Run(1.5);
        Assert.True(fan.dotyk);
        Assert.True(arm.Position.Y < armStart + 0.3f, $"the torn arm rose from {armStart} to {arm.Position.Y}");
    }

    [Fact]
    public void After_a_fail_the_stream_blows_no_more()
    {
        using var h = UnderFan(out var fan);
        h.Run(0.3);
        _game.failed_vybehlo = true;
        float t = fan.cas;
        h.Run(0.5);
        Assert.Equal(t, fan.cas);
    }
}
