using System.Globalization;
using System.Numerics;
using Panko.content.scenes;
using Panko.game;
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>
/// Walking heroes cost no garbage of our own per step. What Aether allocates inside its World.Step (its sensor
/// overlap test makes arrays) is read from the physics world's own count of the same step and left out; our
/// contact callbacks run inside that step but are counted as ours.
/// </summary>
[Collection("engine")]
public sealed class StepAllocationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void Walking_heroes_allocate_nothing_of_our_own_per_step(int heroes)
    {
        using var game = new GameFixture();
        var all = new List<move_controller_script>();
        game.Engine.Load("alloc_test", () =>
        {
            LevelWorld.Block("ground", new Vector2(200, -1.5f), new Vector2(600, 3));
            var template = Resources.Load(Cesty.hrdina.panko);
            for (int i = 0; i < heroes; i++) GameObject.Instantiate(template, new Vector3(i * 2.5f, 2.3f, 0));
        });
        _game.spusti_hru();
        Input.Script = InputScript.Parse(string.Create(CultureInfo.InvariantCulture, $"{Time.Now + 0.5} down Right"));
        // start walking: first steps, sounds, sole switches, the first crush checks (from 3 s on) and every
        // lazy path run before the window
        game.RunGame(6);
        all.AddRange(GameObject.FindObjectsOfType<move_controller_script>());
        Assert.Equal(heroes, all.Count);

        var world = PhysicsWorld.Of(SceneManager.ActiveScene);
        long solver = 0;
        int steps = 0;
        game.Engine.Engine.AfterFixedStep += () => { solver += world.LastCost.SolverBytes; steps++; };
        float startX = all[0].rb.Position.X;
        // three windows of 120 frames: garbage made every step shows in all three, while a one-off growth of a
        // shared buffer shows in one (late in the whole suite the physics library was seen to grow a Vector2[] once)
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            solver = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++) game.Engine.Engine.Frame(EngineFixture.Frame, render: false);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before - solver;
        }
        long ours = windows.Min();
        steps /= windows.Length;

        Assert.True(steps >= 99, $"only {steps} steps ran");
        Assert.True(all[0].rb.Position.X - startX > 3, "the heroes were not walking while measured");
        Assert.True(all.All(m => m.hlava.Position.Y > 2.8f), "a hero fell over while measured");
        Assert.True(ours == 0, $"bytes of our own in three windows of 120 frames: {string.Join(", ", windows)}");
    }
}
