namespace Panko.Platform;

/// <summary>
/// Notes every sprite the running scenes' renderers and images hold, drawn or not: the backend asks when a
/// scene takes over, so it can let go of what only the scene before used before the new one paints its own.
/// </summary>
public static class HeldSprites
{
    static readonly Stack<GameObject> stack = new();

    public static void MarkAll()
    {
        if (SceneManager.ActiveScene != null) Mark(SceneManager.ActiveScene);
        Mark(SceneManager.Persistent);
    }

    static void Mark(Scene scene)
    {
        stack.Clear();
        foreach (var root in scene.RootObjects) stack.Push(root);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (!go.ActiveSelf || go.IsDestroyed) continue;
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (!comps[i].Enabled || comps[i].IsDestroyed) continue;
                if (comps[i] is SpriteRenderer { Sprite: { } s }) s.MarkHeld();
                else if (comps[i] is Image { Sprite: { } i2 }) i2.MarkHeld();
            }
            foreach (var child in go.Transform.Children) stack.Push(child.GameObject);
        }
    }
}
