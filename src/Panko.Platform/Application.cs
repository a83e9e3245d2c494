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

    internal static void Reset()
    {
        FullscreenToggleRequested = false;
        QuitRequested = false;
        Quitting = null;
        HandCursor = false;
    }
}
