/*
 * Checks what a bike senses around it and when it throws its rider. The first tests park the hero
 * 10 units away, so that only a placed block or the bike itself can affect the touch zone. The
 * later ones seat the hero, then write life, touch or limb angles directly and let the scripts
 * respond. Wheel friction is compared between two bikes, one ridden and one not.
 */
using System.Numerics;
using Panko.game;
using Panko.hero;
using Panko.levels;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>The touch zone, the wheels' own friction, and the throws of a hurt rider.</summary>
[Collection("engine")]
public class VehicleSensorTests
{
    // a small fixed block inside the bike's touch zone, between the wheels and under the frame
    static GameObject Obstacle(Vector2 bikeAt)
    {
        var go = new GameObject("prekazka");
        // For a bike at (0, 1.4) the block's centre is (0.35, 0.5); being 0.2 high it spans 0.4 to
        // 0.6 and stays clear of the ground.
        go.Transform.Position = new Vector3(bikeAt + new Vector2(0.35f, -0.9f), 0);
        var rb = go.AddComponent<Rigidbody>();
        // Kinematic, so neither gravity nor the bike can move it out of the zone.
        rb.IsKinematic = true;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 1);
        return go;
    }

    [Fact]
    public void The_touch_zone_counts_a_solid_body_and_forgets_it_once_it_is_switched_off()
    {
        var at = new Vector2(0, 1.4f);
        GameObject block = null;
        using var s = new VehicleScene("bike", at, heroX: -10, extra: () => block = Obstacle(at));
        s.Run(0.5);
        Assert.Equal(1, s.Vs.zona.pocet_dotykov);
        // The block is switched off where it stands and never moves out, so the zone has to notice
        // by itself that the collider is gone; a stale count would stay at 1.
        block.GetComponent<BoxCollider>().Enabled = false;
        s.Run(0.1);
        Assert.Equal(0, s.Vs.zona.pocet_dotykov);
    }

    [Fact]
    public void The_touch_zone_does_not_count_the_vehicles_own_wheels_pedals_or_the_ground()
    {
        using var s = new VehicleScene("bike", new Vector2(0, 1.4f), heroX: -10);
        s.Run(1);
        Assert.Equal(0, s.Vs.zona.pocet_dotykov);
    }

    [Fact]
    public void A_riderless_bike_with_its_zone_occupied_keeps_to_its_own_place_not_the_worlds_origin()
    {
        // At x = 20 a pull towards the world's origin would show as a clear drift; at x = 0 it
        // could not be told from standing still.
        var at = new Vector2(20, 1.4f);
        using var s = new VehicleScene("bike", at, heroX: -10, extra: () => Obstacle(at));
        s.Run(3);
        Assert.True(s.Vs.ragdoll_bike_pocet_dotykov > 0);
        Assert.InRange(s.Kostra.Position.X, at.X - 1, at.X + 1);
    }

    [Fact]
    public void Each_wheel_slides_or_grips_on_a_material_of_its_own()
    {
        var at2 = new Vector3(12, 1.4f, 0);
        GameObject second = null;
        // The second bike stands 12 units away without a rider, to show that changing the ridden
        // bike's friction leaves it alone.
        using var s = new VehicleScene("bike", new Vector2(0, 1.4f), heroX: -0.4f, extra: () => second = GameObject.Instantiate(Catalogue.Template("bike"), at2));
        s.Run(1);
        var mine = s.Vs.koleso02.GetComponent<Collider>().SharedMaterial;
        var front = s.Vs.koleso01.GetComponent<Collider>().SharedMaterial;
        var other = second.GetComponent<vozidlo_skript>().koleso02.GetComponent<Collider>().SharedMaterial;
        Assert.NotNull(mine);
        Assert.NotSame(mine, front);
        Assert.NotSame(mine, other);
        // the ridden bike coasts on low friction; the riderless one keeps its own setting
        Assert.True(s.Vs.trenie_male);
        Assert.Equal(PhysicsCombine.Minimum, mine.FrictionCombine);
        Assert.Equal(PhysicsCombine.Maximum, other.FrictionCombine);
        // Driving needs grip, so the rear wheel must switch from the low-friction rule back to
        // Maximum while the key is held.
        s.Hold("Up", 0, 0.5);
        s.Run(0.2);
        Assert.Equal(PhysicsCombine.Maximum, mine.FrictionCombine);
    }

    [Fact]
    public void A_bike_keeps_a_rider_who_loses_head_life_until_it_falls_below_zero()
    {
        using var s = new VehicleScene("bike", new Vector2(0, 1.4f), heroX: -0.4f);
        s.Run(1);
        var head = s.Mcs.head_rag.GetComponent<napatie_skript>();
        // A heavy loss that still leaves life above zero keeps him seated; only the -1 below ends
        // the ride.
        head.zivot = 40;
        s.Run(0.2);
        Assert.True(s.Vs.obsadeny);
        head.zivot = -1;
        s.Run(0.2);
        Assert.False(s.Vs.obsadeny);
    }

    [Fact]
    public void A_head_touching_the_ground_throws_the_rider_off()
    {
        using var s = new VehicleScene("bike", new Vector2(0, 1.4f), heroX: -0.4f);
        s.Run(1);
        var d = s.Mcs.head_rag.GetComponent<dotyk_koncatina>();
        // Sets the head's touch by hand, count and flag together, in place of a real fall onto the
        // ground.
        d.pocet_dotykov = 1;
        d.dotyk = true;
        s.Hero.Game.Frames(2);
        Assert.False(s.Vs.obsadeny);
    }

    [Fact]
    public void A_knee_bent_the_wrong_way_throws_the_rider_off_and_marks_where_from()
    {
        using var s = new VehicleScene("bike", new Vector2(0, 1.4f), heroX: -0.4f);
        s.Run(1);
        // A properly bent knee reads negative in the riding pose, so a positive turn means it
        // bends the wrong way.
        Assert.True(vozidlo_skript.ohyb_kolena(s.Mcs.back_leg_upper_rag, s.Mcs.back_leg_lower_rag) < 0);
        var shin = s.Mcs.back_leg_lower_rag.Transform;
        shin.Angle = s.Mcs.back_leg_upper_rag.Transform.Angle + 30;
        // Called straight after the shin is turned, before a frame can run in which the joints
        // would pull the leg back.
        s.Vs.cekuj_zalomenie_nohy();
        Assert.False(s.Vs.obsadeny);
        // The throw records the height of the rider's body as the place the fall began.
        Assert.Equal(s.Vs.ragdoll_panko.Position.Y, detektor_padu_skript.poloha_dotyk, 2);
    }

    /// <summary>
    /// Turns across the 180 mark must wrap: from 170 to -170 the plain difference is -340, and
    /// adding 360 gives 20. An exact half turn counts as +180.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 10)]
    [InlineData(170, -170, 20)]
    [InlineData(-170, 170, -20)]
    [InlineData(0, 180, 180)]
    public void The_knee_reads_the_shortest_signed_turn_from_thigh_to_shin(float thigh, float shin, float expected)
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.Transform.Angle = thigh;
        b.Transform.Angle = shin;
        Assert.Equal(expected, vozidlo_skript.ohyb_kolena(a, b), 3);
    }

    [Fact]
    public void A_dead_rider_is_put_down_and_the_bike_rolls_on()
    {
        using var s = new VehicleScene("bike", new Vector2(0, 1.4f), heroX: -0.4f);
        s.Run(1);
        s.Mcs.torso_zivot = 0;
        s.Run(0.3);
        Assert.True(s.Mcs.mrtvy);
        Assert.False(s.Vs.obsadeny);
        // Losing the rider must leave the wheel's speed cap at its riding value, so the bike can
        // go on rolling.
        Assert.Equal(bike_skript.max_kolo, s.Vs.kolo2.MaxAngularVelocity);
    }
}
