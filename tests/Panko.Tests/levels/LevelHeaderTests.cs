/*
 * Checks how citaj_hlavicku reads the "//" lines for author, rating and play count, and how
 * pouzi_na carries the result over to a caller's variables. A ma_ flag tells whether a key was
 * found, apart from its value, because a number that cannot be read also gives 0. The table covers
 * single lines, and the two facts cover several files in a row and repeated keys.
 */
using Panko.levels;
using Panko.Tests.Platform.Storage;

namespace Panko.Tests.levels;

/// <summary>The "//" lines that give a file list its author, rating and play count.</summary>
[Collection("files")]
public class LevelHeaderTests
{
    /// <summary>
    /// The key word fills columns 2 to 7, column 8 may hold any separator, and the value starts at
    /// column 9. So "//rating_-0.25" gives -0.25, and "//author " ends before a value could start.
    /// A trailing space stays part of the author, but a trailing "\r" does not. 1e40 is beyond the
    /// range of a float and reads 0.
    /// </summary>
    [Theory]
    [InlineData("//author Jo", null, null, "Jo")]
    [InlineData("//author:Jo", null, null, "Jo")]
    [InlineData("//author\tJo Novak ", null, null, "Jo Novak ")]
    [InlineData("//author=Jo\r", null, null, "Jo")]             // a file saved with Windows line ends
    [InlineData("//rating 4.5", 4.5f, null, null)]
    [InlineData("//rating_-0.25", -0.25f, null, null)]
    [InlineData("//rating 1e3", 1000f, null, null)]
    [InlineData("//rating 4,5", 0f, null, null)]                // not a number here: reads 0
    [InlineData("//rating high", 0f, null, null)]
    [InlineData("//rating NaN", 0f, null, null)]                // no rating is not a number
    [InlineData("//rating 1e40", 0f, null, null)]
    [InlineData("//played 12", null, 12, null)]
    [InlineData("//played 12.5", null, 0, null)]
    [InlineData("//played 99999999999", null, 0, null)]
    [InlineData("//played x", null, 0, null)]
    [InlineData("//author ", null, null, null)]                // too short to hold a value
    [InlineData("//rating", null, null, null)]
    [InlineData("//", null, null, null)]
    [InlineData("/", null, null, null)]
    [InlineData("", null, null, null)]
    [InlineData("//autho Jo", null, null, null)]                // not a key word
    [InlineData("// author Jo", null, null, null)]              // the key word starts at column 2
    [InlineData("  //author Jo", null, null, null)]             // a header line starts at column 0
    [InlineData("//Author Jo", null, null, null)]
    public void One_header_line(string line, float? rating, int? played, string author)
    {
        var h = level_subor.citaj_hlavicku(line);
        // The flags separate two cases with equal values: "//rating high" gives 0 with the flag
        // set, "//rating" gives 0 without it.
        Assert.Equal(rating.HasValue, h.ma_rating);
        Assert.Equal(played.HasValue, h.ma_played);
        Assert.Equal(author != null, h.ma_author);
        Assert.Equal(rating ?? 0, h.rating);
        Assert.Equal(played ?? 0, h.played);
        Assert.Equal(author, h.author);
    }

    [Fact]
    public void A_file_without_header_lines_leaves_the_lists_last_values_and_a_file_with_them_overwrites_them()
    {
        using var dir = new TempFolder();
        var level = level_subor.text_na_ulozenie(new[] { new vars { name = "hero" } });
        File.WriteAllText(dir.File("a.json"), "//author Jo\n//rating 3.5\n" + level);
        File.WriteAllText(dir.File("b.json"), level);
        File.WriteAllText(dir.File("c.json"), "//played 7\n" + level);

        // These three variables are passed through all three files in turn, so each step depends
        // on the one before. pouzi_na writes just the values whose keys the file had.
        float rating = 0;
        int played = 0;
        string author = "player";
        level_subor.nacitaj_vseobecne_info_zo_suboru(dir.File("a.json")).pouzi_na(ref rating, ref played, ref author);
        Assert.Equal((3.5f, 0, "Jo"), (rating, played, author));
        level_subor.nacitaj_vseobecne_info_zo_suboru(dir.File("b.json")).pouzi_na(ref rating, ref played, ref author);
        Assert.Equal((3.5f, 0, "Jo"), (rating, played, author));
        level_subor.nacitaj_vseobecne_info_zo_suboru(dir.File("c.json")).pouzi_na(ref rating, ref played, ref author);
        // The 7 comes from c.json, while 3.5 and "Jo" are still those of a.json, carried past two
        // files that did not name them.
        Assert.Equal((3.5f, 7, "Jo"), (rating, played, author));
    }

    [Fact]
    public void The_last_line_of_a_key_wins_and_every_line_is_read_wherever_it_stands()
    {
        // Author lines stand inside the object, before and after "Items", and the play count
        // follows the closing brace without a line end after it. Reading goes on past the first
        // match, so Bea replaces Al.
        var h = level_subor.citaj_hlavicku("{\n//author Al\n  \"Items\": []\n//author Bea\n}\n//played 3");
        Assert.Equal(("Bea", 3), (h.author, h.played));
    }
}
