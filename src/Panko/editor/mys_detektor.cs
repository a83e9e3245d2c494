using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.levels;

namespace Panko.editor;

/// <summary>
/// On every palette template and every level object: a press on a template makes a new object, a press on a
/// tab header opens or closes its tab, a tap on a stage object selects it, and a joint marker released over a
/// body holds that body. The pointer over an object shows the hand and outlines the object.
/// </summary>
public class mys_detektor : Component
{
    public static bool zalozka_ukazana;       // a tab is open
    /// <summary>The level object under the pointer (for the hover outline), or null.</summary>
    public static GameObject pod_mysou;
    /// <summary>The object just made from the palette while the press that made it is still down.</summary>
    public static GameObject tahany;

    public bool help_drag_object_ukazane;     // the hint was shown for this tab header

    public const float y_zavreta = -2.95f, y_otvorena = -1.35f, y_odsunuta = -3.6f, hranica_zavretej = -2.2f;
    public const float cas_zalozky = 0.2f;    // s a tab slides
    public const string bunka = "bunka";      // a template's cell in its tab
    public const string plocha = "plocha";    // a template's pressable cell area, which copies do not keep
    public const string sprava_drag = " drag object to the screen ";
    public const float alfa_terenu = 200f / 255f;
    static readonly HashSet<string> ukazane_napovedy = new();

    [NonSerialized] drag_camera_skript dc;

    protected override void Start()
    {
        if (SceneManager.ActiveScene?.Name == LevelScenes.TestLevel)
        {
            Enabled = false;
            GameObject.Find(Cesty.editor.menu_camera)?.SetActive(false);
            return;
        }
        dc = Camera.Main?.GetComponent<drag_camera_skript>();
    }

    drag_camera_skript DC => dc ??= Camera.Main?.GetComponent<drag_camera_skript>();

    bool je_sablona => GameObject.Name.EndsWith(Catalogue.TemplateSuffix, StringComparison.Ordinal) && pod_paletou(GameObject);

    static bool pod_paletou(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.Name == Cesty.editor.menu && t.Parent == null) return true;
        return false;
    }

    bool na_scene => DC?.editacia != null && GameObject.Transform.Parent == DC.editacia.Transform;

    protected override void OnPointerEnter(PointerEvent e)
    {
        if (zalozka_ukazana && na_scene) return;
        Camera.Main?.GetComponent<set_cursor>()?.ruka_zapni();
        if (!je_sablona) pod_mysou = GameObject;
    }

    protected override void OnPointerExit(PointerEvent e)
    {
        Camera.Main?.GetComponent<set_cursor>()?.ruka_vypni();
        if (pod_mysou == GameObject) pod_mysou = null;
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        var d = DC;
        if (d == null) return;
        if (zalozka_ukazana && na_scene) return;
        if (d.menu_otvorene()) return;
        d.nedraguj_lebo_ikona = true;
        if (GameObject.Name.Contains("_btn") && GameObject.Transform.Parent?.Parent?.GameObject.Name == Cesty.editor.menu)
        {
            stlac_zalozku(GameObject);
            return;
        }
        if (je_sablona)
        {
            vytvor_novy(e.ScreenPosition);
            return;
        }
        // an object already selected is moved by dragging it, as by its move icon
        if (d.obdlznik2 != null && GameObject.Transform.Parent == d.obdlznik2.Transform)
        {
            d.ikona_move?.GetComponent<drag_object_skript>()?.stlac(e.ScreenPosition);
            return;
        }
        if (!na_scene) return;
        d.uvolni_vyber();
        GameObject.Transform.SetParent(d.transformator.Transform, true);
        d.multiple_btn_click();
        d.odznac_vsetko();
        d.oznac_objekt(GameObject);
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (!je_sablona) cekuj_priradenie_nekonektnuteho_jointu(e.ScreenPosition);
    }

    protected override void Update()
    {
        // an object pressed out of the palette follows the pointer once it leaves the palette
        if (tahany != GameObject || DC == null) return;
        if (!drag_camera_skript.jeden(out var t) || t.Phase is TouchPhase.Ended or TouchPhase.Canceled) { tahany = null; return; }
        var paleta = DC.menu_camera;
        if (paleta != null && paleta.IsActiveAndEnabled && paleta.ViewportContains(t.Position) && zalozka_ukazana) return;
        var p = DC.svet(t.Position);
        if (GameObject.Name.Contains("terrain")) p = drag_object_skript.na_mriezku(p, drag_object_skript.krok_mriezky);
        GameObject.Transform.Position = new Vector3(p.X, p.Y, 0);
    }

    /// <summary>A new object from this template at the camera, selected, with the next id.</summary>
    public GameObject vytvor_novy(Vector2 screen)
    {
        var d = DC;
        var c = d.Transform.Position;
        var copy = GameObject.Instantiate(GameObject, new Vector3(c.X, c.Y, 0));
        copy.Name = GameObject.Name[..^Catalogue.TemplateSuffix.Length];
        var area = copy.Transform.Find(plocha)?.GameObject;
        if (area != null) delete_object_skript.znic(area);
        nastav_vrstvu(copy, 0);
        var props = copy.GetComponent<vlastnosti_obj>();
        if (props != null)
        {
            props.vars.id = drag_camera_skript.nove_id();
            props.vars.name = copy.Name;
        }
        if (copy.Name.Contains("terrain") && copy.GetComponent<PathShape>() is { } shape) shape.Color = new Color(1, 1, 1, alfa_terenu);
        copy.Transform.SetParent(d.editacia.Transform, true);
        copy.Transform.Angle = 0;
        d.zakaz_drag = true;
        d.nedraguj_lebo_ikona = true;
        copy.Transform.LocalScale = GameObject.Transform.LocalScale / Catalogue.ScaleDivisor(GameObject.Name);
        d.uvolni_vyber();
        d.multiple_btn_click();
        d.odznac_vsetko();
        copy.Transform.SetParent(d.transformator.Transform, true);
        d.oznac_objekt(copy);
        d.multiple_btn_click();
        d.zakaz_drag = true;
        tahany = copy;
        return copy;
    }

    public static void nastav_vrstvu(GameObject go, int vrstva)
    {
        go.Layer = vrstva;
        foreach (var t in go.Transform.Children) nastav_vrstvu(t.GameObject, vrstva);
    }

    /// <summary>A lone joint marker takes the body under the pointer, and that body's id.</summary>
    public void cekuj_priradenie_nekonektnuteho_jointu(Vector2 screen)
    {
        if (!GameObject.Name.Contains("joint")) return;
        var props = GetComponent<vlastnosti_obj>();
        if (props == null || props.connected_body != null || DC?.cam == null) return;
        var own = GameObject.GetComponents<Collider>();
        foreach (var c in own) c.Enabled = false;
        Rigidbody found = null;
        vlastnosti_obj target = null;
        foreach (var col in WorldPointer.PickAll(DC.cam, screen))
        {
            var rb = col.GameObject.GetComponentInParent<Rigidbody>();
            var tp = col.GameObject.GetComponentInParent<vlastnosti_obj>();
            if (rb == null || tp == null || tp == props || tp.GetComponent<mys_detektor>() == null) continue;
            found = rb;
            target = tp;
            break;
        }
        foreach (var c in own) c.Enabled = true;
        if (found == null) return;
        props.connected_body = found;
        props.vars.connected_body_id = target.vars.id;
        historia_zmien.zaznamenaj();
    }

    // ---- tabs ----

    /// <summary>A tab header was pressed: opens its tab, or closes all when it is open.</summary>
    public void stlac_zalozku(GameObject hlavicka)
    {
        var d = DC;
        var tab = hlavicka.Transform.Parent;
        if (d == null || tab == null) return;
        d.nedraguj_lebo_ikona = true;
        if (tab.LocalPosition.Y < hranica_zavretej)
        {
            zalozka_ukazana = true;
            d.zakaz_drag = true;
            d.odprac_obdlznik();
            skry_vsetky_zalozky_uplne_okrem(tab.GameObject);
            Tweens.KillOwner(tab);
            ukaz_sablony(tab, true);
            Tweens.LocalMoveY(tab, y_otvorena, cas_zalozky);
            tab.Find(Cesty.editor.close01)?.GameObject.SetActive(true);
            hlavicka.Transform.Find(Cesty.editor.close01)?.GameObject.SetActive(true);
            if (ukazane_napovedy.Add(hlavicka.Name)) save_load.info(sprava_drag);
        }
        else
        {
            zarovnaj_vsetky_zalozky();
            Tweens.LocalMoveY(tab, y_zavreta, cas_zalozky);
            hlavicka.Transform.Find(Cesty.editor.close01)?.GameObject.SetActive(false);
            d.zakaz_drag = false;
            d.nedraguj_lebo_ikona = true; // this press was the header's, not the camera's
        }
    }

    static IEnumerable<Transform> zalozky()
    {
        var menu = GameObject.Find(Cesty.editor.menu);
        if (menu == null) yield break;
        foreach (var t in menu.Transform.Children)
            if (!t.GameObject.Name.Contains("camera")) yield return t;
    }

    /// <summary>Every tab closed at once.</summary>
    public static void zarovnaj_vsetky_zalozky()
    {
        zalozka_ukazana = false;
        var d = Camera.Main?.GetComponent<drag_camera_skript>();
        if (d != null) d.nedraguj_lebo_ikona = false;
        foreach (var t in zalozky())
        {
            Tweens.KillOwner(t);
            ukaz_sablony(t, false);
            t.LocalPosition = t.LocalPosition with { Y = y_zavreta };
            hlavicka(t)?.Find(Cesty.editor.close01)?.GameObject.SetActive(false);
        }
    }

    /// <summary>Opens <paramref name="tab"/>'s way: every other tab slides away.</summary>
    public static void skry_vsetky_zalozky_uplne_okrem(GameObject tab)
    {
        zalozka_ukazana = true;
        var d = Camera.Main?.GetComponent<drag_camera_skript>();
        if (d != null)
        {
            d.zakaz_drag = true;
            d.odprac_obdlznik();
            d.odznac_vsetko();
        }
        foreach (var t in zalozky())
        {
            if (t.GameObject == tab) continue;
            Tweens.KillOwner(t);
            ukaz_sablony(t, false);
            Tweens.LocalMoveY(t, y_odsunuta, cas_zalozky);
            hlavicka(t)?.Find(Cesty.editor.close01)?.GameObject.SetActive(false);
        }
    }

    // a closed tab's templates are not drawn: a tall one would stand up out of the palette
    static void ukaz_sablony(Transform tab, bool ukaz)
    {
        foreach (var c in tab.Children)
            if (c.GameObject.Name == bunka) c.GameObject.SetActive(ukaz);
    }

    static Transform hlavicka(Transform tab) => tab.Children.FirstOrDefault(c => c.GameObject.Name.Contains("_btn"));

    /// <summary>A new visit of the editor shows each tab's hint again.</summary>
    public static void nova_navsteva() => ukazane_napovedy.Clear();

    internal static void vynuluj()
    {
        zalozka_ukazana = false;
        pod_mysou = null;
        tahany = null;
        ukazane_napovedy.Clear();
    }
}
