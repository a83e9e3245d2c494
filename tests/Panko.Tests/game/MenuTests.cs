/*
 * Drives the main menu headlessly through a GameFixture and checks what the player would see:
 * panel positions, active objects, page numbers, music and the level about to start. A test
 * usually calls OpenMenu, which stores progress and loads the menu scene, then alternates calls on
 * the menu or scripted keys with RunGame, so that timed movements can finish before positions are
 * read. Progress, the hero and the "open the list at once" flag are static fields of _menu, so
 * they have to be set before the scene starts. The "engine" collection keeps these tests from
 * running in parallel with the others that share that static state.
 */
using System.Numerics;
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

[Collection("engine")]
public class MenuTests
{
    /// <summary>
    /// Looked up again on every access, so it follows the current main camera instead of holding on
    /// to a menu from an earlier scene.
    /// </summary>
    static _menu Menu => Camera.Main.GetComponent<_menu>();
    /// <summary>
    /// Levels count from 1 and the list from 0, so Lev(60) reads index 59.
    /// </summary>
    static GameObject Lev(int n) => Menu.pole_lev_btns[n - 1];
    static float Y(string path) => GameObject.Find(path).Transform.LocalPosition.Y;
    static float X(string path) => GameObject.Find(path).Transform.LocalPosition.X;

    /// <summary>Opens the menu over a stored progress (the menu loads it 0.1 s in).</summary>
    static GameFixture OpenMenu(int levelka = 0, bool back = false, Action progress = null)
    {
        var g = new GameFixture();
        // With levelka 0 nothing is stored and the progress action is not run, which gives a first
        // launch. Otherwise the action edits the static arrays before uloz_hru stores them; run
        // later, its changes would miss the stored progress.
        if (levelka > 0)
        {
            _menu.levelka = levelka;
            progress?.Invoke();
            _menu.uloz_hru();
        }
        // Set before Start, because it decides whether the scene opens on the title or straight on
        // the level list.
        _menu.ukaz_hned_levelky = back;
        g.Start(MenuScene.Name);
        g.Frames(1);
        // The caller owns the fixture and disposes it with using.
        return g;
    }

    static void Press(GameFixture g, Key key)
    {
        // Script times are absolute, so they are built from Time.Now. At 0.5 s a press of Space
        // becomes "0.510 down Space" and "0.550 up Space", and the 0.1 s run below covers both.
        Input.Script = InputScript.Parse($"{Time.Now + 0.01:0.000} down {key}\n{Time.Now + 0.05:0.000} up {key}");
        g.RunGame(0.1);
    }

    [Fact]
    public void First_launch_plays_the_title_then_Play_opens_the_list_on_page_0_with_only_level_1_open()
    {
        using var g = OpenMenu();
        Assert.Equal(_menu.x_tlacidla_von, X("play_btn"));
        // 1.9 s in all: the 0.1 s load delay, four steps of 0.35 s and 0.4 s for the last movement
        // to settle. Read earlier, the positions below would still be changing.
        g.RunGame(0.1 + 4 * 0.35 + 0.4);
        foreach (var b in new[] { "play_btn", "editor_btn", "options_btn", "how_btn" }) Assert.Equal(31, X(b), 2);
        Assert.Equal(-212, Y("titulok"), 2);
        // The title alone does not count as the list being shown; the flag turns true only once
        // Play has brought the list in.
        Assert.False(Menu.levelky_ukazane);
        Assert.True(Menu.ps.is_playing("xmelodia1"));

        Menu.play_btn_click();
        g.RunGame(0.8);
        Assert.Equal(431, X("play_btn"), 2);
        Assert.Equal(66, Y("titulok"), 2);
        Assert.True(Menu.ps.is_playing("xmelodia4"));
        Assert.False(Menu.ps.is_playing("xmelodia1"));
        // The buttons and title are in place after 0.8 s, but the list is checked only after 1.4 s
        // in all.
        g.RunGame(0.6);
        Assert.True(Menu.levelky_ukazane);
        Assert.Equal(0, Y("Canvas/levelky"), 2);
        Assert.Equal(0, Menu.strany.CurrentPage);
        Assert.Equal(60, Menu.pole_lev_btns.Count);
        Assert.Equal("lev060", Lev(60).Name);
        Assert.True(Lev(1).GetComponent<Button>().Interactable);
        Assert.False(Lev(1).Transform.Find("zamok").GameObject.ActiveSelf);
        Assert.All(Menu.pole_lev_btns.Skip(1), b => Assert.False(b.GetComponent<Button>().Interactable));
        // A lookup that returns null counts as hidden too, so the check holds whether the arrow is
        // inactive or not found.
        Assert.False(GameObject.Find("Canvas/levelky/sipka_vlavo")?.ActiveSelf ?? false);
        Assert.True(GameObject.Find("Canvas/levelky/sipka_vpravo").ActiveSelf);
        Assert.Equal("TOTAL SCORE\n0", Menu.total_score_txt.Text);
        Assert.Equal("<sprite=7>0", Menu.total_stars_txt.Text);
        Assert.Equal("<sprite=3><sprite=2>", Menu.zivoty_txt.Text);
    }

    [Fact]
    public void With_levelka_9_the_list_opens_on_page_2_and_later_levels_show_their_lock_and_no_stars()
    {
        using var g = OpenMenu(9, back: true);
        g.RunGame(0.2);
        Assert.True(Menu.levelky_ukazane);
        // Pages count from 0. Level 1 on page 0, level 9 on page 2 and level 60 on page 14 all fit
        // (levelka - 1) / 4, four levels to a page.
        Assert.Equal(2, Menu.strany.CurrentPage);
        // Level 9 is the highest open one, so the locked range starts at 10. A locked level must
        // also switch off its cursor change, not just its button.
        for (int n = 10; n <= 60; n++)
        {
            var b = Lev(n);
            Assert.True(b.Transform.Find("zamok").GameObject.ActiveSelf);
            Assert.False(b.Transform.Find("hviezdy").GameObject.ActiveSelf);
            Assert.False(b.GetComponent<Button>().Interactable);
            Assert.False(b.GetComponent<zmen_kurzor>().aktivovane);
        }
        Assert.True(Lev(9).GetComponent<Button>().Interactable);
        Assert.True(Lev(9).GetComponent<zmen_kurzor>().aktivovane);
        Assert.True(GameObject.Find("Canvas/levelky/sipka_vlavo").ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    public void Open_levels_show_their_stars(int stars, bool s1, bool s2, bool s3)
    {
        // Index 2 is level 3. It lies below the stored levelka 5, so the level is open and shows
        // its stars, zero included.
        using var g = OpenMenu(5, back: true, () => _menu.pole_hviezdy[2] = stars);
        g.RunGame(0.2);
        var h = Lev(3).Transform.Find("hviezdy");
        Assert.True(h.GameObject.ActiveSelf);
        Assert.Equal((s1, s2, s3), (h.Find("hviezda01").GameObject.ActiveSelf, h.Find("hviezda02").GameObject.ActiveSelf, h.Find("hviezda03").GameObject.ActiveSelf));
    }

    [Fact]
    public void The_last_page_hides_the_next_arrow_and_the_arrows_page()
    {
        using var g = OpenMenu(60, back: true);
        g.RunGame(0.2);
        Assert.Equal(14, Menu.strany.CurrentPage);
        Assert.False(GameObject.Find("Canvas/levelky/sipka_vpravo")?.ActiveSelf ?? false);
        // One step back from the last page, 14 to 13, must also bring the next arrow back.
        Menu.strany.predosla();
        Assert.Equal(13, Menu.strany.CurrentPage);
        Assert.True(GameObject.Find("Canvas/levelky/sipka_vpravo").ActiveSelf);
    }

    [Fact]
    public void Coming_back_from_a_level_opens_the_list_at_once_without_the_title()
    {
        using var g = OpenMenu(3, back: true);
        // Just past the 0.1 s load. The position is compared exactly, because on this path the
        // list is put in place and does not slide.
        g.RunGame(0.12);
        Assert.True(Menu.levelky_ukazane);
        Assert.Equal(0, Y("Canvas/levelky"));
        // Long enough for a title sequence to have moved things, had one been started. The title
        // and Play button must still be where the list leaves them, and the music is the title's
        // tune, not the one that Play switches to.
        g.RunGame(1.5);
        Assert.Equal(66, Y("titulok"));
        Assert.Equal(431, X("play_btn"));
        Assert.True(Menu.ps.is_playing("xmelodia1"));
    }

    [Fact]
    public void Browsing_heroes_follows_the_order_and_the_arrows_stop_at_both_ends()
    {
        using var g = OpenMenu(back: true);
        g.RunGame(0.2);
        Menu.hero_btn_click();
        var left = GameObject.Find("hero_menu").Transform.Find("left_btn").GameObject;
        var right = GameObject.Find("hero_menu").Transform.Find("right_btn").GameObject;
        Assert.Equal(1, _menu.typ);
        Assert.False(left.ActiveSelf);
        var seen = new List<int>();
        // The count limit ends the loop if the arrow never hides, so a broken order fails the
        // comparison instead of hanging the test.
        while (right.ActiveSelf && seen.Count < 20) { Menu.next_hero(); seen.Add(_menu.typ); }
        // Hero 1 is the starting point and is not recorded: 11 steps reach the other heroes, 7 to
        // 12 first and then 2 to 6.
        Assert.Equal(new[] { 7, 8, 9, 10, 11, 12, 2, 3, 4, 5, 6 }, seen);
        Assert.True(left.ActiveSelf);
        var back = new List<int>();
        while (left.ActiveSelf && back.Count < 20) { Menu.prev_hero(); back.Add(_menu.typ); }
        // Starts at 5 because browsing stands on 6 when it turns round, and ends on 1, where the
        // left arrow hides.
        Assert.Equal(new[] { 5, 4, 3, 2, 12, 11, 10, 9, 8, 7, 1 }, back);
        Assert.True(right.ActiveSelf);
    }

    [Fact]
    public void Hero_choice_zooms_onto_the_display_hero_and_leaving_it_stores_the_hero_and_reopens_the_list()
    {
        using var g = OpenMenu(back: true);
        g.RunGame(0.2);
        Menu.hero_btn_click();
        // Exact and without running any time: the panel jumps into place, while the camera below
        // needs about two seconds.
        Assert.Equal(0, Y("Canvas/hero_menu"));
        Assert.False(Menu.levelky_ukazane);
        g.RunGame(2.05);
        Assert.Equal(2.8f, Camera.Main.OrthographicSize, 3);
        Assert.Equal(new Vector3(-0.2f, -0.2f, 0), Camera.Main.GetComponent<Panko.camera.Awesome2DCamera>().offset);
        // Two steps from hero 1 go over 7 to 8, by the browsing order and not by number.
        Menu.next_hero();
        Menu.next_hero();
        var torso = GameObject.Find("ragdoll_panko/torso");
        var look = torso.GetComponent<Panko.hero.typ_skript>();
        Assert.Same(look.obr[8 - 1], torso.GetComponentInChildren<SpriteRenderer>().Sprite); // dressed as hero 8
        Menu.back_btn_hero_click();
        // Leaving the panel is what stores the choice, so the preference is read only after the
        // back button.
        Assert.Equal(8, Preferences.GetInt("typ"));
        Assert.Equal(1200, Y("Canvas/hero_menu"));
        // The camera needs its time again to zoom out to 3.4 and return to its offset; the list
        // counts as shown once that is over.
        g.RunGame(2.1);
        Assert.Equal(3.4f, Camera.Main.OrthographicSize, 3);
        Assert.Equal(-0.05f, Camera.Main.GetComponent<Panko.camera.Awesome2DCamera>().offset.X, 3);
        Assert.True(Menu.levelky_ukazane);
    }

    [Fact]
    public void Opening_hero_choice_clears_the_new_hero_notice_on_the_heroes_button()
    {
        // OpenMenu runs its action only together with stored progress, so this test sets both
        // flags itself, before Start.
        using var g = new GameFixture();
        well_done_skript.novy_hero_odomknuty = true;
        _menu.ukaz_hned_levelky = true;
        g.Start(MenuScene.Name);
        g.RunGame(0.2);
        var arrow = GameObject.Find("Canvas/levelky/hero_btn").Transform.Find("sipka01").GameObject;
        Assert.True(arrow.ActiveSelf);
        Menu.hero_btn_click();
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void Space_starts_the_frontier_level_from_the_list_only()
    {
        using var g = OpenMenu(7);
        // The title is still on screen here, so Space must not choose a scene.
        g.RunGame(0.5);
        Press(g, Key.Space);
        Assert.Null(_menu.scena_po_medziscene);
        Menu.play_btn_click();
        // Gives the list time to arrive after Play; only then does Space start the highest open
        // level, 7, whose scene name is padded to three digits.
        g.RunGame(1.5);
        Press(g, Key.Space);
        Assert.Equal("level007", _menu.scena_po_medziscene);
        Assert.Equal(7, _menu.hrana_levelka);
    }

    [Fact]
    public void A_level_button_starts_the_level_it_is_named_after()
    {
        // Level 11 is picked with 12 as the highest open level, so a button that simply started
        // the newest level would fail.
        using var g = OpenMenu(12, back: true);
        g.RunGame(0.2);
        Lev(11).GetComponent<Button>().OnClick.Invoke();
        Assert.Equal(("level011", 11), (_menu.scena_po_medziscene, _menu.hrana_levelka));
    }

    [Fact]
    public void The_fifth_click_on_the_hidden_spot_opens_the_hidden_menu()
    {
        using var g = OpenMenu();
        g.RunGame(0.2);
        for (int i = 0; i < 4; i++) Menu.cheat_click();
        // Waiting after the fourth click shows that the panel has not begun to move, and that the
        // click count outlasts a pause of 0.6 s.
        g.RunGame(0.6);
        Assert.Equal(-1600, X("Canvas/cheat_menu"));
        Menu.cheat_click();
        g.RunGame(0.6);
        Assert.Equal(0, X("Canvas/cheat_menu"), 2);
        Menu.cheat_menu_odid();
        g.RunGame(0.6);
        Assert.Equal(-1600, X("Canvas/cheat_menu"), 2);
    }

    [Fact]
    public void Escape_toggles_the_options_and_help_shows_the_page_of_the_control_scheme()
    {
        using var g = OpenMenu();
        g.RunGame(0.2);
        Press(g, Key.Escape);
        // The flag changes as soon as the key is handled, while the panel needs the next second to
        // slide in.
        Assert.True(Menu.options_menu_prislo);
        g.RunGame(1);
        Assert.Equal(0, X("options_menu"), 2);
        Assert.Equal(0.5f, GameObject.Find("options_pozadie").GetComponent<Image>().Color.A, 3);
        Assert.Equal(1.8f, Time.TimeScale);   // the menu's options pause nothing
        // P closes the panel that Escape opened, so both keys work the same toggle.
        Press(g, Key.P);
        g.RunGame(0.6);
        Assert.False(Menu.options_menu_prislo);
        Assert.Equal(-1600, X("options_menu"), 2);

        foreach (var (scheme, shown) in new[] { (1, "ovl1"), (2, "ovl2") })
        {
            // The scheme is set before the help opens, which is when the page is chosen. The
            // second round opens the help again without closing it, so the page shown first has to
            // be switched off.
            Panko.hero._ovladanie.typ_ovladania = scheme;
            Menu.how_menu_prid();
            var how = GameObject.Find("how_menu").Transform;
            Assert.True(how.Find(shown).GameObject.ActiveSelf);
            Assert.False(how.Find(shown == "ovl1" ? "ovl2" : "ovl1").GameObject.ActiveSelf);
        }
        g.RunGame(0.6);
        Assert.Equal(0, X("how_menu"), 2);
        Menu.how_menu_odid();
        g.RunGame(0.6);
        // The help panel is parked at -3200, twice as far out as the options panel.
        Assert.Equal(-3200, X("how_menu"), 2);
    }

    [Fact]
    public void The_editor_button_leads_to_the_editor_and_its_options_menu_back()
    {
        using var g = OpenMenu();
        g.RunGame(0.3);
        Menu.goto_level_editor();
        // RunUntil returns false if the scene has not come up within its limit, so a broken button
        // fails the test instead of running on for ever.
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene.Name == "level_editor", 3000));
        g.RunGame(2.5);
        // Invoked through OnClick and not by calling a method, so the wiring of the buttons in the
        // editor scene is tested as well.
        GameObject.Find("Canvas/options_btn").GetComponent<Button>().OnClick.Invoke();
        GameObject.Find("Canvas/options_menu").Transform.Find("panel/menu_btn").GameObject.GetComponent<Button>().OnClick.Invoke();
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene.Name == "_menu", 3000));
    }
}
