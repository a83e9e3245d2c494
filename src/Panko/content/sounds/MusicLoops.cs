using System.Text;
using Panko.Platform;
using Panko.Platform.Audio;
using static Panko.content.sounds.Instruments;

namespace Panko.content.sounds;

/// <summary>The two music loops: a bright, bouncy menu tune and a calmer, rolling level tune.</summary>
static class MusicLoops
{
    const float MusicPeak = 0.8f;

    // ---- menu: C major, 140 bpm, 16 bars, off-beat chord chops ----

    static readonly string[] MenuChords = { "C", "G", "Am", "F", "C", "G", "F", "G", "F", "C", "G", "Am", "F", "C", "G", "G" };

    const string MenuMelody =
        "C5 E5 G5 E5 C6 - G5 - | B4 D5 G5 D5 B5 - G5 - | A4 C5 E5 C5 A5 - G5 E5 | F5 - E5 - D5 - C5 D5 |" +
        "E5 - G5 - C6 - D6 C6 | B5 - G5 - D5 - G5 - | A5 - G5 F5 E5 - D5 C5 | D5 - - - . . G4 - |" +
        "A5 - - G5 F5 - A5 - | G5 - - E5 C5 - E5 - | D5 - - E5 F5 - D5 - | E5 - - D5 C5 - A4 - |" +
        "F5 - - E5 F5 - A5 - | G5 - E5 - C6 - - - | B5 - A5 - G5 - F5 - | D5 - B4 - D5 - G5 - ";

    internal static AudioClip xmelodia1()
    {
        var song = new Song(140, 4, MenuChords.Length);
        var bassLine = new StringBuilder();
        var chops = new StringBuilder();
        foreach (var c in MenuChords)
        {
            var t = Triad(c);
            string lo = Note(t[0] - 24), hi = Note(t[0] - 12), fifth = Note(t[2] - 24);
            bassLine.Append($"{lo} - . . {hi} . {fifth} . {lo} - . . {hi} . {fifth} . ");
            string chord = $"{Note(t[0])}+{Note(t[1])}+{Note(t[2])}";
            chops.Append($". . {chord} . . . {chord} . . . {chord} . . . {chord} . ");
        }
        song.Add(bass, bassLine.ToString());
        song.Add(chop, chops.ToString());
        song.Add(lead, Eighths(MenuMelody));
        song.Add(kick, "x . . . . . . . x . . . . . . .", times: MenuChords.Length, hitHz: 50);
        song.Add(snare, ". . . . x . . . . . . . x . . .", times: MenuChords.Length, hitHz: 190);
        song.Add(hat, "x? . x . x? . x . x? . x . x? . x x?", times: MenuChords.Length, hitHz: 1);
        return song.Render(loop: true).Normalize(MusicPeak).ToClip("xmelodia1");
    }

    // ---- level: G major, 116 bpm, 12 bars, marimba arpeggios under a whistled tune ----

    static readonly string[] LevelChords = { "G", "Em", "C", "D", "G", "Em", "C", "D", "Am", "C", "G", "D" };

    const string LevelMelody =
        "D5 - - - B4 - D5 - | E5 - - - - - D5 - | C5 - E5 - G5 - E5 - | F#5 - - - - - . . |" +
        "D5 - - - G5 - A5 - | B5 - - - A5 - G5 - | E5 - G5 - A5 - G5 - | F#5 - - - D5 - - - |" +
        "C5 - - - E5 - A5 - | G5 - - - E5 - C5 - | B4 - D5 - G5 - B5 - | A5 - - - F#5 - - - ";

    internal static AudioClip xmelodia2()
    {
        var song = new Song(116, 4, LevelChords.Length);
        var arp = new StringBuilder();
        var bassLine = new StringBuilder();
        foreach (var c in LevelChords)
        {
            var t = Triad(c);
            int[] up = { t[0], t[1], t[2], t[0] + 12 };
            // up and down over the chord, one tone per sixteenth
            int[] order = { 0, 1, 2, 3, 2, 1, 0, 1, 0, 1, 2, 3, 2, 1, 2, 1 };
            foreach (var i in order) arp.Append(Note(up[i])).Append(' ');
            string root = Note(t[0] - 24), fifth = Note(t[2] - 24);
            bassLine.Append($"{root} - - - . . {root} . {fifth} - - - . . {root} . ");
        }
        song.Add(marimba, arp.ToString(), velocity: 0.8f);
        song.Add(bass, bassLine.ToString(), velocity: 0.9f);
        song.Add(whistle, Eighths(LevelMelody));
        song.Add(kick, "x . . . . . . x? x . . . . . . .", times: LevelChords.Length, velocity: 0.8f, hitHz: 52);
        song.Add(snare, ". . . . x? . . . . . . . x? . . .", times: LevelChords.Length, velocity: 0.7f, hitHz: 200);
        song.Add(hat, ". . x . . . x . . . x . . . x x?", times: LevelChords.Length, hitHz: 1);
        return song.Render(loop: true).Normalize(MusicPeak).ToClip("xmelodia2");
    }
}
