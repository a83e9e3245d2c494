using System.Numerics;
using Panko.content.scenes;
using Panko.game;
using Panko.hero;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>Long falls off a ledge: phases, sounds, hurt and fatal landings, anti-fall zones, bottomless falls.</summary>
[Collection("engine")]
public class FallTests
{
    readonly ITestOutputHelper output;
    public FallTests(ITestOutputHelper output) => this.output = output;

    /// <summary>A hero at the right edge of a ledge <paramref name="height"/> above the ground (none when bottomless).</summary>
    static HeroScene Ledge(float height, Action extra = null) => new(() =>
    {
        // the fixture's meadow sits at 0; the ledge is a thin shelf at the height, so nothing else breaks the fall
        LevelWorld.Block("ledge", new Vector2(-2, height - 0.5f), new Vector2(6, 1));   // the hero stands 1 from its edge
        extra?.Invoke();
    }, spawnY: height + 2.3f);

    /// <summary>Walks off the ledge and runs on, sampling the sounds and the fall.</summary>
    static (SoundLog sounds, float deepest, bool knockedInAir) WalkOff(HeroScene s, double seconds, Action<SoundLog> each = null)
    {
        s.Run(2);
        var log = new SoundLog(s.Mcs);
        float deepest = 0;
        bool knocked = false;
        s.Hold("Right", 0, 1.5);
        s.Run(seconds, () =>
        {
            log.Sample();
            deepest = MathF.Max(deepest, detektor_padu_skript.vyska_padu);
            each?.Invoke(log);
            if (s.Mcs.faza_fall == 2 && move_controller_script.padanie) knocked = true;
        });
        return (log, deepest, knocked);
    }

    [Fact]
    public void A_fall_of_three_point_six_plays_one_body_hit_and_no_scream()
    {
        using var s = Ledge(3.6f);
        var (log, deepest, _) = WalkOff(s, 6);
        output.WriteLine($"deepest {deepest}; {log}");
        Assert.InRange(deepest, 3.5f, 5f);
        Assert.Equal(1, log.Count("telo_hit01"));
        Assert.Equal(0, log.Count("falling01"));
        Assert.False(s.Mcs.mrtvy);
    }

    [Fact]
    public void A_fall_of_twelve_knocks_over_in_the_air_hurts_and_is_fatal_with_two_limbs_off()
    {
        using var s = Ledge(12);
        var (log, deepest, knocked) = WalkOff(s, 7);
        output.WriteLine($"deepest {deepest}; {log}");
        Assert.True(knocked, "not knocked over in the second phase");
        Assert.True(move_controller_script.smrt_padom);
        Assert.Equal(1, log.Count("falling01"));
        Assert.True(log.CountPrefix("mhurt0") >= 1, "no hurt on landing");
        Assert.True(s.Mcs.mrtvy);
        var torn = s.Panko.GetComponentsInChildren<napatie_skript>(true).Where(n => n.odtrhnuta).Select(n => n.Name).ToList();
        Assert.Contains("front_arm_lower", torn);
        Assert.Contains("front_leg_upper", torn);
        Assert.True(_game.failed_vybehlo);
    }

    [Fact]
    public void A_fall_just_over_ten_knocks_over_in_the_air_and_hurts_on_landing_but_the_hero_lives()
    {
        // the torso comes to a fall height of 10 at about 7.8 and lands at about 8.0, under the fatal 9
        using var s = Ledge(10.75f);
        int prev = 0, hurtBefore = 0, hurtAtLanding = -1;
        var (log, deepest, knocked) = WalkOff(s, 8, sounds =>
        {
            // the log is sampled before this call: a hurt started in the landing step shows as one more
            int faza = s.Mcs.faza_fall, hurt = sounds.CountPrefix("mhurt0");
            if (prev == 2 && faza != 2) hurtAtLanding = hurt - hurtBefore;
            prev = faza;
            hurtBefore = hurt;
        });
        output.WriteLine($"deepest {deepest}; {log}");
        Assert.InRange(deepest, 10, 11);
        Assert.True(knocked, "not knocked over in the second phase");
        Assert.Equal(1, hurtAtLanding);
        Assert.Equal(0, log.Count("falling01"));
        Assert.False(move_controller_script.smrt_padom);
        Assert.False(s.Mcs.mrtvy);
        Assert.DoesNotContain(s.Panko.GetComponentsInChildren<napatie_skript>(true), n => n.odtrhnuta);
        Assert.False(_game.failed_vybehlo);
    }

    [Fact]
    public void A_fatal_fall_that_lands_without_a_bounce_still_kills()
    {
        // a lying hero at rest in the second phase of a fatal fall: getting up must not swallow the landing
        using var s = new HeroScene();
        s.Run(2);
        s.Mcs.faza_fall = 2;
        move_controller_script.smrt_padom = true;
        move_controller_script.padanie = move_controller_script.spadnuty = true;
        s.Mcs.moment_odpadnutia = Time.NowF - 1;
        for (int i = 0; i < 10 && !s.Mcs.mrtvy; i++)
        {
            s.Mcs.torso_rb.Velocity = new Vector3(0, -0.05f, 0);   // settling, never upwards
            s.Game.Frames(1);
        }
        Assert.True(s.Mcs.mrtvy);
        Assert.Equal(0, s.Mcs.faza_fall);
    }

    [Fact]
    public void Inside_an_anti_fall_zone_no_fall_counts()
    {
        using var s = Ledge(12, extra: () =>
        {
            var zone = new GameObject("antipadacik");
            zone.Transform.Position = new Vector3(4.5f, 8, 0);   // from just past the edge
            var c = zone.AddComponent<BoxCollider>();
            c.Size = new Vector3(6, 16, 1);
            c.IsTrigger = true;
        });
        var (log, deepest, _) = WalkOff(s, 7);
        output.WriteLine($"deepest {deepest}; {log}");
        Assert.True(deepest < 1, $"fall height reached {deepest}");
        Assert.False(s.Mcs.mrtvy);
        Assert.False(move_controller_script.smrt_padom);
        Assert.True(s.Root.Position.Y < 4, "the hero did not come down");
    }

    [Fact]
    public void A_fall_deeper_than_a_hundred_kills_before_any_landing()
    {
        // the meadow is 160 below the shelf: the fall counts past 100 long before it
        using var s = Ledge(160);
        float diedAt = float.NaN, fallAtDeath = 0;
        WalkOff(s, 7, _ =>
        {
            if (!s.Mcs.mrtvy || !float.IsNaN(diedAt)) return;
            diedAt = s.Mcs.torso_trans.Position.Y;
            fallAtDeath = detektor_padu_skript.vyska_padu;
        });
        output.WriteLine($"died at torso y {diedAt}, fall {fallAtDeath}");
        Assert.True(s.Mcs.mrtvy);
        Assert.InRange(fallAtDeath, 100, 110);
        Assert.True(diedAt > 40, "died only near the ground");
        Assert.True(_game.failed_vybehlo);
    }
}
