using Panko.game;
using Panko.levels;
using Xunit.Abstractions;

namespace Panko.Tests.levels;

/// <summary>These levels keep their stars off the main path: the level's own route wins
/// without touching one, so each star is a choice (its detour is in the star reach table).</summary>
[Collection("engine")]
public class OffPathStarTests
{
    readonly ITestOutputHelper o;
    public OffPathStarTests(ITestOutputHelper o) => this.o = o;

    [Theory]
    [InlineData("level029")]
    [InlineData("level030")]
    [InlineData("level031")]
    [InlineData("level040")]
    [InlineData("level041")]
    [InlineData("level042")]
    [InlineData("level045")]
    [InlineData("level048")]
    [InlineData("level050")]
    public void The_route_wins_without_a_star(string level)
    {
        using var g = new GameFixture();
        var bot = new RouteBot(Route.Parse(LevelScenes.RouteText(level)));
        g.Start(level);
        Input.Driver = bot;
        g.RunUntil(() => _game.well_done_vybehlo || _game.failed_vybehlo || bot.Failure != null, 60 * 200);
        o.WriteLine($"{level}: won {_game.well_done_vybehlo}, stars {well_done_skript.pocet_hviezd}, {bot.Failure}");
        Assert.True(_game.well_done_vybehlo, bot.Failure);
        Assert.Equal(0, well_done_skript.pocet_hviezd);
    }
}
