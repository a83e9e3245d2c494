using Panko.Platform;

namespace Panko;

/// <summary>
/// The files a run names on its command line, checked before a window opens or a frame runs: a script that
/// is a folder, a pipe or unreadable, or an output (state, screenshot, overview) that could not be written after
/// the run, stop the run at once with a message instead of a hang or a lost result.
/// </summary>
public static class RunFiles
{
    /// <summary>Far more than any input script needs.</summary>
    public const long MaxInputScriptBytes = 4 * 1024 * 1024;

    /// <exception cref="ArgumentException">A named file cannot be used; the message says which and why.</exception>
    public static void Check(GameOptions o)
    {
        if (o.InputFile != null)
        {
            try { o.InputText = AtomicFile.ReadAllText(o.InputFile, MaxInputScriptBytes); }
            catch (IOException e) { throw new ArgumentException($"--input: {Log.Printable(e.Message)}"); }
        }
        Writable("--state", o.StateFile);
        Writable("--screenshot", o.Screenshot);
        Writable("--overview", o.Overview);
        if (o.DataDir != null && File.Exists(o.DataDir))
            throw new ArgumentException($"--data: {Log.Printable(o.DataDir)} is a file, not a folder");
    }

    static void Writable(string option, string path)
    {
        if (path == null) return;
        try { AtomicFile.CheckWritable(path); }
        catch (IOException e) { throw new ArgumentException($"{option}: {Log.Printable(e.Message)}"); }
    }
}
