namespace Panko.Platform;

/// <summary>
/// Single-line text entry. A press on it starts editing (and takes the keyboard from the game, see
/// <see cref="CanvasSystem.KeyboardCaptured"/>); typed characters go in at the caret; Backspace, Delete, Left,
/// Right (all repeating while held), Home and End edit and move; Enter, a press elsewhere or disabling it end
/// editing, Escape ends it and restores the text it started with. The text shows in <see cref="TextLabel"/>,
/// <see cref="Placeholder"/> only while the text is empty.
/// </summary>
public sealed class InputField : Selectable
{
    /// <summary>Real seconds a key is held before it repeats, then between repeats.</summary>
    public const float RepeatDelay = 0.5f, RepeatInterval = 0.05f;

    string text = "";
    [NonSerialized] string original = "";
    [NonSerialized] int caret;
    [NonSerialized] float blink;
    [NonSerialized] Key repeatKey;
    [NonSerialized] float repeatTimer;
    Label textLabel;
    Graphic placeholder;

    /// <summary>Shows the text (set to one line); the caret is drawn over it.</summary>
    public Label TextLabel
    {
        get => textLabel;
        set { textLabel = value; AttachCaret(); Refresh(); }
    }

    /// <summary>Shown only while the text is empty.</summary>
    public Graphic Placeholder
    {
        get => placeholder;
        set { placeholder = value; Refresh(); }
    }
    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public InputContentType ContentType { get; set; } = InputContentType.Standard;
    /// <summary>Caret blinks per second; 0 keeps it lit.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 2f;
    /// <summary>Told the text after every edit (and on a changing <see cref="Text"/> assignment).</summary>
    public ValueChangedEvent<string> OnValueChanged { get; set; } = new();
    /// <summary>Told the text when editing ends.</summary>
    public ValueChangedEvent<string> OnEndEdit { get; set; } = new();

    public bool IsFocused => CanvasSystem.FocusedField == this;

    /// <summary>Characters before the caret.</summary>
    public int CaretPosition
    {
        get => caret;
        set { caret = Math.Clamp(value, 0, text.Length); blink = 0; }
    }

    /// <summary>The text; an assignment is cut to <see cref="CharacterLimit"/> and tells the listeners when it changes.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    void SetText(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        bool changed = value != text;
        text = value;
        caret = Math.Min(caret, text.Length);
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(text);
    }

    /// <summary>Whether the caret is drawn this frame.</summary>
    internal bool CaretVisible => IsFocused && (CaretBlinkRate <= 0 || blink * CaretBlinkRate % 1f < 0.5f);

    protected internal override void Awake()
    {
        base.Awake();
        AttachCaret();
        Refresh();
    }

    void AttachCaret()
    {
        if (textLabel == null || textLabel.IsDestroyed) return;
        textLabel.WordWrap = false;
        var caret = textLabel.GameObject.GetComponent<InputCaret>() ?? textLabel.GameObject.AddComponent<InputCaret>();
        caret.Field = this;
    }

    /// <summary>Starts editing with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable || IsFocused) return;
        CanvasSystem.Focus(this);
        original = text;
        caret = text.Length;
        blink = 0;
        repeatKey = Key.None;
    }

    /// <summary>Ends editing and tells <see cref="OnEndEdit"/>; nothing when not editing.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        CanvasSystem.Unfocus(this);
        repeatKey = Key.None;
        OnEndEdit.Invoke(text);
    }

    protected internal override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        ActivateInputField();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused) return;
        if (!IsInteractable) { DeactivateInputField(); return; }
        float dt = Time.UnscaledDeltaTime;
        blink += dt;

        var typed = Input.TypedCharacters;
        for (int i = 0; i < typed.Count; i++) Insert(typed[i]);

        if (Input.RawKeyDown(Key.Enter)) { DeactivateInputField(); return; }
        if (Input.RawKeyDown(Key.Escape))
        {
            SetText(original, notify: true);
            DeactivateInputField();
            return;
        }
        if (Input.RawKeyDown(Key.Home)) CaretPosition = 0;
        if (Input.RawKeyDown(Key.End)) CaretPosition = text.Length;
        Repeating(Key.Backspace, dt);
        Repeating(Key.Delete, dt);
        Repeating(Key.Left, dt);
        Repeating(Key.Right, dt);
    }

    void Repeating(Key k, float dt)
    {
        if (Input.RawKeyDown(k))
        {
            repeatKey = k;
            repeatTimer = RepeatDelay;
            Act(k);
            return;
        }
        if (repeatKey != k) return;
        if (!Input.RawKey(k)) { repeatKey = Key.None; return; }
        repeatTimer -= dt;
        while (repeatTimer <= 0)
        {
            repeatTimer += RepeatInterval;
            Act(k);
        }
    }

    void Act(Key k)
    {
        switch (k)
        {
            case Key.Backspace when caret > 0:
                caret--;
                Edit(text.Remove(caret, 1));
                break;
            case Key.Delete when caret < text.Length:
                Edit(text.Remove(caret, 1));
                break;
            case Key.Left: CaretPosition = caret - 1; break;
            case Key.Right: CaretPosition = caret + 1; break;
        }
    }

    void Insert(char c)
    {
        if (char.IsControl(c)) return;
        if (CharacterLimit > 0 && text.Length >= CharacterLimit) return;
        if (ContentType != InputContentType.Standard)
        {
            if (c == ',' && ContentType == InputContentType.DecimalNumber) c = '.';
            bool ok = c is >= '0' and <= '9'
                || (c == '-' && caret == 0 && !text.StartsWith('-'))
                || (c == '.' && ContentType == InputContentType.DecimalNumber && !text.Contains('.'));
            // nothing may go in front of a leading minus
            if (!ok || (caret == 0 && text.StartsWith('-'))) return;
        }
        var next = text.Insert(caret, c.ToString());
        caret++;
        Edit(next);
    }

    void Edit(string next)
    {
        blink = 0;
        text = next;
        Refresh();
        OnValueChanged.Invoke(text);
    }

    void Refresh()
    {
        if (textLabel != null && textLabel.Text != text) textLabel.Text = text;
        if (placeholder != null) placeholder.Enabled = text.Length == 0;
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void OnCloned(Component original)
    {
        var o = (InputField)original;
        OnValueChanged = o.OnValueChanged.Copy();
        OnEndEdit = o.OnEndEdit.Copy();
    }
}
