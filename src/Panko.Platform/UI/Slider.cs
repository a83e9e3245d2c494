using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along the
/// slider from left to right. It stretches <see cref="FillRect"/> to the value and moves <see cref="HandleRect"/>
/// there by their anchors.
/// </summary>
public sealed class Slider : Selectable, IPointerDragHandler
{
    float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public RectTransform FillRect { get; set; }
    public RectTransform HandleRect { get; set; }
    public ValueChangedEvent<float> OnValueChanged { get; set; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        float n = Math.Clamp(NormalizedValue, 0, 1);
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y);
        }
    }

    /// <summary>The rectangle the value runs along: the handle's or fill's parent, else the slider itself.</summary>
    Transform Track => HandleRect?.Transform.Parent ?? FillRect?.Transform.Parent ?? Transform;

    void SetFromPointer(PointerEvent e)
    {
        var track = Track.GameObject.GetComponent<RectTransform>();
        RectF r;
        Vector2 local;
        if (track != null) { r = track.Rect; local = track.CanvasToLocal(e.Position); }
        else if (UILayout.TryResolve(Track, out r, out var m) && Matrix3x2.Invert(m, out var inv)) local = StableMath.Transform(e.Position, inv);
        else return;
        if (r.Width <= 0) return;
        NormalizedValue = Math.Clamp((local.X - r.X) / r.Width, 0, 1);
    }

    protected internal override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable) SetFromPointer(e);
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (IsInteractable) SetFromPointer(e);
    }

    protected internal override void OnCloned(Component original) => OnValueChanged = ((Slider)original).OnValueChanged.Copy();
}
