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
    [InlineData("level001", "7ca65fe734b52ca7")]
    [InlineData("level_zranenia", "3a9d2b8496bf7d92")]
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

    // the on-screen joystick: a touch turned into canvas units and a stick offset through the UI's transforms
    const string JoystickScript = "1.0 touch down 0 300 520\n1.1 touch move 0 330 521\n1.2 touch move 0 371.3 519.7\n1.3 touch move 0 402.9 520.2\n" +
        "4.0 touch move 0 398.1 470.4\n4.1 touch move 0 401.7 440.9\n4.6 touch move 0 403.3 519.9\n7.5 touch up 0 403.3 519.9\n";
    const string JoystickPrefs = "{\"format\": 1, \"values\": {\"levelka\": {\"int\": 1}, \"typ\": {\"int\": 1}, \"typ_ovladania\": {\"int\": 1}}}";

    [Fact]
    public void A_joystick_run_ends_in_the_same_state_with_hardware_intrinsics_switched_off()
    {
        string here;
        float walked;
        using (var g = new GameFixture())
        {
            File.WriteAllText(g.PrefsFile, JoystickPrefs);
            File.WriteAllText(Path.Combine(g.DataDir, "touch.txt"), JoystickScript);
            Preferences.Unload();
            var o = GameOptions.Parse(new[] { "--headless", "--scene", "level001", "--seconds", "9", "--seed", "1", "--input", Path.Combine(g.DataDir, "touch.txt") });
            var runner = new GameRunner(o, new HeadlessHost());
            runner.Start();
            float start = GameObject.Find("panko_vzor").Transform.Position.X; // where the hero is made
            runner.Run();
            walked = GameObject.Find(Panko.game.Cesty.hrdina.ragdoll_panko).Transform.Position.X - start;
            here = StateHash.Compute();
        }
        Assert.True(walked > 1, $"the joystick moved the hero {walked} m"); // the touches reached the hero
        var plain = RunInChild(dir =>
        {
            Directory.CreateDirectory(Path.Combine(dir, "data"));
            File.WriteAllText(Path.Combine(dir, "data", "prefs.json"), JoystickPrefs);
            File.WriteAllText(Path.Combine(dir, "touch.txt"), JoystickScript);
            return new[] { "--headless", "--scene", "level001", "--seconds", "9", "--seed", "1", "--input", Path.Combine(dir, "touch.txt") };
        }, ("DOTNET_EnableHWIntrinsic", "0"));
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
        => RunInChild(_ => new[] { "--headless", "--scene", scene, "--bot", "--seed", "1" }, environment);

    // the game in a child process with its own data folder; the physics hash of its --state
    static string RunInChild(Func<string, string[]> arguments, params (string Name, string Value)[] environment)
    {
        var dir = Path.Combine(Path.GetTempPath(), "panko-det-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var state = Path.Combine(dir, "state.json");
            var game = Path.Combine(AppContext.BaseDirectory, "Panko.dll");
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(game);
            foreach (var a in arguments(dir)) psi.ArgumentList.Add(a);
            foreach (var a in new[] { "--data", Path.Combine(dir, "data"), "--state", state }) psi.ArgumentList.Add(a);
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
