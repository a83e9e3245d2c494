/*
 * Checks what survives when level records are written to text or a file and read back.
 * text_na_ulozenie drops the keys a record's kind does not use, and reading fills the dropped ones
 * with the defaults of a new vars; ToJson called directly keeps them all. The key lists at the top
 * describe what each kind keeps, and LevelTestData supplies changed records and the field values
 * to compare. Header lines, cultures, numbers that are not finite and missing records are covered
 * as well. The culture test changes state of the running thread and must restore it, and the last
 * class counts lines of a static log, so it sits in another collection.
 */
using System.Globalization;
using System.Text.Json;
using Panko.levels;
using Panko.Tests.Platform.Storage;

namespace Panko.Tests.levels;

/// <summary>What a saved level gives back when it is read: each kind's own fields whole, the rest defaults.</summary>
[Collection("files")]
public class LevelFileRoundTripTests
{
    /// <summary>
    /// The twelve keys that every kind in KeptKeys starts with. Their order is the written order
    /// and is compared, so it must not be rearranged.
    /// </summary>
    static readonly string[] Placement =
    {
        "name", "id", "group_number", "position_x", "position_y", "position_z",
        "rotation_x", "rotation_y", "rotation_z", "scale_x", "scale_y", "scale_z",
    };
    /// <summary>
    /// Holds the two collision flags as well as the colours, since the object kinds keep or lose
    /// the six together.
    /// </summary>
    static readonly string[] Colour = { "color_r", "color_g", "color_b", "color_a", "collide", "staticc" };
    /// <summary>
    /// Taken from the serializer's own field list, so a field added there is tested without a
    /// change here. It is also the expected key order for a kind without rules.
    /// </summary>
    static readonly string[] AllKeys = JsonHelper_moj.polia.Select(f => f.Name).ToArray();

    /// <summary>
    /// Each list is used twice: as a set, to decide whether a field returns whole or as its
    /// default, and as a sequence, to check the order of the written keys. That is why "timer"
    /// comes first after "soft" for joint02 but after "motor_torque" for joint01.
    /// </summary>
    public static TheoryData<string, string[]> KeptKeys => new()
    {
        { "hero", Placement.Concat(new[] { "soft", "hero", "description", "background" }).ToArray() },
        { "object_crate", Placement.Concat(Colour).Concat(new[] { "soft", "density" }).ToArray() },
        { "object11", Placement.Concat(Colour).Concat(new[] { "soft", "density", "text" }).ToArray() },
        { "joint01", Placement.Concat(new[] { "soft", "limit_angle", "upper_angle", "lower_angle", "use_motor", "motor_torque", "timer", "motor_speed", "connected_body_id" }).ToArray() },
        { "joint02", Placement.Concat(new[] { "soft", "timer", "limit_range", "upper_range", "lower_range", "use2_motor", "motor_force", "motor2_speed", "connected_body_id" }).ToArray() },
        { "odpadni_zona", AllKeys },
    };

    [Theory]
    [MemberData(nameof(KeptKeys))]
    public void A_saved_record_reads_back_its_kinds_fields_exactly_and_defaults_for_the_others(string kind, string[] kept)
    {
        // The length of the kind's name just serves as a number that is the same on each run, for
        // example 4 for "hero".
        var original = LevelTestData.AllChanged(kind, kind.Length);
        var text = level_subor.text_na_ulozenie(new[] { original });
        var read = level_subor.citaj_text(text);
        Assert.True(read.uspech, read.chyba);
        var back = LevelTestData.Fields(Assert.Single(read.zaznamy));
        var want = LevelTestData.Fields(original);
        var defaults = LevelTestData.Fields(new vars());
        // A hero's "background" must return as changed, while its "density" must return as the
        // default 1, although the original held another value. The message names the kind and key,
        // as one theory case covers all keys.
        foreach (var key in AllKeys)
            Assert.True(Equals(kept.Contains(key) ? want[key] : defaults[key], back[key]), $"{kind}.{key}: {back[key]}");
        // Looks at the text itself: a key written by mistake could read back as its default and
        // pass the loop above.
        Assert.Equal(kept, JsonDocument.Parse(text).RootElement.GetProperty("Items")[0].EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Unpruned_documents_round_trip_every_field_of_every_record()
    {
        // Object names are used on purpose with ToJson: through text_na_ulozenie these records
        // would lose fields such as the joint limits.
        var records = Enumerable.Range(0, 20).Select(i => LevelTestData.AllChanged("object_" + i, 100 + i)).ToArray();
        var back = JsonHelper_moj.FromJson(JsonHelper_moj.ToJson(records, pretty: true));
        Assert.Equal(records.Select(LevelTestData.Fields), back.Select(LevelTestData.Fields));
    }

    [Fact]
    public void A_hinge_marker_loses_what_hinges_do_not_use_and_reads_back_the_defaults()
    {
        // Sets fields a hinge does not use to values other than their defaults, so a default found
        // after reading shows that the value was dropped and not just left alone.
        var hinge = new vars
        {
            name = "joint01", color_r = 0.2f, color_g = 0.3f, color_b = 0.4f, color_a = 0.5f, collide = false, staticc = false,
            density = 7, hero = 4, upper_range = 9, lower_range = -9, motor_force = 1, motor2_speed = 1,
            text = "sign", description = "d", background = 3,
        };
        var text = level_subor.text_na_ulozenie(new[] { hinge });
        // Some entries are parts of names that cover several keys: "range" stands for limit_range,
        // upper_range and lower_range. "hero" and "text" are searched with their quotes, so they
        // match as whole words and not inside other text.
        foreach (var key in new[] { "color_", "collide", "staticc", "density", "\"hero\"", "range", "use2_motor", "motor_force", "motor2_speed", "\"text\"", "description", "background" })
            Assert.DoesNotContain(key, text);
        var back = JsonHelper_moj.FromJson(text)[0];
        Assert.Equal((1f, 1f, 1f, 1f), (back.color_r, back.color_g, back.color_b, back.color_a));
        Assert.True(back.collide);
        Assert.True(back.staticc);
        Assert.Equal(1f, back.density);
        Assert.Equal(1, back.hero);
        Assert.Equal((2f, -2f, 100f, 10f), (back.upper_range, back.lower_range, back.motor_force, back.motor2_speed));
        Assert.Equal("text", back.text);
        Assert.Equal("", back.description);
        Assert.Equal(1, back.background);
    }

    /// <summary>
    /// The word "text" is the default of the field, so getting it back means "hello" was dropped.
    /// The object11_big case shows that a longer name starting with object11 counts as a sign too.
    /// </summary>
    [Theory]
    [InlineData("object11", "hello")]
    [InlineData("object11_big", "hello")]
    [InlineData("object_block", "text")]
    [InlineData("object_star", "text")]
    public void Only_the_sign_keeps_its_text(string kind, string textBack)
    {
        var back = JsonHelper_moj.FromJson(level_subor.text_na_ulozenie(new[] { new vars { name = kind, text = "hello" } }))[0];
        Assert.Equal(textBack, back.text);
    }

    [Fact]
    public void Only_the_heros_record_carries_the_level_wide_description_and_background()
    {
        // All five records get the same description and background, so any difference after
        // reading comes from their kinds alone.
        var records = new[] { "object_block", "hero", "joint01", "joint02", "object11" }
            .Select((k, i) => new vars { name = k, id = i + 1, description = "over the gap", background = 3 }).ToArray();
        var text = level_subor.text_na_ulozenie(records);
        Assert.Single(text.Split('\n'), l => l.Contains("\"description\""));
        Assert.Single(text.Split('\n'), l => l.Contains("\"background\""));
        var back = JsonHelper_moj.FromJson(text);
        // The hero stands second here, so its place in the list is not what lets it keep the
        // values.
        Assert.Equal(new[] { "", "over the gap", "", "", "" }, back.Select(r => r.description));
        Assert.Equal(new[] { 1, 3, 1, 1, 1 }, back.Select(r => r.background));
    }

    [Fact]
    public void A_level_of_only_the_hero_is_one_record()
    {
        var read = level_subor.citaj_text(level_subor.text_na_ulozenie(new[] { new vars { name = "hero", position_x = 3 } }));
        Assert.True(read.uspech, read.chyba);
        Assert.Equal(3f, Assert.Single(read.zaznamy).position_x);
    }

    [Fact]
    public void Header_lines_anywhere_even_before_the_opening_brace_are_dropped_before_parsing()
    {
        var text = level_subor.text_na_ulozenie(new[] { new vars { name = "hero" }, new vars { name = "object_star", id = 2 } });
        var lines = text.Split('\n').ToList();
        // Each Insert shifts the lines after it. With three lines put on top, index 6 falls just
        // after the first record's opening brace, so the note lands inside a record.
        lines.Insert(0, "//rating 4.5");
        lines.Insert(1, "//played 12");
        lines.Insert(2, "//author Jo");
        lines.Insert(6, "// a note in the middle");
        lines.Add("//trailing");
        var withHeader = string.Join('\n', lines);

        // Equality with the untouched text means that a dropped line takes its line end along: no
        // blank line stays behind, and none is left at the end after "//trailing".
        Assert.Equal(text, level_subor.vymaz_poznamky_z_nacitany_json(withHeader));
        var read = level_subor.citaj_text(withHeader);
        Assert.True(read.uspech, read.chyba);
        Assert.Equal(new[] { "hero", "object_star" }, read.zaznamy.Select(r => r.name));
        // The header is read from the text that still has its notes, because the cleaned text no
        // longer holds them.
        var h = level_subor.citaj_hlavicku(withHeader);
        Assert.Equal((4.5f, 12, "Jo"), (h.rating, h.played, h.author));
    }

    [Fact]
    public void Files_written_under_a_decimal_comma_culture_are_byte_identical()
    {
        using var dir = new TempFolder();
        // The index picks the kind and is also passed to AllChanged, so both files are written
        // from the same six records.
        var records = Enumerable.Range(0, 6).Select(i => LevelTestData.AllChanged(new[] { "hero", "object_a", "object11", "joint01", "joint02", "konzola" }[i], i)).ToArray();
        // These two values need a minus sign, a decimal point and a negative exponent, the places
        // where a culture could leak into the text.
        records[1].position_x = -1234.5f;
        records[1].scale_x = 1e-7f;
        // Written before the switch, under the culture the test run has, as the file to compare
        // with.
        Assert.True(level_subor.uloz(dir.File("invariant.json"), records, out _));

        // InvariantCulture is read-only, so a clone is needed before its separators can be set.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        // U+2212 is not the ASCII hyphen: a writer that used the current culture would produce a
        // sign that JSON does not allow.
        comma.NumberFormat.NegativeSign = "\u2212";
        comma.NumberFormat.PositiveSign = "\u002b";
        var (culture, ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        hlavicka_suboru h;
        nacitany_level read;
        // The finally block restores both cultures even when an assertion throws. Otherwise later
        // code on this thread would format its numbers with commas.
        try
        {
            CultureInfo.CurrentCulture = comma;
            CultureInfo.CurrentUICulture = comma;
            Assert.Equal("1,5", 1.5f.ToString()); // the culture really is in force
            Assert.True(level_subor.uloz(dir.File("comma.json"), records, out _));
            read = level_subor.nacitaj(dir.File("comma.json"));
            // With "." as the group separator, a parser that followed the culture could read 4.5
            // as 45, and would not know "-" as its minus sign.
            h = level_subor.citaj_hlavicku("//rating 4.5\n//played -3");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = ui;
        }
        Assert.Equal(File.ReadAllBytes(dir.File("invariant.json")), File.ReadAllBytes(dir.File("comma.json")));
        Assert.True(read.uspech, read.chyba);
        Assert.Equal(-1234.5f, read.zaznamy[1].position_x);
        Assert.Equal((4.5f, -3), (h.rating, h.played));
    }
}

/// <summary>
/// Tests of one collection do not run side by side, which the exact line counts below rely on, as
/// another test's error in the shared log would be counted too.
/// </summary>
[Collection("engine")] // reads the static log
public class LevelFileNonFiniteTests
{
    [Fact]
    public void A_number_that_is_not_finite_is_written_as_its_fields_default_with_an_error_line()
    {
        // One NaN and both infinities, each in a field a hinge keeps, beside an ordinary timer
        // that must pass unchanged.
        var r = new vars { name = "joint01", position_x = float.NaN, upper_angle = float.PositiveInfinity, motor_speed = float.NegativeInfinity, timer = 3 };
        string text;
        // The log is captured around the writing alone, so the three lines expected are one for
        // each bad number.
        using (var log = new ErrorLines())
        {
            text = level_subor.text_na_ulozenie(new[] { r });
            Assert.Equal(3, log.Lines.Count);
            Assert.Contains(log.Lines, l => l.Contains("position_x") && l.Contains("NaN"));
        }
        var back = JsonHelper_moj.FromJson(text)[0];
        // Zero, 180 and 10 are the defaults of the three fields, so the replacement is made field
        // by field and is not a plain zero.
        Assert.Equal((0f, 180f, 10f, 3f), (back.position_x, back.upper_angle, back.motor_speed, back.timer));
        Assert.True(float.IsNaN(r.position_x)); // the record itself is left as it was
    }

    [Fact]
    public void A_missing_record_is_left_out_with_an_error_line()
    {
        using var log = new ErrorLines();
        // The null stands between two records, where leaving it out carelessly would give a
        // doubled comma or an empty item and the text would not parse.
        var back = JsonHelper_moj.FromJson(JsonHelper_moj.ToJson(new[] { new vars { name = "hero" }, null, new vars { name = "object_star" } }, true));
        Assert.Equal(new[] { "hero", "object_star" }, back.Select(x => x.name));
        Assert.Single(log.Lines);
    }
}
