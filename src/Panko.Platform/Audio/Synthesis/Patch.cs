namespace Panko.Platform.Audio;

/// <summary>
/// An instrument: an oscillator (plus optional noise and a detuned twin), an envelope, an optional pitch
/// glide into the note, vibrato, a two-pole low-pass and a one-pole high-pass. <see cref="Render"/> writes one note into a buffer.
/// </summary>
public sealed class Patch
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public Envelope Envelope { get; init; } = new(0.005f, 0.2f, 0.6f, 0.1f);
    /// <summary>Overall level of a note at velocity 1.</summary>
    public float Gain { get; init; } = 0.5f;
    /// <summary>0..1: share of noise mixed with the oscillator.</summary>
    public float NoiseMix { get; init; }
    /// <summary>Cents of a second oscillator beside the first (0: none); makes a fuller, chorused tone.</summary>
    public float DetuneCents { get; init; }
    /// <summary>Pitch at the start as a multiple of the note's; glides to 1 over <see cref="GlideSeconds"/>.</summary>
    public float GlideFrom { get; init; } = 1f;
    public float GlideSeconds { get; init; }
    public float VibratoHz { get; init; }
    /// <summary>Vibrato depth in cents.</summary>
    public float VibratoCents { get; init; }
    /// <summary>Low-pass cutoff in Hz (0: open).</summary>
    public float LowPassHz { get; init; }
    /// <summary>High-pass cutoff in Hz (0: none).</summary>
    public float HighPassHz { get; init; }
    /// <summary>Low-pass cutoff as a multiple of the note frequency (0: fixed cutoff only); brighter high notes.</summary>
    public float LowPassTrack { get; init; }
    /// <summary>Seed of the noise; each note offsets it so hits differ slightly.</summary>
    public uint Seed { get; init; } = 1;

    int notes;

    /// <summary>True when the patch draws noise, so two renders of one note differ.</summary>
    public bool Noisy => Wave == Waveform.Noise || NoiseMix > 0;

    /// <summary>One note on its own, from its start to its end.</summary>
    public float[] RenderNote(double hz, double held, float velocity = 1f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var b = new PcmBuffer((int)Math.Ceiling(Envelope.Length(held) * sampleRate) + 1, false, sampleRate);
        Render(b, 0, hz, held, velocity);
        return b.Samples;
    }

    /// <summary>Adds a note of <paramref name="hz"/> starting at <paramref name="start"/> seconds, held for
    /// <paramref name="held"/> seconds, then released.</summary>
    public void Render(PcmBuffer buffer, double start, double hz, double held, float velocity = 1f)
    {
        var noise = new NoiseSource(Seed * 2654435761u + (uint)notes++ * 40503u);
        var env = Envelope;
        double length = env.Length(held);
        int n = (int)Math.Ceiling(length * buffer.SampleRate);
        int at = buffer.IndexOf(start);
        double dt = 1.0 / buffer.SampleRate;

        float cutoff = LowPassHz;
        if (LowPassTrack > 0) cutoff = cutoff > 0 ? MathF.Min(cutoff, (float)(hz * LowPassTrack)) : (float)(hz * LowPassTrack);
        var lp = OnePoleFilter.LowPass(cutoff > 0 ? cutoff : 20000f, buffer.SampleRate);
        var lp2 = lp; // a second pole in series: the naive square and saw would sound harsh through one
        var hp = OnePoleFilter.HighPass(HighPassHz > 0 ? HighPassHz : 1f, buffer.SampleRate);
        bool useLp = cutoff > 0, useHp = HighPassHz > 0;

        double phase = 0, phase2 = 0;
        double twin = DetuneCents != 0 ? Math.Pow(2, DetuneCents / 1200.0) : 0;
        float gain = Gain * velocity;
        // the glide falls off by one factor a sample, and the vibrato is an exponent: no power per sample
        double glide = GlideSeconds > 0 ? GlideFrom : 1, glideStep = GlideSeconds > 0 ? Math.Pow(GlideFrom, -dt / GlideSeconds) : 1;
        int glideEnd = GlideSeconds > 0 ? (int)(GlideSeconds * buffer.SampleRate) : 0;
        double vibK = VibratoCents / 1200.0 * Math.Log(2), vibW = 2 * Math.PI * VibratoHz * dt;
        for (int i = 0; i < n; i++)
        {
            double t = i * dt;
            double f = hz;
            if (i < glideEnd) { f *= glide; glide *= glideStep; }
            if (VibratoCents > 0) f *= Math.Exp(vibK * Math.Sin(vibW * i));
            float s = Oscillator.Sample(Wave, phase, ref noise);
            if (twin != 0) s = 0.5f * (s + Oscillator.Sample(Wave, phase2, ref noise));
            if (NoiseMix > 0) s = s * (1 - NoiseMix) + noise.Next() * NoiseMix;
            if (useLp) s = lp2.Process(lp.Process(s));
            if (useHp) s = hp.Process(s);
            buffer.Add(at + i, s * env.Level(t, held) * gain);
            phase += f * dt;
            if (phase >= 1) phase -= 1;
            phase2 += f * twin * dt;
            if (phase2 >= 1) phase2 -= 1;
        }
    }
}
