/*
 * Tests how InputScript.Parse reads timed input lines, each a time in seconds followed by an
 * action and its arguments. Good lines must give the same time under any culture, and bad ones
 * must throw a FormatException that names the line without repeating raw or overlong content.
 */
using System.Globalization;

namespace Panko.Tests.Platform.InputTests;

/// <summary>Script lines read the same on every machine, and a bad line is refused with its number.</summary>
public class InputScriptParseTests
{
    [Theory]
    [InlineData("3.5 tap 1050 305", 3.5)]
    [InlineData("0 down Space", 0)]
    [InlineData("1e1 up Space", 10)]
    [InlineData("  7.25   touch down 0 100.5 600", 7.25)]
    public void Plain_decimal_lines_parse_in_any_culture(string line, double time)
    {
        var before = CultureInfo.CurrentCulture;
        // a culture with a decimal comma and a dot between thousands must not matter
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Under this culture a careless parse would take the dot in 3.5 for a group separator and
        // read 35.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try { Assert.Equal(time, InputScript.Parse("# a comment\n" + line).Events.Single().Time); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// The lines cover times that are not finite, negative, too large, hexadecimal or written with
    /// a comma, the same faults in coordinates, a negative touch number, a key given as a number or
    /// as None, an unknown action and a missing argument.
    /// </summary>
    [Theory]
    [InlineData("NaN down Space")]
    [InlineData("Infinity down Space")]
    [InlineData("-1 down Space")]
    [InlineData("1e300 down Space")]
    [InlineData("1,000 down Space")]
    [InlineData("1,5 down Space")]
    [InlineData("0x10 down Space")]
    [InlineData("3 tap NaN 100")]
    [InlineData("3 tap 1,050 305")]
    [InlineData("3 tap 1e30 305")]
    [InlineData("3 touch down -1 100 100")]
    [InlineData("3 touch down 1,0 100 100")]
    [InlineData("3 down 5")]
    [InlineData("3 down None")]
    [InlineData("3 jump")]
    [InlineData("3 tap 100")]
    public void A_bad_line_is_refused_with_its_number(string line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("1 down Space\n\n" + line + "\n4 up Space"));
        Assert.StartsWith("input script line 3:", e.Message);
    }

    [Fact]
    public void Binary_is_refused_and_never_echoed()
    {
        // An escape sequence and a bell could disturb a terminal if echoed, and the 500 letters
        // show that the message is kept short.
        var noise = "3 down \u001b[2J\u0007" + new string('x', 500);
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(noise));
        Assert.DoesNotContain(e.Message, char.IsControl);
        Assert.True(e.Message.Length < 300, e.Message);
        // NUL characters mark the input as binary, which gets a message of its own instead of a
        // complaint about syntax.
        var nul = Assert.Throws<FormatException>(() => InputScript.Parse("1 down Space\n\0\0\u0001garbage"));
        Assert.Contains("not text", nul.Message);
    }
}
