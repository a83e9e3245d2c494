using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Panko.Platform;

/// <summary>
/// A rigid body that moves its object. Its fixtures come from the colliders on its object and its descendants
/// that have no body of their own. After every step the body's pose is written into the object's transform;
/// a transform changed by game code (or under a moved parent) teleports the body there. Turning the object's
/// facing mirror is handled too: the body and its shapes flip and its velocity is mirrored.
/// Units: metres, kilograms, seconds; angles in degrees unless a name says radians.
/// </summary>
public sealed class Rigidbody : Component
{
    bool isKinematic;
    bool useGravity = true;
    float mass = 1f;
    float drag;
    float angularDrag = 0.05f;
    float maxAngularVelocity = float.PositiveInfinity;
    float maxLinearVelocity = float.PositiveInfinity;
    [NonSerialized] AVec pendingForce;   // pushes given since the last step, for the speed cap's look ahead
    [NonSerialized] float pendingTorque; // and turns, for the turning cap's
    RigidbodyConstraints constraints;
    CollisionDetectionMode collisionDetection;
    bool sleepingAllowed = true;
    Vector3 velocity;
    float angularVelocityRad;

    [NonSerialized] internal Body body;
    [NonSerialized] internal PhysicsWorld world;
    [NonSerialized] internal bool detaching;
    [NonSerialized] internal List<Collider> colliders;
    [NonSerialized] internal long stamp;
    [NonSerialized] internal bool mirror;
    [NonSerialized] internal int depth;
    [NonSerialized] internal bool mirroredThisStep;
    [NonSerialized] internal AVec preMirrorVelocity;
    [NonSerialized] bool massDirty;
    [NonSerialized] AVec prevPos, curPos;
    [NonSerialized] float prevRad, curRad;
    [NonSerialized] bool hasMoveTarget, hasRotateTarget, kinematicMoving;
    [NonSerialized] AVec moveTarget;
    [NonSerialized] float rotateTarget;
    [NonSerialized] AVec frozenPos;

    // ---- settings ----

    /// <summary>A kinematic body is moved only by its transform or <see cref="MovePosition"/>; forces, gravity and
    /// contacts do not move it, but it pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body == null) return;
            body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            if (value) { body.LinearVelocity = AVec.Zero; body.AngularVelocity = 0; }
            ApplyMass();
            body.SetAwake();
        }
    }

    public bool UseGravity { get => useGravity; set { useGravity = value; if (body != null) { body.IgnoreGravity = !value; body.SetAwake(); } } }

    /// <summary>Mass in kilograms, kept whatever the colliders are: their densities follow it.</summary>
    public float Mass { get => mass; set { mass = MathF.Max(1e-4f, value); if (body != null) ApplyMass(); } }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get => drag; set { drag = MathF.Max(0, value); if (body != null) body.LinearDamping = drag; } }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get => angularDrag; set { angularDrag = MathF.Max(0, value); if (body != null) body.AngularDamping = angularDrag; } }

    /// <summary>Cap on the angular speed, in radians per second (infinite by default; 0 stops any turning).</summary>
    public float MaxAngularVelocity { get => maxAngularVelocity; set => maxAngularVelocity = MathF.Max(0, value); }
    /// <summary>Speed cap (m/s), held before and after every step, so no step ends faster.</summary>
    public float MaxLinearVelocity { get => maxLinearVelocity; set => maxLinearVelocity = MathF.Max(0, value); }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (body == null) return;
            bool fix = (value & RigidbodyConstraints.FreezeRotationZ) != 0;
            if (body.FixedRotation != fix)
            {
                body.FixedRotation = fix;
                ApplyMass();
            }
            body.SetAwake();
        }
    }

    public bool FreezeRotation { get => (constraints & RigidbodyConstraints.FreezeRotationZ) != 0; set => Constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation; }

    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set
        {
            if (collisionDetection == value) return;
            collisionDetection = value;
            if (body == null) return;
            ApplyContinuous();
        }
    }

    public bool SleepingAllowed { get => sleepingAllowed; set { sleepingAllowed = value; if (body != null) body.SleepingAllowed = value; } }

    // ---- state ----

    /// <summary>Linear velocity (z ignored). Setting it on a kinematic body has no effect on its motion.</summary>
    public Vector3 Velocity
    {
        get => body != null ? PhysicsMath.To3(body.LinearVelocity) : velocity;
        set
        {
            velocity = new Vector3(value.X, value.Y, 0);
            if (body == null || isKinematic) return;
            body.LinearVelocity = PhysicsMath.ToA(value);
            body.SetAwake();
        }
    }

    /// <summary>Angular velocity about z in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => AngularVelocityRadians * PhysicsMath.Rad2Deg;
        set => AngularVelocityRadians = value * PhysicsMath.Deg2Rad;
    }

    /// <summary>Angular velocity about z in radians per second, counter-clockwise positive (capped by
    /// <see cref="MaxAngularVelocity"/> at the next step).</summary>
    public float AngularVelocityRadians
    {
        get => body != null ? body.AngularVelocity : angularVelocityRad;
        set
        {
            angularVelocityRad = value;
            if (body == null || isKinematic) return;
            body.AngularVelocity = value;
            body.SetAwake();
        }
    }

    /// <summary>The body's position (z from the transform). Setting it teleports the body and its object.</summary>
    public Vector3 Position
    {
        get => body != null ? PhysicsMath.To3(body.Position, Transform.Position.Z) : Transform.Position;
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
            SyncFromTransform();
        }
    }

    /// <summary>The object's world angle (degrees) as the body has it. Setting it teleports the body.</summary>
    public float Angle
    {
        get => body != null ? PhysicsMath.ObjectAngle(body.Rotation, Transform.Mirror) : Transform.Angle;
        set
        {
            Transform.Angle = value;
            SyncFromTransform();
        }
    }

    public Vector3 WorldCenterOfMass => body != null ? PhysicsMath.To3(body.WorldCenter) : Transform.Position;

    public bool IsSleeping => body != null && body.BodyType != BodyType.Static && !body.Awake;

    public void Sleep() { if (body != null) body.Awake = false; }
    public void WakeUp() => body?.SetAwake();

    /// <summary>The colliders whose fixtures this body carries.</summary>
    public IReadOnlyList<Collider> AttachedColliders => (IReadOnlyList<Collider>)colliders ?? Array.Empty<Collider>();

    // ---- forces ----

    /// <summary>Pushes at the centre of mass (so no torque).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body == null || isKinematic) return;
        var f = PhysicsMath.ToA(force);
        switch (mode)
        {
            case ForceMode.Force: body.ApplyForce(f, body.WorldCenter); pendingForce += f; break;
            case ForceMode.Acceleration: body.ApplyForce(f * body.Mass, body.WorldCenter); pendingForce += f * body.Mass; break;
            case ForceMode.Impulse: body.ApplyLinearImpulse(f, body.WorldCenter); break;
            case ForceMode.VelocityChange: body.LinearVelocity += f; body.SetAwake(); break;
        }
    }

    /// <summary>A force in the object's own axes (mirror included).</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Pushes at a world point: also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (body == null || isKinematic) return;
        var f = PhysicsMath.ToA(force);
        var p = PhysicsMath.ToA(position);
        switch (mode)
        {
            case ForceMode.Force: body.ApplyForce(f, p); pendingForce += f; break;
            case ForceMode.Acceleration: body.ApplyForce(f * body.Mass, p); pendingForce += f * body.Mass; break;
            case ForceMode.Impulse: body.ApplyLinearImpulse(f, p); break;
            case ForceMode.VelocityChange: body.ApplyLinearImpulse(f * body.Mass, p); break;
        }
    }

    /// <summary>Torque about z (newton metres, counter-clockwise positive).</summary>
    public void AddTorque(float torque, ForceMode mode = ForceMode.Force)
    {
        if (body == null || isKinematic || body.FixedRotation) return;
        float inertia = CentralInertia(body);
        switch (mode)
        {
            case ForceMode.Force: body.ApplyTorque(torque); pendingTorque += torque; break;
            case ForceMode.Acceleration: body.ApplyTorque(torque * inertia); pendingTorque += torque * inertia; break;
            case ForceMode.Impulse: body.ApplyAngularImpulse(torque); break;
            case ForceMode.VelocityChange: body.AngularVelocity += torque; body.SetAwake(); break;
        }
    }

    /// <summary>Torque about the object's own z axis: a mirrored object's axis points the other way.</summary>
    public void AddRelativeTorque(float torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.Mirror ? -torque : torque, mode);

    /// <summary>Kinematic bodies travel to the point over the next step (pushing what is in the way);
    /// dynamic ones are teleported.</summary>
    public void MovePosition(Vector3 position)
    {
        if (body == null) { Transform.Position = position; return; }
        if (isKinematic) { hasMoveTarget = true; moveTarget = PhysicsMath.ToA(position); }
        else Position = position;
    }

    /// <summary>As <see cref="MovePosition"/>, for the object's world angle in degrees.</summary>
    public void MoveRotation(float angle)
    {
        if (body == null) { Transform.Angle = angle; return; }
        if (isKinematic) { hasRotateTarget = true; rotateTarget = (Transform.Mirror ? -angle : angle) * PhysicsMath.Deg2Rad; }
        else Angle = angle;
    }

    // ---- interpolation ----

    /// <summary>Position between the last two steps at <see cref="Time.Interpolation"/>, for drawing.</summary>
    public Vector3 InterpolatedPosition
    {
        get
        {
            if (body == null) return Transform.Position;
            var p = prevPos + (curPos - prevPos) * Time.Interpolation;
            return PhysicsMath.To3(p, Transform.Position.Z);
        }
    }

    /// <summary>The object's world angle (degrees) between the last two steps, for drawing.</summary>
    public float InterpolatedAngle => body == null ? Transform.Angle : PhysicsMath.ObjectAngle(InterpolatedRadians, Transform.Mirror);

    /// <summary>How far (degrees, counter-clockwise on screen) the drawn pose lags behind the current one.</summary>
    public float InterpolationAngleDelta => body == null ? 0 : (InterpolatedRadians - curRad) * PhysicsMath.Rad2Deg;

    float InterpolatedRadians => prevRad + PhysicsMath.WrapPi(curRad - prevRad) * Time.Interpolation;

    /// <summary>Where a world point carried by this body is drawn between the last two steps.</summary>
    public Vector3 InterpolateWorldPoint(Vector3 point)
    {
        if (body == null) return point;
        float t = Time.Interpolation;
        var p = prevPos + (curPos - prevPos) * t;
        var d = PhysicsMath.Rotate(PhysicsMath.ToA(point) - curPos, InterpolatedRadians - curRad);
        return PhysicsMath.To3(p + d, point.Z);
    }

    // ---- life cycle ----

    protected internal override void OnEnable()
    {
        if (body != null || GameObject.Scene == null) return;
        world = PhysicsWorld.Of(GameObject.Scene);
        PhysicsMath.BodyPose(Transform, out var pos, out var rad);
        body = world.World.CreateBody(pos, rad, isKinematic ? BodyType.Kinematic : BodyType.Dynamic);
        body.Tag = this;
        body.IgnoreGravity = !useGravity;
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.SleepingAllowed = sleepingAllowed;
        body.FixedRotation = (constraints & RigidbodyConstraints.FreezeRotationZ) != 0;
        ApplyContinuous();
        if (!isKinematic)
        {
            body.LinearVelocity = PhysicsMath.ToA(velocity);
            body.AngularVelocity = angularVelocityRad;
        }
        prevPos = curPos = pos;
        prevRad = curRad = rad;
        mirror = Transform.Mirror;
        colliders ??= new List<Collider>();
        foreach (var c in GetComponentsInChildren<Collider>())
        {
            if (!c.IsActiveAndEnabled || c.FindHost() != this) continue;
            if (c.IsBuilt) c.Detach();
            c.Build(body, this, pos, rad);
            colliders.Add(c);
        }
        ApplyMass();
        stamp = Transform.WorldStamp;
        world.AddBody(this);
    }

    protected internal override void OnDisable()
    {
        if (body == null) return;
        detaching = true;
        try
        {
            velocity = PhysicsMath.To3(body.LinearVelocity);
            angularVelocityRad = body.AngularVelocity;
            world.RemovingBody(this);
            var list = colliders.ToArray();
            foreach (var c in list) c.RemoveFixtures(silent: true);
            foreach (var c in list) c.host = null;
            colliders.Clear();
            world.World.Remove(body);
            body = null;
            // colliders that stay on find another body or become static
            foreach (var c in list) if (c.IsActiveAndEnabled) c.Attach();
        }
        finally { detaching = false; }
    }

    internal void AddCollider(Collider c)
    {
        if (c.IsBuilt) c.Detach();
        PhysicsMath.BodyPose(Transform, out var pos, out var rad);
        c.Build(body, this, pos, rad);
        colliders.Add(c);
        MarkMassDirty();
    }

    internal void ColliderRemoved(Collider c)
    {
        colliders?.Remove(c);
        MarkMassDirty();
    }

    internal void MarkMassDirty() => massDirty = true;

    /// <summary>Sets the fixture densities so the body weighs <see cref="Mass"/>, then recomputes inertia and centre.</summary>
    internal void ApplyMass()
    {
        massDirty = false;
        if (body == null) return;
        float area = 0;
        // shapes edited in place have stale mass data: setting a density recomputes it
        foreach (var c in colliders)
            foreach (var f in c.fixtures)
            {
                f.Shape.Density = 1;
                if (!f.IsSensor && !c.parked) area += f.Shape.MassData.Area;
            }
        float density = area > 1e-9f ? mass / area : 0;
        foreach (var c in colliders)
            foreach (var f in c.fixtures)
            {
                float d = f.IsSensor || c.parked ? 0 : density;
                f.Shape.Density = d;
            }
        body.ResetMassData();
        if (body.BodyType == BodyType.Dynamic && density == 0)
        {
            body.Mass = mass;
            if (!body.FixedRotation) body.Inertia = mass * 0.1f;
        }
    }

    void ApplyContinuous()
    {
        bool on = collisionDetection == CollisionDetectionMode.Continuous;
        body.IsBullet = on;
        body.IgnoreCCD = !on;
        world.ContinuousChanged();
    }

    internal bool IsContinuous => collisionDetection == CollisionDetectionMode.Continuous;

    /// <summary>Inertia about the centre of mass (0 when rotation is fixed).</summary>
    internal static float CentralInertia(Body b)
    {
        if (b == null || b.BodyType != BodyType.Dynamic || b.FixedRotation) return 0;
        var lc = b.LocalCenter;
        return MathF.Max(0, b.Inertia - b.Mass * (lc.X * lc.X + lc.Y * lc.Y));
    }

    // ---- stepping (called by the world) ----

    /// <summary>Teleports the body when its transform was changed from outside, and follows mirror and scale.</summary>
    internal void SyncFromTransform()
    {
        if (body == null) return;
        long s = Transform.WorldStamp;
        bool shapeMoved = false;
        foreach (var c in colliders) if (c.RelativePoseChanged(Transform)) { shapeMoved = true; break; }
        if (s == stamp && !shapeMoved) return;
        stamp = s;
        PhysicsMath.BodyPose(Transform, out var pos, out var rad);
        bool m = Transform.Mirror;
        bool flipped = m != mirror;
        if (flipped)
        {
            mirror = m;
            mirroredThisStep = true;
            preMirrorVelocity = body.LinearVelocity;
            world.NoteMirrored(this);
        }
        if (flipped || shapeMoved)
        {
            foreach (var c in colliders) c.RefreshGeometry(pos, rad);
            MarkMassDirty();
        }
        var dp = pos - body.Position;
        float da = rad - body.Rotation;
        if (dp.LengthSquared() < 1e-12f && MathF.Abs(da) < 1e-7f) return;
        if (isKinematic && !flipped && dp.LengthSquared() < 1f && MathF.Abs(da) < 1f)
        {
            // a kinematic body moved by its transform sweeps there, so it carries and pushes what it touches
            hasMoveTarget = true; moveTarget = pos;
            hasRotateTarget = true; rotateTarget = rad;
            return;
        }
        // the new contacts of every body moved this way are searched once, before the step
        long aetherBefore = GC.GetAllocatedBytesForCurrentThread();
        body.SetTransformIgnoreContacts(ref pos, rad);
        world.outsideBytes += GC.GetAllocatedBytesForCurrentThread() - aetherBefore;   // its broad phase may grow
        world.NewContactsWanted();
        body.SetAwake();
        prevPos = curPos = pos;
        prevRad = curRad = rad;
    }

    internal void BeforeStep(float dt)
    {
        if (massDirty) ApplyMass();
        kinematicMoving = false;
        if (isKinematic)
        {
            if (hasMoveTarget || hasRotateTarget)
            {
                var v = hasMoveTarget ? (moveTarget - body.Position) * (1f / dt) : AVec.Zero;
                float w = hasRotateTarget ? (rotateTarget - body.Rotation) / dt : 0;
                body.LinearVelocity = v;
                body.AngularVelocity = w;
                body.SetAwake();
                kinematicMoving = true;
                hasMoveTarget = hasRotateTarget = false;
            }
            return;
        }
        ClampSpeeds();
        CapAhead(dt);
        CapTurnAhead(dt);
        if ((constraints & (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY)) != 0)
        {
            frozenPos = body.Position;
            var lv = body.LinearVelocity;
            if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) lv.X = 0;
            if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) lv.Y = 0;
            body.LinearVelocity = lv;
        }
    }

    /// <summary>The step adds this step's pushes and gravity to the velocity before it moves the body: start
    /// it slow enough that the speed the body moves with stays within <see cref="MaxLinearVelocity"/>.</summary>
    void CapAhead(float dt)
    {
        if (float.IsPositiveInfinity(maxLinearVelocity)) return;
        var a = body.Mass > 0 ? pendingForce * (1f / body.Mass) : AVec.Zero;
        if (useGravity && world != null) a += world.World.Gravity;
        var next = body.LinearVelocity + a * dt;
        float l = next.Length();
        if (l > maxLinearVelocity) body.LinearVelocity = next * (maxLinearVelocity / l) - a * dt;
    }

    /// <summary>As <see cref="CapAhead"/> for turning: contacts and joints work with the speed the step's torque
    /// gives, so a wheel clamped only after the step would roll its vehicle as fast as that torque spins it.</summary>
    void CapTurnAhead(float dt)
    {
        if (float.IsPositiveInfinity(maxAngularVelocity) || pendingTorque == 0) return;
        float inertia = CentralInertia(body);
        if (inertia <= 0) return;
        float a = pendingTorque / inertia * dt;
        float next = body.AngularVelocity + a;
        if (MathF.Abs(next) > maxAngularVelocity) body.AngularVelocity = MathF.CopySign(maxAngularVelocity, next) - a;
    }

    void ClampSpeeds()
    {
        if (!float.IsPositiveInfinity(maxLinearVelocity))
        {
            var lv = body.LinearVelocity;
            float l = lv.Length();
            if (l > maxLinearVelocity) body.LinearVelocity = lv * (maxLinearVelocity / l);
        }
        if (float.IsPositiveInfinity(maxAngularVelocity)) return;
        float w = body.AngularVelocity;
        if (MathF.Abs(w) > maxAngularVelocity) body.AngularVelocity = MathF.CopySign(maxAngularVelocity, w);
    }

    /// <summary>Writes the body's pose into the transform (parents are written before their children).</summary>
    internal void AfterStep()
    {
        pendingForce = AVec.Zero;
        pendingTorque = 0;
        if (body == null) return;
        if (kinematicMoving)
        {
            body.LinearVelocity = AVec.Zero;
            body.AngularVelocity = 0;
        }
        else if (!isKinematic)
        {
            ClampSpeeds();
            if ((constraints & (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY)) != 0)
            {
                var p = body.Position;
                var lv = body.LinearVelocity;
                if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) { p.X = frozenPos.X; lv.X = 0; }
                if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) { p.Y = frozenPos.Y; lv.Y = 0; }
                body.SetTransformIgnoreContacts(ref p, body.Rotation);
                body.LinearVelocity = lv;
            }
        }
        prevPos = curPos;
        prevRad = curRad;
        bool asleep = !body.Awake;
        if (asleep && Transform.WorldStamp == stamp) return;
        curPos = body.Position;
        curRad = body.Rotation;
        float z = Transform.Position.Z;
        Transform.SetPositionAndAngle(new Vector3(curPos.X, curPos.Y, z), PhysicsMath.ObjectAngle(curRad, mirror));
        stamp = Transform.WorldStamp;
    }

    /// <summary>Moves the body and its object by <paramref name="delta"/> without touching its velocity or its
    /// contacts; the drawn pose eases there over the next step.</summary>
    internal void ShiftBody(AVec delta)
    {
        if (body == null) return;
        var p = body.Position + delta;
        body.SetTransformIgnoreContacts(ref p, body.Rotation);
        body.SetAwake();
        var t = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, t.Z);
        stamp = Transform.WorldStamp;
    }

    internal void ComputeDepth()
    {
        int d = 0;
        for (var t = Transform.Parent; t != null; t = t.Parent) d++;
        depth = d;
    }
}
