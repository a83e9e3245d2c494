namespace Panko.Platform;

/// <summary>How a curve runs from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>Straight line to the next key.</summary>
    Linear,
    /// <summary>Hermite spline through the keys; tangents are automatic unless the key gives them.</summary>
    Smooth,
    /// <summary>Holds this key's value until the next key.</summary>
    Step,
}

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, and the interpolation of the segment that
/// leaves it. Tangents (value per second) are used by smooth segments; NaN asks for an automatic tangent.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Smooth,
    float InTangent = float.NaN, float OutTangent = float.NaN);
