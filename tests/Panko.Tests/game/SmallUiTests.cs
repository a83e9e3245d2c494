/*
 * Covers the small pieces around the game: the downloaded promotional icon, links handed to the
 * system, the social button, the hand cursor, the fading hint, the frame rate label and content
 * gated by level. Web replaces the two static delegates through which the game reaches the network
 * and the system's opener, and records what is asked of them. Menu prepares a fixture, these
 * delegates and the stored level before the menu scene starts, since the scene decides at its
 * start what to show. Tests that need only one component build a tiny scene with Engine.Load
 * instead.
 */
using System.Numerics;
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

[Collection("engine")]
public class SmallUiTests
{
    /// <summary>
    /// Records requested addresses in order, so a test can check the count as well as the address.
    /// Answer is called anew for each fetch and may return a faulted task to play a failed
    /// download.
    /// </summary>
    sealed class Web
    {
        public readonly List<string> Fetched = new(), Opened = new();
        public Func<Task<string>> Answer = () => Task.FromResult("");

        /// <summary>Stands in for the network and the system's opener; after the fixture, which resets both.</summary>
        public Web Install()
        {
            ikona_skript.stahovac = url => { Fetched.Add(url); return Answer(); };
            systemove_sluzby.otvarac = Opened.Add;
            return this;
        }
    }

    /// <summary>
    /// The number after the &lt; is the weight of a sub-icon: 25 and 75 here. The logo and
    /// more_games entries carry none and take no part in the draw.
    /// </summary>
    const string Bundle = "{\"ikona\": [{\"name\": \"com.maker.one<25x\"}, {\"name\": \"com.maker.two<75x\"}, {\"name\": \"logo\"}, {\"name\": \"more_games\"}]}";

    /// <summary>
    /// The order matters: the fixture resets the delegates, so Install comes after it, and all
    /// settings come before Start. A null levelka leaves the key out of the store, which is how a
    /// new player differs from one saved at level 1.
    /// </summary>
    static GameFixture Menu(Web web, string endpoint, int? levelka, string page = "")
    {
        var g = new GameFixture();
        web.Install();
        systemove_sluzby.ikona_endpoint = endpoint;
        systemove_sluzby.socialna_stranka = page;
        if (levelka is { } l) { Preferences.SetInt("levelka", l); Preferences.Save(); }
        g.Start(MenuScene.Name);
        g.Frames(3);
        return g;
    }

    /// <summary>
    /// Looked up again on each use, because the icon can be replaced while a test runs. It gives
    /// null when no icon was built, but the Canvas/ikona holder itself must exist.
    /// </summary>
    static Transform Icon => GameObject.Find("Canvas/ikona").Transform.Find("ikona_nacitana");

    [Theory]
    [InlineData("", null, false)]                              // no endpoint: no icon, nothing fetched
    [InlineData("ftp://maker.example/icon", null, false)]      // only web addresses are fetched
    [InlineData("https://maker.example/icon", 1, false)]       // a player below level 2 is not shown the icon
    [InlineData("https://maker.example/icon", null, true)]     // a new player is
    [InlineData("https://maker.example/icon", 5, true)]
    public void The_icon_shows_only_with_an_endpoint_and_for_new_or_advanced_players(string endpoint, int? levelka, bool shown)
    {
        var web = new Web { Answer = () => Task.FromResult(Bundle) };
        using var g = Menu(web, endpoint, levelka);
        Assert.Equal(shown, Icon != null);
        Assert.Equal(shown ? 1 : 0, web.Fetched.Count);
        // The holder's own image stays off in both cases, so an absent icon leaves no empty box on
        // the menu.
        Assert.False(GameObject.Find("Canvas/ikona").GetComponent<Image>().Enabled);
        if (!shown) return;
        Assert.False(Icon.Find("logo").GameObject.ActiveSelf);
        Assert.True(Icon.Find("more_games").GameObject.ActiveSelf);
        // Of the weighted entries, recognised by the < in their names, exactly one is active at a
        // time.
        Assert.Equal(1, Icon.Children.Count(c => c.GameObject.ActiveSelf && c.GameObject.Name.Contains('<')));

        // later scenes reuse the downloaded template
        g.Start(MenuScene.Name);
        g.Frames(3);
        Assert.NotNull(Icon);
        Assert.Single(web.Fetched);
    }

    /// <summary>
    /// Broken text, valid JSON without the expected list and a faulted task must all end the same
    /// way: no icon and one request.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"something\": []}")]
    [InlineData(null)]   // the download fails
    public void A_failed_or_empty_download_shows_nothing_and_is_not_retried(string answer)
    {
        var web = new Web { Answer = () => answer == null ? Task.FromException<string>(new HttpRequestException("no route")) : Task.FromResult(answer) };
        using var g = Menu(web, "https://maker.example/icon", null);
        // The extra 30 frames give a retry the time to show up in Fetched.
        g.Frames(30);
        Assert.Null(Icon);
        Assert.False(ikona_skript.ikona_nacitana);
        Assert.Single(web.Fetched);
    }

    [Fact]
    public void Sub_icons_of_weights_25_and_75_show_about_a_quarter_and_three_quarters_of_the_time_and_open_their_page()
    {
        var web = new Web { Answer = () => Task.FromResult(Bundle) };
        using var g = Menu(web, "https://maker.example/icon", null);
        var icon = GameObject.Find("Canvas/ikona").GetComponent<ikona_skript>();
        Assert.Equal(100, icon.sila_spolu);
        // The ranges are inclusive and follow on from each other: 1 to 25 holds 25 of the 100
        // numbers, 26 to 100 holds the other 75. A gap or an overlap would shift the odds.
        Assert.Equal((1, 25, 26, 100), (icon.podikony[0].min, icon.podikony[0].max, icon.podikony[1].min, icon.podikony[1].max));
        int one = 0;
        const int draws = 2000;
        for (int i = 0; i < draws; i++)
        {
            // Renaming takes the old icon out of the lookup by name, so on the next turn Icon
            // finds the one zobraz_ikonu has just made, even if the destroyed one is still around.
            Icon.GameObject.Name = "old";
            GameObject.Destroy(GameObject.Find("Canvas/ikona/old"));
            icon.zobraz_ikonu();
            if (icon.akt_url.EndsWith("com.maker.one")) one++;
        }
        // A quarter of 2000 draws is 500, with a standard deviation of about 19. The limits allow
        // 440 to 560, roughly three deviations each way.
        Assert.InRange(one / (double)draws, 0.22, 0.28);
        icon.ikona_click();
        Assert.Equal(icon.akt_url, Assert.Single(web.Opened));
        Assert.StartsWith("https://", icon.akt_url);
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org/page", true)]
    [InlineData("market://details?id=com.maker.one", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_handed_to_the_system(string url, bool opened)
    {
        // No scene is needed, since otvor_url does the check itself. Its return value and the
        // record must agree: a refused address, null included, gives false and does not reach the
        // opener.
        var web = new Web().Install();
        Assert.Equal(opened, systemove_sluzby.otvor_url(url));
        Assert.Equal(opened ? 1 : 0, web.Opened.Count);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("https://social.example/maker", true)]
    public void The_social_button_shows_only_with_a_page_set_and_opens_it(string page, bool shown)
    {
        var web = new Web();
        using var g = Menu(web, "", null, page);
        var fb = GameObject.Find("Canvas/facebook_btn");
        Assert.Equal(shown, fb != null);
        // Without a page the button is not there, fb is null and the click is skipped, so the list
        // of opened pages must stay empty.
        fb?.GetComponent<Button>().OnClick.Invoke();
        Assert.Equal(shown ? new[] { page } : Array.Empty<string>(), web.Opened);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_hand_cursor_follows_the_pointer_over_switchable_elements(bool enabled, bool hand)
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.Frames(2);
        var z = GameObject.Find("Canvas/levelky/levs/lev_btns/lev001").GetComponent<zmen_kurzor>();
        z.aktivovane = enabled;
        ((Component)z).OnPointerEnter(new PointerEvent());
        Assert.Equal(hand, Application.HandCursor);
        Assert.Equal(hand, Camera.Main.GetComponent<set_cursor>().ruka);
        // The hand is forced on before the pointer leaves, so that leaving has something to
        // change: an active element clears it, a switched-off one leaves it alone.
        Application.HandCursor = true;
        ((Component)z).OnPointerExit(new PointerEvent());
        Assert.Equal(!enabled, Application.HandCursor);
    }

    [Fact]
    public void The_hint_fades_its_arrow_and_text_once_the_hero_comes_near()
    {
        using var g = new GameFixture();
        // The smallest scene the hint can work in: a main camera, an arrow with its animated
        // child, a text and an object with the hero's name. The hero starts 20 units from the
        // hint, too far to set off the fade.
        g.Engine.Load("hint", () =>
        {
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var hint = new GameObject("hint");
            hint.AddComponent<SpriteRenderer>();
            hint.AddComponent<helper_skript>();
            var arrow = new GameObject("sipka01");
            arrow.Transform.SetParent(hint.Transform, false);
            var anim = new GameObject("sipka01_anim");
            anim.Transform.SetParent(arrow.Transform, false);
            anim.AddComponent<SpriteRenderer>();
            var text = new GameObject("text");
            text.Transform.SetParent(hint.Transform, false);
            text.AddComponent<SpriteRenderer>().Color = new Color(0.2f, 0.4f, 0.6f, 1);
            new GameObject("ragdoll_panko").Transform.Position = new Vector3(-20, 0, 0);
        });
        g.Frames(2);
        var h = GameObject.Find("hint").GetComponent<helper_skript>();
        // The hint's own sprite is switched off once the scene runs; only its children are seen.
        Assert.False(h.GetComponent<SpriteRenderer>().Enabled);
        g.RunGame(1);
        Assert.False(h.zmiznutie_zacalo);
        // This puts the hero 9.5 to the left and 3 up, about 9.96 from the hint in a straight
        // line.
        GameObject.Find("ragdoll_panko").Transform.Position = new Vector3(-9.5f, 3, 0);
        g.Frames(1);
        Assert.True(h.zmiznutie_zacalo);
        g.RunGame(1.5);
        var text = GameObject.Find("hint/text").GetComponent<SpriteRenderer>();
        // After 1.5 seconds the fade must be under way but unfinished, and 1.6 seconds later it
        // must be complete. Red stays at 0.2 because only the alpha may change.
        Assert.InRange(text.Color.A, 0.05f, 0.95f);
        Assert.Equal(0.2f, text.Color.R, 3);
        g.RunGame(1.6);
        Assert.Equal(0f, text.Color.A, 3);
        Assert.Equal(0f, GameObject.Find("hint/sipka01/sipka01_anim").GetComponent<SpriteRenderer>().Color.A, 3);
    }

    [Fact]
    public void The_frame_rate_label_reads_game_frames_per_real_second_and_is_switched_from_the_options()
    {
        using var g = new GameFixture();
        // The switch is static and outlives the scene, so it is set before the menu starts and put
        // back at the end; otherwise the label's state would leak into other tests.
        HUDFPS.zapnute = false;
        g.Start(MenuScene.Name);
        g.RunGame(1.2);
        var label = GameObject.Find("Canvas/fps_txt").GetComponent<Label>();
        Assert.False(label.Enabled);
        GameObject.Find("options_menu").Transform.Find("panel/fps_btn").GameObject.GetComponent<Button>().OnClick.Invoke();
        Assert.True(label.Enabled);
        // 60 frames a real second, whatever the time scale; the whole part of an average just under 60 may show
        Assert.Matches("^(59|60) FPS$", label.Text);
        HUDFPS.zapnute = false;
    }

    /// <summary>
    /// Level 2 is the first at which the object may stay: with 1 it can no longer be found after a
    /// frame, with 2 it can.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Content_below_its_level_is_hidden(int levelka, bool active)
    {
        using var g = new GameFixture();
        _menu.levelka = levelka;
        g.Engine.Load("gate", () => new GameObject("gated").AddComponent<ukaz_podla_levelky>());
        g.Frames(1);
        Assert.Equal(active, GameObject.Find("gated") != null);
    }
}
