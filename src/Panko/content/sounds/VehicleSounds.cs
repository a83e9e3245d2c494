using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>The vehicles' sounds: the bike's running loop (its pitch and volume follow the speed), the pogo's
/// spring at take-off and its landing.</summary>
static class VehicleSounds
{
    const float LoopSeconds = 1.0f;
    const float TicksPerSecond = 14;   // freewheel pawls at the loop's own pitch

    internal static IEnumerable<(string name, Func<AudioClip> recipe)> All()
    {
        yield return ("bike", bike);
        yield return ("pogo", pogo);
        yield return ("pogo2", pogo2);
    }

    // a chain and freewheel: a soft rolling hiss under regular ticks; a whole number of ticks so the loop is seamless
    internal static AudioClip bike()
    {
        var b = new PcmBuffer(LoopSeconds);
        var noise = new NoiseSource(41);
        var lp = OnePoleFilter.LowPass(900);
        var hp = OnePoleFilter.HighPass(200);
        for (int i = 0; i < b.Length; i++) b.Samples[i] = hp.Process(lp.Process(noise.Next())) * 0.25f;
        int ticks = (int)(LoopSeconds * TicksPerSecond);
        for (int t = 0; t < ticks; t++)
        {
            double at = t / TicksPerSecond;
            Knocks.Knock(b, at, 2400 + (t % 3) * 150, 0.004f, 0.35f, (uint)(100 + t), 0.5f);
        }
        // the ends meet at silence: the short dip falls between two ticks and is lost under them
        return b.FadeIn(0.004).FadeOut(0.004).NormalizeLoudness(-22, 0.7f).ToClip("bike");
    }

    // a spring let go: a quick twang gliding up over a soft knock
    internal static AudioClip pogo()
    {
        var b = new PcmBuffer(0.4);
        new Patch { Wave = Waveform.Triangle, Envelope = new(0.002f, 0.25f, 0f, 0.05f), Gain = 0.5f, GlideFrom = 0.5f, GlideSeconds = 0.2f, VibratoHz = 28, VibratoCents = 60 }.Render(b, 0, 330, 0.3);
        Knocks.Knock(b, 0, 500, 0.02f, 0.5f, 7);
        return b.FadeOut(0.03).NormalizeLoudness(-18, 0.8f).ToClip("pogo");
    }

    // the foot meeting the ground: a thump and a short rattle of the spring
    internal static AudioClip pogo2()
    {
        var b = new PcmBuffer(0.35);
        Knocks.Thump(b, 0, 80, 0.08f, 0.4f, 2f);
        Knocks.Knock(b, 0.003, 350, 0.03f, 0.7f, 9);
        new Patch { Wave = Waveform.Triangle, Envelope = new(0.002f, 0.15f, 0f, 0.04f), Gain = 0.2f, VibratoHz = 30, VibratoCents = 80 }.Render(b, 0.01, 260, 0.18);
        return b.FadeOut(0.03).NormalizeLoudness(-18, 0.8f).ToClip("pogo2");
    }
}
