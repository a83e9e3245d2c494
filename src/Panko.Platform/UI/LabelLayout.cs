/*
 * Turns rich text into the positioned runs that Label.Paint draws. Label asks IsCurrent first and
 * calls Build only on a mismatch. Build parses the text once into pieces, LayOut places them word
 * by word at one font size, and EndLine turns each finished line into trimmed, merged runs. With
 * auto size, Build repeats LayOut at smaller sizes over the same pieces. Measuring reads the font
 * field, so Build has to store it before the first pass.
 */
namespace Panko.Platform;

/// <summary>
/// A label's text laid out in lines of runs (text of one colour, or an inline sprite), in label units with
/// x from the line's start. Rebuilt only when the text or what it depends on changes.
/// </summary>
internal sealed class LabelLayout
{
    /// <summary>
    /// Label.Paint tests Text first, then Sprite; a run with both null keeps its Width as a gap and
    /// paints nothing.
    /// </summary>
    internal struct Run
    {
        public string Text;       // null for a sprite
        public Sprite Sprite;
        public Color? Color;      // null: the label's colour
        public float X, Width;
        /// <summary>
        /// Index into LineWidths, 0 for the top line.
        /// </summary>
        public int Line;
    }

    internal readonly List<Run> Runs = new();
    internal readonly List<float> LineWidths = new();
    internal float FontSize, LineHeight;
    internal float Height => LineWidths.Count * LineHeight;

    readonly List<RichText.Piece> pieces = new();
    readonly List<Run> line = new();

    // what the current layout was made from
    string text;
    Font font;
    float size, width, height, spacing, minSize;
    bool wrap, autoSize, valid;
    SpriteSet set;
    /// <summary>
    /// Sprite count when the layout was built, so adding sprites to the same set object makes the
    /// layout stale.
    /// </summary>
    int setCount;

    /// <summary>
    /// Height and minimum size count only with auto size, because only the shrink loop uses them: a
    /// fixed-size label that just grows taller keeps its layout.
    /// </summary>
    internal bool IsCurrent(string t, Font f, float sz, float w, float h, bool wr, bool auto, float minSz, float sp, SpriteSet s)
        => valid && t == text && f == font && sz == size && w == width && wr == wrap && auto == autoSize && sp == spacing
           && s == set && s.Sprites.Count == setCount && (!auto || (h == height && minSz == minSize));

    internal void Invalidate() => valid = false;

    internal void Build(IDraw draw, string t, Font f, float sz, float w, float h, bool wr, bool auto, float minSz, float sp, SpriteSet s)
    {
        text = t; font = f; size = sz; width = w; height = h; wrap = wr; autoSize = auto; minSize = minSz; spacing = sp;
        set = s; setCount = s.Sprites.Count; valid = true;
        RichText.Parse(t, pieces);
        float fs = sz;
        LayOut(draw, fs, w, wr, sp, s);
        if (!auto) return;
        // shrink until the block fits its rectangle or the minimum size is reached
        while (fs > minSz && (Height > h || MaxLineWidth() > w))
        {
            // Each step takes 5% but at least 1 unit: 36 goes to 34.2, then 32.49, and below 20
            // the step is 1. The clamp lands the last step exactly on minSz, which ends the loop.
            fs = MathF.Max(minSz, fs - MathF.Max(1f, fs * 0.05f));
            LayOut(draw, fs, w, wr, sp, s);
        }
    }

    float MaxLineWidth()
    {
        float m = 0;
        foreach (var x in LineWidths) m = MathF.Max(m, x);
        return m;
    }

    void LayOut(IDraw draw, float fs, float maxWidth, bool wr, float sp, SpriteSet s)
    {
        Runs.Clear();
        LineWidths.Clear();
        line.Clear();
        FontSize = fs;
        LineHeight = fs * sp;
        float x = 0;
        int lineNo = 0;
        int i = 0;
        while (i < pieces.Count)
        {
            var p = pieces[i];
            if (p.Kind == RichText.Kind.Break)
            {
                // Closes the line even when it is empty, so two breaks in a row leave a blank line
                // of width 0 that still adds to Height.
                EndLine(draw, ref lineNo, ref x);
                i++;
                continue;
            }
            if (p.Kind == RichText.Kind.Space)
            {
                // A space never causes a wrap itself; if the line ends after it, EndLine trims it.
                float sw = Measure(draw, " ", fs);
                line.Add(new Run { Text = " ", Color = p.Color, X = x, Width = sw, Line = lineNo });
                x += sw;
                i++;
                continue;
            }
            // a word: adjacent text and sprites with no space between them wrap together
            int j = i;
            float ww = 0;
            while (j < pieces.Count && pieces[j].Kind is RichText.Kind.Word or RichText.Kind.Sprite)
                ww += PieceWidth(draw, pieces[j++], fs, s);
            // x already includes the spaces before the word: at x 70, a word of 40 overflows a
            // width of 100 and moves down. Without HasContent, a word wider than the rectangle
            // would leave an empty line above itself.
            if (wr && x + ww > maxWidth && HasContent())
            {
                EndLine(draw, ref lineNo, ref x);
            }
            for (; i < j; i++)
            {
                var q = pieces[i];
                float qw = PieceWidth(draw, q, fs, s);
                line.Add(new Run
                {
                    Text = q.Kind == RichText.Kind.Word ? q.Text : null,
                    Sprite = q.Kind == RichText.Kind.Sprite ? s.Get(q.SpriteIndex) : null,
                    Color = q.Color,
                    X = x, Width = qw, Line = lineNo,
                });
                x += qw;
            }
        }
        // A break at the very end has already closed its line, so it adds no blank one. Empty text
        // gives no lines and a Height of 0.
        if (line.Count > 0 || LineWidths.Count == 0 && pieces.Count > 0) EndLine(draw, ref lineNo, ref x);
    }

    bool HasContent()
    {
        // Leading spaces are not content, but a sprite is, since its Text is null.
        foreach (var r in line) if (r.Text != " ") return true;
        return false;
    }

    /// <summary>Closes the line: drops spaces at its ends and merges neighbouring text of one colour.</summary>
    void EndLine(IDraw draw, ref int lineNo, ref float x)
    {
        int first = 0, last = line.Count - 1;
        while (first <= last && line[first].Text == " ") first++;
        while (last >= first && line[last].Text == " ") last--;
        // Brings the first kept run to x 0: with a leading space of width 5, runs at 5 and 30 move
        // to 0 and 25. A line of spaces only skips the loop and records width 0.
        float shift = first <= last ? line[first].X : 0;
        float end = 0;
        for (int k = first; k <= last; k++)
        {
            var r = line[k];
            r.X -= shift;
            int prev = Runs.Count - 1;
            if (r.Text != null && prev >= 0 && Runs[prev].Line == lineNo && Runs[prev].Text != null && Runs[prev].Color == r.Color)
            {
                // Run is a struct, so the indexer returns a copy that must be written back. The
                // joined text is measured as a whole instead of adding up the widths.
                var m = Runs[prev];
                m.Text += r.Text;
                m.Width = Measure(draw, m.Text, FontSize);
                Runs[prev] = m;
                end = m.X + m.Width;
                continue;
            }
            Runs.Add(r);
            end = r.X + r.Width;
        }
        LineWidths.Add(end);
        line.Clear();
        lineNo++;
        x = 0;
    }

    float PieceWidth(IDraw draw, RichText.Piece p, float fs, SpriteSet s)
    {
        // Sprites are scaled to the font size in height: 64 by 32 at size 36 is 72 wide. One that
        // is null or has no height takes a width equal to the font size, which also avoids
        // dividing by zero.
        if (p.Kind != RichText.Kind.Sprite) return Measure(draw, p.Text, fs);
        var sprite = s.Get(p.SpriteIndex);
        if (sprite == null || sprite.Height <= 0) return fs;
        return fs * sprite.Width / sprite.Height;
    }

    float Measure(IDraw draw, string t, float fs) => draw.MeasureText(font, t, fs).X;
}
