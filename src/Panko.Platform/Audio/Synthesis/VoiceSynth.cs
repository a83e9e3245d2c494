namespace Panko.Platform.Audio;

/// <summary>
/// A voice: a glottal pulse (a soft-edged sawtooth rich in harmonics) with breath noise, through three
/// vowel formants. Pitch, level, breathiness and the vowel move over the sound's length along contours,
/// so a cry can rise and fall and a scream can swell, crack and fade.
/// </summary>
public sealed class VoiceSynth
{
    /// <summary>Pitch in Hz over the sound (time 0..1).</summary>
    public Contour Pitch { get; init; } = Contour.Flat(150);
    /// <summary>Level 0..1 over the sound.</summary>
    public Contour Level { get; init; } = new((0f, 0f), (0.1f, 1f), (0.8f, 0.8f), (1f, 0f));
    /// <summary>Share 0..1 of breath noise in the source over the sound.</summary>
    public Contour Breath { get; init; } = Contour.Flat(0.15f);
    /// <summary>The vowel over the sound: 0 is <see cref="From"/>, 1 is <see cref="To"/>.</summary>
    public Contour Shape { get; init; } = new((0f, 0f), (1f, 1f));
    public Vowel From { get; init; } = Vowel.A;
    public Vowel To { get; init; } = Vowel.O;
    /// <summary>Formants multiplied by this (a smaller body, higher formants).</summary>
    public float FormantScale { get; init; } = 1f;
    public float VibratoHz { get; init; } = 5.5f;
    public float VibratoCents { get; init; } = 25f;
    /// <summary>Random pitch wander in cents: the unsteadiness of a strained voice.</summary>
    public float JitterCents { get; init; } = 15f;
    public uint Seed { get; init; } = 1;
    /// <summary>Share of the plain source under the formants: the chest tone that carries the pitch.</summary>
    public float Chest { get; init; }

    /// <summary>Adds the voice to <paramref name="buffer"/> from <paramref name="start"/> for
    /// <paramref name="seconds"/>, at <paramref name="gain"/>.</summary>
    public void Render(PcmBuffer buffer, double start, double seconds, float gain = 0.5f)
    {
        int rate = buffer.SampleRate, n = (int)(seconds * rate), at = buffer.IndexOf(start);
        var noise = new NoiseSource(Seed * 2654435761u + 17);
        var f1 = new Resonator(From.F1, 90, rate);
        var f2 = new Resonator(From.F2, 120, rate);
        var f3 = new Resonator(From.F3, 180, rate);
        var breathHp = OnePoleFilter.HighPass(400, rate);
        var tilt = OnePoleFilter.LowPass(3500, rate);
        var chest1 = OnePoleFilter.LowPass(Pitch.At(0) * 1.5f, rate);
        var chest2 = chest1;
        double phase = 0;
        float wander = 0, wanderTarget = 0;
        float vibK = VibratoCents / 1200f * MathF.Log(2), jitK = JitterCents / 1200f * MathF.Log(2);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / n;
            if ((i & 511) == 0)
            {
                var v = Vowel.Lerp(From, To, Shape.At(t));
                f1.Tune(v.F1 * FormantScale, 90 * FormantScale);
                f2.Tune(v.F2 * FormantScale, 120 * FormantScale);
                f3.Tune(v.F3 * FormantScale, 180 * FormantScale);
                wanderTarget = noise.Next();
            }
            wander += (wanderTarget - wander) * 0.002f;
            float hz = Pitch.At(t) * MathF.Exp(vibK * MathF.Sin(2 * MathF.PI * VibratoHz * i / rate) + jitK * wander);
            phase += hz / rate;
            if (phase >= 1) phase -= Math.Floor(phase);
            // a sawtooth with its reset rounded off a little: bright but not buzzing
            float p = (float)phase;
            float pulse = p < 0.9f ? 2 * p / 0.9f - 1 : 1 - 2 * (p - 0.9f) / 0.1f;
            float breath = Breath.At(t);
            float src = tilt.Process(pulse * (1 - breath) + breathHp.Process(noise.Next()) * breath * 1.5f);
            float s = f1.Process(src) * 1.0f + f2.Process(src) * 0.7f + f3.Process(src) * 0.35f;
            if (Chest > 0) s = s * (1 - Chest) + chest2.Process(chest1.Process(pulse)) * Chest * 2f;
            buffer.Add(at + i, s * Level.At(t) * gain);
        }
    }
}
