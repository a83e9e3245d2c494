using System.Diagnostics;
using Panko.Platform;

namespace Panko.Bench;

/// <summary>
/// Per-step samples of one measured window: wall time of the whole fixed step, the physics wrapper inside it and
/// Aether's World.Step inside that, all read from the same steps (so a part never exceeds its whole), plus the
/// bytes each side allocated and the gen-0 collections that ran.
/// </summary>
public sealed class StepSamples
{
    readonly List<double> total = new(), physics = new(), solver = new(), cpu = new();
    long ourBytes, solverBytes;
    int gen0, steps;
    readonly List<double> runMedians = new();

    // the current window
    long windowBytes, windowSolverBytes;
    int windowGen0, windowStart;

    public int Steps => steps;

    /// <summary>Starts a measured window: collects first so garbage of the build does not land inside it, then
    /// runs <paramref name="rewarm"/> (a few unmeasured steps: the collection moved the heap, and the first
    /// steps after it would pay for the cold caches of the bench's own doing).</summary>
    public void Begin(Action rewarm = null)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        rewarm?.Invoke();
        windowStart = total.Count;
        windowSolverBytes = 0;
        windowGen0 = GC.CollectionCount(0);
        windowBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>One fixed step: its wall ticks, and the cost the physics world recorded for it.</summary>
    void Add(long ticks, in StepCost cost)
    {
        total.Add(ticks * 1000.0 / Stopwatch.Frequency);
        physics.Add(cost.StepTicks * 1000.0 / Stopwatch.Frequency);
        solver.Add(cost.SolverTicks * 1000.0 / Stopwatch.Frequency);
        windowSolverBytes += cost.SolverBytes;
        steps++;
    }

    /// <summary>Closes the window, then takes its steps' samples (kept in arrays meanwhile, so the window holds
    /// none of this class's own allocations).</summary>
    internal void End(long[] ticks, StepCost[] costs, long[] cpuNanos = null)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - windowBytes;
        if (cpuNanos != null) foreach (var n in cpuNanos) cpu.Add(n / 1e6);
        gen0 += GC.CollectionCount(0) - windowGen0;
        for (int i = 0; i < ticks.Length; i++) Add(ticks[i], costs[i]);
        solverBytes += windowSolverBytes;
        ourBytes += bytes - windowSolverBytes;
        runMedians.Add(Stats.Median(total.GetRange(windowStart, total.Count - windowStart)));
    }

    public double Median => Stats.Median(total);
    public double P99 => Stats.Percentile(total, 0.99);
    public double Worst => total.Count == 0 ? double.NaN : total.Max();
    public double PhysicsMedian => Stats.Median(physics);
    public double SolverMedian => Stats.Median(solver);
    public long OurBytesPerStep => steps == 0 ? 0 : ourBytes / steps;
    public long SolverBytesPerStep => steps == 0 ? 0 : solverBytes / steps;
    public int Gen0 => gen0;
    /// <summary>Median and worst of the steps' thread CPU time (NaN when not measured).</summary>
    public double CpuMedian => cpu.Count == 0 ? double.NaN : Stats.Median(cpu);
    public double CpuWorst => cpu.Count == 0 ? double.NaN : cpu.Max();
    public string RunMedians => string.Join("/", runMedians.Select(m => m.ToString("F3")));

    /// <summary>"median X ms/step (p99, worst; physics and solver medians), bytes, collections".</summary>
    public string Describe() =>
        $"median {Median:F3} ms/step (p99 {P99:F3}, worst {Worst:F3} = {Worst / Median:F1}x median; run medians {RunMedians}; " +
        (cpu.Count == 0 ? "" : $"thread CPU median {CpuMedian:F3}, worst {CpuWorst:F3} = {CpuWorst / CpuMedian:F1}x; ") +
        $"of the same steps: physics {PhysicsMedian:F3}, of which Aether's World.Step {SolverMedian:F3}), " +
        $"{OurBytesPerStep} bytes allocated/step of our own ({SolverBytesPerStep} more inside Aether's step), {Gen0} gen-0 collections";
}
