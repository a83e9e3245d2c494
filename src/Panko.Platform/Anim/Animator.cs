namespace Panko.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object and its children. Each update advances the
/// current state (and, during a cross-fade, the next one), fires the events both pass, tests transitions
/// when no cross-fade is running (triggers wait until one takes them), and writes the mixed pose.
/// Parameters, states and times are per instance; the controller is shared.
/// </summary>
public sealed class Animator : Component, IClipPlayer
{
    AnimatorController controller;
    /// <summary>Multiplies every state's speed and the cross-fade clock.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Every frame on game time (default), every physics step, or every frame on real time.</summary>
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    [NonSerialized] float[] values = Array.Empty<float>();
    [NonSerialized] AnimatorState current, next;
    [NonSerialized] double currentTime, nextTime;
    [NonSerialized] float blendElapsed, blendDuration;
    [NonSerialized] int version;
    [NonSerialized] PoseBuffer pose;
    [NonSerialized] HashSet<string> reported;

    /// <summary>The definition played; setting it starts over in its default state with default parameters.</summary>
    public AnimatorController Controller
    {
        get => controller;
        set
        {
            controller = value;
            current = next = null;
            values = Array.Empty<float>();
        }
    }

    int IClipPlayer.PlayVersion => version;

    public bool IsInTransition => next != null;

    /// <summary>The state playing (during a cross-fade, the one being left).</summary>
    public string GetCurrentStateName() { Init(); return current?.Name; }

    /// <summary>The state being faded to, or null.</summary>
    public string GetNextStateName() => next?.Name;

    public bool IsInState(string name) { Init(); return current != null && current.Name == name; }

    /// <summary>Passes of the current state's clip played so far (1.5 = half way through the second loop).</summary>
    public float NormalizedTime { get { Init(); return current == null ? 0 : (float)Normalized(current, currentTime); } }

    /// <summary>Normalised time of the state being faded to, 0 when there is none.</summary>
    public float NextNormalizedTime => next == null ? 0 : (float)Normalized(next, nextTime);

    // ---- parameters ----

    public void SetFloat(string name, float value) => Set(name, value, false);
    public void SetInteger(string name, int value) => Set(name, value, false);
    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0, false);
    public void SetTrigger(string name) => Set(name, 1, true);
    public void ResetTrigger(string name) => Set(name, 0, true);

    public float GetFloat(string name) => Get(name);
    public int GetInteger(string name) => (int)Get(name);
    public bool GetBool(string name) => Get(name) != 0;
    /// <summary>Whether a trigger is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name) != 0;

    void Set(string name, float value, bool trigger)
    {
        int i = ParameterIndex(name);
        if (i < 0) return;
        if (trigger != (controller.Parameters[i].Type == AnimatorParameterType.Trigger))
        {
            Report(name, "is not a " + (trigger ? "trigger" : "value parameter"));
            return;
        }
        values[i] = controller.Parameters[i].Type == AnimatorParameterType.Int ? MathF.Round(value, MidpointRounding.AwayFromZero) : value;
    }

    float Get(string name)
    {
        int i = ParameterIndex(name);
        return i < 0 ? 0 : values[i];
    }

    int ParameterIndex(string name)
    {
        if (controller == null) return -1;
        var p = controller.FindParameter(name);
        if (p == null) { Report(name, "is not a parameter"); return -1; }
        EnsureValues();
        return p.Index;
    }

    void EnsureValues()
    {
        var ps = controller.Parameters;
        if (values.Length == ps.Count) return;
        int old = values.Length;
        Array.Resize(ref values, ps.Count);
        for (int i = old; i < ps.Count; i++) values[i] = ps[i].DefaultValue;
    }

    void Report(string name, string problem)
    {
        reported ??= new HashSet<string>();
        if (reported.Add(name)) Log.Error($"animator on '{GameObject?.Path}': '{name}' {problem}");
    }

    // ---- playing ----

    /// <summary>Jumps to a state now, at a normalised time, dropping any cross-fade; the pose follows at once.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        Init();
        var s = FindState(stateName);
        if (s == null) return;
        current = s;
        currentTime = normalizedTime * s.Length;
        next = null;
        version++;
        if (started) WritePose();
    }

    /// <summary>Cross-fades from the current state to another over <paramref name="seconds"/>. A cross-fade
    /// already running is completed at once first.</summary>
    public void CrossFade(string stateName, float seconds, float normalizedTime = 0)
    {
        Init();
        var s = FindState(stateName);
        if (s == null) return;
        if (next != null) { current = next; currentTime = nextTime; next = null; }
        Begin(s, normalizedTime, seconds);
        if (started) WritePose();
    }

    /// <summary>Binds the clips again, for when bones were added, removed or renamed.</summary>
    public void Rebind()
    {
        if (pose == null) return;
        pose.Rebind();
        if (controller != null) foreach (var s in controller.States) pose.Prepare(s.Clip);
    }

    AnimatorState FindState(string name)
    {
        if (controller == null) return null;
        var s = controller.FindState(name);
        if (s == null) Report(name, "is not a state");
        return s;
    }

    void Init()
    {
        if (controller == null || current != null) return;
        EnsureValues();
        current = controller.FindState(controller.DefaultState);
        currentTime = 0;
    }

    protected internal override void Start()
    {
        Init();
        WritePose();
    }

    protected internal override void Update()
    {
        if (UpdateMode == AnimatorUpdateMode.Normal) Step(Time.DeltaTime);
        else if (UpdateMode == AnimatorUpdateMode.Unscaled) Step(Time.UnscaledDeltaTime);
    }

    protected internal override void FixedUpdate()
    {
        if (UpdateMode == AnimatorUpdateMode.Fixed) Step(Time.DeltaTime);
    }

    /// <summary>Advances by <paramref name="seconds"/> of animator time (before <see cref="Speed"/>).</summary>
    public void Step(float seconds)
    {
        Init();
        if (current == null) return;
        EnsureValues();
        float dt = seconds * Speed;
        int v = version;
        if (next != null)
        {
            Advance(current, ref currentTime, dt);
            if (version != v) return;
            Advance(next, ref nextTime, dt);
            if (version != v) return;
            blendElapsed += MathF.Abs(dt);
            if (blendElapsed >= blendDuration) { current = next; currentTime = nextTime; next = null; }
        }
        else
        {
            double before = Normalized(current, currentTime);
            Advance(current, ref currentTime, dt);
            if (version != v) return;
            TakeTransition(before, Normalized(current, currentTime));
        }
        WritePose();
    }

    void Advance(AnimatorState s, ref double time, float dt)
    {
        float speed = s.Speed;
        if (s.SpeedParameter != null) speed *= Get(s.SpeedParameter);
        double from = time;
        time += dt * speed;
        ClipEvents.Fire(GameObject, s.Clip, from, time, s.Loops, this);
    }

    void TakeTransition(double before, double now)
    {
        var any = controller.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            var dest = controller.FindState(t.Destination);
            if (dest == null || (dest == current && !t.CanTransitionToSelf)) continue;
            if (Passes(t, before, now)) { Take(t, dest); return; }
        }
        var own = current.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            var dest = controller.FindState(t.Destination);
            if (dest == null) continue;
            if (Passes(t, before, now)) { Take(t, dest); return; }
        }
    }

    bool Passes(AnimatorTransition t, double before, double now)
    {
        var conds = t.Conditions;
        if (!t.HasExitTime && conds.Count == 0) return false;
        if (t.HasExitTime && !ExitReached(t.ExitTime, before, now, current.Loops)) return false;
        for (int i = 0; i < conds.Count; i++)
        {
            var p = controller.FindParameter(conds[i].Parameter);
            if (p == null || !conds[i].Test(values[p.Index])) return false;
        }
        return true;
    }

    static bool ExitReached(float exit, double before, double now, bool loops)
    {
        if (!loops || exit >= 1) return now >= exit;
        // below 1 on a loop: at or after the exit point of the pass playing, or stepped over one this update
        if (now >= exit && now - Math.Floor(now) >= exit) return true;
        return Math.Floor(before - exit) < Math.Floor(now - exit);
    }

    void Take(AnimatorTransition t, AnimatorState dest)
    {
        var conds = t.Conditions;
        for (int i = 0; i < conds.Count; i++)
        {
            var p = controller.FindParameter(conds[i].Parameter);
            if (p.Type == AnimatorParameterType.Trigger) values[p.Index] = 0;
        }
        Begin(dest, t.Offset, t.Duration);
    }

    void Begin(AnimatorState dest, float offset, float duration)
    {
        version++;
        if (duration <= 0)
        {
            current = dest;
            currentTime = offset * dest.Length;
            next = null;
            return;
        }
        next = dest;
        nextTime = offset * dest.Length;
        blendElapsed = 0;
        blendDuration = duration;
    }

    static double Normalized(AnimatorState s, double time)
    {
        double len = s.Length;
        return len > 0 ? time / len : 1;
    }

    void WritePose()
    {
        if (current == null) return;
        if (pose == null)
        {
            pose = new PoseBuffer(GameObject);
            // every state's clip is bound now rather than at its first play, in the middle of a level
            foreach (var s in controller.States) pose.Prepare(s.Clip);
        }
        pose.Begin();
        float w = next == null ? 0 : Math.Clamp(blendElapsed / blendDuration, 0, 1);
        pose.Add(current.Clip, ClipEvents.Wrap(current.Clip, currentTime, current.Loops), 1 - w);
        if (next != null) pose.Add(next.Clip, ClipEvents.Wrap(next.Clip, nextTime, next.Loops), w);
        pose.Apply();
    }
}
