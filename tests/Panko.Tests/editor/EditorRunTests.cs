using System.Text.Json.Nodes;
using Panko.Platform.Backends.Headless;

namespace Panko.Tests.editor;

/// <summary>A whole scripted run without a window: the menu, the editor, test play, a win and back.</summary>
[Collection("engine")]
public class EditorRunTests
{
    [Fact]
    public void A_headless_run_goes_menu_editor_place_test_win_editor_and_the_state_file_shows_it()
    {
        using var g = new GameFixture();
        // the editor: camera at (10, 3), size 7, so a world point (x, y) is canvas (640 + 51.43 (x - 10), 360 - 51.43 (y - 3))
        const string script = """
            3.5 tap 1050 400
            # the goal from the goal tab, dragged by its move icon onto the hero placeholder at (6, 2)
            9.0 tap 349 700
            9.6 tap 232 638
            10.2 touch down 0 640 360
            10.3 touch move 0 540 385
            10.4 touch move 0 434.3 411.4
            10.5 touch up 0 434.3 411.4
            11.0 tap 349 536
            # test; the hero starts in the goal and wins; the completion panel's editor button
            12.0 tap 1118 38
            # the panel's buttons pop in once the score has been counted
            31.0 tap 490 560
            """;
        var file = Path.Combine(g.DataDir, "run.txt");
        File.WriteAllText(file, script);
        var state = Path.Combine(g.DataDir, "state.json");
        var seen = new List<string>();
        SceneManager.SceneActivated += s => seen.Add(s.Name);
        var runner = new GameRunner(GameOptions.Parse(new[] { "--headless", "--seconds", "38", "--input", file, "--state", state, "--seed", "3" }), new HeadlessHost());
        runner.Start();
        runner.Run();

        Assert.Equal(new[] { "_start", "_menu", "_scene_medzi", "level_editor", "_scene_medzi", "test_level", "_scene_medzi", "level_editor" }, seen);
        var json = JsonNode.Parse(File.ReadAllText(state))!;
        Assert.Equal("level_editor", (string)json["scene"]);
        var editor = json["editor"]!;
        var records = editor["records"]!.AsArray();
        Assert.Contains(records, r => (string)r["name"] == "hero");
        var goal = records.Single(r => (string)r["name"] == "object_ciel");
        Assert.Equal(6, (double)goal["x"], 1);
        Assert.Equal(2, (double)goal["y"], 1);
        Assert.Equal(2, (int)goal["id"]);
        Assert.Null((string)editor["open_menu"]);
        Assert.Equal(0, (int)editor["undo_depth"]); // the editor came back from the autosave: a fresh history
    }
}
