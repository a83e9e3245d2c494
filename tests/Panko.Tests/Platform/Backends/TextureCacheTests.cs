/*
 * Tests when the texture cache lets go of a sprite's texture and how the sprite recovers
 * afterwards. Adding a sprite drops its pixels, so the texture becomes the only copy; once
 * released, the pixels have to be painted again before another upload. A release depends on size,
 * on the last frame in which the sprite was drawn or held, and on how long ago the scene changed.
 * The last test checks the other side of this, that the renderers mark sprites as held even when
 * they draw nothing. Plain integers stand for texture handles, so no graphics device is needed.
 */
using System.Numerics;
using Panko.Platform.Backends.Raylib;
using Panko.Tests.Platform.RenderTests;

namespace Panko.Tests.Platform.Backends;

[Collection("engine")]
public class TextureCacheTests
{
    /// <summary>
    /// The size from which a texture may be released. A 512 by 512 sprite has 512 * 512 * 4 =
    /// 1,048,576 bytes, exactly this limit, so the limit itself counts as big.
    /// </summary>
    const long Big = 1L << 20;

    static Sprite Painted(string name, int side) =>
        new SpriteRecipe(name, side, side, 100, c => c.FillCircle(new Vector2(side / 2f), side / 3f, Color.White)).Build();

    [Theory]
    // side 512 is 1 MiB of pixels (big enough to be let go), 256 is a quarter of that
    [InlineData(512, false, false, 61, -1, true)]    // big, unused for the whole time: let go
    [InlineData(512, false, false, 59, -1, false)]   // big, but not unused for long enough yet
    [InlineData(512, true, false, 61, -1, false)]    // drawn recently
    [InlineData(512, false, true, 61, -1, false)]    // held by a renderer (off screen, say) recently
    [InlineData(256, false, false, 500, -1, false)]  // small ones stay
    [InlineData(512, false, false, 30, 19, true)]    // a new scene has run 11 frames without it
    [InlineData(512, false, false, 30, 21, false)]   // the new scene has not settled yet
    [InlineData(512, false, true, 30, 5, false)]     // the new scene holds it
    public void Only_big_textures_no_one_drew_or_held_for_a_while_or_since_the_scene_changed_are_let_go(int side, bool drawnLate, bool heldLate, int frames, int sceneAt, bool released)
    {
        using var f = new EngineFixture();
        // Big textures go after more than 60 frames without use, or once a new scene has run for
        // more than 10 frames without using them.
        var cache = new TextureCache<int>(Big, 60, 10);
        var s = Painted("s", side);
        // Reading the pixels makes the sprite paint them, so that there is something to upload.
        _ = s.Pixels;
        cache.Add(s, 7, Time.FrameCount);
        int start = Time.FrameCount;
        // A lookup counts as a draw in the frame it is given, here five frames before the release
        // check.
        if (drawnLate) Assert.True(cache.TryGet(s, start + frames - 5, out _));
        if (heldLate)
        {
            // MarkHeld takes no frame and stamps the current Time.FrameCount, so the clock is
            // moved instead.
            Time.FrameCount = start + frames - 5;
            s.MarkHeld();
        }
        var unloaded = new List<int>();
        // A negative sceneAt means that the scene changed long ago. Halving MinValue keeps a later
        // subtraction from overflowing, which it would do with MinValue itself.
        int sceneFrame = sceneAt < 0 ? int.MinValue / 2 : start + sceneAt;
        Assert.Equal(released ? 1 : 0, cache.ReleaseUnused(start + frames, sceneFrame, unloaded.Add));
        Assert.Equal(released ? new[] { 7 } : Array.Empty<int>(), unloaded);
        // Comes after the release, because a lookup made earlier would count as a use and keep the
        // texture.
        Assert.Equal(!released, cache.TryGet(s, start + frames, out _));
    }

    [Fact]
    public void A_texture_let_go_is_made_again_from_the_same_pixels_and_clearing_leaves_no_sprite_with_a_handle()
    {
        using var f = new EngineFixture();
        var cache = new TextureCache<int>(Big, 60, 10);
        var big = Painted("big", 512);
        var small = Painted("small", 64);
        // Copied before the upload drops the sprite's pixels, to compare with the repainted ones.
        var first = (byte[])big.Pixels.Clone();
        cache.Add(big, 1, 0);
        cache.Add(small, 2, 0);
        Assert.False(big.HasPixels); // uploaded: the texture is the only copy
        // Both textures have gone unused for 100 frames, but the small one is under the size limit
        // and stays.
        Assert.Equal(1, cache.ReleaseUnused(100, 0, _ => { }));
        Assert.False(cache.TryGet(big, 100, out _));
        // Reading the pixels paints them again, and the result must match byte for byte. It also
        // readies the sprite for the second upload.
        Assert.Equal(first, big.Pixels);
        cache.Add(big, 3, 100);

        var unloaded = new List<int>();
        cache.Clear(unloaded.Add);
        // Handle 1 was already released, so clearing must unload only 2 and 3; unloading 1 again
        // would free it twice.
        Assert.Equal(new[] { 2, 3 }, unloaded.Order());
        Assert.Equal(0, cache.Count);
        // a later window must upload them again rather than draw the freed textures
        Assert.False(cache.TryGet(big, 101, out _));
        Assert.False(cache.TryGet(small, 101, out _));
        Assert.Null(big.Handle);
        Assert.Null(small.Handle);
        Assert.False(big.Uploaded);
    }

    [Fact]
    public void The_world_renderer_and_the_canvases_hold_their_sprites_even_where_they_draw_nothing()
    {
        using var f = new EngineFixture();
        // One sprite lies far outside the camera's view, one is faded to nothing by its canvas
        // group, and one sits on an inactive object.
        Sprite far = Painted("far", 32), faded = Painted("faded", 32), hidden = Painted("hidden", 32);
        Camera cam = null;
        f.Load("s", () =>
        {
            var c = new GameObject("Main Camera") { Tag = "MainCamera" };
            c.Transform.Position = new Vector3(0, 0, -10);
            cam = c.AddComponent<Camera>();
            cam.OrthographicSize = 5;
            var off = new GameObject("off screen");
            off.Transform.Position = new Vector3(500, 0, 0);
            off.AddComponent<SpriteRenderer>().Sprite = far;
            var gone = new GameObject("inactive");
            gone.AddComponent<SpriteRenderer>().Sprite = hidden;
            gone.SetActive(false);
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            var img = new GameObject("image");
            img.Transform.SetParent(canvas.Transform, false);
            img.AddComponent<Image>().Sprite = faded;
            img.AddComponent<CanvasGroup>().Alpha = 0;
        });
        // An unusual frame number, so that a match in HeldFrame can only come from the two draw
        // calls below.
        Time.FrameCount = 1234;
        var rec = new RecordingDraw();
        WorldRenderer.Draw(cam, rec);
        CanvasSystem.Draw(rec);
        Assert.Empty(rec.Sprites);
        Assert.Equal((1234, 1234), (far.HeldFrame, faded.HeldFrame));
        // An inactive object does not hold its sprite, so that texture may be released.
        Assert.NotEqual(1234, hidden.HeldFrame);
    }
}
