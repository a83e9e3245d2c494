using Panko.Platform;

namespace Panko.game;

/// <summary>Shows the hand cursor while the pointer is over this UI element, unless switched off.</summary>
public class zmen_kurzor : Component
{
    public bool aktivovane = true;

    protected override void OnPointerEnter(PointerEvent e)
    {
        if (aktivovane) Camera.Main?.GetComponent<set_cursor>()?.ruka_zapni();
    }

    protected override void OnPointerExit(PointerEvent e)
    {
        if (aktivovane) Camera.Main?.GetComponent<set_cursor>()?.ruka_vypni();
    }
}
