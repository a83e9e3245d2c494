using Panko.Platform;
using Panko.Platform.Audio;
using static Panko.content.sounds.Instruments;

namespace Panko.content.sounds;

/// <summary>The level-complete jingles: a rising fanfare that lands on a ringing chord, ending where the
/// ring dies away.</summary>
static class Jingles
{
    const float JinglePeak = 0.8f;

    // C major: up the arpeggio in triplets, a held chord, a bell on top
    internal static AudioClip melodia3_1()
    {
        var song = new Song(120, 3, bars: 1, beatsPerBar: 7);
        song.Add(brass, "G4 C5 E5 | G5 - E5 | C6+G5+E5 - - | - - - . . . . . . . . .");
        song.Add(bass, "C3 . . | G2 . . | C3 - - | - - - . . . . . . . . .", velocity: 0.6f);
        song.Add(bell, ". . . | . . . | C6 . . | G6 . . . . . . . .");
        song.Add(kick, ". . . | . . . | x . . . . . . . . . . .", velocity: 0.6f, hitHz: 50);
        song.Add(cymbal, ". . . | . . . | x . . . . . . . . . . .", hitHz: 1);
        return song.Render(loop: false, tailSeconds: song.RingOut).TrimTail().Normalize(JinglePeak).ToClip("melodia3_1");
    }

    // the other one: a bouncy "ta-ta-ta-taa" that climbs to G major
    internal static AudioClip melodia3_2()
    {
        var song = new Song(132, 4, 2);
        song.Add(lead, "D5 . D5 . D5 . G5 - - - B5 - D6 - - - | D6+B5+G5 - - - - - - - . . . . . . . .");
        song.Add(marimba, "G4 B4 D5 B4 G4 B4 D5 G5 C5 E5 G5 E5 D5 F#5 A5 D6 | G5 . . . . . . . . . . . . . . .");
        song.Add(bass, "G2 - . . G2 - . . C3 - . . D3 - . . | G2 - - - - - - - . . . . . . . .", velocity: 0.6f);
        song.Add(kick, "x . . . x . . . x . . . x . . . | x . . . . . . . . . . . . . . .", velocity: 0.6f, hitHz: 50);
        song.Add(cymbal, ". . . . . . . . . . . . . . . . | x . . . . . . . . . . . . . . .", hitHz: 1);
        song.Add(bell, ". . . . . . . . . . . . . . . . | G6 . . . D6 . . . . . . . . . . .");
        return song.Render(loop: false, tailSeconds: song.RingOut).TrimTail().Normalize(JinglePeak).ToClip("melodia3_2");
    }
}
