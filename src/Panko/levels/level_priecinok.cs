using Panko.Platform;

namespace Panko.levels;

/// <summary>
/// The folder of the editor's level files: a level called N is N + ".json" in it. Holds the reserved names,
/// the check of a name the player types, the list of saved levels and the built-in examples.
/// </summary>
public static class level_priecinok
{
    public const string autosave = "last_stand_here";
    public const string priklad_1 = "example 1";
    public const string priklad_2 = "example 2";
    public const string pripona = ".json";

    public const string sprava_napis_meno = "type the name!";
    public const string sprava_neprepisatelny = "this file can not \nbe overwritten!";
    public const string sprava_zle_meno = "invalid file name";

    /// <summary>Longest name accepted; with the extension it stays well inside every file system's limit.</summary>
    public const int max_dlzka_mena = 100;

    static readonly string[] rezervovane = { autosave, priklad_1, priklad_2 };
    static readonly string[] priklady = { priklad_1, priklad_2 };
    // characters Windows refuses in a file name (controls are checked apart)
    const string zakazane_znaky = "<>:\"|?*";
    static readonly string[] zariadenia = zoznam_zariadeni();

    /// <summary>The level folder under the data folder, created when missing.</summary>
    public static string cesta => DataFolder.Levels;

    /// <summary>The file of the level called <paramref name="meno"/> in <paramref name="priecinok"/> (the level folder by default).</summary>
    public static string subor(string meno, string priecinok = null) => Path.Combine(priecinok ?? cesta, meno + pripona);

    /// <summary>The autosave and the two examples, whatever their letters' case.</summary>
    public static bool je_rezervovane(string meno) =>
        meno != null && rezervovane.Any(r => string.Equals(r, meno, StringComparison.OrdinalIgnoreCase));

    /// <summary>The examples, which can be loaded but neither overwritten nor deleted.</summary>
    public static bool je_priklad(string meno) =>
        meno != null && priklady.Any(r => string.Equals(r, meno, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Null when the player may save a level under <paramref name="meno"/>, otherwise the message to show.
    /// A name is refused when it could leave the level folder, could not be a file on Windows, Linux or
    /// macOS, or would name a file the lists never show.
    /// </summary>
    public static string over_meno(string meno)
    {
        if (string.IsNullOrEmpty(meno) || meno[0] == ' ' || meno[0] == '/') return sprava_napis_meno;
        if (je_rezervovane(meno)) return sprava_neprepisatelny;
        if (meno.Length > max_dlzka_mena) return sprava_zle_meno;
        if (meno.Contains('/') || meno.Contains('\\') || meno.Contains("..", StringComparison.Ordinal)) return sprava_zle_meno;
        // the lists leave out every name holding the autosave's
        if (meno.Contains(autosave, StringComparison.OrdinalIgnoreCase)) return sprava_zle_meno;
        for (int i = 0; i < meno.Length; i++)
        {
            char c = meno[i];
            if (char.IsControl(c) || zakazane_znaky.Contains(c)) return sprava_zle_meno;
            // half of a surrogate pair is no character: no file system stores it faithfully
            if (char.IsHighSurrogate(c) && (i + 1 == meno.Length || !char.IsLowSurrogate(meno[++i]))) return sprava_zle_meno;
            if (char.IsLowSurrogate(c)) return sprava_zle_meno;
        }
        if (meno[^1] == '.' || meno[^1] == ' ') return sprava_zle_meno;
        if (je_zariadenie(meno)) return sprava_zle_meno;
        return null;
    }

    // CON, PRN, AUX, NUL, COM1-9, LPT1-9 (Windows also counts the superscript digits), alone or before a dot
    static bool je_zariadenie(string meno)
    {
        var zaklad = meno;
        int bodka = zaklad.IndexOf('.');
        if (bodka >= 0) zaklad = zaklad[..bodka];
        zaklad = zaklad.TrimEnd(' ');
        return zariadenia.Any(z => string.Equals(z, zaklad, StringComparison.OrdinalIgnoreCase));
    }

    static string[] zoznam_zariadeni()
    {
        var z = new List<string> { "CON", "PRN", "AUX", "NUL" };
        foreach (var cislica in "123456789\u00b9\u00b2\u00b3")
        {
            z.Add("COM" + cislica);
            z.Add("LPT" + cislica);
        }
        return z.ToArray();
    }

    /// <summary>
    /// The saved levels of <paramref name="priecinok"/> (the level folder by default): every ".json" file but
    /// the autosave, newest first (equal times by name).
    /// </summary>
    public static IReadOnlyList<subor_levelu> zoznam(string priecinok = null)
    {
        priecinok ??= cesta;
        if (!Directory.Exists(priecinok)) return Array.Empty<subor_levelu>();
        var subory = new List<subor_levelu>();
        try
        {
            foreach (var f in Directory.EnumerateFiles(priecinok, "*" + pripona))
            {
                var nazov = Path.GetFileName(f);
                if (!nazov.EndsWith(pripona, StringComparison.OrdinalIgnoreCase)) continue;
                var meno = nazov[..^pripona.Length];
                if (meno.Contains(autosave, StringComparison.OrdinalIgnoreCase)) continue;
                subory.Add(new subor_levelu(meno, f, File.GetLastWriteTimeUtc(f)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CHYBA - priecinok levelov {priecinok} neprecitam: {e.Message}");
        }
        subory.Sort((a, b) =>
        {
            int c = b.zapisany_utc.CompareTo(a.zapisany_utc);
            return c != 0 ? c : string.CompareOrdinal(a.meno, b.meno);
        });
        return subory;
    }

    /// <summary>
    /// Writes each example level missing from <paramref name="priecinok"/> (the level folder by default) from
    /// the built-in text of the same name; an example already there is left alone. Temporary files of saves
    /// killed half-way go first.
    /// </summary>
    public static void dopln_priklady(string priecinok = null)
    {
        priecinok ??= cesta;
        AtomicFile.RemoveStrayTemporariesIn(priecinok);
        foreach (var meno in priklady)
        {
            var f = subor(meno, priecinok);
            if (File.Exists(f)) continue;
            var text = TextResources.Get(meno);
            if (text == null)
            {
                Log.Error($"CHYBA - chyba vstavany level \"{meno}\"");
                continue;
            }
            try { AtomicFile.WriteAllText(f, text); }
            catch (IOException e) { Log.Error($"CHYBA - priklad {meno} nezapisany: {e.Message}"); }
        }
    }
}
