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
            Log.Error("ikona: " + (t.Exception?.GetBaseException().Message ?? "stahovanie zrusene"));
            return;
        }
        var sablona = z_balika(t.Result, out var chyba);
        if (sablona == null)
        {
            Log.Error("ikona: " + chyba);
            return;
        }
        ikona_nacitana = true;
        Log.Info("ikona uspesne nacitana zo servera");
        go = sablona;
        zobraz_ikonu();
    }

    internal static async Task<string> stiahni(string url)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        return await http.GetStringAsync(url).ConfigureAwait(false);
    }

    /// <summary>
    /// The bundle is JSON: {"ikona": [{"name": "com.maker.game&lt;25x", "text": "Game", "color": "#ff8800"}, ...]}.
    /// Returns the template "ikona" with one child per entry, or null and why.
    /// </summary>
    public static GameObject z_balika(string json, out string chyba)
    {
        chyba = null;
        JsonElement zoznam;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("ikona", out zoznam) || zoznam.ValueKind != JsonValueKind.Array)
            {
                chyba = "balik nema \"ikona\"";
                return null;
            }
            zoznam = zoznam.Clone();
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
        foreach (var e in zoznam.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String) continue;
            var dieta = new GameObject(n.GetString());
            dieta.Transform.SetParent(sablona.Transform, false);
            dieta.AddComponent<RectTransform>().SizeDelta = new Vector2(90, 90);
            var farba = e.TryGetProperty("color", out var c) && c.ValueKind == JsonValueKind.String ? Color.FromHex(c.GetString()) : Color.White;
            var img = dieta.AddComponent<Image>();
            img.Sprite = content.ShapeSprites.RoundBox;
            img.Color = farba;
            img.RaycastTarget = true;
            if (e.TryGetProperty("text", out var t) && t.ValueKind == JsonValueKind.String)
            {
                var l = new GameObject("text");
                l.Transform.SetParent(dieta.Transform, false);
                l.AddComponent<RectTransform>().SizeDelta = new Vector2(86, 86);
                var lab = l.AddComponent<Label>();
                lab.Text = t.GetString();
                lab.FontSize = 20;
                lab.Alignment = TextAlignment.Center;
            }
        }
        return sablona;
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
            if (z >= 0 && meno.Length >= z + 3 && int.TryParse(meno.AsSpan(z + 1, meno.Length - z - 2), out var sila) && sila > 0)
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
