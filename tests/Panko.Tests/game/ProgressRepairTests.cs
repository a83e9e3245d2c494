/*
 * Stores well-formed progress with impossible values, loads it and checks that each value is
 * repaired without losing the others. Most tests fill Preferences through Store and then call a
 * loader; those that need wrong JSON types write the file as text. Both ways end with
 * Preferences.Unload, so that the loader reads the file and not values still in memory.
 */
using Panko.game;
using Panko.Platform.Backends.Headless;

namespace Panko.Tests.game;

/// <summary>Progress files that are valid JSON but hold values no game could have stored.</summary>
[Collection("engine")]
public class ProgressRepairTests
{
    static void Store(Action fill)
    {
        // The order matters: fill, write to disk, then drop the loaded values so that the next
        // read comes from the file.
        fill();
        Preferences.Save();
        Preferences.Unload();
    }

    static int[] Filled(int n, int value) => Enumerable.Repeat(value, n).ToArray();

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(1_000_000)]
    public void Scores_and_stars_no_level_could_give_are_clamped_so_the_totals_never_overflow(int value)
    {
        using var g = new GameFixture();
        Store(() =>
        {
            Preferences.SetInt("levelka", 12);
            Preferences.SetIntArray("pole_hviezdy", Filled(120, value));
            Preferences.SetIntArray("pole_score", Filled(120, value));
        });
        _menu.prve_nacitanie();
        // Expected values come from the same limits: -1 and int.MinValue become 0, int.MaxValue
        // becomes the level maximum, and the totals are 120 times that.
        int stars = Math.Clamp(value, 0, _menu.max_hviezd_levelu), score = Math.Clamp(value, 0, _menu.max_score_levelu);
        Assert.All(_menu.pole_hviezdy, s => Assert.Equal(stars, s));
        Assert.All(_menu.pole_score, s => Assert.Equal(score, s));
        Assert.Equal(120 * stars, _menu.stars);
        Assert.Equal(120 * score, _menu.score);
        Assert.Equal(12, _menu.levelka); // the readable value is kept
    }

    [Fact]
    public void A_level_result_with_a_sum_beyond_an_int_is_recorded_without_throwing()
    {
        using var g = new GameFixture();
        // Set directly in the fields, past the clamping done on loading. 120 times 1,073,741,823
        // is about 129 billion, so the totals must stop at int.MaxValue.
        _menu.pole_score = Filled(120, int.MaxValue / 2);
        _menu.pole_hviezdy = Filled(120, int.MaxValue / 2);
        _menu.spocitaj_score();
        Assert.Equal(int.MaxValue, _menu.score);
        Assert.Equal(int.MaxValue, _menu.stars);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(55)]
    [InlineData(59)]
    public void Arrays_of_50_to_59_entries_reach_every_level(int length)
    {
        using var g = new GameFixture();
        // Shorter than the 60 levels: with 59 entries the last index is 58, so writing level 60
        // below works only if loading has lengthened the arrays.
        var stored = Enumerable.Range(0, length).Select(i => i % 4).ToArray();
        Store(() =>
        {
            Preferences.SetInt("levelka", _menu.pocet_levelov);
            Preferences.SetIntArray("pole_hviezdy", stored);
            Preferences.SetIntArray("pole_score", Filled(length, 300));
        });
        _menu.prve_nacitanie();
        Assert.Equal(stored, _menu.pole_hviezdy.Take(length));
        // the last level's entries exist: finishing it records there and saves
        _menu.pole_hviezdy[_menu.pocet_levelov - 1] = 3;
        _menu.pole_score[_menu.pocet_levelov - 1] = 900;
        _menu.uloz_hru();
        Preferences.Unload();
        // Loaded again after Unload, so the last level's result must have gone through the file.
        _menu.nacitaj_hru();
        Assert.Equal(3, _menu.pole_hviezdy[_menu.pocet_levelov - 1]);
        Assert.Equal(900, _menu.pole_score[_menu.pocet_levelov - 1]);
    }

    [Theory]
    [InlineData("levelka", 0, 1)]
    [InlineData("levelka", -5, 1)]
    [InlineData("levelka", 61, 1)]
    [InlineData("levelka", int.MaxValue, 1)]
    [InlineData("levelka", 33, 33)]
    [InlineData("typ", 0, 1)]
    [InlineData("typ", 13, 1)]
    [InlineData("typ", 12, 12)]
    [InlineData("typ_ovladania", 7, 2)]
    [InlineData("typ_ovladania", -1, 2)]
    [InlineData("typ_ovladania", 1, 1)]
    public void A_stored_number_out_of_range_is_repaired_on_its_own(string key, int stored, int loaded)
    {
        using var g = new GameFixture();
        Store(() =>
        {
            Preferences.SetInt("levelka", 9);
            Preferences.SetInt("typ", 3);
            Preferences.SetInt("typ_ovladania", 1);
            // Overwrites one of the three good values above, so exactly one is bad and the other
            // two must come back unchanged.
            Preferences.SetInt(key, stored);
        });
        _menu.prve_nacitanie();
        var state = new Dictionary<string, int> { ["levelka"] = _menu.levelka, ["typ"] = _menu.typ, ["typ_ovladania"] = Panko.hero._ovladanie.typ_ovladania };
        // A number out of range falls back to a default and not to the nearest limit: level 61
        // becomes 1, not 60, and control scheme 7 becomes 2.
        Assert.Equal(loaded, state[key]);
        foreach (var (k, v) in new[] { ("levelka", 9), ("typ", 3), ("typ_ovladania", 1) })
            if (k != key) Assert.Equal(v, state[k]);
    }

    [Theory]
    [InlineData(int.MaxValue, 0)]
    [InlineData(-1000, -80)]
    [InlineData(-80, -80)]
    public void Sound_volumes_stay_between_off_and_on(int stored, int loaded)
    {
        using var g = new GameFixture();
        // Volumes, by contrast, go to the nearest end of -80 to 0: -1000 becomes -80 and
        // int.MaxValue becomes 0.
        Store(() => { Preferences.SetInt("music_volume", stored); Preferences.SetInt("sound_fx_volume", stored); });
        player_prefs.nacitaj();
        Assert.Equal(loaded, player_prefs.music_volume);
        Assert.Equal(loaded, player_prefs.sound_fx_volume);
    }

    [Fact]
    public void A_file_with_wrong_types_and_overflowing_scores_starts_the_game_into_the_menu()
    {
        using var g = new GameFixture();
        // One readable level beside a hero of the wrong type, 55 scores at int.MaxValue, a star
        // list with a word in it and a huge float as volume.
        File.WriteAllText(g.PrefsFile, "{\"format\": 1, \"values\": {\"levelka\": {\"int\": 8}, \"typ\": {\"string\": \"x\"}, " +
            "\"pole_score\": {\"ints\": [" + string.Join(", ", Filled(55, int.MaxValue)) + "]}, \"pole_hviezdy\": {\"ints\": [3, 3, \"three\"]}, " +
            "\"music_volume\": {\"float\": 1e30}}}");
        Preferences.Unload();
        var runner = new GameRunner(GameOptions.Parse(new[] { "--headless", "--seconds", "3" }), new HeadlessHost());
        runner.Start();
        runner.Run();
        Assert.Equal("_menu", SceneManager.ActiveScene.Name);
        Assert.Equal(8, _menu.levelka);
        Assert.Equal(1, _menu.typ);
        // The two readable entries count, 3 + 3, and the word adds nothing.
        Assert.Equal(6, _menu.stars);
        Assert.Equal(55 * _menu.max_score_levelu, _menu.score);
    }

    [Fact]
    public void A_lost_unlocked_level_is_rebuilt_from_the_results_instead_of_wiping_the_progress()
    {
        using var g = new GameFixture();
        // The highest index with a result is 13, which is level 14, so level 15 must be open. The
        // empty entries from index 2 to 12 do not lower that.
        var stars = new int[120]; stars[0] = 3; stars[1] = 2; stars[13] = 1;
        var scores = new int[120]; scores[0] = 900; scores[13] = 400;
        File.WriteAllText(g.PrefsFile, "{\"format\": 1, \"values\": {\"levelka\": {\"int\": \"fourteen\"}, \"typ\": {\"int\": 6}, " +
            "\"pole_hviezdy\": {\"ints\": [" + string.Join(",", stars) + "]}, \"pole_score\": {\"ints\": [" + string.Join(",", scores) + "]}}}");
        Preferences.Unload();
        _menu.prve_nacitanie();
        Assert.Equal(15, _menu.levelka);
        Assert.Equal(6, _menu.typ);
        Assert.Equal(stars, _menu.pole_hviezdy);
        Assert.Equal(scores, _menu.pole_score);
        // Reading again after Unload shows that the rebuilt level was written to the file and not
        // only kept in memory.
        Preferences.Unload();
        Assert.Equal(15, Preferences.GetInt("levelka"));
    }
}
