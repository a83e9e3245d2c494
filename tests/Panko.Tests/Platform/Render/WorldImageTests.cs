/*
 * Tests how world positions turn into image pixels in WorldImage, and how SpriteRenderer.Bounds
 * follows scale and rotation. Put builds a one-sprite object, and is called inside the f.Load
 * callback so that the object belongs to the loaded scene. RecordingDraw then keeps the draw calls
 * for the checks.
 */
using System.Numerics;

namespace Panko.Tests.Platform.RenderTests;

[Collection("engine")]
public class WorldImageTests
{
    static SpriteRenderer Put(Vector2 at, int w, int h, Vector2 pivot, float scale = 1, float angle = 0)
    {
        var go = new GameObject("s");
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        go.Transform.LocalAngle = angle;
        var r = go.AddComponent<SpriteRenderer>();
        // Only geometry is checked, so the pixels stay blank. At 100 pixels per unit, a 100-pixel
        // side is one world unit before scaling.
        r.Sprite = new Sprite("s", w, h, new byte[w * h * 4], 100, pivot);
        return r;
    }

    [Fact]
    public void An_image_draws_its_world_rectangle_at_its_own_size_with_the_marks_on_top()
    {
        using var f = new EngineFixture();
        SpriteRenderer sprite = null;
        f.Load("img", () => sprite = Put(new Vector2(2, 1), 100, 100, Vector2.Zero, scale: 2));
        var image = new WorldImage(new WorldRect(0, 0, 10, 5), 200, 100);
        image.Overlay.Add(OverlayShape.Ring(new Vector2(5, 2.5f), 10, Color.Yellow));
        var rec = new RecordingDraw { Width = 200, Height = 100 };
        image.Paint(rec);

        // 200 pixels across 10 units give 20 per unit, so the sprite of 2 units measures 40
        // pixels.
        Assert.Equal(20, image.PixelsPerUnit);
        var call = Assert.Single(rec.Sprites);
        Assert.Equal(new Vector2(40, 80), call.Position);   // the sprite's foot, 2 right and 1 up from the bottom-left corner
        Assert.Equal(new Vector2(40, 40), call.Size);
        Assert.Equal(new WorldRect(2, 1, 2, 2), sprite.Bounds);
        Assert.NotEmpty(rec.Lines);
        // The ring's centre is in world units but its radius is in pixels: (5, 2.5) lands on (100,
        // 50), while 10 stays 10.
        Assert.All(rec.Lines, l => Assert.Equal(10, Vector2.Distance(l.a, new Vector2(100, 50)), 2));
    }

    [Fact]
    public void A_turned_sprite_is_bounded_by_its_turned_quad()
    {
        using var f = new EngineFixture();
        SpriteRenderer sprite = null;
        f.Load("turned", () => sprite = Put(new Vector2(0, 0), 200, 100, new Vector2(0.5f, 0.5f), angle: 90));
        var b = sprite.Bounds.Value;
        // Unturned, the quad is 2 wide and 1 high about its centre. A quarter turn swaps the
        // sides, so it reaches from -0.5 to 0.5 and from -1 to 1.
        Assert.Equal(-0.5f, b.Left, 3);
        Assert.Equal(1, b.Width, 3);
        Assert.Equal(-1, b.Bottom, 3);
        Assert.Equal(2, b.Height, 3);
    }
}
