/*
 * Builds the property panel beyond the canvas's right edge, as a tab strip on the left and a
 * backed area of controls beside it. The sizes derive from the constants of properties01_skript,
 * so the layout and the script that slides the panel agree on how far it is hidden. The tab's
 * click goes to that script, and the controls are created here with their names, captions and
 * ranges only.
 */
using System.Numerics;
using Panko.Platform;
using Panko.editor;
using Panko.game;
using static Panko.content.ui.SceneKit;
using static Panko.content.ui.EditorUiKit;

namespace Panko.content.scenes;

/// <summary>
/// The property panel "properties01" on the right edge: its tab sticks out while it peeks, and its twenty
/// controls are stacked by <see cref="properties01_skript"/> for the object selected.
/// </summary>
public static class EditorPanel
{
    public const float Width = properties01_skript.x_skryte;
    const float TabWidth = Width - properties01_skript.x_vykuk;   // what shows while it peeks
    /// <summary>
    /// The controls start 8 right of the tab strip and stop 12 short of the panel's right edge,
    /// which makes the 20 taken off.
    /// </summary>
    const float ControlsX = TabWidth + 8, ControlsWidth = Width - TabWidth - 20;

    public static void Build(GameObject canvas)
    {
        var panel = Child(canvas, Cesty.editor.properties01);
        // The pivot is the top right corner and x equals the full width, so the panel starts
        // wholly outside the canvas. At x_vykuk exactly TabWidth of it shows.
        Rect(panel, new Vector2(1, 1), new Vector2(1, 1), new Vector2(properties01_skript.x_skryte, -140), new Vector2(Width, 400), new Vector2(1, 1));
        var back = Child(panel, "back");
        // Narrower by TabWidth and moved right by half of that, the backing covers the panel
        // except for the tab strip.
        Rect(back, new Vector2(0, 0), new Vector2(1, 1), new Vector2(TabWidth / 2, 0), new Vector2(-TabWidth, 0));
        Image(back, Art.Get("ui_panel"), Palette.Cream, raycast: true);
        Label(back, "title", "PROPERTIES", 24, Dark, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(ControlsWidth, 36));

        // Added before the tab because the tab's click needs it; the controls do not exist yet at
        // this point, so it can only find them later.
        var props = panel.AddComponent<properties01_skript>();
        var tab = Row(panel, "properties_tab_btn", 0, -4, new Vector2(TabWidth - 4, 64));
        Image(tab, Art.Get("ui_button"), Cool, raycast: true);
        tab.AddComponent<Button>().OnClick.AddListener(props.ukaz_cele_properties_menu);
        tab.AddComponent<moj_btn_skript>();
        Label(tab, "text", "PROPS", 22, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TabWidth - 8, 60));

        var controls = Row(panel, "controls", ControlsX, -properties01_skript.vyska_hlavicky, new Vector2(ControlsWidth, 300));
        var picker = Row(controls, "picker", 0, 0, new Vector2(ControlsWidth, 150));
        picker.AddComponent<ColorPicker>();
        ToggleRow(controls, "collide_toggle", "solid", ControlsWidth);
        ToggleRow(controls, "static_toggle", "static", ControlsWidth);
        ToggleRow(controls, "soft_toggle", "soft", ControlsWidth);
        SliderRow(controls, "density_slider", "density", ControlsWidth, 0, 50);
        SliderRow(controls, "hero_slider", "hero", ControlsWidth, 1, properties01_skript.max_hero).WholeNumbers = true;
        ToggleRow(controls, "limit_angle_toggle", "limit angle", ControlsWidth);
        SliderRow(controls, "upper_angle_slider", "upper angle", ControlsWidth, -180, 180);
        SliderRow(controls, "lower_angle_slider", "lower angle", ControlsWidth, -180, 180);
        ToggleRow(controls, "use_motor_toggle", "motor", ControlsWidth);
        SliderRow(controls, "motor_speed_slider", "motor speed", ControlsWidth, -100, 100);
        SliderRow(controls, "motor_torque_slider", "motor torque", ControlsWidth, 0, 100);
        ToggleRow(controls, "limit_range_toggle", "limit range", ControlsWidth);
        SliderRow(controls, "upper_range_slider", "upper range", ControlsWidth, -10, 10);
        SliderRow(controls, "lower_range_slider", "lower range", ControlsWidth, -10, 10);
        // The "2" keeps this second motor set apart from the one above, whose captions are the
        // same. This set has a force and speeds from 0 to 50, the other a torque and speeds from
        // -100 to 100.
        ToggleRow(controls, "use_motor_toggle2", "motor", ControlsWidth);
        SliderRow(controls, "motor_speed_slider2", "motor speed", ControlsWidth, 0, 50);
        SliderRow(controls, "motor_force_slider", "motor force", ControlsWidth, 0, 1000);
        SliderRow(controls, "timer_slider", "reverse every (s)", ControlsWidth, 0, 10);
        var field = Field(controls, "input_field", "sign text", new Vector2(0, 1), new Vector2(ControlsWidth / 2, -25), new Vector2(ControlsWidth, 50), 60);
        // The field was placed by its middle; with its pivot at the top left and its position
        // zeroed, it can be stacked by its top left corner.
        var fr = field.GetComponent<RectTransform>();
        fr.Pivot = new Vector2(0, 1);
        field.Transform.LocalPosition = Vector3.Zero;
    }
}
