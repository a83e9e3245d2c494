using System.Numerics;
using Panko.content.palette;
using Panko.hazards;
using Panko.hero;
using Panko.Tests.vehicles;
using Panko.vehicles;

namespace Panko.Tests.hazards;

/// <summary>The real hero riding a real vehicle into the machines: the vehicle elevator lifts a ridden bike and
/// brakes its wheels, and a saw ridden into takes a bike's wheel or throws a cart's or segway's rider.</summary>
[Collection("engine")]
public class BikeMachineTests
{
    const float Deck = 0.5f, Rise = 3;

    /// <summary>A ledge flush with the vehicle elevator's deck on its left, on its right a ledge
    /// <paramref name="rightRise"/> higher (or, with <paramref name="elevator"/> false, the left ledge goes on
    /// where the deck would be); the bike stands on the left ledge with the hero mounting it (with
    /// <paramref name="walkUp"/>, walking up to it and pressing Space as soon as it lets go of Right, while its
    /// walk still dies away).</summary>
    static (VehicleScene s, vytah_skript v, detektor_vytah_dotyk d) Scene(float rightRise, bool elevator = true, bool walkUp = false)
    {
        vytah_skript v = null;
        var s = new VehicleScene("bike", new Vector2(-8, Deck + 1.4f), walkUp ? -13 : -8.4f, extra: () =>
        {
            if (!elevator)
            {
                MachineScene.Ledge(-30, 14, Deck);
                return;
            }
            MachineScene.Ledge(-30, -1.55f, Deck);
            MachineScene.Ledge(1.55f, 14, Deck + rightRise);
            v = MachineScene.Place(MachineKinds.VytahBike, new Vector2(0, Deck - 0.25f)).GetComponent<vytah_skript>();
            v.poloha2 = Rise;
        }, heroY: Deck);
        if (walkUp)
        {
            s.Run(1);
            s.Hold("Right", 0, 5);
            s.Hero.Game.RunUntil(() => s.ToSeat < 2.3f, 400);
            Assert.NotEqual(0, s.Mcs.move);
            s.Hold("Right", 0, 0);
            s.Tap("Space");
        }
        s.Run(2.2);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        return (s, v, v?.GetComponentInChildren<detektor_vytah_dotyk>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bike_that_rolls_onto_it_and_stops_is_lifted_with_its_rider_and_it_returns_after_the_bike_rides_off(bool walkUp)
    {
        var (s, v, d) = Scene(Rise, walkUp: walkUp);
        using var _ = s;
        // pedal up to speed, then coast onto the deck
        s.Hold("Up", 0, 1.2);
        double still = -1, started = -1;
        s.Run(5, () =>
        {
            if (still < 0 && d.dotyk && s.Mcs.move == 0) still = Time.Now;
            if (started < 0 && v.faza == 2) started = Time.Now;
        });
        Assert.True(still > 0, "the ridden bike never came onto the deck");
        Assert.Equal(1.0, started - still, 0.05);
        Assert.Equal(Deck - 0.25f + Rise, v.Transform.Position.Y, 0.3);
        Assert.True(s.Vs.obsadeny, "the rider came off on the way up");
        Assert.InRange(s.Kostra.Position.X, -1.5f, 1.5f);
        Assert.Equal(v.Transform.Position.Y + 0.25f + 1.4f, s.Kostra.Position.Y, 0.35);

        // pedal off onto the upper ledge: the elevator goes home a second after the rider has left
        s.Hold("Up", 0, 1.5);
        double left = -1, back = -1;
        s.Run(5, () =>
        {
            if (left < 0 && !d.dotyk) left = Time.Now;
            if (back < 0 && v.faza == 1) back = Time.Now;
        });
        Assert.True(s.Kostra.Position.X > 3, $"the bike is at {s.Kostra.Position.X}");
        Assert.Equal(Deck + Rise + 1.4f, s.Kostra.Position.Y, 0.2);
        Assert.True(left > 0 && back > 0, $"left {left} back {back}");
        Assert.Equal(1.0, back - left, 0.05);
        Assert.Equal(Deck - 0.25f, v.Transform.Position.Y, 0.1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_coasting_bike_is_braked_on_the_deck_and_rolls_on_over_plain_ground(bool elevator)
    {
        var (s, _, _) = Scene(0, elevator);
        using var __ = s;
        s.Hold("Up", 0, 1.2);
        // coast until the front wheel is over where the deck begins
        s.Hero.Game.RunUntil(() => s.Kostra.Position.X > -2.6f, 600);
        float entry = s.Kostra.Velocity.X;
        Assert.True(entry > 3, $"the bike came at {entry}");
        s.Run(1.0);
        float after = s.Kostra.Velocity.X;
        if (elevator) Assert.True(after < entry * 0.4f, $"{entry} -> {after} on the deck");
        else Assert.True(after > entry * 0.8f, $"{entry} -> {after} on plain ground");
    }

    /// <summary>A saw at the height of the vehicle's axles, ridden into at speed.</summary>
    [Theory]
    [InlineData("bike", 1.4f, 0.6f, "Up")]
    [InlineData("cart", 0.88f, 0.5f, "Up")]
    [InlineData("segway", 1.4f, 0.6f, "Right")]
    public void A_saw_ridden_into_takes_a_bikes_front_wheel_and_throws_a_carts_or_segways_rider(string kind, float y, float sawY, string drive)
    {
        motorovka_skript saw = null;
        using var s = new VehicleScene(kind, new Vector2(-8, y), -8.4f, extra: () =>
            saw = HazardScene.Place(HazardKinds.Saw, new Vector3(0, sawY, 0), 1).GetComponent<motorovka_skript>());
        s.Run(2.2);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        var front = s.Vs.kolo1 ?? s.Vs.kolo2;
        var hinge = front.GetComponent<HingeJoint>();
        s.Hold(drive, 0, 4);
        bool hit() => hinge == null || hinge.IsDestroyed || !s.Vs.obsadeny;
        s.Hero.Game.RunUntil(hit, 60 * 4);
        Assert.True(hit(), $"nothing happened at the saw; the frame is at {s.Kostra.Position.X}");
        if (kind == "bike")
        {
            Assert.True(hinge == null || hinge.IsDestroyed, "the bike kept its front wheel");
            Assert.True(s.Vs.obsadeny, "the rider came off with the wheel");
            Assert.Equal(0, saw.pocet_rezov);
            // it rides on with one wheel, the rider whole
            s.Run(2);
            Assert.True(s.Vs.obsadeny);
            Assert.False(s.Mcs.mrtvy);
        }
        else
        {
            Assert.False(s.Vs.obsadeny);
            s.Run(0.1);
            Assert.True(move_controller_script.spadnuty, "the thrown rider was not knocked over");
        }
    }
}
