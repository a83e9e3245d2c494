using Panko.Platform;
using Panko.hero;

namespace Panko.game;

/// <summary>The button that switches the touch controls between joystick and buttons.</summary>
public class nastavovac_controls : Component
{
    public Label textik;

    protected override void Start()
    {
        textik ??= Hladanie.povinne_dieta(GameObject, Cesty.scena.textik, nameof(nastavovac_controls))?.GetComponent<Label>();
        nastav_textik();
    }

    public void nastav_textik()
    {
        if (textik != null) textik.Text = _ovladanie.typ_ovladania == 1 ? "controls:\njoystick" : "controls:\nbuttons";
        // the menu has no touch panel; a level does
        GameObject.Find(Cesty.ovladanie.canvas_ovladanie)?.GetComponent<_ovladanie>()?.nastav_buttony();
    }

    /// <summary>Bound to the button's click.</summary>
    public void controls_btn_click()
    {
        _ovladanie.typ_ovladania = _ovladanie.typ_ovladania == 1 ? 2 : 1;
        nastav_textik();
        Preferences.SetInt("typ_ovladania", _ovladanie.typ_ovladania);
        Preferences.Save();
    }
}
