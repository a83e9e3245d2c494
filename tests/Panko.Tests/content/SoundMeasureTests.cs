/*
 * Measures the game's sound clips and holds the numbers to fixed limits. The first tests build a
 * clip by name with GameSounds.Build and check its peak, clicks, ends, loudness, spectrum or
 * length through ClipMeasure. Name prefixes choose the rules: IsLoop and IsMusic decide which
 * checks and which mixer group apply. The balance tests go through InGame, which turns a clip into
 * its level in play, so clips are compared after volume and group offset. The last two tests use
 * SoundMixes, one for a rendered mix and one for cue times.
 */
using Panko.content.sounds;
using Panko.Platform.Audio;

namespace Panko.Tests.content;

/// <summary>Every clip as the player hears it: measured, not listened to.</summary>
public class SoundMeasureTests
{
    /// <summary>
    /// Linear amplitude for a full scale of 1: 10^(-1/20) = 0.8913, so raw samples compare with it
    /// directly.
    /// </summary>
    const float MinusOneDbfs = 0.891f;

    /// <summary>
    /// Makes one test case per registered name, so a clip added to GameSounds.Names is covered
    /// without an edit here. Sorting keeps the case order stable.
    /// </summary>
    public static TheoryData<string> Clips()
    {
        var d = new TheoryData<string>();
        foreach (var n in GameSounds.Names.Order()) d.Add(n);
        return d;
    }

    /// <summary>
    /// A loop is also music, but not the reverse: melodia3_1 fails this prefix and passes IsMusic,
    /// so it is checked as a one-shot and still gets the music group's offset.
    /// </summary>
    static bool IsLoop(string name) => name.StartsWith("xmelodia");
    static bool IsMusic(string name) => name.StartsWith("xmelodia") || name.StartsWith("melodia");

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_under_minus_one_dbfs_without_clicks_and_starts_and_ends_at_zero(string name)
    {
        var clip = GameSounds.Build(name);
        var m = ClipMeasure.Of(clip);
        Assert.True(clip.Samples.Max(MathF.Abs) < MinusOneDbfs, $"{name}: peak {m.PeakDb:0.0} dBFS");
        Assert.Equal(0, m.Clicks);
        // A loop's end runs straight into its start, so only the join matters. A one-shot comes
        // out of silence and returns to it, so its outer samples must be near zero or the step
        // would click.
        if (IsLoop(name)) Assert.True(m.Seam < 0.002f, $"{name}: seam {m.Seam}");
        else
        {
            Assert.True(MathF.Abs(m.FirstSample) < 0.001f, $"{name} starts at {m.FirstSample}");
            Assert.True(MathF.Abs(m.LastSample) < 0.001f, $"{name} ends at {m.LastSample}");
        }
    }

    [Fact]
    public void The_loudest_400_ms_of_every_effect_lie_within_a_12_db_band()
    {
        var loud = GameSounds.Names.Where(n => !IsMusic(n)).ToDictionary(n => n, n => ClipMeasure.LoudestWindowDb(GameSounds.Build(n).Samples, AudioClip.DefaultSampleRate));
        // Subtracting decibels compares ratios: a 12 dB spread means the loudest window has about
        // four times the amplitude of the quietest.
        var (lo, hi) = (loud.MinBy(kv => kv.Value), loud.MaxBy(kv => kv.Value));
        Assert.True(hi.Value - lo.Value <= 12, $"{lo.Key} {lo.Value:0.0} dB to {hi.Key} {hi.Value:0.0} dB");
    }

    [Theory]
    [InlineData("footstep01")]
    [InlineData("footstep02")]
    [InlineData("telo_hit01")]
    [InlineData("telo_hit02")]
    [InlineData("telo_hit03")]
    [InlineData("telo_hit04")]
    [InlineData("vybuch_big")]
    public void Impacts_keep_enough_energy_above_200_hz_for_a_small_speaker(string name)
    {
        double share = ClipMeasure.Of(GameSounds.Build(name)).ShareAbove200;
        Assert.True(share >= 0.4, $"{name}: {share:P0} above 200 Hz");
    }

    [Theory]
    [InlineData("melodia3_1")]
    [InlineData("melodia3_2")]
    public void Jingles_end_in_their_ring_out_not_in_silence(string name)
    {
        var m = ClipMeasure.Of(GameSounds.Build(name));
        Assert.True(m.TrailingSilence <= 0.5, $"{name}: {m.TrailingSilence:0.00} s of silence at the end");
        // Keeps the silence limit honest: a clip cut very short would have no silent tail either.
        Assert.True(m.Seconds >= 2, "but it does ring");
    }

    [Theory]
    [InlineData("xmelodia1")]
    [InlineData("xmelodia2")]
    [InlineData("xmelodia4")]
    public void Each_loop_runs_a_minute_before_it_repeats_and_is_not_bottom_heavy(string name)
    {
        var clip = GameSounds.Build(name);
        var s = clip.Samples;
        Assert.True(clip.Length >= 60, $"{name}: {clip.Length:0.0} s");
        // no shift by a whole number of seconds' worth of bars leaves the loop looking like itself: it does
        // not come round before its end (one sample in 64 is plenty to tell)
        double energy = 0;
        // Summed on the same 64-sample grid as diff below, so the two can be compared. An exact
        // repeat gives diff 0, while an unrelated stretch gives roughly twice the energy.
        for (int i = 0; i < s.Length; i += 64) energy += s[i] * (double)s[i];
        // Tries shifts in steps of an eighth of a second. The index wraps round, so shifts near
        // zero or near the full length would compare the loop almost with itself; four seconds are
        // left out at both ends.
        for (int shift = clip.SampleRate * 4; shift < s.Length - clip.SampleRate * 4; shift += clip.SampleRate / 8)
        {
            double diff = 0;
            for (int i = 0; i < s.Length; i += 64)
            {
                double d = s[i] - s[(i + shift) % s.Length];
                diff += d * d;
            }
            Assert.True(diff > energy * 0.2, $"{name} nearly repeats after {shift / (double)clip.SampleRate:0.00} s");
        }
        double share = ClipMeasure.ShareAbove(s, clip.SampleRate, 200);
        Assert.True(share >= 0.4, $"{name}: {share:P0} above 200 Hz");
    }

    // level in the game: the clip's loudest 400 ms plus its source volume and its mixer group's offset
    static float InGame(string name, bool hero)
    {
        var clip = GameSounds.Build(name);
        float volume = hero ? SoundLevels.HeroVolume : SoundLevels.SceneVolume(name);
        float group = IsMusic(name) ? Panko.game._menu.zmena_decibelov_music : Panko.game._menu.zmena_decibelov_sound_fx;
        // A loop counts with its RMS over the whole clip, because it plays as a steady bed; other
        // clips count with their loudest window.
        float level = IsLoop(name) ? ClipMeasure.RmsDb(clip.Samples) : ClipMeasure.LoudestWindowDb(clip.Samples, clip.SampleRate);
        // Gains multiply, so their decibels add: a volume of 0.5 lowers the level by about 6 dB.
        return level + ClipMeasure.Db(volume) + group;
    }

    /// <summary>
    /// Reference set for two balance tests; changing it moves the average that both the music and
    /// the steps are judged against.
    /// </summary>
    static readonly string[] Actions = { "telo_hit01", "telo_hit02", "telo_hit03", "telo_hit04", "mjump01", "fjump01", "mhurt01", "mhurt03", "fhurt02", "fhurt05" };

    [Fact]
    public void The_level_music_sits_about_6_db_under_the_heros_action_sounds()
    {
        float actions = Actions.Average(n => InGame(n, hero: true));
        float bed = InGame("xmelodia2", hero: false);
        Assert.InRange(actions - bed, 4f, 8f);
    }

    [Theory]
    [InlineData("footstep01")]
    [InlineData("footstep02")]
    [InlineData("blood01")]
    [InlineData("blood04")]
    [InlineData("kost01")]
    [InlineData("kost03")]
    public void Steps_blood_and_bone_sit_within_3_db_of_the_other_hero_sounds(string name)
    {
        float others = Actions.Average(n => InGame(n, hero: true));
        Assert.InRange(InGame(name, hero: true) - others, -3f, 3f);
    }

    [Theory]
    [InlineData("falling01")]
    [InlineData("falling01_female")]
    public void The_fall_scream_is_no_louder_than_the_landing(string name)
        => Assert.True(InGame(name, hero: true) <= InGame("telo_hit01", hero: true), $"{InGame(name, true):0.0} vs {InGame("telo_hit01", true):0.0}");

    [Fact]
    public void A_hard_fall_over_the_level_music_stays_under_minus_one_dbfs()
    {
        var mix = SoundMixes.Render("hard_fall", SoundMixes.HardFall(), 4.5);
        float peak = mix.Samples.Max(MathF.Abs);
        Assert.True(peak < MinusOneDbfs, $"peak {ClipMeasure.Db(peak):0.0} dBFS");
        // and the landing is loud there: the limiter holds it up rather than the mix being quiet
        Assert.True(mix.Samples.Skip((int)(2.3 * mix.SampleRate)).Take(mix.SampleRate / 4).Max(MathF.Abs) > 0.3f);
    }

    [Fact]
    public void The_count_up_ticks_at_most_12_times_a_second_each_ending_before_the_next()
    {
        var cues = SoundMixes.CountUp(seconds: 3, every: 1 / 45.0);
        // The upper limit leaves room for a cue at both ends of the three seconds: 37 cues give
        // 12.33 and pass, 38 give 12.67 and fail.
        Assert.InRange(cues.Count / 3.0, 8, 12.5);
        // Pairs each cue with its successor and keeps the tightest spacing. This needs cues in
        // time order and at least two of them, which the range check above ensures.
        double gap = cues.Zip(cues.Skip(1), (a, b) => b.At - a.At).Min();
        var tick = GameSounds.Build("coin_well_done");
        // audible part of a tick: the clip up to its fall below -40 dB of its peak
        float peak = tick.Samples.Max(MathF.Abs);
        int last = Array.FindLastIndex(tick.Samples, s => MathF.Abs(s) > peak * 0.01f);
        Assert.True((double)last / tick.SampleRate < gap * 0.9, $"tick {last / (double)tick.SampleRate:0.000} s, gap {gap:0.000} s");
    }
}
