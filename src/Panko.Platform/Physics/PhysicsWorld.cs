using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Panko.Platform;

/// <summary>
/// The physics of one scene (kept as a scene service): the Aether world, the bodies, static colliders, joints and
/// constant forces in it, collision filtering and the contact events. Disposed with its scene.
/// </summary>
internal sealed class PhysicsWorld : IDisposable
{
    internal readonly World World;
    /// <summary>The static body that joints without a connected body hang from.</summary>
    internal readonly Body Ground;
    internal readonly ContactTracker Contacts;

    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> statics = new();
    readonly List<Joint> joints = new();
    readonly List<ConstantForce> forces = new();
    readonly List<Rigidbody> mirrored = new();
    readonly HashSet<long> ignoredPairs = new();
    readonly List<Joint> jointScratch = new();
    SolverIterations iterations;
    bool bodiesSorted = true;
    int layerVersion;
    int continuousBodies;
    bool continuousDirty = true;
    internal float LastDt { get; private set; } = Time.FixedDeltaTime;
    /// <summary>The cost of the last <see cref="Step"/>, for benchmarks.</summary>
    internal StepCost LastCost;
    /// <summary>Bytes our callbacks allocated during the current World.Step.</summary>
    internal long callbackBytes;
    /// <summary>Bytes Aether allocated in calls we made to it outside World.Step since the last step (its broad
    /// phase and contact pools grow there too).</summary>
    internal long outsideBytes;

    public PhysicsWorld()
    {
        World = new World(new AVec(0, -9.81f));
        Ground = World.CreateBody(AVec.Zero, 0, BodyType.Static);
        Ground.IgnoreCCD = true;
        iterations = new SolverIterations
        {
            VelocityIterations = 16,
            PositionIterations = 3,
            TOIVelocityIterations = 16,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
        Contacts = new ContactTracker(this);
        World.ContactManager.ContactFilter = ShouldCollide;
        World.ContactManager.BeginContact = Contacts.Begin;
        World.ContactManager.EndContact = Contacts.End;
        World.ContactManager.PreSolve = Contacts.PreSolve;
        layerVersion = Physics.LayerVersion;
    }

    internal static PhysicsWorld Of(Scene scene) => scene?.GetOrAddService(() => new PhysicsWorld());

    internal IReadOnlyList<Rigidbody> Bodies => bodies;

    // ---- registration ----

    internal void AddBody(Rigidbody rb) { bodies.Add(rb); bodiesSorted = false; continuousDirty = true; }

    internal void RemovingBody(Rigidbody rb)
    {
        bodies.Remove(rb);
        continuousDirty = true;
        foreach (var j in joints) if (j.Uses(rb)) j.Unbuild();
    }

    internal void AddStatic(Collider c) => statics.Add(c);
    internal void RemoveStatic(Collider c) => statics.Remove(c);
    internal void AddJoint(Joint j) { if (!joints.Contains(j)) joints.Add(j); }
    internal void RemoveJoint(Joint j) => joints.Remove(j);
    internal void AddForce(ConstantForce f) { if (!forces.Contains(f)) forces.Add(f); }
    internal void RemoveForce(ConstantForce f) => forces.Remove(f);
    internal void ContinuousChanged() => continuousDirty = true;
    internal void NoteMirrored(Rigidbody rb) => mirrored.Add(rb);

    bool newContactsWanted;
    /// <summary>A body was teleported or a parked collider came back: search new contacts once before the step
    /// (the solver would otherwise find them only at the end of it).</summary>
    internal void NewContactsWanted() => newContactsWanted = true;

    // ---- filtering ----

    static long PairKey(Collider a, Collider b)
    {
        int x = a.Id, y = b.Id;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    internal void SetIgnored(Collider a, Collider b, bool ignore)
    {
        bool changed = ignore ? ignoredPairs.Add(PairKey(a, b)) : ignoredPairs.Remove(PairKey(a, b));
        if (!changed) return;
        Refilter(a);
        Refilter(b);
    }

    internal bool IsIgnored(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a, b));

    static void Refilter(Collider c)
    {
        if (c.fixtures == null) return;
        foreach (var f in c.fixtures) f.Refilter();
        c.body?.SetAwake();
    }

    bool ShouldCollide(Fixture fa, Fixture fb)
    {
        if (fa.Tag is not Collider a || fb.Tag is not Collider b) return true;
        if (Physics.GetIgnoreLayerCollision(a.GameObject.Layer, b.GameObject.Layer)) return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a, b));
    }

    // ---- stepping ----

    /// <summary>Moves bodies whose transforms were changed by game code; also run before queries.</summary>
    internal void SyncTransforms()
    {
        if (!bodiesSorted)
        {
            foreach (var rb in bodies) rb.ComputeDepth();
            bodies.Sort(static (x, y) => x.depth.CompareTo(y.depth));
            bodiesSorted = true;
        }
        mirrored.Clear();
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncFromTransform();
        for (int i = 0; i < statics.Count; i++) statics[i].SyncStatic();
        if (mirrored.Count > 0) MirrorVelocities();
    }

    /// <summary>A turned subtree keeps its motion relative to its topmost turned body: x speeds mirror about that
    /// body's x speed and every spin reverses.</summary>
    void MirrorVelocities()
    {
        foreach (var rb in mirrored)
        {
            var reference = rb;
            for (var t = rb.Transform.Parent; t != null; t = t.Parent)
            {
                var r = t.GameObject.GetComponent<Rigidbody>();
                if (r != null && r.mirroredThisStep) reference = r;
            }
            if (rb.body == null || rb.IsKinematic) continue;
            var v = rb.preMirrorVelocity;
            rb.body.LinearVelocity = new AVec(2 * reference.preMirrorVelocity.X - v.X, v.Y);
            rb.body.AngularVelocity = -rb.body.AngularVelocity;
        }
        foreach (var rb in mirrored) rb.mirroredThisStep = false;
        mirrored.Clear();
    }

    internal void Step(float dt)
    {
        if (dt <= 0) return;
        long stepStart = System.Diagnostics.Stopwatch.GetTimestamp();
        LastDt = dt;
        if (layerVersion != Physics.LayerVersion)
        {
            layerVersion = Physics.LayerVersion;
            foreach (var b in World.BodyList)
                foreach (var f in b.FixtureList) f.Refilter();
        }
        if (continuousDirty)
        {
            continuousDirty = false;
            continuousBodies = 0;
            foreach (var rb in bodies) if (rb.IsContinuous) continuousBodies++;
        }
        SyncTransforms();
        for (int i = 0; i < forces.Count; i++) forces[i].Apply();
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(dt);
        for (int i = 0; i < joints.Count; i++) joints[i].BeforeStep(dt);

        if (newContactsWanted)
        {
            newContactsWanted = false;
            // the public way in to the search: a teleport of the empty ground body
            var at = Ground.Position;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Ground.SetTransform(ref at, Ground.Rotation);
            outsideBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = continuousBodies > 0;
        callbackBytes = 0;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long solverStart = System.Diagnostics.Stopwatch.GetTimestamp();
        World.Step(dt, ref iterations);
        LastCost.SolverTicks = System.Diagnostics.Stopwatch.GetTimestamp() - solverStart;
        LastCost.SolverBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore - callbackBytes + outsideBytes;
        LastCost.CallbackBytes = callbackBytes;
        outsideBytes = 0;

        for (int i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        float invDt = 1f / dt;
        jointScratch.Clear();
        jointScratch.AddRange(joints);
        for (int i = 0; i < jointScratch.Count; i++) jointScratch[i].AfterStep(invDt);
        jointScratch.Clear();
        Contacts.Dispatch();
        LastCost.StepTicks = System.Diagnostics.Stopwatch.GetTimestamp() - stepStart;
    }

    public void Dispose()
    {
        Contacts.Clear();
        World.Clear();
        bodies.Clear();
        statics.Clear();
        joints.Clear();
        forces.Clear();
    }
}
