/*
 * Exercises the editor's tools on a selection, mostly by calling their own methods instead of
 * sending touches. The rotate and scale tools take a fixed order of calls: stlac at the press
 * point, tahaj for each move, then pusti; each result depends on where the press began. Place
 * drops every object at the camera and selects it, so tests with several objects tap empty ground
 * between placements, move the objects apart by hand and then select them with vyber.
 */
using System.Numerics;
using Panko.editor;
using Panko.game;
using Panko.levels;

namespace Panko.Tests.editor;

/// <summary>Move, rotate, scale, mirror, copy and delete on a selection.</summary>
[Collection("engine")]
public class ToolTests
{
    /// <summary>
    /// The move icon is the parent of the other tool icons, so it is returned itself and the rest
    /// are found beneath it.
    /// </summary>
    static T Tool<T>(EditorFixture e, string icon) where T : Component =>
        (icon == Cesty.editor.ikona_move ? e.Dc.ikona_move : e.Dc.ikona_move.Transform.Find(icon).GameObject).GetComponent<T>();

    /// <summary>
    /// Gives the point at an angle on a circle about o: 90 degrees at the default radius is two
    /// units straight above it.
    /// </summary>
    static Vector3 At(Vector3 o, float degrees, float r = 2) => o + new Vector3(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180), 0) * r;

    /// <summary>
    /// The angle is divided by five, rounded and multiplied back: -13 / 5 = -2.6 rounds to -3 and
    /// gives -15, while 42.5 / 5 = 8.5 goes to 8 and gives 40.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f)]
    [InlineData(47.5f, 50f)]    // an exact half step goes to the even count of steps
    [InlineData(42.5f, 40f)]
    [InlineData(-13f, -15f)]
    public void Angles_go_to_the_nearest_five_degree_step(float angle, float step) => Assert.Equal(step, rotate_object_skript.na_krok(angle));

    /// <summary>
    /// The last case turns backwards: a sweep of -13 snaps to -15, which reads as 345 once
    /// normalised.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f)]
    [InlineData(48f, 50f)]
    [InlineData(-13f, 345f)]
    public void A_sweep_about_the_move_icon_turns_the_selection_in_five_degree_steps(float sweep, float turned)
    {
        using var e = new EditorFixture();
        var block = e.Place("object_block");
        var rot = Tool<rotate_object_skript>(e, Cesty.editor.ikona_rotate);
        var o = e.Dc.ikona_move.Transform.Position;
        // The press starts at 30 degrees, not 0, to show that only the difference between press
        // and drag counts.
        rot.stlac(At(o, 30));
        rot.tahaj(At(o, 30 + sweep));
        rot.pusti();
        Assert.Equal(turned, Transform.Normalize360(block.Transform.Angle), 3);
        // a second turn goes on from there
        rot.stlac(At(o, 100));
        // The ten degrees of this sweep are added to the angle already reached, so the third case
        // goes from 345 to 355.
        rot.tahaj(At(o, 110));
        rot.pusti();
        Assert.Equal(Transform.Normalize360(turned + 10), Transform.Normalize360(block.Transform.Angle), 3);
    }

    /// <summary>
    /// Terrain rounds each axis to a multiple of two: 3.3 / 2 = 1.65 becomes 2 and gives 4, and 2.8
    /// / 2 = 1.4 becomes 1 and gives 2. The block's row uses the same pointer position and keeps it
    /// unrounded.
    /// </summary>
    [Theory]
    [InlineData("terrain_hill", 3.3f, 4.9f, 4f, 4f)]
    [InlineData("terrain_hill", 1.2f, 2.8f, 2f, 2f)]
    [InlineData("object_block", 3.3f, 4.9f, 3.3f, 4.9f)]
    public void A_selection_holding_terrain_moves_on_the_two_unit_grid_and_others_follow_the_pointer(string kind, float x, float y, float ex, float ey)
    {
        using var e = new EditorFixture();
        e.Place(kind);
        var move = Tool<drag_object_skript>(e, Cesty.editor.ikona_move);
        var frame = e.Dc.obdlznik2.Transform;
        var grab = frame.Position;
        var from = e.CanvasOf(grab);
        e.DragCanvas(from, e.CanvasOf(new Vector3(x, y, 0)));
        Assert.Equal(ex, frame.Position.X, 2);
        Assert.Equal(ey, frame.Position.Y, 2);
        // Letting go must lift the drag lock and leave the camera script enabled, or the editor
        // would stay stuck after a move.
        Assert.False(e.Dc.zakaz_drag);
        Assert.True(e.Dc.Enabled);
    }

    /// <summary>
    /// Shows the half rule on both signs: 3 / 2 = 1.5 goes to 2 and gives 4, while -3 / 2 = -1.5
    /// goes to -2 and gives -4.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 0f, 4f)]       // exact halves go to the even multiple of 2
    [InlineData(-3f, 5f, -4f, 4f)]
    [InlineData(2.9f, -1.1f, 2f, -2f)]
    public void Terrain_snaps_to_even_coordinates(float x, float y, float ex, float ey)
    {
        using var e = new EditorFixture();
        e.Place("terrain_ramp");
        Tool<drag_object_skript>(e, Cesty.editor.ikona_move).posun_na(new Vector3(x, y, 0));
        Assert.Equal(new Vector3(ex, ey, 0), e.Dc.obdlznik2.Transform.Position);
    }

    [Fact]
    public void A_scale_drag_to_twice_the_distance_doubles_that_axis_and_through_the_centre_shrinks_to_the_least()
    {
        using var e = new EditorFixture();
        var block = e.Place("object_block");
        var scale = Tool<scale_object_skript>(e, Cesty.editor.ikona_right);
        var rect = e.Dc.obdlznik.Transform;
        var s0 = block.Transform.LocalScale;
        var c = rect.Position;
        // The factor on each axis is the pointer's distance from the centre divided by its
        // distance at the press. X goes from 0.4 to 0.8 and doubles; Y stays at 0.2 and keeps its
        // size.
        scale.stlac(c + new Vector3(0.4f, 0.2f, 0));
        scale.tahaj(c + new Vector3(0.8f, 0.2f, 0));
        Assert.Equal(s0.X * 2, block.Transform.LocalScale.X, 3);
        Assert.Equal(s0.Y, block.Transform.LocalScale.Y, 3);
        scale.tahaj(c + new Vector3(-0.8f, 0.2f, 0));   // across the centre: the least, never a mirror
        Assert.True(block.Transform.LocalScale.X > 0);
        // The plain quotient here would be -0.8 / 0.4 = -2; it is held at najmensia instead, so
        // the frame never turns inside out.
        Assert.Equal(scale_object_skript.najmensia, rect.LocalScale.X, 4);
        scale.pusti();

        // a press on the centre line says nothing along that axis: the factor stays 1, never NaN
        scale.stlac(c + new Vector3(0.5f, 0, 0));
        // The press had no height above the centre, so the Y quotient would be 3 / 0. That axis
        // gets the neutral factor 1 instead.
        var f = scale.faktory(c + new Vector3(0.5f, 3, 0), keep_ratio: false);
        Assert.Equal(1, f.Y);
        Assert.True(float.IsFinite(block.Transform.LocalScale.Y));
        // X gives 1 / 0.5 = 2 and Y the neutral 1; with the ratio kept, the larger one applies to
        // both.
        Assert.Equal(new Vector2(2, 2), scale.faktory(c + new Vector3(1f, 0, 0), keep_ratio: true));
        scale.pusti();
    }

    [Fact]
    public void Keeping_the_ratio_takes_the_larger_factor_for_both_axes()
    {
        using var e = new EditorFixture();
        var crate = e.Place("object_crate");
        // Confirms that a crate keeps its ratio by itself, since this test passes no such flag.
        Assert.True(crate.GetComponent<vlastnosti_obj>().moj_keep_ratio);
        var scale = Tool<scale_object_skript>(e, Cesty.editor.ikona_right);
        var c = e.Dc.obdlznik.Transform.Position;
        var s0 = crate.Transform.LocalScale;
        scale.stlac(c + new Vector3(0.2f, 0.2f, 0));
        // X grows by 0.6 / 0.2 = 3 and Y by only 0.3 / 0.2 = 1.5, so both axes take 3.
        scale.tahaj(c + new Vector3(0.6f, 0.3f, 0));
        Assert.Equal(s0.X * 3, crate.Transform.LocalScale.X, 3);
        Assert.Equal(s0.Y * 3, crate.Transform.LocalScale.Y, 3);
        scale.pusti();
    }

    [Fact]
    public void Mirroring_two_objects_side_by_side_swaps_their_sides_flips_each_and_leaves_nothing_selected()
    {
        using var e = new EditorFixture();
        var a = e.Place("object_slope");
        e.TapEmpty();
        var b = e.Place("object_block");
        e.TapEmpty();
        a.Transform.Position = new Vector3(8, 3, 0);
        b.Transform.Position = new Vector3(12, 3, 0);
        e.Dc.vyber(new List<GameObject> { a, b });
        Tool<mirror_object_skript>(e, Cesty.editor.ikona_mirror).zrkadluj();
        // The mirror line runs through the middle of the selection at x = 10, so 8 and 12 change
        // places.
        Assert.Equal(12, a.Transform.Position.X, 3);
        Assert.Equal(8, b.Transform.Position.X, 3);
        // A flip shows as a negative X scale, so code that reads scales must allow for the sign.
        Assert.True(a.Transform.LocalScale.X < 0);
        Assert.True(b.Transform.LocalScale.X < 0);
        Assert.Empty(e.Selected());
    }

    [Fact]
    public void Copying_the_hero_with_two_others_copies_the_two_and_says_so()
    {
        using var e = new EditorFixture();
        var a = e.Place("object_block");
        e.TapEmpty();
        a.Transform.Position = new Vector3(4, 2, 0);
        var b = e.Place("object_plank");
        e.TapEmpty();
        b.Transform.Position = new Vector3(8, 2, 0);
        int before = e.Objects().Count;
        e.Dc.vyber(new List<GameObject> { a, b, e.Hero });
        Tool<copy_object_skript>(e, Cesty.editor.ikona_copy).kopiruj();
        e.G.RunGame(0.5);
        // The selection held three objects but only two may be added: the level keeps exactly one
        // hero, and the copies become the new selection.
        Assert.Equal(before + 2, e.Objects().Count);
        Assert.Equal(copy_object_skript.sprava_hero, e.Sl.posledna_sprava);
        Assert.Equal(new Vector3(6, 2, 0), e.Hero.Transform.Position);
        Assert.Equal(2, e.Selected().Count);
        Assert.DoesNotContain(e.Hero, e.Selected());
        Assert.Single(e.Objects(), o => o.Name == "hero");
    }

    [Fact]
    public void Copying_the_hero_alone_says_so_and_leaves_nothing_selected()
    {
        using var e = new EditorFixture();
        e.Tap(e.Hero.Transform.Position);
        Assert.Equal(new[] { e.Hero }, e.Selected());
        Tool<copy_object_skript>(e, Cesty.editor.ikona_copy).kopiruj();
        e.G.RunGame(0.5);
        Assert.Equal(copy_object_skript.sprava_hero, e.Sl.posledna_sprava);
        Assert.Empty(e.Selected());
        Assert.Equal(new[] { e.Hero }, e.Objects());
        // The refused copy must not leave dragging locked, even though it produced nothing.
        Assert.False(e.Dc.zakaz_drag);
    }

    [Fact]
    public void A_copied_group_comes_out_ungrouped_two_units_right_and_up_with_new_ids()
    {
        using var e = new EditorFixture();
        var a = e.Place("object_block");
        e.TapEmpty();
        var b = e.Place("object_plank");
        e.TapEmpty();
        a.Transform.Position = new Vector3(4, 2, 0);
        b.Transform.Position = new Vector3(8, 2, 0);
        e.Dc.vyber(new List<GameObject> { a, b });
        e.Dc.vytvor_group();
        // Read after the group is made, so any change seen later comes from the copying alone.
        int counter = drag_camera_skript.poradove_cislo_group;
        Tool<copy_object_skript>(e, Cesty.editor.ikona_copy).kopiruj();
        e.G.RunGame(0.5);
        var copies = e.Selected();
        Assert.Equal(2, copies.Count);
        // Copying uses up one more group number, although the copies themselves end with group
        // number 0 and belong to no group.
        Assert.Equal(counter + 1, drag_camera_skript.poradove_cislo_group);
        Assert.All(copies, c => Assert.Equal(0, e.Record(c).group_number));
        Assert.All(copies, c => Assert.Null(group_skript.clen(c)));
        // Both copies are shifted by (2, 2), so (4, 2) becomes (6, 4). They are sorted by X
        // because the selection's order is not under test, and rounded to take out float noise.
        Assert.Equal(new[] { new Vector2(6, 4), new Vector2(10, 4) }, copies.Select(c => new Vector2(c.Transform.Position.X, c.Transform.Position.Y)).OrderBy(v => v.X).Select(v => new Vector2(MathF.Round(v.X, 3), MathF.Round(v.Y, 3))));
        var ids = e.Objects().Select(o => e.Record(o).id).ToList();
        // Ids must be unique across the whole stage, sources included, because joints refer to
        // bodies by id.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal(counter, e.Record(a).group_number); // the sources keep their group
    }

    [Fact]
    public void Deleting_a_selection_with_the_hero_removes_the_rest_and_keeps_the_hero()
    {
        using var e = new EditorFixture();
        var a = e.Place("object_block");
        e.TapEmpty();
        a.Transform.Position = new Vector3(4, 2, 0);
        e.Dc.vyber(new List<GameObject> { a, e.Hero });
        Tool<delete_object_skript>(e, Cesty.editor.ikona_delete).vymaz();
        // Frames run before the stage is read, so that the deletion has taken effect.
        e.G.Frames(2);
        Assert.Equal(new[] { e.Hero }, e.Objects());
        Assert.Equal(delete_object_skript.sprava_hero, e.Sl.posledna_sprava);
        Assert.Empty(e.Selected());
    }

    [Fact]
    public void A_joint_marker_released_over_a_body_holds_it_and_draws_its_line_and_deleting_the_body_leaves_it_alone()
    {
        using var e = new EditorFixture();
        var plank = e.Place("object_plank");
        e.TapEmpty();
        plank.Transform.Position = new Vector3(14, 3, 0);
        var pin = e.Place("joint01");
        e.TapEmpty();
        // drag the pin onto the plank and let go there
        e.Drag(pin.Transform.Position, new Vector3(14, 3, 0));
        e.TapEmpty();
        var props = pin.GetComponent<vlastnosti_obj>();
        // Releasing the marker over the plank stores the plank's id in the joint's record; the
        // body reference checked next is the live side of the same link.
        Assert.Equal(e.Record(plank).id, props.vars.connected_body_id);
        Assert.NotNull(props.connected_body);
        // The line is checked after frames have run, since it follows the joint and body from
        // frame to frame.
        e.G.Frames(2);
        var line = pin.GetComponent<LineRenderer>();
        Assert.True(line.Enabled);
        Assert.Equal(2, line.Points.Length);

        e.Dc.vyber(new List<GameObject> { plank });
        Tool<delete_object_skript>(e, Cesty.editor.ikona_delete).vymaz();
        e.G.Frames(2);
        Assert.Equal(e.Record(pin).connected_body_id, props.vars.connected_body_id);
        // With its body gone the joint stays on the stage but must stop drawing the line.
        Assert.False(line.Enabled);
    }
}
