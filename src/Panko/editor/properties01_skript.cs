/*
 * Binds a column of controls to the record of whatever drag_camera_skript.selected holds at that
 * moment. Start looks the controls up by name and hooks one handler to each; nastav_podla_objektu
 * then lays out and fills them for the current selection, through setters that raise no change
 * event. A player's change runs the other way: the handler rounds the value and passes it to
 * zmena, which writes the record, refreshes the label and calls the history. Apart from that, the
 * panel slides between three x positions, and whether it is fully open is kept in a static flag on
 * obdlznik_selector_skript.
 */
using System.Globalization;
using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;
using Panko.levels;

namespace Panko.editor;

/// <summary>
/// The property panel: stacks the controls the one selected object offers, top down with a gap between them,
/// fills them from its record (without writing the record back) and writes every change the player makes
/// into the record, and for colour, hero look and text straight into the object.
/// </summary>
public class properties01_skript : Component
{
    /// <summary>
    /// Goes down from zaciatok as controls are stacked, so it stays negative; its absolute value is
    /// the height used so far.
    /// </summary>
    public float posun;                 // the running y of the next control while stacking
    public float medzi = 15;            // gap between controls
    public const float zaciatok = -10;  // y of the first control
    /// <summary>
    /// A smaller x is further out: at 391 the panel is hidden, at 268 its tab peeks in, at 0 it is
    /// fully open.
    /// </summary>
    public const float x_skryte = 391, x_vykuk = 268, x_otvorene = 0;
    public const float cas_posunu = 0.5f;
    public const int max_hero = 12;

    /// <summary>The controls in stacking order, by their names under the panel.</summary>
    public static readonly string[] poradie =
    {
        "picker", "collide_toggle", "static_toggle", "soft_toggle", "density_slider", "hero_slider",
        "limit_angle_toggle", "upper_angle_slider", "lower_angle_slider", "use_motor_toggle", "motor_speed_slider",
        "motor_torque_slider", "limit_range_toggle", "upper_range_slider", "lower_range_slider", "use_motor_toggle2",
        "motor_speed_slider2", "motor_force_slider", "timer_slider", "input_field",
    };

    /// <summary>
    /// Holds just the controls found under the panel, so a lookup by any other name gives null and
    /// the step that asked for it is skipped. Empty also means that Start has not filled it yet.
    /// </summary>
    [NonSerialized] readonly Dictionary<string, GameObject> prvky = new();
    [NonSerialized] ColorPicker picker;
    [NonSerialized] InputField input_field;
    [NonSerialized] RectTransform rect;

    /// <summary>
    /// Looked up afresh on each use, so a handler writes to the object selected now, not to the one
    /// the panel was filled for. It is null when nothing is selected or the object has no
    /// vlastnosti_obj.
    /// </summary>
    static vars zaznam => drag_camera_skript.selected?.GetComponent<vlastnosti_obj>()?.vars;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        // Without a "controls" child the controls are looked for directly under the panel.
        var obsah = Transform.Find("controls") ?? Transform;
        foreach (var n in poradie)
        {
            var t = obsah.Find(n);
            if (t != null) prvky[n] = t.GameObject;
        }
        picker = prvok("picker")?.GetComponent<ColorPicker>();
        picker?.OnColorChanged.AddListener(color_changed);
        // The quiet setter gives the picker a starting colour without running color_changed, which
        // was hooked just above.
        picker?.SetColorWithoutNotify(Color.White);
        input_field = prvok("input_field")?.GetComponent<InputField>();
        input_field?.OnValueChanged.AddListener(input_field_changed);
        // A new control needs its name in poradie, a case in ponuka, a handler here and a fill
        // line in nastav_podla_objektu; without the ponuka case it is hidden whenever the panel is
        // filled.
        toggle("collide_toggle", collide_changed);
        toggle("static_toggle", static_changed);
        toggle("soft_toggle", soft_changed);
        slider("density_slider", density_changed);
        slider("hero_slider", hero_changed);
        toggle("limit_angle_toggle", limit_angle_changed);
        slider("upper_angle_slider", upper_angle_changed);
        slider("lower_angle_slider", lower_angle_changed);
        toggle("use_motor_toggle", use_motor_changed);
        slider("motor_speed_slider", motor_speed_changed);
        slider("motor_torque_slider", motor_torque_changed);
        toggle("limit_range_toggle", limit_range_changed);
        slider("upper_range_slider", upper_range_changed);
        slider("lower_range_slider", lower_range_changed);
        toggle("use_motor_toggle2", use_motor_changed2);
        slider("motor_speed_slider2", motor_speed_changed2);
        slider("motor_force_slider", motor_force_changed);
        slider("timer_slider", timer_changed);
        // Put straight to the hidden place, with no slide, so the panel does not show before
        // something calls for it.
        Transform.LocalPosition = Transform.LocalPosition with { X = x_skryte };
    }

    GameObject prvok(string n) => prvky.TryGetValue(n, out var go) ? go : null;

    void toggle(string n, Action<bool> a) => prvok(n)?.GetComponent<Toggle>()?.OnValueChanged.AddListener(a);

    void slider(string n, Action<float> a) => prvok(n)?.GetComponent<Slider>()?.OnValueChanged.AddListener(a);

    /// <summary>Which controls <paramref name="p"/> offers, in stacking order.</summary>
    public static bool ponuka(vlastnosti_obj p, string n) => n switch
    {
        "picker" => p.ukaz_color,
        "collide_toggle" => p.ukaz_collide,
        "static_toggle" => p.ukaz_static,
        "soft_toggle" => p.ukaz_soft,
        "density_slider" => p.ukaz_density,
        "hero_slider" => p.ukaz_hero,
        "limit_angle_toggle" => p.ukaz_limit_angle,
        "upper_angle_slider" => p.ukaz_upper_angle,
        "lower_angle_slider" => p.ukaz_lower_angle,
        "use_motor_toggle" => p.ukaz_use_motor,
        "motor_speed_slider" => p.ukaz_motor_speed,
        "motor_torque_slider" => p.ukaz_motor_torque,
        "limit_range_toggle" => p.ukaz_limit_range,
        "upper_range_slider" => p.ukaz_upper_range,
        "lower_range_slider" => p.ukaz_lower_range,
        "use_motor_toggle2" => p.ukaz_use2_motor,
        "motor_speed_slider2" => p.ukaz_motor2_speed,
        "motor_force_slider" => p.ukaz_motor_force,
        "timer_slider" => p.ukaz_timer,
        "input_field" => p.ukaz_input_field,
        _ => false,
    };

    /// <summary>Fills the panel for the selected object: its controls stacked, their values from its record.</summary>
    public void nastav_podla_objektu()
    {
        var go = drag_camera_skript.selected;
        var p = go?.GetComponent<vlastnosti_obj>();
        if (p == null) return;
        // With no controls looked up yet, the stacking below would find nothing to place, so the
        // lookup is run first.
        if (prvky.Count == 0) Start();
        posun = zaciatok;
        // Alpha is forced to 1 for the picker alone; the object's own transparency stays on its
        // sprite, and color_changed keeps it there. An object without a tinted sprite leaves the
        // picker's colour as it was.
        if (LevelBuilder.Tinted(go) is { } sprite) picker?.SetColorWithoutNotify(sprite.Color with { A = 1 });
        foreach (var n in poradie)
        {
            var c = prvok(n);
            if (c == null) continue;
            // A control that is not offered is hidden and takes no room, so the next one moves up
            // into its place.
            if (!ponuka(p, n)) { c.SetActive(false); continue; }
            c.Transform.LocalPosition = c.Transform.LocalPosition with { Y = posun };
            c.SetActive(true);
            // The gap is added after the last control too. With heights 30 and 50, posun goes from
            // -10 to -55 to -120, which makes the content 120 high and the panel 170.
            posun -= vyska(c) + medzi;
        }
        // These setters must stay the quiet kind: a notifying one would run the change handlers,
        // which would write rounded values back into the record and add history entries just
        // because an object was selected.
        var r = p.vars;
        nastav_toggle("collide_toggle", r.collide);
        nastav_toggle("static_toggle", r.staticc);
        nastav_toggle("soft_toggle", r.soft);
        nastav_slider("density_slider", r.density);
        nastav_slider("hero_slider", r.hero);
        nastav_toggle("limit_angle_toggle", r.limit_angle);
        nastav_slider("upper_angle_slider", r.upper_angle);
        nastav_slider("lower_angle_slider", r.lower_angle);
        nastav_toggle("use_motor_toggle", r.use_motor);
        nastav_slider("motor_speed_slider", r.motor_speed);
        nastav_slider("motor_torque_slider", r.motor_torque);
        nastav_toggle("limit_range_toggle", r.limit_range);
        nastav_slider("upper_range_slider", r.upper_range);
        nastav_slider("lower_range_slider", r.lower_range);
        nastav_toggle("use_motor_toggle2", r.use2_motor);
        nastav_slider("motor_speed_slider2", r.motor2_speed);
        nastav_slider("motor_force_slider", r.motor_force);
        nastav_slider("timer_slider", r.timer);
        input_field?.SetTextWithoutNotify(r.text);
        var obsah = Transform.Find("controls")?.GameObject.GetComponent<RectTransform>();
        if (obsah != null) obsah.SizeDelta = obsah.SizeDelta with { Y = MathF.Abs(posun) };
        if (rect != null) rect.SizeDelta = rect.SizeDelta with { Y = MathF.Abs(posun) + vyska_hlavicky };
        // posun still at its start means that no control was offered, so there is nothing to show.
        // Any running slide is stopped first, or it would go on moving the panel after it is put
        // away.
        if (posun == zaciatok)
        {
            Tweens.KillOwner(Transform);
            Transform.LocalPosition = Transform.LocalPosition with { X = x_skryte };
        }
    }

    /// <summary>Room above the controls for the panel's title.</summary>
    public const float vyska_hlavicky = 50;

    /// <summary>
    /// A control without a RectTransform counts as height 0, so it adds only the gap to the stack.
    /// </summary>
    static float vyska(GameObject c) => c.GetComponent<RectTransform>()?.SizeDelta.Y ?? 0;

    void nastav_toggle(string n, bool v) => prvok(n)?.GetComponent<Toggle>()?.SetIsOnWithoutNotify(v);

    void nastav_slider(string n, float v)
    {
        var s = prvok(n)?.GetComponent<Slider>();
        if (s == null) return;
        s.SetValueWithoutNotify(v);
        // The quiet setter does not reach the change handler that would refresh the label, so it
        // is written here. It shows the record's value as stored, without the rounding a handler
        // applies.
        popis(n, v);
    }

    // a slider's label shows the value written
    void popis(string slider_meno, float v)
    {
        var c = prvok(slider_meno);
        var label = c?.Transform.Find("txt")?.GameObject.GetComponent<Label>();
        if (label == null) return;
        // The caption component sits on the label's own object. Without it the text is a space and
        // the number.
        var caption = c.Transform.Find("txt")?.GameObject.GetComponent<popis_prvku>()?.text ?? "";
        // The invariant culture keeps a point as the decimal mark whatever the system's language,
        // as in 0.5.
        label.Text = caption + " " + v.ToString(CultureInfo.InvariantCulture);
    }

    // ---- the panel's place ----

    /// <summary>0 hides the panel, 1 shows its tab (unless it is fully open); other values leave it.</summary>
    public void posun_panel(int stav)
    {
        if (stav == 0)
        {
            Tweens.KillOwner(Transform);
            Tweens.LocalMoveX(Transform, x_skryte, cas_posunu);
            // The flag changes as the slide begins, not when it ends, so a call made during the
            // slide already sees the panel as not open.
            obdlznik_selector_skript.properties01_ukazane = false;
        }
        else if (stav == 1 && !obdlznik_selector_skript.properties01_ukazane)
        {
            Tweens.KillOwner(Transform);
            Tweens.LocalMoveX(Transform, x_vykuk, cas_posunu);
        }
    }

    /// <summary>The panel's tab: opens it fully, or back to the tab when it is open.</summary>
    public void ukaz_cele_properties_menu()
    {
        // The slide under way is stopped before a new one starts, so that two do not pull the
        // panel's x in different directions.
        Tweens.KillOwner(Transform);
        if (obdlznik_selector_skript.properties01_ukazane)
        {
            obdlznik_selector_skript.properties01_ukazane = false;
            Tweens.LocalMoveX(Transform, x_vykuk, cas_posunu);
            return;
        }
        Tweens.LocalMoveX(Transform, x_otvorene, cas_posunu);
        obdlznik_selector_skript.properties01_ukazane = true;
    }

    // ---- the value rules ----

    /// <summary>Whole numbers toward zero.</summary>
    public static float cele(float v) => MathF.Truncate(v);

    /// <summary>Tenths, an exact half going to the even tenth.</summary>
    public static float desatiny(float v) => (float)(Math.Round((double)v * 10, MidpointRounding.ToEven) / 10);

    /// <summary>Hundredths, an exact half going to the even hundredth.</summary>
    public static float stotiny(float v) => (float)(Math.Round((double)v * 100, MidpointRounding.ToEven) / 100);

    // ---- change handlers: nothing happens with nothing selected ----

    void zmena(Action<vars> zapis, string slider_meno = null, float? hodnota = null)
    {
        // The record is taken once and checked before anything is written, so a change with no
        // selection also leaves the label and the history alone. The history is called last, when
        // the record already holds the new value.
        var r = zaznam;
        if (r == null) return;
        zapis(r);
        if (slider_meno != null && hodnota is { } h) popis(slider_meno, h);
        historia_zmien.zaznamenaj();
    }

    public void collide_changed(bool v) => zmena(r => r.collide = v);
    public void static_changed(bool v) => zmena(r => r.staticc = v);
    public void soft_changed(bool v) => zmena(r => r.soft = v);
    /// <summary>
    /// The record and the label get the same rounded number, while the slider itself is not moved:
    /// at 3.9 both say 3 and the handle stays where it was dragged.
    /// </summary>
    public void density_changed(float v) => zmena(r => r.density = cele(v), "density_slider", cele(v));
    public void limit_angle_changed(bool v) => zmena(r => r.limit_angle = v);
    public void upper_angle_changed(float v) => zmena(r => r.upper_angle = cele(v), "upper_angle_slider", cele(v));
    public void lower_angle_changed(float v) => zmena(r => r.lower_angle = cele(v), "lower_angle_slider", cele(v));
    public void use_motor_changed(bool v) => zmena(r => r.use_motor = v);
    public void motor_torque_changed(float v) => zmena(r => r.motor_torque = cele(v), "motor_torque_slider", cele(v));
    public void motor_speed_changed(float v) => zmena(r => r.motor_speed = cele(v), "motor_speed_slider", cele(v));
    /// <summary>
    /// Kept in tenths: 0.25 becomes 0.2 and 0.75 becomes 0.8, since both are exact halves and go to
    /// the even tenth.
    /// </summary>
    public void timer_changed(float v) => zmena(r => r.timer = desatiny(v), "timer_slider", desatiny(v));
    public void limit_range_changed(bool v) => zmena(r => r.limit_range = v);
    /// <summary>
    /// Kept in hundredths, so 0.125 becomes 0.12 and 0.375 becomes 0.38.
    /// </summary>
    public void upper_range_changed(float v) => zmena(r => r.upper_range = stotiny(v), "upper_range_slider", stotiny(v));
    public void lower_range_changed(float v) => zmena(r => r.lower_range = stotiny(v), "lower_range_slider", stotiny(v));
    public void use_motor_changed2(bool v) => zmena(r => r.use2_motor = v);
    public void motor_force_changed(float v) => zmena(r => r.motor_force = cele(v), "motor_force_slider", cele(v));
    public void motor_speed_changed2(float v) => zmena(r => r.motor2_speed = cele(v), "motor_speed_slider2", cele(v));

    /// <summary>The hero look, 1 to 12: the placeholder wears it at once.</summary>
    public void hero_changed(float v)
    {
        // Truncated first, then clamped: 0.9 gives 1, 12.9 gives 12 and 15 gives 12. The result is
        // a 1-based number, as ukaz_look expects.
        int h = Math.Clamp((int)cele(v), 1, max_hero);
        zmena(r => r.hero = h, "hero_slider", h);
        // zmena returns quietly when there is no record, so the check is made again before the
        // object's look is touched.
        if (zaznam != null) ukaz_look(drag_camera_skript.selected, h);
    }

    /// <summary>Every look part of <paramref name="go"/> shows sprite <paramref name="hero"/> (1-based) of its own list.</summary>
    public static void ukaz_look(GameObject go, int hero)
    {
        if (go == null) return;
        foreach (var t in go.GetComponentsInChildren<typ_skript>(true))
        {
            var sr = t.GetComponent<SpriteRenderer>();
            // Each part has its own list, which may be shorter than the hero number or hold an
            // empty place; such a part keeps the sprite it has. Hero 3 takes obr[2].
            if (sr != null && hero >= 1 && hero <= t.obr.Count && t.obr[hero - 1] != null) sr.Sprite = t.obr[hero - 1];
        }
    }

    public void color_changed(Color c)
    {
        var go = drag_camera_skript.selected;
        var r = zaznam;
        if (r == null) return;
        var sprite = LevelBuilder.Tinted(go);
        // Only red, green and blue come from the picker. Alpha is read back from the sprite, so a
        // half-transparent object stays so after recolouring.
        if (sprite != null) sprite.Color = new Color(c.R, c.G, c.B, sprite.Color.A);
        zmena(x => { x.color_r = c.R; x.color_g = c.G; x.color_b = c.B; });
    }

    public void input_field_changed(string text)
    {
        var go = drag_camera_skript.selected;
        // A record can only come from a selected object, so past this check go is not null.
        if (zaznam == null) return;
        zmena(r => r.text = text);
        // The text is in the record even when the object has no such label child; the label only
        // shows it at once.
        var label = go.Transform.Find(Panko.content.palette.SignKind.Label)?.GameObject.GetComponent<TextRenderer>();
        if (label != null) label.Text = text;
    }
}
