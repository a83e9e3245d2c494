namespace Panko.Bench;

/// <summary>A benchmark: runs and returns result lines (medians, worst cases).</summary>
public interface IBenchmark
{
    string Name { get; }
    /// <summary><paramref name="quick"/>: the short mode CI runs.</summary>
    IEnumerable<string> Run(bool quick);
}

public static class Stats
{
    public static double Median(IList<double> xs) => Percentile(xs, 0.5);

    /// <summary>The q-quantile, interpolated between the two nearest samples.</summary>
    public static double Percentile(IList<double> xs, double q)
    {
        var s = xs.OrderBy(x => x).ToArray();
        if (s.Length == 0) return double.NaN;
        double at = q * (s.Length - 1);
        int lo = (int)Math.Floor(at), hi = Math.Min(lo + 1, s.Length - 1);
        return s[lo] + (s[hi] - s[lo]) * (at - lo);
    }
}

/// <summary>Options of the whole run, read from the command line.</summary>
public static class BenchOptions
{
    /// <summary>A native yardstick program ("b2rag") to run beside hero_step, or null.</summary>
    public static string Anchor;
    /// <summary>hero_step's hero counts (--heroes 1,50), or null for all.</summary>
    public static int[] Heroes;
}
