namespace Panko.Platform;

/// <summary>
/// The user's data folder: preferences and level files. $PANKO_DATA_DIR or <see cref="Override"/> wins;
/// otherwise $XDG_DATA_HOME/panko (or ~/.local/share/panko) on Linux and the platform's application data
/// folder plus "Panko" elsewhere.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "PANKO_DATA_DIR";
    const string LevelsFolder = "levelky";

    static string overridePath;
    static string resolved;

    /// <summary>Set (tests, --data DIR) to use another folder; null returns to the default.</summary>
    public static string Override
    {
        get => overridePath;
        set
        {
            overridePath = string.IsNullOrWhiteSpace(value) ? null : System.IO.Path.GetFullPath(value);
            resolved = null;
        }
    }

    /// <summary>The folder itself; not created until something is written.</summary>
    public static string Path => resolved ??= Resolve();

    /// <summary>The level files' folder, created on demand.</summary>
    public static string Levels
    {
        get
        {
            var dir = System.IO.Path.Combine(Path, LevelsFolder);
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    static string Resolve()
    {
        if (overridePath != null) return overridePath;
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return System.IO.Path.GetFullPath(env);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // the XDG rules ignore a relative XDG_DATA_HOME
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(root, "panko");
        }
        var special = OperatingSystem.IsWindows() ? Environment.SpecialFolder.LocalApplicationData : Environment.SpecialFolder.ApplicationData;
        return System.IO.Path.Combine(Environment.GetFolderPath(special), "Panko");
    }
}
