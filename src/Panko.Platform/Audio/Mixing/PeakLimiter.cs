namespace Panko.Platform.Audio;

/// <summary>
/// The master bus limiter: a fixed headroom cut, then a look-ahead peak limiter that never lets a sample
/// past <see cref="Ceiling"/>. The gain starts to fall a window ahead of a peak and comes back slowly, so
/// a loud moment dips the mix instead of distorting it. Delays the signal by one window.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>The cut every sample gets before limiting (−6 dB): room for a pile-up of loud effects.</summary>
    public const float Headroom = 0.5f;
    /// <summary>Highest level any output sample reaches: about −1.4 dBFS.</summary>
    public const float Ceiling = 0.85f;
    /// <summary>Look-ahead in frames (1.5 ms at 44.1 kHz).</summary>
    public const int Window = 64;

    readonly float[] delay = new float[Window];
    // gain each of the last Window + 1 samples asks for: the sample leaving the delay and the Window after it
    readonly float[] need = new float[Window + 1];
    readonly float[] held = new float[Window];  // released gain of the last Window frames, for the average
    readonly float release;
    float released = 1f;
    double heldSum = Window;
    int at, needAt;

    public PeakLimiter(int sampleRate = AudioClip.DefaultSampleRate, float releaseSeconds = 0.08f)
    {
        release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
        Array.Fill(need, 1f);
        Array.Fill(held, 1f);
    }

    /// <summary>Limits <paramref name="buffer"/> in place (delayed by <see cref="Window"/> frames).</summary>
    public void Process(Span<float> buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = buffer[i] * Headroom;
            float a = MathF.Abs(x);
            need[needAt] = a > Ceiling ? Ceiling / a : 1f;
            needAt = needAt == Window ? 0 : needAt + 1;
            // the lowest gain any sample in the window asks for, and a slow climb back after it
            float low = 1f;
            for (int k = 0; k <= Window; k++) low = MathF.Min(low, need[k]);
            released = MathF.Min(low, released + (1f - released) * release);
            // averaging the last window of gains smooths the fall; every gain in it is at most what the
            // oldest sample needs, so the sample leaving the delay gets no more than its own limit
            heldSum += released - held[at];
            held[at] = released;
            float y = delay[at];
            delay[at] = x;
            at = at + 1 == Window ? 0 : at + 1;
            if (at == 0)
            {
                // start each round from an exact sum, so rounding never builds up over a long session
                heldSum = 0;
                foreach (var h in held) heldSum += h;
            }
            buffer[i] = y * MathF.Min(1f, (float)(heldSum / Window));
        }
    }
}
