using System.Diagnostics;
using System.Numerics;
using Panko.Platform;
using Panko.Platform.Backends.Headless;
using Panko.content;
using Panko.content.scenes;
using Panko.game;
using Panko.levels;

namespace Panko.Bench;

/// <summary>
/// Cost of one fixed step while ten barrels explode: all tipped over at the start, they heat for 2 s and blow up
/// together, their blasts fling the scrap and the scrap tumbles and fades; a hero stands well out of reach.
/// The window runs from the first step to the last piece gone, so it holds the heating, the explosions and the
/// pieces in flight.
/// </summary>
public sealed class BarrelStepBench : IBenchmark
{
    public string Name => "barrel_step";

    const string Scene = "barrel_bench";
    const string Barrel = "object_barel";   // the catalogue's fuel barrel
    const int Barrels = 10;
    const float Spacing = 1.6f;            // units between barrels lying side by side
    const int Steps = 450;                 // 9 s: 2 s of heating, the explosions, the pieces' flight and fade

    public IEnumerable<string> Run(bool quick)
    {
        int runs = quick ? 2 : 5;
        var medians = new List<double>();
        double worst = 0, worstAt = 0;
        long allocated = 0;
        int measured = 0, gen0 = 0, exploded = 0, peakPieces = 0;
        var data = Path.Combine(Path.GetTempPath(), "panko-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        DataFolder.Override = data;
        try
        {
            // one run first, unmeasured: the JIT compiles the explosion's code paths
            Measure(Build(), null, ref peakPieces);
            for (int r = 0; r < runs; r++)
            {
                var engine = Build();
                var times = new List<double>(Steps);
                int g0 = GC.CollectionCount(0);
                long before = GC.GetAllocatedBytesForCurrentThread();
                Measure(engine, times, ref peakPieces);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                gen0 += GC.CollectionCount(0) - g0;
                exploded = Barrels - GameObject.FindObjectsOfType<Panko.hazards.vybuchy.barrel_skript>().Count;
                measured += Steps;
                medians.Add(Stats.Median(times));
                double w = times.Max();
                if (w > worst) { worst = w; worstAt = times.IndexOf(w) * Time.FixedDeltaTime; }
            }
        }
        finally
        {
            Engine.ResetAll();
            DataFolder.Override = null;
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        double med = Stats.Median(medians);
        yield return $"{Barrels} barrels exploding: median {med:F3} ms/step, worst {worst:F3} ms ({worst / med:F1}x median, at {worstAt:F2} s), " +
                     $"{allocated / measured} bytes allocated/step, {gen0} gen-0 collections, {exploded} exploded, up to {peakPieces} pieces in flight, {runs} runs x {Steps} steps";
    }

    static void Measure(Engine engine, List<double> times, ref int peakPieces)
    {
        var sw = new Stopwatch();
        for (int i = 0; i < Steps; i++)
        {
            sw.Restart();
            engine.Frame(Time.FixedDeltaTime, render: false);
            sw.Stop();
            times?.Add(sw.Elapsed.TotalMilliseconds);
            if (i % 25 == 0) peakPieces = Math.Max(peakPieces, GameObject.FindObjectsOfType<Panko.hazards.vybuchy.crepiny_skript>().Sum(s => s.kusy.Count(k => !k.IsDestroyed)));
        }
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
        SceneManager.Register(Scene, () =>
        {
            new GameObject(Cesty.level.bordel);
            LevelWorld.Block("ground", new Vector2(0, -1.5f), new Vector2(120, 3));
            for (int i = 0; i < Barrels; i++)
            {
                var b = GameObject.Instantiate(Catalogue.Template(Barrel));
                b.Name = Barrel;
                b.Transform.Position = new Vector3(i * Spacing, 0.45f, 0);
                b.Transform.EulerAngles = new Vector3(0, 0, 90);
            }
            GameObject.Instantiate(Resources.Load(Cesty.hrdina.panko), new Vector3(-25, 2.3f, 0));
        });
        _game.spusti_hru();
        Time.TimeScale = 1;   // one fixed step per frame
        SceneManager.LoadImmediately(Scene);
        return engine;
    }
}
