using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>Short effects: the whoosh, applause, the star impact and the coin.</summary>
static class EffectSounds
{
    const float WhooshSeconds = 0.5f;
    const float ApplauseSeconds = 3.2f;
    const int Claps = 260;

    // air rushing past: noise whose low-pass opens and closes again
    internal static AudioClip svih3()
    {
        var b = new PcmBuffer(WhooshSeconds);
        var noise = new NoiseSource(33);
        var lp1 = OnePoleFilter.LowPass(300);
        var lp2 = OnePoleFilter.LowPass(300);
        var hp = OnePoleFilter.HighPass(180);
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / n;
            // rises for the first 40%, then falls away more slowly
            float shape = t < 0.4f ? t / 0.4f : 1f - (t - 0.4f) / 0.6f;
            float cutoff = 250f + 3200f * shape * shape;
            lp1.SetCutoff(cutoff);
            lp2.SetCutoff(cutoff * 1.3f);
            float s = hp.Process(lp2.Process(lp1.Process(noise.Next())));
            b.Samples[i] = s * MathF.Pow(shape, 1.5f);
        }
        return b.FadeOut(0.02).NormalizeLoudness(-17, 0.8f).ToClip("svih3");
    }

    // a crowd clapping: many short band-limited noise bursts at random times, swelling then thinning out
    internal static AudioClip potlesk1()
    {
        var b = new PcmBuffer(ApplauseSeconds);
        var rnd = new NoiseSource(7);
        for (int k = 0; k < Claps; k++)
        {
            // more claps early, fewer as it dies away
            float u = rnd.Next01();
            double at = 0.02 + (ApplauseSeconds - 0.35) * u * u * (0.6 + 0.4 * u);
            float fade = 1f - (float)(at / ApplauseSeconds);
            var clap = new Patch
            {
                Wave = Waveform.Noise,
                Envelope = new(0.0008f, rnd.Range(0.008f, 0.022f), 0f, 0.004f),
                Gain = rnd.Range(0.35f, 1f) * (0.3f + 0.7f * fade),
                HighPassHz = rnd.Range(700, 1400),
                LowPassHz = rnd.Range(2500, 5500),
                Seed = (uint)k + 100,
            };
            clap.Render(b, at, 1, 0.03);
        }
        // the room behind the claps
        var bed = new Patch { Wave = Waveform.Noise, Envelope = new(0.25f, 0f, 1f, 1.2f), Gain = 0.08f, LowPassHz = 2500, HighPassHz = 400 };
        bed.Render(b, 0, 1, ApplauseSeconds - 1.3);
        return b.FadeIn(0.01).FadeOut(0.3).NormalizeLoudness(-18, 0.8f).ToClip("potlesk1");
    }

    // a soft, round pluck with a small thump: pleasant at pitch 0.75 to 1.25
    internal static AudioClip hit01()
    {
        var b = new PcmBuffer(0.5);
        new Patch { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.42f), Gain = 0.8f }.Render(b, 0, 587.33, 0.42);
        new Patch { Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.12f), Gain = 0.25f, LowPassHz = 3000 }.Render(b, 0, 1174.66, 0.12);
        new Patch { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.08f), Gain = 0.6f, GlideFrom = 2f, GlideSeconds = 0.03f }.Render(b, 0, 110, 0.08);
        return b.FadeOut(0.02).NormalizeLoudness(-16, 0.8f).ToClip("hit01");
    }

    // the classic two-note blip
    internal static AudioClip coin()
    {
        var b = new PcmBuffer(0.4);
        var blip = new Patch { Wave = Waveform.Square, Envelope = new(0.002f, 0.3f, 0.25f, 0.03f), Gain = 0.4f, LowPassHz = 5000 };
        blip.Render(b, 0, Pitch.Hz("B5"), 0.065);
        var ring = new Patch { Wave = Waveform.Square, Envelope = new(0.002f, 0.3f, 0f, 0.02f), Gain = 0.4f, LowPassHz = 5000 };
        ring.Render(b, 0.07, Pitch.Hz("E6"), 0.3);
        return b.FadeOut(0.02).NormalizeLoudness(-16, 0.8f).ToClip("coin");
    }
}
