using RL = Raylib_cs;

namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// The first connected gamepad as keys: its buttons by position, the d-pad and the left stick as the Pad
/// directions. raylib notices pads plugged in or pulled out while the game runs, so each frame asks again.
/// </summary>
internal static class RaylibGamepad
{
    const int MaxPads = 4;
    const float StickDeadZone = 0.5f;   // of full travel: a resting stick never walks

    static readonly (Key key, RL.GamepadButton button)[] buttons =
    {
        (Key.PadUp, RL.GamepadButton.LeftFaceUp), (Key.PadDown, RL.GamepadButton.LeftFaceDown),
        (Key.PadLeft, RL.GamepadButton.LeftFaceLeft), (Key.PadRight, RL.GamepadButton.LeftFaceRight),
        (Key.PadSouth, RL.GamepadButton.RightFaceDown), (Key.PadEast, RL.GamepadButton.RightFaceRight),
        (Key.PadWest, RL.GamepadButton.RightFaceLeft), (Key.PadNorth, RL.GamepadButton.RightFaceUp),
        (Key.PadStart, RL.GamepadButton.MiddleRight), (Key.PadBack, RL.GamepadButton.MiddleLeft),
        (Key.PadLeftShoulder, RL.GamepadButton.LeftTrigger1), (Key.PadRightShoulder, RL.GamepadButton.RightTrigger1),
    };

    internal static void Poll(RawInput input)
    {
        int pad = -1;
        for (int i = 0; i < MaxPads && pad < 0; i++)
            if (RL.Raylib.IsGamepadAvailable(i)) pad = i;
        if (pad < 0) return;
        input.Gamepad = true;
        foreach (var (key, button) in buttons)
            if (RL.Raylib.IsGamepadButtonDown(pad, button)) input.Held.Add(key);
        float x = RL.Raylib.GetGamepadAxisMovement(pad, RL.GamepadAxis.LeftX), y = RL.Raylib.GetGamepadAxisMovement(pad, RL.GamepadAxis.LeftY);
        if (x > StickDeadZone) input.Held.Add(Key.PadRight);
        if (x < -StickDeadZone) input.Held.Add(Key.PadLeft);
        if (y > StickDeadZone) input.Held.Add(Key.PadDown);   // the stick's y grows downwards
        if (y < -StickDeadZone) input.Held.Add(Key.PadUp);
    }
}
