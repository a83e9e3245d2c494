using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Picks a colour with a saturation/value square and a hue strip beside it. Without areas of its own it builds
/// them on Awake (the square on the left, the strip on the right, each with a handle). A press in either area
/// sets that part of the colour, and dragging keeps setting it (clamped to the area) until release.
/// </summary>
public sealed class ColorPicker : Selectable, IPointerDragHandler
{
    float hue, saturation = 1f, value = 1f, alpha = 1f;
    [NonSerialized] RectTransform dragArea;

    public RectTransform SaturationValueArea { get; set; }
    public RectTransform HueStrip { get; set; }
    /// <summary>Placed by its anchors at the picked saturation and value.</summary>
    public RectTransform SaturationValueHandle { get; set; }
    /// <summary>Placed by its anchors at the picked hue.</summary>
    public RectTransform HueHandle { get; set; }
    public ValueChangedEvent<Color> OnColorChanged { get; set; } = new();

    public float Hue => hue;
    public float Saturation => saturation;
    public float Value => value;

    public Color Color
    {
        get => Hsv.ToRgb(hue, saturation, value, alpha);
        set => SetColor(value, notify: true);
    }

    public void SetColorWithoutNotify(Color c) => SetColor(c, notify: false);

    void SetColor(Color c, bool notify)
    {
        var before = Color;
        var (h, s, v) = Hsv.FromRgb(c);
        // greys have no hue and black no saturation: keep the ones picked before
        if (v > 0 && s > 0) hue = h;
        if (v > 0) saturation = s;
        value = v;
        alpha = c.A;
        Changed(before, notify);
    }

    /// <summary>Sets hue, saturation and value (each 0..1) at once.</summary>
    public void SetHsv(float h, float s, float v)
    {
        var before = Color;
        hue = Math.Clamp(h, 0, 1);
        saturation = Math.Clamp(s, 0, 1);
        value = Math.Clamp(v, 0, 1);
        Changed(before, notify: true);
    }

    void Changed(Color before, bool notify)
    {
        UpdateHandles();
        var now = Color;
        if (notify && now != before) OnColorChanged.Invoke(now);
    }

    // built on Start, so areas given right after AddComponent are used instead of defaults
    protected internal override void Start()
    {
        if (SaturationValueArea == null)
        {
            SaturationValueArea = Area("saturation_value", new Vector2(0, 0), new Vector2(0.8f, 1));
            SaturationValueHandle ??= Handle(SaturationValueArea, new Vector2(12, 12));
        }
        if (HueStrip == null)
        {
            HueStrip = Area("hue", new Vector2(0.85f, 0), new Vector2(1, 1));
            HueHandle ??= Handle(HueStrip, new Vector2(0, 4), stretchX: true);
        }
        var sv = SaturationValueArea.GameObject.GetComponent<SaturationValueGraphic>() ?? SaturationValueArea.GameObject.AddComponent<SaturationValueGraphic>();
        sv.Picker = this;
        if (HueStrip.GameObject.GetComponent<HueStripGraphic>() == null) HueStrip.GameObject.AddComponent<HueStripGraphic>();
        UpdateHandles();
    }

    RectTransform Area(string name, Vector2 min, Vector2 max)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.SizeDelta = Vector2.Zero;
        return rt;
    }

    static RectTransform Handle(RectTransform area, Vector2 size, bool stretchX = false)
    {
        var go = new GameObject("handle");
        go.Transform.SetParent(area.Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        if (stretchX) { rt.AnchorMin = new Vector2(0, 0); rt.AnchorMax = new Vector2(1, 0); }
        var img = go.AddComponent<Image>();
        img.Color = Color.White;
        img.RaycastTarget = false;
        return rt;
    }

    void UpdateHandles()
    {
        if (SaturationValueHandle != null)
            SaturationValueHandle.AnchorMin = SaturationValueHandle.AnchorMax = new Vector2(saturation, value);
        if (HueHandle != null)
        {
            HueHandle.AnchorMin = new Vector2(HueHandle.AnchorMin.X, hue);
            HueHandle.AnchorMax = new Vector2(HueHandle.AnchorMax.X, hue);
        }
    }

    /// <summary>The pointer as 0..1 across an area, and whether it is inside.</summary>
    static bool Fraction(RectTransform area, Vector2 canvas, out Vector2 f)
    {
        f = default;
        if (area == null || !area.GameObject.ActiveInHierarchy) return false;
        var r = area.Rect;
        if (r.Width <= 0 || r.Height <= 0) return false;
        var local = area.CanvasToLocal(canvas);
        f = new Vector2((local.X - r.X) / r.Width, (local.Y - r.Y) / r.Height);
        return f.X >= 0 && f.X <= 1 && f.Y >= 0 && f.Y <= 1;
    }

    protected internal override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        dragArea = null;
        if (!IsInteractable) return;
        if (Fraction(SaturationValueArea, e.Position, out _)) dragArea = SaturationValueArea;
        else if (Fraction(HueStrip, e.Position, out _)) dragArea = HueStrip;
        SetFromPointer(e.Position);
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (IsInteractable) SetFromPointer(e.Position);
    }

    public void OnDragEnd(PointerEvent e) => dragArea = null;

    void SetFromPointer(Vector2 canvas)
    {
        if (dragArea == null) return;
        Fraction(dragArea, canvas, out var f);
        f = Vector2.Clamp(f, Vector2.Zero, Vector2.One);
        if (dragArea == SaturationValueArea) SetHsv(hue, f.X, f.Y);
        else SetHsv(f.Y, saturation, value);
    }

    protected internal override void OnCloned(Component original) => OnColorChanged = ((ColorPicker)original).OnColorChanged.Copy();
}
