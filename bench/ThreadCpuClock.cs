using System.Runtime.InteropServices;

namespace Panko.Bench;

/// <summary>
/// The CPU time this thread has run, in nanoseconds (Linux; 0 elsewhere). A step's wall time also holds the
/// moments the system gave the core to another process, which on a shared machine are most of the worst
/// steps; its CPU time holds only the work, so a spike there is ours (a collection, a first-time path).
/// </summary>
static class ThreadCpuClock
{
    struct TimeSpec { public long Seconds, Nanoseconds; }

    const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern unsafe int ClockGetTime(int clock, TimeSpec* time);

    static readonly bool available = OperatingSystem.IsLinux() && Probe();

    static bool Probe()
    {
        try { return Read(out _); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    public static bool Available => available;

    static unsafe bool Read(out TimeSpec t)
    {
        TimeSpec v;
        int rc = ClockGetTime(ThreadCpuTime, &v);
        t = v;
        return rc == 0;
    }

    public static long Nanoseconds()
    {
        if (!available) return 0;
        Read(out var t);
        return t.Seconds * 1_000_000_000 + t.Nanoseconds;
    }
}
