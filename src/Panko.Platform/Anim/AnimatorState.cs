namespace Panko.Platform;

/// <summary>A state of an <see cref="AnimatorController"/>: a clip, how fast it plays, and its ways out.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip clip, float speed, int index)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Index = index;
    }

    public string Name { get; }
    public AnimationClip Clip { get; set; }
    public float Speed { get; set; }
    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string SpeedParameter { get; set; }
    /// <summary>Tested in order; the first that passes is taken.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    internal int Index { get; }

    /// <summary>Seconds of one pass; a state without a clip lasts one second.</summary>
    internal double Length => Clip == null ? 1.0 : Clip.Length;
    internal bool Loops => Clip != null && Clip.Loop;

    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
