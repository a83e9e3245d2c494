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
        float wave = 0.5f * 2 * MathF.PI * 450f / Rate;
        Assert.True(MaxStep(outp) <= wave * 1.05f, $"step {MaxStep(outp)} vs {wave}");
    }

    [Fact]
    public void Stop_fades_out_instead_of_cutting()
    {
        var clip = Sine(200f, Rate);
        var mixer = new VoiceMixer();
        int v = mixer.Play(clip, 1f, 1f, loop: false);
        mixer.Render(new float[1000]);
        mixer.Stop(v);
        Assert.False(mixer.IsPlaying(v));
        var tail = new float[1000];
        mixer.Render(tail);
        float wave = 0.5f * 2 * MathF.PI * 200f / Rate;
        Assert.True(MaxStep(tail) <= wave * 1.05f);
        Assert.True(tail.Take(20).Max(MathF.Abs) > 0.05f, "fade starts from where the voice was");
        Assert.All(tail.Skip(400), s => Assert.Equal(0f, s));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Pitch_sets_how_many_frames_a_clip_lasts(float pitch)
    {
        var clip = new AudioClip("dc", Enumerable.Repeat(0.25f, 4410).ToArray());
        var mixer = new VoiceMixer();
        mixer.Play(clip, 1f, pitch, loop: false);
        var outp = new float[10000];
        mixer.Render(outp);
        int sounding = outp.Count(s => s != 0);
        Assert.InRange(sounding, 4410 / pitch - 2, 4410 / pitch + 2);
    }

    [Fact]
    public void Many_loud_voices_never_leave_minus_one_to_one()
    {
        var clip = Sine(300f, Rate, amp: 0.9f);
        var mixer = new VoiceMixer();
        for (int i = 0; i < 8; i++) mixer.Play(clip, 1f, 1f, loop: false);
        var outp = new float[Rate / 2];
        mixer.Render(outp);
        Assert.All(outp, s => Assert.InRange(s, -1f, 1f));
        Assert.True(outp.Max() > 0.9f);
    }

    [Fact]
    public void A_full_table_gives_way_by_its_oldest_one_shot()
    {
        var clip = Sine(300f, Rate);
        var mixer = new VoiceMixer();
        int music = mixer.Play(clip, 1f, 1f, loop: true);
        int first = mixer.Play(clip, 1f, 1f, loop: false);
        for (int i = 0; i < VoiceMixer.MaxVoices - 2; i++) mixer.Play(clip, 1f, 1f, loop: false);
        int extra = mixer.Play(clip, 1f, 1f, loop: false);
        Assert.True(mixer.IsPlaying(extra));
        Assert.True(mixer.IsPlaying(music));
        Assert.False(mixer.IsPlaying(first));
    }
}
