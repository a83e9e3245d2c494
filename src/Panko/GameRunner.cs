using Panko.Platform;
using Panko.content;

namespace Panko;

/// <summary>Runs the game loop on a host until the window closes, the game quits or the run's time is up.</summary>
public sealed class GameRunner
{
    readonly GameOptions options;
    readonly IHost host;

    public GameRunner(GameOptions options, IHost host)
    {
        this.options = options;
        this.host = host;
    }

    public Engine Engine { get; private set; }
    public int FramesRun { get; private set; }
    public bool ScreenshotSaved { get; private set; }

    /// <summary>The length of every frame of a screenshot run.</summary>
    public const float ScreenshotFrameSeconds = 1f / 60f;

    /// <summary>Sets up the content and the first scene.</summary>
    public void Start()
    {
        GameStatics.Reset(); // a runner in a process that ran the game before starts from the same statics as a new one
        GameRandom.Reseed(options.Seed ?? Environment.TickCount);
        GameContent.Register();
        if (options.InputFile != null) Input.Script = InputScript.Parse(File.ReadAllText(options.InputFile));
        Engine = new Engine(host);
        var first = options.Scene ?? GameContent.LaunchSceneName;
        if (!SceneManager.Exists(first)) throw new ArgumentException($"no scene named '{first}'; scenes: {string.Join(", ", SceneManager.Names.Order())}");
        if (options.Scene != null) game._game.spusti_hru(); // a scene started directly runs at play speed
        SceneManager.LoadImmediately(first);
        game.oznam_poskodenych_dat.ukaz_ak_treba();
    }

    /// <summary>Runs frames until something ends the run.</summary>
    public void Run()
    {
        while (!host.ShouldClose && !Application.QuitRequested)
        {
            // a screenshot is of frame N at game time N / 60, however slowly this machine draws
            Engine.Frame(options.Screenshot != null ? ScreenshotFrameSeconds : host.FrameSeconds());
            FramesRun++;
            if (options.Screenshot != null && FramesRun == options.Frames)
            {
                ScreenshotSaved = host.SaveScreenshot(options.Screenshot);
                if (!ScreenshotSaved) Log.Error($"could not save the screenshot to {options.Screenshot}");
                if (options.Seconds == null) break;
            }
            if (options.Seconds is { } s && Time.RunTime >= s) break;
        }
        if (options.StateFile != null) File.WriteAllText(options.StateFile, StateDump.Json());
    }
}
