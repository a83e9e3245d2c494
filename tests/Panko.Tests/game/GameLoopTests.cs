/*
 * Plays the whole game once through scripted input, from the launch scene through the menu and
 * level 1 to the goal and back to the menu, then checks that the stored progress survives a
 * simulated restart. Script feeds timed taps and keys to Input, while Torso supplies a body the
 * test can move onto stars and the goal. The stages depend on each other: the stars and play time
 * gathered in the level give the score that the panel, the menu and the reloaded statics must all
 * show.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

[Collection("engine")]
public class GameLoopTests
{
    /// <summary>
    /// Each line's time counts from the moment of the call: at Time.Now 10, "2.6 tap 1050 305"
    /// becomes "12.600 tap 1050 305". Invariant culture keeps the decimal point on machines that
    /// write a comma.
    /// </summary>
    static void Script(string lines) => Input.Script = InputScript.Parse(string.Join("\n",
        lines.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l =>
        {
            var w = l.Trim().Split(' ', 2);
            return $"{Time.Now + double.Parse(w[0], System.Globalization.CultureInfo.InvariantCulture):0.000} {w[1]}";
        })));

    /// <summary>Without a hero in this build, a body named "torso" tagged as a limb plays its part.</summary>
    static GameObject Torso()
    {
        var go = new GameObject("torso") { Tag = "koncatina" };
        go.Transform.Position = new Vector3(-30, 10, 0);
        // Without gravity the body stays where the test puts it instead of falling away between
        // stops.
        go.AddComponent<Rigidbody>().UseGravity = false;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 1);
        return go;
    }

    [Fact]
    public void Menu_to_level_1_to_the_goal_and_back_shows_level_2_open_with_the_stars_and_the_file_agrees()
    {
        using var g = new GameFixture();
        g.Start(LaunchScene.Name);
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene.Name == "_menu", 600));

        // the PLAY button on the title, then level 1's card in the list
        Script("2.6 tap 1050 305\n4.6 tap 228 350");
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene.Name == "level001", 2000));
        Assert.Equal(1, _menu.hrana_levelka);
        g.RunGame(2.5);

        var torso = Torso();
        var levelStars = GameObject.FindObjectsOfType<star_skript>().Select(x => x.GameObject).OrderBy(x => x.Transform.Position.X);
        // Two stars are taken from left to right and the goal comes last, because reaching it ends
        // the level.
        foreach (var target in levelStars.Take(2).Append(GameObject.FindObjectOfType<ciel_skript>().GameObject))
        {
            torso.Transform.Position = target.Transform.Position;
            g.RunGame(0.2);
        }
        Assert.True(g.RunUntil(() => _game.well_done_vybehlo, 200));
        int played = _game.cas_hry;
        // With 5 seconds played, for example, this gives 100 + 100 * 195 = 19600.
        int expected = 100 + 100 * (200 - played);
        Assert.Equal(2, well_done_skript.pocet_hviezd);
        var panel = GameObject.Find("Canvas/well_done").GetComponent<well_done_skript>();
        // The label is still changing while the panel counts, so its text is compared only after
        // both the counting and its animation have ended.
        Assert.True(g.RunUntil(() => !panel.pocitanie_zapnute && panel.cas_anim == 0, 5000));
        Assert.Equal("score: " + expected, panel.score_txt.Text);
        g.RunGame(3.5);

        Script("0.1 down Space\n0.2 up Space");
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene.Name == "_menu", 2000));
        g.RunGame(0.2);
        var menu = Camera.Main.GetComponent<_menu>();
        Assert.True(menu.levelky_ukazane);
        Assert.Equal(0, GameObject.Find("Canvas/levelky").Transform.LocalPosition.Y);
        Assert.True(menu.pole_lev_btns[1].GetComponent<Button>().Interactable);
        Assert.False(menu.pole_lev_btns[1].Transform.Find("zamok").GameObject.ActiveSelf);
        Assert.False(menu.pole_lev_btns[2].GetComponent<Button>().Interactable);
        var stars = menu.pole_lev_btns[0].Transform.Find("hviezdy");
        Assert.True(stars.Find("hviezda02").GameObject.ActiveSelf);
        Assert.False(stars.Find("hviezda03").GameObject.ActiveSelf);
        Assert.Equal("<sprite=7>2", menu.total_stars_txt.Text);
        Assert.Equal("TOTAL SCORE\n" + expected, menu.total_score_txt.Text);

        // a new process: statics back to their start, the store read from its file
        var file = JsonNode.Parse(File.ReadAllText(g.PrefsFile))!.ToJsonString();
        Assert.Contains("levelka", file);
        // The statics are cleared and the store unloaded before prve_nacitanie, so the values
        // checked below can only come from the file.
        GameStatics.Reset();
        Preferences.Unload();
        _menu.prve_nacitanie();
        Assert.Equal(2, _menu.levelka);
        Assert.Equal(2, _menu.pole_hviezdy[0]);
        Assert.Equal(expected, _menu.pole_score[0]);
        Assert.Equal((expected, 2), (_menu.score, _menu.stars));
    }
}
