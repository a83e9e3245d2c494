/*
 * Watches two rotors placed clear of the hero: one that turns by quarters and one that turns and
 * rests by time. Phase 2 is turning and phase 1 is resting in both, so the tests read faza
 * together with the body's angle or angular velocity.
 */
using System.Numerics;
using Panko.hazards;
using Panko.Tests.hero;

namespace Panko.Tests.hazards;

/// <summary>Rotors: quarter turns that stop on multiples of 90 through the wrap at 360, and the phased rotor.</summary>
[Collection("engine")]
public class RotorTests
{
    [Fact]
    public void A_quarter_turn_rotor_stops_at_each_multiple_of_90_through_360()
    {
        GameObject go = null;
        using var s = new HeroScene(() => go = MachineScene.Place("rotor", new Vector2(8, 4)));
        var r = go.GetComponent<rotor_skript>();
        var rb = go.GetComponent<Rigidbody>();
        var stops = new List<float>();
        int last = r.faza;
        s.Run(14, () =>
        {
            // A stop is the step on which the phase goes from 2 to 1, and the angle is taken then,
            // before the next turn can change it.
            if (last == 2 && r.faza == 1) stops.Add(rb.Angle);
            last = r.faza;
        });
        Assert.True(stops.Count >= 6, string.Join(", ", stops));
        float[] expected = { 90, 180, 270, 0, 90, 180 };
        // The half degree shift lets a stop just under 360 match the expected 0: 359.995 becomes
        // 0.495 and then -0.005, within 0.01.
        for (int i = 0; i < expected.Length; i++)
        {
            // the body itself is snapped, not only its drawing
            Assert.Equal(expected[i], Transform.Normalize360(stops[i] + 0.5f) - 0.5f, 0.01);
        }
        Assert.Equal(8, go.Transform.Position.X, 0.01);
        Assert.Equal(4, go.Transform.Position.Y, 0.01);
    }

    [Fact]
    public void A_phased_rotor_turns_for_one_time_and_rests_for_the_other()
    {
        GameObject go = null;
        using var s = new HeroScene(() => go = MachineScene.Place("rotor2", new Vector2(8, 4)));
        var r = go.GetComponent<rotor2_skript>();
        r.cas_akcia2 = 2;
        r.cas_akcia1 = 1;
        var rb = go.GetComponent<Rigidbody>();
        // The samples at 1.5, 2.5 and 3.5 s fall well inside each stretch: turning for the first 2
        // s, resting for 1 s, then turning again.
        s.Run(1.5);
        Assert.Equal(2, r.faza);
        Assert.Equal(r.rychlost1, rb.AngularVelocity, 5);
        s.Run(1.0);
        Assert.Equal(1, r.faza);
        Assert.Equal(0, rb.AngularVelocity, 2);
        s.Run(1.0);
        Assert.Equal(2, r.faza);
    }
}
