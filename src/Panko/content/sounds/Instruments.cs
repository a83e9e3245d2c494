using Panko.Platform.Audio;

namespace Panko.content.sounds;

/// <summary>The band shared by the music loops and jingles.</summary>
static class Instruments
{
    internal static Patch kick => new() { Wave = Waveform.Sine, Envelope = new(0.001f, 0.22f, 0f, 0.02f), Gain = 0.8f, GlideFrom = 3.5f, GlideSeconds = 0.05f };
    internal static Patch snare => new() { Wave = Waveform.Triangle, NoiseMix = 0.75f, Envelope = new(0.001f, 0.14f, 0f, 0.02f), Gain = 0.3f, HighPassHz = 500, LowPassHz = 6000, Seed = 5 };
    internal static Patch hat => new() { Wave = Waveform.Noise, Envelope = new(0.001f, 0.035f, 0f, 0.01f), Gain = 0.11f, HighPassHz = 7000, Seed = 9 };
    internal static Patch bass => new() { Wave = Waveform.Triangle, Envelope = new(0.004f, 0.2f, 0.55f, 0.04f), Gain = 0.5f, LowPassHz = 900 };
    internal static Patch chop => new() { Wave = Waveform.Square, DetuneCents = 9, Envelope = new(0.003f, 0.1f, 0f, 0.03f), Gain = 0.09f, LowPassHz = 2000 };
    internal static Patch lead => new() { Wave = Waveform.Square, Envelope = new(0.008f, 0.18f, 0.55f, 0.07f), Gain = 0.16f, LowPassTrack = 2.5f, LowPassHz = 3500, VibratoHz = 5.5f, VibratoCents = 10 };
    internal static Patch marimba => new() { Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.32f), Gain = 0.2f, LowPassTrack = 2.5f };
    internal static Patch whistle => new() { Wave = Waveform.Sine, Envelope = new(0.035f, 0.1f, 0.8f, 0.12f), Gain = 0.22f, VibratoHz = 5.2f, VibratoCents = 16 };
    internal static Patch brass => new() { Wave = Waveform.Saw, DetuneCents = 7, Envelope = new(0.02f, 0.25f, 0.7f, 0.35f), Gain = 0.2f, LowPassTrack = 3f, LowPassHz = 3500 };
    internal static Patch bell => new() { Wave = Waveform.Sine, Envelope = Envelope.Pluck(1.6f), Gain = 0.22f };
    internal static Patch flute => new() { Wave = Waveform.Triangle, Envelope = new(0.03f, 0.15f, 0.75f, 0.12f), Gain = 0.26f, LowPassHz = 5000, VibratoHz = 5f, VibratoCents = 14 };
    internal static Patch pad => new() { Wave = Waveform.Saw, DetuneCents = 12, Envelope = new(0.25f, 0.3f, 0.7f, 0.4f), Gain = 0.05f, LowPassHz = 1400, HighPassHz = 250 };
    internal static Patch cymbal => new() { Wave = Waveform.Noise, Envelope = new(0.002f, 1.4f, 0f, 0.1f), Gain = 0.09f, HighPassHz = 5000, Seed = 21 };

    /// <summary>Chord tones (root, third, fifth) of a chord name such as "C", "Am", "F#m", "Bb", as MIDI numbers in octave 4.</summary>
    internal static int[] Triad(string chord)
    {
        bool minor = chord.EndsWith('m');
        int root = Pitch.Midi((minor ? chord[..^1] : chord) + "4");
        return new[] { root, root + (minor ? 3 : 4), root + 7 };
    }

    internal static string Note(int midi)
    {
        string[] names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };
        return names[((midi % 12) + 12) % 12] + (midi / 12 - 1);
    }

    /// <summary>One pattern per chord, joined into a line (bars in the chords' order).</summary>
    internal static string PerChord(IEnumerable<string> chords, Func<int[], string> bar)
        => string.Join(" ", chords.Select(c => bar(Triad(c))));

    /// <summary>The chord tones in <paramref name="order"/> (0..3, 3 the root an octave up), one a sixteenth.</summary>
    internal static string Arpeggio(int[] t, int[] order, int shift = 0)
    {
        int[] up = { t[0] + shift, t[1] + shift, t[2] + shift, t[0] + 12 + shift };
        return string.Join(" ", order.Select(i => Note(up[i])));
    }

    /// <summary>Turns a line of eighth notes into sixteenth steps: each note is held for its second step.</summary>
    internal static string Eighths(string line)
        => string.Join(" ", line.Split((char[])[' ', '|'], StringSplitOptions.RemoveEmptyEntries)
            .Select(t => t == "." ? ". ." : t == "-" ? "- -" : t + " -"));
}
