using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>Machinery: an elevator's start, hum and knock at its stopper, and a roller's motor.</summary>
static class MachineSounds
{
    const float HumSeconds = 2f;      // the loops: whole cycles of every partial, so they join without a click
    const float HumHz = 55f;          // the elevator motor's fundamental
    const float MotorHz = 45f;        // the roller's engine firing rate
    const double JoinFade = 0.003;    // s

    public static IEnumerable<(string name, Func<AudioClip> recipe)> All()
    {
        yield return ("elevator_start", elevator_start);
        yield return ("elevator_loop", elevator_loop);
        yield return ("elevator_stop", elevator_stop);
        yield return ("motor01", motor01);
    }

    // a relay clack, then the motor winding up from a growl to its running hum
    static AudioClip elevator_start()
    {
        var b = new PcmBuffer(0.9);
        new Patch { Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.04f), Gain = 0.7f, HighPassHz = 900, LowPassHz = 5000 }.Render(b, 0, 1, 0.04);
        new Patch { Wave = Waveform.Square, Envelope = Envelope.Pluck(0.05f), Gain = 0.3f, LowPassHz = 1800 }.Render(b, 0, 320, 0.05);
        var noise = new NoiseSource(5);
        var lp = OnePoleFilter.LowPass(600);
        double phase = 0;
        int n = b.Length;
        for (int i = b.IndexOf(0.05); i < n; i++)
        {
            float t = (float)i / b.SampleRate;
            float u = MathF.Min(1, (t - 0.05f) / 0.6f);
            double f = HumHz * (0.5 + 0.5 * u);
            phase += 2 * Math.PI * f / b.SampleRate;
            float s = 0.5f * MathF.Sin((float)phase) + 0.25f * MathF.Sin((float)(2 * phase)) + 0.12f * MathF.Sin((float)(3 * phase));
            float rough = lp.Process(noise.Next()) * 0.3f;
            float env = MathF.Min(1, (t - 0.05f) / 0.15f) * (t > 0.75f ? MathF.Max(0, 1 - (t - 0.75f) / 0.15f) : 1);
            b.Add(i, (s + rough) * env * 0.6f);
        }
        return b.FadeOut(0.02).NormalizeLoudness(-20, 0.8f).ToClip("elevator_start");
    }

    // the running hum: the motor's partials and a soft whine, each a whole number of cycles in the loop
    static AudioClip elevator_loop()
    {
        var b = new PcmBuffer(HumSeconds, wrap: true);
        var noise = new NoiseSource(9);
        var lp = OnePoleFilter.LowPass(400);
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / b.SampleRate;
            double w = 2 * Math.PI * t;
            float s = 0.5f * (float)Math.Sin(w * HumHz) + 0.22f * (float)Math.Sin(w * 2 * HumHz) + 0.1f * (float)Math.Sin(w * 3 * HumHz)
                + 0.05f * (float)Math.Sin(w * 660) * (0.7f + 0.3f * (float)Math.Sin(w * 2));
            b.Samples[i] = s + lp.Process(noise.Next()) * 0.25f;
        }
        // a few milliseconds of fade at the join: a source starting or stopping mid-hum does not click
        return b.FadeIn(JoinFade).FadeOut(JoinFade).NormalizeLoudness(-24, 0.7f).ToClip("elevator_loop");
    }

    // a heavy metal knock: a low thud under a short ring
    static AudioClip elevator_stop()
    {
        var b = new PcmBuffer(0.6);
        new Patch { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.25f), Gain = 0.9f, GlideFrom = 1.8f, GlideSeconds = 0.05f }.Render(b, 0, 70, 0.25);
        new Patch { Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.06f), Gain = 0.5f, LowPassHz = 2500, HighPassHz = 200 }.Render(b, 0, 1, 0.06);
        new Patch { Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.5f), Gain = 0.18f, LowPassHz = 4000 }.Render(b, 0.005, 830, 0.5);
        new Patch { Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.35f), Gain = 0.12f, LowPassHz = 4000 }.Render(b, 0.005, 1245, 0.35);
        return b.FadeOut(0.03).NormalizeLoudness(-17, 0.85f).ToClip("elevator_stop");
    }

    // an engine: firing pulses at a steady rate through a low-pass, each pulse a little different
    static AudioClip motor01()
    {
        var b = new PcmBuffer(HumSeconds, wrap: true);
        var noise = new NoiseSource(21);
        var lp = OnePoleFilter.LowPass(900);
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / b.SampleRate;
            double beat = t * MotorHz;
            float frac = (float)(beat - Math.Floor(beat));
            float pulse = MathF.Exp(-frac * 9) * (0.8f + 0.2f * MathF.Sin((float)(Math.Floor(beat) * 1.7)));
            float body = 0.4f * (float)Math.Sin(2 * Math.PI * t * MotorHz) + 0.2f * (float)Math.Sin(2 * Math.PI * t * MotorHz * 2);
            b.Samples[i] = lp.Process(pulse * (0.6f + noise.Next() * 0.4f)) + body * 0.5f;
        }
        return b.FadeIn(JoinFade).FadeOut(JoinFade).NormalizeLoudness(-22, 0.7f).ToClip("motor01");
    }
}
