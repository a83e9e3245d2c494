namespace Panko.Platform;

/// <summary>
/// Plays clips from an object: one main voice (<see cref="Play"/>, optionally looping) plus any number of
/// overlapping one-shots. Sources run on real time, so they keep sounding at time scale 0; the gain of every
/// voice is volume × one-shot scale × mixer group gain × listener volume. One-shots keep the pitch they
/// started with; the main voice follows <see cref="Pitch"/> as it changes.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip clip;
    float volume = 1f;
    float pitch = 1f;
    bool loop;
    bool playOnAwake;
    bool mute;
    string mixerGroup = AudioMixer.SoundFxGroup;
    float pitchSpread, volumeSpreadDb, minShotGap;

    struct OneShot
    {
        public int Voice;
        public float Scale;
    }

    [NonSerialized] int mainVoice;
    [NonSerialized] List<OneShot> shots;
    [NonSerialized] internal bool tracked;
    [NonSerialized] float pushedGain = -1f, pushedPitch = -1f;
    [NonSerialized] double lastShot = double.NegativeInfinity;

    public AudioClip Clip { get => clip; set => clip = value; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : value;
    }

    public bool Loop { get => loop; set => loop = value; }
    /// <summary>Start the clip as soon as the source is enabled.</summary>
    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }
    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get => mute; set => mute = value; }
    /// <summary>Mixer group: <see cref="AudioMixer.MusicGroup"/> or <see cref="AudioMixer.SoundFxGroup"/>.</summary>
    public string MixerGroup { get => mixerGroup; set => mixerGroup = value; }

    /// <summary>Each one-shot plays at a pitch up to this fraction off (0.05: ±5%), so repeats do not sound
    /// mechanical; drawn from the run's seeded sound stream.</summary>
    public float PitchSpread
    {
        get => pitchSpread;
        set => pitchSpread = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 0.5f);
    }

    /// <summary>Each one-shot plays up to this many decibels louder or softer; seeded like <see cref="PitchSpread"/>.</summary>
    public float VolumeSpreadDb
    {
        get => volumeSpreadDb;
        set => volumeSpreadDb = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 12f);
    }

    /// <summary>Real seconds that must pass between two one-shots; one asked for sooner is left out, so a
    /// quickly repeated tick stays a row of ticks instead of fusing into a tone.</summary>
    public float MinShotGap
    {
        get => minShotGap;
        set => minShotGap = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    /// <summary>True while the main voice or any one-shot is sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            var device = AudioSystem.Device;
            if (mainVoice != 0 && device.IsPlaying(mainVoice)) return true;
            if (shots != null)
                foreach (var s in shots)
                    if (device.IsPlaying(s.Voice)) return true;
            return false;
        }
    }

    /// <summary>How many voices, the main one and the one-shots, are sounding now.</summary>
    public int PlayingVoices
    {
        get
        {
            var device = AudioSystem.Device;
            int n = mainVoice != 0 && device.IsPlaying(mainVoice) ? 1 : 0;
            if (shots != null)
                foreach (var s in shots)
                    if (device.IsPlaying(s.Voice)) n++;
            return n;
        }
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => StopVoices();

    protected internal override void OnDestroy() => StopVoices();

    /// <summary>Starts the clip from the beginning, cutting the previous main voice; one-shots carry on.</summary>
    public void Play()
    {
        if (!CanPlay(clip)) return;
        var device = AudioSystem.Device;
        if (mainVoice != 0) device.Stop(mainVoice);
        mainVoice = device.Play(clip, Gain(1f), pitch, loop);
        pushedPitch = pitch;
        AudioSystem.Track(this);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever this source already plays.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!CanPlay(oneShot)) return;
        if (float.IsNaN(volumeScale) || volumeScale < 0) volumeScale = 0;
        if (minShotGap > 0)
        {
            double now = AudioSystem.Clock;
            if (now - lastShot < minShotGap) return;
            lastShot = now;
        }
        float p = pitch;
        if (pitchSpread > 0) p *= 1f + GameRandom.SoundRange(-pitchSpread, pitchSpread);
        if (volumeSpreadDb > 0) volumeScale *= AudioMixer.DecibelsToGain(GameRandom.SoundRange(-volumeSpreadDb, volumeSpreadDb));
        int v = AudioSystem.Device.Play(oneShot, Gain(volumeScale), p, false);
        if (v == 0) return;
        (shots ??= new List<OneShot>(4)).Add(new OneShot { Voice = v, Scale = volumeScale });
        AudioSystem.Track(this);
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop() => StopVoices();

    internal void StopVoices()
    {
        var device = AudioSystem.Device;
        if (mainVoice != 0) device.Stop(mainVoice);
        mainVoice = 0;
        if (shots != null)
        {
            foreach (var s in shots) device.Stop(s.Voice);
            shots.Clear();
        }
    }

    bool CanPlay(AudioClip c) => c != null && GameObject != null && IsActiveAndEnabled;

    float Gain(float scale)
        => mute ? 0f : volume * scale * AudioMixer.Master.GroupGain(mixerGroup) * AudioListener.Volume;

    /// <summary>Once a frame: forget finished voices and push changed gains and pitch. False once silent.</summary>
    internal bool Refresh()
    {
        var device = AudioSystem.Device;
        if (mainVoice != 0 && !device.IsPlaying(mainVoice)) mainVoice = 0;
        if (shots != null)
            for (int i = shots.Count - 1; i >= 0; i--)
                if (!device.IsPlaying(shots[i].Voice)) shots.RemoveAt(i);
        bool any = mainVoice != 0 || (shots != null && shots.Count > 0);
        if (!any) return false;

        // the gain already folds in the mixer and the listener, so one comparison catches every change
        float gain = Gain(1f);
        if (gain != pushedGain)
        {
            pushedGain = gain;
            if (mainVoice != 0) device.SetGain(mainVoice, gain);
            if (shots != null)
                foreach (var s in shots) device.SetGain(s.Voice, gain * s.Scale);
        }
        if (mainVoice != 0 && pitch != pushedPitch)
        {
            pushedPitch = pitch;
            device.SetPitch(mainVoice, pitch);
        }
        return true;
    }
}
