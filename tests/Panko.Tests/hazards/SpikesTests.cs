/*
 * Drops a hero onto spikes and follows the pins that hold it, from the first joint to the release.
 * DropOnto builds the scene and hands back the kolizia_spikes component, whose jointy, cj and cas
 * the tests read after running it. An infinite impale time keeps the pins in place, while a finite
 * one lets them run out. The last test does not drop the hero: it hangs it first and then brings
 * one foot to the spikes.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.hazards;
using Panko.hero;
using Panko.Tests.hero;

namespace Panko.Tests.hazards;

/// <summary>Spikes: a hero that drops onto them is pinned there dead, eyes shut, and loses what they went through.</summary>
[Collection("engine")]
public class SpikesTests
{
    static HazardScene DropOnto(out kolizia_spikes spikes, float impale = float.PositiveInfinity)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local and it is
        // copied out after the scene is built.
        kolizia_spikes k = null;
        var h = new HazardScene(() =>
        {
            k = HazardScene.Place(HazardKinds.Spikes, new Vector3(0, 0.5f, 0), new Vector2(2, 1)).GetComponent<kolizia_spikes>();
            k.trvanie_napichnutia = impale;
        }, spawnY: 3.4f);
        spikes = k;
        return h;
    }

    [Fact]
    public void A_hero_dropped_on_spikes_dies_pinned_by_breakable_joints_with_its_eyes_shut_and_loses_a_foot()
    {
        using var h = DropOnto(out var spikes);
        h.Run(3);
        Assert.True(h.Mcs.mrtvy);
        Assert.NotEmpty(spikes.jointy);
        Assert.Same(spikes.jointy[^1], spikes.cj);
        // Pins can break under load and stay in the list, so destroyed ones are passed over.
        foreach (var j in spikes.jointy.Where(j => !j.IsDestroyed))
        {
            Assert.Equal(2500, j.BreakForce);
            Assert.Equal(650, j.BreakTorque);
            Assert.True(j.GameObject.CompareTag("koncatina") || j.GameObject.CompareTag("ud"));
        }
        var head = h.Part("head").Transform;
        Assert.DoesNotContain(head.Children, c => c.GameObject.Name.Contains("oko") && c.GameObject.ActiveSelf);
        Assert.Contains(h.Torn, n => n.Name.Contains("foot") || n.Name.Contains("hand") || n.Name.Contains("head"));
        Assert.True(h.Part("torso").Transform.Find("krv01").GameObject.ActiveSelf);
        // what is pinned stays where it went in
        var pinned = spikes.jointy.First(j => !j.IsDestroyed).GameObject.Transform;
        var at = pinned.Position;
        h.Run(1);
        Assert.True(Vector3.Distance(at, pinned.Position) < 0.05f, $"moved {Vector3.Distance(at, pinned.Position)}");
    }

    /// <summary>
    /// Searches the hero's own body by break force, so a joint left behind after jointy was emptied
    /// would still be found.
    /// </summary>
    static IEnumerable<ConfigurableJoint> Pins(HazardScene h)
        => h.S.Panko.GetComponentsInChildren<ConfigurableJoint>(true).Where(j => j.BreakForce == kolizia_spikes.sila_zlomenia);

    [Fact]
    public void Once_the_impale_time_runs_out_the_parts_come_free_and_later_touches_pin_nothing()
    {
        using var h = DropOnto(out var spikes, impale: 0.5f);
        h.Run(1.5);
        Assert.True(h.Mcs.mrtvy);
        Assert.True(spikes.cas > 0.5f);
        Assert.Empty(spikes.jointy);
        Assert.Empty(Pins(h));
        h.Run(1);
        Assert.Empty(Pins(h));
    }

    [Fact]
    public void A_hanging_hero_whose_foot_touches_spikes_lets_go()
    {
        using var h = new HazardScene(() => Konzola.At(new Vector2(1.3f, 4.8f)));
        h.Run(2);
        h.S.Hold("Up", 0, 0.1);
        h.Run(1.5);
        // The flag has to be true here, or finding it false at the end would prove nothing.
        Assert.True(move_controller_script.vysenie);
        h.TouchOnly(HazardKinds.Spikes, "front_foot_r", 0.1f);
        h.Run(0.2);
        Assert.True(h.Mcs.mrtvy);
        Assert.False(move_controller_script.vysenie);
    }
}
