/*
 * Drives the editor's save_load component through an EditorFixture and checks three results: the
 * files in the level folder, the message in posledna_sprava and the stage itself. The stage is
 * compared through snimka(), taken before the action and again after it, so equal snapshots mean
 * the records came through unchanged. The menu tests keep one order: open the menu, fill in the
 * name or choose a row, then call save_lists, load_lists or delete_file. The id counter, the undo
 * history and the catalogue are static, so the class sits in the "engine" collection, whose tests
 * xUnit runs one after another.
 */
using System.Numerics;
using Panko.editor;
using Panko.game;
using Panko.levels;

namespace Panko.Tests.editor;

/// <summary>Save, load, delete, the lists, sharing, and the level's way to test play and back.</summary>
[Collection("engine")]
public class FileTests
{
    /// <summary>
    /// Read anew on each use instead of being kept in a field, so it gives the folder in force once
    /// the test's fixture exists.
    /// </summary>
    static string Folder => level_priecinok.cesta;

    /// <summary>
    /// Fills the save menu's name field directly, without raising its change event. The search
    /// includes inactive children and goes by object name, so it finds the field whether or not it
    /// is showing.
    /// </summary>
    static void Name(EditorFixture e, string name) =>
        e.Sl.save_menu.GetComponentsInChildren<InputField>(true).First(f => f.Name == Cesty.editor.level_name_inputfield).SetTextWithoutNotify(name);

    [Fact]
    public void The_first_start_writes_exactly_the_two_examples_and_both_lists_show_them_with_default_headers()
    {
        using var e = new EditorFixture();
        // Sorted because Directory.GetFiles promises no order.
        var files = Directory.GetFiles(Folder, "*.json").Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "example 1.json", "example 2.json" }, files);
        e.Sl.load_menu_prid();
        var rows = e.Sl.riadky(e.Sl.load_menu);
        Assert.Equal(2, rows.Count);
        Assert.All(rows, r => Assert.Equal("player", r.Transform.Find("author/txt").GameObject.GetComponent<Label>().Text));
    }

    /// <summary>
    /// The cases separate three refusals. A reserved name in full cannot be overwritten, and
    /// "Example 1" shows that letter case does not get round this. A reserved name inside a longer
    /// one, a path separator or a double dot is a bad name. A leading space or no text at all asks
    /// for a name.
    /// </summary>
    [Theory]
    [InlineData("example 2", level_priecinok.sprava_neprepisatelny)]
    [InlineData("Example 1", level_priecinok.sprava_neprepisatelny)]
    [InlineData("last_stand_here", level_priecinok.sprava_neprepisatelny)]
    [InlineData("my last_stand_here copy", level_priecinok.sprava_zle_meno)]
    [InlineData("x/y", level_priecinok.sprava_zle_meno)]
    [InlineData("x\\y", level_priecinok.sprava_zle_meno)]
    [InlineData("a..b", level_priecinok.sprava_zle_meno)]
    [InlineData(" leading", level_priecinok.sprava_napis_meno)]
    [InlineData("", level_priecinok.sprava_napis_meno)]
    public void A_name_that_cannot_be_saved_is_refused_with_its_message(string name, string message)
    {
        using var e = new EditorFixture();
        // Lists every file, not just *.json, so a stray file of any other kind left by a refused
        // save would also fail the comparison below.
        var before = Directory.GetFiles(Folder).Select(Path.GetFileName).Order().ToArray();
        e.Sl.save_menu_prid();
        Name(e, name);
        e.Sl.save_lists(false);
        Assert.Equal(message, e.Sl.posledna_sprava);
        Assert.Equal(before, Directory.GetFiles(Folder).Select(Path.GetFileName).Order().ToArray());
    }

    [Fact]
    public void A_saved_level_loads_back_as_the_same_records_and_new_ids_stay_above_the_loaded_ones()
    {
        using var e = new EditorFixture();
        EditorLevels.Rich(e);
        var built = e.Sl.snimka();
        e.Sl.save_menu_prid();
        Name(e, "my level");
        e.Sl.save_lists(false);
        Assert.Equal(save_load.sprava_ulozene + "my level", e.Sl.posledna_sprava);
        // Empties the stage down to the hero, so the records compared after the load can only have
        // come from the file.
        e.Sl.new_level();
        Assert.Equal(new[] { e.Hero }, e.Objects());
        e.Sl.load_menu_prid();
        e.Sl.vyznac_riadok("my level");
        e.Sl.load_lists(false);
        Assert.Equal(built, e.Sl.snimka());
        // A load starts a fresh history, so undo cannot step back into the level that stood there
        // before.
        Assert.Equal(0, historia_zmien.hlbka);
        // The highest number counts connected body ids as well as the objects' own. With own ids
        // up to 5 and a joint pointing at 9, the next id must be 10; otherwise a new object could
        // take a number that a joint already refers to.
        int top = e.Objects().Max(o => Math.Max(e.Record(o).id, e.Record(o).connected_body_id));
        Assert.Equal(top + 1, drag_camera_skript.id);
        // the joints hold their bodies again
        Assert.All(e.Objects().Where(o => o.Name.StartsWith("joint")), j => Assert.NotNull(j.GetComponent<vlastnosti_obj>().connected_body));
    }

    [Fact]
    public void Loading_with_no_row_chosen_says_so_and_a_corrupt_file_leaves_the_stage_as_it_was()
    {
        using var e = new EditorFixture();
        EditorLevels.Winnable(e);
        var stage = e.Sl.snimka();
        e.Sl.load_menu_prid();
        e.Sl.load_lists(false);
        Assert.Equal(save_load.sprava_nevybrany, e.Sl.posledna_sprava);
        // Three ways to be bad: JSON cut off in the middle, valid JSON naming an unknown kind, and
        // a coordinate too large for a float. All must end in the same message and an untouched
        // stage.
        foreach (var bad in new[] { "{ \"Items\": [ { \"name\": \"object_block\", ", "{\"Items\":[{\"name\":\"no_such_thing\"}]}", "{\"Items\":[{\"name\":\"object_block\",\"position_x\":1e999}]}" })
        {
            File.WriteAllText(level_priecinok.subor("broken", Folder), bad);
            // The menu is opened again after the file is written, so that there is a row called
            // "broken" to choose.
            e.Sl.load_menu_prid();
            e.Sl.vyznac_riadok("broken");
            e.Sl.load_lists(false);
            Assert.Equal(save_load.sprava_zly_subor, e.Sl.posledna_sprava);
            Assert.Equal(stage, e.Sl.snimka());
        }
    }

    [Fact]
    public void A_chosen_row_stays_chosen_for_load_and_delete_and_examples_cannot_be_deleted()
    {
        using var e = new EditorFixture();
        // The author and rating stand in comment lines ahead of the JSON, and the list reads its
        // columns from them.
        File.WriteAllText(level_priecinok.subor("other", Folder), "//author Jo\n//rating 4.5\n" + level_subor.text_na_ulozenie(new[] { new vars { name = "hero", scale_x = 1, scale_y = 1, scale_z = 1 } }));
        e.Sl.load_menu_prid();
        var rows = e.Sl.riadky(e.Sl.load_menu);
        var other = rows.First(r => r.Transform.Find("filename/txt").GameObject.GetComponent<Label>().Text == "other");
        Assert.Equal("Jo", other.Transform.Find("author/txt").GameObject.GetComponent<Label>().Text);
        Assert.Equal("4.5", other.Transform.Find("rating/txt").GameObject.GetComponent<Label>().Text);
        // the header values are each file's own: the examples after it show the defaults
        Assert.All(rows.Where(r => r != other), r => Assert.Equal("player", r.Transform.Find("author/txt").GameObject.GetComponent<Label>().Text));
        // Chosen through the row's own button, so the click path is covered as well as
        // vyznac_riadok, which other tests call directly.
        other.GetComponent<Button>().OnClick.Invoke();
        e.G.RunGame(0.2);     // no delay makes a chosen row forget it was chosen
        Assert.Equal("other", e.Sl.vyznaceny_subor);
        e.Sl.delete_file();
        Assert.Equal(save_load.sprava_zmazane, e.Sl.posledna_sprava);
        Assert.False(File.Exists(level_priecinok.subor("other", Folder)));
        e.G.RunGame(0.5);
        // The open menu is counted without being opened again: the deletion itself must bring the
        // rows from three down to two.
        Assert.Equal(2, e.Sl.riadky(e.Sl.load_menu).Count);
        e.Sl.vyznac_riadok(level_priecinok.priklad_1);
        e.Sl.delete_file();
        Assert.Equal(save_load.sprava_nezmazatelny, e.Sl.posledna_sprava);
        Assert.True(File.Exists(level_priecinok.subor(level_priecinok.priklad_1, Folder)));
    }

    [Fact]
    public void Export_delete_import_and_a_share_code_out_and_in_give_back_the_same_records()
    {
        using var e = new EditorFixture();
        EditorLevels.Rich(e);
        var built = e.Sl.snimka();
        var outside = Path.Combine(e.G.DataDir, "elsewhere");
        Directory.CreateDirectory(outside);
        e.Sl.save_menu_prid();
        Name(e, "shared");
        e.Sl.save_menu_odid();
        var message = e.Sl.exportuj("shared", outside, out var file);
        Assert.Equal(Path.Combine(outside, "shared.json"), file);
        Assert.StartsWith(save_load.sprava_exportovane, message);
        // Each refusal is tried with the other argument in order: a bad name with a folder that
        // exists, then a good name with a folder that does not. That way each message can only
        // have one cause.
        Assert.Equal(level_priecinok.sprava_zle_meno, e.Sl.exportuj("../escape", outside, out _));
        Assert.Equal(save_load.sprava_zly_priecinok, e.Sl.exportuj("x", Path.Combine(outside, "missing"), out _));

        e.Sl.new_level();
        Assert.True(e.Sl.importuj(file));
        Assert.Equal(built, e.Sl.snimka());

        var code = e.Sl.kod_levelu();
        Assert.StartsWith(save_load.predpona_kodu, code);
        // A code has to stay on one line to be passed on as plain text.
        Assert.DoesNotContain('\n', code);
        e.Sl.new_level();
        Assert.True(e.Sl.nacitaj_kod(code));
        Assert.Equal(built, e.Sl.snimka());

        // Here the code travels from the copy button to the paste button without the test handing
        // it over. The stage is cleared in between, so the paste has to rebuild it.
        e.Sl.copy_code_click();
        e.Sl.new_level();
        e.Sl.paste_code_click();
        Assert.Equal(built, e.Sl.snimka());
    }

    /// <summary>
    /// The cases fail at different stages: no text, characters that are not base64, valid base64
    /// whose three bytes hold no level, and text without the prefix.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("PANKO1:!!!not base64")]
    [InlineData("PANKO1:AAAA")]
    [InlineData("hello")]
    public void A_bad_share_code_is_refused_and_changes_nothing(string code)
    {
        using var e = new EditorFixture();
        EditorLevels.Winnable(e);
        var stage = e.Sl.snimka();
        Assert.False(e.Sl.nacitaj_kod(code));
        Assert.Equal(save_load.sprava_zly_kod, e.Sl.posledna_sprava);
        Assert.Equal(stage, e.Sl.snimka());
    }

    [Fact]
    public void A_share_code_that_unpacks_beyond_the_bound_is_refused()
    {
        using var ms = new MemoryStream();
        // The stream is told to leave ms open, and it is disposed before ms is read, because
        // deflate writes its last block only on closing.
        using (var z = new System.IO.Compression.DeflateStream(ms, System.IO.Compression.CompressionLevel.SmallestSize, true))
            z.Write(new byte[level_subor.max_velkost + 10]);
        // The repeated bytes pack down very small, so this code is short and only its unpacked
        // size, ten bytes past max_velkost, is over a bound.
        var code = save_load.predpona_kodu + Convert.ToBase64String(ms.ToArray());
        Assert.False(save_load.citaj_kod(code).uspech);
        // The other bound is on the text: this code is longer than max_dlzka_kodu by the length of
        // the prefix.
        Assert.False(save_load.citaj_kod(save_load.predpona_kodu + new string('A', save_load.max_dlzka_kodu)).uspech);
    }

    [Fact]
    public void A_file_whose_records_cannot_all_be_built_gives_the_stage_back_as_it_was()
    {
        using var e = new EditorFixture();
        EditorLevels.Winnable(e);
        var stage = e.Sl.snimka();
        // a kind the catalogue knows whose template cannot be made
        Catalogue.Register(new CatalogueEntry { Name = "object_broken", Tab = "tests", Build = () => throw new InvalidOperationException("no template") });
        try
        {
            // Two kinds that can be built stand before the one that throws, so a load that builds
            // in order has already made objects when it fails and must undo them.
            var records = new[]
            {
                new vars { name = "hero", position_x = 1, scale_x = 1, scale_y = 1, scale_z = 1 },
                new vars { name = "object_block", id = 2, scale_x = 1, scale_y = 1, scale_z = 1 },
                new vars { name = "object_broken", id = 3, scale_x = 1, scale_y = 1, scale_z = 1 },
            };
            File.WriteAllText(level_priecinok.subor("half", Folder), level_subor.text_na_ulozenie(records));
            e.Sl.load_menu_prid();
            e.Sl.vyznac_riadok("half");
            e.Sl.load_lists(false);
            Assert.Equal(save_load.sprava_zly_subor, e.Sl.posledna_sprava);
            // Two frames pass first, so leftovers that only show or vanish with a frame are
            // counted too.
            e.G.Frames(2);
            Assert.Equal(stage, e.Sl.snimka());
        }
        finally
        {
            // The catalogue is shared by the whole test run. It is emptied and filled again even
            // when an assertion fails, or "object_broken" would stay in it for later tests.
            Catalogue.Clear();
            Panko.content.palette.PaletteContent.Register();
        }
    }
}
