/*
 * Pins the exact text that level_subor.text_na_ulozenie writes for level records: key order,
 * indents, commas and number forms. The literal documents feed Kinds, which drives both the
 * one-record theory and the test that glues the same documents into one level, while Lf brings the
 * literals to the line ends the writer uses. The later tests build their own records, check the
 * lines or bytes, and read the text back through JsonDocument, JsonHelper_moj.FromJson or
 * level_subor.nacitaj. A change to a default in vars, to the order of the keys or to the keys a
 * kind keeps has to be matched in the literals. The tests share no changing state, so they can run
 * in any order.
 */
using System.Text;
using System.Text.Json;
using Panko.levels;

namespace Panko.Tests.levels;

/// <summary>The exact text the editor writes for a record of each kind, saved with its defaults.</summary>
[Collection("files")]
public class LevelFileLayoutTests
{
    // the expected documents are written out by hand: four spaces a level, keys at column 12
    const string doc_hero = """
{
    "Items": [
        {
            "name": "hero",
            "id": 1,
            "group_number": 0,
            "position_x": 0,
            "position_y": 0,
            "position_z": 0,
            "rotation_x": 0,
            "rotation_y": 0,
            "rotation_z": 0,
            "scale_x": 0,
            "scale_y": 0,
            "scale_z": 0,
            "soft": false,
            "hero": 1,
            "description": "",
            "background": 1
        }
    ]
}
""";

    /// <summary>
    /// A block has the colour, collision and density keys but no "text" or "hero". The key "soft"
    /// stands between "staticc" and "density", because a kind's keys are the full list seen in
    /// doc_konzola with the unused ones taken out, not regrouped.
    /// </summary>
    const string doc_object_block = """
{
    "Items": [
        {
            "name": "object_block",
            "id": 1,
            "group_number": 0,
            "position_x": 0,
            "position_y": 0,
            "position_z": 0,
            "rotation_x": 0,
            "rotation_y": 0,
            "rotation_z": 0,
            "scale_x": 0,
            "scale_y": 0,
            "scale_z": 0,
            "color_r": 1,
            "color_g": 1,
            "color_b": 1,
            "color_a": 1,
            "collide": true,
            "staticc": true,
            "soft": false,
            "density": 1
        }
    ]
}
""";

    /// <summary>
    /// Differs from doc_object_block by the name and the closing "text" key. "density" therefore
    /// gains a comma, as it is no longer the record's last key.
    /// </summary>
    const string doc_object11 = """
{
    "Items": [
        {
            "name": "object11",
            "id": 1,
            "group_number": 0,
            "position_x": 0,
            "position_y": 0,
            "position_z": 0,
            "rotation_x": 0,
            "rotation_y": 0,
            "rotation_z": 0,
            "scale_x": 0,
            "scale_y": 0,
            "scale_z": 0,
            "color_r": 1,
            "color_g": 1,
            "color_b": 1,
            "color_a": 1,
            "collide": true,
            "staticc": true,
            "soft": false,
            "density": 1,
            "text": "text"
        }
    ]
}
""";

    /// <summary>
    /// A hinge has no colour, collision or density keys. "timer" stands between "motor_torque" and
    /// "motor_speed", its place in the full key list.
    /// </summary>
    const string doc_joint01 = """
{
    "Items": [
        {
            "name": "joint01",
            "id": 1,
            "group_number": 0,
            "position_x": 0,
            "position_y": 0,
            "position_z": 0,
            "rotation_x": 0,
            "rotation_y": 0,
            "rotation_z": 0,
            "scale_x": 0,
            "scale_y": 0,
            "scale_z": 0,
            "soft": false,
            "limit_angle": false,
            "upper_angle": 180,
            "lower_angle": -180,
            "use_motor": false,
            "motor_torque": 10,
            "timer": 0,
            "motor_speed": 10,
            "connected_body_id": 0
        }
    ]
}
""";

    /// <summary>
    /// Here "timer" follows "soft" directly: the angle and motor keys around it in the full list
    /// are dropped for this kind, and its own place has not moved. The range limits and the second
    /// motor's keys come after it.
    /// </summary>
    const string doc_joint02 = """
{
    "Items": [
        {
            "name": "joint02",
            "id": 1,
            "group_number": 0,
            "position_x": 0,
            "position_y": 0,
            "position_z": 0,
            "rotation_x": 0,
            "rotation_y": 0,
            "rotation_z": 0,
            "scale_x": 0,
            "scale_y": 0,
            "scale_z": 0,
            "soft": false,
            "timer": 0,
            "limit_range": false,
            "upper_range": 2,
            "lower_range": -2,
            "use2_motor": false,
            "motor_force": 100,
            "motor2_speed": 10,
            "connected_body_id": 0
        }
    ]
}
""";

    /// <summary>
    /// The full key list in the order it is written. The other documents are subsets of this one in
    /// the same order, so a new field in vars shows up here first.
    /// </summary>
    const string doc_konzola = """
{
    "Items": [
        {
            "name": "konzola",
            "id": 1,
            "group_number": 0,
            "position_x": 0,
            "position_y": 0,
            "position_z": 0,
            "rotation_x": 0,
            "rotation_y": 0,
            "rotation_z": 0,
            "scale_x": 0,
            "scale_y": 0,
            "scale_z": 0,
            "color_r": 1,
            "color_g": 1,
            "color_b": 1,
            "color_a": 1,
            "collide": true,
            "staticc": true,
            "soft": false,
            "density": 1,
            "hero": 1,
            "limit_angle": false,
            "upper_angle": 180,
            "lower_angle": -180,
            "use_motor": false,
            "motor_torque": 10,
            "timer": 0,
            "motor_speed": 10,
            "limit_range": false,
            "upper_range": 2,
            "lower_range": -2,
            "use2_motor": false,
            "motor_force": 100,
            "motor2_speed": 10,
            "connected_body_id": 0,
            "text": "text",
            "description": "",
            "background": 1
        }
    ]
}
""";
    /// <summary>
    /// One row is a kind's name and its expected document. The order of the rows matters too: the
    /// test of all kinds together takes both its input records and its expected text from here, in
    /// this order.
    /// </summary>
    public static TheoryData<string, string> Kinds => new()
    {
        { "hero", doc_hero },
        { "object_block", doc_object_block },
        { "object11", doc_object11 },
        { "joint01", doc_joint01 },
        { "joint02", doc_joint02 },
        { "konzola", doc_konzola }, // of no kind with rules: every key stays
    };

    /// <summary>
    /// A raw string literal takes the line ends of its source file, so a checkout with Windows line
    /// ends would put "\r\n" in the expected text. The writer's own output is not passed through
    /// here, so a stray "\r" in it still fails.
    /// </summary>
    static string Lf(string s) => s.Replace("\r\n", "\n");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_record_saved_with_its_defaults_has_exactly_its_kinds_keys(string kind, string expected)
    {
        // Only the name is set, so the other values in the expected document, such as "id": 1 or
        // "upper_angle": 180, are the defaults of a new vars.
        var text = level_subor.text_na_ulozenie(new[] { new vars { name = kind } });
        Assert.Equal(Lf(expected), text);
        Assert.DoesNotContain('\r', text);
        using var doc = JsonDocument.Parse(text);
        Assert.Single(doc.RootElement.GetProperty("Items").EnumerateArray());
    }

    [Fact]
    public void Records_of_every_kind_together_keep_their_order_and_each_record_is_valid_json()
    {
        // Row element 0 is the kind and element 1 its document, both boxed as object, hence the
        // casts.
        var kinds = Kinds.Select(row => (string)row[0]).ToArray();
        var text = level_subor.text_na_ulozenie(kinds.Select(k => new vars { name = k }).ToArray());

        // the documents of one record each, glued: records are separated by "}," and nothing else changes
        var records = Kinds.Select(row => Lf((string)row[1]).Split('\n')[3..^3]).ToArray();
        // The slice [3..^3] left just the key lines: it cut "{", the "Items" line and the record's
        // "{" from the top, and the record's "}", "]" and "}" from the bottom. Those six lines are
        // put back once here around the joined records. If the frame of a document grows by a
        // line, the slice must change with it.
        var expected = "{\n    \"Items\": [\n        {\n" + string.Join("\n        },\n        {\n", records.Select(r => string.Join('\n', r))) + "\n        }\n    ]\n}";
        Assert.Equal(expected, text);

        using var doc = JsonDocument.Parse(text);
        // The comparison includes order, so a writer that sorted or grouped records by kind would
        // fail.
        Assert.Equal(kinds, doc.RootElement.GetProperty("Items").EnumerateArray().Select(e => e.GetProperty("name").GetString()));
    }

    [Fact]
    public void Every_written_key_line_is_twelve_spaces_a_quoted_key_a_colon_a_space_and_a_value()
    {
        // The index goes in as the second argument of AllChanged, so the records are not built
        // from the same number. Values other than the defaults are used so that the line shape is
        // checked on more than the zeros of the literals.
        var records = new[] { "hero", "object_tree", "object11", "joint01", "joint02", "antipadacik" }
            .Select((k, i) => LevelTestData.AllChanged(k, i)).ToArray();
        var text = level_subor.text_na_ulozenie(records);
        var lines = text.Split('\n');
        // The first two and last two lines are the frame of the document. They are checked here
        // and left out of the loops below, which see just the records.
        Assert.Equal("{", lines[0]);
        Assert.Equal("    \"Items\": [", lines[1]);
        Assert.Equal("    ]", lines[^2]);
        Assert.Equal("}", lines[^1]);
        foreach (var line in lines[2..^2])
        {
            // A key line starts with a quote after its indent, so a brace inside a value cannot be
            // taken for a brace line.
            if (line.TrimStart().StartsWith('{') || line.TrimStart().StartsWith('}'))
            {
                // A record's braces stand at column 8, and just the closing one may carry a comma.
                Assert.Matches("^        (\\{|\\},?)$", line);
                continue;
            }
            // The [^ ] after the colon and its space refuses a second space and an empty value.
            // The rest of the line, with any comma, is left open and checked in the next loop.
            Assert.Matches("^            \"[a-z0-9_]+\": [^ ].*$", line);
        }
        // a comma ends every key line but a record's last
        for (int i = 2; i < lines.Length - 2; i++)
        {
            // Brace lines have eight spaces before the brace, so they fail this twelve-space test
            // and are skipped.
            if (!lines[i].StartsWith("            ")) continue;
            // The next line decides: before "        }" the key is the record's last and must have
            // no comma, otherwise it must have one. Reading i + 1 stays in range because the loop
            // stops two lines short of the end.
            Assert.Equal(!lines[i + 1].StartsWith("        }"), lines[i].EndsWith(','));
        }
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(records.Length, doc.RootElement.GetProperty("Items").GetArrayLength());
    }

    [Fact]
    public void Numbers_are_written_in_their_shortest_form_that_reads_back_the_same()
    {
        // 2.4f and 0.1f have no exact binary form, and widened to double 2.4f would print as
        // 2.4000000953674316. 1.401298E-45f is the smallest float above zero and 3.4028235E+38f
        // the largest finite one. The kind is an object, so density survives the save.
        var r = new vars { name = "object_plank", position_x = 2.4f, position_y = -180f, position_z = 0.5f, scale_x = 1e20f, scale_y = 1.401298E-45f, scale_z = 0.1f, density = 3.4028235E+38f };
        var text = level_subor.text_na_ulozenie(new[] { r });
        // The comma inside the searched text ends the number, so 2.4000001 would not match, nor
        // would -180.0 below.
        Assert.Contains("\"position_x\": 2.4,", text);
        Assert.Contains("\"position_y\": -180,", text);
        Assert.Contains("\"position_z\": 0.5,", text);
        Assert.Contains("\"scale_z\": 0.1,", text);
        var back = JsonHelper_moj.FromJson(text)[0];
        // The very large and very small values have no text pinned above. They are covered here,
        // where each must read back as the same float.
        Assert.Equal(LevelTestData.Fields(r), LevelTestData.Fields(back));
    }

    [Fact]
    public void The_compact_form_holds_the_same_document_on_one_line()
    {
        var records = new[] { LevelTestData.AllChanged("joint02", 3), new vars { name = "hero" } };
        // ToJson is called directly, without the dropping of unused keys that text_na_ulozenie
        // does, so fields a joint02 has no use for must come back too.
        var compact = JsonHelper_moj.ToJson(records, pretty: false);
        Assert.DoesNotContain('\n', compact);
        Assert.StartsWith("{\"Items\":[{\"name\":\"joint02\",", compact);
        var back = JsonHelper_moj.FromJson(compact);
        Assert.Equal(records.Select(LevelTestData.Fields), back.Select(LevelTestData.Fields));
    }

    [Fact]
    public void The_file_is_utf8_without_a_byte_order_mark_and_text_in_any_language_stays_readable()
    {
        using var dir = new Panko.Tests.Platform.Storage.TempFolder();
        var sign = new vars { name = "object11", text = "Ahoj, čo robíš? \"ň\" <b> 😀" };
        // uloz reports failure by its result and puts the reason in chyba, which becomes the
        // message of the failed assertion.
        Assert.True(level_subor.uloz(dir.File("a.json"), new[] { sign }, out var chyba), chyba);
        var bytes = File.ReadAllBytes(dir.File("a.json"));
        // A UTF-8 byte order mark would put 0xEF first, so an opening brace at byte 0 rules it
        // out.
        Assert.Equal((byte)'{', bytes[0]);
        var text = Encoding.UTF8.GetString(bytes);
        Assert.Contains("\"text\": \"Ahoj, čo robíš? \\\"ň\\\" <b> ", text);
        Assert.Equal(sign.text, level_subor.nacitaj(dir.File("a.json")).zaznamy[0].text);
    }
}
