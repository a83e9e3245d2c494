using System.Numerics;
using System.Text.Json.Nodes;
using Panko.editor;
using Panko.Platform.Backends.Headless;

namespace Panko.Tests.editor;

/// <summary>A whole scripted run without a window: the menu, the editor, test play, a win and back.</summary>
[Collection("engine")]
public class EditorRunTests
{
    [Fact]
    public void A_headless_run_goes_menu_editor_place_test_win_editor_and_the_state_file_shows_it()
    {
        // where the goal tab and its goal template stand, closed and open, read off the editor's palette
        string closedTab, openTab, goalTemplate;
        using (var e = new EditorFixture())
        {
            var header = e.Header("goal");
            string at(Vector3 w) { var c = e.CanvasOfPalette(w); return $"{c.X:0.#} {c.Y:0.#}"; }
            closedTab = at(header.Transform.Position);
            var tab = header.Transform.Parent;
            tab.LocalPosition = tab.LocalPosition with { Y = mys_detektor.y_otvorena };
            openTab = at(header.Transform.Position);
            goalTemplate = at(e.Template("object_ciel").Transform.Position);
        }
        // the editor: camera at (10, 3), size 7, so a world point (x, y) is canvas (640 + 51.43 (x - 10), 360 - 51.43 (y - 3))
        string script = $"""
            3.5 tap 1050 400
            # the goal from the goal tab, dragged by its move icon onto the hero placeholder at (6, 2)
            9.0 tap {closedTab}
            9.6 tap {goalTemplate}
            10.2 touch down 0 640 360
            10.3 touch move 0 540 385
            10.4 touch move 0 434.3 411.4
            10.5 touch up 0 434.3 411.4
            11.0 tap {openTab}
            # test; the hero starts in the goal and wins; the completion panel's editor button
            12.0 tap 1118 38
            # the panel's buttons pop in once the score has been counted
            31.0 tap 490 560
            """;
        using var g = new GameFixture();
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
