using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Pointer events on world objects: a pointer over a collider that some camera shows enters, leaves, presses,
/// releases and clicks the collider's object (bubbling to the nearest ancestor that handles the event), as
/// UI elements do on the canvas. The deepest camera whose viewport holds the pointer and that shows a
/// collider there wins; among its colliders, the one drawn on top. A pointer over the UI reaches no world
/// object. Runs each frame after the canvas's pointer events.
/// </summary>
public static class WorldPointer
{
    sealed class State
    {
        public GameObject Entered, Pressed;
        public Camera PressedThrough;
    }

    static readonly Dictionary<int, State> pointers = new();

    /// <summary>Off by default: a scene that wants world pointer events switches them on (picking costs a
    /// physics query per pointer per frame, which play does not need).</summary>
    public static bool Enabled { get; set; }
    static bool mouseKnown, mouseSeen;
    static Vector2 firstMouse;

    /// <summary>What a pointer at a screen point (pixels, origin bottom-left) would hit, and through which camera.</summary>
    public static GameObject Pick(Vector2 screen, out Camera through)
    {
        var cams = Camera.AllCameras;
        for (int i = cams.Count - 1; i >= 0; i--)
        {
            var cam = cams[i];
            if (!cam.SendsPointerEvents || !cam.ViewportContains(screen)) continue;
            var hit = Topmost(PickAll(cam, screen));
            if (hit != null)
            {
                through = cam;
                return hit.GameObject;
            }
        }
        through = null;
        return null;
    }

    /// <summary>Every enabled collider under a screen point that <paramref name="camera"/> shows; none outside its viewport.</summary>
    public static Collider[] PickAll(Camera camera, Vector2 screen)
    {
        if (camera == null || !camera.ViewportContains(screen)) return Array.Empty<Collider>();
        var w = camera.ScreenToWorldPoint(screen);
        var all = Physics.OverlapPointAll(w, camera.CullingMask);
        return all.Where(c => c.IsActiveAndEnabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy).ToArray();
    }

    /// <summary>The collider whose object draws on top (sorting layer, then order); the first on ties.</summary>
    public static Collider Topmost(IReadOnlyList<Collider> hits)
    {
        Collider best = null;
        (int, int) bestKey = (int.MinValue, int.MinValue);
        foreach (var c in hits)
        {
            var key = DrawKey(c.GameObject);
            if (best == null || key.CompareTo(bestKey) > 0) { best = c; bestKey = key; }
        }
        return best;
    }

    static (int, int) DrawKey(GameObject go)
    {
        var s = go.GetComponent<SpriteRenderer>() ?? go.GetComponentInChildren<SpriteRenderer>();
        if (s != null) return (SortingLayers.IndexOf(s.SortingLayer), s.SortingOrder);
        var p = go.GetComponent<PathShape>();
        if (p != null) return (SortingLayers.IndexOf(p.SortingLayer), p.SortingOrder);
        return (SortingLayers.IndexOf("Default"), 0);
    }

    internal static void Process()
    {
        if (!Enabled) return;
        var mouse = Input.MousePosition;
        if (!mouseKnown) { mouseKnown = true; firstMouse = mouse; }
        if (!mouseSeen && (mouse != firstMouse || Input.GetMouseButton())) mouseSeen = true;
        if (mouseSeen) Hover(StateOf(0), 0, HitAt(mouse, out var cam), mouse, cam);

        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var st = StateOf(t.FingerId);
            var hit = HitAt(t.Position, out var through);
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    if (t.FingerId != 0) Hover(st, t.FingerId, hit, t.Position, through);
                    st.Pressed = PointerHandlers.Find(hit, PointerHandlers.Kind.Down | PointerHandlers.Kind.Up | PointerHandlers.Kind.Click);
                    st.PressedThrough = through;
                    if (st.Pressed != null) Send(PointerHandlers.Kind.Down, st.Pressed, Event(t, hit, st.Pressed, through));
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (t.FingerId != 0) Hover(st, t.FingerId, hit, t.Position, through);
                    break;
                default:
                    var pressed = st.Pressed;
                    st.Pressed = null;
                    if (pressed != null && !pressed.IsDestroyed)
                    {
                        Send(PointerHandlers.Kind.Up, pressed, Event(t, hit, pressed, st.PressedThrough));
                        if (t.Phase == TouchPhase.Ended && PointerHandlers.Find(hit, PointerHandlers.Kind.Down | PointerHandlers.Kind.Up | PointerHandlers.Kind.Click) == pressed)
                            Send(PointerHandlers.Kind.Click, pressed, Event(t, hit, pressed, st.PressedThrough));
                    }
                    if (t.FingerId != 0) Hover(st, t.FingerId, null, t.Position, null);
                    break;
            }
        }
    }

    static GameObject HitAt(Vector2 screen, out Camera through)
    {
        through = null;
        if (CanvasSystem.Raycast(screen) != null) return null;
        return Pick(screen, out through);
    }

    static State StateOf(int id)
    {
        if (!pointers.TryGetValue(id, out var s)) pointers[id] = s = new State();
        return s;
    }

    static void Hover(State st, int id, GameObject hit, Vector2 screen, Camera through)
    {
        var target = PointerHandlers.Find(hit, PointerHandlers.Kind.Hover);
        if (target == st.Entered) return;
        var old = st.Entered;
        st.Entered = target;
        var touch = new Touch(id, screen, Vector2.Zero, TouchPhase.Stationary);
        if (old != null && !old.IsDestroyed) Send(PointerHandlers.Kind.Exit, old, Event(touch, hit, old, through));
        if (target != null) Send(PointerHandlers.Kind.Enter, target, Event(touch, hit, target, through));
    }

    static PointerEvent Event(Touch t, GameObject hit, GameObject target, Camera through) => new()
    {
        PointerId = t.FingerId,
        Position = CanvasSystem.ScreenToCanvas(t.Position),
        ScreenPosition = t.Position,
        Delta = CanvasSystem.ScreenToCanvas(t.DeltaPosition),
        Hit = hit,
        Target = target,
        Camera = through,
    };

    static void Send(PointerHandlers.Kind kind, GameObject target, PointerEvent e)
    {
        foreach (var c in target.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled || c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case PointerHandlers.Kind.Enter: c.OnPointerEnter(e); break;
                    case PointerHandlers.Kind.Exit: c.OnPointerExit(e); break;
                    case PointerHandlers.Kind.Down: c.OnPointerDown(e); break;
                    case PointerHandlers.Kind.Up: c.OnPointerUp(e); break;
                    case PointerHandlers.Kind.Click: c.OnPointerClick(e); break;
                }
            }
            catch (Exception ex) { Log.Error($"{c.GetType().Name} on '{target.Path}' failed in world pointer {kind}: {ex}"); }
        }
    }

    internal static void Reset()
    {
        pointers.Clear();
        Enabled = false;
        mouseKnown = mouseSeen = false;
        firstMouse = Vector2.Zero;
    }
}
