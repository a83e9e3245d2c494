using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Panko.Platform;

/// <summary>
/// Whole-file writes that never leave a half-written file, and bounded reads that refuse anything but a
/// regular file. A write goes to a fresh temporary file beside the target (a random name, created
/// exclusively, so nothing planted at a guessable name is ever opened), is flushed to disk and renamed over
/// the target; a target that is a symbolic link is written through to the file the link finally points at,
/// so the link stays a link. Every failure is an <see cref="IOException"/>: the target is then unchanged and
/// the temporary file is gone.
/// </summary>
public static class AtomicFile
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    const int RandomHexChars = 16;
    const string TempInfix = ".tmp-";
    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte order mark.</summary>
    /// <exception cref="IOException">The file could not be written; the old one, if any, is untouched.</exception>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text ?? ""));

    /// <exception cref="IOException">The file could not be written; the old one, if any, is untouched.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string target = null, temp = null;
        bool created = false;
        try
        {
            target = FinalTarget(Path.GetFullPath(path));
            var dir = Path.GetDirectoryName(target)!;
            Directory.CreateDirectory(dir);
            temp = Path.Combine(dir, $".{Path.GetFileName(target)}{TempInfix}{RandomNumberGenerator.GetHexString(RandomHexChars, lowercase: true)}");
            // CreateNew is O_CREAT|O_EXCL: it fails on anything already there, a symbolic link included
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                created = true;
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            KeepUnixMode(target, temp);
            File.Move(temp, target, overwrite: true);
            created = false;
            UnixFile.TrySyncFolder(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (created)
            {
                try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            }
            throw new IOException($"could not write {target ?? path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Checks, before any work is done, that <paramref name="path"/> can be written: it is not a folder, a pipe
    /// or a device, and a file can be created in its folder (made if missing). Leaves nothing behind but the
    /// folder.
    /// </summary>
    /// <exception cref="UnsuitableFileException">A folder or a special file is at the path.</exception>
    /// <exception cref="IOException">The folder cannot be made or written to.</exception>
    public static void CheckWritable(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string probe = null;
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full)) throw new UnsuitableFileException($"{path} is a folder, not a file");
            if (File.Exists(full) && UnixFile.Stat(full) is { IsRegular: false }) throw new UnsuitableFileException($"{path} is not a regular file");
            var target = FinalTarget(full);
            var dir = Path.GetDirectoryName(target)!;
            Directory.CreateDirectory(dir);
            probe = Path.Combine(dir, $".{Path.GetFileName(target)}{TempInfix}{RandomNumberGenerator.GetHexString(RandomHexChars, lowercase: true)}");
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1).Dispose();
            File.Delete(probe);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or NotSupportedException or ArgumentException
            || e is IOException and not UnsuitableFileException)
        {
            if (probe != null) try { File.Delete(probe); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            throw new IOException($"cannot write {path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// The text of a regular file of at most <paramref name="maxBytes"/> bytes, UTF-8 with or without a byte
    /// order mark (the mark is not part of the text). Pipes, devices and folders are refused before they are
    /// opened, so a read never waits on one; a file over the limit is refused without being read.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is at <paramref name="path"/>.</exception>
    /// <exception cref="UnsuitableFileException">Not a regular file, too large or not UTF-8: no retry will read it.</exception>
    /// <exception cref="IOException">Unreadable for now (permissions, a lock, a failing disk).</exception>
    public static string ReadAllText(string path, long maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full)) throw new UnsuitableFileException($"{path} is a folder, not a file");
            if (!File.Exists(full)) throw new FileNotFoundException($"{path} does not exist", path);
            // checked before opening: opening a pipe for reading would wait for a writer
            CheckRegular(UnixFile.Stat(full), path, maxBytes);
            using var fs = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            // and again on what was opened, in case the name changed hands in between
            CheckRegular(UnixFile.Stat(fs.SafeFileHandle), path, maxBytes);
            if (!fs.CanSeek) throw new UnsuitableFileException($"{path} is not a regular file");
            if (fs.Length > maxBytes) throw TooLarge(path, fs.Length, maxBytes);
            var bytes = ReadAtMost(fs, maxBytes, path);
            int skip = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
            try { return Utf8.GetString(bytes, skip, bytes.Length - skip); }
            catch (DecoderFallbackException) { throw new UnsuitableFileException($"{path} is not UTF-8 text"); }
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"could not read {path}: {e.Message}", e);
        }
    }

    static void CheckRegular(UnixFile.Kind? kind, string path, long maxBytes)
    {
        if (kind is not { } k) return; // no stat on this system: the seek test after opening has to do
        if (!k.IsRegular) throw new UnsuitableFileException($"{path} is not a regular file");
        if (k.Size > maxBytes) throw TooLarge(path, k.Size, maxBytes);
    }

    static UnsuitableFileException TooLarge(string path, long size, long maxBytes) =>
        new($"{path} is too large ({size} bytes, at most {maxBytes})");

    // the file may grow after its size was checked: never read more than one byte past the limit
    static byte[] ReadAtMost(FileStream fs, long maxBytes, string path)
    {
        using var ms = new MemoryStream();
        var buffer = new byte[81920];
        long total = 0;
        int n;
        while ((n = fs.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - total))) > 0)
        {
            total += n;
            if (total > maxBytes) throw TooLarge(path, total, maxBytes);
            ms.Write(buffer, 0, n);
        }
        return ms.ToArray();
    }

    /// <summary>
    /// Removes the temporary files that writes of <paramref name="path"/> killed half-way left beside it (and
    /// those of older builds, named after a process id). Links are removed as links, never followed; folders
    /// are left alone. Returns how many were removed.
    /// </summary>
    public static int RemoveStrayTemporaries(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var name = Path.GetFileName(Path.GetFullPath(path));
        return RemoveMatching(Path.GetDirectoryName(Path.GetFullPath(path))!,
            new Regex($"^\\.{Regex.Escape(name)}{Regex.Escape(TempInfix)}[0-9a-f]{{{RandomHexChars}}}$|^{Regex.Escape(name)}{Regex.Escape(TempInfix)}[0-9]+$", RegexOptions.CultureInvariant));
    }

    /// <summary>Removes the temporary files of every interrupted write in <paramref name="folder"/>.</summary>
    public static int RemoveStrayTemporariesIn(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        return RemoveMatching(Path.GetFullPath(folder),
            new Regex($"^\\..+{Regex.Escape(TempInfix)}[0-9a-f]{{{RandomHexChars}}}$", RegexOptions.CultureInvariant));
    }

    static int RemoveMatching(string dir, Regex ours)
    {
        try { if (!Directory.Exists(dir)) return 0; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return 0; }
        int removed = 0;
        try
        {
            foreach (var entry in new DirectoryInfo(dir).EnumerateFileSystemInfos())
            {
                if (!ours.IsMatch(entry.Name)) continue;
                if (entry is DirectoryInfo && entry.LinkTarget == null) continue;
                try { entry.Delete(); removed++; }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    // a link is written through: the file it finally points at is replaced, the link is left alone
    static string FinalTarget(string full)
    {
        var info = new FileInfo(full);
        if (info.LinkTarget == null) return full;
        var final = File.ResolveLinkTarget(full, returnFinalTarget: true);
        return final == null ? full : Path.GetFullPath(final.FullName);
    }

    // the rename gives the target the temporary file's permissions: keep the old ones
    static void KeepUnixMode(string target, string temp)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(target)) return;
        try { File.SetUnixFileMode(temp, File.GetUnixFileMode(target)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

/// <summary>A file that no retry will read: not a regular file, over the size limit, or not UTF-8.</summary>
public sealed class UnsuitableFileException(string message) : IOException(message);
