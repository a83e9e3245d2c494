/*
 * Checks how the editor's palette opens its tabs and puts copies of its templates on the stage. A
 * test opens a tab, runs the game for 0.3 seconds so the tab can slide, then presses or drags a
 * template and looks at the object, its record and the selection. Palette and stage points reach
 * the canvas by different conversions, CanvasOfPalette and CanvasOf.
 */
using System.Numerics;
using Panko.editor;
using Panko.game;
using Panko.levels;

namespace Panko.Tests.editor;

[Collection("engine")]
public class PaletteTests
{
    [Fact]
    public void A_palette_press_makes_a_selected_copy_at_the_camera_with_its_kinds_scale_and_a_new_id()
    {
        using var e = new EditorFixture();
        e.OpenTab("blocks");
        e.G.RunGame(0.3);
        Assert.True(mys_detektor.zalozka_ukazana);
        Assert.Equal(mys_detektor.y_otvorena, e.Header("blocks").Transform.Parent.LocalPosition.Y, 2);
        Assert.Equal(mys_detektor.y_odsunuta, e.Header("joints").Transform.Parent.LocalPosition.Y, 2);
        Assert.Equal(mys_detektor.sprava_drag, e.Sl.posledna_sprava);

        var template = e.Template("object_crate");
        var block = e.Place("object_crate");
        Assert.Equal("object_crate", block.Name);
        // The first object placed in a fresh editor gets id 2.
        Assert.Equal(2, e.Record(block).id);
        // Palette templates stand at twenty times stage size, so a template scale of 20 gives a
        // copy of scale 1.
        Assert.Equal(template.Transform.LocalScale / 20, block.Transform.LocalScale);
        var cam = Camera.Main.Transform.Position;
        // Only X and Y are compared; the copy does not have to share the camera's depth.
        Assert.Equal(new Vector2(cam.X, cam.Y), new Vector2(block.Transform.Position.X, block.Transform.Position.Y));
        Assert.Equal(new[] { block }, e.Selected());
        Assert.Same(block, drag_camera_skript.selected);
    }

    [Fact]
    public void A_template_dragged_out_of_the_palette_lands_under_the_pointer_selected()
    {
        using var e = new EditorFixture();
        e.OpenTab("blocks");
        e.G.RunGame(0.3);
        var from = e.CanvasOfPalette(e.Template("object_block").Transform.Position);
        var to = e.CanvasOf(new Vector3(13, 5, 0));
        e.DragCanvas(from, to, 10);
        var block = e.Objects().Single(o => o.Name == "object_block");
        Assert.Equal(13, block.Transform.Position.X, 1);
        Assert.Equal(5, block.Transform.Position.Y, 1);
        Assert.Equal(new[] { block }, e.Selected());
    }

    [Fact]
    public void While_a_tab_is_open_stage_objects_are_inert_and_each_tab_says_its_hint_once()
    {
        using var e = new EditorFixture();
        // The tab is left open on purpose, since the open tab is what should make the tap below do
        // nothing.
        var block = e.Place("object_block", close: false);
        e.Dc.zrus_vyber();
        e.Tap(block.Transform.Position);
        Assert.Empty(e.Selected());
        // Cleared so that a null further down proves no hint was shown when the same tab opened
        // again.
        e.Sl.posledna_sprava = null;
        e.OpenTab("blocks");                     // closes it
        e.G.RunGame(0.3);
        e.OpenTab("blocks");
        e.G.RunGame(0.3);
        Assert.Null(e.Sl.posledna_sprava);       // shown once per header and visit
        e.OpenTab("blocks");
        e.G.RunGame(0.3);
        e.OpenTab("joints");
        Assert.Equal(mys_detektor.sprava_drag, e.Sl.posledna_sprava);
    }
}
