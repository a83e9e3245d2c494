/*
 * Takes levels out of the editor and back by four routes: test play, the main menu, a restart, and
 * a start after a crash or a quit. The autosave file carries the level across, and a marker file
 * in the level folder tells a crash from a proper exit. After each scene change a test waits for
 * the scene by name, lets it settle, and calls e.Find() before using the fixture again, because
 * the new scene has new objects.
 */
using System.Numerics;
using Panko.editor;
using Panko.game;
using Panko.levels;

namespace Panko.Tests.editor;

/// <summary>A level goes from the editor to test play, is won, and comes back the same; so it does from the menu.</summary>
[Collection("engine")]
public class TestPlayRoundTripTests
{
    [Fact]
    public void A_level_built_in_the_editor_is_tested_won_and_comes_back_with_the_same_records()
    {
        using var e = new EditorFixture();
        EditorLevels.Rich(e);
        // The hero is moved directly rather than by a tool, so the change is recorded by hand on
        // the next line before the snapshot is taken.
        e.Hero.Transform.Position = new Vector3(24, 1, 0); // on the goal
        historia_zmien.zaznamenaj();
        var built = e.Sl.snimka();
        e.Sl.test_click();
        Assert.True(e.G.RunUntil(() => SceneManager.ActiveScene.Name == LevelScenes.TestLevel, 3000));
        Assert.True(File.Exists(level_priecinok.subor(level_priecinok.autosave)));
        Assert.True(e.G.RunUntil(() => _game.well_done_vybehlo, 3000), "the hero on the goal wins");
        // what test play built: the joints, the group's weld and the stars
        var stage = GameObject.Find(Cesty.level.editacia);
        Assert.NotNull(stage.GetComponentInChildren<HingeJoint>(true));
        Assert.NotNull(stage.GetComponentInChildren<ConfigurableJoint>(true));
        Assert.NotNull(stage.GetComponentInChildren<FixedJoint>(true));
        // The completion panel needs time before its button is used.
        e.G.RunGame(3);
        var back = GameObject.Find("Canvas/well_done/buttons/continue_btn").GetComponent<Button>();
        back.OnClick.Invoke();
        Assert.True(e.G.RunUntil(() => SceneManager.ActiveScene.Name == Cesty.editor.scena, 3000));
        // Lets the editor finish rebuilding the level; a snapshot taken too early could miss
        // objects.
        e.G.RunGame(2.6);
        e.Find();
        Assert.Equal(built, e.Sl.snimka());

        // to the menu and back: still the same
        e.Dc.options_menu_prid();
        // Called with the options menu open, this leaves the editor for the main menu.
        e.Dc.continue_btn_click();
        Assert.True(e.G.RunUntil(() => SceneManager.ActiveScene.Name == "_menu", 3000));
        e.G.RunGame(1);
        Camera.Main.GetComponent<_menu>().goto_level_editor();
        Assert.True(e.G.RunUntil(() => SceneManager.ActiveScene.Name == Cesty.editor.scena, 3000));
        e.G.RunGame(2.6);
        e.Find();
        Assert.Equal(built, e.Sl.snimka());
    }

    [Fact]
    public void Thirty_seconds_of_editing_write_the_autosave_and_a_start_after_a_crash_says_the_level_came_back()
    {
        string data;
        using (var e = new EditorFixture())
        {
            data = e.G.DataDir;
            var auto = level_priecinok.subor(level_priecinok.autosave);
            e.Place("object_block");
            Assert.True(historia_zmien.zmenene);
            // Allows 40 seconds at 60 frames a second, comfortably more than the 30 an autosave
            // takes. The result is not checked here because the next line asserts that the file
            // exists.
            e.G.RunUntil(() => File.Exists(auto), 60 * 40);
            Assert.True(File.Exists(auto));
            // Writing the autosave clears the changed flag that placing the block had set.
            Assert.False(historia_zmien.zmenene);
            var records = level_subor.nacitaj(auto).zaznamy;
            Assert.Contains(records, r => r.name == "object_block");
            // the run "crashes": nothing leaves the editor, so its mark stays
            Assert.True(File.Exists(Path.Combine(level_priecinok.cesta, save_load.znacka_behu)));
            // the next start rebuilds the autosave and says so
            e.G.Start(Cesty.editor.scena);
            e.G.RunGame(0.5);
            e.Find();
            Assert.Equal(save_load.sprava_po_havarii, e.Sl.posledna_sprava);
            Assert.Contains(e.Objects(), o => o.Name == "object_block");
        }
    }

    [Fact]
    public void Restarting_the_editor_from_its_options_brings_the_level_back_and_resumes_time()
    {
        using var e = new EditorFixture();
        EditorLevels.Winnable(e);
        var built = e.Sl.snimka();
        e.Dc.options_menu_prid();
        // The open options menu stops game time altogether, so the restart has to set the speed
        // back.
        Assert.Equal(0, Time.TimeScale);
        e.Dc.restart_btn_click();
        // Checked before any frame runs: time must flow again at the click, not only once the next
        // scene has loaded.
        Assert.Equal(_game.hracia_rychlost, Time.TimeScale);
        Assert.True(e.G.RunUntil(() => SceneManager.ActiveScene.Name == "_scene_medzi", 3000));
        Assert.True(e.G.RunUntil(() => SceneManager.ActiveScene.Name == Cesty.editor.scena, 3000));
        e.G.RunGame(2.6);
        e.Find();
        Assert.Equal(built, e.Sl.snimka());
    }

    [Fact]
    public void Quitting_writes_the_autosave_and_clears_the_mark_of_a_running_editor()
    {
        using var e = new EditorFixture();
        e.Place("terrain_hill");
        var auto = level_priecinok.subor(level_priecinok.autosave);
        // Removes any earlier autosave, so the one read below must have been written by the quit
        // itself.
        if (File.Exists(auto)) File.Delete(auto);
        Application.Quit();
        Assert.Contains(level_subor.nacitaj(auto).zaznamy, r => r.name == "terrain_hill");
        Assert.False(File.Exists(Path.Combine(level_priecinok.cesta, save_load.znacka_behu)));
    }
}
