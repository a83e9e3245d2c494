/*
 * Takes components from Awake to OnDestroy and runs the per-frame phases in between. Activation
 * runs Awake and OnEnable at once, while Start and destruction wait in static queues until
 * RunPendingStarts and FlushDestroys drain them. The awoken, enabledCalled and started flags are
 * set before the matching call, so a callback that re-enters this code does not repeat it. The
 * queues are shared between scenes, which is why UnloadScene filters pendingStart by scene.
 */
namespace Panko.Platform;

/// <summary>Calls the components' life cycle methods in the documented order and runs the per-frame phases.</summary>
internal static class Lifecycle
{
    static readonly List<Component> pendingStart = new();
    static readonly List<GameObject> destroyObjects = new();
    static readonly List<Component> destroyComponents = new();
    static readonly List<(GameObject obj, double at)> delayedDestroy = new();
    static readonly List<Component> scratch = new();

    /// <summary>Logs and swallows exceptions from game code so one faulty component cannot stop the loop.</summary>
    internal static void Safe(Component c, Action action, string phase)
    {
        try { action(); }
        catch (Exception e) { Fail(c, phase, e); }
    }

    static void Fail(Component c, string phase, Exception e) => Log.Error($"{c?.GetType().Name} on '{c?.GameObject?.Path}' failed in {phase}: {e}");

    internal static void ActivateScene(Scene scene)
    {
        // Set before the walk, so a component that an Awake adds to a new object in this scene
        // wakes through AddComponent; the copied root list does not include that object.
        scene.IsLive = true;
        foreach (var root in scene.RootObjects.ToArray())
            if (root.ActiveInHierarchy) Activate(root);
    }

    internal static void UnloadScene(Scene scene)
    {
        // Runs while IsLive still has its old value, so a scene that never ran gets no OnDisable
        // or OnDestroy. Services are disposed afterwards, so those callbacks can still use them.
        foreach (var go in SceneManager.Walk(scene, true).ToArray()) DestroyNow(go, notify: scene.IsLive);
        scene.IsLive = false;
        foreach (var s in scene.Services) (s as IDisposable)?.Dispose();
        pendingStart.RemoveAll(c => c.GameObject?.Scene == scene);
    }

    /// <summary>The object became active in the hierarchy: wake and enable it and its active descendants.</summary>
    internal static void Activate(GameObject go)
    {
        foreach (var c in go.Components.ToArray()) AwakeAndEnable(c);
        foreach (var ch in go.Transform.Children.ToArray())
            if (ch.GameObject.ActiveSelf) Activate(ch.GameObject);
    }

    internal static void Deactivate(GameObject go)
    {
        foreach (var ch in go.Transform.Children.ToArray())
            if (ch.GameObject.ActiveSelf) Deactivate(ch.GameObject);
        foreach (var c in go.Components.ToArray()) Disable(c);
    }

    internal static void AwakeAndEnable(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Safe(c, c.Awake, "Awake");
        }
        // Checked after Awake, which may have switched the component off. Awake itself runs even
        // when Enabled is false.
        if (c.Enabled && c.GameObject.ActiveInHierarchy && !c.IsDestroyed) Enable(c);
    }

    internal static void Enable(Component c)
    {
        if (c.enabledCalled) return;
        c.enabledCalled = true;
        // no Safe(c, c.OnEnable) here: a method group makes a delegate, and parts are switched every few steps
        try { c.OnEnable(); }
        catch (Exception e) { Fail(c, "OnEnable", e); }
        // Reached even when OnEnable threw. startQueued keeps a component that is switched off and
        // on again from entering the list twice.
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            pendingStart.Add(c);
        }
    }

    internal static void Disable(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        try { c.OnDisable(); }
        catch (Exception e) { Fail(c, "OnDisable", e); }
        Coroutines.StopAll(c);
    }

    /// <summary>Runs Start for every component enabled since the last call.</summary>
    internal static void RunPendingStarts()
    {
        // A Start may enable further components; they land in the emptied pendingStart and are
        // handled in the next round of this same call.
        while (pendingStart.Count > 0)
        {
            scratch.Clear();
            scratch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var c in scratch)
            {
                // Cleared before the checks, so a component switched off before its Start is
                // skipped now and queued again by its next Enable.
                c.startQueued = false;
                if (c.started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                c.started = true;
                Safe(c, c.Start, "Start");
            }
        }
    }

    internal static void RunPhase(Component.Phases phase)
    {
        // Read before the persistent scene runs, so a scene switch made there does not redirect
        // this phase; if this scene was unloaded meanwhile, the IsLive check skips it.
        var scene = SceneManager.ActiveScene;
        RunPhase(SceneManager.Persistent, phase);
        if (scene != null) RunPhase(scene, phase);
    }

    static void RunPhase(Scene scene, Component.Phases phase)
    {
        if (!scene.IsLive) return;
        // a static lambda and a value state: the walk allocates nothing
        scene.Subscribers(phase).Walk(phase, static (c, phase) =>
        {
            // Asked at each component's turn, since an earlier one in the walk may have switched
            // it off.
            if (!c.started || !c.IsActiveAndEnabled) return;
            try
            {
                switch (phase)
                {
                    case Component.Phases.Update: c.Update(); break;
                    case Component.Phases.FixedUpdate: c.FixedUpdate(); break;
                    case Component.Phases.LateUpdate: c.LateUpdate(); break;
                }
            }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.GameObject?.Path}' failed in {phase}: {e}"); }
        });
    }

    internal static void QueueDestroy(GameObject go)
    {
        if (go.DestroyQueued) return;
        go.DestroyQueued = true;
        destroyObjects.Add(go);
    }

    /// <summary>
    /// Takes duplicates: DestroyComponentNow ignores a component that is already destroyed.
    /// </summary>
    internal static void QueueDestroy(Component c) => destroyComponents.Add(c);

    internal static void DestroyLater(GameObject go, float delay) => delayedDestroy.Add((go, Time.Now + delay));

    /// <summary>End of frame: perform the destroys requested during it.</summary>
    internal static void FlushDestroys()
    {
        // Goes backwards so that RemoveAt shifts only entries already visited. With two due
        // entries, index 1 is queued before index 0.
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
            if (delayedDestroy[i].at <= Time.Now)
            {
                QueueDestroy(delayedDestroy[i].obj);
                delayedDestroy.RemoveAt(i);
            }
        // OnDisable and OnDestroy may queue more destroys; each list is copied and cleared first,
        // so the loop picks them up in this same flush.
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            var comps = destroyComponents.ToArray();
            destroyComponents.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = destroyObjects.ToArray();
            destroyObjects.Clear();
            foreach (var go in objs)
            {
                if (go.IsDestroyed) continue;
                var tree = SceneManager.Walk(go, true).ToArray();
                for (int i = tree.Length - 1; i >= 0; i--) DestroyNow(tree[i], notify: true);
                if (go.Transform.Parent != null) go.Transform.SetParent(null, false);
                var scene = go.Scene;
                scene?.RemoveRoot(go);
                foreach (var d in tree) scene?.Unregister(d); // the whole subtree leaves the scene's lists
            }
        }
    }

    static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.GameObject.IsLive)
        {
            Disable(c);
            if (c.awoken) Safe(c, c.OnDestroy, "OnDestroy");
        }
        c.IsDestroyed = true;
        // Needed besides Disable, which returns early for a component that is not enabled.
        Coroutines.StopAll(c);
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>
    /// Marks one object and its components destroyed, leaving descendants, parent links and scene
    /// lists to the caller. The object's own flag is set last, so it does not yet read as destroyed
    /// during the callbacks.
    /// </summary>
    static void DestroyNow(GameObject go, bool notify)
    {
        if (go.IsDestroyed) return;
        foreach (var c in go.Components.ToArray())
        {
            if (notify && !c.IsDestroyed)
            {
                Disable(c);
                if (c.awoken) Safe(c, c.OnDestroy, "OnDestroy");
            }
            c.IsDestroyed = true;
            Coroutines.StopAll(c);
        }
        go.IsDestroyed = true;
        Tweens.KillOwner(go);
    }

    internal static void Reset()
    {
        pendingStart.Clear();
        destroyObjects.Clear();
        destroyComponents.Clear();
        delayedDestroy.Clear();
    }
}

