using System.Numerics;
using Panko.content.palette;
using Panko.hero;

namespace Panko.Tests.hazards;

/// <summary>The death zone: what touches it, what dies and what comes off.</summary>
[Collection("engine")]
public class DeathZoneTests
{
    /// <summary>A speck of death zone inside one part, which only that part can touch (the standing hero's
    /// hands, hips and torso overlap as the camera sees them).</summary>
    static void Touch(HazardScene h, string part) => h.TouchOnly(HazardKinds.DeathZone, part, 0.05f);

    [Theory]
    [InlineData("front_hand", false, true, true)]
    [InlineData("torso", false, true, false)]
    [InlineData("front_hand", true, false, false)]    // held by a fixed joint: not a live part
    public void A_touch_kills_and_a_hand_comes_off_a_moment_later(string part, bool fixedJoint, bool dies, bool tears)
    {
        using var h = HazardScene.Standing();
        if (fixedJoint) h.Part(part).AddComponent<FixedJoint>();
        Touch(h, part);
        h.Run(0.1);
        Assert.Equal(dies, h.Mcs.mrtvy);
        // the tear waits 0.2 s after the contact
        Assert.All(h.S.Panko.GetComponentsInChildren<napatie_skript>(true), n => Assert.Equal(100, n.zivot));
        h.Run(0.2);
        if (tears)
        {
            Assert.Equal(0, h.N(part).zivot);
            h.Run(0.1);
            Assert.True(h.N(part).odtrhnuta);
        }
        h.Run(0.5);
        Assert.Equal(tears ? new[] { part } : Array.Empty<string>(), h.Torn.Select(n => n.Name).ToArray());
    }

    [Fact]
    public void The_touched_hand_is_slammed_down_and_the_body_bleeds()
    {
        using var h = HazardScene.Standing();
        var hand = h.Part("front_hand").GetComponent<Rigidbody>();
        Touch(h, "front_hand");
        float lowest = 0;
        h.S.Run(0.15, () => lowest = MathF.Min(lowest, hand.Velocity.Y));
        Assert.True(lowest < -20, $"the hand fell at {lowest} at most");
        foreach (var (part, blood) in new[] { ("torso", "krv01"), ("head", "krv"), ("front_hand", "krv") })
            Assert.True(h.Part(part).Transform.Find(blood).GameObject.ActiveSelf, $"{part}/{blood}");
    }

    [Fact]
    public void A_hand_carried_off_before_its_delayed_tear_is_left_alone()
    {
        using var h = HazardScene.Standing();
        Touch(h, "front_hand");
        h.Run(0.05);
        Assert.True(h.Mcs.mrtvy);
        // the forearm goes first and takes the hand with it, before the zone's 0.2 s are up
        h.N("front_arm_lower").urvi = true;
        h.Run(0.1);
        Assert.True(h.N("front_hand").mimo_tela);
        h.Run(0.4);
        Assert.Equal(100, h.N("front_hand").zivot);
        Assert.False(h.N("front_hand").odtrhnuta);
    }
}
