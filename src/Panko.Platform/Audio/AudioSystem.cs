namespace Panko.Platform;

/// <summary>Advances playing sounds. (Filled in by the audio module.)</summary>
public static class AudioSystem
{
    internal static void Update(float realDt) { }
    internal static void Reset() { }
}
