/*
 * Feeds the static Input state from parsed text scripts and checks key edges, axis ramps, a tap
 * seen as a touch, and parse errors. The frame tests create an EngineFixture, load an empty scene,
 * set Input.Script and then run frames until the scripted event shows. The parser test calls
 * InputScript.Parse alone and needs no engine.
 */
namespace Panko.Tests.Platform.InputTests;

[Collection("engine")]
public class InputTests
{
    [Fact]
    public void Scripted_keys_give_edges_and_ramp_the_axes()
    {
        using var f = new EngineFixture();
        f.Load("s", () => { });
        Input.Script = InputScript.Parse("# walk right\n0.1 down Right\n1.0 up Right\n");
        bool sawDown = false;
        // The predicate notes the key-down edge on every poll, so the check below holds whether
        // the edge is still current or has already passed.
        f.RunUntil(() => { sawDown |= Input.GetKeyDown(Key.Right); return Input.GetKey(Key.Right); });
        Assert.True(Input.GetKeyDown(Key.Right) || sawDown);
        float first = Input.GetAxis("Horizontal");
        // Just after the press the axis has left 0 but is at most 0.2; 30 frames later it must be
        // exactly 1.
        Assert.InRange(first, 0.01f, 0.2f);
        f.Frames(30);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        f.RunUntil(() => !Input.GetKey(Key.Right));
        Assert.True(Input.GetKeyUp(Key.Right));
        f.Frames(30);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void A_tap_is_a_touch_that_begins_and_ends_on_the_next_frame()
    {
        using var f = new EngineFixture();
        f.Load("s", () => { });
        Input.Script = InputScript.Parse("0.05 tap 640 360");
        f.RunUntil(() => Input.TouchCount > 0);
        var t = Input.GetTouch(0);
        Assert.Equal(TouchPhase.Began, t.Phase);
        Assert.Equal(640, t.Position.X, 2);
        Assert.Equal(360, t.Position.Y, 2); // y up from the bottom: the centre stays the centre
        f.Frames(1);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        f.Frames(1);
        Assert.Equal(0, Input.TouchCount);
    }

    [Theory]
    [InlineData("1.0 press Space")]
    [InlineData("x down Space")]
    [InlineData("1.0 down Spacebar")]
    [InlineData("1.0 touch drag 0 1 1")]
    public void Bad_script_lines_are_reported_with_their_line(string line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("0.5 down Left\n" + line));
        Assert.Contains("line 2", e.Message);
    }
}
