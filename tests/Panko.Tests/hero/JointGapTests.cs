using Panko.game;

namespace Panko.Tests.hero;

/// <summary>The hero's joints hold together while it walks: each hinge's two anchor points stay within a few
/// millimetres of each other at every step (the ankles carry the most and open the most).</summary>
[Collection("engine")]
public sealed class JointGapTests
{
    public const float MaxGap = 0.005f;

    [Fact]
    public void Walking_keeps_every_joint_gap_under_five_millimetres()
    {
        using var h = new HeroScene();
        h.Run(1);
        h.Hold("Right", 0, 4);
        var hinges = h.Mcs.GameObject.GetComponentsInChildren<HingeJoint>().Where(j => j.IsBuilt && j.ConnectedBody != null).ToList();
        Assert.True(hinges.Count >= 14, $"only {hinges.Count} built hinges");
        var worst = new Dictionary<string, float>();
        float startX = h.Root.Position.X;
        h.Game.Engine.Engine.AfterFixedStep += () =>
        {
            foreach (var j in hinges)
            {
                if (!j.IsBuilt) continue;
                float gap = j.AnchorGap;
                worst[j.Name] = MathF.Max(worst.GetValueOrDefault(j.Name), gap);
            }
        };
        h.Run(4);
        Assert.True(h.Root.Position.X - startX > 8, "the hero did not walk");
        var (name, peak) = worst.MaxBy(kv => kv.Value);
        Assert.True(peak < MaxGap, $"{name} opened by {peak * 1000:F1} mm; all: {string.Join(", ", worst.Select(kv => $"{kv.Key} {kv.Value * 1000:F1}"))}");
    }
}
