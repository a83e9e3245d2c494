using System.Diagnostics;
using System.Numerics;
using Panko.Platform;
using Panko.Platform.Backends.Headless;

namespace Panko.Bench;

/// <summary>Cost of one physics step: 200 dynamic boxes piled on a ground and 50 five-link hinge chains.</summary>
public sealed class PhysicsStepBench : IBenchmark
{
    public string Name => "physics_step";

    public IEnumerable<string> Run(bool quick)
    {
        int runs = quick ? 3 : 7;
        int steps = quick ? 200 : 600;
        var medians = new List<double>();
        double worst = 0;
        long allocated = 0;
        int measured = 0;
        for (int r = 0; r < runs; r++)
        {
            var world = Build();
            var engine = new Engine(new HeadlessHost(Time.FixedDeltaTime));
            for (int i = 0; i < 50; i++) engine.Frame(Time.FixedDeltaTime, render: false);   // settle and warm up
            var times = new List<double>(steps);
            var sw = new Stopwatch();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < steps; i++)
            {
                sw.Restart();
                world.Step(Time.FixedDeltaTime);
                sw.Stop();
                times.Add(sw.Elapsed.TotalMilliseconds);
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            measured += steps;
            medians.Add(Stats.Median(times));
            worst = Math.Max(worst, times.Max());
        }
        Engine.ResetAll();
        yield return $"200 boxes + 50 chains x 5 links: median {Stats.Median(medians):F3} ms/step, worst {worst:F3} ms, {allocated / measured} bytes allocated/step (solver included), {runs} runs x {steps} steps";
    }

    static PhysicsWorld Build()
    {
        Engine.ResetAll();
        SceneManager.Register("physics_bench", () => { });
        var scene = SceneManager.LoadImmediately("physics_bench");
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 1);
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
}
