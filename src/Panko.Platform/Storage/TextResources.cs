using System.Reflection;

namespace Panko.Platform;

/// <summary>
/// Text files built into the game (embedded .json, .txt and .route resources), found by file name without
/// extension ("example 1") or with it ("example 1.txt"). A .route file (a level's route beside its .json) answers
/// only with its extension, so it never takes the name of its level. The game registers its assembly at start-up.
/// </summary>
public static class TextResources
{
    static readonly Dictionary<string, (Assembly assembly, string resource)> index = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> cache = new(StringComparer.Ordinal);

    static readonly string[] Extensions = { ".json", ".txt", ".route" };
    const string WithExtensionOnly = ".route";

    /// <summary>Indexes every text resource of <paramref name="assembly"/>; later registrations win on a clash.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            var ext = Extensions.FirstOrDefault(e => resource.EndsWith(e, StringComparison.OrdinalIgnoreCase));
            if (ext == null) continue;
            // manifest names join folders with dots, so the file name is what follows the last dot before the extension
            var stem = resource[..^ext.Length];
            var file = stem[(stem.LastIndexOf('.') + 1)..];
            if (ext != WithExtensionOnly) index[file] = (assembly, resource);
            index[file + ext] = (assembly, resource);
            index[resource] = (assembly, resource);
            cache.Remove(file);
            cache.Remove(file + ext);
            cache.Remove(resource);
        }
    }

    public static bool Exists(string name) => name != null && index.ContainsKey(name);

    public static IEnumerable<string> Names => index.Keys;

    /// <summary>The resource's text, or null when there is none of that name.</summary>
    public static string Get(string name)
    {
        if (name == null) return null;
        if (cache.TryGetValue(name, out var text)) return text;
        if (!index.TryGetValue(name, out var at)) return null;
        using var stream = at.assembly.GetManifestResourceStream(at.resource);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return cache[name] = reader.ReadToEnd();
    }
}
