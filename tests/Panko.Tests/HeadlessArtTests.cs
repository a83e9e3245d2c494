/*
 * Checks that headless play does no image work, because a sprite knows its size from its recipe
 * and paints only when its pixels are read. One test plays from the title into level 1 and watches
 * the count of pixel reads; the other registers the recipes with a counting painter and asks for
 * sizes alone.
 */
using Panko.Platform.Backends.Headless;
using Panko.content;

namespace Panko.Tests;

[Collection("engine")]
public class HeadlessArtTests
{
    [Fact]
    public void A_headless_run_through_the_menu_into_a_level_never_asks_a_sprite_for_its_pixels()
    {
        using var g = new GameFixture();
        var script = Path.Combine(g.DataDir, "play.txt");
        // PLAY on the title, then Space in the level list, then a few seconds of level 1
        File.WriteAllText(script, "3.5 tap 1050 305\n5.5 down Space\n5.6 up Space\n7 down Right\n9 up Right\n");
        var options = GameOptions.Parse(new[] { "--headless", "--seconds", "10", "--input", script, "--seed", "3" });
        var seen = new List<string>();
        // A named function, so that the very same handler can be taken off the static event in the
        // finally block.
        void Seen(Scene s) => seen.Add(s.Name);
        SceneManager.SceneActivated += Seen;
        // Earlier tests on this thread may have read pixels, so only the difference matters.
        int before = Sprite.PixelReadsOnThisThread;
        try
        {
            var runner = new GameRunner(options, new HeadlessHost());
            runner.Start();
            runner.Run();
        }
        finally { SceneManager.SceneActivated -= Seen; }

        // Without this, an unchanged count could simply mean that the run never reached the level.
        Assert.Equal(new[] { "_start", "_menu", "_scene_medzi", "level001" }, seen);
        Assert.Equal(before, Sprite.PixelReadsOnThisThread);
    }

    [Fact]
    public void Every_sprite_of_the_game_is_sized_without_painting()
    {
        var lib = new SpriteLibrary();
        int painted = 0;
        foreach (var r in Art.Recipes())
            lib.Register(r.Name, () => new Sprite(r.Name, r.Width, r.Height, () => { Interlocked.Increment(ref painted); return r.Paint(); }, r.PixelsPerUnit, r.Pivot) { Border = r.Border });
        foreach (var n in lib.Names)
        {
            var s = lib.Get(n);
            Assert.False(s.HasPixels, n);
            Assert.True(s.Width > 0 && s.Height > 0, n);
        }
        Assert.Equal(0, painted);
        // The counterpart: building leaves the sprite unpainted, and reading Pixels then yields
        // four bytes per pixel. HasPixels has to be checked before that read.
        var real = Art.Recipes().First(r => r.Name == "ui_sky").Build();
        Assert.False(real.HasPixels);
        Assert.Equal(real.Width * real.Height * 4, real.Pixels.Length);
    }
}
