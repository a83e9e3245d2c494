using System.Numerics;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class LayoutTests
{
    // element: anchorMin, anchorMax, pivot, size, position; expected canvas rect (x, y bottom-left, y up)
    [Theory]
    // centred box
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 540, 310, 200, 100)]
    [InlineData(1920, 1080, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 540, 310, 200, 100)]
    [InlineData(1600, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 700, 310, 200, 100)]
    [InlineData(1280, 960, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 540, 430, 200, 100)]
    // pinned to the top-right corner by its own top-right pivot, 10 in and 20 down
    [InlineData(1280, 720, 1, 1, 1, 1, 1, 1, 100, 50, -10, -20, 1170, 650, 100, 50)]
    [InlineData(1600, 720, 1, 1, 1, 1, 1, 1, 100, 50, -10, -20, 1490, 650, 100, 50)]
    // stretched with a 20 margin
    [InlineData(1280, 720, 0, 0, 1, 1, 0.5f, 0.5f, -40, -40, 0, 0, 20, 20, 1240, 680)]
    [InlineData(1600, 720, 0, 0, 1, 1, 0.5f, 0.5f, -40, -40, 0, 0, 20, 20, 1560, 680)]
    // a bottom strip a quarter high, moved right by its anchored position
    [InlineData(1280, 720, 0, 0, 1, 0.25f, 0.5f, 0, 0, 0, 31, 0, 31, 0, 1280, 180)]
    // off-screen panel start (x -1600)
    [InlineData(1280, 720, 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -1600, 0, -1600, 0, 1280, 720)]
    public void Anchors_pivot_and_size_place_the_rectangle(int w, int h, float minX, float minY, float maxX, float maxY,
        float px, float py, float sw, float sh, float x, float y, float ex, float ey, float ew, float eh)
    {
        RectTransform rt = null;
        new UiFixture(f =>
        {
            var go = UiFixture.Element("e", f.Canvas, new(sw, sh), new(x, y), new(minX, minY), new(maxX, maxY), new(px, py));
            rt = go.GetComponent<RectTransform>();
        }, w, h);

        AssertRect(new RectF(ex, ey, ew, eh), rt.CanvasRect);
    }

    [Fact]
    public void Children_lay_out_in_their_parents_rectangle_with_its_scale()
    {
        RectTransform child = null;
        new UiFixture(f =>
        {
            // a 400x200 panel whose bottom-left is at (100, 100), scaled 2 about its own bottom-left pivot
            var panel = UiFixture.Element("panel", f.Canvas, new(400, 200), new(100, 100), Vector2.Zero, Vector2.Zero, Vector2.Zero);
            panel.Transform.LocalScale = new Vector3(2, 2, 1);
            // child in the panel's top-right quarter
            child = UiFixture.Element("child", panel, Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), Vector2.One).GetComponent<RectTransform>();
        });

        AssertRect(new RectF(100 + 400, 100 + 200, 400, 200), child.CanvasRect);
    }

    [Theory]
    [InlineData(1280, 720, 540, 310, 200, 100)]
    [InlineData(1920, 1080, 810, 465, 300, 150)]
    [InlineData(1600, 720, 700, 310, 200, 100)]
    public void Draws_in_screen_pixels_from_the_top_left(int w, int h, float x, float y, float rw, float rh)
    {
        // 200x100 box whose bottom edge sits at canvas y 310..410 from the bottom, drawn top-down in pixels
        var f = new UiFixture(f => UiFixture.ImageAt("box", f.Canvas, new(200, 100)), w, h);

        var rect = Assert.Single(f.Draw().Of<RecordingDraw.RectCall>()).Rect;

        AssertRect(new RectF(x, y, rw, rh), rect);
    }

    [Fact]
    public void Turned_plain_rectangle_draws_as_a_thick_line_and_a_sprite_gets_the_angle()
    {
        var sprite = UiFixture.Sprite("s", 4, 4);
        var f = new UiFixture(f =>
        {
            var plain = UiFixture.ImageAt("plain", f.Canvas, new(200, 50));
            plain.Transform.LocalAngle = 90;
            var img = UiFixture.ImageAt("sprite", f.Canvas, new(200, 50));
            img.GetComponent<Image>().Sprite = sprite;
            img.Transform.LocalAngle = 90;
        });

        var d = f.Draw();
        var line = Assert.Single(d.Of<RecordingDraw.LineCall>());
        // a quarter turn counter-clockwise stands the bar up: it runs from the bottom to the top of the screen
        Assert.Equal(640, line.A.X, 2);
        Assert.Equal(640, line.B.X, 2);
        Assert.Equal(460, line.A.Y, 2);
        Assert.Equal(260, line.B.Y, 2);
        Assert.Equal(50, line.Width, 2);
        var s = Assert.Single(d.Of<RecordingDraw.SpriteCall>());
        Assert.Equal(-90, s.Angle, 2);
        Assert.Equal(new Vector2(200, 50), s.Size);
    }

    [Fact]
    public void Element_without_a_canvas_has_no_rectangle()
    {
        RectTransform rt = null;
        new UiFixture(_ =>
        {
            rt = new GameObject("loose").AddComponent<RectTransform>();
        });
        Assert.Equal(default, rt.CanvasRect);
    }

    internal static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
