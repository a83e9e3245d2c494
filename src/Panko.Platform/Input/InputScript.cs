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

    public InputScript(IEnumerable<Event> events) { this.events = events.OrderBy(e => e.Time).ToList(); }

    public IReadOnlyList<Event> Events => events;
    public bool Finished => next >= events.Count && releaseNextFrame.Count == 0;

    /// <summary>Touch ids used by scripts start here so they never collide with the mouse (0).</summary>
    public const int ScriptTouchBase = 100;

    public static InputScript Parse(string text)
    {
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
                double t = double.Parse(w[0], CultureInfo.InvariantCulture);
                switch (w[1].ToLowerInvariant())
                {
                    case "down": list.Add(new Event(t, "down", ParseKey(w[2]), 0, default)); break;
                    case "up": list.Add(new Event(t, "up", ParseKey(w[2]), 0, default)); break;
                    case "tap": list.Add(new Event(t, "tap", Key.None, 0, new Vector2(F(w[2]), F(w[3])))); break;
                    case "touch":
                        var kind = w[2].ToLowerInvariant();
                        if (kind is not ("down" or "move" or "up")) throw new FormatException($"unknown touch phase '{w[2]}'");
                        list.Add(new Event(t, "touch " + kind, Key.None, int.Parse(w[3], CultureInfo.InvariantCulture), new Vector2(F(w[4]), F(w[5]))));
                        break;
                    default: throw new FormatException($"unknown event '{w[1]}'");
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
            {
                throw new FormatException($"input script line {lineNo}: '{rawLine.Trim()}': {e.Message}");
            }
        }
        return new InputScript(list);
    }

    static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    static Key ParseKey(string name)
    {
        if (Enum.TryParse<Key>(name, true, out var k) && k != Key.None) return k;
        throw new FormatException($"unknown key '{name}'");
    }

    /// <summary>Adds the script's held keys and fingers to the frame's device input.</summary>
    internal void Apply(RawInput raw, double now)
    {
        foreach (var id in releaseNextFrame) fingers.Remove(id);
        releaseNextFrame.Clear();
        while (next < events.Count && events[next].Time <= now + 1e-9)
        {
            var e = events[next++];
            var screen = Input.CanvasToScreen(e.Canvas);
            switch (e.Kind)
            {
                case "down": held.Add(e.Key); break;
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
        raw.Held.UnionWith(held);
        foreach (var kv in fingers) raw.Fingers[kv.Key] = kv.Value;
    }
}
