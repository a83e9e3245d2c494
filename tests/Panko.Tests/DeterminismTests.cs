using System.Diagnostics;
using Panko.Platform.Backends.Headless;

namespace Panko.Tests;

/// <summary>
/// Replays hold bit for bit: a route played from a fixed seed ends in a stored physical state, and the same run
/// on a CPU without its vector and fused multiply-add instructions ends in the same one.
/// </summary>
[Collection("engine")]
public class DeterminismTests
{
    // A change that alters the simulation on purpose updates these in the same commit, and says so.
    [Theory]
    [InlineData("level001", "f405069f54522678")]
    [InlineData("level_zranenia", "9dddab365bd980fa")]
    public void A_route_played_from_a_fixed_seed_ends_in_the_stored_state(string scene, string stored)
    {
        Assert.Equal(stored, PlayRoute(scene));
    }

    [Theory]
    [InlineData("level001")]
    [InlineData("level_zranenia")]
    public void A_route_ends_in_the_same_state_with_hardware_intrinsics_switched_off(string scene)
    {
        var here = PlayRoute(scene);
        var plain = PlayRouteInChild(scene, ("DOTNET_EnableHWIntrinsic", "0"));
        Assert.Equal(here, plain);
    }

    static string PlayRoute(string scene)
    {
        using var g = new GameFixture();
        var runner = new GameRunner(GameOptions.Parse(new[] { "--headless", "--scene", scene, "--bot", "--seed", "1" }), new HeadlessHost());
        runner.Start();
        runner.Run();
        Assert.False(runner.BotLost);
        return StateHash.Compute();
    }

    static string PlayRouteInChild(string scene, params (string Name, string Value)[] environment)
    {
        var dir = Path.Combine(Path.GetTempPath(), "panko-det-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var state = Path.Combine(dir, "state.json");
            var game = Path.Combine(AppContext.BaseDirectory, "Panko.dll");
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { game, "--headless", "--scene", scene, "--bot", "--seed", "1", "--data", Path.Combine(dir, "data"), "--state", state })
                psi.ArgumentList.Add(a);
            foreach (var (name, value) in environment) psi.Environment[name] = value;
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(120_000), "the child run did not finish");
            Assert.True(p.ExitCode == 0, $"the child run exited {p.ExitCode}: {errors.Result}");
            var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(state))!;
            return (string)json["physics_hash"]!;
        }
        finally { Directory.Delete(dir, true); }
    }
}
