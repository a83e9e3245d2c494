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

    // the level list's tune: the menu's chords, slower and softer, marimba over a walking bass
    static readonly string[] ListChords = { "F", "C", "Dm", "Bb", "F", "C", "Bb", "C" };

    internal static AudioClip xmelodia4()
    {
        var song = new Song(112, 4, ListChords.Length);
        var arp = new StringBuilder();
        var bassLine = new StringBuilder();
        foreach (var c in ListChords)
        {
            var t = Triad(c);
            int[] up = { t[0], t[1], t[2], t[0] + 12 };
            int[] order = { 0, 2, 1, 3, 2, 1, 3, 2, 0, 2, 1, 3, 2, 3, 1, 2 };
            foreach (var i in order) arp.Append(Note(up[i])).Append(' ');
            string root = Note(t[0] - 24), fifth = Note(t[2] - 24);
            bassLine.Append($"{root} - . . {fifth} - . . {root} - . . {fifth} . {root} . ");
        }
        song.Add(marimba, arp.ToString(), velocity: 0.75f);
        song.Add(bass, bassLine.ToString(), velocity: 0.85f);
        song.Add(kick, "x . . . . . . . x . . . . . . .", times: ListChords.Length, velocity: 0.7f, hitHz: 50);
        song.Add(hat, ". . x . . . x . . . x . . . x .", times: ListChords.Length, hitHz: 1);
        return song.Render(loop: true).Normalize(0.7f).ToClip("xmelodia4");
    }
}
