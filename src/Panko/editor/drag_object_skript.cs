using System.Numerics;
using Panko.Platform;

namespace Panko.editor;

/// <summary>
/// The move icon: dragging it (or a selected object) moves the whole selection. A selection that holds a
/// terrain piece moves on the 2-unit grid; others move freely, or on the snapping grid while it is switched on
/// (Shift held moves freely).
/// </summary>
public class drag_object_skript : editor_nastroj
{
    public Vector3 offset;
    public float grid_scale = krok_mriezky;
    public bool vyber_obsahuje_teren;
    public const float krok_mriezky = 2f;        // terrain grid, units
    public const float krok_prichytenia = 0.5f;  // the snapping grid of other objects, units
    /// <summary>The snapping grid for objects that are not terrain (desktop toggle).</summary>
    public static bool prichytavanie;

    [NonSerialized] bool drzany;
    [NonSerialized] Vector3 start;

    protected override void OnPointerDown(PointerEvent e) => stlac(e.ScreenPosition);

    /// <summary>A press on the icon or on a selected object.</summary>
    public void stlac(Vector2 screen)
    {
        if (v_palete() || frame == null) return;
        zacni_nastroj(true);
        var w = DC.svet(screen);
        offset = frame.Position - w;
        start = frame.Position;
        vyber_obsahuje_teren = frame.Children.Any(c => c.GameObject.Name.Contains("terrain"));
        drzany = true;
    }

    protected override void Update()
    {
        if (!drzany) return;
        if (!drzi_sa())
        {
            pusti();
            return;
        }
        posun_na(bod_ukazovatela() + offset, Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift));
    }

    /// <summary>Moves the frame to <paramref name="ciel"/>, snapped as the selection requires.</summary>
    public void posun_na(Vector3 ciel, bool volne = false)
    {
        if (frame == null || !konecne(ciel)) return;
        vyber_obsahuje_teren = frame.Children.Any(c => c.GameObject.Name.Contains("terrain"));
        if (vyber_obsahuje_teren) ciel = na_mriezku(ciel, grid_scale);
        else if (prichytavanie && !volne) ciel = na_mriezku(ciel, krok_prichytenia);
        ciel.Z = zaokruhli(ciel.Z, grid_scale);
        frame.Position = ciel;
    }

    void pusti()
    {
        drzany = false;
        skonci_nastroj();
        historia_zmien.zaznamenaj();
    }

    /// <summary>x and y to the nearest multiple of <paramref name="krok"/> (an exact half to the even one).</summary>
    public static Vector3 na_mriezku(Vector3 p, float krok) => new(zaokruhli(p.X, krok), zaokruhli(p.Y, krok), p.Z);

    static float zaokruhli(float v, float krok) => MathF.Round(v / krok, MidpointRounding.ToEven) * krok;
}
