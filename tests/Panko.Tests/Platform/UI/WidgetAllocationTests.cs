/*
 * Checks that a busy but idle UI reaches a steady state in which updating and drawing it allocates
 * no managed memory. One scene holds a masked list, a paged strip, a colour picker and a focused
 * input field. Warm-up frames run first, then the same loop is repeated between two readings of
 * the thread's allocation counter.
 */
using System.Numerics;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class WidgetAllocationTests
{
    [Fact]
    public void Idle_frames_with_masked_lists_pages_a_picker_and_an_edited_field_allocate_nothing()
    {
        InputField field = null;
        var f = new UiFixture(f =>
        {
            var view = UiFixture.ImageAt("list", f.Canvas, new(300, 300), new(-300, 0));
            view.AddComponent<RectMask>();
            var content = UiFixture.Element("content", view, new(0, 1000), Vector2.Zero, new(0, 1), new(1, 1), new(0.5f, 1));
            // Offsets count from the column's centre here: row 0 sits at 475, which is 25 below
            // the top of the 1000 tall column, and row 19 at -475.
            for (int i = 0; i < 20; i++) UiFixture.ImageAt("row" + i, content, new(300, 50), new(0, 475 - 50 * i)).AddComponent<Button>();
            var list = view.AddComponent<ScrollList>();
            list.Content = content.GetComponent<RectTransform>();

            var pages = UiFixture.ImageAt("pages", f.Canvas, new(400, 200), new(300, 0));
            pages.AddComponent<RectMask>();
            var strip = UiFixture.Element("strip", pages, new(2000, 0), Vector2.Zero, new(0, 0), new(0, 1), new(0, 0.5f));
            for (int i = 0; i < 5; i++) UiFixture.ImageAt("page" + i, strip, new(400, 200), new(i * 400 - 800, 0));
            var pv = pages.AddComponent<PagedView>();
            pv.Content = strip.GetComponent<RectTransform>();

            UiFixture.Element("picker", f.Canvas, new(240, 200), new(0, 250)).AddComponent<ColorPicker>();

            var box = UiFixture.ImageAt("field", f.Canvas, new(300, 50), new(0, -250));
            field = box.AddComponent<InputField>();
            field.TextLabel = UiFixture.Element("text", box, new(300, 50)).AddComponent<Label>();
            field.Text = "level one";
        });
        // Recording stays off because each stored call would be a new object and would count
        // against the widgets.
        var draw = new RecordingDraw { Recording = false };
        field.ActivateInputField();
        // Buffers and caches filled on first use are paid for here, outside the measurement. The
        // engine's own rendering is skipped and the canvas drawn explicitly instead.
        for (int i = 0; i < 10; i++) { f.Engine.Frame(1 / 60f, render: false); CanvasSystem.Draw(draw); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) { f.Engine.Frame(1 / 60f, render: false); CanvasSystem.Draw(draw); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the field was still being edited through the measured frames; an unfocused
        // one would make the zero below prove less.
        Assert.True(field.IsFocused);
        Assert.Equal(0, allocated);
    }
}
