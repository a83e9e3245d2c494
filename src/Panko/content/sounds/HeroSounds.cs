using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>The hero's own sounds: footsteps, the landing thud and the two jump grunts.</summary>
static class HeroSounds
{
    public static readonly string[] Names = { "footstep01", "footstep02", "telo_hit01", "mjump01", "fjump01" };

    // a soft scuff: a short burst of dull noise with a low knock under it
    static AudioClip Step(string name, float lowPass, uint seed)
    {
        var b = new PcmBuffer(0.16);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.002f, 0.06f, 0f, 0.03f), Gain = 0.6f, LowPassHz = lowPass, HighPassHz = 120, Seed = seed }.Render(b, 0, 1, 0.02);
        new Patch { Wave = Waveform.Sine, Envelope = new(0.001f, 0.05f, 0f, 0.02f), Gain = 0.5f, GlideFrom = 1.6f, GlideSeconds = 0.04f }.Render(b, 0, 95, 0.01);
        return b.FadeOut(0.02).Normalize(0.5f).ToClip(name);
    }

    internal static AudioClip footstep01() => Step("footstep01", 1400, 11);
    internal static AudioClip footstep02() => Step("footstep02", 1100, 12);

    // a body meeting the ground: a falling low thump and a little dust
    internal static AudioClip telo_hit01()
    {
        var b = new PcmBuffer(0.35);
        new Patch { Wave = Waveform.Sine, Envelope = new(0.002f, 0.18f, 0f, 0.08f), Gain = 0.9f, GlideFrom = 2.2f, GlideSeconds = 0.09f }.Render(b, 0, 60, 0.05);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.002f, 0.1f, 0f, 0.05f), Gain = 0.35f, LowPassHz = 900, Seed = 21 }.Render(b, 0, 1, 0.03);
        return b.FadeOut(0.04).Normalize(0.75f).ToClip("telo_hit01");
    }

    // a short voiced "hup": a rising glide with breath
    static AudioClip Grunt(string name, double hz)
    {
        var b = new PcmBuffer(0.3);
        new Patch { Wave = Waveform.Saw, Envelope = new(0.01f, 0.12f, 0.2f, 0.08f), Gain = 0.5f, GlideFrom = 0.8f, GlideSeconds = 0.12f, LowPassHz = 1600, VibratoHz = 6, VibratoCents = 20 }.Render(b, 0, hz, 0.12);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.005f, 0.1f, 0f, 0.05f), Gain = 0.15f, LowPassHz = 3000, HighPassHz = 800, Seed = 31 }.Render(b, 0, 1, 0.08);
        return b.FadeOut(0.05).Normalize(0.6f).ToClip(name);
    }

    internal static AudioClip mjump01() => Grunt("mjump01", 150);
    internal static AudioClip fjump01() => Grunt("fjump01", 300);
}
