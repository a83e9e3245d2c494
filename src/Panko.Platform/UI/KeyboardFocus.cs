using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Menus without a mouse: the arrow keys (and a gamepad's d-pad or stick) move a visible focus to the nearest
/// control in that direction, Tab to the next in reading order (Shift+Tab back), and Enter (or the gamepad's
/// bottom face button) clicks the focused control as the mouse would. Only controls a pointer could click
/// now take the focus: shown, inside the window and their mask, interactable and not covered by something above.
/// </summary>
public static class KeyboardFocus
{
    /// <summary>Whether navigation keys move the focus. Off in every new scene, so a scene that uses the arrows
    /// for itself (an editor nudging its selection) is left alone; the scenes that want it switch it on, and off
    /// while the arrows walk the hero.</summary>
    public static bool Enabled { get; set; }
    /// <summary>Whether Left and Right move the focus (a screen may use them for browsing instead).</summary>
    public static bool HorizontalMoves { get; set; } = true;

    public static Key[] UpKeys = { Key.Up, Key.PadUp }, DownKeys = { Key.Down, Key.PadDown },
        LeftKeys = { Key.Left, Key.PadLeft }, RightKeys = { Key.Right, Key.PadRight },
        NextKeys = { Key.Tab }, ActivateKeys = { Key.Enter, Key.PadSouth };

    /// <summary>The control with the focus, or null.</summary>
    public static Selectable Focused { get; private set; }
    /// <summary>The focus shows once a navigation key has been used, until the mouse moves or clicks.</summary>
    public static bool Visible { get; private set; }

    const float SideWeight = 2.5f;   // how much a step sideways costs against a step in the pressed direction
    static readonly Color RingColor = Color.FromHex("#ffd166");
    static Vector2 lastMouse;

    /// <summary>Gives the focus to a control (null clears it).</summary>
    public static void Focus(Selectable s)
    {
        if (Focused != null) Focused.keyboardFocus = false;
        Focused = s;
        if (s != null) s.keyboardFocus = true;
    }

    internal static void Process(List<(Selectable s, RectF r)> targets)
    {
        if (Input.MousePosition != lastMouse || Input.GetMouseButtonDown())
        {
            lastMouse = Input.MousePosition;
            Visible = false;
        }
        bool stillThere = false;
        for (int i = 0; i < targets.Count; i++) stillThere |= targets[i].s == Focused;
        if (Focused != null && !stillThere) Focus(null);
        if (!Enabled || Input.KeyboardCaptured || targets.Count == 0) return;

        Vector2 dir = Vector2.Zero;
        if (Down(UpKeys)) dir = new Vector2(0, 1);          // canvas y is up
        else if (Down(DownKeys)) dir = new Vector2(0, -1);
        else if (HorizontalMoves && Down(LeftKeys)) dir = new Vector2(-1, 0);
        else if (HorizontalMoves && Down(RightKeys)) dir = new Vector2(1, 0);
        bool next = Down(NextKeys), activate = Down(ActivateKeys);
        if (dir == Vector2.Zero && !next && !activate) return;

        if (Focused == null || !Visible)
        {
            Visible = true;
            if (Focused == null) Focus(ReadingOrder(targets)[0].s);
            if (!activate) return;   // the first key only shows where the focus is
        }
        if (activate) { Click(Focused, Find(targets, Focused)); return; }
        if (next)
        {
            var order = ReadingOrder(targets);
            int i = order.FindIndex(t => t.s == Focused);
            bool back = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
            Focus(order[(i + (back ? order.Count - 1 : 1)) % order.Count].s);
            return;
        }
        var from = Find(targets, Focused).Center;
        Selectable best = null;
        float bestScore = float.MaxValue;
        foreach (var (s, r) in targets)
        {
            if (s == Focused) continue;
            var d = r.Center - from;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float side = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + SideWeight * side;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        if (best != null) Focus(best);
    }

    static bool Down(Key[] keys)
    {
        foreach (var k in keys) if (Input.GetKeyDown(k)) return true;
        return false;
    }

    static RectF Find(IReadOnlyList<(Selectable s, RectF r)> targets, Selectable s)
    {
        foreach (var t in targets) if (t.s == s) return t.r;
        return default;
    }

    /// <summary>Top row first (canvas y is up), left to right within a row.</summary>
    static List<(Selectable s, RectF r)> ReadingOrder(IReadOnlyList<(Selectable s, RectF r)> targets)
    {
        const float rowTolerance = 20f;
        var list = targets.ToList();
        list.Sort((a, b) =>
        {
            float ya = a.r.Center.Y, yb = b.r.Center.Y;
            if (MathF.Abs(ya - yb) > rowTolerance) return yb.CompareTo(ya);
            return a.r.Center.X.CompareTo(b.r.Center.X);
        });
        return list;
    }

    /// <summary>What a mouse click on the control's centre would do: press, release, click.</summary>
    static void Click(Selectable s, RectF r)
    {
        if (s == null) return;
        CanvasSystem.ClickFromKeyboard(s.GameObject, r.Center);
    }

    /// <summary>The ring around the focused control, in canvas units.</summary>
    internal static void Draw(IDraw draw, List<(Selectable s, RectF r)> targets)
    {
        if (!Visible || Focused == null) return;
        for (int i = 0; i < targets.Count; i++)
        {
            var (s, r) = targets[i];
            if (s != Focused) continue;
            var p = CanvasSystem.ToPixels(r, draw.Height);
            float w = MathF.Max(2f, 5f * CanvasSystem.Scale), m = 4f * CanvasSystem.Scale;
            var a = new Vector2(p.X - m, p.Y - m);
            var b = new Vector2(p.Right + m, p.Bottom + m);
            draw.Line(a, new Vector2(b.X, a.Y), w, RingColor);
            draw.Line(new Vector2(b.X, a.Y), b, w, RingColor);
            draw.Line(b, new Vector2(a.X, b.Y), w, RingColor);
            draw.Line(new Vector2(a.X, b.Y), a, w, RingColor);
            return;
        }
    }

    /// <summary>A new scene starts with no focus and navigation off.</summary>
    internal static void SceneChanged()
    {
        Focus(null);
        Visible = false;
        Enabled = false;
        HorizontalMoves = true;
    }

    internal static void Reset()
    {
        Focused = null;
        Visible = false;
        Enabled = false;
        HorizontalMoves = true;
        lastMouse = Vector2.Zero;
    }
}
