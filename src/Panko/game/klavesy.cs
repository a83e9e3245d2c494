using Panko.Platform;

namespace Panko.game;

/// <summary>
/// Which keys do what: two keys per action, chosen by the player in the options and kept in the store as
/// "klavesy". A key belongs to one action only: giving it to another swaps the two. The gamepad's buttons
/// are fixed beside them.
/// </summary>
public static class klavesy
{
    public enum akcia { vlavo, vpravo, skok, cupenie, jazda, pauza, restart }

    public const string kluc = "klavesy";
    public const int slotov = 2;
    const int akcii = 7;   // the actions of akcia

    /// <summary>The keys of a fresh install, two per action in the order of <see cref="akcia"/>.</summary>
    public static readonly Key[] predvolene =
    {
        Key.Left, Key.A,
        Key.Right, Key.D,
        Key.Up, Key.W,
        Key.Down, Key.S,
        Key.Space, Key.None,
        Key.Escape, Key.P,
        Key.R, Key.None,
    };

    /// <summary>The gamepad's buttons for each action (the stick and the d-pad walk, jump and crouch too).</summary>
    public static readonly Key[][] gamepad =
    {
        new[] { Key.PadLeft }, new[] { Key.PadRight }, new[] { Key.PadUp, Key.PadSouth }, new[] { Key.PadDown, Key.PadWest },
        new[] { Key.PadNorth }, new[] { Key.PadStart }, new[] { Key.PadBack },
    };

    /// <summary>English names of the actions, for the options and the help.</summary>
    public static readonly string[] nazvy = { "walk left", "walk right", "jump / climb / stand up", "crouch / crawl", "ride / continue", "pause", "restart" };

    public static Key[] priradene = (Key[])predvolene.Clone();

    public static Key daj(akcia a, int slot) => priradene[(int)a * slotov + slot];

    public static bool stlacene(akcia a)
    {
        for (int i = 0; i < slotov; i++)
            if (daj(a, i) is var k && k != Key.None && Input.GetKeyDown(k)) return true;
        foreach (var k in gamepad[(int)a]) if (Input.GetKeyDown(k)) return true;
        return false;
    }

    /// <summary>Gives <paramref name="key"/> to the action's slot; the slot that held it before gets this
    /// slot's old key, so no key ever does two things.</summary>
    public static void prirad(akcia a, int slot, Key key)
    {
        int ja = (int)a * slotov + slot;
        int iny = Array.IndexOf(priradene, key);
        if (iny >= 0 && iny != ja) priradene[iny] = priradene[ja];
        priradene[ja] = key;
        pouzi();
        uloz();
    }

    public static void obnov_predvolene()
    {
        priradene = (Key[])predvolene.Clone();
        pouzi();
        uloz();
    }

    /// <summary>Points the axes at the current keys, so walking, crouching and standing up follow them.</summary>
    public static void pouzi()
    {
        Key[] osa(akcia a) => Enumerable.Range(0, slotov).Select(i => daj(a, i)).Where(k => k != Key.None).Concat(gamepad[(int)a].Take(1)).ToArray();
        Input.SetAxisKeys("Horizontal", osa(akcia.vpravo), osa(akcia.vlavo));
        Input.SetAxisKeys("Vertical", osa(akcia.skok), osa(akcia.cupenie));
    }

    public static void uloz()
    {
        Preferences.SetIntArray(kluc, priradene.Select(k => (int)k).ToArray());
        Preferences.Save();
    }

    /// <summary>Reads the stored keys; a list that is not one the options could have made (wrong length,
    /// an unknown key, a key twice) is put aside for the defaults.</summary>
    public static void nacitaj()
    {
        priradene = (Key[])predvolene.Clone();
        if (Preferences.HasKey(kluc))
        {
            var pole = Preferences.GetIntArray(kluc);
            var keys = pole.Select(v => (Key)v).ToArray();
            var pouzite = keys.Where(k => k != Key.None).ToArray();
            bool dobre = pole.Length == akcii * slotov && keys.All(k => Enum.IsDefined(k) && !je_gamepad(k))
                && pouzite.Distinct().Count() == pouzite.Length;
            if (dobre) priradene = keys;
            else Log.Error($"POZOR!!! ulozene {kluc} nie su platne klavesy, beriem predvolene");
        }
        pouzi();
    }

    static bool je_gamepad(Key k) => k >= Key.PadUp;

    /// <summary>Keys a player may give an action: not the gamepad's, not the window's own (F11, Alt),
    /// and not Tab, which moves the menus' focus.</summary>
    public static bool da_sa_priradit(Key k) => k != Key.None && !je_gamepad(k) && k is not (Key.F11 or Key.LeftAlt or Key.RightAlt or Key.Tab);

    public static string nazov(Key k) => k switch
    {
        Key.None => "-",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(k - Key.Alpha0)).ToString(),
        Key.LeftShift => "L-Shift", Key.RightShift => "R-Shift", Key.LeftControl => "L-Ctrl", Key.RightControl => "R-Ctrl",
        _ => k.ToString(),
    };

    /// <summary>"Left / A": the keys of an action as the help and the options show them.</summary>
    public static string klavesy_akcie(akcia a) =>
        string.Join(" / ", Enumerable.Range(0, slotov).Select(i => daj(a, i)).Where(k => k != Key.None).Select(nazov));
}
