namespace Panko.Platform;

/// <summary>
/// The properties a player drives on one object tree, and the pose being mixed for them. Each clip is bound
/// to the tree the first time it is sampled (paths found, setters compiled); after that sampling only reads
/// curves and adds into preallocated arrays. A pose is a weighted mean of the clips sampled into it, so a
/// property that only one of two blended clips drives simply keeps that clip's value; bools follow the
/// heavier side. Properties no sampled clip drives keep whatever they had.
/// </summary>
internal sealed class PoseBuffer
{
    sealed class Target
    {
        public Transform Transform;
        public AnimatedProperty Property;
        public Component Component;
        public Action<Component, float> Setter;
    }

    readonly GameObject root;
    readonly List<Target> targets = new();
    readonly Dictionary<(string, AnimatedProperty, string, string), int> byKey = new();
    readonly Dictionary<AnimationClip, int[]> clipMaps = new(ReferenceEqualityComparer.Instance);
    float[] sums = new float[8], weights = new float[8];

    internal PoseBuffer(GameObject root) => this.root = root;

    /// <summary>Forgets every binding, for when the tree under the object has changed.</summary>
    internal void Rebind()
    {
        targets.Clear();
        byKey.Clear();
        clipMaps.Clear();
    }

    internal void Begin()
    {
        Array.Clear(sums, 0, targets.Count);
        Array.Clear(weights, 0, targets.Count);
    }

    /// <summary>Adds the clip's values at <paramref name="time"/> (clip seconds, already wrapped) with a weight.</summary>
    internal void Add(AnimationClip clip, float time, float weight)
    {
        if (clip == null || weight <= 0) return;
        var map = Map(clip);
        var curves = clip.Curves;
        for (int i = 0; i < map.Length; i++)
        {
            int k = map[i];
            if (k < 0) continue;
            sums[k] += curves[i].Curve.Evaluate(time) * weight;
            weights[k] += weight;
        }
    }

    /// <summary>Writes the mixed pose to the objects.</summary>
    internal void Apply()
    {
        for (int k = 0; k < targets.Count; k++)
        {
            float w = weights[k];
            if (w <= 0) continue;
            float v = sums[k] / w;
            var t = targets[k];
            if (t.Transform.GameObject.IsDestroyed) continue;
            var tr = t.Transform;
            switch (t.Property)
            {
                case AnimatedProperty.LocalAngle: tr.LocalAngle = v; break;
                case AnimatedProperty.LocalPositionX: { var p = tr.LocalPosition; p.X = v; tr.LocalPosition = p; break; }
                case AnimatedProperty.LocalPositionY: { var p = tr.LocalPosition; p.Y = v; tr.LocalPosition = p; break; }
                case AnimatedProperty.LocalScaleX: { var s = tr.LocalScale; s.X = v; tr.LocalScale = s; break; }
                case AnimatedProperty.LocalScaleY: { var s = tr.LocalScale; s.Y = v; tr.LocalScale = s; break; }
                case AnimatedProperty.Member:
                    if (!t.Component.IsDestroyed) t.Setter(t.Component, v);
                    break;
            }
        }
    }

    /// <summary>Binds a clip before it is first played, so its first frame in play makes no garbage. A clip that
    /// does not fit the tree is left for its first play, which reports what is missing.</summary>
    internal void Prepare(AnimationClip clip)
    {
        if (clip == null || clipMaps.ContainsKey(clip)) return;
        var curves = clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var b = curves[i];
            if (byKey.ContainsKey(b.TargetKey)) continue;
            var tr = b.Path.Length == 0 ? root.Transform : root.Transform.Find(b.Path);
            if (tr == null) return;
            if (b.Property == AnimatedProperty.Member)
            {
                var comp = FindComponent(tr.GameObject, b.ComponentType);
                if (comp == null || MemberSetters.Get(comp.GetType(), b.Member) == null) return;
            }
        }
        Map(clip);
    }

    int[] Map(AnimationClip clip)
    {
        if (clipMaps.TryGetValue(clip, out var map)) return map;
        var curves = clip.Curves;
        map = new int[curves.Count];
        for (int i = 0; i < curves.Count; i++) map[i] = Bind(curves[i]);
        clipMaps[clip] = map;
        return map;
    }

    int Bind(CurveBinding b)
    {
        if (byKey.TryGetValue(b.TargetKey, out int k)) return k;
        k = -1;
        var tr = b.Path.Length == 0 ? root.Transform : root.Transform.Find(b.Path);
        if (tr == null)
            Log.Error($"animation: '{root.Path}' has no child '{b.Path}'");
        else if (b.Property != AnimatedProperty.Member)
            k = AddTarget(new Target { Transform = tr, Property = b.Property });
        else
        {
            var comp = FindComponent(tr.GameObject, b.ComponentType);
            var setter = comp == null ? null : MemberSetters.Get(comp.GetType(), b.Member);
            if (setter == null)
                Log.Error($"animation: '{tr.GameObject.Path}' has no animatable {b.ComponentType}.{b.Member}");
            else
                k = AddTarget(new Target { Transform = tr, Property = b.Property, Component = comp, Setter = setter });
        }
        byKey[b.TargetKey] = k;
        return k;
    }

    int AddTarget(Target t)
    {
        targets.Add(t);
        if (targets.Count > sums.Length)
        {
            Array.Resize(ref sums, sums.Length * 2);
            Array.Resize(ref weights, weights.Length * 2);
        }
        return targets.Count - 1;
    }

    static Component FindComponent(GameObject go, string typeName)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            var t = c.GetType();
            if (t.Name == typeName || t.FullName == typeName) return c;
        }
        return null;
    }
}
