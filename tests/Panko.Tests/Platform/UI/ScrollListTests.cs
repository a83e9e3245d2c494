/*
 * Drives a ScrollList with scripted touches, a simulated mouse wheel and direct property writes,
 * then checks its offset, its velocity and the rows that were clicked. Most tests get their scene
 * from ListScene and advance it with UiFixture.Run, whose script times carry on from the seconds
 * already played. Offsets run from 0 at the top to 700 at the bottom, the 1000 tall column less
 * the 300 tall viewport. Touch y counts down from the top of the canvas, while CanvasRect counts
 * up from its bottom.
 */
using System.Numerics;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class ScrollListTests
{
    /// <summary>
    /// A 300x300 viewport at the centre (canvas y 210..510 from the top) over a 1000 tall column of twenty
    /// 50 tall row buttons: it scrolls 700.
    /// </summary>
    static (UiFixture f, ScrollList list, List<int> clicks) ListScene(ScrollMovement movement = ScrollMovement.Clamped, bool inertia = false)
    {
        ScrollList list = null;
        var clicks = new List<int>();
        var f = new UiFixture(f =>
        {
            var view = UiFixture.ImageAt("view", f.Canvas, new(300, 300));
            view.AddComponent<RectMask>();
            var content = UiFixture.Element("content", view, new(0, 1000), Vector2.Zero, new(0, 1), new(1, 1), new(0.5f, 1));
            for (int i = 0; i < 20; i++)
            {
                // The listener needs a copy of its own: the lambdas would otherwise share the
                // loop's i and report 20 for whichever row was clicked.
                int n = i;
                var row = UiFixture.ImageAt("row" + i, content, new(300, 50), new(0, -25 - 50 * i));
                // ImageAt anchors to the parent's centre. With both anchors on the column's top
                // edge, the offset counts down from there: row 1 has its centre 75 below the top,
                // at touch y 285 before scrolling.
                row.GetComponent<RectTransform>().AnchorMin = row.GetComponent<RectTransform>().AnchorMax = new(0.5f, 1);
                row.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(n));
            }
            list = view.AddComponent<ScrollList>();
            list.Content = content.GetComponent<RectTransform>();
            list.Movement = movement;
            list.Inertia = inertia;
        });
        return (f, list, clicks);
    }

    [Fact]
    public void Tap_clicks_the_row_under_it_but_a_drag_moves_the_list_and_clicks_nothing()
    {
        var (f, list, clicks) = ListScene();

        f.Run("0.1 tap 640 285", 0.3f);   // the second row
        Assert.Equal(new[] { 1 }, clicks);

        // a short drag ends on the row it began on, which moved along under the finger
        f.Run("0.4 touch down 0 640 400\n0.45 touch move 0 640 380\n0.5 touch move 0 640 360\n0.55 touch up 0 640 360", 0.3f);
        Assert.Equal(new[] { 1 }, clicks);
        // The finger rose 40, from 400 to 360, and the list follows by the full amount, with
        // nothing lost to the distance needed to recognise a drag.
        Assert.Equal(40, list.ScrollOffset, 2);
        // Back to the top, so that the next drag's 200 is measured from zero.
        list.ScrollOffset = 0;

        f.Run("0.7 touch down 0 640 400\n0.75 touch move 0 640 350\n0.8 touch move 0 640 300\n0.85 touch move 0 640 200\n0.9 touch up 0 640 200");

        Assert.Equal(new[] { 1 }, clicks);
        Assert.Equal(200, list.ScrollOffset, 2);
        Assert.Equal(200f / 700f, list.NormalizedPosition, 4);
        // With y growing upward, Bottom is the larger y and so the column's upper edge. It started
        // 210 below the canvas top and is now 10 below it.
        Assert.Equal(210 - 200, 720 - list.Content.CanvasRect.Bottom, 2);  // the column's top, from the canvas top
        // The same spot is now 275 below the column's top, and 275 / 50 falls in row index 5.
        f.Run("1.2 tap 640 285", 0.3f);   // now over the sixth row
        Assert.Equal(new[] { 1, 5 }, clicks);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped, 150, 0f)]     // pulled down past the top
    [InlineData(ScrollMovement.Clamped, -1000, 700f)] // pushed up past the bottom
    [InlineData(ScrollMovement.Elastic, 150, 0f)]
    [InlineData(ScrollMovement.Elastic, -1000, 700f)]
    public void Drag_past_an_end_stops_there_or_stretches_and_springs_back(ScrollMovement movement, int dy, float end)
    {
        var (f, list, _) = ListScene(movement);

        // Moving down by dy asks for an offset of -dy: 150 asks for -150, and -1000 asks for 1000,
        // which is 300 past the bottom.
        f.Run($"0.1 touch down 0 640 360\n0.15 touch move 0 640 {360 + dy / 2}\n0.2 touch move 0 640 {360 + dy}\n0.4 touch up 0 640 {360 + dy}", 0.3f);
        // Only 0.3 s have been played and the finger lifts at 0.4, so this is the offset while it
        // is still held. The release and any spring back fall in the next run.
        float held = list.ScrollOffset;
        f.Run(null, 0.6f);

        if (movement == ScrollMovement.Clamped) Assert.Equal(end, held, 3);
        else
        {
            // beyond the end, but by less than the finger went past it
            float past = held - end, fingerPast = end == 0 ? -dy : -dy - 700;
            Assert.True(MathF.Sign(past) == MathF.Sign(fingerPast) && MathF.Abs(past) > 1 && MathF.Abs(past) < MathF.Abs(fingerPast), $"held at {held}");
        }
        Assert.Equal(end, list.ScrollOffset, 3);
        Assert.Equal(end / 700, list.NormalizedPosition, 4);
    }

    [Fact]
    public void Released_flick_coasts_on_slows_down_and_stops_at_the_end()
    {
        var (f, list, _) = ListScene(ScrollMovement.Clamped, inertia: true);
        var script = "0.1 touch down 0 640 500\n";
        // Six moves of 30, one per frame, bring the finger to 320 at 0.2 s, a speed of 1800 per
        // second. Invariant formatting keeps the decimal point under any culture.
        for (int i = 1; i <= 6; i++) script += FormattableString.Invariant($"{0.1 + i / 60.0:0.0000} touch move 0 640 {500 - 30 * i}\n");
        script += "0.2 touch up 0 640 320";

        f.Run(script, 0.25f);
        float released = list.ScrollOffset;
        Assert.True(list.Velocity > 300, $"velocity {list.Velocity}");
        f.Run(null, 0.3f);
        Assert.True(list.ScrollOffset > released + 50, $"{released} -> {list.ScrollOffset}");
        // Long enough for the velocity to reach exactly zero, not merely a small value. The list
        // may come to rest before the end, hence a range below.
        f.Run(null, 6f);
        Assert.Equal(0, list.Velocity);
        Assert.InRange(list.ScrollOffset, released + 50, 700);
    }

    [Fact]
    public void Position_is_settable_and_clamped_and_reported()
    {
        var (f, list, _) = ListScene();
        var seen = new List<float>();
        list.OnValueChanged.AddListener(seen.Add);
        f.Run(null, 0.05f);
        // The 1000 is added here and in the later check alike, so it cancels out: what is compared
        // is the column's edge rising by 350.
        float top = list.Content.CanvasRect.Bottom + 1000;

        list.NormalizedPosition = 0.5f;
        Assert.Equal(350, list.ScrollOffset, 2);
        Assert.Equal(top + 350, list.Content.CanvasRect.Bottom + 1000, 2);
        list.NormalizedPosition = 3;
        Assert.Equal(1, list.NormalizedPosition);
        list.ScrollOffset = -40;
        Assert.Equal(0, list.ScrollOffset, 3);
        f.Run(null, 0.2f);
        Assert.Equal(0, list.ScrollOffset, 3);
        // One report per assignment, carrying the clamped value (3 became 1, -40 became 0), and
        // none from the idle frames in between.
        Assert.Equal(new[] { 0.5f, 1f, 0f }, seen);
    }

    [Fact]
    public void Wheel_scrolls_the_list_under_the_mouse_only_and_clamps()
    {
        var (f, list, _) = ListScene(ScrollMovement.Elastic);
        var host = new DeviceHost { Mouse = new Vector2(640, 360) };
        var e = host.Attach();
        DeviceHost.Frames(e, 2);

        host.Wheel = -2; DeviceHost.Frames(e, 2);
        Assert.Equal(100, list.ScrollOffset, 2);
        // Scrolling back by 3 would overshoot the 100 that -2 gave. The offset is exactly 0 after
        // a single frame, so the wheel does not stretch even an Elastic list.
        host.Wheel = 3; DeviceHost.Frames(e, 1);
        Assert.Equal(0, list.ScrollOffset, 2);
        host.Wheel = -100; DeviceHost.Frames(e, 1);
        Assert.Equal(700, list.ScrollOffset, 2);

        // Outside the viewport, which covers x 490 to 790 and y 210 to 510, so the wheel must
        // leave the offset alone.
        host.Mouse = new Vector2(100, 100);
        host.Wheel = 5; DeviceHost.Frames(e, 2);
        Assert.Equal(700, list.ScrollOffset, 2);
        _ = f;
    }
}
