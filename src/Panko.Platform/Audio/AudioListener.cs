namespace Panko.Platform;

/// <summary>The ear of the game: one global volume over everything, used to mute while paused.</summary>
public static class AudioListener
{
    static float volume = 1f;

    /// <summary>Global volume 0..1.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
