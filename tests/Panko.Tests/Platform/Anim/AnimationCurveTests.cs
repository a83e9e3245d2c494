namespace Panko.Tests.Platform.Anim;

public class AnimationCurveTests
{
    [Theory]
    // linear: straight line, held outside the keys
    [InlineData(KeyInterpolation.Linear, -1f, 0f)]
    [InlineData(KeyInterpolation.Linear, 0.25f, 22.5f)]
    [InlineData(KeyInterpolation.Linear, 0.5f, 45f)]
    [InlineData(KeyInterpolation.Linear, 2f, 90f)]
    // smooth with flat end tangents: Hermite 3u^2 - 2u^3
    [InlineData(KeyInterpolation.Smooth, 0.25f, 14.0625f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 45f)]
    [InlineData(KeyInterpolation.Smooth, 0.75f, 75.9375f)]
    // step holds the first key until the second
    [InlineData(KeyInterpolation.Step, 0.999f, 0f)]
    [InlineData(KeyInterpolation.Step, 1f, 90f)]
    public void Two_keys_interpolate_by_their_mode(KeyInterpolation mode, float t, float expected)
    {
        var c = new AnimationCurve(new Keyframe(0, 0, mode), new Keyframe(1, 90, mode));
        Assert.Equal(expected, c.Evaluate(t), 3);
    }

    [Fact]
    public void Smooth_keys_pass_through_every_key_and_do_not_overshoot_a_peak()
    {
        var c = AnimationCurve.Smooth((0, 0), (0.5f, 30), (1, 10), (1.5f, 0));
        Assert.Equal(30, c.Evaluate(0.5f), 4);
        Assert.Equal(10, c.Evaluate(1f), 4);
        for (float t = 0; t <= 1.5f; t += 0.01f) Assert.InRange(c.Evaluate(t), -1e-3f, 30 + 1e-3f);
        // the interior key on a slope keeps the curve moving through it (not flat there)
        Assert.True(c.Evaluate(0.99f) > c.Evaluate(1.01f));
    }

    [Fact]
    public void Explicit_tangents_shape_a_smooth_segment_and_keys_may_come_unsorted()
    {
        var c = new AnimationCurve(new Keyframe(1, 1, OutTangent: 0, InTangent: 0), new Keyframe(0, 0, OutTangent: 4));
        // starting slope 4 makes the first quarter rise faster than the flat-ended spline would
        Assert.True(c.Evaluate(0.1f) > 0.25f);
        Assert.Equal(1, c.Evaluate(1), 4);
    }
}
