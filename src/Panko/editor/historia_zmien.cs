using Panko.Platform;
using Panko.levels;

namespace Panko.editor;

/// <summary>
/// Undo and redo of every edit: after each edit the stage's records are compared with the last step and
/// kept as a new step when they differ. Undo and redo rebuild the stage from a step. Loading a level or
/// starting a new one begins a fresh history.
/// </summary>
public static class historia_zmien
{
    /// <summary>Steps kept; the oldest go first.</summary>
    public const int max_krokov = 200;

    static readonly List<string> kroky = new();
    static int pozicia = -1;

    /// <summary>Steps that can be undone.</summary>
    public static int hlbka => Math.Max(0, pozicia);
    /// <summary>Steps that can be redone.</summary>
    public static int dopredu => kroky.Count - 1 - pozicia;
    /// <summary>An edit since the last autosave.</summary>
    public static bool zmenene { get; set; }

    /// <summary>A fresh history that starts at the stage as it is.</summary>
    public static void zacni()
    {
        kroky.Clear();
        pozicia = -1;
        var stav = save_load.aktivny?.snimka();
        if (stav == null) return;
        kroky.Add(stav);
        pozicia = 0;
    }

    /// <summary>After an edit: keeps the stage as a new step when it changed.</summary>
    public static void zaznamenaj()
    {
        var sl = save_load.aktivny;
        if (sl == null || sl.stavia) return;
        var stav = sl.snimka();
        if (pozicia >= 0 && kroky[pozicia] == stav) return;
        if (pozicia < 0) { kroky.Clear(); kroky.Add(stav); pozicia = 0; return; }
        kroky.RemoveRange(pozicia + 1, kroky.Count - pozicia - 1);
        kroky.Add(stav);
        pozicia++;
        if (kroky.Count > max_krokov)
        {
            kroky.RemoveAt(0);
            pozicia--;
        }
        zmenene = true;
    }

    /// <summary>Records once an edit that ends later (a copy sliding into place) has ended.</summary>
    public static void zaznamenaj_po(float sekund)
    {
        var sl = save_load.aktivny;
        if (sl != null) Tweens.DelayedCall(sl, sekund + 0.01f, zaznamenaj);
    }

    public static bool spat()
    {
        var sl = save_load.aktivny;
        if (sl == null || pozicia <= 0) return false;
        zaznamenaj(); // an edit still running (a drag) is a step of its own
        if (pozicia <= 0) return false;
        pozicia--;
        sl.obnov(kroky[pozicia]);
        zmenene = true;
        return true;
    }

    public static bool znova()
    {
        var sl = save_load.aktivny;
        if (sl == null || pozicia < 0 || pozicia >= kroky.Count - 1) return false;
        pozicia++;
        sl.obnov(kroky[pozicia]);
        zmenene = true;
        return true;
    }

    internal static void vynuluj()
    {
        kroky.Clear();
        pozicia = -1;
        zmenene = false;
    }
}
