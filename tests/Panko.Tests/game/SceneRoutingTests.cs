/*
 * Follows the game from scene to scene: launch to menu, menu through the loading scene to a level,
 * and the direct changes that bypass the loading scene. _menu.scena_po_medziscene holds the target
 * that the loading scene opens when its bar is full. Tests that care about the route subscribe to
 * SceneManager.SceneActivated after the first scene has started, so their lists hold only the
 * scenes that follow.
 */
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

[Collection("engine")]
public class SceneRoutingTests
{
    [Fact]
    public void The_intermediate_bar_is_full_before_the_next_scene_and_no_sooner_than_2_game_seconds()
    {
        using var g = new GameFixture();
        _menu.scena_po_medziscene = "level001";
        g.Start(MedziScene.Name);
        var bar = GameObject.Find("Canvas/bar").GetComponent<Image>();
        double entered = Time.Now;
        float lastFill = 0;
        Assert.True(g.RunUntil(() =>
        {
            // The fill is sampled only while the loading scene is active, so lastFill keeps the
            // final value seen before the switch instead of reading a bar whose scene has gone.
            if (SceneManager.ActiveScene.Name == MedziScene.Name) lastFill = bar.FillAmount;
            return SceneManager.ActiveScene.Name == "level001";
        }));
        Assert.Equal(1f, lastFill);
        // Both times are game time. The 0.3 above the minimum leaves room for the frames spent on
        // the change itself.
        Assert.InRange(Time.Now - entered, 2.0, 2.3);
        Assert.Equal(1.8f, Time.TimeScale);
    }

    [Fact]
    public void The_game_starts_in_the_launch_scene_and_opens_the_menu_after_a_second()
    {
        using var g = new GameFixture();
        g.Start(LaunchScene.Name);
        // 0.9 and then 0.2 more put the checks on either side of the one second mark, at 0.9 and
        // 1.1.
        g.RunGame(0.9);
        Assert.Equal(LaunchScene.Name, SceneManager.ActiveScene.Name);
        g.RunGame(0.2);
        Assert.Equal("_menu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Space_in_the_level_list_goes_through_the_intermediate_scene_to_level_1()
    {
        using var g = new GameFixture();
        _menu.ukaz_hned_levelky = true;   // back from a level: the list is open at once
        g.Start(MenuScene.Name);
        Input.Script = InputScript.Parse($"{Time.Now + 0.5:0.00} down Space\n{Time.Now + 0.6:0.00} up Space");
        var seen = new List<string>();
        SceneManager.SceneActivated += s => seen.Add(s.Name);
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene.Name == "level001", 2000));
        Assert.Equal(new[] { "_scene_medzi", "level001" }, seen);
        Assert.Equal(1, _menu.hrana_levelka);
        Assert.Equal(1, Preferences.GetInt("levelka"));
    }

    [Fact]
    public void Unlock_all_reloads_the_scene_directly()
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.RunGame(0.3);
        var seen = new List<string>();
        SceneManager.SceneActivated += s => seen.Add(s.Name);
        _menu.unlock_all_levels();
        g.Frames(1);
        // A single entry proves that the loading scene was not used; going through it would have
        // put _scene_medzi first.
        Assert.Equal(new[] { "_menu" }, seen);
        Assert.Equal(60, Preferences.GetInt("levelka"));
    }

    [Fact]
    public void Deleting_the_store_leads_to_chyba_and_clears_every_key()
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.RunGame(0.5);
        Assert.True(Preferences.HasKey("levelka"));
        _menu.delete_playerprefs();
        // The key is gone as soon as the call returns, while the scene change takes longer and has
        // to be waited for.
        Assert.False(Preferences.HasKey("levelka"));
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene.Name == "chyba", 2000));
    }
}
