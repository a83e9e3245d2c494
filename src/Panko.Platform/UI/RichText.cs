/*
 * Scans label text once, left to right, and fills a list of pieces for LabelLayout to place. Parse
 * collects characters into a word and flushes it at spaces, breaks and angle brackets, while
 * TryTag reads each tag and pushes or pops the colour stack they share. A piece takes the colour
 * on top of that stack when it is added, so flushing has to come before a tag is applied.
 */
using System.Globalization;

namespace Panko.Platform;

/// <summary>
/// Splits label text into words, spaces, line breaks and inline sprites, following the tags
/// "&lt;sprite=N&gt;", "&lt;color=#rrggbb&gt;..&lt;/color&gt;"; style tags such as &lt;b&gt; are dropped,
/// and anything else in angle brackets stays as text.
/// </summary>
internal static class RichText
{
    internal enum Kind { Word, Space, Break, Sprite }

    /// <summary>
    /// SpriteIndex has meaning only for a Sprite, and Text is null for sprites and breaks. A null
    /// Color means no colour tag is open.
    /// </summary>
    internal readonly record struct Piece(Kind Kind, string Text, int SpriteIndex, Color? Color);

    /// <summary>
    /// Compared with the whole trimmed tag, so a listed name followed by anything else stays as
    /// text.
    /// </summary>
    static readonly HashSet<string> styleTags = new(StringComparer.OrdinalIgnoreCase)
    {
        "b", "/b", "i", "/i", "u", "/u", "s", "/s", "/size", "/font", "/sprite",
    };

    internal static void Parse(string text, List<Piece> into)
    {
        into.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var colors = new Stack<Color>();
        int i = 0;
        var word = new System.Text.StringBuilder();

        void FlushWord()
        {
            if (word.Length == 0) return;
            into.Add(new Piece(Kind.Word, word.ToString(), 0, colors.Count > 0 ? colors.Peek() : null));
            word.Clear();
        }

        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                // Takes the first closing bracket, or -1 if there is none. When the tag is
                // refused, only the '<' becomes text and scanning resumes right after it: in "2 <
                // 3 <b>" the first bracket spans " 3 <b", fails and is shown, and the later <b> is
                // still recognised.
                int close = text.IndexOf('>', i + 1);
                // the word so far keeps the colour it was written in; pieces of one word still wrap together
                FlushWord();
                if (close > i && TryTag(text.Substring(i + 1, close - i - 1), colors, out var sprite))
                {
                    // Colour and style tags leave sprite at -1 and add no piece.
                    if (sprite >= 0) into.Add(new Piece(Kind.Sprite, null, sprite, colors.Count > 0 ? colors.Peek() : null));
                    i = close + 1;
                    continue;
                }
            }
            if (ch == '\n') { FlushWord(); into.Add(new Piece(Kind.Break, null, 0, null)); i++; continue; }
            // Dropped without ending the word, so "\r\n" gives a single break.
            if (ch == '\r') { i++; continue; }
            // A tab becomes one space, and each space in a row gets its own piece.
            if (ch == ' ' || ch == '\t') { FlushWord(); into.Add(new Piece(Kind.Space, " ", 0, colors.Count > 0 ? colors.Peek() : null)); i++; continue; }
            word.Append(ch);
            i++;
        }
        FlushWord();
    }

    /// <summary>Reads one tag; false when it is not one we understand (then it is shown as text).</summary>
    static bool TryTag(string tag, Stack<Color> colors, out int sprite)
    {
        sprite = -1;
        var t = tag.Trim();
        if (t.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
        {
            var rest = t[6..].Trim();
            if (rest.StartsWith("index", StringComparison.OrdinalIgnoreCase)) rest = rest[5..].Trim();
            // Accepts "sprite=3", "sprite index=3" and quoted numbers. A name, a negative number
            // or one too large for an int fails, and the tag is shown as text.
            if (rest.StartsWith('=') && int.TryParse(rest[1..].Trim().Trim('"'), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0)
            {
                sprite = n;
                return true;
            }
            return false;
        }
        if (t.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var v = t[6..].Trim().Trim('"');
            // Refused before the push, so an unknown colour leaves the stack as it was.
            if (!TryColor(v, out var c)) return false;
            colors.Push(c);
            return true;
        }
        if (t.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with no colour open is still swallowed rather than shown.
            if (colors.Count > 0) colors.Pop();
            return true;
        }
        if (styleTags.Contains(t)) return true;
        // Size and font tags are removed from the text but change nothing.
        if (t.StartsWith("size=", StringComparison.OrdinalIgnoreCase) || t.StartsWith("font=", StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    static bool TryColor(string v, out Color c)
    {
        c = default;
        if (v.StartsWith('#'))
        {
            var h = v[1..];
            // Only 6 or 8 hex digits reach FromHex: "#ffd166" passes, "#fff" is refused.
            if ((h.Length != 6 && h.Length != 8) || !h.All(Uri.IsHexDigit)) return false;
            c = Color.FromHex(v);
            return true;
        }
        // Invariant lowercasing keeps names such as "WHITE" matching under cultures with other
        // rules for the letter I.
        switch (v.ToLowerInvariant())
        {
            case "white": c = Color.White; return true;
            case "black": c = Color.Black; return true;
            case "red": c = Color.Red; return true;
            case "green": c = Color.Green; return true;
            case "blue": c = Color.Blue; return true;
            case "yellow": c = Color.Yellow; return true;
            default: return false;
        }
    }
}
