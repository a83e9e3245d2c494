using System.Text;

namespace Panko.Platform;

/// <summary>
/// The engine's log: plain lines at two levels. Tests can capture it. Control characters other than line
/// breaks and tabs are written as \u escapes, so text from a damaged file cannot drive the terminal.
/// </summary>
public static class Log
{
    public static bool Quiet { get; set; }
    public static event Action<string, bool> Written;

    public static void Info(string line)
    {
        line = Printable(line, keepLineBreaks: true);
        Written?.Invoke(line, false);
        if (!Quiet) Console.WriteLine(line);
    }

    public static void Error(string line)
    {
        line = Printable(line, keepLineBreaks: true);
        Written?.Invoke(line, true);
        if (!Quiet) Console.Error.WriteLine(line);
    }

    /// <summary><paramref name="text"/> with every control character written as a \u escape.</summary>
    public static string Printable(string text, bool keepLineBreaks = false)
    {
        if (text == null) return "";
        int i = 0;
        while (i < text.Length && !Escaped(text[i], keepLineBreaks)) i++;
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 16).Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (Escaped(c, keepLineBreaks)) sb.Append("\\u").Append(((int)c).ToString("x4"));
            else sb.Append(c);
        }
        return sb.ToString();
    }

    static bool Escaped(char c, bool keepLineBreaks) =>
        char.IsControl(c) && !(keepLineBreaks && (c == '\n' || c == '\t'));
}
