namespace Panko.Platform;

/// <summary>Listeners told a control's new value, called in the order they were added.</summary>
public sealed class ValueChangedEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> a) { if (a != null) listeners.Add(a); }
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count;

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var a in listeners.ToArray())
        {
            try { a(value); }
            catch (Exception ex) { Log.Error($"value listener failed: {ex}"); }
        }
    }

    internal ValueChangedEvent<T> Copy()
    {
        var c = new ValueChangedEvent<T>();
        c.listeners.AddRange(listeners);
        return c;
    }
}
