using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// Sound through raylib: one mono float stream whose audio-thread callback pulls from our own
/// <see cref="VoiceMixer"/>, which gives overlapping one-shots, per-voice gain and pitch and click-free loops.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    // the callback is a static function pointer, so it needs to know which device to pull from
    static RaylibAudioDevice current;

    readonly object sync = new();
    readonly VoiceMixer mixer = new();
    AudioStream stream;
    bool open;

    /// <summary>Frames per stream buffer: about 23 ms, short enough to feel immediate.</summary>
    public int BufferFrames { get; init; } = 1024;

    public bool Open()
    {
        if (open) return true;
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady()) return false;
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib_cs.Raylib.LoadAudioStream((uint)mixer.OutputRate, 32, 1);
        if (!Raylib_cs.Raylib.IsAudioStreamValid(stream))
        {
            Raylib_cs.Raylib.CloseAudioDevice();
            return false;
        }
        current = this;
        Raylib_cs.Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib_cs.Raylib.PlayAudioStream(stream);
        open = true;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        var device = current;
        if (device == null) { output.Clear(); return; }
        try
        {
            lock (device.sync) device.mixer.Render(output);
        }
        catch
        {
            // an exception must not cross into native code; a moment of silence is the lesser harm
            output.Clear();
        }
    }

    public int Play(AudioClip clip, float gain, float pitch, bool loop)
    {
        clip?.Ready(); // a clip synthesised on its first play is made outside the lock the sound thread takes
        lock (sync) return mixer.Play(clip, gain, pitch, loop);
    }

    public void SetGain(int voice, float gain)
    {
        lock (sync) mixer.SetGain(voice, gain);
    }

    public void SetPitch(int voice, float pitch)
    {
        lock (sync) mixer.SetPitch(voice, pitch);
    }

    public void Stop(int voice)
    {
        lock (sync) mixer.Stop(voice);
    }

    public void StopAll()
    {
        lock (sync) mixer.StopAll();
    }

    public bool IsPlaying(int voice)
    {
        lock (sync) return mixer.IsPlaying(voice);
    }

    public void Update(float realSeconds) { }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib_cs.Raylib.StopAudioStream(stream);
        Raylib_cs.Raylib.UnloadAudioStream(stream);
        Raylib_cs.Raylib.CloseAudioDevice();
        if (current == this) current = null;
    }
}
