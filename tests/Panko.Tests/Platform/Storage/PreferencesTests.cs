/*
 * Checks that the preferences store writes its file into whatever folder DataFolder.Override
 * names. The override and the store are static, so the test restores both, and the shared
 * collection keeps xUnit from running it in parallel with others there.
 */
namespace Panko.Tests.Platform.Storage;

[Collection("engine")]
public class PreferencesTests
{
    [Fact]
    public void The_store_lives_in_the_data_folder_and_follows_it()
    {
        using var one = new TempFolder();
        using var two = new TempFolder();
        var before = DataFolder.Override;
        try
        {
            DataFolder.Override = one.Path;
            Preferences.SetIntArray("pole_score", new[] { 10, 20 });
            Preferences.SetInt("levelka", 4);
            Preferences.Save();
            Assert.True(File.Exists(Path.Combine(one.Path, "prefs.json")));

            DataFolder.Override = two.Path;
            // No Unload precedes this read, so the store itself must notice that the folder
            // changed.
            Assert.False(Preferences.HasKey("levelka"));

            DataFolder.Override = one.Path;
            // Drops the values in memory, so the reads below must come from the saved file.
            Preferences.Unload();
            Assert.Equal(4, Preferences.GetInt("levelka"));
            Assert.Equal(new[] { 10, 20 }, Preferences.GetIntArray("pole_score"));

            var levels = DataFolder.Levels;
            Assert.Equal(Path.Combine(one.Path, "levelky"), levels);
            Assert.True(Directory.Exists(levels));
        }
        finally
        {
            // Runs before the two folders are disposed, so the override does not outlive them.
            DataFolder.Override = before;
            Preferences.Unload();
        }
    }
}
