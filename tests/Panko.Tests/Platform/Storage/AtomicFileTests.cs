/*
 * Runs AtomicFile against real files in a temporary folder made anew by each test. Several write
 * tests check the content and then list the folder, so a leftover temporary file fails them as
 * surely as wrong text. The read tests pass a byte limit and expect UnsuitableFileException, with
 * a message that names the reason, for what exists but cannot be taken as text. Tests that need
 * links or pipes return early on other systems and so count as passed there.
 */
using System.Diagnostics;
using System.Text;

namespace Panko.Tests.Platform.Storage;

[Collection("files")]
public class AtomicFileTests
{
    // pipes, devices and links as tests need them exist on Linux and macOS
    static bool Unix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        using var dir = new TempFolder();
        var path = dir.File("level.json");
        AtomicFile.WriteAllText(path, "first");
        AtomicFile.WriteAllText(path, "second, longer than the first");
        // The folder sub does not exist yet, so the write has to create it.
        AtomicFile.WriteAllBytes(dir.File("sub/other.bin"), new byte[] { 1, 2, 3 });
        Assert.Equal("second, longer than the first", File.ReadAllText(path));
        Assert.Equal(new[] { "level.json" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        Assert.Equal(new[] { "other.bin" }, Directory.GetFiles(dir.File("sub")).Select(Path.GetFileName));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(dir.File("sub/other.bin")));
        // text goes out as UTF-8 without a byte order mark
        AtomicFile.WriteAllText(path, "é");
        // These two bytes replace 29 characters, so this also shows that no tail of the longer
        // text stays behind.
        Assert.Equal(new byte[] { 0xC3, 0xA9 }, File.ReadAllBytes(path));
    }

    [Fact]
    public void Links_planted_at_guessable_temporary_names_are_never_followed()
    {
        if (!Unix) return;
        using var dir = new TempFolder();
        var victim = dir.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        // A writer that opened one of these names for writing would go through the link and
        // overwrite the victim.
        var guesses = new[]
        {
            $"level.json.tmp-{Environment.ProcessId}", "level.json.tmp", ".level.json.tmp", ".level.json.tmp-0000000000000000", "level.json~",
        };
        foreach (var g in guesses) File.CreateSymbolicLink(dir.File(g), victim);

        AtomicFile.WriteAllText(dir.File("level.json"), "new level");

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal("new level", File.ReadAllText(dir.File("level.json")));
        foreach (var g in guesses) Assert.Equal(victim, new FileInfo(dir.File(g)).LinkTarget);
        // Five links, the victim and level.json make seven entries; an eighth would be a leftover.
        Assert.Equal(guesses.Length + 2, Directory.GetFileSystemEntries(dir.Path).Length);
    }

    [Fact]
    public void A_target_that_is_a_link_is_written_through_and_stays_a_link()
    {
        if (!Unix) return;
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("real"));
        Directory.CreateDirectory(dir.File("links"));
        var real = dir.File("real/level.json");
        File.WriteAllText(real, "old");
        var link = dir.File("links/level.json");
        // The target is resolved against the folder of the link, so a writer that took it against
        // the working directory would miss the file.
        File.CreateSymbolicLink(link, "../real/level.json"); // relative, as people make them
        var chain = dir.File("links/chain.json");
        File.CreateSymbolicLink(chain, link);

        AtomicFile.WriteAllText(link, "through the link");
        Assert.Equal("through the link", File.ReadAllText(real));
        Assert.Equal("../real/level.json", new FileInfo(link).LinkTarget);

        AtomicFile.WriteAllText(chain, "through two links");
        Assert.Equal("through two links", File.ReadAllText(real));
        Assert.Equal(link, new FileInfo(chain).LinkTarget);

        // Both folders are listed because a temporary file could be left beside the link or beside
        // the real file.
        Assert.Equal(new[] { "level.json" }, Directory.GetFileSystemEntries(dir.File("real")).Select(Path.GetFileName));
        Assert.Equal(new[] { "chain.json", "level.json" }, Directory.GetFileSystemEntries(dir.File("links")).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_failed_write_throws_an_io_error_leaves_the_target_as_it_was_and_no_temporary_file()
    {
        using var dir = new TempFolder();
        // A folder holding a file stands at the target path, so no file can be moved into its
        // place.
        Directory.CreateDirectory(dir.File("taken.json"));
        File.WriteAllText(dir.File("taken.json/inside.txt"), "x");
        // Assert.Throws takes the exact type, so a subclass such as DirectoryNotFoundException, or
        // an UnauthorizedAccessException, would fail.
        var e = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(dir.File("taken.json"), "level"));
        Assert.Contains("taken.json", e.Message);
        Assert.Equal("x", File.ReadAllText(dir.File("taken.json/inside.txt")));

        File.WriteAllText(dir.File("plain"), "a file, not a folder");
        // Here the parent of the target is a file, so the folder cannot be made.
        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(dir.File("plain/level.json"), "level"));

        Assert.Equal(new[] { "plain", "taken.json" }, Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_rewritten_file_keeps_its_permissions()
    {
        if (OperatingSystem.IsWindows()) return;   // permissions are Unix modes
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "old");
        // Owner-only is narrower than the mode a new file usually gets, so a replacement that took
        // the default mode would show.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        AtomicFile.WriteAllText(path, "new");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void Reading_takes_utf8_with_or_without_a_byte_order_mark_and_refuses_other_bytes()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File("bom"), new byte[] { 0xEF, 0xBB, 0xBF, (byte)'h', 0xC3, 0xA9 });
        File.WriteAllBytes(dir.File("plain"), Encoding.UTF8.GetBytes("hé"));
        // In UTF-8 0xE9 opens a three-byte sequence, and the text ends right after it.
        File.WriteAllBytes(dir.File("latin1"), new byte[] { (byte)'h', 0xE9 });
        File.WriteAllBytes(dir.File("empty"), Array.Empty<byte>());
        Assert.Equal("hé", AtomicFile.ReadAllText(dir.File("bom"), 100));
        Assert.Equal("hé", AtomicFile.ReadAllText(dir.File("plain"), 100));
        Assert.Equal("", AtomicFile.ReadAllText(dir.File("empty"), 100));
        Assert.Contains("not UTF-8", Assert.Throws<UnsuitableFileException>(() => AtomicFile.ReadAllText(dir.File("latin1"), 100)).Message);
        // A missing file has its own exception type, which tells it from one that exists but is
        // unsuitable.
        Assert.Throws<FileNotFoundException>(() => AtomicFile.ReadAllText(dir.File("missing"), 100));
        Assert.Contains("folder", Assert.Throws<UnsuitableFileException>(() => AtomicFile.ReadAllText(dir.Path, 100)).Message);
    }

    [Fact]
    public void A_file_over_the_limit_is_refused_without_being_read()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("ten"), "0123456789");
        // The limit is inclusive: ten bytes pass with 10 and are refused with 9.
        Assert.Equal("0123456789", AtomicFile.ReadAllText(dir.File("ten"), 10));
        Assert.Contains("too large", Assert.Throws<UnsuitableFileException>(() => AtomicFile.ReadAllText(dir.File("ten"), 9)).Message);

        // a sparse file of 64 GB: reading it would take minutes and all memory
        using (var fs = new FileStream(dir.File("huge"), FileMode.CreateNew)) fs.SetLength(64L << 30);
        var clock = Stopwatch.StartNew();
        Assert.Contains("too large", Assert.Throws<UnsuitableFileException>(() => AtomicFile.ReadAllText(dir.File("huge"), 4 << 20)).Message);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), clock.Elapsed.ToString());
    }

    [Fact]
    public void A_pipe_or_a_device_is_refused_without_waiting()
    {
        if (!Unix) return;
        using var dir = new TempFolder();
        var fifo = dir.File("level.json");
        using (var mk = Process.Start(new ProcessStartInfo("mkfifo", $"\"{fifo}\"") { UseShellExecute = false })!)
        {
            mk.WaitForExit();
            Assert.Equal(0, mk.ExitCode);
        }
        var link = dir.File("link.json");
        File.CreateSymbolicLink(link, fifo);

        // Both devices report a length of zero, so a length check alone would let them through;
        // the link checks that the kind of its target counts, not its own.
        foreach (var path in new[] { fifo, link, "/dev/null", "/dev/zero" })
        {
            // Opening a pipe for reading blocks until someone opens it for writing, so the read
            // runs as a task that can be given up.
            var read = Task.Run(() => AtomicFile.ReadAllText(path, 1 << 20));
            // The empty continuation completes even when the read throws, so Wait returns false
            // only on a timeout and does not rethrow the expected exception.
            if (!read.ContinueWith(_ => { }).Wait(TimeSpan.FromSeconds(10)))
            {
                // let the stuck read go before failing
                using var writer = new FileStream(fifo, FileMode.Open, FileAccess.Write);
                Assert.Fail($"reading {path} waited");
            }
            // The task wraps the exception in an AggregateException; had the read succeeded, the
            // null here would fail IsType.
            var e = Assert.IsType<UnsuitableFileException>(read.Exception?.InnerException);
            Assert.Contains("not a regular file", e.Message);
        }
    }
}
