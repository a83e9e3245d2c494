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

    /// <summary>One note on its own, from its start to its end; <paramref name="take"/> picks the noise, so
    /// the same take is the same samples whoever renders it, in any order.</summary>
    public float[] RenderNote(double hz, double held, float velocity, int sampleRate, uint take)
    {
        var samples = new float[Math.Max(1, (int)Math.Ceiling(Envelope.Length(held) * sampleRate))];
        RenderInto(samples, sampleRate, hz, held, velocity, take);
        return samples;
    }

    /// <summary>Adds a note of <paramref name="hz"/> starting at <paramref name="start"/> seconds, held for
    /// <paramref name="held"/> seconds, then released.</summary>
    public void Render(PcmBuffer buffer, double start, double hz, double held, float velocity = 1f)
    {
        var env = Envelope;
        int rate = buffer.SampleRate;
        int n = (int)Math.Ceiling(env.Length(held) * rate);
        if (n <= 0) return;
        var outp = new float[n];
        RenderInto(outp, rate, hz, held, velocity, (uint)notes++);
        buffer.Mix(outp, start);
    }

    // the per-sample loop works on locals only, with the oscillator, envelope and filters written out:
    // music renders every note through here, and a minute-long loop has thousands
    void RenderInto(float[] outp, int rate, double hz, double held, float velocity, uint take)
    {
        uint noise = Seed * 2654435761u + take * 40503u;
        if (noise == 0) noise = 0x9E3779B9u;
        var env = Envelope;
        float attack = env.Attack, decay = env.Decay, sustain = env.Sustain, release = env.Release;
        double dt = 1.0 / rate;
        int n = outp.Length;
        int heldEnd = (int)Math.Min(n, Math.Ceiling(held * rate));
        float heldLevel = env.Level(held - 1e-9, held);

        float cutoff = LowPassHz;
        if (LowPassTrack > 0) cutoff = cutoff > 0 ? MathF.Min(cutoff, (float)(hz * LowPassTrack)) : (float)(hz * LowPassTrack);
        bool useLp = cutoff > 0, useHp = HighPassHz > 0;
        // one-pole coefficients; the low-pass runs twice in series: a naive square or saw is harsh through one
        float aLp = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(useLp ? cutoff : 20000f, 1f, rate * 0.49f) / rate);
        float aHp = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(useHp ? HighPassHz : 1f, 1f, rate * 0.49f) / rate);
        float lp1 = 0, lp2 = 0, hpLow = 0;

        double phase = 0, phase2 = 0;
        double twin = DetuneCents != 0 ? Math.Pow(2, DetuneCents / 1200.0) : 0;
        float gain = Gain * velocity, noiseMix = NoiseMix;
        // the glide falls off by one factor a sample, and the vibrato is an exponent: no power per sample
        double glide = GlideSeconds > 0 ? GlideFrom : 1, glideStep = GlideSeconds > 0 ? Math.Pow(GlideFrom, -dt / GlideSeconds) : 1;
        int glideEnd = GlideSeconds > 0 ? (int)(GlideSeconds * rate) : 0;
        bool vibrato = VibratoCents > 0;
        double vibK = VibratoCents / 1200.0 * Math.Log(2), vibW = 2 * Math.PI * VibratoHz * dt;
        int wave = (int)Wave;
        const int sine = (int)Waveform.Sine, square = (int)Waveform.Square, saw = (int)Waveform.Saw, triangle = (int)Waveform.Triangle;
        for (int i = 0; i < n; i++)
        {
            double f = hz;
            if (i < glideEnd) { f *= glide; glide *= glideStep; }
            if (vibrato) f *= Math.Exp(vibK * Math.Sin(vibW * i));

            float s;
            if (wave == sine) s = MathF.Sin((float)(phase * (2 * Math.PI)));
            else if (wave == square) s = phase < 0.5 ? 1f : -1f;
            else if (wave == saw) s = (float)(2 * phase - 1);
            else if (wave == triangle) s = (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);
            else { noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5; s = (noise >> 8) * (2f / (1 << 24)) - 1f; }
            if (twin != 0)
            {
                float s2;
                if (wave == sine) s2 = MathF.Sin((float)(phase2 * (2 * Math.PI)));
                else if (wave == square) s2 = phase2 < 0.5 ? 1f : -1f;
                else if (wave == saw) s2 = (float)(2 * phase2 - 1);
                else if (wave == triangle) s2 = (float)(phase2 < 0.5 ? 4 * phase2 - 1 : 3 - 4 * phase2);
                else s2 = s;
                s = 0.5f * (s + s2);
            }
            if (noiseMix > 0)
            {
                noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
                s = s * (1 - noiseMix) + ((noise >> 8) * (2f / (1 << 24)) - 1f) * noiseMix;
            }
            if (useLp) { lp1 += aLp * (s - lp1); lp2 += aLp * (lp1 - lp2); s = lp2; }
            if (useHp) { hpLow += aHp * (s - hpLow); s -= hpLow; }

            // the envelope: attack, a quadratic fall to the sustain while held, then a quadratic release
            float level;
            float t = (float)(i * dt);
            if (i < heldEnd)
            {
                if (t < attack) level = t / attack;
                else if (decay <= 0) level = sustain > 0 ? sustain : 1f;
                else if (t - attack < decay) { float k = 1f - (t - attack) / decay; level = sustain + (1f - sustain) * k * k; }
                else level = sustain;
            }
            else
            {
                float r = release <= 0 ? 1f : (float)((i * dt - held) / release);
                level = r >= 1 ? 0f : heldLevel * (1 - r) * (1 - r);
            }
            outp[i] = s * level * gain;

            phase += f * dt;
            if (phase >= 1) phase -= 1;
            phase2 += f * twin * dt;
            if (phase2 >= 1) phase2 -= 1;
        }
    }
}
