using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// A vertical scroll view: this element is the viewport (give it a <see cref="RectMask"/> and a graphic to catch
/// pointers) and <see cref="Content"/>, a direct child, is the taller column that moves inside it. Dragged by
/// a pointer anywhere on it (controls inside are let go once the drag travels) and by the mouse wheel while
/// the mouse is over it. Runs on real time, so it scrolls while the game is paused.
/// </summary>
public sealed class ScrollList : Component, IPointerDragHandler
{
    public RectTransform Content { get; set; }
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds an elastic end takes to pull most of the way back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    /// <summary>Keeps moving after a released drag, slowing down.</summary>
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the speed left after a second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 50f;
    /// <summary>Told the new <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public ValueChangedEvent<float> OnValueChanged { get; set; } = new();

    [NonSerialized] bool dragging;
    [NonSerialized] int dragPointer;
    [NonSerialized] float dragStartOffset, frameDrag, velocity, lastOffset;

    /// <summary>Current speed in canvas units per second (positive: content moving up).</summary>
    public float Velocity => velocity;
    public bool IsDragging => dragging;

    /// <summary>How far the content's top is above the viewport's top, in canvas units (0 at the top).</summary>
    public float ScrollOffset
    {
        get => Measure(out var o, out _, out _) ? o : 0;
        set
        {
            velocity = 0;
            if (Measure(out _, out var range, out _)) Apply(Math.Clamp(value, 0, range));
        }
    }

    /// <summary>0 with the content's top at the viewport's top, 1 with its bottom at the viewport's bottom.</summary>
    public float NormalizedPosition
    {
        get
        {
            if (!Measure(out var o, out var range, out _) || range <= 0) return 0;
            return Math.Clamp(o / range, 0, 1);
        }
        set
        {
            velocity = 0;
            if (Measure(out _, out var range, out _)) Apply(Math.Clamp(value, 0, 1) * range);
        }
    }

    /// <summary>Content offset, how far it can scroll, and the viewport's height; false when not laid out.</summary>
    bool Measure(out float offset, out float range, out float viewHeight)
    {
        offset = range = viewHeight = 0;
        if (Content == null || Content.IsDestroyed || !UILayout.TryResolve(Transform, out var view, out _)) return false;
        UILayout.Child(Content.Transform, view, out var c, out var m);
        float top = StableMath.Transform(new Vector2(c.X, c.Bottom), m).Y;
        float height = c.Height * MathF.Abs(Content.Transform.LocalScale.Y);
        offset = top - view.Bottom;
        viewHeight = view.Height;
        range = MathF.Max(0, height - view.Height);
        return true;
    }

    void Apply(float offset)
    {
        if (!Measure(out var now, out _, out _)) return;
        if (offset != now)
        {
            var p = Content.Transform.LocalPosition;
            Content.Transform.LocalPosition = new Vector3(p.X, p.Y + offset - now, p.Z);
        }
        Notify();
    }

    void Notify()
    {
        float o = ScrollOffset;
        if (o == lastOffset) return;
        lastOffset = o;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far a stretch past an end shows: it grows ever slower and never reaches the view's height.</summary>
    static float Rubber(float over, float viewHeight)
    {
        if (viewHeight <= 0) return 0;
        return (1 - 1 / (MathF.Abs(over) * 0.55f / viewHeight + 1)) * viewHeight * MathF.Sign(over);
    }

    float Constrain(float offset, float range, float viewHeight)
    {
        if (Movement == ScrollMovement.Clamped) return Math.Clamp(offset, 0, range);
        if (offset < 0) return Rubber(offset, viewHeight);
        if (offset > range) return range + Rubber(offset - range, viewHeight);
        return offset;
    }

    public void OnDragStart(PointerEvent e)
    {
        if (dragging || !Measure(out var o, out var range, out var h)) return;
        dragging = true;
        dragPointer = e.PointerId;
        velocity = frameDrag = 0;
        // an elastic end caught mid-spring keeps its stretch under the finger
        dragStartOffset = Unstretch(o, range, h);
    }

    /// <summary>The unconstrained drag position that shows as a given offset.</summary>
    float Unstretch(float shown, float range, float h)
    {
        if (Movement == ScrollMovement.Clamped || h <= 0) return shown;
        float over = shown < 0 ? shown : shown > range ? shown - range : 0;
        if (over == 0) return shown;
        float k = MathF.Min(MathF.Abs(over) / h, 0.999f);
        float raw = (1 / (1 - k) - 1) * h / 0.55f * MathF.Sign(over);
        return shown < 0 ? raw : range + raw;
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != dragPointer || !Measure(out _, out var range, out var h)) return;
        float raw = dragStartOffset + (e.Position.Y - e.PressPosition.Y);
        frameDrag += e.Delta.Y;
        Apply(Constrain(raw, range, h));
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (e.PointerId == dragPointer) dragging = false;
    }

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0 || !Measure(out var offset, out var range, out var h)) return;

        float wheel = Input.MouseScrollDelta;
        if (wheel != 0 && !dragging && MouseOver())
        {
            velocity = 0;
            Apply(Math.Clamp(offset - wheel * WheelStep, 0, range));
            return;
        }

        if (dragging)
        {
            velocity = StableMath.Lerp(velocity, frameDrag / dt, MathF.Min(1, dt * 10));
            frameDrag = 0;
            return;
        }

        float target = offset;
        bool outside = offset < 0 || offset > range;
        if (outside && Movement == ScrollMovement.Elastic)
        {
            float end = offset < 0 ? 0 : range;
            velocity = 0;
            target = end + (offset - end) * MathF.Exp(-dt / MathF.Max(Elasticity, 1e-3f) * 3);
            if (MathF.Abs(target - end) < 0.5f) target = end;
        }
        else if (Inertia && velocity != 0)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < 1) velocity = 0;
            target = offset + velocity * dt;
            if (Movement == ScrollMovement.Clamped && (target < 0 || target > range)) { target = Math.Clamp(target, 0, range); velocity = 0; }
        }
        else
        {
            velocity = 0;
            target = Math.Clamp(offset, 0, range);
        }
        if (target != offset) Apply(target);
    }

    bool MouseOver()
    {
        var hit = CanvasSystem.Raycast(Input.MousePosition);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = 0;
    }

    protected internal override void OnCloned(Component original) => OnValueChanged = ((ScrollList)original).OnValueChanged.Copy();
}
