/*
 * Checks the rules for level names and the handling of the level folder in level_priecinok.
 * over_meno judges a typed name and returns null or a message, subor turns a name into a path,
 * zoznam lists the saved levels, and dopln_priklady clears leftovers and puts the examples in
 * place. The rules depend on one another: an accepted name must give a file that can be saved and
 * then listed, and a name the list would hide must be refused. Tests that touch the disk work in a
 * TempFolder of their own.
 */
using Panko.levels;
using Panko.Tests.Platform.Storage;

namespace Panko.Tests.levels;

/// <summary>Names the player types, the list of saved levels and the built-in examples.</summary>
[Collection("files")]
public class LevelFolderTests
{
    /// <summary>
    /// The three messages must be constants, because attribute arguments such as those of
    /// InlineData accept nothing else.
    /// </summary>
    const string Type = level_priecinok.sprava_napis_meno;
    const string Reserved = level_priecinok.sprava_neprepisatelny;
    const string Invalid = level_priecinok.sprava_zle_meno;

    /// <summary>
    /// A null message means the name is accepted. An empty name, or one starting with a space or
    /// "/", gets Type, while a leading "\" gets Invalid. Reserved names match whole and in any
    /// letter case. Device names are refused with any extension, even with a space before the dot
    /// as in "aux .x", and COM with a superscript one counts as COM1. "console", "COM10" and "LPT0"
    /// merely resemble them and pass.
    /// </summary>
    [Theory]
    [InlineData("my level", null)]
    [InlineData("level-2_b", null)]
    [InlineData("Úroveň 3", null)]
    [InlineData("a.b", null)]
    [InlineData(".hidden", null)]
    [InlineData("console", null)]
    [InlineData("COM10", null)]
    [InlineData("LPT0", null)]
    [InlineData("example 3", null)]
    [InlineData("x😀", null)]
    [InlineData("", Type)]
    [InlineData(null, Type)]
    [InlineData(" level", Type)]
    [InlineData(" ", Type)]
    [InlineData("/level", Type)]
    [InlineData("example 1", Reserved)]
    [InlineData("example 2", Reserved)]
    [InlineData("last_stand_here", Reserved)]
    [InlineData("Example 1", Reserved)]
    [InlineData("LAST_STAND_HERE", Reserved)]
    [InlineData("a/b", Invalid)]
    [InlineData("a\\b", Invalid)]
    [InlineData("..", Invalid)]
    [InlineData("a..b", Invalid)]
    [InlineData("\\level", Invalid)]
    [InlineData("a<b", Invalid)]
    [InlineData("a>b", Invalid)]
    [InlineData("a:b", Invalid)]
    [InlineData("a\"b", Invalid)]
    [InlineData("a|b", Invalid)]
    [InlineData("a?b", Invalid)]
    [InlineData("a*b", Invalid)]
    [InlineData("a\nb", Invalid)]
    [InlineData("a\tb", Invalid)]
    [InlineData("a\0b", Invalid)]
    [InlineData("a\u007fb", Invalid)]
    [InlineData("a\u0085b", Invalid)]
    [InlineData("level.", Invalid)]
    [InlineData("level ", Invalid)]
    [InlineData("CON", Invalid)]
    [InlineData("con", Invalid)]
    [InlineData("Nul.txt", Invalid)]
    [InlineData("aux .x", Invalid)]
    [InlineData("PRN", Invalid)]
    [InlineData("COM1", Invalid)]
    [InlineData("com9.level", Invalid)]
    [InlineData("LPT5", Invalid)]
    [InlineData("COM\u00b9", Invalid)]
    [InlineData("my last_stand_here copy", Invalid)] // it would never be listed
    public void A_typed_name_is_accepted_or_refused_with_its_message(string name, string message)
    {
        Assert.Equal(message, level_priecinok.over_meno(name));
    }

    [Fact]
    public void Half_of_a_surrogate_pair_is_no_name()
    {
        // A first half in the middle, a first half at the end, a lone second half and a pair in
        // the wrong order are refused; D83D followed by DE00 is the proper pair for 😀 and passes.
        // The strings are built at run time because attribute strings are stored as UTF-8, which
        // cannot hold half a pair.
        Assert.Equal(Invalid, level_priecinok.over_meno("a" + (char)0xD800 + "b"));
        Assert.Equal(Invalid, level_priecinok.over_meno("a" + (char)0xD800));
        Assert.Equal(Invalid, level_priecinok.over_meno("a" + (char)0xDC00));
        Assert.Equal(Invalid, level_priecinok.over_meno("a" + (char)0xDC00 + (char)0xD800));
        Assert.Null(level_priecinok.over_meno("a" + (char)0xD83D + (char)0xDE00));
    }

    [Fact]
    public void Names_up_to_the_limit_are_accepted_and_longer_ones_refused()
    {
        // The limit is inclusive: max_dlzka_mena characters pass and one more is refused.
        Assert.Null(level_priecinok.over_meno(new string('a', level_priecinok.max_dlzka_mena)));
        Assert.Equal(Invalid, level_priecinok.over_meno(new string('a', level_priecinok.max_dlzka_mena + 1)));
    }

    [Fact]
    public void Every_accepted_name_makes_a_file_inside_the_level_folder()
    {
        using var dir = new TempFolder();
        // The longest allowed name is included, so raising the limit beyond what the file system
        // takes, with the extension and any temporary name added, shows up as a failed save.
        foreach (var name in new[] { "my level", "Úroveň 3", "a.b", ".hidden", "x😀", new string('a', level_priecinok.max_dlzka_mena) })
        {
            Assert.Null(level_priecinok.over_meno(name));
            var path = level_priecinok.subor(name, dir.Path);
            // The parent must be the level folder itself, which would not hold if part of the name
            // acted as a path.
            Assert.Equal(dir.Path, Path.GetDirectoryName(path));
            Assert.True(level_subor.uloz(path, new[] { new vars { name = "hero" } }, out var chyba), chyba);
            // The name must come back exactly: "a.b" loses just its ".json", and ".hidden" is
            // listed although it starts with a dot.
            Assert.Contains(level_priecinok.zoznam(dir.Path), s => s.meno == name);
        }
    }

    [Fact]
    public void The_list_holds_every_json_file_but_the_autosave_newest_first()
    {
        using var dir = new TempFolder();
        var t0 = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // The time is set after the text is written, since writing would set it to the present
        // again.
        void Put(string file, int minutes)
        {
            File.WriteAllText(dir.File(file), "{\"Items\": []}");
            File.SetLastWriteTimeUtc(dir.File(file), t0.AddMinutes(minutes));
        }
        Put("old.json", 0);
        Put("new.json", 30);
        Put("middle.json", 10);
        // Both twins carry the same time, and b is created before a, so the expected a, b order
        // must come from the names.
        Put("twin b.json", 20);
        Put("twin a.json", 20);
        // From here on come the entries the list must leave out. The files have later times than
        // the real levels, so any that slipped in would stand at the top. A name that merely
        // contains last_stand_here is left out too, which is why over_meno refuses such names.
        Put("last_stand_here.json", 40);
        Put("my last_stand_here.json", 50);
        Put("notes.txt", 60);
        Put("level.json.bak", 60);
        Directory.CreateDirectory(dir.File("folder"));

        var list = level_priecinok.zoznam(dir.Path);
        Assert.Equal(new[] { "new", "twin a", "twin b", "middle", "old" }, list.Select(s => s.meno));
        Assert.Equal(dir.File("new.json"), list[0].cesta);
        // The same moment is offered in UTC and in local time; comparing both catches a conversion
        // left out or made twice.
        Assert.Equal(t0.AddMinutes(30), list[0].zapisany_utc);
        Assert.Equal(t0.AddMinutes(30).ToLocalTime(), list[0].zapisany);
    }

    [Fact]
    public void A_missing_folder_lists_nothing()
    {
        // The temporary folder exists but "none" inside it does not, and the result must be an
        // empty list, not an exception.
        using var dir = new TempFolder();
        Assert.Empty(level_priecinok.zoznam(dir.File("none")));
    }

    [Theory]
    [InlineData("example 1")]
    [InlineData("Example 2")]
    [InlineData("last_stand_here")]
    public void The_examples_and_the_autosave_are_reserved(string name)
    {
        // Both examples and the autosave are reserved, but je_priklad must tell them apart: it is
        // false for last_stand_here. "Example 2" shows that letter case is ignored in both checks.
        Assert.True(level_priecinok.je_rezervovane(name));
        Assert.Equal(name != "last_stand_here", level_priecinok.je_priklad(name));
    }

    [Fact]
    public void Preparing_the_folder_removes_temporary_files_of_killed_saves_and_nothing_else()
    {
        using var dir = new TempFolder();
        // A leftover has a leading dot, ".json.tmp-" and sixteen hex digits. The names to keep
        // each miss part of that pattern: a finished level, one with a short ending, and one with
        // neither the dot nor ".json".
        var strays = new[] { ".my level.json.tmp-0123456789abcdef", ".example 1.json.tmp-00000000ffffffff" };
        var keep = new[] { "my level.json", ".my level.json.tmp-short", "notes.tmp-0123456789abcdef" };
        foreach (var n in strays.Concat(keep)) File.WriteAllText(dir.File(n), "{");
        level_priecinok.dopln_priklady(dir.Path);
        foreach (var n in strays) Assert.False(File.Exists(dir.File(n)), n);
        foreach (var n in keep) Assert.True(File.Exists(dir.File(n)), n);
        // The same call also supplies the examples, and a leftover of example 1 does not stop its
        // real file from being made.
        Assert.True(File.Exists(level_priecinok.subor("example 1", dir.Path)));
    }
}
