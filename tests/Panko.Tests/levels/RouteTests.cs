using Panko.editor;
using Panko.game;
using Panko.hero;
using Panko.levels;
using Xunit.Abstractions;

namespace Panko.Tests.levels;

/// <summary>Every level document builds, spawns one hero and is won by its route, played through the keys.</summary>
[Collection("engine")]
public class RouteTests
{
    readonly ITestOutputHelper o;
    public RouteTests(ITestOutputHelper o) => this.o = o;

    public static IEnumerable<object[]> Documents()
    {
        Panko.Platform.TextResources.Register(typeof(LevelScenes).Assembly);
        return LevelScenes.Documents.Select(d => new object[] { d });
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void Each_level_is_won_by_its_route(string level)
    {
        using var g = new GameFixture();
        var text = LevelScenes.RouteText(level);
        Assert.False(text == null, $"{level} has no route");
        var bot = new RouteBot(Route.Parse(text));
        g.Start(level);
        Input.Driver = bot;
        Assert.True(g.RunUntil(() => _game.well_done_vybehlo || _game.failed_vybehlo || bot.Failure != null, 60 * 200));
        o.WriteLine($"{level}: {(_game.well_done_vybehlo ? "won" : "not won")} at {Time.Now:F1} s, route step {bot.Current?.Line}");
        Assert.Null(bot.Failure);
        Assert.False(_game.failed_vybehlo, "the hero died on the route");
        Assert.True(_game.well_done_vybehlo);
        Assert.Single(GameObject.FindObjectsOfType<move_controller_script>());
    }

    [Fact]
    public void Level_1s_route_really_crawls_under_the_roof_and_climbs_to_the_plateau()
    {
        using var g = new GameFixture();
        var bot = new RouteBot(Route.Parse(LevelScenes.RouteText("level001")));
        g.Start("level001");
        Input.Driver = bot;
        float roofHead = 0, plateauY = 0;
        g.RunUntil(() =>
        {
            var mcs = GameObject.Find("panko/ragdoll_panko")?.GetComponent<move_controller_script>();
            if (mcs == null) return false;
            float x = mcs.rb.Position.X;
            if (x > 13 && x < 19) roofHead = MathF.Max(roofHead, mcs.hlava.Position.Y);
            if (x > 38 && x < 44) plateauY = MathF.Max(plateauY, mcs.rb.Position.Y);
            return _game.well_done_vybehlo || bot.Failure != null;
        }, 60 * 100);
        Assert.True(_game.well_done_vybehlo, bot.Failure);
        Assert.InRange(roofHead, 0.5f, 2.3f);     // the roof leaves 2.3: only a crawling hero passes
        Assert.True(plateauY > 3.5f);             // up on the plateau, 2 above the ground
    }

    [Theory]
    [InlineData(2.8f)]
    [InlineData(4.2f)]
    public void A_route_steers_by_where_the_hero_is_so_a_slower_or_faster_hero_still_wins(float speed)
    {
        using var g = new GameFixture();
        var bot = new RouteBot(Route.Parse(LevelScenes.RouteText("level001")));
        g.Start("level001");
        Input.Driver = bot;
        Assert.True(g.RunUntil(() => GameObject.Find("panko/ragdoll_panko") != null, 600));
        GameObject.Find("panko/ragdoll_panko").GetComponent<move_controller_script>().speed = speed;
        Assert.True(g.RunUntil(() => _game.well_done_vybehlo || bot.Failure != null || _game.failed_vybehlo, 60 * 120));
        Assert.True(_game.well_done_vybehlo, bot.Failure);
    }

    [Theory]
    [InlineData("run right", "not a step")]
    [InlineData("until x >", "no condition")]
    [InlineData("until x > 3 and", "after 'and'")]
    [InlineData("until won hanging", "join")]
    [InlineData("tap F5", "no key")]
    [InlineData("wait -1", "not a step")]
    public void A_route_line_that_is_not_understood_is_refused_with_its_number(string line, string reason)
    {
        var e = Assert.Throws<FormatException>(() => Route.Parse("right\n# fine\n" + line));
        Assert.Contains("line 3", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_jump_asked_for_while_the_hero_gets_up_from_a_crawl_is_made_once_it_can_be()
    {
        // the hero stands up from a crawl and at once jumps onto a step 2.5 high. The ground controls are off while it
        // gets up, so that first press is lost; a bot that does not press again leaves the hero pushing at the step,
        // which it takes some 20 s to clamber up
        using var g = new GameFixture();
        save_load.vars = new[]
        {
            new vars { name = "hero", id = 1, position_x = -10, position_y = 2.4f, scale_x = 1, scale_y = 1, scale_z = 1 },
            new vars { name = "object_block", id = 2, position_x = 0, position_y = -5, scale_x = 60, scale_y = 10, scale_z = 1 },
            new vars { name = "object_block", id = 3, position_x = 3, position_y = 1.25f, scale_x = 6, scale_y = 2.5f, scale_z = 1 },
        };
        var bot = new RouteBot(Route.Parse("right\ncrouch\nuntil x > -4\nstand\njump\nuntil x > 2 and y > 4 and grounded"));
        g.Start(LevelScenes.TestLevel);
        Input.Driver = bot;
        g.RunUntil(() => bot.Finished || bot.Failure != null, 400);   // 12 game s
        Assert.Null(bot.Failure);
        Assert.True(bot.Finished, $"still at route line {bot.Current?.Line} after {Time.Now:F1} s");
    }

    [Fact]
    public void After_climbing_over_a_bar_the_route_waits_until_the_hero_crawls_before_it_stands()
    {
        // climbing over lands the hero lying and crouched: a stand pressed then is not taken, so "crouched" is too early
        using var g = new GameFixture();
        save_load.vars = new[]
        {
            new vars { name = "hero", id = 1, position_x = -10, position_y = 2.4f, scale_x = 1, scale_y = 1, scale_z = 1 },
            new vars { name = "object_block", id = 2, position_x = 0, position_y = -5, scale_x = 60, scale_y = 10, scale_z = 1 },
            new vars { name = "konzola", id = 3, position_x = 0, position_y = 4.8f, scale_x = 1, scale_y = 1, scale_z = 1 },
            new vars { name = "object_block", id = 4, position_x = 10.8f, position_y = 2, scale_x = 20, scale_y = 4, scale_z = 1 },
        };
        var bot = new RouteBot(Route.Parse("right\nuntil x > -2.6\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nright\nuntil crawling\nstand\nuntil standing and x > 5 and y > 5"));
        bool lyingWhenCrawling = false;
        g.Start(LevelScenes.TestLevel);
        Input.Driver = bot;
        g.RunUntil(() =>
        {
            if (bot.Current?.Text == "stand") lyingWhenCrawling |= move_controller_script.spadnuty || move_controller_script.padanie;
            return bot.Finished || bot.Failure != null;
        }, 60 * 40);
        Assert.Null(bot.Failure);
        Assert.True(bot.Finished, $"still at route line {bot.Current?.Line} after {Time.Now:F1} s");
        Assert.False(lyingWhenCrawling);
    }
}
