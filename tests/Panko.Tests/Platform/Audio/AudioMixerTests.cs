/*
 * Pins down how AudioMixer turns decibels into linear gain and how a named parameter drives the
 * gain of the one group it was paired with in the constructor. Refused parameters and a null group
 * are covered too.
 */
namespace Panko.Tests.Platform.Audio;

[Collection("engine")]
public class AudioMixerTests
{
    /// <summary>
    /// Gain is 10^(dB/20), so -6 gives 0.501187. The curve still applies at -79.9, but from -80
    /// down the result is exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501187f)]
    [InlineData(-4f, 0.630957f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-79.9f, 0.000101158f)]
    [InlineData(-80f, 0f)]
    [InlineData(-84f, 0f)]
    [InlineData(6f, 1.995262f)]
    [InlineData(20f, 1.995262f)] // boost stops at +6 dB: the limiter's headroom
    public void Decibels_become_gain(float db, float gain)
    {
        Assert.Equal(gain, AudioMixer.DecibelsToGain(db), 5);
    }

    [Theory]
    [InlineData(AudioMixer.MusicVolume, AudioMixer.MusicGroup, -80f)]
    [InlineData(AudioMixer.SoundFxVolume, AudioMixer.SoundFxGroup, -84f)]
    [InlineData(AudioMixer.SoundFxVolume, AudioMixer.SoundFxGroup, -4f)]
    public void A_parameter_reads_back_as_set_and_drives_its_group(string parameter, string group, float db)
    {
        var mixer = new AudioMixer((AudioMixer.MusicGroup, AudioMixer.MusicVolume), (AudioMixer.SoundFxGroup, AudioMixer.SoundFxVolume));
        Assert.True(mixer.SetFloat(parameter, db));
        Assert.True(mixer.GetFloat(parameter, out var back));
        // The stored decibels come back unclamped: -84 reads as -84 although its gain is 0.
        Assert.Equal(db, back);
        Assert.Equal(AudioMixer.DecibelsToGain(db), mixer.GroupGain(group));
        // the other group is untouched
        string other = group == AudioMixer.MusicGroup ? AudioMixer.SoundFxGroup : AudioMixer.MusicGroup;
        Assert.Equal(1f, mixer.GroupGain(other));
    }

    [Fact]
    public void Unknown_parameters_are_refused()
    {
        var mixer = new AudioMixer((AudioMixer.MusicGroup, AudioMixer.MusicVolume));
        Assert.False(mixer.SetFloat("master_volume", -10));
        Assert.False(mixer.GetFloat("master_volume", out _));
        // A null group has no parameter to scale it, so it plays at full gain.
        Assert.Equal(1f, mixer.GroupGain(null));
    }
}
