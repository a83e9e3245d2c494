/*
 * Puts the hero on a pogo in a VehicleScene, plays scripted keys and checks the flags, heights and
 * speeds that result. Most tests start from Mounted, which waits for the automatic mount, and read
 * the pogo's own state through P. Whatever a level adds, such as a camera, a flood or a platform,
 * goes in through the extra callback, so it exists before the scene runs. Short-lived states are
 * collected frame by frame in the callback of Run, because a check after the run could miss them.
 */
using System.Numerics;
using Panko.camera;
using Panko.content.palette;
using Panko.hero;
using Panko.levels;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>The pogo stick: the held mount, the camera, the bounce and its height, air control, throws, and
/// the one-way platform.</summary>
[Collection("engine")]
public class PogoTests
{
    static readonly Vector2 PogoAt = new(0, 1.72f);

    /// <summary>
    /// Starts the hero 0.1 from the pogo's root, near enough to be seated without a key. The caller
    /// owns the returned scene and disposes it.
    /// </summary>
    static VehicleScene Mounted(float seconds = 1.5f, Action extra = null)
    {
        var s = new VehicleScene(PogoTemplate_Name, PogoAt, heroX: -0.1f, extra: extra);
        s.Run(seconds);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        return s;
    }

    const string PogoTemplate_Name = Panko.content.vehicles.PogoTemplate.Name;

    static pogo_skript P(VehicleScene s) => (pogo_skript)s.Vs;

    static void MainCamera()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().OrthographicSize = 6;
        cam.AddComponent<Awesome2DCamera>();
    }

    [Fact]
    public void Space_mounts_015_s_later_with_the_hero_held_still_and_a_second_Space_does_not_mount_twice()
    {
        using var s = new VehicleScene(PogoTemplate_Name, PogoAt, heroX: -4.5f);
        s.Run(1);
        Assert.False(s.Vs.obsadeny);
        s.Hold("Right", 0, 3);
        // Walks up under the key, then lets go and waits 0.8 s, so the hero is standing close to
        // the seat but still unmounted when Space is pressed.
        s.Hero.Game.RunUntil(() => s.ToSeat < 2.3f, 400);
        s.Hold("Right", 0, 0);
        s.Run(0.8);
        Assert.False(s.Vs.obsadeny);
        double pressed = Time.Now;
        s.Tap("Space");
        // The second press comes 0.07 s after the first, inside the 0.15 s delay, where it could
        // start another mount.
        s.Tap("Space", 0.07);
        // Stays at -1 if the mount never happens, which makes the difference below negative and
        // fails the range check.
        double mountedAt = -1;
        s.Run(0.5, () => { if (mountedAt < 0 && s.Vs.obsadeny) mountedAt = Time.Now; });
        Assert.InRange(mountedAt - pressed, 0.13, 0.22);
        Assert.Equal(1, s.Vs.pocet_nasadnuti);
    }

    [Fact]
    public void Riding_brings_the_camera_to_the_pogos_offset_and_size_in_15_s_and_back_after()
    {
        // Runs only 0.2 s to get mounted; with the 1.6 s that follow, the camera has had 1.8 s for
        // its 1.5 s move.
        using var s = Mounted(0.2f, MainCamera);
        s.Run(1.6);
        var cam = Camera.Main;
        Assert.Equal(pogo_skript.velkost_kamery, cam.OrthographicSize, 2);
        Assert.Equal(pogo_skript.posun_kamery, cam.GetComponent<Awesome2DCamera>().bike_vec.Y, 2);
        s.Tap("Space");
        s.Run(1.7);
        Assert.Equal(6, cam.OrthographicSize, 2);
        Assert.Equal(0, cam.GetComponent<Awesome2DCamera>().bike_vec.Y, 2);
    }

    [Theory]
    [InlineData(false, pogo_skript.vyska_skoku)]
    [InlineData(true, pogo_skript.vyska_vysokeho_skoku)]
    public void A_bounce_rises_about_its_height_and_higher_in_a_level_with_a_flood(bool flood, float height)
    {
        // The flood is no more than an object with the name the pogo looks for, and it has to be
        // in the scene from the start.
        using var s = Mounted(1.5f, flood ? () => new GameObject(pogo_skript.zaplava) : null);
        var p = P(s);
        Assert.Equal(flood, p.levelka_s_vysokymi_skokami);
        float y0 = p.kolo2.Position.Y, top = y0;
        s.Tap("Up");
        s.Run(2.5, () => top = MathF.Max(top, p.kolo2.Position.Y));
        // The rise is measured at the foot from its resting height, and may fall 0.3 short of the
        // nominal height or exceed it by 0.9.
        Assert.InRange(top - y0, height - 0.3f, height + 0.9f);
        Assert.True(s.Vs.obsadeny);
        Assert.False(p.skok);
    }

    [Fact]
    public void The_bounce_key_in_the_air_does_nothing()
    {
        using var s = Mounted();
        var p = P(s);
        s.Tap("Up");
        // By 0.45 s the drawing in is over and the foot has left the ground, so the second tap
        // arrives in flight.
        s.Run(0.45);
        Assert.True(p.skok);
        Assert.False(p.kolo2.GetComponent<dotyk_kolo>().na_zemi);
        s.Tap("Up");
        s.Run(0.1);
        Assert.False(p.natahovanie);
        Assert.True(p.skok);
    }

    [Fact]
    public void A_dismount_while_drawing_in_cancels_the_bounce()
    {
        using var s = Mounted();
        var p = P(s);
        s.Tap("Up");
        // At 0.08 s the pogo is still drawing in and has not taken off, which is the only moment
        // this test is about.
        s.Run(0.08);
        Assert.True(p.natahovanie);
        s.Tap("Space");
        s.Run(0.4);
        Assert.False(s.Vs.obsadeny);
        Assert.False(p.skok);
        // The limit is 1.72 - 1.5 = 0.22, so the frame has to end up low over the ground at 0; a
        // launched pogo would be far above it.
        Assert.True(p.kostra_rb.Position.Y < PogoAt.Y - 1.5f, "the riderless pogo was launched");
    }

    [Theory]
    [InlineData(6f, true)]
    [InlineData(4f, false)]
    public void Dismounting_above_speed_5_throws_the_hero_off(float speed, bool thrown)
    {
        using var s = Mounted();
        bool fell = false;
        // Vehicle and rider get the same speed together; setting only one would make the joints
        // between them pull and change the speed being tested.
        foreach (var rb in s.Vozidlo.GetComponentsInChildren<Rigidbody>().Concat(s.Hero.Bodies)) rb.Velocity = new Vector3(speed, 0, 0);
        s.Tap("Space");
        // Any of the three marks of a fall counts, in any frame, since one may be cleared again
        // before the run ends.
        s.Run(0.3, () => fell |= s.Mcs.odpadni || move_controller_script.padanie || move_controller_script.spadnuty);
        Assert.False(s.Vs.obsadeny);
        Assert.Equal(thrown, fell);
    }

    [Fact]
    public void Holding_Right_in_the_air_carries_the_pogo_right()
    {
        using var s = Mounted();
        float x0 = s.Kostra.Position.X;
        s.Tap("Up");
        s.Hold("Right", 0.3, 0.5);
        s.Run(2);
        Assert.True(s.Kostra.Position.X - x0 > 0.5f, $"the pogo moved {s.Kostra.Position.X - x0}");
    }

    [Fact]
    public void Left_tilts_the_stick_back_on_the_way_up_and_clockwise_on_the_way_down()
    {
        using var s = Mounted();
        var p = P(s);
        s.Tap("Up");
        s.Run(0.35);
        Assert.True(p.skok && s.Kostra.Velocity.Y > 0);
        s.Hold("Left", 0, 0.05);
        s.Hero.Game.Frames(2);
        Assert.True(s.Kostra.AngularVelocityRadians > 0, $"rising: {s.Kostra.AngularVelocityRadians}");
        // Waits until the frame is clearly falling, past 0.5 downward, so the same key is tried on
        // the other half of the bounce. Positive turning is counterclockwise.
        s.Hero.Game.RunUntil(() => s.Kostra.Velocity.Y < -0.5f, 300);
        s.Hold("Left", 0, 0.05);
        s.Hero.Game.Frames(2);
        Assert.True(s.Kostra.AngularVelocityRadians < 0, $"falling: {s.Kostra.AngularVelocityRadians}");
    }

    [Fact]
    public void A_torn_foot_breaks_the_pogo_and_hides_its_arrow_for_good()
    {
        using var s = Mounted(2.5f);
        // Hands the foot's joint check a load just over its limit, which tears it without having
        // to stage a crash.
        P(s).koleso02.GetComponent<napatie_pogo>().vyhodnot(napatie_pogo.limit_kolesa_zivy + 1);
        s.Run(0.2);
        Assert.True(s.Vs.bike_rozbity);
        Assert.False(s.Vs.obsadeny);
        s.Run(2.5);
        // Asks for the arrow directly after the break; it has to stay hidden even then.
        s.Vs.ukaz_sipku(0.5f);
        Assert.False(s.Vs.sipka_ukazana);
    }

    static GameObject Platform(Vector2 at)
    {
        var go = GameObject.Instantiate(Catalogue.Template(VehicleKinds.Platforma), new Vector3(at, 0));
        go.Name = VehicleKinds.Platforma;
        return go;
    }

    [Fact]
    public void The_one_way_platform_opens_while_a_pogo_foot_rises_and_is_solid_otherwise()
    {
        GameObject plat = null;
        // just ahead of the stick, clear of the rider, as a plank he bounces up to
        using var s = Mounted(1.5f, () => plat = Platform(new Vector2(2.4f, 3)));
        var c = plat.GetComponent<Collider>();
        Assert.False(c.IsTrigger);
        s.Tap("Up");
        bool opened = false;
        // The platform may be open for only a few frames, so every frame is sampled and one
        // opening is enough.
        s.Run(0.5, () => opened |= c.IsTrigger);
        Assert.True(opened);
        s.Run(2);
        Assert.False(c.IsTrigger);
    }

    [Fact]
    public void A_one_way_platform_in_a_level_without_a_pogo_stays_solid()
    {
        GameObject plat = null;
        using var s = new VehicleScene("bike", new Vector2(0, 1.4f), heroX: -10, extra: () => plat = Platform(new Vector2(6, 3)));
        s.Run(0.5);
        Assert.False(plat.GetComponent<Collider>().IsTrigger);
    }

    [Fact]
    public void The_pogo_bounces_up_through_a_one_way_platform_and_lands_on_it()
    {
        GameObject plat = null;
        using var s = Mounted(1.5f, () => plat = Platform(new Vector2(3.4f, 1.9f)));
        var p = P(s);
        s.Tap("Up");
        // Right from the take-off until it carries the pogo half way across, then coast onto the platform
        s.Hold("Right", 0.25, 0.5);
        s.Run(3);
        // The plank reaches 0.15 above its centre: 1.9 + 0.15 = 2.05, so the foot may end between
        // 2.0 and 2.45.
        float top = plat.Transform.Position.Y + 0.15f;
        Assert.True(s.Vs.obsadeny);
        Assert.True(p.kolo2.Position.Y > top - 0.05f && p.kolo2.Position.Y < top + 0.4f, $"the foot ended at {p.kolo2.Position} (the platform top {top}, x 2.4 to 4.4)");
    }

    [Fact]
    public void A_foot_standing_on_the_one_way_platform_that_bobs_up_does_not_open_it()
    {
        GameObject plat = null;
        using var s = Mounted(1.5f, () => plat = Platform(new Vector2(3.4f, 1.9f)));
        var p = P(s);
        s.Tap("Up");
        s.Hold("Right", 0.25, 0.5);
        s.Run(3);
        // 2.05 is the top of the plank. Without this check a pogo that missed it would leave the
        // platform closed and prove nothing.
        Assert.True(p.kolo2.Position.Y > 2.05f, "the pogo is not on the platform");
        var c = plat.GetComponent<Collider>();
        bool opened = false;
        for (int i = 0; i < 10; i++)
        {
            // Renews an upward speed of 1 before each of ten frames, imitating a rising foot while
            // it is still on top of the plank.
            p.kolo2.Velocity = new Vector3(0, 1, 0);
            s.Hero.Game.Frames(1);
            opened |= c.IsTrigger;
        }
        s.Run(1);
        Assert.False(opened, "the platform opened under the foot standing on it");
        Assert.True(p.kolo2.Position.Y > 2.05f, $"the foot sank to {p.kolo2.Position.Y}");
    }

    [Fact]
    public void A_pogo_bouncing_far_from_the_one_way_platform_leaves_it_solid()
    {
        GameObject plat = null;
        using var s = Mounted(1.5f, () => plat = Platform(new Vector2(8, 3)));
        var c = plat.GetComponent<Collider>();
        s.Tap("Up");
        bool opened = false;
        s.Run(1.5, () => opened |= c.IsTrigger);
        // Confirms a bounce took place, either still under way or having reached its peak;
        // otherwise a closed platform would say nothing about distance.
        Assert.True(P(s).skok || P(s).dosiahol_max_odrazenie, "the pogo did not bounce");
        Assert.False(opened, "a bounce 8 away opened the platform for whoever stands on it");
    }
}
