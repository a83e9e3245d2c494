/*
 * Drives AudioSource through whole engine frames and checks what reaches the audio device: how
 * many voices sound, for how long, and at what gain and pitch. Each test builds an AudioTestScene,
 * which resets the engine and installs the device, then adds sources, plays them and runs frames.
 * Tests that need gains, pitches or voice counts pass in a RecordingAudioDevice; the others rely
 * on IsPlaying alone. Settings such as Time.TimeScale, AudioListener.Volume and AudioMixer.Master
 * are static, so the scene has to be built before a test changes them.
 */
using Panko.Platform.Backends.Headless;

namespace Panko.Tests.Platform.Audio;

/// <summary>
/// These tests change static engine state, and xUnit runs tests of one collection one after
/// another, so they cannot disturb each other.
/// </summary>
[Collection("engine")]
public class AudioSourceTests
{
    const float Frame = AudioTestScene.Frame;

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.2f, 1.25f)]
    public void Plays_for_the_clip_length_divided_by_pitch(float length, float pitch)
    {
        var t = new AudioTestScene();
        var s = t.AddSource("hit01", length);
        s.Pitch = pitch;
        s.Play();
        // A 1.2 s clip at pitch 1.25 is heard for 0.96 s. The checks fall about two frames before
        // that end and one frame after it, which leaves room for rounding to whole frames.
        float heard = length / pitch;
        t.Run(heard - 2 * Frame);
        Assert.True(s.IsPlaying);
        t.Run(3 * Frame);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_loop_plays_until_stopped_even_with_time_stopped()
    {
        var t = new AudioTestScene();
        var s = t.AddSource("xmelodia1", 0.3f, loop: true, group: AudioMixer.MusicGroup);
        s.Play();
        Time.TimeScale = 0;
        // The run is five times the clip's length, so only looping can keep the source playing.
        t.Run(1.5f);
        Assert.True(s.IsPlaying);
        s.Stop();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Time_scale_zero_does_not_hold_a_sound_back()
    {
        var t = new AudioTestScene();
        var s = t.AddSource("svih3", 0.5f);
        Time.TimeScale = 0;
        s.Play();
        // 0.6 s of frames outlasts the 0.5 s clip, which shows that voices advance by real frame
        // time and not by scaled time.
        t.Run(0.6f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_while_Play_restarts()
    {
        var device = new RecordingAudioDevice();
        var t = new AudioTestScene(device);
        var s = t.AddSource("button_click", 1f);

        s.PlayOneShot(s.Clip);
        t.Run(0.2f);
        s.PlayOneShot(s.Clip);
        // The first shot is only 0.2 s into its one second, so the second adds a voice beside it.
        Assert.Equal(2, device.Playing);

        // Stop ends the source's one-shots as well as its main voice.
        s.Stop();
        Assert.Equal(0, device.Playing);
        Assert.False(s.IsPlaying);

        s.Play();
        t.Run(0.2f);
        // Play replaces the main voice. The earlier one would be 1.1 s old at the last check and
        // over, while the restarted one is 0.9 s into its one second.
        s.Play();
        Assert.Equal(1, device.Playing);
        // the restarted voice runs its full length from now
        t.Run(0.9f);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void IsPlaying_holds_while_any_one_shot_sounds()
    {
        var t = new AudioTestScene();
        var s = t.AddSource("coin", 0.3f);
        s.PlayOneShot(s.Clip);
        // The shots start at 0 and 0.2 s and end at 0.3 and 0.5 s, so the checks at 0.4 and 0.6 s
        // fall between the two ends and after both.
        t.Run(0.2f);
        s.PlayOneShot(s.Clip);
        t.Run(0.2f);
        Assert.True(s.IsPlaying); // the first has ended, the second has not
        t.Run(0.2f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Gain_is_volume_times_scale_times_group_times_listener()
    {
        var device = new RecordingAudioDevice();
        var t = new AudioTestScene(device);
        var s = t.AddSource("hit01", 2f);
        s.Volume = 0.5f;
        AudioMixer.Master.SetFloat(AudioMixer.SoundFxVolume, -6f);
        AudioListener.Volume = 0.8f;
        s.PlayOneShot(s.Clip, 0.5f);
        t.Run(Frame);
        // The four factors multiply to about 0.1002: 0.25 from volume and shot scale, 0.501 from
        // the group at -6 dB, and 0.8 from the listener.
        float expected = 0.5f * 0.5f * AudioMixer.DecibelsToGain(-6f) * 0.8f;
        Assert.Equal(expected, device.PlayingVoices.Single().gain, 5);
    }

    [Fact]
    public void Listener_volume_zero_mutes_playing_voices_and_one_restores_them()
    {
        var device = new RecordingAudioDevice();
        var t = new AudioTestScene(device);
        var music = t.AddSource("xmelodia2", 1f, loop: true, group: AudioMixer.MusicGroup);
        var fx = t.AddSource("svih3", 1f);
        music.Play();
        fx.PlayOneShot(fx.Clip);

        AudioListener.Volume = 0;
        // The volume changed after both voices had started, so a frame is run to let the new gain
        // reach them.
        t.Run(Frame);
        Assert.All(device.PlayingVoices, v => Assert.Equal(0f, v.gain));
        // Muting only lowers the gain; the voice keeps running, which is why it can come back.
        Assert.True(music.IsPlaying);

        AudioListener.Volume = 1;
        t.Run(Frame);
        Assert.All(device.PlayingVoices, v => Assert.Equal(1f, v.gain));
    }

    [Fact]
    public void A_group_at_minus_80_is_silent_while_the_other_group_plays_on()
    {
        var device = new RecordingAudioDevice();
        var t = new AudioTestScene(device);
        var music = t.AddSource("xmelodia1", 1f, loop: true, group: AudioMixer.MusicGroup);
        var fx = t.AddSource("coin", 1f);
        music.Play();
        fx.Play();
        AudioMixer.Master.SetFloat(AudioMixer.MusicVolume, -80f);
        t.Run(Frame);
        // Sorting the gains makes the check independent of the order in which the dictionary lists
        // the voices.
        Assert.Equal(new[] { 0f, 1f }, device.PlayingVoices.Select(v => v.gain).OrderBy(g => g));
    }

    [Fact]
    public void The_main_voice_follows_pitch_while_a_one_shot_keeps_its_own()
    {
        var device = new RecordingAudioDevice();
        var t = new AudioTestScene(device);
        var loop = t.AddSource("bike", 1f, loop: true);
        loop.Play();
        var hit = t.AddSource("hit01", 1f);
        hit.Pitch = 0.75f;
        hit.PlayOneShot(hit.Clip);
        // The shot was started at 0.75. Raising the source to 1.0 must not reach it, whereas the
        // loop's main voice takes its new pitch of 1.5.
        hit.Pitch += 0.25f;
        loop.Pitch = 1.5f;
        t.Run(Frame);
        Assert.Equal(new[] { 0.75f, 1.5f }, device.PlayingVoices.Select(v => v.pitch).OrderBy(p => p));
    }

    [Fact]
    public void Disabling_the_object_stops_it_and_PlayOnAwake_starts_on_enable()
    {
        var t = new AudioTestScene();
        var s = t.AddSource("elevator_loop", 1f, loop: true);
        s.Play();
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        s.Play(); // an inactive source does not play
        Assert.False(s.IsPlaying);

        // Set while the object is inactive, so the activation that follows is what starts the
        // sound.
        s.PlayOnAwake = true;
        s.GameObject.SetActive(true);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void A_device_that_fails_to_open_falls_back_to_silence_with_one_log_line()
    {
        var lines = new List<string>();
        void Capture(string line, bool error) => lines.Add(line);
        Log.Written += Capture;
        // Log state is static and would leak into later tests, so the old value is kept and put
        // back in the finally block, where the handler is removed as well.
        bool quiet = Log.Quiet;
        Log.Quiet = true;
        try
        {
            var t = new AudioTestScene();
            // The scene is built first because its constructor assigns a device of its own, which
            // would replace the fallback under test.
            Assert.False(AudioSystem.Use(new RecordingAudioDevice { OpenResult = false }));
            Assert.IsType<NullAudioDevice>(AudioSystem.Device);
            Assert.Single(lines);
            var s = t.AddSource("coin", 0.5f);
            s.Play();
            // The fallback device still keeps time: 0.3 s into a 0.5 s clip the source reports
            // that it is playing.
            t.Run(0.3f);
            Assert.True(s.IsPlaying);
        }
        finally
        {
            Log.Written -= Capture;
            Log.Quiet = quiet;
        }
    }

    [Fact]
    public void A_gap_lets_a_fast_row_of_one_shots_through_at_its_own_pace()
    {
        var device = new RecordingAudioDevice();
        var t = new AudioTestScene(device);
        var s = t.AddSource("coin_well_done", 0.05f);
        // A twelfth of a second is five frames, so 60 frames let about 12 shots through. The range
        // allows one either way for rounding, and the second request in a frame must add nothing.
        s.MinShotGap = 1f / 12;
        for (int i = 0; i < 60; i++) // asked for every frame, a second long
        {
            s.PlayOneShot(s.Clip);
            s.PlayOneShot(s.Clip); // and twice within the frame
            t.Run(Frame);
        }
        Assert.InRange(device.Voices.Count, 11, 13);
    }

    /// <summary>
    /// Plays 100 one-shots from a given seed and returns the gain and pitch each started with. The
    /// newest voice is found by its highest handle, so this relies on the device handing out rising
    /// numbers.
    /// </summary>
    static List<(float gain, float pitch)> Shots(int seed)
    {
        GameRandom.Reseed(seed);
        var device = new RecordingAudioDevice();
        var t = new AudioTestScene(device);
        var s = t.AddSource("footstep01", 0.05f);
        s.PitchSpread = 0.05f;
        s.VolumeSpreadDb = 2f;
        var heard = new List<(float, float)>();
        for (int i = 0; i < 100; i++)
        {
            s.PlayOneShot(s.Clip);
            heard.Add(device.Voices[device.Voices.Keys.Max()]);
        }
        return heard;
    }

    [Fact]
    public void Spread_varies_each_one_shot_from_the_seed_and_leaves_the_game_draws_alone()
    {
        var a = Shots(5);
        // Read straight after the shots, so it shows whether they moved the game's random sequence
        // on.
        float afterA = GameRandom.Value;
        Assert.All(a, v => Assert.InRange(v.pitch, 0.95f, 1.05f));
        Assert.All(a, v => Assert.InRange(v.gain, AudioMixer.DecibelsToGain(-2f), AudioMixer.DecibelsToGain(2f)));
        // A spread of 0.05 covers 0.1 in pitch, of which 0.08 must be seen. The level spread of 2
        // dB each way covers 4 dB, of which more than 3 must be seen.
        Assert.True(a.Max(v => v.pitch) - a.Min(v => v.pitch) > 0.08f, "the pitch moves over most of its range");
        Assert.True(a.Max(v => v.gain) / a.Min(v => v.gain) > AudioMixer.DecibelsToGain(3f), "the level too");
        Assert.Equal(a, Shots(5));
        Assert.NotEqual(a, Shots(6));
        // The same seed without any shots must give the same next number, which holds only if the
        // spread draws from a sequence of its own.
        GameRandom.Reseed(5);
        Assert.Equal(afterA, GameRandom.Value); // the sounds did not use up the game's own numbers
    }

    [Fact]
    public void A_copy_keeps_the_settings_but_not_the_voices()
    {
        var t = new AudioTestScene();
        var s = t.AddSource("motor01", 1f, loop: true);
        s.Volume = 0.4f;
        s.Pitch = 1.3f;
        s.Play();
        var copy = GameObject.Instantiate(s.GameObject).GetComponent<AudioSource>();
        // The clip is shared by reference, while volume, pitch and loop are the copy's own values.
        Assert.Same(s.Clip, copy.Clip);
        Assert.Equal((0.4f, 1.3f, true), (copy.Volume, copy.Pitch, copy.Loop));
        Assert.False(copy.IsPlaying);
        copy.Play();
        // Stopping the source after the copy has started shows that the two do not share a voice.
        s.Stop();
        Assert.True(copy.IsPlaying);
    }
}
