using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>
/// The pieces impacts are made of. The low thump alone is felt more than heard and a phone speaker drops
/// it; the knock (a short resonance in the 200 Hz to 2 kHz band) and the slap on top are what carry a
/// hit on a small speaker.
/// </summary>
static class Knocks
{
    /// <summary>A falling sine thump: the weight of the thing.</summary>
    internal static void Thump(PcmBuffer b, double at, double hz, float decay, float gain, float glideFrom = 2f)
        => new Patch { Wave = Waveform.Sine, Envelope = new(0.002f, decay, 0f, decay * 0.4f), Gain = gain, GlideFrom = glideFrom, GlideSeconds = decay * 0.5f }.Render(b, at, hz, decay);

    /// <summary>Noise rung through a resonance at <paramref name="hz"/>: a hollow knock of wood, flesh or floor.</summary>
    internal static void Knock(PcmBuffer b, double at, float hz, float decay, float gain, uint seed, float width = 0.35f)
    {
        var noise = new NoiseSource(seed);
        var r = new Resonator(hz, hz * width, b.SampleRate);
        var r2 = new Resonator(hz * 1.6f, hz * width * 1.4f, b.SampleRate);
        int start = b.IndexOf(at), n = (int)(decay * 4 * b.SampleRate);
        float k = 1f / (decay * b.SampleRate);
        for (int i = 0; i < n; i++)
        {
            float env = MathF.Exp(-i * k) * MathF.Min(1f, i / (0.0008f * b.SampleRate));
            float x = noise.Next() * env;
            b.Add(start + i, (r.Process(x) + 0.5f * r2.Process(x)) * gain * 3f);
        }
    }

    /// <summary>A bright burst of band-limited noise: the slap of the contact itself.</summary>
    internal static void Slap(PcmBuffer b, double at, float decay, float gain, uint seed, float lowHz = 700, float highHz = 3000)
        => new Patch { Wave = Waveform.Noise, Envelope = new(0.0005f, decay, 0f, decay * 0.3f), Gain = gain, HighPassHz = lowHz, LowPassHz = highHz, Seed = seed }.Render(b, at, 1, decay);

    /// <summary>A wet rip: a run of small tearing grains growing denser, over a squelch sweeping down.</summary>
    internal static void Rip(PcmBuffer b, double at, double seconds, float gain, uint seed)
    {
        var rnd = new NoiseSource(seed);
        double t = 0;
        while (t < seconds)
        {
            float u = (float)(t / seconds);
            Knock(b, at + t, rnd.Range(900, 2600), rnd.Range(0.002f, 0.006f), gain * rnd.Range(0.35f, 1f) * (0.5f + 0.5f * MathF.Sin(MathF.PI * u)), (uint)rnd.Range(1, 100000), 0.8f);
            t += rnd.Range(0.004f, 0.018f) * (1.2f - u * 0.8f);
        }
        // the wet part: noise through a resonance that falls as the flesh gives
        var noise = new NoiseSource(seed + 3);
        var r = new Resonator(1400, 500, b.SampleRate);
        int start = b.IndexOf(at), n = (int)(seconds * b.SampleRate);
        for (int i = 0; i < n; i++)
        {
            float u = (float)i / n;
            if ((i & 63) == 0) r.Tune(1400 - 1000 * u, 500 - 250 * u);
            float env = MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.3f));
            b.Add(start + i, r.Process(noise.Next()) * env * gain * 1.5f);
        }
    }
}
