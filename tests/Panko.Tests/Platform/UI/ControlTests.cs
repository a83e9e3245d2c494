/*
 * Checks the toggle and the slider through scripted input, and the memory use of a full canvas.
 * Each test wires its controls in the fixture's setup callback, collects events in a list through
 * a listener, then runs a pointer script and compares the list with the control's state. The
 * allocation test bypasses the scripts and calls the canvas system directly.
 */
using System.Numerics;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class ControlTests
{
    [Fact]
    public void Toggle_click_flips_it_tells_listeners_and_shows_its_check_mark()
    {
        Toggle toggle = null;
        Image check = null;
        var seen = new List<bool>();
        var f = new UiFixture(f =>
        {
            var go = UiFixture.ImageAt("toggle", f.Canvas, new(60, 60));
            check = UiFixture.ImageAt("check", go, new(40, 40)).GetComponent<Image>();
            toggle = go.AddComponent<Toggle>();
            toggle.Graphic = check;
            toggle.OnValueChanged.AddListener(seen.Add);
        });

        f.Run("0.1 tap 640 360\n0.3 tap 640 360");

        // The first tap reports false, so a new toggle starts switched on.
        Assert.Equal(new[] { false, true }, seen);
        Assert.True(toggle.IsOn);
        toggle.SetIsOnWithoutNotify(false);
        // The silent setter still updates the check mark; only the listeners are left out, as the
        // unchanged count shows.
        Assert.False(check.Enabled);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void Slider_follows_a_press_and_drag_along_its_track()
    {
        Slider slider = null;
        RectTransform fill = null;
        var values = new List<float>();
        var f = new UiFixture(f =>
        {
            // track 400 wide: canvas x 440..840
            var go = UiFixture.ImageAt("slider", f.Canvas, new(400, 40));
            var area = UiFixture.Element("fill_area", go, new(400, 40));
            // Stretched over its parent by its anchors, so the slider can size it by moving
            // AnchorMax.X between 0 and 1.
            fill = UiFixture.Element("fill", area, Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One).GetComponent<RectTransform>();
            fill.GameObject.AddComponent<Image>();
            slider = go.AddComponent<Slider>();
            slider.FillRect = fill;
            slider.MaxValue = 10;
            slider.OnValueChanged.AddListener(values.Add);
        });

        // On the track from 440 to 840, x 540 is a quarter, 740 three quarters, and 1000 lies past
        // the end and clamps to the maximum. Releasing at the same point adds no further event.
        f.Run("0.1 touch down 0 540 360\n0.2 touch move 0 740 360\n0.3 touch move 0 1000 360\n0.4 touch up 0 1000 360");

        Assert.Equal(new[] { 2.5f, 7.5f, 10f }, values);
        Assert.Equal(1f, fill.AnchorMax.X, 4);
        Assert.Equal(400, fill.CanvasRect.Width, 2);
        slider.WholeNumbers = true;
        slider.Value = 3.4f;
        Assert.Equal(3, slider.Value);
        // 3.4 is rounded to 3, and 3 of 10 on a 400 wide track is 120.
        Assert.Equal(120, fill.CanvasRect.Width, 2);
    }

    [Fact]
    public void Steady_frames_with_a_busy_canvas_allocate_nothing()
    {
        var sprite = UiFixture.Sprite("s", 30, 30, new Vector4(10, 10, 10, 10));
        var f = new UiFixture(f =>
        {
            for (int i = 0; i < 20; i++)
            {
                var b = UiFixture.ImageAt("b" + i, f.Canvas, new(100, 40), new(i * 5, i * 5));
                var img = b.GetComponent<Image>();
                img.Sprite = sprite;
                // Alternates nine-part and radial drawing so that both paths are measured, along
                // with buttons and labels holding colour and sprite tags.
                img.Type = i % 2 == 0 ? ImageType.Sliced : ImageType.Filled;
                img.FillMethod = FillMethod.Radial360;
                img.FillAmount = 0.3f;
                b.AddComponent<Button>();
                var l = UiFixture.Element("l", b, new(100, 40)).AddComponent<Label>();
                l.Text = "<color=#ff0000>lvl</color> " + i + " <sprite=0>";
            }
        });
        // With recording off, the test's own list of calls does not add to the measurement.
        var draw = new RecordingDraw { Recording = false };
        // Warm-up frames let one-time work, such as first layout and text parsing, happen before
        // counting starts.
        for (int i = 0; i < 5; i++) { f.Engine.Frame(1 / 60f, render: false); CanvasSystem.Draw(draw); }

        // the canvas's own share of a frame (the loop itself is measured elsewhere)
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) { CanvasSystem.ProcessPointer(); CanvasSystem.Draw(draw); }
        // The counter covers this thread only, so allocations on other threads cannot disturb the
        // result.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
