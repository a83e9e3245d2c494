using System.Globalization;
using System.Numerics;
using Panko.Platform;

namespace Panko.game;

/// <summary>Small utilities used all over the game.</summary>
public static class _moje
{
    public static bool ukaz_log_txt = true;   // the on-screen debug log is on
    internal static Label log_txt;

    /// <summary>The campaign level number of the running scene ("level012" gives 12); 0 elsewhere.</summary>
    public static int levelka_podla_sceny() => levelka_podla_mena(SceneManager.ActiveScene?.Name ?? "");

    public static int levelka_podla_mena(string meno)
    {
        if (!meno.StartsWith("level", StringComparison.Ordinal) || meno.Contains("editor")) return 0;
        if (meno.Length < 8) return 0;
        return int.TryParse(meno.AsSpan(5, 3), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    /// <summary>The scene name of a campaign level: "level" and at least three digits.</summary>
    public static string scena_levelu(int cislo) => "level" + cislo.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>A uniformly random whole number, both ends included.</summary>
    public static int random_range(int od_vratane, int do_vratane) => GameRandom.Range(od_vratane, do_vratane + 1);

    /// <summary><paramref name="obj"/> takes the world position and rotation of <paramref name="kam"/>.</summary>
    public static void kopiruj_transform(GameObject obj, GameObject kam)
    {
        obj.Transform.Mirror = kam.Transform.Mirror;
        obj.Transform.Angle = kam.Transform.Angle;
        obj.Transform.Position = kam.Transform.Position;
    }

    /// <summary>World Euler angles with each component in -180..180.</summary>
    public static Vector3 uhol_inspector(GameObject go)
    {
        var e = go.Transform.EulerAngles;
        return new Vector3(do_180(e.X), do_180(e.Y), do_180(e.Z));
    }

    static float do_180(float a)
    {
        if (a > 180) a -= 360;
        if (a < -180) a += 360;
        return a;
    }

    public static void nastav_sorting_layer(GameObject obj, string hladina, bool vratane_deti)
    {
        if (vratane_deti)
        {
            foreach (var r in obj.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingLayer = hladina;
        }
        else
        {
            var r = obj.GetComponent<SpriteRenderer>();
            if (r != null) r.SortingLayer = hladina;
        }
    }

    /// <summary>On-screen debug log in "Canvas/log_txt".</summary>
    public static void log(string s, bool vymaz_stare)
    {
        if (!ukaz_log_txt) return;
        if (log_txt == null || log_txt.IsDestroyed)
        {
            var canvas = GameObject.Find(Cesty.scena.canvas);
            var t = canvas?.Transform.Find("log_txt");
            if (t == null) return;
            t.GameObject.SetActive(true);
            log_txt = t.GameObject.GetComponent<Label>();
            if (log_txt == null) return;
            log_txt.Text = "";
        }
        if (vymaz_stare) log_txt.Text = "";
        log_txt.Text += s + "\n";
    }
}
