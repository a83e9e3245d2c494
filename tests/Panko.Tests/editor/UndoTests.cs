/*
 * Tests the editor's undo history by comparing whole-stage snapshots from Sl.snimka() taken before
 * an edit, after it, and after historia_zmien.spat and znova. Edit turns a name from Edits into
 * calls on the editor tools, and the theory undoes and redoes each one. The other tests run a long
 * random session back to its first snapshot and drive the same commands through scripted keys.
 * Code that changes the stage directly, without going through a recording command, calls
 * zaznamenaj itself so that the change becomes a history step.
 */
using System.Numerics;
using Panko.editor;
using Panko.game;
using Panko.levels;

namespace Panko.Tests.editor;

/// <summary>Every edit can be undone and redone; a load or a new level starts a fresh history.</summary>
[Collection("engine")]
public class UndoTests
{
    /// <summary>
    /// The move icon is the parent of the other tool icons, so its component is taken directly and
    /// the others are found among its children by name.
    /// </summary>
    static T Tool<T>(EditorFixture e, string icon) where T : Component =>
        (icon == Cesty.editor.ikona_move ? e.Dc.ikona_move : e.Dc.ikona_move.Transform.Find(icon).GameObject).GetComponent<T>();

    static properties01_skript Panel() => GameObject.Find(Cesty.editor.canvas_properties01).GetComponent<properties01_skript>();

    /// <summary>Each kind of edit, made on a stage of a block, a plank and a hinge (the block selected).</summary>
    public static TheoryData<string> Edits => new()
    {
        "place", "move", "rotate", "scale", "mirror", "copy", "delete", "group", "ungroup", "property", "background", "nudge", "paste",
    };

    /// <summary>
    /// Expects the block to be selected on entry, because most cases act on the current selection.
    /// The caller compares e.Before with the stage after one spat, so a case needing preparation
    /// must leave just the edit under test as the newest step.
    /// </summary>
    static void Edit(EditorFixture e, string kind, GameObject block, GameObject plank)
    {
        var c = e.Dc.obdlznik2.Transform.Position;
        switch (kind)
        {
            case "place": e.Place("object_crate"); break;
            // posun_na is followed by an explicit zaznamenaj, while the rotate and scale gestures
            // end with pusti and no separate record.
            case "move": Tool<drag_object_skript>(e, Cesty.editor.ikona_move).posun_na(c + new Vector3(3, 1, 0)); historia_zmien.zaznamenaj(); break;
            case "rotate":
                var rot = Tool<rotate_object_skript>(e, Cesty.editor.ikona_rotate);
                rot.stlac(c + new Vector3(2, 0, 0));
                // Seen from c, the pointer goes from 2 units to the right to 2 units above, a
                // quarter turn.
                rot.tahaj(c + new Vector3(0, 2, 0));
                rot.pusti();
                break;
            case "scale":
                var s = Tool<scale_object_skript>(e, Cesty.editor.ikona_right);
                s.stlac(c + new Vector3(0.3f, 0.2f, 0));
                s.tahaj(c + new Vector3(0.9f, 0.5f, 0));
                s.pusti();
                break;
            case "mirror": Tool<mirror_object_skript>(e, Cesty.editor.ikona_mirror).zrkadluj(); break;
            // The half second lets the copy finish before the caller takes its snapshot; delete
            // gets two frames for the same reason.
            case "copy": Tool<copy_object_skript>(e, Cesty.editor.ikona_copy).kopiruj(); e.G.RunGame(0.5); break;
            case "delete": Tool<delete_object_skript>(e, Cesty.editor.ikona_delete).vymaz(); e.G.Frames(2); break;
            // Selecting both objects is recorded first, so that the grouping stands as its own
            // step.
            case "group": e.Dc.vyber(new List<GameObject> { block, plank }); historia_zmien.zaznamenaj(); e.Dc.vytvor_group(); break;
            case "ungroup":
                e.Dc.vyber(new List<GameObject> { block, plank });
                e.Dc.vytvor_group();
                e.Dc.vyber(new List<GameObject> { block });
                historia_zmien.zaznamenaj();
                // The caller's snapshot dates from before the grouping, but one spat only brings
                // the group back. The reference is therefore retaken with the group in place.
                e.Before = e.Sl.snimka();
                e.Dc.znic_group();
                break;
            case "property": Panel().density_changed(8); break;
            case "background": e.Sl.nastav_background(3); break;
            case "nudge": e.Dc.posun_vyber(new Vector3(1, 0, 0)); break;
            case "paste": e.Dc.skopiruj_do_schranky(); e.Dc.vloz_zo_schranky(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void Undo_then_redo_of_an_edit_gives_exactly_the_records_before_and_after(string kind)
    {
        using var e = new EditorFixture();
        var plank = e.Place("object_plank");
        e.TapEmpty();
        plank.Transform.Position = new Vector3(15, 3, 0);
        // The plank was moved by writing its Transform, so the move is recorded by hand before the
        // block is placed.
        historia_zmien.zaznamenaj();
        var block = e.Place("object_block");
        e.Before = e.Sl.snimka();
        Edit(e, kind, block, plank);
        var after = e.Sl.snimka();
        // Shows that the edit altered the records; otherwise the comparisons below could not tell
        // undone from done.
        Assert.NotEqual(e.Before, after);
        Assert.True(historia_zmien.spat());
        Assert.Equal(e.Before, e.Sl.snimka());
        Assert.True(historia_zmien.znova());
        Assert.Equal(after, e.Sl.snimka());
    }

    [Fact]
    public void A_hundred_random_edits_undone_give_back_the_first_stage_and_a_load_starts_afresh()
    {
        using var e = new EditorFixture();
        var first = e.Sl.snimka();
        // A fixed seed repeats the same sequence of edits on each run.
        var rnd = new Random(3);
        var kinds = new[] { "object_block", "object_plank", "object_crate", "object_star", "terrain_hill" };
        int edits = 0, changes = 0;
        while (edits < 100)
        {
            var before = e.Sl.snimka();
            var objects = e.Objects().Where(o => o != e.Hero).ToList();
            // The hero is left out of the candidates, so it is not picked for an edit. Next(4)
            // gives 0 to 3: place, move, density, delete; an empty stage can only be placed on.
            int what = objects.Count == 0 ? 0 : rnd.Next(4);
            if (what == 0) e.Place(kinds[rnd.Next(kinds.Length)]);
            else
            {
                e.Dc.vyber(new List<GameObject> { objects[rnd.Next(objects.Count)] });
                if (what == 1) Tool<drag_object_skript>(e, Cesty.editor.ikona_move).posun_na(new Vector3(rnd.Next(-20, 20), rnd.Next(-5, 10), 0));
                else if (what == 2) Panel().density_changed(rnd.Next(1, 40));
                else { Tool<delete_object_skript>(e, Cesty.editor.ikona_delete).vymaz(); e.G.Frames(1); }
                historia_zmien.zaznamenaj();
            }
            edits++;
            // An edit may change nothing, for example a density equal to the present one. Such
            // edits must add no step, so the depth is compared with changes and not with the 100
            // edits.
            if (e.Sl.snimka() != before) changes++;
        }
        Assert.Equal(changes, historia_zmien.hlbka);
        // spat returns false once nothing is left to undo, which ends the loop.
        while (historia_zmien.spat()) { }
        Assert.Equal(first, e.Sl.snimka());

        e.Sl.new_level();
        Assert.Equal(0, historia_zmien.hlbka);
        Assert.False(historia_zmien.spat());
    }

    [Fact]
    public void Keys_undo_and_redo_and_the_arrows_nudge_by_a_grid_step()
    {
        using var e = new EditorFixture();
        var block = e.Place("object_block");
        var at = block.Transform.Position;
        e.Keys("Right");
        Assert.Equal(at.X + drag_object_skript.krok_prichytenia, block.Transform.Position.X, 3);
        e.Keys("LeftControl Z");
        // Looked up again by name, so the check does not depend on undo keeping the same
        // GameObject; Single also rules out a leftover duplicate.
        Assert.Equal(at.X, e.Objects().Single(o => o.Name == "object_block").Transform.Position.X, 3);
        e.Keys("LeftControl Y");
        Assert.Equal(at.X + drag_object_skript.krok_prichytenia, e.Objects().Single(o => o.Name == "object_block").Transform.Position.X, 3);
        // Goes back once more so that Ctrl+Shift+Z, the second redo shortcut, has a step to redo.
        e.Keys("LeftControl Z");
        e.Keys("LeftControl LeftShift Z");
        Assert.Equal(at.X + drag_object_skript.krok_prichytenia, e.Objects().Single(o => o.Name == "object_block").Transform.Position.X, 3);
    }

    [Fact]
    public void Delete_Ctrl_D_Ctrl_C_V_and_Escape_act_on_the_selection()
    {
        using var e = new EditorFixture();
        var block = e.Place("object_block");
        e.Keys("LeftControl D");
        e.G.RunGame(0.5);
        Assert.Equal(2, e.Objects().Count(o => o.Name == "object_block"));
        e.Keys("LeftControl C");
        e.Keys("LeftControl V");
        Assert.Equal(3, e.Objects().Count(o => o.Name == "object_block"));
        // Pasting leaves one object selected, so Delete takes the count from 3 to 2 and not
        // further.
        Assert.Single(e.Selected());
        e.Keys("Delete");
        e.G.Frames(2);
        Assert.Equal(2, e.Objects().Count(o => o.Name == "object_block"));
        e.Sl.save_menu_prid();
        // With the save menu open Escape closes it; with no menu open, as below, it clears the
        // selection.
        e.Keys("Escape");
        Assert.False(e.Sl.save_menu_ukazane);
        e.Dc.vyber(new List<GameObject> { block });
        Assert.Single(e.Selected());
        e.Keys("Escape");
        Assert.Empty(e.Selected());
    }
}
