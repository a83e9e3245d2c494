/*
 * Tests the pieces that synthesise sound in code: note names, envelopes, songs built from step
 * patterns, one-pole filters and seeded noise. Songs are rendered to clips and judged by their
 * length and by peak level in short windows, filters by the RMS level of a sine passed through
 * them. Nothing here needs the engine to run.
 */
using Panko.Platform.Audio;

namespace Panko.Tests.Platform.Audio;

public class SynthesisTests
{
    /// <summary>
    /// A4 is note 69 at 440 Hz and each semitone is a factor of 2^(1/12), so C4, nine lower, is
    /// 261.6256 Hz. C-1 shows that the octave may be negative.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.6256)]
    [InlineData("F#3", 54, 184.9972)]
    [InlineData("Bb5", 82, 932.3275)]
    [InlineData("C-1", 0, 8.1758)]
    public void Note_names_map_to_midi_and_hertz(string name, int midi, double hz)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        Assert.Equal(hz, Pitch.Hz(name), 3);
    }

    /// <summary>
    /// Covers a letter that is not a note, a missing octave and an empty name.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void Bad_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Pitch.Midi(name));

    [Fact]
    public void Envelope_rises_holds_and_releases()
    {
        // Attack 0.1 s, decay 0.1 s, sustain level 0.5, release 0.2 s. Level takes the time and
        // how long the note is held, so a note held for 1 s is half released at 1.1 and ends at
        // 1.2.
        var e = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, e.Level(0, 1));
        Assert.Equal(0.5f, e.Level(0.05, 1), 3);
        Assert.Equal(1f, e.Level(0.1, 1), 3);
        Assert.Equal(0.5f, e.Level(0.5, 1), 3);
        Assert.InRange(e.Level(1.1, 1), 0.01f, 0.49f);
        Assert.Equal(0f, e.Level(1.2, 1), 5);
        Assert.Equal(1.2, e.Length(1), 6);
    }

    [Fact]
    public void A_loop_song_is_exactly_its_bars_long_and_wraps_its_tails()
    {
        // Two bars of four beats at 120 beats a minute last 4 s. Four steps to the beat make 32
        // steps of 0.125 s.
        var song = new Song(120, 4, bars: 2);
        Assert.Equal(4.0, song.Seconds, 9);
        var ringing = new Patch { Wave = Waveform.Sine, Envelope = new(0.001f, 0f, 1f, 0.5f), Gain = 0.5f };
        // one note on the last step: its release must come out at the start
        song.Add(ringing, string.Join(" ", Enumerable.Repeat(".", 31)) + " A4");
        // The note starts at 3.875 s and its 0.5 s release runs past the end, so a loop must mix
        // it into the opening samples.
        var loop = song.Render(loop: true);
        Assert.Equal(4 * AudioClip.DefaultSampleRate, loop.Length);
        Assert.True(loop.Samples.Take(4000).Max(MathF.Abs) > 0.1f);
        // Without looping the release goes into the extra second, and the start stays silent.
        var once = song.Render(loop: false, tailSeconds: 1);
        Assert.Equal(5 * AudioClip.DefaultSampleRate, once.Length);
        Assert.True(once.Samples.Take(4000).Max(MathF.Abs) < 1e-6f);
    }

    [Fact]
    public void Holds_extend_notes_and_chords_play_together()
    {
        var song = new Song(60, 1, bars: 1); // one step per second
        var organ = new Patch { Wave = Waveform.Sine, Envelope = new(0.001f, 0f, 1f, 0.01f), Gain = 0.3f };
        // A plus joins the notes of a chord, a dash holds them for another step and a dot is a
        // rest.
        song.Add(organ, "C4+E4+G4 - . .");
        var pcm = song.Render(loop: false);
        float At(double t) => pcm.Samples.Skip(pcm.IndexOf(t)).Take(2000).Max(MathF.Abs);
        // One voice at gain 0.3 cannot reach 0.5, so this level needs several sounding together.
        Assert.True(At(0.5) > 0.5f, "three voices at once");
        Assert.True(At(1.5) > 0.5f, "held into the second step");
        Assert.True(At(2.5) < 1e-6f, "rest");
    }

    [Fact]
    public void Filters_pass_their_own_band()
    {
        static float Rms(OnePoleFilter f, float hz)
        {
            double sum = 0;
            for (int i = 0; i < 44100; i++)
            {
                float y = f.Process(MathF.Sin(2 * MathF.PI * hz * i / 44100));
                // The first 4410 outputs are left out while the filter settles, which leaves 44100
                // - 4411 samples to average.
                if (i > 4410) sum += y * y;
            }
            return (float)Math.Sqrt(sum / (44100 - 4411));
        }
        Assert.True(Rms(OnePoleFilter.LowPass(500), 100) > 0.65f);
        Assert.True(Rms(OnePoleFilter.LowPass(500), 8000) < 0.07f);
        Assert.True(Rms(OnePoleFilter.HighPass(2000), 100) < 0.05f);
        Assert.True(Rms(OnePoleFilter.HighPass(2000), 10000) > 0.55f); // a unit sine is 0.707
    }

    [Fact]
    public void Noise_is_repeatable_and_in_range()
    {
        var a = new NoiseSource(42);
        var b = new NoiseSource(42);
        for (int i = 0; i < 10000; i++)
        {
            float x = a.Next();
            Assert.Equal(x, b.Next());
            Assert.InRange(x, -1f, 1f);
        }
    }
}
