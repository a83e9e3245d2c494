using Panko.hazards;

namespace Panko.Tests.hazards;

/// <summary>
/// The machine test ground with every machine running costs no garbage of our own per step: the elevators'
/// rider detectors switching their triggers off and on every 2 s while nobody rides, the elevators sent up and
/// down, the rocking chair rocking every 8 s, the timed machines cycling. What Aether allocates inside its
/// World.Step is read from the physics world's own count of the same steps and left out.
/// </summary>
[Collection("engine")]
public sealed class MachineStepAllocationTests
{
    const float ElevatorPeriod = 2f;   // s between sending the elevators the other way
    const int WindowFrames = 540;      // 9 s: over a rock of the chair and four re-looks of every detector

    [Fact]
    public void The_machine_ground_allocates_nothing_of_our_own_per_step()
    {
        using var g = new GameFixture();
        g.Start("level_stroje");
        var elevators = GameObject.FindObjectsOfType<vytah_skript>();
        foreach (var c in GameObject.FindObjectsOfType<prenasledovac_skript>()) c.prebud();
        Assert.NotEmpty(elevators);
        Assert.NotEmpty(GameObject.FindObjectsOfType<hojdacia_stolicka>());
        var detectors = GameObject.FindObjectsOfType<detektor_vytah_dotyk>();
        Assert.NotEmpty(detectors);

        double flip = 0;
        int relooks = 0;
        bool[] wasOn = detectors.Select(d => d.GetComponent<Collider>().Enabled).ToArray();
        var engine = g.Engine.Engine;
        var world = PhysicsWorld.Of(SceneManager.ActiveScene);
        long solver = 0;
        int steps = 0;
        engine.AfterFixedStep += () => { solver += world.LastCost.SolverBytes; steps++; };
        void Frame()
        {
            if (Time.Now >= flip)
            {
                flip = Time.Now + ElevatorPeriod;
                foreach (var v in elevators) v.faza = v.faza == 2 ? 1 : 2;
            }
            engine.Frame(EngineFixture.Frame, render: false);
            for (int i = 0; i < detectors.Count; i++)
            {
                bool on = detectors[i].GetComponent<Collider>().Enabled;
                if (on && !wasOn[i]) relooks++;
                wasOn[i] = on;
            }
        }
        // 9 s: every machine through its first phases and first-time paths, the chair's first rock
        for (int i = 0; i < WindowFrames; i++) Frame();

        // three windows: garbage made every step or every re-look shows in all three, a one-off growth of a
        // shared buffer in one
        var windows = new long[3];
        relooks = steps = 0;
        for (int w = 0; w < windows.Length; w++)
        {
            solver = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < WindowFrames; i++) Frame();
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before - solver;
        }

        Assert.True(steps / windows.Length >= 400, $"only {steps / windows.Length} steps ran a window");
        Assert.True(relooks >= windows.Length * detectors.Count, $"the detectors switched back on only {relooks} times");
        Assert.True(windows.Min() == 0, $"bytes of our own in three windows of {WindowFrames} frames: {string.Join(", ", windows)}");
    }
}
