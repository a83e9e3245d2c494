/*
 * Checks which world object hears a scripted touch when cameras overlap, sprites overlap or the
 * interface is in the way. Cam and Box build the scene inside the load callback, and a Recorder on
 * each box lists the events it gets and the camera they came through. WorldPointer.Enabled has to
 * be set after loading, or no box hears anything. Scripts give y downwards from the top, while
 * screen and world y run upwards, so on the 1280 x 720 screen script y 540 is screen y 180.
 */
using System.Numerics;

namespace Panko.Tests.Platform.InputTests;

/// <summary>Pointer events reach world colliders through the camera that shows them.</summary>
[Collection("engine")]
public class WorldPointerTests
{
    sealed class Recorder : Component
    {
        public readonly List<string> Events = new();
        public Camera Through;
        protected internal override void OnPointerDown(PointerEvent e) { Events.Add("down"); Through = e.Camera; }
        protected internal override void OnPointerUp(PointerEvent e) => Events.Add("up");
        protected internal override void OnPointerClick(PointerEvent e) => Events.Add("click");
    }

    static Camera Cam(string name, Vector3 at, WorldRect viewport, int mask, float depth)
    {
        // Depth 0 also marks the camera as the main one, which the Camera.Main lookup in the
        // second test relies on.
        var go = new GameObject(name) { Tag = depth == 0 ? "MainCamera" : "Untagged" };
        go.Transform.Position = at;
        var c = go.AddComponent<Camera>();
        c.OrthographicSize = 5;
        c.Viewport = viewport;
        c.CullingMask = mask;
        c.Depth = depth;
        return c;
    }

    /// <summary>
    /// The collider is what a pointer can hit; the sprite renderer supplies the sorting layer and
    /// order that decide between boxes at the same place.
    /// </summary>
    static Recorder Box(string name, Vector3 at, int layer, string sortingLayer = "Default", int order = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 1);
        var s = go.AddComponent<SpriteRenderer>();
        s.Sprite = new Sprite(name, 4, 4, new byte[64], 2);
        s.SortingLayer = sortingLayer;
        s.SortingOrder = order;
        return go.AddComponent<Recorder>();
    }

    [Fact]
    public void A_press_reaches_the_collider_of_the_deepest_camera_showing_one_and_the_topmost_there()
    {
        using var f = new EngineFixture();
        SortingLayers.Define("Default", "front");
        Camera main = null, strip = null;
        Recorder stage = null, under = null, over = null, palette = null;
        f.Load("s", () =>
        {
            // This mask shows every layer except 5 and the strip's shows only 5, so neither camera
            // can hit the other's boxes.
            main = Cam("Main Camera", new Vector3(0, 0, -10), new WorldRect(0, 0, 1, 1), ~(1 << 5), 0);
            strip = Cam("strip", new Vector3(0, -1000, -10), new WorldRect(0, 0, 1, 0.5f), 1 << 5, 1);
            // the screen's bottom-left quarter shows stage x = -8.9 .. 0 on the main camera
            stage = Box("stage", new Vector3(-4, -2.5f, 0), 0);
            under = Box("under", new Vector3(4, 2.5f, 0), 0);
            over = Box("over", new Vector3(4, 2.5f, 0), 0, "front", 3);
            palette = Box("palette", new Vector3(-8, -1000, 0), 5); // the strip shows twice as much: it lies over "stage" on screen
        });
        WorldPointer.Enabled = true;
        // canvas y runs down: y 540 is the strip's middle row, at world y -1000 for the strip
        var x = main.WorldToScreenPoint(new Vector3(-4, 0, 0)).X;
        // The second touch is at x 928 and script y 180, above the strip: on the main camera that
        // is world (4, 2.5), where "under" and "over" share a place.
        Input.Script = InputScript.Parse($"0 touch down 0 {x} 540\n0.1 touch up 0 {x} 540\n0.2 touch down 1 {1280 - x} 180\n0.3 touch up 1 {1280 - x} 180");
        f.RunGame(0.5);
        Assert.Equal(new[] { "down", "up", "click" }, palette.Events);
        Assert.Same(strip, palette.Through);
        Assert.Empty(stage.Events); // hidden under the palette's hit
        Assert.Equal(new[] { "down", "up", "click" }, over.Events);
        Assert.Same(main, over.Through);
        Assert.Empty(under.Events);
    }

    [Fact]
    public void With_world_events_off_or_the_pointer_over_the_interface_no_world_object_hears_it()
    {
        using var f = new EngineFixture();
        Recorder target = null;
        f.Load("s", () =>
        {
            Cam("Main Camera", new Vector3(0, 0, -10), new WorldRect(0, 0, 1, 1), ~0, 0);
            target = Box("target", Vector3.Zero, 0);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var button = new GameObject("button");
            button.Transform.SetParent(canvas.Transform, false);
            var r = button.AddComponent<RectTransform>();
            // The 200 x 200 image sits in the canvas's top-left corner, so the later tap at 100,
            // 100 lands on it and not on bare world.
            r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
            r.SizeDelta = new Vector2(200, 200);
            button.Transform.LocalPosition = new Vector3(100, -100, 0);
            button.AddComponent<Image>().RaycastTarget = true;
        });
        Input.Script = InputScript.Parse("0 tap 640 360");
        // World events are still off here, so a tap straight on the target stays unheard.
        f.RunGame(0.2);
        Assert.Empty(target.Events);

        WorldPointer.Enabled = true;
        // Script y 100 is screen y 720 - 100 = 620, so the target moves right behind the button. Z
        // is put back to 0, the plane the boxes stand on.
        target.Transform.Position = Camera.Main.ScreenToWorldPoint(new Vector3(100, 620, 0)) with { Z = 0 };
        // Script times count on the run clock, which has already advanced, so the new tap is
        // stamped with the current time.
        Input.Script = InputScript.Parse($"{Time.RunTime:0.###} tap 100 100");
        f.RunGame(0.2);
        Assert.Empty(target.Events);
        // The counter-check: away from the button the same target does hear a tap, so the silence
        // before came from the button.
        target.Transform.Position = Vector3.Zero;
        Input.Script = InputScript.Parse($"{Time.RunTime:0.###} tap 640 360");
        f.RunGame(0.2);
        Assert.Contains("down", target.Events);
    }
}
