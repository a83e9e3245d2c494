/*
 * Resets the engine, installs an audio device and loads a one-object scene, so that a test can add
 * sources and step time by fixed frames without a window or sound card.
 */
using Panko.Platform.Backends.Headless;

namespace Panko.Tests.Platform.Audio;

/// <summary>A running scene with a sound player object whose children each carry one source.</summary>
sealed class AudioTestScene
{
    public const float Frame = 1f / 60f;
    public readonly Engine Engine;
    public readonly GameObject Player;

    public AudioTestScene(IAudioDevice device = null)
    {
        // The reset comes first so that the device and scene set up below are not wiped by it.
        Engine.ResetAll();
        AudioSystem.Device = device ?? new NullAudioDevice();
        GameObject player = null;
        SceneManager.Register("audio_test", () => player = new GameObject("gramec"));
        // Loading runs the registered builder, which fills in the local variable; Player would be
        // null if it were read before this.
        SceneManager.LoadImmediately("audio_test");
        Player = player;
        Engine = new Engine(new HeadlessHost(Frame));
    }

    public AudioSource AddSource(string name, float seconds, bool loop = false, string group = AudioMixer.SoundFxGroup)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(Player.Transform, false);
        var s = child.AddComponent<AudioSource>();
        s.Clip = Tone(name, seconds);
        s.Loop = loop;
        s.MixerGroup = group;
        return s;
    }

    /// <summary>
    /// Makes a 440 Hz sine at half amplitude, cut down to a whole number of samples.
    /// </summary>
    public static AudioClip Tone(string name, float seconds)
    {
        var data = new float[(int)(seconds * AudioClip.DefaultSampleRate)];
        for (int i = 0; i < data.Length; i++) data[i] = 0.5f * MathF.Sin(i * 2 * MathF.PI * 440f / AudioClip.DefaultSampleRate);
        return new AudioClip(name, data);
    }

    public void Run(float seconds)
    {
        // Rounds because a quotient such as 0.2 / (1/60) can land just under 12, and truncating
        // would lose a frame.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Engine.Frame(Frame);
    }
}
