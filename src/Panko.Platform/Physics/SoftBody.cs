using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// A soft round body drawn as one skin: a ring of small bodies round this object's rigid body (the core), each
/// pulled towards its place in the ring by a spring, held to its neighbours by springs along the skin and pushed
/// out by the gas inside, harder the more the ring is squeezed below its rest area. The air slows the body as a
/// whole without damping its wobble. Forces given to it act on every ring body; whatever a ring body touches is
/// reported through <see cref="Touched"/>. The ring is made on the first frame (where the object then stands) and
/// goes with the object.
/// </summary>
public sealed class SoftBody : Component
{
    /// <summary>Ring bodies; more make a rounder, costlier skin.</summary>
    public int NodeCount { get; set; } = 8;
    /// <summary>Half the width at rest, units.</summary>
    public float Radius { get; set; } = 0.5f;
    /// <summary>Height over width at rest (1: round).</summary>
    public float Stretch { get; set; } = 1.15f;
    /// <summary>Each ring body's collision radius (units) and mass (kg).</summary>
    public float NodeRadius { get; set; } = 0.08f;
    public float NodeMass { get; set; } = 0.3f;
    /// <summary>Newtons per unit a ring body is pulled back towards its place in the ring, and per unit/s of its
    /// speed relative to the core.</summary>
    public float ShapeStiffness { get; set; } = 250;
    public float ShapeDamping { get; set; } = 3;
    /// <summary>Newtons per unit a piece of skin is stretched beyond its rest length, and per unit/s.</summary>
    public float SkinStiffness { get; set; } = 100;
    public float SkinDamping { get; set; } = 1.5f;
    /// <summary>Newtons per unit of skin when the area is half its rest area (the gas pushes with rest/area − 1).</summary>
    public float Pressure { get; set; } = 30;
    /// <summary>Newtons per unit/s of the whole body's mean speed.</summary>
    public float AirDrag { get; set; } = 150;

    /// <summary>The skin's colours: the fill (a lighter shade towards the upper left where light falls) and the outline.</summary>
    public Color Fill { get; set; } = Color.White;
    public Color Light { get; set; } = Color.White;
    public Color Outline { get; set; } = Color.Black;
    public float OutlineWidth { get; set; } = 0.04f;
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>Anything a ring body met, by trigger or collision.</summary>
    public event Action<Collider> Touched;

    const int Subdivisions = 4;  // drawn points between two ring bodies

    [NonSerialized] Rigidbody core;
    [NonSerialized] Rigidbody[] nodes;
    [NonSerialized] Vector2[] rest;
    [NonSerialized] float restEdge, restArea;
    [NonSerialized] GameObject skin;
    [NonSerialized] PathShape fill;
    [NonSerialized] LineRenderer line;
    [NonSerialized] Vector2[] drawn;
    [NonSerialized] Vector3[] outline;
    [NonSerialized] Vector2[] pos, vel;

    /// <summary>The ring bodies (empty until the first frame).</summary>
    public IReadOnlyList<Rigidbody> Nodes => nodes ?? Array.Empty<Rigidbody>();

    /// <summary>The ring's area now against its area at rest.</summary>
    public float AreaRatio => nodes == null || restArea <= 0 ? 1 : Area() / restArea;

    protected internal override void Start() => Build();

    void Build()
    {
        if (nodes != null) return;
        core = GetComponent<Rigidbody>();
        int n = Math.Max(3, NodeCount);
        float scale = MathF.Abs(Transform.LossyScale.X);
        nodes = new Rigidbody[n];
        rest = new Vector2[n];
        pos = new Vector2[n];
        vel = new Vector2[n];
        var at = Transform.Position;
        float angle = Transform.Angle * MathF.PI / 180;
        for (int i = 0; i < n; i++)
        {
            // the first at the top, then round to the left: the ring runs counter-clockwise
            float a = MathF.PI / 2 + i * 2 * MathF.PI / n;
            rest[i] = new Vector2(Radius * MathF.Cos(a), Radius * Stretch * MathF.Sin(a)) * scale;
            var w = Rotate(rest[i], angle);
            var go = new GameObject(GameObject.Name + "_node" + i) { Layer = GameObject.Layer };
            // at the scene's top level: the object's scale does not scale them, and its parent's children stay its own
            go.Transform.SetParent(null, false);
            go.Transform.Position = new Vector3(at.X + w.X, at.Y + w.Y, 0);
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = NodeMass;
            rb.FreezeRotation = true;
            rb.SleepingAllowed = false;
            go.AddComponent<CircleCollider>().Radius = NodeRadius;
            go.AddComponent<SoftBodyNode>().Owner = this;
            nodes[i] = rb;
        }
        restEdge = (rest[1] - rest[0]).Length();
        restArea = AreaOf(rest);
        skin = new GameObject(GameObject.Name + "_skin");
        fill = skin.AddComponent<PathShape>();
        fill.SortingLayer = SortingLayer;
        fill.SortingOrder = SortingOrder;
        line = skin.AddComponent<LineRenderer>();
        line.Loop = true;
        line.Width = OutlineWidth;
        line.Color = Outline;
        line.SortingLayer = SortingLayer;
        line.SortingOrder = SortingOrder + 1;
        drawn = new Vector2[n * Subdivisions];
        outline = new Vector3[n * Subdivisions];
        Draw(interpolated: false);
    }

    /// <summary>Pushes every ring body with <paramref name="force"/> (nothing while the core is held still).</summary>
    public void AddForce(Vector3 force)
    {
        Build();
        if (core == null || core.IsKinematic) return;
        foreach (var rb in nodes) if (rb != null && !rb.IsDestroyed) rb.AddForce(force);
    }

    internal void Report(Collider other) => Touched?.Invoke(other);

    protected internal override void FixedUpdate()
    {
        Build();
        int n = nodes.Length;
        for (int i = 0; i < n; i++)
        {
            if (nodes[i] == null || nodes[i].IsDestroyed) return;
            var p = nodes[i].Position; var v = nodes[i].Velocity;
            pos[i] = new Vector2(p.X, p.Y);
            vel[i] = new Vector2(v.X, v.Y);
        }
        var c = core != null ? new Vector2(core.Position.X, core.Position.Y) : new Vector2(Transform.Position.X, Transform.Position.Y);
        var cv = core != null ? new Vector2(core.Velocity.X, core.Velocity.Y) : Vector2.Zero;
        float angle = (core != null ? core.Angle : Transform.Angle) * MathF.PI / 180;
        // a core held still (an editor's stage) holds its skin at rest round it: nothing to simulate
        if (core == null || core.IsKinematic)
        {
            for (int i = 0; i < n; i++)
            {
                var place = c + Rotate(rest[i], angle);
                nodes[i].Position = new Vector3(place, 0);
                nodes[i].Velocity = Vector3.Zero;
            }
            return;
        }
        // each ring body towards its place, the core the other way at that place (which turns it with the ring)
        for (int i = 0; i < n; i++)
        {
            var place = c + Rotate(rest[i], angle);
            var f = ShapeStiffness * (place - pos[i]) + ShapeDamping * (cv - vel[i]);
            nodes[i].AddForce(new Vector3(f, 0));
            core?.AddForceAtPosition(new Vector3(-f, 0), new Vector3(place, 0));
        }
        // the skin between neighbours, and the gas pushing each piece of it outwards
        float gas = Pressure * (restArea / MathF.Max(Area(), restArea * 0.05f) - 1);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var d = pos[j] - pos[i];
            float len = d.Length();
            if (len < 1e-5f) continue;
            var dir = d / len;
            float pull = SkinStiffness * (len - restEdge) + SkinDamping * Vector2.Dot(vel[j] - vel[i], dir);
            var outward = new Vector2(dir.Y, -dir.X) * (gas * len / 2);
            nodes[i].AddForce(new Vector3(dir * pull + outward, 0));
            nodes[j].AddForce(new Vector3(-dir * pull + outward, 0));
        }
        Drag();
    }

    // the air slows the mean motion only: the same change of velocity for every body keeps the wobble
    void Drag()
    {
        if (AirDrag <= 0) return;
        float m = 0;
        var momentum = Vector2.Zero;
        foreach (var rb in nodes) { m += rb.Mass; momentum += new Vector2(rb.Velocity.X, rb.Velocity.Y) * rb.Mass; }
        if (core != null && !core.IsKinematic) { m += core.Mass; momentum += new Vector2(core.Velocity.X, core.Velocity.Y) * core.Mass; }
        if (m <= 0) return;
        var mean = momentum / m;
        // implicit, so no drag is strong enough to overshoot
        var change = mean * (1 / (1 + AirDrag * Time.FixedDeltaTime / m) - 1);
        var dv = new Vector3(change, 0);
        foreach (var rb in nodes) rb.AddForce(dv, ForceMode.VelocityChange);
        if (core != null && !core.IsKinematic) core.AddForce(dv, ForceMode.VelocityChange);
    }

    protected internal override void LateUpdate()
    {
        if (nodes != null) Draw(interpolated: true);
    }

    // a smooth skin through the ring bodies' outer edges
    void Draw(bool interpolated)
    {
        int n = nodes.Length;
        for (int i = 0; i < n; i++)
        {
            if (nodes[i] == null || nodes[i].IsDestroyed) return;
            var p = interpolated ? nodes[i].InterpolatedPosition : nodes[i].Position;
            pos[i] = new Vector2(p.X, p.Y);
        }
        var centre = Vector2.Zero;
        for (int i = 0; i < n; i++) centre += pos[i];
        centre /= n;
        var colours = fill.VertexColors.Length == drawn.Length ? fill.VertexColors : new Color[drawn.Length];
        for (int i = 0; i < n; i++)
        {
            Vector2 p0 = pos[(i + n - 1) % n], p1 = pos[i], p2 = pos[(i + 1) % n], p3 = pos[(i + 2) % n];
            for (int s = 0; s < Subdivisions; s++)
            {
                float t = (float)s / Subdivisions;
                var q = CatmullRom(p0, p1, p2, p3, t);
                var o = q - centre;
                float l = o.Length();
                if (l > 1e-5f) q += o / l * NodeRadius;
                int k = i * Subdivisions + s;
                drawn[k] = q;
                outline[k] = new Vector3(q, 0);
                // lit from the upper left
                float lit = l > 1e-5f ? MathF.Max(0, Vector2.Dot(o / l, new Vector2(-0.6f, 0.8f))) : 0;
                colours[k] = Color.Lerp(Fill, Light, lit * lit);
            }
        }
        fill.Points = drawn;
        fill.VertexColors = colours;
        line.Points = outline;
    }

    protected internal override void OnDestroy()
    {
        if (nodes != null)
            foreach (var rb in nodes)
                if (rb != null && !rb.GameObject.IsDestroyed) GameObject.Destroy(rb.GameObject);
        if (skin != null && !skin.IsDestroyed) GameObject.Destroy(skin);
    }

    float Area()
    {
        for (int i = 0; i < nodes.Length; i++)
            if (nodes[i] != null && !nodes[i].IsDestroyed) { var p = nodes[i].Position; pos[i] = new Vector2(p.X, p.Y); }
        return AreaOf(pos);
    }

    static float AreaOf(Vector2[] ring)
    {
        float a = 0;
        for (int i = 0; i < ring.Length; i++)
        {
            var p = ring[i]; var q = ring[(i + 1) % ring.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2;
    }

    static Vector2 Rotate(Vector2 v, float rad) => new(v.X * MathF.Cos(rad) - v.Y * MathF.Sin(rad), v.X * MathF.Sin(rad) + v.Y * MathF.Cos(rad));

    static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}

/// <summary>One ring body of a <see cref="SoftBody"/>: passes on what it touches.</summary>
public sealed class SoftBodyNode : Component
{
    [NonSerialized] public SoftBody Owner;

    protected internal override void OnTriggerEnter(Collider other) => Owner?.Report(other);
    protected internal override void OnCollisionEnter(Collision c) => Owner?.Report(c.Collider);
}
