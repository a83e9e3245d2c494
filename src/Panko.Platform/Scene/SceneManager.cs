namespace Panko.Platform;

/// <summary>
/// Scenes registered by name with a builder; one scene runs at a time, plus objects kept across loads.
/// Loads take effect at the end of the frame; asynchronous loads build the scene ahead and can hold activation.
/// </summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> builders = new();
    static string pendingLoad;
    static readonly List<AsyncLoad> asyncLoads = new();

    /// <summary>Holds objects made persistent; always live.</summary>
    internal static Scene Persistent { get; private set; } = new("DontDestroyOnLoad") { IsLive = true };

    public static Scene ActiveScene { get; private set; }

    /// <summary>The scene new objects go into: the one being built, else the active one.</summary>
    public static Scene CreationTarget { get; internal set; }

    public static event Action<Scene> SceneActivated;

    /// <summary>Registers a scene: the builder creates its objects with <c>new GameObject(...)</c>.</summary>
    public static void Register(string name, Action builder) => builders[name] = builder;

    public static bool Exists(string name) => builders.ContainsKey(name);

    public static IEnumerable<string> Names => builders.Keys;

    /// <summary>Replaces the running scene at the end of the frame.</summary>
    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'");
        pendingLoad = name;
    }

    /// <summary>Starts building a scene; it becomes the running scene once allowed and loaded.</summary>
    public static AsyncLoad LoadSceneAsync(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'");
        var op = new AsyncLoad(name);
        asyncLoads.Add(op);
        return op;
    }

    /// <summary>Builds a scene and makes it the running one at once (start-up and tests).</summary>
    public static Scene LoadImmediately(string name)
    {
        var scene = Build(name);
        Activate(scene);
        return scene;
    }

    static Scene Build(string name)
    {
        var scene = new Scene(name);
        var previous = CreationTarget;
        CreationTarget = scene;
        try { builders[name](); }
        finally { CreationTarget = previous; }
        return scene;
    }

    static void Activate(Scene scene)
    {
        var old = ActiveScene;
        if (old != null) Lifecycle.UnloadScene(old);
        foreach (var op in asyncLoads) if (op.Scene != scene && op.Scene != null) Lifecycle.UnloadScene(op.Scene);
        asyncLoads.Clear();
        ActiveScene = scene;
        CreationTarget = scene;
        KeyboardFocus.SceneChanged();
        scene.LoadedAt = Time.Now;
        Time.levelLoadTime = Time.Now;
        Lifecycle.ActivateScene(scene);
        SceneActivated?.Invoke(scene);
    }

    /// <summary>End of frame: advance asynchronous loads, then perform a pending scene change.</summary>
    internal static void EndOfFrame()
    {
        AsyncLoad ready = null;
        // by index over the loads there were at the start (building a scene may start another): a load waiting
        // for its activation stays in the list, and a copy of it every frame was garbage at every frame
        for (int i = 0, n = asyncLoads.Count; i < n && i < asyncLoads.Count; i++)
        {
            var op = asyncLoads[i];
            if (op.Scene == null)
            {
                op.Scene = Build(op.Name);
                op.Progress = 0.9f;
            }
            else if (op.AllowSceneActivation && ready == null) ready = op;
        }
        if (pendingLoad != null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            Activate(Build(name));
            return;
        }
        if (ready != null)
        {
            Activate(ready.Scene);
            ready.Progress = 1f;
            ready.IsDone = true;
        }
    }

    internal static void MakePersistent(GameObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null);
        obj.Scene?.RemoveRoot(obj);
        Persistent.AddRoot(obj);
        obj.SetSceneRecursive(Persistent);
    }

    /// <summary>Forgets every scene and pending load (tests start from a clean engine).</summary>
    internal static void Reset()
    {
        if (ActiveScene != null) Lifecycle.UnloadScene(ActiveScene);
        Lifecycle.UnloadScene(Persistent);
        Persistent = new Scene("DontDestroyOnLoad") { IsLive = true };
        ActiveScene = null;
        CreationTarget = null;
        pendingLoad = null;
        asyncLoads.Clear();
        SceneActivated = null;
    }

    static IEnumerable<Scene> LiveScenes()
    {
        if (ActiveScene != null) yield return ActiveScene;
        yield return Persistent;
    }

    internal static GameObject Find(string nameOrPath)
    {
        var parts = nameOrPath.Split('/');
        foreach (var scene in LiveScenes())
            foreach (var root in scene.RootObjects)
            {
                var hit = FindIn(root, parts);
                if (hit != null) return hit;
            }
        return null;
    }

    static GameObject FindIn(GameObject go, string[] parts)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        if (go.Name == parts[^1] && MatchesAncestors(go, parts)) return go;
        foreach (var c in go.Transform.Children)
        {
            var hit = FindIn(c.GameObject, parts);
            if (hit != null) return hit;
        }
        return null;
    }

    static bool MatchesAncestors(GameObject go, string[] parts)
    {
        var t = go.Transform;
        for (int i = parts.Length - 2; i >= 0; i--)
        {
            t = t.Parent;
            if (t == null || t.GameObject.Name != parts[i]) return false;
        }
        return true;
    }

    internal static GameObject FindWithTag(string tag)
    {
        foreach (var scene in LiveScenes())
            foreach (var go in Walk(scene, false))
                if (go.Tag == tag) return go;
        return null;
    }

    internal static List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in LiveScenes())
            foreach (var go in Walk(scene, false))
                if (go.Tag == tag) list.Add(go);
        return list;
    }

    internal static List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LiveScenes())
            foreach (var go in Walk(scene, includeInactive))
                foreach (var c in go.Components)
                    if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Every object of a scene in hierarchy order; inactive subtrees skipped unless asked.</summary>
    public static IEnumerable<GameObject> Walk(Scene scene, bool includeInactive)
    {
        var stack = new Stack<GameObject>();
        for (int i = scene.RootObjects.Count - 1; i >= 0; i--) stack.Push(scene.RootObjects[i]);
        return Walk(stack, includeInactive);
    }

    /// <summary>An object and its descendants in hierarchy order.</summary>
    public static IEnumerable<GameObject> Walk(GameObject root, bool includeInactive)
    {
        var stack = new Stack<GameObject>();
        stack.Push(root);
        return Walk(stack, includeInactive);
    }

    static IEnumerable<GameObject> Walk(Stack<GameObject> stack, bool includeInactive)
    {
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (go.IsDestroyed || (!includeInactive && !go.ActiveSelf)) continue;
            yield return go;
            var ch = go.Transform.Children;
            for (int i = ch.Count - 1; i >= 0; i--) stack.Push(ch[i].GameObject);
        }
    }
}

/// <summary>Handle of an asynchronous scene load. Progress stops at 0.9 until activation is allowed.</summary>
public sealed class AsyncLoad : IYieldCondition
{
    internal AsyncLoad(string name) { Name = name; }
    public string Name { get; }
    internal Scene Scene { get; set; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; }
    bool IYieldCondition.KeepWaiting => !IsDone;
}
