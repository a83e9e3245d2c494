/*
 * Sets a roller moving from x = -8 towards the hero and checks what a speed zone in its path does
 * to it. A zone is a separate machine whose numbers sit in hodnota_skript.hodnoty; it is placed
 * and stretched in the scene callback, before the roller can reach it. The roller's state is read
 * from its own flag, its body, its constant torque and the presence of kolizia_smrt.
 */
using System.Numerics;
using Panko.hazards;
using Panko.hero;
using Panko.Tests.hero;

namespace Panko.Tests.hazards;

/// <summary>The roller and its speed zones.</summary>
[Collection("engine")]
public class RollerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_roller_in_a_zero_zone_stops_and_no_longer_kills(bool zone)
    {
        GameObject roller = null;
        using var s = new HeroScene(() =>
        {
            roller = MachineScene.Place("valec", new Vector2(-8, 0.8f));
            if (zone)
            {
                var z = MachineScene.Place("rychlost_valec", new Vector2(-3, 1.5f));
                z.Transform.LocalScale = new Vector3(1, 3, 1);
            }
        });
        var v = roller.GetComponent<valec_skript>();
        var rb = roller.GetComponent<Rigidbody>();
        s.Run(4);
        // The case without a zone proves that this roller does kill within 4 s, so the hero's
        // survival in the other case is due to the zone.
        if (!zone)
        {
            Assert.True(s.Mcs.mrtvy, $"the roller at {roller.Transform.Position.X} did not kill");
            return;
        }
        Assert.True(v.zastaveny);
        // The whole number 3 is a count of decimal places in xunit, not a tolerance of 3.
        Assert.Equal(0, rb.AngularVelocity, 3);
        Assert.Equal(0, roller.GetComponent<ConstantForce>().Torque);
        Assert.Null(roller.GetComponent<kolizia_smrt>());
        Assert.InRange(roller.Transform.Position.X, -4.5f, -1.5f);
        // the hero walks up to it and leans on it: nothing happens
        s.Hold("Left", 0, 3);
        // The hero must really have moved left to the roller, or his survival would prove nothing.
        s.Run(3.5);
        Assert.True(s.Root.Position.X < -0.5f, $"hero at {s.Root.Position.X}");
        Assert.False(s.Mcs.mrtvy);
        Assert.Equal(0, rb.AngularVelocity, 3);
    }

    [Fact]
    public void A_zone_without_values_leaves_the_roller_rolling()
    {
        GameObject roller = null;
        using var s = new HeroScene(() =>
        {
            roller = MachineScene.Place("valec", new Vector2(-8, 0.8f));
            var z = MachineScene.Place("rychlost_valec", new Vector2(-6, 1.5f));
            z.GetComponent<hodnota_skript>().hodnoty.Clear();
            z.Transform.LocalScale = new Vector3(1, 3, 1);
        });
        s.Run(2);
        Assert.False(roller.GetComponent<valec_skript>().zastaveny);
        // Getting from -8 past -5 takes the roller beyond the zone at -6, and the negative spin
        // below is that of rolling to the right.
        Assert.True(roller.Transform.Position.X > -5, $"roller at {roller.Transform.Position.X}");
        Assert.True(roller.GetComponent<Rigidbody>().AngularVelocity < -100);
    }
}
