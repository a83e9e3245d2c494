/*
 * Drives the menu by sliding panels in and out with tweens while static fields hold the progress
 * and the chosen scene. Start looks up the scene objects, then after a short delay loads the
 * progress and opens either the title or the level list. Each panel has a pair of methods, one to
 * bring it in and one to send it away, and most also set a flag that cekuj_klavesy and krok_spat
 * read to decide what a key does. Starting a level or the editor writes scena_po_medziscene first
 * and then hands over to prechod, whose odchadza flag blocks a second start.
 */
using System.Numerics;
using Panko.Platform;
using Panko.camera;

namespace Panko.game;

// The main menu's scene behaviour: the title and its buttons, the level list, hero choice, the options,
// help and hidden panels, and starting a level or the editor.
public partial class _menu
{
    public const float oneskorenie_nacitania = 0.1f;   // s after start: load the progress and hold "_scene_medzi"
    /// <summary>
    /// Local positions: the _dnu values are where a piece rests while shown, the _von values where
    /// it waits out of view.
    /// </summary>
    public const float x_tlacidla_dnu = 31f, x_tlacidla_von = 431f;
    public const float y_titulku_dnu = -212f, y_titulku_von = 66f;
    public const float y_panelu_von = 1200f;
    public const float x_options_von = -1600f, x_how_von = -3200f, x_cheat_von = -1600f;
    /// <summary>
    /// Orthographic camera sizes, so the smaller zoom_hero brings the hero closer than zoom_menu.
    /// </summary>
    public const float zoom_hero = 2.8f, zoom_menu = 3.4f;
    public const int klikov_na_cheat = 5;
    public const string editor_scena = "level_editor";

    /// <summary>The heroes in the order the arrows browse them.</summary>
    public static readonly int[] poradie_hrdinov = { 1, 7, 8, 9, 10, 11, 12, 2, 3, 4, 5, 6 };

    /// <summary>
    /// Every delay in menu_prid is a multiple of this, so changing it stretches the whole entrance,
    /// sounds and shake included.
    /// </summary>
    public float pauza = 0.35f;   // time unit of the title animation, s

    /// <summary>
    /// Created in Awake, so it exists before Start and before any click handler reads
    /// prechod.odchadza.
    /// </summary>
    [NonSerialized] public prechod_sceny prechod;
    [NonSerialized] public PlaySound ps;
    [NonSerialized] public GameObject tit1, play1, editor1, options1, how1, zakrytie, levelky, hero_menu;
    [NonSerialized] public GameObject options_menu, options_poz, how_menu, how_poz, left_hero_btn, right_hero_btn, cheat_menu;
    [NonSerialized] public Label total_score_txt, total_stars_txt, total_stars2_txt, zivoty_txt;
    [NonSerialized] public GameObject panko;
    /// <summary>
    /// The position in this list is the level number minus one; nastav_levelky relies on that for
    /// locks and stars.
    /// </summary>
    [NonSerialized] public List<GameObject> pole_lev_btns = new();
    [NonSerialized] public int cheat_clicked;
    /// <summary>
    /// These change as soon as a panel starts to move, not when its tween ends, so keys already
    /// follow the new state during the slide.
    /// </summary>
    [NonSerialized] public bool options_menu_prislo, levelky_ukazane, hero_menu_ukazane;
    [NonSerialized] public strankovac strany;

    public AsyncLoad ao => prechod?.ao;

    const string kto = nameof(_menu);

    protected override void Awake() => prechod = new prechod_sceny(this);

    protected override void Start()
    {
        // The flag is static and outlives the scene, so a save made earlier in the process has to
        // be cleared here.
        hra_ulozena = false;
        // The lookups that follow can leave a field null; most later uses test for that, so a
        // missing object costs its own feature and not the whole menu.
        ps = Hladanie.povinny<PlaySound>(Cesty.scena.canvas_gramec, kto);
        tit1 = Hladanie.povinny(Cesty.menu.titulok, kto);
        play1 = Hladanie.povinny(Cesty.menu.play_btn, kto);
        editor1 = Hladanie.povinny(Cesty.menu.editor_btn, kto);
        options1 = Hladanie.povinny(Cesty.menu.options_btn, kto);
        how1 = Hladanie.povinny(Cesty.menu.how_btn, kto);
        zakrytie = Hladanie.povinne_dieta(Hladanie.povinny(Cesty.scena.canvas_zakrytie, kto), Cesty.scena.zakrytie, kto);
        levelky = Hladanie.povinny(Cesty.menu.canvas_levelky, kto);
        hero_menu = Hladanie.povinny(Cesty.menu.canvas_hero_menu, kto);
        options_menu = Hladanie.povinny(Cesty.scena.options_menu, kto);
        options_poz = Hladanie.povinny(Cesty.scena.options_pozadie, kto);
        how_menu = Hladanie.povinny(Cesty.menu.how_menu, kto);
        how_poz = Hladanie.povinny(Cesty.menu.how_pozadie, kto);
        left_hero_btn = Hladanie.povinny(Cesty.menu.hero_menu_left_btn, kto);
        right_hero_btn = Hladanie.povinny(Cesty.menu.hero_menu_right_btn, kto);
        cheat_menu = Hladanie.povinny(Cesty.menu.canvas_cheat_menu, kto);
        total_score_txt = Hladanie.povinny<Label>(Cesty.menu.levelky_total_score, kto);
        total_stars_txt = Hladanie.povinny<Label>(Cesty.menu.levelky_total_stars, kto);
        total_stars2_txt = Hladanie.povinny<Label>(Cesty.menu.hero_menu_total_stars2, kto);
        zivoty_txt = Hladanie.povinny<Label>(Cesty.menu.levelky_zivoty_txt, kto);
        strany = Hladanie.povinny<strankovac>(Cesty.menu.canvas_levelky_levs, kto);
        najdi_hrdinu();

        if (zakrytie != null)
        {
            var obr = zakrytie.GetComponent<Image>();
            zakrytie.SetActive(true);
            obr.Color = obr.Color with { A = 1 };
            // fading in, the cover lets clicks through: the title's buttons work as soon as they show
            obr.RaycastTarget = false;
            // If the player starts a level during the fade, the cover must stay active, hence the
            // odchadza test at the end and not at the start.
            Tweens.Alpha(obr, 0, 2f).SetDelay(0.2f).OnComplete(() => { if (!prechod.odchadza) zakrytie.SetActive(false); });
        }

        // Buttons are gathered in hierarchy order, inactive ones included, so the order in the
        // scene has to match the level order. Names are not parsed here.
        pole_lev_btns.Clear();
        var zoznam = Hladanie.povinny(Cesty.menu.levs_lev_btns, kto);
        if (zoznam != null)
            foreach (var go in SceneManager.Walk(zoznam, true))
                if (go != zoznam && go.Name.StartsWith(Cesty.menu.lev, StringComparison.Ordinal)) pole_lev_btns.Add(go);

        Tweens.DelayedCall(this, oneskorenie_nacitania, () =>
        {
            // The order matters from here on: prve_nacitanie fills the static progress, and the
            // totals, the hero's look and the level list all read it.
            prechod.zacni_nacitanie();
            prve_nacitanie();
            ukaz_totaly();
            if (zivoty_txt != null) zivoty_txt.Text = "<sprite=3><sprite=2>";
            // Dressing comes before levelky_prid, whose fade records the alpha of each hero sprite
            // the first time it runs.
            oblec_hrdinu();
            if (ukaz_hned_levelky)
            {
                levelky_prid();
                ps?.zahraj("xmelodia1");
            }
            else
            {
                menu_prid();
                // Four units is the moment the title starts to drop in menu_prid, 1.4 s with the
                // default pauza.
                Tweens.DelayedCall(this, 4 * pauza, () => ps?.zahraj("xmelodia1"));
            }
        });
    }

    /// <summary>
    /// Copies the static sums as they stand; spocitaj_score must have run since the arrays last
    /// changed.
    /// </summary>
    void ukaz_totaly()
    {
        if (total_score_txt != null) total_score_txt.Text = "TOTAL SCORE\n" + score;
        if (total_stars_txt != null) total_stars_txt.Text = "<sprite=7>" + stars;
        if (total_stars2_txt != null) total_stars2_txt.Text = "<sprite=7>" + stars;
    }

    /// <summary>The display hero standing in the menu.</summary>
    void najdi_hrdinu() => panko = Hladanie.povinny(Cesty.hrdina.ragdoll_panko, kto);

    /// <summary>Re-dresses the display hero in the look <see cref="typ"/>.</summary>
    public void oblec_hrdinu()
    {
        // panko only serves as the check that a hero is present; the call itself is static and
        // takes neither the object nor the look.
        if (panko != null) hero.move_controller_script.nastav_typ();
    }

    protected override void Update() => cekuj_klavesy();

    // ---- title ----

    public void menu_prid()
    {
        // With p = 0.35 the buttons start at 0, 0.35, 0.7 and 1.05 s and the title at 1.4 s,
        // landing at 1.75 s. A missing button leaves its time slot empty, so the others keep in
        // step with the sounds.
        float p = pauza;
        var tlacidla = new[] { play1, editor1, options1, how1 };
        for (int i = 0; i < tlacidla.Length; i++)
            if (tlacidla[i] != null) Tweens.LocalMoveX(tlacidla[i].Transform, x_tlacidla_dnu, p).SetDelay(i * p).SetEase(Ease.InQuad);
        if (tit1 != null) Tweens.LocalMoveY(tit1.Transform, y_titulku_dnu, p).SetDelay(4 * p).SetEase(Ease.InQuad);
        Tweens.DelayedCall(this, 0.1f * p, () => ps?.zahraj_shot("svih3"));
        Tweens.DelayedCall(this, p, () => ps?.zahraj_shot("svih3"));
        Tweens.DelayedCall(this, 2 * p, () => ps?.zahraj_shot("svih3"));
        Tweens.DelayedCall(this, 3 * p, () => ps?.zahraj_shot("vybuch_big"));
        // Timed to the start of the title's fall, not to its landing.
        Tweens.DelayedCall(this, 4 * p, () => zemetrasenie(0.4f, 0.12f));
    }

    public void menu_odid()
    {
        // The last button is gone at 0.6 s, when the title starts to leave; it is out at 0.75 s.
        // play_btn_click depends on that total.
        var tlacidla = new[] { play1, editor1, options1, how1 };
        for (int i = 0; i < tlacidla.Length; i++)
            if (tlacidla[i] != null) Tweens.LocalMoveX(tlacidla[i].Transform, x_tlacidla_von, 0.15f).SetDelay(i * 0.15f).SetEase(Ease.InQuad);
        if (tit1 != null) Tweens.LocalMoveY(tit1.Transform, y_titulku_von, 0.15f).SetDelay(0.6f).SetEase(Ease.InQuad);
        Tweens.DelayedCall(this, 0.6f, () =>
        {
            ps?.zastav("xmelodia1");
            // The check keeps the tune from starting over when it is already playing.
            if (ps != null && !ps.is_playing("xmelodia4")) ps.zahraj("xmelodia4");
        });
    }

    // ---- navigation ----

    public void play_btn_click()
    {
        menu_odid();
        // Slightly longer than the 0.75 s menu_odid takes, so the list comes down only after the
        // title has left. Change the two together.
        Tweens.DelayedCall(this, 0.8f, levelky_prid);
    }

    public void back_btn_click()
    {
        levelky_odid();
        menu_prid();
    }

    public void hero_btn_click()
    {
        // Also fades the hero back in, which hero choice needs because the list had hidden him.
        levelky_odid();
        hero_menu_prid();
    }

    /// <summary>
    /// Shared by confirming and by cancelling: hero_back_click first puts the old typ back and then
    /// comes here, so whatever typ holds now is kept.
    /// </summary>
    public void back_btn_hero_click()
    {
        hero_menu_odid();
        Tweens.DelayedCall(this, 0.5f, levelky_prid);
        spocitaj_score();
        ukaz_totaly();
        oblec_hrdinu();
        nastav_sipky_hero();
        // Writes typ to the store, so typ must have its final value before this point.
        uloz_hru();
    }

    public void levelky_prid()
    {
        // Set before the null check, so the keys treat the list as open even when its panel is
        // missing.
        levelky_ukazane = true;
        ukaz_hrdinu(false);
        nastav_levelky();
        nastav_sipky_hero();
        if (levelky == null) return;
        // Stops a slide still running from levelky_odid; otherwise two tweens would pull the panel
        // to different heights.
        Tweens.KillOwner(levelky.Transform);
        // After a level the list is simply there, without the half-second slide.
        if (ukaz_hned_levelky) levelky.Transform.LocalPosition = levelky.Transform.LocalPosition with { Y = 0 };
        else Tweens.LocalMoveY(levelky.Transform, 0, 0.5f).SetEase(Ease.InQuad);
    }

    public void levelky_odid()
    {
        levelky_ukazane = false;
        ukaz_hrdinu(true);
        if (levelky == null) return;
        Tweens.KillOwner(levelky.Transform);
        Tweens.LocalMoveY(levelky.Transform, y_panelu_von, 0.5f).SetEase(Ease.InQuad);
    }

    /// <summary>Opens the page of the frontier level and shows locks and stars on the level buttons.</summary>
    public void nastav_levelky()
    {
        // Four levels to a page, pages counted from 0: levelka 4 gives page 0, 5 gives page 1 and
        // 60 gives page 14.
        strany?.SetPage((levelka - 1) / 4);
        strany?.nastav_sipky();
        for (int i = 0; i < pole_lev_btns.Count; i++)
        {
            var b = pole_lev_btns[i].Transform;
            var hviezdy = Hladanie.povinne_dieta(b.GameObject, Cesty.menu.hviezdy, kto);
            var zamok = Hladanie.povinne_dieta(b.GameObject, Cesty.menu.zamok, kto);
            var btn = pole_lev_btns[i].GetComponent<Button>();
            var kurzor = pole_lev_btns[i].GetComponent<zmen_kurzor>();
            // Index i stands for level i + 1. With levelka = 3, indexes 0 to 2 are open and 3
            // onwards are locked.
            if (i > levelka - 1)
            {
                hviezdy?.SetActive(false);
                zamok?.SetActive(true);
                if (btn != null) btn.Interactable = false;
                if (kurzor != null) kurzor.aktivovane = false;
            }
            else
            {
                zamok?.SetActive(false);
                hviezdy?.SetActive(true);
                if (btn != null) btn.Interactable = true;
                if (kurzor != null) kurzor.aktivovane = true;
                // A button beyond the end of the stars array counts as 0 stars. A value of 2
                // lights hviezda01 and hviezda02 and leaves hviezda03 dark.
                int s = i < pole_hviezdy.Length ? pole_hviezdy[i] : 0;
                Hladanie.povinne_dieta(b.GameObject, Cesty.menu.hviezdy_hviezda03, kto)?.SetActive(s > 2);
                Hladanie.povinne_dieta(b.GameObject, Cesty.menu.hviezdy_hviezda02, kto)?.SetActive(s > 1);
                Hladanie.povinne_dieta(b.GameObject, Cesty.menu.hviezdy_hviezda01, kto)?.SetActive(s >= 1);
            }
        }
    }

    // ---- starting ----

    public void lev_btn_click(GameObject go)
    {
        // Once a departure has begun, a further click must not change the static target the
        // transition is going to use.
        if (prechod.odchadza) return;
        // Characters 3 to 5 of the button's name must be the level number; a shorter name or a
        // non-number throws. With "012" there, hrana_levelka becomes 12 and the scene "level012",
        // the zeros kept because the text itself is reused.
        var cislo = go.Name.Substring(3, 3);
        hrana_levelka = int.Parse(cislo);
        Log.Info("kliknuty_button: " + hrana_levelka);
        scena_po_medziscene = "level" + cislo;
        Log.Info("scena_po_medziscene: " + scena_po_medziscene);
        spusti_nacitanu_scenu();
    }

    public void space_btn_goto_level()
    {
        if (prechod.odchadza) return;
        // Starts the highest unlocked level whichever page is showing; levelka 7 gives "level007".
        hrana_levelka = levelka;
        scena_po_medziscene = _moje.scena_levelu(levelka);
        Log.Info("scena_po_medziscene: " + scena_po_medziscene);
        spusti_nacitanu_scenu();
    }

    public void goto_level_editor()
    {
        if (prechod.odchadza) return;
        scena_po_medziscene = editor_scena;
        Log.Info("scena_po_medziscene: " + scena_po_medziscene);
        spusti_nacitanu_scenu();
    }

    /// <summary>
    /// Public because delete_playerprefs, a static method, finds the menu and leaves through it.
    /// </summary>
    public void spusti_nacitanu_scenu() => prechod.spusti_nacitanu_scenu();

    public void exituj() => exituj2();

    // ---- hero choice ----

    public void hero_menu_prid()
    {
        // Must be taken before the arrows or a face can change typ, since hero_back_click restores
        // this value.
        typ_pred_vyberom = typ;
        // Cleared before nastav_sipky_hero, which reads it to show or hide the arrow on the list's
        // hero button; opening hero choice thus counts as having seen the new hero.
        well_done_skript.novy_hero_odomknuty = false;
        hero_menu_ukazane = true;
        nastav_sipky_hero();
        var cam = GetComponent<Camera>();
        var awe = GetComponent<Awesome2DCamera>();
        if (cam != null)
        {
            // Leaving hero choice zooms out for 1.6 s, so a quick return has to stop that tween
            // before zooming in.
            Tweens.KillOwner(cam);
            Tweens.To(cam, () => cam.OrthographicSize, v => cam.OrthographicSize = v, zoom_hero, 2f).SetEase(Ease.OutQuad);
        }
        if (awe != null)
        {
            Tweens.KillOwner(awe);
            Tweens.To(awe, () => awe.offset, v => awe.offset = v, new Vector3(-0.2f, -0.2f, 0), 2f).SetEase(Ease.OutQuad);
        }
        if (hero_menu != null) hero_menu.Transform.LocalPosition = hero_menu.Transform.LocalPosition with { Y = 0 };
    }

    public void hero_menu_odid()
    {
        hero_menu_ukazane = false;
        var cam = GetComponent<Camera>();
        var awe = GetComponent<Awesome2DCamera>();
        if (cam != null)
        {
            Tweens.KillOwner(cam);
            Tweens.To(cam, () => cam.OrthographicSize, v => cam.OrthographicSize = v, zoom_menu, 1.6f);
        }
        if (awe != null)
        {
            Tweens.KillOwner(awe);
            Tweens.To(awe, () => awe.offset.X, v => awe.offset = awe.offset with { X = v }, -0.05f, 2f);
        }
        if (hero_menu != null) hero_menu.Transform.LocalPosition = hero_menu.Transform.LocalPosition with { Y = y_panelu_von };
    }

    public void next_hero()
    {
        // Follows poradie_hrdinov without reading it, so both must change together: 1 jumps to 7,
        // 7 climbs to 12, 12 becomes 13 and is turned into 2, then 2 climbs to 6.
        if (typ == 1) typ = 7;
        else if (typ <= 12) typ += 1;
        if (typ == 13) typ = 2;
        oblec_hrdinu();
        nastav_sipky_hero();
    }

    public void prev_hero()
    {
        // The same path backwards: 7 goes to 1 and 2 goes to 12. Look 1 matches no branch and
        // stays, being the start of the order.
        if (typ == 7) typ = 1;
        else if (typ == 2) typ = 12;
        else if (typ > 1) typ -= 1;
        oblec_hrdinu();
        nastav_sipky_hero();
    }

    public void nastav_sipky_hero()
    {
        // The ends are those of the browsing order, so the last look is 6 and not 12.
        left_hero_btn?.SetActive(typ != 1);
        right_hero_btn?.SetActive(typ != 6);
        nastav_hviezdy_hero();
    }

    public void nastav_hviezdy_hero()
    {
        if (hero_menu != null)
        {
            // The choose button is shown whatever typ is; no star count is consulted here.
            Hladanie.povinne_dieta(hero_menu, Cesty.menu.choose_btn, kto)?.SetActive(true);
            Hladanie.povinne_dieta(hero_menu, Cesty.menu.you_need, kto)?.SetActive(false);
        }
        var sipka = Hladanie.povinne_dieta(Hladanie.povinny(Cesty.menu.canvas_levelky_hero_btn, kto), Cesty.menu.sipka01, kto);
        sipka?.SetActive(well_done_skript.novy_hero_odomknuty);
        // Keeps the row of faces in step with typ, however it was changed; without a row nothing
        // happens.
        GameObject.FindObjectOfType<hrdinovia_rad>()?.ukaz(typ);
    }

    // ---- options, help, hidden menu ----

    public void options_menu_prid()
    {
        // Options and help are not shown together, so help is sent away first. If it is already
        // out, the tween just ends where it began.
        how_menu_odid();
        options_menu_prislo = true;
        zatmav(options_poz);
        if (options_menu != null)
        {
            Tweens.KillOwner(options_menu.Transform);
            Tweens.LocalMoveX(options_menu.Transform, 0, 0.5f).SetEase(Ease.Linear);
        }
    }

    public void options_menu_odid()
    {
        options_menu_prislo = false;
        if (options_menu == null) return;
        Tweens.KillOwner(options_menu.Transform);
        Tweens.LocalMoveX(options_menu.Transform, x_options_von, 0.5f).SetEase(Ease.InQuad);
    }

    public void how_menu_prid()
    {
        if (how_menu != null)
        {
            var ovl1 = Hladanie.povinne_dieta(how_menu, Cesty.menu.ovl1, kto);
            // Both texts are hidden first and then only the one matching typ_ovladania is shown,
            // so a control type changed since the last opening does not leave two on screen.
            var ovl2 = Hladanie.povinne_dieta(how_menu, Cesty.menu.ovl2, kto);
            ovl1?.SetActive(false);
            ovl2?.SetActive(false);
            // the keys may have been changed since the panel was built
            if (ovl1?.GetComponent<Label>() is { } l1) l1.Text = napoveda.text(1);
            if (ovl2?.GetComponent<Label>() is { } l2) l2.Text = napoveda.text(2);
            if (hero._ovladanie.typ_ovladania == 1) ovl1?.SetActive(true);
            if (hero._ovladanie.typ_ovladania == 2) ovl2?.SetActive(true);
            Tweens.KillOwner(how_menu.Transform);
            Tweens.LocalMoveX(how_menu.Transform, 0, 0.5f).SetEase(Ease.Linear);
        }
        how_ukazane = true;
        zatmav(how_poz);
    }

    public void how_menu_odid()
    {
        how_ukazane = false;
        if (how_menu == null) return;
        Tweens.KillOwner(how_menu.Transform);
        Tweens.LocalMoveX(how_menu.Transform, x_how_von, 0.5f).SetEase(Ease.InQuad);
    }

    /// <summary>
    /// Alpha goes back to 0 because the last opening left it at 0.5. The dimming waits 0.4 s and
    /// takes 0.5 s, so it finishes after the panel's half-second slide; stopping the old tween also
    /// drops a fade still waiting.
    /// </summary>
    static void zatmav(GameObject pozadie)
    {
        var obr = pozadie?.GetComponent<Image>();
        if (obr == null) return;
        Tweens.KillOwner(obr);
        obr.Color = obr.Color with { A = 0 };
        Tweens.Alpha(obr, 0.5f, 0.5f).SetDelay(0.4f);
    }

    public void cheat_click()
    {
        // The count is not reset here, so the fifth click opens the panel and so does each later
        // one. Without a panel cheat_ukazane stays false, and Escape has nothing extra to close.
        cheat_clicked += 1;
        if (cheat_clicked < klikov_na_cheat || cheat_menu == null) return;
        cheat_ukazane = true;
        Tweens.KillOwner(cheat_menu.Transform);
        Tweens.LocalMoveX(cheat_menu.Transform, 0, 0.5f).SetEase(Ease.Linear);
    }

    public void cheat_menu_odid()
    {
        cheat_ukazane = false;
        if (cheat_menu == null) return;
        Tweens.KillOwner(cheat_menu.Transform);
        Tweens.LocalMoveX(cheat_menu.Transform, x_cheat_von, 0.5f).SetEase(Ease.InQuad);
    }

    /// <summary>Switches between windowed and fullscreen.</summary>
    public void fullscreen_click() => Application.FullscreenToggleRequested = true;
}
