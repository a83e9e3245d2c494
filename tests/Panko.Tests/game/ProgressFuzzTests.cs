/*
 * Builds a valid progress file, damages it in a random but repeatable way, starts the game on it
 * and checks what was loaded. Make returns the damaged bytes, or creates a special file itself,
 * together with a Damage that says which keys were hit. The loop then clears the static state,
 * loads the file and first checks ranges that hold for any damage. After that it checks by kind:
 * untouched keys keep their values, an unreadable file is kept as a copy, and a special file is
 * reported as damaged.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Panko.game;
using Panko.Platform.Backends.Headless;

namespace Panko.Tests.game;

/// <summary>
/// Seeded damage to a real progress file: wrong types, odd lengths, overflowing numbers, broken encodings
/// and special files. Every start loads something playable, nothing throws, and every value the damage did
/// not touch comes back as it was.
/// </summary>
[Collection("engine")]
public class ProgressFuzzTests
{
    const int Cases = 600;
    /// <summary>
    /// One Random built from this seed runs through all the cases, so an added or removed draw
    /// changes every case after it. The case number in a failure message is only meaningful for the
    /// same seed and the same draws.
    /// </summary>
    const int Seed = 14;
    /// <summary>
    /// With 600 cases this gives 10 full starts, at cases 0, 60 and so on up to 540.
    /// </summary>
    const int RealStartEvery = 60; // a full headless start into the menu for every so many cases

    /// <summary>
    /// The keys that can be damaged and that are compared afterwards. A new one also needs a value
    /// in Original and, unless it is an array, a line in Loaded.
    /// </summary>
    static readonly string[] Keys = { "levelka", "typ", "typ_ovladania", "pole_hviezdy", "pole_score", "music_volume", "sound_fx_volume" };

    static JsonObject Original()
    {
        // Results for 22 levels, which agrees with level 23 being the open one below. Scores run
        // from 5000 to 5777, and the entries after them are 0.
        var stars = Enumerable.Range(0, 120).Select(i => (JsonNode)(i < 22 ? i % 4 : 0)).ToArray();
        var scores = Enumerable.Range(0, 120).Select(i => (JsonNode)(i < 22 ? 5000 + 37 * i : 0)).ToArray();
        return new JsonObject
        {
            ["format"] = 1,
            ["values"] = new JsonObject
            {
                ["levelka"] = new JsonObject { ["int"] = 23 },
                ["typ"] = new JsonObject { ["int"] = 5 },
                ["typ_ovladania"] = new JsonObject { ["int"] = 1 },
                ["pole_hviezdy"] = new JsonObject { ["ints"] = new JsonArray(stars) },
                ["pole_score"] = new JsonObject { ["ints"] = new JsonArray(scores) },
                ["music_volume"] = new JsonObject { ["int"] = -80 },
                ["sound_fx_volume"] = new JsonObject { ["int"] = 0 },
            },
        };
    }

    /// <summary>What a damaged case did: its description and the keys it touched (null: the whole file).</summary>
    sealed record Damage(string What, HashSet<string> Touched);

    /// <summary>
    /// Values of the wrong type or outside what an int holds, such as 2147483648, one more than
    /// int.MaxValue. A C# null becomes a JSON null.
    /// </summary>
    static JsonNode Weird(Random r) => r.Next(12) switch
    {
        0 => JsonValue.Create("seven"),
        1 => JsonValue.Create(2.5),
        2 => JsonValue.Create(1e300),
        3 => JsonValue.Create(-1e300),
        4 => JsonValue.Create(int.MaxValue),
        5 => JsonValue.Create(int.MinValue),
        6 => JsonValue.Create(2147483648L),
        7 => JsonValue.Create(true),
        8 => null,
        9 => new JsonObject { ["a"] = 1 },
        10 => new JsonArray(1, 2, 3),
        _ => JsonValue.Create(-r.Next(1, 1_000_000)),
    };

    static void DamageKey(Random r, JsonObject values, string key, List<string> what)
    {
        // The same key can be hit twice in one case. An earlier hit may have removed it or left a
        // bare value, and then the kind falls back to "int"; if it left the object with "a", the
        // kind is "a".
        var box = values[key] as JsonObject;
        string kind = box?.First().Key ?? "int";
        switch (r.Next(7))
        {
            case 0: values[key] = new JsonObject { [kind] = Weird(r) }; what.Add($"{key}: {kind} = weird"); break;
            case 1: values[key] = new JsonObject { [new[] { "bool", "float", "string", "ints", "x" }[r.Next(5)]] = Weird(r) }; what.Add($"{key}: other kind"); break;
            case 2: values[key] = Weird(r); what.Add($"{key}: bare weird value"); break;
            case 3:
                {
                    // Lengths lie on and around 50, 60 and 120, with empty and very long arrays
                    // added. About a quarter of the entries are weird, the others run from -5 to
                    // 29999.
                    int n = new[] { 0, 1, 49, 50, 55, 59, 60, 61, 119, 121, 500, 5000 }[r.Next(12)];
                    var a = Enumerable.Range(0, n).Select(_ => (JsonNode)(r.Next(4) == 0 ? Weird(r)?.DeepClone() : r.Next(-5, 30000))).ToArray();
                    values[key] = new JsonObject { ["ints"] = new JsonArray(a) };
                    what.Add($"{key}: array of {n}");
                    break;
                }
            // Each entry fits an int, but the sum of just two of them does not.
            case 4: values[key] = new JsonObject { ["ints"] = new JsonArray(Enumerable.Repeat(0, r.Next(1, 130)).Select(_ => (JsonNode)int.MaxValue).ToArray()) }; what.Add($"{key}: overflowing array"); break;
            // For a key whose kind is already "int" the second entry replaces the first, which
            // leaves a plain 3. The key still counts as touched, so its old value is not expected
            // back.
            case 5: values[key] = new JsonObject { [kind] = Weird(r), ["int"] = 3 }; what.Add($"{key}: two kinds"); break;
            default: values.Remove(key); what.Add($"{key}: removed"); break;
        }
    }

    // returns the bytes to write, or null when the case made a special file itself
    static byte[] Make(Random r, string path, out Damage damage)
    {
        var root = Original();
        var values = (JsonObject)root["values"]!;
        var what = new List<string>();
        var touched = new HashSet<string>();
        // 0 to 4, half of the draws, damage single keys and leave valid JSON. 5 to 9 damage the
        // file as a whole and leave Touched null.
        int kind = r.Next(10);
        if (kind <= 4)
        {
            int n = 1 + r.Next(3);
            for (int i = 0; i < n; i++)
            {
                var key = Keys[r.Next(Keys.Length)];
                touched.Add(key);
                DamageKey(r, values, key, what);
            }
            // Not added to touched: an extra entry must not cost any of the known keys its value.
            if (r.Next(4) == 0) { values["unknown_" + r.Next(100)] = Weird(r); what.Add("an unknown key"); }
            // The key holds an escape and a bell character, which must not reach the error lines
            // checked after the start.
            if (r.Next(6) == 0) { values["\u001b[31mred\u0007"] = new JsonObject { ["int"] = "x" }; what.Add("control characters in a key"); }
            var text = root.ToJsonString();
            damage = new Damage(string.Join("; ", what), touched);
            // About one file in three starts with a UTF-8 byte order mark, which must not make it
            // unreadable.
            return r.Next(3) == 0 ? Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(text)).ToArray() : Encoding.UTF8.GetBytes(text);
        }
        var good = Encoding.UTF8.GetBytes(root.ToJsonString());
        damage = new Damage(null, null);
        switch (kind)
        {
            case 5:
                damage = damage with { What = "cut short" };
                // Drops at least the last two characters, so the closing brackets are never
                // complete. The length can be 0, which gives an empty file.
                return good[..r.Next(good.Length - 1)];
            case 6:
                {
                    var b = (byte[])good.Clone();
                    int flips = 1 + r.Next(4);
                    // A draw can hit the same place twice or write the byte already there, so the
                    // file may still be readable. The check at the end allows for that.
                    for (int i = 0; i < flips; i++) b[r.Next(b.Length)] = (byte)r.Next(256);
                    damage = damage with { What = $"{flips} random bytes" };
                    return b;
                }
            case 7:
                {
                    int e = r.Next(4);
                    damage = damage with { What = new[] { "UTF-16", "UTF-32", "Latin-1 with a mark", "NUL bytes" }[e] };
                    // Replaced after serialising, so the accented letter stands in the text
                    // unescaped. In Latin-1 it is the single byte 0xE1, which is not valid UTF-8
                    // before a quotation mark.
                    var text = root.ToJsonString().Replace("levelka", "levelká");
                    return e switch
                    {
                        0 => Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(text)).ToArray(),
                        1 => Encoding.UTF32.GetBytes(text),
                        2 => new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.Latin1.GetBytes(text)).ToArray(),
                        _ => good.Take(20).Concat(new byte[64]).Concat(good.Skip(20)).ToArray(),
                    };
                }
            case 8:
                {
                    // The nesting is 5000 deep, far beyond the 64 levels System.Text.Json reads by
                    // default. The replacement for format 2 finds its text because ToJsonString
                    // writes no spaces.
                    int s = r.Next(4);
                    damage = damage with { What = new[] { "deep nesting", "format 2", "values is an array", "root is a string" }[s] };
                    return Encoding.UTF8.GetBytes(s switch
                    {
                        0 => "{\"format\": 1, \"values\": " + new string('[', 5000) + new string(']', 5000) + "}",
                        1 => root.ToJsonString().Replace("\"format\":1", "\"format\":2"),
                        2 => "{\"format\": 1, \"values\": [1, 2]}",
                        _ => "\"levelka\"",
                    });
                }
            default:
                // The special files need Unix tools and paths, so Windows writes an empty file
                // instead. It also skips the draw below, so the cases that follow differ between
                // the systems.
                if (OperatingSystem.IsWindows()) { damage = damage with { What = "empty" }; return Array.Empty<byte>(); }
                int k = r.Next(5);
                damage = damage with { What = new[] { "a pipe", "a link to /dev/zero", "a folder", "an oversize file", "a link to a folder" }[k] };
                switch (k)
                {
                    case 0:
                        // Waits for mkfifo to finish, so that the pipe exists before the game
                        // starts.
                        using (var mk = Process.Start(new ProcessStartInfo("mkfifo", $"\"{path}\"") { UseShellExecute = false })!) mk.WaitForExit();
                        break;
                    case 1: File.CreateSymbolicLink(path, "/dev/zero"); break;
                    case 2: Directory.CreateDirectory(path); break;
                    // SetLength makes the file four times the allowed size without writing any
                    // content.
                    case 3: using (var fs = new FileStream(path, FileMode.CreateNew)) fs.SetLength(PreferenceStore.MaxFileBytes * 4); break;
                    default: Directory.CreateDirectory(path + ".d"); Directory.CreateSymbolicLink(path, path + ".d"); break;
                }
                // Null keeps the caller from writing: opening the pipe to write would block, and a
                // folder cannot be written to as a file.
                return null;
        }
    }

    static void Clear(string dir)
    {
        foreach (var e in new DirectoryInfo(dir).EnumerateFileSystemInfos())
        {
            // Only a real folder, one without a link target, is deleted with its contents. A link
            // is removed by itself, so its target is left alone.
            if (e is DirectoryInfo d && d.LinkTarget == null) d.Delete(true);
            else e.Delete();
        }
    }

    [Fact]
    public void Damaged_progress_files_always_start_the_game_and_keep_every_untouched_value()
    {
        using var g = new GameFixture();
        var original = Original()["values"]!;
        var r = new Random(Seed);
        for (int c = 0; c < Cases; c++)
        {
            // Also removes copies kept in earlier cases; otherwise the search for a single kept
            // copy would find old ones.
            Clear(g.DataDir);
            var bytes = Make(r, g.PrefsFile, out var damage);
            if (bytes != null) File.WriteAllBytes(g.PrefsFile, bytes);
            // Preferences and game fields are static, so without these two calls a case could pass
            // on values left over from the one before.
            Preferences.Unload();
            GameStatics.Reset();
            string label = $"case {c}: {damage.What}";
            var errors = new List<string>();
            void Capture(string line, bool error) { if (error) errors.Add(line); }
            Log.Written += Capture;
            try
            {
                // Runs on another thread so that a read that blocks, for example on a pipe, fails
                // after 20 s instead of hanging the whole run.
                var start = Task.Run(() =>
                {
                    if (c % RealStartEvery == 0)
                    {
                        Engine.ResetAll(); // a run's clock starts at 0
                        Log.Quiet = true;
                        var runner = new GameRunner(GameOptions.Parse(new[] { "--headless", "--seconds", "4" }), new HeadlessHost());
                        runner.Start();
                        runner.Run();
                    }
                    else
                    {
                        // Most cases call only the two loaders, which keeps 600 cases quick; the
                        // full start above covers the way through the runner.
                        _menu.prve_nacitanie();
                        player_prefs.nacitaj();
                    }
                });
                Assert.True(start.Wait(TimeSpan.FromSeconds(20)), $"{label}: the start waited");
                if (start.Exception != null) Assert.Fail($"{label}: {start.Exception.InnerException}");
            }
            finally { Log.Written -= Capture; }

            // From here the checks hold for any damage, so they need no knowledge of what was done
            // to the file.
            Assert.InRange(_menu.levelka, 1, _menu.pocet_levelov);
            Assert.InRange(_menu.typ, 1, _menu.pocet_hrdinov);
            Assert.InRange(Panko.hero._ovladanie.typ_ovladania, 1, 2);
            Assert.True(_menu.pole_hviezdy.Length >= _menu.pocet_levelov && _menu.pole_score.Length >= _menu.pocet_levelov, label);
            Assert.All(_menu.pole_hviezdy, s => Assert.InRange(s, 0, _menu.max_hviezd_levelu));
            Assert.All(_menu.pole_score, s => Assert.InRange(s, 0, _menu.max_score_levelu));
            // A sum that wrapped round would show up here as a negative number.
            Assert.InRange(_menu.stars, 0, int.MaxValue);
            Assert.InRange(_menu.score, 0, int.MaxValue);
            Assert.InRange(player_prefs.music_volume, player_prefs.vypnute, player_prefs.zapnute);
            Assert.All(errors, e => Assert.DoesNotContain(e, ch => char.IsControl(ch) && ch != '\n' && ch != '\t'));

            if (damage.Touched != null)
            {
                // damage to some keys: the others load as they were
                foreach (var key in Keys.Where(k => !damage.Touched.Contains(k)))
                {
                    var kept = original[key]!.AsObject().First().Value!;
                    // Only as many entries as were stored are compared, so a loaded array may be
                    // longer.
                    if (kept is JsonArray a)
                        Assert.True(a.Select(x => (int)x!).SequenceEqual((key == "pole_hviezdy" ? _menu.pole_hviezdy : _menu.pole_score).Take(a.Count)), $"{label}: {key} lost");
                    else
                        Assert.True((int)kept == Loaded(key), $"{label}: {key} is {Loaded(key)}, was {(int)kept}");
                }
            }
            else if (bytes != null && bytes.Length > 0)
            {
                // a whole file that could not be read is kept, byte for byte
                var aside = Directory.GetFiles(g.DataDir, "prefs.json.damaged-*");
                // Without a copy the file must have been read, shown by the stored level 23. With
                // one, there must be exactly one and it must hold the damaged bytes. An empty file
                // enters neither branch and has only the range checks.
                if (aside.Length == 0) Assert.True(Preferences.GetInt("levelka") == 23, $"{label}: neither read nor kept");
                else Assert.True(File.ReadAllBytes(Assert.Single(aside)).SequenceEqual(bytes), $"{label}: the kept copy differs");
            }
            else if (bytes == null)
            {
                Assert.True(Preferences.Store.DamagedCopy != null || Preferences.Store.DamagedInPlace, $"{label}: not reported as damaged");
            }
        }
    }

    /// <summary>
    /// Reads a setting back from the field the game uses, not from Preferences. The two arrays are
    /// compared in the loop and would throw here.
    /// </summary>
    static int Loaded(string key) => key switch
    {
        "levelka" => _menu.levelka,
        "typ" => _menu.typ,
        "typ_ovladania" => Panko.hero._ovladanie.typ_ovladania,
        "music_volume" => player_prefs.music_volume,
        "sound_fx_volume" => player_prefs.sound_fx_volume,
        _ => throw new ArgumentException(key),
    };
}
