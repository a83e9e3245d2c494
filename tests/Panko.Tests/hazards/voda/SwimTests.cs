using System.Numerics;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.hazards.voda;
using Panko.hero;

namespace Panko.Tests.hazards.voda;

/// <summary>A hero who falls into still water swims along its surface and climbs out at a shore.</summary>
[Collection("engine")]
public class SwimTests
{
    const float PondLeft = -4, PondRight = 4;

    /// <summary>A pond 8 wide between two banks, its drawn top 0.45 below theirs as the levels draw it, and the
    /// hero dropped into its middle from above the banks.</summary>
    static HazardScene Pond(float leftBank = 7, float rightBank = 7) => new(() =>
    {
        LevelWorld.Block("left_bank", new Vector2((PondLeft - 30) / 2, leftBank / 2), new Vector2(PondLeft + 30, leftBank));
        LevelWorld.Block("right_bank", new Vector2((PondRight + 30) / 2, rightBank / 2), new Vector2(30 - PondRight, rightBank));
        float top = 7 - 0.45f;
        HazardScene.Place(WaterKinds.Pool, new Vector3(0, top / 2, 0), new Vector2(PondRight - PondLeft, top));
    }, 7 + 3);

    static bool Standing => !move_controller_script.padanie && !move_controller_script.spadnuty && !move_controller_script.vstavanie;

    /// <summary>Seconds until the hero stands on a bank past <paramref name="x"/> (toward <paramref name="smer"/>), or null.</summary>
    static double? OutOnTheBank(HazardScene h, float smer, double limit)
    {
        double start = Time.Now;
        double? when = null;
        float bank = smer > 0 ? PondRight + 0.4f : PondLeft - 0.4f;
        h.S.Run(limit, () =>
        {
            var p = h.S.Root.Position;
            if (when == null && smer * (p.X - bank) > 0 && h.S.Root.UseGravity && h.Mcs.na_zemi && Standing && p.Y > 7 + 2) when = Time.Now - start;
        });
        return when;
    }

    [Theory]
    [InlineData("Right", 1)]
    [InlineData("Left", -1)]
    public void A_hero_who_fell_in_swims_to_a_bank_and_stands_on_it(string key, int smer)
    {
        using var h = Pond();
        voda_skript v = GameObject.FindObjectOfType<voda_skript>();
        h.Run(1.5);
        Assert.False(h.S.Root.UseGravity);
        Assert.Contains(h.S.Root, v.korene_vo_vode);
        Assert.InRange(h.S.Root.Position.X, PondLeft + 1, PondRight - 1);
        h.S.Hold(key, 0, 10);
        var when = OutOnTheBank(h, smer, 6);
        Assert.True(when != null, $"still in the water at {h.S.Root.Position}");
        Assert.InRange(when.Value, 0, 4);
        Assert.Empty(v.korene_vo_vode);
        // and walks on along the bank as on any ground
        float x = h.S.Root.Position.X;
        h.Run(1);
        Assert.True(smer * (h.S.Root.Position.X - x) > 2, $"walked from {x} to {h.S.Root.Position.X}");
    }

    [Fact]
    public void Up_beside_a_bank_climbs_out_the_way_the_hero_faces()
    {
        using var h = Pond();
        h.Run(1.5);
        h.S.Hold("Right", 0, 0.8);
        h.Run(1.5);
        // facing right beside the far bank, nothing held
        Assert.False(h.S.Root.UseGravity);
        Assert.InRange(h.S.Root.Position.X, PondRight - 2, PondRight);
        h.S.Hold("Up", 0, 3);
        var when = OutOnTheBank(h, 1, 5);
        Assert.True(when != null, $"still in the water at {h.S.Root.Position}");
    }

    [Fact]
    public void A_bank_far_above_the_surface_is_not_climbed()
    {
        using var h = Pond(rightBank: 11);
        h.Run(1.5);
        h.S.Hold("Right", 0, 6);
        h.Run(5);
        var p = h.S.Root.Position;
        Assert.False(h.S.Root.UseGravity);
        Assert.True(p.X < PondRight && p.Y < 9, $"the root reached {p}");
        Assert.False(GameObject.FindObjectOfType<plavanie_skript>().vylieza);
    }
}
