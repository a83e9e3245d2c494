/*
 * Loads and saves PreferenceStore over files that are planted, cut short, malformed or not regular
 * files at all, and checks what is kept, logged and left on disk. Three outcomes are told apart. A
 * file that cannot be read as a whole is moved aside and DamagedCopy is set; a file with an
 * unreadable value is copied aside and stays; a file that cannot be moved stays, DamagedInPlace is
 * set and saves are refused. A store reads its file on construction, so a second store on the same
 * path shows what a save wrote.
 */
using System.Diagnostics;
using System.Text;

namespace Panko.Tests.Platform.Storage;

/// <summary>The progress file in a folder someone else can write to, after kills, and after damage.</summary>
[Collection("engine")] // captures the static log and swaps the store's set-aside move
public class PreferenceStoreHardeningTests
{
    static bool Unix => !OperatingSystem.IsWindows();

    const string Good = "{\"format\": 1, \"values\": {\"levelka\": {\"int\": 7}, \"typ\": {\"int\": 4}}}";

    /// <summary>
    /// Returns the lines logged as errors while run executes. Log is static, so the finally
    /// restores Quiet and detaches Capture even when run throws; otherwise later tests would stay
    /// quiet and feed this list.
    /// </summary>
    static List<string> Errors(Action run)
    {
        var errors = new List<string>();
        void Capture(string line, bool error) { if (error) errors.Add(line); }
        bool quiet = Log.Quiet;
        Log.Quiet = true;
        Log.Written += Capture;
        try { run(); }
        finally { Log.Written -= Capture; Log.Quiet = quiet; }
        return errors;
    }

    static void MakeFifo(string path)
    {
        using var mk = Process.Start(new ProcessStartInfo("mkfifo", $"\"{path}\"") { UseShellExecute = false })!;
        mk.WaitForExit();
        Assert.Equal(0, mk.ExitCode);
    }

    [Fact]
    public void A_link_planted_at_the_old_temporary_name_is_not_followed_by_a_save()
    {
        if (!Unix) return;
        using var dir = new TempFolder();
        var victim = dir.File("victim.txt");
        File.WriteAllText(victim, "not yours");
        // Two names built from this process's id, with and without a leading dot. A save that
        // opened either would write through to the victim.
        File.CreateSymbolicLink(dir.File($"prefs.json.tmp-{Environment.ProcessId}"), victim);
        File.CreateSymbolicLink(dir.File($".prefs.json.tmp-{Environment.ProcessId}"), victim);
        var s = new PreferenceStore(dir.File("prefs.json"));
        s.SetInt("levelka", 3);
        Assert.True(s.Save());
        Assert.Equal("not yours", File.ReadAllText(victim));
        Assert.Equal(3, new PreferenceStore(dir.File("prefs.json")).GetInt("levelka"));
    }

    [Fact]
    public void A_progress_file_that_is_a_link_is_saved_through_and_stays_a_link()
    {
        if (!Unix) return;
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("real"));
        var target = dir.File("real/progress.json");
        File.WriteAllText(target, Good);
        var link = dir.File("prefs.json");
        File.CreateSymbolicLink(link, target);
        var s = new PreferenceStore(link);
        Assert.Equal(7, s.GetInt("levelka"));
        s.SetInt("levelka", 9);
        Assert.True(s.Save());
        // LinkTarget is null for a plain file, so a save that put a file in place of the link
        // would fail here.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal(9, new PreferenceStore(target).GetInt("levelka"));
    }

    [Fact]
    public void Temporary_files_of_killed_saves_are_removed_at_the_next_start_and_nothing_else()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), Good);
        // What counts as a stray: a dot, the file name and sixteen hex digits, or no dot and
        // decimal digits. The content is cut short, as a killed save would leave it.
        var strays = new[] { ".prefs.json.tmp-0123456789abcdef", ".prefs.json.tmp-fedcba9876543210", "prefs.json.tmp-4242" };
        foreach (var n in strays) File.WriteAllText(dir.File(n), "{\"format\": 1, \"va");
        // Near misses that must stay: a suffix that is not hex, no suffix at all, another file's
        // name, and a copy set aside earlier.
        var keep = new[] { ".prefs.json.tmp-notours", "prefs.json.tmp-", "other.json.tmp-4242", ".other.json.tmp-0123456789abcdef", "prefs.json.damaged-20260101-000000" };
        foreach (var n in keep) File.WriteAllText(dir.File(n), "x");
        Directory.CreateDirectory(dir.File("prefs.json.tmp-77")); // a folder is nobody's temporary file
        var s = new PreferenceStore(dir.File("prefs.json"));
        Assert.Equal(7, s.GetInt("levelka"));
        foreach (var n in strays) Assert.False(File.Exists(dir.File(n)), n);
        foreach (var n in keep) Assert.True(File.Exists(dir.File(n)), n);
        Assert.True(Directory.Exists(dir.File("prefs.json.tmp-77")));
    }

    public static TheoryData<string> SpecialFiles => new() { "fifo", "link to /dev/zero", "link to a fifo", "folder", "oversize", "latin-1" };

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public void Anything_but_a_small_regular_utf8_file_is_set_aside_as_damaged_without_waiting(string kind)
    {
        if (!Unix) return;
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        switch (kind)
        {
            case "fifo": MakeFifo(path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to a fifo": MakeFifo(dir.File("pipe")); File.CreateSymbolicLink(path, dir.File("pipe")); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "oversize":
                // One byte above the limit is the smallest size to be refused; SetLength reaches
                // it without any content being written.
                using (var fs = new FileStream(path, FileMode.CreateNew)) fs.SetLength(PreferenceStore.MaxFileBytes + 1);
                break;
            // In Latin-1 á is the single byte 0xE1, which cannot stand before a quote in UTF-8.
            // The JSON is otherwise whole, so the encoding is what spoils it.
            case "latin-1": File.WriteAllBytes(path, Encoding.Latin1.GetBytes(Good.Replace("levelka", "levelká"))); break;
        }
        PreferenceStore s = null;
        List<string> errors = null;
        // A load that opened a pipe would block, so it runs as a task with a time limit. The task
        // sets s and errors, which are read only after Wait has returned true.
        var load = Task.Run(() => errors = Errors(() => s = new PreferenceStore(path)));
        if (!load.Wait(TimeSpan.FromSeconds(10)))
        {
            // Opening the write end lets a stuck reader go. The pipe is path itself for one kind
            // and the target of the link for the other.
            if (kind.Contains("fifo")) using (new FileStream(kind == "fifo" ? path : dir.File("pipe"), FileMode.Open, FileAccess.Write)) { }
            Assert.Fail($"loading a {kind} waited");
        }
        Assert.Single(errors);
        Assert.Contains("damaged", errors[0]);
        Assert.Equal(0, s.Count);
        Assert.NotNull(s.DamagedCopy);
        Assert.False(File.Exists(path) || Directory.Exists(path));

        // With the odd file out of the way the path is free, so a save works as usual.
        s.SetInt("levelka", 2);
        Assert.True(s.Save());
        Assert.Equal(2, new PreferenceStore(path).GetInt("levelka"));
    }

    [Fact]
    public void A_byte_order_mark_before_a_valid_file_is_accepted()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllBytes(path, new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.UTF8.GetBytes(Good)).ToArray());
        PreferenceStore s = null;
        var errors = Errors(() => s = new PreferenceStore(path));
        Assert.Empty(errors);
        Assert.Equal(7, s.GetInt("levelka"));
        Assert.Equal(4, s.GetInt("typ"));
        Assert.Null(s.DamagedCopy);
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// Each row is an object with one bad entry and the key the error must name. 1e300 is beyond
    /// float, 99999999999 is beyond int's 2147483647, and an entry with two kinds or none is bad as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("{\"levelka\": {\"int\": \"three\"}}", "levelka")]
    [InlineData("{\"levelka\": {\"int\": 2.5}}", "levelka")]
    [InlineData("{\"levelka\": {\"int\": 1e300}}", "levelka")]
    [InlineData("{\"levelka\": {\"int\": 99999999999}}", "levelka")]
    [InlineData("{\"levelka\": {\"bool\": true}}", "levelka")]
    [InlineData("{\"levelka\": {\"int\": 3, \"float\": 2}}", "levelka")]
    [InlineData("{\"levelka\": {}}", "levelka")]
    [InlineData("{\"levelka\": null}", "levelka")]
    [InlineData("{\"levelka\": true}", "levelka")]
    [InlineData("{\"zoom\": {\"float\": 1e300}}", "zoom")]
    [InlineData("{\"zoom\": {\"float\": \"lots\"}}", "zoom")]
    [InlineData("{\"name\": {\"string\": 5}}", "name")]
    [InlineData("{\"pole_score\": {\"ints\": 5}}", "pole_score")]
    [InlineData("{\"pole_score\": {\"ints\": {\"a\": 1}}}", "pole_score")]
    public void A_value_that_cannot_be_read_is_left_out_with_one_error_and_the_rest_is_kept(string entry, string key)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        // entry[1..^1] drops the outer braces, so {"levelka": {}} becomes "levelka": {} and fits
        // between the good values. Standing in the middle, it shows that reading goes on past it.
        var content = "{\"format\": 1, \"values\": {\"typ\": {\"int\": 4}, \"a\": {\"ints\": [1, 2]}, " + entry[1..^1] + ", \"z\": {\"string\": \"kept\"}}}";
        File.WriteAllText(path, content);
        PreferenceStore s = null;
        var errors = Errors(() => s = new PreferenceStore(path));

        Assert.Single(errors);
        Assert.Contains($"'{key}'", errors[0]);
        Assert.False(s.HasKey(key));
        Assert.Equal(4, s.GetInt("typ"));
        Assert.Equal(new[] { 1, 2 }, s.GetIntArray("a"));
        Assert.Equal("kept", s.GetString("z"));
        // the file as it was is copied aside and stays in place until the next save
        Assert.Equal(content, File.ReadAllText(path));
        var aside = Directory.GetFiles(dir.Path, "prefs.json.damaged-*");
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
        // Null although a copy exists: the property is set when the whole file is moved away, not
        // for a single bad value.
        Assert.Null(s.DamagedCopy);

        // In the levelka rows this fills the key that was left out. The save then writes over the
        // file, whose earlier content lives on in the copy.
        s.SetInt("levelka", 5);
        Assert.True(s.Save());
        var again = new PreferenceStore(path);
        Assert.Equal(5, again.GetInt("levelka"));
        Assert.Equal("kept", again.GetString("z"));
    }

    [Fact]
    public void An_array_keeps_its_readable_entries_and_reads_the_others_as_zero()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "{\"format\": 1, \"values\": {\"pole_score\": {\"ints\": [1, \"x\", 3, 1e20, null, 2.5, 6]}}}");
        PreferenceStore s = null;
        var errors = Errors(() => s = new PreferenceStore(path));
        Assert.Single(errors);
        // Bad entries become 0 in place rather than being dropped, so index 2 still holds 3 and
        // index 6 still holds 6. Four bad entries give one error, not four.
        Assert.Equal(new[] { 1, 0, 3, 0, 0, 0, 6 }, s.GetIntArray("pole_score"));
    }

    /// <summary>
    /// A whole number is read as an int, a fraction as a float and text as a string. The two
    /// nullable columns say which getter to check; both null means the string.
    /// </summary>
    [Theory]
    [InlineData("3", 3, null)]
    [InlineData("-2147483648", int.MinValue, null)]
    [InlineData("0.5", null, 0.5f)]
    [InlineData("\"text\"", null, null)]
    public void A_bare_value_is_read_by_its_json_type(string bare, int? asInt, float? asFloat)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "{\"format\": 1, \"values\": {\"k\": " + bare + ", \"a\": [4, 5]}}");
        PreferenceStore s = null;
        var errors = Errors(() => s = new PreferenceStore(path));
        Assert.Empty(errors);
        Assert.True(s.HasKey("k"));
        if (asInt is { } i) Assert.Equal(i, s.GetInt("k", 99));
        if (asFloat is { } f) Assert.Equal(f, s.GetFloat("k"));
        if (asInt == null && asFloat == null) Assert.Equal("text", s.GetString("k"));
        Assert.Equal(new[] { 4, 5 }, s.GetIntArray("a"));
    }

    [Fact]
    public void Control_characters_of_a_damaged_file_never_reach_the_log_raw()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        // The doubled backslashes put JSON escapes in the file, so the parsed key holds a real
        // escape, bell and line break. Printed raw, it could clear a terminal or fake a log line.
        File.WriteAllText(path, "{\"format\": 1, \"values\": {\"\\u001b[2J\\u0007bad\\r\\nfake line\": {\"int\": \"x\"}}}");
        var errors = Errors(() => new PreferenceStore(path));
        File.WriteAllText(path, "\u001b[31m\u0000not json");
        errors.AddRange(Errors(() => new PreferenceStore(path)));
        Assert.Equal(2, errors.Count);
        foreach (var line in errors)
            Assert.DoesNotContain(line, c => char.IsControl(c));
        Assert.Contains("\\u001b[2J", errors[0]);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_set_aside_is_never_written_over()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        const string damaged = "{\"format\": 1, \"values\": {\"levelka\": {\"int\": 40}"; // cut short, progress inside
        File.WriteAllText(path, damaged);
        // MoveAside is static: it is swapped for a move that throws, and put back in the finally
        // so that other tests get the real one.
        var move = PreferenceStore.MoveAside;
        PreferenceStore.MoveAside = (_, _) => throw new IOException("read-only folder");
        PreferenceStore s = null;
        List<string> errors;
        try { errors = Errors(() => s = new PreferenceStore(path)); }
        finally { PreferenceStore.MoveAside = move; }
        Assert.Single(errors);
        Assert.Contains("memory only", errors[0]);
        Assert.True(s.DamagedInPlace);
        Assert.Null(s.DamagedCopy);

        // the run goes on with its progress in memory; every save is refused, the file is left for rescue
        s.SetInt("levelka", 1);
        bool first = true, second = true;
        var refusals = Errors(() => { first = s.Save(); second = s.Save(); });
        Assert.False(first);
        Assert.False(second);
        // Two refused saves but one error: the refusal is not logged again.
        Assert.Single(refusals);
        Assert.Equal(1, s.GetInt("levelka"));
        Assert.Equal(damaged, File.ReadAllText(path));
        // A refused save leaves neither a copy nor a temporary file beside the damaged one.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
    }
}
