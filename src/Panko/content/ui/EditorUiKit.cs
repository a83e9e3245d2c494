/*
 * Builds the editor panels' controls from SceneKit's helpers, then adds the component that makes
 * each one interactive and hands it the pieces just made. ToggleRow and SliderRow start from Row
 * at (0, 0), so they overlap under one parent until something moves them, while Field takes its
 * own anchor and position. No state is kept between calls; the returned component is how the
 * caller reaches the control.
 */
using System.Numerics;
using Panko.Platform;
using static Panko.content.ui.SceneKit;

namespace Panko.content.ui;

/// <summary>Controls the editor's panels are made of: toggles, sliders with their value labels, text fields.</summary>
public static class EditorUiKit
{
    /// <summary>
    /// Pivot and anchor share a corner, so a position names the box's top-left corner whatever its
    /// size; y points up, so lower boxes need a negative y.
    /// </summary>
    static readonly Vector2 TopLeftPivot = new(0, 1);

    /// <summary>A control's box, hanging from the top-left of its parent at (x, y).</summary>
    public static GameObject Row(GameObject parent, string name, float x, float y, Vector2 size)
    {
        var go = Child(parent, name);
        Rect(go, new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, y), size, TopLeftPivot);
        return go;
    }

    public static Toggle ToggleRow(GameObject parent, string name, string caption, float width)
    {
        var row = Row(parent, name, 0, 0, new Vector2(width, 40));
        Image(row, Art.Get("ui_button"), Palette.Cream, raycast: true);
        var box = Element(row, "box", new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(30, 30));
        Image(box, Art.Get("ui_button"), Color.White);
        var check = Element(box, "check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 20));
        var mark = Image(check, Art.Get("ui_button"), Palette.Grass);
        // Labels are placed by their centre, so x is derived to keep the left edge at 50, clear of
        // the box ending at 39: a width of 300 gives centre 170 and length 240, from 50 to 290.
        Label(row, "txt", caption, 22, Dark, new Vector2(0, 0.5f), new Vector2(50 + (width - 60) / 2, 0), new Vector2(width - 60, 36), TextAlignment.Left);
        var t = row.AddComponent<Toggle>();
        t.Graphic = mark;
        return t;
    }

    public static Slider SliderRow(GameObject parent, string name, string caption, float width, float min, float max)
    {
        var row = Row(parent, name, 0, 0, new Vector2(width, 58));
        var txt = Label(row, "txt", caption, 20, Dark, new Vector2(0, 1), new Vector2(width / 2 + 6, -12), new Vector2(width - 12, 24), TextAlignment.Left);
        txt.GameObject.AddComponent<Panko.editor.popis_prvku>().text = caption;
        // The 18 units left at each side keep the 24-unit handle inside the row even when centred
        // on an end of the track.
        var track = Element(row, "track", new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(width - 36, 14));
        Image(track, Art.Get("ui_bar_frame"), Color.White, raycast: true);
        var fill = Child(track, "fill");
        // With zero size the anchors alone set the extent: as built, the left half of the track at
        // its full height.
        var fr = Rect(fill, Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f));
        Image(fill, Art.Get("ui_bar_fill"), Palette.Blue);
        var handle = Child(track, "handle");
        var hr = Rect(handle, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24, 24));
        Image(handle, Art.Get("ui_button"), Palette.Accent);
        var s = row.AddComponent<Slider>();
        s.MinValue = min;
        s.MaxValue = max;
        s.FillRect = fr;
        s.HandleRect = hr;
        return s;
    }

    public static InputField Field(GameObject parent, string name, string hint, Vector2 anchor, Vector2 position, Vector2 size, int limit = 0)
    {
        var go = Element(parent, name, anchor, position, size);
        Image(go, Art.Get("ui_button"), Color.White, raycast: true);
        // Text and hint get the same rectangle, so both start at one left edge; a 200 by 40 field
        // leaves 176 by 32.
        var text = Element(go, "text", new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(24, 8));
        var label = text.AddComponent<Label>();
        label.FontSize = 24;
        label.Color = Dark;
        label.Alignment = TextAlignment.Left;
        label.WordWrap = false;
        var ph = Element(go, "hint", new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(24, 8));
        var hl = ph.AddComponent<Label>();
        hl.Text = hint;
        hl.FontSize = 22;
        hl.Color = Palette.Stone;
        hl.Alignment = TextAlignment.Left;
        var f = go.AddComponent<InputField>();
        f.TextLabel = label;
        f.Placeholder = hl;
        f.CharacterLimit = limit;
        return f;
    }
}
