/*
 * Plays through the reward for failing a level repeatedly, and checks the persistent object and
 * the consent panel that live alongside it. Stuck brings a level to the point where the skip is
 * offered; the tests then either wait out the intermission or close it, and compare the unlocked
 * level, the sound volume and the readiness of the next intermission. The persistent object and
 * the stored answers outlive a scene, so those tests start the menu twice or unload Preferences
 * before looking again.
 */
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

[Collection("engine")]
public class RewardedSkipTests
{
    static _game Game => Camera.Main.GetComponent<_game>();

    /// <summary>
    /// Hands back a running fixture that the caller must dispose. The ads object is made by hand
    /// and kept across loads, because the level scene is started without passing through the menu.
    /// </summary>
    static GameFixture Stuck(int levelka)
    {
        var g = new GameFixture();
        var ads = new GameObject("persistent");
        GameObject.DontDestroyOnLoad(ads);
        ads.AddComponent<singleton>();
        ads.AddComponent<AdsManager>().provider = new intermission_provider();
        _menu.levelka = levelka;
        _menu.hrana_levelka = levelka;
        // A run ends with its failure, so the level is started afresh for each of the three; the
        // count has to survive those loads for the skip button to appear.
        for (int run = 0; run < 3; run++)
        {
            g.Start("level001");
            g.RunGame(2.5);
            Game.failed_prid();
        }
        return g;
    }

    [Fact]
    public void Waiting_out_the_intermission_after_three_failures_skips_the_frontier_level()
    {
        using var g = Stuck(4);
        Assert.True(Game.skip_btn.ActiveSelf);
        Game.skip_btn.GetComponent<Button>().OnClick.Invoke();
        var panel = intermission_panel.aktivny;
        Assert.NotNull(panel);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.False(AdsManager.Instance.isRewardedReady());   // one intermission at a time
        // 240 frames at 60 a second are 4 seconds, which leaves 1 on the label and the level still
        // locked. The next 62 frames pass the 5 second mark with two to spare.
        g.Frames(60 * 4);
        Assert.Equal(4, _menu.levelka);
        Assert.Equal("skip in 1 s", GameObject.Find("Canvas_intermission/panel/odpocet").GetComponent<Label>().Text);
        g.Frames(62);
        Assert.Null(intermission_panel.aktivny);
        Assert.Equal(5, _menu.levelka);
        Assert.Equal(5, Preferences.GetInt("levelka"));
        // Index 3 is level 4: skipping opens level 5 but gives no score for the level passed over.
        Assert.Equal(0, _menu.pole_score[3]);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal("_menu", _menu.scena_po_medziscene);
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene.Name == "_menu", 3000));
        Assert.True(AdsManager.Instance.isRewardedReady());
    }

    [Fact]
    public void Closing_the_intermission_forfeits_the_skip_brings_the_sound_back_and_readies_the_next()
    {
        using var g = Stuck(4);
        Game.watch_btn_click();
        g.Frames(60);
        GameObject.Find("Canvas_intermission/panel/close_btn").GetComponent<Button>().OnClick.Invoke();
        g.Frames(1);
        Assert.Null(intermission_panel.aktivny);
        Assert.Equal(4, _menu.levelka);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal("level001", SceneManager.ActiveScene.Name);
        Assert.True(AdsManager.Instance.isRewardedReady());
        // 400 frames are longer than the whole 5 second countdown, so a timer left running after
        // the close would show itself here.
        g.Frames(400);
        Assert.Equal(4, _menu.levelka);   // nothing arrives late
    }

    [Fact]
    public void A_second_persistent_object_is_destroyed_and_the_first_stays()
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.Frames(2);
        var first = singleton.playerInstance;
        var ads = AdsManager.Instance;
        Assert.NotNull(first);
        g.Start(MenuScene.Name);
        g.Frames(2);
        Assert.Same(first, singleton.playerInstance);
        Assert.Same(ads, AdsManager.Instance);
        Assert.False(first.IsDestroyed);
        // The second menu start brings another candidate; finding a single singleton shows that
        // the newcomer went and the holder of the static references stayed.
        Assert.Single(GameObject.FindObjectsOfType<singleton>());
    }

    [Fact]
    public void The_consent_answers_are_stored()
    {
        using var g = new GameFixture();
        g.Start(MenuScene.Name);
        g.Frames(2);
        var gdpr = GameObject.FindObjectOfType<GDPR>();
        var panel = GameObject.Find("Canvas_restore/gdpr_menu").Transform;
        // The panel is hidden by its position, not by switching it off, so the tests read its X to
        // tell whether it is open.
        Assert.Equal(GDPR.x_skryte, panel.LocalPosition.X);
        gdpr.gdpr_menu_prid();
        Assert.Equal((0f, 38f), (panel.LocalPosition.X, panel.LocalPosition.Y));
        gdpr.onNoClick();
        Assert.Equal(GDPR.x_skryte, panel.LocalPosition.X);
        Preferences.Unload();
        // Refusing records that an answer was given but leaves gdpr_ukazane unset; accepting sets
        // all three keys to 1.
        Assert.Equal((1, 0, false), (Preferences.GetInt("result_gdpr"), Preferences.GetInt("result_gdpr_sdk"), Preferences.HasKey("gdpr_ukazane")));
        gdpr.onYesClick();
        Preferences.Unload();
        Assert.Equal((1, 1, 1), (Preferences.GetInt("result_gdpr"), Preferences.GetInt("result_gdpr_sdk"), Preferences.GetInt("gdpr_ukazane")));
    }
}
