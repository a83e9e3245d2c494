using System.Numerics;
using Panko.hazards;
using Panko.Tests.hero;

namespace Panko.Tests.hazards;

/// <summary>A piston head is ridden, so it is footing: a hero standing on it is on the ground and jumps from it.</summary>
[Collection("engine")]
public class PistonFootingTests
{
    [Theory]
    [InlineData("piest")]
    [InlineData("vytah")]
    public void A_hero_standing_on_a_machine_head_is_grounded_and_jumps(string kind)
    {
        using var s = new HeroScene(() =>
        {
            var go = MachineScene.Place(kind, new Vector2(0, 0.6f));
            // held where it was built for the whole test
            if (go.GetComponent<piest_skript>() is { } p) p.cas_start = 1000;
            if (go.GetComponent<vytah_skript>() is { } v) v.Enabled = false;
        }, spawnY: 3.4f);
        s.Run(2.5);
        Assert.True(s.Root.Position.Y > 2.4f, $"the hero stands on the head, root at {s.Root.Position.Y}");
        Assert.True(s.Mcs.na_zemi, "a foot on the head counts as ground");
        float before = s.Root.Position.Y, top = before;
        s.Hold("Up", 0, 0.3);
        s.Run(1.2, () => top = MathF.Max(top, s.Root.Position.Y));
        Assert.True(top > before + 1, $"jumped from {before} to {top}");
    }

    /// <summary>Only a foot takes a piston head for ground: a walker's head meeting the face of a raised one
    /// overhead has met a machine, not the ground.</summary>
    [Fact]
    public void A_head_meeting_a_piston_head_overhead_is_not_on_the_ground()
    {
        using var s = new HeroScene(() =>
        {
            var go = MachineScene.Place("piest", new Vector2(3.5f, 3.55f));
            go.GetComponent<piest_skript>().cas_start = 1000;
        });
        s.Run(1.5);
        var head = s.Mcs.hlava.GameObject.GetComponent<Panko.hero.dotyk_koncatina>();
        bool met = false, onGround = false;
        s.Hold("Right", 0, 2.5);
        s.Run(2.5, () =>
        {
            met |= head.pocet_dotykov_pohyb > 0;
            onGround |= head.dotyk;
        });
        Assert.True(met, "the head never met the piston head");
        Assert.False(onGround);
    }
}
