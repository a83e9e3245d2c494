/*
 * Holds the two built-in example levels to the editor's file format and to the content they are
 * meant to show. The texts come from the resource registry, are parsed into records, and are then
 * checked for rules such as one hero, distinct ids and joints tied to real objects. The last test
 * writes the examples into a temporary folder and looks at what reached the disk.
 */
using Panko.levels;
using Panko.Tests.Platform.Storage;

namespace Panko.Tests.levels;

/// <summary>The two example levels built into the game.</summary>
[Collection("files")]
public class ExampleLevelTests
{
    // the kinds the level catalogue registers
    static readonly HashSet<string> Kinds = new()
    {
        "hero", "object_block", "object_plank", "object_slope", "object_crate", "object_star", "object_ciel", "object11",
        "konzola", "joint01", "joint02", "antipadacik", "odpadni_zona",
        "object_tree", "object_bush", "object_cloud", "object_hill_far", "object_hill_near",
    };

    /// <summary>
    /// Registers the assembly on every call, so a test does not depend on another having run first.
    /// </summary>
    static string Text(string name)
    {
        TextResources.Register(typeof(vars).Assembly);
        return TextResources.Get(name);
    }

    [Theory]
    [InlineData("example 1")]
    [InlineData("example 2")]
    public void An_example_is_a_level_file_exactly_as_the_editor_writes_it(string name)
    {
        var text = Text(name);
        Assert.NotNull(text);
        Assert.Equal(text, Text(name + ".json"));
        // Parsing and saving again must give back the identical text, so even a difference in
        // spacing, key order or number format in the shipped file fails.
        var read = level_subor.citaj_text(text, Kinds.Contains);
        Assert.True(read.uspech, read.chyba);
        Assert.Equal(text, level_subor.text_na_ulozenie(read.zaznamy));

        var records = read.zaznamy;
        Assert.Single(records, r => r.name == "hero");
        Assert.Contains(records, r => r.name == "object_ciel");
        Assert.Equal(records.Length, records.Select(r => r.id).Distinct().Count());
        // Joints find their body by id, so the id must belong to a record that is an object; a
        // duplicate id would make the link ambiguous.
        foreach (var joint in records.Where(r => r.name.Contains("joint")))
            Assert.Contains(records, r => r.id == joint.connected_body_id && r.name.Contains("object"));
        Assert.All(records.Where(r => r.name is "object_tree" or "object_bush" or "object_cloud" or "object_hill_far" or "object_hill_near"), r => Assert.False(r.collide));
        Assert.All(records, r => Assert.Equal(1f, r.scale_z));
    }

    [Fact]
    public void Example_1_is_a_run_with_two_stars_and_the_goal_far_to_the_right()
    {
        var records = JsonHelper_moj.FromJson(Text("example 1"));
        var hero = records.Single(r => r.name == "hero");
        Assert.Equal(2, records.Count(r => r.name == "object_star"));
        // Measured from the hero, so moving the whole level sideways does not break the check.
        Assert.InRange(records.Single(r => r.name == "object_ciel").position_x - hero.position_x, 25f, 35f);
    }

    [Fact]
    public void Example_2_swings_a_plank_on_a_reversing_hinge_motor_and_has_a_crate_a_hello_sign_one_star_and_the_goal()
    {
        var records = JsonHelper_moj.FromJson(Text("example 2"));
        var hinge = records.Single(r => r.name == "joint01");
        Assert.True(hinge.use_motor);
        Assert.True(hinge.timer > 0);
        // Single also fails when the hinge points at a missing or shared id.
        var plank = records.Single(r => r.id == hinge.connected_body_id);
        Assert.Equal("object_plank", plank.name);
        Assert.False(plank.staticc);
        Assert.False(records.Single(r => r.name == "object_crate").staticc);
        Assert.Equal("hello", records.Single(r => r.name == "object11").text);
        Assert.Single(records, r => r.name == "object_star");
        Assert.Single(records, r => r.name == "object_ciel");
    }

    [Fact]
    public void Missing_examples_are_written_from_the_built_in_text_and_present_ones_are_left_alone()
    {
        using var dir = new TempFolder();
        TextResources.Register(typeof(vars).Assembly);
        // An empty item list differs from the built-in text, so finding it unchanged afterwards
        // proves the existing file was not overwritten.
        File.WriteAllText(dir.File("example 2.json"), "{\"Items\": []}");
        level_priecinok.dopln_priklady(dir.Path);
        Assert.Equal(Text("example 1"), File.ReadAllText(dir.File("example 1.json")));
        Assert.Equal("{\"Items\": []}", File.ReadAllText(dir.File("example 2.json")));
        Assert.Equal(new[] { "example 1", "example 2" }, level_priecinok.zoznam(dir.Path).Select(s => s.meno).OrderBy(s => s));
    }
}
