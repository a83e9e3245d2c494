namespace Panko.Platform;

/// <summary>
/// A way out of a state (or out of any state): taken when every condition holds and, with an exit time,
/// once the source state's normalised time has reached it (in each loop, for an exit time below 1 on a
/// looping clip). A transition with neither conditions nor exit time is never taken. Triggers that a
/// taken transition tests are consumed. The poses cross-fade over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(string destination) => Destination = destination;

    public string Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool HasExitTime { get; set; }
    /// <summary>Normalised time of the source state (1 = one pass of its clip).</summary>
    public float ExitTime { get; set; } = 1f;
    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration { get; set; }
    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; set; }
    /// <summary>Whether an any-state transition may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(ConditionMode mode, string parameter, float threshold = 0)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Needs the trigger (or bool) to be set.</summary>
    public AnimatorTransition When(string triggerOrBool) => When(ConditionMode.If, triggerOrBool);

    public AnimatorTransition WhenNot(string boolParameter) => When(ConditionMode.IfNot, boolParameter);

    public AnimatorTransition ExitAt(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        Duration = MathF.Max(0, seconds);
        return this;
    }

    public AnimatorTransition StartAt(float normalizedOffset)
    {
        Offset = normalizedOffset;
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }
}
