/*
 * Builds the recipes for the editor's sprites, each pairing a name and size with the method that
 * paints it. The four tool icons go through Icon, which lays down a shared disc and then calls the
 * tool's glyph method; Move and Scale compose their glyphs from Arrow. Tab, shelf and needle are
 * painted directly in their own unit sizes, y down. Nothing is shared between painters but
 * constants.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// The editor's tool icons (round discs, each with its own colour and glyph so they read at a glance), the
/// palette's tab face, and the plain square the selection rectangle fills with.
/// </summary>
internal static class EditorArt
{
    /// <summary>
    /// S is an icon's side, so glyph coordinates run from 0 to 0.6 around a centre of 0.3.
    /// </summary>
    const float S = 0.6f, Line = Ink.WorldLine;
    /// <summary>The selection rectangle's square: 1 / 3.12 units, so the rectangle's scale is its size times 3.12.</summary>
    public const float RectangleUnits = 3.12f;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Icon("ed_move", Palette.Blue, Move);
        yield return Icon("ed_rotate", Palette.Grass, Rotate);
        yield return Icon("ed_scale", Palette.Gold, Scale);
        yield return Icon("ed_mirror", Palette.Accent, Mirror);
        yield return WorldArt.Recipe("ed_tab", 2, 0.5f, Tab);
        yield return WorldArt.Recipe("ed_shelf", ShelfWidth, ShelfHeight, Shelf);
        yield return WorldArt.Recipe("ed_needle", 0.9f, 0.12f, Needle, new Vector2(0, 0.5f));
        // 8 pixels at 8 * 3.12 = 24.96 pixels per unit make the square 1 / 3.12 units wide; change
        // the 8s together to keep that size.
        yield return new SpriteRecipe("ed_square", 8, 8, 8 * RectangleUnits, c => c.FillRect(0, 0, 8, 8, Color.White));
    }

    /// <summary>
    /// The glyph is painted last and is not clipped to the disc, so it must keep within S / 2 -
    /// Line of the centre itself.
    /// </summary>
    static SpriteRecipe Icon(string name, Color face, Action<VectorCanvas> glyph) => WorldArt.Recipe(name, S, S, c =>
    {
        var o = new Vector2(S / 2, S / 2);
        c.FillCircle(o, S / 2 - 0.01f, Palette.Outline);
        c.FillCircle(o, S / 2 - Line, Brush.Linear(o - new Vector2(0, S / 2), Palette.Shade(face, 0.25f), o + new Vector2(0, S / 2), Palette.Shade(face, -0.15f)));
        glyph(c);
    });

    /// <summary>
    /// The two points must differ, or normalizing gives NaN. The shaft stops 0.05 short of the tip
    /// and the head starts 0.09 back, so they overlap without the shaft blunting the point.
    /// </summary>
    static void Arrow(VectorCanvas c, Vector2 from, Vector2 to)
    {
        var d = Vector2.Normalize(to - from);
        var n = new Vector2(-d.Y, d.X);
        c.StrokePolyline(new[] { from, to - d * 0.05f }, 0.045f, Color.White);
        c.FillPolygon(new[] { to, to - d * 0.09f + n * 0.06f, to - d * 0.09f - n * 0.06f }, Color.White);
    }

    static void Move(VectorCanvas c)
    {
        var o = new Vector2(S / 2, S / 2);
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }) Arrow(c, o, o + d * 0.21f);
    }

    static void Rotate(VectorCanvas c)
    {
        var o = new Vector2(S / 2, S / 2);
        // Three quarters of a circle, from 45 to 315 degrees, leaving the gap on the right.
        c.StrokePath(new VectorPath().ArcTo(o, 0.15f, MathF.PI * 0.25f, MathF.PI * 1.75f), 0.045f, Color.White);
        var end = o + new Vector2(MathF.Cos(MathF.PI * 0.25f), MathF.Sin(MathF.PI * 0.25f)) * 0.15f;
        // The head's offsets are fixed, so a new start angle would move it without turning it.
        c.FillPolygon(new[] { end + new Vector2(0.07f, -0.02f), end + new Vector2(-0.05f, -0.06f), end + new Vector2(0.0f, 0.07f) }, Color.White);
    }

    static void Scale(VectorCanvas c)
    {
        var o = new Vector2(S / 2, S / 2);
        Arrow(c, o, o + new Vector2(0.2f, 0));
        Arrow(c, o, o - new Vector2(0.2f, 0));
    }

    static void Mirror(VectorCanvas c)
    {
        // The halves mirror about x = 0.3: each x becomes 0.6 - x, so 0.1 pairs with 0.5.
        c.FillPolygon(new[] { new Vector2(0.27f, 0.14f), new Vector2(0.27f, 0.46f), new Vector2(0.1f, 0.46f) }, Color.White);
        c.FillPolygon(new[] { new Vector2(0.33f, 0.14f), new Vector2(0.33f, 0.46f), new Vector2(0.5f, 0.46f) }, Color.White.WithAlpha(0.6f));
    }

    // a hinge's limit: a thin pointer from the pin outwards
    static void Needle(VectorCanvas c)
    {
        c.FillPolygon(new[] { new Vector2(0.05f, 0.03f), new Vector2(0.88f, 0.06f), new Vector2(0.05f, 0.09f) }, Palette.Red);
        c.FillCircle(new Vector2(0.86f, 0.06f), 0.04f, Palette.RedDark);
    }

    static void Tab(VectorCanvas c)
    {
        // The face is 0.7 tall on a 0.5 canvas, so its lower rounding and bottom outline fall
        // outside and the tab looks open below.
        var face = Ink.RoundRect(Line, Line, 2 - 2 * Line, 0.5f + 0.2f, 0.16f);
        c.Outlined(face, Brush.Vertical(0, Palette.Cream, 0.5f, Palette.CreamShade), Line);
    }

    /// <summary>The palette's shelf behind an open tab's templates, drawn at its size (no stretched outline).</summary>
    public const float ShelfWidth = 12.5f, ShelfHeight = 1.55f;

    static void Shelf(VectorCanvas c)
    {
        var face = Ink.RoundRect(Line, Line, ShelfWidth - 2 * Line, ShelfHeight - 2 * Line, 0.12f);
        c.Outlined(face, Palette.Cream.WithAlpha(0.92f), Line);
    }
}
