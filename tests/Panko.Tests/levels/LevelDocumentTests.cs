/*
 * Takes level documents from text to a running scene: which ones the parser refuses and why, how
 * header values and component settings arrive in the built level, and which background a scene
 * shows. Tests that need their own level parse or load a document, register a scene whose factory
 * builds it, then start that scene and let it run before looking at its objects. The test level
 * works differently and takes its records from the static save_load.vars. Scenes are found by
 * name, so a test registers its scene before starting it.
 */
using Panko.game;
using Panko.hero;
using Panko.levels;

namespace Panko.Tests.levels;

[Collection("engine")]
public class LevelDocumentTests
{
    /// <summary>
    /// A constant, because attribute arguments below are joined from it. Its height of 2.4 is read
    /// back later as doc.Hero.position_y.
    /// </summary>
    const string Hero = "{\"name\": \"hero\", \"id\": 1, \"position_x\": 0, \"position_y\": 2.4, \"scale_x\": 1, \"scale_y\": 1, \"scale_z\": 1}";

    /// <summary>
    /// The header goes straight in front of the Items key, so a caller that passes one has to end
    /// it with a comma.
    /// </summary>
    static string Doc(string items, string header = "") => "{" + header + "\"Items\": [" + items + "]}";

    /// <summary>
    /// The three settings rows fail for different reasons: a field the component does not have, a
    /// number where do_poklaku takes true or false, and a component other than the odpadni_skript
    /// this object is set through.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "")]
    [InlineData("{\"Items\": 5}", "Items")]
    [InlineData("{\"version\": 9, \"Items\": []}", "newer")]
    [InlineData("{\"Items\": []}", "exactly one hero")]
    [InlineData("{\"Items\": [" + Hero + ", " + Hero + "]}", "exactly one hero")]
    [InlineData("{\"Items\": [" + Hero + ", {\"name\": \"object_dragon\", \"id\": 2}]}", "object_dragon")]
    [InlineData("{\"Items\": [" + Hero + ", {\"name\": \"object_block\", \"id\": \"two\"}]}", "")]
    [InlineData("{\"Items\": [" + Hero + ", {\"name\": \"odpadni_zona\", \"settings\": {\"odpadni_skript.nope\": true}}]}", "nope")]
    [InlineData("{\"Items\": [" + Hero + ", {\"name\": \"odpadni_zona\", \"settings\": {\"odpadni_skript.do_poklaku\": 3}}]}", "do_poklaku")]
    [InlineData("{\"Items\": [" + Hero + ", {\"name\": \"odpadni_zona\", \"settings\": {\"star_skript.cas\": 3}}]}", "star_skript")]
    [InlineData("{\"camera_size\": 0, \"Items\": [" + Hero + "]}", "camera_size")]
    [InlineData("{\"border_left\": [1], \"Items\": [" + Hero + "]}", "")]
    public void A_document_that_cannot_be_built_is_refused_with_a_reason(string text, string reason)
    {
        using var g = new GameFixture();
        // Refusal means a null result together with a readable message; the reason only has to
        // occur somewhere in it, so the wording may change around that word.
        Assert.Null(LevelDocument.Parse(text, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Header_comment_lines_and_unknown_keys_are_passed_over_and_settings_reach_the_component()
    {
        using var g = new GameFixture();
        // Holds one of each thing to be passed over, a comment line before the opening brace and
        // the unknown key "later", beside values that must come through.
        var text = "// author Jo\n" + Doc(Hero + ", {\"name\": \"odpadni_zona\", \"id\": 2, \"position_x\": 3, \"scale_x\": 1, \"scale_y\": 2, \"scale_z\": 1, \"settings\": {\"odpadni_skript.do_poklaku\": false}, \"later\": 1}",
            "\"border_left\": -5, \"camera_offset\": [1, 2], \"zoom_zones\": [{\"center\": [4, 1], \"size\": [2, 3], \"point\": [6, 2]}], ");
        var doc = LevelDocument.Parse(text, out var error);
        Assert.True(doc != null, error);
        Assert.Equal(-5, doc.BorderLeft);
        Assert.Equal(new System.Numerics.Vector2(1, 2), doc.CameraOffset);
        Assert.Single(doc.ZoomZones);
        Assert.Equal(2, doc.Items.Length);
        Assert.Equal(2.4f, doc.Hero.position_y);

        SceneManager.Register("level_doc_test", () => LevelScene.Build(doc));
        g.Start("level_doc_test");
        g.RunGame(1);
        var zone = GameObject.FindObjectOfType<odpadni_skript>();
        // The document sets this to false, and finding it on the live component shows the setting
        // got past the parser and into the scene.
        Assert.False(zone.do_poklaku);
        Assert.Equal(3, zone.Transform.Position.X, 3);
        Assert.NotNull(GameObject.Find("zoomovac/zoom_bod"));
        Assert.Single(GameObject.FindObjectsOfType<move_controller_script>());
        Assert.Equal(0, doc.Items[1].position_z);   // the document's own records are never changed by building
    }

    [Theory]
    [InlineData("level001", 1)]
    [InlineData("level004", 2)]
    [InlineData("level013", 3)]
    [InlineData("level_zranenia", 1)]
    public void Campaign_levels_show_the_background_of_the_campaign_table(string scene, int shown)
    {
        using var g = new GameFixture();
        // level_zranenia stands for a scene whose name carries no number. It may not exist yet, so
        // it is built here from level001's document, and the check avoids registering a name that
        // is already taken.
        if (!SceneManager.Exists(scene)) SceneManager.Register(scene, () => LevelScene.Build(LevelScenes.Load("level001")));
        g.Start(scene);
        g.Frames(2);
        var holder = GameObject.Find(Cesty.level.canvas_pozadie);
        // Collects whichever of the three pictures are active, so comparing with a single number
        // also proves that the other two are hidden.
        var active = Enumerable.Range(1, 3).Where(n => holder.Transform.Find(Cesty.level.pozadie(n)).GameObject.ActiveSelf).ToList();
        Assert.Equal(new[] { shown }, active);
    }

    [Fact]
    public void A_scene_that_is_not_a_numbered_level_keeps_the_picture_its_document_chose()
    {
        using var g = new GameFixture();
        var doc = LevelScenes.Load("level001");
        // A different picture from the 1 that the scene level001 shows, so seeing 3 proves that
        // the document decided.
        doc.Background = 3;
        SceneManager.Register("level_ground_test", () => LevelScene.Build(doc));
        g.Start("level_ground_test");
        g.Frames(2);
        Assert.True(GameObject.Find(Cesty.level.canvas_pozadie).Transform.Find(Cesty.level.pozadie(3)).GameObject.ActiveSelf);
        Assert.False(GameObject.Find(Cesty.level.canvas_pozadie).Transform.Find(Cesty.level.pozadie(1)).GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_shipped_level_opens_as_a_level_file_and_the_examples_build_in_test_play()
    {
        using var g = new GameFixture();
        foreach (var name in LevelScenes.Documents)
        {
            // The same text goes through the level file reader here and through LevelScenes.Load
            // below; equal item counts show that neither drops a record.
            var file = level_subor.citaj_text(TextResources.Get("Panko.content.levels." + name + ".json"), Catalogue.Contains);
            Assert.True(file.uspech, $"{name}: {file.chyba}");
            Assert.Equal(LevelScenes.Load(name).Items.Length, file.zaznamy.Length);
        }
        foreach (var example in new[] { "example 1", "example 2" })
        {
            var file = level_subor.citaj_text(TextResources.Get(example), Catalogue.Contains);
            Assert.True(file.uspech, $"{example}: {file.chyba}");
            save_load.vars = file.zaznamy;
            g.Start(LevelScenes.TestLevel);
            g.RunGame(1);
            // One less than the records, because the hero is not placed under this parent; he is
            // looked for separately below.
            Assert.Equal(file.zaznamy.Length - 1, GameObject.Find(Cesty.level.editacia).Transform.ChildCount);
            Assert.NotNull(GameObject.FindObjectOfType<Panko.game.ciel_skript>());
            Assert.NotNull(GameObject.Find(Cesty.hrdina.panko_ragdoll_panko));
        }
    }

    [Theory]
    [InlineData(false, 3.5f - 1.5f)]   // no motor: it drops to the bottom of its travel
    [InlineData(true, 3.5f + 1.5f)]    // a rail turned over pushes it up to the top
    public void A_limited_slider_in_a_document_gets_its_travel_though_the_level_is_built_before_its_scene_starts(bool motor, float endY)
    {
        using var g = new GameFixture();
        // The ranges of 3 and -3 end up as a joint limit of 1.5 either way, so a plank starting at
        // 3.5 can travel between 2 and 5. The rail finds the plank through connected_body_id 2.
        var rail = "{\"name\": \"joint02\", \"id\": 3, \"position_x\": 6, \"position_y\": 3.5, \"rotation_z\": 180, \"scale_x\": 1, \"scale_y\": 1, \"scale_z\": 1, "
            + "\"connected_body_id\": 2, \"limit_range\": true, \"upper_range\": 3, \"lower_range\": -3, "
            + $"\"use2_motor\": {(motor ? "true" : "false")}, \"motor_force\": 30, \"motor2_speed\": 8}}";
        // Must not be static, or neither gravity nor the motor could move it.
        var plank = "{\"name\": \"object_plank\", \"id\": 2, \"position_x\": 6, \"position_y\": 3.5, \"scale_x\": 3, \"scale_y\": 0.5, \"scale_z\": 1, \"staticc\": false, \"density\": 10}";
        var doc = LevelDocument.Parse(Doc(Hero + ", " + plank + ", " + rail), out var error);
        Assert.True(doc != null, error);
        SceneManager.Register("level_slider_test", () => LevelScene.Build(doc));
        g.Start("level_slider_test");
        // Gives the plank time to reach the end of its travel before its height is read.
        g.RunGame(4);
        var body = GameObject.Find(Cesty.level.editacia).Transform.Children.Select(t => t.GameObject).First(o => o.Name == "object_plank");
        Assert.Equal(1.5f, GameObject.FindObjectOfType<ConfigurableJoint>().LinearLimit, 3);
        Assert.Equal(endY, body.Transform.Position.Y, 1);
        // The height is compared to one decimal, but x to two, since the rail must keep the plank
        // from drifting sideways.
        Assert.Equal(6, body.Transform.Position.X, 2);
    }
}
