/*
 * Plays level001 as a closed loop: each pass reads the hero's X, writes flags on the touch panel
 * object that his controller reads, and steps one frame. The first loop ends on the plateau at X
 * 38, where posture and height are checked; the second goes on to the win flag. Both have a limit
 * of 40 game seconds, so a stuck hero fails an assertion instead of hanging the run.
 */
using Panko.hero;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>A bot plays level001 through the touch panel's flags: walk, jump the step, crawl under the roof, climb the slope, reach the goal.</summary>
[Collection("engine")]
public class Level001RouteTests
{
    readonly ITestOutputHelper o;
    public Level001RouteTests(ITestOutputHelper o) => this.o = o;

    [Fact]
    public void The_hero_walks_jumps_crawls_and_climbs_through_level001_to_the_goal()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(1.5);
        var mcs = GameObject.Find("panko/ragdoll_panko").GetComponent<move_controller_script>();
        var ovl = mcs.ovladanie;
        // Each action fires once, at the first frame past its X. Standing up also needs the crouch
        // to have happened, because both use the same pose_down flag.
        bool jumped = false, crouched = false, stood = false;
        float maxRoofHead = 0;
        string log = "";
        double end = Time.Now + 40;
        while (Time.Now < end && mcs.rb.Position.X < 38)
        {
            float x = mcs.rb.Position.X;
            ovl.right_down = true;
            if (!jumped && x > 1.2f) { ovl.btn02_down = true; jumped = true; log += $" jump@{x:F1}"; }
            if (!crouched && x > 8.5f && mcs.cas_po_skoku > 1.5f) { ovl.pose_down = true; crouched = true; log += $" crouch@{x:F1}"; }
            if (crouched && !stood && x > 21f) { ovl.pose_down = true; stood = true; log += $" stand@{x:F1}"; }
            // The window from 13 to 19 lies inside the crouched stretch from 8.5 to 21, so the
            // standing head before and after it cannot raise the maximum.
            if (x > 13 && x < 19) maxRoofHead = MathF.Max(maxRoofHead, mcs.hlava.Position.Y);
            g.Frames(1);
        }
        o.WriteLine($"{log} end x={mcs.rb.Position.X:F1} y={mcs.rb.Position.Y:F2} t={Time.Now:F1} roofHead={maxRoofHead:F2} cupenie={move_controller_script.cupenie}");
        Assert.True(mcs.rb.Position.X >= 38, $"stuck at {mcs.rb.Position}");
        Assert.True(jumped && crouched && stood);
        Assert.True(maxRoofHead < 2.3f);                 // under the roof it really crawled
        Assert.True(mcs.rb.Position.Y > 3.5f);           // on the plateau, 2 units up
        Assert.Equal(0, move_controller_script.cupenie);
        Assert.False(move_controller_script.padanie);

        // on over the plateau's edge to the goal: the level is won
        end = Time.Now + 40;
        while (Time.Now < end && !Panko.game._game.well_done_vybehlo)
        {
            ovl.right_down = true;
            g.Frames(1);
        }
        o.WriteLine($"goal at t={Time.Now:F1} x={mcs.rb.Position.X:F1} cas_hry={Panko.game._game.cas_hry}");
        Assert.True(Panko.game._game.well_done_vybehlo, $"no win, hero at {mcs.rb.Position}");
        Assert.False(Panko.game._game.failed_vybehlo);
    }
}
