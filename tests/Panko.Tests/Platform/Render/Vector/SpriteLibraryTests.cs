/*
 * Tests how SpriteLibrary turns registered recipes into sprites, and what it hands out when a name
 * is unknown or a recipe throws. Dot supplies a small recipe, and CaptureErrors collects the error
 * lines logged while a lookup runs. The last test leaves the library out and builds SpriteRecipe
 * objects directly, to compare a banded build with a plain one.
 */
using System.Numerics;

namespace Panko.Tests.Platform.Render.Vector;

[Collection("engine")]
public class SpriteLibraryTests
{
    static SpriteRecipe Dot(string name, int size = 16) =>
        new(name, size, size, 100, c => c.FillCircle(new Vector2(size / 2f), size / 3f, Color.White));

    /// <summary>
    /// Collects only the lines flagged as errors. The lock keeps the list intact if lines arrive
    /// from several threads at once.
    /// </summary>
    static List<string> CaptureErrors(Action act)
    {
        var errors = new List<string>();
        void OnLine(string line, bool isError) { if (isError) lock (errors) errors.Add(line); }
        bool quiet = Log.Quiet;
        Log.Quiet = true;
        Log.Written += OnLine;
        // Log is static, so the handler and the Quiet setting are put back even when act throws;
        // otherwise they would leak into later tests.
        try { act(); }
        finally { Log.Written -= OnLine; Log.Quiet = quiet; }
        return errors;
    }

    [Fact]
    public void Unknown_name_gives_a_magenta_placeholder_and_one_error_line()
    {
        var lib = new SpriteLibrary();
        lib.Register(Dot("dot"));
        Sprite first = null, second = null;
        var errors = CaptureErrors(() =>
        {
            first = lib.Get("no_such_sprite_xyz");
            // The second lookup must return the same placeholder without logging again, hence one
            // error for two calls.
            second = lib.Get("no_such_sprite_xyz");
        });
        Assert.Single(errors);
        Assert.Contains("no_such_sprite_xyz", errors[0]);
        Assert.Same(first, second);
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, first.Pixels[..4]);
        Assert.All(Enumerable.Range(0, first.Pixels.Length / 4), i => Assert.Equal(255, first.Pixels[i * 4 + 3]));
    }

    [Fact]
    public void A_recipe_that_throws_gives_the_placeholder_instead_of_an_exception()
    {
        var lib = new SpriteLibrary();
        lib.Register("broken", () => throw new InvalidOperationException("bad brush"));
        Sprite s = null;
        var errors = CaptureErrors(() => s = lib.Get("broken"));
        Assert.Single(errors);
        Assert.Contains("bad brush", errors[0]);
        Assert.Equal(255, s.Pixels[0]);
        Assert.Equal(0, s.Pixels[1]);
        // A null name also yields a sprite rather than an exception.
        Assert.NotNull(lib.Get(null));
    }

    [Fact]
    public void Sprites_are_built_once_and_all_at_once_in_parallel()
    {
        var lib = new SpriteLibrary();
        int builds = 0;
        var threads = new System.Collections.Concurrent.ConcurrentDictionary<int, bool>();
        for (int i = 0; i < 24; i++)
        {
            var recipe = Dot("dot" + i, 200);
            lib.Register(recipe.Name, () =>
            {
                Interlocked.Increment(ref builds);
                threads[Environment.CurrentManagedThreadId] = true;
                // The pause makes builds overlap, so that one fast thread can't finish them all
                // before another joins in.
                Thread.Sleep(5);
                return recipe.Build();
            });
        }
        lib.BuildAll();
        Assert.Equal(24, builds);
        // Names come back in the order of registration, whatever order the parallel builds finish
        // in.
        Assert.Equal(Enumerable.Range(0, 24).Select(i => "dot" + i), lib.Names);
        var a = lib.Get("dot3");
        Assert.Same(a, lib.Get("dot3"));
        // Everything is already built, so a second pass must leave the counter at 24.
        lib.BuildAll();
        Assert.Equal(24, builds);
        // With one processor a single thread may do all the work, so the check is skipped there.
        if (Environment.ProcessorCount > 1) Assert.True(threads.Count > 1);
    }

    [Fact]
    public void Recipe_keeps_size_pivot_and_slices_and_bands_match_one_canvas()
    {
        void Draw(VectorCanvas c)
        {
            c.FillRect(0, 0, 64, 96, Brush.Vertical(0, Color.Red, 96, Color.Blue));
            c.FillCircle(new Vector2(32, 47.3f), 25, Color.White.WithAlpha(0.6f));
            c.StrokePolyline(new[] { new Vector2(3, 90), new Vector2(60, 5) }, 4, Color.Black);
        }
        var whole = new SpriteRecipe("w", 64, 96, 128, Draw) { Pivot = new Vector2(0.5f, 0), Border = new Vector4(1, 2, 3, 4) }.Build();
        var banded = new SpriteRecipe("b", 64, 96, 128, Draw) { Bands = 5 }.Build();
        Assert.Equal((64, 96, 128f), (whole.Width, whole.Height, whole.PixelsPerUnit));
        Assert.Equal(new Vector2(0.5f, 0), whole.Pivot);
        Assert.Equal(new Vector4(1, 2, 3, 4), whole.Border);
        // The 96 rows don't divide evenly by 5, and the shapes reach across many rows. Rounding
        // may move a channel by one level, but no more.
        for (int i = 0; i < whole.Pixels.Length; i++) Assert.InRange(whole.Pixels[i] - banded.Pixels[i], -1, 1);
    }
}
