using System.Collections;

namespace Panko.Platform;

/// <summary>Something a coroutine can wait on.</summary>
public interface IYieldCondition
{
    bool KeepWaiting { get; }
}

/// <summary>Waits the given seconds of game time.</summary>
public sealed class WaitForSeconds : IYieldCondition
{
    readonly double until;
    public WaitForSeconds(float seconds) { until = Time.Now + seconds; }
    public bool KeepWaiting => Time.Now < until;
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil : IYieldCondition
{
    readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
    public bool KeepWaiting => !condition();
}

/// <summary>A running routine; stopped with its owner.</summary>
public sealed class Coroutine
{
    internal readonly Component Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal bool Stopped;
    internal readonly int StartFrame = Time.FrameCount;
    internal Coroutine(Component owner, IEnumerator routine) { Owner = owner; Stack.Push(routine); }
    public bool IsRunning => !Stopped;
    public void Stop() => Stopped = true;
}

internal static class Coroutines
{
    static readonly List<Coroutine> running = new();

    internal static Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        running.Add(co);
        Step(co); // runs up to its first yield at once
        return co;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var co in running) if (co.Owner == owner) co.Stopped = true;
    }

    /// <summary>Advances every routine once per frame.</summary>
    internal static void Tick()
    {
        if (running.Count == 0) return;
        // a kept scratch list: routines may start others while running, and a copy per frame would be garbage
        var snapshot = tickScratch;
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var co in snapshot)
        {
            if (co.Stopped || co.StartFrame == Time.FrameCount) continue;
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy) { co.Stopped = true; continue; }
            Step(co);
        }
        snapshot.Clear();
        running.RemoveAll(static c => c.Stopped);
    }

    static readonly List<Coroutine> tickScratch = new();

    static void Step(Coroutine co)
    {
        while (co.Stack.Count > 0 && !co.Stopped)
        {
            var top = co.Stack.Peek();
            if (top.Current is IYieldCondition cond && cond.KeepWaiting) return;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"routine of {co.Owner.GetType().Name} failed: {e}");
                co.Stopped = true;
                return;
            }
            if (!more) { co.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested: co.Stack.Push(nested); continue;
                case IYieldCondition c when c.KeepWaiting: return;
                case IYieldCondition: continue;
                default: return; // null or anything else: wait one frame
            }
        }
        if (co.Stack.Count == 0) co.Stopped = true;
    }

    internal static void Reset() => running.Clear();
}
