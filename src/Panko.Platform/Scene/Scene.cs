/*
 * Keeps the registries that the engine walks instead of the object tree: roots, objects,
 * components and one list per phase. GameObject registers itself and its components here, and each
 * PhaseList keeps only components that override its phase. Lifecycle switches IsLive, walks the
 * lists through Subscribers and disposes the services on unload.
 */
namespace Panko.Platform;

/// <summary>A set of root objects that is loaded, run and unloaded together.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();
    internal readonly HashSet<Component> components = new(ReferenceEqualityComparer.Instance);
    internal readonly PhaseList updating = new(Component.Phases.Update);
    internal readonly PhaseList fixedUpdating = new(Component.Phases.FixedUpdate);
    internal readonly PhaseList lateUpdating = new(Component.Phases.LateUpdate);
    internal readonly HashSet<GameObject> objects = new();

    internal Scene(string name) { Name = name; }

    public string Name { get; }
    /// <summary>True while the scene runs: its objects get their life cycle calls.</summary>
    public bool IsLive { get; internal set; }
    public IReadOnlyList<GameObject> RootObjects => roots;
    /// <summary>Game seconds (scaled) at which the scene became live.</summary>
    public double LoadedAt { get; internal set; }

    /// <summary>Per-scene services (the physics world, the renderer's lists) keyed by type.</summary>
    readonly Dictionary<Type, object> services = new();

    /// <summary>
    /// Matches the exact type argument used when adding: a service stored under an interface is not
    /// found by its class.
    /// </summary>
    public T GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T GetOrAddService<T>(Func<T> make) where T : class
    {
        // If make throws, nothing is stored and the next call tries again.
        if (!services.TryGetValue(typeof(T), out var s)) services[typeof(T)] = s = make();
        return (T)s;
    }

    internal IEnumerable<object> Services => services.Values;

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal void Register(GameObject go)
    {
        if (!objects.Add(go)) return;
        foreach (var c in go.Components) Register(c);
    }

    internal void Unregister(GameObject go)
    {
        // Covers this object alone, so callers go through the descendants themselves. Removing
        // from roots does nothing for a child object.
        if (!objects.Remove(go)) return;
        roots.Remove(go);
        foreach (var c in go.Components) Unregister(c);
    }

    internal void Register(Component c)
    {
        if (!components.Add(c)) return;
        updating.Add(c);
        fixedUpdating.Add(c);
        lateUpdating.Add(c);
    }

    internal void Unregister(Component c)
    {
        // May run during a phase walk: PhaseList blanks the slot instead of shifting the
        // components still to be visited.
        if (!components.Remove(c)) return;
        updating.Remove(c);
        fixedUpdating.Remove(c);
        lateUpdating.Remove(c);
    }

    internal PhaseList Subscribers(Component.Phases phase) => phase switch
    {
        Component.Phases.Update => updating,
        Component.Phases.FixedUpdate => fixedUpdating,
        _ => lateUpdating,
    };

    public override string ToString() => Name;
}
