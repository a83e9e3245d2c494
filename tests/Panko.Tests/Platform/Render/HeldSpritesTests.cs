/*
 * Checks how sprites in use are noted and how a missing one is asked for. HeldSprites.MarkAll
 * stamps the sprites of live renderers and images with the current frame number, while MarkHeld on
 * a sprite lacking both texture and pixels calls the static Sprite.Wanted hook.
 */
using System.Numerics;

namespace Panko.Tests.Platform.RenderTests;

[Collection("engine")]
public class HeldSpritesTests
{
    static Sprite Painted(string name) =>
        new SpriteRecipe(name, 32, 32, 100, c => c.FillCircle(new Vector2(16), 10, Color.White)).Build();

    [Fact]
    public void Marking_the_running_scenes_notes_every_enabled_renderer_and_image_on_an_active_object()
    {
        using var f = new EngineFixture();
        Sprite world = Painted("world"), ui = Painted("ui"), off = Painted("off"), disabled = Painted("disabled");
        f.Load("s", () =>
        {
            new GameObject("w").AddComponent<SpriteRenderer>().Sprite = world;
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            var img = new GameObject("img");
            img.Transform.SetParent(canvas.Transform, false);
            img.AddComponent<Image>().Sprite = ui;
            var gone = new GameObject("gone");
            gone.AddComponent<SpriteRenderer>().Sprite = off;
            // The object is inactive though its renderer is enabled; the next one is the reverse,
            // so each condition is tested alone.
            gone.SetActive(false);
            var r = new GameObject("d").AddComponent<SpriteRenderer>();
            r.Sprite = disabled;
            r.Enabled = false;
        });
        // An unlikely frame number serves as a marker: a HeldFrame of 777 can only come from the
        // call below.
        Time.FrameCount = 777;
        HeldSprites.MarkAll();
        Assert.Equal(new[] { 777, 777 }, new[] { world.HeldFrame, ui.HeldFrame });
        Assert.NotEqual(777, off.HeldFrame);
        Assert.NotEqual(777, disabled.HeldFrame);
    }

    [Fact]
    public void A_held_sprite_with_neither_texture_nor_pixels_is_wanted_once_until_its_texture_is_let_go()
    {
        using var f = new EngineFixture();
        var asked = new List<string>();
        // The hook is static, so the old one is kept and put back in the finally block even when
        // an assertion fails.
        var before = Sprite.Wanted;
        Sprite.Wanted = s => asked.Add(s.Name);
        try
        {
            var s = Painted("s");
            var painted = Painted("painted");
            // Reading the pixels paints them now, so this sprite has something to upload and must
            // not be asked for.
            _ = painted.Pixels;
            var given = new Sprite("given", 2, 2, new byte[16]);
            for (int i = 0; i < 3; i++) { s.MarkHeld(); painted.MarkHeld(); given.MarkHeld(); }
            Assert.Equal(new[] { "s" }, asked);
            s.MarkUploaded();
            s.MarkHeld();
            // After the upload a mark asks for nothing. Letting the texture go leaves the sprite
            // with neither again, so the next mark asks a second time.
            s.ForgetTexture();
            s.MarkHeld();
            Assert.Equal(new[] { "s", "s" }, asked);
        }
        finally { Sprite.Wanted = before; }
    }
}
