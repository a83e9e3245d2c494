/*
 * Runs the staged starts of the explosives grounds for a set time and judges them only through the
 * JSON that StateDump builds. State does the whole cycle of starting, running and dumping, and the
 * tests then read barrels, mines, hero and water out of the result.
 */
using System.Text.Json.Nodes;
using Panko.content.level;

namespace Panko.Tests.hazards.vybuchy;

/// <summary>The explosives test ground's staged starts, as the state file reports them.</summary>
[Collection("engine")]
public class ExplosiveGroundTests
{
    /// <summary>
    /// Each call plays a fresh game from the start, so two calls with different times are two
    /// separate runs of one scene, not one run continued. The dump is built before the fixture is
    /// disposed on return.
    /// </summary>
    static JsonObject State(string scene, double seconds)
    {
        using var g = new GameFixture();
        g.Start(scene);
        g.RunGame(seconds);
        return StateDump.Build();
    }

    [Fact]
    public void The_lying_barrel_heats_and_blows_while_the_hero_watches_from_outside_its_reach()
    {
        var early = State(ExplosiveGrounds.Vybuchy + "_vybuch", 1);
        // At 1 s both barrels still stand and only the lying one is warming; the other must be at
        // exactly 0. By 2.6 s one barrel is left, and it is heating.
        var barrels = early["explosives"]!["barrels"]!.AsArray();
        Assert.Equal(2, barrels.Count);
        var lying = barrels.First(b => b!["heating"]!.GetValue<bool>())!;
        Assert.InRange(lying["heat"]!.GetValue<double>(), 0.3, 0.6);
        Assert.Contains(barrels, b => !b!["heating"]!.GetValue<bool>() && b["heat"]!.GetValue<double>() == 0);
        Assert.Equal(4, early["explosives"]!["mines"]!.AsArray().Count);

        var later = State(ExplosiveGrounds.Vybuchy + "_vybuch", 2.6);
        Assert.True(later["explosives"]!["pieces_flying"]!.GetValue<int>() > 0);
        // the standing barrel caught the blast and heats in its turn
        var left = later["explosives"]!["barrels"]!.AsArray();
        Assert.Single(left);
        Assert.True(left[0]!["heating"]!.GetValue<bool>());
        Assert.False(later["hero"]!["mrtvy"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData(ExplosiveGrounds.Vybuchy + "_balon")]
    [InlineData(ExplosiveGrounds.Strely + "_balon")]
    public void The_staged_balloon_ride_starts_with_the_hero_caught_and_carried_up(string scene)
    {
        var s = State(scene, 3);
        Assert.True(s["water"]!["vo_ventilatore"]!.GetValue<bool>());
        Assert.True(s["hero"]!["root"]!["y"]!.GetValue<double>() > 4.5, $"at {s["hero"]!["root"]}");
        Assert.False(s["hero"]!["mrtvy"]!.GetValue<bool>());
    }
}
