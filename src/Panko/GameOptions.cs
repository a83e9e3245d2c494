/*
 * Turns the command-line arguments into one options object that GameRunner reads. Parse walks the
 * arguments once from left to right, filling fields and checking single values through the small
 * helpers, then tests combinations of options once all are known. Bad input surfaces as an
 * ArgumentException whose message names the option, and a request for help as HelpRequested. No
 * file is opened here: InputText stays null until RunFiles.Check fills it.
 */
using System.Globalization;

namespace Panko;

/// <summary>The command line.</summary>
public sealed class GameOptions
{
    public bool Headless;
    public string Scene;
    /// <summary>
    /// Null means no time limit. When set together with Screenshot, the run goes on after the
    /// picture is saved until this time is reached.
    /// </summary>
    public double? Seconds;          // game seconds to run, then quit
    public string InputFile;
    public string InputText;         // the script read from InputFile by RunFiles.Check
    public string StateFile;
    public string Screenshot;
    public int Frames = 60;          // frame after which the screenshot is taken
    public string Overview;          // PNG of the whole level, after it settles
    public int Width = 1280, Height = 720;
    public bool Fullscreen;
    /// <summary>
    /// Null makes GameRunner seed from the system tick count, so only a given seed repeats the same
    /// random numbers.
    /// </summary>
    public int? Seed;
    public string DataDir;
    public bool Bot;                 // the scene's route plays it
    public string RenderSounds;      // write every sound as WAV and spectrogram here, then quit

    // bounds of the numbers: far beyond any real run, small enough that nothing overflows or runs for ever
    public const double MaxSeconds = 24 * 60 * 60;
    public const int MaxFrames = 10_000_000;
    public const int MinWidth = 320, MinHeight = 200;
    public const int MaxWidth = 7680, MaxHeight = 4320; // an 8K screen

    /// <summary>
    /// Written by hand: a new case in Parse, or a changed default for Frames, Width or Height, has
    /// to be repeated here.
    /// </summary>
    public const string Usage = """
        usage: Panko [options]
          --headless           no window and no sound device
          --scene NAME         start in this scene instead of the launch scene
          --seconds N          run N seconds of game time, then quit
          --input FILE         replay scripted input (see README)
          --state FILE         write the game state as JSON on exit
          --screenshot FILE    save a PNG of the window after --frames frames (default 60), then quit
          --frames N           frame number for --screenshot
          --overview FILE      save a PNG of the whole level of --scene, zoomed out, then quit
          --window WxH         window size in pixels (default 1280x720)
          --fullscreen         start in fullscreen
          --seed N             seed of the run's random numbers
          --data DIR           keep progress and levels in DIR instead of the user data folder
          --bot                play the scene's route (with --scene); exits 1 unless it wins
          --render-sounds DIR  write every sound and two mixes as WAV and spectrogram PNG, with a table of
                               measurements (measures.txt), then quit
        """;

    /// <summary>
    /// Option names are case-sensitive, and a repeated option overwrites its earlier value.
    /// </summary>
    public static GameOptions Parse(string[] args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the value is not read again as an option. It takes
            // whatever follows, leading dash included, which is how "--seed -5" works.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--scene": o.Scene = Next(); break;
                case "--seconds": o.Seconds = SecondsValue(a, Next()); break;
                case "--input": o.InputFile = NonEmpty(a, Next()); break;
                case "--state": o.StateFile = NonEmpty(a, Next()); break;
                case "--screenshot": o.Screenshot = Next(); break;
                case "--frames": o.Frames = Whole(a, Next(), 1, MaxFrames); break;
                case "--overview": o.Overview = Next(); break;
                case "--window":
                    var wh = Next().Split('x', 'X');
                    // "1280x720" splits into two parts; "1280x" leaves an empty second part, which
                    // TryWhole refuses. The fields are written before the range test, but the
                    // throw discards the object.
                    if (wh.Length != 2 || !TryWhole(wh[0], out o.Width) || !TryWhole(wh[1], out o.Height)
                        || o.Width < MinWidth || o.Height < MinHeight || o.Width > MaxWidth || o.Height > MaxHeight)
                        throw new ArgumentException($"--window wants WxH, from {MinWidth}x{MinHeight} to {MaxWidth}x{MaxHeight}");
                    break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--seed":
                    // Unlike the other whole numbers, a seed may carry a sign.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) throw new ArgumentException("--seed wants a whole number");
                    o.Seed = seed;
                    break;
                case "--data":
                    o.DataDir = Next();
                    // an empty name would quietly mean the player's own data folder
                    if (string.IsNullOrWhiteSpace(o.DataDir)) throw new ArgumentException("--data wants a folder name");
                    break;
                case "--bot": o.Bot = true; break;
                case "--render-sounds": o.RenderSounds = Next(); break;
                // Thrown at once, so later arguments and the combination checks below are not
                // looked at.
                case "--help" or "-h": throw new HelpRequested();
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        // Tested after the loop so that the order of options doesn't matter: --bot may come before
        // --scene.
        if (o.Bot && o.Scene == null) throw new ArgumentException("--bot plays a level's route: give the level with --scene");
        if (o.Headless && o.Screenshot != null) throw new ArgumentException("--screenshot needs a window: leave out --headless");
        if (o.Overview != null)
        {
            if (o.Headless) throw new ArgumentException("--overview draws with the window's graphics: leave out --headless");
            if (o.Scene == null) throw new ArgumentException("--overview needs --scene NAME, the level to draw");
            if (o.Screenshot != null) throw new ArgumentException("--overview and --screenshot are separate runs");
        }
        return o;
    }

    /// <summary>
    /// Allows "1.5" and "1e3" (1000), but no sign, spaces or thousands separators.
    /// </summary>
    const NumberStyles Decimal = NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    static double SecondsValue(string name, string s)
    {
        // The finite test is what stops NaN, for which both range comparisons are false.
        if (!double.TryParse(s, Decimal, CultureInfo.InvariantCulture, out var v) || !double.IsFinite(v) || v <= 0 || v > MaxSeconds)
            throw new ArgumentException($"{name} wants a number of seconds above 0 and at most {MaxSeconds}");
        return v;
    }

    /// <summary>
    /// Digits only: "+5", "-5" and " 5" fail, as does a number too large for an int.
    /// </summary>
    static bool TryWhole(string s, out int v) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v);

    /// <summary>
    /// Both bounds are included. For --frames the minimum is 1 because GameRunner counts a frame
    /// before comparing, so 0 would never match.
    /// </summary>
    static int Whole(string name, string s, int min, int max)
    {
        if (!TryWhole(s, out var v) || v < min || v > max) throw new ArgumentException($"{name} wants a whole number from {min} to {max}");
        return v;
    }

    /// <summary>
    /// Returns the name untrimmed; only an empty or all-blank one is refused.
    /// </summary>
    static string NonEmpty(string name, string s) =>
        string.IsNullOrWhiteSpace(s) ? throw new ArgumentException($"{name} wants a file name") : s;

    public sealed class HelpRequested : Exception { }
}
