using Panko.levels;

namespace Panko.editor;

// How ids and group numbers are handed out. Neither counter goes back when a new level is started, so ids
// stay unique within whatever the stage holds.
public partial class drag_camera_skript
{
    /// <summary>The id of an object just made in the editor (from the palette or by copying).</summary>
    public static int nove_id() => id = dalsi(id);

    /// <summary>The number of a group just made (grouping, or copying a selection that holds a group).</summary>
    public static int nove_cislo_group() => poradove_cislo_group = dalsi(poradove_cislo_group);

    /// <summary>Before a loaded level is built: its objects will not take ids at or below their count.</summary>
    public static void nastav_id_pred_stavbou(int pocet_zaznamov) => id = dalsi(Math.Max(0, pocet_zaznamov));

    /// <summary>
    /// After a loaded level is built: <see cref="id"/> is one past the largest id present, and the group
    /// counter one past the largest group number (unchanged when nothing is grouped). An empty level leaves both.
    /// </summary>
    public static void nastav_po_nacitani(IReadOnlyList<vars> zaznamy)
    {
        if (zaznamy == null) return;
        bool nejaky = false;
        int max_id = int.MinValue, max_group = 0;
        foreach (var r in zaznamy)
        {
            if (r == null) continue;
            nejaky = true;
            max_id = Math.Max(max_id, r.id);
            max_group = Math.Max(max_group, r.group_number);
        }
        if (nejaky) id = dalsi(max_id);
        if (max_group > 0) poradove_cislo_group = dalsi(max_group);
    }

    // a file may hold int.MaxValue: the counter stops there rather than wrap to negative ids
    static int dalsi(int n) => n == int.MaxValue ? n : n + 1;
}
