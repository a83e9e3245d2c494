namespace Panko.Platform;

/// <summary>
/// A sound held in memory: mono PCM at a sample rate, with a name to find it by. A clip made from samples
/// keeps them as given (floats in −1..1); one made from a synthesiser runs it when first needed (the first
/// play, or anything asking its length) and keeps the result as 16-bit samples, half the memory of floats
/// and past what anyone hears.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The rate every synthesised clip and the output use.</summary>
    public const int DefaultSampleRate = 44100;

    readonly Func<AudioClip> synthesise;
    readonly object sync = new();
    float[] floats;
    short[] pcm;
    int sampleRate;
    float[] decoded;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        floats = samples;
        this.sampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="synthesise"/> makes on first need (the clip it returns
    /// gives them and their rate, and is then dropped).</summary>
    public AudioClip(string name, Func<AudioClip> synthesise)
    {
        ArgumentNullException.ThrowIfNull(synthesise);
        Name = name;
        this.synthesise = synthesise;
    }

    public string Name { get; }
    /// <summary>The samples as floats; shared with the mixer, so treat as read-only once playing. A
    /// synthesised clip decodes its 16-bit samples into this array on first call (for tools and tests: the
    /// game plays from the 16-bit ones).</summary>
    public float[] Samples
    {
        get
        {
            Ready();
            if (floats != null) return floats;
            lock (sync) return decoded ??= Decode(pcm);
        }
    }
    public int SampleRate { get { Ready(); return sampleRate; } }
    public int SampleCount { get { Ready(); return floats?.Length ?? pcm.Length; } }
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)SampleCount / SampleRate;
    /// <summary>Whether the samples are made (always for a clip made from samples).</summary>
    public bool IsReady => Volatile.Read(ref floats) != null || Volatile.Read(ref pcm) != null;

    /// <summary>Makes the samples now if they are not made yet; a thread asking while another makes them
    /// waits for that one.</summary>
    public void Ready()
    {
        if (IsReady) return;
        lock (sync)
        {
            if (IsReady) return;
            var made = synthesise() ?? throw new InvalidOperationException($"clip '{Name}' synthesised nothing");
            sampleRate = made.SampleRate;
            Volatile.Write(ref pcm, Encode(made.floats ?? made.Samples));
        }
    }

    /// <summary>For the mixer: the float samples, or null and the 16-bit ones.</summary>
    internal float[] FloatData { get { Ready(); return floats; } }
    internal short[] PcmData { get { Ready(); return pcm; } }

    /// <summary>Rounds to the nearest 16-bit step, clamped to the range.</summary>
    public static short[] Encode(ReadOnlySpan<float> samples)
    {
        var o = new short[samples.Length];
        for (int i = 0; i < o.Length; i++) o[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return o;
    }

    static float[] Decode(short[] pcm)
    {
        var o = new float[pcm.Length];
        for (int i = 0; i < o.Length; i++) o[i] = pcm[i] * PcmScale;
        return o;
    }

    /// <summary>One 16-bit step as a float sample.</summary>
    internal const float PcmScale = 1f / short.MaxValue;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
