using System.Collections.Concurrent;

namespace Panko.Platform;

/// <summary>
/// Named sprite recipes, built on first use (or all at once, in parallel) and cached. Asking for a name
/// nobody registered gives a magenta placeholder and one error line instead of an exception, so missing
/// art shows up on screen rather than stopping the game.
/// </summary>
public sealed class SpriteLibrary
{
    const int PlaceholderSize = 32;

    readonly ConcurrentDictionary<string, Func<Sprite>> recipes = new();
    readonly ConcurrentDictionary<string, Lazy<Sprite>> built = new();
    readonly List<string> order = new();

    /// <summary>Registered names in the order they were added.</summary>
    public IReadOnlyList<string> Names
    {
        get { lock (order) return order.ToArray(); }
    }

    public bool Contains(string name) => name != null && recipes.ContainsKey(name);

    public void Register(string name, Func<Sprite> recipe)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(recipe);
        lock (order)
        {
            if (!recipes.ContainsKey(name)) order.Add(name);
            recipes[name] = recipe;
            built.TryRemove(name, out _);
        }
    }

    public void Register(SpriteRecipe recipe) => Register(recipe.Name, recipe.Build);

    /// <summary>The sprite of that name, built once; a placeholder for an unknown name or a failed recipe.</summary>
    public Sprite Get(string name)
    {
        name ??= "(null)";
        return built.GetOrAdd(name, n => new Lazy<Sprite>(() => Build(n))).Value;
    }

    /// <summary>Builds every registered sprite not built yet, spread over the cores.</summary>
    public void BuildAll()
    {
        var names = Names;
        Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, n => Get(n));
    }

    Sprite Build(string name)
    {
        if (!recipes.TryGetValue(name, out var recipe))
        {
            Log.Error($"sprite '{name}' is not in the library; drawing a placeholder");
            return Placeholder(name);
        }
        try
        {
            return recipe() ?? throw new InvalidOperationException("recipe returned nothing");
        }
        catch (Exception e)
        {
            Log.Error($"sprite '{name}' failed to build: {e.Message}");
            return Placeholder(name);
        }
    }

    /// <summary>A magenta and black checkerboard: impossible to miss, and obviously not art.</summary>
    public static Sprite Placeholder(string name)
    {
        const int n = PlaceholderSize, cell = n / 4;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                int i = (y * n + x) * 4;
                bool magenta = ((x / cell) + (y / cell)) % 2 == 0;
                px[i] = magenta ? (byte)255 : (byte)0;
                px[i + 1] = 0;
                px[i + 2] = magenta ? (byte)255 : (byte)0;
                px[i + 3] = 255;
            }
        return new Sprite(name, n, n, px, n);
    }
}
