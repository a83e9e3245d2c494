using Panko.game;
using System.Numerics;
using Panko.Platform;
using Panko.content.scenes;

namespace Panko.levels;

/// <summary>
/// The level documents shipped with the game (content/levels/*.json, each with its route NAME.route beside it), registered as
/// scenes named after their files, and the test scene "test_level".
/// </summary>
public static class LevelScenes
{
    public const string TestLevel = "test_level";
    const string ResourcePrefix = "Panko.content.levels.";
    public const string RouteExtension = ".route";

    /// <summary>Names of the shipped documents, in name order.</summary>
    public static IEnumerable<string> Documents =>
        TextResources.Names.Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .Select(n => n[ResourcePrefix.Length..^".json".Length]).Where(n => !n.Contains('.')).Order(StringComparer.Ordinal);

    public static void Register()
    {
        foreach (var name in Documents) SceneManager.Register(name, () => Build(name));
        SceneManager.Register(TestLevel, BuildTestLevel);
    }

    /// <summary>A scene that is a document's level with its hero starting elsewhere (staged test starts).</summary>
    public static void RegisterVariant(string scene, string document, Vector2? spawn, Action extra)
        => SceneManager.Register(scene, () => { Build(document, spawn); extra?.Invoke(); });

    /// <summary>The document of that name; throws with the reason when it is not a level.</summary>
    public static LevelDocument Load(string name)
    {
        var text = TextResources.Get(ResourcePrefix + name + ".json") ?? throw new ArgumentException($"no level document '{name}'");
        return LevelDocument.Parse(text, out var error) ?? throw new FormatException($"level {name}: {error}");
    }

    /// <summary>The route that proves the level, or null.</summary>
    public static string RouteText(string name) => TextResources.Get(ResourcePrefix + name + RouteExtension);

    static void Build(string name, Vector2? spawn = null) => LevelScene.Build(Load(name), spawn);

    static void BuildTestLevel()
    {
        var game = LevelShell.Build();
        TestLevelButtons.Add(game);
        new GameObject(Cesty.level.editacia).AddComponent<test_level>();
    }
}
