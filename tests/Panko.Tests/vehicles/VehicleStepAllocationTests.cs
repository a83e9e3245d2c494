using System.Numerics;
using Panko.content.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>
/// A ridden vehicle costs no garbage of our own per step. What Aether allocates inside its World.Step is read
/// from the physics world's own count of the same steps and left out, as for the walking heroes.
/// </summary>
[Collection("engine")]
public sealed class VehicleStepAllocationTests
{
    [Theory]
    [InlineData(BikeTemplate.Name, BikeTemplate.NadZemou, "Up")]
    [InlineData(CartTemplate.Name, CartTemplate.NadZemou, "Up")]
    [InlineData(SegwayTemplate.Name, SegwayTemplate.NadZemou, "Right")]
    [InlineData(PogoTemplate.Name, PogoTemplate.NadZemou, "Right")]
    public void A_ridden_vehicle_allocates_nothing_of_our_own_per_step(string kind, float y, string key)
    {
        using var s = new VehicleScene(kind, new Vector2(0, y), heroX: -0.2f);
        s.Run(1.5);
        Assert.True(s.Vs.obsadeny, $"the {kind} did not take the hero");
        s.Hold(key, 0, 60);
        // driving off: the first steps of every ridden path run before the windows
        s.Run(2);

        var world = PhysicsWorld.Of(SceneManager.ActiveScene);
        var engine = s.Hero.Game.Engine.Engine;
        long solver = 0;
        int steps = 0;
        engine.AfterFixedStep += () => { solver += world.LastCost.SolverBytes; steps++; };
        // three windows: garbage made every step shows in all three, a one-off growth of a shared buffer in one
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            solver = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++) engine.Frame(EngineFixture.Frame, render: false);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before - solver;
        }

        Assert.True(steps / windows.Length >= 99, $"only {steps / windows.Length} steps ran a window");
        Assert.True(s.Vs.obsadeny, $"the rider left the {kind} while measured");
        Assert.True(windows.Min() == 0, $"bytes of our own in three windows of 120 frames: {string.Join(", ", windows)}");
    }
}
