/*
 * Tracks a low-passed value per sample and, for a high-pass, returns the input minus it; the state
 * sits in the struct, so a copy runs on separately.
 */
namespace Panko.Platform.Audio;

/// <summary>One-pole low-pass or high-pass filter (6 dB per octave); the cutoff can move while it runs.</summary>
public struct OnePoleFilter
{
    readonly bool highPass;
    readonly float rate;
    float a, low;

    OnePoleFilter(bool highPass, float cutoffHz, float sampleRate)
    {
        this.highPass = highPass;
        rate = sampleRate;
        a = 0;
        low = 0;
        SetCutoff(cutoffHz);
    }

    public static OnePoleFilter LowPass(float cutoffHz, float sampleRate = AudioClip.DefaultSampleRate) => new(false, cutoffHz, sampleRate);
    public static OnePoleFilter HighPass(float cutoffHz, float sampleRate = AudioClip.DefaultSampleRate) => new(true, cutoffHz, sampleRate);

    public void SetCutoff(float hz)
    {
        // Keeps the cutoff below half the sample rate, so a stays between 0 and about 0.95.
        hz = Math.Clamp(hz, 1f, rate * 0.49f);
        a = 1f - MathF.Exp(-2f * MathF.PI * hz / rate);
    }

    public float Process(float x)
    {
        // With a = 0.25, a step from 0 to 1 gives 0.25, then 0.4375.
        low += a * (x - low);
        return highPass ? x - low : low;
    }
}
