namespace Panko.Platform;

/// <summary>
/// Base of controls that react to pointers: tracks hover and press, and tints its target graphic by state.
/// Controls keep working while the game is paused (the tint fades on real time).
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;
    /// <summary>The graphic tinted by state; the object's own graphic when left empty.</summary>
    public Graphic TargetGraphic { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    /// <summary>False: the target graphic keeps its own colour.</summary>
    public bool ColorTint { get; set; } = true;

    [NonSerialized] bool hovered, pressed;
    /// <summary>Set by <see cref="KeyboardFocus"/>: the keyboard's focus looks like the mouse's hover.</summary>
    [NonSerialized] internal bool keyboardFocus;
    [NonSerialized] Color current = Color.White;
    [NonSerialized] bool tintStarted;

    public bool IsHovered => hovered;
    /// <summary>True while the keyboard's focus is on this control and showing.</summary>
    public bool HasKeyboardFocus => keyboardFocus && KeyboardFocus.Visible;
    public bool IsPressed => pressed;

    /// <summary>Interactable, enabled and not switched off by a <see cref="CanvasGroup"/> above.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => ApplyTint(instant: true);

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        if (TargetGraphic != null) TargetGraphic.tintSet = false;
        tintStarted = false;
    }

    protected internal override void Update() => ApplyTint(instant: false);

    Color StateColor()
    {
        if (!IsInteractable) return Colors.Disabled;
        if (pressed) return Colors.Pressed;
        if (hovered || (keyboardFocus && KeyboardFocus.Visible)) return Colors.Highlighted;
        return Colors.Normal;
    }

    void ApplyTint(bool instant)
    {
        var g = TargetGraphic;
        if (g == null || !ColorTint) return;
        var target = StateColor();
        if (instant || !tintStarted || Colors.FadeDuration <= 0) current = target;
        else current = Color.Lerp(current, target, Time.UnscaledDeltaTime / Colors.FadeDuration);
        tintStarted = true;
        g.tint = current;
        g.tintSet = true;
    }

    protected internal override void OnPointerEnter(PointerEvent e) => hovered = true;
    protected internal override void OnPointerExit(PointerEvent e) { hovered = false; pressed = false; }
    protected internal override void OnPointerDown(PointerEvent e) { if (IsInteractable) pressed = true; }
    protected internal override void OnPointerUp(PointerEvent e) => pressed = false;
}
