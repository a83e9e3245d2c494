/*
 * Checks that a RectMask limits both what is drawn and what can be clicked. MaskedScene builds a
 * viewport with one button across its edge and one outside it, plus an unmasked image drawn
 * afterwards. One test sends taps through the input script and reads the click list; the others
 * compare the recorded order of clip and rectangle calls. Positions are worked out for a 1280x720
 * canvas and multiplied by the window scale where it differs.
 */
using System.Numerics;
using static Panko.Tests.Platform.UI.RecordingDraw;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class MaskTests
{
    /// <summary>A 200x200 masked viewport at the centre; one button straddles its top edge, one lies below it.</summary>
    static (UiFixture f, List<string> clicks) MaskedScene(int w = 1280, int h = 720)
    {
        // The listeners add names here as a test runs its script, so the list is still empty when
        // the scene is returned.
        var clicks = new List<string>();
        var f = new UiFixture(f =>
        {
            var view = UiFixture.ImageAt("view", f.Canvas, new(200, 200), color: Color.Gray);
            view.AddComponent<RectMask>();
            // spans canvas y 210..310 from the top; the viewport starts at 260
            var straddle = UiFixture.ImageAt("straddle", view, new(100, 100), new(0, 100), Color.Red);
            straddle.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("straddle"));
            // Centred at y 610 from the top and spanning 560..660, so it lies wholly past the
            // viewport's lower edge at 460.
            var below = UiFixture.ImageAt("below", view, new(100, 100), new(0, -250), Color.Blue);
            below.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("below"));
            // A sibling of the viewport and not its child: it shows that the clip is popped before
            // drawing goes on.
            UiFixture.ImageAt("after", f.Canvas, new(50, 50), new(400, 0), Color.Green);
        }, w, h);
        return (f, clicks);
    }

    [Theory]
    [InlineData(640, 235, null)]        // the straddling button's part above the mask
    [InlineData(640, 285, "straddle")]  // its part inside
    [InlineData(640, 610, null)]        // the button wholly below the mask
    public void Only_the_part_inside_the_mask_is_clicked(int x, int y, string expected)
    {
        var (f, clicks) = MaskedScene();
        f.Run($"0.1 tap {x} {y}");
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, clicks);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    public void Masked_children_draw_inside_the_clip_and_the_rest_draws_free(int w, int h, float s)
    {
        var (f, _) = MaskedScene(w, h);
        f.Run(null, 0.05f);

        var calls = f.Draw().Calls;

        // The viewport spans x 540..740 and y 260..460 on the canvas. At scale 1.5 the clip
        // becomes (810, 390, 300, 300).
        var clip = new RectF(540 * s, 260 * s, 200 * s, 200 * s);
        Assert.Equal(5, calls.Count);
        Assert.Equal(Color.Gray, Assert.IsType<RectCall>(calls[0]).Color);          // the mask's own image, unclipped
        Assert.Equal(clip, Assert.IsType<PushClipCall>(calls[1]).Rect);
        var straddle = Assert.IsType<RectCall>(calls[2]);
        Assert.Equal(Color.Red, straddle.Color);
        Assert.Equal(new RectF(590 * s, 210 * s, 100 * s, 100 * s), straddle.Rect);  // drawn whole; the backend clips it
        Assert.IsType<PopClipCall>(calls[3]);                                        // the button below is culled
        Assert.Equal(Color.Green, Assert.IsType<RectCall>(calls[4]).Color);
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap_and_a_disabled_mask_clips_nothing()
    {
        RectMask inner = null;
        var f = new UiFixture(f =>
        {
            var outer = UiFixture.ImageAt("outer", f.Canvas, new(200, 200));
            outer.AddComponent<RectMask>();
            var box = UiFixture.ImageAt("inner", outer, new(200, 200), new(150, 0));   // canvas x 690..890
            inner = box.AddComponent<RectMask>();
            // Centred at x 790 - 75 = 715, so it spans 690..740 and lies within the overlap of
            // both masks. Something visible is thus left to draw inside the inner clip.
            UiFixture.ImageAt("leaf", box, new(50, 50), new(-75, 0), Color.Red);
        });
        f.Run(null, 0.05f);

        var pushes = f.Draw().Of<PushClipCall>().Select(c => c.Rect).ToList();
        // The inner clip is pushed already cut to the outer one: 690..890 against 540..740 leaves
        // 690..740, 50 wide.
        Assert.Equal(new[] { new RectF(540, 260, 200, 200), new RectF(690, 260, 50, 200) }, pushes);

        inner.Enabled = false;
        pushes = f.Draw().Of<PushClipCall>().Select(c => c.Rect).ToList();
        Assert.Equal(new[] { new RectF(540, 260, 200, 200) }, pushes);
    }
}
