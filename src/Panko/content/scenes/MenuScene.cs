/*
 * Builds the whole menu scene in code. Build makes the camera with the _menu component first,
 * because the panel builders bind their buttons to that instance, then the meadow, then one canvas
 * holding the title and every sliding panel except the consent panel, which has a canvas of its
 * own. The panels are created at the off-screen positions that _menu defines, so this code and
 * _menu must agree on those constants and on the object names in Cesty. Here buttons are only
 * wired; the handlers in _menu and the attached components do the work at run time.
 */
using System.Numerics;
using Panko.Platform;
using Panko.camera;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>
/// The main menu: a meadow with the display hero behind the title and its four buttons, the level list,
/// hero choice, options, help, the hidden menu and the consent panel. Panels wait off screen.
/// </summary>
public static class MenuScene
{
    public const string Name = "_menu";
    /// <summary>
    /// LevelList relies on this being four: its 1.5 centres four cards on a page, being (4 - 1) /
    /// 2, and its cardGap is a quarter of the page width. Change all three together.
    /// </summary>
    public const int LevelsPerPage = 4;
    static readonly Vector2 C = new(0.5f, 0.5f);

    /// <summary>
    /// The order matters. The camera comes before the panels because they need menu, and the
    /// parking loop comes after them because it finds them by name. Within the canvas, later
    /// children are drawn over earlier ones, so the title is built before the panels that slide
    /// over it.
    /// </summary>
    public static void Build()
    {
        var cam = MainCamera(_menu.zoom_menu, Color.FromHex("#8ecae6"));
        var menu = cam.AddComponent<_menu>();
        // Relies on MainCamera having put an Awesome2DCamera on the object, which it is asked for
        // here by leaving follow at its default.
        cam.GetComponent<Awesome2DCamera>().offset = new Vector3(-0.05f, 0, 0);
        // framed so that in hero choice the whole display hero stands between the heading and the row of looks
        LevelWorld.Marker(Cesty.menu.kancel02_target, new Vector2(0, 0.48f));
        SettingsLoader();
        Persistent();
        World();

        var canvas = Canvas(Cesty.scena.canvas, 0);
        Title(canvas, menu);
        LevelList(canvas, menu);
        HeroChoice(canvas, menu);
        Options(canvas, menu);
        KeysPanel.Build(canvas);
        Help(canvas, menu);
        Hidden(canvas, menu);
        var fps = Label(canvas, "fps_txt", "", 22, Dark, new Vector2(0, 1), new Vector2(90, -24), new Vector2(160, 34), TextAlignment.Left);
        fps.GameObject.AddComponent<HUDFPS>();
        SoundPlayer(canvas, "xmelodia1", "xmelodia4", "svih3", "vybuch_big", "button_over", "button_click");
        Consent();
        // panels parked off screen stay unseen at any window shape
        foreach (var parked in new[] { Cesty.menu.levelky, Cesty.menu.hero_menu, Cesty.scena.options_menu, Cesty.menu.how_menu, Cesty.menu.cheat_menu, KeysPanel.Name })
            canvas.Transform.Find(parked)?.GameObject.AddComponent<mimo_obrazu>();
        // The consent panel hangs under its own canvas, so the loop above cannot reach it, and
        // Consent must have run before this lookup. A missing object is skipped without an error.
        GameObject.Find(Cesty.menu.canvas_restore)?.Transform.Find(Cesty.menu.gdpr_menu)?.GameObject.AddComponent<mimo_obrazu>();
        Cover(true);
    }

    /// <summary>The object that lives across scenes and carries the advertising manager.</summary>
    static void Persistent()
    {
        var go = new GameObject("persistent");
        go.AddComponent<singleton>();
        go.AddComponent<AdsManager>().provider = new intermission_provider();
    }

    const float SkyWidth = 40;   // units: wider than the widest window at the menu's widest zoom

    static void World()
    {
        // Centred at -3.2 and 2 high, so the walking surface is at y = -2.2 and the ground spans x
        // from -15 to 15. The heights of the trees, bushes and hero below are chosen against that
        // surface.
        LevelWorld.Block("ground", new Vector2(0, -3.2f), new Vector2(30, 2));
        // the sky is a narrow gradient strip: stretched across every view the menu pans and zooms to
        var sky = LevelWorld.Scenery("sky", "sky", new Vector2(0, 2), 1, "background", -10);
        // Replaces the uniform scale set by Scenery: only the width is stretched, to exactly
        // SkyWidth whatever the sprite's own width. A strip 2 units wide would get a scale of 20.
        sky.Transform.LocalScale = new Vector3(SkyWidth / Art.Get("sky").WorldSize.X, 1, 1);
        // Hills stand at x = -9, -3, 3 and 9. Odd ones use the near sprite with order 1 and even
        // ones the far sprite with order 0, so a near hill covers a far one where they overlap.
        for (int i = 0; i < 4; i++)
            LevelWorld.Scenery("hill" + i, i % 2 == 0 ? "hill_far" : "hill_near", new Vector2(-9 + i * 6, -1.8f), 1, "background", i % 2);
        LevelWorld.Scenery("cloud0", "cloud", new Vector2(-4, 2.6f), 0.8f, "background", 2);
        LevelWorld.Scenery("cloud1", "cloud", new Vector2(4.5f, 2.1f), 0.6f, "background", 2);
        LevelWorld.Scenery("tree", "tree", new Vector2(-5.6f, -0.9f), 0.9f, "background", 3);
        LevelWorld.Scenery("bush", "bush", new Vector2(-3.4f, -2.05f), 0.8f, "front", 0);
        LevelWorld.Scenery("bush2", "bush", new Vector2(2.6f, -2.1f), 0.6f, "front", 0);

        // The marker only fixes where the display hero stands. When the hero resource loads, a
        // copy is put at the marker's position and the marker is switched off; when it does not,
        // the menu is built without a hero and the marker stays active.
        var spot = LevelWorld.Marker(Cesty.level.panko_vzor, new Vector2(-1, -1.25f));
        var template = Resources.Load(Cesty.hrdina.panko);
        if (template != null)
        {
            var p = spot.Transform.Position;
            // The name is set explicitly so that it equals the resource constant, whatever name
            // Instantiate gives the copy.
            GameObject.Instantiate(template, p).Name = Cesty.hrdina.panko;
            spot.SetActive(false);
        }
    }

    // ---- title ----

    static void Title(GameObject canvas, _menu menu)
    {
        // pivot at the bottom: at its out position the whole title is above the screen
        var tit = Element(canvas, Cesty.menu.titulok, new Vector2(0.5f, 1), new Vector2(0, _menu.y_titulku_von), new Vector2(760, 190));
        tit.GetComponent<RectTransform>().Pivot = new Vector2(0.5f, 0);
        // Created before the light text so that it lies behind it, shifted 6 units right and 6
        // down.
        Label(tit, "text_shadow", "PANKO", 170, new Color(0, 0, 0, 0.25f), C, new Vector2(6, -6), new Vector2(760, 190));
        Label(tit, "text", "PANKO", 170, Light, C, Vector2.Zero, new Vector2(760, 190));
        Label(tit, "subtitle", "a ragdoll puzzle-platformer", 30, Dark, new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(700, 40));

        // An empty holder set in from the right screen edge by x_tlacidla_von. TitleButton adds
        // the same amount to each button, so the two cancel out and every button starts with its
        // left edge exactly on the screen edge, out of sight. A button moved to local x = 0 then
        // stands x_tlacidla_von inside the screen.
        var column = Element(canvas, "title_buttons", new Vector2(1, 0.5f), new Vector2(-_menu.x_tlacidla_von, -40), new Vector2(0, 0));
        TitleButton(column, Cesty.menu.play_btn, "PLAY", 95, Good, menu.play_btn_click);
        TitleButton(column, Cesty.menu.editor_btn, "EDITOR", 0, Cool, menu.goto_level_editor);
        TitleButton(column, Cesty.menu.options_btn, "OPTIONS", -95, Cool, menu.options_menu_prid);
        TitleButton(column, Cesty.menu.how_btn, "HOW TO PLAY", -190, Accent, menu.how_menu_prid);

        // the hidden spot: an unmarked corner
        var cheat = Element(canvas, "cheat_spot", new Vector2(0, 0), new Vector2(45, 45), new Vector2(90, 90));
        // Fully transparent, but raycast makes it a click target. The same pattern serves below
        // for the level view, the hero faces and the panel backdrops.
        Image(cheat, null, new Color(0, 0, 0, 0), raycast: true);
        cheat.AddComponent<Button>().OnClick.AddListener(menu.cheat_click);

        // No handler is passed because it belongs to facebook_script, which can be added only once
        // the button exists; the listener is attached two steps later.
        var fb = Button(canvas, "facebook_btn", "f", new Vector2(0, 0), new Vector2(150, 60), new Vector2(76, 76), Cool, null, 48);
        var fs = fb.AddComponent<facebook_script>();
        fb.GetComponent<Button>().OnClick.AddListener(fs.goto_facebook);
        var icon = Element(canvas, "ikona", new Vector2(0, 0), new Vector2(250, 60), new Vector2(90, 90));
        Image(icon, null, new Color(1, 1, 1, 0.4f));
        icon.AddComponent<ikona_skript>();
    }

    static void TitleButton(GameObject column, string name, string caption, float y, Color color, Action click)
    {
        var b = Element(column, name, C, new Vector2(_menu.x_tlacidla_von, y), new Vector2(340, 82));
        // With the pivot on the left edge, x measures where the button begins, so the starting
        // position does not depend on its width.
        b.GetComponent<RectTransform>().Pivot = new Vector2(0, 0.5f);
        Image(b, Art.Get("ui_button"), color, raycast: true);
        b.AddComponent<Button>().OnClick.AddListener(click);
        b.AddComponent<moj_btn_skript>();
        Label(b, "text", caption, 38, Color.White, C, Vector2.Zero, new Vector2(330, 80));
    }

    // ---- level list ----

    static void LevelList(GameObject canvas, _menu menu)
    {
        var panel = Stretch(canvas, Cesty.menu.levelky);
        // Moves the stretched panel as a whole; its children are laid out as if it were on screen
        // and travel with it.
        panel.Transform.LocalPosition = new Vector3(0, _menu.y_panelu_von, 0);
        Image(Stretch(panel, "dim"), null, new Color(0.1f, 0.12f, 0.2f, 0.35f));
        Label(panel, "heading", "CHOOSE A LEVEL", 60, Light, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(800, 80));
        var score = Label(panel, Cesty.menu.total_score, "TOTAL SCORE\n0", 30, Light, new Vector2(0, 1), new Vector2(170, -70), new Vector2(300, 90));
        var stars = Label(panel, Cesty.menu.total_stars, "<sprite=7>0", 44, Light, new Vector2(1, 1), new Vector2(-150, -70), new Vector2(220, 70));
        // The label's sprite=7 tag is looked up in this set. With Art.HudSprites the same index
        // would show the left arrow instead of a star.
        stars.SpriteSet = HudIcons;
        var lives = Label(panel, Cesty.menu.zivoty_txt, "", 44, Light, new Vector2(1, 1), new Vector2(-150, -135), new Vector2(220, 60));
        lives.SpriteSet = HudIcons;
        _ = score;

        // The gap is the page width divided by four, which keeps the spacing even across page
        // borders: the last card of the first page is centred at 962.5 and the first of the next
        // at 1237.5, again 275 apart. Cards are 240 wide, leaving 35 between them.
        const float pageWidth = 1100, cardGap = 275;
        var view = Element(panel, Cesty.menu.levs, C, new Vector2(0, 10), new Vector2(pageWidth, 330));
        // The view is one page wide and the content holds all pages side by side, so the mask is
        // what hides the other pages.
        view.AddComponent<RectMask>();
        Image(view, null, new Color(0, 0, 0, 0), raycast: true);
        var content = Child(view, Cesty.menu.lev_btns);
        // Division rounded up, so a part-filled last page still counts: 8 levels give 11 / 4 = 2
        // pages, 9 give 12 / 4 = 3.
        int pages = (_menu.pocet_levelov + LevelsPerPage - 1) / LevelsPerPage;
        // Anchor and pivot are both at the left middle, so the content starts with its left edge
        // on the view's and page p begins at p * pageWidth. The card positions below are measured
        // from that same edge.
        var crt = Rect(content, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(pages * pageWidth, 330), new Vector2(0, 0.5f));
        var paged = view.AddComponent<PagedView>();
        paged.Content = crt;
        paged.PageWidth = pageWidth;
        paged.PageCount = pages;
        for (int n = 1; n <= _menu.pocet_levelov; n++)
        {
            // Levels count from 1, pages and places from 0. Level 6 gives page 1 and k = 1, so its
            // centre is at 1100 + 550 - 0.5 * 275 = 1512.5.
            int page = (n - 1) / LevelsPerPage, k = (n - 1) % LevelsPerPage;
            LevelButton(content, n, new Vector2(page * pageWidth + pageWidth / 2 + (k - 1.5f) * cardGap, 0));
        }
        // Added before the arrows because their clicks call its methods; it then receives the
        // arrows and the page label. The label starts with the text for page 0, the page in view
        // when content is at x = 0.
        var pager = view.AddComponent<strankovac>();
        pager.sipka_vlavo = Arrow(panel, "sipka_vlavo", 7, new Vector2(-pageWidth / 2 - 40, 10), pager.predosla);
        pager.sipka_vpravo = Arrow(panel, "sipka_vpravo", 6, new Vector2(pageWidth / 2 + 40, 10), pager.dalsia);
        pager.strana_txt = Label(panel, "page_txt", strankovac.text_strany(0, pages), 28, Light, C, new Vector2(0, -178), new Vector2(400, 40));

        Label(panel, "hint", "press Space to play the newest level", 28, Light, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(800, 40));
        Button(panel, "back_btn", "BACK", new Vector2(0, 0), new Vector2(150, 70), new Vector2(220, 84), Accent, menu.back_btn_click, 36);
        var heroes = Button(panel, Cesty.menu.hero_btn, "HEROES", new Vector2(1, 0), new Vector2(-170, 70), new Vector2(260, 84), Cool, menu.hero_btn_click, 36);
        var attention = Element(heroes, Cesty.menu.sipka01, new Vector2(0.5f, 1), new Vector2(0, 46), new Vector2(60, 60));
        Image(attention, Art.HudSprites.Get(6), Color.FromHex("#ffd166"));
        // Turns the right-pointing arrow to point down at the HEROES button it floats above. It
        // starts hidden and must be activated by other code.
        attention.Transform.LocalAngle = -90;
        attention.SetActive(false);
    }

    /// <summary>
    /// Filled on the first use of HudIcons and then shared by every label that asks for it. Indexes
    /// 0 to 6 match Art.HudSprites; index 7 is sprite 1, the full star also used on the level
    /// cards.
    /// </summary>
    static SpriteSet menuIcons;

    /// <summary>The menu's label icons: those of the HUD, but "&lt;sprite=7&gt;" is the full star the totals count.</summary>
    static SpriteSet HudIcons => menuIcons ??= new SpriteSet(Enumerable.Range(0, 7).Select(Art.HudSprites.Get).Append(Art.HudSprites.Get(1)));

    /// <summary>
    /// Returns the object so that LevelList can hand it to the pager.
    /// </summary>
    static GameObject Arrow(GameObject parent, string name, int sprite, Vector2 at, Action click)
    {
        var go = Element(parent, name, C, at, new Vector2(80, 110));
        Image(go, Art.HudSprites.Get(sprite), Color.White, raycast: true);
        go.AddComponent<Button>().OnClick.AddListener(click);
        go.AddComponent<moj_btn_skript>();
        return go;
    }

    static void LevelButton(GameObject content, int n, Vector2 at)
    {
        // Pads to three digits, so level 7 is named with 007. Code that looks a card up by name
        // must use the same format.
        var code = n.ToString("000");
        var b = Element(content, Cesty.menu.lev + code, new Vector2(0, 0.5f), at, new Vector2(240, 300));
        Image(b, Art.Get("ui_button"), n % 2 == 0 ? Cool : Good, raycast: true);
        // a locked card stays opaque and greyed, so nothing behind shows through it
        b.AddComponent<Button>().Colors = ColorBlock.Default with { Disabled = new Color(0.6f, 0.62f, 0.68f, 1f) };
        b.AddComponent<zmen_kurzor>();   // not the standard button: a locked card must not show the hand
        // Unlike the other buttons here, the card's Button gets no listener in this method.
        b.AddComponent<onLevelBtnClick>();
        b.AddComponent<zamknuta_karta>();
        Label(b, "text", n.ToString(), 110, Color.White, C, new Vector2(0, 30), new Vector2(230, 150));
        var hv = Element(b, Cesty.menu.hviezdy, new Vector2(0.5f, 0), new Vector2(0, 62), new Vector2(210, 70));
        for (int i = 0; i < 3; i++)
        {
            var e = Element(hv, "prazdna" + (i + 1), C, new Vector2(-66 + 66 * i, i == 1 ? 8 : 0), new Vector2(60, 60));
            Image(e, Art.HudSprites.Get(0), new Color(1, 1, 1, 0.8f));
        }
        string[] hviezdy = { Cesty.dokoncenie.hviezda01, Cesty.dokoncenie.hviezda02, Cesty.dokoncenie.hviezda03 };
        for (int i = 0; i < 3; i++)
        {
            // Each full star has the same place and size as an empty one and is created later, so
            // it covers it; hiding a full star uncovers the empty one. The middle pair sits 8
            // units higher.
            var s = Element(hv, hviezdy[i], C, new Vector2(-66 + 66 * i, i == 1 ? 8 : 0), new Vector2(60, 60));
            Image(s, Art.HudSprites.Get(1), Color.White);
        }
        // Shares the spot of the star row, 62 above the card's bottom edge, so the lock and the
        // stars are meant to be seen one at a time. Both are left active here.
        var lock_ = Element(b, Cesty.menu.zamok, new Vector2(0.5f, 0), new Vector2(0, 62), new Vector2(76, 76));
        Image(lock_, Art.HudSprites.Get(5), Color.White);
    }

    // ---- hero choice ----

    static void HeroChoice(GameObject canvas, _menu menu)
    {
        var panel = Stretch(canvas, Cesty.menu.hero_menu);
        panel.Transform.LocalPosition = new Vector3(0, _menu.y_panelu_von, 0);
        Label(panel, "heading", "CHOOSE YOUR HERO", 52, Light, new Vector2(0.5f, 1), new Vector2(0, -48), new Vector2(900, 70));
        Label(panel, Cesty.menu.hero_name, "Panko", 44, Dark, C, new Vector2(-430, 130), new Vector2(300, 60));
        var stars = Label(panel, Cesty.menu.total_stars2, "<sprite=7>0", 44, Light, new Vector2(1, 1), new Vector2(-150, -60), new Vector2(220, 70));
        stars.SpriteSet = HudIcons;
        var left = Element(panel, Cesty.menu.left_btn, C, new Vector2(-260, 20), new Vector2(100, 130));
        Image(left, Art.HudSprites.Get(7), Color.White, raycast: true);
        left.AddComponent<Button>().OnClick.AddListener(menu.prev_hero);
        left.AddComponent<moj_btn_skript>();
        var right = Element(panel, Cesty.menu.right_btn, C, new Vector2(260, 20), new Vector2(100, 130));
        Image(right, Art.HudSprites.Get(6), Color.White, raycast: true);
        right.AddComponent<Button>().OnClick.AddListener(menu.next_hero);
        right.AddComponent<moj_btn_skript>();

        var row = Element(panel, "rad", new Vector2(0.5f, 0), new Vector2(-90, 50), new Vector2(1000, 80));
        row.AddComponent<hrdinovia_rad>();
        // Icons are 80 apart starting at -440, which is centred for twelve entries, the last
        // landing at 440. Another length of poradie_hrdinov needs another start or step.
        for (int i = 0; i < _menu.poradie_hrdinov.Length; i++)
        {
            // The array gives the order on screen, while t identifies the hero in the icon's name,
            // its look and its click. Being declared inside the loop, t is a separate variable for
            // each icon; a click handler that read the array through i would see the loop's final
            // value, one past the end.
            int t = _menu.poradie_hrdinov[i];
            var look = hrdina_vzhlad.daj(t);
            var icon = Element(row, Cesty.menu.hrdina + t, C, new Vector2(-440 + 80 * i, 0), new Vector2(60, 60));
            // a face is a button: a click picks that hero
            Image(icon, null, new Color(0, 0, 0, 0), raycast: true);
            icon.AddComponent<Button>().OnClick.AddListener(() => menu.vyber_hrdinu(t));
            // The face is stacked from back to front: frame, outline, shirt, skin, cap. The
            // outline is 8 smaller than the frame and set 4 lower, so the two touch at the bottom
            // and the yellow shows mostly at the top.
            var frame = Element(icon, Cesty.menu.ram, C, Vector2.Zero, new Vector2(74, 74));
            Image(frame, ShapeSprites.Disc, Color.FromHex("#ffd166"));
            Image(Element(icon, "obrys", C, new Vector2(0, -4), new Vector2(66, 66)), ShapeSprites.Disc, Dark);
            Image(Element(icon, "tricko", C, new Vector2(0, -4), new Vector2(62, 62)), ShapeSprites.Disc, look.tricko);
            Image(Element(icon, "tvar", C, new Vector2(0, 4), new Vector2(40, 40)), ShapeSprites.Disc, look.koza);
            Image(Element(icon, "ciapka", C, new Vector2(0, 24), new Vector2(40, 14)), ShapeSprites.RoundBox, look.ciapka);
        }
        Button(panel, "back_btn", "BACK", new Vector2(0, 0), new Vector2(140, 150), new Vector2(230, 84), Accent, menu.hero_back_click, 36);
        Button(panel, Cesty.menu.choose_btn, "CHOOSE", new Vector2(1, 0), new Vector2(-140, 150), new Vector2(230, 84), Good, menu.back_btn_hero_click, 36);
        // Overlaps the CHOOSE button, so only one of the two should be active at a time; the
        // button is the one shown at first.
        var need = Label(panel, Cesty.menu.you_need, "collect more stars", 28, Accent, new Vector2(1, 0), new Vector2(-170, 150), new Vector2(300, 50));
        need.GameObject.SetActive(false);
    }

    // ---- options, help, hidden menu, consent ----

    static GameObject SlidingPanel(GameObject canvas, string name, string backdrop, float hiddenX, Vector2 size, string title)
    {
        var root = Stretch(canvas, name);
        // The offset goes on the root, so the backdrop and card slide together and the card stays
        // centred with an x of 0. Once on screen, the transparent backdrop covers the canvas and
        // takes the clicks that miss the card.
        root.Transform.LocalPosition = new Vector3(hiddenX, 0, 0);
        Image(Stretch(root, backdrop), null, new Color(0, 0, 0, 0), raycast: true);
        // The caller gets the card to fill, not the root. Whatever slides the panel has to find
        // the root by its name.
        return Panel(root, "panel", size, 0, title, Dark);
    }

    static void Options(GameObject canvas, _menu menu)
    {
        var card = SlidingPanel(canvas, Cesty.scena.options_menu, Cesty.scena.options_pozadie, _menu.x_options_von, new Vector2(900, 660), "OPTIONS");
        SettingsRow(card, new Vector2(0.5f, 1), new Vector2(0, -165));
        // The grid has columns at -215 and 215 and rows 80 apart; buttons of 410 by 70 leave gaps
        // of 20 and 10.
        Setting(card, "fullscreen_btn", volba_plochy.druh.fullscreen, new Vector2(-215, 80));
        Setting(card, "fps_btn", volba_plochy.druh.fps, new Vector2(215, 80));
        Setting(card, "touch_btn", volba_plochy.druh.ovladanie, new Vector2(-215, 0));
        Setting(card, "focus_btn", volba_plochy.druh.fokus, new Vector2(215, 0));
        Setting(card, "frames_btn", volba_plochy.druh.snimky, new Vector2(-215, -80));
        // The panel is looked up at click time because KeysPanel.Build and Consent run after this
        // method. If none is found, the click does nothing.
        Button(card, "keys_btn", "KEYS", C, new Vector2(215, -80), new Vector2(410, 70), Cool, () => GameObject.FindObjectOfType<klavesy_panel>()?.prid(), 28);
        Button(card, "privacy_btn", "PRIVACY", C, new Vector2(-215, -160), new Vector2(410, 70), Cool, () => GameObject.FindObjectOfType<GDPR>()?.gdpr_menu_prid(), 28);
        Button(card, "quit_btn", "QUIT GAME", C, new Vector2(215, -160), new Vector2(410, 70), Accent, menu.exituj, 28);
        Button(card, "close_btn", "BACK", new Vector2(0.5f, 0), new Vector2(0, 58), new Vector2(260, 80), Good, menu.options_menu_odid, 36);
    }

    static void Setting(GameObject card, string name, volba_plochy.druh what, Vector2 at)
    {
        // Caption and handler are left empty here; co is what tells volba_plochy which setting
        // this button stands for.
        var b = Button(card, name, "", C, at, new Vector2(410, 70), Cool, null, 26);
        b.AddComponent<volba_plochy>().co = what;
    }

    static void Help(GameObject canvas, _menu menu)
    {
        // Same layout as SlidingPanel, but built by hand because the texts and the BACK button are
        // children of the root, which that helper does not return.
        var root = Stretch(canvas, Cesty.menu.how_menu);
        root.Transform.LocalPosition = new Vector3(_menu.x_how_von, 0, 0);
        Image(Stretch(root, Cesty.menu.how_pozadie), null, new Color(0, 0, 0, 0), raycast: true);
        var card = Panel(root, "panel", new Vector2(900, 600), 0, "HOW TO PLAY", Dark);
        // Both help texts fill the same rectangle and start hidden, so a page is shown by
        // activating one and hiding the other. They are created after the card to be drawn over
        // it.
        var ovl1 = Label(root, Cesty.menu.ovl1, napoveda.text(1), 28, Dark, C, new Vector2(0, -30), new Vector2(820, 400));
        var ovl2 = Label(root, Cesty.menu.ovl2, napoveda.text(2), 28, Dark, C, new Vector2(0, -30), new Vector2(820, 400));
        ovl1.GameObject.SetActive(false);
        ovl2.GameObject.SetActive(false);
        _ = card;
        Button(root, "close_btn", "BACK", C, new Vector2(0, -230), new Vector2(260, 84), Good, menu.how_menu_odid, 36);
    }

    static void Hidden(GameObject canvas, _menu menu)
    {
        // The card itself carries the off-screen offset, as there is no root or backdrop around
        // it. The first two buttons call static methods of _menu; only CLOSE needs the instance.
        var card = Panel(canvas, Cesty.menu.cheat_menu, new Vector2(560, 460), _menu.x_cheat_von, "SECRET", Accent);
        Button(card, "unlock_all_btn", "UNLOCK ALL", C, new Vector2(0, 40), new Vector2(380, 80), Good, _menu.unlock_all_levels, 32);
        Button(card, "delete_prefs_btn", "DELETE SAVES", C, new Vector2(0, -55), new Vector2(380, 80), Accent, _menu.delete_playerprefs, 32);
        Button(card, "close_btn", "CLOSE", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(240, 76), Cool, menu.cheat_menu_odid, 32);
    }

    /// <summary>What the desktop game does with the player's data, and the one thing it asks.</summary>
    public const string napis_sukromia = "Panko keeps your progress and settings in one file on this computer and sends nothing about you anywhere. "
        + "It shows no adverts from others: the break before a skipped level is the game's own.\nMay that break choose what it shows from how you play? "
        + "You can change your mind in the options.";

    /// <summary>"Canvas_restore/gdpr_menu": says what the game keeps and asks whether its breaks may fit the player.</summary>
    public static void Consent()
    {
        // Order 50 puts this canvas above the main one, which has 0. The mimo_obrazu component is
        // added by Build, not here.
        var c = Canvas(Cesty.menu.canvas_restore, 50);
        var g = c.AddComponent<GDPR>();
        var card = Panel(c, Cesty.menu.gdpr_menu, new Vector2(760, 460), GDPR.x_skryte, "YOUR PRIVACY", Dark);
        // The text box reaches from 135 down to -55, exactly where the YES and NO buttons begin,
        // so a longer text needs a smaller font or a new layout.
        Label(card, "text", napis_sukromia, 26, Dark, C, new Vector2(0, 40), new Vector2(700, 190));
        Button(card, "yes_btn", "YES", C, new Vector2(-170, -95), new Vector2(200, 80), Good, g.onYesClick, 34);
        Button(card, "no_btn", "NO", C, new Vector2(60, -95), new Vector2(200, 80), Accent, g.onNoClick, 34);
        Button(card, Cesty.menu.policy_btn, "POLICY", C, new Vector2(270, -95), new Vector2(170, 70), Cool, g.onPLClick, 26);
        Button(card, "close_btn", "X", new Vector2(1, 1), new Vector2(-45, -45), new Vector2(60, 60), Accent, g.onCloseClick, 30);
    }
}
