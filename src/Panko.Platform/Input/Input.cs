using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Keys (down this frame, held, up), the axes "Horizontal" and "Vertical" and touches with phases.
/// The mouse's left button is touch 0; real touch-screen fingers follow with ids from 1.
/// A scripted <see cref="InputScript"/> can drive everything exactly as the devices do.
/// </summary>
public static class Input
{
    /// <summary>Axis units per real second while a key is held, and back towards 0 when released.</summary>
    public const float AxisSensitivity = 3f, AxisGravity = 3f;

    static readonly HashSet<Key> held = new(), previous = new();
    static readonly Dictionary<int, Vector2> fingers = new(), previousFingers = new();
    static readonly List<Touch> touches = new();
    static float horizontal, vertical;
    static Vector2 mouse;
    static bool mouseLeft, previousMouseLeft;
    static float wheel;
    static readonly List<char> typed = new();

    public static InputScript Script { get; set; }

    /// <summary>A player stand-in (a bot) that presses keys each frame, after the script and the devices.</summary>
    public static IInputDriver Driver { get; set; }

    /// <summary>Canvas units (1280x720 reference, origin top-left) to screen pixels; set by the UI scaler.</summary>
    public static Func<Vector2, Vector2> CanvasToScreen { get; set; } = DefaultCanvasToScreen;

    static Vector2 DefaultCanvasToScreen(Vector2 c)
    {
        float s = MathF.Min(Engine.ScreenWidth / 1280f, Engine.ScreenHeight / 720f);
        return c * s;
    }

    internal static void BeginFrame(RawInput raw, float realSeconds)
    {
        Script?.Apply(raw, Time.RunTime);
        Driver?.Drive(raw);
        previous.Clear();
        // plain loops: UnionWith boxes the other set's enumerator, every frame
        foreach (var k in held) previous.Add(k);
        held.Clear();
        foreach (var k in raw.Held) held.Add(k);

        previousMouseLeft = mouseLeft;
        mouseLeft = raw.MouseLeft;
        mouse = new Vector2(raw.Mouse.X, Engine.ScreenHeight - raw.Mouse.Y);
        wheel = raw.Wheel;
        typed.Clear();
        typed.AddRange(raw.Typed);

        TouchScreenSeen |= raw.TouchScreen;
        GamepadConnected = raw.Gamepad;
        previousFingers.Clear();
        foreach (var kv in fingers) previousFingers[kv.Key] = kv.Value;
        fingers.Clear();
        if (raw.MouseLeft) fingers[0] = mouse;
        foreach (var kv in raw.Fingers)
            fingers[kv.Key] = new Vector2(kv.Value.X, Engine.ScreenHeight - kv.Value.Y);

        touches.Clear();
        foreach (var kv in fingers)
        {
            if (previousFingers.TryGetValue(kv.Key, out var before))
            {
                var d = kv.Value - before;
                touches.Add(new Touch(kv.Key, kv.Value, d, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else touches.Add(new Touch(kv.Key, kv.Value, Vector2.Zero, TouchPhase.Began));
        }
        foreach (var kv in previousFingers)
            if (!fingers.ContainsKey(kv.Key)) touches.Add(new Touch(kv.Key, kv.Value, Vector2.Zero, TouchPhase.Ended));
        touches.Sort((a, b) => a.FingerId.CompareTo(b.FingerId));

        horizontal = Ramp(horizontal, Target(horizontalKeys), realSeconds);
        vertical = Ramp(vertical, Target(verticalKeys), realSeconds);
    }

    internal static void EndFrame() => KeyboardCaptured = keyboardHeld;

    static readonly (Key[] positive, Key[] negative) defaultHorizontal = ([Key.Right, Key.D, Key.PadRight], [Key.Left, Key.A, Key.PadLeft]),
        defaultVertical = ([Key.Up, Key.W, Key.PadUp], [Key.Down, Key.S, Key.PadDown]);
    static (Key[] positive, Key[] negative) horizontalKeys = defaultHorizontal, verticalKeys = defaultVertical;

    /// <summary>Sets the keys that push an axis ("Horizontal" or "Vertical") to +1 and to -1.</summary>
    public static void SetAxisKeys(string axis, IEnumerable<Key> positive, IEnumerable<Key> negative)
    {
        var keys = (positive.ToArray(), negative.ToArray());
        if (axis == "Horizontal") horizontalKeys = keys;
        else if (axis == "Vertical") verticalKeys = keys;
        else throw new ArgumentException($"no axis '{axis}'");
    }

    static float Target((Key[] positive, Key[] negative) keys)
    {
        float t = 0;
        if (KeyboardCaptured) return t;
        if (AnyHeld(keys.positive)) t += 1;
        if (AnyHeld(keys.negative)) t -= 1;
        return t;
    }

    static bool AnyHeld(Key[] keys)
    {
        foreach (var k in keys) if (held.Contains(k)) return true;
        return false;
    }

    /// <summary>Moves an axis towards its target; reversing snaps through 0 first.</summary>
    static float Ramp(float value, float target, float dt)
    {
        if (target != 0 && MathF.Sign(target) != MathF.Sign(value) && value != 0) value = 0;
        float rate = target == 0 ? AxisGravity : AxisSensitivity;
        if (value < target) return MathF.Min(target, value + rate * dt);
        if (value > target) return MathF.Max(target, value - rate * dt);
        return value;
    }

    static bool keyboardHeld;

    /// <summary>True while a text field takes the keyboard: the game then sees no keys and centred axes.</summary>
    internal static bool KeyboardCaptured { get; private set; }

    /// <summary>Taking the keyboard starts at once; giving it back waits for the frame's end, so the key that ended editing stays hidden.</summary>
    internal static void CaptureKeyboard(bool on)
    {
        keyboardHeld = on;
        if (on) KeyboardCaptured = true;
    }

    public static bool GetKey(Key k) => !KeyboardCaptured && held.Contains(k);
    public static bool GetKeyDown(Key k) => !KeyboardCaptured && RawKeyDown(k);
    public static bool GetKeyUp(Key k) => !KeyboardCaptured && !held.Contains(k) && previous.Contains(k);
    public static bool AnyKeyDown => !KeyboardCaptured && held.Any(k => !previous.Contains(k));

    /// <summary>The keys that went down this frame (none while a text field holds the keyboard).</summary>
    public static IEnumerable<Key> KeysDown => KeyboardCaptured ? Array.Empty<Key>() : held.Where(k => !previous.Contains(k)).OrderBy(k => k).ToArray();

    /// <summary>True while a gamepad is connected; the window host keeps it up to date.</summary>
    public static bool GamepadConnected { get; internal set; }

    /// <summary>Key state for the text field that holds the keyboard.</summary>
    internal static bool RawKey(Key k) => held.Contains(k);
    internal static bool RawKeyDown(Key k) => held.Contains(k) && !previous.Contains(k);

    /// <summary>"Horizontal" or "Vertical", ramped in -1..1.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => horizontal,
        "Vertical" => vertical,
        _ => 0f,
    };

    /// <summary>The axis's target without the ramp: -1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Target(horizontalKeys),
        "Vertical" => Target(verticalKeys),
        _ => 0f,
    };

    /// <summary>True once a touch screen has reported a finger in this run (the mouse does not count).</summary>
    public static bool TouchScreenSeen { get; private set; }

    public static int TouchCount => touches.Count;
    public static Touch GetTouch(int index) => touches[index];
    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Mouse position in screen pixels, origin bottom-left.</summary>
    public static Vector2 MousePosition => mouse;
    public static bool GetMouseButton() => mouseLeft;
    public static bool GetMouseButtonDown() => mouseLeft && !previousMouseLeft;
    public static bool GetMouseButtonUp() => !mouseLeft && previousMouseLeft;
    public static IReadOnlyList<char> TypedCharacters => typed;
    /// <summary>Mouse wheel notches this frame, positive away from the user (scroll up).</summary>
    public static float MouseScrollDelta => wheel;

    internal static void Reset()
    {
        held.Clear(); previous.Clear(); fingers.Clear(); previousFingers.Clear(); touches.Clear();
        horizontal = vertical = 0;
        mouse = Vector2.Zero;
        mouseLeft = previousMouseLeft = false;
        wheel = 0;
        KeyboardCaptured = keyboardHeld = false;
        TouchScreenSeen = false;
        GamepadConnected = false;
        horizontalKeys = defaultHorizontal;
        verticalKeys = defaultVertical;
        typed.Clear();
        Script = null;
        Driver = null;
        CanvasToScreen = DefaultCanvasToScreen;
    }
}
