namespace Panko.Platform;

/// <summary>A sound held in memory: mono float PCM in −1..1 at a sample rate, with a name to find it by.</summary>
public sealed class AudioClip
{
    /// <summary>The rate every synthesised clip and the output use.</summary>
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    /// <summary>The samples; shared with the mixer, so treat as read-only once playing.</summary>
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int SampleCount => Samples.Length;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
