using System.Globalization;
using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// A timeline of input events in game seconds since start (<see cref="Time.RunTime"/>, which runs on
/// through pauses), one per line:
/// "3.0 down Space", "3.1 up Space", "5.0 tap 640 360", "5.0 touch down 0 100 600",
/// "5.2 touch move 0 140 600", "5.4 touch up 0 140 600". Coordinates are canvas units
/// (1280x720, origin top-left). "#" starts a comment.
/// </summary>
public sealed class InputScript
{
    public readonly record struct Event(double Time, string Kind, Key Key, int Id, Vector2 Canvas);

    readonly List<Event> events;
    int next;
    readonly HashSet<Key> held = new();
    readonly Dictionary<int, Vector2> fingers = new();
    readonly HashSet<int> releaseNextFrame = new();
    readonly HashSet<Key> tapped = new();

    public InputScript(IEnumerable<Event> events) { this.events = events.OrderBy(e => e.Time).ToList(); }

    public IReadOnlyList<Event> Events => events;
    public bool Finished => next >= events.Count && releaseNextFrame.Count == 0;

    /// <summary>Touch ids used by scripts start here so they never collide with the mouse (0).</summary>
    public const int ScriptTouchBase = 100;

    /// <summary>Times beyond this are no run's (a day of game time).</summary>
    public const double MaxTime = 24 * 60 * 60;
    /// <summary>Canvas coordinates far outside the 1280x720 canvas are typing errors.</summary>
    public const float MaxCoordinate = 100_000;
    const int MaxTouchId = 1000;
    const int QuotedChars = 60;
    // plain decimals only: no thousands separators, no NaN or infinity, no hex
    const NumberStyles Decimal = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    /// <exception cref="FormatException">A line that is no event, with its number; binary text is refused whole.</exception>
    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Contains('\0')) throw new FormatException("the input script is not text (it holds NUL bytes)");
        var list = new List<Event>();
        int lineNo = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNo++;
            var line = rawLine;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var w = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0) continue;
            try
            {
                double t = ParseTime(w[0]);
                switch (w[1].ToLowerInvariant())
                {
                    case "down": list.Add(new Event(t, "down", ParseKey(w[2]), 0, default)); break;
                    case "up": list.Add(new Event(t, "up", ParseKey(w[2]), 0, default)); break;
                    case "tap": list.Add(new Event(t, "tap", Key.None, 0, new Vector2(F(w[2]), F(w[3])))); break;
                    case "touch":
                        var kind = w[2].ToLowerInvariant();
                        if (kind is not ("down" or "move" or "up")) throw new FormatException($"unknown touch phase '{Quote(w[2])}'");
                        list.Add(new Event(t, "touch " + kind, Key.None, TouchId(w[3]), new Vector2(F(w[4]), F(w[5]))));
                        break;
                    default: throw new FormatException($"unknown event '{Quote(w[1])}'");
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
            {
                throw new FormatException($"input script line {lineNo}: '{Quote(rawLine.Trim())}': {e.Message}");
            }
        }
        return new InputScript(list);
    }

    static double ParseTime(string s)
    {
        if (!double.TryParse(s, Decimal, CultureInfo.InvariantCulture, out var t) || !double.IsFinite(t))
            throw new FormatException($"'{Quote(s)}' is not a time in seconds");
        if (t < 0 || t > MaxTime) throw new FormatException($"time {Quote(s)} is outside 0..{MaxTime} s");
        return t;
    }

    static float F(string s)
    {
        if (!float.TryParse(s, Decimal, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || MathF.Abs(v) > MaxCoordinate)
            throw new FormatException($"'{Quote(s)}' is not a canvas coordinate");
        return v;
    }

    static int TouchId(string s)
    {
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id > MaxTouchId)
            throw new FormatException($"'{Quote(s)}' is not a touch id (0..{MaxTouchId})");
        return id;
    }

    // what a message quotes of the script: short, and nothing that could drive a terminal
    static string Quote(string s) => Log.Printable(s.Length > QuotedChars ? s[..QuotedChars] + "..." : s);

    static Key ParseKey(string name)
    {
        // by name only: a number would pass as any key, named or not
        if (!char.IsAsciiDigit(name[0]) && name[0] is not ('-' or '+') && Enum.TryParse<Key>(name, true, out var k) && k != Key.None && Enum.IsDefined(k)) return k;
        throw new FormatException($"unknown key '{Quote(name)}'");
    }

    /// <summary>Adds the script's held keys and fingers to the frame's device input.</summary>
    internal void Apply(RawInput raw, double now)
    {
        foreach (var id in releaseNextFrame) fingers.Remove(id);
        releaseNextFrame.Clear();
        // a key pressed and released within this frame is still pressed once, like a short tap on a real keyboard
        tapped.Clear();
        while (next < events.Count && events[next].Time <= now + 1e-9)
        {
            var e = events[next++];
            var screen = Input.CanvasToScreen(e.Canvas);
            switch (e.Kind)
            {
                case "down": held.Add(e.Key); tapped.Add(e.Key); break;
                case "up": held.Remove(e.Key); break;
                case "tap":
                    fingers[ScriptTouchBase - 1] = screen;
                    releaseNextFrame.Add(ScriptTouchBase - 1);
                    break;
                case "touch down":
                case "touch move": fingers[ScriptTouchBase + e.Id] = screen; break;
                case "touch up":
                    fingers[ScriptTouchBase + e.Id] = screen;
                    releaseNextFrame.Add(ScriptTouchBase + e.Id);
                    break;
            }
        }
        foreach (var k in held) raw.Held.Add(k);   // UnionWith would box the set's enumerator every frame
        foreach (var k in tapped) raw.Held.Add(k);
        foreach (var kv in fingers)
        {
            raw.Fingers[kv.Key] = kv.Value;
            // "touch" lines stand in for a touch screen; a "tap" is a click
            if (kv.Key >= ScriptTouchBase) raw.TouchScreen = true;
        }
    }
}
