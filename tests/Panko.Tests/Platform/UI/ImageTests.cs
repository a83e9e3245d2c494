/*
 * Checks what images, canvas groups, canvases and buttons send to the renderer. Tests build a
 * scene, call Draw on the fixture and inspect the recorded rectangle and sprite calls, so nothing
 * is compared as pixels. Images without a sprite are recorded as RectCall and images with one as
 * SpriteCall. Positions are screen pixels with y growing downwards and the canvas centre at (640,
 * 360), so the 200x100 box from DrawOne has its top left corner at (540, 310).
 */
using System.Numerics;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class ImageTests
{
    // a 200x100 box centred on the canvas covers pixels x 540..740, y 310..410
    static RecordingDraw DrawOne(Action<Image> setup, Sprite sprite = null)
    {
        // The sprite is assigned before setup runs, so a test's callback can rely on it or replace
        // it.
        var f = new UiFixture(f =>
        {
            var img = UiFixture.ImageAt("img", f.Canvas, new(200, 100)).GetComponent<Image>();
            img.Sprite = sprite;
            setup(img);
        });
        return f.Draw();
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 540, 310, 100, 100)]
    [InlineData(FillMethod.Horizontal, 1, 640, 310, 100, 100)]
    [InlineData(FillMethod.Vertical, 0, 540, 360, 200, 50)]   // bottom half: the lower pixels
    [InlineData(FillMethod.Vertical, 1, 540, 310, 200, 50)]
    public void Half_fill_draws_half_the_rectangle(FillMethod method, int origin, float x, float y, float w, float h)
    {
        // Origin 0 means left or bottom and origin 1 right or top. A horizontal half from origin 1
        // therefore starts at 540 + 100 = 640.
        var d = DrawOne(img => { img.Type = ImageType.Filled; img.FillMethod = method; img.FillOrigin = origin; img.FillAmount = 0.5f; });

        LayoutTests.AssertRect(new RectF(x, y, w, h), Assert.Single(d.Of<RecordingDraw.RectCall>()).Rect);
    }

    [Fact]
    public void Half_horizontal_fill_of_a_sprite_takes_the_left_half_of_the_texture()
    {
        var sprite = UiFixture.Sprite("bar", 64, 16);
        var d = DrawOne(img => { img.Type = ImageType.Filled; img.FillAmount = 0.5f; }, sprite);

        var s = Assert.Single(d.Of<RecordingDraw.SpriteCall>());
        Assert.Equal(new Vector2(100, 100), s.Size);
        Assert.Equal(new Vector2(540, 310), s.Position);
        // The source is cut along with the target: half of a 64 wide texture is 32, so the picture
        // is cropped rather than squeezed.
        LayoutTests.AssertRect(new RectF(0, 0, 32, 16), s.Source.Value);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    public void Empty_fill_draws_nothing_and_full_fill_draws_the_whole(float amount, int calls)
    {
        // Radial filling is used because a partial sweep is built from many strips, while the two
        // extremes must give no call and one plain rectangle.
        var d = DrawOne(img => { img.Type = ImageType.Filled; img.FillMethod = FillMethod.Radial360; img.FillAmount = amount; });
        Assert.Equal(calls, d.Calls.Count);
        if (calls == 1) LayoutTests.AssertRect(new RectF(540, 310, 200, 100), d.Of<RecordingDraw.RectCall>().Single().Rect);
    }

    [Theory]
    // clockwise from the bottom, half a turn covers the left half (as seen on screen)
    [InlineData(0, true, 0.5f, -1)]
    // counter-clockwise from the bottom covers the right half
    [InlineData(0, false, 0.5f, 1)]
    // clockwise from the top covers the right half
    [InlineData(2, true, 0.5f, 1)]
    // a quarter turn clockwise from the right covers the bottom-right quarter
    [InlineData(1, true, 0.25f, 1)]
    public void Radial_fill_covers_the_swept_share_on_the_swept_side(int origin, bool clockwise, float amount, int side)
    {
        var d = DrawOne(img =>
        {
            img.Type = ImageType.Filled; img.FillMethod = FillMethod.Radial360;
            img.FillOrigin = origin; img.FillClockwise = clockwise; img.FillAmount = amount;
        });

        var rects = d.Of<RecordingDraw.RectCall>().Select(r => r.Rect).ToList();
        float area = rects.Sum(r => r.Width * r.Height);
        // Strips only approximate the slanted edge of a sweep, so the covered share may differ
        // from the amount by 0.02.
        Assert.InRange(area / (200 * 100), amount - 0.02f, amount + 0.02f);
        // Each strip's centre must lie on the expected side of the middle at x 640: -1 is left and
        // 1 is right.
        Assert.All(rects, r => Assert.True(Math.Sign(r.Center.X - 640) == side, $"strip at {r.Center.X}"));
        // The side check alone would also accept the top right quarter, so the quarter turn is
        // checked vertically too.
        if (origin == 1) Assert.All(rects, r => Assert.True(r.Center.Y > 360, $"strip at {r.Center.Y}")); // lower on screen
    }

    [Fact]
    public void Sliced_sprite_keeps_its_corners_and_stretches_the_middle()
    {
        // 30x30 pixels at 100 pixels per unit, 10-pixel borders: 10 canvas units each
        var sprite = UiFixture.Sprite("panel", 30, 30, new Vector4(10, 10, 10, 10));
        var d = DrawOne(img => img.Type = ImageType.Sliced, sprite);

        var parts = d.Of<RecordingDraw.SpriteCall>().ToList();
        // Three columns by three rows: four corners, four edges and the middle.
        Assert.Equal(9, parts.Count);
        var topLeft = parts.Single(p => p.Position == new Vector2(540, 310));
        Assert.Equal(new Vector2(10, 10), topLeft.Size);
        LayoutTests.AssertRect(new RectF(0, 0, 10, 10), topLeft.Source.Value);
        var middle = parts.Single(p => p.Position == new Vector2(550, 320));
        // The middle takes what the 10 unit borders leave: 200 - 20 by 100 - 20, filled from the
        // 10x10 pixels at the sprite's centre.
        Assert.Equal(new Vector2(180, 80), middle.Size);
        LayoutTests.AssertRect(new RectF(10, 10, 10, 10), middle.Source.Value);
        // The areas add up to the whole box, which would fail if parts left gaps or overlapped.
        Assert.Equal(200 * 100, parts.Sum(p => p.Size.X * p.Size.Y), 1);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred()
    {
        var sprite = UiFixture.Sprite("square", 32, 32);
        var d = DrawOne(img => img.PreserveAspect = true, sprite);
        var s = Assert.Single(d.Of<RecordingDraw.SpriteCall>());
        // A square sprite is limited by the box height of 100, and centring puts its left edge at
        // 640 - 50 = 590.
        Assert.Equal(new Vector2(100, 100), s.Size);
        Assert.Equal(new Vector2(590, 310), s.Position);
    }

    [Fact]
    public void Mirrored_element_draws_flipped_with_a_positive_size()
    {
        var sprite = UiFixture.Sprite("arrow", 8, 8);
        var d = DrawOne(img => img.Transform.LocalMirror = true, sprite);
        var s = Assert.Single(d.Of<RecordingDraw.SpriteCall>());
        // Mirroring shows up as a flag alone: position, size and angle stay those of the plain
        // image, so the renderer gets no negative width or half turn.
        Assert.True(s.FlipX);
        Assert.Equal(new Vector2(540, 310), s.Position);
        Assert.Equal(new Vector2(200, 100), s.Size);
        Assert.Equal(0, s.Angle, 3);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_into_drawn_colours_of_descendants()
    {
        var f = new UiFixture(f =>
        {
            var outer = UiFixture.Element("outer", f.Canvas, new(400, 400));
            outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var inner = UiFixture.Element("inner", outer, new(400, 400));
            inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
            UiFixture.ImageAt("img", inner, new(100, 100), color: new Color(1, 0.5f, 0.25f, 0.8f));
            UiFixture.ImageAt("beside", f.Canvas, new(10, 10), color: new Color(1, 1, 1, 0.8f));
        });

        var colours = f.Draw().Of<RecordingDraw.RectCall>().Select(r => r.Color).ToList();

        Assert.Equal(2, colours.Count);
        // Nested groups multiply: 0.8 x 0.5 x 0.5 = 0.2.
        Assert.Equal(0.2f, colours[0].A, 4);
        Assert.Equal(0.5f, colours[0].G, 4);  // colour kept, only alpha scaled
        Assert.Equal(0.8f, colours[1].A, 4);  // outside the groups
    }

    [Fact]
    public void Draw_order_is_canvas_sort_order_then_hierarchy_and_skips_hidden_parts()
    {
        var f = new UiFixture(f =>
        {
            // This canvas exists before the one named under but has the higher order, so creation
            // order alone would give the wrong result.
            f.Canvas.GetComponent<Canvas>().SortOrder = 2;
            var parent = UiFixture.ImageAt("p", f.Canvas, new(10, 10), color: Color.Red);
            UiFixture.ImageAt("child", parent, new(10, 10), color: Color.Green);
            UiFixture.ImageAt("off", parent, new(10, 10), color: Color.Black).SetActive(false);
            UiFixture.ImageAt("sibling", f.Canvas, new(10, 10), color: Color.Blue);
            var under = new GameObject("under");
            under.AddComponent<Canvas>().SortOrder = 1;
            UiFixture.ImageAt("u", under, new(10, 10), color: Color.Yellow);
            var hidden = new GameObject("hidden");
            hidden.AddComponent<Canvas>().Enabled = false;
            UiFixture.ImageAt("h", hidden, new(10, 10), color: Color.Gray);
        });

        var order = f.Draw().Of<RecordingDraw.RectCall>().Select(r => r.Color).ToList();

        // Yellow comes first from the canvas with order 1. Within the other canvas a parent is
        // drawn before its child, and the child before the parent's next sibling. Black (inactive
        // object) and grey (disabled canvas) are missing.
        Assert.Equal(new[] { Color.Yellow, Color.Red, Color.Green, Color.Blue }, order);
    }

    [Fact]
    public void Button_tints_its_image_by_state()
    {
        Button button = null;
        var f = new UiFixture(f =>
        {
            button = UiFixture.ImageAt("b", f.Canvas, new(200, 100)).AddComponent<Button>();
            // Without a fade the tint changes at once, so the exact state colour can be compared
            // after a few frames.
            button.Colors = button.Colors with { FadeDuration = 0 };
        });
        // The script has no release, so the button is still held down when it is drawn.
        f.Run("0.05 touch down 0 640 360", 0.2f);
        var pressed = f.Draw().Of<RecordingDraw.RectCall>().Single().Color;
        f.Run("0.0 touch up 0 640 360", 0.1f);
        button.Interactable = false;
        // Frames must run after the change for the disabled tint to reach the image.
        f.Run(null, 0.05f);
        var disabled = f.Draw().Of<RecordingDraw.RectCall>().Single().Color;

        Assert.Equal(ColorBlock.Default.Pressed, pressed);
        Assert.Equal(ColorBlock.Default.Disabled, disabled);
    }
}
