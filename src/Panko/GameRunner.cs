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
    /// <summary>The route player of a --bot run.</summary>
    public levels.RouteBot Bot { get; private set; }

    /// <summary>Game seconds a bot run goes on after its route ends, so the outcome can be seen.</summary>
    public const double BotAfterglow = 1.5;
    public bool OverviewSaved { get; private set; }

    /// <summary>The length of every frame of a screenshot or overview run.</summary>
    public const float ScreenshotFrameSeconds = 1f / 60f;

    /// <summary>Frames a level runs before its overview: the hero has spawned, landed and stands (2.7 s of play).</summary>
    public const int OverviewFrames = 90;

    /// <summary>Sets up the content and the first scene.</summary>
    public void Start()
    {
        GameStatics.Reset(); // a runner in a process that ran the game before starts from the same statics as a new one
        GameRandom.Reseed(options.Seed ?? Environment.TickCount);
        GameContent.Register();
        if (options.InputFile != null)
        {
            if (options.InputText == null) RunFiles.Check(options);
            Input.Script = InputScript.Parse(options.InputText);
        }
        Engine = new Engine(host);
        startup = StartupWork.Begin(host, fromTitle: options.Scene == null);
        var first = options.Scene ?? GameContent.LaunchSceneName;
        if (!SceneManager.Exists(first)) throw new ArgumentException($"no scene named '{first}'; scenes: {string.Join(", ", SceneManager.Names.Order())}");
        if (options.Scene != null) game._game.spusti_hru(); // a scene started directly runs at play speed
        if (options.Bot)
        {
            var route = levels.LevelScenes.RouteText(first) ?? throw new ArgumentException($"the scene '{first}' has no route to play");
            Bot = new levels.RouteBot(levels.Route.Parse(route));
        }
        SceneManager.LoadImmediately(first);
        Input.Driver = Bot;
        game.oznam_poskodenych_dat.ukaz_ak_treba();
    }

    double? botEnded;
    StartupWork startup;

    bool BotDone() => Bot.Finished || Bot.Failure != null || game._game.well_done_vybehlo || game._game.failed_vybehlo;

    /// <summary>A bot run that ended without winning its level: the route is broken or the level cannot be won.
    /// A run cut short while the route is still going (a screenshot at frame N, --seconds) has lost nothing.</summary>
    public bool BotLost => Bot != null && !game._game.well_done_vybehlo && BotDone();

    /// <summary>Runs frames until something ends the run.</summary>
    public void Run()
    {
        while (!host.ShouldClose && !Application.QuitRequested)
        {
            // a picture is of frame N at game time N / 60, however slowly this machine draws
            bool picture = options.Screenshot != null || options.Overview != null;
            Engine.Frame(picture ? ScreenshotFrameSeconds : host.FrameSeconds());
            FramesRun++;
            if (startup?.AfterFrame() == true) startup = null;
            if (options.Overview != null && FramesRun == OverviewFrames)
            {
                OverviewSaved = LevelOverview.Save(host, options.Overview);
                break;
            }
            if (options.Screenshot != null && FramesRun == options.Frames)
            {
                ScreenshotSaved = host.SaveScreenshot(options.Screenshot);
                if (!ScreenshotSaved) Log.Error($"could not save the screenshot to {options.Screenshot}");
                if (options.Seconds == null) break;
            }
            if (options.Seconds is { } s && Time.RunTime >= s) break;
            if (Bot != null && options.Seconds == null && BotDone())
            {
                botEnded ??= Time.RunTime;
                if (Time.RunTime - botEnded >= BotAfterglow) break;
            }
        }
        // closing the window is quitting: what listens for the quit (the editor's autosave) hears it
        if (host.ShouldClose) Application.Quit();
        if (Bot?.Failure != null) Log.Error(Bot.Failure);
        if (options.StateFile != null) AtomicFile.WriteAllText(options.StateFile, StateDump.Json());
    }
}
