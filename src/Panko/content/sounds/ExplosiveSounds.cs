using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>What blows up and breaks: two booms of a barrel or a mine going off, two kinds of glass breaking, the
/// pop of a balloon bursting.</summary>
static class ExplosiveSounds
{
    const float Loud = HeroSounds.ActionLoudness, MaxPeak = HeroSounds.MaxPeak;

    public const string Boom1 = "vybuch01", Boom2 = "vybuch02", Glass1 = "sklo01", Glass2 = "sklo02", Pop = "prask01";
    public static string[] Booms => new[] { Boom1, Boom2 };
    public static string[] Glass => new[] { Glass1, Glass2 };

    public static IEnumerable<(string name, Func<AudioClip> recipe)> All()
    {
        yield return (Boom1, () => Boom(Boom1, 40, 1101));
        yield return (Boom2, () => Boom(Boom2, 52, 1201));
        yield return (Glass1, () => Shatter(Glass1, 1301, 1.0f));
        yield return (Glass2, () => Shatter(Glass2, 1401, 1.25f));
        yield return (Pop, BalloonPop);
    }

    // a deep thump that drops in pitch under a cracking blast, then the roar of the fireball and debris falling
    static AudioClip Boom(string name, double hz, uint seed)
    {
        var b = new PcmBuffer(1.4);
        Knocks.Thump(b, 0, hz, 0.5f, 0.5f, 3f);
        Knocks.Slap(b, 0, 0.06f, 1f, seed, 300, 5000);
        Knocks.Knock(b, 0.003, 190, 0.15f, 0.7f, seed + 1, 0.7f);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.005f, 0.9f, 0f, 0.2f), Gain = 0.6f, LowPassHz = 1400, HighPassHz = 60, Seed = seed + 2 }.Render(b, 0, 1, 1.1);
        // bits landing round about
        for (int i = 0; i < 5; i++) Knocks.Knock(b, 0.35 + i * 0.13, 900 + 230 * (i % 3), 0.03f, 0.12f, seed + 10 + (uint)i, 0.3f);
        return b.Saturate(2.4f).FadeOut(0.25).NormalizeLoudness(Loud + 1, MaxPeak).ToClip(name);
    }

    // a crack, then a shower of bright glassy tinkles thinning out
    static AudioClip Shatter(string name, uint seed, float pitch)
    {
        var b = new PcmBuffer(0.9);
        Knocks.Slap(b, 0, 0.03f, 0.9f, seed, 2500, 9000);
        Knocks.Knock(b, 0.001, 3200 * pitch, 0.05f, 0.5f, seed + 1, 0.06f);
        var rnd = new Random((int)seed);
        for (int i = 0; i < 16; i++)
        {
            double at = 0.02 + 0.55 * Math.Pow(rnd.NextDouble(), 1.6);
            float hz = (2600 + (float)rnd.NextDouble() * 4200) * pitch;
            Knocks.Knock(b, at, hz, 0.04f + 0.04f * (float)rnd.NextDouble(), 0.35f * (1 - (float)at), seed + 2 + (uint)i, 0.05f);
        }
        new Patch { Wave = Waveform.Noise, Envelope = new(0.002f, 0.25f, 0f, 0.05f), Gain = 0.3f, HighPassHz = 3000, Seed = seed + 40 }.Render(b, 0, 1, 0.3);
        return b.Saturate(1.6f).FadeOut(0.1).NormalizeLoudness(Loud - 2, MaxPeak).ToClip(name);
    }

    // a rubber skin letting go: a sharp snap with a short low whump of air
    static AudioClip BalloonPop()
    {
        var b = new PcmBuffer(0.35);
        Knocks.Slap(b, 0, 0.02f, 1f, 1501, 900, 7000);
        Knocks.Thump(b, 0, 120, 0.06f, 0.5f, 1.6f);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.001f, 0.08f, 0f, 0.03f), Gain = 0.4f, LowPassHz = 5000, HighPassHz = 400, Seed = 1502 }.Render(b, 0, 1, 0.1);
        return b.Saturate(2f).FadeOut(0.05).NormalizeLoudness(Loud, MaxPeak).ToClip(Pop);
    }
}
