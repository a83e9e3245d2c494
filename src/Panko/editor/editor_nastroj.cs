using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.editor;

/// <summary>
/// What the tool icons share: the camera controller and frame they act through, the pointer's world point,
/// and the rule that an icon belonging to a palette template never acts.
/// </summary>
public abstract class editor_nastroj : Component
{
    [NonSerialized] drag_camera_skript dc;

    protected drag_camera_skript DC => dc ??= Camera.Main?.GetComponent<drag_camera_skript>();

    protected Transform frame => DC?.obdlznik2?.Transform;

    /// <summary>True when this icon's chain of parents ends in the palette: such icons do nothing.</summary>
    protected bool v_palete()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (t.Parent == null && t.GameObject.Name == Cesty.editor.menu) return true;
        return false;
    }

    /// <summary>The pointer's world point now (the single pointer, or the mouse).</summary>
    protected Vector3 bod_ukazovatela()
    {
        var screen = drag_camera_skript.jeden(out var t) ? t.Position : Input.MousePosition;
        return DC?.svet(screen) ?? Vector3.Zero;
    }

    /// <summary>Whether the pointer that pressed the tool is still down.</summary>
    protected static bool drzi_sa() => Input.TouchCount > 0 && !(Input.TouchCount == 1 && Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled);

    /// <summary>Panning off and the rectangle picking nothing while the tool is held.</summary>
    protected void zacni_nastroj(bool vypni_kameru)
    {
        var d = DC;
        if (d == null) return;
        d.zakaz_drag = true;
        d.nedraguj_lebo_ikona = true;
        var col = d.obdlznik?.GetComponent<Collider>();
        if (col != null) col.Enabled = false;
        if (vypni_kameru) d.Enabled = false;
    }

    protected void skonci_nastroj()
    {
        var d = DC;
        if (d == null) return;
        d.zakaz_drag = false;
        d.Enabled = true;
    }

    /// <summary>Icons stand this far outside the rectangle (world units at the camera's start size), so a small
    /// object stays visible and pressable between them.</summary>
    public const float odstup_ikon = 0.42f;

    /// <summary>A point of the rectangle's outline pushed outwards, away from its centre, by the icon gap.</summary>
    public static Vector3 mimo(Vector3 stred, Vector3 bod)
    {
        var d = bod - stred;
        d.Z = 0;
        float k = odstup_ikon * (Camera.Main?.OrthographicSize ?? 7) / 7;
        var v = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.UnitY;
        return (bod + v * k) with { Z = 0 };
    }

    /// <summary>Writes a transform value only when every part of it is a finite number.</summary>
    protected static bool konecne(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
