using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>Water and air: a body slapping into water, and a fan's steady whoosh with its motor's hum.</summary>
static class WaterSounds
{
    const float Loud = HeroSounds.ActionLoudness, MaxPeak = HeroSounds.MaxPeak;

    public const string Splash = "voda_splech", Fan = "ventilator_loop";

    public static IEnumerable<(string name, Func<AudioClip> recipe)> All()
    {
        yield return (Splash, SplashClip);
        yield return (Fan, FanClip);
    }

    // the slap of the surface, then the spray falling back: a low thump and a burst of bright noise that
    // darkens as it dies, with a few droplets ticking after it
    static AudioClip SplashClip()
    {
        const int sr = AudioClip.DefaultSampleRate;
        var b = new PcmBuffer((int)(sr * 0.9), true, sr);
        Knocks.Thump(b, 0, 90, 0.08f, 0.9f);
        var noise = new NoiseSource(1201);
        var bright = OnePoleFilter.LowPass(3800);
        var dark = OnePoleFilter.LowPass(650);
        var hp = OnePoleFilter.HighPass(300);
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / sr;
            float env = MathF.Min(1, t / 0.01f) * MathF.Exp(-t * 5.5f);
            // the spray closes up as it falls back
            float w = MathF.Exp(-t * 4), x = noise.Next();
            float spray = bright.Process(x) * w + dark.Process(x) * (1 - w) * 1.6f;
            float gurgle = 0.7f + 0.3f * MathF.Sin(2 * MathF.PI * t * (38 - 20 * t));
            b.Samples[i] += hp.Process(spray) * env * gurgle;
        }
        for (int i = 0; i < 6; i++) Knocks.Knock(b, 0.18 + i * 0.085, 1700 + 260 * (i % 3), 0.02f, 0.18f / (1 + i * 0.5f), (uint)(1210 + i), 0.3f);
        return b.Saturate(1.4f).FadeOut(0.08).NormalizeLoudness(Loud - 1, MaxPeak).ToClip(Splash);
    }

    // moving air over a motor: broad noise swelling with each blade's pass, and the hum under it; a whole
    // number of blade passes so the loop joins without a seam
    static AudioClip FanClip()
    {
        const int sr = AudioClip.DefaultSampleRate;
        const float pass = 14f, hum = 112f;
        var b = new PcmBuffer((int)(sr * 28 / pass), true, sr);
        var noise = new NoiseSource(1301);
        var lp = OnePoleFilter.LowPass(1500);
        var hp = OnePoleFilter.HighPass(120);
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            float beat = 0.75f + 0.25f * MathF.Sin((float)(2 * Math.PI * t * pass));
            float air = hp.Process(lp.Process(noise.Next())) * beat;
            float motor = MathF.Sin((float)(2 * Math.PI * t * hum)) * 0.12f + MathF.Sin((float)(2 * Math.PI * t * hum * 2)) * 0.05f;
            b.Samples[i] = air * 1.2f + motor;
        }
        return b.RotateToQuietJoin().FadeIn(0.004).FadeOut(0.004).NormalizeLoudness(Loud - 9, MaxPeak).ToClip(Fan);
    }
}
