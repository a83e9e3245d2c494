/*
 * Checks the bouncer against two kinds of body: one driven by a ConstantForce and one that has
 * none. Each scene is built inside the HazardScene callback, which hands the crate out through a
 * captured local, and is then run for game time before the checks.
 */
using System.Numerics;
using Panko.content.palette;

namespace Panko.Tests.hazards.voda;

/// <summary>The bouncer turns round what a constant force drives into it.</summary>
[Collection("engine")]
public class BouncerTests
{
    [Fact]
    public void A_driven_crate_is_sent_back_between_two_bouncers()
    {
        GameObject crate = null;
        using var h = new HazardScene(() =>
        {
            HazardScene.Place(WaterKinds.Bouncer, new Vector3(30, 3, 0));
            HazardScene.Place(WaterKinds.Bouncer, new Vector3(40, 3, 0));
            crate = HazardScene.Place(WaterKinds.DrivenCrate, new Vector3(35, 3, 0), 0.8f);
        });
        var rb = crate.GetComponent<Rigidbody>();
        h.Run(0.5);
        // At 0.5 s the push still points right, towards the bouncer at 40. Reaching the left one
        // later therefore proves that the force was turned.
        Assert.Equal(new Vector3(4, 0, 0), crate.GetComponent<ConstantForce>().Force);
        // Starting from the opposite extremes makes the first sample replace both values.
        float least = float.MaxValue, most = float.MinValue;
        h.S.Run(8, () => { least = MathF.Min(least, rb.Position.X); most = MathF.Max(most, rb.Position.X); });
        // it reached both and stayed between them
        Assert.InRange(least, 30, 31.5f);
        Assert.InRange(most, 38.5f, 40);
    }

    [Fact]
    public void A_body_without_a_constant_force_just_hits_it()
    {
        GameObject crate = null;
        using var h = new HazardScene(() =>
        {
            HazardScene.Place(WaterKinds.Bouncer, new Vector3(30, 1, 0));
            // Dropped from 3.5 onto a bouncer centred at 1. The final check also shows that the
            // bouncer adds no ConstantForce to a body that came without one.
            crate = HazardScene.Place("object_crate", new Vector3(30, 3.5f, 0), 0.8f);
            crate.GetComponent<Rigidbody>().IsKinematic = false;
        });
        h.Run(1);
        Assert.Null(crate.GetComponent<ConstantForce>());
    }
}
