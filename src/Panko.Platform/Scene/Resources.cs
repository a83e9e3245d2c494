namespace Panko.Platform;

/// <summary>Templates shipped with the game, registered by name and built once on first use.</summary>
public static class Resources
{
    static readonly Dictionary<string, Func<GameObject>> makers = new();
    static readonly Dictionary<string, GameObject> built = new();

    public static void Register(string name, Func<GameObject> make)
    {
        makers[name] = make;
        built.Remove(name);
    }

    /// <summary>The template, or null when none is registered under that name.</summary>
    public static GameObject Load(string name)
    {
        if (built.TryGetValue(name, out var t)) return t;
        if (!makers.TryGetValue(name, out var make)) return null;
        var previous = SceneManager.CreationTarget;
        SceneManager.CreationTarget = null; // templates belong to no scene
        try { t = make(); }
        finally { SceneManager.CreationTarget = previous; }
        built[name] = t;
        return t;
    }

    internal static void Reset()
    {
        makers.Clear();
        built.Clear();
    }
}
