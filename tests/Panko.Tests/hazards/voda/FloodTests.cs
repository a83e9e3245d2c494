using System.Numerics;
using Panko.content.palette;
using Panko.game;
using Panko.hazards.voda;

namespace Panko.Tests.hazards.voda;

/// <summary>The rising flood: when it starts, that it never stops, and who drowns in it.</summary>
[Collection("engine")]
public class FloodTests
{
    /// <summary>A flood 20 wide and 4 high centred at <paramref name="at"/>.</summary>
    static zaplava_skript Flood(Vector2 at) => HazardScene.Place(WaterKinds.Flood, new Vector3(at, 0), new Vector2(20, 4)).GetComponent<zaplava_skript>();

    [Fact]
    public void It_waits_while_the_hero_is_within_10_then_rises_and_never_stops()
    {
        zaplava_skript z = null;
        // far to the side: only the heights count, and nothing of the hero touches it
        using var h = new HazardScene(() => z = Flood(new Vector2(80, -5)));
        h.Run(2);
        Assert.False(z.voda_spustena);
        Assert.Equal(-5, z.vyska, 3);
        var rb = z.GetComponent<Rigidbody>();
        rb.Position = new Vector3(80, -12, 0);
        h.Run(1);
        Assert.True(z.voda_spustena);
        Assert.Equal(z.rychlost, rb.Velocity.Y, 3);
        // brought back near the hero it keeps rising
        rb.Position = new Vector3(80, 0, 0);
        h.Run(2);
        Assert.True(z.vyska > 2, $"stood at {z.vyska}");
        Assert.Equal(z.rychlost, rb.Velocity.Y, 3);
    }

    [Fact]
    public void At_its_top_it_stops_for_good()
    {
        zaplava_skript z = null;
        using var h = new HazardScene(() =>
        {
            z = Flood(new Vector2(80, -14));
            z.vrchna_poloha = -12;
        });
        h.Run(3);
        var rb = z.GetComponent<Rigidbody>();
        Assert.True(rb.IsKinematic);
        float stop = z.vyska;
        Assert.InRange(stop, -12, -11.9f);
        h.Run(1);
        Assert.Equal(stop, z.vyska, 4);
    }

    [Fact]
    public void Without_a_hero_it_waits_and_starts_once_one_is_made()
    {
        using var g = new GameFixture();
        zaplava_skript z = null;
        g.Engine.Load("flood_only", () => z = Flood(new Vector2(0, -20)));
        g.RunGame(1);
        Assert.False(z.voda_spustena);
        Panko.Platform.GameObject.Instantiate(Resources.Load(Cesty.hrdina.panko), new Vector3(0, 2.3f, 0));
        g.RunGame(0.5);
        Assert.True(z.voda_spustena);
    }

    /// <summary>A flood reaching up over the standing hero's head.</summary>
    static zaplava_skript OverTheHead(HazardScene h) => Flood(new Vector2(0, h.Part("head").Transform.Position.Y - 1.5f));

    [Fact]
    public void A_head_going_under_drowns_the_hero()
    {
        using var h = HazardScene.Standing();
        var z = OverTheHead(h);
        h.Run(0.1);
        Assert.True(h.Mcs.mrtvy);
        // switched off a moment so the parts already under enter again
        var c = z.GetComponent<Collider>();
        Assert.False(c.Enabled);
        h.Run(0.35);
        Assert.True(c.Enabled);
    }

    [Fact]
    public void Limbs_in_it_without_a_head_going_under_drown_nobody()
    {
        using var h = HazardScene.Standing();
        // up to the hips only
        Flood(new Vector2(0, h.Part("torso").Transform.Position.Y - 2.6f));
        h.Run(0.5);
        Assert.False(h.Mcs.mrtvy);
    }

    [Fact]
    public void After_a_fail_a_head_going_under_kills_no_more_and_the_body_floats_up_turns_and_later_sinks()
    {
        using var h = HazardScene.Standing();
        _game.failed_vybehlo = true;
        var z = OverTheHead(h);
        h.Run(0.2);
        Assert.False(h.Mcs.mrtvy);
        var head = h.Part("head").GetComponent<Rigidbody>();
        var f = head.GetComponent<ConstantForce>();
        Assert.NotNull(f);
        Assert.Equal(zaplava_skript.nadnasanie, f.Force);
        Assert.False(head.UseGravity);
        Assert.False(h.S.Root.UseGravity);
        Assert.Equal(7, head.Drag);
        h.Run(2.9);
        float a = ((h.S.Root.Angle % 360) + 540) % 360 - 180;
        Assert.InRange(a, 70, 110);
        h.Run(14);
        Assert.Equal(zaplava_skript.klesanie, f.Force);
        Assert.True(head.UseGravity);
        // bobbing back in does not hold a sinking part up again
        var c = z.GetComponent<Collider>();
        c.Enabled = false;
        h.Run(0.1);
        c.Enabled = true;
        h.Run(0.2);
        Assert.True(head.UseGravity);
    }
}
