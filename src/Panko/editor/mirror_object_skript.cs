/*
 * Reflects the selected objects across the frame's upright axis on a press, then lets them go and
 * records the result for undo. Between presses, Update keeps the icon just below the selection
 * rectangle.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.editor;

/// <summary>The mirror action: the selection is reflected across the frame's upright axis, and let go.</summary>
public class mirror_object_skript : editor_nastroj
{
    protected override void OnPointerDown(PointerEvent e)
    {
        if (!v_palete()) zrkadluj();
    }

    protected override void OnPointerUp(PointerEvent e) => skonci_nastroj();

    // below the rectangle's lower edge, in the middle
    protected override void Update()
    {
        var rect = DC?.obdlznik;
        if (rect == null || rect.Transform.Parent != frame) return;
        var t = rect.Transform;
        // The rectangle's scale is its size times RectangleUnits, so a height of 3 puts this point
        // 1.5 units below the centre.
        var bottom = t.TransformPoint(new Vector3(0, -0.5f / Panko.content.EditorArt.RectangleUnits, 0));
        Transform.Position = mimo(t.Position, bottom);
    }

    public void zrkadluj()
    {
        var d = DC;
        if (d == null || frame == null) return;
        // False keeps the camera script running, so it can clear nedraguj_lebo_ikona on release;
        // skonci_nastroj leaves that set.
        zacni_nastroj(false);
        float t = frame.Angle;
        foreach (var go in d.objekty_vo_vybere())
        {
            var tr = go.Transform;
            var local = frame.InverseTransformPoint(tr.Position);
            var p = frame.TransformPoint(new Vector3(-local.X, local.Y, local.Z));
            float z = tr.Angle;
            tr.Position = p;
            // With the frame at 30 degrees, an object at 50 turns to 10.
            tr.Angle = 2 * t - z;
            tr.LocalScale = tr.LocalScale with { X = -tr.LocalScale.X };
        }
        d.uvolni_vyber();
        d.odprac_obdlznik();
        foreach (var ch in d.editacia.Transform.Children)
        {
            // These two keep the mirrored position but not the turn or flip.
            if (ch.GameObject.Name is not ("me" or "oponent")) continue;
            ch.LocalAngle = 0;
            ch.LocalScale = ch.LocalScale with { X = MathF.Abs(ch.LocalScale.X) };
        }
        d.odznac_vsetko();
        skonci_nastroj();
        historia_zmien.zaznamenaj();
    }
}
