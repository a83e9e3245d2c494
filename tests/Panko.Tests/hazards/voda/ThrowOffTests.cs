using System.Numerics;
using Panko.content.palette;
using Panko.hazards.voda;
using Panko.hero;

namespace Panko.Tests.hazards.voda;

/// <summary>The throw-off zone: which facing it takes, the angle it reads, and its re-arming.</summary>
[Collection("engine")]
public class ThrowOffTests
{
    /// <summary>A zone placed over the standing hero's torso, turned to <paramref name="angle"/>.</summary>
    static padacik_skript Zone(HazardScene h, float angle)
    {
        var z = HazardScene.Place(WaterKinds.ThrowOff, h.Part("torso").Transform.Position, 1.5f, angle).GetComponent<padacik_skript>();
        z.sila_rotacie = -6;
        return z;
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(180, false, true)]
    [InlineData(180, true, false)]
    [InlineData(90, true, true)]
    [InlineData(90, false, true)]
    [InlineData(-180, false, true)]        // the same way as 180
    [InlineData(359.9996f, true, true)]    // a turn that came out a hair short of a whole one
    [InlineData(90.0004f, false, true)]
    [InlineData(45, true, false)]          // no such zone
    public void It_throws_a_hero_facing_its_way(float angle, bool facingRight, bool throws)
    {
        using var h = HazardScene.Standing();
        move_controller_script.facing_right = facingRight;
        var z = Zone(h, angle);
        float spin = 0;
        h.S.Run(0.05, () => spin = MathF.Min(spin, h.Part("torso").GetComponent<Rigidbody>().AngularVelocityRadians));
        Assert.Equal(!throws, z.zapnute);
        if (throws) Assert.True(spin < -3, $"the torso turned at {spin} rad/s at most");
        else Assert.True(spin > -3, $"the torso turned at {spin} rad/s");
    }

    [Theory]
    [InlineData(-180, 180)]
    [InlineData(359.9996f, 0)]
    [InlineData(450, 90)]
    [InlineData(-0.4f, 0)]
    [InlineData(179.5f, 180)]   // a half goes to the even neighbour
    [InlineData(178.5f, 178)]
    public void Its_angle_is_read_as_a_whole_degree_from_0_to_359(float angle, int read)
    {
        using var h = new HazardScene();
        var z = HazardScene.Place(WaterKinds.ThrowOff, new Vector3(40, 3, 0), 1, angle).GetComponent<padacik_skript>();
        Assert.Equal(read, z.uhol);
    }

    [Fact]
    public void It_arms_again_1_s_after_the_torso_leaves()
    {
        using var h = HazardScene.Standing();
        move_controller_script.facing_right = true;
        var z = Zone(h, 0);
        h.Run(0.1);
        Assert.False(z.zapnute);
        z.Transform.Position = new Vector3(60, 3, 0);
        h.Run(0.8);
        Assert.False(z.zapnute);
        h.Run(0.3);
        Assert.True(z.zapnute);
    }

    [Fact]
    public void Its_colliders_become_triggers_and_a_zone_with_no_hero_does_nothing()
    {
        using var g = new GameFixture();
        padacik_skript z = null;
        g.Engine.Load("zone_only", () =>
        {
            z = HazardScene.Place(WaterKinds.ThrowOff, new Vector3(0, 1, 0), 2).GetComponent<padacik_skript>();
            z.GetComponent<Collider>().IsTrigger = false;
            var crate = HazardScene.Place("object_crate", new Vector3(0, 4, 0));
            crate.GetComponent<Rigidbody>().IsKinematic = false;
        });
        g.RunGame(1);
        Assert.True(z.GetComponent<Collider>().IsTrigger);
        Assert.True(z.zapnute);
    }
}
