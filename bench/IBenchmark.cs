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
    public static double Median(IList<double> xs)
    {
        var s = xs.OrderBy(x => x).ToArray();
        if (s.Length == 0) return double.NaN;
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }
}
