/*
 * Covers the everyday use of PreferenceStore: typed values set in memory, written by Save and read
 * back by a second store on the same path. The constructor and Reload read the file, while setters
 * and deletes change memory and need a Save to reach the disk. The two tests of damage and refused
 * writes capture the static log, expect a single error line, and restore the log in a finally so
 * that other tests are not affected.
 */
namespace Panko.Tests.Platform.Storage;

[Collection("engine")] // captures the static log
public class PreferenceStoreTests
{
    [Fact]
    public void Every_kind_round_trips_through_the_file()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var a = new PreferenceStore(path);
        // 120 entries running 0, 1, 2, 3 and round again, so a shifted or lost entry shows.
        var stars = Enumerable.Range(0, 120).Select(i => i % 4).ToArray();
        a.SetInt("levelka", 17);
        a.SetInt("music_volume", -80);
        a.SetInt("big", int.MinValue);
        a.SetFloat("zoom", 0.1f);
        // The smallest positive float: rounding it to zero on the way out or in would lose it.
        a.SetFloat("tiny", 1.401298E-45f);
        // JSON numbers have no NaN, so the file needs another form for this value.
        a.SetFloat("nan", float.NaN);
        a.SetFloat("whole", 3f);
        // The quote and the line break must be escaped in JSON, or the file could not be parsed
        // again.
        a.SetString("name", "Pán\"ko\n/ \u00e9");
        a.SetString("empty", "");
        a.SetIntArray("pole_hviezdy", stars);
        a.SetIntArray("none", Array.Empty<int>());
        Assert.True(a.Save());

        var b = new PreferenceStore(path);
        Assert.Equal(17, b.GetInt("levelka"));
        Assert.Equal(-80, b.GetInt("music_volume"));
        Assert.Equal(int.MinValue, b.GetInt("big"));
        Assert.Equal(0.1f, b.GetFloat("zoom"));
        Assert.Equal(1.401298E-45f, b.GetFloat("tiny"));
        Assert.True(float.IsNaN(b.GetFloat("nan")));
        Assert.Equal("Pán\"ko\n/ \u00e9", b.GetString("name"));
        // The default "x" tells a stored empty string from a missing key, as HasKey does for the
        // empty array below.
        Assert.Equal("", b.GetString("empty", "x"));
        Assert.Equal(stars, b.GetIntArray("pole_hviezdy"));
        Assert.True(b.HasKey("none"));
        Assert.Empty(b.GetIntArray("none"));
        // a kind survives: a whole float does not come back as an int, nor an int as a float
        Assert.Equal(0, b.GetInt("whole"));
        Assert.Equal(3f, b.GetFloat("whole"));
        Assert.Equal(0f, b.GetFloat("levelka"));
        // Eleven different keys were set, so this also shows that the empty string and the empty
        // array are not dropped.
        Assert.Equal(11, b.Count);
    }

    [Fact]
    public void Absent_keys_read_their_defaults()
    {
        // No file exists at this path yet; the store starts empty instead of throwing.
        using var dir = new TempFolder();
        var s = new PreferenceStore(dir.File("prefs.json"));
        Assert.Equal(0, s.GetInt("levelka"));
        Assert.Equal(5, s.GetInt("levelka", 5));
        Assert.Empty(s.GetIntArray("pole_score"));
        Assert.Equal("", s.GetString("x"));
        Assert.False(s.HasKey("levelka"));
    }

    [Fact]
    public void Nothing_is_written_before_Save_and_Save_leaves_no_temporary_file()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var s = new PreferenceStore(path);
        s.SetInt("typ", 3);
        Assert.False(File.Exists(path));
        Assert.True(s.Save());
        s.SetInt("typ", 4);
        Assert.True(s.Save());
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        Assert.Equal(4, new PreferenceStore(path).GetInt("typ"));
    }

    [Fact]
    public void Delete_and_delete_all_reach_the_file()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var s = new PreferenceStore(path);
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        s.Save();
        // Deleting changes memory, so it takes the second Save to remove the key from the file.
        s.DeleteKey("a");
        s.Save();
        var r = new PreferenceStore(path);
        Assert.False(r.HasKey("a"));
        Assert.Equal(2, r.GetInt("b"));
        r.DeleteAll();
        r.Save();
        Assert.Equal(0, new PreferenceStore(path).Count);
    }

    [Fact]
    public void Reload_drops_unsaved_changes()
    {
        using var dir = new TempFolder();
        var s = new PreferenceStore(dir.File("prefs.json"));
        s.SetInt("levelka", 2);
        s.Save();
        s.SetInt("levelka", 9);
        // The saved 2 is read from the file again and takes the place of the 9 held in memory.
        s.Reload();
        Assert.Equal(2, s.GetInt("levelka"));
    }

    /// <summary>
    /// The rows are a file cut short, one that is not JSON, a missing format, a format other than
    /// 1, values that are not an object, a root that is not an object, and an empty file. Each
    /// spoils the file as a whole, so nothing is loaded from it.
    /// </summary>
    [Theory]
    [InlineData("{\"format\": 1, \"values\": {\"levelka\": {\"int\": 3}")]           // cut short
    [InlineData("not json at all")]
    [InlineData("{\"values\": {}}")]
    [InlineData("{\"format\": 2, \"values\": {}}")]
    [InlineData("{\"format\": 1, \"values\": [1]}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_damaged_file_is_kept_aside_with_one_error_and_the_store_starts_empty(string content)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, content);
        var errors = new List<string>();
        void Capture(string line, bool error) { if (error) errors.Add(line); }
        bool quiet = Log.Quiet;
        // Written is still raised while Quiet is on, which is how the error gets captured.
        Log.Quiet = true;
        Log.Written += Capture;
        PreferenceStore s;
        try { s = new PreferenceStore(path); }
        finally { Log.Written -= Capture; Log.Quiet = quiet; }

        Assert.Single(errors);
        Assert.Equal(0, s.Count);
        // The file is moved, not copied, so its path is free for the save below.
        Assert.False(File.Exists(path));
        var aside = Directory.GetFiles(dir.Path, "prefs.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));

        // play goes on: the next save writes a good file next to the kept one
        s.SetInt("levelka", 1);
        s.Save();
        Assert.Equal(1, new PreferenceStore(path).GetInt("levelka"));
        // Still one copy after a save and another load: a good file is not set aside.
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.damaged-*"));
    }

    [Fact]
    public void A_refused_write_returns_false_with_one_error_keeps_the_changes_and_leaves_no_temporary_file()
    {
        using var dir = new TempFolder();
        // The store's folder cannot be made because a file has its name. Constructing the store
        // still works, and the fault shows at Save.
        File.WriteAllText(dir.File("blocker"), "a file where the folder should be");
        var s = new PreferenceStore(dir.File("blocker/prefs.json"));
        s.SetInt("levelka", 5);
        var errors = new List<string>();
        void Capture(string line, bool error) { if (error) errors.Add(line); }
        bool quiet = Log.Quiet;
        Log.Quiet = true;
        Log.Written += Capture;
        bool saved;
        try { saved = s.Save(); }
        finally { Log.Written -= Capture; Log.Quiet = quiet; }

        Assert.False(saved);
        Assert.Single(errors);
        Assert.StartsWith("preferences: could not write", errors[0]);
        // The failed change still counts as unsaved and keeps its value in memory.
        Assert.True(s.IsDirty);
        Assert.Equal(5, s.GetInt("levelka"));
        Assert.Equal(new[] { "blocker" }, Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Arrays_are_copied_in_and_out()
    {
        using var dir = new TempFolder();
        var s = new PreferenceStore(dir.File("prefs.json"));
        var a = new[] { 1, 2, 3 };
        s.SetIntArray("pole_hviezdy", a);
        // Changes the caller's array after it was stored, then the array handed out. A store that
        // shared its own array either way would show a 99 in the last read.
        a[0] = 99;
        s.GetIntArray("pole_hviezdy")[1] = 99;
        Assert.Equal(new[] { 1, 2, 3 }, s.GetIntArray("pole_hviezdy"));
    }
}
