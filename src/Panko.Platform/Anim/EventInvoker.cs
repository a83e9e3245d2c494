/*
 * Delivers an animation event to the components of a game object by calling the method it names.
 * Send asks Get for a delegate for each live component's runtime type; on a miss Build picks a
 * method by reflection and compiles the call. Handlers run synchronously and may change the
 * player, so ClipEvents and LegacyAnimation recheck their version after each Send.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Panko.Platform;

/// <summary>
/// Sends animation events to the components of an object: the method is found by name once per component
/// type and compiled into a delegate, so firing an event allocates nothing.
/// </summary>
internal static class EventInvoker
{
    /// <summary>
    /// Holds null for a type without a matching method, so the failed search is not repeated.
    /// </summary>
    static readonly Dictionary<(Type, string, EventArgument), Action<Component, AnimationEvent>> cache = new();

    /// <summary>Calls the event's method on every component of <paramref name="target"/> that has it.</summary>
    internal static void Send(GameObject target, AnimationEvent e)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // A handler called earlier in this loop may have destroyed this component.
            if (c.IsDestroyed) continue;
            var call = Get(c.GetType(), e.Method, e.Argument);
            if (call == null) continue;
            // Catching per component lets the remaining components, and the caller's playback, go
            // on after a handler throws.
            try { call(c, e); }
            catch (Exception ex) { Log.Error($"animation event {e.Method} on '{target.Path}' failed: {ex}"); }
        }
    }

    static Action<Component, AnimationEvent> Get(Type type, string method, EventArgument arg)
    {
        lock (cache)
        {
            if (!cache.TryGetValue((type, method, arg), out var call))
                cache[(type, method, arg)] = call = Build(type, method, arg);
            return call;
        }
    }

    static Action<Component, AnimationEvent> Build(Type type, string name, EventArgument arg)
    {
        var wanted = arg switch
        {
            EventArgument.Float => typeof(float),
            EventArgument.Int => typeof(int),
            EventArgument.String => typeof(string),
            _ => null,
        };
        MethodInfo best = null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Searches from the derived type towards Component, stopping at the first level with any
        // match: for an Int event, a derived Hit() beats a base Hit(int).
        for (var t = type; t != null && t != typeof(Component) && best == null; t = t.BaseType)
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                // an exact match wins; a parameterless method also answers an event with an argument
                if (ps.Length == 1 && ps[0].ParameterType == wanted) { best = m; break; }
                if (ps.Length == 0 && best == null) best = m;
                // With no argument wanted, a one-parameter method is accepted too, and gets the
                // event's property of that type.
                if (ps.Length == 1 && wanted == null && best == null && IsSimple(ps[0].ParameterType)) best = m;
            }
        if (best == null) return null;

        var c = Expression.Parameter(typeof(Component), "c");
        var e = Expression.Parameter(typeof(AnimationEvent), "e");
        var target = Expression.Convert(c, best.DeclaringType!);
        var ps2 = best.GetParameters();
        Expression call;
        if (ps2.Length == 0) call = Expression.Call(target, best);
        else
        {
            var pt = ps2[0].ParameterType;
            Expression a = pt == typeof(float) ? Expression.Property(e, nameof(AnimationEvent.FloatArgument))
                : pt == typeof(int) ? Expression.Property(e, nameof(AnimationEvent.IntArgument))
                : Expression.Property(e, nameof(AnimationEvent.StringArgument));
            call = Expression.Call(target, best, a);
        }
        // An Action lambda discards the body's value, so handlers may return something.
        return Expression.Lambda<Action<Component, AnimationEvent>>(call, c, e).Compile();
    }

    static bool IsSimple(Type t) => t == typeof(float) || t == typeof(int) || t == typeof(string);
}
