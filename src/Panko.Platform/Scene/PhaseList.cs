namespace Panko.Platform;

/// <summary>
/// The components of a scene that override one per-frame phase, in the order they joined the scene. Kept up to date
/// on register and unregister, so a phase walks only its own subscribers instead of every component. A removal
/// leaves a hole (the walk skips it) that is closed before the next walk, so removing costs no shift of the list.
/// </summary>
internal sealed class PhaseList
{
    readonly Component.Phases phase;
    readonly List<Component> items = new();
    readonly Dictionary<Component, int> slots = new(ReferenceEqualityComparer.Instance);
    int holes;
    int walking;

    internal PhaseList(Component.Phases phase) => this.phase = phase;

    internal int Count => items.Count - holes;

    internal void Add(Component c)
    {
        if ((c.OverriddenPhases & phase) == 0 || slots.ContainsKey(c)) return;
        slots[c] = items.Count;
        items.Add(c);
    }

    internal void Remove(Component c)
    {
        if (!slots.Remove(c, out int at)) return;
        items[at] = null;
        holes++;
    }

    /// <summary>Calls <paramref name="run"/> for each component present when the walk starts; components added
    /// during it wait for the next walk, removed ones are skipped.</summary>
    internal void Walk<TState>(TState state, Action<Component, TState> run)
    {
        if (walking == 0 && holes > 0) Compact();
        walking++;
        try
        {
            int n = items.Count;
            for (int i = 0; i < n; i++)
            {
                var c = items[i];
                if (c != null) run(c, state);
            }
        }
        finally { walking--; }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c == null) continue;
            items[w] = c;
            slots[c] = w;
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }

    internal void Clear()
    {
        items.Clear();
        slots.Clear();
        holes = 0;
    }
}
