using Panko.Platform;

namespace Panko.game;

/// <summary>Standard button behaviour: hover and click sounds and the hand cursor.</summary>
public class moj_btn_skript : Component
{
    public bool zvuk_over = true;
    public bool zvuk_click = true;
    [NonSerialized] public PlaySound ps;
    [NonSerialized] public set_cursor sc;

    protected override void Start()
    {
        ps = Hladanie.povinny<PlaySound>(Cesty.scena.canvas_gramec, nameof(moj_btn_skript));
        sc = Camera.Main?.GetComponent<set_cursor>();
        var v = GetComponent<moj_btn_vlastnosti>();
        if (v != null)
        {
            zvuk_over = v.zvuk_over;
            zvuk_click = v.zvuk_click;
        }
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
