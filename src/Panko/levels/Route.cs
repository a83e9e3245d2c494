using System.Globalization;

namespace Panko.levels;

/// <summary>
/// A level's route: the steps a player takes to win it, written one a line ("#" starts a comment):
/// <code>
/// right                 hold Right from now on (left, stop)
/// until x > 14          wait until the condition holds
/// jump                  press Up once a jump is possible, again until the hero has jumped
/// bounce                on a ridden pogo: press Up once its foot is down, again until a bounce has begun
/// crouch / stand        tap Down / Up
/// hold Up until hanging hold a key until the condition holds, then let it go
/// tap Space             press a key once
/// wait 1.5              wait game seconds
/// </code>
/// Conditions: x, y (the hero's root) compared with "&gt;" or "&lt;" and a number; won, failed, hanging,
/// fallen, standing, crouched, crawling (crouched and on its feet, not lying), grounded, riding (on a vehicle);
/// joined with "and".
/// A level object is named by its record's id:
/// "y of 12 &lt; 0.5" (its centre), "tilt of 12 &gt; 20" (degrees from lying level, -90..90: a plank reads the
/// same either end round), for waiting on a machine.
/// </summary>
public sealed class Route
{
    public enum Kind { Direction, Until, Jump, Tap, Hold, Wait, Bounce }

    public sealed record Step(int Line, string Text, Kind Kind, string Key, Condition Until, double Seconds);

    /// <summary>Every part must hold: (name, comparison, number, the record id of the object it reads or 0 for the
    /// hero), comparison null for a flag.</summary>
    public sealed record Condition(IReadOnlyList<(string what, string op, float value, int of)> Parts)
    {
        /// <summary>The record ids of the level objects it reads.</summary>
        public IEnumerable<int> Objects => Parts.Where(p => p.of != 0).Select(p => p.of);
    }

    public IReadOnlyList<Step> Steps { get; }

    Route(List<Step> steps) => Steps = steps;

    static readonly HashSet<string> Flags = new(StringComparer.Ordinal) { "won", "failed", "hanging", "fallen", "standing", "crouched", "crawling", "grounded", "riding" };
    static readonly HashSet<string> Keys = new(StringComparer.OrdinalIgnoreCase) { "Up", "Down", "Left", "Right", "Space", "O" };

    /// <summary>Reads a route; a line it does not understand throws with its number.</summary>
    public static Route Parse(string text)
    {
        var steps = new List<Step>();
        var lines = (text ?? "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var w = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0) continue;
            try { steps.Add(ParseStep(i + 1, line.Trim(), w)); }
            catch (FormatException e) { throw new FormatException($"route line {i + 1} \"{line.Trim()}\": {e.Message}"); }
        }
        return new Route(steps);
    }

    static Step ParseStep(int n, string text, string[] w)
    {
        switch (w[0])
        {
            case "right" or "left" or "stop" when w.Length == 1: return new Step(n, text, Kind.Direction, w[0], null, 0);
            case "until": return new Step(n, text, Kind.Until, null, ParseCondition(w[1..]), 0);
            case "jump" when w.Length == 1: return new Step(n, text, Kind.Jump, "Up", null, 0);
            case "bounce" when w.Length == 1: return new Step(n, text, Kind.Bounce, "Up", null, 0);
            case "crouch" when w.Length == 1: return new Step(n, text, Kind.Tap, "Down", null, 0);
            case "stand" when w.Length == 1: return new Step(n, text, Kind.Tap, "Up", null, 0);
            case "tap" when w.Length == 2: return new Step(n, text, Kind.Tap, KeyName(w[1]), null, 0);
            case "hold" when w.Length >= 4 && w[2] == "until": return new Step(n, text, Kind.Hold, KeyName(w[1]), ParseCondition(w[3..]), 0);
            case "wait" when w.Length == 2 && double.TryParse(w[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && s < 600:
                return new Step(n, text, Kind.Wait, null, null, s);
            default: throw new FormatException("not a step");
        }
    }

    static string KeyName(string k) => Keys.Contains(k) ? Keys.First(x => string.Equals(x, k, StringComparison.OrdinalIgnoreCase)) : throw new FormatException($"no key '{k}'");

    static Condition ParseCondition(string[] w)
    {
        var parts = new List<(string, string, float, int)>();
        int i = 0;
        while (i < w.Length)
        {
            int of = 0, at = i + 1;
            if (i + 2 < w.Length && w[i + 1] == "of")
            {
                if (!int.TryParse(w[i + 2], NumberStyles.None, CultureInfo.InvariantCulture, out of) || of < 1) throw new FormatException($"no object id '{w[i + 2]}'");
                at = i + 3;
            }
            if (Flags.Contains(w[i]) && of == 0) { parts.Add((w[i], null, 0, 0)); i++; }
            else if ((w[i] is "x" or "y" || w[i] == "tilt" && of != 0) && at + 1 < w.Length && w[at] is ">" or "<"
                     && float.TryParse(w[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v))
            {
                parts.Add((w[i], w[at], v, of));
                i = at + 2;
            }
            else throw new FormatException($"no condition '{w[i]}'");
            if (i < w.Length && w[i] != "and") throw new FormatException("join conditions with 'and'");
            if (i < w.Length && ++i == w.Length) throw new FormatException("a condition after 'and'");
        }
        if (parts.Count == 0) throw new FormatException("no condition");
        return new Condition(parts);
    }
}
