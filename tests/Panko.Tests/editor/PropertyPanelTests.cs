/*
 * Covers the property panel in both directions: the selected object's ukaz_ flags decide which
 * controls show, and the controls' handlers write into that object's record. Place leaves the new
 * object selected, which the handlers need, because they write to drag_camera_skript.selected and
 * do nothing when it is null. Tests that change the flags by hand must call nastav_podla_objektu
 * themselves to refill the panel. The last test leaves the panel and follows joint limits from the
 * record to their markers on the stage.
 */
using System.Numerics;
using Panko.editor;
using Panko.game;
using Panko.levels;

namespace Panko.Tests.editor;

/// <summary>The property panel: which controls it stacks, what it writes, and that filling it writes nothing.</summary>
[Collection("engine")]
public class PropertyPanelTests
{
    /// <summary>
    /// Looked up on each call, so nothing is held over from one fixture's scene to the next.
    /// </summary>
    static properties01_skript Panel() => GameObject.Find(Cesty.editor.canvas_properties01).GetComponent<properties01_skript>();

    static GameObject Control(string name) => GameObject.Find(Cesty.editor.canvas_properties01).Transform.Find("controls/" + name).GameObject;

    [Fact]
    public void An_object_offering_colour_and_collide_gets_exactly_two_controls_stacked_with_the_gap()
    {
        using var e = new EditorFixture();
        var block = e.Place("object_block");
        var p = block.GetComponent<vlastnosti_obj>();
        // Switches off the other offers of a block, leaving only colour and collide.
        p.ukaz_static = p.ukaz_soft = p.ukaz_density = false;
        Panel().nastav_podla_objektu();
        // Filtering poradie keeps its order, so the comparison checks the stacking order as well
        // as which controls show.
        var active = properties01_skript.poradie.Where(n => Control(n).ActiveSelf).ToArray();
        Assert.Equal(new[] { "picker", "collide_toggle" }, active);
        float pickerHeight = Control("picker").GetComponent<RectTransform>().SizeDelta.Y;
        Assert.Equal(-10, Control("picker").Transform.LocalPosition.Y);
        // Each control starts below the one before it by that control's height plus a gap of 15. A
        // picker 100 high would put the toggle at -10 - 100 - 15 = -125.
        Assert.Equal(-10 - pickerHeight - 15, Control("collide_toggle").Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData("joint01", new[] { "limit_angle_toggle", "upper_angle_slider", "lower_angle_slider", "use_motor_toggle", "motor_speed_slider", "motor_torque_slider", "timer_slider" })]
    [InlineData("joint02", new[] { "limit_range_toggle", "upper_range_slider", "lower_range_slider", "use_motor_toggle2", "motor_speed_slider2", "motor_force_slider", "timer_slider" })]
    public void A_hinge_and_a_slider_offer_their_joints_controls(string kind, string[] controls)
    {
        using var e = new EditorFixture();
        e.Place(kind);
        Assert.Equal(controls, properties01_skript.poradie.Where(n => Control(n).ActiveSelf).ToArray());
    }

    [Fact]
    public void An_object_offering_nothing_hides_the_panel_at_once()
    {
        using var e = new EditorFixture();
        var block = e.Place("object_block");
        var p = block.GetComponent<vlastnosti_obj>();
        p.ukaz_color = p.ukaz_collide = p.ukaz_static = p.ukaz_soft = p.ukaz_density = false;
        Panel().nastav_podla_objektu();
        // No frame runs between filling and checking, so the panel has to jump to its hidden place
        // and may not slide there.
        Assert.Equal(properties01_skript.x_skryte, Panel().Transform.LocalPosition.X);
    }

    /// <summary>
    /// Each row holds a handler, the value passed in, the record field to read and the value
    /// expected there. The timer rounds to one decimal and the ranges to two, with exact halves
    /// going to the even digit: 1.25 gives 1.2 and 1.75 gives 1.8. Density, angle and force drop
    /// their fraction, so 3.9 gives 3. The hero number is held between 1 and 12.
    /// </summary>
    public static TheoryData<string, float, Func<vars, float>, float> Rounding => new()
    {
        { "timer_changed", 1.25f, r => r.timer, 1.2f },
        { "timer_changed", 1.75f, r => r.timer, 1.8f },
        { "upper_range_changed", 0.125f, r => r.upper_range, 0.12f },
        { "lower_range_changed", -0.135f, r => r.lower_range, -0.14f },
        { "density_changed", 3.9f, r => r.density, 3f },
        { "density_changed", -0.5f, r => r.density, 0f },
        { "upper_angle_changed", 44.9f, r => r.upper_angle, 44f },
        { "motor_force_changed", 250.7f, r => r.motor_force, 250f },
        { "hero_changed", 20f, r => r.hero, 12f },
        { "hero_changed", -3f, r => r.hero, 1f },
    };

    [Theory]
    [MemberData(nameof(Rounding))]
    public void A_control_writes_its_value_by_its_rule(string handler, float value, Func<vars, float> field, float written)
    {
        using var e = new EditorFixture();
        // Picks a kind that offers the control under test: joint02 for ranges and force, joint01
        // for angles and the timer, a crate for the rest.
        var go = handler == "hero_changed" ? e.Hero : e.Place(handler.Contains("range") ? "joint02" : handler.Contains("angle") || handler.Contains("timer") ? "joint01" : handler.Contains("force") ? "joint02" : "object_crate");
        // The hero already stands on the stage and is not placed, so it needs a tap to become the
        // selection.
        if (go == e.Hero) { e.Tap(e.Hero.Transform.Position); }
        Assert.Same(go, drag_camera_skript.selected);
        // The handler is called by its name, so renaming one in properties01_skript breaks these
        // rows only when they run.
        typeof(properties01_skript).GetMethod(handler).Invoke(Panel(), new object[] { value });
        Assert.Equal(written, field(e.Record(go)), 4);
    }

    [Fact]
    public void The_hero_slider_dresses_the_placeholder_at_once()
    {
        using var e = new EditorFixture();
        e.Tap(e.Hero.Transform.Position);
        var look = e.Hero.GetComponentInChildren<Panko.hero.typ_skript>();
        Panel().hero_changed(2);
        // Hero numbers start at 1 and the pictures at index 0, so hero 2 wears obr[1].
        Assert.Same(look.obr[1], look.GetComponent<SpriteRenderer>().Sprite);
        Assert.Equal(2, e.Record(e.Hero).hero);
    }

    [Fact]
    public void Filling_the_panel_never_rewrites_the_record_and_with_nothing_selected_no_control_writes()
    {
        using var e = new EditorFixture();
        var crate = e.Place("object_crate");
        var r = e.Record(crate);
        r.density = 3.7f;          // as a file may hold it: no whole number
        r.collide = false;
        // Deselects first, so that the tap below really selects the crate again and fills the
        // panel from the changed record.
        e.TapEmpty();
        var before = JsonHelper_moj.ToJson(new[] { r }, false);
        e.Tap(crate.Transform.Position);
        Assert.Same(crate, drag_camera_skript.selected);
        // Had filling the density slider run its handler, 3.7 would have been cut to 3 and the
        // text would differ.
        Assert.Equal(before, JsonHelper_moj.ToJson(new[] { r }, false));
        Assert.False(Control("collide_toggle").GetComponent<Toggle>().IsOn);

        e.TapEmpty();
        Assert.Null(drag_camera_skript.selected);
        // Tries both ways in with nothing selected: the handlers called directly, and a slider
        // whose value change raises its event.
        Panel().density_changed(9);
        Panel().collide_changed(true);
        Control("density_slider").GetComponent<Slider>().Value = 12;
        Assert.Equal(before, JsonHelper_moj.ToJson(new[] { r }, false));
    }

    [Fact]
    public void A_slider_moved_by_the_pointer_writes_the_record_and_its_label()
    {
        using var e = new EditorFixture();
        var crate = e.Place("object_crate");
        Panel().ukaz_cele_properties_menu();
        // Gives the panel time to come fully into view before its slider is used.
        e.G.RunGame(0.7);
        var slider = Control("density_slider").GetComponent<Slider>();
        slider.Value = 7.6f;
        // The handler cuts 7.6 to 7, and the label must show the value written, not the slider's
        // position.
        Assert.Equal(7, e.Record(crate).density);
        Assert.EndsWith(" 7", Control("density_slider").Transform.Find("txt").GameObject.GetComponent<Label>().Text);
    }

    [Fact]
    public void A_connected_hinge_turns_its_limit_pointers_and_a_rail_places_its_travel_marks_while_the_limits_are_on()
    {
        using var e = new EditorFixture();
        var plank = e.Place("object_plank");
        e.TapEmpty();
        var pin = e.Place("joint01");
        e.TapEmpty();
        var rail = e.Place("joint02");
        e.TapEmpty();
        var pv = pin.GetComponent<vlastnosti_obj>();
        var rv = rail.GetComponent<vlastnosti_obj>();
        var lower = pin.Transform.Find("obr_limit_lower").GameObject;
        e.G.Frames(2);
        Assert.False(lower.ActiveSelf);           // no body, no limits shown
        // Both joints are tied to the plank by id alone; nastav_connected_body_pre_joint below
        // turns the ids into body references.
        pv.vars.connected_body_id = rv.vars.connected_body_id = e.Record(plank).id;
        pv.vars.limit_angle = true;
        pv.vars.lower_angle = -40;
        pv.vars.upper_angle = 65;
        rv.vars.limit_range = true;
        rv.vars.lower_range = -1.5f;
        rv.vars.upper_range = 2;
        e.Sl.nastav_connected_body_pre_joint();
        e.G.Frames(2);
        Assert.True(lower.ActiveSelf);
        // Transform angles are compared within 0 to 360, so a lower limit of -40 reads as 320.
        Assert.Equal(320, Panko.Platform.Transform.Normalize360(lower.Transform.Angle), 2);
        Assert.Equal(65, pin.Transform.Find("obr_limit_upper").Angle, 2);
        float s = rail.Transform.LossyScale.X;
        // A mark stands at range × the rail's world scale × 0.8 along local Y. At a scale of 1 the
        // limits -1.5 and 2 would give -1.2 and 1.6.
        Assert.Equal(new Vector3(-0.7f, -1.5f * s * 0.8f, 0), rail.Transform.Find("obr_limit_lower").LocalPosition);
        Assert.Equal(new Vector3(-0.7f, 2 * s * 0.8f, 0), rail.Transform.Find("obr_limit_upper").LocalPosition);
        pv.vars.limit_angle = false;
        e.G.Frames(2);
        Assert.False(lower.ActiveSelf);
    }
}
