/*
 * Places a barrier in a bike scene and checks that it pushes an empty bike back, lets a ridden one
 * through and keeps a correct count of what touches it. Barrier is handed to VehicleScene as the
 * extra step, so it becomes part of the scene under test. Where the hero starts decides the case:
 * near the bike he is mounted automatically, at x = -10 he is not.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.levels;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>The bike barrier pushes a riderless bike back and lets a ridden one pass.</summary>
[Collection("engine")]
public class BarrierTests
{
    // a barrier at x = 1 pushing to the left, tall enough to take the bike's frame and wheels
    static void Barrier()
    {
        var go = GameObject.Instantiate(Catalogue.Template(VehicleKinds.Zabrana), new Vector3(1, 1.2f, 0));
        go.Name = VehicleKinds.Zabrana;
        go.Transform.LocalScale = new Vector3(0.4f, 2.4f, 1);
        go.Transform.Angle = 180;
    }

    [Fact]
    public void A_riderless_bike_inside_the_barrier_is_pushed_back()
    {
        using var s = new VehicleScene("bike", new Vector2(0, 1.4f), heroX: -10, extra: Barrier);
        s.Run(2);
        Assert.True(s.Kostra.Position.X < -0.5f, $"the bike stands at {s.Kostra.Position.X}");
    }

    [Fact]
    public void A_ridden_bike_passes_the_barrier()
    {
        // The bike starts clear of the barrier, so the hero is mounted during the first 0.5 s,
        // before they meet it.
        using var s = new VehicleScene("bike", new Vector2(-3, 1.4f), heroX: -3.4f, extra: Barrier);
        s.Run(0.5);
        Assert.True(s.Vs.obsadeny);
        s.Hold("Up", 0, 3);
        s.Run(3);
        Assert.True(s.Kostra.Position.X > 4, $"the bike stopped at {s.Kostra.Position.X}");
    }

    [Fact]
    public void The_barrier_forgets_a_bike_whose_colliders_are_switched_off_inside_it()
    {
        using var s = new VehicleScene("bike", new Vector2(0, 1.4f), heroX: -10, extra: Barrier);
        s.Run(0.3);
        var z = GameObject.FindObjectOfType<zabrana_bike_skript>();
        Assert.True(z.pocet_dotykov > 0);
        // Only solid colliders are switched off. The bike never leaves the barrier by moving, so
        // the count has to reach 0 by another way than driving out.
        foreach (var c in s.Vozidlo.GetComponentsInChildren<Collider>()) if (!c.IsTrigger) c.Enabled = false;
        s.Run(0.1);
        Assert.Equal(0, z.pocet_dotykov);
        Assert.Null(z.dotknute_rb);
    }
}
