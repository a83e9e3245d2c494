using System.Security.Cryptography;
using Panko.levels;

namespace Panko.Tests.levels;

/// <summary>Records, folders and log capture shared by the level file tests.</summary>
static class LevelTestData
{
    /// <summary>A record of kind <paramref name="name"/> whose every field differs from its default.</summary>
    public static vars AllChanged(string name, int seed)
    {
        var rng = new Random(seed);
        var r = new vars();
        foreach (var f in JsonHelper_moj.polia)
        {
            object v = f.FieldType == typeof(int) ? rng.Next(2, 1_000_000)
                : f.FieldType == typeof(bool) ? !(bool)f.GetValue(r)!
                : f.FieldType == typeof(float) ? (object)(float)(rng.NextDouble() * 2000 - 1000)
                : $"{f.Name} \"{rng.Next()}\" \\ é\u0001\n";
            f.SetValue(r, v);
        }
        r.name = name;
        return r;
    }

    /// <summary>Field name to value, for comparing records.</summary>
    public static Dictionary<string, object> Fields(vars r) =>
        JsonHelper_moj.polia.ToDictionary(f => f.Name, f => f.GetValue(r));

    /// <summary>A hash of every file's relative path, bytes and write time under <paramref name="folder"/>.</summary>
    public static string HashFolder(string folder)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var f in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).OrderBy(x => x, StringComparer.Ordinal))
        {
            sha.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetRelativePath(folder, f) + "\n"));
            if (File.Exists(f))
            {
                sha.AppendData(File.ReadAllBytes(f));
                sha.AppendData(BitConverter.GetBytes(File.GetLastWriteTimeUtc(f).Ticks));
            }
        }
        return Convert.ToHexString(sha.GetHashAndReset());
    }
}

/// <summary>Collects error lines of the static log (use in the "engine" collection) and keeps the console quiet.</summary>
sealed class ErrorLines : IDisposable
{
    public readonly List<string> Lines = new();
    readonly bool quiet = Log.Quiet;

    public ErrorLines()
    {
        Log.Quiet = true;
        Log.Written += OnLine;
    }

    void OnLine(string line, bool error)
    {
        if (error) lock (Lines) Lines.Add(line);
    }

    public void Dispose()
    {
        Log.Written -= OnLine;
        Log.Quiet = quiet;
    }
}
