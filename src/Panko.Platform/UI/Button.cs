namespace Panko.Platform;

/// <summary>A control that calls its listeners when clicked (pressed and released on it) while interactable.</summary>
public class Button : Selectable
{
    public ButtonClickedEvent OnClick { get; set; } = new();

    protected internal override void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    // a copy gets its own listener list, so adding to it leaves the template alone
    protected internal override void OnCloned(Component original) => OnClick = ((Button)original).OnClick.Copy();
}

/// <summary>A button's click listeners, called in the order they were added.</summary>
public sealed class ButtonClickedEvent
{
    readonly List<Action> listeners = new();

    public void AddListener(Action a) { if (a != null) listeners.Add(a); }
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count;

    internal ButtonClickedEvent Copy()
    {
        var c = new ButtonClickedEvent();
        c.listeners.AddRange(listeners);
        return c;
    }

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var a in listeners.ToArray())
        {
            try { a(); }
            catch (Exception ex) { Log.Error($"button listener failed: {ex}"); }
        }
    }
}
