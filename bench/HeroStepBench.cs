using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Panko.Platform;
using Panko.Platform.Backends.Headless;
using Panko.content;
using Panko.content.scenes;
using Panko.game;
using Panko.hero;

namespace Panko.Bench;

/// <summary>
/// Cost of one fixed step (the heroes' scripts, animators and physics) with 1, 10, 50 and 200 heroes walking
/// right. The JIT is warmed on a throwaway scene first; every run builds its scene anew and settles it before its
/// window opens. With --anchor, the native yardstick runs the same scene right after each of ours.
/// </summary>
public sealed class HeroStepBench : IBenchmark
{
    public string Name => "hero_step";

    public IEnumerable<string> Run(bool quick)
    {
        Warm();
        foreach (int n in BenchOptions.Heroes ?? new[] { 1, 10, 50, 200 })
        {
            var line = Measure(n, quick, out double median);
            if (BenchOptions.Anchor != null)
            {
                double native = Anchor(n, quick);
                line += double.IsNaN(native) ? "; native yardstick failed" : $"; native {native:F3} ms, ratio {median / native:F1}x";
            }
            yield return line;
        }
        Engine.ResetAll();
    }

    /// <summary>Steps a throwaway scene for two seconds of wall time so every path is at its final JIT tier.</summary>
    static void Warm()
    {
        var engine = Build(10);
        ThreadCpuClock.Nanoseconds(); // its first call builds the native call's stub
        // a headless game synthesises a clip on its first play: not inside a measured window
        Panko.content.sounds.GameSounds.BuildAll();
        var sw = Stopwatch.StartNew();
        while (sw.ElapsedMilliseconds < 2000) engine.Frame(Time.FixedDeltaTime, render: false);
    }

    static string Measure(int heroes, bool quick, out double median)
    {
        int runs = quick ? 3 : 5;
        int steps = heroes >= 200 ? (quick ? 100 : 300) : (quick ? 200 : 500);
        var samples = new StepSamples();
        var ticks = new long[steps];
        var costs = new StepCost[steps];
        var cpu = new long[steps];
        for (int r = 0; r < runs; r++)
        {
            var engine = Build(heroes);
            // one fixed step per frame: a frame of 0.02 s at time scale 1; settle, start walking
            for (int i = 0; i < 100; i++) engine.Frame(Time.FixedDeltaTime, render: false);
            var world = PhysicsWorld.Of(SceneManager.ActiveScene);
            samples.Begin(() => { for (int i = 0; i < 20; i++) engine.Frame(Time.FixedDeltaTime, render: false); });
            for (int i = 0; i < steps; i++)
            {
                long c0 = ThreadCpuClock.Nanoseconds();
                long t0 = Stopwatch.GetTimestamp();
                engine.Frame(Time.FixedDeltaTime, render: false);
                ticks[i] = Stopwatch.GetTimestamp() - t0;
                cpu[i] = ThreadCpuClock.Nanoseconds() - c0;
                costs[i] = world.LastCost;
            }
            samples.End(ticks, costs, ThreadCpuClock.Available ? cpu : null);
            CheckWalked(heroes);
            if (Environment.GetEnvironmentVariable("PANKO_BENCH_SPIKES") != null)
                foreach (int i in Enumerable.Range(0, steps).OrderByDescending(i => cpu[i]).Take(5))
                    Console.Error.WriteLine($"run {r} step {i}: cpu {cpu[i] / 1e6:F3} ms, wall {ticks[i] * 1000.0 / Stopwatch.Frequency:F3} ms, physics {costs[i].StepTicks * 1000.0 / Stopwatch.Frequency:F3} ms, of which Aether {costs[i].SolverTicks * 1000.0 / Stopwatch.Frequency:F3} ms");
            if (Environment.GetEnvironmentVariable("PANKO_BENCH_TRACE") != null)
                foreach (var m in GameObject.FindObjectsOfType<move_controller_script>().Take(3)) Console.Error.WriteLine($"head {m.hlava.Position} v {m.rb.Velocity}");
        }
        median = samples.Median;
        return $"{heroes} walking: {samples.Describe()}, {runs} runs x {steps} steps";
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
            // long enough that the last hero never walks off its end (a fall would stop them all)
            float length = heroes * 2.5f + 300;
            LevelWorld.Block("ground", new Vector2(length / 2 - 100, -1.5f), new Vector2(length, 3));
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

    /// <summary>The native yardstick's median ms per step for the same scene, or NaN.</summary>
    static double Anchor(int heroes, bool quick)
    {
        try
        {
            var start = new ProcessStartInfo(BenchOptions.Anchor) { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(heroes.ToString(CultureInfo.InvariantCulture));
            start.ArgumentList.Add("--runs");
            start.ArgumentList.Add(quick ? "3" : "5");
            using var p = Process.Start(start)!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var m = Regex.Match(output, "\"median\":([0-9.]+)");
            return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return double.NaN;
        }
    }
}
