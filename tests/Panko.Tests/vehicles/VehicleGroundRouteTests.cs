using Panko.game;
using Panko.hero;
using Panko.levels;
using Panko.vehicles;
using Xunit.Abstractions;

namespace Panko.Tests.vehicles;

/// <summary>The vehicle test ground's staged starts each ridden along a short route of its own (the ground's own
/// route takes the segway and the bike): the cart along its own shelf to its flag, the pogo up onto the one-way plank and on to the
/// goal, the segway along its own lane to its flag, the wagon driving off with the hero standing in it.</summary>
[Collection("engine")]
public class VehicleGroundRouteTests
{
    readonly ITestOutputHelper o;
    public VehicleGroundRouteTests(ITestOutputHelper o) => this.o = o;

    const string PogoRoute = "wait 1.5\nbounce\nwait 0.5\nright\nwait 0.15\nstop\nuntil y > 4.2\nwait 1\nright\n";

    [Theory]
    // the cart drives forward along its own shelf, out of every other vehicle's way, to the flag on it, and has
    // room to stop after it
    [InlineData("level_vozidla_cart", "hold Up until x > 106\nuntil won\n", 17f, true)]
    // the pogo: a short hop up onto the plank over it, then bounces on over the barrier and the hill to the flag
    [InlineData("level_vozidla_pogo", PogoRoute + "bounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nbounce\nuntil won\n", 100f, true)]
    // the segway drives forward along its own lane behind the far-left wall, with nothing parked in its way, to
    // the flag in it
    [InlineData("level_vozidla_segway", "hold Right until won\n", 25f, true)]
    // the wagon carries the hero standing in it along its track
    [InlineData("level_vozidla_vozik", "wait 0.5\nuntil x > 112\nwait 1\n", 8f, false)]
    // distance: how far the hero is carried, negative for a ride to the left
    public void Each_staged_start_is_ridden_along_its_route(string scene, string route, float distance, bool wins)
    {
        using var g = new GameFixture();
        var bot = new RouteBot(Route.Parse(route), LevelScenes.Load(VehicleGrounds_Document));
        g.Start(scene);
        Input.Driver = bot;
        float x0 = float.NaN, ridden = 0, onPlank = 0;
        g.RunUntil(() =>
        {
            var mcs = GameObject.Find(Cesty.hrdina.panko_ragdoll_panko)?.GetComponent<move_controller_script>();
            if (mcs != null)
            {
                var p = mcs.rb.Position;
                if (float.IsNaN(x0)) x0 = p.X;
                // carried: on a vehicle, or standing in the wagon off the ground
                if (mcs.bike || scene.EndsWith("vozik")) ridden = MathF.Max(ridden, MathF.Sign(distance) * (p.X - x0));
                if (p.X > -26.5f && p.X < -24.5f && mcs.bike) onPlank = MathF.Max(onPlank, p.Y);
            }
            return bot.Finished || bot.Failure != null || _game.failed_vybehlo || _game.well_done_vybehlo;
        }, 60 * 100);
        o.WriteLine($"{scene}: carried {ridden:F1}, won {_game.well_done_vybehlo}, route line {bot.Current?.Line} {bot.Failure}");
        Assert.Null(bot.Failure);
        Assert.False(_game.failed_vybehlo);
        Assert.True(ridden >= MathF.Abs(distance), $"carried only {ridden:F1}");
        Assert.Equal(wins, _game.well_done_vybehlo);
        if (scene.EndsWith("cart"))
        {
            // won at speed: the cart stops on its shelf with its rider
            g.RunGame(3);
            var hero = GameObject.Find(Cesty.hrdina.panko_ragdoll_panko).GetComponent<move_controller_script>().rb.Position;
            Assert.True(hero.Y > 6.5f && hero.X < 128, $"after the flag the hero is at {hero}");
        }
        if (scene.EndsWith("pogo")) Assert.True(onPlank > 4.2f, $"the pogo did not stand on the plank (hero at most {onPlank:F2} high over it)");
    }

    const string VehicleGrounds_Document = Panko.content.level.VehicleGrounds.Vozidla;
}
