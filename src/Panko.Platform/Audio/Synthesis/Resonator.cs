namespace Panko.Platform.Audio;

/// <summary>
/// A two-pole band-pass resonance (constant peak gain 1), the building block of vowel formants and of
/// body knocks; centre and bandwidth can move while it runs.
/// </summary>
public struct Resonator
{
    readonly float rate;
    float b0, a1, a2, x1, x2, y1, y2;

    public Resonator(float centreHz, float bandwidthHz, float sampleRate = AudioClip.DefaultSampleRate)
    {
        rate = sampleRate;
        b0 = a1 = a2 = x1 = x2 = y1 = y2 = 0;
        Tune(centreHz, bandwidthHz);
    }

    public void Tune(float centreHz, float bandwidthHz)
    {
        centreHz = Math.Clamp(centreHz, 10f, rate * 0.45f);
        float w = 2 * MathF.PI * centreHz / rate;
        float q = centreHz / Math.Max(1f, bandwidthHz);
        float alpha = MathF.Sin(w) / (2 * q);
        float a0 = 1 + alpha;
        b0 = alpha / a0;
        a1 = -2 * MathF.Cos(w) / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = b0 * (x - x2) - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
