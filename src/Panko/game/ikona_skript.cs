using System.Numerics;
using System.Text.Json;
using Panko.Platform;

namespace Panko.game;

/// <summary>
/// The cross-promotion icon: downloads a small icon description from the maker's endpoint once per process,
/// shows one of its weighted sub-icons and opens its store page when clicked. No endpoint, no icon.
/// </summary>
public class ikona_skript : Component
{
    public const string obchod = "https://play.google.com/store/apps/details?id=";

    public int min_levelka_na_zobrazenie_ikony = 2;

    // a bundle is a few hundred bytes: anything far beyond that is not one
    public const int max_velkost_balika = 64 * 1024;      // bytes
    public const int max_poloziek = 32;                   // entries of a bundle
    public const int max_sila = 10_000;                   // weight of one entry
    public const int max_dlzka_textu = 64;                // characters of a label or a name
    public static readonly TimeSpan max_trvanie = TimeSpan.FromSeconds(5); // the whole download
    [NonSerialized] public List<podikona> podikony = new();
    [NonSerialized] public int sila_spolu;
    [NonSerialized] public string akt_url;

    public static bool ikona_nacitana;
    public static GameObject go;

    /// <summary>Fetches the text at an address; tests replace it. The task is polled once per frame.</summary>
    public static Func<string, Task<string>> stahovac = stiahni;

    [NonSerialized] Task<string> stahovanie;

    /// <summary>One weighted entry: its child object, link, weight and range of draws.</summary>
    public sealed class podikona
    {
        public GameObject gobj;
        public string urlko;
        public int sila_vyskytu, min, max;
    }

    protected override void Start()
    {
        var img = GetComponent<Image>();
        if (img != null) img.Enabled = false;
        var btn = GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        btn.OnClick.AddListener(ikona_click);
        bool chcem = !Preferences.HasKey("levelka") || Preferences.GetInt("levelka") >= min_levelka_na_zobrazenie_ikony;
        if (!chcem) return;
        if (ikona_nacitana) { zobraz_ikonu(); return; }
        var url = systemove_sluzby.ikona_endpoint;
        if (!systemove_sluzby.bezpecna_adresa(url)) return;   // no endpoint set: no icon
        stahovanie = stahovac(url);
    }

    protected override void Update()
    {
        if (stahovanie == null || !stahovanie.IsCompleted) return;
        var t = stahovanie;
        stahovanie = null;
        if (!t.IsCompletedSuccessfully)
        {
            Log.Error("ikona: " + Log.Printable(t.Exception?.GetBaseException().Message ?? "stahovanie zrusene"));
            return;
        }
        var sablona = z_balika(t.Result, out var chyba);
        if (sablona == null)
        {
            Log.Error("ikona: " + Log.Printable(chyba));
            return;
        }
        ikona_nacitana = true;
        Log.Info("ikona uspesne nacitana zo servera");
        go = sablona;
        zobraz_ikonu();
    }

    internal static Task<string> stiahni(string url) => BoundedDownload.GetTextAsync(url, max_velkost_balika, max_trvanie);

    /// <summary>
    /// The bundle is JSON: {"ikona": [{"name": "com.maker.game&lt;25x", "text": "Game", "color": "#ff8800"}, ...]}.
    /// Returns the template "ikona" with one child per entry, or null and why. A bundle with any entry that is
    /// not as described (a field of the wrong type, a bad colour, a name that is no store id, a weight out of
    /// range, too many entries) gives no icon at all.
    /// </summary>
    public static GameObject z_balika(string json, out string chyba)
    {
        chyba = null;
        var polozky = new List<(string meno, string text, Color farba)>();
        try
        {
            using var doc = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("ikona", out var zoznam) || zoznam.ValueKind != JsonValueKind.Array)
            {
                chyba = "balik nema \"ikona\"";
                return null;
            }
            if (zoznam.GetArrayLength() > max_poloziek)
            {
                chyba = $"balik ma {zoznam.GetArrayLength()} poloziek, najviac {max_poloziek}";
                return null;
            }
            int i = 0;
            foreach (var e in zoznam.EnumerateArray())
            {
                if (!polozka(e, out var p, out var preco))
                {
                    chyba = $"polozka {i}: {preco}";
                    return null;
                }
                polozky.Add(p);
                i++;
            }
        }
        catch (JsonException e)
        {
            chyba = "balik sa neda precitat: " + e.Message;
            return null;
        }
        var sablona = GameObject.CreateTemplate("ikona");
        var rt = sablona.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(90, 90);
        sablona.AddComponent<Image>();
        foreach (var (meno, text, farba) in polozky)
        {
            var dieta = new GameObject(meno);
            dieta.Transform.SetParent(sablona.Transform, false);
            dieta.AddComponent<RectTransform>().SizeDelta = new Vector2(90, 90);
            var img = dieta.AddComponent<Image>();
            img.Sprite = content.ShapeSprites.RoundBox;
            img.Color = farba;
            img.RaycastTarget = true;
            if (text != null)
            {
                var l = new GameObject("text");
                l.Transform.SetParent(dieta.Transform, false);
                l.AddComponent<RectTransform>().SizeDelta = new Vector2(86, 86);
                var lab = l.AddComponent<Label>();
                lab.Text = text;
                lab.FontSize = 20;
                lab.Alignment = TextAlignment.Center;
            }
        }
        return sablona;
    }

    const string id_obchodu = @"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$"; // a store's package id

    // one entry: "name" a plain word, or a store id with its weight ("com.maker.game<25x"); "text" and "color" optional
    static bool polozka(JsonElement e, out (string meno, string text, Color farba) p, out string preco)
    {
        p = default;
        preco = null;
        if (e.ValueKind != JsonValueKind.Object) { preco = "nie je objekt"; return false; }
        if (!e.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String) { preco = "nema \"name\""; return false; }
        var meno = n.GetString();
        if (meno.Length == 0 || meno.Length > max_dlzka_textu || meno.Any(char.IsControl) || meno.Contains('/')) { preco = "zle meno"; return false; }
        int z = meno.IndexOf('<');
        if (z >= 0 && !(vaha(meno, z, out _) && System.Text.RegularExpressions.Regex.IsMatch(meno[..z], id_obchodu))) { preco = "zle meno s vahou"; return false; }
        string text = null;
        if (e.TryGetProperty("text", out var t))
        {
            if (t.ValueKind != JsonValueKind.String || t.GetString().Length > max_dlzka_textu || t.GetString().Any(char.IsControl)) { preco = "zly \"text\""; return false; }
            text = t.GetString();
        }
        var farba = Color.White;
        if (e.TryGetProperty("color", out var c) && (c.ValueKind != JsonValueKind.String || !Color.TryFromHex(c.GetString(), out farba)))
        {
            preco = "zla farba";
            return false;
        }
        p = (meno, text, farba);
        return true;
    }

    // "id<25x": the whole number between '<' and the last character, 1..max_sila
    static bool vaha(string meno, int z, out int sila)
    {
        sila = 0;
        return meno.Length >= z + 3
            && int.TryParse(meno.AsSpan(z + 1, meno.Length - z - 2), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out sila)
            && sila >= 1 && sila <= max_sila;
    }

    public void zobraz_ikonu()
    {
        if (go == null) return;
        Log.Info("zobraz_ikonu()");
        var kopia = GameObject.Instantiate(go, Transform);
        kopia.Name = "ikona_nacitana";
        kopia.Transform.LocalPosition = Vector3.Zero;
        kopia.Transform.LocalScale = Vector3.One;
        kopia.Transform.LocalAngle = 0;
        podikony.Clear();
        sila_spolu = 0;
        foreach (var ch in kopia.Transform.Children)
        {
            var meno = ch.GameObject.Name;
            int z = meno.IndexOf('<');
            if (z >= 0 && vaha(meno, z, out var sila))
            {
                podikony.Add(new podikona { gobj = ch.GameObject, urlko = obchod + meno[..z], sila_vyskytu = sila, min = sila_spolu + 1, max = sila_spolu + sila });
                sila_spolu += sila;
            }
            else if (!meno.Contains("more_games")) ch.GameObject.SetActive(false);
        }
        if (sila_spolu > 0)
        {
            int r = _moje.random_range(1, sila_spolu);
            foreach (var p in podikony)
            {
                bool tento = r >= p.min && r <= p.max;
                p.gobj.SetActive(tento);
                if (tento) akt_url = p.urlko;
            }
        }
        var obr = kopia.GetComponent<Image>();
        if (obr != null) obr.Enabled = false;
    }

    public void ikona_click()
    {
        if (akt_url == null) return;
        Log.Info("otvaram url: " + akt_url);
        systemove_sluzby.otvor_url(akt_url);
    }
}
