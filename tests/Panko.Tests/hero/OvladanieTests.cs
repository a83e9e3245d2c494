/*
 * Tests how touches on the on-screen panel become stick values and button flags. PanelScene stores
 * the layout choice, builds the panel in a bare level and starts the game. A test then turns
 * control names into touch points with At, hands a timeline to Plan, and moves through it with
 * RunTo, checking the panel between events. Layout 1 has a stick and a pad, layout 2 separate
 * buttons.
 */
using System.Globalization;
using System.Numerics;
using Panko.content.hero;
using Panko.game;
using Panko.hero;
using static Panko.content.ui.SceneKit;

namespace Panko.Tests.hero;

/// <summary>The touch panel on a bare level canvas, driven by scripted touches.</summary>
sealed class PanelScene : IDisposable
{
    public GameFixture Game { get; } = new();
    public _ovladanie Ovl { get; private set; }
    readonly List<string> script = new();

    public PanelScene(int layout, int onScreen = nastavenia_plochy.auto)
    {
        // Both settings are written before the panel is built, so that it comes up in the wanted
        // layout.
        Preferences.SetInt("typ_ovladania", layout);
        nastavenia_plochy.ovladanie_na_obrazovke = onScreen;
        Game.Engine.Load("panel_test", () =>
        {
            MainCamera(6, Color.White, follow: false);
            Ovl = OvladaniePanel.Build(Canvas("Canvas", 0));
        });
        _game.spusti_hru();
        Game.Frames(2);
    }

    /// <summary>Centre of a control in script coordinates (canvas units, origin top-left).</summary>
    public Vector2 At(string path)
    {
        var c = Ovl.Transform.Find(path).GameObject.GetComponent<RectTransform>().CanvasRect.Center;
        // Canvas Y grows upwards and script Y downwards, so the height is flipped; X stays as it
        // is.
        return new Vector2(c.X, CanvasSystem.ReferenceHeight - c.Y);
    }

    /// <summary>
    /// Game time at which the timeline began. Plan sets it and RunTo measures from it, so
    /// RunTo(0.4) followed by RunTo(0.6) adds only about 0.2 s.
    /// </summary>
    double start;

    /// <summary>Plays a timeline of touches (game seconds from now); every event lands a frame or two after its time.</summary>
    public void Plan(params (double t, string phase, int id, Vector2 p)[] events)
    {
        start = Time.Now;
        // Invariant formatting keeps the decimal point whatever the machine's culture. Lines keep
        // the order of the arguments, which callers give by time.
        var lines = events.Select(e => string.Create(CultureInfo.InvariantCulture, $"{start + e.t + 0.001} touch {e.phase} {e.id} {e.p.X} {e.p.Y}"));
        Input.Script = InputScript.Parse(string.Join('\n', lines));
    }

    /// <summary>Runs until <paramref name="t"/> seconds of the timeline, plus the frames an event needs to land.</summary>
    public void RunTo(double t) => Game.RunGame(start + t + 0.1 - Time.Now);

    public void Dispose()
    {
        // The script is static, so it is cleared here to keep its touches out of the next test.
        Input.Script = null;
        Game.Dispose();
    }
}

[Collection("engine")]
public class OvladanieTests
{
    /// <summary>
    /// Turns offsets in world units into script units: 0.35 becomes 21.
    /// </summary>
    const float Unit = 60;   // canvas units per world unit at the levels' camera size 6

    [Fact]
    public void The_layout_comes_from_the_stored_choice()
    {
        using (var s = new PanelScene(1, nastavenia_plochy.zapnute))
        {
            Assert.True(s.Ovl.Transform.Find("btn01").GameObject.ActiveSelf);
            Assert.False(s.Ovl.Transform.Find("left_btn").GameObject.ActiveSelf);
        }
        using (var s = new PanelScene(0, nastavenia_plochy.zapnute))   // nothing stored: buttons
        {
            Assert.Equal(2, _ovladanie.typ_ovladania);
            Assert.True(s.Ovl.Transform.Find("pose_btn").GameObject.ActiveSelf);
            Assert.False(s.Ovl.Transform.Find("btn02").GameObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(-0.28f, 0f)]
    [InlineData(0.35f, 1f)]
    [InlineData(-0.35f, -1f)]
    [InlineData(3f, 1f)]
    public void The_stick_has_a_dead_zone_then_gives_full_steps(float offsetUnits, float expected)
    {
        using var s = new PanelScene(1);
        var p = s.At("btn01/kruh01");
        // The move also goes up by 0.1 unit, negative because script Y points down, to show that Y
        // stays proportional while X jumps to full steps.
        s.Plan((0, "down", 0, p), (0.2, "move", 0, p + new Vector2(offsetUnits * Unit, -0.1f * Unit)));
        s.RunTo(0.2);
        Assert.True(s.Ovl.btn01_down);
        var v = s.Ovl.joystick01_vec();
        Assert.Equal(expected, v.X);
        // The thumb's offset is limited to a radius of 1.5 units and divided by it. At 0.35
        // across, Y is 0.1 / 1.5, about 0.067; at 3 across the offset is halved first, giving
        // about 0.033.
        Assert.Equal(0.1f * MathF.Min(1, 1 / MathF.Max(1, MathF.Abs(offsetUnits) / 1.5f)) / 1.5f, v.Y, 2);
    }

    [Fact]
    public void Lifting_the_stick_thumb_while_the_other_holds_the_pad_keeps_the_stick_but_frees_the_pad()
    {
        using var s = new PanelScene(1);
        var stick = s.At("btn01/kruh01");
        var pad = s.At("btn02/kruh02");
        var moved = stick + new Vector2(1.2f * Unit, 0);
        s.Plan((0, "down", 0, stick), (0.2, "move", 0, moved), (0.4, "down", 1, pad), (0.6, "up", 0, moved), (0.8, "up", 1, pad));
        s.RunTo(0.4);
        Assert.True(s.Ovl.btn02_down);
        s.RunTo(0.6);
        Assert.True(s.Ovl.btn01_down);             // two touches were on the screen: the stick stays
        Assert.False(s.Ovl.btn02_down);            // any ending touch frees the pad
        Assert.Equal(1, s.Ovl.joystick01_vec().X);
        s.RunTo(0.8);
        Assert.False(s.Ovl.btn01_down);            // the last thumb lifts: the stick recentres
        // The stick glides back rather than snapping, so it gets half a second before X must be
        // exactly 0.
        s.Game.RunGame(0.5);
        Assert.Equal(0, s.Ovl.joystick01_vec().X);
    }

    [Fact]
    public void Releasing_walk_while_jump_is_held_stops_the_walk_and_eases_out()
    {
        using var s = new PanelScene(2);
        // The walking thumb slides to a spot with no button before it lifts, because a touch that
        // ends over jump or pose would keep the walk going.
        s.Plan((0, "down", 0, s.At("right_btn")), (0.2, "down", 1, s.At("jump_btn")), (0.4, "move", 0, new Vector2(640, 300)), (0.5, "up", 0, new Vector2(640, 300)));
        s.RunTo(0);
        Assert.Equal(1, s.Ovl.joystick01_vec().X);
        s.RunTo(0.2);
        Assert.True(s.Ovl.btn02_down);
        s.RunTo(0.5);                              // lifted over nothing
        Assert.False(s.Ovl.right_down);
        s.Game.RunGame(0.25);
        float mid = s.Ovl.joystick01_vec().X;
        // Strictly between the ends: the value has left 1 but has not dropped to 0 at once.
        Assert.InRange(mid, 0.05f, 0.95f);
        s.Game.RunGame(0.5);
        Assert.Equal(0, s.Ovl.joystick01_vec().X);
    }

    [Theory]
    [InlineData("jump_btn", true)]
    [InlineData("pose_btn", true)]
    [InlineData(null, false)]
    public void A_touch_ending_over_jump_or_pose_keeps_the_walk(string over, bool keeps)
    {
        using var s = new PanelScene(2);
        var p = over == null ? new Vector2(640, 300) : s.At(over);
        // Only the second touch ends; the first still rests on left_btn. The place where the
        // second one lifts therefore decides whether the walk goes on.
        s.Plan((0, "down", 0, s.At("left_btn")), (0.2, "down", 1, p), (0.4, "up", 1, p));
        s.RunTo(0.4);
        Assert.Equal(keeps, s.Ovl.left_down);
        float x = s.Ovl.joystick01_vec().X;
        if (keeps) Assert.Equal(-1, x);
        else Assert.InRange(x, -0.99f, 0);         // easing out
    }

    [Theory]
    [InlineData(0, -0.9f)]
    [InlineData(1, 0.9f)]
    public void The_pose_button_points_down_for_a_standing_hero_and_up_for_a_crouched_one(int cupenie, float y)
    {
        using var s = new PanelScene(2);
        // There is no hero in this scene, so the test sets his static crouch state itself and puts
        // it back to 0 at the end.
        move_controller_script.cupenie = cupenie;
        s.Plan((0, "down", 0, s.At("pose_btn")), (0.3, "up", 0, s.At("pose_btn")));
        s.RunTo(0);
        Assert.Equal(y, s.Ovl.joystick01_vec().Y);
        s.RunTo(0.3);
        Assert.Equal(0, s.Ovl.joystick01_vec().Y);
        move_controller_script.cupenie = 0;
    }

    [Fact]
    public void The_panel_vanishes_after_a_win()
    {
        using var s = new PanelScene(2);
        _game.well_done_vybehlo = true;
        s.Game.Frames(1);
        Assert.False(s.Ovl.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_panel_fades_two_seconds_after_a_failure()
    {
        using var s = new PanelScene(1);
        var ring = s.Ovl.kruh01.GameObject.GetComponent<Image>();
        float alpha = ring.Color.A;
        _game.failed_vybehlo = true;
        s.Game.Frames(1);
        Assert.True(s.Ovl.fading_failed_zapnuty);
        Assert.False(s.Ovl.Transform.Find("left_btn").GameObject.ActiveSelf);
        // At about 1.9 s the ring must still have its full alpha; after another 1.2 s, about 3.1 s
        // from the failure, it must be gone.
        s.Game.RunGame(1.9);
        Assert.Equal(alpha, ring.Color.A, 3);
        s.Game.RunGame(1.2);
        Assert.Equal(0, ring.Color.A, 3);
        Assert.Equal(0, s.Ovl.kruh02.GameObject.GetComponent<Image>().Color.A, 3);
    }
}
