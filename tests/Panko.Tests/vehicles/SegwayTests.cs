/*
 * Seats the hero on a segway and checks driving, hopping, the camera shift and the ways a ride
 * ends. Mounted waits for the automatic mount, after which keys are scripted or a sensor's fields
 * are set by hand to stand for a touch, an injury or an overloaded joint. Flags are read a few
 * frames later, once the scripts have reacted.
 */
using System.Numerics;
using Panko.camera;
using Panko.content.scenes;
using Panko.hero;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>The segway: driven and leaned with Left and Right, balancing at rest, hopping with Up.</summary>
[Collection("engine")]
public class SegwayTests
{
    static VehicleScene Mounted(float seconds = 1)
    {
        var s = new VehicleScene("segway", new Vector2(0, 1.4f), heroX: 0);
        s.Run(seconds);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        return s;
    }

    [Fact]
    public void It_stands_upright_with_its_rider_and_drives_on_Right_within_the_wheel_cap()
    {
        using var s = Mounted(2);
        Assert.InRange(vozidlo_skript.uhol180(s.Kostra.Angle), -5, 5);
        float x0 = s.Kostra.Position.X, fastest = 0;
        s.Hold("Right", 0, 2);
        s.Run(2, () => fastest = MathF.Max(fastest, MathF.Abs(s.Vs.kolo2.AngularVelocityRadians)));
        Assert.True(s.Vs.obsadeny);
        Assert.True(s.Kostra.Position.X - x0 > 3, $"the segway went {s.Kostra.Position.X - x0}");
        Assert.True(fastest <= segway_skript.max_kolo + 0.01f, $"the wheel spun at {fastest}");
        // Driving right leans the segway to negative angles, so it may tip up to 15 degrees past
        // its driving lean but not backward.
        Assert.InRange(vozidlo_skript.uhol180(s.Kostra.Angle), segway_skript.naklon_jazdy_vpred - 15, 0);
    }

    [Fact]
    public void Up_hops_and_the_hop_ends_only_back_on_the_ground_after_half_a_second()
    {
        using var s = Mounted(2);
        float y0 = s.Kostra.Position.Y, top = y0;
        s.Tap("Up");
        // The peak is carried over both runs, while the flag is checked between them, 0.3 s in,
        // when the hop must still count as under way.
        s.Run(0.3, () => top = MathF.Max(top, s.Kostra.Position.Y));
        Assert.True(s.Vs.skok);
        s.Run(2.5, () => top = MathF.Max(top, s.Kostra.Position.Y));
        Assert.True(top - y0 > 0.5f, $"the hop rose {top - y0}");
        Assert.False(s.Vs.skok);
        Assert.True(s.Vs.obsadeny);
    }

    [Fact]
    public void Riding_shifts_the_camera_down_a_little_and_a_dismount_puts_it_back()
    {
        using var s = new VehicleScene("segway", new Vector2(0, 1.4f), heroX: 0, extra: () =>
        {
            // The camera has to be in the scene before the hero mounts, because riding is what
            // shifts it.
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            cam.AddComponent<Awesome2DCamera>();
        });
        s.Run(1);
        var awe = Camera.Main.GetComponent<Awesome2DCamera>();
        Assert.Equal(segway_skript.posun_kamery, awe.bike_vec);
        s.Tap("Space");
        s.Run(0.2);
        Assert.Equal(Vector3.Zero, awe.bike_vec);
    }

    [Fact]
    public void A_head_touch_does_not_throw_the_rider_but_the_first_loss_of_head_life_does()
    {
        using var s = Mounted();
        var d = s.Mcs.head_rag.GetComponent<dotyk_koncatina>();
        // Count and flag are set together, as a real touch would leave them. The same touch throws
        // a bike's rider.
        d.pocet_dotykov = 1;
        d.dotyk = true;
        s.Hero.Game.Frames(2);
        Assert.True(s.Vs.obsadeny);
        // A small loss is enough here, whereas a bike keeps its rider even at 40.
        s.Mcs.head_rag.GetComponent<napatie_skript>().zivot = 99;
        s.Run(0.1);
        Assert.False(s.Vs.obsadeny);
    }

    [Fact]
    public void A_torn_wheel_breaks_the_segway()
    {
        using var s = Mounted(2.5f);
        // One unit over the limit tears the wheel through the joint's own check, without a crash.
        s.Vs.koleso02.GetComponent<napatie_segway>().vyhodnot(napatie_segway.limit_kolesa_zivy + 1);
        s.Run(0.1);
        Assert.True(s.Vs.bike_rozbity);
        Assert.False(s.Vs.obsadeny);
    }
}
