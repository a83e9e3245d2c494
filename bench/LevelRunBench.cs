/*
 * Times two things for each level document: a build on a fresh engine and, where a route is asked
 * for, a bot-driven playthrough. Run points the data folder at a temporary directory, makes one
 * unreported pass over the levels, then collects a result line per level from Play. Play starts
 * every run from Fresh, because engine, preferences, statics and random seed are process-wide and
 * would otherwise carry over between runs. Teardown happens before the lines are returned, so
 * nothing is printed until all levels are done.
 */
using System.Diagnostics;
using Panko.Platform;
using Panko.Platform.Backends.Headless;
using Panko.content;
using Panko.game;
using Panko.levels;

namespace Panko.Bench;

/// <summary>
/// Every level document: how long it takes to build; and each level played to the goal by its route, headless
/// at play speed: what a frame of game logic and physics costs and how many game seconds run per wall second.
/// </summary>
public sealed class LevelRunBench : IBenchmark
{
    public string Name => "level_run";

    public IEnumerable<string> Run(bool quick)
    {
        var data = Path.Combine(Path.GetTempPath(), "panko-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        DataFolder.Override = data;
        var lines = new List<string>();
        try
        {
            Fresh();
            var levels = LevelScenes.Documents.ToList();
            foreach (var level in levels) Play(level, 1, route: false);   // warm-up: first builds run through the JIT
            // In quick mode only level001 is played through; the others report just their build
            // time, over two runs.
            foreach (var level in levels) lines.Add(Play(level, quick ? 2 : 5, route: !quick || level == "level001"));
        }
        finally
        {
            // The engine is reset while the override still stands, and the folder is deleted last;
            // an IOException there is swallowed so that leftover files do not cost the results.
            Engine.ResetAll();
            DataFolder.Override = null;
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        return lines;
    }

    static Engine Fresh()
    {
        Engine.ResetAll();
        Log.Quiet = true;
        Preferences.Unload();
        GameStatics.Reset();
        GameRandom.Reseed(7);
        GameContent.Register();
        return new Engine(new HeadlessHost());
    }

    static string Play(string level, int runs, bool route)
    {
        var loads = new List<double>();
        var frames = new List<double>();
        var speeds = new List<double>();
        double worst = 0, steps = 0;
        long allocated = 0;
        int measured = 0, won = 0, gen0 = 0;
        var all = new List<double>();
        for (int r = 0; r < runs; r++)
        {
            var engine = Fresh();
            _game.spusti_hru();
            var sw = Stopwatch.StartNew();
            SceneManager.LoadImmediately(level);
            // The first frame counts as part of the build time.
            engine.Frame(1f / 60, render: false);
            loads.Add(sw.Elapsed.TotalMilliseconds);
            if (!route) continue;

            var bot = new RouteBot(Route.Parse(LevelScenes.RouteText(level)));
            Input.Driver = bot;
            // Capacity is reserved before the byte count starts, so the list does not add to it
            // until it outgrows 20000 frames.
            var times = new List<double>(20000);
            int stepCount = 0;
            engine.AfterFixedStep += () => stepCount++;
            var wall = Stopwatch.StartNew();
            double start = Time.Now;
            int g0 = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            // A run ends on a win, a loss, a bot failure or 200 game seconds; only the win counts
            // towards won, but the frames of all four are measured.
            while (Time.Now - start < 200 && !_game.well_done_vybehlo && !_game.failed_vybehlo && bot.Failure == null)
            {
                sw.Restart();
                engine.Frame(1f / 60, render: false);
                times.Add(sw.Elapsed.TotalMilliseconds);
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            gen0 += GC.CollectionCount(0) - g0;
            all.AddRange(times.Skip(60));
            speeds.Add((Time.Now - start) / wall.Elapsed.TotalSeconds);
            if (_game.well_done_vybehlo) won++;
            // the first second holds the JIT's first calls: the worst frame is read after it
            worst = Math.Max(worst, times.Skip(60).DefaultIfEmpty(0).Max());
            frames.Add(Stats.Median(times));
            // Adds this run's mean of fixed steps per frame; the report divides the sum by runs,
            // so means of 0.8 and 0.9 print as 0.85.
            steps += (double)stepCount / Math.Max(1, times.Count);
            measured += times.Count;
        }
        var built = $"{level} built in median {Stats.Median(loads):F1} ms";
        if (!route) return built;
        return built + $"; its route won {won} of {runs} runs: median {Stats.Median(frames):F3} ms/frame of logic and physics " +
               $"({steps / runs:F2} fixed steps a frame), after the first second p99 {Stats.Percentile(all, 0.99):F3} and worst {worst:F3} ms, " +
               $"{Stats.Median(speeds):F0} game seconds per wall second, {allocated / Math.Max(1, measured)} bytes allocated/frame, {gen0} gen-0 collections";
    }
}
