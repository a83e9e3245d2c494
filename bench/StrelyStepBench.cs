using System.Diagnostics;
using Panko.Platform;
using Panko.Platform.Backends.Headless;
using Panko.content;
using Panko.game;
using Panko.hazards;

namespace Panko.Bench;

/// <summary>
/// Cost of one fixed step of the projectiles test ground with the minigun firing: the hero stands in its reach
/// behind the post, so the gun never stops and every bullet flies and then stays in the post.
/// </summary>
public sealed class StrelyStepBench : IBenchmark
{
    public string Name => "strely_step";

    const string Level = "level_strely_minigun";
    const int WarmSteps = 200;           // 4 s: the hero landed, the gun spun up, the JIT warm

    public IEnumerable<string> Run(bool quick)
    {
        int runs = quick ? 2 : 5;
        int steps = quick ? 300 : 1500;
        var medians = new List<double>();
        double worst = 0;
        long allocated = 0;
        int measured = 0, gen0 = 0, shots = 0, stuck = 0;
        bool firing = true;
        var data = Path.Combine(Path.GetTempPath(), "panko-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        DataFolder.Override = data;
        try
        {
            for (int r = 0; r < runs; r++)
            {
                var engine = Build();
                for (int i = 0; i < WarmSteps; i++) engine.Frame(Time.FixedDeltaTime, render: false);
                var gun = GameObject.FindObjectOfType<minigun_skript>();
                int before_shots = gun.vystrely;
                var times = new List<double>(steps);
                var sw = new Stopwatch();
                int g0 = GC.CollectionCount(0);
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < steps; i++)
                {
                    sw.Restart();
                    engine.Frame(Time.FixedDeltaTime, render: false);
                    sw.Stop();
                    times.Add(sw.Elapsed.TotalMilliseconds);
                }
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                gen0 += GC.CollectionCount(0) - g0;
                shots = gun.vystrely - before_shots;
                firing &= gun.striela;
                stuck = GameObject.FindObjectsOfType<strela_zapichnuta>().Count;
                measured += steps;
                medians.Add(Stats.Median(times));
                worst = Math.Max(worst, times.Max());
            }
        }
        finally
        {
            Engine.ResetAll();
            DataFolder.Override = null;
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        double med = Stats.Median(medians);
        yield return $"{Level} with the minigun firing: median {med:F3} ms/step, worst {worst:F3} ms ({worst / med:F1}x median), " +
                     $"{allocated / measured} bytes allocated/step, {gen0} gen-0 collections, {shots} shots in the last run's measured steps, " +
                     $"{stuck} projectiles stuck at its end, {(firing ? "firing throughout" : "the gun had stopped")}, {runs} runs x {steps} steps after {WarmSteps} to warm up";
    }

    static Engine Build()
    {
        Engine.ResetAll();
        Log.Quiet = true;
        Preferences.Unload();
        GameStatics.Reset();
        GameRandom.Reseed(7);
        GameContent.Register();
        var engine = new Engine(new HeadlessHost(Time.FixedDeltaTime));
        _game.spusti_hru();
        Time.TimeScale = 1;   // one fixed step per frame
        SceneManager.LoadImmediately(Level);
        return engine;
    }
}
