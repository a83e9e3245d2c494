/*
 * Pairs the game's keys with raylib's in one table, which the host walks to test held keys, and
 * inverts it to turn queued raylib key codes back into game keys.
 */
using RL = Raylib_cs;

namespace Panko.Platform.Backends.Raylib;

/// <summary>Our keys and raylib's.</summary>
internal static class RaylibKeys
{
    internal static readonly (Key key, RL.KeyboardKey rl)[] Map = Build();
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Map. If two pairs shared
    /// a raylib code, the earlier would win.
    /// </summary>
    static readonly Dictionary<int, Key> byCode = Map.GroupBy(m => (int)m.rl).ToDictionary(g => g.Key, g => g.First().key);

    /// <summary>Our key for a raylib key code, or None.</summary>
    internal static Key FromCode(int code) => byCode.TryGetValue(code, out var k) ? k : Key.None;

    static (Key, RL.KeyboardKey)[] Build()
    {
        var list = new List<(Key, RL.KeyboardKey)>
        {
            (Key.Left, RL.KeyboardKey.Left), (Key.Right, RL.KeyboardKey.Right), (Key.Up, RL.KeyboardKey.Up), (Key.Down, RL.KeyboardKey.Down),
            (Key.Space, RL.KeyboardKey.Space), (Key.Escape, RL.KeyboardKey.Escape), (Key.Enter, RL.KeyboardKey.Enter),
            (Key.Backspace, RL.KeyboardKey.Backspace), (Key.Tab, RL.KeyboardKey.Tab), (Key.Delete, RL.KeyboardKey.Delete),
            (Key.LeftShift, RL.KeyboardKey.LeftShift), (Key.RightShift, RL.KeyboardKey.RightShift),
            (Key.LeftControl, RL.KeyboardKey.LeftControl), (Key.RightControl, RL.KeyboardKey.RightControl),
            (Key.LeftAlt, RL.KeyboardKey.LeftAlt), (Key.RightAlt, RL.KeyboardKey.RightAlt),
            (Key.Home, RL.KeyboardKey.Home), (Key.End, RL.KeyboardKey.End),
        };
        // These loops step both enums together, so each run of our keys must stay consecutive: i =
        // 2 pairs F1 + 2 with raylib's F3.
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, RL.KeyboardKey.F1 + i));
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, RL.KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, RL.KeyboardKey.Zero + i));
        // Enter's second pair: either physical key holds it, and both codes look up to Enter.
        list.Add((Key.Enter, RL.KeyboardKey.KpEnter));
        return list.ToArray();
    }
}
