/*
 * Drives the level controller _game through its states: opening fade, play, pause, failure,
 * completion, skip and leaving. Most tests start level001, run past the fade that ends at 2.2 game
 * seconds, call a controller method and read the scene and statics. Game time runs at 1.8 times
 * real time and stops during a pause, so RunGame serves for running levels and Frames for paused
 * ones. Counters and progress in _menu outlive a scene, and several tests rely on that.
 */
using System.Numerics;
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

[Collection("engine")]
public class LevelControllerTests
{
    /// <summary>
    /// Looked up on each use, because a scene change brings a new main camera with a new
    /// controller.
    /// </summary>
    static _game Game => Camera.Main.GetComponent<_game>();

    /// <summary>
    /// Goes through the parent, since Transform.Find also reaches a child that is switched off, and
    /// the tests need to read ActiveSelf as false.
    /// </summary>
    static GameObject Cover => GameObject.Find("Canvas_zakrytie").Transform.Find("zakrytie").GameObject;

    /// <summary>
    /// The number loses its leading zeros, so level042 gives "level 42". Zero, a minus sign, other
    /// names and null give an empty title.
    /// </summary>
    [Theory]
    [InlineData("level001", "level 1")]
    [InlineData("level042", "level 42")]
    [InlineData("level_pasce", "")]
    [InlineData("test_level", "")]
    [InlineData("level000", "")]
    [InlineData("level-12", "")]
    [InlineData(null, "")]
    public void The_hud_title_names_campaign_levels_only(string scene, string title) =>
        Assert.Equal(title, _game.nadpis_levelu(scene));

    [Fact]
    public void The_level_fades_in_over_2_2_seconds_then_plays_its_music_and_holds_the_intermediate_load()
    {
        using var g = new GameFixture();
        g.Start("level001");
        // At 2.0 seconds the fade is still running; the 0.3 added below goes past its end at 2.2,
        // where the cover, the music and the panels change together.
        g.RunGame(2.0);
        Assert.True(Cover.ActiveSelf);
        Assert.Null(Game.ao);
        Assert.NotNull(GameObject.Find("options_menu"));
        g.RunGame(0.3);
        Assert.False(Cover.ActiveSelf);
        Assert.True(Game.ps.is_playing("xmelodia2"));
        Assert.Null(GameObject.Find("options_menu"));
        Assert.Null(GameObject.Find("Canvas/failed"));
        g.Frames(3);
        // The held load of the next scene begins only after the fade, a few frames later, which is
        // why ao is null in the check before it.
        Assert.NotNull(Game.ao);
        Assert.Equal("level 1", GameObject.Find("Canvas/level_txt").GetComponent<Label>().Text);
        Assert.Equal("<sprite=3><sprite=2>", GameObject.Find("Canvas/zivoty_txt").GetComponent<Label>().Text);
        Assert.True(_menu.ukaz_hned_levelky);
    }

    [Fact]
    public void Play_time_counts_real_seconds_and_stops_when_paused()
    {
        using var g = new GameFixture();
        g.Start("level001");
        // 5.45 game seconds at a scale of 1.8 are about 3.03 real seconds, just past the third
        // tick.
        g.RunGame(1.8 * 3 + 0.05);
        Assert.Equal(3, _game.cas_hry);
        Assert.Equal("time: 3", GameObject.Find("Canvas/time_txt").GetComponent<Label>().Text);
        Game.options_menu_prid();
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        // Game time stands still at scale 0, so the pause is measured in frames; 120 of them would
        // add two seconds if the count were still running.
        g.Frames(120);
        Assert.Equal(3, _game.cas_hry);
        Game.options_menu_odid();
        Assert.Equal((1.8f, 1f), (Time.TimeScale, AudioListener.Volume));
    }

    [Fact]
    public void A_pause_during_the_opening_fade_uncovers_the_level_and_stays_up()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(1.0);
        // At 1.0 second the fade is unfinished, so the pause has to remove the cover itself or the
        // panel would stay hidden beneath it.
        Game.options_menu_prid();
        g.Frames(10);
        Assert.False(Cover.ActiveSelf);
        Assert.True(GameObject.Find("options_menu").ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Game.options_menu_odid();
        // Goes past the 2.2 seconds at which the fade would have ended, to show that nothing left
        // of it brings back the panel or alters the time scale.
        g.RunGame(2.0);
        Assert.Null(GameObject.Find("options_menu"));
        Assert.Equal(1.8f, Time.TimeScale);
    }

    [Fact]
    public void Escape_and_P_toggle_the_pause_panel()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(2.5);
        var t = Time.Now;
        Input.Script = InputScript.Parse($"{t + 0.1:0.000} down Escape\n{t + 0.15:0.000} up Escape");
        g.RunUntil(() => Game.options_menu_prislo, 200);
        Assert.True(Game.options_menu_prislo);
        Assert.Equal(0, GameObject.Find("options_menu").Transform.LocalPosition.X);
        Assert.Equal(0.5f, GameObject.Find("options_pozadie").GetComponent<Image>().Color.A);
        // paused: game time stands still, the script's clock runs on
        Input.Script = InputScript.Parse($"{Time.RunTime + 0.2:0.000} down P");
        // At 60 frames a second the key falls on the twelfth frame: after 6 frames, 0.1 s, the
        // panel is still up, and after 12, 0.2 s, it has closed.
        g.Frames(6);
        Assert.True(Game.options_menu_prislo);
        g.Frames(6);
        Assert.False(Game.options_menu_prislo);
        Assert.Equal(1.8f, Time.TimeScale);
    }

    [Fact]
    public void Restart_goes_through_the_intermediate_scene_and_starts_a_new_run()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(2.5);
        Game.failed_prid();
        var seen = new List<string>();
        // Subscribed after the level has started, so the list holds just the two activations
        // caused by the restart.
        SceneManager.SceneActivated += s => seen.Add(s.Name);
        Game.restart_btn_click();
        Assert.True(g.RunUntil(() => seen.Count == 2, 2000));
        Assert.Equal(new[] { "_scene_medzi", "level001" }, seen);
        g.Frames(1);
        Assert.False(_game.failed_vybehlo);
        Assert.Equal(1, _menu.pocet_failed); // carries over
    }

    [Fact]
    public void A_leave_during_the_opening_fade_is_honoured()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(0.5);
        // No load is held yet at this point, so the click below has to be remembered until there
        // is one that can be let through.
        Assert.Null(Game.ao);
        Game.continue_btn_click();
        Assert.True(g.RunUntil(() => SceneManager.ActiveScene.Name == "_scene_medzi", 600));
        Assert.Equal("_menu", _menu.scena_po_medziscene);
    }

    [Fact]
    public void Only_the_first_outcome_counts()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(2.5);
        // The failure comes first, so the completion called right after it must leave
        // well_done_vybehlo false.
        Game.failed_prid();
        Game.zavolaj_well_done();
        Assert.False(_game.well_done_vybehlo);
        g.RunGame(1);
        Assert.Equal(0, GameObject.Find("Canvas/failed").Transform.LocalPosition.X, 2);
        // The time label may be either gone or switched off; the null handling accepts both.
        Assert.False(GameObject.Find("Canvas/time_txt")?.ActiveSelf ?? false);

        using var g2 = new GameFixture();
        g2.Start("level001");
        g2.RunGame(2.5);
        Game.zavolaj_well_done();
        Assert.True(_game.well_done_vybehlo);
        // Counts the sources playing after the first completion; an equal count after the second
        // call shows that it started no further sound.
        int shots = Game.ps.GetComponentsInChildren<AudioSource>().Count(a => a.IsPlaying);
        Game.zavolaj_well_done();
        Assert.Equal(shots, Game.ps.GetComponentsInChildren<AudioSource>().Count(a => a.IsPlaying));
        g2.RunGame(1.1);
        Assert.True(Game.ps.is_playing("melodia3_1")); // level 1 is odd
        Assert.False(Game.ps.is_playing("xmelodia2"));
    }

    /// <summary>
    /// Stands in for the video provider with readiness chosen by the test. Show reports the reward
    /// and then the closing at once, inside the call.
    /// </summary>
    sealed class FakeVideos : IRewardedProvider
    {
        public bool IsReady { get; set; }
        public int Shown;
        public void Load() { }
        public void Show(Action rewarded, Action closed) { Shown++; rewarded(); closed(); }
    }

    [Theory]
    [InlineData(true, new[] { false, false, true, true })]
    [InlineData(false, new[] { false, false, false, false })]
    public void The_skip_button_shows_from_the_third_failure_in_a_row_when_a_video_is_ready(bool ready, bool[] shown)
    {
        using var g = new GameFixture();
        var ads = new GameObject("ads");
        // Each round of the loop starts the level anew, and without this the ads object would be
        // destroyed with the old scene.
        GameObject.DontDestroyOnLoad(ads);
        ads.AddComponent<AdsManager>().provider = new FakeVideos { IsReady = ready };
        // The failure count carries over between rounds, so index 0 is the first failure and the
        // button may appear from index 2.
        for (int run = 0; run < shown.Length; run++)
        {
            g.Start("level001");
            g.RunGame(2.5);
            Game.failed_prid();
            Assert.Equal(shown[run], Game.skip_btn.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(5, 5, 6, "_menu")]    // the frontier level unlocks the next one
    [InlineData(60, 60, 60, "_menu")] // level 60 stays the last
    [InlineData(8, 3, 8, "_menu")]    // a replayed older level changes nothing
    public void Skipping_a_level(int levelka, int played, int expected, string leadsTo)
    {
        using var g = new GameFixture();
        _menu.levelka = levelka;
        _menu.hrana_levelka = played;
        _menu.pocet_failed = 3;
        // The scene is level001 in every case; what counts is the statics set above, which the
        // start must leave alone. With levelka 5 and level 5 played, the skip gives 6, while
        // playing 3 with levelka 8 leaves 8.
        g.Start("level001");
        g.RunGame(2.5);
        Game.skip_level();
        Assert.Equal(expected, _menu.levelka);
        Assert.Equal(0, _menu.pocet_failed);
        Assert.Equal(leadsTo, _menu.scena_po_medziscene);
        // Levels count from 1 and the array from 0. A skipped level earns no score.
        Assert.Equal(0, _menu.pole_score[played - 1]);
        if (expected != levelka) Assert.Equal(expected, Preferences.GetInt("levelka"));
    }

    [Theory]
    [InlineData("level007", "melodia3_1")]
    [InlineData("level008", "melodia3_2")]
    public void The_music_after_completion_follows_the_level_number(string scene, string music)
    {
        using var g = new GameFixture();
        // Registers the same level content under another name, so only the number can decide the
        // music: 7 is odd and gets melodia3_1, 8 is even and gets melodia3_2.
        SceneManager.Register(scene, () => Panko.levels.LevelScene.Build(Panko.levels.LevelScenes.Load("level001")));
        g.Start(scene);
        g.RunGame(2.5);
        Game.zavolaj_well_done();
        g.RunGame(1.1);
        Assert.True(Game.ps.is_playing(music));
    }

    [Fact]
    public void A_failure_reframes_the_camera_and_saves_when_a_campaign_level_is_played()
    {
        using var g = new GameFixture();
        // Marks a campaign level as being played, the condition under which the failure writes
        // levelka to the store.
        _menu.hrana_levelka = 1;
        _menu.levelka = 4;
        g.Start("level001");
        g.RunGame(2.5);
        Game.failed_prid();
        // Gives the camera time to finish its move, since the size and offset below are its final
        // values.
        g.RunGame(2.2);
        Assert.Equal(5, Camera.Main.OrthographicSize, 3);
        Assert.Equal(new Vector3(0, 0.2f, 0), Camera.Main.GetComponent<Panko.camera.Awesome2DCamera>().offset);
        Assert.Equal(4, Preferences.GetInt("levelka"));
    }
}
