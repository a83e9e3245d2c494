using System.Globalization;
using Panko.Platform;

namespace Panko.levels;

/// <summary>
/// One level file: the text the editor writes (the document with each record cut down to the keys its kind
/// uses) and the way it is read back (header lines dropped, parsed whole or refused). Reading never throws
/// and never writes; writing replaces the file atomically or leaves it as it was.
/// </summary>
public static class level_subor
{
    /// <summary>Largest level file read: far above any level, far below what would stall the editor.</summary>
    public const long max_velkost = 4 * 1024 * 1024;

    const string poznamka = "//";
    // a record key's first letter stands here in the pretty text: twelve spaces and the opening quote
    const int stlpec_kluca = 13;
    // a header value starts after "//", a six-letter key word and one separator
    const int stlpec_hodnoty = 9;
    const int stlpec_slova = 2;
    const int riadkov_farby = 6; // the four colour keys, then "collide" and "staticc"

    static readonly string[] zahod_joint01 =
    {
        "color", "collide", "staticc", "density", "hero", "limit_range", "upper_range", "lower_range",
        "use2_motor", "motor_force", "motor2_speed", "text",
    };
    static readonly string[] zahod_joint02 =
    {
        "color", "collide", "staticc", "density", "hero", "limit_angle", "upper_angle", "lower_angle",
        "use_motor", "motor_torque", "motor_speed", "text",
    };
    static readonly string[] zahod_object =
    {
        "limit_range", "upper_range", "lower_range", "use2_motor", "motor_force", "motor2_speed", "hero",
        "limit_angle", "upper_angle", "lower_angle", "use_motor", "motor_torque", "motor_speed", "text", "connected",
    };
    static readonly string[] zahod_hero =
    {
        "color", "collide", "staticc", "density", "limit_range", "upper_range", "lower_range", "use2_motor",
        "motor_force", "motor2_speed", "limit_angle", "upper_angle", "lower_angle", "use_motor", "motor_torque",
        "motor_speed", "text", "connected",
    };

    /// <summary>The file's text for <paramref name="zaznamy"/>: pretty-printed and pruned.</summary>
    public static string text_na_ulozenie(vars[] zaznamy) => vymaz_zbytocnosti_z_json(JsonHelper_moj.ToJson(zaznamy, true));

    /// <summary>
    /// Removes from the pretty-printed document the keys each record's kind does not use, line by line; a
    /// record of no known kind keeps all of its keys. Every record stays valid JSON: when its last keys go,
    /// the comma before them goes too.
    /// </summary>
    public static string vymaz_zbytocnosti_z_json(string json)
    {
        var riadky = new List<string>((json ?? "").Split('\n'));
        List<string> zahod = new();
        // the closing brace is never looked at
        for (int i = 0; i < riadky.Count - 1; i++)
        {
            if (riadky[i].IndexOf("name", StringComparison.Ordinal) == stlpec_kluca)
                zahod = kluce_na_zahodenie(riadky[i]);
            foreach (var kluc in zahod)
            {
                if (i < 0 || i >= riadky.Count || riadky[i].IndexOf(kluc, StringComparison.Ordinal) != stlpec_kluca) continue;
                // the removed key may be its record's last: then the one before it loses its comma
                if (i > 0 && i + 1 < riadky.Count && riadky[i - 1].EndsWith(',') && riadky[i + 1].Contains('}'))
                    riadky[i - 1] = riadky[i - 1][..^1];
                if (kluc == "color")
                {
                    riadky.RemoveRange(i, Math.Min(riadkov_farby, riadky.Count - i));
                }
                else
                {
                    riadky.RemoveAt(i);
                    i--;
                }
            }
        }
        return string.Join('\n', riadky);
    }

    // the kind is read off the record's name line, tested in this order
    static List<string> kluce_na_zahodenie(string riadok_mena)
    {
        string[] podla_druhu =
            riadok_mena.Contains("joint01", StringComparison.Ordinal) ? zahod_joint01 :
            riadok_mena.Contains("joint02", StringComparison.Ordinal) ? zahod_joint02 :
            riadok_mena.Contains("object", StringComparison.Ordinal) ? zahod_object :
            riadok_mena.Contains("hero", StringComparison.Ordinal) ? zahod_hero :
            null;
        // a kind with no rules of its own keeps everything: a builder may need any of it
        if (podla_druhu == null) return new List<string>();
        var zahod = new List<string>(podla_druhu);
        if (!riadok_mena.Contains("hero", StringComparison.Ordinal))
        {
            // level-wide values survive only in the hero's record
            zahod.Add("background");
            zahod.Add("description");
        }
        if (riadok_mena.Contains("object11", StringComparison.Ordinal)) zahod.Remove("text"); // the sign keeps its text
        if (!riadok_mena.Contains("joint", StringComparison.Ordinal)) zahod.Add("timer");
        return zahod;
    }

    /// <summary>The text without its "//" lines (header lines, which are no JSON).</summary>
    public static string vymaz_poznamky_z_nacitany_json(string text) =>
        string.Join('\n', (text ?? "").Split('\n').Where(r => !r.StartsWith(poznamka, StringComparison.Ordinal)));

    /// <summary>
    /// The "//rating", "//played" and "//author" lines of a file's text: the key word at column 2, one
    /// separator of any kind, the value from column 9. A value that does not parse reads 0; a line too short
    /// to hold a value says nothing. The last line of a key wins.
    /// </summary>
    public static hlavicka_suboru citaj_hlavicku(string text)
    {
        var h = new hlavicka_suboru();
        foreach (var cely in (text ?? "").Split('\n'))
        {
            var riadok = cely.EndsWith('\r') ? cely[..^1] : cely; // a file saved with Windows line ends
            if (!riadok.StartsWith(poznamka, StringComparison.Ordinal) || riadok.Length <= stlpec_hodnoty) continue;
            var hodnota = riadok[stlpec_hodnoty..];
            if (je_slovo(riadok, "rating"))
            {
                h.ma_rating = true;
                h.rating = float.TryParse(hodnota, NumberStyles.Float, CultureInfo.InvariantCulture, out var r) && float.IsFinite(r) ? r : 0;
            }
            else if (je_slovo(riadok, "played"))
            {
                h.ma_played = true;
                h.played = int.TryParse(hodnota, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) ? p : 0;
            }
            else if (je_slovo(riadok, "author"))
            {
                h.ma_author = true;
                h.author = hodnota;
            }
        }
        return h;
    }

    static bool je_slovo(string riadok, string slovo) =>
        string.CompareOrdinal(riadok, stlpec_slova, slovo, 0, slovo.Length) == 0;

    /// <summary>The header of the file at <paramref name="cesta"/>; a file that cannot be read gives no values.</summary>
    public static hlavicka_suboru nacitaj_vseobecne_info_zo_suboru(string cesta)
    {
        try { return citaj_hlavicku(AtomicFile.ReadAllText(cesta, max_velkost)); }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            Log.Error($"CHYBA - hlavicku suboru {cesta} neprecitam: {e.Message}");
            return new hlavicka_suboru();
        }
    }

    /// <summary>
    /// The records of a level file's text, or the reason it is no level. With <paramref name="knownKind"/>, a
    /// record whose kind it does not know refuses the whole file, before anything is built.
    /// </summary>
    public static nacitany_level citaj_text(string text, Func<string, bool> knownKind = null)
    {
        if (!JsonHelper_moj.TryFromJson(vymaz_poznamky_z_nacitany_json(text), out var zaznamy, out var chyba))
            return nacitany_level.zle(chyba);
        if (knownKind != null)
        {
            for (int i = 0; i < zaznamy.Length; i++)
            {
                if (!knownKind(zaznamy[i].name))
                    return nacitany_level.zle($"item {i + 1}: unknown object \"{zaznamy[i].name}\"");
            }
        }
        return nacitany_level.ok(zaznamy);
    }

    /// <summary>Reads the level file at <paramref name="cesta"/> (see <see cref="citaj_text"/>); never throws.</summary>
    public static nacitany_level nacitaj(string cesta, Func<string, bool> knownKind = null)
    {
        var vysledok = precitaj(cesta, knownKind);
        if (!vysledok.uspech) Log.Error($"CHYBA - subor {cesta} nie je level: {vysledok.chyba}");
        return vysledok;
    }

    static nacitany_level precitaj(string cesta, Func<string, bool> knownKind)
    {
        string text;
        try { text = AtomicFile.ReadAllText(cesta, max_velkost); }
        catch (FileNotFoundException) { return nacitany_level.zle("the file does not exist"); }
        catch (Exception e) when (e is IOException or ArgumentException) { return nacitany_level.zle(e.Message); }
        return citaj_text(text, knownKind);
    }

    /// <summary>
    /// Writes <paramref name="zaznamy"/> as the level file <paramref name="cesta"/>. False, with the reason in
    /// <paramref name="chyba"/>, when the disk refuses; the old file is then as it was.
    /// </summary>
    public static bool uloz(string cesta, vars[] zaznamy, out string chyba)
    {
        try
        {
            AtomicFile.WriteAllText(cesta, text_na_ulozenie(zaznamy));
            chyba = null;
            return true;
        }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            chyba = e.Message;
            Log.Error($"CHYBA - level {cesta} neulozeny: {e.Message}");
            return false;
        }
    }
}
