using System.Net.Sockets;

namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// Tells, before raylib tries, whether a window can open on Linux and BSD: raylib crashes the process when
/// its window system cannot reach a display, so the display named by DISPLAY (or WAYLAND_DISPLAY) is
/// reached here first. Elsewhere the answer is always yes.
/// </summary>
public static class DisplayProbe
{
    const int X11TcpBase = 6000;
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Why no window can open, or null when a display answers.</summary>
    public static string Problem()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (string.IsNullOrEmpty(wayland)) return "no display (neither DISPLAY nor WAYLAND_DISPLAY is set)";
            var dir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
            var socket = Path.IsPathRooted(wayland) ? wayland : Path.Combine(dir, wayland);
            return TryUnix(socket) ? null : $"the Wayland display {Log.Printable(wayland)} does not answer";
        }
        return X11Answers(display) ? null : $"the display {Log.Printable(display)} does not answer";
    }

    static bool X11Answers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number)) return false;
        if (host is "" or "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            // Linux servers listen on an abstract socket too, which needs no file
            return TryUnix(path) || (OperatingSystem.IsLinux() && TryUnix("\0" + path));
        }
        if (host.StartsWith('/')) return TryUnix(host + ":" + rest); // a launchd-style socket path
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, X11TcpBase + number).Wait(ConnectTimeout) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException) { return false; }
    }

    static bool TryUnix(string path)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException) { return false; }
    }
}
