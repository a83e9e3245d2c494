namespace Panko.Platform;

/// <summary>
/// A fixed table of voices mixed in software into one mono float stream. Gain changes glide and starts and
/// stops ramp over a few milliseconds, so nothing clicks; a loop wraps its interpolation across the seam.
/// The sum goes through a master <see cref="Audio.PeakLimiter"/>, so no pile-up of voices clips.
/// Not thread-safe: a device that renders on another thread locks around every call.
/// </summary>
public sealed class VoiceMixer
{
    /// <summary>Voices that can sound at once; the oldest one-shot gives way beyond that, fading out.</summary>
    public const int MaxVoices = 64;
    const int SlotBits = 6;
    const int StartRampFrames = 64;      // 1.5 ms
    const int StopRampFrames = 256;      // 6 ms
    const float GainGlidePerFrame = 0.004f; // ~5 ms time constant at 44.1 kHz
    const int Fades = 8;                 // stolen voices still fading out

    struct Voice
    {
        public int Id;
        public float[] Data;      // the clip's float samples, or null and
        public short[] Pcm;       // its 16-bit ones
        public int Length;
        public double Position;   // in clip samples
        public double Rate;       // clip samples per output frame
        public double ClipToOut;  // clip rate / output rate, for pitch changes
        public float Gain, TargetGain;
        public float Ramp, RampStep;
        public bool Loop, Stopping, Fresh;
        public long Order;
    }

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly Voice[] fading = new Voice[Fades];
    readonly Audio.PeakLimiter limiter;
    int serial;
    long order;

    public VoiceMixer(int outputRate = AudioClip.DefaultSampleRate)
    {
        OutputRate = outputRate;
        limiter = new Audio.PeakLimiter(outputRate);
    }

    public int OutputRate { get; }

    /// <summary>Voices started or still fading out.</summary>
    public int ActiveVoices
    {
        get
        {
            int n = 0;
            for (int i = 0; i < voices.Length; i++) if (voices[i].Id != 0) n++;
            return n;
        }
    }

    public int Play(AudioClip clip, float gain, float pitch, bool loop)
    {
        if (clip == null || clip.SampleCount == 0) return 0;
        var data = clip.FloatData;
        int slot = FreeSlot();
        if (voices[slot].Id != 0) Steal(slot);
        serial = (serial + 1) & ((1 << (31 - SlotBits)) - 1);
        if (serial == 0) serial = 1;
        int id = (serial << SlotBits) | slot;
        double clipToOut = (double)clip.SampleRate / OutputRate;
        voices[slot] = new Voice
        {
            Id = id,
            Data = data,
            Pcm = data == null ? clip.PcmData : null,
            Length = clip.SampleCount,
            ClipToOut = clipToOut,
            Rate = clipToOut * ClampPitch(pitch),
            Gain = gain,
            TargetGain = gain,
            Ramp = 0,
            RampStep = 1f / StartRampFrames,
            Loop = loop,
            Fresh = true,
            Order = ++order,
        };
        return id;
    }

    public void SetGain(int id, float gain)
    {
        int i = IndexOf(id);
        if (i >= 0) voices[i].TargetGain = gain;
    }

    public void SetPitch(int id, float pitch)
    {
        int i = IndexOf(id);
        if (i >= 0) voices[i].Rate = voices[i].ClipToOut * ClampPitch(pitch);
    }

    /// <summary>The voice stops counting as playing at once and fades out over a few milliseconds.</summary>
    public void Stop(int id)
    {
        int i = IndexOf(id);
        if (i < 0 || voices[i].Stopping) return;
        voices[i].Stopping = true;
        voices[i].RampStep = -1f / StopRampFrames;
    }

    public void StopAll()
    {
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Id != 0 && !voices[i].Stopping) Stop(voices[i].Id);
    }

    public bool IsPlaying(int id)
    {
        int i = IndexOf(id);
        return i >= 0 && !voices[i].Stopping;
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> output frames without making sound.
    /// Voices started since the previous call stay where they are: they began within this frame.</summary>
    public void Advance(double frames)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.Id == 0) continue;
            if (v.Fresh) { v.Fresh = false; continue; }
            if (v.Stopping) { Free(ref v); continue; }
            v.Position += frames * v.Rate;
            if (v.Position >= v.Length)
            {
                if (v.Loop) v.Position %= v.Length;
                else Free(ref v);
            }
        }
        Array.Clear(fading);
    }

    /// <summary>Mixes every voice into <paramref name="output"/> (overwritten) and advances them.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.Id == 0) continue;
            v.Fresh = false;
            RenderVoice(ref v, output);
        }
        for (int i = 0; i < fading.Length; i++)
            if (fading[i].Id != 0) RenderVoice(ref fading[i], output);
        limiter.Process(output);
    }

    // the voice in the slot goes on in a fade slot, ramping out, instead of stopping dead
    void Steal(int slot)
    {
        int f = 0;
        for (int i = 0; i < fading.Length; i++)
        {
            if (fading[i].Id == 0) { f = i; break; }
            if (fading[i].Ramp < fading[f].Ramp) f = i;
        }
        fading[f] = voices[slot];
        fading[f].Id = -1; // no handle reaches it any more
        fading[f].Stopping = true;
        fading[f].RampStep = -1f / StopRampFrames;
        voices[slot] = default;
    }

    static void Free(ref Voice v)
    {
        v.Id = 0;
        v.Data = null;
        v.Pcm = null;
    }

    static void RenderVoice(ref Voice v, Span<float> output)
    {
        var data = v.Data;
        var pcm = v.Pcm;
        int n = v.Length;
        double pos = v.Position, rate = v.Rate;
        float gain = v.Gain, target = v.TargetGain, ramp = v.Ramp, rampStep = v.RampStep;
        for (int f = 0; f < output.Length; f++)
        {
            if (pos >= n)
            {
                if (!v.Loop) { Free(ref v); return; }
                pos -= n * Math.Floor(pos / n);
            }
            int i0 = (int)pos;
            int i1 = i0 + 1;
            if (i1 >= n) i1 = v.Loop ? 0 : i0;
            float frac = (float)(pos - i0);
            float s0 = data != null ? data[i0] : pcm[i0] * AudioClip.PcmScale;
            float s1 = data != null ? data[i1] : pcm[i1] * AudioClip.PcmScale;
            float s = s0 + (s1 - s0) * frac;

            gain += (target - gain) * GainGlidePerFrame;
            if (rampStep != 0)
            {
                ramp += rampStep;
                if (ramp >= 1f) { ramp = 1f; rampStep = 0; }
                else if (ramp <= 0f) { Free(ref v); return; }
            }
            output[f] += s * gain * ramp;
            pos += rate;
        }
        v.Position = pos;
        v.Gain = gain;
        v.Ramp = ramp;
        v.RampStep = rampStep;
    }

    static double ClampPitch(float pitch) => float.IsNaN(pitch) ? 1.0 : Math.Clamp(pitch, 0.01f, 8f);

    int FreeSlot()
    {
        int oldest = -1, oldestLoop = 0;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Id == 0) return i;
            if (!voices[i].Loop && (oldest < 0 || voices[i].Order < voices[oldest].Order)) oldest = i;
            if (voices[i].Order < voices[oldestLoop].Order) oldestLoop = i;
        }
        return oldest >= 0 ? oldest : oldestLoop;
    }

    int IndexOf(int id)
    {
        if (id == 0) return -1;
        int i = id & (MaxVoices - 1);
        return voices[i].Id == id ? i : -1;
    }
}
