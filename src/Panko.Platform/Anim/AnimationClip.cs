namespace Panko.Platform;

/// <summary>
/// A named, keyframed animation: curves on child transforms and component members, plus timed events.
/// Built once by content code and shared freely: playing a clip never changes it.
/// </summary>
public sealed class AnimationClip
{
    readonly List<CurveBinding> curves = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    public AnimationClip(string name, float? length = null, bool loop = false)
    {
        Name = name;
        this.length = length;
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>Whether the clip repeats when played by the animator (the legacy player's wrap mode may override).</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length is { } l) return l;
            float end = 0;
            foreach (var c in curves) end = MathF.Max(end, c.Curve.EndTime);
            foreach (var e in events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => length = value;
    }

    public IReadOnlyList<CurveBinding> Curves => curves;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Add(CurveBinding binding) { curves.Add(binding); return this; }

    public AnimationClip Angle(string path, AnimationCurve curve) => Add(new CurveBinding(path, AnimatedProperty.LocalAngle, curve));
    public AnimationClip PositionX(string path, AnimationCurve curve) => Add(new CurveBinding(path, AnimatedProperty.LocalPositionX, curve));
    public AnimationClip PositionY(string path, AnimationCurve curve) => Add(new CurveBinding(path, AnimatedProperty.LocalPositionY, curve));
    public AnimationClip ScaleX(string path, AnimationCurve curve) => Add(new CurveBinding(path, AnimatedProperty.LocalScaleX, curve));
    public AnimationClip ScaleY(string path, AnimationCurve curve) => Add(new CurveBinding(path, AnimatedProperty.LocalScaleY, curve));

    /// <summary>Drives a float, int or bool field or property of the component of type <paramref name="componentType"/>.</summary>
    public AnimationClip Member(string path, string componentType, string member, AnimationCurve curve)
        => Add(new CurveBinding(path, AnimatedProperty.Member, curve, componentType, member));

    public AnimationClip Event(AnimationEvent e)
    {
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        return this;
    }

    public AnimationClip Event(float time, string method) => Event(new AnimationEvent(time, method));
    public AnimationClip Event(float time, string method, float argument) => Event(new AnimationEvent(time, method, argument));
    public AnimationClip Event(float time, string method, int argument) => Event(new AnimationEvent(time, method, argument));
    public AnimationClip Event(float time, string method, string argument) => Event(new AnimationEvent(time, method, argument));

    public override string ToString() => Name;
}
