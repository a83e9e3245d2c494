namespace Panko.Platform;

/// <summary>
/// One curve of a clip and where it goes: a child path relative to the animated object ("" is the object
/// itself, "arm/hand" a grandchild) and a property. Member curves name a component type (short or full
/// name) and a field or property; "Tint.A" addresses the alpha channel of a colour member.
/// </summary>
public sealed class CurveBinding
{
    public CurveBinding(string path, AnimatedProperty property, AnimationCurve curve, string componentType = null, string member = null)
    {
        if (property == AnimatedProperty.Member && (string.IsNullOrEmpty(componentType) || string.IsNullOrEmpty(member)))
            throw new ArgumentException("a member curve needs a component type and a member name");
        Path = path ?? "";
        Property = property;
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        ComponentType = componentType;
        Member = member;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public AnimationCurve Curve { get; }
    public string ComponentType { get; }
    public string Member { get; }

    /// <summary>Identity of the animated target, shared by curves of different clips that drive the same thing.</summary>
    internal (string, AnimatedProperty, string, string) TargetKey => (Path, Property, ComponentType, Member);
}
