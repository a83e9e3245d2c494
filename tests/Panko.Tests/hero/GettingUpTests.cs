/*
 * Knocks the hero down in several ways and checks how he gets back up, or that he went down at
 * all. Each test takes a settled scene from Standing, then either sets odpadni on the controller
 * or lets a push or a trigger zone do the felling. Results are read from move_controller_script's
 * static padanie, spadnuty, vstavanie and cupenie flags while the scene runs. Because that state
 * is static, the class belongs to the "engine" collection, whose tests xUnit does not run in
 * parallel.
 */
using System.Numerics;
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>Falling over, lying and getting up.</summary>
[Collection("engine")]
public class GettingUpTests
{
    static HeroScene Standing(Action extra = null)
    {
        var s = new HeroScene(extra);
        s.Run(2);
        return s;
    }

    [Fact]
    public void Knocked_over_the_hero_drops_limp_and_stands_up_again_on_its_feet()
    {
        using var s = Standing();
        s.Mcs.do_poklaku = false;
        s.Mcs.odpadni = true;
        s.Run(0.1);
        Assert.True(move_controller_script.padanie && move_controller_script.spadnuty);
        Assert.False(move_controller_script.hj_isenabled);
        s.Run(10);
        Assert.False(move_controller_script.spadnuty);
        Assert.False(move_controller_script.vstavanie);
        Assert.Equal(0, move_controller_script.cupenie);
        // The flags alone could clear with the body still low, so the head's height confirms that
        // he really stands.
        Assert.InRange(s.Head.Position.Y, 2.9f, 3.5f);
    }

    [Fact]
    public void Lying_more_than_eight_seconds_gets_up_on_all_fours()
    {
        using var s = Standing();
        // a long lie-still time keeps it down past the 8 s rule; without the rule it would stand
        s.Mcs.nastav_trvanie_odpadnutia(9);
        s.Mcs.do_poklaku = false;
        s.Mcs.odpadni = true;
        s.Run(0.1);
        Assert.Equal(0, move_controller_script.cupenie);
        // Sampling ends 7.1 s after the knock-over, short of both the 8 s rule and the 9 s
        // lie-still time, so all fours before then is an error. The 13 s that follow leave room
        // for the rule to act.
        bool onFoursBeforeEight = false;
        double t0 = Time.Now;
        s.Run(7, () => onFoursBeforeEight |= move_controller_script.cupenie == 1);
        Assert.False(onFoursBeforeEight);
        s.Run(13);
        Assert.Equal(1, move_controller_script.cupenie);
        Assert.False(move_controller_script.spadnuty);
        Assert.Equal(move_controller_script.stav_crawl, s.Mcs.anim.GetCurrentStateName());
    }

    [Fact]
    public void A_standing_hero_whose_head_touches_down_off_balance_falls_over_at_once()
    {
        // The slab spans x -1.8 to -0.8 and y 3.0 to 3.4, level with a standing head, so the push
        // to the left carries the head into it.
        using var s = Standing(() => LevelWorld_Tilted());
        // lean the body over so the head meets the slab while the torso is off the feet's middle
        s.Mcs.torso_rb.AddForce(new Vector3(-3000, 0, 0));
        bool fell = false;
        s.Run(2, () => fell |= move_controller_script.spadnuty);
        Assert.True(fell);
    }

    // a low slab at head height on the left, for the head to bump into
    static void LevelWorld_Tilted() => Panko.content.scenes.LevelWorld.Block("slab", new Vector2(-1.3f, 3.2f), new Vector2(1, 0.4f));

    [Fact]
    public void A_knock_over_zone_fells_the_hero_walking_into_it()
    {
        using var s = Standing(() =>
        {
            var zone = new GameObject("zona");
            zone.Transform.Position = new Vector3(2, 1.5f, 0);
            var c = zone.AddComponent<BoxCollider>();
            c.Size = new Vector3(0.5f, 3, 1);
            c.IsTrigger = true;
            zone.AddComponent<odpadni_skript>().do_poklaku = false;
        });
        // Falling is latched, since he may be up again by the end of the run. The zone covers x
        // 1.75 to 2.25, and the position limit of 3.5 shows that he did not simply walk on through
        // it.
        bool fell = false;
        s.Hold("Right", 0, 2);
        s.Run(2.5, () => fell |= move_controller_script.spadnuty);
        Assert.True(fell);
        Assert.True(s.Root.Position.X < 3.5f);
    }

    [Theory]
    [InlineData("the root's tweens are cancelled")]
    [InlineData("the tumble of an anti-fall zone starts")]
    [InlineData("a hazard makes him let go")]
    public void Getting_up_cut_short_ends_and_the_hero_tries_again(string cut)
    {
        using var s = Standing();
        s.Mcs.do_poklaku = false;
        s.Mcs.odpadni = true;
        // Waiting on the flag instead of a fixed time makes sure the cut comes 0.3 s into getting
        // up.
        Assert.True(s.Game.RunUntil(() => move_controller_script.vstavanie, 60 * 10), "never started to get up");
        s.Run(0.3);
        switch (cut)
        {
            case "the root's tweens are cancelled": Tweens.KillOwner(s.Mcs.GameObject); break;
            case "the tumble of an anti-fall zone starts": s.Mcs.zacni_rotovat_pri_pade(); break;
            case "a hazard makes him let go": s.Mcs.pusti_sa(); break;
        }
        s.Game.Frames(2);
        // Only vstavanie set on its own fails here; vstavanie together with spadnuty or padanie
        // passes, and so do all three clear.
        Assert.False(move_controller_script.vstavanie && !move_controller_script.spadnuty && !move_controller_script.padanie,
            "getting up with nothing left to get up from");
        bool up = false;
        s.Run(14, () => up |= !move_controller_script.vstavanie && !move_controller_script.spadnuty && !move_controller_script.padanie);
        Assert.True(up, "never got up again");
        Assert.False(s.Mcs.mrtvy);
    }
}
