/*
 * Builds a JSON snapshot of the running editor out of the active save_load, its drag camera and
 * the editor's static fields. The object records are collected first and then placed in one
 * "editor" object beside the selection, the history depths and the counters. Without a live
 * save_load the key is not written at all, so a reader has to accept its absence.
 */
using System.Text.Json.Nodes;
using Panko.Platform;
using Panko.levels;

namespace Panko.editor;

/// <summary>What the state file says about the editor while it runs: the selection, the records on the
/// stage, the undo depth and the open menu.</summary>
public static class EditorState
{
    /// <summary>Adds the "editor" object to <paramref name="o"/> when the editor runs.</summary>
    public static void Add(JsonObject o)
    {
        var sl = save_load.aktivny;
        if (sl == null || sl.IsDestroyed) return;
        var dc = sl.dc;
        var records = new JsonArray();
        foreach (var p in sl.objekty(len_scena: false))
        {
            var r = p.vars;
            // Place and angle come from the live transform, not from the record in vars, and are
            // rounded to three decimals: 1.23456 is written as 1.235.
            var pos = p.Transform.Position;
            records.Add(new JsonObject
            {
                ["name"] = p.GameObject.Name,
                ["id"] = r.id,
                ["group_number"] = r.group_number,
                ["x"] = Math.Round(pos.X, 3),
                ["y"] = Math.Round(pos.Y, 3),
                ["rotation"] = Math.Round(Transform.Normalize360(p.Transform.Angle), 3),
                ["connected_body_id"] = r.connected_body_id,
            });
        }
        // dc may be null here: the selection is then an empty array, rectangle_mode is false and
        // open_menu comes from otvorene_menu().
        o["editor"] = new JsonObject
        {
            ["selection"] = new JsonArray((dc?.objekty_vo_vybere() ?? new List<GameObject>()).Select(g => (JsonNode)g.Name).ToArray()),
            ["selected"] = drag_camera_skript.selected?.Name,
            ["records"] = records,
            ["undo_depth"] = historia_zmien.hlbka,
            ["redo_depth"] = historia_zmien.dopredu,
            ["open_menu"] = dc != null && dc.options_menu != null && dc.options_menu.ActiveSelf ? "options_menu" : sl.otvorene_menu(),
            ["tab_open"] = mys_detektor.zalozka_ukazana,
            ["rectangle_mode"] = dc?.multiple ?? false,
            ["background"] = sl.background,
            ["id_counter"] = drag_camera_skript.id,
            ["group_counter"] = drag_camera_skript.poradove_cislo_group,
            ["message"] = sl.posledna_sprava,
        };
    }
}
