namespace Panko.Platform;

/// <summary>
/// Every canvas made, so the UI finds the live ones each frame by looking at a handful of them instead of
/// walking every object of the scene. It picks what a walk of the trees would find, in the order the walk
/// would: the active scene's canvases, then the kept objects', each the first canvas of its object, on an
/// active path from its root, not under another canvas, in hierarchy order.
/// </summary>
internal static class CanvasRegistry
{
    static readonly List<Canvas> all = new();
    static readonly List<Transform> chainA = new(), chainB = new();

    internal static void Add(Canvas c)
    {
        lock (all) all.Add(c);
    }

    internal static void Clear()
    {
        lock (all) all.Clear();
    }

    /// <summary>Fills <paramref name="found"/> with the live canvases in hierarchy order (active scene first).</summary>
    internal static void Collect(List<Canvas> found)
    {
        found.Clear();
        var active = SceneManager.ActiveScene;
        if (active != null && !active.IsLive) active = null;
        lock (all)
        {
            for (int i = all.Count - 1; i >= 0; i--)
            {
                var c = all[i];
                if (c.IsDestroyed || c.GameObject is { IsDestroyed: true }) { all.RemoveAt(i); continue; }
                var go = c.GameObject;
                if (go == null || go.Scene == null || (go.Scene != active && go.Scene != SceneManager.Persistent)) continue;
                if (Reached(c)) found.Add(c);
            }
        }
        for (int i = 1; i < found.Count; i++)
        {
            var c = found[i];
            int j = i - 1;
            while (j >= 0 && Before(c.GameObject, found[j].GameObject, active)) { found[j + 1] = found[j]; j--; }
            found[j + 1] = c;
        }
    }

    // what the walk from the roots reaches: every object on the way alive and active, no canvas above it,
    // and this the object's first canvas
    static bool Reached(Canvas c)
    {
        var go = c.GameObject;
        if (go.GetComponent<Canvas>() != c) return false;
        if (!go.ActiveSelf) return false;
        for (var p = go.Transform.Parent; p != null; p = p.Parent)
        {
            var up = p.GameObject;
            if (up.IsDestroyed || !up.ActiveSelf || up.GetComponent<Canvas>() != null) return false;
        }
        return true;
    }

    // whether a comes before b in a depth-first walk: the active scene's roots first, then each scene's roots
    // in order, then children in order
    static bool Before(GameObject a, GameObject b, Scene active)
    {
        if (a.Scene != b.Scene) return a.Scene == active;
        Chain(a.Transform, chainA);
        Chain(b.Transform, chainB);
        int ia = IndexOf(a.Scene.RootObjects, chainA[0].GameObject), ib = IndexOf(a.Scene.RootObjects, chainB[0].GameObject);
        if (ia != ib) return ia < ib;
        for (int d = 1; d < chainA.Count && d < chainB.Count; d++)
        {
            if (chainA[d] == chainB[d]) continue;
            var siblings = chainA[d - 1].Children;
            return IndexOf(siblings, chainA[d]) < IndexOf(siblings, chainB[d]);
        }
        return chainA.Count < chainB.Count;
    }

    static void Chain(Transform t, List<Transform> chain)
    {
        chain.Clear();
        for (; t != null; t = t.Parent) chain.Add(t);
        chain.Reverse();
    }

    static int IndexOf(IReadOnlyList<GameObject> list, GameObject go)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == go) return i;
        return int.MaxValue;
    }

    static int IndexOf(ChildList list, Transform t)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == t) return i;
        return int.MaxValue;
    }
}
