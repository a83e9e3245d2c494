namespace Panko.Platform.Audio;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level 0..1). A note held for h seconds sounds
/// for h + Release; with Sustain 0 it is a plain percussive hit that dies after Attack + Decay.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);
    public static Envelope Pad(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Level at <paramref name="t"/> seconds after the start of a note held for <paramref name="held"/>.</summary>
    public float Level(double t, double held)
    {
        if (t < 0) return 0f;
        if (t < held) return Hold(t);
        if (Release <= 0) return 0f;
        double r = (t - held) / Release;
        return r >= 1 ? 0f : Hold(held) * (float)(1 - r) * (float)(1 - r);
    }

    /// <summary>Seconds until a note held for <paramref name="held"/> falls silent.</summary>
    public double Length(double held) => Sustain > 0 ? held + Release : Math.Min(held, Attack + Decay) + Release;

    float Hold(double t)
    {
        if (t < Attack) return (float)(t / Attack);
        t -= Attack;
        if (Decay <= 0) return Sustain > 0 ? Sustain : 1f;
        if (t < Decay)
        {
            // exponential-looking fall: quick at first, like a struck string
            float k = 1f - (float)(t / Decay);
            return Sustain + (1f - Sustain) * k * k;
        }
        return Sustain;
    }
}
