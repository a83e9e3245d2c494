namespace Panko.Platform;

/// <summary>
/// Where voices sound. A voice is one playback of a clip, named by a non-zero handle; a handle that has
/// finished or was stopped reads as not playing for good. Calls come from the main thread.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Opens the device; false when there is none (the caller then falls back to silence).</summary>
    bool Open();

    /// <summary>Starts a voice of <paramref name="clip"/> at gain and pitch (playback rate); returns its handle.</summary>
    int Play(AudioClip clip, float gain, float pitch, bool loop);

    void SetGain(int voice, float gain);
    void SetPitch(int voice, float pitch);
    void Stop(int voice);
    void StopAll();
    bool IsPlaying(int voice);

    /// <summary>Called once a frame with the real seconds that passed.</summary>
    void Update(float realSeconds);
}
