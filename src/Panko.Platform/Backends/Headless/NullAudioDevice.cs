namespace Panko.Platform.Backends.Headless;

/// <summary>
/// No sound at all, but voices keep time: each plays for its clip's length divided by its pitch (looping
/// ones until stopped), so game code that waits for a sound behaves as it would with speakers.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    readonly VoiceMixer mixer = new();

    public bool Open() => true;
    public int Play(AudioClip clip, float gain, float pitch, bool loop) => mixer.Play(clip, gain, pitch, loop);
    public void SetGain(int voice, float gain) => mixer.SetGain(voice, gain);
    public void SetPitch(int voice, float pitch) => mixer.SetPitch(voice, pitch);
    public void Stop(int voice) => mixer.Stop(voice);
    public void StopAll() => mixer.StopAll();
    public bool IsPlaying(int voice) => mixer.IsPlaying(voice);
    public void Update(float realSeconds) => mixer.Advance(realSeconds * (double)mixer.OutputRate);
    public void Dispose() => mixer.StopAll();
}
