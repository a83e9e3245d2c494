using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Horizontal pages of equal width: this element is the window onto one page (give it a <see cref="RectMask"/>
/// and a graphic to catch swipes), <see cref="Content"/>, a direct child, holds the pages side by side from
/// its left edge. A swipe drags the pages and, on release, eases to the page nearest to where it stopped.
/// Runs on real time, so it pages while the game is paused.
/// </summary>
public sealed class PagedView : Component, IPointerDragHandler
{
    int pageCount, current;
    [NonSerialized] bool animating, dragging;
    [NonSerialized] float animFrom, animTime, dragStartOffset;
    [NonSerialized] int dragPointer;

    public RectTransform Content { get; set; }
    /// <summary>Width of a page in canvas units; 0 uses the view's own width.</summary>
    public float PageWidth { get; set; }
    /// <summary>Real seconds a page change eases over.</summary>
    public float Duration { get; set; } = 0.25f;
    /// <summary>Told the new page whenever <see cref="CurrentPage"/> changes.</summary>
    public ValueChangedEvent<int> PageChanged { get; set; } = new();

    /// <summary>Number of pages; unless set, one per active child of <see cref="Content"/>.</summary>
    public int PageCount
    {
        get
        {
            if (pageCount > 0 || Content == null) return Math.Max(pageCount, 1);
            int n = 0;
            var ch = Content.Transform.Children;
            for (int i = 0; i < ch.Count; i++) if (ch[i].GameObject.ActiveSelf) n++;
            return Math.Max(n, 1);
        }
        set => pageCount = Math.Max(0, value);
    }

    /// <summary>The page shown, or being eased to.</summary>
    public int CurrentPage => Math.Min(current, PageCount - 1);
    public bool IsMoving => animating || dragging;

    /// <summary>Shows page <paramref name="page"/> (clamped to the pages there are), easing there or jumping at once.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        page = Math.Clamp(page, 0, PageCount - 1);
        bool changed = page != current;
        current = page;
        if (animate && Duration > 0 && Measure(out var offset, out var width) && offset != page * width)
        {
            animating = true;
            animFrom = offset;
            animTime = 0;
        }
        else
        {
            animating = false;
            Snap();
        }
        if (changed) PageChanged.Invoke(page);
    }

    public void NextPage(bool animate = true) => GoToPage(CurrentPage + 1, animate);
    public void PreviousPage(bool animate = true) => GoToPage(CurrentPage - 1, animate);

    /// <summary>How far the content's left edge is left of the view's, and the page width; false when not laid out.</summary>
    bool Measure(out float offset, out float width)
    {
        offset = width = 0;
        if (Content == null || Content.IsDestroyed || !UILayout.TryResolve(Transform, out var view, out _)) return false;
        UILayout.Child(Content.Transform, view, out var c, out var m);
        offset = view.X - StableMath.Transform(new Vector2(c.X, c.Y), m).X;
        width = PageWidth > 0 ? PageWidth : view.Width;
        return width > 0;
    }

    void Apply(float offset)
    {
        if (!Measure(out var now, out _) || offset == now) return;
        var p = Content.Transform.LocalPosition;
        Content.Transform.LocalPosition = new Vector3(p.X - (offset - now), p.Y, p.Z);
    }

    void Snap()
    {
        if (Measure(out _, out var width)) Apply(CurrentPage * width);
    }

    public void OnDragStart(PointerEvent e)
    {
        if (dragging) return;
        dragPointer = e.PointerId;
        // the swipe takes over only once it moves, so a tap on a page's button leaves an easing alone
        dragStartOffset = float.NaN;
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (e.PointerId != dragPointer || !Measure(out var offset, out var width)) return;
        if (float.IsNaN(dragStartOffset))
        {
            if (MathF.Abs(e.Position.X - e.PressPosition.X) <= 0) return;
            dragStartOffset = offset + (e.Position.X - e.PressPosition.X - e.Delta.X);
            dragging = true;
            animating = false;
        }
        float target = dragStartOffset - (e.Position.X - e.PressPosition.X);
        Apply(Math.Clamp(target, 0, (PageCount - 1) * width));
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (e.PointerId != dragPointer) return;
        dragStartOffset = float.NaN;
        dragPointer = -1;
        if (!dragging) return;
        dragging = false;
        if (Measure(out var offset, out var width)) GoToPage((int)MathF.Round(offset / width), animate: true);
    }

    protected internal override void Start() => Snap();

    protected internal override void Update()
    {
        if (dragging) return;
        if (!animating) { Snap(); return; }
        if (!Measure(out _, out var width)) return;
        animTime += Time.UnscaledDeltaTime;
        float u = Math.Clamp(animTime / Duration, 0, 1);
        float eased = 1 - (1 - u) * (1 - u);
        Apply(animFrom + (CurrentPage * width - animFrom) * eased);
        if (u >= 1) animating = false;
    }

    protected internal override void OnDisable()
    {
        dragging = animating = false;
        dragPointer = -1;
        Snap();
    }

    protected internal override void OnCloned(Component original) => PageChanged = ((PagedView)original).PageChanged.Copy();
}
