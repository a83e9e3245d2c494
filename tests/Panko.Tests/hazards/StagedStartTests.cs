/*
 * Plays a staged level for five seconds and judges the outcome from the JSON state dump, not from
 * the scene's components. Hazards loads the level, checks whether the hero died and returns the
 * dump's hazards node, from which each test picks its own entry.
 */
using System.Text.Json.Nodes;

namespace Panko.Tests.hazards;

/// <summary>The test ground's staged starts do what they stage, as the state file reports it.</summary>
[Collection("engine")]
public class StagedStartTests
{
    static JsonObject Hazards(string scene)
    {
        using var g = new GameFixture();
        g.Start(scene);
        g.RunGame(5);
        // The dump is a tree in memory, so callers can go on reading it after the fixture is
        // disposed on return.
        var state = StateDump.Build();
        // The hero must be alive in level_pasce_chyteny and dead in any other scene passed in.
        Assert.True(state["hero"]!["mrtvy"]!.GetValue<bool>() == (scene != "level_pasce_chyteny"), $"{scene}: dead {state["hero"]!["mrtvy"]}");
        return state["hazards"]!.AsObject();
    }

    [Fact]
    public void The_impaled_start_ends_pinned_to_the_spikes()
    {
        var spikes = Hazards("level_pasce_napichnuty")["spikes"]!.AsArray();
        Assert.NotEmpty(spikes[0]!["pinned"]!.AsArray());
        Assert.True(spikes[0]!["cas"]!.GetValue<double>() > 1);
    }

    [Fact]
    public void The_trapped_start_ends_with_the_trap_shut_on_a_front_shin_and_the_hero_alive()
    {
        var trap = Hazards("level_pasce_chyteny")["traps"]![0]!;
        Assert.Equal("shut", trap["phase"]!.GetValue<string>());
        Assert.Equal("front_leg_lower", trap["parent"]!.GetValue<string>());
    }

    [Fact]
    public void The_sawn_start_ends_cut_by_the_first_saw_whose_engine_still_runs()
    {
        var saws = Hazards("level_pasce_rozrezany")["saws"]!.AsArray();
        var first = saws.First(s => s!["kind"]!.GetValue<string>() == "motorovka_skript" && !s["guillotine"]!.GetValue<bool>())!;
        Assert.True(first["cuts"]!.GetValue<int>() > 0);
        Assert.True(first["engine_running"]!.GetValue<bool>());
        // Single also fails the test unless the level holds exactly one guillotine.
        Assert.False(saws.Single(s => s!["guillotine"]!.GetValue<bool>())!["engine_running"]!.GetValue<bool>());
    }
}
