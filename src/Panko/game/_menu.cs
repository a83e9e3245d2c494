using System.Numerics;
using Panko.Platform;

namespace Panko.game;

/// <summary>
/// The main menu's controller and the home of the player's progress: the statics below live for the whole
/// process and are mirrored into the preference store.
/// </summary>
public partial class _menu : Component
{
    public const int pocet_levelov = 60;     // campaign levels
    public const int dlzka_poli = 120;       // entries of a fresh stars or score array
    public const int pocet_hrdinov = 12;     // hero looks
    public const int max_hviezd_levelu = 3;  // stars a level can give
    public const int max_score_levelu = 100 + 100 * 200; // a level finished in 0 s

    // ---- progress state ----
    public static int levelka = 1;                 // highest unlocked level, 1..60
    public static int hrana_levelka;               // campaign level being played; 0 when none started in this process
    public static int typ = 1;                     // chosen hero look, 1..12
    public static int[] pole_hviezdy = new int[dlzka_poli]; // stars per level, entry n-1 for level n
    public static int[] pole_score = new int[dlzka_poli];   // best score per level
    public static int score;                       // sum of pole_score
    public static int stars;                       // sum of pole_hviezdy
    public static int pocet_hviezd_na_hero = 30;   // stars per step of the hero unlock scale
    public static int pocet_failed;                // failures since the last completion or skip; never stored
    public static string scena_po_medziscene;      // what the intermediate scene loads
    public static bool hra_ulozena;                // set by every save
    public static bool ukaz_hned_levelky;          // a level ran: the menu opens on the level list
    public static float zmena_decibelov_sound_fx = -4f;
    public static float zmena_decibelov_music = 0f;

    /// <summary>Writes the progress to the store and flushes it.</summary>
    public static void uloz_hru()
    {
        Preferences.SetInt("levelka", levelka);
        Preferences.SetInt("typ", typ);
        Preferences.SetInt("typ_ovladania", hero._ovladanie.typ_ovladania);
        Preferences.SetIntArray("pole_hviezdy", pole_hviezdy);
        Preferences.SetIntArray("pole_score", pole_score);
        spocitaj_score();
        Preferences.Save();
        Log.Info("hra ulozena.............");
        hra_ulozena = true;
    }

    /// <summary>Fills the progress from the store, upgrading short legacy arrays. Values no game could have
    /// stored (a damaged or edited file) are brought back into range one by one, each with a log line.</summary>
    public static void nacitaj_hru()
    {
        levelka = v_rozsahu("levelka", Preferences.GetInt("levelka"), 1, pocet_levelov, 1);
        typ = v_rozsahu("typ", Preferences.GetInt("typ"), 1, pocet_hrdinov, 1);
        if (!Preferences.HasKey("typ_ovladania"))
        {
            Preferences.SetInt("typ_ovladania", 2);
            Preferences.Save();
        }
        var hviezdy = oprav_pole("pole_hviezdy", rozsir_stare_pole("pole_hviezdy"), max_hviezd_levelu);
        var skore = oprav_pole("pole_score", rozsir_stare_pole("pole_score"), max_score_levelu);
        if (levelka == 20 && (hodnota(hviezdy, 19) > 0 || hodnota(skore, 19) > 0)) levelka = 21;
        hero._ovladanie.typ_ovladania = v_rozsahu("typ_ovladania", Preferences.GetInt("typ_ovladania"), 1, 2, 2);
        pole_hviezdy = hviezdy;
        pole_score = skore;
        spocitaj_score();
        Log.Info("hra nacitana.............");
    }

    /// <summary>Arrays of 49 entries or fewer (absent: 0) get 120 zeros appended and are stored back.</summary>
    static int[] rozsir_stare_pole(string kluc)
    {
        var pole = Preferences.GetIntArray(kluc);
        if (pole.Length <= 49)
        {
            pole = pole.Concat(new int[dlzka_poli]).ToArray();
            Preferences.SetIntArray(kluc, pole);
            Preferences.Save();
        }
        return pole;
    }

    static int v_rozsahu(string kluc, int hodnota, int od, int po, int nahrada)
    {
        if (hodnota >= od && hodnota <= po) return hodnota;
        Log.Error($"POZOR!!! ulozene {kluc} = {hodnota} nemoze byt (ma byt {od}..{po}), beriem {nahrada}");
        return nahrada;
    }

    /// <summary>
    /// Every level can be indexed (at least <see cref="pocet_levelov"/> entries; a longer array keeps its length)
    /// and every entry is one a level could give, so the totals cannot overflow.
    /// </summary>
    static int[] oprav_pole(string kluc, int[] pole, int max)
    {
        var opravene = pole.Length >= pocet_levelov ? (int[])pole.Clone() : pole.Concat(new int[pocet_levelov - pole.Length]).ToArray();
        int zlych = 0;
        for (int i = 0; i < opravene.Length; i++)
        {
            if (opravene[i] >= 0 && opravene[i] <= max) continue;
            opravene[i] = Math.Clamp(opravene[i], 0, max);
            zlych++;
        }
        if (pole.Length < pocet_levelov) Log.Error($"POZOR!!! ulozene {kluc} ma iba {pole.Length} poloziek, doplnam nuly do {pocet_levelov}");
        if (zlych > 0) Log.Error($"POZOR!!! ulozene {kluc}: {zlych} hodnot mimo 0..{max}, orezane");
        return opravene;
    }

    static int hodnota(int[] pole, int i) => i < pole.Length ? pole[i] : 0;

    /// <summary>First run: with no "levelka" stored, save the initial state; then load.</summary>
    public static void prve_nacitanie()
    {
        // a "levelka" that is no whole number (an edited or damaged file) is as good as none: the results decide
        if (!Preferences.HasInt("levelka"))
        {
            if (ma_ulozeny_postup()) obnov_levelku();
            else uloz_hru();
        }
        nacitaj_hru();
    }

    // "levelka" was lost from a damaged file but the rest of the progress is there: saving the initial state
    // would wipe it
    static bool ma_ulozeny_postup() => Preferences.HasKey("typ") || Preferences.HasKey("pole_hviezdy") || Preferences.HasKey("pole_score");

    /// <summary>The unlocked level from the results: the one after the last level with stars or a score.</summary>
    static void obnov_levelku()
    {
        var h = Preferences.GetIntArray("pole_hviezdy");
        var s = Preferences.GetIntArray("pole_score");
        int posledny = 0;
        for (int i = 0; i < pocet_levelov; i++)
            if (hodnota(h, i) > 0 || hodnota(s, i) > 0) posledny = i + 1;
        int l = Math.Clamp(posledny + 1, 1, pocet_levelov);
        Log.Error($"POZOR!!! ulozena levelka chyba, z vysledkov beriem {l}");
        Preferences.SetInt("levelka", l);
        Preferences.Save();
    }

    public static void spocitaj_score()
    {
        score = sucet(pole_score);
        stars = sucet(pole_hviezdy);
    }

    // a total that cannot throw, whatever the arrays hold
    static int sucet(int[] pole)
    {
        long s = 0;
        foreach (var x in pole) s += x;
        return (int)Math.Clamp(s, int.MinValue, int.MaxValue);
    }

    /// <summary>Debug: wipes the store and leaves for "chyba".</summary>
    public static void delete_playerprefs()
    {
        Preferences.DeleteAll();
        Preferences.Save();
        Log.Error("POZOR!!! vsetky ulozene data su zmazane");
        scena_po_medziscene = "chyba";
        var menu = GameObject.FindObjectOfType<_menu>();
        menu?.spusti_nacitanu_scenu();
    }

    /// <summary>Debug: opens every level and reloads the current scene directly.</summary>
    public static void unlock_all_levels()
    {
        levelka = pocet_levelov;
        Log.Info("levelka = 60;");
        uloz_hru();
        SceneManager.LoadScene(SceneManager.ActiveScene.Name);
    }

    /// <summary>Ends the application.</summary>
    public static void exituj2()
    {
        Log.Info("exitujem");
        Application.Quit();
    }

    /// <summary>Shakes the main camera for <paramref name="trvanie"/> game seconds.</summary>
    public static void zemetrasenie(float trvanie, float sila)
    {
        var awe = Camera.Main?.GetComponent<camera.Awesome2DCamera>();
        if (awe == null) return;
        awe.shakeDuration = trvanie;
        awe.shakeAmount = sila;
    }
}
