using System.Text;
using Panko.Platform;
using Panko.Platform.Audio;
using static Panko.content.sounds.Instruments;

namespace Panko.content.sounds;

/// <summary>Sounds of winning and of the menu: star pickups, the score count, the title's boom, the list tune.</summary>
static class WinSounds
{
    // a bright, very short tick of a coin: the count plays many in a row, so each must end before the next
    internal static AudioClip coin_well_done()
    {
        var b = new PcmBuffer(0.075);
        new Patch { Wave = Waveform.Square, Envelope = new(0.001f, 0.03f, 0f, 0.006f), Gain = 0.3f, LowPassHz = 4500 }.Render(b, 0, Pitch.Hz("E6"), 0.03);
        new Patch { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.05f), Gain = 0.35f }.Render(b, 0.012, Pitch.Hz("B6"), 0.05);
        return b.FadeOut(0.015).NormalizeLoudness(-19, 0.6f).ToClip("coin_well_done");
    }

    // a rising sweep with a bell on top: the buttons are coming
    internal static AudioClip respawn()
    {
        var b = new PcmBuffer(0.9);
        new Patch { Wave = Waveform.Triangle, Envelope = new(0.01f, 0.4f, 0.3f, 0.2f), Gain = 0.4f, GlideFrom = 0.5f, GlideSeconds = 0.35f, LowPassHz = 3000 }.Render(b, 0, Pitch.Hz("C5"), 0.5);
        foreach (var (at, note) in new[] { (0.12, "E5"), (0.2, "G5"), (0.28, "C6") })
            new Patch { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.5f), Gain = 0.3f }.Render(b, at, Pitch.Hz(note), 0.5);
        return b.FadeOut(0.1).NormalizeLoudness(-16, 0.8f).ToClip("respawn");
    }

    // a star is caught: quick major arpeggio
    internal static AudioClip positivewin()
    {
        var b = new PcmBuffer(0.6);
        string[] notes = { "C6", "E6", "G6", "C7" };
        for (int i = 0; i < notes.Length; i++)
            new Patch { Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.3f), Gain = 0.35f }.Render(b, i * 0.055, Pitch.Hz(notes[i]), 0.3);
        return b.FadeOut(0.05).NormalizeLoudness(-16, 0.8f).ToClip("positivewin");
    }

    // the star arrives in its slot: a chime
    internal static AudioClip star_3()
    {
        var b = new PcmBuffer(0.8);
        new Patch { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.7f), Gain = 0.4f }.Render(b, 0, Pitch.Hz("G6"), 0.7);
        new Patch { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.5f), Gain = 0.2f }.Render(b, 0.04, Pitch.Hz("D7"), 0.5);
        return b.FadeOut(0.05).NormalizeLoudness(-16, 0.8f).ToClip("star_3");
    }

    // the title lands: a low boom under a cracking blast and debris, so it reads on a phone speaker too
    internal static AudioClip vybuch_big()
    {
        var b = new PcmBuffer(1.2);
        Knocks.Thump(b, 0, 45, 0.45f, 0.35f, 2.5f);
        Knocks.Slap(b, 0, 0.08f, 0.9f, 70, 400, 4000);
        Knocks.Knock(b, 0.002, 260, 0.12f, 0.8f, 71, 0.6f);
        Knocks.Knock(b, 0.004, 700, 0.08f, 0.5f, 72, 0.7f);
        new Patch { Wave = Waveform.Noise, Envelope = new(0.004f, 0.8f, 0f, 0.1f), Gain = 0.5f, LowPassHz = 2500, HighPassHz = 250, Seed = 77 }.Render(b, 0, 1, 0.9);
        return b.Saturate(2f).FadeOut(0.2).NormalizeLoudness(-13, HeroSounds.MaxPeak).ToClip("vybuch_big");
    }

    // the level list's tune: the menu's key, slower and softer, a flute tune over marimba and a walking bass;
    // A, A with the tune varied, a B in D minor, and A again without the bass, before it comes round
    static readonly string[] ListA = { "F", "C", "Dm", "Bb", "F", "C", "Bb", "C" };
    static readonly string[] ListB = { "Dm", "Bb", "F", "C", "Dm", "Bb", "Gm", "C" };

    const string ListMelodyA =
        "A4 - C5 - F5 - - - | E5 - - - G5 - - - | F5 - D5 - A4 - - - | Bb4 - D5 - F5 - - - |" +
        "A5 - G5 - F5 - C5 - | E5 - - - G5 - E5 - | D5 - - - F5 - Bb4 - | C5 - - - - - . . ";

    const string ListMelodyA2 =
        "A4 - C5 - F5 - A5 - | G5 - - - E5 - C5 - | D5 - F5 - A5 - - - | Bb5 - A5 - G5 - F5 - |" +
        "A5 - - - C6 - A5 - | G5 - E5 - C5 - E5 - | F5 - D5 - Bb4 - D5 - | C5 - - - . . C5 - ";

    const string ListMelodyB =
        "D5 - - - F5 - A5 - | Bb5 - - - A5 - F5 - | A5 - - - G5 - F5 - | E5 - - - C5 - - - |" +
        "D5 - F5 - A5 - D6 - | D6 - C6 - Bb5 - F5 - | G5 - - - Bb5 - A5 - | G5 - - - E5 - - - ";

    internal static AudioClip xmelodia4()
    {
        var chords = ListA.Concat(ListA).Concat(ListB).Concat(ListA).ToArray();
        var song = new Song(112, 4, chords.Length);
        int[] order = { 0, 2, 1, 3, 2, 1, 3, 2, 0, 2, 1, 3, 2, 3, 1, 2 };
        string Walk(int[] t) => $"{Note(t[0] - 24)} - . . {Note(t[2] - 24)} - . . {Note(t[0] - 24)} - . . {Note(t[2] - 24)} . {Note(t[0] - 24)} .";
        string Rest(int[] t) => string.Join(" ", Enumerable.Repeat(".", 16));
        song.Add(marimba, PerChord(chords, t => Arpeggio(t, order)), velocity: 0.55f);
        song.Add(bass, PerChord(ListA.Concat(ListA).Concat(ListB), Walk) + " " + PerChord(ListA, Rest), velocity: 0.5f);
        song.Add(flute, Eighths(ListMelodyA + " | " + ListMelodyA2 + " | " + ListMelodyB + " | " + ListMelodyA));
        int bars = chords.Length;
        song.Add(kick, "x . . . . . . . x . . . . . . .", times: bars - 8, velocity: 0.5f, hitHz: 50);
        song.Add(hat, ". . x . . . x . . . x . . . x .", times: bars, velocity: 0.8f, hitHz: 1);
        return song.Render(loop: true).RotateToQuietJoin().NormalizeRms(MusicLoops.LoopRms, MusicLoops.LoopPeak).ToClip("xmelodia4");
    }
}
