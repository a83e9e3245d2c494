/*
 * Checks that level_subor turns a text or a file into either records or an error text, and that
 * bad input comes back as a refusal instead of an exception. Small cases call citaj_text directly;
 * file cases write into a TempFolder, call nacitaj and compare HashFolder results from before and
 * after to show the disk is untouched. The mangled-file test draws from a few good seed documents,
 * damages them through Mutate, which leans on EditLines and ReplaceValue, and then reads every
 * result back. All randomness comes from one seeded generator, so the order of its calls decides
 * which damage each file gets.
 */
using Panko.levels;
using Panko.Tests.Platform.Storage;

namespace Panko.Tests.levels;

/// <summary>Reading a level file: a file is loaded whole or refused with a reason; nothing throws, nothing is written.</summary>
[Collection("engine")] // a refused file writes an error line to the static log
public class LevelReaderTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each case, so this subscribes to the static log
    /// before the test body runs, and Dispose unsubscribes and restores the former Quiet value
    /// afterwards. The collected lines are not asserted on here.
    /// </summary>
    readonly ErrorLines log = new();
    public void Dispose() => log.Dispose();

    /// <summary>
    /// Each reason is only a fragment of the expected message. Item numbers count from 1, and keys
    /// are case-sensitive: "items" is refused where "Items" is wanted. The number cases sit past a
    /// type's range: 3000000000 is above the int maximum of 2147483647, 1e39 is above the float
    /// maximum of about 3.4e38, and -1e400 does not even fit a double. The last case escapes half
    /// of a surrogate pair, which is legal JSON syntax but no valid character.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("  \n ", "empty")]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{\"Items\": [{\"name\": \"hero\"}", "not valid JSON")]          // cut short
    [InlineData("{\"Items\": [{\"name\": \"hero\",}]}", "not valid JSON")]       // trailing comma
    [InlineData("{\"Items\": []} {}", "not valid JSON")]
    [InlineData("[{\"name\": \"hero\"}]", "not hold a JSON object")]
    [InlineData("\"Items\"", "not hold a JSON object")]
    [InlineData("{}", "no \"Items\" array")]
    [InlineData("{\"items\": []}", "no \"Items\" array")]
    [InlineData("{\"Items\": {\"name\": \"hero\"}}", "no \"Items\" array")]
    [InlineData("{\"Items\": null}", "no \"Items\" array")]
    [InlineData("{\"Items\": [1]}", "item 1 is not an object")]
    [InlineData("{\"Items\": [{\"name\": \"hero\"}, null]}", "item 2 is not an object")]
    [InlineData("{\"Items\": [{\"name\": \"hero\"}, [\"object_star\"]]}", "item 2 is not an object")]
    [InlineData("{\"Items\": [{\"id\": \"3\"}]}", "item 1: \"id\" is not a whole number")]
    [InlineData("{\"Items\": [{\"id\": 2.5}]}", "\"id\" is not a whole number")]
    [InlineData("{\"Items\": [{\"id\": 3000000000}]}", "\"id\" is not a whole number")]
    [InlineData("{\"Items\": [{\"background\": true}]}", "\"background\" is not a whole number")]
    [InlineData("{\"Items\": [{\"position_x\": \"1\"}]}", "\"position_x\" is not a finite number")]
    [InlineData("{\"Items\": [{\"position_x\": 1e39}]}", "\"position_x\" is not a finite number")]
    [InlineData("{\"Items\": [{\"scale_y\": -1e400}]}", "\"scale_y\" is not a finite number")]
    [InlineData("{\"Items\": [{\"density\": null}]}", "\"density\" is not a finite number")]
    [InlineData("{\"Items\": [{\"collide\": 1}]}", "\"collide\" is not true or false")]
    [InlineData("{\"Items\": [{\"staticc\": \"true\"}]}", "\"staticc\" is not true or false")]
    [InlineData("{\"Items\": [{\"name\": 5}]}", "\"name\" is not a string")]
    [InlineData("{\"Items\": [{\"name\": null}]}", "\"name\" is not a string")]
    [InlineData("{\"Items\": [{\"name\": \"hero\"}, {\"text\": [\"a\"]}]}", "item 2: \"text\" is not a string")]
    [InlineData("{\"Items\": [{\"name\": \"\\ud800\"}]}", "broken string")]
    public void A_text_that_is_no_level_is_refused_with_its_reason(string text, string reason)
    {
        var read = level_subor.citaj_text(text);
        Assert.False(read.uspech);
        Assert.Null(read.zaznamy);
        Assert.Contains(reason, read.chyba);
        // The throwing entry point has to reject the same texts, so the two ways of reading cannot
        // drift apart on what counts as a level.
        Assert.Throws<FormatException>(() => JsonHelper_moj.FromJson(text));
    }

    [Fact]
    public void Keys_the_reader_does_not_know_are_ignored_so_level_documents_with_extras_still_load()
    {
        // Unknown keys appear both beside "Items" and inside a record, with nested objects, arrays
        // and null as values, so the reader must step over whole values and not just scalars. The
        // numbers use rarer spellings: 1E+1 is 10 and -0 is the whole number 0.
        const string text = """
            {
                "format": 2,
                "camera": {"borders": [-10, 40], "zoom": 5},
                "Items": [
                    {"name": "hero", "position_x": 1E+1, "settings": {"speed": 3, "names": ["a"]}, "note": null},
                    {"name": "object_crate", "id": -0, "staticc": false, "future_key": [1, 2, {}]}
                ],
                "zones": []
            }
            """;
        var read = level_subor.citaj_text(text);
        Assert.True(read.uspech, read.chyba);
        Assert.Equal(2, read.zaznamy.Length);
        Assert.Equal(10f, read.zaznamy[0].position_x);
        Assert.Equal(1, read.zaznamy[0].id);                 // missing keys keep their defaults
        // The default id is 1, so a 0 here can only have come from the "-0" in the text.
        Assert.Equal((0, false), (read.zaznamy[1].id, read.zaznamy[1].staticc));
    }

    [Fact]
    public void An_empty_items_array_is_a_level_of_no_objects()
    {
        var read = level_subor.citaj_text("{\"Items\": []}");
        Assert.True(read.uspech, read.chyba);
        Assert.Empty(read.zaznamy);
    }

    [Fact]
    public void With_a_kind_check_an_unknown_kind_refuses_the_whole_file_and_names_the_kind()
    {
        var known = new HashSet<string> { "hero", "object_star", "joint01" };
        var good = level_subor.text_na_ulozenie(new[] { new vars { name = "hero" }, new vars { name = "joint01" }, new vars { name = "object_star" } });
        var bad = level_subor.text_na_ulozenie(new[] { new vars { name = "hero" }, new vars { name = "object_ufo" }, new vars { name = "object_star" } });
        // Counts the calls to the check. It is asserted before the second file is read, because
        // that read goes through the same function and would raise it further.
        int asked = 0;
        bool Knows(string kind) { asked++; return known.Contains(kind); }

        var ok = level_subor.citaj_text(good, Knows);
        Assert.True(ok.uspech, ok.chyba);
        // One question for each of the three records: the check is neither skipped nor repeated.
        Assert.Equal(3, asked);

        var refused = level_subor.citaj_text(bad, Knows);
        Assert.False(refused.uspech);
        // The hero ahead of the unknown kind is valid, yet no partial list may come back.
        Assert.Null(refused.zaznamy);
        Assert.Contains("\"object_ufo\"", refused.chyba);
        // without the check the same file loads
        Assert.True(level_subor.citaj_text(bad).uspech);
    }

    [Fact]
    public void Files_that_cannot_be_read_are_refused_and_leave_the_folder_as_it_was()
    {
        using var dir = new TempFolder();
        var good = level_subor.text_na_ulozenie(new[] { new vars { name = "hero" } });
        // Trailing spaces keep the JSON valid, so size alone can be the ground for refusal: the
        // file is max_velkost bytes plus the length of the good text.
        File.WriteAllText(dir.File("big.json"), good + new string(' ', (int)level_subor.max_velkost));
        // WriteAllText writes UTF-8 without a mark of its own, so the leading character becomes
        // the only byte order mark in the file. Such a file must load.
        File.WriteAllText(dir.File("bom.json"), "\uFEFF" + good);
        // Latin-1 stores the accented letter as the single byte E9. UTF-8 expects continuation
        // bytes after E9, but a plain "r" follows, so decoding has to fail.
        File.WriteAllBytes(dir.File("latin1.json"), System.Text.Encoding.Latin1.GetBytes(good.Replace("hero", "h\u00e9ro")));
        Directory.CreateDirectory(dir.File("folder.json"));
        // Taken after the last set-up write, since any later write by the test itself would look
        // like a change made by the reader.
        var before = LevelTestData.HashFolder(dir.Path);

        Assert.Contains("too large", level_subor.nacitaj(dir.File("big.json")).chyba);
        var bom = level_subor.nacitaj(dir.File("bom.json"));
        Assert.True(bom.uspech, bom.chyba);
        Assert.Contains("not UTF-8", level_subor.nacitaj(dir.File("latin1.json")).chyba);
        Assert.Contains("folder", level_subor.nacitaj(dir.File("folder.json")).chyba);
        Assert.Contains("does not exist", level_subor.nacitaj(dir.File("missing.json")).chyba);
        // An empty path and a path with an embedded NUL must come back as refusals too, not as
        // exceptions from the file system calls.
        Assert.False(level_subor.nacitaj("").uspech);
        Assert.False(level_subor.nacitaj("bad\0name.json").uspech);
        Assert.False(level_subor.nacitaj_vseobecne_info_zo_suboru(dir.File("missing.json")).ma_author);

        Assert.Equal(before, LevelTestData.HashFolder(dir.Path));
        Assert.False(File.Exists(dir.File("missing.json")));
    }

    [Fact]
    public void Mangled_level_files_are_loaded_or_refused_but_never_throw_and_never_change_the_disk()
    {
        // The fixed seed makes a failing file reproducible, as long as the seeds list and the
        // order of random calls stay the same.
        var rng = new Random(7031);
        var seeds = new List<string>
        {
            level_subor.text_na_ulozenie(new[] { "hero", "object11", "joint01", "joint02", "object_block", "antipadacik" }
                .Select((k, i) => LevelTestData.AllChanged(k, 40 + i)).ToArray()),
            "//rating 4.5\n//played 3\n//author Jo\n" + level_subor.text_na_ulozenie(new[] { new vars { name = "hero" }, new vars { name = "object_star", id = 2 } }),
            JsonHelper_moj.ToJson(new[] { LevelTestData.AllChanged("konzola", 9) }, pretty: false),
        };
        // The resources must be registered before the two Get calls below can find the example
        // texts.
        TextResources.Register(typeof(vars).Assembly);
        seeds.Add(TextResources.Get("example 1"));
        seeds.Add(TextResources.Get("example 2"));
        // A missing example would otherwise show up only when the loop happens to draw it, as an
        // unrelated null error from GetBytes.
        Assert.DoesNotContain(null, seeds);

        using var dir = new TempFolder();
        var files = new List<(string path, string how)>();
        for (int n = 0; n < 1200; n++)
        {
            var (bytes, how) = Mutate(System.Text.Encoding.UTF8.GetBytes(seeds[rng.Next(seeds.Count)]), rng);
            // The padded counter gives each file its own name, m0000.json to m1199.json, which the
            // entry count at the end relies on.
            var path = dir.File($"m{n:D4}.json");
            File.WriteAllBytes(path, bytes);
            files.Add((path, how));
        }
        var before = LevelTestData.HashFolder(dir.Path);

        var loaded = new List<string>();
        var refused = new List<string>();
        foreach (var (path, how) in files)
        {
            nacitany_level read;
            try
            {
                // Only "object_ufo" is turned down, so a name damaged by a bit flip does not by
                // itself cause a refusal.
                read = level_subor.nacitaj(path, kind => kind != "object_ufo");
                // The result is dropped on purpose: this call only has to get through the same
                // damaged file without throwing.
                level_subor.nacitaj_vseobecne_info_zo_suboru(path);
            }
            catch (Exception e)
            {
                // Rethrown with the file name and the list of mutations, because the bare
                // exception would not tell which of the 1200 inputs caused it.
                throw new Xunit.Sdk.XunitException($"{Path.GetFileName(path)} ({how}) threw {e}");
            }
            if (read.uspech)
            {
                Assert.Null(read.chyba);
                Assert.DoesNotContain(null, read.zaznamy);
                // whatever loaded can be saved again and reads back
                var again = level_subor.citaj_text(level_subor.text_na_ulozenie(read.zaznamy));
                Assert.True(again.uspech, $"{Path.GetFileName(path)} ({how}) does not survive a save: {again.chyba}");
                loaded.Add(how);
            }
            else
            {
                Assert.Null(read.zaznamy);
                Assert.False(string.IsNullOrWhiteSpace(read.chyba));
                refused.Add(how);
            }
        }
        Assert.Equal(before, LevelTestData.HashFolder(dir.Path));
        Assert.Equal(files.Count, Directory.GetFileSystemEntries(dir.Path).Length);
        // Both outcomes must occur. If everything loaded or everything was refused, one branch of
        // the loop would have checked nothing.
        Assert.NotEmpty(loaded);
        Assert.NotEmpty(refused);
    }

    /// <summary>
    /// Whether a value is wrong depends on the key it lands on: 1.5 suits a float but not an id.
    /// The last entry is not JSON at all.
    /// </summary>
    static readonly string[] WrongValues = { "\"x\"", "true", "null", "[]", "{}", "1.5", "-1", "\"\"", "{\"a\": [}" };
    /// <summary>
    /// Values at and beyond the numeric limits: 3.4028236e38 is just past the largest float,
    /// 2147483648 and -2147483649 are one past either end of int, and the last is so small that it
    /// underflows towards zero.
    /// </summary>
    static readonly string[] HugeNumbers = { "1e39", "-1e39", "1e400", "3.4028236e38", "99999999999999999999", "2147483648", "-2147483649", "1" + new string('0', 400), "0.0000001e-400" };

    /// <summary>
    /// Applies one to three random edits in a row, each to the result of the one before, and
    /// returns the bytes with a label such as "flip+cut". The caller's array is never changed.
    /// </summary>
    static (byte[], string) Mutate(byte[] input, Random rng)
    {
        var bytes = input;
        var how = new List<string>();
        int steps = 1 + rng.Next(3);
        for (int s = 0; s < steps; s++)
        {
            switch (rng.Next(8))
            {
                case 0:
                    // The flips below write in place, so they need a copy. The other cases build
                    // new arrays anyway.
                    bytes = (byte[])bytes.Clone();
                    // One to five flips of a single bit each. The length test matters because an
                    // earlier cut may have left no bytes to index.
                    for (int k = rng.Next(1, 6); k > 0 && bytes.Length > 0; k--) bytes[rng.Next(bytes.Length)] ^= (byte)(1 << rng.Next(8));
                    how.Add("flip");
                    break;
                case 1:
                    // The + 1 lets the cut fall anywhere from 0, an empty file, to the full
                    // length, which changes nothing.
                    bytes = bytes[..rng.Next(bytes.Length + 1)];
                    how.Add("cut");
                    break;
                case 2:
                    bytes = EditLines(bytes, lines => { if (lines.Count > 0) lines.RemoveAt(rng.Next(lines.Count)); });
                    how.Add("drop line");
                    break;
                case 3:
                    bytes = EditLines(bytes, lines => { if (lines.Count > 0) { int i = rng.Next(lines.Count); lines.Insert(rng.Next(lines.Count), lines[i]); } });
                    how.Add("copy line");
                    break;
                case 4:
                    bytes = EditLines(bytes, lines => ReplaceValue(lines, rng, WrongValues[rng.Next(WrongValues.Length)]));
                    how.Add("wrong type");
                    break;
                case 5:
                    bytes = EditLines(bytes, lines => ReplaceValue(lines, rng, HugeNumbers[rng.Next(HugeNumbers.Length)]));
                    how.Add("huge number");
                    break;
                case 6:
                    // Pieces that upset different stages: bytes that break UTF-8, a byte order
                    // mark in mid-text, a NUL, a comment start, a line end and an unfinished
                    // escape. The bound of 7 must match the number of entries.
                    var junk = new[] { new byte[] { 0xFF }, new byte[] { 0xEF, 0xBB, 0xBF }, new byte[] { 0 }, "//"u8.ToArray(), "\r\n"u8.ToArray(), new byte[] { 0xC3 }, "\"\\u"u8.ToArray() }[rng.Next(7)];
                    int at = rng.Next(bytes.Length + 1);
                    bytes = bytes[..at].Concat(junk).Concat(bytes[at..]).ToArray();
                    how.Add("insert");
                    break;
                default:
                    bytes = EditLines(bytes, lines => { if (lines.Count > 0) { int i = rng.Next(lines.Count); lines[i] = "//" + lines[i]; } });
                    how.Add("comment out");
                    break;
            }
        }
        return (bytes, string.Join("+", how));
    }

    /// <summary>
    /// Decoding swaps invalid bytes for U+FFFD, so a line edit after a flip can turn a file that
    /// was not UTF-8 into one that is.
    /// </summary>
    static byte[] EditLines(byte[] bytes, Action<List<string>> edit)
    {
        var lines = System.Text.Encoding.UTF8.GetString(bytes).Split('\n').ToList();
        edit(lines);
        return System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    /// <summary>
    /// Overwrites everything after the first key on a random keyed line and keeps a closing comma,
    /// so that the value is the only thing wrong: "id": 5, with true becomes "id": true, and the
    /// line still fits its neighbours. Without a keyed line nothing changes.
    /// </summary>
    static void ReplaceValue(List<string> lines, Random rng, string value)
    {
        var keyed = Enumerable.Range(0, lines.Count).Where(i => lines[i].Contains("\": ")).ToList();
        if (keyed.Count == 0) return;
        int i = keyed[rng.Next(keyed.Count)];
        var line = lines[i];
        // The + 3 steps over the quote, the colon and the space, to where the value starts.
        int colon = line.IndexOf("\": ", StringComparison.Ordinal) + 3;
        lines[i] = line[..colon] + value + (line.EndsWith(',') ? "," : "");
    }
}
