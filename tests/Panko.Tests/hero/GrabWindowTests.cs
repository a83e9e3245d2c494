using System.Globalization;
using System.Numerics;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.game;
using Panko.hero;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>
/// Jumps at a bar before a ledge, as in level 4, from a stand and from a run, at a range of distances: a jump whose
/// hands reach the bar while the jump's grab window is open catches it; the hands sit on the bar and the arms stay
/// below it; holding Up climbs over onto the ledge, on his feet.
/// </summary>
[Collection("engine")]
public class GrabWindowTests
{
    static Vector2 Bar = new(6, 4.8f);
    const float LedgeEdge = 6.3f;

    readonly ITestOutputHelper output;
    public GrabWindowTests(ITestOutputHelper output) => this.output = output;

    static void Only(string key, double seconds)
    {
        double t = Time.RunTime;
        Input.Script = InputScript.Parse(string.Create(CultureInfo.InvariantCulture, $"{t + 0.01} down {key}\n{t + seconds} up {key}"));
    }

    /// <summary>The hand closes on the bar from here: its grip near the bar's line, within its length, the wrist not above it.</summary>
    static bool Reaches(GameObject hand)
    {
        var grip = hand.Transform.TransformPoint(move_controller_script.bod_uchopu);
        var wrist = hand.Transform.TransformPoint(new Vector3(0, 0.1f, 0));
        return MathF.Abs(grip.Y - Bar.Y) < 0.25f && MathF.Abs(grip.X - Bar.X) < 0.8f + 0.25f && wrist.Y <= Bar.Y;
    }

    public static TheoryData<string, float, float, bool> RunUps => new()
    {
        // how the hero comes, how far in front of the bar he jumps, the bar's height, whether his hands get there
        { "from a stand", 0.6f, 4.8f, false },   // under the bar: the head meets it first
        { "from a stand", 1.4f, 4.8f, true },
        { "from a stand", 1.6f, 4.8f, true },
        { "from a stand", 2.0f, 4.8f, true },
        { "from a stand", 2.8f, 4.8f, false },   // too far
        { "from a run", 1.0f, 4.8f, false },     // under the bar: the head meets it first
        { "from a run", 2.0f, 4.8f, true },
        { "from a run", 2.5f, 4.8f, true },
        { "from a run", 3.0f, 4.8f, true },
        { "from a run", 4.0f, 4.8f, false },     // over the bar: the hands come down on it from above
        // lower and higher bars: the hands get there earlier or later in the jump
        { "from a stand", 1.8f, 4.4f, true },
        { "from a stand", 1.8f, 5.2f, true },
        { "from a run", 2.5f, 4.4f, true },
        { "from a run", 2.5f, 5.2f, true },
    };

    [Theory]
    [MemberData(nameof(RunUps))]
    public void A_jump_whose_hands_reach_the_bar_in_the_grab_window_catches_it_and_climbs_over_onto_his_feet(string how, float distance, float barY, bool reaches)
    {
        Bar = new Vector2(6, barY);
        float ledgeTop = barY - 0.8f;
        using var s = new HeroScene(() =>
        {
            Konzola.At(Bar);
            LevelWorld.Block("ledge", new Vector2(LedgeEdge + 3.85f, ledgeTop / 2), new Vector2(7.7f, ledgeTop));
        });
        s.Run(1.5);
        float jumpAt = Bar.X - distance;
        if (how == "from a stand")
        {
            Only("Right", 5);
            // a walking hero slides on for about 0.7 after the key comes up
            Assert.True(s.Game.RunUntil(() => s.Root.Position.X > jumpAt - 0.7f, 600));
            Input.Script = null;
            s.Run(1.2);
        }
        else
        {
            Only("Right", 8);
            Assert.True(s.Game.RunUntil(() => s.Root.Position.X > jumpAt, 900));
        }
        float from = Bar.X - s.Root.Position.X;
        Only("Up", 0.1);

        var skeleton = s.Mcs.panko_script;
        bool reached = false, wasOpen = false;
        double openedAt = double.NaN, caughtAt = double.NaN;
        s.Run(1.6, () =>
        {
            if (skeleton.chytenie_sa && !wasOpen) openedAt = Time.Now;
            wasOpen = skeleton.chytenie_sa;
            if (skeleton.chytenie_sa && (Reaches(move_controller_script.front_hand))) reached = true;
            if (move_controller_script.vysenie && double.IsNaN(caughtAt)) { caughtAt = Time.Now; reached = true; }
        });
        bool caught = !double.IsNaN(caughtAt);
        output.WriteLine($"{how}, bar at {barY}, jumped {from:F2} in front: {(caught ? $"caught {caughtAt - openedAt:F2} s into the grab window" : reached ? "reached, not caught" : "did not reach")}");
        Assert.Equal(reaches, reached);
        Assert.Equal(reached, caught);
        if (!caught) return;

        // hanging, once the grips have slid to the bar's centre: both on it, every arm part below it
        s.Run(move_controller_script.dosadnutie_uchopu + 0.1);
        float gripOff = 0, armAbove = float.MinValue;
        s.Run(1.5, () =>
        {
            foreach (var hand in new[] { move_controller_script.front_hand, move_controller_script.back_hand })
                gripOff = MathF.Max(gripOff, Vector2.Distance(new Vector2(hand.Transform.TransformPoint(move_controller_script.bod_uchopu).X, hand.Transform.TransformPoint(move_controller_script.bod_uchopu).Y), Bar));
            foreach (var arm in new[] { Cesty.hrdina.front_arm_upper, Cesty.hrdina.front_arm_lower, Cesty.hrdina.back_arm_upper, Cesty.hrdina.back_arm_lower })
                armAbove = MathF.Max(armAbove, s.Part(arm).Transform.Position.Y - Bar.Y);
        });
        Assert.True(move_controller_script.vysenie, "let go");
        Assert.True(gripOff < 0.05f, $"a grip {gripOff:F2} off the bar");
        Assert.True(armAbove < -0.2f, $"an arm {armAbove:F2} above the bar");

        // the climb: up, over and onto the ledge, standing
        Only("Up", 3);
        bool climbed = false;
        s.Run(3, () => climbed |= !move_controller_script.vysenie);
        Assert.True(climbed, "never climbed");
        s.Run(7);
        output.WriteLine($"  after the climb: root at ({s.Root.Position.X:F2}, {s.Root.Position.Y:F2})");
        Assert.False(s.Mcs.mrtvy);
        Assert.DoesNotContain(s.Panko.GetComponentsInChildren<napatie_skript>(true), n => n.mimo_tela);
        Assert.True(s.Root.Position.X > LedgeEdge + 0.5f && s.Root.Position.Y > ledgeTop + 1.5f, "not up on the ledge");
        Assert.Equal(0, move_controller_script.cupenie);
        Assert.False(move_controller_script.spadnuty || move_controller_script.vstavanie, "still down");
        Assert.True(s.Head.Position.Y > s.Mcs.torso_trans.Position.Y + 0.5f, "not upright");
    }
}
