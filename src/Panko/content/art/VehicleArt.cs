/*
 * Builds the sprite recipes for vehicle parts, with a barrier, a one-way ledge and a mount arrow.
 * All hands sizes in metres and a painter to WorldArt.Recipe, which scales the canvas so the
 * painters work in metres from the top left, y down. The bike, cart, segway and pogo bodies are
 * laid out in their own y-up points, which R, C, S and G convert to canvas positions; the other
 * painters use canvas coordinates directly. Wheels are separate sprites, so a body shows only its
 * hubs or cover. Painting is back to front, so the order of calls decides what covers what.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>The vehicles' pieces in metres, each drawn in its own axes so it can turn on its body: the bike's
/// frame, its wheel and its pedal crank, and the arrow that shows a vehicle can be mounted.</summary>
internal static class VehicleArt
{
    /// <summary>
    /// Added to a capsule's or circle's radius to make the dark shape beneath a coloured one; the
    /// part left showing is the outline, one Line wide.
    /// </summary>
    const float Line = Ink.WorldLine;

    /// <summary>The bike frame's sprite covers this box around the frame's centre (metres).</summary>
    public const float RamW = 2.6f, RamH = 2.0f;
    /// <summary>
    /// The wheel's outer radius. Its sprite is 2 * 0.6 + 0.04 = 1.24 m across, which leaves a 0.02
    /// m margin on each side.
    /// </summary>
    public const float KolesoR = 0.6f;
    /// <summary>
    /// Distance from the crank's centre to either pedal. Crank places its arms by it and All sizes
    /// the sprite by it, so both follow a change here.
    /// </summary>
    public const float KlukaR = 0.27f;

    /// <summary>
    /// Recipes are created as the caller enumerates, and a painter runs only when its recipe is
    /// drawn. No pivot is passed here, so these sprites turn about their centres; a painter for a
    /// turning part must put its axle in the middle of the sprite.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("bike_ram", RamW, RamH, BikeRam);
        // The size and the pad belong together: the 0.04 added to the diameter is twice the 0.02
        // pad, which puts the hub at 0.62 in a 1.24 m sprite. Changing one alone would make the
        // wheel wobble as it turns.
        yield return WorldArt.Recipe("bike_koleso", 2 * KolesoR + 0.04f, 2 * KolesoR + 0.04f, c => Wheel(c, KolesoR, 0.02f));
        yield return WorldArt.Recipe("bike_pedale", 2 * KlukaR + 0.2f, 2 * KlukaR + 0.2f, Crank);
        yield return WorldArt.Recipe("vozidlo_sipka", 0.7f, 0.8f, Arrow);
        yield return WorldArt.Recipe("zabrana_bike", 0.4f, 2.4f, Barrier);
        yield return WorldArt.Recipe("cart_ram", CartW, CartH, CartRam);
        yield return WorldArt.Recipe("cart_predok", CartW, CartH, CartFront);
        yield return WorldArt.Recipe("segway_ram", SegW, SegH, SegwayRam);
        yield return WorldArt.Recipe("segway_plosina", 0.8f, 0.2f, SegwayDeck);
        yield return WorldArt.Recipe("segway_koleso", 2 * SegKolesoR + 0.04f, 2 * SegKolesoR + 0.04f, c => Wheel(c, SegKolesoR, 0.02f));
        yield return WorldArt.Recipe("pogo_ram", PogoW, PogoH, PogoRam);
        yield return WorldArt.Recipe("pogo_noha", 0.34f, 0.34f, PogoFoot);
        yield return WorldArt.Recipe("platforma3D", 2, 0.3f, OneWay);
        yield return WorldArt.Recipe("vozik_telo", VozikW, VozikH, Wagon);
        yield return WorldArt.Recipe("vozik_koleso", 2 * VozikKolesoR + 0.04f, 2 * VozikKolesoR + 0.04f, c => Wheel(c, VozikKolesoR, 0.02f));
        yield return WorldArt.Recipe("cart_koleso", 2 * CartKolesoR + 0.04f, 2 * CartKolesoR + 0.04f, c => Wheel(c, CartKolesoR, 0.02f));
    }

    // frame points in the frame's own axes (y up), shared with the bike's template
    public static readonly Vector2 ZadnaOs = new(-1.0f, -0.8f), PrednaOs = new(1.05f, -0.8f), Stred = new(-0.05f, -0.75f),
        SedloTrubka = new(-0.4f, 0.12f), Sedlo = new(-0.46f, 0.24f), HlavaHore = new(0.74f, 0.22f), HlavaDole = new(0.8f, -0.08f),
        Riaditko = new(0.62f, 0.74f);

    /// <summary>
    /// Bike frame axes (origin at the centre, y up) to canvas metres (origin at the top left, y
    /// down). ZadnaOs (-1.0, -0.8) becomes (0.3, 1.8). Offsets must be added before the call, while
    /// y still points up.
    /// </summary>
    static Vector2 R(Vector2 p) => new(p.X + RamW / 2, RamH / 2 - p.Y);

    /// <summary>
    /// One frame tube of full width w between two frame points. Its outline and colour are painted
    /// together, so a later tube's dark edge crosses the earlier ones and the joints read as
    /// overlaps.
    /// </summary>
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
        // The head tube is wider than the tubes meeting it (0.12 against 0.09 and 0.1) and is
        // painted after them, so it covers their ends.
        Tube(c, HlavaHore + new Vector2(0.01f, 0.05f), HlavaDole, 0.12f, Palette.RedDark);
        Tube(c, HlavaDole, PrednaOs, 0.07f, steel);
        // seat post and saddle
        Tube(c, SedloTrubka, Sedlo + new Vector2(0.02f, -0.04f), 0.05f, steel);
        // The saddle is a closed contour of two curves joined by a short nose edge, with its
        // points given as offsets from Sedlo so it moves with that point.
        var saddle = new VectorPath().MoveTo(R(Sedlo + new Vector2(-0.22f, 0.02f))).CubicTo(R(Sedlo + new Vector2(-0.2f, 0.1f)), R(Sedlo + new Vector2(0.1f, 0.08f)), R(Sedlo + new Vector2(0.24f, 0.03f)))
            .LineTo(R(Sedlo + new Vector2(0.2f, -0.03f))).CubicTo(R(Sedlo + new Vector2(0.05f, -0.05f)), R(Sedlo + new Vector2(-0.15f, -0.06f)), R(Sedlo + new Vector2(-0.22f, 0.02f))).Close();
        c.Outlined(saddle, Color.Lerp(Palette.Outline, Palette.Hair, 0.4f), Line);
        // stem and bars with a grip
        Tube(c, HlavaHore, Riaditko + new Vector2(0.04f, -0.05f), 0.06f, steel);
        Tube(c, Riaditko + new Vector2(0.14f, -0.03f), Riaditko + new Vector2(-0.1f, 0.02f), 0.07f, steel);
        // The grip lies over the rear half of the bar just drawn: it is thicker (0.1 against 0.07)
        // and ends at the same rear point.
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

    /// <summary>
    /// Shared by the bike, cart, segway and wagon wheels. Discs of shrinking radius leave rings:
    /// dark tyre from r to r - 0.09, steel rim to r - 0.12, pale inside. Those widths are fixed and
    /// don't scale with r, so the radius must stay well above 0.18, where the spokes would have no
    /// length left.
    /// </summary>
    internal static void Wheel(VectorCanvas c, float r, float pad)
    {
        var m = new Vector2(r + pad, r + pad);
        c.FillCircle(m, r, Palette.Outline);
        c.FillCircle(m, r - 0.09f, Palette.Steel);
        c.FillCircle(m, r - 0.12f, Color.FromHex("#e8edf3"));
        for (int i = 0; i < 12; i++)
        {
            // Twelve spokes 30 degrees apart, from 0.06 out to the rim's inner edge; for the
            // bike's wheel that is 0.06 to 0.48.
            float a = i * MathF.PI / 6;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.StrokePolyline(new[] { m + d * 0.06f, m + d * (r - 0.12f) }, 0.018f, Palette.SteelDark);
        }
        // one coloured spoke so the turning shows
        c.StrokePolyline(new[] { m, m + new Vector2(0, -(r - 0.12f)) }, 0.04f, Palette.Red);
        // The hub goes on after the spokes to hide their inner ends, including the red one, which
        // starts at the very centre.
        c.FillCircle(m, 0.08f, Palette.Outline);
        c.FillCircle(m, 0.05f, Palette.Steel);
        // tread marks
        for (int i = 0; i < 24; i++)
        {
            // Dots every 15 degrees, centred 0.035 in from the edge. With radius 0.018 they span r
            // - 0.053 to r - 0.017, so they stay within the dark tyre.
            float a = i * MathF.PI / 12;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.FillCircle(m + d * (r - 0.035f), 0.018f, Color.FromHex("#4a4d63"));
        }
    }

    static void Crank(VectorCanvas c)
    {
        // The centre of a sprite 2 * 0.27 + 0.2 = 0.74 m wide is 0.37. The pedals sit at 0.10 and
        // 0.64 and reach 0.09 further, to 0.01 and 0.73, so the 0.1 margin is nearly used up;
        // longer pedals need a larger sprite.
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

    // a striped post on a foot: drawn at its usual size, stretched to whatever the level gives it
    static void Barrier(VectorCanvas c)
    {
        const float W = 0.4f, H = 2.4f, foot = 0.16f;
        var post = Ink.RoundRect(0.08f, 0.04f, W - 0.16f, H - foot - 0.02f, 0.06f);
        c.FillPath(post, Palette.White);
        c.Inside(post, l =>
        {
            // Slanted stripes 0.18 tall repeat every 0.36, so red and white share the post
            // equally. The polygons span the full sprite width and run past the post's end at
            // 2.26; the clip to the post trims them.
            for (float y = 0.1f; y < H; y += 0.36f)
                l.FillPolygon(new[] { new Vector2(0, y), new Vector2(W, y - 0.12f), new Vector2(W, y + 0.06f), new Vector2(0, y + 0.18f) }, Palette.Red);
        });
        // Stroked after the stripes, which would otherwise paint over the inner half of the line.
        c.StrokePath(post, Line, Palette.Outline);
        c.FillCircle(new Vector2(W / 2, 0.1f), 0.07f, Palette.Gold);
        // The foot starts at 2.23 while the post ends at 2.26, so it is drawn last to cover the
        // post's lower end.
        var baseShape = Ink.RoundRect(0.01f, H - foot - 0.01f, W - 0.02f, foot, 0.04f);
        c.Outlined(baseShape, Palette.StoneDark, Line);
    }

    // ---- the cart: a wooden soapbox with a seat back, a steering wheel and a foot pedal ----
    public const float CartW = 2.6f, CartH = 1.6f, CartKolesoR = 0.38f;
    public static readonly Vector2 CartZadnaOs = new(-0.85f, -0.5f), CartPrednaOs = new(0.85f, -0.5f), CartSedlo = new(-0.55f, -0.15f),
        CartVolant = new(0.2f, 0.4f), CartPedal = new(0.8f, -0.3f);

    /// <summary>
    /// The same conversion as R for the cart's box: CartZadnaOs (-0.85, -0.5) becomes (0.45, 1.3).
    /// CartRam and CartFront share this mapping and sprite size, so the two line up when placed at
    /// one position with the rider between them.
    /// </summary>
    static Vector2 C(Vector2 p) => new(p.X + CartW / 2, CartH / 2 - p.Y);

    // the back of the box, the seat and the steering column: drawn behind the rider
    static void CartRam(VectorCanvas c)
    {
        var back = Ink.Polygon(C(new(-1.15f, -0.55f)), C(new(-1.15f, 0.38f)), C(new(-0.95f, 0.4f)), C(new(-0.9f, -0.55f)));
        // The gradient's ends go through C as well: 0.4 maps to canvas y 0.4 and -0.55 to 1.35, so
        // the light wood is at the top.
        c.Outlined(back, Brush.Vertical(C(new(0, 0.4f)).Y, Palette.WoodLight, C(new(0, -0.55f)).Y, Palette.Wood), Line);
        // RoundRect takes a top-left corner, so the floor hangs down from y -0.4 to -0.56 in cart
        // axes.
        var floor = Ink.RoundRect(C(new(-1.15f, -0.4f)).X, C(new(0, -0.4f)).Y, 2.2f, 0.16f, 0.03f);
        c.Outlined(floor, Palette.WoodDark, Line);
        c.FillCapsule(C(new(0.78f, -0.3f)), C(CartVolant), 0.04f + Line, Palette.Outline);
        c.FillCapsule(C(new(0.78f, -0.3f)), C(CartVolant), 0.04f, Palette.SteelDark);
        // Much taller than wide, because the steering wheel is seen from its edge.
        c.FillEllipse(C(CartVolant), 0.07f + Line, 0.2f + Line, Palette.Outline);
        c.FillEllipse(C(CartVolant), 0.07f, 0.2f, Palette.Red);
        c.FillEllipse(C(CartVolant), 0.03f, 0.13f, Palette.RedDark);
        c.FillRoundedRect(C(CartPedal).X - 0.06f, C(CartPedal).Y - 0.12f, 0.12f, 0.24f, 0.03f, Palette.Outline);
    }

    // the box's near side with its planks and a painted number: drawn over the rider's legs
    static void CartFront(VectorCanvas c)
    {
        var side = Ink.Polygon(C(new(-1.2f, -0.6f)), C(new(-1.2f, -0.12f)), C(new(0.75f, -0.12f)), C(new(1.1f, -0.35f)), C(new(1.1f, -0.6f)));
        c.Outlined(side, Brush.Vertical(C(new(0, -0.12f)).Y, Palette.WoodLight, C(new(0, -0.6f)).Y, Palette.Wood), Line);
        c.Inside(side, l =>
        {
            // The seam between the planks runs the full sprite width and relies on the clip to end
            // at the box's slanted nose.
            l.FillRect(0, C(new(0, -0.36f)).Y, CartW, 0.025f, Palette.WoodDark.WithAlpha(0.6f));
            foreach (float x in new[] { -1.05f, 0.0f, 0.95f })
                foreach (float y in new[] { -0.24f, -0.48f })
                    l.FillCircle(C(new(x, y)), 0.025f, Palette.Outline);
        });
        // Painted after the planks so the number's disc hides the seam passing behind it.
        c.FillCircle(C(new(-0.45f, -0.36f)), 0.17f + Line, Palette.Outline);
        c.FillCircle(C(new(-0.45f, -0.36f)), 0.17f, Palette.Cream);
        c.StrokePolyline(new[] { C(new(-0.47f, -0.26f)), C(new(-0.45f, -0.28f)), C(new(-0.45f, -0.46f)) }, 0.04f, Palette.Red);
        foreach (var o in new[] { CartZadnaOs, CartPrednaOs })
        {
            c.FillCircle(C(o), 0.06f + Line, Palette.Outline);
            c.FillCircle(C(o), 0.06f, Palette.Steel);
        }
    }

    // ---- the segway: a column from the wheel's hub up to a T bar, and a deck the feet stand on ----
    public const float SegW = 1.4f, SegH = 2.6f, SegKolesoR = 0.45f;
    public static readonly Vector2 SegOs = new(0, -0.95f), SegPlosina = new(0, -0.72f), SegRiaditko = new(0.32f, 0.95f);

    /// <summary>
    /// Segway axes, centred with y up, to canvas metres: SegOs (0, -0.95) becomes (0.7, 2.25). The
    /// 0.45 wheel around it would reach 2.7, below this 2.6 m sprite, but it is a sprite of its
    /// own.
    /// </summary>
    static Vector2 S(Vector2 p) => new(p.X + SegW / 2, SegH / 2 - p.Y);

    static void SegwayRam(VectorCanvas c)
    {
        c.FillCapsule(S(SegOs + new Vector2(0.02f, 0.1f)), S(SegRiaditko + new Vector2(-0.04f, -0.04f)), 0.05f + Line, Palette.Outline);
        c.FillCapsule(S(SegOs + new Vector2(0.02f, 0.1f)), S(SegRiaditko + new Vector2(-0.04f, -0.04f)), 0.05f, Palette.SteelDark);
        c.FillCapsule(S(SegRiaditko + new Vector2(-0.1f, 0)), S(SegRiaditko + new Vector2(0.1f, 0)), 0.06f + Line, Palette.Outline);
        c.FillCapsule(S(SegRiaditko + new Vector2(-0.1f, 0)), S(SegRiaditko + new Vector2(0.1f, 0)), 0.06f, Color.FromHex("#3d405b"));
        // the hub's housing over the wheel
        var cover = new VectorPath().MoveTo(S(SegOs + new Vector2(-0.55f, 0.05f))).CubicTo(S(SegOs + new Vector2(-0.5f, 0.55f)), S(SegOs + new Vector2(0.5f, 0.55f)), S(SegOs + new Vector2(0.55f, 0.05f)))
            .LineTo(S(SegOs + new Vector2(0.42f, 0.05f))).CubicTo(S(SegOs + new Vector2(0.38f, 0.42f)), S(SegOs + new Vector2(-0.38f, 0.42f)), S(SegOs + new Vector2(-0.42f, 0.05f))).Close();
        c.Outlined(cover, Palette.Blue, Line);
        // The cover's outer curve peaks at 0.25 * 0.05 + 0.75 * 0.55 = 0.425 above the axle, so
        // this dot, centred at 0.48 with radius 0.05, sits on its crest. Move both together.
        c.FillCircle(S(SegOs + new Vector2(0, 0.48f)), 0.05f, Palette.GoldLight);
    }

    static void SegwayDeck(VectorCanvas c)
    {
        c.Outlined(Ink.RoundRect(0.02f, 0.04f, 0.76f, 0.12f, 0.04f), Color.FromHex("#3d405b"), Line);
        c.FillRect(0.08f, 0.07f, 0.64f, 0.03f, Palette.StoneDark);
    }

    // ---- the pogo stick: a tube with a spring, foot pegs and a T handle; drawn from its foot up ----
    public const float PogoW = 0.9f, PogoH = 2.6f;
    public static readonly Vector2 PogoNoha = new(0, 0.1f), PogoKolik = new(0, 0.55f), PogoRiaditko = new(0.04f, 2.35f);

    /// <summary>
    /// Unlike the other bodies, the pogo's origin is the middle of its bottom edge: PogoRiaditko
    /// (0.04, 2.35) becomes (0.49, 0.25). The sprite's pivot is still its centre, 1.3 m above that
    /// origin, so code placing it by these points must allow for the difference.
    /// </summary>
    static Vector2 G(Vector2 p) => new(p.X + PogoW / 2, PogoH - p.Y);

    static void PogoRam(VectorCanvas c)
    {
        // the spring between the foot and the pegs
        var coil = new List<Vector2>();
        // Eleven points zigzag 0.07 to either side, rising from 0.16 to 0.51. The tube is drawn
        // next from 0.5 and hides the spring's top end.
        for (int i = 0; i <= 10; i++) coil.Add(G(new Vector2(i % 2 == 0 ? -0.07f : 0.07f, 0.16f + i * 0.035f)));
        c.StrokePolyline(coil.ToArray(), 0.035f + Line, Palette.Outline);
        c.StrokePolyline(coil.ToArray(), 0.035f, Palette.Steel);
        c.FillCapsule(G(new(0, 0.5f)), G(PogoRiaditko), 0.055f + Line, Palette.Outline);
        c.FillCapsule(G(new(0, 0.5f)), G(PogoRiaditko), 0.055f, Palette.Blue);
        // The highlight is vertical while the tube leans to x 0.04. At its top the tube's centre
        // is about 0.037 to the right, so the highlight's far edge is 0.052 away, still inside the
        // 0.055 radius.
        c.FillCapsule(G(new(0, 0.75f)), G(new(0, 2.2f)), 0.015f, Palette.BlueLight);
        c.FillCapsule(G(new(-0.24f, PogoKolik.Y)), G(new(0.24f, PogoKolik.Y)), 0.045f + Line, Palette.Outline);
        c.FillCapsule(G(new(-0.24f, PogoKolik.Y)), G(new(0.24f, PogoKolik.Y)), 0.045f, Palette.SteelDark);
        c.FillCapsule(G(PogoRiaditko + new Vector2(-0.22f, 0)), G(PogoRiaditko + new Vector2(0.22f, 0)), 0.05f + Line, Palette.Outline);
        c.FillCapsule(G(PogoRiaditko + new Vector2(-0.22f, 0)), G(PogoRiaditko + new Vector2(0.22f, 0)), 0.05f, Palette.Red);
    }

    static void PogoFoot(VectorCanvas c)
    {
        c.Outlined(Ink.Circle(new Vector2(0.17f, 0.17f), 0.12f), Color.FromHex("#3d405b"), Line);
        c.FillCircle(new Vector2(0.14f, 0.13f), 0.035f, Color.White.WithAlpha(0.3f));
    }

    // a thin slatted ledge: the pogo jumps up through it
    static void OneWay(VectorCanvas c)
    {
        c.Outlined(Ink.RoundRect(0.02f, 0.04f, 1.96f, 0.16f, 0.05f), Brush.Vertical(0.04f, Palette.GoldLight, 0.2f, Palette.Gold), Line);
        // Six slats, at x 0.2 to 1.7 in steps of 0.3. The last one reaches 1.86, short of the
        // ledge's end at 1.98, so no clip is needed.
        for (float x = 0.2f; x < 1.9f; x += 0.3f) c.FillPolygon(new[] { new Vector2(x, 0.2f), new Vector2(x + 0.1f, 0.06f), new Vector2(x + 0.16f, 0.06f), new Vector2(x + 0.06f, 0.2f) }, Palette.GoldDark.WithAlpha(0.7f));
    }

    // ---- the self-driving wagon: an open steel tub on small wheels ----
    public const float VozikW = 2.4f, VozikH = 1.0f, VozikKolesoR = 0.3f;

    // the tub's near side: a steel panel from under the floor up to the rim, with a rim band and rivets
    static void Wagon(VectorCanvas c)
    {
        // Given in canvas metres, y down: wide at the rim, narrower at the floor, and symmetric
        // about x 1.2. The rivets and the coloured panel are centred on the same line.
        var side = Ink.Polygon(new(0.04f, 0.04f), new(2.36f, 0.04f), new(2.18f, 0.86f), new(0.22f, 0.86f));
        c.Outlined(side, Brush.Vertical(0.04f, Palette.StoneLight, 0.86f, Palette.StoneDark), Line);
        c.Inside(side, l => l.FillRect(0, 0.04f, VozikW, 0.12f, Palette.SteelDark));
        foreach (float x in new[] { 0.35f, 0.85f, 1.55f, 2.05f }) c.FillCircle(new Vector2(x, 0.1f), 0.03f, Palette.Outline);
        c.Outlined(Ink.RoundRect(0.9f, 0.32f, 0.6f, 0.3f, 0.05f), Palette.Accent, Line);
    }

    static void Arrow(VectorCanvas c)
    {
        // The tip is at y 0.76 with the shaft above it, so the arrow points down.
        var shape = Ink.Polygon(new(0.2f, 0.05f), new(0.5f, 0.05f), new(0.5f, 0.42f), new(0.66f, 0.42f), new(0.35f, 0.76f), new(0.04f, 0.42f), new(0.2f, 0.42f));
        c.Outlined(shape, Brush.Vertical(0.05f, Palette.GoldLight, 0.76f, Palette.Gold), Line);
    }
}
