using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Collision;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Panko.Platform;

/// <summary>
/// Base of the collision shapes. A collider adds its fixtures to the nearest enabled <see cref="Rigidbody"/> on its
/// object or an ancestor; without one it gets a static body of its own that follows its transform.
/// Geometry changes (centre, size, scale, mirror) edit the shapes in place where the shape allows it, so contacts
/// are kept and no begin or end events fire.
/// </summary>
public abstract class Collider : Component
{
    public const float DefaultFriction = 0.6f;

    bool isTrigger;
    float friction = DefaultFriction;
    float bounciness;
    PhysicsCombine frictionCombine, bounceCombine;

    [NonSerialized] int id;
    [NonSerialized] internal List<Fixture> fixtures;
    [NonSerialized] internal PhysicsWorld world;
    [NonSerialized] internal Body body;
    [NonSerialized] internal Rigidbody host;
    [NonSerialized] Body ownStatic;
    [NonSerialized] long staticStamp, relativeStamp;
    [NonSerialized] System.Numerics.Vector3 builtScale;
    [NonSerialized] bool builtMirror;
    /// <summary>Switched off while its body stays: the fixtures stay on the body but collide with nothing, so
    /// switching it on again builds nothing (a foot's sole is switched every few steps while walking).</summary>
    [NonSerialized] internal bool parked;
    [NonSerialized] nkast.Aether.Physics2D.Dynamics.Category parkedCategories;

    static int nextId;

    internal int Id => id != 0 ? id : (id = Interlocked.Increment(ref nextId));

    /// <summary>A trigger reports enter and exit but does not push.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (fixtures == null || body == null) return;
            // a parked shape's contacts still end silently at the next step; if it comes back first, they live on
            world?.Contacts.TriggerFlagChanging(body, this, after: false);
            foreach (var f in fixtures) f.IsSensor = value;
            world?.Contacts.TriggerFlagChanging(body, this, after: true);
            body.SetAwake();
        }
    }

    /// <summary>Shared surface values; when set, they replace this collider's own friction, bounciness and modes.</summary>
    public PhysicsMaterial SharedMaterial { get; set; }

    public float Friction { get => SharedMaterial?.Friction ?? friction; set { if (SharedMaterial != null) SharedMaterial.Friction = value; else friction = value; } }
    public float Bounciness { get => SharedMaterial?.Bounciness ?? bounciness; set { if (SharedMaterial != null) SharedMaterial.Bounciness = value; else bounciness = value; } }
    public PhysicsCombine FrictionCombine { get => SharedMaterial?.FrictionCombine ?? frictionCombine; set { if (SharedMaterial != null) SharedMaterial.FrictionCombine = value; else frictionCombine = value; } }
    public PhysicsCombine BounceCombine { get => SharedMaterial?.BounceCombine ?? bounceCombine; set { if (SharedMaterial != null) SharedMaterial.BounceCombine = value; else bounceCombine = value; } }

    /// <summary>The body this collider's fixtures belong to (null for a static collider).</summary>
    public Rigidbody AttachedRigidbody => host ?? FindHost();

    /// <summary>The number of physics fixtures this collider is made of now (0 while not in the world).</summary>
    public int FixtureCount => parked ? 0 : fixtures?.Count ?? 0;

    internal bool IsBuilt => body != null;

    /// <summary>The world box around this collider's shapes as the physics world has them now; null while it
    /// is not in the world (disabled, or its scene not running).</summary>
    public WorldRect? Bounds
    {
        get
        {
            if (body == null || parked || fixtures == null || fixtures.Count == 0) return null;
            body.GetTransform(out ATransform xf);
            WorldRect? all = null;
            foreach (var f in fixtures)
                for (int i = 0; i < f.Shape.ChildCount; i++)
                {
                    f.Shape.ComputeAABB(out AABB box, ref xf, i);
                    var r = WorldRect.FromEdges(box.LowerBound.X, box.LowerBound.Y, box.UpperBound.X, box.UpperBound.Y);
                    all = all is { } a ? a.Union(r) : r;
                }
            return all;
        }
    }

    /// <summary>Whether the world point lies inside this collider's shapes as the physics world has them now
    /// (its real outline, not its box); false while it is not in the world.</summary>
    public bool ContainsPoint(System.Numerics.Vector2 point)
    {
        if (body == null || fixtures == null) return false;
        var p = new AVec(point.X, point.Y);
        foreach (var f in fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    protected internal override void OnEnable() => Attach();

    protected internal override void OnDisable()
    {
        if (KeepFixturesWhenOff && CanPark()) Park();
        else Detach();
    }

    /// <summary>Switched off while its body stays, the collider keeps its fixtures parked (colliding with nothing,
    /// weighing nothing) and comes back without a rebuild: for a shape switched every few steps, like a walking
    /// foot's sole. Its contacts end without an exit either way.</summary>
    public bool KeepFixturesWhenOff { get; set; }

    protected internal override void OnDestroy()
    {
        if (parked) Detach();
    }

    /// <summary>Only this component was switched off, on a body that stays in the world.</summary>
    bool CanPark() => body != null && !parked && host != null && host.body == body && !host.detaching
        && host.IsActiveAndEnabled && GameObject.ActiveInHierarchy && !IsDestroyed && fixtures != null;

    void Park()
    {
        parked = true;
        parkedCategories = fixtures.Count > 0 ? fixtures[0].CollisionCategories : nkast.Aether.Physics2D.Dynamics.Category.Cat1;
        // the solver ends the contacts at the next step; the tracker keeps them from reporting an exit
        foreach (var f in fixtures) f.CollisionCategories = nkast.Aether.Physics2D.Dynamics.Category.None;
        host.MarkMassDirty();
        body.SetAwake();
    }

    void Unpark()
    {
        parked = false;
        foreach (var f in fixtures) f.CollisionCategories = parkedCategories;
        // the shapes may have missed a pose change of the object while parked
        PhysicsMath.BodyPose(host.Transform, out var pos, out var rad);
        if (RelativePoseChanged(host.Transform)) RefreshGeometry(pos, rad);
        world.NewContactsWanted();
        host.MarkMassDirty();
        body.SetAwake();
    }

    internal Rigidbody FindHost()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && !rb.detaching && rb.IsActiveAndEnabled) return rb;
        }
        return null;
    }

    internal void Attach()
    {
        if (parked)
        {
            if (!IsActiveAndEnabled || GameObject.Scene == null) return;
            if (host != null && host.body == body && !host.detaching && host.IsActiveAndEnabled && FindHost() == host) { Unpark(); return; }
            Detach();
        }
        if (body != null || !IsActiveAndEnabled || GameObject.Scene == null) return;
        var rb = FindHost();
        if (rb != null)
        {
            // a body that is not awake yet collects its colliders when it is
            if (rb.body != null) rb.AddCollider(this);
            return;
        }
        world = PhysicsWorld.Of(GameObject.Scene);
        PhysicsMath.BodyPose(Transform, out var pos, out var rad);
        ownStatic = world.World.CreateBody(pos, rad, BodyType.Static);
        ownStatic.Tag = this;
        ownStatic.IgnoreCCD = true;
        staticStamp = Transform.WorldStamp;
        world.AddStatic(this);
        Build(ownStatic, null, pos, rad);
    }

    /// <summary>Adds the fixtures to <paramref name="target"/>, whose object has the body pose (pos, rad).</summary>
    internal void Build(Body target, Rigidbody rb, AVec pos, float rad)
    {
        world ??= PhysicsWorld.Of(GameObject.Scene);
        body = target;
        host = rb;
        fixtures ??= new List<Fixture>(3);
        var frame = ShapeFrame.Of(Transform, pos, rad);
        var shapes = new List<Shape>(3);
        CreateShapes(frame, shapes);
        foreach (var s in shapes)
        {
            var f = target.CreateFixture(s);
            f.Tag = this;
            f.IsSensor = isTrigger;
            f.Friction = Friction;
            f.Restitution = Bounciness;
            fixtures.Add(f);
        }
        builtScale = Transform.LossyScale;
        builtMirror = Transform.Mirror;
        relativeStamp = rb == null ? 0 : RelativeStamp(rb.Transform);
        target.SetAwake();
    }

    /// <summary>Removes the fixtures. Contacts they had end silently: a collider switched off reports no exit.</summary>
    internal void RemoveFixtures(bool silent)
    {
        if (body == null) return;
        if (fixtures != null)
        {
            if (silent) world.Contacts.Silence(this);
            foreach (var f in fixtures) if (f.Body == body) body.Remove(f);
            if (silent) world.Contacts.Silence(null);
            fixtures.Clear();
        }
        parked = false;
        body = null;
    }

    internal void Detach()
    {
        if (body == null) { host = null; return; }
        var rb = host;
        RemoveFixtures(silent: true);
        if (ownStatic != null)
        {
            world.RemoveStatic(this);
            world.World.Remove(ownStatic);
            ownStatic = null;
        }
        host = null;
        rb?.ColliderRemoved(this);
    }

    /// <summary>Static colliders follow their transform; called before each step.</summary>
    internal void SyncStatic()
    {
        long s = Transform.WorldStamp;
        if (s == staticStamp || ownStatic == null) return;
        staticStamp = s;
        PhysicsMath.BodyPose(Transform, out var pos, out var rad);
        if (Transform.LossyScale != builtScale || Transform.Mirror != builtMirror) RefreshGeometry(pos, rad);
        ownStatic.SetTransform(pos, rad);
    }

    /// <summary>For a collider below its body's object: true when its place relative to the body changed.</summary>
    internal bool RelativePoseChanged(Transform bodyTransform)
    {
        if (bodyTransform == Transform) return Transform.LossyScale != builtScale;
        return RelativeStamp(bodyTransform) != relativeStamp || Transform.LossyScale != builtScale;
    }

    long RelativeStamp(Transform bodyTransform)
    {
        long s = 0;
        for (var t = Transform; t != null && t != bodyTransform; t = t.Parent) if (t.Stamp > s) s = t.Stamp;
        return s;
    }

    /// <summary>Re-fits the fixtures to the current transforms and settings, in place when the shape allows it.</summary>
    internal void RefreshGeometry(AVec pos, float rad)
    {
        if (body == null) return;
        var frame = ShapeFrame.Of(Transform, pos, rad);
        if (!UpdateShapesInPlace(frame))
        {
            var target = body; var rb = host;
            RemoveFixtures(silent: false);
            Build(target, rb, pos, rad);
        }
        builtScale = Transform.LossyScale;
        builtMirror = Transform.Mirror;
        if (host != null) relativeStamp = RelativeStamp(host.Transform);
        // static and sleeping bodies do not refresh their broad-phase boxes on their own
        if (body.BodyType == BodyType.Static) body.SetTransform(body.Position, body.Rotation);
        else body.SetAwake();
    }

    /// <summary>Call when a setting that shapes the fixtures changed.</summary>
    protected void GeometryChanged(bool affectsMass = true)
    {
        if (body == null) return;
        var hostTransform = host != null ? host.Transform : Transform;
        PhysicsMath.BodyPose(hostTransform, out var pos, out var rad);
        RefreshGeometry(pos, rad);
        if (affectsMass) host?.MarkMassDirty();
    }

    /// <summary>Largest shift of a shape, in one change, that its standing body follows (a tween's step is far
    /// smaller; a pose snapped at once, as at a jump's take-off, is left to the solver).</summary>
    internal const float MaxSupportShift = 0.2f;

    /// <summary>Call when the shapes moved relative to their body. A dynamic body standing on something through
    /// this collider moves the opposite way along the support normal, so the shape stays on the ground: the
    /// contact neither ends (shape raised) nor digs in (shape lowered), and the body's velocity is untouched.
    /// The body is also let down onto the support when it hovers in the contact skin, where the solver holds it
    /// without pulling it in (a joint tugging at the moved body leaves it there, and one more tug ends the contact).</summary>
    protected void OffsetChanged(bool affectsMass)
    {
        if (body == null) return;
        AVec normal = default;
        float gap = 0;
        bool standing = host != null && body.BodyType == BodyType.Dynamic && ContactSupport.Find(body, this, world.World.Gravity, out normal, out gap);
        var before = standing ? ContactSupport.ShapeCentre(fixtures) : default;
        GeometryChanged(affectsMass);
        if (!standing || body == null) return;
        var shift = PhysicsMath.Rotate(ContactSupport.ShapeCentre(fixtures) - before, body.Rotation);
        float away = shift.X * normal.X + shift.Y * normal.Y;
        if (MathF.Abs(away) < 1e-7f || MathF.Abs(away) > MaxSupportShift) return;
        float settle = MathF.Max(0, gap - SeatedGap);
        host.ShiftBody(normal * -(away + settle));
    }

    /// <summary>Where a reseated shape is left: inside the contact skin by half the solver's allowed overlap, so
    /// the contact touches and the solver has nothing to push out.</summary>
    static float SeatedGap => -0.5f * nkast.Aether.Physics2D.Settings.LinearSlop;

    /// <summary>Makes the shapes (any density: the body sets densities from its mass) in the body frame.</summary>
    internal abstract void CreateShapes(ShapeFrame frame, List<Shape> into);

    /// <summary>Writes the geometry into the existing shapes; false when they must be rebuilt.</summary>
    internal virtual bool UpdateShapesInPlace(ShapeFrame frame) => false;

    // ---- shape helpers ----

    /// <summary>Writes a box (centre, half extents along the frame's axes) into a four-vertex polygon, keeping it
    /// counter-clockwise, and recomputes its normals. No allocation.</summary>
    internal static void WriteBox(PolygonShape shape, ShapeFrame frame, float cx, float cy, float hx, float hy)
    {
        var v = shape.Vertices;
        var n = shape.Normals;
        bool flip = frame.Determinant < 0;
        v[0] = frame.Map(cx - hx, cy - hy);
        v[flip ? 3 : 1] = frame.Map(cx + hx, cy - hy);
        v[2] = frame.Map(cx + hx, cy + hy);
        v[flip ? 1 : 3] = frame.Map(cx - hx, cy + hy);
        for (int i = 0; i < 4; i++)
        {
            var e = v[(i + 1) & 3] - v[i];
            var nn = new AVec(e.Y, -e.X);
            nn.Normalize();
            n[i] = nn;
        }
    }

    internal static PolygonShape MakeBox(ShapeFrame frame, float cx, float cy, float hx, float hy)
    {
        var verts = new nkast.Aether.Physics2D.Common.Vertices(4)
        {
            frame.Map(cx - hx, cy - hy), frame.Map(cx + hx, cy - hy), frame.Map(cx + hx, cy + hy), frame.Map(cx - hx, cy + hy),
        };
        if (frame.Determinant < 0) verts.Reverse();
        return new PolygonShape(verts, 1f);
    }

    internal static bool IsBox(Shape s) => s is PolygonShape p && p.Vertices.Count == 4;
}
