using System.Numerics;

namespace Panko.Platform;

/// <summary>A named object in a scene: a transform, a tag, a layer, an active flag and components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, SceneManager.CreationTarget) { }

    /// <summary>Makes an object that belongs to no scene: a template, copied with <see cref="Instantiate"/>.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    GameObject(string name, Scene scene)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        scene?.AddRoot(this);
        scene?.Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    /// <summary>The scene the object lives in; null for templates.</summary>
    public Scene Scene { get; private set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy
    {
        get
        {
            if (activeVersion == hierarchyVersion) return activeKept;
            bool a = activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);
            activeKept = a;
            activeVersion = hierarchyVersion;
            return a;
        }
    }

    // the answer above kept for the hierarchy as it was when asked: the engine asks it of every component in
    // every phase, and it walked up to the root each time. Any switch or re-parenting anywhere moves the
    // version on, so every kept answer is asked again.
    static long hierarchyVersion;
    long activeVersion = -1;
    bool activeKept;

    internal static void HierarchyChanged() => hierarchyVersion++;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>True while the object is in a scene that runs (not a template, not a scene still loading).</summary>
    internal bool IsLive => Scene != null && Scene.IsLive && !IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        HierarchyChanged();
        HierarchyActiveChanged(was);
    }

    internal void HierarchyActiveChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive || !IsLive) return;
        if (now) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        if (Scene == scene) return;
        bool wasLive = IsLive;
        AssignScene(scene);
        if (!wasLive && IsLive && ActiveInHierarchy) Lifecycle.Activate(this);
    }

    void AssignScene(Scene scene)
    {
        Scene?.Unregister(this);
        Scene = scene;
        scene?.Register(this);
        foreach (var c in Transform.Children) c.GameObject.AssignScene(scene);
    }

    internal static GameObject CreateDetached(string name) => new(name, null);

    internal void SetActiveSilently(bool value)
    {
        activeSelf = value;
        HierarchyChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (c.GameObject != null) throw new InvalidOperationException("component already attached");
        c.Attach(this);
        components.Add(c);
        Scene?.Register(c);
        if (IsLive && ActiveInHierarchy) Lifecycle.AwakeAndEnable(c);
        return c;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        Scene?.Unregister(c);
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T result) where T : class => (result = GetComponent<T>()) != null;

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component or the first found among its descendants, depth first.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var ch in Transform.Children)
        {
            var r = ch.GameObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with what the list-returning form returns, in the
    /// same order, without a new list: for code that asks every step.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var ch in Transform.Children) ch.GameObject.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The path of names from the root ("panko/ragdoll_panko/head").</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    public override string ToString() => Name;

    // ---- finding ----

    /// <summary>
    /// The first active object with this name in the running scenes. A path ("Canvas/ovladanie") matches an
    /// object whose nearest ancestors carry the leading names.
    /// </summary>
    public static GameObject Find(string nameOrPath) => SceneManager.Find(nameOrPath);

    public static GameObject FindWithTag(string tag) => SceneManager.FindWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => SceneManager.FindAllWithTag(tag);

    /// <summary>All live components of a type (active objects only unless told otherwise).</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => SceneManager.FindObjectsOfType<T>(includeInactive);

    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = SceneManager.FindObjectsOfType<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    // ---- creation and destruction ----

    /// <summary>Deep-copies an object tree into the active scene, remapping references inside the copy.</summary>
    public static GameObject Instantiate(GameObject original) => Cloner.Clone(original, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, float angle = 0)
        => Cloner.Clone(original, null, (position, angle));

    public static GameObject Instantiate(GameObject original, Transform parent)
        => Cloner.Clone(original, parent, null);

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public static void Destroy(GameObject obj, float delay = 0)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delay > 0) { Lifecycle.DestroyLater(obj, delay); return; }
        Lifecycle.QueueDestroy(obj);
    }

    public static void Destroy(Component c)
    {
        if (c == null || c.IsDestroyed) return;
        Lifecycle.QueueDestroy(c);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => SceneManager.MakePersistent(obj);
}
