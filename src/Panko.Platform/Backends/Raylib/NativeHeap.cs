using System.Runtime.InteropServices;

namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// The C heap that the GL driver allocates textures in. glibc raises its threshold for giving big blocks
/// their own mappings each time one is freed, so after the first texture is let go, later ones land inside
/// the main heap, where freeing them gives nothing back; a fixed threshold keeps every big block in its own
/// mapping, returned whole when freed. Trimming hands back free pages left inside the heap.
/// </summary>
internal static partial class NativeHeap
{
    const int M_MMAP_THRESHOLD = -3;
    /// <summary>Blocks of this size or more get their own mapping: every texture bigger than 256x256.</summary>
    const int MappedFrom = 256 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    static bool available = OperatingSystem.IsLinux();

    /// <summary>Before the window opens.</summary>
    internal static void KeepBigBlocksMapped() => Call(() => mallopt(M_MMAP_THRESHOLD, MappedFrom));

    /// <summary>After textures are let go.</summary>
    internal static void Trim() => Call(() => malloc_trim(0));

    static void Call(Func<int> f)
    {
        if (!available) return;
        // another C library, or none by that name: the heap is left as it is
        try { f(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { available = false; }
    }
}
