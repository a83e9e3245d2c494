namespace Panko.Platform;

/// <summary>
/// Plays one clip at a time by name on this object and its children, on game time: looping, once,
/// ping-pong or held at the end. With <see cref="PlayAutomatically"/> the default clip starts whenever the
/// component is enabled and not already playing. Events of the clip fire as with the animator.
/// Changing <see cref="WrapMode"/> while playing takes effect at the end of the pass under way.
/// </summary>
public sealed class LegacyAnimation : Component, IClipPlayer
{
    List<AnimationClip> clips = new();

    /// <summary>The clip that <see cref="Play()"/> and automatic play start.</summary>
    public AnimationClip Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;
    public WrapMode WrapMode { get; set; } = WrapMode.Default;
    public float Speed { get; set; } = 1f;

    [NonSerialized] AnimationClip playing;
    [NonSerialized] double time;
    [NonSerialized] bool isPlaying, fresh;
    [NonSerialized] int version;
    [NonSerialized] PoseBuffer pose;

    int IClipPlayer.PlayVersion => version;

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Adds a clip to the list; the first one added becomes the default clip.</summary>
    public LegacyAnimation AddClip(AnimationClip clip)
    {
        if (!clips.Contains(clip)) clips.Add(clip);
        Clip ??= clip;
        return this;
    }

    public AnimationClip GetClip(string name)
    {
        foreach (var c in clips) if (c.Name == name) return c;
        return Clip != null && Clip.Name == name ? Clip : null;
    }

    public bool IsPlaying => isPlaying;
    public bool IsPlayingClip(string name) => isPlaying && playing != null && playing.Name == name;
    /// <summary>The clip last played (it stays after the clip stops), or null.</summary>
    public AnimationClip CurrentClip => playing;
    /// <summary>Playhead in clip seconds within the pass under way (ping-pong: 0 to twice the length).</summary>
    public float Time { get => (float)time; set => time = value; }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => Clip != null && Play(Clip.Name);

    /// <summary>Plays the named clip from its start; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var c = GetClip(name);
        if (c == null)
        {
            Log.Error($"legacy animation on '{GameObject?.Path}': no clip '{name}'");
            return false;
        }
        playing = c;
        time = 0;
        isPlaying = true;
        fresh = true;
        version++;
        if (started) WritePose();
        return true;
    }

    /// <summary>Stops where it is; the pose stays as last written.</summary>
    public void Stop()
    {
        isPlaying = false;
        version++;
    }

    /// <summary>Binds the clips again, for when the objects under this one changed.</summary>
    public void Rebind() => pose?.Rebind();

    protected internal override void OnEnable()
    {
        if (PlayAutomatically && !isPlaying && Clip != null) Play(Clip.Name);
    }

    protected internal override void Start()
    {
        if (isPlaying) WritePose();
    }

    protected internal override void Update() => Step(Platform.Time.DeltaTime);

    /// <summary>Advances by <paramref name="seconds"/> of game time (before <see cref="Speed"/>).</summary>
    public void Step(float seconds)
    {
        if (!isPlaying || playing == null) return;
        var mode = EffectiveMode;
        double len = playing.Length;
        double from = time, to = time + seconds * Speed;
        int v = version;
        bool ends = (mode == WrapMode.Once || mode == WrapMode.ClampForever) && (to >= len || (to <= 0 && Speed < 0));

        if (mode == WrapMode.PingPong && len > 0)
        {
            FirePingPong(from, to, len);
            if (version != v) return;
            fresh = false;
            time = Wrap(to, 2 * len);
        }
        else
        {
            ClipEvents.Fire(GameObject, playing, from, to, mode == WrapMode.Loop, this);
            if (version != v) return;
            // a loop keeps the time of the pass under way, so a switch to once finishes that pass
            time = mode == WrapMode.Loop && len > 0 ? Wrap(to, len) : Math.Clamp(to, 0, len);
        }
        WritePose();
        if (ends && mode == WrapMode.Once) isPlaying = false;
    }

    static double Wrap(double t, double period)
    {
        double w = t % period;
        return w < 0 ? w + period : w;
    }

    WrapMode EffectiveMode => WrapMode != WrapMode.Default ? WrapMode : playing.Loop ? WrapMode.Loop : WrapMode.Once;

    // Ping-pong time runs on unbounded; even passes play forward, odd ones backward. Within a pass an event
    // fires when the pass time u reaches it, (from, to], so a turn-around event fires once, not twice.
    void FirePingPong(double from, double to, double len)
    {
        var events = playing.Events;
        if (events.Count == 0 || to <= from) return;
        int v = version;
        long k0 = (long)Math.Floor(from / len), k1 = (long)Math.Floor(to / len);
        for (long k = Math.Max(0, k0); k <= k1 && k - k0 < 1000; k++)
        {
            double a = from - k * len, b = Math.Min(to - k * len, len);
            bool forward = (k & 1) == 0;
            for (int n = 0; n < events.Count; n++)
            {
                var e = events[forward ? n : events.Count - 1 - n];
                double u = forward ? e.Time : len - e.Time;
                bool atStart = fresh && k == 0 && u == 0;
                if (u < 0 || u > b || (u <= a && !atStart) || (u == 0 && k > 0)) continue;
                EventInvoker.Send(GameObject, e);
                if (version != v || GameObject.IsDestroyed) return;
            }
        }
    }

    float SampleTime()
    {
        double len = playing.Length;
        if (len <= 0) return 0;
        if (EffectiveMode != WrapMode.PingPong) return ClipEvents.Wrap(playing, time, EffectiveMode == WrapMode.Loop);
        double k = Math.Floor(time / len), u = time - k * len;
        return (float)(((long)k & 1) == 0 ? u : len - u);
    }

    void WritePose()
    {
        pose ??= new PoseBuffer(GameObject);
        pose.Begin();
        pose.Add(playing, SampleTime(), 1);
        pose.Apply();
    }
}
