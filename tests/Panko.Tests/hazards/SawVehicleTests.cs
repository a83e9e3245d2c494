/*
 * Seats a hero on a vehicle, presses a saw into one wheel and checks what the cut does to machine
 * and rider. The theory first runs VehicleScene until the automatic mount has happened, then SawAt
 * places the saw and cancels its contacts with the hero and the rest of the vehicle. Wheel and
 * hinge are fetched before the cut, because afterwards the hinge may be gone.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.hazards;
using Panko.Tests.vehicles;
using Panko.vehicles;

namespace Panko.Tests.hazards;

/// <summary>The chainsaw against vehicles: a bike loses the wheel it cuts, a cart or segway throws its rider.</summary>
[Collection("engine")]
public class SawVehicleTests
{
    /// <summary>A small saw pressed into the vehicle's front wheel, touching nothing else of it or of the rider.</summary>
    static motorovka_skript SawAt(VehicleScene s, GameObject wheel)
    {
        var saw = HazardScene.Place(HazardKinds.Saw, wheel.Transform.Position + new Vector3(0.3f, 0, 0), 0.2f);
        var own = wheel.GetComponentsInChildren<Collider>(true);
        foreach (var mine in saw.GetComponentsInChildren<Collider>(true))
        {
            foreach (var c in s.Hero.Panko.GetComponentsInChildren<Collider>(true)) Physics.IgnoreCollision(mine, c);
            // The wheel's colliders turn up in the vehicle's list as well, so they have to be
            // skipped here or the saw would pass through its target.
            foreach (var c in s.Vozidlo.GetComponentsInChildren<Collider>(true))
                if (!own.Contains(c)) Physics.IgnoreCollision(mine, c);
        }
        return saw.GetComponent<motorovka_skript>();
    }

    [Theory]
    [InlineData("bike", 1.4f, -0.4f, false)]
    [InlineData("cart", 0.88f, -0.5f, true)]
    [InlineData("segway", 1.4f, 0f, true)]
    [InlineData(Panko.content.vehicles.PogoTemplate.Name, 1.72f, -0.1f, true)]
    public void A_saw_in_a_wheel_takes_a_bikes_wheel_and_throws_a_carts_or_segways_rider(string kind, float y, float heroX, bool throws)
    {
        using var s = new VehicleScene(kind, new Vector2(0, y), heroX);
        s.Run(2.2);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        // A vehicle without kolo1 is sawn at kolo2 instead.
        var wheel = s.Vs.kolo1?.GameObject ?? s.Vs.kolo2.GameObject;
        var hinge = wheel.GetComponent<napatie_vozidla>().klb;
        var saw = SawAt(s, wheel);
        float fastest = 0;
        var rb = wheel.GetComponent<Rigidbody>();
        // The peak over the run is kept, since the wheel may have slowed again by the time 0.3 s
        // have passed.
        s.Run(0.3, () => fastest = MathF.Max(fastest, rb.Velocity.Length()));
        Assert.True(fastest > 8, $"the wheel was flung at {fastest}");
        Assert.Equal(throws, !s.Vs.obsadeny);
        if (kind == "bike") Assert.True(hinge == null || hinge.IsDestroyed, "the bike kept its wheel");
        // nothing of the hero was cut
        Assert.Equal(0, saw.pocet_rezov);
        Assert.False(s.Mcs.mrtvy);
    }
}
