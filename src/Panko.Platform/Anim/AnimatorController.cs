namespace Panko.Platform;

/// <summary>
/// The definition of a state machine: parameters with defaults, states with clips, transitions (from a
/// state or from any state) and the default state. It holds no run-time values, so any number of
/// <see cref="Animator"/>s, copies included, can share one.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> parameters = new();
    readonly Dictionary<string, AnimatorParameter> parameterByName = new();
    readonly List<AnimatorState> states = new();
    readonly Dictionary<string, AnimatorState> stateByName = new();
    readonly List<AnimatorTransition> anyState = new();
    string defaultState;

    public AnimatorController(string name = "controller") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    /// <summary>Transitions tested before the current state's own, whatever the current state is.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state entered first; unless set, the first state added.</summary>
    public string DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0].Name : null);
        set => defaultState = value;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        if (parameterByName.ContainsKey(name)) throw new ArgumentException($"parameter '{name}' already exists");
        var p = new AnimatorParameter(name, type, value, parameters.Count);
        parameters.Add(p);
        parameterByName[name] = p;
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (stateByName.ContainsKey(name)) throw new ArgumentException($"state '{name}' already exists");
        var s = new AnimatorState(name, clip, speed, states.Count);
        states.Add(s);
        stateByName[name] = s;
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        anyState.Add(t);
        return t;
    }

    public AnimatorParameter FindParameter(string name) => name != null && parameterByName.TryGetValue(name, out var p) ? p : null;
    public AnimatorState FindState(string name) => name != null && stateByName.TryGetValue(name, out var s) ? s : null;
}
