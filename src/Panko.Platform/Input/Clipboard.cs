namespace Panko.Platform;

/// <summary>
/// The system clipboard's text. The window backend connects the real one; without a window (tests, headless
/// runs) it is a private in-memory clipboard.
/// </summary>
public static class Clipboard
{
    static string memory = "";

    /// <summary>Reads the clipboard; set by the backend.</summary>
    public static Func<string> Reader { get; set; } = () => memory;
    /// <summary>Writes the clipboard; set by the backend.</summary>
    public static Action<string> Writer { get; set; } = s => memory = s ?? "";

    /// <summary>The clipboard's text ("" when it holds none or cannot be read).</summary>
    public static string Text
    {
        get
        {
            try { return Reader() ?? ""; }
            catch (Exception e) { Log.Error($"clipboard not read: {e.Message}"); return ""; }
        }
        set
        {
            try { Writer(value ?? ""); }
            catch (Exception e) { Log.Error($"clipboard not written: {e.Message}"); }
        }
    }

    internal static void Reset()
    {
        memory = "";
        Reader = () => memory;
        Writer = s => memory = s ?? "";
    }
}
