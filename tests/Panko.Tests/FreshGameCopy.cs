using System.Reflection;
using System.Runtime.Loader;

namespace Panko.Tests;

/// <summary>
/// A second, untouched copy of the game and engine assemblies in a load context of its own: its statics hold
/// what a new process starts with, however much the tests before have changed the statics of the loaded copy.
/// </summary>
public sealed class FreshGameCopy : AssemblyLoadContext, IDisposable
{
    static readonly string[] Copied = { "Panko", "Panko.Platform" };
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly string folder;
    readonly Assembly game;

    public FreshGameCopy() : base("fresh game", isCollectible: true)
    {
        var loaded = typeof(GameStatics).Assembly;
        folder = Path.GetDirectoryName(loaded.Location)!;
        game = LoadFromAssemblyPath(loaded.Location);
    }

    // the game's own assemblies are loaded again; the runtime and the libraries are shared with the tests
    protected override Assembly Load(AssemblyName name)
        => Copied.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(folder, name.Name + ".dll")) : null;

    /// <summary>The value the static <paramref name="field"/> of the loaded game starts with in a new process.</summary>
    public object StartValue(FieldInfo field)
    {
        var type = game.GetType(field.DeclaringType!.FullName!, throwOnError: true)!;
        return type.GetField(field.Name, Statics)!.GetValue(null);
    }

    public void Dispose() => Unload();
}
