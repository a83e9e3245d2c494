using System.Diagnostics;
using Panko.Platform;
using Panko.Platform.Backends.Headless;
using Panko.content;
using Panko.game;
using Panko.hero;

namespace Panko.Bench;

/// <summary>
/// Level 1 played through by a bot at play speed, headless: how long the level takes to build, what a frame of
/// game logic and physics costs, and how many game seconds run per wall second.
/// </summary>
public sealed class LevelRunBench : IBenchmark
{
    public string Name => "level_run";

    public IEnumerable<string> Run(bool quick)
    {
        int runs = quick ? 3 : 7;
        var data = Path.Combine(Path.GetTempPath(), "panko-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        DataFolder.Override = data;
        var loads = new List<double>();
        var frames = new List<double>();
        var speeds = new List<double>();
        double worst = 0, steps = 0;
        long allocated = 0;
        int measured = 0, won = 0;
        try
        {
            for (int r = 0; r < runs; r++)
            {
                Engine.ResetAll();
                Log.Quiet = true;
                Preferences.Unload();
                GameStatics.Reset();
                GameRandom.Reseed(7);
                GameContent.Register();
                var engine = new Engine(new HeadlessHost());
                _game.spusti_hru();
                var sw = Stopwatch.StartNew();
                SceneManager.LoadImmediately("level001");
                engine.Frame(1f / 60, render: false);
                loads.Add(sw.Elapsed.TotalMilliseconds);

                var times = new List<double>();
                int stepCount = 0;
                engine.AfterFixedStep += () => stepCount++;
                var wall = Stopwatch.StartNew();
                double start = Time.Now;
                long before = GC.GetAllocatedBytesForCurrentThread();
                var bot = new Bot();
                while (Time.Now - start < 60 && !_game.well_done_vybehlo && !_game.failed_vybehlo)
                {
                    bot.Drive();
                    sw.Restart();
                    engine.Frame(1f / 60, render: false);
                    times.Add(sw.Elapsed.TotalMilliseconds);
                }
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                speeds.Add((Time.Now - start) / wall.Elapsed.TotalSeconds);
                if (_game.well_done_vybehlo) won++;
                // the first second holds the JIT's first calls: the worst frame is read after it
                worst = Math.Max(worst, times.Skip(60).DefaultIfEmpty(0).Max());
                frames.Add(Stats.Median(times));
                steps += (double)stepCount / times.Count;
                measured += times.Count;
            }
        }
        finally
        {
            Engine.ResetAll();
            DataFolder.Override = null;
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        yield return $"level001 built in median {Stats.Median(loads):F1} ms; played to the goal by a bot in {won} of {runs} runs: " +
                     $"median {Stats.Median(frames):F3} ms/frame of logic and physics ({steps / runs:F2} fixed steps a frame), worst after the first second {worst:F3} ms, " +
                     $"{Stats.Median(speeds):F0} game seconds per wall second, {allocated / Math.Max(1, measured)} bytes allocated/frame";
    }

    /// <summary>The route through level 1 on the touch panel: walk, jump the step, crawl under the roof, stand up on the slope.</summary>
    sealed class Bot
    {
        bool jumped, crouched, stood;

        public void Drive()
        {
            var mcs = GameObject.Find("panko/ragdoll_panko")?.GetComponent<move_controller_script>();
            var ovl = mcs?.ovladanie;
            if (ovl == null) return;
            float x = mcs.rb.Position.X;
            ovl.right_down = true;
            if (!jumped && x > 1.2f) { ovl.btn02_down = true; jumped = true; }
            if (!crouched && x > 8.5f && mcs.cas_po_skoku > 1.5f) { ovl.pose_down = true; crouched = true; }
            if (crouched && !stood && x > 21f) { ovl.pose_down = true; stood = true; }
        }
    }
}
