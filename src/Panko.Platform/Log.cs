namespace Panko.Platform;

/// <summary>The engine's log: plain lines at two levels. Tests can capture it.</summary>
public static class Log
{
    public static bool Quiet { get; set; }
    public static event Action<string, bool> Written;

    public static void Info(string line)
    {
        Written?.Invoke(line, false);
        if (!Quiet) Console.WriteLine(line);
    }

    public static void Error(string line)
    {
        Written?.Invoke(line, true);
        if (!Quiet) Console.Error.WriteLine(line);
    }
}
