using System.Globalization;
using Panko.game;
using Panko.hero;
using Panko.levels;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>
/// A level maker's draft: a pond with two floating crates, then a bar at (20.7, 4.8) over the ground at 0, just before
/// a plateau 4 high from x = 21. The hero hops the crates, walks on, stops, jumps at the bar from a stand and holds
/// Up the moment he hangs, as a player does; his body is still swinging towards the plateau's face, and the climb
/// must put him on the plateau, standing.
/// </summary>
[Collection("engine")]
public class BarBeforeLedgeTests
{
    const float Edge = 21, Plateau = 4;
    const string Scene = "level044_tyc_pred_plosinou";

    readonly ITestOutputHelper output;
    public BarBeforeLedgeTests(ITestOutputHelper output) => this.output = output;

    static vars R(string name, int id, float x, float y, float sx = 1, float sy = 1, int connected = 0)
        => new() { name = name, id = id, position_x = x, position_y = y, scale_x = sx, scale_y = sy, scale_z = 1, connected_body_id = connected };

    /// <summary>A crate that floats: loose, and light enough for the water to carry the hero on it.</summary>
    static vars Crate(int id, float x)
    {
        var r = R("object_crate_plava", id, x, -0.8f, 1.8f, 1.8f);
        r.staticc = false;
        r.density = 80;
        return r;
    }

    static LevelDocument Draft() => new()
    {
        BorderLeft = -21,
        BorderRight = 60,
        Items = new[]
        {
            R("hero", 1, -12, 2.4f),
            R("object_block", 2, -10, -5, 20, 10),
            R("voda", 3, 7.5f, -3.725f, 15, 6.55f),
            R("object_block", 4, 7.5f, -8.5f, 15, 3),
            Crate(5, 5),
            R("joint02", 6, 5, -0.8f, connected: 5),
            Crate(7, 10),
            R("joint02", 8, 10, -0.8f, connected: 7),
            R("object_block", 9, 18, -5, 6, 10),
            R("object_block", 10, Edge + 7.5f, Plateau - 6, 15, 12),
            R("konzola", 11, 20.7f, 4.8f),
        },
    };

    // over the crates as the campaign's route goes, then on to the bar
    const string ToTheBank = "right\nuntil x > -0.8\njump\nuntil x > 3.6\nstop\nuntil grounded\nuntil standing\nright\njump\nuntil x > 8.7\nstop\n"
        + "until grounded\nuntil standing\nright\njump\nuntil x > 15.5 and grounded\n";

    [Theory]
    [InlineData(17.7f)]
    [InlineData(17.9f)]
    [InlineData(18.0f)]
    [InlineData(18.05f)]
    [InlineData(18.1f)]
    [InlineData(18.15f)]
    public void A_climb_from_a_bar_just_before_a_plateau_ends_standing_on_the_plateau(float stopAt)
    {
        using var g = new GameFixture();
        var doc = Draft();
        SceneManager.Register(Scene, () => LevelScene.Build(doc));
        var bot = new RouteBot(Route.Parse(ToTheBank + string.Create(CultureInfo.InvariantCulture,
            $"until x > {stopAt}\nstop\nwait 0.8\njump\nuntil hanging\nhold Up until fallen\nuntil standing\nwait 1")), doc);
        g.Start(Scene);
        Input.Driver = bot;
        move_controller_script mcs = null;
        bool hung = false;
        g.RunUntil(() =>
        {
            mcs ??= GameObject.Find(Cesty.hrdina.panko_ragdoll_panko)?.GetComponent<move_controller_script>();
            hung |= move_controller_script.vysenie;
            return bot.Finished || bot.Failure != null || _game.failed_vybehlo;
        }, 60 * 60);
        Assert.NotNull(mcs);
        output.WriteLine($"stop at {stopAt}: root ({mcs.rb.Position.X:F2}, {mcs.rb.Position.Y:F2}), route {bot.Failure ?? "done"}");
        Assert.True(hung, "never grabbed the bar");
        Assert.Null(bot.Failure);
        Assert.False(mcs.mrtvy);
        Assert.True(mcs.rb.Position.X > Edge + 0.5f && mcs.rb.Position.Y > Plateau + 1.5f, "not up on the plateau");
        Assert.Equal(0, move_controller_script.cupenie);
        Assert.True(mcs.hlava.Position.Y > mcs.torso_trans.Position.Y + 0.5f, "not upright");
    }
}
