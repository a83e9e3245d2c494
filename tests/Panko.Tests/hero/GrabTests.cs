/*
 * Jumps the hero at a bar placed where his front hand arrives, then checks the grab, the hang and
 * the ways of leaving it. Most tests go through UnderBar and Jump, and take vysenie as the sign
 * that he hangs. From there they hold keys or call the controller's pusti_sa and vysplhaj_sa
 * directly, and read flags, positions and velocities after a set time. The bar's position fits a
 * jump from x = 0, so the hero must not be moved before jumping.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>Grab bars: grabbing from a jump, hanging, letting go with and without the throw.</summary>
[Collection("engine")]
public class GrabTests
{
    // where the front hand is when a jump from x = 0 raises the grab event
    static readonly Vector2 BarAt = new(1.3f, 4.8f);

    static HeroScene UnderBar(bool bar = true)
    {
        var s = new HeroScene(() => { if (bar) Konzola.At(BarAt); });
        s.Run(2);
        return s;
    }

    static void Jump(HeroScene s)
    {
        s.Hold("Up", 0, 0.1);
        s.Run(1.5);
    }

    [Fact]
    public void A_jump_into_a_bar_grabs_it_with_both_hands_and_the_hero_hangs_clear()
    {
        using var s = UnderBar();
        Jump(s);
        Assert.True(move_controller_script.vysenie);
        Assert.True(move_controller_script.front_hand_joint.ActiveSelf);
        Assert.True(move_controller_script.back_hand_joint.ActiveSelf);
        // Three more seconds show that the grip lasts: the first check alone would pass on a catch
        // that slips straight off. The hand must then be between y 4.4 and 5.1.
        s.Run(3);
        Assert.True(move_controller_script.vysenie);
        var hand = move_controller_script.front_hand.Transform.Position;
        Assert.InRange(hand.Y, BarAt.Y - 0.4f, BarAt.Y + 0.3f);
        float lowest = s.Bodies.Where(b => b.GameObject.CompareTag("koncatina")).Min(b => b.Position.Y);
        Assert.True(lowest > 0.2f, $"a part rests on the ground at {lowest}");
    }

    [Theory]
    [InlineData("no bar")]
    [InlineData("back_hand")]
    [InlineData("front_hand")]
    public void A_grab_fails_without_a_bar_or_without_both_hands(string lacking)
    {
        using var s = UnderBar(bar: lacking != "no bar");
        if (lacking != "no bar")
        {
            // The hand is torn off before the jump, and the short run lets the controller act on
            // it, so the grab is attempted with one hand already missing.
            s.Panko.GetComponentsInChildren<napatie_skript>().First(n => n.Name == lacking).urvi = true;
            s.Run(0.3);
        }
        Jump(s);
        Assert.False(move_controller_script.vysenie);
    }

    [Fact]
    public void Down_lets_go()
    {
        using var s = UnderBar();
        Jump(s);
        Assert.True(move_controller_script.vysenie);
        s.Run(1);
        s.Hold("Down", 0, 0.1);
        s.Run(0.3);
        Assert.False(move_controller_script.vysenie);
        Assert.False(move_controller_script.front_hand_joint.ActiveSelf);
        Assert.Null(dotyk_konzola.konzola_go);
        s.Run(4);
        Assert.False(s.Mcs.mrtvy);
        // The bar is at 4.8, so a head under 4.2 shows that he really dropped and did not just
        // clear the flags.
        Assert.True(s.Head.Position.Y < 4.2f, "still up at the bar");
    }

    /// <summary>
    /// Only the middle angle throws: 20 is too shallow and 200 too far round.
    /// </summary>
    [Theory]
    [InlineData(45f, true)]
    [InlineData(20f, false)]
    [InlineData(200f, false)]
    public void Letting_go_at_a_steep_swing_throws_the_body_on(float angle, bool thrown)
    {
        using var s = UnderBar();
        Jump(s);
        Assert.True(move_controller_script.vysenie);
        s.Run(1);
        s.Mcs.Transform.LocalAngle = angle;
        // Velocity is read just before the release, so the difference covers only the letting go
        // and the single frame after it.
        float vx = s.Root.Velocity.X;
        s.Mcs.pusti_sa();
        Assert.Equal(thrown ? presety.ziadny : presety.vzpriameny, s.Root.Constraints);
        s.Game.Frames(1);
        // An unwanted throw would show: at 20 degrees the same sum gives 1000 / 10 * 0.02 = 2
        // units/s before any loss, outside the limit of 1.
        float dv = s.Root.Velocity.X - vx;
        // 50 times the angle for one step on a root of mass 10: 2250 gives 4.5 units/s, less what the body holds back
        if (thrown) Assert.InRange(dv, 1.5f, 5f);
        else Assert.InRange(dv, -1f, 1f);
    }

    [Fact]
    public void Horizontal_input_swings_the_hanging_body()
    {
        using var s = UnderBar();
        Jump(s);
        s.Run(3);
        // The hang is never quite still, so its peak sideways speed without input is the baseline
        // that the swing must beat by 0.5.
        float still = 0;
        s.Run(1, () => still = MathF.Max(still, MathF.Abs(s.Mcs.torso_rb.Velocity.X)));
        s.Hold("Right", 0, 1.5);
        float swing = 0;
        s.Run(1.5, () => swing = MathF.Max(swing, MathF.Abs(s.Mcs.torso_rb.Velocity.X)));
        // Still hanging, so the speed came from swinging and not from a fall.
        Assert.True(move_controller_script.vysenie);
        Assert.True(swing > still + 0.5f, $"swing {swing} against {still} at rest");
    }

    [Fact]
    public void Climbing_up_lets_go_and_the_hero_lands_over_the_bar_and_gets_up_on_his_feet()
    {
        using var s = UnderBar();
        Jump(s);
        s.Run(1);
        s.Mcs.vysplhaj_sa();
        // No frame runs between the call and these checks: vysplhaj_sa itself must end the hang,
        // switch off the hand joint and mark him as fallen.
        Assert.False(move_controller_script.vysenie);
        Assert.True(move_controller_script.spadnuty);
        Assert.False(move_controller_script.front_hand_joint.ActiveSelf);
        s.Run(8);
        Assert.Equal(0, move_controller_script.cupenie);
        Assert.False(move_controller_script.spadnuty);
        Assert.False(s.Mcs.mrtvy);
        Assert.True(s.Root.Position.X > BarAt.X, $"came down at {s.Root.Position.X}, not over the bar");
        Assert.True(s.Head.Position.Y > s.Mcs.torso_trans.Position.Y + 0.5f, "not upright");
    }

    [Fact]
    public void Holding_up_while_hanging_swings_the_body_over_until_it_climbs_off()
    {
        using var s = UnderBar();
        Jump(s);
        s.Run(3);
        Assert.True(move_controller_script.vysenie);
        // the player holds up until the hero is over the bar, then lets go of the key (held on, it would
        // stand the hero up from all fours as soon as it gets there)
        bool climbed = false;
        // Up is renewed in slices of 0.2 s, for 4 s at most, and the loop stops after the slice in
        // which vysenie clears, so the key is held barely past the climb.
        for (int i = 0; i < 20 && !climbed; i++)
        {
            s.Hold("Up", 0, 0.2);
            s.Run(0.2, () => climbed |= !move_controller_script.vysenie);
        }
        Assert.True(climbed, "the hero never climbed");
        s.Run(8);
        Assert.False(s.Mcs.mrtvy);
        // No part may have come away from the body during the climb, including inactive ones,
        // which the true argument brings into the search.
        Assert.DoesNotContain(s.Panko.GetComponentsInChildren<napatie_skript>(true), n => n.mimo_tela);
        Assert.Equal(0, move_controller_script.cupenie);
        Assert.False(move_controller_script.spadnuty);
    }
}
