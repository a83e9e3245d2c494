namespace Panko.Platform;

/// <summary>
/// The mouse's right and middle buttons (the left one is touch 0 in <see cref="Input"/>). The window backend
/// reports them each frame; without a window they stay up.
/// </summary>
public static class MouseButtons
{
    static bool previousRight, previousMiddle;

    public static bool Right { get; private set; }
    public static bool Middle { get; private set; }

    /// <summary>Either button went down this frame.</summary>
    public static bool RightOrMiddleDown => (Right && !previousRight) || (Middle && !previousMiddle);

    /// <summary>Either button is held.</summary>
    public static bool RightOrMiddle => Right || Middle;

    /// <summary>The frame's state of the two buttons.</summary>
    internal static void Set(bool right, bool middle)
    {
        previousRight = Right;
        previousMiddle = Middle;
        Right = right;
        Middle = middle;
    }

    internal static void Reset() => previousRight = previousMiddle = Right = Middle = false;
}
