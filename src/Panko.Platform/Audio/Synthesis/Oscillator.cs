/*
 * Computes one sample from the phase alone, or draws it from the caller's noise state, which
 * advances only then.
 */
namespace Panko.Platform.Audio;

/// <summary>Waveforms as functions of phase in cycles (0..1 per period).</summary>
public static class Oscillator
{
    public static float Sample(Waveform wave, double phase, ref NoiseSource noise)
    {
        // Floor also wraps negative phases: -0.25 becomes 0.75.
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin((float)(p * 2 * Math.PI)),
            Waveform.Square => p < 0.5 ? 1f : -1f,
            Waveform.Saw => (float)(2 * p - 1),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            _ => noise.Next(),
        };
    }
}
