using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko;

/// <summary>
/// What a level overview shows, and at what size. Across: the camera's borders plus a margin. Up and down:
/// everything in the level between the borders (colliders, sprites, the hero's spawn, stars and the goal),
/// but no deeper than a little under the lowest surface one can stand on (levels sit on ground blocks many
/// units thick, and a picture of dirt reviews nothing) and no higher than a fair stretch of sky above the
/// highest surface or mark.
/// </summary>
public static class OverviewFrame
{
    public const string BorderLeft = "border_left", BorderRight = "border_right", Spawn = "panko_vzor";

    public const float BorderMargin = 1f;       // units shown beyond each camera border
    public const float GroundShown = 3f;        // units of ground kept under the lowest standing surface
    public const float SkyShown = 8f;           // most units kept above the highest surface or mark (clouds, trees)
    public const float TopPadding = 0.5f;       // units of air over the highest thing, so it does not touch the edge
    public const float MinWorldHeight = 4f;     // units, for a level of nothing but its borders
    public const int MaxSide = 3000;            // pixels on the longer side at most
    public const int MinHeight = 400;           // pixels: a long flat level still gets a strip one can read
    public const float MaxPixelsPerUnit = 64f;  // a small level is drawn at about the play camera's zoom, not blown up

    /// <summary>The frame of the running level; null when the scene has no camera borders.</summary>
    public static WorldRect? Of(Scene scene)
    {
        var bl = FindAny(scene, BorderLeft);
        var br = FindAny(scene, BorderRight);
        if (bl == null || br == null) return null;
        float left = MathF.Min(bl.Transform.Position.X, br.Transform.Position.X) - BorderMargin;
        float right = MathF.Max(bl.Transform.Position.X, br.Transform.Position.X) + BorderMargin;

        WorldRect? content = null;
        float lowestSurface = float.MaxValue, highestSurface = float.MinValue;
        void Add(WorldRect r) => content = content is { } c ? c.Union(r) : r;

        foreach (var go in Visible(scene))
            foreach (var comp in go.Components)
            {
                if (!comp.Enabled || comp.IsDestroyed) continue;
                if (comp is Collider col && col.Bounds is { } cb && cb.OverlapsX(left, right))
                {
                    Add(cb);
                    if (col.IsTrigger) continue;
                    lowestSurface = MathF.Min(lowestSurface, cb.Top);
                    highestSurface = MathF.Max(highestSurface, cb.Top);
                }
                else if (comp is SpriteRenderer sr && sr.Bounds is { } sb && sb.OverlapsX(left, right)) Add(sb);
            }
        foreach (var p in Marks(scene))
        {
            Add(new WorldRect(p.X, p.Y, 0, 0));
            lowestSurface = MathF.Min(lowestSurface, p.Y);
            highestSurface = MathF.Max(highestSurface, p.Y);
        }

        float bottom, top;
        if (content is { } all)
        {
            bottom = MathF.Max(all.Bottom, lowestSurface - GroundShown);
            top = MathF.Min(all.Top + TopPadding, highestSurface + SkyShown);
        }
        else { bottom = -MinWorldHeight / 2; top = MinWorldHeight / 2; }
        if (top - bottom < MinWorldHeight) top = bottom + MinWorldHeight;
        return WorldRect.FromEdges(left, bottom, right, top);
    }

    /// <summary>The picture's size for a frame: the longer side up to <see cref="MaxSide"/>, one scale both
    /// ways; a strip lower than <see cref="MinHeight"/> gets more sky on top instead.</summary>
    public static (WorldRect area, int width, int height) ImageSize(WorldRect frame)
    {
        float ppu = MathF.Min(MaxPixelsPerUnit, MathF.Min(MaxSide / frame.Width, MaxSide / frame.Height));
        int width = Math.Max(1, (int)MathF.Round(frame.Width * ppu));
        int height = (int)MathF.Round(frame.Height * ppu);
        if (height >= MinHeight) return (frame, width, height);
        return (frame with { Height = MinHeight / ppu }, width, MinHeight);
    }

    /// <summary>Where the player's business is: the spawn, the stars and the goal.</summary>
    public static IEnumerable<Vector2> Marks(Scene scene)
    {
        var spawn = FindAny(scene, Spawn);
        if (spawn != null) yield return Flat(spawn.Transform.Position);
        foreach (var star in GameObject.FindObjectsOfType<star_skript>()) yield return Flat(star.Transform.Position);
        foreach (var goal in GameObject.FindObjectsOfType<ciel_skript>()) yield return Flat(goal.Transform.Position);
    }

    /// <summary>The active objects of the level, less whatever hangs on a camera: that moves with the view
    /// (the sky), so it has no place in the level.</summary>
    public static IEnumerable<GameObject> Visible(Scene scene)
    {
        var stack = new Stack<GameObject>();
        for (int i = scene.RootObjects.Count - 1; i >= 0; i--) stack.Push(scene.RootObjects[i]);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (!go.ActiveSelf || go.IsDestroyed || go.GetComponent<Camera>() != null) continue;
            yield return go;
            var ch = go.Transform.Children;
            for (int i = ch.Count - 1; i >= 0; i--) stack.Push(ch[i].GameObject);
        }
    }

    /// <summary>An object by name, inactive ones too: the level controller switches the spawn marker off once
    /// the hero stands on it.</summary>
    public static GameObject FindAny(Scene scene, string name)
        => SceneManager.Walk(scene, includeInactive: true).FirstOrDefault(g => g.Name == name && !g.IsDestroyed);

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
