using System.Diagnostics;
using System.Numerics;
using Panko.Platform;
using Panko.Platform.Backends.Headless;

namespace Panko.Bench;

/// <summary>
/// Cost of one physics step: 200 dynamic boxes piled on a ground with 50 five-link hinge chains, and 1 or 50
/// ragdolls shaped like the hero standing on a ground. The JIT's tier-up pauses of the first second (several
/// milliseconds each) are measured once on a cold start, then every case is warmed up before it is timed.
/// </summary>
public sealed class PhysicsStepBench : IBenchmark
{
    public string Name => "physics_step";

    const int HeroLayer = 8;

    public IEnumerable<string> Run(bool quick)
    {
        int runs = quick ? 3 : 7;
        int steps = quick ? 200 : 600;
        var cases = new (string name, Func<PhysicsWorld> build)[]
        {
            ("200 boxes + 50 chains x 5 links", BuildPile),
            ("1 ragdoll x 15 bodies", () => BuildRagdolls(1)),
            ("50 ragdolls x 15 bodies", () => BuildRagdolls(50)),
        };

        // the first steps of the process run while the JIT recompiles hot methods
        var cold = Measure(cases[0].build, 1, steps);
        yield return $"cold start, {cases[0].name}: {cold.samples.Describe()} (JIT tier-up), {steps} steps";

        foreach (var (name, build) in cases)
        {
            Warm(build);
            var m = Measure(build, runs, steps);
            yield return $"{name}: {m.samples.Describe()}, awake bodies {m.awakeFirst} at the first step and {m.awakeLast} at the last, {runs} runs x {steps} steps";
        }
        Engine.ResetAll();
    }

    /// <summary>Steps a throwaway copy for a second of wall time so every path is at its final tier.</summary>
    static void Warm(Func<PhysicsWorld> build)
    {
        var world = build();
        var engine = new Engine(new HeadlessHost(Time.FixedDeltaTime));
        var sw = Stopwatch.StartNew();
        while (sw.ElapsedMilliseconds < 1000) engine.Frame(Time.FixedDeltaTime, render: false);
        world.Step(Time.FixedDeltaTime);
    }

    static (StepSamples samples, int awakeFirst, int awakeLast) Measure(Func<PhysicsWorld> build, int runs, int steps)
    {
        int awakeFirst = 0, awakeLast = 0;
        var samples = new StepSamples();
        var ticks = new long[steps];
        var costs = new StepCost[steps];
        for (int r = 0; r < runs; r++)
        {
            var world = build();
            var engine = new Engine(new HeadlessHost(Time.FixedDeltaTime));
            for (int i = 0; i < 50; i++) engine.Frame(Time.FixedDeltaTime, render: false);   // settle
            awakeFirst = Awake(world);
            samples.Begin();
            for (int i = 0; i < steps; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                world.Step(Time.FixedDeltaTime);
                ticks[i] = Stopwatch.GetTimestamp() - t0;
                costs[i] = world.LastCost;
            }
            samples.End(ticks, costs);
            awakeLast = Awake(world);
        }
        return (samples, awakeFirst, awakeLast);
    }

    static int Awake(PhysicsWorld world)
    {
        int n = 0;
        foreach (var b in world.Bodies) if (!b.IsSleeping) n++;
        return n;
    }

    static Scene NewScene()
    {
        Engine.ResetAll();
        SceneManager.Register("physics_bench", () => { });
        var scene = SceneManager.LoadImmediately("physics_bench");
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 1);
        return scene;
    }

    static PhysicsWorld BuildPile()
    {
        var scene = NewScene();
        for (int i = 0; i < 200; i++)
        {
            var box = new GameObject("box" + i);
            box.Transform.Position = new Vector3(-20 + (i % 20) * 1.1f, 0.5f + (i / 20) * 1.05f, 0);
            var rb = box.AddComponent<Rigidbody>();
            rb.Mass = 2;
            box.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        }
        for (int c = 0; c < 50; c++)
        {
            Rigidbody above = null;
            float x = 5 + c * 1.5f;
            for (int l = 0; l < 5; l++)
            {
                var link = new GameObject($"chain{c}_{l}");
                link.Transform.Position = new Vector3(x, 30 - l * 0.8f - 0.4f, 0);
                var rb = link.AddComponent<Rigidbody>();
                rb.Mass = 0.5f;
                link.AddComponent<BoxCollider>().Size = new Vector3(0.15f, 0.8f, 0.15f);
                var hinge = link.AddComponent<HingeJoint>();
                hinge.ConnectedBody = above;
                hinge.Anchor = new Vector3(0, 0.4f, 0);
                hinge.UseLimits = true;
                hinge.Limits = new JointLimits(-60, 60);
                if (l == 0) rb.Velocity = new Vector3(3, 0, 0);   // keep the chains swinging (awake)
                above = rb;
            }
        }
        return scene.GetService<PhysicsWorld>();
    }

    /// <summary>Heroes 2 units apart: a root body on its capsule with a torso hanging from a sprung hinge and
    /// head, arms and legs on limited sprung hinges. Parts do not collide with each other (one layer that ignores
    /// itself) and never sleep, as a hero driven every step does not.</summary>
    static PhysicsWorld BuildRagdolls(int count)
    {
        var scene = NewScene();
        Panko.Platform.Physics.IgnoreLayerCollision(HeroLayer, HeroLayer);
        for (int h = 0; h < count; h++) BuildHero(-50 + h * 2f);
        return scene.GetService<PhysicsWorld>();
    }

    static void BuildHero(float x)
    {
        // heights above the soles; the root's origin is at the torso's centre
        const float rootY = 2.25f;
        var root = Part("root", x, rootY, null, 0, 10);
        root.Drag = 2;
        root.FreezeRotation = true;
        var cap = root.GameObject.AddComponent<CapsuleCollider>();
        cap.Radius = 0.25f;
        cap.Height = 0.74f;
        cap.Center = new Vector3(0, -1.88f, 0);

        var torso = Box("torso", x, rootY, 0.5f, 1.2f, 3.5f, root, 0.0f, 30);
        Circle("head", x, rootY + 0.6f + 0.36f, 0.36f, 1.0f, torso, -0.36f, 40);
        for (int side = 0; side < 2; side++)
        {
            var upperArm = Box("upper_arm", x, 2.45f, 0.16f, 0.6f, 0.6f, torso, 0.3f, 90);
            var lowerArm = Box("lower_arm", x, 1.875f, 0.14f, 0.55f, 0.5f, upperArm, 0.275f, 60);
            Box("hand", x, 1.5f, 0.12f, 0.2f, 0.2f, lowerArm, 0.1f, 30);
            var upperLeg = Box("upper_leg", x, 1.25f, 0.22f, 0.8f, 1.2f, torso, 0.4f, 60);
            var lowerLeg = Box("lower_leg", x, 0.46f, 0.18f, 0.78f, 0.9f, upperLeg, 0.39f, 60);
            Box("foot", x + 0.1f, 0.1f, 0.45f, 0.14f, 0.3f, lowerLeg, 0.0f, 30);
        }
    }

    static Rigidbody Box(string name, float x, float y, float w, float h, float mass, Rigidbody parent, float anchorY, float limit)
    {
        var rb = Part(name, x, y, parent, anchorY, mass, limit);
        rb.GameObject.AddComponent<BoxCollider>().Size = new Vector3(w, h, 1);
        return rb;
    }

    static Rigidbody Circle(string name, float x, float y, float r, float mass, Rigidbody parent, float anchorY, float limit)
    {
        var rb = Part(name, x, y, parent, anchorY, mass, limit);
        rb.GameObject.AddComponent<CircleCollider>().Radius = r;
        return rb;
    }

    /// <summary>A body hung from <paramref name="parent"/> by a limited hinge at its own (0, anchorY), sprung
    /// towards its starting pose.</summary>
    static Rigidbody Part(string name, float x, float y, Rigidbody parent, float anchorY, float mass, float limit = 0)
    {
        var go = new GameObject(name) { Layer = HeroLayer };
        go.Transform.Position = new Vector3(x, y, 0);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.SleepingAllowed = false;
        if (parent == null) return rb;
        var hinge = go.AddComponent<HingeJoint>();
        hinge.ConnectedBody = parent;
        hinge.Anchor = new Vector3(0, anchorY, 0);
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-limit, limit);
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring(600, 40, 0);
        return rb;
    }
}
