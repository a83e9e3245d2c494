/*
 * Checks the rules in which the cart is tested apart from the bike, then the ready-made scenes of
 * the vehicle test ground. CartTests builds its scenes with VehicleScene, mostly through Mounted,
 * and changes the state directly (head life, wheel stretch, the failed flag) before running on to
 * see the effect. A torn wheel marks a cart as broken for good, so bike_rozbity is read along with
 * the joint. VehicleGroundTests uses GameFixture and named scenes instead, and finds vehicles by
 * type because it has no VehicleScene to point at them.
 */
using System.Numerics;
using Panko.game;
using Panko.hero;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>The cart: its driving, its head-life rule, its sturdier wheels, and a torn wheel that breaks it.</summary>
[Collection("engine")]
public class CartTests
{
    static VehicleScene Mounted(float seconds = 1)
    {
        var s = new VehicleScene("cart", new Vector2(0, 0.88f), heroX: -0.5f);
        s.Run(seconds);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        return s;
    }

    [Fact]
    public void Holding_Up_on_flat_ground_drives_forward_within_the_wheel_cap()
    {
        using var s = Mounted();
        float x0 = s.Kostra.Position.X, fastest = 0;
        s.Hold("Up", 0, 2);
        // The faster of the two wheels is kept at each step, so the cap is checked for both.
        s.Run(2, () => fastest = MathF.Max(fastest, MathF.Max(MathF.Abs(s.Vs.kolo1.AngularVelocityRadians), MathF.Abs(s.Vs.kolo2.AngularVelocityRadians))));
        Assert.True(s.Vs.obsadeny);
        Assert.True(s.Kostra.Position.X - x0 > 3, $"the cart went {s.Kostra.Position.X - x0}");
        Assert.True(fastest <= cart_skript.max_kolo + 0.01f, $"a wheel spun at {fastest}");
        Assert.InRange(MathF.Abs(vozidlo_skript.uhol180(s.Kostra.Angle)), 0, 25);
    }

    [Fact]
    public void The_first_loss_of_head_life_throws_the_rider_off()
    {
        using var s = Mounted();
        // Lowering the head's life to 99 is enough; the head does not have to come off.
        s.Mcs.head_rag.GetComponent<napatie_skript>().zivot = 99;
        s.Run(0.1);
        Assert.False(s.Vs.obsadeny);
    }

    /// <summary>
    /// A live rider's wheel holds at 1500 and tears at 1700, so that threshold lies between them. A
    /// dead rider's is lower: 1400 already tears, while the same stretch holds for a live one.
    /// </summary>
    [Theory]
    [InlineData(1500, false, false)]
    [InlineData(1400, true, true)]
    [InlineData(1400, false, false)]
    [InlineData(1700, false, true)]
    public void A_cart_wheel_tears_by_its_own_thresholds_for_a_live_and_a_dead_rider(int stretch, bool dead, bool tears)
    {
        using var s = Mounted(2.5f);
        s.Mcs.mrtvy = dead;
        s.Vs.koleso01.GetComponent<napatie_cart>().vyhodnot(stretch);
        s.Run(0.1);
        Assert.Equal(tears, s.Vs.koleso01.GetComponent<HingeJoint>() == null);
        // On a cart the joint's loss and the broken mark go together, in both directions.
        Assert.Equal(tears, s.Vs.bike_rozbity);
    }

    [Fact]
    public void A_broken_cart_never_shows_its_arrow_again_nor_mounts()
    {
        using var s = Mounted(2.5f);
        s.Vs.koleso02.GetComponent<napatie_cart>().vyhodnot(5000);
        s.Run(0.2);
        Assert.True(s.Vs.bike_rozbity);
        Assert.False(s.Vs.obsadeny);
        // Three seconds pass first, so a short pause after the dismount cannot be the reason for
        // the refusals below.
        s.Run(3);
        s.Vs.ukaz_sipku(0.5f);
        Assert.False(s.Vs.sipka_ukazana);
        Assert.False(s.Vs.poziadaj_o_nasadnutie(0.5f));
    }

    [Fact]
    public void After_the_level_is_failed_the_carts_wheels_lock_too()
    {
        using var s = Mounted();
        // The level is failed here, not won; either outcome must lock the wheels and mute the
        // sound.
        _game.failed_vybehlo = true;
        s.Run(0.2);
        Assert.Equal(0, s.Vs.kolo1.MaxAngularVelocity);
        Assert.Equal(0, s.Vs.kolo2.MaxAngularVelocity);
        Assert.True(s.Vs.aud.Mute);
    }

    [Theory]
    [InlineData("bike", 1.4f, -0.4f)]
    [InlineData("cart", 0.88f, -0.5f)]
    public void Losing_both_feet_cripples_every_vehicle_in_the_level(string ridden, float y, float heroX)
    {
        GameObject other = null;
        string second = ridden == "bike" ? "cart" : "bike";
        // The second vehicle stands at x = 15, out of the ride. The lambda runs while the scene is
        // set up and stores the object in other for the check at the end.
        using var s = new VehicleScene(ridden, new Vector2(0, y), heroX, extra: () => other = GameObject.Instantiate(Panko.levels.Catalogue.Template(second), new Vector3(15, 1.4f, 0)));
        s.Run(2.2);
        Assert.True(s.Vs.obsadeny);
        foreach (var n in s.Hero.Panko.GetComponentsInChildren<napatie_skript>().Where(n => n.Name is Cesty.hrdina.front_foot_r or Cesty.hrdina.back_foot_r)) n.urvi = true;
        s.Run(0.5);
        Assert.True(s.Vs.zmrzaceny_pre_bike);
        // Nobody ever sat on this one, so the loss must reach vehicles other than the ridden one.
        Assert.True(other.GetComponent<vozidlo_skript>().zmrzaceny_pre_bike);
        Assert.False(s.Vs.obsadeny);
    }
}

/// <summary>The vehicle test ground's staged starts.</summary>
[Collection("engine")]
public class VehicleGroundTests
{
    [Theory]
    [InlineData("level_vozidla_bike", "bike")]
    [InlineData("level_vozidla_cart", "cart")]
    [InlineData("level_vozidla_segway", "segway")]
    [InlineData("level_vozidla_pogo", "pogo01")]
    public void Each_staged_start_begins_on_its_vehicle(string scene, string kind)
    {
        using var g = new GameFixture();
        g.Start(scene);
        g.RunGame(1.5);
        var ridden = GameObject.FindObjectsOfType<vozidlo_skript>().Where(v => v.obsadeny).ToList();
        // Exactly one vehicle may be ridden, even if the scene holds several.
        Assert.Single(ridden);
        Assert.Equal(kind, ridden[0].GameObject.Name);
    }

    [Fact]
    public void The_broken_cart_of_the_test_ground_does_not_take_the_hero_standing_beside_it()
    {
        using var g = new GameFixture();
        g.Start("level_vozidla_rozbity");
        g.RunGame(2);
        var broken = GameObject.FindObjectsOfType<cart_skript>().Single(c => c.bike_rozbity);
        // The hero is within the mounting distance of 3, so distance cannot explain why he is not
        // taken and no arrow shows.
        Assert.True(broken.vzdialenost_k_sedadlu() < 3);
        Assert.False(broken.obsadeny);
        Assert.False(broken.sipka_ukazana);
        // it looks broken: its front wheel has come off and lies apart, the back one still holds
        var wheels = broken.GetComponentsInChildren<napatie_cart>().Where(n => n.je_koleso).ToDictionary(n => n.Name);
        // klb is null for the wheel that came off and still set for the one that holds.
        Assert.Null(wheels[Cesty.vozidlo.koleso01].klb);
        Assert.NotNull(wheels[Cesty.vozidlo.koleso02].klb);
        var front = broken.kolo1.Position;
        var frame = broken.kostra_rb.Position;
        // Depth is flattened to 0 on both points, so the gap of 1.2 is measured in the plane of
        // play.
        Assert.True(Vector3.Distance(front with { Z = 0 }, frame with { Z = 0 }) > 1.2f, $"front wheel {front}, frame {frame}");
    }
}
