/*
 * Checks how touches and the mouse become enter, down, up, click and exit events, and which
 * element receives them. Most tests build a scene in a UiFixture, play a timed input script with
 * Run, then read click counters or the event list of a PointerProbe. ButtonScene supplies the
 * common case of a centred button with a probe beside it on the same object. Other scenes stack,
 * hide, turn or copy elements to test hit order and event bubbling. The mouse tests differ: one
 * drives its own Engine through MouseHost, the other runs with no input at all.
 */
using System.Numerics;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class PointerTests
{
    static (UiFixture f, Button button, PointerProbe probe, int[] clicks) ButtonScene(int w = 1280, int h = 720, Action<UiFixture> more = null)
    {
        Button button = null;
        PointerProbe probe = null;
        // An array and not an int, since the tuple would return a copy of an int that the listener
        // could no longer update.
        var clicks = new int[1];
        var f = new UiFixture(f =>
        {
            var go = UiFixture.ImageAt("button", f.Canvas, new(200, 80));
            button = go.AddComponent<Button>();
            button.OnClick.AddListener(() => clicks[0]++);
            probe = go.AddComponent<PointerProbe>();
            // Runs after the button exists, so elements added here to the same canvas are later
            // siblings and lie above it.
            more?.Invoke(f);
        }, w, h);
        return (f, button, probe, clicks);
    }

    [Fact]
    public void Tap_on_a_button_clicks_it_once_with_the_events_in_order()
    {
        var (f, _, probe, clicks) = ButtonScene();

        f.Run("0.1 tap 640 360");

        Assert.Equal(1, clicks[0]);
        // The exit comes last because a lifted touch no longer hovers over anything.
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, probe.Events);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(640, 360)]
    public void Scripted_tap_at_the_canvas_centre_hits_a_centred_element(int w, int h)
    {
        var (f, _, _, clicks) = ButtonScene(w, h);
        // Script coordinates are in 1280x720 canvas units, not window pixels. At 1920x1080 the
        // button covers pixels 810..1110 by 480..600, so a tap taken as pixel (640, 360) would
        // miss.
        f.Run("0.1 tap 640 360");
        Assert.Equal(1, clicks[0]);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(739, 360)]   // just past the right edge (640 + 100)
    [InlineData(640, 402)]   // just below the bottom edge (360 + 40)
    public void Tap_outside_does_nothing(float x, float y)
    {
        var (f, _, probe, clicks) = ButtonScene();
        // The button covers 540..740 by 320..400, and the added 2 puts the near misses at x 741
        // and y 404. Invariant formatting keeps the script independent of the machine's number
        // format.
        f.Run(FormattableString.Invariant($"0.1 tap {x + 2} {y + 2}"));
        Assert.Equal(0, clicks[0]);
        Assert.Empty(probe.Events);
    }

    [Fact]
    public void Press_inside_and_release_outside_is_no_click()
    {
        var (f, _, probe, clicks) = ButtonScene();
        f.Run("0.1 touch down 0 640 360\n0.2 touch move 0 900 360\n0.3 touch up 0 900 360");
        Assert.Equal(0, clicks[0]);
        // Leaving the button sends the exit during the move. The pressed element still hears the
        // release, after its exit, but gets no click.
        Assert.Equal(new[] { "enter", "down", "exit", "up" }, probe.Events);
    }

    [Fact]
    public void Topmost_sibling_wins()
    {
        PointerProbe under = null, over = null;
        var f = new UiFixture(f =>
        {
            // Spans x 490..790 against 590..690 for the one above, so only the tap at 500 can
            // reach it. A leak from the first tap would show as extra events.
            under = UiFixture.ImageAt("under", f.Canvas, new(300, 300)).AddComponent<PointerProbe>();
            over = UiFixture.ImageAt("over", f.Canvas, new(100, 100)).AddComponent<PointerProbe>();
        });

        f.Run("0.1 tap 640 360\n0.3 tap 500 360");

        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, over.Events);
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, under.Events); // the second tap, beside the small one
    }

    [Theory]
    [InlineData(0, 5, "second")]
    [InlineData(5, 0, "first")]
    [InlineData(0, 0, "second")]
    public void Higher_sort_order_canvas_is_hit_first(int firstOrder, int secondOrder, string expected)
    {
        // Both buttons cover the same area, so only the canvas order decides. With equal orders
        // the canvas created later wins.
        var hits = new List<string>();
        var f = new UiFixture(f =>
        {
            f.Canvas.GetComponent<Canvas>().SortOrder = firstOrder;
            var a = UiFixture.ImageAt("a", f.Canvas, new(200, 200));
            a.AddComponent<Button>().OnClick.AddListener(() => hits.Add("first"));
            var other = new GameObject("Canvas2");
            other.AddComponent<Canvas>().SortOrder = secondOrder;
            var b = UiFixture.ImageAt("b", other, new(200, 200));
            b.AddComponent<Button>().OnClick.AddListener(() => hits.Add("second"));
        });

        f.Run("0.1 tap 640 360");

        Assert.Equal(new[] { expected }, hits);
    }

    /// <summary>
    /// Ways to take a panel out of hit testing. It is public because a public test method has it as
    /// a parameter type.
    /// </summary>
    public enum Hiding { InactivePanel, DisabledImage, GroupNotBlocking, NotRaycastTarget }

    [Theory]
    [InlineData(Hiding.InactivePanel)]
    [InlineData(Hiding.DisabledImage)]
    [InlineData(Hiding.GroupNotBlocking)]
    [InlineData(Hiding.NotRaycastTarget)]
    public void Hidden_panel_gets_no_events_and_lets_the_tap_through(Hiding how)
    {
        PointerProbe back = null, front = null;
        var f = new UiFixture(f =>
        {
            back = UiFixture.ImageAt("back", f.Canvas, new(400, 400)).AddComponent<PointerProbe>();
            // Same size as the one behind and added later, so it would take the tap if it were not
            // hidden.
            var panel = UiFixture.ImageAt("panel", f.Canvas, new(400, 400));
            front = panel.AddComponent<PointerProbe>();
            switch (how)
            {
                case Hiding.InactivePanel: panel.SetActive(false); break;
                // The probe itself stays enabled here: without a live image the object is no
                // target, so its components hear nothing.
                case Hiding.DisabledImage: panel.GetComponent<Image>().Enabled = false; break;
                case Hiding.GroupNotBlocking: panel.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
                case Hiding.NotRaycastTarget: panel.GetComponent<Image>().RaycastTarget = false; break;
            }
        });

        f.Run("0.1 tap 640 360");

        Assert.Empty(front.Events);
        Assert.Contains("click", back.Events);
    }

    [Fact]
    public void Events_bubble_from_a_child_image_to_the_button_and_labels_do_not_block()
    {
        int clicks = 0;
        var f = new UiFixture(f =>
        {
            var button = UiFixture.ImageAt("button", f.Canvas, new(300, 100));
            button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            // Centred at x 540, where the first tap lands. It has no button of its own, so the
            // click must travel up to the parent.
            UiFixture.ImageAt("icon", button, new(50, 50), new(-100, 0));
            var label = UiFixture.Element("label", button, new(300, 100));
            // Covers the whole button, yet a label is no raycast target unless asked, so the
            // second tap at 700 goes through to the button.
            label.AddComponent<Label>().Text = "play";
        });

        f.Run("0.1 tap 540 360\n0.3 tap 700 360");

        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Non_interactable_button_does_not_fire_but_its_other_components_still_hear(bool buttonOff, bool groupOff)
    {
        var (f, button, probe, clicks) = ButtonScene();
        button.Interactable = !buttonOff;
        // The group sits on the canvas, an ancestor of the button, so this case shows that the
        // setting reaches down the hierarchy.
        if (groupOff) f.Canvas.AddComponent<CanvasGroup>().Interactable = false;

        f.Run("0.1 tap 640 360");

        Assert.Equal(0, clicks[0]);
        // The click event is still delivered to the object; it is the button that declines to
        // raise OnClick.
        Assert.Contains("click", probe.Events);
        Assert.False(button.IsInteractable);
    }

    [Fact]
    public void Turned_element_is_hit_where_it_is_drawn()
    {
        int clicks = 0;
        var f = new UiFixture(f =>
        {
            var bar = UiFixture.ImageAt("bar", f.Canvas, new(400, 50));
            bar.Transform.LocalAngle = 90;
            bar.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        });

        // Turned, the bar covers x 615..665 and y 160..560. The first tap hits only the turned
        // shape and the second only the unturned one, so exactly one click proves the angle is
        // used.
        f.Run("0.1 tap 640 520\n0.3 tap 800 360");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Mouse_hover_enters_and_leaves_and_its_button_clicks()
    {
        var (f, _, probe, clicks) = ButtonScene();
        var host = new MouseHost();
        // The engine reads this host's mouse but acts on the scene the fixture has already built,
        // so the fixture must come first.
        var engine = new Engine(host);
        host.Mouse = new Vector2(10, 10); engine.Frame(1 / 60f);
        host.Mouse = new Vector2(640, 360); engine.Frame(1 / 60f);
        // The button state is a level, not an event, so press and release need a frame each to be
        // noticed.
        host.Left = true; engine.Frame(1 / 60f);
        host.Left = false; engine.Frame(1 / 60f);
        host.Mouse = new Vector2(10, 10); engine.Frame(1 / 60f);

        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, probe.Events);
        Assert.Equal(1, clicks[0]);
        _ = f;
    }

    [Fact]
    public void Headless_mouse_that_never_moves_hovers_nothing()
    {
        PointerProbe corner = null;
        var f = new UiFixture(f =>
        {
            // covers the top-left corner, where a missing mouse reads as
            corner = UiFixture.Element("corner", f.Canvas, new(100, 100), Vector2.Zero, new(0, 1), new(0, 1), new(0, 1)).AddComponent<PointerProbe>();
            // The image makes the object a hit target, so an empty event list is due to the mouse
            // and not to a missing graphic.
            corner.GameObject.AddComponent<Image>();
        });
        f.Run(null, 0.2f);
        Assert.Empty(corner.Events);
    }

    [Fact]
    public void Pointer_over_ui_and_raycast_all_report_the_stack_topmost_first()
    {
        var (f, _, _, _) = ButtonScene(more: f =>
        {
            var label = UiFixture.Element("caption", f.Canvas, new(50, 50));
            var l = label.AddComponent<Label>();
            // Labels let pointers through by default, so this one has to opt in to appear in the
            // results.
            l.RaycastTarget = true;
        });
        f.Run(null, 0.05f);

        var names = CanvasSystem.RaycastAll(new Vector2(640, 360)).Select(g => g.Name);
        Assert.Equal(new[] { "caption", "button" }, names);
        Assert.Empty(CanvasSystem.RaycastAll(new Vector2(10, 10)));

        // The touch is not released, so it is still over the button when queried. Script touch
        // numbers are offset by ScriptTouchBase to form the pointer id; 7 belongs to no pointer
        // and gives false.
        f.Run("0.0 touch down 3 640 360", 0.05f);
        Assert.True(CanvasSystem.IsPointerOverUI(InputScript.ScriptTouchBase + 3));
        Assert.False(CanvasSystem.IsPointerOverUI(7));
    }

    [Fact]
    public void Instantiated_button_keeps_its_own_listeners()
    {
        int template = 0, copy = 0;
        var f = new UiFixture(f =>
        {
            var t = UiFixture.ImageAt("b", f.Canvas, new(100, 100));
            t.AddComponent<Button>().OnClick.AddListener(() => template++);
            // Copied after the template's listener is added, so the copy starts with it. A
            // listener added to the copy must not reach the template.
            var c = GameObject.Instantiate(t, f.Canvas.Transform);
            c.Transform.LocalPosition = new Vector3(300, 0, 0);
            c.GetComponent<Button>().OnClick.AddListener(() => copy++);
        });

        f.Run("0.1 tap 640 360\n0.3 tap 940 360");

        // The tap at 640 raises only the template's count. The one at 940 hits the copy, centred
        // 300 to the right, and raises both.
        Assert.Equal(2, template); // the copy carries the template's listener too
        Assert.Equal(1, copy);
    }

    /// <summary>A headless host whose mouse the test moves.</summary>
    sealed class MouseHost : IHost
    {
        public Vector2 Mouse;
        public bool Left;
        public int ScreenWidth => 1280;
        public int ScreenHeight => 720;
        public bool ShouldClose => false;
        public float FrameSeconds() => 1 / 60f;
        /// <summary>
        /// Reports the fields as they stand at each poll, so a value set by the test holds until it
        /// is changed.
        /// </summary>
        public void PollInput(RawInput input) { input.Mouse = Mouse; input.MouseLeft = Left; }
        public void Render() { }
        public bool SaveScreenshot(string path) => false;
        public void Dispose() { }
    }
}
