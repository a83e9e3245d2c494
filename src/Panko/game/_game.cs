using System.Numerics;
using Panko.Platform;
using Panko.camera;

namespace Panko.game;

/// <summary>
/// Runs one play of a level: spawns the hero, fades the scene in, plays the music, counts play time,
/// offers the pause panel, restart and leaving, and owns the two outcomes, failed and well done.
/// Sits on the main camera of every level scene.
/// </summary>
public class _game : Component
{
    public const float hracia_rychlost = 1.8f;     // time scale of play
    public const float zaciatok_fade = 0.2f;       // delay before the cover starts fading in, s
    public const float dlzka_fade = 2f;            // cover fade-in, s
    public const float pozicia_skrytia_menu = -1600f; // pause panel's x when closed

    public static bool well_done_vybehlo;   // the level was completed in this run
    public static bool failed_vybehlo;      // the level was failed in this run
    public static int cas_hry;              // whole seconds of play

    [NonSerialized] public PlaySound ps;
    [NonSerialized] public GameObject options_menu, options_poz, failed, skip_btn, zakrytie;
    [NonSerialized] public Label time_txt, level_txt, zivoty_txt;
    [NonSerialized] public bool options_menu_prislo;
    [NonSerialized] bool mal_fokus = true;
    [NonSerialized] public prechod_sceny prechod;
    Tween odkryvanie;   // the opening fade of the cover

    public AsyncLoad ao => prechod?.ao;

    const string kto = nameof(_game);

    protected override void Awake()
    {
        prechod = new prechod_sceny(this);
        if (GameObject.Find(Cesty.level.bordel) == null) new GameObject(Cesty.level.bordel);
    }

    /// <summary>The HUD's level title: the number a campaign scene "levelNNN" carries; nothing for test
    /// grounds and the editor's test play (which would otherwise show whatever level was played last).</summary>
    internal static string nadpis_levelu(string scena)
    {
        if (scena != null && scena.Length == 8 && scena.StartsWith("level", StringComparison.Ordinal)
            && int.TryParse(scena.AsSpan(5), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n > 0)
            return "level " + n;
        return "";
    }

    protected override void Start()
    {
        _menu.ukaz_hned_levelky = true;
        well_done_vybehlo = false;
        failed_vybehlo = false;
        cas_hry = 0;

        ps = Hladanie.povinny<PlaySound>(Cesty.scena.canvas_gramec, kto);
        options_menu = Hladanie.povinny(Cesty.scena.options_menu, kto);
        options_poz = Hladanie.povinny(Cesty.scena.options_pozadie, kto);
        failed = Hladanie.povinny(Cesty.level.canvas_failed, kto);
        skip_btn = Hladanie.povinne_dieta(failed, Cesty.level.buttons_skip_btn, kto);
        time_txt = Hladanie.povinny<Label>(Cesty.level.canvas_time_txt, kto);
        level_txt = Hladanie.povinny<Label>(Cesty.level.canvas_level_txt, kto);
        zakrytie = Hladanie.povinne_dieta(Hladanie.povinny(Cesty.scena.canvas_zakrytie, kto), Cesty.scena.zakrytie, kto);
        zivoty_txt = Hladanie.povinny<Label>(Cesty.level.canvas_zivoty_txt, kto);

        skip_btn?.SetActive(false);
        if (level_txt != null) level_txt.Text = nadpis_levelu(SceneManager.ActiveScene?.Name);

        if (zakrytie != null)
        {
            var obr = zakrytie.GetComponent<Image>();
            zakrytie.SetActive(true);
            obr.Color = obr.Color with { A = 1 };
            // fading in, the cover lets clicks through to what it reveals
            obr.RaycastTarget = false;
            odkryvanie = Tweens.Alpha(obr, 0, dlzka_fade).SetDelay(zaciatok_fade).SetEase(Ease.Linear).OnComplete(koniec_fade);
        }
        else koniec_fade();

        if (zivoty_txt != null) zivoty_txt.Text = "<sprite=3><sprite=2>";

        var meno = SceneManager.ActiveScene.Name;
        if (meno.StartsWith("level", StringComparison.Ordinal) && !meno.Contains("editor")) vytvor_panka();
    }

    void koniec_fade()
    {
        if (prechod.odchadza) return; // leaving: the cover belongs to the scene change now
        zakrytie?.SetActive(false);
        ps?.zahraj("xmelodia2");
        prechod.zacni_nacitanie();
        if (!options_menu_prislo) options_menu?.SetActive(false);   // a pause opened during the fade stays up
        if (!failed_vybehlo) failed?.SetActive(false);
    }

    void vytvor_panka()
    {
        var vzor = Hladanie.povinny(Cesty.level.panko_vzor, kto);
        var sablona = Resources.Load(Cesty.hrdina.panko);
        if (sablona == null) Hladanie.chyba(Cesty.hrdina.panko + " (sablona)", kto);
        if (vzor == null || sablona == null) return;
        var p = vzor.Transform.Position;
        var panko = GameObject.Instantiate(sablona, new Vector3(p.X, p.Y, 0));
        panko.Name = Cesty.hrdina.panko;
        var awe = GetComponent<Awesome2DCamera>();
        if (awe != null)
        {
            awe.target = Hladanie.povinne_dieta(panko, Cesty.hrdina.ragdoll_panko_head, kto);
            awe.Start2();
        }
        vzor.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (well_done_vybehlo || failed_vybehlo || Time.TimeScale <= 0) return;
        cas_hry = (int)(Time.SinceLevelLoad / Time.TimeScale);
        // the label changes once a second: a new string every step was garbage at every step of every level
        if (time_txt != null && (cas_hry != cas_na_stitku || !ReferenceEquals(time_txt.Text, text_casu)))
        {
            cas_na_stitku = cas_hry;
            text_casu = cas_hry >= 0 && cas_hry < texty_casu.Length ? texty_casu[cas_hry] : "time: " + cas_hry;
            time_txt.Text = text_casu;
        }
    }

    [NonSerialized] int cas_na_stitku = -1;
    [NonSerialized] string text_casu;
    // the label's texts for the first 20 minutes, made once: a new one each second was the last garbage of a
    // level's steps
    static readonly string[] texty_casu = Enumerable.Range(0, 1200).Select(i => "time: " + i).ToArray();

    protected override void Update()
    {
        // the arrows walk the hero; they move the menus' focus only while a panel is up
        KeyboardFocus.Enabled = options_menu_prislo || well_done_vybehlo || failed_vybehlo;
        KeyboardFocus.HorizontalMoves = true;
        if (options_menu_prislo && Input.GetKeyDown(Key.PadEast)) options_menu_odid();
        // the player went to another window: the level waits for them under the pause panel
        if (mal_fokus && !Application.IsFocused && nastavenia_plochy.pauza_bez_fokusu && !options_menu_prislo && !well_done_vybehlo && !failed_vybehlo)
            options_menu_prid();
        mal_fokus = Application.IsFocused;
        if (klavesy.stlacene(klavesy.akcia.jazda))
        {
            if (well_done_vybehlo) continue_btn_click();
            else if (failed_vybehlo) restart_btn_click();
        }
        if (klavesy.stlacene(klavesy.akcia.pauza))
        {
            if (options_menu_prislo) options_menu_odid();
            else options_menu_prid();
        }
        if (klavesy.stlacene(klavesy.akcia.restart)) restart_btn_click();
    }

    // ---- game speed ----

    public static void zastav_hru()
    {
        Time.TimeScale = 0;
        AudioListener.Volume = 0;
    }

    public static void spusti_hru()
    {
        Time.TimeScale = hracia_rychlost;
        AudioListener.Volume = 1;
    }

    // ---- pause panel ----

    public void options_menu_prid()
    {
        options_menu_prislo = true;
        // the fade runs on game time: paused half way, it would leave the level half covered under the panel
        odkryvanie?.Kill(complete: true);
        if (options_menu == null) options_menu = najdi_aj_neaktivny(Cesty.scena.options_menu);
        options_menu?.SetActive(true);
        var poz = options_poz?.GetComponent<Image>();
        if (poz != null) poz.Color = poz.Color with { A = 0.5f };
        if (options_menu != null) options_menu.Transform.LocalPosition = options_menu.Transform.LocalPosition with { X = 0 };
        buttony_aktivne(false);
        zastav_hru();
    }

    public void options_menu_odid()
    {
        options_menu_prislo = false;
        if (options_menu != null)
        {
            options_menu.Transform.LocalPosition = options_menu.Transform.LocalPosition with { X = pozicia_skrytia_menu };
            options_menu.SetActive(false);
        }
        buttony_aktivne(true);
        spusti_hru();
    }

    static GameObject najdi_aj_neaktivny(string meno)
    {
        foreach (var root in SceneManager.ActiveScene.RootObjects)
            foreach (var go in SceneManager.Walk(root, true))
                if (go.Name == meno) return go;
        return null;
    }

    /// <summary>Shows or hides the buttons of the outcome panels while the pause panel is open.</summary>
    public void buttony_aktivne(bool pravda)
    {
        // an outcome panel that is switched off has nothing to show or hide
        foreach (var meno in new[] { Cesty.level.well_done, Cesty.level.failed })
        {
            var panel = GameObject.Find(meno);
            var b = panel?.Transform.Find(Cesty.level.buttons);
            b?.GameObject.SetActive(pravda);
        }
    }

    // ---- leaving ----

    public void continue_btn_click()
    {
        spusti_hru();
        _menu.scena_po_medziscene = "_menu";
        prechod.spusti_nacitanu_scenu();
    }

    /// <summary>The level after this one, or null on the last level (and outside the campaign).</summary>
    public static string dalsi_level()
    {
        int n = _moje.levelka_podla_sceny();
        if (n <= 0) return null;
        var meno = _moje.scena_levelu(n + 1);
        return SceneManager.Exists(meno) ? meno : null;
    }

    /// <summary>The well-done panel's NEXT: straight on to the next level.</summary>
    public void next_btn_click()
    {
        var dalsi = dalsi_level();
        if (dalsi == null) return;
        spusti_hru();
        _menu.hrana_levelka = _moje.levelka_podla_sceny() + 1;
        _menu.scena_po_medziscene = dalsi;
        prechod.spusti_nacitanu_scenu();
    }

    public void restart_btn_click()
    {
        spusti_hru();
        _menu.scena_po_medziscene = SceneManager.ActiveScene.Name;
        prechod.spusti_nacitanu_scenu();
    }

    public void editor_btn_click()
    {
        _menu.scena_po_medziscene = "level_editor";
        prechod.spusti_nacitanu_scenu();
    }

    public void exituj_game() => _menu.exituj2();

    /// <summary>The skip button: shows a rewarded video that skips the level.</summary>
    public void watch_btn_click() => AdsManager.Instance?.ukaz_rewarded();

    // ---- outcomes ----

    public void zavolaj_well_done()
    {
        if (well_done_vybehlo || failed_vybehlo) return;
        well_done_vybehlo = true;
        time_txt?.GameObject.SetActive(false);
        ps?.zahraj_shot("svih3");
        ps?.zahraj_shot("potlesk1");
        _menu.zemetrasenie(0.4f, 0.12f);
        Tweens.DelayedCall(this, 1f, () =>
        {
            ps?.zastav("xmelodia2");
            ps?.zahraj(_moje.levelka_podla_sceny() % 2 == 1 ? "melodia3_1" : "melodia3_2");
        });
        var wd = Hladanie.povinne_dieta(Hladanie.povinny(Cesty.scena.canvas, kto), Cesty.level.well_done, kto)?.GetComponent<well_done_skript>();
        wd?.well_done_prid();
        // NEXT only where there is a next level
        wd?.Transform.Find(Cesty.level.buttons + "/" + Cesty.level.next_btn)?.GameObject.SetActive(dalsi_level() != null);
        var awe = GetComponent<Awesome2DCamera>();
        if (awe != null) Tweens.To(awe, () => awe.offset, v => awe.offset = v, Vector3.Zero, 2f);
    }

    /// <summary>The hero died. The caller checks that no outcome has happened yet.</summary>
    public void failed_prid()
    {
        _menu.pocet_failed += 1;
        if (_menu.pocet_failed > 2 && AdsManager.Instance != null && AdsManager.Instance.isRewardedReady())
            skip_btn?.SetActive(true);
        GameObject.Find(Cesty.level.canvas_editor_btn)?.SetActive(false);
        var awe = GetComponent<Awesome2DCamera>();
        if (awe != null) Tweens.To(awe, () => awe.offset, v => awe.offset = v, new Vector3(0, 0.2f, 0), 2f);
        var cam = GetComponent<Camera>();
        if (cam != null) Tweens.To(cam, () => cam.OrthographicSize, v => cam.OrthographicSize = v, 5f, 2f);
        if (_menu.hrana_levelka != 0) _menu.uloz_hru();
        Hladanie.povinny(Cesty.level.canvas_hviezdicky, kto)?.SetActive(false);
        Log.Info("failed_prid()");
        failed?.SetActive(true);
        failed_vybehlo = true;
        time_txt?.GameObject.SetActive(false);
        if (failed != null) Tweens.LocalMoveX(failed.Transform, 0, 0.75f);
        ps?.zahraj_shot("svih3");
    }

    /// <summary>A rewarded video was watched to the end: the level counts as passed.</summary>
    public void skip_level()
    {
        _menu.pocet_failed = 0;
        bool test = SceneManager.ActiveScene.Name == "test_level";
        if (test) return;
        if (_menu.hrana_levelka == _menu.levelka)
        {
            _menu.levelka = Math.Min(_menu.levelka + 1, _menu.pocet_levelov);
            if (_menu.hrana_levelka != 0) _menu.uloz_hru();
        }
        continue_btn_click();
    }
}
