/*
 * Works out which pointer events a component handles and finds the object that should receive one.
 * Find climbs from the hit object through its parents and asks Of about their components; Of
 * inspects a type by reflection once, then answers from the cache.
 */
using System.Reflection;

namespace Panko.Platform;

/// <summary>Which pointer methods a component type overrides, so events bubble to the first object that handles them.</summary>
internal static class PointerHandlers
{
    [Flags]
    internal enum Kind { None = 0, Enter = 1, Exit = 2, Down = 4, Up = 8, Click = 16, Drag = 32, Hover = Enter | Exit, DragStart = 64, DragEnd = 128 }

    static readonly Dictionary<Type, Kind> cache = new();

    internal static Kind Of(Component c)
    {
        var t = c.GetType();
        // The result depends on the type alone, so instances share one entry; the lock covers both
        // lookup and insert.
        lock (cache)
        {
            if (cache.TryGetValue(t, out var k)) return k;
            k = Kind.None;
            if (Overrides(t, "OnPointerEnter")) k |= Kind.Enter;
            if (Overrides(t, "OnPointerExit")) k |= Kind.Exit;
            if (Overrides(t, "OnPointerDown")) k |= Kind.Down;
            if (Overrides(t, "OnPointerUp")) k |= Kind.Up;
            if (Overrides(t, "OnPointerClick")) k |= Kind.Click;
            if (c is IPointerDragHandler) k |= Kind.Drag;
            cache[t] = k;
            return k;
        }
    }

    static bool Overrides(Type t, string name)
    {
        // The lookup yields the most derived version, so an override inherited from an
        // intermediate base class counts too.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, new[] { typeof(PointerEvent) });
        return m != null && m.DeclaringType != typeof(Component);
    }

    /// <summary>The hit object or its nearest ancestor with an enabled component handling any of the kinds.</summary>
    internal static GameObject Find(GameObject hit, Kind kinds)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                // One shared flag is enough: asking for Down | Click accepts a component that
                // handles only Click. Disabled components are passed over, so the search climbs
                // on.
                if (!c.IsDestroyed && c.IsActiveAndEnabled && (Of(c) & kinds) != 0) return t.GameObject;
            }
        }
        return null;
    }
}
