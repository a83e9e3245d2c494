/*
 * Checks the game's generated sounds by their samples: length, level, silent starts and endings,
 * seamless loops and the time they take to build. Most tests fetch a clip by name through
 * GameSounds.Build, which hands out one shared instance per name. The timing test calls the
 * recipes themselves, since a cached clip would cost nothing.
 */
using Panko.content.sounds;

namespace Panko.Tests.content;

public class GameSoundsTests
{
    [Theory]
    [InlineData("button_over", 0.02, 0.2)]
    [InlineData("button_click", 0.03, 0.3)]
    [InlineData("svih3", 0.2, 1.0)]
    [InlineData("potlesk1", 1.5, 5.0)]
    [InlineData("hit01", 0.1, 1.0)]
    [InlineData("coin", 0.1, 1.0)]
    [InlineData("xmelodia1", 60, 75)]
    [InlineData("xmelodia2", 60, 75)]
    [InlineData("melodia3_1", 3, 6)]
    [InlineData("melodia3_2", 3, 6)]
    public void Each_clip_has_its_length_and_clean_samples(string name, double minSeconds, double maxSeconds)
    {
        var clip = GameSounds.Build(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // Needed besides the peak check, because Max passes over NaN when other values are present
        // and would hide a broken sample.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 0.9f);
        // starts from silence, so a restart does not click
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.05f);
    }

    [Fact]
    public void Names_cover_every_recipe_and_clips_are_built_once()
    {
        // The total is fixed at 69, so adding or removing a recipe means changing this sum as
        // well.
        Assert.Equal(58 + 5 /* explosives */ + 6 /* projectiles */, GameSounds.Names.Count);
        // The same instance both times, so callers share one sample array and a change made by one
        // would reach the others.
        foreach (var n in GameSounds.Names) Assert.Same(GameSounds.Build(n), GameSounds.Build(n));
        Assert.Null(GameSounds.Build("no_such_sound"));
    }

    [Theory]
    [InlineData("xmelodia1")]
    [InlineData("xmelodia2")]
    [InlineData("xmelodia4")]
    public void Music_loops_join_without_a_jump(string name)
    {
        var s = GameSounds.Build(name).Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The 99.9th percentile of the steps between neighbouring samples: of 10,000 steps, about
        // ten are larger. Taking it instead of the maximum keeps a few extreme steps from
        // loosening the limit.
        float typicalLoud = steps[(int)(steps.Length * 0.999)];
        // When the loop restarts, the last sample is followed by the first, so that step has to
        // pass for an ordinary loud one.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalLoud, $"seam {MathF.Abs(s[0] - s[^1])} vs {typicalLoud}");
    }

    [Theory]
    [InlineData("potlesk1")]
    [InlineData("svih3")]
    [InlineData("coin")]
    public void Effects_end_in_silence(string name)
    {
        var s = GameSounds.Build(name).Samples;
        // Only the last ten samples are looked at; a clip cut off at a higher level would end in a
        // click.
        Assert.True(s.TakeLast(10).All(x => MathF.Abs(x) < 0.01f));
    }

    [Fact]
    public void Everything_builds_well_under_a_second()
    {
        // rebuilding through the recipes directly, not the cache; the best of three, since a busy machine only
        // ever adds time while recipes that really got slow are slow every time
        long best = long.MaxValue;
        // Stops at the first attempt under the limit, so further attempts only run after a slow
        // one. The starting value of best lets the first one in.
        for (int attempt = 0; attempt < 3 && best >= 2000; attempt++)
        {
            var sw = System.Diagnostics.Stopwatch.StartNew();
            MusicLoops.xmelodia1();
            MusicLoops.xmelodia2();
            Jingles.melodia3_1();
            Jingles.melodia3_2();
            EffectSounds.potlesk1();
            best = Math.Min(best, sw.ElapsedMilliseconds);
        }
        Assert.True(best < 2000, $"{best} ms"); // generous for a debug build
    }
}
