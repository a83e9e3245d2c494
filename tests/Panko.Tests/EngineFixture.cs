using Panko.Platform.Backends.Headless;

namespace Panko.Tests;

/// <summary>A clean headless engine with helpers to run frames and game time.</summary>
public sealed class EngineFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public Engine Engine { get; }

    public EngineFixture(int width = 1280, int height = 720)
    {
        Engine.ResetAll();
        Log.Quiet = true;
        Engine = new Engine(new HeadlessHost(Frame, width, height));
    }

    /// <summary>Registers a scene built by <paramref name="build"/> and makes it the running one.</summary>
    public Scene Load(string name, Action build)
    {
        SceneManager.Register(name, build);
        return SceneManager.LoadImmediately(name);
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) Engine.Frame(Frame); }

    /// <summary>Runs frames until <paramref name="gameSeconds"/> of game time have passed.</summary>
    public void RunGame(double gameSeconds)
    {
        double end = Time.Now + gameSeconds;
        int guard = 0;
        while (Time.Now < end - 1e-9 && guard++ < 1_000_000) Engine.Frame(Frame);
    }

    /// <summary>Runs frames until the condition holds; false after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Frame(Frame);
        }
        return condition();
    }

    public void Dispose() => Engine.ResetAll();
}
