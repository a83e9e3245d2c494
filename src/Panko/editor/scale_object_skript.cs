using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.editor;

/// <summary>
/// A scale handle (one each side of a single selected object): dragging it stretches the object along its own
/// axes by the ratio of the pointer's distances from the centre now and at the press, never below a minimum
/// and never through the centre into a mirror.
/// </summary>
public class scale_object_skript : editor_nastroj
{
    public Vector3 start_point, start_scale, end_point;
    public const float najmensia = 0.01f;       // the rectangle's smallest scale
    public const float skry_ikonu_pod = 0.03f;   // the move icon hides when the rectangle is this thin both ways
    const float na_osi = 1e-4f;                  // a press this near an axis of the centre says nothing along it

    [NonSerialized] bool drzany;
    [NonSerialized] GameObject objekt;
    [NonSerialized] Vector3 objekt_scale, objekt_offset;

    protected override void OnPointerDown(PointerEvent e) => stlac(DC?.svet(e.ScreenPosition) ?? Vector3.Zero);

    public void stlac(Vector3 bod)
    {
        if (v_palete() || frame == null || DC?.obdlznik == null) return;
        var objekty = DC.objekty_vo_vybere();
        if (objekty.Count != 1) return;
        zacni_nastroj(true);
        objekt = objekty[0];
        start_point = bod;
        start_scale = DC.obdlznik.Transform.LocalScale;
        objekt_scale = objekt.Transform.LocalScale;
        // the object's place relative to the frame, along the object's own axes
        objekt_offset = na_osi_objektu(objekt.Transform.Position - frame.Position, -objekt.Transform.Angle);
        drzany = true;
    }

    protected override void Update()
    {
        nasleduj_okraj();
        if (!drzany) return;
        if (!drzi_sa())
        {
            pusti();
            return;
        }
        tahaj(bod_ukazovatela());
    }

    /// <summary>The factors (fx, fy) that a drag from the press to <paramref name="bod"/> gives, with the rules applied.</summary>
    public Vector2 faktory(Vector3 bod, bool keep_ratio)
    {
        var rect = DC.obdlznik.Transform;
        var s = rect.InverseTransformPoint(start_point);
        var e = rect.InverseTransformPoint(bod);
        bool mx = MathF.Abs(s.X) > na_osi, my = MathF.Abs(s.Y) > na_osi;
        float fx = mx ? e.X / s.X : 1, fy = my ? e.Y / s.Y : 1;
        if (!float.IsFinite(fx)) fx = 1;
        if (!float.IsFinite(fy)) fy = 1;
        if (fx * start_scale.X < najmensia) fx = najmensia / start_scale.X;
        if (fy * start_scale.Y < najmensia) fy = najmensia / start_scale.Y;
        if (keep_ratio)
        {
            // a press on an axis says nothing along it: the other axis decides for both
            float f = mx && my ? MathF.Max(fx, fy) : mx ? fx : my ? fy : 1;
            fx = fy = f;
        }
        return new Vector2(fx, fy);
    }

    public void tahaj(Vector3 bod)
    {
        if (objekt == null || DC?.obdlznik == null) return;
        end_point = bod;
        bool keep = objekt.GetComponent<vlastnosti_obj>()?.moj_keep_ratio ?? false;
        var f = faktory(bod, keep);
        var rect = DC.obdlznik.Transform;
        var nova_rect = new Vector3(f.X * start_scale.X, f.Y * start_scale.Y, start_scale.Z);
        var nova = new Vector3(objekt_scale.X * f.X, objekt_scale.Y * f.Y, objekt_scale.Z);
        var miesto = frame.Position + na_osi_objektu(new Vector3(objekt_offset.X * f.X, objekt_offset.Y * f.Y, 0), objekt.Transform.Angle);
        if (!konecne(nova_rect) || !konecne(nova) || !konecne(miesto)) return;
        rect.LocalScale = nova_rect;
        objekt.Transform.LocalScale = nova;
        objekt.Transform.Position = miesto with { Z = objekt.Transform.Position.Z };
        var ikona = DC.ikona_move?.GetComponent<SpriteRenderer>();
        if (ikona != null) ikona.Enabled = !(nova_rect.X < skry_ikonu_pod && nova_rect.Y < skry_ikonu_pod);
    }

    // the handle stands outside the rectangle's own edge, on its side
    void nasleduj_okraj()
    {
        var rect = DC?.obdlznik;
        if (rect == null || rect.Transform.Parent != frame) return;
        var edge = rect.Transform.Find(GameObject.Name == Cesty.editor.ikona_left ? Cesty.editor.edge_left : Cesty.editor.edge_right);
        if (edge != null) Transform.Position = mimo(rect.Transform.Position, edge.Position);
    }

    public void pusti()
    {
        drzany = false;
        objekt = null;
        var ikona = DC?.ikona_move?.GetComponent<SpriteRenderer>();
        if (ikona != null) ikona.Enabled = true;
        skonci_nastroj();
        DC?.odznac_vsetko();
        historia_zmien.zaznamenaj();
    }

    static Vector3 na_osi_objektu(Vector3 v, float uhol)
    {
        float a = uhol * MathF.PI / 180;
        return new Vector3(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a), 0);
    }
}
