/*
 * Plays short routes through a RouteBot in a small scene with one pogo, checking when a "bounce"
 * step goes ahead and when it holds. Meadow fills save_load.vars and starts the scene; each test
 * then installs its bot as Input.Driver and runs until the bot finishes, fails or runs out of
 * steps.
 */
using Panko.game;
using Panko.levels;
using Panko.vehicles;

namespace Panko.Tests.levels;

/// <summary>The route's pogo steps: "bounce" waits for the foot to be down and presses until a bounce begins,
/// "riding" holds while the hero is on a vehicle.</summary>
[Collection("engine")]
public class PogoRouteTests
{
    /// <summary>
    /// The ground's top lies at y 0 (centre -5, height 10). The caller owns the fixture and must
    /// dispose it.
    /// </summary>
    static GameFixture Meadow(params vars[] extra)
    {
        var g = new GameFixture();
        save_load.vars = new[]
        {
            new vars { name = "hero", id = 1, position_x = -6, position_y = 2.4f, scale_x = 1, scale_y = 1, scale_z = 1 },
            new vars { name = "object_block", id = 2, position_x = 20, position_y = -5, scale_x = 80, scale_y = 10, scale_z = 1 },
            new vars { name = "pogo01", id = 3, position_x = 0, position_y = 1.72f, scale_x = 1, scale_y = 1, scale_z = 1 },
        }.Concat(extra).ToArray();
        g.Start(LevelScenes.TestLevel);
        return g;
    }

    [Fact]
    public void Bounces_pressed_back_to_back_each_wait_for_the_landing_and_carry_the_rider_on()
    {
        using var g = Meadow();
        // Four bounces carry the rider right; a fifth ends the route, so its start can still be
        // seen below.
        var bot = new RouteBot(Route.Parse("right\nuntil x > -1.5\nstop\ntap Space\nuntil riding\nwait 0.5\n"
            + string.Concat(Enumerable.Repeat("bounce\nright\nwait 0.6\nstop\n", 4)) + "bounce\n"));
        Input.Driver = bot;
        g.RunUntil(() => bot.Finished || bot.Failure != null, 60 * 30);
        Assert.Null(bot.Failure);
        Assert.True(bot.Finished, $"still at route line {bot.Current?.Line}");
        var p = GameObject.FindObjectsOfType<pogo_skript>().Single();
        Assert.True(p.obsadeny, "the rider fell off");
        Assert.True(p.natahovanie, "the last bounce did not begin");
        Assert.True(p.kostra_rb.Position.X > 5, $"four bounces carried the pogo to {p.kostra_rb.Position.X}");
    }

    [Fact]
    public void A_bounce_asked_for_off_the_pogo_waits()
    {
        using var g = Meadow();
        var bot = new RouteBot(Route.Parse("bounce\n"));
        Input.Driver = bot;
        g.RunUntil(() => bot.Finished || bot.Failure != null, 60 * 3);
        // Waiting is neither finishing nor failing, so the run must use up its steps.
        Assert.False(bot.Finished);
        Assert.False(GameObject.FindObjectsOfType<pogo_skript>().Single().skok);
    }
}
