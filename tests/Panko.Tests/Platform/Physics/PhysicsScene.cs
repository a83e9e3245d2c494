/*
 * Sets up the engine for a physics test and supplies the bodies and event counters such tests work
 * with. Constructing a PhysicsScene resets the engine's static state and loads an empty scene, so
 * it must come before any Ground or Box call, whose objects go into that scene. Step then drives
 * frames of one fixed time step each, and an EventLog added to an object counts the callbacks
 * those steps raise.
 */
using System.Numerics;
using Panko.Platform.Backends.Headless;

namespace Panko.Tests.Platform.Physics;

/// <summary>A live empty scene and helpers to put bodies in it and step it one physics step per frame.</summary>
internal sealed class PhysicsScene
{
    readonly Engine engine;

    public PhysicsScene()
    {
        Engine.ResetAll();
        SceneManager.Register("physics_test", () => { });
        SceneManager.LoadImmediately("physics_test");
        engine = new Engine(new HeadlessHost(Time.FixedDeltaTime));
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) engine.Frame(Time.FixedDeltaTime);
    }

    public static GameObject Ground(float y = 0, float width = 40)
    {
        var g = new GameObject("ground");
        // Lowers the centre by half the slab's thickness of 1, so that y is the height of the top
        // surface: y = 0 puts the slab between -1 and 0.
        g.Transform.Position = new Vector3(0, y - 0.5f, 0);
        g.AddComponent<BoxCollider>().Size = new Vector3(width, 1, 1);
        return g;
    }

    public static Rigidbody Box(string name, Vector3 pos, Vector3 size, float mass = 1, Transform parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.Position = pos;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        go.AddComponent<BoxCollider>().Size = size;
        return rb;
    }
}

/// <summary>Counts the physics events its object receives.</summary>
internal sealed class EventLog : Component
{
    public int CollisionEnters, CollisionExits, TriggerEnters, TriggerExits;
    public Collision LastEnter;
    protected internal override void OnCollisionEnter(Collision c) { CollisionEnters++; LastEnter = c; }
    protected internal override void OnCollisionExit(Collision c) => CollisionExits++;
    protected internal override void OnTriggerEnter(Collider other) => TriggerEnters++;
    protected internal override void OnTriggerExit(Collider other) => TriggerExits++;
}
