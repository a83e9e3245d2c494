/*
 * Checks the colour picker through scripted taps and drags, through its properties and through
 * what it draws. PickerScene builds a picker whose listener appends each reported colour to a
 * list, so tests can compare both the state and the number of notifications. Pointer scripts and
 * drawn rectangles count y downwards from the top of a 720 high screen, while CanvasRect counts it
 * upwards.
 */
using System.Numerics;
using static Panko.Tests.Platform.UI.RecordingDraw;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class ColorPickerTests
{
    /// <summary>A 240x200 picker at the centre with its own areas: the square at canvas x 520..712, the strip at 724..760, y 260..460.</summary>
    static (UiFixture f, ColorPicker picker, List<Color> seen) PickerScene()
    {
        ColorPicker picker = null;
        var seen = new List<Color>();
        var f = new UiFixture(f =>
        {
            picker = UiFixture.Element("picker", f.Canvas, new(240, 200)).AddComponent<ColorPicker>();
            picker.OnColorChanged.AddListener(seen.Add);
        });
        return (f, picker, seen);
    }

    /// <summary>
    /// Compares to three decimals, because colours pass through HSV and back and pick up rounding
    /// errors.
    /// </summary>
    static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    [Fact]
    public void Taps_on_the_strip_and_square_set_hue_then_saturation_and_value()
    {
        var (f, picker, seen) = PickerScene();

        // The strip tap is half way down 260..460. On the square, (616 - 520) / 192 gives
        // saturation 0.5 and (460 - 410) / 200 gives value 0.25.
        f.Run("0.1 tap 742 360\n0.3 tap 616 410");   // hue 0.5; saturation 0.5, value 0.25

        Assert.Equal(2, seen.Count);
        // Only the hue was tapped so far, so this full cyan also shows that saturation and value
        // start at 1.
        Near(new Color(0, 1, 1), seen[0]);
        Near(new Color(0.125f, 0.25f, 0.25f), seen[1]);
        Near(seen[1], picker.Color);
        Assert.Equal(new Vector2(0.5f, 0.25f), picker.SaturationValueHandle.AnchorMin);
        // Pixel y 410 is canvas y 720 - 410 = 310.
        Assert.Equal(new Vector2(616, 310), picker.SaturationValueHandle.CanvasRect.Center);
        Assert.Equal(460 - 100, 720 - picker.HueHandle.CanvasRect.Center.Y, 2);
    }

    [Fact]
    public void Drag_keeps_to_the_area_it_began_in_and_clamps_at_its_edges()
    {
        var (f, picker, _) = PickerScene();
        picker.SetHsv(0.5f, 0.5f, 0.5f);

        // Starts in the square, crosses the strip, then ends beyond the square's right and top
        // edges, which clamps both saturation and value to 1.
        f.Run("0.1 touch down 0 616 410\n0.2 touch move 0 742 300\n0.3 touch move 0 900 100\n0.4 touch up 0 900 100");

        Assert.Equal(0.5f, picker.Hue, 4);   // passing over the strip did not move the hue
        Assert.Equal(1, picker.Saturation, 4);
        Assert.Equal(1, picker.Value, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0.2f, 0.6f, 0.4f, 0.5f)]
    [InlineData(0.9f, 0.1f, 0.7f, 1f)]
    [InlineData(0f, 0f, 0f, 1f)]
    public void Colour_set_reads_back_the_same(float r, float g, float b, float a)
    {
        var (_, picker, seen) = PickerScene();
        picker.Color = new Color(r, g, b, a);
        Near(new Color(r, g, b, a), picker.Color);
        // One assignment raises one notification, black included; the silent setter below must not
        // add a second.
        Assert.Single(seen);
        picker.SetColorWithoutNotify(Color.White);
        Assert.Single(seen);
    }

    [Fact]
    public void Grey_and_black_keep_the_hue_picked_before()
    {
        var (_, picker, _) = PickerScene();
        picker.SetHsv(0.3f, 0.8f, 1);
        picker.Color = Color.Gray;
        Assert.Equal(0.3f, picker.Hue, 4);
        Assert.Equal(0, picker.Saturation);
        // Grey has set the saturation to 0, so it is put back before black is tried.
        picker.SetHsv(0.3f, 0.8f, 1);
        picker.Color = Color.Black;
        Assert.Equal(0.3f, picker.Hue, 4);
        // Black fits any hue and saturation, so both stay as they were; grey fixes the saturation
        // at 0 and leaves only the hue open.
        Assert.Equal(0.8f, picker.Saturation, 4);
    }

    [Fact]
    public void Square_is_drawn_dark_at_the_bottom_and_saturated_at_the_top_right()
    {
        var (f, picker, _) = PickerScene();
        picker.SetHsv(0, 1, 1);
        f.Run(null, 0.05f);

        // The square ends at x 712 and the strip starts at 724, so this limit drops the strip's
        // rectangles.
        var cells = f.Draw().Of<RectCall>().Where(r => r.Rect.Right <= 712.01f).ToList();
        // Pixel y grows downwards, so the smallest y is the top row, where value is highest; with
        // hue 0 its right end must be nearly pure red.
        var topRight = cells.OrderBy(c => c.Rect.Y).ThenByDescending(c => c.Rect.X).First();
        var bottomLeft = cells.OrderByDescending(c => c.Rect.Y).ThenBy(c => c.Rect.X).First();
        Assert.True(topRight.Color.R > 0.95f && topRight.Color.G < 0.1f && topRight.Color.B < 0.1f, $"{topRight.Color}");
        Assert.True(bottomLeft.Color.R < 0.05f, $"{bottomLeft.Color}");
    }
}
