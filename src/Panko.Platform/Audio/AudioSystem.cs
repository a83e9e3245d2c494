using Panko.Platform.Backends.Headless;

namespace Panko.Platform;

/// <summary>
/// Owns the sound device and keeps playing sources in step with it once a frame: drops finished voices and
/// pushes volume, mixer and listener changes. The default device is silent (<see cref="NullAudioDevice"/>).
/// </summary>
public static class AudioSystem
{
    static IAudioDevice device = new NullAudioDevice();
    static readonly List<AudioSource> active = new();

    /// <summary>The device voices play on. Setting it opens the new one; one that fails to open is replaced
    /// by the silent device with one log line.</summary>
    public static IAudioDevice Device
    {
        get => device;
        set => Use(value);
    }

    /// <summary>Switches to <paramref name="next"/>; false when it could not open and silence was chosen.</summary>
    public static bool Use(IAudioDevice next)
    {
        next ??= new NullAudioDevice();
        StopAllSources();
        if (!ReferenceEquals(next, device)) device.Dispose();
        bool ok;
        try { ok = next.Open(); }
        catch (Exception e)
        {
            ok = false;
            Log.Info($"audio: {e.GetType().Name}: {e.Message}");
        }
        if (ok)
        {
            device = next;
            return true;
        }
        Log.Info("audio: no sound device, playing silently");
        device = new NullAudioDevice();
        return false;
    }

    /// <summary>Closes the device (at exit).</summary>
    public static void Shutdown()
    {
        StopAllSources();
        device.Dispose();
        device = new NullAudioDevice();
    }

    /// <summary>Real seconds the sound has run, summed from the frames (so a scripted run counts the same).</summary>
    public static double Clock { get; private set; }

    internal static void Update(float realDt)
    {
        Clock += realDt;
        device.Update(realDt);
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var s = active[i];
            if (s.Refresh()) continue;
            s.tracked = false;
            int last = active.Count - 1;
            active[i] = active[last];
            active.RemoveAt(last);
        }
    }

    internal static void Reset()
    {
        StopAllSources();
        device.StopAll();
        AudioMixer.Master.Reset();
        Clock = 0;
        AudioListener.Volume = 1f;
    }

    internal static void Track(AudioSource s)
    {
        if (s.tracked) return;
        s.tracked = true;
        active.Add(s);
    }

    static void StopAllSources()
    {
        foreach (var s in active.ToArray()) { s.StopVoices(); s.tracked = false; }
        active.Clear();
    }
}
