using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>The hero getting hurt: splats, cries, cracking bones, the squirt, body hits and the long-fall scream.</summary>
static class GoreSounds
{
    public static readonly string[] Names =
    {
        "blood01", "blood02", "blood03", "blood04", "blood05",
        "mhurt01", "mhurt02", "mhurt03", "mhurt04", "mhurt05",
        "fhurt01", "fhurt02", "fhurt03", "fhurt04", "fhurt05",
        "kost01", "kost02", "kost03", "striekanie01",
        "telo_hit02", "telo_hit03", "telo_hit04", "falling01", "falling01_female",
    };

    const float Loud = HeroSounds.ActionLoudness, MaxPeak = HeroSounds.MaxPeak;

    public static IEnumerable<(string name, Func<AudioClip> recipe)> All()
    {
        for (int i = 1; i <= 5; i++)
        {
            int n = i;
            yield return ("blood0" + n, () => Blood("blood0" + n, (uint)(40 + n), 500 + 180 * n));
            yield return ("mhurt0" + n, () => Cry("mhurt0" + n, 125 + 10 * n, 0.38 + 0.04 * n, (uint)(60 + n), 1f));
            yield return ("fhurt0" + n, () => Cry("fhurt0" + n, 270 + 18 * n, 0.38 + 0.04 * n, (uint)(70 + n), 1.18f));
        }
        for (int i = 1; i <= 3; i++)
        {
            int n = i;
            yield return ("kost0" + n, () => Crack("kost0" + n, (uint)(80 + n)));
        }
        yield return ("striekanie01", Squirt);
        for (int i = 2; i <= 4; i++)
        {
            int n = i;
            yield return ("telo_hit0" + n, () => HeroSounds.Body("telo_hit0" + n, 50 + 8 * n, 240 + 70 * n, (uint)(90 + n), Loud));
        }
        yield return ("falling01", () => Scream("falling01", 230, 1f));
        yield return ("falling01_female", () => Scream("falling01_female", 440, 1.18f));
    }

    // a wet slap: a fleshy knock and a splatter of low-passed noise with a squelchy drop under it
    static AudioClip Blood(string name, uint seed, float lowPass)
    {
        var b = new PcmBuffer(0.3);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.002f, 0.12f, 0f, 0.06f), Gain = 0.7f, LowPassHz = lowPass, HighPassHz = 150, Seed = seed }.Render(b, 0, 1, 0.08);
        Knocks.Knock(b, 0.003, 420 + seed % 5 * 40, 0.03f, 0.5f, seed + 11, 0.5f);
        new Patch { Wave = Waveform.Sine, Envelope = new(0.001f, 0.08f, 0f, 0.04f), Gain = 0.3f, GlideFrom = 2.5f, GlideSeconds = 0.06f }.Render(b, 0, 140, 0.03);
        return b.Saturate(2.5f).FadeOut(0.03).NormalizeLoudness(Loud - 1, MaxPeak).ToClip(name);
    }

    // "ow": a voiced cry that leaps up, then falls away, the vowel closing from "a" to "u" and breath at its end
    static AudioClip Cry(string name, double hz, double seconds, uint seed, float formants)
    {
        var b = new PcmBuffer(seconds + 0.05);
        float f = (float)hz;
        new VoiceSynth
        {
            Pitch = new((0f, f), (0.2f, f * 1.35f), (0.45f, f * 1.25f), (1f, f * 0.78f)),
            Level = new((0f, 0f), (0.06f, 0.9f), (0.2f, 1f), (0.7f, 0.55f), (1f, 0f)),
            Breath = new((0f, 0.3f), (0.15f, 0.12f), (0.7f, 0.2f), (1f, 0.6f)),
            Shape = new((0f, 0f), (0.3f, 0.2f), (1f, 1f)),
            From = Vowel.A, To = Vowel.U, FormantScale = formants,
            VibratoHz = 6.5f, VibratoCents = 30, JitterCents = 25, Seed = seed,
        }.Render(b, 0, seconds);
        return b.FadeOut(0.04).NormalizeLoudness(Loud, MaxPeak).ToClip(name);
    }

    // a limb giving way: the wet rip of the tearing, then two dry snaps of the bone
    static AudioClip Crack(string name, uint seed)
    {
        var b = new PcmBuffer(0.32);
        Knocks.Rip(b, 0, 0.2, 0.35f, seed);
        Knocks.Slap(b, 0.06, 0.02f, 0.9f, seed + 1, 1500, 9000);
        Knocks.Knock(b, 0.061, 1100, 0.012f, 0.7f, seed + 2);
        Knocks.Slap(b, 0.12, 0.035f, 0.6f, seed + 7, 900, 6000);
        return b.Saturate(3f).FadeOut(0.03).NormalizeLoudness(Loud - 1, MaxPeak).ToClip(name);
    }

    // a squirt: a hiss whose band sweeps down as the pressure goes
    static AudioClip Squirt()
    {
        var b = new PcmBuffer(0.7);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.01f, 0.3f, 0.3f, 0.25f), Gain = 0.5f, LowPassHz = 2600, HighPassHz = 700, Seed = 99 }.Render(b, 0, 1, 0.4);
        return b.FadeOut(0.1).NormalizeLoudness(Loud - 3, MaxPeak).ToClip("striekanie01");
    }

    // a long falling "aaah": it swells, strains and wavers, then drops in pitch and fades as the hero goes away
    static AudioClip Scream(string name, float hz, float formants)
    {
        var b = new PcmBuffer(2.4);
        new VoiceSynth
        {
            Pitch = new((0f, hz * 1.1f), (0.12f, hz * 1.3f), (0.35f, hz * 1.22f), (0.6f, hz * 1.05f), (1f, hz * 0.72f)),
            Level = new((0f, 0f), (0.06f, 0.6f), (0.2f, 1f), (0.45f, 0.85f), (0.7f, 0.5f), (1f, 0f)),
            Breath = new((0f, 0.25f), (0.2f, 0.1f), (0.7f, 0.25f), (1f, 0.5f)),
            Shape = new((0f, 0f), (0.6f, 0.3f), (1f, 0.8f)),
            From = Vowel.A, To = Vowel.O, FormantScale = formants,
            VibratoHz = 5.5f, VibratoCents = 45, JitterCents = 35, Seed = (uint)hz,
        }.Render(b, 0, 2.35);
        return b.FadeOut(0.1).NormalizeLoudness(Loud - 1.5f, MaxPeak).ToClip(name);
    }
}
