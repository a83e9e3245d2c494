using System.Numerics;
using Panko.Platform;
using Panko.editor;
using Panko.game;

namespace Panko.levels;

/// <summary>
/// The editor's file side, on the stage "editacia": prepares the level folder and the examples, rebuilds the
/// autosave when the editor starts, runs the save, load, background, new-level and sharing menus and the
/// message strip, keeps the autosave current, and leaves the editor for test play, the menu or a restart.
/// </summary>
public partial class save_load : Component
{
    /// <summary>The records of the last save or test press; the test level builds from them.</summary>
    public static vars[] vars;
    /// <summary>The editor's file side while the editor runs.</summary>
    public static save_load aktivny;

    public string cesta = "";              // the level folder
    public string vyznaceny_subor = "";    // the row chosen in a list
    public string level_name = "", description = "";
    public int background = 1;
    public float rating;
    public int played;
    public string author = autor_predvoleny;
    public bool save_menu_ukazane, load_menu_ukazane, background_menu_ukazane, share_menu_ukazane;
    public Vector3 camera_position_original;
    public float camera_size_original;
    public Vector2 original_poloha_hero;
    [NonSerialized] public vars[] vars_nacitane;

    public const string autor_predvoleny = "player";
    public const float autosave_perioda = 30f;       // s of editing between autosaves, real time
    public const float y_spravy_skryta = 100, y_spravy_ukazana = -170;   // below the tool bars
    public const float cas_spravy = 0.5f, cas_citania = 4f, cas_odchodu_spravy = 2f;
    public const float x_save_von = -3500, x_load_von = -5000, x_background_von = -7500, x_share_von = -9000;
    public const float cas_menu = 0.4f;
    public const float alfa_zhasnute = 0.1f, alfa_zapnute = 1f;
    public const float oneskorenie_testu = 0.2f, oneskorenie_obnovy = 0.25f;
    public const float vyska_riadku = 50f;
    public const float alfa_pozadia_menu = 0.6f, alfa_pozadia_skryta = 0.001f;
    public const float cas_svengu = 1f;
    /// <summary>Written while the editor runs and removed when it is left: found at the next start, it means the last run ended without leaving.</summary>
    public const string znacka_behu = "editor_bezi.txt";
    public const string sprava_po_havarii = "your level was restored \nfrom the last autosave";

    [NonSerialized] public bool stavia;                 // a level is being built: edits are not recorded
    [NonSerialized] float cas_od_autosave;
    [NonSerialized] prechod_sceny prechod;
    [NonSerialized] public drag_camera_skript dc;
    [NonSerialized] public GameObject hero, properties01, save_menu, load_menu, background_menu, share_menu, info_load, otazka, zakrytie;
    [NonSerialized] Label textik;

    const string kto = nameof(save_load);

    protected override void Awake()
    {
        aktivny = this;
        prechod = new prechod_sceny(this);
    }

    protected override void Start()
    {
        if (SceneManager.ActiveScene?.Name == "scene_created") return;
        var cam = Camera.Main;
        dc = cam?.GetComponent<drag_camera_skript>();
        hero = Transform.Find(Cesty.editor.hero)?.GameObject;
        properties01 = GameObject.Find(Cesty.editor.properties01);
        save_menu = GameObject.Find(Cesty.editor.save_menu);
        load_menu = GameObject.Find(Cesty.editor.load_menu);
        background_menu = GameObject.Find(Cesty.editor.background_menu);
        share_menu = GameObject.Find(Cesty.editor.share_menu);
        info_load = GameObject.Find(Cesty.editor.info_load);
        textik = info_load?.Transform.Find(Cesty.scena.textik)?.GameObject.GetComponent<Label>();
        otazka = GameObject.Find(Cesty.editor.new_btn)?.Transform.Find(Cesty.editor.otazka_new_level)?.GameObject;
        zakrytie = GameObject.Find(Cesty.scena.canvas_zakrytie)?.Transform.Find(Cesty.scena.zakrytie)?.GameObject;
        if (cam != null)
        {
            camera_position_original = cam.Transform.Position;
            camera_size_original = cam.OrthographicSize;
        }
        if (hero != null) original_poloha_hero = new Vector2(hero.Transform.Position.X, hero.Transform.Position.Y);
        otazka?.SetActive(false);
        alfa_tlacidiel_load(alfa_zhasnute, 0.1f);
        foreach (var m in new[] { save_menu, load_menu, background_menu, share_menu }) m?.SetActive(false);
        zakry_na_zaciatku();

        cesta = level_priecinok.cesta;
        try { Directory.CreateDirectory(cesta); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"CHYBA - priecinok {cesta}: {e.Message}"); }
        bool havaria = File.Exists(Path.Combine(cesta, znacka_behu));
        load_lists(true);
        level_priecinok.dopln_priklady(cesta);
        zapis_znacku(true);
        if (havaria && File.Exists(level_priecinok.subor(level_priecinok.autosave, cesta))) info_load_prid(sprava_po_havarii);
        Application.Quitting += pri_ukonceni;
        historia_zmien.zacni();
        historia_zmien.zmenene = false;
    }

    protected override void OnDestroy()
    {
        Application.Quitting -= pri_ukonceni;
        if (aktivny == this) aktivny = null;
    }

    protected override void Update()
    {
        cas_od_autosave += Time.UnscaledDeltaTime;
        if (cas_od_autosave >= autosave_perioda && historia_zmien.zmenene && !stavia) autosave_teraz();
    }

    void pri_ukonceni()
    {
        autosave_teraz();
        zapis_znacku(false);
    }

    /// <summary>Writes the autosave now from the stage as it is (the selection stays).</summary>
    public void autosave_teraz()
    {
        cas_od_autosave = 0;
        var zaznamy = zaznamy_na_ulozenie(uvolni: false);
        vars = zaznamy;
        if (level_subor.uloz(level_priecinok.subor(level_priecinok.autosave, cesta), zaznamy, out _)) historia_zmien.zmenene = false;
    }

    void zapis_znacku(bool bezi)
    {
        var f = Path.Combine(cesta, znacka_behu);
        try
        {
            if (bezi) File.WriteAllText(f, "1");
            else if (File.Exists(f)) File.Delete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"CHYBA - znacka behu {f}: {e.Message}"); }
    }

    void zakry_na_zaciatku()
    {
        var img = zakrytie?.GetComponent<Image>();
        if (img == null) { prechod.zacni_nacitanie(); return; }
        zakrytie.SetActive(true);
        img.Color = img.Color with { A = 1 };
        Tweens.Alpha(img, 0, 2f).SetDelay(0.2f).OnComplete(() =>
        {
            zakrytie.SetActive(false);
            prechod.zacni_nacitanie();
        });
    }

    // ---- the message strip ----

    /// <summary>Shows a short message on the editor's strip (when the editor runs).</summary>
    public static void info(string text) => aktivny?.info_load_prid(text);

    /// <summary>The last message shown, for tests and the state file.</summary>
    [NonSerialized] public string posledna_sprava;

    public void info_load_prid(string text)
    {
        posledna_sprava = text;
        Log.Info("info: " + text);
        if (info_load == null) return;
        if (textik != null) textik.Text = text;
        var t = info_load.Transform;
        Tweens.KillOwner(t);
        t.LocalPosition = t.LocalPosition with { Y = y_spravy_skryta };
        Tweens.LocalMoveY(t, y_spravy_ukazana, cas_spravy).SetIndependent();
        Tweens.LocalMoveY(t, y_spravy_skryta, cas_odchodu_spravy).SetDelay(cas_citania).SetIndependent();
    }

    // ---- leaving ----

    /// <summary>Leaves the editor for the scene named in the menu's next scene, the level kept in the autosave.</summary>
    public void odchod()
    {
        autosave_teraz();
        zapis_znacku(false);
        spusti_nacitanu_scenu();
    }

    public void spusti_nacitanu_scenu() => prechod.spusti_nacitanu_scenu();

    /// <summary>The glide of the camera to the hero placeholder.</summary>
    public void sveng_na_panka()
    {
        var cam = Camera.Main;
        if (cam == null || hero == null) return;
        var h = hero.Transform.Position;
        Tweens.KillOwner(cam.Transform);
        Tweens.MoveX(cam.Transform, h.X, cas_svengu).SetEase(Ease.OutCirc);
        Tweens.MoveY(cam.Transform, h.Y, cas_svengu).SetEase(Ease.OutCirc);
    }
}
