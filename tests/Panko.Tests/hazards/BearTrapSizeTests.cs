/*
 * Lays a trap at each given scale in the hero's path, walks the hero into it and compares the
 * trap's world scale once it has become a child of the caught limb.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.hazards;

namespace Panko.Tests.hazards;

/// <summary>A trap shut on a shin keeps the size it was laid at, whatever the limb's own scale.</summary>
[Collection("engine")]
public class BearTrapSizeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_shut_trap_keeps_its_laid_size(float scale)
    {
        GameObject trap = null;
        using var h = new HazardScene(() =>
        {
            trap = HazardScene.Place(HazardKinds.Trap, new Vector3(2.5f, 0.3f, 0));
            trap.Transform.LocalScale = new Vector3(scale, scale, 1);
        });
        h.Run(2.5);
        h.S.Hold("Right", 0, 3);
        var stav = trap.GetComponent<pasca_stav>();
        Assert.True(h.S.Game.RunUntil(() => stav.zavreta, 400), "the trap never shut");
        Assert.Same(stav.koncatina.Transform, trap.Transform.Parent);
        // LossyScale multiplies in the limb's own scale, so a trap laid at 1.5 must still measure
        // 1.5 here; Abs lets a mirrored axis pass.
        Assert.Equal(scale, MathF.Abs(trap.Transform.LossyScale.X), 0.01);
        Assert.Equal(scale, MathF.Abs(trap.Transform.LossyScale.Y), 0.01);
    }
}
