/*
 * Checks command-line handling at three depths. Value tests call GameOptions.Parse alone; path
 * tests pass the parsed options on to RunFiles.Check, which must throw an ArgumentException whose
 * message starts with the option's name. The process tests start Panko.dll through Game and judge
 * only its exit code and error stream. The last test runs Check, Start and Run in this process and
 * then inspects the state file. Paths come from a temporary folder or the fixture's data folder,
 * apart from device paths and the root.
 */
using System.Diagnostics;
using Panko.Platform.Backends.Headless;

namespace Panko.Tests;

/// <summary>Options and the files they name are refused before a run starts when they cannot work.</summary>
[Collection("engine")] // one test runs the game in this process
public class CommandLineTests
{
    /// <summary>
    /// Each row fails for its own reason: 99999999999 exceeds int's 2147483647, 319 is too narrow
    /// although 640 is taken below, and "1,5" must not pass as 15 with the comma read as a
    /// thousands separator.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "nan")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "1e300")]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "-3")]
    [InlineData("--seconds", "1,5")]
    [InlineData("--seconds", "")]
    [InlineData("--frames", "0.5")]
    [InlineData("--frames", "1e3")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "NaN")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--window", "2147483647x2147483647")]
    [InlineData("--window", "100000x720")]
    [InlineData("--window", "1280x100000")]
    [InlineData("--window", "319x720")]
    [InlineData("--window", "1280.5x720")]
    [InlineData("--window", "+1280x720")]
    [InlineData("--window", "1280x")]
    [InlineData("--data", "")]
    [InlineData("--data", " ")]
    [InlineData("--data", "\t")]
    [InlineData("--input", "")]
    [InlineData("--state", " ")]
    public void Numbers_out_of_range_and_empty_names_are_refused(string option, string value)
        => Assert.Throws<ArgumentException>(() => GameOptions.Parse(new[] { "--headless", option, value }));

    [Theory]
    [InlineData("--seconds", "12")]
    [InlineData("--seconds", "0.25")]
    [InlineData("--seconds", "86400")]
    [InlineData("--frames", "240")]
    [InlineData("--window", "640x480")]
    [InlineData("--window", "7680x4320")]
    public void Numbers_in_range_are_taken(string option, string value)
    {
        var o = GameOptions.Parse(new[] { option, value });
        switch (option)
        {
            // The invariant culture keeps the expected value at 0.25 on a machine whose decimal
            // sign is a comma.
            case "--seconds": Assert.Equal(double.Parse(value, System.Globalization.CultureInfo.InvariantCulture), o.Seconds); break;
            case "--frames": Assert.Equal(int.Parse(value), o.Frames); break;
            // Width and height are joined back into text, so a --window row must be written
            // without leading zeros to match.
            default: Assert.Equal(value, $"{o.Width}x{o.Height}"); break;
        }
    }

    static GameOptions Options(params string[] args) => GameOptions.Parse(args);

    [Fact]
    public void An_input_script_that_is_a_folder_missing_or_a_pipe_is_refused_at_once()
    {
        using var dir = new Platform.Storage.TempFolder();
        // Only a path so far; mkfifo creates the pipe there, and on Windows it is never created.
        var fifo = dir.File("fifo");
        if (!OperatingSystem.IsWindows())
            using (var mk = Process.Start(new ProcessStartInfo("mkfifo", $"\"{fifo}\"") { UseShellExecute = false })!) mk.WaitForExit();
        foreach (var path in new[] { dir.Path, dir.File("missing.txt"), fifo, "/dev/zero" })
        {
            if (OperatingSystem.IsWindows() && path != dir.Path && path != dir.File("missing.txt")) continue;
            // Runs on another thread because opening a pipe nobody writes to can block forever and
            // /dev/zero never ends; a check that read them would otherwise hang the test run.
            var check = Task.Run(() => RunFiles.Check(Options("--headless", "--input", path)));
            // Waiting on the check itself would rethrow its exception. The empty continuation
            // finishes however the check ends, so false here means only that ten seconds passed.
            Assert.True(check.ContinueWith(_ => { }).Wait(TimeSpan.FromSeconds(10)), $"checking {path} waited");
            // The task wraps what was thrown in an AggregateException, hence InnerException; a
            // check that wrongly passed leaves null and fails here.
            var e = Assert.IsType<ArgumentException>(check.Exception?.InnerException);
            Assert.StartsWith("--input:", e.Message);
        }
        File.WriteAllText(dir.File("ok.txt"), "1 down Space\n");
        var o = Options("--input", dir.File("ok.txt"));
        RunFiles.Check(o);
        Assert.Equal("1 down Space\n", o.InputText);
    }

    [Fact]
    public void A_state_file_that_could_not_be_written_is_refused_before_the_run()
    {
        using var dir = new Platform.Storage.TempFolder();
        File.WriteAllText(dir.File("blocker"), "a file where a folder should be");
        // The second path has a plain file as its parent, so no folder can be created for it.
        var bad = new List<string> { dir.Path, dir.File("blocker/state.json") };
        if (!OperatingSystem.IsWindows()) bad.Add("/dev/null");
        foreach (var path in bad)
        {
            var e = Assert.Throws<ArgumentException>(() => RunFiles.Check(Options("--state", path)));
            Assert.StartsWith("--state:", e.Message);
        }
        // a new folder for it is fine, and checking leaves nothing behind but the folder
        var fresh = dir.File("new/deeper/state.json");
        RunFiles.Check(Options("--state", fresh));
        // Listing a missing folder throws, so this line also proves that the check created
        // new/deeper.
        Assert.Empty(Directory.GetFileSystemEntries(dir.File("new/deeper")));
    }

    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--overview")]
    public void A_picture_that_could_not_be_saved_is_refused_before_the_run(string option)
    {
        using var dir = new Platform.Storage.TempFolder();
        var args = option == "--overview" ? new[] { "--scene", "level001", option, dir.Path } : new[] { option, dir.Path };
        var e = Assert.Throws<ArgumentException>(() => RunFiles.Check(Options(args)));
        Assert.StartsWith(option + ":", e.Message);
        // The same arguments with a file name instead of the folder must pass, which shows that
        // the path alone caused the refusal above.
        RunFiles.Check(Options(option == "--overview" ? new[] { "--scene", "level001", option, dir.File("a.png") } : new[] { option, dir.File("a.png") }));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused()
    {
        using var dir = new Platform.Storage.TempFolder();
        File.WriteAllText(dir.File("f"), "");
        var e = Assert.Throws<ArgumentException>(() => RunFiles.Check(Options("--data", dir.File("f"))));
        Assert.StartsWith("--data:", e.Message);
    }

    /// <summary>
    /// Runs the game as a child process and returns its exit code and error text; the given
    /// variables override those inherited from the test process.
    /// </summary>
    static (int Code, string Errors) Game(IDictionary<string, string> environment, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Panko.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in environment) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both streams are drained while the child runs, even though the output is not used: a
        // full pipe would block the child and turn into a false timeout.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        // Kills the child's whole process tree, so a hung game does not outlive the test.
        if (!p.WaitForExit(60_000)) { p.Kill(true); Assert.Fail($"the game did not exit: {string.Join(' ', args)}"); }
        return (p.ExitCode, errors.Result);
    }

    [Theory]
    [InlineData("--seconds", "NaN")]
    [InlineData("--frames", "0.5")]
    [InlineData("--window", "2147483647x2147483647")]
    [InlineData("--data", "")]
    [InlineData("--input", "/dev/zero")]
    [InlineData("--state", "/")]
    public void The_game_refuses_them_with_a_message_and_exit_code_2(string option, string value)
    {
        // The one-second limit comes first, so a value wrongly accepted still tends to end in a
        // short run. The --seconds row therefore sends 1 and then NaN, and must still be refused.
        var (code, errors) = Game(new Dictionary<string, string>(), "--headless", "--seconds", "1", option, value);
        Assert.Equal(2, code);
        Assert.Contains(option, errors);
        Assert.DoesNotContain("   at ", errors); // a message, not a stack trace
    }

    [Theory]
    [InlineData("")]
    [InlineData(":55")]
    public void Without_a_display_the_windowed_game_says_so_and_exits_non_zero(string display)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new Platform.Storage.TempFolder();
        // Both display variables are set, so the tester's own desktop session does not reach the
        // child and let a window open.
        var (code, errors) = Game(new Dictionary<string, string> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "" }, "--data", dir.Path, "--seconds", "1");
        Assert.NotEqual(0, code);
        // 139 is 128 plus signal 11, the way a shell reports a segmentation fault.
        Assert.NotEqual(139, code); // no segfault
        Assert.Contains("could not open a window", errors);
        Assert.Contains("--headless", errors);
    }

    [Fact]
    public void A_state_file_written_after_the_run_is_whole_and_goes_through_a_link()
    {
        if (OperatingSystem.IsWindows()) return;
        using var g = new GameFixture();
        var target = Path.Combine(g.DataDir, "real.json");
        var link = Path.Combine(g.DataDir, "state.json");
        File.WriteAllText(target, "old");
        File.CreateSymbolicLink(link, target);
        var o = GameOptions.Parse(new[] { "--headless", "--seconds", "0.5", "--state", link });
        RunFiles.Check(o);
        var runner = new GameRunner(o, new HeadlessHost());
        runner.Start();
        runner.Run();
        // Replacing the link itself with a new file would leave LinkTarget null; the next line
        // then checks that the new state reached the target in place of "old".
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Contains("\"physics_hash\"", File.ReadAllText(target));
    }
}
