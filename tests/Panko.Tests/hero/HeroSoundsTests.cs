/*
 * Builds the hero's sound clips straight from GameSounds, with no game running, and checks their
 * samples for length, level and pitch.
 */
using Panko.content.sounds;

namespace Panko.Tests.hero;

public class HeroSoundsTests
{
    [Theory]
    [InlineData("footstep01", 0.05, 0.3)]
    [InlineData("footstep02", 0.05, 0.3)]
    [InlineData("telo_hit01", 0.15, 0.6)]
    [InlineData("mjump01", 0.15, 0.5)]
    [InlineData("fjump01", 0.15, 0.5)]
    public void Each_hero_clip_is_short_clean_and_starts_silent(string name, double min, double max)
    {
        var clip = GameSounds.Build(name);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, min, max);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.1f, 0.9f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.05f);
    }

    [Fact]
    public void The_female_jump_is_pitched_above_the_male_one()
    {
        // Counts sign changes between neighbours as a rough measure of pitch. Zero counts as
        // positive, so -0.1, 0, -0.1 gives two crossings and 0.1, 0, 0.1 gives none.
        static int Crossings(float[] s) { int n = 0; for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0) != (s[i] < 0)) n++; return n; }
        Assert.True(Crossings(GameSounds.Build("fjump01").Samples) > Crossings(GameSounds.Build("mjump01").Samples) * 1.5);
    }
}
