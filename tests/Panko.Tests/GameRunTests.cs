/*
 * Runs the whole game through GameRunner, from a parsed command line to the end of the run, and
 * checks what is left behind. The tests that play open a GameFixture first, then parse options,
 * call Start and Run, and read the result from static engine state, the state file or the
 * preferences. Input comes from text scripts of timed events or from the bot. Engine and game
 * state are static, so results have to be read before the fixture is disposed.
 */
using Panko.Platform.Backends.Headless;

namespace Panko.Tests;

[Collection("engine")]
public class GameRunTests
{
    [Fact]
    public void A_scripted_headless_run_goes_from_launch_to_level_1_and_stores_the_first_run_progress()
    {
        using var g = new GameFixture();
        var script = Path.Combine(g.DataDir, "space.txt");
        // tap PLAY on the title, then Space in the level list
        File.WriteAllText(script, "3.5 tap 1050 305\n5.5 down Space\n5.6 up Space\n");
        var state = Path.Combine(g.DataDir, "state.json");
        var options = GameOptions.Parse(new[] { "--headless", "--seconds", "12", "--input", script, "--state", state, "--seed", "5" });
        var seen = new List<string>();
        // Subscribed before Start, so that no scene activation is missed, the first one included.
        SceneManager.SceneActivated += s => seen.Add(s.Name);
        var runner = new GameRunner(options, new HeadlessHost());
        runner.Start();
        runner.Run();

        Assert.Equal(new[] { "_start", "_menu", "_scene_medzi", "level001" }, seen);
        // The tolerance leaves room for the last step: at time scale 1.8 a frame of 1/60 s moves
        // game time on by 0.03 s.
        Assert.InRange(Time.Now, 12, 12.1);
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(state))!;
        Assert.Equal("level001", (string)json["scene"]);
        var hero = json["hero"]!;
        Assert.True((float)hero["head"]["y"] > (float)hero["root"]["y"]); // spawned and standing
        Assert.False((bool)hero["mrtvy"]);
        Assert.Equal(13, hero["parts"]!.AsObject().Count);            // every tearable part, all on the body
        Assert.False((bool)hero["parts"]["head"]["mimo_tela"]);
        Assert.Equal(1.8f, (float)json["time_scale"]);

        // Forgets the values held in memory, so the checks below see what was written to disk.
        Preferences.Unload();
        Assert.Equal(1, Preferences.GetInt("levelka"));
        Assert.Equal(1, Preferences.GetInt("typ"));
        Assert.Equal(2, Preferences.GetInt("typ_ovladania"));
        Assert.Equal(new int[120], Preferences.GetIntArray("pole_hviezdy"));
        Assert.Equal(new int[120], Preferences.GetIntArray("pole_score"));
        Assert.Equal(0, Preferences.GetInt("music_volume"));
        // Tells a stored 0 from a key that was never written, which the value alone might not.
        Assert.True(Preferences.HasKey("sound_fx_volume"));
        Assert.Equal(0, Preferences.GetInt("sound_fx_volume"));
    }

    /// <summary>
    /// Plays one scripted run in a fixture of its own and returns the text of its state file. That
    /// file goes to the caller's folder, which outlives the fixture and its data folder.
    /// </summary>
    static string RunScripted(string dir, string name)
    {
        using var g = new GameFixture();
        var script = Path.Combine(g.DataDir, "run.txt");
        // PLAY, Space in the list into level 1, pause and resume, then restart it
        File.WriteAllText(script, "3.5 tap 1050 305\n5.5 down Space\n5.6 up Space\n10.5 down P\n10.6 up P\n10.8 down P\n10.9 up P\n11.5 down R\n11.6 up R\n");
        var state = Path.Combine(dir, name);
        var options = GameOptions.Parse(new[] { "--headless", "--seconds", "17", "--input", script, "--state", state, "--seed", "11" });
        var runner = new GameRunner(options, new HeadlessHost());
        runner.Start();
        runner.Run();
        return File.ReadAllText(state);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "panko-det-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var a = RunScripted(dir, "a.json");
            var b = RunScripted(dir, "b.json");
            Assert.Equal(a, b);
            // Two runs stuck in the menu would be equal too; this shows that the compared runs
            // reached the level.
            Assert.Contains("\"scene\": \"level001\"", a);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_damaged_progress_file_is_kept_aside_and_the_player_is_told()
    {
        using var g = new GameFixture();
        // The text opens like a normal file and breaks at oops, so a lenient reader could still
        // pick up levelka 7; the last check expects the fresh value 1 instead.
        File.WriteAllText(g.PrefsFile, "{ \"levelka\": { \"int\": 7 }, oops");
        Preferences.Unload();
        var runner = new GameRunner(GameOptions.Parse(new[] { "--headless", "--seconds", "3" }), new HeadlessHost());
        runner.Start();
        runner.Run();
        var kept = Directory.GetFiles(g.DataDir, "prefs.json.damaged-*");
        Assert.Single(kept);
        Assert.Contains("oops", File.ReadAllText(kept[0]));   // nothing of it was lost
        var notice = GameObject.Find("Canvas_oznam/oznam/text")?.GetComponent<Label>();
        Assert.NotNull(notice);
        Assert.Contains(Path.GetFileName(kept[0]), notice.Text);
        Assert.Equal(1, Preferences.GetInt("levelka"));       // a fresh start
    }

    [Fact]
    public void A_bot_run_plays_the_route_to_the_goal_and_ends_on_its_own()
    {
        using var g = new GameFixture();
        var runner = new GameRunner(GameOptions.Parse(new[] { "--headless", "--scene", "level001", "--bot", "--seed", "3" }), new HeadlessHost());
        runner.Start();
        runner.Run();
        Assert.True(runner.Bot.Finished);
        Assert.True(Panko.game._game.well_done_vybehlo);
        Assert.False(runner.BotLost);
        // No --seconds is given, so this range shows that the bot ended the run itself, neither at
        // once nor after wandering for minutes.
        Assert.InRange(Time.RunTime, 10, 60);
    }

    [Fact]
    public void A_bot_run_cut_short_while_its_route_goes_on_has_not_lost()
    {
        // a screenshot of a bot at frame N, or --seconds, stops the run mid-route: that is no broken route
        using var g = new GameFixture();
        var runner = new GameRunner(GameOptions.Parse(new[] { "--headless", "--scene", "level001", "--bot", "--seed", "3", "--seconds", "3" }), new HeadlessHost());
        runner.Start();
        runner.Run();
        Assert.False(runner.Bot.Finished);
        Assert.False(Panko.game._game.well_done_vybehlo);
        Assert.False(runner.BotLost);
    }

    /// <summary>A window that draws slowly (a busy machine) and keeps what it was asked to save.</summary>
    sealed class SlowWindow : IHost
    {
        public int ScreenWidth => 1280;
        public int ScreenHeight => 720;
        public bool ShouldClose => false;
        /// <summary>
        /// Three times the 1/60 s step. If the screenshot run followed this clock, 120 frames would
        /// cover 6 s instead of 2.
        /// </summary>
        public float FrameSeconds() => 0.05f;
        public void PollInput(RawInput input) { }
        public void Render() { }
        /// <summary>
        /// Game time at the moment of the save; -1 until a save is asked for.
        /// </summary>
        public double SavedAt = -1;
        public bool SaveScreenshot(string path) { SavedAt = Time.Now; return true; }
        public void Dispose() { }
    }

    [Fact]
    public void A_screenshot_shows_the_same_moment_however_slowly_the_machine_draws()
    {
        using var g = new GameFixture();
        var window = new SlowWindow();
        var options = GameOptions.Parse(new[] { "--scene", "level001", "--screenshot", Path.Combine(g.DataDir, "x.png"), "--frames", "120" });
        var runner = new GameRunner(options, window);
        runner.Start();
        // Only the time from here to the save counts, whatever Start has used up. At time scale
        // 1.8 the expected gap is 3.6 s.
        double start = Time.Now;
        runner.Run();
        Assert.True(runner.ScreenshotSaved);
        // 120 frames of 1/60 s, at the level's play speed
        Assert.Equal(2 * Time.TimeScale, window.SavedAt - start, 2);
    }

    /// <summary>
    /// The rows cover values out of range or not a number, an unknown switch, and switches refused
    /// alone or in combination. Assert.Throws wants exactly ArgumentException: a derived type, or a
    /// FormatException escaping from number parsing, fails the test.
    /// </summary>
    [Theory]
    [InlineData("--window", "10x10")]
    [InlineData("--seconds", "-1")]
    [InlineData("--frames", "abc")]
    [InlineData("--bogus")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--bot")]
    [InlineData("--headless", "--scene", "level001", "--overview", "x.png")]
    [InlineData("--overview", "x.png")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
        => Assert.Throws<ArgumentException>(() => GameOptions.Parse(args));
}
