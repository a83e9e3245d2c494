using Panko.game;

namespace Panko.Tests.game;

/// <summary>A stored value of the wrong kind is read like a damaged one: left out, the file kept aside, the
/// default (or what the rest of the progress says) used; the unlocked level is never 0.</summary>
[Collection("engine")]
public class WrongKindPrefsTests
{
    const string Stars6 = "{\"ints\": [3, 2, 1, 3, 2, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]}";

    [Theory]
    // the stored entries, then the unlocked level, the hero and the music volume the game must take
    [InlineData("\"levelka\": {\"string\": \"7\"}, \"pole_hviezdy\": " + Stars6, 7, 1, 0)]
    [InlineData("\"levelka\": {\"float\": 5.0}, \"pole_hviezdy\": " + Stars6, 7, 1, 0)]
    [InlineData("\"levelka\": {\"ints\": [9]}, \"pole_hviezdy\": " + Stars6, 7, 1, 0)]
    [InlineData("\"levelka\": {\"string\": \"0\"}", 1, 1, 0)]
    [InlineData("\"levelka\": {\"int\": 4}, \"typ\": {\"string\": \"5\"}", 4, 1, 0)]
    [InlineData("\"levelka\": {\"int\": 4}, \"music_volume\": {\"string\": \"loud\"}", 4, 1, 0)]
    [InlineData("\"levelka\": {\"int\": 4}, \"typ\": {\"int\": 5}, \"music_volume\": {\"int\": -80}", 4, 5, -80)]
    public void A_value_of_the_wrong_kind_is_left_out_and_kept_aside(string entries, int levelka, int typ, int music)
    {
        using var g = new GameFixture();
        File.WriteAllText(g.PrefsFile, "{\"format\": 1, \"values\": {" + entries + "}}");
        Preferences.Unload();
        _menu.prve_nacitanie();
        player_prefs.nacitaj();
        Assert.Equal(levelka, _menu.levelka);
        Assert.Equal(typ, _menu.typ);
        Assert.Equal(music, player_prefs.music_volume);

        bool wrong = entries.Contains("\"string\"") || entries.Contains("\"float\"") || entries.Contains("[9]");
        Assert.Equal(wrong, Directory.GetFiles(g.DataDir, "prefs.json.damaged-*").Length == 1);
        // whatever was written back holds whole numbers where whole numbers belong
        Preferences.Save();
        Preferences.Unload();
        if (Preferences.HasKey("levelka")) Assert.True(Preferences.HasInt("levelka"));
        Assert.NotEqual(0, Preferences.GetInt("levelka", 1));
    }
}
