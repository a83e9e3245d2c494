using System.Numerics;
using Panko.Platform;

namespace Panko.editor;

/// <summary>
/// The world box around a level object's colliders, worked out from their shapes and the object's transform
/// (not from the physics world, which catches up with moved objects only at its next step).
/// </summary>
public static class obrys
{
    /// <summary>The box around every enabled collider of <paramref name="go"/> and its children; null when it has none.</summary>
    public static WorldRect? hranice(GameObject go)
    {
        WorldRect? all = null;
        foreach (var c in go.GetComponentsInChildren<Collider>(true))
        {
            if (!c.Enabled || !c.GameObject.ActiveInHierarchy && c.GameObject != go) continue;
            foreach (var p in rohy(c))
            {
                var w = c.Transform.TransformPoint(new Vector3(p, 0));
                var r = new WorldRect(w.X, w.Y, 0, 0);
                all = all is { } a ? a.Union(r) : r;
            }
        }
        return all;
    }

    static IEnumerable<Vector2> rohy(Collider c)
    {
        switch (c)
        {
            case BoxCollider b:
            {
                var h = new Vector2(b.Size.X, b.Size.Y) / 2;
                var o = new Vector2(b.Center.X, b.Center.Y);
                yield return o + new Vector2(-h.X, -h.Y);
                yield return o + new Vector2(h.X, -h.Y);
                yield return o + new Vector2(h.X, h.Y);
                yield return o + new Vector2(-h.X, h.Y);
                break;
            }
            case CircleCollider k:
            {
                var o = new Vector2(k.Center.X, k.Center.Y);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    yield return o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * k.Radius;
                }
                break;
            }
            case CapsuleCollider cap:
            {
                var o = new Vector2(cap.Center.X, cap.Center.Y);
                float hx = cap.Radius, hy = MathF.Max(cap.Height / 2, cap.Radius);
                yield return o + new Vector2(-hx, -hy);
                yield return o + new Vector2(hx, -hy);
                yield return o + new Vector2(hx, hy);
                yield return o + new Vector2(-hx, hy);
                break;
            }
            case PolygonCollider p:
                foreach (var v in p.Points) yield return v;
                break;
        }
    }

    /// <summary>The box round everything <paramref name="go"/> draws and collides with (sprites taken upright
    /// in their own frames), for fitting a template into a palette cell.</summary>
    public static WorldRect? hranice_kresby(GameObject go)
    {
        var all = hranice(go);
        foreach (var s in go.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (s.Sprite == null || !s.Enabled) continue;
            var ws = s.Sprite.WorldSize;
            var piv = s.Sprite.Pivot;
            var a = new Vector2(-ws.X * piv.X, -ws.Y * piv.Y);
            foreach (var p in new[] { a, a + new Vector2(ws.X, 0), a + ws, a + new Vector2(0, ws.Y) })
            {
                var w = s.Transform.TransformPoint(new Vector3(p, 0));
                var r = new WorldRect(w.X, w.Y, 0, 0);
                all = all is { } b ? b.Union(r) : r;
            }
        }
        foreach (var f in go.GetComponentsInChildren<PathShape>(true))
            foreach (var p in f.Points)
            {
                var w = f.Transform.TransformPoint(new Vector3(p, 0));
                var r = new WorldRect(w.X, w.Y, 0, 0);
                all = all is { } b ? b.Union(r) : r;
            }
        return all;
    }

    /// <summary>Whether two boxes share any area or edge.</summary>
    public static bool prekryva(WorldRect a, WorldRect b) => a.Left <= b.Right && b.Left <= a.Right && a.Bottom <= b.Top && b.Bottom <= a.Top;
}
