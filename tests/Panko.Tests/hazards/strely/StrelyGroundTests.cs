/*
 * Plays a staged scene for a set number of game seconds and then checks the projectiles section of
 * the state dump. The tests all go through Projectiles, which starts the scene in a fixture of its
 * own, so shots from one test cannot count in another. The seconds belong to the expectation: a
 * count or phase holds for that moment of the scene only.
 */
using System.Text.Json.Nodes;

namespace Panko.Tests.hazards.strely;

/// <summary>The projectiles test ground's staged starts do what they stage, as the state file reports it.</summary>
[Collection("engine")]
public class StrelyGroundTests
{
    /// <summary>
    /// The dump is built before the fixture is disposed, since the using ends only after the return
    /// value is made. What comes back is JSON that can be read without the running game.
    /// </summary>
    static JsonObject Projectiles(string scene, double seconds)
    {
        using var g = new GameFixture();
        g.Start(scene);
        g.RunGame(seconds);
        return StateDump.Build()["projectiles"]!.AsObject();
    }

    [Fact]
    public void The_arrows_start_ends_with_arrows_stuck_in_the_torso_and_both_legs_and_in_the_post()
    {
        var stuck = Projectiles("level_strely_sipy", 5)["stuck"]!.AsObject();
        Assert.True(stuck["torso"]!.GetValue<int>() >= 1);
        Assert.True(stuck["front_leg_upper"]!.GetValue<int>() >= 1);
        Assert.True(stuck["back_leg_lower"]!.GetValue<int>() >= 1);
        Assert.True(stuck["object_zastav_sip"]!.GetValue<int>() >= 4, "three arrows and a bullet in the post");
    }

    [Fact]
    public void The_minigun_start_keeps_the_gun_firing_into_the_post_in_front_of_the_hero()
    {
        var p = Projectiles("level_strely_minigun", 3);
        // Single also guards the scene: it throws if there is no launcher of this kind, or more
        // than one.
        var gun = p["launchers"]!.AsArray().Single(l => l!["kind"]!.GetValue<string>() == "minigun_skript")!;
        Assert.True(gun["firing"]!.GetValue<bool>());
        Assert.True(gun["shots_fired"]!.GetValue<int>() >= 15);
        Assert.True(p["stuck"]!["object_zastav_sip"]!.GetValue<int>() >= 15);
    }

    [Fact]
    public void The_cannon_start_fires_once_at_the_hero()
    {
        var p = Projectiles("level_strely_delo", 2);
        var cannons = p["launchers"]!.AsArray().Where(l => l!["kind"]!.GetValue<string>() == "delo_skript").ToList();
        Assert.Contains(cannons, c => c!["shots_fired"]!.GetValue<int>() == 1);
    }

    [Theory]
    [InlineData(0.3, "motor")]
    [InlineData(1.5, "aiming")]
    [InlineData(3.2, "attacking")]
    public void The_rocket_start_shows_the_rocket_climbing_then_aiming_then_attacking(double seconds, string phase)
    {
        var p = Projectiles("level_strely_raketa", seconds);
        Assert.Equal(phase, p["rockets"]!.AsArray()[0]!["phase"]!.GetValue<string>());
    }
}
