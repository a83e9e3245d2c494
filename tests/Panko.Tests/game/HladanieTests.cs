/*
 * Checks the Hladanie lookups, which return null and log an error line when a required object,
 * child or component is missing. ErrorLines collects the error lines from the log, and Tree builds
 * a small parent and child for the direct lookups. The last test turns the same log into a check
 * on content: it runs whole scenes and expects no such line.
 */
using Panko.levels;
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

[Collection("engine")]
public class HladanieTests
{
    /// <summary>
    /// Listens from construction to disposal; without the unsubscribe, the handler would go on
    /// collecting lines from later tests.
    /// </summary>
    sealed class ErrorLines : IDisposable
    {
        public readonly List<string> Lines = new();
        public ErrorLines() => Log.Written += Add;
        void Add(string line, bool error) { if (error) Lines.Add(line); }
        /// <summary>
        /// The filter runs again on each enumeration, so a check made after further lookups sees
        /// the new lines too.
        /// </summary>
        public IEnumerable<string> Missing => Lines.Where(l => l.StartsWith("CHYBA - chyba objekt", StringComparison.Ordinal));
        public void Dispose() => Log.Written -= Add;
    }

    static GameObject Tree(string parent, string child)
    {
        var p = new GameObject(parent);
        new GameObject(child).Transform.SetParent(p.Transform, false);
        return p;
    }

    [Fact]
    public void A_missing_required_object_is_logged_once_with_its_path_and_again_in_the_next_run()
    {
        using var g = new GameFixture();
        using var log = new ErrorLines();
        g.Engine.Load("empty", () => { });
        Assert.Null(Hladanie.povinny("Canvas/nikde", "test"));
        // Both overloads ask for the same path, so the second must return null without adding a
        // line.
        Assert.Null(Hladanie.povinny<Label>("Canvas/nikde", "test"));
        var line = Assert.Single(log.Missing);
        Assert.Contains("\"Canvas/nikde\"", line);
        Assert.Contains("test", line);

        // The reset forgets which paths were already reported, so the same lookup adds a second
        // line to the two counted below.
        GameStatics.Reset();
        Hladanie.povinny("Canvas/nikde", "test");
        Assert.Equal(2, log.Missing.Count());
    }

    [Fact]
    public void Present_objects_children_and_components_are_found_without_a_word_and_a_missing_child_is_named_by_its_parent()
    {
        using var g = new GameFixture();
        using var log = new ErrorLines();
        GameObject canvas = null;
        g.Engine.Load("tree", () => canvas = Tree("Canvas", "gramec"));
        canvas.Transform.Find("gramec").GameObject.AddComponent<PlaySound>();
        canvas.Transform.Find("gramec").GameObject.SetActive(false);

        Assert.Same(canvas, Hladanie.povinny("Canvas", "test"));
        Assert.NotNull(Hladanie.povinne_dieta(canvas, "gramec", "test"));   // switched off, still a child
        Assert.Empty(log.Lines);

        Assert.Null(Hladanie.povinne_dieta(canvas, "buttons/skip_btn", "test"));
        Assert.Null(Hladanie.povinne_dieta(null, "buttons", "test"));         // the missing parent was reported by its finder
        Assert.Contains("\"Canvas/buttons/skip_btn\"", Assert.Single(log.Missing));

        // The report names the component as well as the path, so an object that exists can still
        // be reported, here as "Canvas (Label)".
        Assert.Null(Hladanie.povinny<Label>("Canvas", "test"));             // there, but without the component
        Assert.Contains("\"Canvas (Label)\"", log.Missing.Last());
    }

    [Theory]
    [InlineData(LaunchScene.Name, false)]
    [InlineData(MenuScene.Name, false)]
    [InlineData(MedziScene.Name, false)]
    [InlineData(ChybaScene.Name, false)]
    [InlineData(EditorScene.Name, false)]
    [InlineData("level001", false)]
    [InlineData(LevelScenes.TestLevel, false)]
    [InlineData("level001", true)]
    [InlineData(DemoWellDoneScene.Name, false)]
    [InlineData("level_zranenia_rany", false)]
    public void Every_object_the_scenes_components_require_is_built_by_the_content(string scene, bool fail)
    {
        using var g = new GameFixture();
        using var log = new ErrorLines();
        g.Start(scene);
        g.RunGame(6);   // past the menu's title, the level's fade and the demo's completion
        // Opening and closing the pause panel before failing also runs the lookups on those paths,
        // which plain play does not reach.
        if (fail)
        {
            Camera.Main.GetComponent<_game>().options_menu_prid();
            Camera.Main.GetComponent<_game>().options_menu_odid();
            Camera.Main.GetComponent<_game>().failed_prid();
            g.RunGame(1);
        }
        Assert.Empty(log.Missing);
    }
}
