/*
 * Implements the drawing interface on raylib's immediate calls, between BeginFrame and EndFrame.
 * Each operation first selects the blend mode its colours need, so sprites and shapes can be mixed
 * in any order. Clip rectangles form a stack in which each entry is already cut to its parent.
 * Fonts are loaded on first use, cached on the font's handle and listed statically, shared by all
 * instances, until UnloadFonts.
 */
using System.Numerics;
using RL = Raylib_cs;

namespace Panko.Platform.Backends.Raylib;

/// <summary>The drawing operations over raylib. Sprites are premultiplied; shapes and text blend straight.</summary>
internal sealed class RaylibDraw : IDraw
{
    /// <summary>Glyph size fonts are rasterised at; drawn smaller or larger with trilinear filtering.</summary>
    const int FontBaseSize = 128;

    readonly Stack<RectF> clips = new();
    /// <summary>
    /// Must mirror the blend mode raylib is in, because Blend trusts it to skip switches.
    /// </summary>
    bool premultiplied;
    int targetWidth, targetHeight;   // an off-screen target's size; zero while drawing to the window

    public int Width => targetWidth > 0 ? targetWidth : RL.Raylib.GetScreenWidth();
    public int Height => targetHeight > 0 ? targetHeight : RL.Raylib.GetScreenHeight();

    static RL.Color Straight(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RL.Color(r, g, b, a);
    }

    /// <summary>
    /// Scales the colour by its alpha to match premultiplied blending: (1, 0.5, 0) at alpha 0.5
    /// becomes (0.5, 0.25, 0) at 0.5. Clamping alpha first keeps a value above 1 from brightening
    /// the sprite.
    /// </summary>
    static RL.Color Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return Straight(new Color(c.R * a, c.G * a, c.B * a, a));
    }

    /// <summary>
    /// Switching modes makes raylib flush its batch, so runs of the same kind of drawing stay in
    /// one mode.
    /// </summary>
    void Blend(bool pre)
    {
        if (pre == premultiplied) return;
        premultiplied = pre;
        RL.Raylib.EndBlendMode();
        RL.Raylib.BeginBlendMode(pre ? RL.BlendMode.AlphaPremultiply : RL.BlendMode.Alpha);
    }

    /// <summary>Starts a frame on the window, or on an off-screen target of the given size.</summary>
    internal void BeginFrame(int width = 0, int height = 0)
    {
        targetWidth = width;
        targetHeight = height;
        premultiplied = false;
        RL.Raylib.BeginBlendMode(RL.BlendMode.Alpha);
    }

    /// <summary>
    /// Clips still pushed are popped here, so an unbalanced PushClip can't cut into the next frame.
    /// </summary>
    internal void EndFrame()
    {
        while (clips.Count > 0) PopClip();
        RL.Raylib.EndBlendMode();
        targetWidth = targetHeight = 0;
    }

    public void Sprite(Sprite sprite, RectF? source, Vector2 position, Vector2 size, Vector2 pivot, float angle, Color tint, bool flipX = false, bool flipY = false)
    {
        if (tint.A <= 0.001f) return;
        var tex = RaylibTextures.Get(sprite);
        var s = source ?? new RectF(0, 0, sprite.Width, sprite.Height);
        // A negative source width or height tells raylib to mirror the texture along that axis.
        var src = new RL.Rectangle(s.X, s.Y, flipX ? -s.Width : s.Width, flipY ? -s.Height : s.Height);
        var dst = new RL.Rectangle(position.X, position.Y, size.X, size.Y);
        Blend(true);
        // The pivot is a fraction of the size, while raylib wants pixels: (0.5, 0.5) of a 64x32
        // sprite gives (32, 16). That point lands on the position, and the sprite turns about it.
        RL.Raylib.DrawTexturePro(tex, src, dst, new Vector2(pivot.X * size.X, pivot.Y * size.Y), angle, Premultiplied(tint));
    }

    public void MaskedSprite(Sprite sprite, RectF? source, Vector2 position, Vector2 size, Vector2 pivot, float angle, Color tint, bool flipX, bool flipY, in ScreenMask mask)
    {
        if (tint.A <= 0.001f) return;
        if (!RaylibMaskShader.Ready) { Sprite(sprite, source, position, size, pivot, angle, tint, flipX, flipY); return; }
        // Switched before the shader begins, so the same call inside Sprite finds nothing to
        // change while the mask is active.
        Blend(true);
        RaylibMaskShader.Begin(mask);
        Sprite(sprite, source, position, size, pivot, angle, tint, flipX, flipY);
        RaylibMaskShader.End();
    }

    public void Rect(RectF rect, Color color)
    {
        if (color.A <= 0.001f) return;
        Blend(false);
        RL.Raylib.DrawRectangleRec(new RL.Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Straight(color));
    }

    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        if (color.A <= 0.001f) return;
        Blend(false);
        RL.Raylib.DrawLineEx(a, b, width, Straight(color));
    }

    public void Circle(Vector2 center, float radius, Color color)
    {
        if (color.A <= 0.001f) return;
        Blend(false);
        RL.Raylib.DrawCircleV(center, radius, Straight(color));
    }

    /// <summary>
    /// Skipped only when all three corners are invisible, since colour blends between them. The
    /// cross product gives the winding: (0,0), (10,0), (0,10) yields 100, so b and c swap, along
    /// with their colours.
    /// </summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        if (ca.A <= 0.001f && cb.A <= 0.001f && cc.A <= 0.001f) return;
        Blend(false);
        // GL culls one winding: on screen (y down) the corners must turn counter-clockwise as seen
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0) { (b, c) = (c, b); (cb, cc) = (cc, cb); }
        RL.Rlgl.Begin(RL.DrawMode.Triangles);
        Corner(a, ca);
        Corner(b, cb);
        Corner(c, cc);
        RL.Rlgl.End();
    }

    void Corner(Vector2 p, Color color)
    {
        // The colour applies to vertices that follow it, so it must be set before the vertex.
        var k = Straight(color);
        RL.Rlgl.Color4ub(k.R, k.G, k.B, k.A);
        RL.Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Text(Font font, string text, Vector2 topLeft, float size, Color color)
    {
        if (color.A <= 0.001f || string.IsNullOrEmpty(text)) return;
        Blend(false);
        RL.Raylib.DrawTextEx(Load(font), text, topLeft, size, size * Spacing, Straight(color));
    }

    /// <summary>
    /// Uses the same spacing as Text, so measured and drawn widths agree; empty text still has one
    /// line's height.
    /// </summary>
    public Vector2 MeasureText(Font font, string text, float size)
        => string.IsNullOrEmpty(text) ? new Vector2(0, size) : RL.Raylib.MeasureTextEx(Load(font), text, size, size * Spacing);

    const float Spacing = 0.02f;

    sealed class LoadedFont { public RL.Font Font; }

    static readonly List<LoadedFont> fonts = new();

    /// <summary>
    /// A null font falls back to the default font, then to raylib's built-in one. The result is
    /// stored in the handle even when the file is missing, so that error is logged once per font,
    /// not on every draw.
    /// </summary>
    static RL.Font Load(Font font)
    {
        font ??= Platform.Font.Default;
        if (font == null) return RL.Raylib.GetFontDefault();
        if (font.Handle is LoadedFont f) return f.Font;
        RL.Font loaded;
        if (File.Exists(font.Path))
        {
            // Covers codes 32 to 255 plus six typographic marks, 230 in all; other characters get
            // no glyph of their own.
            var codepoints = Enumerable.Range(32, 256 - 32).Concat(new[] { 0x2026, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D }).ToArray();
            loaded = RL.Raylib.LoadFontEx(font.Path, FontBaseSize, codepoints, codepoints.Length);
            // Trilinear filtering blends between mipmap levels, so they must exist before it helps
            // text drawn below the base size.
            RL.Raylib.GenTextureMipmaps(ref loaded.Texture);
            RL.Raylib.SetTextureFilter(loaded.Texture, RL.TextureFilter.Trilinear);
            FreeGlyphImages(loaded);
        }
        else
        {
            Log.Error($"font file missing: {font.Path}; using raylib's built-in font");
            loaded = RL.Raylib.GetFontDefault();
        }
        var lf = new LoadedFont { Font = loaded };
        font.Handle = lf;
        fonts.Add(lf);
        return loaded;
    }

    // drawing and measuring read the atlas texture and each glyph's rectangle, offsets and advance; the image
    // of every glyph that raylib keeps beside them is a CPU copy nothing reads once the atlas is uploaded
    static unsafe void FreeGlyphImages(RL.Font font)
    {
        if (font.Glyphs == null) return;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            RL.Raylib.UnloadImage(font.Glyphs[i].Image);
            // Cleared in raylib's own glyph array, so UnloadFont doesn't free the same pixels
            // again.
            font.Glyphs[i].Image = default;
        }
    }

    internal static void UnloadFonts()
    {
        foreach (var f in fonts) RL.Raylib.UnloadFont(f.Font);
        fonts.Clear();
    }

    public void PushClip(RectF rect)
    {
        if (clips.Count > 0)
        {
            var o = clips.Peek();
            float x = MathF.Max(o.X, rect.X), y = MathF.Max(o.Y, rect.Y);
            // Intersects with the enclosing clip: (0, 0, 100, 100) and (80, 50, 50, 20) leave (80,
            // 50, 20, 20). Rectangles that don't meet get zero size instead of a negative one.
            rect = new RectF(x, y, MathF.Max(0, MathF.Min(o.Right, rect.Right) - x), MathF.Max(0, MathF.Min(o.Bottom, rect.Bottom) - y));
            RL.Raylib.EndScissorMode();
        }
        clips.Push(rect);
        RL.Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        RL.Raylib.EndScissorMode();
        // Ending scissor mode turns clipping off altogether, so the enclosing clip has to be set
        // again.
        if (clips.Count > 0)
        {
            var r = clips.Peek();
            RL.Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
    }
}
