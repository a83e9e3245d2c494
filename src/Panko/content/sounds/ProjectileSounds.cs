using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>The launchers and what they fire: an arrow's hiss, a blowgun's puff, a cannon's boom, the minigun's
/// running rattle, a rocket's motor and its bang.</summary>
static class ProjectileSounds
{
    const float Loud = HeroSounds.ActionLoudness, MaxPeak = HeroSounds.MaxPeak;

    /// <summary>The clips the hero's own sound player carries for what is fired at it.</summary>
    public static readonly string[] HeroNames = { "arrow01" };

    public static IEnumerable<(string name, Func<AudioClip> recipe)> All()
    {
        yield return ("arrow01", Arrow);
        yield return ("fuk01", Puff);
        yield return ("delo_vystrel", Boom);
        yield return ("minigun_loop", Minigun);
        yield return ("raketa_motor", Motor);
        yield return ("raketa_vybuch", Bang);
    }

    // an arrow cutting the air past the ear: a band of noise that rises and falls, with a faint whistle
    static AudioClip Arrow()
    {
        const int sr = AudioClip.DefaultSampleRate;
        var b = new PcmBuffer(0.45);
        var noise = new NoiseSource(1201);
        var hp = OnePoleFilter.HighPass(1800);
        var lp = OnePoleFilter.LowPass(6500);
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            float env = MathF.Sin(MathF.PI * MathF.Min(1, (float)(t / 0.45)));
            env *= env;
            float whistle = MathF.Sin((float)(2 * Math.PI * (2300 - 900 * t) * t)) * 0.12f;
            b.Samples[i] = (lp.Process(hp.Process(noise.Next())) + whistle) * env;
        }
        return b.FadeOut(0.02).NormalizeLoudness(Loud - 6, MaxPeak).ToClip("arrow01");
    }

    // a breath through a tube: a soft pop and a short rush of air
    static AudioClip Puff()
    {
        var b = new PcmBuffer(0.3);
        Knocks.Thump(b, 0, 180, 0.03f, 0.5f);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.004f, 0.12f, 0f, 0.05f), Gain = 0.5f, LowPassHz = 2600, HighPassHz = 500, Seed = 1211 }.Render(b, 0.005, 1, 0.08);
        return b.FadeIn(0.002).FadeOut(0.03).NormalizeLoudness(Loud - 4, MaxPeak).ToClip("fuk01");
    }

    // a cannon: a deep falling thud under a crack of noise, then the rumble rolling away
    static AudioClip Boom()
    {
        var b = new PcmBuffer(1.1);
        Knocks.Thump(b, 0, 70, 0.35f, 1f, 2.5f);
        Knocks.Slap(b, 0, 0.03f, 0.8f, 1221, 300, 4000);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.01f, 0.7f, 0f, 0.2f), Gain = 0.6f, LowPassHz = 500, Seed = 1222 }.Render(b, 0.01, 1, 0.5);
        return b.FadeIn(0.002).Saturate(1.8f).FadeOut(0.1).NormalizeLoudness(Loud, MaxPeak).ToClip("delo_vystrel");
    }

    // the minigun firing: a crack every 0.05 s over the whine of the turning barrels; a whole number of
    // shots so the loop joins cleanly
    static AudioClip Minigun()
    {
        const int sr = AudioClip.DefaultSampleRate;
        const int shots = 12;
        const double gap = 0.05;
        var b = new PcmBuffer((int)(sr * shots * gap), true, sr);
        for (int s = 0; s < shots; s++)
        {
            Knocks.Slap(b, s * gap, 0.012f, 0.9f, (uint)(1230 + s), 600, 5000);
            Knocks.Thump(b, s * gap, 120, 0.02f, 0.5f);
        }
        var whineLp = OnePoleFilter.LowPass(3000);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / sr;
            b.Samples[i] += whineLp.Process(2f * (float)(t * 880 % 1.0) - 1f) * 0.05f;
        }
        return b.Saturate(2f).RotateToQuietJoin().FadeIn(0.004).FadeOut(0.004).NormalizeLoudness(Loud - 5, MaxPeak).ToClip("minigun_loop");
    }

    // a rocket's motor: a roaring hiss with a low flutter; loops
    static AudioClip Motor()
    {
        const int sr = AudioClip.DefaultSampleRate;
        var b = new PcmBuffer((int)(sr * 0.8), true, sr);
        var noise = new NoiseSource(1241);
        var lp = OnePoleFilter.LowPass(1800);
        var hp = OnePoleFilter.HighPass(120);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / sr;
            float flutter = 0.75f + 0.25f * MathF.Sin((float)(2 * Math.PI * 30 * t));
            b.Samples[i] = hp.Process(lp.Process(noise.Next())) * flutter;
        }
        return b.RotateToQuietJoin().FadeIn(0.004).FadeOut(0.004).NormalizeLoudness(Loud - 8, MaxPeak).ToClip("raketa_motor");
    }

    // a rocket bursting: a sharp crack, a heavy thump and a long fizzing tail
    static AudioClip Bang()
    {
        var b = new PcmBuffer(1.3);
        Knocks.Slap(b, 0, 0.05f, 1f, 1251, 200, 6000);
        Knocks.Thump(b, 0, 55, 0.5f, 1f, 3f);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.005f, 0.9f, 0f, 0.3f), Gain = 0.7f, LowPassHz = 900, Seed = 1252 }.Render(b, 0, 1, 0.7);
        return b.FadeIn(0.002).Saturate(2.2f).FadeOut(0.15).NormalizeLoudness(Loud, MaxPeak).ToClip("raketa_vybuch");
    }
}
