/*
 * Gives each test that plays the real game a reset engine, its own temporary data folder, a fixed
 * random seed and the registered content, and deletes the folder on disposal. The frame helpers
 * pass straight through to the EngineFixture it owns.
 */
using Panko.content;
using Panko.game;

namespace Panko.Tests;

/// <summary>A clean engine with the game's content registered, fresh progress statics and a private data folder.</summary>
public sealed class GameFixture : IDisposable
{
    public EngineFixture Engine { get; }
    public string DataDir { get; }

    public GameFixture()
    {
        Engine = new EngineFixture();
        DataDir = Path.Combine(Path.GetTempPath(), "panko-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        DataFolder.Override = DataDir;
        Preferences.Unload();
        GameStatics.Reset();
        GameRandom.Reseed(7);
        GameContent.Register();
    }

    /// <summary>Starts a scene directly, at play speed.</summary>
    public Scene Start(string scene)
    {
        _game.spusti_hru();
        return SceneManager.LoadImmediately(scene);
    }

    public void RunGame(double s) => Engine.RunGame(s);
    public bool RunUntil(Func<bool> c, int maxFrames = 100_000) => Engine.RunUntil(c, maxFrames);
    public void Frames(int n) => Engine.Frames(n);

    public string PrefsFile => Path.Combine(DataDir, "prefs.json");

    public void Dispose()
    {
        Engine.Dispose();
        // A file still held open makes the delete throw IOException; the folder then stays in the
        // temp directory and the test result stands.
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
