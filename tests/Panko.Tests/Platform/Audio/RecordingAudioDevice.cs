/*
 * Lets tests see what the audio system asked of its device. Voice handles and timing come from an
 * inner NullAudioDevice, while gain and pitch are noted here as they pass through.
 */
using Panko.Platform.Backends.Headless;

namespace Panko.Tests.Platform.Audio;

/// <summary>The silent device, plus a record of every voice's latest gain and pitch.</summary>
sealed class RecordingAudioDevice : IAudioDevice
{
    readonly NullAudioDevice inner = new();
    /// <summary>
    /// Ended voices stay in the table, so its count is the number of voices started; PlayingVoices
    /// filters by what still sounds.
    /// </summary>
    public readonly Dictionary<int, (float gain, float pitch)> Voices = new();
    /// <summary>
    /// Set to false to act as a device that cannot be opened.
    /// </summary>
    public bool OpenResult = true;

    public int Playing => Voices.Keys.Count(inner.IsPlaying);
    public IEnumerable<(float gain, float pitch)> PlayingVoices => Voices.Where(kv => inner.IsPlaying(kv.Key)).Select(kv => kv.Value);

    public bool Open() => OpenResult;
    public int Play(AudioClip clip, float gain, float pitch, bool loop)
    {
        int v = inner.Play(clip, gain, pitch, loop);
        Voices[v] = (gain, pitch);
        return v;
    }
    /// <summary>
    /// Replaces one half of the pair and keeps the other. A handle that Play never returned throws
    /// on the lookup.
    /// </summary>
    public void SetGain(int voice, float gain) { inner.SetGain(voice, gain); Voices[voice] = (gain, Voices[voice].pitch); }
    public void SetPitch(int voice, float pitch) { inner.SetPitch(voice, pitch); Voices[voice] = (Voices[voice].gain, pitch); }
    public void Stop(int voice) => inner.Stop(voice);
    public void StopAll() => inner.StopAll();
    public bool IsPlaying(int voice) => inner.IsPlaying(voice);
    public void Update(float realSeconds) => inner.Update(realSeconds);
    public void Dispose() => inner.Dispose();
}
