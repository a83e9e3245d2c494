/*
 * Rides the bike with scripted keys and checks the rules around it: when the hero may mount, how
 * he sits, how the bike drives and sounds, and what throws him off or tears a wheel. Mounted gives
 * a scene in which the automatic mount has taken the hero, and Beside one in which he stands on
 * foot near the bike or stays far from it. Tests then queue keys with Tap and Hold, advance time
 * with Run and read the vehicle's state through s.Vs and the hero's through s.Mcs. Many rules
 * depend on time since the mount, the dismount or the level's start, so the lengths passed to
 * Mounted and Run are part of what is tested.
 */
using System.Numerics;
using Panko.game;
using Panko.hero;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>The bike ridden with scripted keys: mounting, driving, dismounting and being thrown off.</summary>
[Collection("engine")]
public class BikeTests
{
    static readonly Vector2 BikeAt = new(0, 1.4f);

    /// <summary>The hero starts on the bike (the automatic mount) and sits for a moment.</summary>
    static VehicleScene Mounted(float seconds = 1)
    {
        var s = new VehicleScene("bike", BikeAt, heroX: -0.4f);
        s.Run(seconds);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        return s;
    }

    /// <summary>The hero starts on foot too far for the automatic mount, and walks up beside the seat
    /// (or, with <paramref name="walk"/> false, stays there).</summary>
    static VehicleScene Beside(bool walk = true)
    {
        var s = new VehicleScene("bike", BikeAt, heroX: -4.5f);
        s.Run(1);
        Assert.False(s.Vs.obsadeny);
        if (walk)
        {
            s.Hold("Right", 0, 3);
            // He stops at 2.3, inside the mounting distance of 3, with some room for the steps he
            // still takes after the key is let go.
            s.Hero.Game.RunUntil(() => s.ToSeat < 2.3f, 400);
            // A hold of length 0 cuts the 3 s hold short; otherwise he would walk on past the
            // seat.
            s.Hold("Right", 0, 0);
            s.Hero.Game.Frames(1);
            s.Run(1);
        }
        // Coming close must not mount by itself once the start is over: that takes Space.
        Assert.False(s.Vs.obsadeny);
        return s;
    }

    /// <summary>
    /// The comparison is strict: 2.999 mounts, 3 does not. The distance is passed in directly, so
    /// the hero can stay where he started, and obsadeny must agree with the answer shortly after.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(2.999f, true)]
    [InlineData(3.001f, false)]
    public void Space_mounts_only_closer_than_3_to_the_seat(float d, bool mounts)
    {
        using var s = Beside(walk: false);
        Assert.Equal(mounts, s.Vs.poziadaj_o_nasadnutie(d));
        s.Run(0.2);
        Assert.Equal(mounts, s.Vs.obsadeny);
    }

    /// <summary>
    /// Both comparisons are strict: under 3 shows the arrow, over 3 hides it, and exactly 3 leaves
    /// it as it was. So 3 is tried once with the arrow hidden and once with it shown.
    /// </summary>
    [Fact]
    public void At_exactly_3_the_arrow_is_neither_shown_nor_hidden()
    {
        using var s = Beside(walk: false);
        s.Vs.ukaz_sipku(3);
        Assert.False(s.Vs.sipka_ukazana);
        s.Vs.ukaz_sipku(2.5f);
        Assert.True(s.Vs.sipka_ukazana);
        s.Vs.ukaz_sipku(3);
        Assert.True(s.Vs.sipka_ukazana);
        s.Vs.ukaz_sipku(3.5f);
        Assert.False(s.Vs.sipka_ukazana);
    }

    [Fact]
    public void Walking_up_and_pressing_Space_mounts_and_the_rider_sits_on_the_seat_with_hands_and_feet_on_their_grips()
    {
        using var s = Beside();
        Assert.True(s.ToSeat < 3, $"the hero stands {s.ToSeat} from the seat");
        s.Tap("Space");
        s.Run(1.5);
        Assert.True(s.Vs.obsadeny);
        Assert.True(s.Mcs.bike);
        // The hero's own controller is off while he rides; a dismount switches it on again.
        Assert.False(s.Mcs.Enabled);
        foreach (var (grip, part) in new[] { (s.Vs.front_riaditko_joint, s.Vs.front_hand), (s.Vs.back_riaditko_joint, s.Vs.back_hand), (s.Vs.front_pedal_joint, s.Vs.front_foot), (s.Vs.back_pedal_joint, s.Vs.back_foot) })
        {
            Assert.True(grip.ActiveSelf, grip.Name);
            // Only x and y are compared, so a difference in depth between grip and limb does not
            // count.
            float gap = Vector2.Distance(new Vector2(grip.Transform.Position.X, grip.Transform.Position.Y), new Vector2(part.Position.X, part.Position.Y));
            Assert.True(gap < 0.15f, $"{part.Name} is {gap} from {grip.Name}");
        }
        // seated: the hips just over the saddle, the head well above the bars
        var seat = s.Vs.sedatko_joint.Transform.Position;
        Assert.InRange(s.Vs.torso.Position.Y - seat.Y, 0.3f, 0.9f);
        Assert.True(s.Mcs.hlava.Position.Y > s.Vs.front_riaditko_joint.Transform.Position.Y + 0.8f);
    }

    [Fact]
    public void The_seated_body_holds_still_on_a_standing_bike()
    {
        using var s = Mounted();
        var torso = s.Vs.torso;
        float fastest = 0;
        // The torso's speed is taken relative to the frame, so a slow roll of the whole bike is
        // not mistaken for shaking.
        s.Run(2, () => fastest = MathF.Max(fastest, (torso.Velocity - s.Kostra.Velocity).Length()));
        Assert.True(fastest < 0.3f, $"the torso shakes at {fastest} units/s on a bike at rest");
    }

    [Fact]
    public void Space_within_2_s_of_a_dismount_does_nothing_and_after_it_mounts_again()
    {
        using var s = Mounted();
        s.Tap("Space");
        s.Run(0.3);
        Assert.False(s.Vs.obsadeny);
        Assert.True(s.ToSeat < 3, $"the hero stepped off to {s.ToSeat}");
        // Counted from the dismount, this Space is queued at about 0.3 + 1.0 = 1.3 s and must be
        // ignored. The check follows at 1.6 s, and the last Space comes at about 2.4 s, after the
        // 2 s are over.
        s.Tap("Space", 1.0);
        s.Run(1.3);
        Assert.False(s.Vs.obsadeny);
        s.Run(0.8);
        s.Tap("Space");
        s.Run(0.3);
        Assert.True(s.ToSeat < 3 || s.Vs.obsadeny, $"the hero walked off to {s.ToSeat}");
        Assert.True(s.Vs.obsadeny);
    }

    [Fact]
    public void A_bike_tipped_30_degrees_mounts_03_s_after_Space_and_a_second_Space_does_not_mount_twice()
    {
        using var s = Beside();
        // held tipped, as if leaning on something
        s.Kostra.IsKinematic = true;
        // The frame is kinematic, so gravity and contacts cannot change the 30 degrees; only the
        // mount itself turns it upright.
        s.Kostra.Angle = 30;
        s.Run(0.1);
        double pressed = Time.Now;
        s.Tap("Space");
        // The second press comes 0.12 s after the first, while the frame is still being righted.
        s.Tap("Space", 0.12);
        double mountedAt = -1;
        // The -1 means not mounted yet, so only the first moment of being mounted is recorded.
        s.Run(0.6, () => { if (mountedAt < 0 && s.Vs.obsadeny) mountedAt = Time.Now; });
        Assert.Equal(1, s.Vs.pocet_nasadnuti);
        Assert.InRange(mountedAt - pressed, 0.27, 0.36);
        // Angles above 180 are folded to negative ones: 359.8 becomes -0.2 and passes as upright.
        Assert.InRange(s.Kostra.Angle is var a && a > 180 ? a - 360 : a, -0.5f, 0.5f);
    }

    [Fact]
    public void A_mount_under_way_is_dropped_when_the_hero_dies_before_the_frame_stands()
    {
        using var s = Beside();
        s.Kostra.IsKinematic = true;
        s.Kostra.Angle = 30;
        s.Run(0.1);
        s.Tap("Space");
        s.Run(0.1);
        // Righting 30 degrees takes about 0.3 s, so 0.1 s after Space the mount is still waiting.
        // The hero has to die inside this gap for the test to mean anything.
        Assert.True(s.Vs.nasadzovanie);
        s.Mcs.mrtvy = true;
        s.Run(0.5);
        Assert.False(s.Vs.obsadeny);
        Assert.False(s.Vs.nasadzovanie);
        Assert.Equal(0, s.Vs.pocet_nasadnuti);
    }

    [Fact]
    public void Holding_Up_on_flat_ground_drives_forward_with_the_back_wheel_at_its_cap()
    {
        using var s = Mounted();
        float x0 = s.Kostra.Position.X, fastestWheel = 0;
        s.Hold("Up", 0, 2);
        s.Run(2, () => fastestWheel = MathF.Max(fastestWheel, MathF.Abs(s.Vs.kolo2.AngularVelocityRadians)));
        Assert.True(s.Vs.obsadeny);
        Assert.True(s.Kostra.Position.X - x0 > 4, $"the bike went {s.Kostra.Position.X - x0}");
        // The wheel must come within 0.5 of its cap, which shows that it is really driven, and may
        // pass it by no more than 0.01.
        Assert.InRange(fastestWheel, bike_skript.max_kolo - 0.5f, bike_skript.max_kolo + 0.01f);
        // uhol180 folds the angle around zero, so a lean to either side is measured by its size
        // and 350 counts as 10.
        Assert.InRange(MathF.Abs(vozidlo_skript.uhol180(s.Kostra.Angle)), 0, 20);
        // the pedals turn while pedalling
        Assert.True(MathF.Abs(s.Vs.pedale_rb.AngularVelocityRadians) > 1 || s.Vs.pedale_rb.Angle != 0);
    }

    [Theory]
    [InlineData(16f, true)]
    [InlineData(14f, false)]
    public void Dismounting_above_speed_15_throws_the_hero_and_below_it_the_hero_stands(float speed, bool thrown)
    {
        using var s = Mounted(1.5f);
        bool fell = false;
        // The bike's parts and the hero's bodies all get the same velocity. Setting only some of
        // them would stretch the joints and could throw the rider for a different reason.
        foreach (var rb in s.Vozidlo.GetComponentsInChildren<Rigidbody>().Concat(s.Hero.Bodies)) rb.Velocity = new Vector3(speed, 0, 0);
        s.Tap("Space");
        // The signs of a fall are gathered over the whole run, because a flag may be set and
        // cleared again before the end.
        s.Run(0.3, () => fell |= s.Mcs.odpadni || move_controller_script.padanie || move_controller_script.spadnuty);
        Assert.False(s.Vs.obsadeny);
        Assert.True(s.Mcs.Enabled);
        Assert.Equal(thrown, fell);
    }

    [Fact]
    public void Losing_both_hands_cripples_the_bike_and_throws_the_rider_who_cannot_mount_again()
    {
        // parts tear only once the level has run 2 s
        using var s = Mounted(2.2f);
        foreach (var n in s.Hero.Panko.GetComponentsInChildren<napatie_skript>().Where(n => n.Name is Cesty.hrdina.front_hand or Cesty.hrdina.back_hand)) n.urvi = true;
        // Any of the three flags counts as being thrown, whichever stage of the fall is seen.
        bool fell = false;
        s.Run(0.5, () => fell |= s.Mcs.odpadni || move_controller_script.padanie || move_controller_script.spadnuty);
        Assert.True(s.Vs.zmrzaceny_pre_bike);
        Assert.False(s.Vs.obsadeny);
        Assert.True(fell);
        // The wait outlasts the 2 s pause after a dismount, so the refusal below comes from the
        // lost hands and not from the pause.
        s.Run(2.5);
        Assert.False(s.Vs.poziadaj_o_nasadnutie(0.5f));
        s.Vs.ukaz_sipku(0.5f);
        Assert.False(s.Vs.sipka_ukazana);
    }

    [Fact]
    public void With_only_the_front_hand_lost_the_bike_is_still_ridden_on_the_back_bar()
    {
        using var s = Mounted(2.2f);
        s.Hero.Panko.GetComponentsInChildren<napatie_skript>().First(n => n.Name == Cesty.hrdina.front_hand).urvi = true;
        s.Run(0.5);
        Assert.True(s.Vs.obsadeny);
        Assert.False(s.Vs.zmrzaceny_pre_bike);
        // Only the lost hand's grip is switched off; one remaining hand is enough to keep riding.
        Assert.False(s.Vs.front_riaditko_joint.ActiveSelf);
        Assert.True(s.Vs.back_riaditko_joint.ActiveSelf);
    }

    [Fact]
    public void After_the_level_is_won_input_is_ignored_the_wheels_lock_and_the_sound_mutes()
    {
        using var s = Mounted();
        s.Hold("Up", 0, 1);
        s.Run(0.5);
        // Sound is checked before the win as well, so that the mute afterwards is a real change.
        Assert.False(s.Vs.aud.Mute);
        Assert.True(s.Vs.aud.IsPlaying);
        _game.well_done_vybehlo = true;
        s.Tap("Space");
        s.Run(0.5);
        Assert.True(s.Vs.obsadeny, "Space still dismounted after the win");
        Assert.True(s.Vs.aud.Mute);
        // A cap of 0 on the angular velocity is what locks a wheel.
        Assert.Equal(0, s.Vs.kolo1.MaxAngularVelocity);
        Assert.Equal(0, s.Vs.kolo2.MaxAngularVelocity);
    }

    [Fact]
    public void The_running_sound_follows_speed_and_is_silent_without_a_rider()
    {
        using var s = Mounted();
        Assert.False(s.Vs.aud.Mute);
        s.Run(0.2);
        // Taken while the bike stands still, as the base for the comparison with coasting.
        float restVolume = s.Vs.vol;
        s.Hold("Up", 0, 1.5);
        s.Run(1.4);
        // Up is held for 1.5 s and 1.4 s have passed, so this is the pitch under drive. The next
        // 0.3 s run past the release.
        Assert.Equal(1.5f, s.Vs.pitch);
        s.Run(0.3);
        // coasting at speed: louder and higher than standing still
        Assert.True(s.Vs.vol > restVolume && s.Vs.pitch > 0.8f, $"volume {s.Vs.vol} pitch {s.Vs.pitch}");
        s.Tap("Space");
        s.Run(0.2);
        Assert.True(s.Vs.aud.Mute);
    }

    [Fact]
    public void A_grip_stretched_within_1_s_of_mounting_throws_no_one_and_after_it_does()
    {
        using var s = Mounted(0.2f);
        var seat = s.Vs.sedatko_joint.GetComponent<napatie_bike>();
        Assert.True(Time.NowF - seat.cas_nasadnutia < 1);
        // The stretch is handed straight to vyhodnot, so the time rule is tested apart from the
        // measuring. About 0.2 s after the mount even a value over the limit is ignored.
        seat.vyhodnot(napatie_bike.limit_riaditka + 1);
        Assert.True(s.Vs.obsadeny);
        s.Run(1);
        // Now past 1 s, the limit itself still holds; only a value above it throws the rider.
        seat.vyhodnot(napatie_bike.limit_riaditka);
        Assert.True(s.Vs.obsadeny);
        seat.vyhodnot(napatie_bike.limit_riaditka + 1);
        Assert.False(s.Vs.obsadeny);
        Assert.True(s.Mcs.odpadni);
    }

    [Fact]
    public void A_grip_pulled_away_from_its_part_is_measured_as_stretched_and_throws_the_rider()
    {
        using var s = Mounted(1.5f);
        var seat = s.Vs.sedatko_joint.GetComponent<napatie_bike>();
        // vzd_povod is the starting distance the stretch is compared with. It must not be near
        // zero, or the shift below would move the grip hardly at all.
        Assert.InRange(seat.vzd_povod, 0.3f, 1f);
        // the grip is moved off across the frame, far past seven times its starting distance
        seat.Transform.LocalPosition += new Vector3(0, 8 * seat.vzd_povod, 0);
        s.Run(0.1);
        Assert.False(s.Vs.obsadeny);
    }

    [Fact]
    public void No_wheel_tears_in_the_first_2_s_and_a_bike_that_lost_a_wheel_still_mounts()
    {
        using var s = Mounted(0.5f);
        var wheel = s.Vs.koleso01.GetComponent<napatie_bike>();
        // The value 5000 is used twice: at about 0.5 s it must do nothing, and at about 2.5 s it
        // tears the wheel off.
        wheel.vyhodnot(5000);
        Assert.NotNull(s.Vs.koleso01.GetComponent<HingeJoint>());
        Assert.True(s.Vs.obsadeny);
        s.Run(2);
        wheel.vyhodnot(5000);
        s.Run(0.1);
        Assert.Null(s.Vs.koleso01.GetComponent<HingeJoint>());
        Assert.False(s.Vs.obsadeny);
        // A torn wheel throws the rider but does not mark a bike as broken, which is why it can be
        // mounted again. A cart differs here.
        Assert.False(s.Vs.bike_rozbity);
        s.Run(2.5);
        // A granted request or a hero who is already riding both count as mounting.
        Assert.True(s.Vs.poziadaj_o_nasadnutie(1) || s.Mcs.bike, "a bike without its front wheel would not mount");
    }

    /// <summary>
    /// Dividing by 0 or by NaN gives no usable number, and C# leaves the result of casting infinity
    /// or NaN to int unspecified. Even 0.5 against 1e-9 is a ratio of 500 million. The result must
    /// stay at zero or above, since callers compare it with limits.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 1e-9f)]
    [InlineData(1f, float.NaN)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_stretch_against_a_tiny_or_broken_starting_distance_stays_a_whole_number(float vzd, float povod)
    {
        int s = napatie_vozidla.natiahnutie(vzd, povod);
        Assert.InRange(s, 0, int.MaxValue);
    }

    [Fact]
    public void A_saw_tears_a_bike_wheel_off_without_throwing_the_rider()
    {
        using var s = Mounted(2.5f);
        var wheel = s.Vs.koleso02.GetComponent<napatie_bike>();
        // The flag is a request: the wheel's script tears the joint and then clears it. Unlike a
        // wheel torn by stretch, this one leaves the rider seated.
        wheel.odtrhni_koleso = true;
        s.Run(0.1);
        Assert.Null(s.Vs.koleso02.GetComponent<HingeJoint>());
        Assert.False(wheel.odtrhni_koleso);
        Assert.True(s.Vs.obsadeny);
    }

    [Fact]
    public void A_riderless_bike_tipped_over_rights_itself()
    {
        // The hero at x = -10 is too far for the automatic mount, so the bike rights itself with
        // nobody on it.
        using var s = new VehicleScene("bike", new Vector2(0, 1.6f), heroX: -10, angle: 80);
        s.Run(4);
        Assert.InRange(MathF.Abs(vozidlo_skript.uhol180(s.Kostra.Angle)), 0, 45);
    }
}
