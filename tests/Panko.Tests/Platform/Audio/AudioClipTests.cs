/*
 * Checks how AudioClip holds samples given directly and samples made on demand by a synthesiser
 * function, and that VoiceMixer plays both alike. Synthesised samples are kept in 16-bit steps, so
 * the tests compare them with the float source within a tolerance set by that step. Sine supplies
 * the input, including amplitudes beyond full scale.
 */
namespace Panko.Tests.Platform.Audio;

public class AudioClipTests
{
    const int Rate = AudioClip.DefaultSampleRate;

    static float[] Sine(int samples, float amp)
    {
        var d = new float[samples];
        for (int i = 0; i < samples; i++) d[i] = amp * MathF.Sin(2 * MathF.PI * 440f * i / Rate);
        return d;
    }

    [Fact]
    public void A_synthesised_clip_runs_its_synthesiser_once_on_its_first_play_and_not_before()
    {
        // Counted with Interlocked because Ready is called from several threads below.
        int runs = 0;
        var clip = new AudioClip("lazy", () => { Interlocked.Increment(ref runs); return new AudioClip("made", Sine(4410, 0.5f), 22050); });
        Assert.Equal("lazy", clip.Name);
        Assert.False(clip.IsReady);
        Assert.Equal(0, runs);

        var mixer = new VoiceMixer();
        Assert.NotEqual(0, mixer.Play(clip, 1f, 1f, loop: false));
        Assert.True(clip.IsReady);
        // The first play has already made the clip ready, so these calls check that a ready clip
        // is not synthesised again.
        Parallel.For(0, 8, _ => clip.Ready());
        mixer.Play(clip, 1f, 1f, loop: false);
        Assert.Equal(1, runs);
        // The length comes from the synthesised clip's own rate, not the default one: 4410 / 22050
        // = 0.2 s.
        Assert.Equal((4410, 22050, 0.2f), (clip.SampleCount, clip.SampleRate, clip.Length));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.999f)]
    [InlineData(1.7f)] // beyond full scale: kept at full scale, not wrapped round
    public void A_synthesised_clip_keeps_its_samples_to_the_nearest_16_bit_step(float amp)
    {
        var source = Sine(2000, amp);
        // Returns a clone, so the clip cannot share or change the array it is compared with.
        var clip = new AudioClip("lazy", () => new AudioClip("made", (float[])source.Clone()));
        var kept = clip.Samples;
        Assert.Equal(source.Length, kept.Length);
        // Rounding to the nearest step is off by at most half a step, 0.5 / 32767; the extra 1e-7
        // covers float error.
        for (int i = 0; i < source.Length; i++)
            Assert.InRange(kept[i] - Math.Clamp(source[i], -1f, 1f), -0.5f / short.MaxValue - 1e-7f, 0.5f / short.MaxValue + 1e-7f);
        Assert.Same(kept, clip.Samples);
    }

    [Fact]
    public void A_clip_made_from_samples_keeps_them_as_given()
    {
        var source = Sine(100, 0.3f);
        var clip = new AudioClip("given", source);
        Assert.True(clip.IsReady);
        Assert.Same(source, clip.Samples);
    }

    [Fact]
    public void The_mixer_plays_a_synthesised_clip_as_it_plays_its_float_original_within_a_16_bit_step()
    {
        var source = Sine(3000, 0.6f);
        var asFloats = new AudioClip("f", source);
        var as16 = new AudioClip("s", () => new AudioClip("made", (float[])source.Clone()));
        float[] Render(AudioClip c, float pitch)
        {
            // A new mixer per render starts both clips from the same state, so any difference
            // comes from the samples.
            var m = new VoiceMixer();
            m.Play(c, 0.8f, pitch, loop: true);
            var o = new float[2500];
            m.Render(o);
            return o;
        }
        // Pitch 1.37 makes the mixer read at positions between samples, a different path through
        // the data from pitch 1.
        foreach (float pitch in new[] { 1f, 1.37f })
        {
            var a = Render(asFloats, pitch);
            var b = Render(as16, pitch);
            // Makes sure there is sound to compare, as two silent renders would also match.
            Assert.True(a.Max(MathF.Abs) > 0.15f);
            for (int i = 0; i < a.Length; i++) Assert.InRange(a[i] - b[i], -1f / short.MaxValue, 1f / short.MaxValue);
        }
    }
}
