using Panko.Platform;
using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>Menu button sounds: short, quiet, never tiring to hear a hundred times.</summary>
static class UiSounds
{
    // a soft wooden tick on hover
    internal static AudioClip button_over()
    {
        var b = new PcmBuffer(0.06);
        new Patch { Wave = Waveform.Sine, Envelope = new(0.0015f, 0.035f, 0f, 0.005f), Gain = 1f }.Render(b, 0, 1760, 0.04);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.0005f, 0.006f, 0f, 0.002f), Gain = 0.25f, HighPassHz = 3000 }.Render(b, 0, 1, 0.01);
        return b.NormalizeLoudness(-20, 0.8f).ToClip("button_over");
    }

    // a crisp click with a little downward chirp
    internal static AudioClip button_click()
    {
        var b = new PcmBuffer(0.11);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.0005f, 0.012f, 0f, 0.003f), Gain = 0.6f, HighPassHz = 1500, LowPassHz = 7000 }.Render(b, 0, 1, 0.02);
        new Patch
        {
            Wave = Waveform.Square, Envelope = new(0.001f, 0.07f, 0f, 0.01f), Gain = 0.5f,
            GlideFrom = 1.7f, GlideSeconds = 0.03f, LowPassHz = 2500,
        }.Render(b, 0.002, 880, 0.08);
        return b.NormalizeLoudness(-18, 0.8f).ToClip("button_click");
    }
}
