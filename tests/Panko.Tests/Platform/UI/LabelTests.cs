/*
 * Checks how a Label turns its text into draw calls: tag parsing, line breaks, alignment, scaling,
 * auto-size and layout reuse. DrawLabel builds a scene with one label, lets the test adjust it,
 * and returns the recorder whose text and sprite calls are then read. Two tests build the fixture
 * themselves, one for another window size and one to draw into a counting target. Expected
 * positions rest on the fixed text width of half the size per character. SpriteSet.Default is
 * shared static state, so the test that replaces it puts an empty set back.
 */
using System.Numerics;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class LabelTests
{
    // the recorder measures text as 0.5 x size per character; labels here use size 20: 10 units a character
    static RecordingDraw DrawLabel(string text, Action<Label> setup = null, Vector2? size = null)
    {
        var f = new UiFixture(f =>
        {
            var go = UiFixture.Element("label", f.Canvas, size ?? new(400, 200));
            var l = go.AddComponent<Label>();
            l.FontSize = 20;
            l.Text = text;
            // Runs after the defaults, so a test can override the size and text set above.
            setup?.Invoke(l);
        });
        return f.Draw();
    }

    [Fact]
    public void Sprite_tags_draw_the_set_sprites_at_line_height_and_no_text()
    {
        // Five sprites with tags 3 and 2 show that the number picks a position in the set, not the
        // order of drawing.
        var sprites = Enumerable.Range(0, 5).Select(i => UiFixture.Sprite("s" + i, 32, 16)).ToList();
        SpriteSet.Default = new SpriteSet(sprites);
        try
        {
            var d = DrawLabel("<sprite=3><sprite=2>");

            Assert.Empty(d.Of<RecordingDraw.TextCall>());
            var drawn = d.Of<RecordingDraw.SpriteCall>().ToList();
            Assert.Equal(new[] { sprites[3], sprites[2] }, drawn.Select(s => s.Sprite));
            Assert.All(drawn, s => Assert.Equal(new Vector2(40, 20), s.Size)); // 2:1 sprites at a 20-unit line
            // The default set outlives the test, so it is reset even when an assertion fails.
            Assert.Equal(drawn[0].Position.X + 40, drawn[1].Position.X, 3);   // side by side
        }
        finally { SpriteSet.Default = new SpriteSet(); }
    }

    [Fact]
    public void Label_uses_its_own_sprite_set_and_skips_missing_indices()
    {
        // The set holds one sprite, so index 0 resolves and index 9 does not. The missing one
        // leaves neither a sprite nor its tag text, and the spaces around 12 survive.
        var own = new SpriteSet(new[] { UiFixture.Sprite("star", 16, 16) });
        var d = DrawLabel("<sprite=0> 12 <sprite=9>", l => l.SpriteSet = own);
        Assert.Single(d.Of<RecordingDraw.SpriteCall>());
        Assert.Equal(new[] { " 12 " }, d.Of<RecordingDraw.TextCall>().Select(t => t.Text));
    }

    [Theory]
    [InlineData("<b>bold</b> text", "bold text")]
    [InlineData("a <foo> b", "a <foo> b")]
    [InlineData("5 < 6 > 4", "5 < 6 > 4")]
    [InlineData("<sprite=x>", "<sprite=x>")]
    [InlineData("<color=#zz0000>odd</color>", "<color=#zz0000>odd")]
    public void Style_tags_are_dropped_and_unknown_tags_shown_as_text(string text, string shown)
    {
        // Tags can split the text into several runs, so the runs are joined before comparing. In
        // the last case the bad hex digits make the opening tag plain text, while the closing tag
        // is still dropped.
        var d = DrawLabel(text);
        Assert.Equal(shown, string.Concat(d.Of<RecordingDraw.TextCall>().Select(t => t.Text)));
    }

    [Fact]
    public void Colour_tags_colour_their_span_and_fade_with_the_label()
    {
        // The tag replaces the label's blue but not its alpha: opaque red times 0.5 gives (1, 0,
        // 0, 0.5).
        var d = DrawLabel("<color=#ff0000>red</color> plain", l => l.Color = new Color(0, 0, 1, 0.5f));

        var runs = d.Of<RecordingDraw.TextCall>().ToList();
        Assert.Equal(new[] { "red", " plain" }, runs.Select(r => r.Text));
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[0].Color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), runs[1].Color);
        // "red" is 3 characters of 10 units, so the next run starts 30 further right.
        Assert.Equal(runs[0].TopLeft.X + 30, runs[1].TopLeft.X, 3);
    }

    [Fact]
    public void Line_breaks_and_word_wrap_make_lines()
    {
        // 100 wide: "aaaa bbbb" (90) fits, "cccccc" goes to the next line
        var d = DrawLabel("aaaa bbbb cccccc\nd", size: new(100, 200));
        var runs = d.Of<RecordingDraw.TextCall>().ToList();
        // The space at the wrap point belongs to neither line, and the newline starts a third line
        // although "d" would fit after "cccccc" (80 of 100).
        Assert.Equal(new[] { "aaaa bbbb", "cccccc", "d" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { 260f, 280f, 300f }, runs.Select(r => r.TopLeft.Y)); // top of the 200-high box is 260
    }

    [Fact]
    public void Without_wrap_a_long_line_stays_whole()
    {
        // 16 characters take 160 units, well over the 100 wide box, so the text would wrap if the
        // flag were ignored.
        var d = DrawLabel("aaaa bbbb cccccc", l => l.WordWrap = false, new(100, 200));
        Assert.Equal(new[] { "aaaa bbbb cccccc" }, d.Of<RecordingDraw.TextCall>().Select(r => r.Text));
    }

    [Theory]
    // box 400x200 at pixels x 440..840, y 260..460; text "abcd" is 40 wide, 20 high
    [InlineData(TextAlignment.TopLeft, 440, 260)]
    [InlineData(TextAlignment.Center, 620, 350)]
    [InlineData(TextAlignment.BottomRight, 800, 440)]
    [InlineData(TextAlignment.Top, 620, 260)]
    public void Alignment_places_the_block(TextAlignment a, float x, float y)
    {
        // The free space is 360 by 180. Centring adds half of it to the box corner, 440 + 180 =
        // 620 and 260 + 90 = 350; the bottom right adds it whole, giving 800 and 440.
        var d = DrawLabel("abcd", l => l.Alignment = a);
        var t = Assert.Single(d.Of<RecordingDraw.TextCall>());
        Assert.Equal(new Vector2(x, y), t.TopLeft);
        Assert.Equal(20, t.Size);
    }

    [Fact]
    public void Text_scales_with_the_window()
    {
        var f = new UiFixture(f =>
        {
            var l = UiFixture.Element("label", f.Canvas, new(400, 200)).AddComponent<Label>();
            l.FontSize = 20;
            l.Text = "abcd";
        }, 1920, 1080);
        var t = Assert.Single(f.Draw().Of<RecordingDraw.TextCall>());
        // The window is 1.5 times 1280x720, so size 20 becomes 30. The box becomes 600x300 around
        // (960, 540), which puts its top left at (660, 390).
        Assert.Equal(30, t.Size);
        Assert.Equal(new Vector2(660, 390), t.TopLeft);
    }

    [Fact]
    public void Auto_size_shrinks_until_the_text_fits()
    {
        Label label = null;
        // At size 40 the ten characters take 200 units, twice the box width. Wrapping is off, so
        // shrinking is the only way to fit.
        var d = DrawLabel("aaaaaaaaaa", l => { l.AutoSize = true; l.WordWrap = false; l.FontSize = 40; label = l; }, new(100, 50));
        var t = Assert.Single(d.Of<RecordingDraw.TextCall>());
        Assert.True(t.Size <= 20, $"size {t.Size}");   // ten characters fit 100 wide at 20 or less
        // The lower bound catches shrinking too far, while leaving room for a search that does not
        // land exactly on 20.
        Assert.True(t.Size > 17, $"size {t.Size}");
        Assert.Equal(t.Size, label.RenderedFontSize);
    }

    [Fact]
    public void Layout_is_kept_until_the_text_changes()
    {
        Label label = null;
        var f = new UiFixture(f =>
        {
            label = UiFixture.Element("label", f.Canvas, new(400, 200)).AddComponent<Label>();
            label.Text = "time: 1";
        });
        // Draws go straight through CanvasSystem so that this counter, not the fixture's recorder,
        // receives the measuring calls.
        var counting = new CountingDraw();
        CanvasSystem.Draw(counting);
        int first = counting.Measures;
        CanvasSystem.Draw(counting);
        // The counter is never reset, so an equal total means the second draw measured nothing.
        // After the text changes the total has to rise again.
        Assert.Equal(first, counting.Measures);
        label.Text = "time: 2";
        CanvasSystem.Draw(counting);
        Assert.True(counting.Measures > first);
        _ = f;
    }

    /// <summary>
    /// Discards the drawing and counts only text measurements, the sign that a label is being laid
    /// out anew.
    /// </summary>
    sealed class CountingDraw : IDraw
    {
        public int Measures;
        public int Width => 1280;
        public int Height => 720;
        public void Sprite(Sprite sprite, RectF? source, Vector2 position, Vector2 size, Vector2 pivot, float angle, Color tint, bool flipX = false, bool flipY = false) { }
        public void Rect(RectF rect, Color color) { }
        public void Line(Vector2 a, Vector2 b, float width, Color color) { }
        public void Circle(Vector2 center, float radius, Color color) { }
        public void Text(Font font, string text, Vector2 topLeft, float size, Color color) { }
        /// <summary>
        /// Returns a size by the same rule as the recorder, so the layout works with plausible
        /// widths.
        /// </summary>
        public Vector2 MeasureText(Font font, string text, float size) { Measures++; return new(text.Length * size / 2, size); }
        public void PushClip(RectF rect) { }
        public void PopClip() { }
    }
}
