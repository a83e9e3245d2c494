namespace Panko.Platform;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A named input of an <see cref="AnimatorController"/> with its starting value.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue, int index)
    {
        Name = name;
        Type = type;
        DefaultValue = defaultValue;
        Index = index;
    }

    public string Name { get; }
    public AnimatorParameterType Type { get; }
    /// <summary>The starting value; bools and triggers are 0 or 1, ints whole.</summary>
    public float DefaultValue { get; }
    internal int Index { get; }
}
