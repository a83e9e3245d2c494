/*
 * Checks text entry: editing keys, focus, filters, key repeat and the caret. FieldScene builds a
 * field and attaches a DeviceHost, whose mouse, keys and typed text the tests set before running
 * frames. Its helpers Type, Press and Click each run the frames they need, so checks can follow
 * directly. While a field has focus, CanvasSystem holds the keyboard and game code must see no
 * keys. Text changes and ends of editing are collected in two lists, whose order and length are
 * checked as well.
 */
using System.Numerics;
using static Panko.Tests.Platform.UI.RecordingDraw;

namespace Panko.Tests.Platform.UI;

[Collection("engine")]
public class InputFieldTests
{
    /// <summary>A 300x50 field at the centre (canvas x 490..790) with a left-aligned 20 unit label and a placeholder.</summary>
    sealed class FieldScene
    {
        public UiFixture F;
        public InputField Field;
        public Label Hint;
        /// <summary>
        /// The mouse starts off screen, so it does not touch the field before a test clicks.
        /// </summary>
        public DeviceHost Host = new() { Mouse = new Vector2(-1, -1) };
        public Engine Engine;
        public List<string> Changes = new(), Ends = new();

        public FieldScene(Action<InputField> setup = null)
        {
            F = new UiFixture(f =>
            {
                var go = UiFixture.ImageAt("field", f.Canvas, new(300, 50));
                var text = UiFixture.Element("text", go, Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One).AddComponent<Label>();
                text.FontSize = 20;
                text.Alignment = TextAlignment.Left;
                Hint = UiFixture.Element("hint", go, Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One).AddComponent<Label>();
                Hint.Text = "name";
                Field = go.AddComponent<InputField>();
                Field.TextLabel = text;
                Field.Placeholder = Hint;
                Field.OnValueChanged.AddListener(Changes.Add);
                Field.OnEndEdit.AddListener(Ends.Add);
                // Runs last, when the field is fully wired, so a test can set its content type and
                // limit here.
                setup?.Invoke(Field);
            });
            // Frames must run on this engine from here on, because it is the one that reads the
            // test's devices; the fixture is still used for drawing.
            Engine = Host.Attach();
        }

        public void Frames(int n = 1) => DeviceHost.Frames(Engine, n);
        public void Type(string s) { Host.Typing = s; Frames(); }
        /// <summary>
        /// The second frame, with the key up, makes a later press of the same key count as a new
        /// one.
        /// </summary>
        public void Press(Key k) { Host.Held.Add(k); Frames(); Host.Held.Remove(k); Frames(); }

        /// <summary>A click on the field (or elsewhere), through the mouse.</summary>
        public void Click(float x = 640, float y = 360)
        {
            // Moving, pressing and releasing take a frame each, so the press is seen as a change
            // at the new position.
            Host.Mouse = new Vector2(x, y); Frames();
            Host.Left = true; Frames();
            Host.Left = false; Frames();
        }
    }

    [Fact]
    public void Typing_into_a_focused_field_edits_it_and_Enter_ends_editing()
    {
        var s = new FieldScene();
        // Without focus the characters are dropped, not kept for later.
        s.Type("ignored");
        Assert.Equal("", s.Field.Text);
        Assert.True(s.Hint.Enabled);

        s.Click();
        Assert.True(s.Field.IsFocused);
        s.Type("hello");
        // Puts the caret between l and o, so X goes in there and the Backspace below removes it
        // again.
        s.Press(Key.Left);
        s.Type("X");
        Assert.Equal("hellXo", s.Field.Text);
        s.Press(Key.Backspace);
        s.Press(Key.Home);
        s.Type("A");
        s.Press(Key.Delete);
        s.Press(Key.End);
        s.Press(Key.Delete);   // nothing after the caret
        s.Type("!");
        Assert.Equal("Aello!", s.Field.Text);
        Assert.Equal("Aello!", s.Field.TextLabel.Text);
        Assert.False(s.Hint.Enabled);

        s.Press(Key.Enter);
        s.Type("zz");

        Assert.False(s.Field.IsFocused);
        Assert.Equal("Aello!", s.Field.Text);
        Assert.Equal(new[] { "Aello!" }, s.Ends);
        // Five characters typed in one frame still raise five changes. The Delete at the end of
        // the text changed nothing and raised none.
        Assert.Equal(new[] { "h", "he", "hel", "hell", "hello", "hellXo", "hello", "Ahello", "Aello", "Aello!" }, s.Changes);
    }

    /// <summary>Stands for game code reading the keyboard each frame.</summary>
    sealed class KeyProbe : Component
    {
        public readonly List<string> Seen = new();
        protected internal override void Update()
        {
            // The two tests are joined so that a frame adds one "D", whether the key was just
            // pressed or is being held.
            if (Input.GetKeyDown(Key.D) || Input.GetKey(Key.D)) Seen.Add("D");
            if (Input.GetKeyDown(Key.Enter)) Seen.Add("Enter");
            if (Input.GetAxisRaw("Horizontal") != 0) Seen.Add("axis");
        }
    }

    [Fact]
    public void Keys_do_not_reach_the_game_while_a_field_has_focus_nor_the_Enter_that_ends_it()
    {
        var s = new FieldScene();
        var probe = new GameObject("game").AddComponent<KeyProbe>();
        s.Press(Key.D);
        // D also drives the horizontal axis. Press gives one frame with the key down, hence one
        // entry of each kind.
        Assert.Equal(new[] { "D", "axis" }, probe.Seen);
        Assert.False(CanvasSystem.KeyboardCaptured);
        probe.Seen.Clear();

        s.Click();
        Assert.True(CanvasSystem.KeyboardCaptured);
        Assert.Same(s.Field, CanvasSystem.FocusedField);
        // D is both held and typed for three frames: the character reaches the field once, and the
        // game must see neither key nor axis.
        s.Host.Held.Add(Key.D); s.Host.Typing = "d"; s.Frames(3);
        s.Host.Held.Remove(Key.D);
        s.Press(Key.Enter);
        // Enter has ended the focus, yet the game must not see that same key press, or it would
        // act on it as well.
        Assert.Empty(probe.Seen);
        Assert.Equal("d", s.Field.Text);
        Assert.False(CanvasSystem.KeyboardCaptured);
        Assert.Null(CanvasSystem.FocusedField);

        s.Press(Key.D);
        Assert.Equal(new[] { "D", "axis" }, probe.Seen);
    }

    [Theory]
    [InlineData(InputContentType.Standard, 3, "abcdef", "abc")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a.5-", "-125")]
    [InlineData(InputContentType.IntegerNumber, 0, "7-", "7")]
    [InlineData(InputContentType.DecimalNumber, 0, "-1.2.3,4", "-1.234")]
    [InlineData(InputContentType.DecimalNumber, 4, ",5x", ".5")]
    public void Content_type_and_character_limit_filter_typing(InputContentType type, int limit, string typed, string expected)
    {
        // A limit of 0 means none. Integers keep digits and a leading minus; decimals also keep
        // one separator, with a comma turned into a point. So "-1.2.3,4" loses its second point
        // and its comma and becomes "-1.234".
        var s = new FieldScene(f => { f.ContentType = type; f.CharacterLimit = limit; });
        s.Click();
        s.Type(typed);
        Assert.Equal(expected, s.Field.Text);
    }

    [Fact]
    public void Text_assignment_is_cut_to_the_limit_and_typing_before_a_minus_is_refused()
    {
        var s = new FieldScene(f => { f.ContentType = InputContentType.IntegerNumber; f.CharacterLimit = 4; });
        s.Field.Text = "-123456";
        Assert.Equal("-123", s.Field.Text);
        s.Click();
        // A click leaves the caret at the end, so this removes the 3 and gives "-12", with room
        // for one more character under the limit of 4.
        s.Press(Key.Backspace);
        s.Press(Key.Home);
        s.Type("9");
        Assert.Equal("-12", s.Field.Text);
        s.Press(Key.Right);
        // The caret is now behind the minus, where a digit is allowed.
        s.Type("9");
        Assert.Equal("-912", s.Field.Text);
    }

    [Fact]
    public void Press_elsewhere_ends_editing_and_Escape_restores_the_text_editing_began_with()
    {
        var s = new FieldScene();
        s.Click();
        s.Type("abc");
        s.Click(100, 100);
        Assert.False(s.Field.IsFocused);
        Assert.Equal(new[] { "abc" }, s.Ends);

        s.Click();
        s.Type("de");
        // Editing began again with "abc", so "abcde" goes back to that. The restored text is
        // reported as a change, and Escape also counts as an end of editing.
        s.Press(Key.Escape);
        Assert.Equal("abc", s.Field.Text);
        Assert.Equal(new[] { "abc", "abc" }, s.Ends);
        Assert.Equal("abc", s.Changes[^1]);
    }

    [Fact]
    public void Held_backspace_repeats_after_a_delay_until_released()
    {
        var s = new FieldScene();
        s.Field.Text = "abcdefghijklmnopqrstuvwxyz";
        s.Click();
        s.Host.Held.Add(Key.Backspace);
        // 29 frames are about 0.48 s, just short of the half second delay, so 26 letters lose one.
        s.Frames(29);   // within the repeat delay: only the press itself
        Assert.Equal(25, s.Field.Text.Length);
        s.Frames(31);   // one second held: about ten repeats, one per 0.05 s after the first half second
        // Ten repeats after the first removal leave 26 - 11 = 15, with one either way for frame
        // rounding.
        Assert.InRange(s.Field.Text.Length, 14, 16);
        s.Host.Held.Remove(Key.Backspace);
        int left = s.Field.Text.Length;
        s.Frames(30);
        Assert.Equal(left, s.Field.Text.Length);
    }

    [Fact]
    public void Caret_stands_after_the_text_before_it_and_blinks()
    {
        var s = new FieldScene();
        // Recognises the caret by its colour and width of 2. It gives null when none is drawn and
        // throws if two match.
        RectCall Caret() => s.F.Draw().Of<RectCall>().SingleOrDefault(r => r.Color == s.Field.CaretColor && r.Rect.Width == 2);

        Assert.Null(Caret());
        s.Click();
        s.Type("abc");
        // the recorder measures half the size per character: 3 x 10 after the label's left edge at 490
        Assert.Equal(520, Caret().Rect.X, 2);
        Assert.Equal(20, Caret().Rect.Height, 2);
        s.Press(Key.Left);
        // One character to the left is 10 units less.
        Assert.Equal(510, Caret().Rect.X, 2);

        s.Frames(45);   // 0.75 s after the last edit: the dark half of a blink
        Assert.Null(Caret());
        // Typing starts the blink anew, so the caret shows at once instead of staying dark.
        s.Type("x");
        Assert.NotNull(Caret());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Field_destroyed_or_hidden_while_edited_gives_the_keyboard_back(bool destroy)
    {
        var s = new FieldScene();
        s.Click();
        Assert.True(CanvasSystem.KeyboardCaptured);
        // Neither way passes through Enter, Escape or a click elsewhere, so the focus must be
        // given up without any input.
        if (destroy) GameObject.Destroy(s.Field.GameObject); else s.Field.GameObject.SetActive(false);
        s.Frames(2);
        Assert.False(CanvasSystem.KeyboardCaptured);
        Assert.Null(CanvasSystem.FocusedField);
    }
}
