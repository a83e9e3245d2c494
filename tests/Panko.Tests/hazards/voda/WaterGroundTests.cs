/*
 * Plays the water ground's scenes and checks how each turns out. Two tests call State, which runs
 * a staged start for some seconds and hands back the tree built by StateDump. The last one lets a
 * RouteBot play the whole level and watches the fan and the throw-off zone on the way.
 */
using System.Text.Json.Nodes;
using Panko.content.level;

namespace Panko.Tests.hazards.voda;

/// <summary>The water test ground's staged starts, as the state file reports them.</summary>
[Collection("engine")]
public class WaterGroundTests
{
    /// <summary>
    /// The dump is built before the fixture is disposed, so the callers can read it after the game
    /// is gone.
    /// </summary>
    static JsonObject State(string scene, double seconds)
    {
        using var g = new GameFixture();
        g.Start(scene);
        g.RunGame(seconds);
        return StateDump.Build();
    }

    [Fact]
    public void The_hero_dropped_into_the_waiting_flood_drowns_and_the_flood_stays_put()
    {
        var s = State(WaterGrounds.Voda + "_utopeny", 4);
        Assert.True(s["hero"]!["mrtvy"]!.GetValue<bool>());
        Assert.True(s["_game"]!["failed_vybehlo"]!.GetValue<bool>());
        var z = s["water"]!["zaplava"]![0]!;
        // The flood must not have been set going, and its height must still be -7 to three
        // decimals.
        Assert.False(z["voda_spustena"]!.GetValue<bool>());
        Assert.Equal(-7, z["vyska"]!.GetValue<double>(), 3);
    }

    [Fact]
    public void The_pools_crates_float_and_the_hero_on_the_plank_stays_dry()
    {
        var s = State(WaterGrounds.Voda + "_bazen", 4);
        Assert.False(s["hero"]!["mrtvy"]!.GetValue<bool>());
        Assert.False(s["water"]!["vo_ventilatore"]!.GetValue<bool>());
        Assert.Equal(3, s["water"]!["voda"]![0]!["objekty"]!.GetValue<int>());
    }

    [Fact]
    public void Its_route_rides_the_fan_and_is_thrown_by_the_zone_on_the_way_to_the_goal()
    {
        using var g = new GameFixture();
        var bot = new Panko.levels.RouteBot(Panko.levels.Route.Parse(Panko.levels.LevelScenes.RouteText(WaterGrounds.Voda)));
        g.Start(WaterGrounds.Voda);
        Input.Driver = bot;
        // Both flags stay set once raised, because the touch and the disarming may be over long
        // before the goal. A missing fan or zone gives null, which equals neither true nor false
        // and so raises nothing.
        bool blown = false, thrown = false;
        g.RunUntil(() =>
        {
            blown |= Panko.Platform.GameObject.FindObjectOfType<Panko.hazards.voda.ventilator_skript>()?.dotyk == true;
            thrown |= Panko.Platform.GameObject.FindObjectOfType<Panko.hazards.voda.padacik_skript>()?.zapnute == false;
            return Panko.game._game.well_done_vybehlo || Panko.game._game.failed_vybehlo || bot.Failure != null;
        }, 60 * 120);
        // Checked before the win, so a route that reaches the goal without meeting the hazards
        // still fails.
        Assert.True(blown, "the route never entered the fan's stream");
        Assert.True(thrown, "the throw-off zone never threw the hero");
        Assert.True(Panko.game._game.well_done_vybehlo, bot.Failure);
    }
}
