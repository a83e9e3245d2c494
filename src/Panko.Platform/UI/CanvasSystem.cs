using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Runs the UI canvases: lays out every live <see cref="Canvas"/> tree, sends pointer events before Update and
/// draws the trees after the world. The canvas is the reference resolution scaled uniformly to fit the window,
/// widened or heightened to fill it, so anchors adapt to other aspect ratios.
/// </summary>
public static class CanvasSystem
{
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;
    /// <summary>Canvas units a pointer moves before a drag of a list or page view cancels the press of a control in it.</summary>
    public const float DragThreshold = 10f;

    /// <summary>One laid-out element, in drawing order.</summary>
    struct Element
    {
        public GameObject Go;
        public Matrix3x2 ToCanvas;
        public RectF Rect;
        public float Alpha;
        public bool Blocks;
        /// <summary>Set under a <see cref="RectMask"/>: drawing and hits are limited to <see cref="Clip"/> (canvas units, y up).</summary>
        public bool Clipped;
        public RectF Clip;
    }

    /// <summary>What one pointer is over and what it pressed.</summary>
    sealed class PointerState
    {
        public GameObject Entered, Pressed, DragTarget, PressHit;
        public Vector2 PressPosition, LastPosition;
    }

    static readonly List<Canvas> canvases = new();
    static readonly List<Element> elements = new();
    static readonly UIPainter painter = new();
    static readonly Dictionary<int, PointerState> pointers = new();
    static readonly Func<Vector2, Vector2> canvasToScreen = c => c * Scale;
    static bool mouseKnown, mouseSeen;
    static Vector2 firstMouse;
    static InputField focused;

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float Scale
    {
        get
        {
            float s = MathF.Min(Engine.ScreenWidth / ReferenceWidth, Engine.ScreenHeight / ReferenceHeight);
            return s > 0 ? s : 1f;
        }
    }

    /// <summary>The canvas rectangle in canvas units: the whole window.</summary>
    public static Vector2 CanvasSize => new(Engine.ScreenWidth / Scale, Engine.ScreenHeight / Scale);

    /// <summary>Canvas units to screen pixels, both with the origin bottom-left and y up (as <see cref="Input"/> reports).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;

    public static Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    // ---- layout ----

    static void Build()
    {
        elements.Clear();
        CanvasRegistry.Collect(canvases);
        // stable by sort order, so equal orders keep hierarchy order
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
        UILayout.Root(out var rect, out var m);
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled) Visit(canvases[i].GameObject, rect, m, 1f, true, false, default);
    }

    static void Visit(GameObject go, RectF rect, Matrix3x2 toCanvas, float alpha, bool blocks, bool clipped, RectF clip)
    {
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }
        elements.Add(new Element { Go = go, ToCanvas = toCanvas, Rect = rect, Alpha = alpha, Blocks = blocks, Clipped = clipped, Clip = clip });
        var mask = go.GetComponent<RectMask>();
        if (mask != null && mask.IsActiveAndEnabled)
        {
            var bounds = UILayout.Bounds(rect, toCanvas);
            clip = clipped ? Intersect(clip, bounds) : bounds;
            clipped = true;
        }
        var ch = go.Transform.Children;
        for (int i = 0; i < ch.Count; i++)
        {
            var child = ch[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            UILayout.Child(ch[i], rect, out var r, out var m);
            Visit(child, r, m * toCanvas, alpha, blocks, clipped, clip);
        }
    }

    static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    static bool Overlaps(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    // ---- drawing ----

    // an image faded out or scrolled outside its mask is still in use: the backend keeps its texture
    static void HoldSprites(GameObject go)
    {
        var comps = go.Components;
        for (int k = 0; k < comps.Count; k++)
            if (comps[k] is Image { Sprite: { } s }) s.MarkHeld();
    }

    /// <summary>Draws every canvas, lowest sort order first, each depth first in hierarchy order.</summary>
    public static void Draw(IDraw draw)
    {
        Build();
        bool clipOn = false;
        RectF clipNow = default;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            HoldSprites(e.Go);
            if (e.Alpha <= 0) continue;
            if (e.Clipped != clipOn || (clipOn && e.Clip != clipNow))
            {
                if (clipOn) draw.PopClip();
                clipOn = e.Clipped;
                clipNow = e.Clip;
                if (clipOn) draw.PushClip(ToPixels(clipNow, draw.Height));
            }
            // whatever lies wholly outside its mask is not sent to the backend at all
            if (clipOn && !Overlaps(UILayout.Bounds(e.Rect, e.ToCanvas), clipNow)) continue;
            painter.Begin(draw, e.ToCanvas);
            var comps = e.Go.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is not Graphic g || !g.IsActiveAndEnabled) continue;
                try { g.Paint(painter, e.Rect, e.Alpha); }
                catch (Exception ex) { Log.Error($"{g.GetType().Name} on '{e.Go.Path}' failed to draw: {ex}"); }
            }
        }
        if (clipOn) draw.PopClip();
        if (KeyboardFocus.Visible) KeyboardFocus.Draw(draw, FocusTargets());
    }

    /// <summary>A canvas rectangle (y up) in screen pixels (origin top-left, y down).</summary>
    internal static RectF ToPixels(RectF c, int screenHeight)
    {
        float s = Scale;
        return new RectF(c.X * s, screenHeight - c.Bottom * s, c.Width * s, c.Height * s);
    }

    // ---- hit testing ----

    static bool IsRaycastTarget(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled) return true;
        return false;
    }

    static bool Hits(in Element e, Vector2 canvasPoint)
        => e.Blocks && (!e.Clipped || e.Clip.Contains(canvasPoint)) && IsRaycastTarget(e.Go) && UILayout.Contains(e.Rect, e.ToCanvas, canvasPoint);

    static GameObject TopmostAt(Vector2 canvasPoint)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
            if (Hits(elements[i], canvasPoint)) return elements[i].Go;
        return null;
    }

    /// <summary>Every UI element that catches pointers at a screen point (pixels, origin bottom-left), topmost first.</summary>
    public static List<GameObject> RaycastAll(Vector2 screen)
    {
        Build();
        var p = ScreenToCanvas(screen);
        var hits = new List<GameObject>();
        for (int i = elements.Count - 1; i >= 0; i--)
            if (Hits(elements[i], p)) hits.Add(elements[i].Go);
        return hits;
    }

    /// <summary>The topmost UI element that catches pointers at a screen point, or null.</summary>
    public static GameObject Raycast(Vector2 screen)
    {
        Build();
        return TopmostAt(ScreenToCanvas(screen));
    }

    /// <summary>Whether a pointer (0 the mouse, else a touch's finger id) is over an element that catches it.</summary>
    public static bool IsPointerOverUI(int pointerId)
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == pointerId) return Raycast(touches[i].Position) != null;
        return pointerId == 0 && mouseSeen && Raycast(Input.MousePosition) != null;
    }

    // ---- pointer events ----

    /// <summary>
    /// Sends this frame's pointer events: hover from the mouse position, and press, release and click from the
    /// touches (the mouse's button is touch 0; other fingers hover only while down).
    /// </summary>
    internal static void ProcessPointer()
    {
        Input.CanvasToScreen = canvasToScreen;
        // a field destroyed or switched off mid-edit gives the keyboard back
        if (focused != null && (focused.IsDestroyed || !focused.IsActiveAndEnabled)) Unfocus(focused);
        Build();

        var mouse = Input.MousePosition;
        if (!mouseKnown) { mouseKnown = true; firstMouse = mouse; }
        // no hover until the mouse shows it exists (a headless run never moves it)
        if (!mouseSeen && (mouse != firstMouse || Input.GetMouseButton())) mouseSeen = true;
        if (mouseSeen)
        {
            var p = ScreenToCanvas(mouse);
            Hover(State(0), 0, TopmostAt(p), p, mouse);
        }

        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++) Touch(touches[i]);
        KeyboardFocus.Process(FocusTargets());
    }

    static readonly List<(Selectable s, RectF r)> focusTargets = new();

    /// <summary>The controls a pointer could click now, with their canvas bounds, for <see cref="KeyboardFocus"/>.</summary>
    static List<(Selectable s, RectF r)> FocusTargets()
    {
        focusTargets.Clear();
        var view = new RectF(0, 0, CanvasSize.X, CanvasSize.Y);
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.Alpha <= 0.05f || !e.Blocks) continue;
            var s = e.Go.GetComponent<Selectable>();
            if (s == null || !s.IsInteractable) continue;
            var b = UILayout.Bounds(e.Rect, e.ToCanvas);
            var c = b.Center;
            if (!view.Contains(c) || (e.Clipped && !e.Clip.Contains(c))) continue;
            // covered by a panel or its backdrop: not clickable, so not focusable
            if (!IsUnder(TopmostAt(c), e.Go)) continue;
            focusTargets.Add((s, b));
        }
        return focusTargets;
    }

    /// <summary>The press, release and click a mouse would give the control at its centre.</summary>
    internal static void ClickFromKeyboard(GameObject go, Vector2 at)
    {
        var st = new PointerState { PressPosition = at, LastPosition = at };
        var screen = CanvasToScreen(at);
        var target = PointerHandlers.Find(go, PointerHandlers.Kind.Click) ?? go;
        Send(PointerHandlers.Kind.Down, target, Event(-1, at, screen, Vector2.Zero, st, go, target));
        Send(PointerHandlers.Kind.Up, target, Event(-1, at, screen, Vector2.Zero, st, go, target));
        Send(PointerHandlers.Kind.Click, target, Event(-1, at, screen, Vector2.Zero, st, go, target));
    }

    static PointerState State(int id)
    {
        if (!pointers.TryGetValue(id, out var s)) pointers[id] = s = new PointerState();
        return s;
    }

    static void Touch(Touch t)
    {
        var st = State(t.FingerId);
        var pos = ScreenToCanvas(t.Position);
        var hit = TopmostAt(pos);
        bool finger = t.FingerId != 0;
        var delta = pos - st.LastPosition;
        switch (t.Phase)
        {
            case TouchPhase.Began:
                if (finger) Hover(st, t.FingerId, hit, pos, t.Position);
                // a press anywhere but on the field being edited ends its editing
                if (focused != null && !IsUnder(hit, focused.GameObject)) focused.DeactivateInputField();
                st.PressPosition = pos;
                st.PressHit = hit;
                var down = PointerHandlers.Find(hit, PointerHandlers.Kind.Down);
                st.Pressed = down ?? PointerHandlers.Find(hit, PointerHandlers.Kind.Click);
                st.DragTarget = PointerHandlers.Find(hit, PointerHandlers.Kind.Drag);
                if (down != null) Send(PointerHandlers.Kind.Down, down, Event(t.FingerId, pos, t.Position, Vector2.Zero, st, hit, down));
                if (st.DragTarget != null) Send(PointerHandlers.Kind.DragStart, st.DragTarget, Event(t.FingerId, pos, t.Position, Vector2.Zero, st, hit, st.DragTarget));
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (finger) Hover(st, t.FingerId, hit, pos, t.Position);
                if (t.Phase == TouchPhase.Moved && st.DragTarget != null)
                {
                    // dragging a list by a button in it: once the pointer has travelled, the button is let go unclicked
                    if (st.Pressed != null && st.Pressed != st.DragTarget && IsUnder(st.Pressed, st.DragTarget)
                        && Vector2.Distance(pos, st.PressPosition) > DragThreshold)
                    {
                        var released = st.Pressed;
                        st.Pressed = null;
                        Send(PointerHandlers.Kind.Up, released, Event(t.FingerId, pos, t.Position, delta, st, hit, released));
                    }
                    Send(PointerHandlers.Kind.Drag, st.DragTarget, Event(t.FingerId, pos, t.Position, delta, st, hit, st.DragTarget));
                }
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                var pressed = st.Pressed;
                var dragged = st.DragTarget;
                st.Pressed = st.DragTarget = st.PressHit = null;
                if (pressed != null)
                {
                    Send(PointerHandlers.Kind.Up, pressed, Event(t.FingerId, pos, t.Position, delta, st, hit, pressed));
                    if (t.Phase == TouchPhase.Ended && PointerHandlers.Find(hit, PointerHandlers.Kind.Click) == pressed)
                        Send(PointerHandlers.Kind.Click, pressed, Event(t.FingerId, pos, t.Position, delta, st, hit, pressed));
                }
                if (dragged != null && !dragged.IsDestroyed)
                    Send(PointerHandlers.Kind.DragEnd, dragged, Event(t.FingerId, pos, t.Position, delta, st, hit, dragged));
                if (finger) Hover(st, t.FingerId, null, pos, t.Position);
                break;
        }
        st.LastPosition = pos;
    }

    static void Hover(PointerState st, int id, GameObject hit, Vector2 pos, Vector2 screen)
    {
        var target = PointerHandlers.Find(hit, PointerHandlers.Kind.Hover);
        if (target == st.Entered) return;
        var old = st.Entered;
        st.Entered = target;
        if (old != null && !old.IsDestroyed)
            Send(PointerHandlers.Kind.Exit, old, Event(id, pos, screen, Vector2.Zero, st, hit, old));
        if (target != null)
            Send(PointerHandlers.Kind.Enter, target, Event(id, pos, screen, Vector2.Zero, st, hit, target));
    }

    static PointerEvent Event(int id, Vector2 pos, Vector2 screen, Vector2 delta, PointerState st, GameObject hit, GameObject target)
        => new() { PointerId = id, Position = pos, ScreenPosition = screen, Delta = delta, PressPosition = st.PressPosition, Hit = hit, Target = target };

    /// <summary>Calls the event's method on every enabled component of the target.</summary>
    static void Send(PointerHandlers.Kind kind, GameObject target, PointerEvent e)
    {
        foreach (var c in target.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case PointerHandlers.Kind.Enter: c.OnPointerEnter(e); break;
                    case PointerHandlers.Kind.Exit: c.OnPointerExit(e); break;
                    case PointerHandlers.Kind.Down: c.OnPointerDown(e); break;
                    case PointerHandlers.Kind.Up: c.OnPointerUp(e); break;
                    case PointerHandlers.Kind.Click: c.OnPointerClick(e); break;
                    case PointerHandlers.Kind.Drag: (c as IPointerDragHandler)?.OnPointerDrag(e); break;
                    case PointerHandlers.Kind.DragStart: (c as IPointerDragHandler)?.OnDragStart(e); break;
                    case PointerHandlers.Kind.DragEnd: (c as IPointerDragHandler)?.OnDragEnd(e); break;
                }
            }
            catch (Exception ex) { Log.Error($"{c.GetType().Name} on '{target.Path}' failed in pointer {kind}: {ex}"); }
        }
    }

    static bool IsUnder(GameObject go, GameObject ancestor)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    // ---- keyboard focus ----

    /// <summary>True while a text field is being edited: the game's keyboard reads (<see cref="Input.GetKey"/>, axes) see nothing.</summary>
    public static bool KeyboardCaptured => Input.KeyboardCaptured;

    /// <summary>The text field being edited, or null.</summary>
    public static InputField FocusedField => focused;

    internal static void Focus(InputField field)
    {
        if (focused == field) return;
        focused?.DeactivateInputField();
        focused = field;
        Input.CaptureKeyboard(true);
    }

    internal static void Unfocus(InputField field)
    {
        if (focused != field) return;
        focused = null;
        Input.CaptureKeyboard(false);
    }

    internal static void Reset()
    {
        KeyboardFocus.Reset();
        focusTargets.Clear();
        focused = null;
        canvases.Clear();
        CanvasRegistry.Clear();
        elements.Clear();
        pointers.Clear();
        mouseKnown = mouseSeen = false;
        firstMouse = Vector2.Zero;
    }
}
