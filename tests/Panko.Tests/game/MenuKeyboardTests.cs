/*
 * Drives the menus and the pause panel by keyboard and gamepad keys alone. Press sends one short
 * key stroke and lets the scene settle, and Title brings up the menu with its opening finished.
 * The tests then read KeyboardFocus to see where the focus stands and the panels' flags to see
 * what is open. Escape closes only the topmost layer, so the tests that open several press it once
 * for each.
 */
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

/// <summary>The menus without a mouse: a focus the arrows move, Enter to click, Escape one step back.</summary>
[Collection("engine")]
public class MenuKeyboardTests
{
    static _menu Menu => Camera.Main.GetComponent<_menu>();

    static void Press(GameFixture g, Key key, double settle = 0.1)
    {
        // Both times fall within the next frame of about 0.0167 s, so the key goes down and up
        // before it could count as held.
        Input.Script = InputScript.Parse($"{Time.RunTime + 0.005:0.0000} down {key}\n{Time.RunTime + 0.012:0.0000} up {key}");
        // frames rather than game time: a paused level's clock stands still
        g.Frames(Math.Max(3, (int)(settle / (1.8 / 60)) + 1));
    }

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it, as the tests do with using.
    /// </summary>
    static GameFixture Title()
    {
        var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.RunGame(2.5);
        return g;
    }

    /// <summary>
    /// Null as long as nothing has the focus, so comparing names does not throw.
    /// </summary>
    static string FocusedName => KeyboardFocus.Focused?.GameObject.Name;

    [Fact]
    public void The_arrows_walk_the_title_buttons_and_Enter_clicks_the_focused_one()
    {
        using var g = Title();
        Assert.False(KeyboardFocus.Visible);
        // The first arrow only brings up the focus, on the play button; moving starts with the
        // second.
        Press(g, Key.Down);
        Assert.True(KeyboardFocus.Visible);
        Assert.Equal("play_btn", FocusedName);
        Press(g, Key.Down);
        Assert.Equal("editor_btn", FocusedName);
        Press(g, Key.Down);
        Assert.Equal("options_btn", FocusedName);
        Press(g, Key.Enter, 1);
        Assert.True(Menu.options_menu_prislo);
        // the title's buttons are under the options now: the focus lives in the panel
        Press(g, Key.Down);
        Assert.StartsWith("Canvas/options_menu", KeyboardFocus.Focused.GameObject.Path);
        Press(g, Key.Escape, 1);
        Assert.False(Menu.options_menu_prislo);
    }

    [Theory]
    [InlineData("Tab")]
    [InlineData("Right")]
    [InlineData("PadDown")]
    public void In_the_level_list_a_card_takes_the_focus_and_Enter_starts_its_level(string key)
    {
        using var g = Title();
        Menu.play_btn_click();
        g.RunGame(1.5);
        Press(g, Enum.Parse<Key>(key));
        // The tested key may land on any control, so Tab goes on until the card is reached. The
        // limit of 12 turns a card that cannot be reached into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 12 && FocusedName != "lev001"; i++) Press(g, Key.Tab);
        Assert.Equal("lev001", FocusedName);
        Press(g, Key.PadSouth);
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene?.Name == "level001", 900));
    }

    [Fact]
    public void Hero_choice_browses_with_the_arrows_and_Escape_steps_back_to_the_title()
    {
        using var g = Title();
        Menu.play_btn_click();
        g.RunGame(1.5);
        Menu.hero_btn_click();
        g.RunGame(1);
        Assert.Equal(1, _menu.typ);
        // The values of typ are hero ids and not positions: the row begins 1, 7, 8, so one step
        // right of 1 gives 7.
        Press(g, Key.Right);
        Assert.Equal(7, _menu.typ);
        Press(g, Key.Left);
        Press(g, Key.Left);
        Assert.Equal(1, _menu.typ);   // the first hero: the arrow stops
        Press(g, Key.Right);
        Press(g, Key.Right);
        Assert.Equal(8, _menu.typ);

        Press(g, Key.Escape, 1);       // back without choosing
        Assert.False(Menu.hero_menu_ukazane);
        // Browsing had already moved typ to 8, so leaving without a choice has to put back the
        // hero held on entry.
        Assert.Equal(1, _menu.typ);
        Assert.True(Menu.levelky_ukazane);
        Press(g, Key.PadEast, 1.5);    // the gamepad's back button: list to title
        Assert.False(Menu.levelky_ukazane);
        Press(g, Key.Escape, 1);       // the title: the options
        Assert.True(Menu.options_menu_prislo);
        Press(g, Key.Escape, 1);
        Assert.False(Menu.options_menu_prislo);
    }

    [Fact]
    public void Escape_closes_the_privacy_panel_over_the_options_then_the_options()
    {
        using var g = Title();
        Menu.options_menu_prid();
        g.RunGame(1);
        var gdpr = GameObject.FindObjectOfType<GDPR>();
        // Opened on top of the options, so the first Escape must reach only this panel and leave
        // the options for the second.
        gdpr.gdpr_menu_prid();
        Assert.True(gdpr.ukazane);
        Press(g, Key.Escape, 0.5);
        Assert.False(gdpr.ukazane);
        Assert.True(Menu.options_menu_prislo);
        Press(g, Key.Escape, 0.5);
        Assert.False(Menu.options_menu_prislo);
    }

    [Fact]
    public void A_face_in_the_row_picks_its_hero()
    {
        using var g = Title();
        Menu.hero_menu_prid();
        g.RunGame(1);
        // Invokes the button's handler directly, so neither the focus nor a pointer position plays
        // a part in the result.
        GameObject.Find("Canvas/hero_menu/rad/hrdina9").GetComponent<Button>().OnClick.Invoke();
        Assert.Equal(9, _menu.typ);
        Assert.Equal(hrdina_vzhlad.daj(9).meno, GameObject.Find("Canvas/hero_menu/" + Cesty.menu.hero_name).GetComponent<Label>().Text);
    }

    [Fact]
    public void In_a_level_the_arrows_walk_until_the_pause_panel_is_up()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(1);
        // During play the arrows belong to the hero, so this press must not bring up the focus;
        // the same key does so once the panel is open.
        Press(g, Key.Down);
        Assert.False(KeyboardFocus.Visible);
        Press(g, Key.Escape);
        var game = Camera.Main.GetComponent<_game>();
        Assert.True(game.options_menu_prislo);
        Press(g, Key.Down);
        Assert.True(KeyboardFocus.Visible);
        Assert.Equal("continue_btn", FocusedName);
        // The focus stands on continue_btn, so Enter clicks it, which closes the panel and sets
        // the time scale above 0 again.
        Press(g, Key.Enter);
        Assert.False(game.options_menu_prislo);
        Assert.True(Time.TimeScale > 0);
    }
}
