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

    /// <summary>Builds every registered sprite and paints its pixels, spread over the cores.</summary>
    public void BuildAll()
    {
        var names = Names;
        Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, n => _ = Get(n).Pixels);
    }

    /// <summary>Paints every sprite not yet made into a texture on a few background threads, in the order
    /// given (the rest after), and hands each to <paramref name="painted"/>: for a window, so the first
    /// frames that show them need not wait and the backend can upload them and let the pixels go. Few
    /// threads, so only a few big canvases are held at once. <paramref name="wanted"/>, when given, picks
    /// which of the rest to paint (the first ones are always painted).</summary>
    public Task PaintAhead(IEnumerable<string> first, int threads, Action<Sprite> painted, Func<Sprite, bool> wanted = null)
    {
        var firstNames = new HashSet<string>(first.Where(Contains));
        var names = first.Where(Contains).Concat(Names).Distinct().ToArray();
        // taken one at a time in order, not in ranges, so the first ones are painted first
        var ordered = Partitioner.Create(names, EnumerablePartitionerOptions.NoBuffering);
        return Task.Run(() => Parallel.ForEach(ordered, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, n =>
        {
            var s = Get(n);
            if (wanted != null && !firstNames.Contains(n) && !wanted(s)) return;
            s.PaintAhead();
            if (s.HasPixels) painted?.Invoke(s);
        }));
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
    public static Sprite Placeholder(string name) => new(name, PlaceholderSize, PlaceholderSize, Sprite.Checker(PlaceholderSize, PlaceholderSize), PlaceholderSize);
}
