using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using FixedArray2Points = nkast.Aether.Physics2D.Common.FixedArray2<nkast.Aether.Physics2D.Common.Vector2>;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Panko.Platform;

/// <summary>
/// Turns the solver's per-fixture contact callbacks into one enter and one exit per pair of colliders. Changes are
/// recorded during the step and dispatched after it, to the components of each collider's object and of its body's
/// object. A pair whose contacts end and begin again before dispatch (a rebuilt fixture) reports nothing.
/// </summary>
internal sealed class ContactTracker
{
    sealed class Pair
    {
        public Collider A, B;      // A has the smaller id
        public bool Trigger;
        public int Touching;
        public bool Reported, Dirty;
        public readonly ContactPoint[] Points = new ContactPoint[2];
        public int PointCount;
        public Vector3 RelativeVelocity;   // velocity of B relative to A at the first contact
        // the event objects each side receives, reused for every enter and exit of this pair
        public readonly Collision[] Events = { new(), new() };
        public readonly ContactPoint[][] EventPoints = { new ContactPoint[1], new ContactPoint[2], new ContactPoint[1], new ContactPoint[2] };
    }

    readonly Dictionary<long, Pair> collisions = new();
    readonly Dictionary<long, Pair> triggers = new();
    readonly Stack<Pair> pool = new();
    List<Pair> dirty = new(), dispatching = new();
    Collider silenced;
    readonly PhysicsWorld owner;

    internal ContactTracker(PhysicsWorld owner = null) => this.owner = owner;

    static long Key(Collider a, Collider b)
    {
        int x = a.Id, y = b.Id;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    /// <summary>While set, contacts of this collider end without an exit (it is being switched off).</summary>
    internal void Silence(Collider c) => silenced = c;

    // the solver calls these from inside its step: what they allocate is ours, not Aether's
    internal bool Begin(Contact contact)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool result = BeginPair(contact);
        if (owner != null) owner.callbackBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return result;
    }

    internal void End(Contact contact)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        EndPair(contact);
        if (owner != null) owner.callbackBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    bool BeginPair(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider ca || contact.FixtureB.Tag is not Collider cb) return true;
        bool trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        var map = trigger ? triggers : collisions;
        long key = Key(ca, cb);
        if (!map.TryGetValue(key, out var p))
        {
            p = pool.Count > 0 ? pool.Pop() : new Pair();
            bool aFirst = ca.Id < cb.Id;
            p.A = aFirst ? ca : cb;
            p.B = aFirst ? cb : ca;
            p.Trigger = trigger;
            p.Touching = 0;
            p.Reported = false;
            p.PointCount = 0;
            p.RelativeVelocity = Vector3.Zero;
            map[key] = p;
        }
        p.Touching++;
        if (p.Touching == 1 && !p.Reported && !trigger) Capture(p, contact);
        MarkDirty(p);
        return true;
    }

    static void Capture(Pair p, Contact contact)
    {
        contact.GetWorldManifold(out AVec normal, out FixedArray2Points points);
        int n = Math.Min(contact.Manifold.PointCount, 2);
        // the solver's normal points from fixture A to fixture B; store it from pair A to pair B
        if (contact.FixtureA.Tag != p.A) normal = -normal;
        var bodyA = p.A == contact.FixtureA.Tag ? contact.FixtureA.Body : contact.FixtureB.Body;
        var bodyB = bodyA == contact.FixtureA.Body ? contact.FixtureB.Body : contact.FixtureA.Body;
        p.PointCount = n;
        for (int i = 0; i < n; i++) p.Points[i] = new ContactPoint(PhysicsMath.To3(points[i]), PhysicsMath.To3(normal));
        var at = n > 0 ? points[0] : bodyA.WorldCenter;
        var rel = bodyB.GetLinearVelocityFromWorldPoint(at) - bodyA.GetLinearVelocityFromWorldPoint(at);
        p.RelativeVelocity = PhysicsMath.To3(rel);
    }

    void EndPair(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider ca || contact.FixtureB.Tag is not Collider cb) return;
        bool trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        var map = trigger ? triggers : collisions;
        if (!map.TryGetValue(Key(ca, cb), out var p))
        {
            // the sensor flag may have changed while touching: look in the other map
            map = trigger ? collisions : triggers;
            if (!map.TryGetValue(Key(ca, cb), out p)) return;
        }
        p.Touching = Math.Max(0, p.Touching - 1);
        if (p.Touching == 0 && ((silenced != null && (silenced == ca || silenced == cb)) || ca.parked || cb.parked)) p.Reported = false;
        MarkDirty(p);
    }

    /// <summary>Call just before and just after <paramref name="c"/>'s fixtures on <paramref name="body"/> change
    /// their trigger flag. The solver keeps a contact that goes on touching across the change and reports nothing,
    /// so a shape made solid while it already overlaps the ground would never report that ground: each touching
    /// contact whose kind changes ends as what it was and begins as what it now is.</summary>
    internal void TriggerFlagChanging(nkast.Aether.Physics2D.Dynamics.Body body, Collider c, bool after)
    {
        for (var e = body?.ContactList; e != null; e = e.Next)
        {
            var contact = e.Contact;
            if (!contact.IsTouching) continue;
            bool mineA = contact.FixtureA.Tag == c, mineB = contact.FixtureB.Tag == c;
            if (mineA == mineB) continue;
            // against another trigger the pair stays a trigger pair whatever this side is
            if ((mineA ? contact.FixtureB : contact.FixtureA).IsSensor) continue;
            if (after) Begin(contact);
            else End(contact);
        }
    }

    /// <summary>Friction and bounciness follow the colliders' current materials and combine modes.</summary>
    internal void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return;
        contact.Friction = PhysicsMaterial.Combine(a.Friction, a.FrictionCombine, b.Friction, b.FrictionCombine);
        contact.Restitution = PhysicsMaterial.Combine(a.Bounciness, a.BounceCombine, b.Bounciness, b.BounceCombine);
    }

    void MarkDirty(Pair p)
    {
        if (p.Dirty) return;
        p.Dirty = true;
        dirty.Add(p);
    }

    /// <summary>Sends the enters and exits recorded since the last call.</summary>
    internal void Dispatch()
    {
        if (dirty.Count == 0) return;
        (dispatching, dirty) = (dirty, dispatching);
        for (int i = 0; i < dispatching.Count; i++)
        {
            var p = dispatching[i];
            p.Dirty = false;
            bool now = p.Touching > 0;
            if (now != p.Reported)
            {
                p.Reported = now;
                Send(p, now);
            }
            if (p.Touching == 0 && !p.Reported && !p.Dirty)
            {
                (p.Trigger ? triggers : collisions).Remove(Key(p.A, p.B));
                p.A = p.B = null;
                pool.Push(p);
            }
        }
        dispatching.Clear();
    }

    static void Send(Pair p, bool enter)
    {
        if (p.Trigger)
        {
            SendTrigger(p.A, p.B, enter);
            SendTrigger(p.B, p.A, enter);
            return;
        }
        SendCollision(p, p.A, p.B, enter, 1);
        SendCollision(p, p.B, p.A, enter, -1);
    }

    static void SendTrigger(Collider self, Collider other, bool enter)
    {
        if (self.IsDestroyed || other.IsDestroyed) return;
        var rbObject = self.host?.GameObject;
        Deliver(self.GameObject, null, other, enter);
        if (rbObject != null && rbObject != self.GameObject) Deliver(rbObject, null, other, enter);
    }

    static void SendCollision(Pair p, Collider self, Collider other, bool enter, float sign)
    {
        if (self.IsDestroyed || other.IsDestroyed) return;
        // normals point from the other collider towards this one; velocity is the other's relative to this one
        // the pair's own event objects: walking makes and breaks foot contacts every few steps
        int side = sign > 0 ? 0 : 1;
        int n = enter ? p.PointCount : 0;
        var contacts = n > 0 ? p.EventPoints[side * 2 + n - 1] : Array.Empty<ContactPoint>();
        for (int i = 0; i < n; i++) contacts[i] = new ContactPoint(p.Points[i].Point, p.Points[i].Normal * -sign);
        var rel = enter ? p.RelativeVelocity * sign : CurrentRelative(self, other);
        var collision = p.Events[side];
        collision.Reuse(other, other.host, rel, contacts);
        Deliver(self.GameObject, collision, null, enter);
        var rbObject = self.host?.GameObject;
        if (rbObject != null && rbObject != self.GameObject) Deliver(rbObject, collision, null, enter);
    }

    static Vector3 CurrentRelative(Collider self, Collider other)
    {
        var a = self.host?.body; var b = other.host?.body;
        var va = a != null ? a.LinearVelocity : AVec.Zero;
        var vb = b != null ? b.LinearVelocity : AVec.Zero;
        return PhysicsMath.To3(vb - va);
    }

    // as the common engines do, events reach disabled behaviours too, so they can switch themselves on
    static void Deliver(GameObject target, Collision collision, Collider other, bool enter)
    {
        if (target == null || target.IsDestroyed) return;
        var list = target.Components;
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            try
            {
                if (collision != null)
                {
                    if (enter) c.OnCollisionEnter(collision);
                    else c.OnCollisionExit(collision);
                }
                else if (enter) c.OnTriggerEnter(other);
                else c.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name} on '{target.Path}' failed in a physics event: {e}");
            }
        }
    }

    internal void Clear()
    {
        collisions.Clear();
        triggers.Clear();
        dirty.Clear();
        dispatching.Clear();
    }
}
