using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs;

namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// Remembers mouse-button presses between two frames. raylib keeps only the button's state at the moment it
/// polls, so a click that goes down and up between two polls (a quick click, or a press and release the
/// window system delivers together) would never be seen. Where the raylib library carries its windowing
/// layer's symbol table (the Linux build does), this chains a button callback in front of raylib's own;
/// elsewhere it stays off and clicks are seen as raylib reports them.
/// </summary>
internal static unsafe class MouseButtonHook
{
    const int Press = 1;
    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;
    static int pendingPresses; // bit per button pressed since the last take

    public static bool Installed { get; private set; }

    /// <summary>Installs the hook once the window is open; false (and no harm done) when it cannot.</summary>
    public static bool Install()
    {
        if (Installed) return true;
        try
        {
            var setter = FindSetter();
            var window = (IntPtr)RL.Raylib.GetWindowHandle();
            if (setter == null || window == IntPtr.Zero) return false;
            var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setter;
            var old = set(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
            if (old == IntPtr.Zero)
            {
                set(window, IntPtr.Zero); // raylib had none: leave the window as it was
                return false;
            }
            previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)old;
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentException or InvalidDataException)
        {
            Log.Info($"quick clicks are seen only when raylib polls: {e.Message}");
            return false;
        }
    }

    /// <summary>True when <paramref name="button"/> went down since the last call.</summary>
    public static bool TakePress(int button)
    {
        int bit = 1 << button;
        bool was = (pendingPresses & bit) != 0;
        pendingPresses &= ~bit;
        return was;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (action == Press && button is >= 0 and < 8) pendingPresses |= 1 << button;
        previous(window, button, action, mods);
    }

    /// <summary>The address of the windowing layer's button-callback setter inside the loaded raylib.</summary>
    static void* FindSetter()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("raylib", typeof(RL.Raylib).Assembly, null, out var lib)) return null;
        var anchor = NativeLibrary.GetExport(lib, "InitWindow");
        var path = MappedFile(anchor);
        if (path == null) return null;
        var symbols = ElfSymbols.Read(path, "InitWindow", "glfwSetMouseButtonCallback");
        if (symbols.Count < 2) return null;
        long bias = (long)anchor - (long)symbols["InitWindow"];
        return (void*)(bias + (long)symbols["glfwSetMouseButtonCallback"]);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process.</summary>
    static string MappedFile(IntPtr address)
    {
        ulong a = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            ulong from = Convert.ToUInt64(line[..dash], 16), to = Convert.ToUInt64(line[(dash + 1)..space], 16);
            if (a < from || a >= to) continue;
            int slash = line.IndexOf('/');
            return slash >= 0 ? line[slash..] : null;
        }
        return null;
    }
}
