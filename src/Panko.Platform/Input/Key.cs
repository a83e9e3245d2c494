namespace Panko.Platform;

/// <summary>Keyboard keys the game and its tools read.</summary>
public enum Key
{
    None, Left, Right, Up, Down, Space, Escape, Enter, Backspace, Tab, Delete, LeftShift, RightShift,
    LeftControl, RightControl, LeftAlt, RightAlt, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Home, End,
    // the first connected gamepad, its buttons named by position (South is the bottom face button);
    // the left stick and the d-pad both press the Pad directions
    PadUp, PadDown, PadLeft, PadRight, PadSouth, PadEast, PadWest, PadNorth, PadStart, PadBack,
    PadLeftShoulder, PadRightShoulder,
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger (or the mouse, id 0). Position in screen pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, System.Numerics.Vector2 Position, System.Numerics.Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>What the devices report for one frame. Positions are screen pixels, origin top-left, y down.</summary>
public sealed class RawInput
{
    public readonly HashSet<Key> Held = new();
    public System.Numerics.Vector2 Mouse;
    public bool MouseLeft;
    /// <summary>Mouse wheel notches this frame, positive away from the user.</summary>
    public float Wheel;
    /// <summary>Fingers on a real touch screen (not the mouse), by id.</summary>
    public readonly Dictionary<int, System.Numerics.Vector2> Fingers = new();
    /// <summary>Typed characters this frame, for text fields.</summary>
    public readonly List<char> Typed = new();
    /// <summary>True when a touch screen (not the mouse) reported a finger this frame.</summary>
    public bool TouchScreen;
    /// <summary>True while a gamepad is connected.</summary>
    public bool Gamepad;

    public void Clear()
    {
        Held.Clear();
        Mouse = default;
        MouseLeft = false;
        Wheel = 0;
        Fingers.Clear();
        Typed.Clear();
        TouchScreen = false;
        Gamepad = false;
    }
}
