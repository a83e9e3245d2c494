using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Panko.Platform;

/// <summary>
/// The two things .NET's file API cannot do on Linux and macOS: tell a regular file from a pipe or a device
/// without opening it, and flush a folder's entries to disk. Both go through the runtime's own native shim
/// (libSystem.Native, shipped with every .NET on Unix); where it cannot be reached the answers are "unknown"
/// and "skipped".
/// </summary>
static class UnixFile
{
    const string Native = "libSystem.Native";
    const int TypeMask = 0xF000, RegularType = 0x8000;
    const int ReadOnly = 0;

    public readonly record struct Kind(bool IsRegular, long Size);

    // the shim's file status starts with these fields; the rest (times, device, inode) is room to spare
    [StructLayout(LayoutKind.Sequential, Size = 512)]
    struct Status
    {
        public int Flags;
        public int Mode;
        public uint Uid;
        public uint Gid;
        public long Size;
    }

    [DllImport(Native, EntryPoint = "SystemNative_Stat", SetLastError = true)]
    static extern int StatPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

    [DllImport(Native, EntryPoint = "SystemNative_FStat", SetLastError = true)]
    static extern int StatHandle(SafeHandle fd, out Status status);

    [DllImport(Native, EntryPoint = "SystemNative_Open", SetLastError = true)]
    static extern IntPtr Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport(Native, EntryPoint = "SystemNative_FSync", SetLastError = true)]
    static extern int FSync(SafeHandle fd);

    static bool unavailable = OperatingSystem.IsWindows();

    /// <summary>What <paramref name="path"/> finally is (links followed), or null when that cannot be told.</summary>
    public static Kind? Stat(string path) => Query(() => StatPath(path, out var s) == 0 ? s : null);

    /// <summary>What an open file is, or null when that cannot be told.</summary>
    public static Kind? Stat(SafeFileHandle handle) => Query(() => StatHandle(handle, out var s) == 0 ? s : null);

    static Kind? Query(Func<Status?> stat)
    {
        if (unavailable) return null;
        try
        {
            if (stat() is not { } s) throw new IOException(Marshal.GetLastPInvokeErrorMessage());
            return new Kind((s.Mode & TypeMask) == RegularType, s.Size);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return null;
        }
    }

    /// <summary>
    /// Best effort: makes a rename inside <paramref name="folder"/> survive a power cut. Silent on failure and
    /// where folders cannot be opened (Windows).
    /// </summary>
    public static void TrySyncFolder(string folder)
    {
        if (unavailable) return;
        try
        {
            var fd = Open(folder, ReadOnly, 0);
            if (fd == -1) return;
            using var handle = new SafeFileHandle(fd, ownsHandle: true);
            FSync(handle);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }
}
