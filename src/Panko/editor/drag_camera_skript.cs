using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.editor;

/// <summary>
/// The editor's camera: pans and zooms the view, runs the two picking modes (a tap picks the object under it,
/// a rubber band picks by overlap), marks and unmarks objects, shows the action buttons for what is selected,
/// makes and breaks groups, and opens the options menu. The counters of ids and groups live here too.
/// </summary>
public partial class drag_camera_skript : Component
{
    /// <summary>The last object id handed out; the hero placeholder keeps its record's 1.</summary>
    public static int id = 1;
    /// <summary>The last group number handed out.</summary>
    public static int poradove_cislo_group = 1;
    /// <summary>The one selected object, or null when nothing or several are selected.</summary>
    public static GameObject selected;

    public bool zakaz_drag;             // panning forbidden while a tool or menu is in use
    public bool multiple;               // rectangle mode (false: normal mode)
    public bool nedraguj_lebo_ikona;    // the current press began on a control
    public bool zoomovacka;             // a pinch is in progress
    public float maxZoom = 15, minZoom = 2;
    public float orthoZoomSpeed = 0.01f;           // orthographic size per pixel of pinch
    public float koliesko_zoom = 0.1f;             // a wheel notch changes the size by this fraction
    public Vector3 startMousePos;

    public const float alfa_vybrany = 0.7f;        // a picked object's opacity
    public const float alfa_tlacidla_zhasnute = 0.4f;
    public const int vrstva_palety = 5;            // the object layer only the palette camera draws
    const float min_velkost = 0.1f;

    [NonSerialized] public Camera cam;
    [NonSerialized] public GameObject editacia, transformator, obdlznik2, obdlznik, ikona_move, ikony;
    [NonSerialized] public GameObject normal_btn, multiple_btn, group_btn, ungroup_btn, copy_btn, delete_btn;
    [NonSerialized] public GameObject options_menu, options_pozadie;
    [NonSerialized] public Camera menu_camera;
    [NonSerialized] public obdlznik_selector_skript selector;
    [NonSerialized] public properties01_skript properties;
    [NonSerialized] bool drzi;          // the single pointer is down (pan or rubber band running)

    const string kto = nameof(drag_camera_skript);

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        WorldPointer.Enabled = true;
        mys_detektor.nova_navsteva();
    }

    protected override void Start()
    {
        editacia = Hladanie.povinny(Cesty.level.editacia, kto);
        transformator = Hladanie.povinny(Cesty.editor.transformator, kto);
        obdlznik2 = Hladanie.povinny(Cesty.editor.obdlznik2, kto);
        obdlznik = Hladanie.povinny(Cesty.editor.obdlznik, kto);
        ikony = Hladanie.povinny(Cesty.editor.ikony, kto);
        ikona_move = Hladanie.povinny(Cesty.editor.ikony_ikona_move, kto);
        selector = obdlznik?.GetComponent<obdlznik_selector_skript>();
        normal_btn = GameObject.Find(Cesty.editor.normal_btn);
        multiple_btn = GameObject.Find(Cesty.editor.multiple_btn);
        group_btn = GameObject.Find(Cesty.editor.canvas_group_btn);
        ungroup_btn = GameObject.Find(Cesty.editor.canvas_ungroup_btn);
        copy_btn = GameObject.Find(Cesty.editor.canvas_copy_btn);
        delete_btn = GameObject.Find(Cesty.editor.canvas_delete_btn);
        properties = GameObject.Find(Cesty.editor.canvas_properties01)?.GetComponent<properties01_skript>();
        options_menu = GameObject.Find(Cesty.scena.options_menu);
        options_pozadie = GameObject.Find(Cesty.scena.options_pozadie);
        menu_camera = GameObject.Find(Cesty.editor.menu_menu_camera)?.GetComponent<Camera>();

        parkuj_ikony();
        odprac_obdlznik();
        mys_detektor.zarovnaj_vsetky_zalozky();
        group_btn?.SetActive(false);
        ungroup_btn?.SetActive(false);
        if (group_btn != null && ungroup_btn != null) ungroup_btn.Transform.LocalPosition = group_btn.Transform.LocalPosition;
        copy_btn?.SetActive(false);
        delete_btn?.SetActive(false);
        options_menu?.SetActive(false);
        nastav_normal();
    }

    [NonSerialized] LineRenderer hover;

    /// <summary>The outline round the object under the mouse, so a desktop player sees what a click would pick.</summary>
    void obrys_pod_mysou()
    {
        if (hover == null)
        {
            var go = new GameObject("hover_obrys");
            hover = go.AddComponent<LineRenderer>();
            hover.Loop = true;
            hover.UseWorldSpace = true;
            hover.Color = Color.White.WithAlpha(0.85f);
            hover.SortingLayer = "front";
            hover.SortingOrder = 150;
        }
        var o = mys_detektor.pod_mysou;
        bool ukaz = o != null && !o.IsDestroyed && o.ActiveInHierarchy && editacia != null && o.Transform.Parent == editacia.Transform
            && !mys_detektor.zalozka_ukazana && Input.TouchCount == 0;
        if (ukaz && obrys.hranice(o) is { } h)
        {
            float m = cam.OrthographicSize / 100;
            hover.Width = cam.OrthographicSize / 120;
            hover.Points = new[]
            {
                new Vector3(h.Left - m, h.Bottom - m, 0), new Vector3(h.Right + m, h.Bottom - m, 0),
                new Vector3(h.Right + m, h.Top + m, 0), new Vector3(h.Left - m, h.Top + m, 0),
            };
            hover.Enabled = true;
        }
        else hover.Enabled = false;
    }

    protected override void OnDestroy()
    {
        WorldPointer.Enabled = false;
        selected = null;
    }

    protected override void Update()
    {
        mini_ikony();
        obrys_pod_mysou();
        if (cam == null) return;
        if (jeden(out var uvolnene) && uvolnene.Phase is TouchPhase.Ended && transformator != null && transformator.Transform.ChildCount > 0)
            selector?.dokonci_vyber();
        pinch_zoom();
        wheel_zoom();
        if (posun_tlacidlom()) return;
        if (Input.TouchCount >= 2) return;
        if (multiple) gumova_vyber();
        else posuvanie();
        klavesy();
    }

    // ---- the view ----

    /// <summary>The rotate icon and the scale handles show for what the one selected object allows.</summary>
    void mini_ikony()
    {
        if (ikona_move == null) return;
        var rotate = ikona_move.Transform.Find(Cesty.editor.ikona_rotate)?.GameObject;
        var right = ikona_move.Transform.Find(Cesty.editor.ikona_right)?.GameObject;
        var left = ikona_move.Transform.Find(Cesty.editor.ikona_left)?.GameObject;
        var p = selected?.GetComponent<vlastnosti_obj>();
        if (p != null)
        {
            right?.SetActive(p.moj_scale_able);
            left?.SetActive(p.moj_scale_able);
            rotate?.SetActive(p.moj_rotate_able);
        }
        else rotate?.SetActive(true);
    }

    [NonSerialized] bool posuva_tlacidlo;
    [NonSerialized] Vector3 start_tlacidla;

    /// <summary>The right or middle mouse button pans from anywhere but the interface, whatever is under it,
    /// and selects nothing. True while it does.</summary>
    bool posun_tlacidlom()
    {
        var mys = Input.MousePosition;
        if (MouseButtons.RightOrMiddleDown && !menu_otvorene() && CanvasSystem.Raycast(mys) == null)
        {
            posuva_tlacidlo = true;
            start_tlacidla = svet(mys);
        }
        if (!MouseButtons.RightOrMiddle) posuva_tlacidlo = false;
        if (!posuva_tlacidlo) return false;
        var teraz = svet(mys);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + start_tlacidla.X - teraz.X, p.Y + start_tlacidla.Y - teraz.Y, p.Z);
        return true;
    }

    void pinch_zoom()
    {
        if (Input.TouchCount == 2)
        {
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            if (!zoomovacka)
            {
                normal_btn_click();
                odprac_obdlznik();
                vrat_na_scenu(transformator);
                odznac_vsetko();
            }
            zoomovacka = true;
            zakaz_drag = true;
            float pred = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            float teraz = Vector2.Distance(a.Position, b.Position);
            nastav_velkost(cam.OrthographicSize + (pred - teraz) * orthoZoomSpeed);
        }
        else if (Input.TouchCount == 0 && zoomovacka)
        {
            zoomovacka = false;
            zakaz_drag = false;
        }
    }

    /// <summary>The wheel zooms about the point under the pointer, which stays where it is on screen.</summary>
    void wheel_zoom()
    {
        float w = Input.MouseScrollDelta;
        if (w == 0 || menu_otvorene() || CanvasSystem.Raycast(Input.MousePosition) != null) return;
        if (menu_camera != null && menu_camera.IsActiveAndEnabled && menu_camera.ViewportContains(Input.MousePosition) && mys_detektor.zalozka_ukazana) return;
        zoom_okolo(Input.MousePosition, cam.OrthographicSize * MathF.Pow(1 - koliesko_zoom, w));
    }

    /// <summary>Sets the size, clamped, keeping the world point under <paramref name="screen"/> in place.</summary>
    public void zoom_okolo(Vector2 screen, float velkost)
    {
        var pred = cam.ScreenToWorldPoint(screen);
        nastav_velkost(velkost);
        var po = cam.ScreenToWorldPoint(screen);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + pred.X - po.X, p.Y + pred.Y - po.Y, p.Z);
    }

    public void nastav_velkost(float v)
    {
        if (!float.IsFinite(v)) return;
        cam.OrthographicSize = MathF.Max(min_velkost, Math.Clamp(v, minZoom, maxZoom));
    }

    /// <summary>The world point under a screen point, at depth 0.</summary>
    public Vector3 svet(Vector2 screen)
    {
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector3(w.X, w.Y, 0);
    }

    /// <summary>The one pointer when exactly one is down (or just lifted).</summary>
    public static bool jeden(out Touch t)
    {
        if (Input.TouchCount == 1)
        {
            t = Input.GetTouch(0);
            return true;
        }
        t = default;
        return false;
    }

    void posuvanie()
    {
        if (!jeden(out var t)) { drzi = false; return; }
        if (t.Phase == TouchPhase.Began)
        {
            drzi = true;
            startMousePos = svet(t.Position);
            // a control under the pointer (an icon, a tab, a template) took this press before the camera saw it
            if (zakaz_drag || nedraguj_lebo_ikona) return;
            if (je_na_ovladaci(t.Position))
            {
                nedraguj_lebo_ikona = true;
                return;
            }
            odprac_obdlznik();
            uvolni_vyber();
            odznac_vsetko();
            return;
        }
        if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            drzi = false;
            nedraguj_lebo_ikona = false;
            return;
        }
        if (!drzi || zakaz_drag || nedraguj_lebo_ikona) return;
        var teraz = svet(t.Position);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + startMousePos.X - teraz.X, p.Y + startMousePos.Y - teraz.Y, p.Z);
    }

    /// <summary>
    /// A press on a control never pans: the interface, a tab header, the shelf of an open tab, or the panels.
    /// </summary>
    public bool je_na_ovladaci(Vector2 screen)
    {
        if (CanvasSystem.Raycast(screen) != null) return true;
        foreach (var c in new[] { cam, menu_camera })
        {
            if (c == null || !c.IsActiveAndEnabled) continue;
            foreach (var col in WorldPointer.PickAll(c, screen))
            {
                var n = col.GameObject.Name;
                if (n.Contains("properties") || n.Contains("save_menu") || n.Contains("load_menu") || n.Contains(Cesty.editor.zalozka) || n.Contains("_btn") || n.Contains("ikona"))
                    return true;
            }
        }
        return false;
    }

    void gumova_vyber()
    {
        if (!jeden(out var t) || obdlznik == null) return;
        if (t.Phase == TouchPhase.Began)
        {
            startMousePos = svet(t.Position);
            drzi = true;
            return;
        }
        if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) { drzi = false; nedraguj_lebo_ikona = false; return; }
        if (!drzi) return;
        var teraz = svet(t.Position);
        var stred = (startMousePos + teraz) / 2;
        obdlznik.Transform.Position = new Vector3(stred.X, stred.Y, 0);
        float k = Panko.content.EditorArt.RectangleUnits;
        obdlznik.Transform.LocalScale = new Vector3(MathF.Abs(teraz.X - startMousePos.X) * k, MathF.Abs(teraz.Y - startMousePos.Y) * k, k);
    }

    /// <summary>Whether a menu of the editor is open (the save, load, options or sharing menu).</summary>
    public bool menu_otvorene()
    {
        var sl = editacia?.GetComponent<Panko.levels.save_load>();
        return (options_menu != null && options_menu.ActiveSelf) || (sl != null && sl.otvorene_menu() != null);
    }
}
