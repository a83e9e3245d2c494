namespace Panko.Platform.Audio;

/// <summary>
/// A mono float buffer being composed. Writes past the end either grow nothing (and are dropped) or, for a
/// loop, wrap to the start, so a note ringing over the seam continues seamlessly into the first bar.
/// </summary>
public sealed class PcmBuffer
{
    public PcmBuffer(double seconds, bool wrap = false, int sampleRate = AudioClip.DefaultSampleRate)
        : this((int)Math.Round(seconds * sampleRate), wrap, sampleRate) { }

    public PcmBuffer(int samples, bool wrap, int sampleRate)
    {
        Samples = new float[Math.Max(1, samples)];
        Wrap = wrap;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public bool Wrap { get; }
    public int Length => Samples.Length;
    public double Seconds => (double)Samples.Length / SampleRate;

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, float value)
    {
        if (Wrap) index = ((index % Samples.Length) + Samples.Length) % Samples.Length;
        else if ((uint)index >= (uint)Samples.Length) return;
        Samples[index] += value;
    }

    /// <summary>Mixes <paramref name="source"/> in at <paramref name="seconds"/>.</summary>
    public void Mix(float[] source, double seconds, float gain = 1f)
    {
        int at = IndexOf(seconds);
        for (int i = 0; i < source.Length; i++) Add(at + i, source[i] * gain);
    }

    public void Mix(PcmBuffer source, double seconds, float gain = 1f) => Mix(source.Samples, seconds, gain);

    public float Peak()
    {
        float p = 0;
        foreach (var s in Samples) p = MathF.Max(p, MathF.Abs(s));
        return p;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/> (nothing happens to silence).</summary>
    public PcmBuffer Normalize(float peak)
    {
        float p = Peak();
        if (p <= 0) return this;
        float k = peak / p;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
        return this;
    }

    /// <summary>Ramps the last <paramref name="seconds"/> down to silence.</summary>
    public PcmBuffer FadeOut(double seconds)
    {
        int n = Math.Min(Samples.Length, IndexOf(seconds));
        for (int i = 0; i < n; i++) Samples[Samples.Length - 1 - i] *= (float)i / n;
        return this;
    }

    /// <summary>Ramps the first <paramref name="seconds"/> up from silence.</summary>
    public PcmBuffer FadeIn(double seconds)
    {
        int n = Math.Min(Samples.Length, IndexOf(seconds));
        for (int i = 0; i < n; i++) Samples[i] *= (float)i / n;
        return this;
    }

    public PcmBuffer Filter(OnePoleFilter filter)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] = filter.Process(Samples[i]);
        return this;
    }

    public AudioClip ToClip(string name) => new(name, Samples, SampleRate);
}
