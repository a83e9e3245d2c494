using Panko.Platform;

namespace Panko.game;

/// <summary>
/// The desktop's own settings, kept in the preference store beside the sound settings: whether the on-screen
/// touch controls show, pausing a level when the window loses focus, the frame pacing and the frame-rate label.
/// </summary>
public static class nastavenia_plochy
{
    public const int auto = 0, zapnute = 1, vypnute = 2;   // on-screen controls: as the device suggests, always, never
    public const string kluc_ovladanie = "ovladanie_na_obrazovke", kluc_fokus = "pauza_bez_fokusu",
        kluc_snimky = "obmedzenie_snimkov", kluc_fps = "ukaz_fps";

    /// <summary>Frame pacings offered in turn: vertical sync, caps of 60 and 120 per second, no cap.</summary>
    public static readonly int[] moznosti_snimkov = { 0, 60, 120, -1 };

    public static int ovladanie_na_obrazovke = auto;
    public static bool pauza_bez_fokusu = true;
    public static int snimky;                 // index into moznosti_snimkov

    /// <summary>The settings of a fresh install.</summary>
    public static void vynuluj()
    {
        ovladanie_na_obrazovke = auto;
        pauza_bez_fokusu = true;
        snimky = 0;
    }

    /// <summary>Reads the settings; a value no game could have stored falls back to its default.</summary>
    public static void nacitaj()
    {
        ovladanie_na_obrazovke = v_rozsahu(kluc_ovladanie, auto, vypnute, auto);
        pauza_bez_fokusu = v_rozsahu(kluc_fokus, 0, 1, 1) == 1;
        snimky = v_rozsahu(kluc_snimky, 0, moznosti_snimkov.Length - 1, 0);
        HUDFPS.zapnute = v_rozsahu(kluc_fps, 0, 1, 0) == 1;
        Application.FrameRateLimit = moznosti_snimkov[snimky];
        klavesy.nacitaj();
    }

    public static void uloz()
    {
        Preferences.SetInt(kluc_ovladanie, ovladanie_na_obrazovke);
        Preferences.SetInt(kluc_fokus, pauza_bez_fokusu ? 1 : 0);
        Preferences.SetInt(kluc_snimky, snimky);
        Preferences.SetInt(kluc_fps, HUDFPS.zapnute ? 1 : 0);
        Preferences.Save();
        Application.FrameRateLimit = moznosti_snimkov[snimky];
    }

    static int v_rozsahu(string kluc, int od, int po, int nahrada)
    {
        if (!Preferences.HasKey(kluc)) return nahrada;
        int v = Preferences.GetInt(kluc, nahrada);
        if (v >= od && v <= po) return v;
        Log.Error($"POZOR!!! ulozene {kluc} = {v} nemoze byt (ma byt {od}..{po}), beriem {nahrada}");
        return nahrada;
    }

    /// <summary>True when the touch controls belong on screen: picked on, or left to the device and a touch
    /// screen has been touched in this run.</summary>
    public static bool dotykove_ukazane() =>
        ovladanie_na_obrazovke == zapnute || (ovladanie_na_obrazovke == auto && Input.TouchScreenSeen);

    public static string text_ovladania() => ovladanie_na_obrazovke switch { zapnute => "ON", vypnute => "OFF", _ => "AUTO" };

    public static string text_snimkov()
    {
        int v = moznosti_snimkov[snimky];
        return v == 0 ? "VSYNC" : v < 0 ? "NO CAP" : v.ToString();
    }
}
