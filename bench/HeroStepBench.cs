using System.Diagnostics;
using System.Numerics;
using Panko.Platform;
using Panko.Platform.Backends.Headless;
using Panko.content;
using Panko.content.scenes;
using Panko.game;
using Panko.hero;

namespace Panko.Bench;

/// <summary>Cost of one fixed step (the heroes' scripts, animators and physics) with 1 and 50 heroes walking right.</summary>
public sealed class HeroStepBench : IBenchmark
{
    public string Name => "hero_step";

    public IEnumerable<string> Run(bool quick)
    {
        foreach (int n in new[] { 1, 50 }) yield return Measure(n, quick);
    }

    static string Measure(int heroes, bool quick)
    {
        int runs = quick ? 3 : 7;
        int steps = quick ? 200 : 500;
        var medians = new List<double>();
        var physics = new List<double>();
        var aether = new List<double>();
        long solverBytes = 0;
        double worst = 0;
        long allocated = 0;
        int measured = 0, gen0 = 0;
        for (int r = 0; r < runs; r++)
        {
            var engine = Build(heroes);
            // one fixed step per frame: a frame of 0.02 s at time scale 1
            for (int i = 0; i < 100; i++) engine.Frame(Time.FixedDeltaTime, render: false);   // settle, start walking, warm up
            var world = PhysicsWorld.Of(SceneManager.ActiveScene);
            var times = new List<double>(steps);
            var stepTimes = new List<double>(steps);
            var sw = new Stopwatch();
            var psw = new Stopwatch();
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
            CheckWalked(heroes);
            // the physics alone, and the solver inside it with the world's iterations, on the same scene
            // (a few steps only: without the walking forces the heroes slow down)
            var it = new nkast.Aether.Physics2D.Dynamics.SolverIterations { VelocityIterations = 16, PositionIterations = 3, TOIVelocityIterations = 16, TOIPositionIterations = 20, AutoClearForces = true };
            var asw = new Stopwatch();
            long solverBefore = GC.GetAllocatedBytesForCurrentThread();
            asw.Start();
            for (int i = 0; i < 10; i++) world.World.Step(Time.FixedDeltaTime, ref it);
            asw.Stop();
            solverBytes += (GC.GetAllocatedBytesForCurrentThread() - solverBefore) / 10;
            aether.Add(asw.Elapsed.TotalMilliseconds / 10);
            for (int i = 0; i < 10; i++)
            {
                psw.Restart();
                world.Step(Time.FixedDeltaTime);
                psw.Stop();
                stepTimes.Add(psw.Elapsed.TotalMilliseconds);
            }
            measured += steps;
            medians.Add(Stats.Median(times));
            physics.Add(Stats.Median(stepTimes));
            worst = Math.Max(worst, times.Max());
        }
        Engine.ResetAll();
        double med = Stats.Median(medians);
        return $"{heroes} walking: median {med:F3} ms/step (physics alone {Stats.Median(physics):F3}, of which the solver {Stats.Median(aether):F3}), worst {worst:F3} ms ({worst / med:F1}x median), " +
               $"{allocated / measured} bytes allocated/step ({solverBytes / runs} of them in the solver), {gen0} gen-0 collections, {runs} runs x {steps} steps";
    }

    static Engine Build(int heroes)
    {
        Engine.ResetAll();
        Log.Quiet = true;
        GameStatics.Reset();
        GameContent.Register();
        var engine = new Engine(new HeadlessHost(Time.FixedDeltaTime));
        Time.TimeScale = 1;
        SceneManager.Register("hero_bench", () =>
        {
            LevelWorld.Block("ground", new Vector2(200, -1.5f), new Vector2(600, 3));
            var template = Resources.Load(Cesty.hrdina.panko);
            for (int i = 0; i < heroes; i++) GameObject.Instantiate(template, new Vector3(i * 2.5f, 2.3f, 0));
        });
        SceneManager.LoadImmediately("hero_bench");
        Input.Script = InputScript.Parse($"{Time.Now + 0.5} down Right");
        return engine;
    }

    // a benchmark of heroes that fell over would measure the wrong thing
    static void CheckWalked(int heroes)
    {
        var all = GameObject.FindObjectsOfType<move_controller_script>();
        int standing = all.Count(m => m.hlava.Position.Y > 2.8f && m.rb.Velocity.X > 1.5f);
        if (standing < heroes) Console.Error.WriteLine($"hero_step: only {standing} of {heroes} heroes were walking upright (first: head {all[0].hlava.Position}, v {all[0].rb.Velocity}, move {all[0].move})");
    }
}
