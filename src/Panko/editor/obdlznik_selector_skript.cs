using System.Numerics;
using Panko.Platform;
using Panko.game;
using static Panko.content.EditorArt;

namespace Panko.editor;

/// <summary>
/// The selection rectangle: while the rubber band is dragged it picks the objects it overlaps, and when the
/// pointer is released it turns the picked objects into a selection it frames, carrying the tool icons.
/// </summary>
public class obdlznik_selector_skript : Component
{
    public List<float> left = new(), bottom = new(), right = new(), top = new();
    public bool iba_jeden;                   // exactly one object picked
    public float moj_width_multiplier = 80;  // outline width = the camera's size / this
    public static bool properties01_ukazane; // the property panel is fully open
    public const float min_plocha_pre_viac = 2f;   // scale above which a rectangle picks more than the first object

    [NonSerialized] drag_camera_skript dc;
    [NonSerialized] LineRenderer obrys_ciara;
    [NonSerialized] readonly HashSet<GameObject> v_obdlzniku = new();

    const float pol = 0.5f / RectangleUnits;  // half the rectangle's square, local units

    protected override void Awake()
    {
        obrys_ciara = GetComponent<LineRenderer>();
        if (obrys_ciara != null)
        {
            obrys_ciara.UseWorldSpace = false;
            obrys_ciara.Loop = true;
            obrys_ciara.Points = new[] { new Vector3(-pol, -pol, 0), new Vector3(pol, -pol, 0), new Vector3(pol, pol, 0), new Vector3(-pol, pol, 0) };
        }
    }

    protected override void Start() => dc = Camera.Main?.GetComponent<drag_camera_skript>();

    protected override void Update()
    {
        dc ??= Camera.Main?.GetComponent<drag_camera_skript>();
        if (dc?.cam != null && obrys_ciara != null) obrys_ciara.Width = dc.cam.OrthographicSize / moj_width_multiplier;
        var col = GetComponent<Collider>();
        if (dc == null || col == null || !col.Enabled) return;
        prekryvy();
    }

    /// <summary>A fresh rubber band remembers nothing it overlapped.</summary>
    public void zacni() => v_obdlzniku.Clear();

    public void zabudni() => v_obdlzniku.Clear();

    /// <summary>The rectangle's own box in the world (it is upright while it picks).</summary>
    public WorldRect box()
    {
        var s = Transform.LossyScale;
        var p = Transform.Position;
        float hx = MathF.Abs(s.X) * pol, hy = MathF.Abs(s.Y) * pol;
        return WorldRect.FromEdges(p.X - hx, p.Y - hy, p.X + hx, p.Y + hy);
    }

    /// <summary>An object starts overlapping: picked when nothing is yet, or when the rectangle is big. One that
    /// stops overlapping is unpicked.</summary>
    void prekryvy()
    {
        if (dc.editacia == null || dc.transformator == null) return;
        var r = box();
        var s = Transform.LossyScale;
        bool velky = MathF.Abs(s.X) > min_plocha_pre_viac && MathF.Abs(s.Y) > min_plocha_pre_viac;
        var kandidati = dc.editacia.Transform.Children.Select(t => t.GameObject)
            .Concat(dc.transformator.Transform.Children.Select(t => t.GameObject)).ToList();
        foreach (var go in kandidati)
        {
            if (go.GetComponent<mys_detektor>() == null) continue;
            bool teraz = obrys.hranice(go) is { } h && obrys.prekryva(r, h);
            bool predtym = v_obdlzniku.Contains(go);
            if (teraz)
            {
                v_obdlzniku.Add(go);
                // looked at every frame, not only on entering: what the band covers once it is big is picked,
                // even if the band first touched it while it was small
                if (go.Transform.Parent == dc.editacia.Transform && (dc.transformator.Transform.ChildCount == 0 || velky)) dc.oznac_objekt(go);
            }
            else if (!teraz && predtym)
            {
                v_obdlzniku.Remove(go);
                if (go.Transform.Parent == dc.transformator.Transform) dc.odznac_objekt(go);
            }
        }
    }

    /// <summary>The pointer was released: the picked objects become the selection, framed and with their icons.</summary>
    public void dokonci_vyber()
    {
        if (dc == null) dc = Camera.Main?.GetComponent<drag_camera_skript>();
        if (dc == null) return;
        dc.zakaz_drag = false;
        var picked = dc.objekty_v_transformatore();
        if (picked.Count == 0) return;
        GameObject.SetActive(true);
        iba_jeden = picked.Count == 1;
        if (!iba_jeden) dc.ukaz_btns(true, true, 0);
        // the scale handles are for one object only
        foreach (var n in new[] { Cesty.editor.ikona_right, Cesty.editor.ikona_left })
            dc.ikona_move?.Transform.Find(n)?.GameObject.SetActive(iba_jeden);
        var col = GetComponent<Collider>();
        if (col != null) col.Enabled = false;
        v_obdlzniku.Clear();

        left.Clear(); bottom.Clear(); right.Clear(); top.Clear();
        float uhol = iba_jeden ? picked[0].Transform.Angle : 0;
        Vector3 pivot = iba_jeden ? picked[0].Transform.Position : Vector3.Zero;
        foreach (var go in picked)
        {
            if (iba_jeden) go.Transform.Angle = 0;
            if (obrys.hranice(go) is { } h)
            {
                left.Add(h.Left); bottom.Add(h.Bottom); right.Add(h.Right); top.Add(h.Top);
            }
            if (iba_jeden) go.Transform.Angle = uhol;
        }
        if (left.Count == 0)
        {
            // nothing to measure: a small box round the object's own place
            foreach (var go in picked)
            {
                var p = go.Transform.Position;
                left.Add(p.X - 0.5f); bottom.Add(p.Y - 0.5f); right.Add(p.X + 0.5f); top.Add(p.Y + 0.5f);
            }
        }
        float l = left.Min(), b = bottom.Min(), rr = right.Max(), t = top.Max();
        var stred = new Vector3((l + rr) / 2, (b + t) / 2, 0);
        if (iba_jeden && uhol != 0)
        {
            // the box was measured upright about the object's own point: turn its centre with the object
            float a = uhol * MathF.PI / 180;
            var d = stred - pivot;
            stred = pivot + new Vector3(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a), 0);
            stred.Z = 0;
        }
        var frame = dc.obdlznik2.Transform;
        if (Transform.Parent != null) Transform.SetParent(null, true);
        Transform.LocalAngle = 0;
        Transform.Position = stred;
        Transform.LocalScale = new Vector3((rr - l) * RectangleUnits, (t - b) * RectangleUnits, RectangleUnits);
        frame.LocalScale = Vector3.One;
        frame.LocalAngle = 0;
        frame.Position = stred;
        foreach (var go in picked) go.Transform.SetParent(frame, true);
        Transform.SetParent(frame, true);
        var move = dc.ikona_move;
        if (iba_jeden) Transform.Angle = uhol;
        if (move != null)
        {
            move.Transform.SetParent(frame, true);
            move.Transform.Position = new Vector3(stred.X, stred.Y, 0);
            move.Transform.Angle = iba_jeden ? uhol : 0;
        }
        dc.ukaz_ikony(true);
        dc.nastav_normal();
        dc.nastav_ukaz_btn();
        historia_zmien.zaznamenaj();
    }
}
