/*
 * Checks two hazards that switch off their collisions with the hero: a pipe he leans on, and a
 * fast rock that reaches him. Both are read through Ignored, which asks the physics engine about
 * collider pairs, next to the hazard's own flag and timer. The hero's zostan_stat, spadnuty and
 * pole_flip are static, so they are shared between scenes, and one test checks that a new hero
 * clears the first of them.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.hazards;
using Panko.hero;
using Panko.Tests.hero;

namespace Panko.Tests.hazards;

/// <summary>The pipe that lets the hero through, the object that flies through him, and what a pipe leaves behind.</summary>
[Collection("engine")]
public class PipeAndFastObjectTests
{
    /// <summary>
    /// True only if the hazard ignores the hero's own collider and every collider under each entry
    /// of pole_flip, so a single part still colliding makes it false.
    /// </summary>
    static bool Ignored(GameObject hazard, move_controller_script mcs)
    {
        var mine = hazard.GetComponent<Collider>();
        return Physics.GetIgnoreCollision(mine, mcs.GetComponent<Collider>())
            && move_controller_script.pole_flip.All(p => p.GetComponentsInChildren<Collider>().All(c => Physics.GetIgnoreCollision(mine, c)));
    }

    [Fact]
    public void A_pipe_the_hero_leans_on_keeps_him_standing_and_lets_him_through_two_seconds_later()
    {
        GameObject pipe = null;
        using var h = new HazardScene(() => pipe = HazardScene.Place(HazardKinds.Pipe, new Vector3(2, 2, 0), new Vector2(4, 1), 90));
        h.Run(2);
        h.S.Hold("Right", 0, 8);
        var k = pipe.GetComponent<kolizia_potrubie>();
        // The timer reads -1 while idle, so a value of 0 or more shows that the touch has started
        // it.
        Assert.True(h.S.Game.RunUntil(() => k.casovac >= 0, 300), "never touched the pipe");
        Assert.True(move_controller_script.zostan_stat);
        // Stops short of the 2 s wait, when the pipe must still be solid and the hero still on its
        // near side.
        h.Run(1.8);
        Assert.False(Ignored(pipe, h.Mcs));
        Assert.True(h.Mcs.Transform.Position.X < 2);
        // The result is not used, because the asserts below check each half of the condition
        // separately and so show which one failed.
        h.S.Game.RunUntil(() => k.priechodne && h.Mcs.Transform.Position.X > 3, 600);
        Assert.True(k.priechodne);
        Assert.Equal(-1, k.casovac);
        Assert.True(Ignored(pipe, h.Mcs));
        Assert.True(h.Mcs.Transform.Position.X > 3, $"the hero is at {h.Mcs.Transform.Position.X}");
    }

    [Fact]
    public void The_next_hero_made_starts_without_what_a_pipe_set()
    {
        // Set before the scene exists, so only the making of the new hero can clear it.
        move_controller_script.zostan_stat = true;
        using var s = new HeroScene();
        Assert.False(move_controller_script.zostan_stat);
    }

    [Fact]
    public void A_fast_rock_passes_through_the_hero_and_collides_again_after_resting_five_seconds()
    {
        using var h = HazardScene.Standing();
        var rock = HazardScene.Place(HazardKinds.Rock, new Vector3(-6, 2.4f, 0), 0.8f);
        var rb = rock.GetComponent<Rigidbody>();
        rb.IsKinematic = false;
        rb.Mass = 30;
        rb.Velocity = new Vector3(9, 0, 0);
        var k = rock.GetComponent<kolizia_objekt>();
        h.Run(0.1);
        Assert.True(k.ignoruje);
        Assert.True(Ignored(rock, h.Mcs));
        // At 9 units a second the rock needs under 1 s to get from -6 to past 1, so falling short
        // means that something held it.
        h.Run(2);
        Assert.True(rb.Transform.Position.X > 1, $"the rock stopped at {rb.Transform.Position.X}");
        Assert.All(h.S.Panko.GetComponentsInChildren<napatie_skript>(true), n => Assert.Equal(100, n.zivot));
        Assert.False(move_controller_script.spadnuty);
        // a ball rolls on for ever on the flat: stop it, and it comes back to the hero's world after 5 s at rest
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = 0;
        // The two runs bracket the 5 s of rest: still ignoring at 4.5 s, colliding again by 5.5 s.
        h.Run(4.5);
        Assert.True(k.ignoruje);
        h.Run(1);
        Assert.False(k.ignoruje);
        Assert.False(Ignored(rock, h.Mcs));
    }
}
