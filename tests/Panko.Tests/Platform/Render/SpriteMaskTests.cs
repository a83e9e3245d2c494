/*
 * Checks sprites that are shown only inside or only outside another sprite's shape. Draw builds a
 * camera, a picture at the origin and a mask half a unit to its right, lets the test link the two,
 * and returns the recorded calls. The tests then see whether the picture came through as a masked,
 * plain or missing call, and ask the recorded ScreenMask how visible single screen points are. The
 * last test works on a ScreenMask alone and checks its mapping from screen to texture.
 */
using System.Numerics;

namespace Panko.Tests.Platform.RenderTests;

[Collection("engine")]
public class SpriteMaskTests
{
    /// <summary>A 10x10-pixel sprite, opaque only in its left half (x 0..4), at 10 pixels per unit.</summary>
    static Sprite LeftHalf()
    {
        // Four bytes a pixel with alpha last, zero at first and so clear. Pixel (2, 1) has its
        // alpha at (1 * 10 + 2) * 4 + 3 = 51.
        var px = new byte[10 * 10 * 4];
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 5; x++) px[(y * 10 + x) * 4 + 3] = 255;
        return new Sprite("polovica", 10, 10, px, 10);
    }

    static Sprite Plain(string name) => new(name, 20, 20, new byte[20 * 20 * 4], 10);

    static SpriteRenderer Put(string name, Sprite sprite, Vector3 at, float angle = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.Angle = angle;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        return r;
    }

    static Camera MakeCamera()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var c = cam.AddComponent<Camera>();
        c.OrthographicSize = 5;   // 72 pixels per unit at 1280x720
        return c;
    }

    static RecordingDraw Draw(Action<SpriteRenderer, SpriteRenderer> setup, float maskAngle = 0, bool maskActive = true)
    {
        using var f = new EngineFixture();
        Camera cam = null;
        f.Load("s", () =>
        {
            cam = MakeCamera();
            var picture = Put("obraz", Plain("obraz"), Vector3.Zero);
            var mask = Put("maska", LeftHalf(), new Vector3(0.5f, 0, 0), maskAngle);
            setup(picture, mask);
            // Switched off only after the setup, so the picture already refers to the mask when it
            // goes inactive.
            mask.GameObject.SetActive(maskActive);
        });
        // Drawn while the fixture is still alive; the recorder keeps its own lists, so they can be
        // read after the fixture is disposed.
        var rec = new RecordingDraw();
        WorldRenderer.Draw(cam, rec);
        return rec;
    }

    /// <summary>
    /// The mask's quad covers x from 640 to 712 and its opaque half ends at 676. So 658 lies in the
    /// opaque half, 694 in the clear half and 610 beside the quad. The outside mode turns the
    /// answers round: 658 gives 0 and 610 gives 1.
    /// </summary>
    [Theory]
    // screen points: the mask's centre is 36 pixels right of the screen's centre (640, 360), its quad 72 wide
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 0f, 640 + 36 - 18, 360, 1f)]   // in the mask's opaque half
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 0f, 640 + 36 + 18, 360, 0f)]   // in its clear half
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 0f, 640 - 30, 360, 0f)]        // beside the mask's quad
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, 0f, 640 + 36 - 18, 360, 0f)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, 0f, 640 - 30, 360, 1f)]
    // turned a quarter anticlockwise, the mask's opaque left half lies below its centre on screen
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 90f, 640 + 36, 360 + 18, 1f)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 90f, 640 + 36, 360 - 18, 0f)]
    public void Masked_sprite_shows_by_the_mask_shape_where_the_mask_is_drawn(SpriteMaskInteraction mode, float maskAngle, float x, float y, float visible)
    {
        var rec = Draw((picture, mask) => { picture.Mask = mask; picture.MaskInteraction = mode; }, maskAngle);

        // Exactly one masked call is expected, the picture's; the mask's own sprite is drawn
        // plainly and is not in this list.
        var (sprite, m) = Assert.Single(rec.Masked);
        Assert.Equal("obraz", sprite.Sprite.Name);
        Assert.Equal(visible, m.Visibility(new Vector2(x, y)), 3);
    }

    [Fact]
    public void Hidden_mask_draws_nothing_of_its_own_and_still_masks()
    {
        var rec = Draw((picture, mask) =>
        {
            picture.Mask = mask;
            picture.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            // Stops the mask's own picture from being drawn, but must not stop it from serving as
            // a shape.
            mask.ColorWrite = false;
        });
        Assert.Equal(new[] { "obraz" }, rec.Sprites.Select(s => s.Sprite.Name));
        Assert.Single(rec.Masked);
    }

    [Theory]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, false)]   // nothing is inside a missing mask
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, true)]   // everything is outside it
    public void Without_a_live_mask_inside_shows_nothing_and_outside_shows_all(SpriteMaskInteraction mode, bool drawn)
    {
        var rec = Draw((picture, mask) => { picture.Mask = mask; picture.MaskInteraction = mode; }, maskActive: false);

        Assert.Empty(rec.Masked);
        // Neither mode makes a masked call here: inside drops the picture altogether, and outside
        // draws it as a plain sprite.
        Assert.Equal(drawn, rec.Sprites.Any(s => s.Sprite.Name == "obraz"));
    }

    [Fact]
    public void Uv_map_puts_the_quad_corners_at_the_texture_corners_through_pivot_turn_and_flip()
    {
        // The quad's top-left corner is (-20, -10) from the pivot. A quarter turn clockwise with y
        // down takes (x, y) to (-y, x), here (10, -20), so it lands at (110, 30). Unflipped its
        // texture point would be (0, 0); FlipX makes that (1, 0). The opposite corner goes to (90,
        // 70) and, flipped, to (0, 1). The sprite may be null because mapping a point reads no
        // pixels.
        var m = new ScreenMask(null, new Vector2(100, 50), new Vector2(40, 20), new Vector2(0.5f, 0.5f), 90, FlipX: true, FlipY: false, Inside: true);
        // turned 90 degrees clockwise on screen: the quad's top-left corner lands right of and above the pivot
        Assert.Equal(new Vector2(1, 0), m.ToUv(new Vector2(100 + 10, 50 - 20)), new Near());
        Assert.Equal(new Vector2(0.5f, 0.5f), m.ToUv(new Vector2(100, 50)), new Near());
        Assert.Equal(new Vector2(0, 1), m.ToUv(new Vector2(100 - 10, 50 + 20)), new Near());
    }

    sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
