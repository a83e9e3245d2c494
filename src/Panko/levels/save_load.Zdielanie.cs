using System.IO.Compression;
using System.Text;
using Panko.Platform;
using Panko.editor;
using Panko.game;

namespace Panko.levels;

// Sharing a level: a file written to a folder the player names, a file read from anywhere, and a share code
// (the level compressed into one line) through the clipboard. Whatever comes from outside goes through the
// same checks as a loaded file, within size bounds, and never names a file outside the folder it is for.
public partial class save_load
{
    public const string pole_priecinka = "export_folder_inputfield";
    public const string pole_suboru = "import_file_inputfield";
    public const string pole_kodu = "share_code_inputfield";
    public const string predpona_kodu = "PANKO1:";
    /// <summary>Longest share code read: a level of thousands of objects fits many times over.</summary>
    public const int max_dlzka_kodu = 1_000_000;

    public const string sprava_exportovane = "level exported to \n";
    public const string sprava_zly_priecinok = "no such folder";
    public const string sprava_kod_skopirovany = "share code copied";
    public const string sprava_zly_kod = "invalid share code";

    /// <summary>The folder exports go to unless the player names another: Documents, else home.</summary>
    public static string predvoleny_priecinok()
    {
        var docs = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        if (!string.IsNullOrEmpty(docs) && Directory.Exists(docs)) return docs;
        return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }

    /// <summary>Writes the level, named as on the save screen, into the folder of the export field.</summary>
    public void export_click()
    {
        var meno = pole(save_menu, Cesty.editor.level_name_inputfield)?.Text ?? level_name;
        var priecinok = pole(share_menu, pole_priecinka)?.Text;
        var sprava = exportuj(meno, priecinok, out _);
        info_load_prid(sprava);
    }

    /// <summary>Writes the stage as <paramref name="meno"/>.json into <paramref name="priecinok"/>; the message to show.</summary>
    public string exportuj(string meno, string priecinok, out string cesta_suboru)
    {
        cesta_suboru = null;
        if (level_priecinok.over_meno(meno) is { } chyba && chyba != level_priecinok.sprava_neprepisatelny) return chyba;
        if (string.IsNullOrWhiteSpace(priecinok)) return sprava_zly_priecinok;
        string plny;
        try { plny = Path.GetFullPath(priecinok.Trim()); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return sprava_zly_priecinok; }
        if (!Directory.Exists(plny)) return sprava_zly_priecinok;
        var f = Path.Combine(plny, meno + level_priecinok.pripona);
        // the name was checked to hold no separators: the file lies directly in the folder
        if (!string.Equals(Path.GetDirectoryName(f), plny.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal)) return level_priecinok.sprava_zle_meno;
        var zaznamy = zaznamy_na_ulozenie(uvolni: true);
        if (!level_subor.uloz(f, zaznamy, out _)) return level_priecinok.sprava_zle_meno;
        cesta_suboru = f;
        return sprava_exportovane + f;
    }

    /// <summary>Loads the level file named in the import field.</summary>
    public void import_click() => importuj(pole(share_menu, pole_suboru)?.Text);

    /// <summary>Reads a level file from anywhere (a ".json" file within the size bound) with a load's checks.</summary>
    public bool importuj(string subor)
    {
        if (string.IsNullOrWhiteSpace(subor)) { info_load_prid(sprava_nevybrany); return false; }
        string plny;
        try { plny = Path.GetFullPath(subor.Trim()); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { info_load_prid(sprava_zly_subor); return false; }
        if (!plny.EndsWith(level_priecinok.pripona, StringComparison.OrdinalIgnoreCase) || !File.Exists(plny))
        {
            info_load_prid(sprava_zly_subor);
            return false;
        }
        if (!nacitaj_zaznamy(level_subor.nacitaj(plny, je_druh))) return false;
        share_menu_odid();
        historia_zmien.zmenene = true;
        return true;
    }

    /// <summary>The level as one line of text: the saved file's text, compressed, in base 64 after a prefix.</summary>
    public string kod_levelu()
    {
        var text = level_subor.text_na_ulozenie(zaznamy_na_ulozenie(uvolni: true));
        using var ms = new MemoryStream();
        using (var z = new DeflateStream(ms, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var b = Encoding.UTF8.GetBytes(text);
            z.Write(b, 0, b.Length);
        }
        return predpona_kodu + Convert.ToBase64String(ms.ToArray());
    }

    /// <summary>The records a share code holds, or the reason it holds none; bounded before and after unpacking.</summary>
    public static nacitany_level citaj_kod(string kod)
    {
        if (string.IsNullOrWhiteSpace(kod)) return nacitany_level.zle("empty");
        kod = kod.Trim();
        if (kod.Length > max_dlzka_kodu) return nacitany_level.zle("too long");
        if (!kod.StartsWith(predpona_kodu, StringComparison.Ordinal)) return nacitany_level.zle("not a share code");
        byte[] packed;
        try { packed = Convert.FromBase64String(kod[predpona_kodu.Length..]); }
        catch (FormatException) { return nacitany_level.zle("not a share code"); }
        string text;
        try
        {
            using var z = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var outp = new MemoryStream();
            var buf = new byte[81920];
            int n;
            while ((n = z.Read(buf, 0, buf.Length)) > 0)
            {
                outp.Write(buf, 0, n);
                if (outp.Length > level_subor.max_velkost) return nacitany_level.zle("too large");
            }
            text = new UTF8Encoding(false, true).GetString(outp.ToArray());
        }
        catch (Exception e) when (e is InvalidDataException or DecoderFallbackException or IOException) { return nacitany_level.zle("damaged"); }
        return level_subor.citaj_text(text, je_druh);
    }

    public void copy_code_click()
    {
        Clipboard.Text = kod_levelu();
        pole(share_menu, pole_kodu)?.SetTextWithoutNotify(Clipboard.Text);
        info_load_prid(sprava_kod_skopirovany);
    }

    /// <summary>Loads the share code in the code field, or on the clipboard when the field is empty.</summary>
    public void paste_code_click()
    {
        var f = pole(share_menu, pole_kodu);
        var kod = string.IsNullOrWhiteSpace(f?.Text) ? Clipboard.Text : f.Text;
        nacitaj_kod(kod);
    }

    public bool nacitaj_kod(string kod)
    {
        var v = citaj_kod(kod);
        if (!v.uspech)
        {
            info_load_prid(sprava_zly_kod);
            return false;
        }
        if (!nacitaj_zaznamy(v)) return false;
        share_menu_odid();
        historia_zmien.zmenene = true;
        return true;
    }
}
