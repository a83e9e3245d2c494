using System.Numerics;
using Panko.content.palette;
using Panko.hazards.voda;
using Panko.hazards.vybuchy;
using Panko.hero;
using Panko.levels;
using Panko.Tests.hazards;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>
/// Coming down from rides: a balloon harpoon that takes the hero while he lies after a bar climb, a balloon that drops
/// him into an anti-fall zone, a fan stream that lets him go. Each time he gets up as after any other fall, stands
/// when told and can jump again.
/// </summary>
[Collection("engine")]
public class RideAndLandTests
{
    static readonly Vector2 Bar = new(1.3f, 4.8f);

    readonly ITestOutputHelper output;
    public RideAndLandTests(ITestOutputHelper output) => this.output = output;

    /// <summary>The meadow with the touch panel a level has, and what the test adds.</summary>
    static HeroScene Meadow(Action extra = null) => new(() => { HeroScene.Panel(); extra?.Invoke(); });

    static kolizia_sip_balonovy HarpoonAtTorso(HeroScene s)
        => HazardScene.Place(ExplosiveKinds.Harpoon, s.Mcs.torso_trans.Position).GetComponent<kolizia_sip_balonovy>();

    static bool Up => !move_controller_script.padanie && !move_controller_script.spadnuty && !move_controller_script.vstavanie;

    void Log(HeroScene s, string what) => output.WriteLine(
        $"{what}: cupenie {move_controller_script.cupenie}, lying {move_controller_script.spadnuty}, getting up {move_controller_script.vstavanie}, head {s.Head.Position.Y:F2}, skok_mozny {s.Mcs.skok_mozny}, state {s.Mcs.anim.GetCurrentStateName()}");

    [Theory]
    [InlineData(0.3)]
    [InlineData(1.5)]
    [InlineData(3.0)]
    public void Taken_by_a_balloon_while_down_after_a_bar_climb_he_lands_stands_and_can_jump_again(double lyingFor)
    {
        using var s = Meadow(() => Konzola.At(Bar));
        s.Run(2);
        s.Hold("Up", 0, 0.1);
        s.Run(1.5);
        Assert.True(move_controller_script.vysenie);
        s.Run(1);
        s.Mcs.vysplhaj_sa();
        s.Run(lyingFor);
        var sip = HarpoonAtTorso(s);
        s.Run(0.3);
        Assert.True(sip.drzi_hrdinu, "the harpoon did not take him");
        s.Run(2.5);
        Assert.True(s.Root.Position.Y > 4, "the balloon did not lift him");
        sip.balon.praskni();
        Assert.True(s.Game.RunUntil(() => Up, 60 * 12), "never got up");
        s.Run(0.5);
        Log(s, $"down {lyingFor} s before the harpoon, up");
        // on all fours he looks it: the skeleton crawls (it stood him in the standing pose while he was still
        // crouched, and there he could not jump), and one stand press stands him
        if (move_controller_script.cupenie == 1)
        {
            Assert.Contains(s.Mcs.anim.GetCurrentStateName(), new[] { move_controller_script.stav_crawl, move_controller_script.stav_crawl_move });
            s.Hold("Up", 0, 0.1);
            s.Run(0.2);
            Assert.True(s.Game.RunUntil(() => Up, 60 * 5), "the stand press did not stand him");
        }
        s.Run(2);
        Log(s, "standing still");
        Assert.Equal(0, move_controller_script.cupenie);
        Assert.True(Up, "down again");
        Assert.InRange(s.Head.Position.Y, 2.9f, 3.5f);
        Assert.True(s.Mcs.skok_mozny, "standing still, he cannot jump");
        float y = s.Root.Position.Y, top = y;
        s.Hold("Up", 0, 0.1);
        s.Run(1, () => top = MathF.Max(top, s.Root.Position.Y));
        Assert.True(top > y + 0.5f, $"the jump rose {top - y:F2}");
    }

    [Fact]
    public void Dropped_by_a_balloon_into_an_anti_fall_zone_he_stands_up_at_the_first_press_and_stays_up()
    {
        using var s = Meadow(() =>
        {
            var zone = GameObject.Instantiate(Catalogue.Template("antipadacik"), new Vector3(0, 2, 0));
            zone.Transform.LocalScale = new Vector3(10, 4, 1);
            zone.Name = "antipadacik";
        });
        s.Run(2);
        var sip = HarpoonAtTorso(s);
        s.Run(3);
        Assert.True(sip.drzi_hrdinu, "the harpoon did not take him");
        Assert.True(s.Root.Position.Y > 5, "the balloon did not lift him out of the zone");
        sip.balon.praskni();
        Assert.True(s.Game.RunUntil(() => Up, 60 * 12), "never got up");
        s.Run(0.5);
        Log(s, "up after the landing");
        if (move_controller_script.cupenie == 1)
        {
            s.Hold("Up", 0, 0.1);
            s.Run(0.2);
        }
        bool stayed = true;
        s.Run(5, () => stayed &= move_controller_script.cupenie == 0 && !move_controller_script.spadnuty);
        Log(s, "after the stand press");
        Assert.True(stayed, "crouched or knocked down again after the stand press");
        Assert.True(Up);
        Assert.InRange(s.Head.Position.Y, 2.9f, 3.5f);
    }

    /// <summary>How long after his torso comes to rest on the ground a fallen hero starts getting up, s.</summary>
    double RestToGettingUp(HeroScene s, Action down)
    {
        down();
        double rest = double.NaN, up = double.NaN;
        s.Run(10, () =>
        {
            bool onGround = detektor_padu_skript.dotyk && s.Mcs.torso_rb.Velocity.Length() < 0.2f && move_controller_script.spadnuty;
            if (double.IsNaN(rest) && onGround) rest = Time.Now;
            if (double.IsNaN(up) && !double.IsNaN(rest) && move_controller_script.vstavanie) up = Time.Now;
        });
        return up - rest;
    }

    [Fact]
    public void Let_go_by_a_fan_he_gets_up_about_as_soon_as_after_being_knocked_over()
    {
        double knocked;
        using (var k = Meadow())
        {
            k.Run(2);
            knocked = RestToGettingUp(k, () => k.Mcs.odpadni = true);
        }
        ventilator_skript fan = null;
        using var s = Meadow(() => fan = HazardScene.Place(WaterKinds.Fan, new Vector3(0, 0, 0)).GetComponent<ventilator_skript>());
        s.Run(2);
        Assert.True(s.Mcs.vo_ventilatore);
        double fanned = RestToGettingUp(s, () => fan.Transform.Position = new Vector3(60, 0, 0));
        output.WriteLine($"from rest to getting up: knocked over {knocked:F2} s, after the fan {fanned:F2} s");
        Assert.False(double.IsNaN(fanned), "never came to rest or never got up");
        Assert.True(fanned < knocked + 0.5, $"after the fan {fanned:F2} s, knocked over {knocked:F2} s");
    }

    /// <summary>A bar before a ledge as in level 4; the hero comes at it walking and goes on walking.</summary>
    static readonly Vector2 LedgeBar = new(6, 4.8f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Landed_on_his_feet_from_a_bar_climb_he_gets_up_at_once_walking_on_or_not(bool walkOn)
    {
        using var s = Meadow(() =>
        {
            Konzola.At(LedgeBar);
            Panko.content.scenes.LevelWorld.Block("ledge", new Vector2(LedgeBar.X + 0.3f + 5, 2), new Vector2(10, 4));
        });
        s.Run(1.5);
        // a walk up to the bar and a jump at it from a run, as a player does it, Right held on or let go
        var bot = new RouteBot(Route.Parse($"right\nuntil x > {LedgeBar.X - 2.5f}\n{(walkOn ? "" : "stop\n")}jump\nuntil hanging\nhold Up until fallen"));
        Input.Driver = bot;
        Assert.True(s.Game.RunUntil(() => bot.Finished || bot.Failure != null, 60 * 10) && bot.Failure == null, bot.Failure ?? "the route did not end");
        double landed = double.NaN, up = double.NaN;
        var front = s.Mcs.front_foot.GetComponent<dotyk_koncatina>();
        var back = s.Mcs.back_foot.GetComponent<dotyk_koncatina>();
        s.Run(8, () =>
        {
            if (double.IsNaN(landed) && (front.dotyk || back.dotyk)) landed = Time.Now;
            if (double.IsNaN(up) && move_controller_script.vstavanie) up = Time.Now;
        });
        output.WriteLine($"walking on {walkOn}: feet down {landed:F2}, getting up {up - landed:F2} s later; lying {move_controller_script.spadnuty}, root ({s.Root.Position.X:F2}, {s.Root.Position.Y:F2})");
        Assert.False(double.IsNaN(up), "never got up");
        Assert.True(up - landed < 1.0, $"getting up {up - landed:F2} s after his feet came down");
    }
}
