/*
 * Turns the command line into one run of the game and its outcome into an exit code. Options are
 * checked first, and a sound rendering request ends the process before any host exists. Otherwise
 * a headless or windowed host is made, GameRunner plays on it, and what the runner recorded
 * decides between success and failure.
 */
using Panko.Platform;
using Panko.Platform.Backends.Headless;
using Panko.Platform.Backends.Raylib;

namespace Panko;

static class Program
{
    /// <summary>
    /// Beside these, 0 is success and 1 is a run that ended without the result the options asked
    /// for.
    /// </summary>
    const int Refused = 2, NoWindow = 3;

    static int Main(string[] args)
    {
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
            RunFiles.Check(options);
        }
        catch (GameOptions.HelpRequested) { Console.WriteLine(GameOptions.Usage); return 0; }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(GameOptions.Usage);
            return Refused;
        }

        // Set before sound rendering, the host and the runner, so the override is in place for all
        // of them.
        if (options.DataDir != null) DataFolder.Override = options.DataDir;
        if (options.RenderSounds != null)
        {
            try { content.sounds.SoundRender.Run(options.RenderSounds, Console.Out); }
            catch (IOException e) { Console.Error.WriteLine(e.Message); return 2; }
            return 0;
        }

        // with speakers, the clips synthesise on a spare core while the window opens and the launch scene shows
        if (!options.Headless) content.sounds.GameSounds.BuildInBackground();
        IHost host;
        if (options.Headless) host = new HeadlessHost();
        else
        {
            try { host = new RaylibHost(new RaylibHostOptions { Width = options.Width, Height = options.Height, Fullscreen = options.Fullscreen, Title = "Panko" }); }
            catch (IOException e)
            {
                Console.Error.WriteLine(e.Message);
                Console.Error.WriteLine("run with --headless to play without a window, or start a display first (for example: xvfb-run dotnet run --project src/Panko)");
                return NoWindow;
            }
            // Reached only once the window host exists; a headless run sets no audio device here.
            AudioSystem.Use(new RaylibAudioDevice());
        }
        try
        {
            var runner = new GameRunner(options, host);
            runner.Start();
            runner.Run();
            if (options.Screenshot != null && !runner.ScreenshotSaved)
            {
                // With Frames 300 and a run that ended at 120 the reason is printed; from frame
                // 300 on, only the exit code reports the missing picture.
                if (runner.FramesRun < options.Frames)
                    Console.Error.WriteLine($"the run ended at frame {runner.FramesRun}, before the screenshot's frame {options.Frames}: no picture was taken");
                return 1;
            }
            if (runner.BotLost) { Console.Error.WriteLine("the route did not win the level"); return 1; }
            if (options.Overview != null && !runner.OverviewSaved) return 1;
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IOException)
        {
            Console.Error.WriteLine(Log.Printable(e.Message));
            return Refused;
        }
        finally
        {
            // Runs on the early returns above too, and shuts audio down while the host still
            // exists.
            AudioSystem.Shutdown();
            host.Dispose();
        }
    }
}
