/*
 * Pins how the static counters for object ids and group numbers advance, and how they are set
 * again after a level is loaded. Loading takes two steps: a provisional id from the number of
 * records before building, then the final values from the records themselves. The counter holds
 * the last number given, so a new object gets the counter plus one.
 */
using Panko.editor;
using Panko.levels;

namespace Panko.Tests.levels;

/// <summary>How the editor numbers new objects and groups.</summary>
[Collection("engine")] // the counters are process-wide statics
public class IdCounterTests
{
    /// <summary>
    /// Statics keep what an earlier test left in them, so a test sets both to 1 before it starts.
    /// </summary>
    static void FreshRun()
    {
        drag_camera_skript.id = 1;
        drag_camera_skript.poradove_cislo_group = 1;
    }

    [Fact]
    public void The_first_object_made_in_a_fresh_run_gets_2_and_each_next_one_more()
    {
        FreshRun();
        Assert.Equal(2, drag_camera_skript.nove_id());
        Assert.Equal(3, drag_camera_skript.nove_id());
        Assert.Equal(2, drag_camera_skript.nove_cislo_group());
        Assert.Equal(3, drag_camera_skript.id);
    }

    [Fact]
    public void After_loading_a_level_whose_largest_id_is_17_the_next_object_gets_19()
    {
        FreshRun();
        var saved = new[] { 1, 5, 17, 3 }.Select(id => new vars { name = id == 1 ? "hero" : "object_block", id = id }).ToArray();
        var read = level_subor.citaj_text(level_subor.text_na_ulozenie(saved));
        Assert.True(read.uspech, read.chyba);

        // Four records give a provisional 4 + 1 = 5. The largest id, 17, then sets the counter to
        // 18, and the next object takes 19, so 18 itself is skipped.
        drag_camera_skript.nastav_id_pred_stavbou(read.zaznamy.Length);
        Assert.Equal(5, drag_camera_skript.id);
        drag_camera_skript.nastav_po_nacitani(read.zaznamy);
        Assert.Equal(18, drag_camera_skript.id);
        Assert.Equal(19, drag_camera_skript.nove_id());
    }

    /// <summary>
    /// For groups 0, 2, 9, 9 the largest is 9, the counter becomes 10 and the next new group is 11.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, 6, 6)]   // no groups: the counter stays
    [InlineData(new[] { 0, 2, 9, 9 }, 6, 10)]
    [InlineData(new[] { 3 }, 6, 4)]     // even below the counter: the largest present plus one
    public void After_loading_the_group_counter_is_one_past_the_largest_group(int[] groups, int before, int after)
    {
        FreshRun();
        drag_camera_skript.poradove_cislo_group = before;
        drag_camera_skript.nastav_po_nacitani(groups.Select((g, i) => new vars { name = "object_block", id = i + 2, group_number = g }).ToArray());
        Assert.Equal(after, drag_camera_skript.poradove_cislo_group);
        Assert.Equal(after + 1, drag_camera_skript.nove_cislo_group());
    }

    [Fact]
    public void An_empty_level_leaves_the_counters_and_the_largest_id_does_not_wrap()
    {
        FreshRun();
        drag_camera_skript.id = 40;
        drag_camera_skript.nastav_po_nacitani(Array.Empty<vars>());
        Assert.Equal(41, drag_camera_skript.nove_id());

        // One past the largest int would turn negative, so the counter has to stop at the maximum.
        drag_camera_skript.nastav_po_nacitani(new[] { new vars { name = "hero", id = int.MaxValue } });
        Assert.Equal(int.MaxValue, drag_camera_skript.nove_id());
        Assert.True(drag_camera_skript.nove_id() > 0);
    }
}
