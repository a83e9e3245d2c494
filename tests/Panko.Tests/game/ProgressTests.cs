/*
 * Checks how saved progress is read from Preferences into the static fields of _menu, and how
 * _moje converts level numbers, random draws and angles. The progress tests open a GameFixture
 * first, then write the stored keys, then call the loader, because the loader works from whatever
 * the store holds at that moment. Preferences.Unload drops the copy in memory, so a read after it
 * shows what was really saved. The _moje tests need no fixture and call the helpers directly.
 */
using Panko.game;

namespace Panko.Tests.game;

[Collection("engine")]
public class ProgressTests
{
    [Fact]
    public void A_fresh_install_saves_the_initial_progress_then_loads_it()
    {
        using var g = new GameFixture();
        _menu.prve_nacitanie();
        Assert.Equal(1, Preferences.GetInt("levelka"));
        Assert.Equal(1, Preferences.GetInt("typ"));
        Assert.Equal(2, Preferences.GetInt("typ_ovladania"));
        Assert.Equal(new int[120], Preferences.GetIntArray("pole_hviezdy"));
        Assert.Equal(new int[120], Preferences.GetIntArray("pole_score"));
        Assert.Equal((1, 0, 0), (_menu.levelka, _menu.score, _menu.stars));
        Assert.True(_menu.hra_ulozena);
        Preferences.Unload(); // it reached the disk
        Assert.Equal(1, Preferences.GetInt("levelka"));
    }

    /// <summary>
    /// Below 50 stored entries, 120 zeros go on the end and the result is saved: 30 becomes 150 in
    /// memory and on disk. From 50 to 59 the array is only filled up to 60 in memory, so 50 loads
    /// as 60 while the store keeps 50. At 60 nothing changes.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 120)]
    [InlineData(30, 150, 150)]
    [InlineData(49, 169, 169)]
    [InlineData(50, 60, 50)]   // every level can be indexed; the stored array waits for the next save
    [InlineData(59, 60, 59)]
    [InlineData(60, 60, 60)]
    public void Short_legacy_arrays_get_120_zeros_appended_and_are_written_back(int stored, int loaded, int storedAfter)
    {
        using var g = new GameFixture();
        Preferences.SetInt("levelka", 5);
        var old = Enumerable.Range(1, stored).ToArray();
        if (stored > 0) Preferences.SetIntArray("pole_score", old);
        Preferences.Save();
        _menu.nacitaj_hru();
        Assert.Equal(loaded, _menu.pole_score.Length);
        Assert.Equal(old, _menu.pole_score.Take(stored));
        Preferences.Unload();
        Assert.Equal(storedAfter, Preferences.GetIntArray("pole_score").Length);
        // The total score is the sum over the levels, so the appended zeros must leave it
        // unchanged.
        Assert.Equal(old.Sum(), _menu.score);
    }

    /// <summary>
    /// Index 19 belongs to level 20. Stars or score alone is enough to move 20 on to 21; without
    /// either it stays 20, and a stored 19 is not moved by a result for level 20.
    /// </summary>
    [Theory]
    [InlineData(20, 3, 0, 21)]
    [InlineData(20, 0, 500, 21)]
    [InlineData(20, 0, 0, 20)]
    [InlineData(19, 3, 0, 19)]
    public void Stored_level_20_with_a_result_for_level_20_loads_as_21(int levelka, int stars20, int score20, int expected)
    {
        using var g = new GameFixture();
        var h = new int[120]; h[19] = stars20;
        var s = new int[120]; s[19] = score20;
        Preferences.SetInt("levelka", levelka);
        Preferences.SetIntArray("pole_hviezdy", h);
        Preferences.SetIntArray("pole_score", s);
        _menu.nacitaj_hru();
        Assert.Equal(expected, _menu.levelka);
    }

    [Theory]
    [InlineData("level012", 12)]
    [InlineData("level007", 7)]
    [InlineData("level060", 60)]
    [InlineData("_menu", 0)]
    [InlineData("level_editor", 0)]
    [InlineData("test_level", 0)]
    [InlineData("levelx", 0)]
    public void The_level_number_comes_from_the_scene_name(string scene, int level)
        => Assert.Equal(level, _moje.levelka_podla_mena(scene));

    [Theory]
    [InlineData(7, "level007")]
    [InlineData(60, "level060")]
    public void A_level_is_entered_through_its_padded_scene_name(int level, string scene)
        => Assert.Equal(scene, _moje.scena_levelu(level));

    [Fact]
    public void Random_range_includes_both_ends_and_nothing_else()
    {
        // A fixed seed makes the 600 draws the same on each run, so a missing end cannot come and
        // go by chance.
        GameRandom.Reseed(3);
        var seen = Enumerable.Range(0, 600).Select(_ => _moje.random_range(1, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, seen);
    }

    [Fact]
    public void Inspector_angles_fold_into_minus_180_to_180()
    {
        var go = GameObject.CreateTemplate("x");
        go.Transform.LocalAngle = 270;
        // 270 lies above 180, so a full turn is taken off: 270 - 360 = -90.
        Assert.Equal(-90, _moje.uhol_inspector(go).Z, 3);
        go.Transform.LocalMirror = true;
        Assert.Equal(180, _moje.uhol_inspector(go).Y, 3);
    }
}
