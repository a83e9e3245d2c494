/*
 * Duplicates a game object with its descendants and components, using reflection to carry the
 * component fields over. Clone first has CopyTree build the whole detached copy and record each
 * source and its copy in a map. Remap then uses that map to redirect fields, and OnCloned runs on
 * each copied component before the copy joins a parent or scene. The order matters, because a
 * field may refer to an object that is copied later in the walk.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Panko.Platform;

/// <summary>
/// Deep copy of an object tree. Fields that point at objects, transforms or components inside the copied tree
/// are redirected to their copies; references outside it are kept. Arrays and lists are copied, not shared.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Reflection results per component type, filled on first use and read under a lock.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    internal static GameObject Clone(GameObject original, Transform parent, (Vector3 pos, float angle)? pose)
    {
        // Keys are compared by identity, so a component type that overrides Equals can't be
        // mistaken for another instance.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        var pairs = new List<(Component from, Component to)>();
        foreach (var kv in map)
            if (kv.Key is Component from) pairs.Add((from, (Component)kv.Value));
        // The two loops stay separate so that an OnCloned handler finds the fields of all the
        // copied components already redirected.
        foreach (var (_, to) in pairs) Remap(to, map);
        foreach (var (from, to) in pairs) to.OnCloned(from);

        if (parent != null)
        {
            copy.Transform.SetParent(parent, false);
        }
        else
        {
            // The pose is used only without a parent; under a parent it is ignored.
            if (pose is { } p) { copy.Transform.LocalPosition = p.pos; copy.Transform.LocalAngle = p.angle; }
            // The scene may be null, in which case the copy is not added to any root list.
            var scene = SceneManager.CreationTarget ?? SceneManager.ActiveScene;
            scene?.AddRoot(copy);
            copy.SetSceneRecursive(scene);
        }
        return copy;
    }

    static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        var dst = GameObject.CreateDetached(src.Name);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.SetActiveSilently(src.ActiveSelf);
        dst.Transform.CopyLocalFrom(src.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            // A destroyed component gets no map entry, so a field referring to it keeps pointing
            // at the source's instance.
            if (c.IsDestroyed) continue;
            // a fresh instance keeps the constructor's run-time defaults; settings are copied over it
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // This copies references as they are: until Remap runs, arrays and lists are still
            // shared with the source.
            foreach (var f in CopiedFields(c.GetType())) f.SetValue(cc, f.GetValue(c));
            // The backing field belongs to Component and is left out of CopiedFields, so it is set
            // here. Doing so before AddComponent means the setter only stores the flag, as there
            // is no game object yet.
            cc.Enabled = c.Enabled;
            dst.AddComponent(cc);
            map[c] = cc;
        }
        foreach (var child in src.Transform.Children)
        {
            var cc = CopyTree(child.GameObject, map);
            cc.Transform.SetParent(dst.Transform, false);
            // Copied again after parenting, so the child ends with its source's local values
            // whatever SetParent did to them.
            cc.Transform.CopyLocalFrom(child.GameObject.Transform);
        }
        return dst;
    }

    static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in CopiedFields(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            var nv = RemapValue(v, map);
            // Unchanged values are not written back.
            if (!ReferenceEquals(nv, v)) f.SetValue(c, nv);
        }
    }

    static object RemapValue(object v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case GameObject or Transform or Component:
                return map.TryGetValue(v, out var m) ? m : v;
            case string:
                return v;
            // Containers are not recorded in the map, so two fields sharing one array end up with
            // a copy each. Elements of value types need only the clone; others are remapped one by
            // one, nested containers included.
            case Array arr:
                {
                    var copy = (Array)arr.Clone();
                    if (!arr.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < copy.Length; i++)
                        {
                            var e = copy.GetValue(i);
                            if (e != null) copy.SetValue(RemapValue(e, map), i);
                        }
                    return copy;
                }
            // Matches List<T> itself, not classes derived from it.
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(v.GetType())!;
                    foreach (var e in list) copy.Add(e == null ? null : RemapValue(e, map));
                    return copy;
                }
            default:
                // Other objects, such as dictionaries, stay shared with the source, and references
                // inside them or inside structs are not redirected.
                return v;
        }
    }

    static IEnumerable<FieldInfo> AllFields(Type t)
    {
        // Walks up the base types because GetFields doesn't return private fields inherited from a
        // base class.
        for (var k = t; k != null && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    /// <summary>The settings of a component type: every field but the engine's own and those marked [NonSerialized].</summary>
    internal static FieldInfo[] SettingFields(Type t) => CopiedFields(t);

    static FieldInfo[] CopiedFields(Type t)
    {
        lock (fieldCache)
        {
#pragma warning disable SYSLIB0050 // [NonSerialized] is our marker for run-time state, not a serializer setting
            // Readonly fields are left out, so they keep what the copy's own constructor gave
            // them. The cached array itself is returned, so callers must not change it.
            if (!fieldCache.TryGetValue(t, out var fields))
                fieldCache[t] = fields = AllFields(t)
                    .Where(f => f.DeclaringType != typeof(Component) && (f.Attributes & FieldAttributes.NotSerialized) == 0 && !f.IsInitOnly)
                    .ToArray();
#pragma warning restore SYSLIB0050
            return fields;
        }
    }
}
