using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>The hero's own sounds: footsteps, the landing thud and the two jump grunts.</summary>
static class HeroSounds
{
    public static readonly string[] Names = { "footstep01", "footstep02", "telo_hit01", "mjump01", "fjump01" };

    /// <summary>Loudness of the hero's action sounds (the loudest 400 ms, dBFS RMS): one level for the lot.</summary>
    internal const float ActionLoudness = -16f;
    internal const float StepLoudness = -17.5f;
    internal const float MaxPeak = 0.8f;

    // a shoe on the ground: the scuff of the sole over a heel knock, with only a little weight under it
    static AudioClip Step(string name, float knockHz, uint seed)
    {
        var b = new PcmBuffer(0.16);
        Knocks.Slap(b, 0, 0.045f, 0.5f, seed, 500, 4000);
        Knocks.Knock(b, 0.004, knockHz, 0.025f, 0.6f, seed + 1);
        Knocks.Thump(b, 0.002, 90, 0.04f, 0.2f, 1.5f);
        return b.Saturate(3f).FadeOut(0.02).NormalizeLoudness(StepLoudness, MaxPeak).ToClip(name);
    }

    internal static AudioClip footstep01() => Step("footstep01", 320, 11);
    internal static AudioClip footstep02() => Step("footstep02", 270, 12);

    // a body meeting the ground: the thump of its weight, the knock of the floor and the slap of cloth
    internal static AudioClip telo_hit01() => Body("telo_hit01", 60, 300, 21, ActionLoudness + 1);

    internal static AudioClip Body(string name, double thumpHz, float knockHz, uint seed, float loudness)
    {
        var b = new PcmBuffer(0.35);
        Knocks.Thump(b, 0, thumpHz, 0.1f, 0.3f, 2.2f);
        Knocks.Knock(b, 0.002, knockHz, 0.05f, 0.9f, seed);
        Knocks.Knock(b, 0.004, knockHz * 2.7f, 0.02f, 0.4f, seed + 5);
        Knocks.Slap(b, 0, 0.04f, 0.5f, seed + 9, 600, 2500);
        return b.Saturate(2.5f).FadeOut(0.04).NormalizeLoudness(loudness, MaxPeak).ToClip(name);
    }

    // a short voiced "hup": a quick rise from the chest with a puff of breath
    static AudioClip Grunt(string name, float hz, float formants)
    {
        var b = new PcmBuffer(0.26);
        new VoiceSynth
        {
            Pitch = new((0f, hz * 0.85f), (0.35f, hz * 1.1f), (1f, hz * 0.95f)),
            Level = new((0f, 0f), (0.08f, 1f), (0.45f, 0.7f), (1f, 0f)),
            Breath = new((0f, 0.5f), (0.2f, 0.15f), (1f, 0.5f)),
            From = Vowel.Uh, To = Vowel.U, FormantScale = formants,
            VibratoCents = 10, JitterCents = 10, Seed = (uint)hz, Chest = 0.6f,
        }.Render(b, 0, 0.24);
        return b.FadeOut(0.03).NormalizeLoudness(ActionLoudness - 1, MaxPeak).ToClip(name);
    }

    internal static AudioClip mjump01() => Grunt("mjump01", 140, 1f);
    internal static AudioClip fjump01() => Grunt("fjump01", 300, 1.2f);
}
