using Panko.Platform;

namespace Panko.game;

/// <summary>Standard button behaviour: hover and click sounds and the hand cursor.</summary>
public class moj_btn_skript : Component
{
    public bool zvuk_over = true;
    public bool zvuk_click = true;
    [NonSerialized] public PlaySound ps;
    [NonSerialized] public set_cursor sc;
    [NonSerialized] Selectable sel;
    [NonSerialized] System.Numerics.Vector3 mierka = System.Numerics.Vector3.One;
    [NonSerialized] float zvacsenie = 1;

    public const float mierka_nad = 1.06f, mierka_stlacene = 0.95f;   // the look of a hovered or focused, and a pressed button
    const float rychlost_mierky = 14f;                                  // how fast the look follows, per real second

    protected override void Start()
    {
        ps = Hladanie.povinny<PlaySound>(Cesty.scena.canvas_gramec, nameof(moj_btn_skript));
        sc = Camera.Main?.GetComponent<set_cursor>();
        sel = GetComponent<Selectable>();
        mierka = Transform.LocalScale;
        var v = GetComponent<moj_btn_vlastnosti>();
        if (v != null)
        {
            zvuk_over = v.zvuk_over;
            zvuk_click = v.zvuk_click;
        }
    }

    // a button grows a little under the pointer or the keyboard's focus and gives a little when pressed;
    // real time, so the pause panel's buttons answer too
    protected override void Update()
    {
        if (sel == null) return;
        float ciel = !sel.IsInteractable ? 1 : sel.IsPressed ? mierka_stlacene : sel.IsHovered || sel.HasKeyboardFocus ? mierka_nad : 1;
        if (zvacsenie == ciel) return;
        zvacsenie += (ciel - zvacsenie) * MathF.Min(1, rychlost_mierky * Time.UnscaledDeltaTime);
        if (MathF.Abs(zvacsenie - ciel) < 0.002f) zvacsenie = ciel;
        Transform.LocalScale = mierka * zvacsenie;
    }

    protected override void OnPointerEnter(PointerEvent e)
    {
        if (zvuk_over) ps?.zahraj_shot("button_over");
        sc?.ruka_zapni();
    }

    protected override void OnPointerExit(PointerEvent e) => sc?.ruka_vypni();

    protected override void OnPointerClick(PointerEvent e)
    {
        if (zvuk_click) ps?.zahraj_shot("button_click");
    }
}

/// <summary>Per-button override of the hover and click sounds.</summary>
public class moj_btn_vlastnosti : Component
{
    public bool zvuk_over = true;
    public bool zvuk_click = true;
}
