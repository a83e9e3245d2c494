using System.Numerics;
using Panko.content.vehicles;
using Panko.hero;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>The self-driving wagon: it drives once the hero has stood in it for a second, keeps driving
/// through a short step out, and locks its wheels after 2 s without him.</summary>
[Collection("engine")]
public class WagonTests
{
    // the hero starts standing on the wagon's floor
    static VehicleScene InWagon() => new(WagonTemplate.Name, new Vector2(0, WagonTemplate.NadZemou), heroX: 0, heroY: WagonTemplate.NadZemou + 0.1f);

    [Fact]
    public void A_hero_standing_in_the_wagon_for_a_second_is_driven_to_the_right()
    {
        using var s = InWagon();
        var d = s.Detektor;
        s.Run(0.9);
        Assert.True(d.dotyk, "the torso is not inside the wagon");
        float x0 = d.vozik.Position.X;
        s.Run(3);
        Assert.True(d.vozik.Position.X - x0 > 1.5f, $"the wagon went {d.vozik.Position.X - x0}");
        Assert.Equal(detektor_vozik_dotyk.max_kolo, d.kolo1.MaxAngularVelocity);
        // the hero rides along over the middle
        Assert.InRange(d.torso.Position.X - d.Transform.Position.X, -0.8f, 0.8f);
    }

    [Fact]
    public void Out_for_15_s_does_not_brake_back_in_it_drives_after_a_second_and_out_past_2_s_locks_the_wheels()
    {
        using var s = InWagon();
        var d = s.Detektor;
        s.Run(2);
        // the hero steps out: the trigger's exit
        d.dotyk = false;
        d.trvanie_nedotyku = 0;
        s.Run(1.5);
        Assert.Equal(detektor_vozik_dotyk.max_kolo, d.kolo2.MaxAngularVelocity);
        // and back in
        d.dotyk = true;
        d.trvanie_dotyku = 0;
        s.Run(0.8);
        Assert.True(d.trvanie_dotyku < detektor_vozik_dotyk.cas_nastupu);
        s.Run(0.5);
        Assert.Equal(detektor_vozik_dotyk.max_kolo, d.kolo2.MaxAngularVelocity);
        // out for good
        d.dotyk = false;
        d.trvanie_nedotyku = 0;
        s.Run(1.9);
        Assert.NotEqual(0, d.kolo1.MaxAngularVelocity);
        s.Run(0.3);
        Assert.Equal(0, d.kolo1.MaxAngularVelocity);
        Assert.Equal(0, d.kolo2.MaxAngularVelocity);
    }

    [Fact]
    public void A_fallen_hero_locks_the_wheels_at_once()
    {
        using var s = InWagon();
        var d = s.Detektor;
        s.Run(2);
        move_controller_script.spadnuty = true;
        s.Hero.Game.Frames(2);
        Assert.Equal(0, d.kolo1.MaxAngularVelocity);
    }

    [Fact]
    public void A_torso_switched_off_inside_counts_as_stepping_out()
    {
        using var s = InWagon();
        var d = s.Detektor;
        s.Run(1);
        Assert.True(d.dotyk);
        d.torso.GetComponent<Collider>().Enabled = false;
        s.Run(0.1);
        Assert.False(d.dotyk);
    }
}
