/*
 * Runs the hero in level001 itself, to check the spawn point, the camera's target and the
 * on-screen buttons. The button tests take a button's centre from its RectTransform, turn it into
 * a touch position and feed a timed touch script to the game, then read the move controller.
 */
using System.Globalization;
using System.Numerics;
using Panko.camera;
using Panko.hero;

namespace Panko.Tests.hero;

[Collection("engine")]
public class Level001HeroTests
{
    [Fact]
    public void The_level_spawns_the_hero_at_its_marker_and_the_camera_follows_the_head()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(1);
        var root = GameObject.Find("panko/ragdoll_panko");
        Assert.NotNull(root);
        var mcs = root.GetComponent<move_controller_script>();
        Assert.NotNull(mcs.ovladanie);
        Assert.InRange(root.Transform.Position.X, -8.5f, -7.5f);
        Assert.Same(mcs.hlava.GameObject, GameObject.FindObjectOfType<Awesome2DCamera>().target);
        Assert.True(zoomovac_skript.hrdina_vpravo());
        mcs.facing_right_now(false);
        Assert.False(zoomovac_skript.hrdina_vpravo());
    }

    [Fact]
    public void Holding_the_right_button_walks_the_hero_and_lifting_it_slows_him_down()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(1.5);
        var mcs = GameObject.Find("panko/ragdoll_panko").GetComponent<move_controller_script>();
        var c = mcs.ovladanie.Transform.Find("right_btn").GameObject.GetComponent<RectTransform>().CanvasRect.Center;
        // Touch positions count Y down from the top while the canvas rectangle counts it up from
        // the bottom, so Y is flipped; without this the touch would miss the button.
        var p = new Vector2(c.X, CanvasSystem.ReferenceHeight - c.Y);
        double t = Time.Now;
        Input.Script = InputScript.Parse(string.Create(CultureInfo.InvariantCulture, $"{t + 0.01} touch down 0 {p.X} {p.Y}\n{t + 2} touch up 0 {p.X} {p.Y}"));
        float x0 = mcs.rb.Position.X;
        // Runs just past the touch's end at 2 s, so right_down must already be false when it is
        // checked.
        g.RunGame(2.1);
        Assert.InRange(mcs.rb.Position.X - x0, 4, 8);
        Assert.False(mcs.ovladanie.right_down);
        g.RunGame(2);
        Assert.InRange(mcs.rb.Velocity.X, -0.3f, 0.3f);
        Input.Script = null;
    }

    [Fact]
    public void A_held_jump_button_jumps_once_until_it_is_released()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(1.5);
        var mcs = GameObject.Find("panko/ragdoll_panko").GetComponent<move_controller_script>();
        var c = mcs.ovladanie.Transform.Find("jump_btn").GameObject.GetComponent<RectTransform>().CanvasRect.Center;
        var p = new Vector2(c.X, CanvasSystem.ReferenceHeight - c.Y);
        double t = Time.Now;
        // The checks fall at about 0.2, 3.9 and 4.35 s. The first follows the press at 0.01, the
        // second comes while that press is still held, and the third is about 0.15 s after the new
        // press at 4.2, so cas_po_skoku must have started again from zero.
        Input.Script = InputScript.Parse(string.Create(CultureInfo.InvariantCulture,
            $"{t + 0.01} touch down 0 {p.X} {p.Y}\n{t + 4} touch up 0 {p.X} {p.Y}\n{t + 4.2} touch down 0 {p.X} {p.Y}\n{t + 4.4} touch up 0 {p.X} {p.Y}"));
        g.RunGame(0.2);
        Assert.True(mcs.cas_po_skoku < 0.25f);         // the press jumped
        g.RunGame(3.7);
        Assert.True(mcs.cas_po_skoku > 3.5f);          // still held: no second jump
        g.RunGame(0.45);
        Assert.True(mcs.cas_po_skoku < 0.3f);          // released and pressed again: jumps
        Input.Script = null;
    }
}
