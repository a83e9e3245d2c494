using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>The vehicles' pieces in metres, each drawn in its own axes so it can turn on its body: the bike's
/// frame, its wheel and its pedal crank, and the arrow that shows a vehicle can be mounted.</summary>
internal static class VehicleArt
{
    const float Line = Ink.WorldLine;

    /// <summary>The bike frame's sprite covers this box around the frame's centre (metres).</summary>
    public const float RamW = 2.6f, RamH = 2.0f;
    public const float KolesoR = 0.6f;
    public const float KlukaR = 0.27f;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("bike_ram", RamW, RamH, BikeRam);
        yield return WorldArt.Recipe("bike_koleso", 2 * KolesoR + 0.04f, 2 * KolesoR + 0.04f, c => Wheel(c, KolesoR, 0.02f));
        yield return WorldArt.Recipe("bike_pedale", 2 * KlukaR + 0.2f, 2 * KlukaR + 0.2f, Crank);
        yield return WorldArt.Recipe("vozidlo_sipka", 0.7f, 0.8f, Arrow);
    }

    // frame points in the frame's own axes (y up), shared with the bike's template
    public static readonly Vector2 ZadnaOs = new(-1.0f, -0.8f), PrednaOs = new(1.05f, -0.8f), Stred = new(-0.05f, -0.75f),
        SedloTrubka = new(-0.4f, 0.12f), Sedlo = new(-0.46f, 0.24f), HlavaHore = new(0.74f, 0.22f), HlavaDole = new(0.8f, -0.08f),
        Riaditko = new(0.62f, 0.74f);

    static Vector2 R(Vector2 p) => new(p.X + RamW / 2, RamH / 2 - p.Y);

    static void Tube(VectorCanvas c, Vector2 a, Vector2 b, float w, Color color)
    {
        c.FillCapsule(R(a), R(b), w / 2 + Line, Palette.Outline);
        c.FillCapsule(R(a), R(b), w / 2, color);
    }

    static void BikeRam(VectorCanvas c)
    {
        var frame = Palette.Red;
        var steel = Palette.SteelDark;
        // the stays behind, then the main triangle, the fork and the bars over them
        Tube(c, ZadnaOs, Stred, 0.07f, frame);
        Tube(c, ZadnaOs, SedloTrubka, 0.06f, frame);
        Tube(c, Stred, SedloTrubka + new Vector2(-0.02f, 0.04f), 0.09f, frame);
        Tube(c, SedloTrubka, HlavaHore, 0.09f, frame);
        Tube(c, Stred, HlavaDole, 0.1f, frame);
        Tube(c, HlavaHore + new Vector2(0.01f, 0.05f), HlavaDole, 0.12f, Palette.RedDark);
        Tube(c, HlavaDole, PrednaOs, 0.07f, steel);
        // seat post and saddle
        Tube(c, SedloTrubka, Sedlo + new Vector2(0.02f, -0.04f), 0.05f, steel);
        var saddle = new VectorPath().MoveTo(R(Sedlo + new Vector2(-0.22f, 0.02f))).CubicTo(R(Sedlo + new Vector2(-0.2f, 0.1f)), R(Sedlo + new Vector2(0.1f, 0.08f)), R(Sedlo + new Vector2(0.24f, 0.03f)))
            .LineTo(R(Sedlo + new Vector2(0.2f, -0.03f))).CubicTo(R(Sedlo + new Vector2(0.05f, -0.05f)), R(Sedlo + new Vector2(-0.15f, -0.06f)), R(Sedlo + new Vector2(-0.22f, 0.02f))).Close();
        c.Outlined(saddle, Color.Lerp(Palette.Outline, Palette.Hair, 0.4f), Line);
        // stem and bars with a grip
        Tube(c, HlavaHore, Riaditko + new Vector2(0.04f, -0.05f), 0.06f, steel);
        Tube(c, Riaditko + new Vector2(0.14f, -0.03f), Riaditko + new Vector2(-0.1f, 0.02f), 0.07f, steel);
        Tube(c, Riaditko + new Vector2(0.02f, 0f), Riaditko + new Vector2(-0.1f, 0.02f), 0.1f, Palette.Outline);
        // hubs
        foreach (var o in new[] { ZadnaOs, PrednaOs })
        {
            c.FillCircle(R(o), 0.07f + Line, Palette.Outline);
            c.FillCircle(R(o), 0.07f, Palette.Steel);
        }
        // highlight along the top tube
        c.FillCapsule(R(SedloTrubka + new Vector2(0.1f, 0.015f)), R(HlavaHore + new Vector2(-0.1f, 0.015f)), 0.012f, Color.White.WithAlpha(0.45f));
    }

    internal static void Wheel(VectorCanvas c, float r, float pad)
    {
        var m = new Vector2(r + pad, r + pad);
        c.FillCircle(m, r, Palette.Outline);
        c.FillCircle(m, r - 0.09f, Palette.Steel);
        c.FillCircle(m, r - 0.12f, Color.FromHex("#e8edf3"));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.StrokePolyline(new[] { m + d * 0.06f, m + d * (r - 0.12f) }, 0.018f, Palette.SteelDark);
        }
        // one coloured spoke so the turning shows
        c.StrokePolyline(new[] { m, m + new Vector2(0, -(r - 0.12f)) }, 0.04f, Palette.Red);
        c.FillCircle(m, 0.08f, Palette.Outline);
        c.FillCircle(m, 0.05f, Palette.Steel);
        // tread marks
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.PI / 12;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.FillCircle(m + d * (r - 0.035f), 0.018f, Color.FromHex("#4a4d63"));
        }
    }

    static void Crank(VectorCanvas c)
    {
        var m = new Vector2(KlukaR + 0.1f, KlukaR + 0.1f);
        c.FillCircle(m, 0.17f, Palette.Outline);
        c.FillCircle(m, 0.13f, Palette.Steel);
        c.FillCircle(m, 0.05f, Palette.Outline);
        var a = m + new Vector2(-KlukaR, 0);
        var b = m + new Vector2(KlukaR, 0);
        c.FillCapsule(a, b, 0.04f + Line, Palette.Outline);
        c.FillCapsule(a, b, 0.04f, Palette.SteelDark);
        foreach (var p in new[] { a, b })
        {
            c.FillRoundedRect(p.X - 0.09f, p.Y - 0.035f, 0.18f, 0.07f, 0.02f, Palette.Outline);
            c.FillRoundedRect(p.X - 0.07f, p.Y - 0.018f, 0.14f, 0.036f, 0.01f, Palette.Stone);
        }
    }

    static void Arrow(VectorCanvas c)
    {
        var shape = Ink.Polygon(new(0.2f, 0.05f), new(0.5f, 0.05f), new(0.5f, 0.42f), new(0.66f, 0.42f), new(0.35f, 0.76f), new(0.04f, 0.42f), new(0.2f, 0.42f));
        c.Outlined(shape, Brush.Vertical(0.05f, Palette.GoldLight, 0.76f, Palette.Gold), Line);
    }
}
