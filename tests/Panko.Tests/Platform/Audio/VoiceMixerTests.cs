/*
 * Tests the software mixer that sums playing clips into a sample buffer, by rendering and
 * inspecting the output. Clicks are found by comparing the largest jump between neighbouring
 * samples with the steepest step the sine itself can make. Time passes only as samples are
 * rendered, so a test must call Render between Play and Stop to get a voice under way or let a
 * fade finish.
 */
using Panko.Platform.Audio;

namespace Panko.Tests.Platform.Audio;

public class VoiceMixerTests
{
    const int Rate = AudioClip.DefaultSampleRate;

    static AudioClip Sine(float hz, int samples, float amp = 0.5f)
    {
        var d = new float[samples];
        for (int i = 0; i < samples; i++) d[i] = amp * MathF.Sin(2 * MathF.PI * hz * i / Rate);
        return new AudioClip("sine", d);
    }

    /// <summary>
    /// Finds the largest jump between neighbouring samples. A sine of amplitude A and frequency f
    /// moves at most A * 2π * f / Rate per sample, so anything clearly above that is a click.
    /// </summary>
    static float MaxStep(float[] x)
    {
        float m = 0;
        for (int i = 1; i < x.Length; i++) m = MathF.Max(m, MathF.Abs(x[i] - x[i - 1]));
        return m;
    }

    [Fact]
    public void A_loop_wraps_without_a_click()
    {
        // 450 Hz fits exactly 45 periods into 100 ms; the seam must be as smooth as the wave itself
        var clip = Sine(450f, Rate / 10);
        var mixer = new VoiceMixer();
        mixer.Play(clip, 1f, 1f, loop: true);
        var warm = new float[256];
        mixer.Render(warm); // past the start ramp
        var outp = new float[Rate / 2];
        mixer.Render(outp);
        // The steepest step of this sine; the check below allows 5% over it for interpolation and
        // rounding.
        float wave = 0.5f * 2 * MathF.PI * 450f / Rate;
        Assert.True(MaxStep(outp) <= wave * 1.05f, $"step {MaxStep(outp)} vs {wave}");
    }

    [Fact]
    public void Stop_fades_out_instead_of_cutting()
    {
        var clip = Sine(200f, Rate);
        var mixer = new VoiceMixer();
        int v = mixer.Play(clip, 1f, 1f, loop: false);
        // Gets the voice under way first, so that there is a level to fade from.
        mixer.Render(new float[1000]);
        mixer.Stop(v);
        // The voice counts as stopped at once, although its fade is still to be rendered.
        Assert.False(mixer.IsPlaying(v));
        var tail = new float[1000];
        mixer.Render(tail);
        float wave = 0.5f * 2 * MathF.PI * 200f / Rate;
        Assert.True(MaxStep(tail) <= wave * 1.05f);
        Assert.True(tail.Take(20).Max(MathF.Abs) > 0.05f, "fade starts from where the voice was");
        // The fade must be over within 400 samples, and its slot is then free again.
        Assert.All(tail.Skip(400), s => Assert.Equal(0f, s));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Pitch_sets_how_many_frames_a_clip_lasts(float pitch)
    {
        // A constant clip has no zero crossings, so counting non-zero samples gives its length:
        // 4410 frames last 2205 at pitch 2 and 8820 at pitch 0.5, which still fits the buffer.
        var clip = new AudioClip("dc", Enumerable.Repeat(0.25f, 4410).ToArray());
        var mixer = new VoiceMixer();
        mixer.Play(clip, 1f, pitch, loop: false);
        var outp = new float[10000];
        mixer.Render(outp);
        int sounding = outp.Count(s => s != 0);
        Assert.InRange(sounding, 4410 / pitch - 2, 4410 / pitch + 2);
    }

    [Fact]
    public void Many_loud_voices_stay_under_minus_one_dbfs()
    {
        var clip = Sine(300f, Rate, amp: 0.9f);
        var mixer = new VoiceMixer();
        // Eight voices in phase at 0.9 would sum to 7.2, far over the ceiling of 10^(-1/20), or
        // 0.891.
        for (int i = 0; i < 8; i++) mixer.Play(clip, 1f, 1f, loop: false);
        var outp = new float[Rate / 2];
        mixer.Render(outp);
        Assert.All(outp, s => Assert.InRange(s, -0.891f, 0.891f));
        Assert.True(outp.Max() > 0.8f, "the limiter holds the level up near its ceiling");
        // and the limiter bends the level, not the wave: no sample-to-sample step beyond a loud sine's own
        Assert.True(MaxStep(outp.AsSpan(200).ToArray()) <= 0.891f * 2 * MathF.PI * 300f / Rate * 1.1f, $"step {MaxStep(outp)}");
    }

    [Fact]
    public void A_quiet_voice_passes_with_only_the_headroom_cut()
    {
        var clip = Sine(300f, Rate, amp: 0.5f);
        var mixer = new VoiceMixer();
        mixer.Play(clip, 1f, 1f, loop: false);
        var outp = new float[Rate / 4];
        mixer.Render(outp);
        // Below the limiter's ceiling the only change is the fixed Headroom factor. The first 1000
        // samples are skipped so that the peak is taken from settled output.
        Assert.Equal(0.5f * PeakLimiter.Headroom, outp.Skip(1000).Max(), 2);
    }

    [Fact]
    public void A_full_table_gives_way_by_its_oldest_one_shot()
    {
        var clip = Sine(300f, Rate);
        var mixer = new VoiceMixer();
        int music = mixer.Play(clip, 1f, 1f, loop: true);
        int first = mixer.Play(clip, 1f, 1f, loop: false);
        // With the loop and the first shot this fills the table exactly, so the next Play has to
        // take a slot from another voice.
        for (int i = 0; i < VoiceMixer.MaxVoices - 2; i++) mixer.Play(clip, 1f, 1f, loop: false);
        mixer.Render(new float[300]);
        int extra = mixer.Play(clip, 1f, 1f, loop: false);
        Assert.True(mixer.IsPlaying(extra));
        // The loop is older than any one-shot, so its survival shows that one-shots give way
        // first.
        Assert.True(mixer.IsPlaying(music));
        Assert.False(mixer.IsPlaying(first));
        // the stolen voice fades out over a few milliseconds instead of stopping dead
        var single = new VoiceMixer();
        int lone = single.Play(clip, 1f, 1f, loop: false);
        single.Render(new float[300]);
        // The fillers are silent and looping, so the lone voice is the only one-shot to take and
        // everything heard afterwards is its fade.
        for (int i = 0; i < VoiceMixer.MaxVoices - 1; i++) single.Play(Sine(300f, 10, 0f), 0f, 1f, loop: true);
        single.Play(Sine(300f, 10, 0f), 0f, 1f, loop: false);
        Assert.False(single.IsPlaying(lone));
        var after = new float[2000];
        single.Render(after);
        // The limiter's window is added to this range and to the silence check below: sound must
        // show within Window + 20 samples and be gone after Window + 300.
        Assert.True(after.Take(PeakLimiter.Window + 20).Max(MathF.Abs) > 0.1f, "still sounding as the fade begins");
        Assert.True(MaxStep(after) <= 0.5f * PeakLimiter.Headroom * 2 * MathF.PI * 300f / Rate * 1.1f, $"step {MaxStep(after)}");
        Assert.All(after.Skip(PeakLimiter.Window + 300), s => Assert.Equal(0f, s));
    }
}
