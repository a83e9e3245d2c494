/*
 * Writes two songs as text and renders each to a looping clip. A bar is 16 steps: chord patterns
 * and drums spell out one token per step, while the melodies are written 8 tokens to the bar and
 * pass through Eighths. Each method strings its sections' chords together to size a Song, adds the
 * instruments track by track, then renders, levels and names the result. The tracks are lined up
 * by step counts alone, so a section needs the same number of bars in its chords, melody and
 * drums.
 */
using Panko.Platform;
using Panko.Platform.Audio;
using static Panko.content.sounds.Instruments;

namespace Panko.content.sounds;

/// <summary>
/// The two music loops: a bright, bouncy menu tune and a calmer, rolling level tune. Each runs over a minute
/// before it comes round, a tune (A), a contrasting middle (B) and the tune again dressed differently, so
/// an hour in the menu or on a level does not wear it thin. The bass and drums sit under the lead.
/// </summary>
static class MusicLoops
{
    /// <summary>Average level of a loop (dBFS RMS); the bed's source volume sets it under the effects.</summary>
    internal const float LoopRms = -19f;
    /// <summary>
    /// Peak passed to NormalizeRms beside LoopRms, about -1.4 dBFS (20 log10 of 0.85). xmelodia4 in
    /// WinSounds takes the same pair, so a change here reaches that tune too.
    /// </summary>
    internal const float LoopPeak = 0.85f;

    // ---- menu: C major, 140 bpm, A 16 bars, B 8 bars, A' 12 bars ----

    static readonly string[] MenuA = { "C", "G", "Am", "F", "C", "G", "F", "G", "F", "C", "G", "Am", "F", "C", "G", "G" };
    static readonly string[] MenuB = { "Am", "F", "C", "G", "Am", "F", "Dm", "G" };
    /// <summary>
    /// Closes A' in place of the last eight bars of A. It ends on G, which pulls back to the C that
    /// opens the loop.
    /// </summary>
    static readonly string[] MenuEnd = { "F", "G", "Em", "G" };

    /// <summary>
    /// One bar per chord of MenuA. The rows join into one string, so the bar line ending a row is
    /// what keeps its last bar apart from the next row's first.
    /// </summary>
    const string MenuMelodyA =
        "C5 E5 G5 E5 C6 - G5 - | B4 D5 G5 D5 B5 - G5 - | A4 C5 E5 C5 A5 - G5 E5 | F5 - E5 - D5 - C5 D5 |" +
        "E5 - G5 - C6 - D6 C6 | B5 - G5 - D5 - G5 - | A5 - G5 F5 E5 - D5 C5 | D5 - - - . . G4 - |" +
        "A5 - - G5 F5 - A5 - | G5 - - E5 C5 - E5 - | D5 - - E5 F5 - D5 - | E5 - - D5 C5 - A4 - |" +
        "F5 - - E5 F5 - A5 - | G5 - E5 - C6 - - - | B5 - A5 - G5 - F5 - | D5 - B4 - D5 - G5 - ";

    const string MenuMelodyB =
        "E5 - A5 - C6 - B5 A5 | A5 - - - F5 - G5 A5 | G5 - E5 - C5 - E5 G5 | D5 - - - . . B4 D5 |" +
        "E5 - A5 - C6 - D6 E6 | C6 - A5 - F5 - A5 C6 | D6 - C6 - A5 - F5 - | G5 - - - B5 - D6 - ";

    const string MenuMelodyEnd =
        "A5 - G5 - F5 - E5 - | D5 - E5 - F5 - G5 - | E5 - - - G5 - B5 - | D6 - - - B5 - G5 - ";

    /// <summary>
    /// Cuts at the bar lines, so 8 bars of MenuMelodyA are its first two rows. Asking for more bars
    /// than there are returns the whole tune without an error, leaving the lead shorter than its
    /// chords.
    /// </summary>
    static string FirstBars(string melody, int bars) => string.Join(" | ", melody.Split('|').Take(bars));

    internal static AudioClip xmelodia1()
    {
        var aPrime = MenuA.Take(8).Concat(MenuEnd).ToArray();
        var chords = MenuA.Concat(MenuB).Concat(aPrime).ToArray();
        // 16 + 8 + 12 = 36 bars of four beats, 144 beats at 140 bpm: about 62 seconds.
        var song = new Song(140, 4, chords.Length);

        string Bass(int[] t) => $"{Note(t[0] - 24)} - . . {Note(t[0] - 12)} . {Note(t[2] - 24)} . {Note(t[0] - 24)} - . . {Note(t[0] - 12)} . {Note(t[2] - 24)} .";
        // The chord falls on steps 2, 6, 10 and 14 counted from 0, halfway between the beats on 0,
        // 4, 8 and 12.
        string Chops(int[] t) { string c = $"{Note(t[0])}+{Note(t[1])}+{Note(t[2])}"; return $". . {c} . . . {c} . . . {c} . . . {c} ."; }
        string Held(int[] t) => $"{Note(t[0])}+{Note(t[1])}+{Note(t[2])} " + string.Join(" ", Enumerable.Repeat("-", 15));
        // Ignores the chord and takes it only to fit PerChord. These silent bars hold a track's
        // place, since it is written from step 0 and a later section would otherwise start early.
        string Rest(int[] t) => string.Join(" ", Enumerable.Repeat(".", 16));
        int[] twinkle = { 3, 2, 1, 2, 3, 2, 1, 0, 3, 2, 1, 2, 3, 1, 2, 0 };

        // A: chops and a bouncy bass; B: a held pad, the bass on the beat; A': the chops back, a marimba
        // sparkling an octave up under the lead
        song.Add(bass, PerChord(MenuA, Bass) + " " + PerChord(MenuB, t => $"{Note(t[0] - 24)} - - - {Note(t[0] - 12)} - - - {Note(t[0] - 24)} - - - {Note(t[2] - 24)} - - -") + " " + PerChord(aPrime, Bass), velocity: 0.42f);
        song.Add(chop, PerChord(MenuA, Chops) + " " + PerChord(MenuB, Rest) + " " + PerChord(aPrime, Chops));
        song.Add(pad, PerChord(MenuA, Rest) + " " + PerChord(MenuB, Held) + " " + PerChord(aPrime, Rest));
        song.Add(marimba, PerChord(MenuA.Concat(MenuB), Rest) + " " + PerChord(aPrime, t => Arpeggio(t, twinkle, 12)), velocity: 0.45f);
        // 16 + 8 + 8 + 4 bars, matching the 36 chords. The 8 here and the Take(8) in aPrime have
        // to change together.
        song.Add(lead, Eighths(MenuMelodyA + " | " + MenuMelodyB + " | " + FirstBars(MenuMelodyA, 8) + " | " + MenuMelodyEnd), velocity: 1.3f);

        int a = MenuA.Length, b = MenuB.Length, c = aPrime.Length;
        song.Add(kick, "x . . . . . . . x . . . . . . .", times: a, velocity: 0.5f, hitHz: 50);
        // Drums skip ahead with startStep instead of rests: B starts at step 16 * 16 = 256 and A'
        // at 24 * 16 = 384, ending at 576, the song's 36 bars.
        song.Add(kick, "x . . . . . . . . . . . . . . .", startStep: a * 16, times: b, velocity: 0.45f, hitHz: 50);
        song.Add(kick, "x . . . . . . x? x . . . . . . .", startStep: (a + b) * 16, times: c, velocity: 0.5f, hitHz: 50);
        song.Add(snare, ". . . . x . . . . . . . x . . .", times: a, velocity: 0.8f, hitHz: 190);
        song.Add(snare, ". . . . . . . . . . . . x? . . .", startStep: a * 16, times: b, velocity: 0.7f, hitHz: 190);
        song.Add(snare, ". . . . x . . . . . . . x . x? .", startStep: (a + b) * 16, times: c, velocity: 0.8f, hitHz: 190);
        song.Add(hat, "x? . x . x? . x . x? . x . x? . x x?", times: a, hitHz: 1);
        song.Add(hat, ". . x? . . . x? . . . x? . . . x? .", startStep: a * 16, times: b, hitHz: 1);
        song.Add(hat, "x? x? x x? x? x? x x? x? x? x x? x? x? x x", startStep: (a + b) * 16, times: c, velocity: 0.8f, hitHz: 1);
        // Levelling comes last and acts on the whole mix, so the velocities above set the balance
        // between tracks, not the loudness of the clip.
        return song.Render(loop: true).RotateToQuietJoin().NormalizeRms(LoopRms, LoopPeak).ToClip("xmelodia1");
    }

    // ---- level: G major, 116 bpm, A 12 bars, B 8 bars, A' 12 bars; marimba arpeggios under a whistled tune ----

    static readonly string[] LevelA = { "G", "Em", "C", "D", "G", "Em", "C", "D", "Am", "C", "G", "D" };
    static readonly string[] LevelB = { "Em", "C", "G", "D", "Em", "C", "Am", "D" };

    const string LevelMelodyA =
        "D5 - - - B4 - D5 - | E5 - - - - - D5 - | C5 - E5 - G5 - E5 - | F#5 - - - - - . . |" +
        "D5 - - - G5 - A5 - | B5 - - - A5 - G5 - | E5 - G5 - A5 - G5 - | F#5 - - - D5 - - - |" +
        "C5 - - - E5 - A5 - | G5 - - - E5 - C5 - | B4 - D5 - G5 - B5 - | A5 - - - F#5 - - - ";

    const string LevelMelodyB =
        "G5 - - - F#5 - E5 - | E5 - - - D5 - C5 - | D5 - - - B4 - G4 - | A4 - - - - - . . |" +
        "B4 - E5 - G5 - B5 - | A5 - G5 - E5 - C5 - | C5 - E5 - A5 - G5 - | F#5 - - - A5 - - - ";

    const string LevelMelodyEnd =
        "C5 - - - E5 - A5 - | B5 - - - A5 - G5 - | D5 - G5 - B5 - D6 - | C6 - B5 - A5 - F#5 - ";

    internal static AudioClip xmelodia2()
    {
        var chords = LevelA.Concat(LevelB).Concat(LevelA).ToArray();
        var song = new Song(116, 4, chords.Length);
        // Each order has 16 entries, one bar's worth of steps; sparse runs 0 to 3 once per beat.
        int[] rolling = { 0, 1, 2, 3, 2, 1, 0, 1, 0, 1, 2, 3, 2, 1, 2, 1 };
        int[] climbing = { 0, 2, 1, 3, 0, 2, 1, 3, 1, 2, 3, 2, 1, 3, 2, 3 };
        int[] sparse = { 0, 1, 2, 3, 0, 1, 2, 3, 0, 1, 2, 3, 0, 1, 2, 3 };
        // Each half bar holds a low note for a beat, then picks up on t[0] two steps before the
        // next half.
        string Bass(int[] t) => $"{Note(t[0] - 24)} - - - . . {Note(t[0] - 24)} . {Note(t[2] - 24)} - - - . . {Note(t[0] - 24)} .";
        string Roots(int[] t) => $"{Note(t[0] - 24)} - - - - - - - {Note(t[2] - 24)} - - - - - - -";
        string Held(int[] t) => $"{Note(t[0])}+{Note(t[1])}+{Note(t[2])} " + string.Join(" ", Enumerable.Repeat("-", 15));
        string Rest(int[] t) => string.Join(" ", Enumerable.Repeat(".", 16));

        // B thins out to a held pad and a slower arpeggio; A' comes back with the arpeggio climbing
        song.Add(marimba, PerChord(LevelA, t => Arpeggio(t, rolling)) + " " + PerChord(LevelB, t => Arpeggio(t, sparse)) + " " + PerChord(LevelA, t => Arpeggio(t, climbing)), velocity: 0.6f);
        song.Add(bass, PerChord(LevelA, Bass) + " " + PerChord(LevelB, Roots) + " " + PerChord(LevelA, Bass), velocity: 0.55f);
        song.Add(pad, PerChord(LevelA, Rest) + " " + PerChord(LevelB, Held) + " " + PerChord(LevelA, Rest));
        // 12 + 8 + 8 + 4 = 32 bars. A' reuses the LevelA chords whole, so LevelMelodyEnd has to
        // fit its last four: Am, C, G, D.
        song.Add(whistle, Eighths(LevelMelodyA + " | " + LevelMelodyB + " | " + FirstBars(LevelMelodyA, 8) + " | " + LevelMelodyEnd), velocity: 1.15f);

        int a = LevelA.Length, b = LevelB.Length;
        song.Add(kick, "x . . . . . . x? x . . . . . . .", times: a, velocity: 0.6f, hitHz: 52);
        song.Add(kick, "x . . . . . . . . . . . . . . .", startStep: a * 16, times: b, velocity: 0.5f, hitHz: 52);
        song.Add(kick, "x . . . . . . x? x . . x? . . . .", startStep: (a + b) * 16, times: a, velocity: 0.6f, hitHz: 52);
        song.Add(snare, ". . . . x? . . . . . . . x? . . .", times: a, velocity: 0.7f, hitHz: 200);
        // Starts at step 320, after A and B. No snare is added for B, steps 192 to 319, which
        // leaves that section to the kick and hat.
        song.Add(snare, ". . . . x? . . . . . . . x? . x? .", startStep: (a + b) * 16, times: a, velocity: 0.7f, hitHz: 200);
        song.Add(hat, ". . x . . . x . . . x . . . x x?", times: a, hitHz: 1);
        song.Add(hat, ". . . . . . x? . . . . . . . x? .", startStep: a * 16, times: b, hitHz: 1);
        song.Add(hat, "x? . x . x? . x . x? . x . x? . x x?", startStep: (a + b) * 16, times: a, hitHz: 1);
        // SoundLevels picks looping and the music bed volume by the xmelodia prefix, and
        // SoundMixes asks for this tune by name, so renaming it touches both.
        return song.Render(loop: true).RotateToQuietJoin().NormalizeRms(LoopRms, LoopPeak).ToClip("xmelodia2");
    }
}
