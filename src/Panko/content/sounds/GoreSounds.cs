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

    public static IEnumerable<(string name, Func<AudioClip> recipe)> All()
    {
        for (int i = 1; i <= 5; i++)
        {
            int n = i;
            yield return ("blood0" + n, () => Blood("blood0" + n, (uint)(40 + n), 500 + 180 * n));
            yield return ("mhurt0" + n, () => Cry("mhurt0" + n, 130 + 12 * n, 0.35 + 0.04 * n, (uint)(60 + n)));
            yield return ("fhurt0" + n, () => Cry("fhurt0" + n, 290 + 20 * n, 0.35 + 0.04 * n, (uint)(70 + n)));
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
            yield return ("telo_hit0" + n, () => Thud("telo_hit0" + n, 50 + 8 * n, (uint)(90 + n)));
        }
        yield return ("falling01", () => Scream("falling01", 210));
        yield return ("falling01_female", () => Scream("falling01_female", 420));
    }

    // a wet slap: low-passed noise with a quick squelchy pitch drop
    static AudioClip Blood(string name, uint seed, float lowPass)
    {
        var b = new PcmBuffer(0.3);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.002f, 0.12f, 0f, 0.06f), Gain = 0.7f, LowPassHz = lowPass, HighPassHz = 90, Seed = seed }.Render(b, 0, 1, 0.08);
        new Patch { Wave = Waveform.Sine, Envelope = new(0.001f, 0.08f, 0f, 0.04f), Gain = 0.45f, GlideFrom = 2.5f, GlideSeconds = 0.06f }.Render(b, 0, 120, 0.03);
        return b.FadeOut(0.03).Normalize(0.6f).ToClip(name);
    }

    // "ow": a voiced cry that rises, then falls, with a little breath
    static AudioClip Cry(string name, double hz, double seconds, uint seed)
    {
        var b = new PcmBuffer(seconds + 0.1);
        new Patch { Wave = Waveform.Saw, Envelope = new(0.02f, 0.1f, 0.6f, 0.12f), Gain = 0.5f, GlideFrom = 1.25f, GlideSeconds = (float)(seconds * 0.6), LowPassHz = 1800, VibratoHz = 7, VibratoCents = 35 }.Render(b, 0, hz, seconds - 0.12);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.01f, 0.1f, 0.1f, 0.1f), Gain = 0.12f, LowPassHz = 3500, HighPassHz = 900, Seed = seed }.Render(b, 0, 1, seconds * 0.5);
        return b.FadeOut(0.06).Normalize(0.65f).ToClip(name);
    }

    // a bone giving way: two dry snaps of bright noise
    static AudioClip Crack(string name, uint seed)
    {
        var b = new PcmBuffer(0.22);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.0005f, 0.025f, 0f, 0.01f), Gain = 0.9f, HighPassHz = 1500, Seed = seed }.Render(b, 0, 1, 0.01);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.0005f, 0.04f, 0f, 0.02f), Gain = 0.6f, HighPassHz = 900, LowPassHz = 6000, Seed = seed + 7 }.Render(b, 0.05, 1, 0.015);
        return b.FadeOut(0.02).Normalize(0.7f).ToClip(name);
    }

    // a squirt: a hiss whose band sweeps down as the pressure goes
    static AudioClip Squirt()
    {
        var b = new PcmBuffer(0.7);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.01f, 0.3f, 0.3f, 0.25f), Gain = 0.5f, LowPassHz = 2600, HighPassHz = 700, Seed = 99 }.Render(b, 0, 1, 0.4);
        return b.FadeOut(0.1).Normalize(0.5f).ToClip("striekanie01");
    }

    static AudioClip Thud(string name, double hz, uint seed)
    {
        var b = new PcmBuffer(0.35);
        new Patch { Wave = Waveform.Sine, Envelope = new(0.002f, 0.16f, 0f, 0.08f), Gain = 0.9f, GlideFrom = 2f, GlideSeconds = 0.08f }.Render(b, 0, hz, 0.05);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.002f, 0.08f, 0f, 0.05f), Gain = 0.4f, LowPassHz = 1100, Seed = seed }.Render(b, 0, 1, 0.03);
        return b.FadeOut(0.04).Normalize(0.75f).ToClip(name);
    }

    // a long falling "aaah": held, wavering, dropping in pitch as it goes away
    static AudioClip Scream(string name, double hz)
    {
        var b = new PcmBuffer(2.4);
        new Patch { Wave = Waveform.Saw, Envelope = new(0.05f, 0.2f, 0.8f, 0.5f), Gain = 0.5f, GlideFrom = 1.15f, GlideSeconds = 2f, LowPassHz = 2000, VibratoHz = 5.5f, VibratoCents = 45 }.Render(b, 0, hz, 1.8);
        return b.FadeOut(0.4).Normalize(0.6f).ToClip(name);
    }
}
