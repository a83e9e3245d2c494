/*
 * Builds a three-level chain of transforms, turns and reads it, sets the angles back, then
 * compares it with a second chain built from the same values. Chain makes both, and Bits turns the
 * floats into raw bits for the comparison. The engine fixture and a loaded scene come first, since
 * Chain creates game objects.
 */
using System.Numerics;

namespace Panko.Tests.Platform.SceneTests;

/// <summary>A transform keeps the sine and cosine of its angle between reads and reads its world z alone: the
/// world pose must stay the very floats a fresh computation gives, whatever the angles did in between.</summary>
[Collection("engine")]
public class TransformWorldPoseTests
{
    /// <summary>
    /// Parents level i to level i - 1, so the last transform is the leaf; empty levels would give a
    /// null leaf.
    /// </summary>
    static (Transform leaf, Transform[] chain) Chain(string prefix, (Vector3 pos, float angle, bool mirror, Vector3 scale)[] levels)
    {
        Transform parent = null;
        var chain = new Transform[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            var t = new GameObject(prefix + i).Transform;
            if (parent != null) t.SetParent(parent, false);
            t.LocalPosition = levels[i].pos;
            t.LocalAngle = levels[i].angle;
            t.Mirror = levels[i].mirror;
            t.LocalScale = levels[i].scale;
            chain[i] = t;
            parent = t;
        }
        return (parent, chain);
    }

    /// <summary>
    /// Assert.Equal on floats takes 0f and -0f as equal; their bits differ, so a changed sign of
    /// zero fails here.
    /// </summary>
    static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    /// <summary>
    /// Rows give a0, a1, the middle level's mirror and the root's z scale. The leaf's angle is a0 +
    /// a1, so 190 and 725.5 give 915.5, past two full turns.
    /// </summary>
    public static TheoryData<float, float, bool, float> Poses => new()
    {
        { 0f, 0f, false, 1f },
        { -0f, 0f, false, 1f },
        { 33.3f, -0f, true, 1f },
        { 190f, 725.5f, false, 2f },
        { -89.99f, 45f, true, -0.5f },
        { 1e-7f, 359.999f, false, 1f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_world_pose_after_the_angles_changed_is_the_pose_of_a_fresh_chain(float a0, float a1, bool mirror, float scaleZ)
    {
        using var f = new EngineFixture();
        f.Load("s", () => { });
        var levels = new[]
        {
            (new Vector3(1.5f, -2f, 0.25f), a0, false, new Vector3(1, 1, scaleZ)),
            (new Vector3(0.3f, 0.7f, -0.1f), a1, mirror, Vector3.One),
            (new Vector3(-0.2f, 1.1f, 0.05f), a0 + a1, false, new Vector3(1.2f, 0.9f, 1)),
        };
        var (used, chain) = Chain("u", levels);
        // other angles read first, so every level has kept a sine and cosine that are now stale
        foreach (var t in chain) t.LocalAngle += 17;
        _ = used.Position;
        _ = used.Parent.InverseTransformPoint(Vector3.One);
        // Assigned rather than turned back by 17: 1e-7f + 17 rounds to 17, and taking 17 off again
        // would leave 0.
        for (int i = 0; i < chain.Length; i++) chain[i].LocalAngle = levels[i].Item2;
        var (fresh, _) = Chain("f", levels);

        var p = new Vector3(0.4f, -0.6f, 0.2f);
        Assert.Equal(Bits(fresh.Position.X), Bits(used.Position.X));
        Assert.Equal(Bits(fresh.Position.Y), Bits(used.Position.Y));
        Assert.Equal(Bits(fresh.TransformPoint(p).X), Bits(used.TransformPoint(p).X));
        Assert.Equal(Bits(fresh.TransformPoint(p).Y), Bits(used.TransformPoint(p).Y));
        Assert.Equal(Bits(fresh.InverseTransformPoint(p).X), Bits(used.InverseTransformPoint(p).X));
        Assert.Equal(Bits(fresh.InverseTransformPoint(p).Y), Bits(used.InverseTransformPoint(p).Y));
        Assert.Equal(Bits(used.Position.Z), Bits(used.PositionZ));
        Assert.Equal(Bits(fresh.Position.Z), Bits(used.PositionZ));
    }
}
