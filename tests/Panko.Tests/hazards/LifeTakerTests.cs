using System.Numerics;
using Panko.content.palette;
using Panko.hazards;
using Panko.hero;

namespace Panko.Tests.hazards;

/// <summary>The life taker: only a moving one (or one with no body) takes life, and it never gives any.</summary>
[Collection("engine")]
public class LifeTakerTests
{
    public enum Kind { Resting, NoBody, Moving }

    /// <summary>A spiked ball struck by the standing hero's thigh: a speck at rest inside it, one without a body
    /// inside it, or a ball flying at it.</summary>
    static kolizia_ubytok_zivota Ball(HazardScene h, Kind kind, float take)
    {
        var thigh = h.Part("front_leg_upper");
        kolizia_ubytok_zivota k;
        if (kind == Kind.NoBody) k = Bodiless(thigh.Transform.Position, 0.05f, take);
        else if (kind == Kind.Resting) k = h.TouchOnly(HazardKinds.Ball, "front_leg_upper", 0.1f).GetComponent<kolizia_ubytok_zivota>();
        else
        {
            var go = HazardScene.Place(HazardKinds.Ball, thigh.Transform.Position + new Vector3(1.2f, 0, 0), 0.5f);
            var rb = go.GetComponent<Rigidbody>();
            rb.IsKinematic = false;
            rb.Mass = 2;
            rb.UseGravity = false;
            rb.Velocity = new Vector3(-6, 0, 0);
            k = go.GetComponent<kolizia_ubytok_zivota>();
        }
        if (kind == Kind.NoBody)
            foreach (var c in h.S.Panko.GetComponentsInChildren<Collider>(true))
                if (c.GameObject != thigh) Physics.IgnoreCollision(k.GetComponent<Collider>(), c);
        k.ubytok_zivota = take;
        return k;
    }

    /// <summary>A life taker with no body of its own: solid scenery.</summary>
    static kolizia_ubytok_zivota Bodiless(Vector3 at, float radius, float take)
    {
        var go = new GameObject("bodliak");
        go.Transform.Position = at;
        go.AddComponent<CircleCollider>().Radius = radius;
        var k = go.AddComponent<kolizia_ubytok_zivota>();
        k.ubytok_zivota = take;
        return k;
    }

    static float[] Lives(HazardScene h) => h.S.Panko.GetComponentsInChildren<napatie_skript>(true).Select(n => n.zivot).Append(h.Mcs.torso_zivot).ToArray();

    [Theory]
    [InlineData(Kind.Resting, 30f, false)]
    [InlineData(Kind.NoBody, 30f, true)]
    [InlineData(Kind.Moving, 30f, true)]
    [InlineData(Kind.NoBody, -50f, false)]      // a setting below zero must not heal
    [InlineData(Kind.Moving, 0f, false)]
    public void Only_a_moving_life_taker_or_one_without_a_body_takes_its_amount(Kind kind, float take, bool hurts)
    {
        using var h = HazardScene.Standing();
        h.Mcs.torso_zivot = 100;
        Ball(h, kind, take);
        h.Run(1.2);
        var lives = Lives(h);
        Assert.All(lives, l => Assert.True(l <= 100, $"healed to {l}"));
        if (!hurts)
        {
            Assert.All(lives, l => Assert.Equal(100, l));
            return;
        }
        // each struck part lost exactly the amount; a struck torso is set below zero
        Assert.Contains(lives, l => l < 100);
        Assert.All(lives.Where(l => l < 100), l => Assert.True(l == 100 - take || l == 100 - 2 * take || l <= -take, $"life {l}"));
    }

    [Fact]
    public void A_blow_on_the_torso_kills_whatever_the_amount()
    {
        using var h = HazardScene.Standing();
        var k = Bodiless(h.Part("torso").Transform.Position, 0.1f, 1);
        foreach (var c in h.S.Panko.GetComponentsInChildren<Collider>(true))
            if (c.GameObject.Name != "torso") Physics.IgnoreCollision(k.GetComponent<Collider>(), c);
        h.Run(0.3);
        Assert.True(h.Mcs.torso_zivot <= -1);
        Assert.True(h.Mcs.mrtvy);
    }

    [Fact]
    public void A_thrown_part_flies_off_at_sixty_and_a_torn_limb_is_thrown_but_not_hurt()
    {
        using var h = HazardScene.Standing();
        var hand = h.N("front_hand");
        hand.urvi = true;
        h.Run(1.5);
        Assert.Equal("ud", hand.GameObject.Tag);
        var p = hand.Transform.Position;
        var k = Bodiless(p + new Vector3(0.12f, 0, 0), 0.1f, 30);
        k.odhod_pri_dotyku = true;
        var rb = hand.GetComponent<Rigidbody>();
        float fastest = 0;
        h.S.Run(0.2, () => fastest = MathF.Max(fastest, rb.Velocity.Length()));
        Assert.InRange(fastest, 40, 61);
        Assert.Equal(100, hand.zivot);
    }
}
