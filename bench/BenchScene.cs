using System.Diagnostics;
using Panko.Platform;
using Panko.Platform.Backends.Headless;
using Panko.content;
using Panko.game;

namespace Panko.Bench;

/// <summary>
/// What the game-scene benchmarks share: a data folder of their own for the whole benchmark, a fresh headless
/// game for every run (engine, preferences, statics and random seed reset, the content registered, the game
/// started at time scale 1 so that a frame of one fixed step is one step), and the measured loop.
/// </summary>
public sealed class BenchScene : IDisposable
{
    readonly string data;

    public BenchScene()
    {
        data = Path.Combine(Path.GetTempPath(), "panko-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        DataFolder.Override = data;
    }

    /// <summary>A fresh headless game; register and load the run's scene after it.</summary>
    public static Engine NewEngine(int seed = 7)
    {
        Engine.ResetAll();
        Log.Quiet = true;
        Preferences.Unload();
        GameStatics.Reset();
        GameRandom.Reseed(seed);
        GameContent.Register();
        var engine = new Engine(new HeadlessHost(Time.FixedDeltaTime));
        _game.spusti_hru();
        Time.TimeScale = 1;   // one fixed step per frame
        return engine;
    }

    /// <summary>A fresh game running <paramref name="level"/>.</summary>
    public static Engine NewEngine(string level, int seed = 7)
    {
        var engine = NewEngine(seed);
        SceneManager.LoadImmediately(level);
        return engine;
    }

    /// <summary>Steps <paramref name="engine"/> unmeasured (settling, warming up).</summary>
    public static void Steps(Engine engine, int steps)
    {
        for (int i = 0; i < steps; i++) engine.Frame(Time.FixedDeltaTime, render: false);
    }

    /// <summary>
    /// One measured run of <paramref name="steps"/> frames of one fixed step each, added to <paramref name="tally"/>:
    /// wall time of each step, bytes allocated and gen-0 collections over the run. <paramref name="beforeStep"/>
    /// and <paramref name="afterStep"/> (given the step's index) run outside the timing but inside the byte count:
    /// pass delegates that allocate nothing, or the count is theirs too.
    /// </summary>
    public static void MeasureSteps(Engine engine, int steps, StepTally tally, Action<int> beforeStep = null, Action<int> afterStep = null)
    {
        var times = new List<double>(steps);
        var sw = new Stopwatch();
        int g0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            beforeStep?.Invoke(i);
            sw.Restart();
            engine.Frame(Time.FixedDeltaTime, render: false);
            sw.Stop();
            times.Add(sw.Elapsed.TotalMilliseconds);
            afterStep?.Invoke(i);
        }
        tally.Add(times, GC.GetAllocatedBytesForCurrentThread() - before, GC.CollectionCount(0) - g0);
    }

    public void Dispose()
    {
        Engine.ResetAll();
        Input.Script = null;
        DataFolder.Override = null;
        try { Directory.Delete(data, true); } catch (IOException) { }
    }
}

/// <summary>The measured runs of one benchmark line: each run's median, the worst step and where it came, bytes
/// and collections.</summary>
public sealed class StepTally
{
    readonly List<double> medians = new();
    long allocated;
    int measured;

    public double Worst { get; private set; }
    /// <summary>Seconds of game time into its run at which the worst step came.</summary>
    public double WorstAt { get; private set; }
    public int Gen0 { get; private set; }
    public double Median => Stats.Median(medians);
    public long BytesPerStep => measured == 0 ? 0 : allocated / measured;

    internal void Add(List<double> times, long bytes, int gen0)
    {
        allocated += bytes;
        Gen0 += gen0;
        measured += times.Count;
        medians.Add(Stats.Median(times));
        double w = times.Max();
        if (w > Worst) { Worst = w; WorstAt = times.IndexOf(w) * Time.FixedDeltaTime; }
    }
}
