/*
 * Drives the editor with a simulated mouse: DeviceHost holds the pointer, wheel and buttons, and
 * its Frames call lets the engine read them. The single test runs in sequence, so each stage
 * starts from the view and selection the previous one left.
 */
using System.Numerics;
using Panko.editor;
using Panko.Tests.Platform.UI;

namespace Panko.Tests.editor;

/// <summary>The editor with a mouse: the wheel, the right and middle buttons, the hover outline.</summary>
[Collection("engine")]
public class DesktopTests
{
    static Vector2 Screen(EditorFixture e, Vector3 world)
    {
        var s = e.Dc.cam.WorldToScreenPoint(world);
        return new Vector2(s.X, 720 - s.Y); // the device reports y down
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_a_right_or_middle_drag_pans_over_objects_and_hover_outlines_them()
    {
        using var e = new EditorFixture();
        var block = e.Place("object_block");
        // Clears the selection that placing made, so the later empty check speaks only for the
        // drag.
        e.TapEmpty();
        var host = new DeviceHost { Mouse = new Vector2(900, 200) };
        var engine = host.Attach();
        DeviceHost.Frames(engine, 3);
        // Device y 200 is screen y 720 - 200 = 520, the spot under the pointer. It must show the
        // same world point after the zoom.
        var under = e.Dc.cam.ScreenToWorldPoint(new Vector2(900, 520));
        host.Wheel = 2;
        DeviceHost.Frames(engine, 2);
        Assert.True(Camera.Main.OrthographicSize < 7);
        var still = e.Dc.cam.ScreenToWorldPoint(new Vector2(900, 520));
        Assert.Equal(under.X, still.X, 2);
        Assert.Equal(under.Y, still.Y, 2);

        // a right-button drag that starts on the block moves the view and leaves the block unselected
        host.Mouse = Screen(e, block.Transform.Position);
        DeviceHost.Frames(engine, 2);
        Assert.True(GameObject.Find("hover_obrys").GetComponent<LineRenderer>().Enabled);
        var cam = Camera.Main.Transform.Position;
        host.Right = true;
        // A frame with the button down and the pointer still gives the drag its starting point.
        DeviceHost.Frames(engine, 1);
        host.Mouse += new Vector2(-100, 0);
        DeviceHost.Frames(engine, 2);
        host.Right = false;
        DeviceHost.Frames(engine, 2);
        // The view is dragged like paper: pointer left, camera right. Likewise, pointer down
        // (device y grows) moves the camera up below.
        Assert.True(Camera.Main.Transform.Position.X > cam.X + 1);
        Assert.Empty(e.Selected());

        host.Middle = true;
        DeviceHost.Frames(engine, 1);
        host.Mouse += new Vector2(0, 100);
        DeviceHost.Frames(engine, 2);
        host.Middle = false;
        DeviceHost.Frames(engine, 1);
        Assert.True(Camera.Main.Transform.Position.Y > cam.Y + 1);

        host.Mouse = new Vector2(60, 400);
        DeviceHost.Frames(engine, 2);
        Assert.False(GameObject.Find("hover_obrys").GetComponent<LineRenderer>().Enabled);
    }
}
