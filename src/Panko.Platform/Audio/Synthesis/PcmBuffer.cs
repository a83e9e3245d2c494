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
        if ((uint)index >= (uint)Samples.Length)
        {
            if (!Wrap) return;
            index = ((index % Samples.Length) + Samples.Length) % Samples.Length;
        }
        Samples[index] += value;
    }

    /// <summary>Mixes <paramref name="source"/> in at <paramref name="seconds"/>.</summary>
    public void Mix(float[] source, double seconds, float gain = 1f)
    {
        int at = IndexOf(seconds), len = Samples.Length, i = 0;
        var dst = Samples;
        while (i < source.Length)
        {
            // one straight run of the destination at a time: to the buffer's end, then wrapped to its start
            int d = at + i;
            if ((uint)d >= (uint)len)
            {
                if (!Wrap) { if (d >= len) return; i = -at; continue; }
                d = ((d % len) + len) % len;
            }
            int run = Math.Min(source.Length - i, len - d);
            for (int k = 0; k < run; k++) dst[d + k] += source[i + k] * gain;
            i += run;
        }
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

    /// <summary>Rounds off the peaks (tanh) after scaling the loudest sample to <paramref name="drive"/>: a
    /// transient keeps its shape but carries more body for its peak, so a short hit is not quieter than a
    /// held sound of the same peak.</summary>
    public PcmBuffer Saturate(float drive)
    {
        float p = Peak();
        if (p <= 0 || drive <= 0) return this;
        float k = drive / p, norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = MathF.Tanh(Samples[i] * k) * norm;
        return this;
    }

    /// <summary>Scales so the loudest 400 ms reads <paramref name="loudnessDb"/> dBFS RMS, unless that would
    /// lift the peak past <paramref name="maxPeak"/>; then the peak decides. Sounds of one kind normalised to
    /// one loudness sit together in the mix whatever their shape.</summary>
    public PcmBuffer NormalizeLoudness(float loudnessDb, float maxPeak)
    {
        float loud = ClipMeasure.LoudestWindowDb(Samples, SampleRate), p = Peak();
        if (p <= 0) return this;
        float k = MathF.Min(MathF.Pow(10, (loudnessDb - loud) / 20), maxPeak / p);
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
        return this;
    }

    /// <summary>For a loop: moves the join to the flattest point of the last
    /// <paramref name="seconds"/> (a few milliseconds before the downbeat), so the seam lands where the
    /// wave barely moves. The loop stays the same circle of samples.</summary>
    public PcmBuffer RotateToQuietJoin(double seconds = 0.006)
    {
        int n = Samples.Length, look = Math.Min(n - 2, IndexOf(seconds));
        int best = 0;
        float bestCost = float.MaxValue;
        for (int k = n - look; k <= n; k++)
        {
            int i = k % n;
            float cost = MathF.Abs(Samples[i] - Samples[(i - 1 + n) % n]);
            if (cost < bestCost) { bestCost = cost; best = i; }
        }
        if (best == 0) return this;
        var b = new PcmBuffer(n, Wrap, SampleRate);
        Array.Copy(Samples, best, b.Samples, 0, n - best);
        Array.Copy(Samples, 0, b.Samples, n - best, best);
        return b;
    }

    /// <summary>Scales so the whole buffer reads <paramref name="rmsDb"/> dBFS RMS, the peak kept under
    /// <paramref name="maxPeak"/>: a music bed is judged by its average level.</summary>
    public PcmBuffer NormalizeRms(float rmsDb, float maxPeak)
    {
        float rms = ClipMeasure.RmsDb(Samples), p = Peak();
        if (p <= 0) return this;
        float k = MathF.Min(MathF.Pow(10, (rmsDb - rms) / 20), maxPeak / p);
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
        return this;
    }

    /// <summary>A copy that ends <paramref name="fadeSeconds"/> after the last sample above −66 dB under its peak, with that
    /// last stretch faded out: a sound ends where its ring-out does, not in silence.</summary>
    public PcmBuffer TrimTail(double fadeSeconds = 0.05)
    {
        int last = Samples.Length - 1;
        float quiet = 0.0005f * Peak();
        while (last > 0 && MathF.Abs(Samples[last]) < quiet) last--;
        int fade = IndexOf(fadeSeconds);
        int end = Math.Min(Samples.Length, last + 1 + fade);
        var b = new PcmBuffer(end, Wrap, SampleRate);
        Array.Copy(Samples, b.Samples, end);
        return b.FadeOut(Math.Min(fadeSeconds * 2, (double)end / SampleRate));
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
