namespace Panko.Platform;

/// <summary>
/// A keyframed float over time. Before the first key it holds the first value, after the last the last.
/// Automatic tangents follow the neighbouring keys (Catmull-Rom), are flat at the ends and at local peaks,
/// so a smooth curve never overshoots a key that is a turning point.
/// </summary>
public sealed class AnimationCurve
{
    readonly float[] times, values, inTan, outTan;
    readonly KeyInterpolation[] modes;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("a curve needs at least one key");
        var sorted = (Keyframe[])keys.Clone();
        Array.Sort(sorted, (a, b) => a.Time.CompareTo(b.Time));
        int n = sorted.Length;
        times = new float[n]; values = new float[n]; inTan = new float[n]; outTan = new float[n];
        modes = new KeyInterpolation[n];
        for (int i = 0; i < n; i++)
        {
            times[i] = sorted[i].Time;
            values[i] = sorted[i].Value;
            modes[i] = sorted[i].Interpolation;
        }
        for (int i = 0; i < n; i++)
        {
            float auto = AutoTangent(i);
            inTan[i] = float.IsNaN(sorted[i].InTangent) ? auto : sorted[i].InTangent;
            outTan[i] = float.IsNaN(sorted[i].OutTangent) ? auto : sorted[i].OutTangent;
        }
    }

    /// <summary>Keys joined by straight lines.</summary>
    public static AnimationCurve Linear(params (float time, float value)[] keys) => Make(keys, KeyInterpolation.Linear);

    /// <summary>Keys joined by a smooth spline with automatic tangents.</summary>
    public static AnimationCurve Smooth(params (float time, float value)[] keys) => Make(keys, KeyInterpolation.Smooth);

    /// <summary>Keys that hold their value until the next one.</summary>
    public static AnimationCurve Step(params (float time, float value)[] keys) => Make(keys, KeyInterpolation.Step);

    /// <summary>A held true/false (1/0) curve for bool members.</summary>
    public static AnimationCurve Bool(params (float time, bool value)[] keys)
    {
        var k = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new Keyframe(keys[i].time, keys[i].value ? 1 : 0, KeyInterpolation.Step);
        return new AnimationCurve(k);
    }

    /// <summary>One value for all time.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value, KeyInterpolation.Step));

    static AnimationCurve Make((float time, float value)[] keys, KeyInterpolation mode)
    {
        var k = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new Keyframe(keys[i].time, keys[i].value, mode);
        return new AnimationCurve(k);
    }

    public int KeyCount => times.Length;
    public float StartTime => times[0];
    public float EndTime => times[^1];

    public Keyframe this[int i] => new(times[i], values[i], modes[i], inTan[i], outTan[i]);

    float AutoTangent(int i)
    {
        int n = times.Length;
        if (i == 0 || i == n - 1) return 0;
        float prev = values[i - 1], cur = values[i], next = values[i + 1];
        // a turning point stays a turning point
        if ((cur - prev) * (next - cur) <= 0) return 0;
        float dt = times[i + 1] - times[i - 1];
        return dt > 0 ? (next - prev) / dt : 0;
    }

    /// <summary>The curve's value at <paramref name="t"/> seconds.</summary>
    public float Evaluate(float t)
    {
        int n = times.Length;
        if (n == 1 || t <= times[0]) return values[0];
        if (t >= times[n - 1]) return values[n - 1];
        // the segment [times[i], times[i+1]) containing t
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= t) lo = mid; else hi = mid;
        }
        int i = lo;
        float t0 = times[i], t1 = times[i + 1], span = t1 - t0;
        if (span <= 0) return values[i + 1];
        float u = (t - t0) / span;
        float v0 = values[i], v1 = values[i + 1];
        switch (modes[i])
        {
            case KeyInterpolation.Step:
                return v0;
            case KeyInterpolation.Linear:
                return v0 + (v1 - v0) * u;
            default:
                {
                    float u2 = u * u, u3 = u2 * u;
                    float h00 = 2 * u3 - 3 * u2 + 1, h10 = u3 - 2 * u2 + u, h01 = -2 * u3 + 3 * u2, h11 = u3 - u2;
                    return h00 * v0 + h10 * span * outTan[i] + h01 * v1 + h11 * span * inTan[i + 1];
                }
        }
    }
}
