/*
 * Plays levels from start to finish by letting a RouteBot, fed with a parsed Route, drive the hero
 * through Input.Driver. The tests share one shape: create a GameFixture, start a scene, install
 * the bot, then run until the game ends or the bot finishes or fails. Scenes come from the level
 * documents, from records put in save_load.vars before the start, or from document text through
 * PlayDocument, which also lets a route refer to objects by record id. Game state is static, so
 * the class runs in the "engine" collection.
 */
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

    /// <summary>
    /// xunit asks for the cases before any test body has run, so the resources are registered here
    /// and not left to a test.
    /// </summary>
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
        // Stops here with the level's name, before a null text can reach Route.Parse.
        Assert.False(text == null, $"{level} has no route");
        var bot = new RouteBot(Route.Parse(text));
        g.Start(level);
        Input.Driver = bot;
        // Ends on a win, a death or a lost bot alike, so a failed run stops early. The result is
        // true for all three; the asserts below tell them apart.
        Assert.True(g.RunUntil(() => _game.well_done_vybehlo || _game.failed_vybehlo || bot.Failure != null, 60 * 200));
        // Written before the asserts, so a failing run still reports its time and route step.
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
        // Highest values seen while the hero is inside each stretch of x. Both start at 0, so a
        // hero who never enters a stretch fails the checks below.
        float roofHead = 0, plateauY = 0;
        g.RunUntil(() =>
        {
            var mcs = GameObject.Find("panko/ragdoll_panko")?.GetComponent<move_controller_script>();
            // The hero may not be found yet in the first steps; the run simply goes on until he
            // is.
            if (mcs == null) return false;
            float x = mcs.rb.Position.X;
            if (x > 13 && x < 19) roofHead = MathF.Max(roofHead, mcs.hlava.Position.Y);
            if (x > 38 && x < 44) plateauY = MathF.Max(plateauY, mcs.rb.Position.Y);
            return _game.well_done_vybehlo || bot.Failure != null;
        }, 60 * 100);
        Assert.True(_game.well_done_vybehlo, bot.Failure);
        // The lower bound of 0.5 proves that the head was really measured under the roof, as an
        // untouched 0 would pass an upper limit alone.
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
        // The speed can only be set once the hero exists, so the run first goes on until he is
        // found, for at most 600 steps.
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
    [InlineData("until y of 0 < 1", "no object id")]
    [InlineData("until y of plank < 1", "no object id")]
    [InlineData("until grounded of 3", "no condition")]
    [InlineData("until tilt > 3", "no condition")]
    public void A_route_line_that_is_not_understood_is_refused_with_its_number(string line, string reason)
    {
        // A good step and a comment come first, so the bad line is the third. This shows that
        // comment lines count in the reported number.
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
        // The step spans x 0 to 6 with its top at 2.5 (centre 1.25, height 2.5), and the ground's
        // top is at 0.
        save_load.vars = new[]
        {
            new vars { name = "hero", id = 1, position_x = -10, position_y = 2.4f, scale_x = 1, scale_y = 1, scale_z = 1 },
            new vars { name = "object_block", id = 2, position_x = 0, position_y = -5, scale_x = 60, scale_y = 10, scale_z = 1 },
            new vars { name = "object_block", id = 3, position_x = 3, position_y = 1.25f, scale_x = 6, scale_y = 2.5f, scale_z = 1 },
        };
        // The last condition asks for x, height and footing together, so that passing over the
        // step in mid-jump does not count as having made it.
        var bot = new RouteBot(Route.Parse("right\ncrouch\nuntil x > -4\nstand\njump\nuntil x > 2 and y > 4 and grounded"));
        g.Start(LevelScenes.TestLevel);
        Input.Driver = bot;
        // The limit is part of the test: it is too short for the slow clamber, so only a repeated
        // jump gets the route finished in time.
        g.RunUntil(() => bot.Finished || bot.Failure != null, 400);   // 12 game s
        Assert.Null(bot.Failure);
        Assert.True(bot.Finished, $"still at route line {bot.Current?.Line} after {Time.Now:F1} s");
    }

    [Fact]
    public void After_climbing_over_a_bar_the_route_waits_until_the_hero_stands_on_the_ledge()
    {
        // climbing over lands the hero lying on his feet and he gets up: the route walks on once he stands
        using var g = new GameFixture();
        // The ledge starts at x 0.8 with its top at 4, and the bar hangs at x 0, y 4.8, just
        // before its edge.
        save_load.vars = new[]
        {
            new vars { name = "hero", id = 1, position_x = -10, position_y = 2.4f, scale_x = 1, scale_y = 1, scale_z = 1 },
            new vars { name = "object_block", id = 2, position_x = 0, position_y = -5, scale_x = 60, scale_y = 10, scale_z = 1 },
            new vars { name = "konzola", id = 3, position_x = 0, position_y = 4.8f, scale_x = 1, scale_y = 1, scale_z = 1 },
            new vars { name = "object_block", id = 4, position_x = 10.8f, position_y = 2, scale_x = 20, scale_y = 4, scale_z = 1 },
        };
        var bot = new RouteBot(Route.Parse("right\nuntil x > -2.6\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing and y > 5\nright\nuntil x > 5"));
        bool lyingWhenWalking = false, crawled = false;
        g.Start(LevelScenes.TestLevel);
        Input.Driver = bot;
        g.RunUntil(() =>
        {
            // The route has two "right" steps; Line > 1 leaves out the opening one, so only the
            // walk after the climb is watched. The |= keeps a single bad moment on record to the
            // end.
            if (bot.Current?.Text == "right" && bot.Current.Line > 1) lyingWhenWalking |= move_controller_script.spadnuty || move_controller_script.padanie;
            crawled |= move_controller_script.cupenie > 0;
            return bot.Finished || bot.Failure != null;
        }, 60 * 40);
        Assert.Null(bot.Failure);
        Assert.True(bot.Finished, $"still at route line {bot.Current?.Line} after {Time.Now:F1} s");
        Assert.False(lyingWhenWalking);
        Assert.False(crawled, "the climb ended on all fours");
    }

    /// <summary>
    /// The plank, id 3, starts at y 0.25 and is moved by the joint whose connected_body_id is 3.
    /// The ids are what routes name; they are not positions in the scene.
    /// </summary>
    const string Elevator = """
        {"Items": [
        {"name": "hero", "id": 1, "position_x": -4, "position_y": 2.4, "scale_x": 1, "scale_y": 1, "scale_z": 1},
        {"name": "object_block", "id": 2, "position_x": 0, "position_y": -5, "scale_x": 40, "scale_y": 10, "scale_z": 1},
        {"name": "object_plank", "id": 3, "position_x": 6, "position_y": 0.25, "scale_x": 3, "scale_y": 0.5, "scale_z": 1, "staticc": false, "density": 10},
        {"name": "joint02", "id": 4, "position_x": 6, "position_y": 3.25, "rotation_z": 180, "scale_x": 1, "scale_y": 1, "scale_z": 1,
         "connected_body_id": 3, "limit_range": true, "upper_range": 6, "lower_range": -6, "use2_motor": true, "motor_force": 30, "motor2_speed": 8}
        ]}
        """;

    /// <summary>
    /// Starts a scene built from a document text and returns the bot that drives it. The bot gets
    /// the document as well, since conditions such as "y of 3" need it to match ids to records. The
    /// scene must be registered before Start, and registering again under the same name gives each
    /// test its own document.
    /// </summary>
    static RouteBot PlayDocument(GameFixture g, string text, string route)
    {
        var doc = LevelDocument.Parse(text, out var error);
        Assert.True(doc != null, error);
        var bot = new RouteBot(Route.Parse(route), doc);
        SceneManager.Register("level_route_object_test", () => LevelScene.Build(doc));
        g.Start("level_route_object_test");
        Input.Driver = bot;
        return bot;
    }

    [Fact]
    public void A_route_waits_on_a_level_object_named_by_its_record_id()
    {
        using var g = new GameFixture();
        var bot = PlayDocument(g, Elevator, "until y of 3 > 5.5 and y of 3 < 6.5\nright\nuntil x > -2");
        // The child index follows the build order, not the record id; the name check below guards
        // against picking the ground block.
        var plank = GameObject.Find(Cesty.level.editacia).Transform.GetChild(1);
        Assert.Equal("object_plank", plank.GameObject.Name);
        Assert.True(g.RunUntil(() => bot.Current?.Line != 1 || bot.Failure != null, 60 * 20), "the elevator never rose");
        Assert.Null(bot.Failure);
        Assert.InRange(plank.Position.Y, 5.5f, 6.5f);    // let go only once the plank stood high
        Assert.True(g.RunUntil(() => bot.Finished || bot.Failure != null, 60 * 20));
        Assert.Null(bot.Failure);
    }

    [Fact]
    public void A_turning_plank_reads_its_tilt_the_same_either_end_round()
    {
        using var g = new GameFixture();
        // lies at 150 degrees (a tilt of -30) and turns anticlockwise at 15 degrees a second, through 180 to -180
        var bot = PlayDocument(g, """
            {"Items": [
            {"name": "hero", "id": 1, "position_x": -4, "position_y": 2.4, "scale_x": 1, "scale_y": 1, "scale_z": 1},
            {"name": "object_block", "id": 2, "position_x": 0, "position_y": -5, "scale_x": 40, "scale_y": 10, "scale_z": 1},
            {"name": "object_plank", "id": 3, "position_x": 8, "position_y": 5, "rotation_z": 150, "scale_x": 4, "scale_y": 0.4, "scale_z": 1, "staticc": false, "density": 10},
            {"name": "joint01", "id": 4, "position_x": 8, "position_y": 5, "scale_x": 1, "scale_y": 1, "scale_z": 1,
             "connected_body_id": 3, "use_motor": true, "motor_speed": 5, "motor_torque": 10}
            ]}
            """, "until tilt of 3 > 10 and tilt of 3 < 20\nright");
        var plank = GameObject.Find(Cesty.level.editacia).Transform.GetChild(1);
        double start = Time.Now;
        Assert.True(g.RunUntil(() => bot.Finished || bot.Failure != null, 60 * 30));
        Assert.Null(bot.Failure);
        // From 150 to between 190 and 200 degrees, which reads as -170 to -160.
        Assert.InRange(_moje.uhol_inspector(plank.GameObject).Z, -170f, -160f);   // past the half turn: tilted 10..20 the other end round
        // The turn to a tilt of 10 covers 40 degrees, about 2.7 s at 15 degrees a second. A
        // condition that let go at once would fall below 2.5.
        Assert.InRange(Time.Now - start, 2.5, 5);
    }

    /// <summary>
    /// Both routes parse, as 9 and 1 are well-formed ids. The failure can only come while playing,
    /// when the bot looks the id up in the level.
    /// </summary>
    [Theory]
    [InlineData("until y of 9 > 1", "no record with that id")]
    [InlineData("until y of 1 > 1", "no record with that id")]   // the hero is not a level object
    public void A_route_that_names_an_object_the_level_has_not_is_lost_with_the_reason(string route, string reason)
    {
        using var g = new GameFixture();
        var bot = PlayDocument(g, Elevator, route);
        Assert.True(g.RunUntil(() => bot.Failure != null, 600));
        Assert.Contains(reason, bot.Failure);
    }
}
