namespace Panko.Platform;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>; its <see cref="Graphic"/> (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable
{
    bool isOn = true;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic Graphic { get; set; }
    public ValueChangedEvent<bool> OnValueChanged { get; set; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ShowGraphic();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling the listeners (restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowGraphic();
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    void ShowGraphic()
    {
        if (Graphic != null) Graphic.Enabled = isOn;
    }

    protected internal override void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    protected internal override void OnCloned(Component original) => OnValueChanged = ((Toggle)original).OnValueChanged.Copy();
}
