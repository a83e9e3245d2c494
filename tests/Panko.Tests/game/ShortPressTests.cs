using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

/// <summary>
/// A press that starts and ends between two frames (a quick tap of a key, a click the system delivers as
/// one down-and-up) is seen by the level and the menus, and seen once.
/// </summary>
[Collection("engine")]
public class ShortPressTests
{
    static _menu Menu => Camera.Main.GetComponent<_menu>();
    static _game Game => Camera.Main.GetComponent<_game>();

    /// <summary>Both lines of <paramref name="press"/> fall before the next frame reads its input.</summary>
    static void TapBetweenFrames(GameFixture g, string press)
    {
        double t = Time.RunTime;
        var lines = press.Split('|');
        Input.Script = InputScript.Parse($"{t + 0.001:0.0000} {lines[0]}\n{t + 0.008:0.0000} {lines[1]}");
        g.Frames(1);
        Assert.All(Input.Script.Events, e => Assert.True(e.Time <= Time.RunTime, "both events belong to one frame"));
    }

    public static TheoryData<string, string, string> Cases => new()
    {
        // where, what is pressed and let go within one frame, what must follow
        { "level", "down Escape|up Escape", "paused" },
        { "level", "down P|up P", "paused" },
        { "level", "down PadStart|up PadStart", "paused" },
        { "level paused", "down PadEast|up PadEast", "playing" },
        { "level after a win", "down PadNorth|up PadNorth", "menu next" },
        { "level paused", "down Escape|up Escape", "playing" },
        { "level after a win", "down Space|up Space", "menu next" },
        { "title", "down Escape|up Escape", "options" },
        { "level list", "down Space|up Space", "level chosen" },
        { "title", "touch down 0 1050 305|touch up 0 1050 305", "level list" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_press_between_two_frames_is_seen_once(string where, string press, string after)
    {
        using var g = new GameFixture();
        if (where.StartsWith("level", StringComparison.Ordinal))
        {
            g.Start("level001");
            g.RunGame(1);
            if (where == "level paused") Game.options_menu_prid();
            if (where == "level after a win") Game.zavolaj_well_done();
            g.Frames(20);   // frames, not game time: a paused level's clock stands still
        }
        else
        {
            g.Start(MenuScene.Name);
            g.RunGame(2.5);
            if (where == "level list") { Menu.play_btn_click(); g.RunGame(1.5); }
        }

        TapBetweenFrames(g, press);
        var chosen = _menu.scena_po_medziscene; // the loading scene takes it over once it runs
        // once: a press seen twice would toggle a panel shut again
        g.Frames(20);
        switch (after)
        {
            case "paused": Assert.True(Game.options_menu_prislo); Assert.Equal(0f, Time.TimeScale); break;
            case "playing": Assert.False(Game.options_menu_prislo); Assert.True(Time.TimeScale > 0); break;
            case "menu next": Assert.Equal("_menu", chosen); break;
            case "options": Assert.True(Menu.options_menu_prislo); break;
            case "level chosen": Assert.True(g.RunUntil(() => SceneManager.ActiveScene?.Name == "level001", 900)); break;
            case "level list": g.RunGame(1.5); Assert.True(Menu.levelky_ukazane); break;
            default: throw new ArgumentException(after);
        }
    }

    [Fact]
    public void A_short_tap_is_held_for_one_frame_then_let_go()
    {
        using var g = new GameFixture();
        g.Engine.Load("s", () => { });
        TapBetweenFrames(g, "down Escape|up Escape");
        Assert.True(Input.GetKeyDown(Key.Escape));
        g.Frames(1);
        Assert.False(Input.GetKey(Key.Escape));
        Assert.True(Input.GetKeyUp(Key.Escape));
        g.Frames(1);
        Assert.False(Input.GetKeyUp(Key.Escape));
    }
}
