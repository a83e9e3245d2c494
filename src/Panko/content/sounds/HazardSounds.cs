using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>The hazards: a chainsaw's running engine, the chain biting, a bear trap snapping shut, spikes going in.</summary>
static class HazardSounds
{
    const float Loud = HeroSounds.ActionLoudness, MaxPeak = HeroSounds.MaxPeak;

    public static IEnumerable<(string name, Func<AudioClip> recipe)> All()
    {
        yield return ("motorovka01", Engine);
        yield return ("pila_iskra", Bite);
        yield return ("pasca_cvak", Snap);
        yield return ("bodnutie01", Stab);
    }

    // a two-stroke engine at idle-to-mid revs: a buzzy saw wave at 48 Hz, each firing a burst of exhaust noise,
    // a whining chain above it; a whole number of firings so the loop joins without a click
    static AudioClip Engine()
    {
        const int sr = AudioClip.DefaultSampleRate;
        const float fire = 24f, hum = 48f;
        int firings = 24;
        var b = new PcmBuffer((int)(sr * firings / fire), true, sr);
        var noise = new NoiseSource(501);
        var lp = OnePoleFilter.LowPass(900);
        var hp = OnePoleFilter.HighPass(60);
        var whineLp = OnePoleFilter.LowPass(2600);
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            float phase = (float)(t * fire % 1.0);
            float pop = MathF.Exp(-phase * 9f);
            float saw = 2f * (float)(t * hum % 1.0) - 1f;
            float saw2 = 2f * (float)(t * hum * 2.01 % 1.0) - 1f;
            float exhaust = lp.Process(noise.Next()) * pop;
            float whine = whineLp.Process(2f * (float)(t * 612 % 1.0) - 1f) * 0.08f;
            b.Samples[i] = hp.Process(saw * (0.35f + 0.5f * pop) * 0.5f + saw2 * 0.12f + exhaust * 1.4f + whine);
        }
        // the loop meets itself at silence: a restart or the seam never clicks
        return b.Saturate(1.8f).RotateToQuietJoin().FadeIn(0.004).FadeOut(0.004).NormalizeLoudness(Loud - 8, MaxPeak).ToClip("motorovka01");
    }

    // the chain biting into something: a grinding screech that wavers, over a rough band of noise; loops
    static AudioClip Bite()
    {
        const int sr = AudioClip.DefaultSampleRate;
        var b = new PcmBuffer((int)(sr * 0.75), true, sr);
        var noise = new NoiseSource(733);
        var bp1 = OnePoleFilter.HighPass(1400);
        var bp2 = OnePoleFilter.LowPass(5200);
        int n = b.Length;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            // the pitch wavers with the load, in whole cycles of the loop
            double hz = 1150 + 140 * Math.Sin(2 * Math.PI * t / 0.75 * 4) + 60 * Math.Sin(2 * Math.PI * t / 0.75 * 11);
            phase += hz / sr;
            float tone = 2f * (float)(phase % 1.0) - 1f;
            float grit = bp2.Process(bp1.Process(noise.Next()));
            float chatter = 0.6f + 0.4f * MathF.Abs(MathF.Sin((float)(2 * Math.PI * t * 36)));
            b.Samples[i] = (tone * 0.3f + grit * 0.9f) * chatter;
        }
        return b.Saturate(2.2f).RotateToQuietJoin().FadeIn(0.004).FadeOut(0.004).NormalizeLoudness(Loud - 4, MaxPeak).ToClip("pila_iskra");
    }

    // steel jaws slamming together: a sharp metallic clack with a ringing tail, then the spring's rattle
    static AudioClip Snap()
    {
        var b = new PcmBuffer(0.55);
        Knocks.Slap(b, 0, 0.015f, 1f, 811, 1800, 9000);
        Knocks.Knock(b, 0.002, 2350, 0.09f, 0.6f, 812, 0.08f);
        Knocks.Knock(b, 0.002, 3710, 0.07f, 0.45f, 813, 0.08f);
        Knocks.Knock(b, 0.004, 5200, 0.05f, 0.3f, 814, 0.08f);
        Knocks.Thump(b, 0, 160, 0.05f, 0.6f);
        for (int i = 0; i < 4; i++) Knocks.Knock(b, 0.09 + i * 0.045, 1900 - i * 120, 0.02f, 0.25f / (i + 1), (uint)(820 + i), 0.2f);
        return b.Saturate(1.6f).FadeOut(0.05).NormalizeLoudness(Loud, MaxPeak).ToClip("pasca_cvak");
    }

    // a point driving through: a short tearing thrust, a dull thud and a scrape of the steel
    static AudioClip Stab()
    {
        var b = new PcmBuffer(0.35);
        Knocks.Rip(b, 0, 0.09, 0.5f, 901);
        Knocks.Thump(b, 0.02, 110, 0.07f, 0.8f);
        Knocks.Knock(b, 0.025, 2900, 0.06f, 0.25f, 902, 0.1f);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.005f, 0.12f, 0f, 0.05f), Gain = 0.35f, LowPassHz = 4200, HighPassHz = 1600, Seed = 903 }.Render(b, 0.04, 1, 0.1);
        return b.Saturate(2f).FadeOut(0.04).NormalizeLoudness(Loud - 1, MaxPeak).ToClip("bodnutie01");
    }
}
