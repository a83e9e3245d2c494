/*
 * Checks when sprites are painted and how long their pixels are kept. A sprite made with a painter
 * delegate paints on the first read of Pixels, drops the result once marked as uploaded and can
 * paint it again; one made from given bytes keeps them. A failing painter yields a check pattern
 * and an error line. SpriteLibrary.PaintAhead does the painting early, named sprites first, and
 * passes each finished sprite to a callback.
 */
using System.Numerics;

namespace Panko.Tests.Platform.RenderTests;

[Collection("engine")]
public class SpritePaintingTests
{
    static SpriteRecipe Dot(string name, int size = 24) =>
        new(name, size, size, 100, c => c.FillCircle(new Vector2(size / 2f), size / 3f, Color.White)) { Pivot = new Vector2(0.5f, 0) };

    [Fact]
    public void A_painted_sprite_knows_its_size_at_once_and_paints_once_when_first_asked_for_its_pixels()
    {
        int paints = 0;
        var recipe = Dot("dot");
        // The count is raised with Interlocked because the painter may be called from any of the
        // parallel readers below.
        var s = new Sprite("dot", 24, 24, () => { Interlocked.Increment(ref paints); return recipe.Paint(); }, 100, new Vector2(0.5f, 0));
        Assert.Equal((24, 24, new Vector2(0.24f, 0.24f), new Vector2(0.5f, 0)), (s.Width, s.Height, s.WorldSize, s.Pivot));
        Assert.False(s.HasPixels);
        Assert.Equal(0, paints);

        var seen = new byte[8][];
        // Eight readers race for the first paint; they must cause one paint and all receive the
        // very same array.
        Parallel.For(0, 8, i => seen[i] = s.Pixels);
        Assert.Equal(1, paints);
        Assert.All(seen, p => Assert.Same(seen[0], p));
        Assert.True(s.HasPixels);
        // Alpha of pixel (12, 12), the middle of the dot: (12 * 24 + 12) * 4 + 3 = 1203.
        Assert.Equal(255, s.Pixels[(12 * 24 + 12) * 4 + 3]);
    }

    [Fact]
    public void Once_uploaded_a_painted_sprite_lets_its_pixels_go_and_paints_the_same_again_if_asked()
    {
        var recipe = Dot("dot");
        var painted = recipe.Build();
        var first = (byte[])painted.Pixels.Clone();
        painted.MarkUploaded();
        Assert.False(painted.HasPixels);
        // This read paints again, and the bytes must match the copy taken before the upload.
        Assert.Equal(first, painted.Pixels);

        var given = new Sprite("given", 24, 24, (byte[])first.Clone(), 100);
        given.MarkUploaded();
        Assert.True(given.HasPixels); // nothing could paint it again
    }

    [Fact]
    public void A_painter_that_throws_or_paints_the_wrong_size_gives_a_magenta_check_of_the_sprite_size_and_one_error_line()
    {
        var errors = new List<string>();
        void OnLine(string line, bool isError) { if (isError) lock (errors) errors.Add(line); }
        // Log is shared by the whole process, so its quiet flag and the handler are put back in
        // the finally block.
        bool quiet = Log.Quiet;
        Log.Quiet = true;
        Log.Written += OnLine;
        try
        {
            var broken = new Sprite("broken", 40, 20, () => throw new InvalidOperationException("bad brush"));
            // 16 bytes where 40 * 20 * 4 = 3200 are due, so the result is refused although the
            // painter did not throw.
            var wrong = new Sprite("wrong", 40, 20, () => new byte[16]);
            foreach (var s in new[] { broken, wrong })
            {
                Assert.Equal(40 * 20 * 4, s.Pixels.Length);
                Assert.Equal(new byte[] { 255, 0, 255, 255 }, s.Pixels[..4]);
                // Pixel 10 of the first row starts at byte 40 and is black where pixel 0 is
                // magenta, which shows the check pattern.
                Assert.Equal(new byte[] { 0, 0, 0, 255 }, s.Pixels[(10 * 4)..(10 * 4 + 4)]);
            }
        }
        finally { Log.Written -= OnLine; Log.Quiet = quiet; }
        // Each sprite's pixels are read three times yet log one error, so the pattern is kept and
        // the painter is not tried again.
        Assert.Equal(2, errors.Count);
        Assert.Contains("bad brush", errors[0]);
        Assert.Contains("wrong", errors[1]);
    }

    [Fact]
    public void Painting_ahead_paints_the_named_ones_first_skips_uploaded_ones_and_hands_each_over()
    {
        var lib = new SpriteLibrary();
        var order = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            // Declared inside the loop so that each pair of delegates captures its own recipe;
            // they run later, when the loop is over.
            var r = Dot("d" + i);
            lib.Register(r.Name, () => new Sprite(r.Name, r.Width, r.Height, () => { lock (order) order.Add(r.Name); return r.Paint(); }, r.PixelsPerUnit));
        }
        lib.Get("d2").MarkUploaded();
        var handed = new System.Collections.Concurrent.ConcurrentBag<Sprite>();
        lib.PaintAhead(new[] { "d4", "no_such", "d1" }, 1, handed.Add).Wait();

        // The named sprites come first in the order asked, then the rest in order of registration.
        // The unknown name is passed over, and d2 is left out as already uploaded.
        Assert.Equal(new[] { "d4", "d1", "d0", "d3", "d5" }, order);
        // Sorted by name first, because a ConcurrentBag promises no order.
        Assert.Equal(new[] { "d0", "d1", "d3", "d4", "d5" }, handed.Select(s => s.Name).Order());
        Assert.All(handed, s => Assert.True(s.HasPixels));
        Assert.False(lib.Get("d2").HasPixels);
    }
}
