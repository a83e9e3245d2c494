/*
 * Checks how pointer input moves the editor camera and changes the selection. Touch and drag
 * scripts go through EditorFixture, while wheel zoom, grouping and ungrouping are called on e.Dc
 * directly. Results are read from the main camera, from e.Selected(), from
 * drag_camera_skript.selected and from the saved record of each object. Since Place leaves its
 * object selected, tests that need a clean start tap empty space first.
 */
using System.Numerics;
using Panko.editor;
using Panko.game;
using Panko.levels;

namespace Panko.Tests.editor;

/// <summary>The editor's view, picking and groups, driven by scripted pointer input.</summary>
[Collection("engine")]
public class ViewAndSelectionTests
{
    [Theory]
    [InlineData(1200, 100, 15)]   // fingers pinched together: zoomed out to the bound
    [InlineData(100, 1200, 2)]    // spread apart: zoomed in to the bound
    public void A_pinch_stops_at_the_zoom_bounds(float from, float to, float bound)
    {
        using var e = new EditorFixture();
        // The fingers lie symmetrically about x = 640. For 1200 to 100 they go from 40 and 1240 to
        // 590 and 690, a twelvefold change meant to overshoot the bound.
        float a = 640 - from / 2, b = 640 + from / 2, a2 = 640 - to / 2, b2 = 640 + to / 2;
        // Both fingers go down at 0 s, move together in ten steps 0.05 s apart, and lift at 0.6 s,
        // after the last move at 0.5 s.
        e.Run($"0 touch down 0 {a} 300\n0 touch down 1 {b} 300\n" +
              string.Concat(Enumerable.Range(1, 10).Select(i => $"{0.05 * i} touch move 0 {a + (a2 - a) * i / 10} 300\n{0.05 * i} touch move 1 {b + (b2 - b) * i / 10} 300\n")) +
              $"0.6 touch up 0 {a2} 300\n0.6 touch up 1 {b2} 300");
        Assert.Equal(bound, Camera.Main.OrthographicSize, 3);
        // Once both fingers are up, neither the zoom flag nor the drag lock may stay set, or later
        // drags would be affected.
        Assert.False(e.Dc.zoomovacka);
        Assert.False(e.Dc.zakaz_drag);
    }

    [Theory]
    [InlineData(50, 2)]     // the wheel turned away zooms in
    [InlineData(-50, 15)]
    public void The_wheel_zooms_about_the_pointer_and_stops_at_the_same_bounds(float notches, float bound)
    {
        using var e = new EditorFixture();
        var screen = new Vector2(900, 500);
        var before = e.Dc.cam.ScreenToWorldPoint(screen);
        // Each notch multiplies the size by 1 - koliesko_zoom, so a negative count enlarges it.
        // Fifty notches ask for a size beyond the bound, yet the world point under the pointer
        // must stay put, which needs the shift to be worked out from the clamped size.
        e.Dc.zoom_okolo(screen, e.Dc.cam.OrthographicSize * MathF.Pow(1 - e.Dc.koliesko_zoom, notches));
        Assert.Equal(bound, Camera.Main.OrthographicSize, 3);
        var after = e.Dc.cam.ScreenToWorldPoint(screen);
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
    }

    [Fact]
    public void A_drag_on_empty_space_pans_and_one_from_a_button_a_tab_or_the_panel_never_does()
    {
        using var e = new EditorFixture();
        var start = Camera.Main.Transform.Position;
        var from = e.CanvasOf(new Vector3(start.X + 2, start.Y + 1, 0));
        e.DragCanvas(from, from + new Vector2(-144, 0));   // 2 units at size 7 on a 720-high canvas... 144 canvas = 2.8 units
        var moved = Camera.Main.Transform.Position;
        // Dragging left moves the camera right. One canvas unit is 2 * 7 / 720 world units, so 144
        // of them give 2.8.
        Assert.Equal(start.X + 144 * (2 * 7f / 720), moved.X, 1);
        Assert.Equal(start.Y, moved.Y, 3);

        var at = Camera.Main.Transform.Position;
        // These drags begin on controls, so the camera must end exactly where it was although the
        // pointer travels far over the stage.
        e.DragCanvas(new Vector2(578, 38), new Vector2(300, 300));                    // the undo button
        e.DragCanvas(e.CanvasOfPalette(e.Header("joints").Transform.Position), new Vector2(300, 300)); // a tab header
        e.G.RunGame(0.3);
        e.DragCanvas(e.CanvasOfPalette(e.Header("joints").Transform.Position), new Vector2(300, 300)); // closes it again
        Assert.Equal(at, Camera.Main.Transform.Position);
    }

    [Fact]
    public void Tapping_an_object_selects_it_alone_without_changing_its_record_and_an_empty_tap_lets_go()
    {
        using var e = new EditorFixture();
        var block = e.Place("object_block");
        e.TapEmpty();
        Assert.Empty(e.Selected());
        Assert.Null(drag_camera_skript.selected);
        // Compared as JSON, so any saved field that selecting altered would show up.
        var before = JsonHelper_moj.ToJson(new[] { e.Record(block) }, false);
        e.Tap(block.Transform.Position);
        Assert.Equal(new[] { block }, e.Selected());
        Assert.Same(block, drag_camera_skript.selected);
        Assert.Equal(before, JsonHelper_moj.ToJson(new[] { e.Record(block) }, false));
        Assert.True(GameObject.Find(Cesty.editor.canvas_copy_btn) != null);
    }

    /// <summary>
    /// Shifts block i by -4 + 2i from where Place put it: five blocks get -4, -2, 0, 2 and 4. The
    /// tap after each Place drops the selection, so no block of the row is selected on return.
    /// </summary>
    static List<GameObject> Row(EditorFixture e, int n)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < n; i++)
        {
            var b = e.Place("object_block");
            e.TapEmpty();
            b.Transform.Position = new Vector3(b.Transform.Position.X - 4 + 2 * i, b.Transform.Position.Y, 0);
            list.Add(b);
        }
        return list;
    }

    [Fact]
    public void A_rubber_band_over_five_objects_offers_a_group_that_says_max_four_and_groups_nothing()
    {
        using var e = new EditorFixture();
        var blocks = Row(e, 5);
        // Switches the next drag on the stage from panning to a selection band.
        e.Dc.multiple_btn_click();
        var c = Camera.Main.Transform.Position;
        // a band along the row, clear of the hero placeholder below it
        e.Drag(new Vector3(c.X - 6, c.Y + 0.5f, 0), new Vector3(c.X + 6, c.Y - 0.35f, 0));
        Assert.Equal(5, e.Selected().Count);
        Assert.True(e.Dc.group_btn.ActiveSelf);
        Assert.False(e.Dc.ungroup_btn.ActiveSelf);
        // selected holds an object only when it is picked alone; with several picked it is null.
        Assert.Null(drag_camera_skript.selected);
        e.Dc.vytvor_group();
        Assert.Equal(drag_camera_skript.sprava_max_group, e.Sl.posledna_sprava);
        // The refusal is checked twice, on the live group membership and on the saved group
        // number, where 0 means no group.
        Assert.All(blocks, b => Assert.Null(group_skript.clen(b)));
        Assert.All(blocks, b => Assert.Equal(0, e.Record(b).group_number));
    }

    [Fact]
    public void Picking_one_member_of_a_group_picks_the_group_and_offers_ungrouping()
    {
        using var e = new EditorFixture();
        var blocks = Row(e, 3);
        e.Dc.vyber(blocks.Take(2).ToList());
        e.Dc.vytvor_group();
        int number = drag_camera_skript.poradove_cislo_group;
        Assert.All(blocks.Take(2), b => Assert.Equal(number, e.Record(b).group_number));
        e.G.RunGame(0.6);
        Assert.True(e.Dc.ungroup_btn.ActiveSelf);
        e.TapEmpty();
        e.Tap(blocks[0].Transform.Position);
        // Compared as sets because the order of the selection does not matter; the third block of
        // the row must stay out.
        Assert.Equal(blocks.Take(2).ToHashSet(), e.Selected().ToHashSet());
        Assert.True(e.Dc.ungroup_btn.ActiveSelf);
        e.Dc.znic_group();
        Assert.All(blocks, b => Assert.Equal(0, e.Record(b).group_number));
    }
}
