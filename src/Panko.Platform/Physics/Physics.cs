using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Panko.Platform;

/// <summary>
/// Scene-wide physics settings and queries on the running scene: ray casts, point and circle overlaps, and
/// collision ignoring per collider pair and per layer pair.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;
    /// <summary>Used when a ray cast is given no distance.</summary>
    public const float MaxRayDistance = 10000f;

    static readonly uint[] layerIgnore = new uint[32];
    internal static int LayerVersion { get; private set; }

    /// <summary>Whether queries report trigger colliders (they do by default).</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    static PhysicsWorld ActiveWorld => SceneManager.ActiveScene == null ? null : PhysicsWorld.Of(SceneManager.ActiveScene);

    // ---- ignoring ----

    /// <summary>Makes two colliders pass through each other (or collide again).</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == null || b == null || a == b) return;
        var scene = a.GameObject?.Scene ?? b.GameObject?.Scene;
        if (scene == null) return;
        PhysicsWorld.Of(scene).SetIgnored(a, b, ignore);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b)
    {
        var scene = a?.GameObject?.Scene;
        return scene != null && b != null && PhysicsWorld.Of(scene).IsIgnored(a, b);
    }

    /// <summary>Makes every collider on layer <paramref name="a"/> pass through every one on layer <paramref name="b"/>.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a > 31 || (uint)b > 31) throw new ArgumentOutOfRangeException(nameof(a), "layers are 0..31");
        if (ignore) { layerIgnore[a] |= 1u << b; layerIgnore[b] |= 1u << a; }
        else { layerIgnore[a] &= ~(1u << b); layerIgnore[b] &= ~(1u << a); }
        LayerVersion++;
    }

    public static bool GetIgnoreLayerCollision(int a, int b)
        => (uint)a <= 31 && (uint)b <= 31 && (layerIgnore[a] & (1u << b)) != 0;

    internal static void ResetLayers()
    {
        Array.Clear(layerIgnore);
        LayerVersion++;
        QueriesHitTriggers = true;
    }

    /// <summary>Moves bodies to their transforms now rather than at the next step (for queries after a move).</summary>
    public static void SyncTransforms() => ActiveWorld?.SyncTransforms();

    static bool Accept(Fixture f, int layerMask, out Collider c)
    {
        c = f.Tag as Collider;
        if (c == null || c.parked) return false;
        if (f.IsSensor && !QueriesHitTriggers) return false;
        return (layerMask & (1 << (c.GameObject.Layer & 31))) != 0;
    }

    // ---- ray casts ----

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.
    /// A collider that contains the origin is not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers)
        => Cast(origin, direction, maxDistance, out hit, layerMask, true);

    /// <summary>
    /// The nearest collider along the ray, against the bodies where the last step left them: transforms moved
    /// since are not written into the bodies first. For queries from inside a step's logic, where that extra sync
    /// would move bodies between steps (by the rounding of the transform maths, which differs between CPUs).
    /// </summary>
    public static bool RaycastAsStepped(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers)
        => Cast(origin, direction, maxDistance, out hit, layerMask, false);

    /// <summary>
    /// Like <see cref="RaycastAsStepped"/>, but the ray goes on through triggers and through colliders
    /// <paramref name="passThrough"/> accepts, to the first solid collider beyond them. Pass a cached delegate:
    /// this runs from inside a step.
    /// </summary>
    public static bool SolidRaycastAsStepped(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, Func<Collider, bool> passThrough = null)
    {
        castSolid = true;
        castPassThrough = passThrough;
        try { return Cast(origin, direction, maxDistance, out hit, layerMask, false); }
        finally { castSolid = false; castPassThrough = null; }
    }

    static bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, bool sync)
    {
        hit = default;
        var w = ActiveWorld;
        if (w == null || !Ray(origin, direction, maxDistance, out var from, out var to, out float length)) return false;
        if (sync) w.SyncTransforms();
        // one cached callback and static results: a lambda here made a closure and a delegate on every cast,
        // and the hero casts several rays a step
        castMask = layerMask;
        castBest = null;
        castFraction = 2;
        w.World.RayCast(castCallback, from, to);
        var best = castBest;
        castBest = null;
        if (best == null) return false;
        hit = new RaycastHit
        {
            Collider = best,
            Point = new Vector3(castPoint.X, castPoint.Y, origin.Z),
            Normal = PhysicsMath.To3(castNormal),
            Distance = castFraction * length,
        };
        return true;
    }

    static int castMask;
    static bool castSolid;
    static Func<Collider, bool> castPassThrough;
    static Collider castBest;
    static AVec castPoint, castNormal;
    static float castFraction;
    static readonly RayCastReportFixtureDelegate castCallback = (f, p, n, fraction) =>
    {
        if (!Accept(f, castMask, out var c)) return -1;
        if (castSolid && (f.IsSensor || castPassThrough != null && castPassThrough(c))) return -1;
        if (fraction < castFraction) { castBest = c; castPoint = p; castNormal = n; castFraction = fraction; }
        return fraction;
    };

    /// <summary>
    /// Where the segment first meets a solid collider on <paramref name="layerMask"/>: triggers never count, and a
    /// collider the segment starts inside is not met. Allocates nothing, so it can run for many small things a
    /// frame (particles finding the ground).
    /// </summary>
    public static bool SolidLinecast(Vector2 from, Vector2 to, int layerMask, out Vector2 point)
    {
        point = default;
        var w = ActiveWorld;
        if (w == null || Vector2.DistanceSquared(from, to) < 1e-12f) return false;
        solidMask = layerMask;
        solidFraction = 2;
        w.World.RayCast(solidCallback, new AVec(from.X, from.Y), new AVec(to.X, to.Y));
        if (solidFraction > 1) return false;
        point = new Vector2(solidPoint.X, solidPoint.Y);
        return true;
    }

    static int solidMask;
    static float solidFraction;
    static AVec solidPoint;
    static readonly RayCastReportFixtureDelegate solidCallback = (f, p, n, fraction) =>
    {
        if (f.IsSensor || f.Tag is not Collider c || (solidMask & (1 << (c.GameObject.Layer & 31))) == 0) return -1;
        if (fraction < solidFraction) { solidFraction = fraction; solidPoint = p; }
        return fraction;
    };

    /// <summary>
    /// Whether a collider on <paramref name="layerMask"/> may lie in the box, bodies where the last step left
    /// them: false means no ray or shape test inside the box can meet one. One broad-phase query, far cheaper
    /// than the ray casts it can spare (a ray tests every shape whose box it crosses, the caster's own included).
    /// </summary>
    public static bool MaybeInBoxAsStepped(Vector2 min, Vector2 max, int layerMask = AllLayers)
    {
        var w = ActiveWorld;
        if (w == null) return false;
        var box = new AABB(new AVec(min.X, min.Y), new AVec(max.X, max.Y));
        boxMask = layerMask;
        boxFound = false;
        w.World.QueryAABB(boxCallback, ref box);
        return boxFound;
    }

    static int boxMask;
    static bool boxFound;
    static readonly QueryReportFixtureDelegate boxCallback = f =>
    {
        if (!Accept(f, boxMask, out _)) return true;
        boxFound = true;
        return false;
    };

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = MaxRayDistance, int layerMask = AllLayers)
        => Raycast(origin, direction, maxDistance, out hit, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = MaxRayDistance, int layerMask = AllLayers)
        => Raycast(origin, direction, maxDistance, out _, layerMask);

    /// <summary>Every collider along the ray, nearest first (one hit per collider).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = MaxRayDistance, int layerMask = AllLayers)
    {
        var w = ActiveWorld;
        if (w == null || !Ray(origin, direction, maxDistance, out var from, out var to, out float length)) return Array.Empty<RaycastHit>();
        w.SyncTransforms();
        var hits = new List<RaycastHit>();
        w.World.RayCast((f, p, n, fraction) =>
        {
            if (!Accept(f, layerMask, out var c)) return -1;
            int i = hits.FindIndex(h => h.Collider == c);
            var h = new RaycastHit { Collider = c, Point = new Vector3(p.X, p.Y, origin.Z), Normal = PhysicsMath.To3(n), Distance = fraction * length };
            if (i < 0) hits.Add(h);
            else if (h.Distance < hits[i].Distance) hits[i] = h;
            return 1;
        }, from, to);
        hits.Sort((x, y) => x.Distance.CompareTo(y.Distance));
        return hits.ToArray();
    }

    static bool Ray(Vector3 origin, Vector3 direction, float maxDistance, out AVec from, out AVec to, out float length)
    {
        from = new AVec(origin.X, origin.Y);
        var d = new AVec(direction.X, direction.Y);
        float len = d.Length();
        length = float.IsFinite(maxDistance) ? MathF.Min(maxDistance, MaxRayDistance) : MaxRayDistance;
        if (len < 1e-9f || length <= 0) { to = from; return false; }
        to = from + d * (length / len);
        return true;
    }

    // ---- overlaps ----

    /// <summary>The first collider containing the point (null when none); used to pick objects under a touch.</summary>
    public static Collider OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var all = OverlapPointAll(point, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Every collider containing the point.</summary>
    public static Collider[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var w = ActiveWorld;
        if (w == null) return Array.Empty<Collider>();
        w.SyncTransforms();
        var p = new AVec(point.X, point.Y);
        var found = new List<Collider>();
        var box = new AABB(p - new AVec(0.001f, 0.001f), p + new AVec(0.001f, 0.001f));
        w.World.QueryAABB(f =>
        {
            if (Accept(f, layerMask, out var c) && !found.Contains(c) && f.TestPoint(ref p)) found.Add(c);
            return true;
        }, ref box);
        return found.ToArray();
    }

    /// <summary>Every collider that overlaps the circle.</summary>
    public static Collider[] OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers)
    {
        var w = ActiveWorld;
        if (w == null || radius <= 0) return Array.Empty<Collider>();
        w.SyncTransforms();
        var c0 = new AVec(center.X, center.Y);
        var circle = new CircleShape(radius, 0);
        var circleXf = new ATransform(c0, 0);
        var found = new List<Collider>();
        var box = new AABB(c0 - new AVec(radius, radius), c0 + new AVec(radius, radius));
        w.World.QueryAABB(f =>
        {
            if (!Accept(f, layerMask, out var c) || found.Contains(c)) return true;
            f.Body.GetTransform(out ATransform xf);
            if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(circle, 0, f.Shape, 0, ref circleXf, ref xf)) found.Add(c);
            return true;
        }, ref box);
        return found.ToArray();
    }

    /// <summary>Whether anything overlaps the circle.</summary>
    public static bool CheckCircle(Vector2 center, float radius, int layerMask = AllLayers) => OverlapCircle(center, radius, layerMask).Length > 0;
}
