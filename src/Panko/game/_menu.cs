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

    /// <summary>Fills the progress from the store, upgrading short legacy arrays.</summary>
    public static void nacitaj_hru()
    {
        levelka = Preferences.GetInt("levelka");
        typ = Preferences.GetInt("typ");
        if (!Preferences.HasKey("typ_ovladania"))
        {
            Preferences.SetInt("typ_ovladania", 2);
            Preferences.Save();
        }
        var hviezdy = rozsir_stare_pole("pole_hviezdy");
        var skore = rozsir_stare_pole("pole_score");
        if (levelka == 20 && (hodnota(hviezdy, 19) > 0 || hodnota(skore, 19) > 0)) levelka = 21;
        hero._ovladanie.typ_ovladania = Preferences.GetInt("typ_ovladania");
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

    static int hodnota(int[] pole, int i) => i < pole.Length ? pole[i] : 0;

    /// <summary>First run: with no "levelka" stored, save the initial state; then load.</summary>
    public static void prve_nacitanie()
    {
        if (!Preferences.HasKey("levelka")) uloz_hru();
        nacitaj_hru();
    }

    public static void spocitaj_score()
    {
        score = pole_score.Sum();
        stars = pole_hviezdy.Sum();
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
