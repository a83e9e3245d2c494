using System.Diagnostics;
using Panko.Platform;
using Panko.Platform.Backends.Headless;
using Panko.content;
using Panko.game;
using Panko.hazards;

namespace Panko.Bench;

/// <summary>
/// Cost of one fixed step of the machine test ground with every machine running: the timed ones cycle by
/// themselves, the elevators are sent up and down every 2 s, the boulder is woken and the hero stands at the start.
/// </summary>
public sealed class MachineStepBench : IBenchmark
{
    public string Name => "machine_step";

    const string Level = "level_stroje";
    const int WarmSteps = 300;           // 6 s: every timed machine through its first phases, the JIT warm
    const float ElevatorPeriod = 2f;     // s between sending the elevators the other way

    public IEnumerable<string> Run(bool quick)
    {
        int runs = quick ? 2 : 5;
        int steps = quick ? 300 : 1500;
        var medians = new List<double>();
        double worst = 0;
        long allocated = 0;
        int measured = 0, gen0 = 0, heroes = 0, moving = 0;
        var data = Path.Combine(Path.GetTempPath(), "panko-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        DataFolder.Override = data;
        try
        {
            for (int r = 0; r < runs; r++)
            {
                var engine = Build();
                var elevators = GameObject.FindObjectsOfType<vytah_skript>();
                foreach (var c in GameObject.FindObjectsOfType<prenasledovac_skript>()) c.prebud();
                double flip = 0;
                void Drive()
                {
                    if (Time.Now < flip) return;
                    flip = Time.Now + ElevatorPeriod;
                    foreach (var v in elevators) v.faza = v.faza == 2 ? 1 : 2;
                }
                for (int i = 0; i < WarmSteps; i++) { Drive(); engine.Frame(Time.FixedDeltaTime, render: false); }
                var times = new List<double>(steps);
                var sw = new Stopwatch();
                int g0 = GC.CollectionCount(0);
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < steps; i++)
                {
                    Drive();
                    sw.Restart();
                    engine.Frame(Time.FixedDeltaTime, render: false);
                    sw.Stop();
                    times.Add(sw.Elapsed.TotalMilliseconds);
                }
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                heroes = GameObject.FindObjectsOfType<Panko.hero.move_controller_script>().Count;
                moving = elevators.Count(v => v.GetComponent<Rigidbody>().Velocity.Length() > 0.1f) + GameObject.FindObjectsOfType<Rigidbody>().Count(b => !b.IsKinematic && b.Velocity.Length() > 0.1f);
                gen0 += GC.CollectionCount(0) - g0;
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
        yield return $"{Level} with every machine running: median {med:F3} ms/step, worst {worst:F3} ms ({worst / med:F1}x median), " +
                     $"{allocated / measured} bytes allocated/step, {gen0} gen-0 collections, {heroes} hero, {moving} bodies moving at the end, {runs} runs x {steps} steps after {WarmSteps} to warm up";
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
