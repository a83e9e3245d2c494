/*
 * Lets the automatic mount seat the hero on a pogo, then scripts keys and samples the frame's
 * angle and position while they play. One test bounces with an arrow held, the other leans on the
 * ground without bouncing. Keys are scheduled first and take effect in the Run that follows.
 */
using System.Numerics;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>Steering the pogo by hand: bouncing on while an arrow is held carries the rider that way upright.</summary>
[Collection("engine")]
public class PogoSteeringTests
{
    const string Pogo = Panko.content.vehicles.PogoTemplate.Name;

    [Theory]
    [InlineData("Right", 1)]
    [InlineData("Left", -1)]
    public void Bouncing_on_with_an_arrow_held_moves_that_way_and_stays_upright(string key, int dir)
    {
        using var s = new VehicleScene(Pogo, new Vector2(0, 1.72f), heroX: -0.1f);
        s.Run(1.5);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        float x0 = s.Kostra.Position.X, worst = 0;
        // Taps every quarter second, 24 in all; those that land in mid-air do nothing, so the next
        // one on the ground starts the bounce.
        for (double t = 0; t < 6; t += 0.25) s.Tap("Up", t);
        s.Hold(key, 0, 6);
        s.Run(6, () => worst = MathF.Max(worst, MathF.Abs(vozidlo_skript.uhol180(s.Kostra.Angle))));
        float moved = (s.Kostra.Position.X - x0) * dir;
        Assert.True(s.Vs.obsadeny, "the rider was thrown off");
        Assert.True(worst < 30, $"the stick tipped {worst} degrees");
        Assert.True(moved > 3, $"the pogo moved {moved} the held way");
    }

    [Fact]
    public void Holding_Right_on_the_ground_leans_the_stick_forward_and_holds_it_there()
    {
        using var s = new VehicleScene(Pogo, new Vector2(0, 1.72f), heroX: -0.1f);
        s.Run(1.5);
        Assert.True(s.Vs.obsadeny);
        s.Hold("Right", 0, 3);
        s.Run(3);
        float a = vozidlo_skript.uhol180(s.Kostra.Angle);
        Assert.True(s.Vs.obsadeny);
        // A lean to the right reads as a negative angle: for a lean of 20 this accepts -24 to -10.
        Assert.InRange(a, -pogo_skript.uhol_naklonu - 4, -pogo_skript.uhol_naklonu / 2);
    }
}
