namespace Panko.Platform;

/// <summary>Process-level requests: quitting, the system cursor shape and fullscreen.</summary>
public static class Application
{
    /// <summary>Set by <see cref="Quit"/>; the main loop ends after the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static event Action Quitting;

    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Quitting?.Invoke();
    }

    /// <summary>True shows the hand (pointing) cursor; the window host applies it.</summary>
    public static bool HandCursor { get; set; }

    /// <summary>Set to ask the window host to switch between windowed and fullscreen; the host clears it.</summary>
    public static bool FullscreenToggleRequested { get; set; }

    /// <summary>Whether the window fills the screen; the window host keeps it up to date.</summary>
    public static bool IsFullscreen { get; set; }

    /// <summary>Whether the window has the keyboard focus; true without a window.</summary>
    public static bool IsFocused { get; set; } = true;

    /// <summary>The frame pacing the player asked for: 0 follows the display's vertical sync, a positive number
    /// caps the frames per second, a negative one leaves them uncapped. The window host applies changes.</summary>
    public static int FrameRateLimit { get; set; }

    internal static void Reset()
    {
        IsFullscreen = false;
        IsFocused = true;
        FrameRateLimit = 0;
        FullscreenToggleRequested = false;
        QuitRequested = false;
        Quitting = null;
        HandCursor = false;
    }
}
