/*
 * Paints the sprites of moving level machinery and hands them out through All, which pairs each
 * sprite's name with its size in metres and the method that paints it. Later fills cover earlier
 * ones, so the methods work from back to front: mostly a dark outline shape, a smaller face on it,
 * then bands, rivets and highlights. Inside keeps paint within a shape, which lets stripes and
 * shading run past its edge. Rivet and WarnBands are helpers used by several painters; the only
 * shared state is the fixed colours, so no sprite depends on another being painted first.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// Level machinery in metres (y runs down the canvas): painted steel with rivets and yellow-and-black warning
/// bands on whatever moves hard, so a player reads at a glance what will move and what may hurt.
/// </summary>
internal static class MachineArt
{
    /// <summary>
    /// The width of the dark rim: faces are inset by it on each side, hence the many "size - 2 *
    /// Line" terms.
    /// </summary>
    const float Line = Ink.WorldLine;

    /// <summary>
    /// Steel, SteelDark and the Stone shades differ from the Palette entries of the same names
    /// (Steel is #aab3c2 there), so dropping or adding the "Palette." prefix changes the colour.
    /// </summary>
    static readonly Color Steel = Color.FromHex("#8d99ae");
    static readonly Color SteelLight = Color.FromHex("#c3ccd9");
    static readonly Color SteelDark = Color.FromHex("#5c677d");
    /// <summary>
    /// Equal to Palette.Gold, as WarnDark is to Palette.Outline, but held as separate values: an
    /// edit there does not reach the warning bands.
    /// </summary>
    static readonly Color Warn = Color.FromHex("#ffc94a");
    static readonly Color WarnDark = Color.FromHex("#2b2d42");
    static readonly Color Rust = Color.FromHex("#b5651d");
    static readonly Color Stone = Color.FromHex("#9a8c7a");
    static readonly Color StoneLight = Color.FromHex("#bfb19c");
    static readonly Color StoneDark = Color.FromHex("#6f6354");
    static readonly Color Chrome = Color.FromHex("#e4e9f0");

    /// <summary>
    /// The painters mostly use literal coordinates that assume the width and height given here, so
    /// a new size needs the matching method changed too, or the drawing is cut off or leaves a gap.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All()
    {
        // Platform serves two decks and takes its size as arguments, so the numbers appear twice
        // in the line and must agree.
        yield return WorldArt.Recipe("vytah_plosina", 3, 0.5f, c => Platform(c, 3, 0.5f));
        yield return WorldArt.Recipe("vytah_stlpiky", 3, 1.6f, Posts);
        yield return WorldArt.Recipe("vytah_konzola", 2.4f, 1.2f, BracketFrame);
        yield return WorldArt.Recipe("piest_hlava", 2, 0.8f, c => Platform(c, 2, 0.8f));
        yield return WorldArt.Recipe("piest_tyc", 0.5f, 2, Rod);
        yield return WorldArt.Recipe("drtic", 2.4f, 1.4f, Crusher);
        yield return WorldArt.Recipe("rotor_rameno", 4, 0.4f, Arm);
        yield return WorldArt.Recipe("rotor_stred", 0.9f, 0.9f, Hub);
        yield return WorldArt.Recipe("kyvadlo_tyc", 0.2f, 2, Chain);
        yield return WorldArt.Recipe("kyvadlo_zavazie", 1.6f, 1.6f, Ball);
        yield return WorldArt.Recipe("balvan", 2, 2, Boulder);
        yield return WorldArt.Recipe("valec", 1.6f, 1.6f, Roller);
        yield return WorldArt.Recipe("vystrkovaci_blok", 1, 1, PopBlock);
        yield return WorldArt.Recipe("zabrana", 0.5f, 3, Barrier);
        yield return WorldArt.Recipe("hojdacia_stolicka", 1.8f, 1.6f, Chair);
        yield return WorldArt.Recipe("posuvak", 1, 1, PusherArrows);
        yield return WorldArt.Recipe("zastavovac", 1, 0.3f, Bumper);
    }

    /// <summary>
    /// The highlight sits up and to the left; its far edge reaches about 0.92 of r (0.42 offset
    /// plus 0.5 radius), so it stays on the dark disc at any size.
    /// </summary>
    static void Rivet(VectorCanvas c, Vector2 at, float r)
    {
        c.FillCircle(at, r, SteelDark);
        c.FillCircle(at - new Vector2(r * 0.3f, r * 0.3f), r * 0.5f, SteelLight);
    }

    /// <summary>Yellow and black bands across a strip, slanting.</summary>
    static void WarnBands(VectorCanvas c, float x, float y, float w, float h, float band)
    {
        // The bands are cut to this strip because the slanted ones at both ends stick out past it.
        var strip = Ink.RoundRect(x, y, w, h, 0.01f);
        c.Inside(strip, l =>
        {
            l.FillRect(x, y, w, h, Warn);
            // Each band leans right by h over a height of h, which is 45 degrees. Starting at x -
            // h puts the first band's top edge at x, so the left corner is not left bare: with x
            // 0.1, h 0.1 and band 0.08 it runs from 0 to 0.08 at the bottom and 0.1 to 0.18 at the
            // top. The step of two bands leaves equal yellow gaps, and band must be above zero for
            // the loop to end.
            for (float s = x - h; s < x + w + h; s += band * 2)
                l.FillPolygon(new[] { new Vector2(s, y + h), new Vector2(s + band, y + h), new Vector2(s + band + h, y), new Vector2(s + h, y) }, WarnDark);
        });
    }

    /// <summary>A steel deck: a light top face, a warning band along its front and rivets at the ends.</summary>
    static void Platform(VectorCanvas c, float w, float h)
    {
        c.FillRoundedRect(0, 0, w, h, 0.06f, Palette.Outline);
        var face = Ink.RoundRect(Line, Line, w - 2 * Line, h - 2 * Line, 0.04f);
        c.FillPath(face, Brush.Vertical(Line, SteelLight, h - Line, Steel));
        c.Inside(face, l =>
        {
            l.FillRect(0, Line, w, 0.06f, Chrome.WithAlpha(0.6f));
            // The strip keeps 0.25 clear at each end for the rivets, which reach only 0.17 in from
            // the side.
            WarnBands(l, 0.25f, h * 0.45f, w - 0.5f, h * 0.3f, 0.12f);
        });
        // Heights are shares of h, so the rivets keep their place on both the 0.5 and the 0.8
        // deck.
        foreach (float x in new[] { 0.13f, w - 0.13f })
        {
            Rivet(c, new Vector2(x, h * 0.3f), 0.04f);
            Rivet(c, new Vector2(x, h * 0.72f), 0.04f);
        }
    }

    static void Posts(VectorCanvas c)
    {
        // two guide posts at the deck's ends and a handrail between them, all behind the rider
        foreach (float x in new[] { 0.12f, 2.88f })
        {
            c.FillRoundedRect(x - 0.07f, 0.05f, 0.14f, 1.55f, 0.04f, Palette.Outline);
            // Both gradient points have y 0, so the shade changes only across the post and makes
            // it look round.
            c.FillRect(x - 0.04f, 0.08f, 0.08f, 1.5f, Brush.Linear(new(x - 0.04f, 0), SteelLight, new(x + 0.04f, 0), SteelDark));
        }
        // The rail runs from one post's centre to the other's (0.12 + 2.76 = 2.88) and goes over
        // them, so its ends never show a gap.
        c.FillRoundedRect(0.12f, 0.55f, 2.76f, 0.08f, 0.03f, SteelDark);
        c.FillCircle(new Vector2(0.12f, 0.1f), 0.1f, Warn);
        c.FillCircle(new Vector2(2.88f, 0.1f), 0.1f, Warn);
    }

    static void BracketFrame(VectorCanvas c)
    {
        // a beam on top with two hangers down to the grab bar
        c.FillRoundedRect(0, 0, 2.4f, 0.32f, 0.05f, Palette.Outline);
        c.FillRect(Line, Line, 2.4f - 2 * Line, 0.32f - 2 * Line, Brush.Vertical(0, SteelLight, 0.3f, Steel));
        WarnBands(c, 0.2f, 0.1f, 2f, 0.12f, 0.1f);
        foreach (float x in new[] { 0.45f, 1.95f })
        {
            // The hangers start at 0.3, a little inside the beam that ends at 0.32, so the joint
            // stays closed.
            c.FillRect(x - 0.05f, 0.3f, 0.1f, 0.85f, Palette.Outline);
            c.FillRect(x - 0.025f, 0.3f, 0.05f, 0.85f, SteelDark);
        }
    }

    static void Rod(VectorCanvas c)
    {
        // The outline is wider than the chrome but no longer, so the rod has dark sides and open
        // ends.
        c.FillRect(0.08f, 0, 0.34f, 2, Palette.Outline);
        c.FillRect(0.1f, 0, 0.3f, 2, Brush.Linear(new(0.1f, 0), Chrome, new(0.4f, 0), SteelDark));
        c.FillRect(0.16f, 0, 0.05f, 2, Color.White.WithAlpha(0.5f));
    }

    static void Crusher(VectorCanvas c)
    {
        const float W = 2.4f, H = 1.4f, body = 0.95f;
        c.FillRoundedRect(0, 0, W, body, 0.08f, Palette.Outline);
        c.FillRect(Line, Line, W - 2 * Line, body - 2 * Line, Brush.Vertical(0, SteelDark, body, Steel));
        WarnBands(c, 0.15f, 0.15f, W - 0.3f, 0.25f, 0.14f);
        foreach (float x in new[] { 0.2f, W - 0.2f }) Rivet(c, new Vector2(x, 0.65f), 0.05f);
        // teeth along the bottom
        int teeth = 6;
        // The teeth share the width left after a 0.05 margin on each side: 2.3 / 6 is about 0.383,
        // so the last one ends at 2.35 whatever the count.
        float tw = (W - 0.1f) / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float x = 0.05f + i * tw;
            // The root lies 0.05 above the body's lower edge, so each tooth overlaps the body
            // instead of hanging from a seam.
            var t = Ink.Polygon(new(x, body - 0.05f), new(x + tw, body - 0.05f), new(x + tw / 2, H - 0.02f));
            c.FillPath(t, Palette.Outline);
            var inner = Ink.Polygon(new(x + 0.05f, body - 0.02f), new(x + tw - 0.05f, body - 0.02f), new(x + tw / 2, H - 0.1f));
            c.FillPath(inner, Brush.Linear(new(x, 0), Chrome, new(x + tw, 0), SteelDark));
        }
    }

    static void Arm(VectorCanvas c)
    {
        c.FillRoundedRect(0, 0, 4, 0.4f, 0.12f, Palette.Outline);
        var face = Ink.RoundRect(Line, Line, 4 - 2 * Line, 0.4f - 2 * Line, 0.1f);
        c.Inside(face, l =>
        {
            // WarnBands lays its own yellow ground, so the face needs no fill; clipping to the
            // face gives the bands its rounded corners.
            WarnBands(l, 0, 0, 4, 0.4f, 0.16f);
            l.FillRect(0, 0.02f, 4, 0.06f, Color.White.WithAlpha(0.3f));
        });
        foreach (float x in new[] { 0.2f, 3.8f }) Rivet(c, new Vector2(x, 0.2f), 0.05f);
    }

    static void Hub(VectorCanvas c)
    {
        var m = new Vector2(0.45f, 0.45f);
        c.FillCircle(m, 0.44f, Palette.Outline);
        c.FillCircle(m, 0.4f, Brush.Radial(m - new Vector2(0.1f, 0.1f), 0.5f, SteelLight, SteelDark));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            // A ring of 0.27 puts the rivets between 0.23 and 0.31 from the centre, clear of the
            // axle hole at 0.1 and the rim at 0.4.
            Rivet(c, m + 0.27f * new Vector2(MathF.Cos(a), MathF.Sin(a)), 0.04f);
        }
        c.FillCircle(m, 0.1f, Palette.Outline);
    }

    static void Chain(VectorCanvas c)
    {
        // links down the rod
        for (float y = 0.05f; y < 2; y += 0.22f)
        {
            // Links are 0.2 high and 0.22 apart, so it is the outline's width that closes the gap
            // and joins them. Nine fit, the last centred at 1.9.
            c.StrokeEllipse(new Vector2(0.1f, y + 0.09f), 0.06f, 0.1f, 0.035f, Palette.Outline);
            c.StrokeEllipse(new Vector2(0.1f, y + 0.09f), 0.06f, 0.1f, 0.018f, SteelLight);
        }
    }

    static void Ball(VectorCanvas c)
    {
        var m = new Vector2(0.8f, 0.8f);
        // spikes round an iron ball
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5, b = a + 0.22f, d = a - 0.22f;
            // The spike's base lies at 0.55, under the ball of radius 0.6 painted afterwards, so
            // spikes must come first for their roots to be hidden. Tips at 0.78 stay within the
            // 0.8 half-width.
            var spike = Ink.Polygon(m + 0.55f * new Vector2(MathF.Cos(d), MathF.Sin(d)), m + 0.78f * new Vector2(MathF.Cos(a), MathF.Sin(a)), m + 0.55f * new Vector2(MathF.Cos(b), MathF.Sin(b)));
            c.FillAndStroke(spike, SteelLight, Line * 0.8f, Palette.Outline);
        }
        c.FillCircle(m, 0.6f, Palette.Outline);
        c.FillCircle(m, 0.56f, Brush.Radial(m - new Vector2(0.2f, 0.2f), 0.7f, Color.FromHex("#6b7489"), Color.FromHex("#2f3545")));
        c.FillEllipse(m - new Vector2(0.2f, 0.22f), 0.16f, 0.09f, Color.White.WithAlpha(0.35f));
        c.FillCircle(m - new Vector2(0, 0.5f), 0.1f, SteelDark);
    }

    static void Boulder(VectorCanvas c)
    {
        var m = new Vector2(1, 1);
        var pts = new Vector2[11];
        var rnd = new ArtRandom(11);
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * 2 * MathF.PI / pts.Length;
            // The angles rise steadily, so the corners stay in order round the centre and the
            // outline cannot cross itself; only the distance varies.
            pts[i] = m + (0.9f + rnd.Next() * 0.08f) * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        var rock = Ink.Smooth(pts);
        c.FillAndStroke(rock, Brush.Radial(m - new Vector2(0.35f, 0.35f), 1.4f, StoneLight, StoneDark), Line, Palette.Outline);
        // The edge is uneven, so shading and cracks are clipped to it; the shadow alone reaches x
        // 2, the sprite's border.
        c.Inside(rock, l =>
        {
            l.FillEllipse(m + new Vector2(0.3f, 0.45f), 0.7f, 0.35f, StoneDark.WithAlpha(0.5f));
            l.StrokePath(new VectorPath().MoveTo(0.5f, 0.7f).CubicTo(0.8f, 0.8f, 0.9f, 1.1f, 1.3f, 1.2f), 0.03f, StoneDark);
            l.StrokePath(new VectorPath().MoveTo(1.2f, 0.3f).CubicTo(1.3f, 0.5f, 1.25f, 0.6f, 1.5f, 0.75f), 0.025f, StoneDark);
            l.FillEllipse(m - new Vector2(0.35f, 0.45f), 0.25f, 0.12f, Color.White.WithAlpha(0.25f));
            l.FillCircle(new Vector2(0.7f, 1.4f), 0.08f, Stone);
        });
    }

    static void Roller(VectorCanvas c)
    {
        var m = new Vector2(0.8f, 0.8f);
        c.FillCircle(m, 0.79f, Palette.Outline);
        c.FillCircle(m, 0.74f, Brush.Radial(m - new Vector2(0.2f, 0.2f), 0.9f, SteelLight, SteelDark));
        // ribs across the drum show it turning
        c.Inside(Ink.Circle(m, 0.74f), l =>
        {
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.PI / 4;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var n = new Vector2(-d.Y, d.X) * 0.07f;
                // Each bar runs 1 either way from the centre and is cut at the drum's 0.74. Four
                // bars make eight spokes 45 degrees apart, yellow and dark in turn all the way
                // round.
                l.FillPolygon(new[] { m - d + n, m + d + n, m + d - n, m - d - n }, i % 2 == 0 ? Warn : WarnDark);
            }
        });
        // Neighbouring bars overlap out to about 0.18 from the centre, which this 0.22 disc
        // covers.
        c.FillCircle(m, 0.22f, Palette.Outline);
        c.FillCircle(m, 0.17f, Rust);
        c.FillCircle(m, 0.06f, Palette.Outline);
    }

    static void PopBlock(VectorCanvas c)
    {
        c.FillRoundedRect(0, 0, 1, 1, 0.06f, Palette.Outline);
        c.FillRect(Line, Line, 1 - 2 * Line, 1 - 2 * Line, Brush.Vertical(0, SteelLight, 1, Steel));
        c.FillRect(0.15f, 0.15f, 0.7f, 0.7f, SteelDark.WithAlpha(0.35f));
        var arrow = Ink.Polygon(new(0.25f, 0.4f), new(0.55f, 0.4f), new(0.55f, 0.28f), new(0.8f, 0.5f), new(0.55f, 0.72f), new(0.55f, 0.6f), new(0.25f, 0.6f));
        c.FillAndStroke(arrow, Warn, Line * 0.7f, Palette.Outline);
        // Rivets reach 0.135 in from the edge, just short of the darker panel at 0.15.
        foreach (var p in new[] { new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.1f), new Vector2(0.1f, 0.9f), new Vector2(0.9f, 0.9f) }) Rivet(c, p, 0.035f);
    }

    static void Barrier(VectorCanvas c)
    {
        c.FillRoundedRect(0, 0, 0.5f, 3, 0.08f, Palette.Outline);
        var face = Ink.RoundRect(Line, Line, 0.5f - 2 * Line, 3 - 2 * Line, 0.06f);
        c.Inside(face, l =>
        {
            l.FillRect(0, 0, 0.5f, 3, Color.White);
            // Stripes are 0.3 tall every 0.6, so red and white are equal. The right side sits 0.25
            // higher, so a stripe starting just below the foot could still show there; the loop
            // therefore runs on past 3.
            for (float y = -0.3f; y < 3.3f; y += 0.6f)
                l.FillPolygon(new[] { new Vector2(0, y), new Vector2(0.5f, y - 0.25f), new Vector2(0.5f, y + 0.05f), new Vector2(0, y + 0.3f) }, Palette.Red);
            l.FillRect(0.05f, 0, 0.08f, 3, Color.White.WithAlpha(0.3f));
        });
    }

    static void Chair(VectorCanvas c)
    {
        // a rocking chair seen side on: curved rocker, seat, back
        var rocker = new VectorPath().MoveTo(0.1f, 1.3f).CubicTo(0.5f, 1.62f, 1.3f, 1.62f, 1.7f, 1.3f);
        c.StrokePath(rocker, 0.14f, Palette.Outline);
        c.StrokePath(rocker, 0.08f, Palette.WoodDark);
        foreach (float x in new[] { 0.5f, 1.3f })
        {
            // Legs go over the rocker, and the seat painted next hides their tops at 0.9.
            c.FillRect(x - 0.05f, 0.9f, 0.1f, 0.55f, Palette.Outline);
            c.FillRect(x - 0.03f, 0.9f, 0.06f, 0.55f, Palette.Wood);
        }
        c.FillRoundedRect(0.35f, 0.82f, 1.15f, 0.14f, 0.04f, Palette.Outline);
        c.FillRoundedRect(0.38f, 0.84f, 1.09f, 0.09f, 0.03f, Palette.WoodLight);
        // the back leans behind the seat
        var back = Ink.Polygon(new(1.32f, 0.86f), new(1.46f, 0.86f), new(1.62f, 0.05f), new(1.48f, 0.05f));
        c.FillAndStroke(back, Palette.Wood, Line, Palette.Outline);
        // The shift grows with height to follow the back's lean: x is about 1.37 for the lowest
        // slat at y 0.79 and 1.46 for the top one at 0.25.
        for (float y = 0.25f; y < 0.8f; y += 0.18f)
            c.FillRect(1.36f + (0.86f - y) * 0.16f, y, 0.12f, 0.04f, Palette.WoodDark);
    }

    static void PusherArrows(VectorCanvas c)
    {
        c.FillRoundedRect(0, 0, 1, 1, 0.08f, Palette.Blue.WithAlpha(0.25f));
        foreach (float x in new[] { 0.12f, 0.45f })
        {
            // The second chevron is the first moved by 0.33, more than its 0.16 thickness, so the
            // see-through whites nest without overlapping into a brighter patch.
            var chevron = Ink.Polygon(new(x, 0.25f), new(x + 0.16f, 0.25f), new(x + 0.42f, 0.5f), new(x + 0.16f, 0.75f), new(x, 0.75f), new(x + 0.26f, 0.5f));
            c.FillPath(chevron, Color.White.WithAlpha(0.7f));
        }
    }

    static void Bumper(VectorCanvas c)
    {
        c.FillRoundedRect(0, 0, 1, 0.3f, 0.1f, Palette.Outline);
        c.FillRoundedRect(Line, Line, 1 - 2 * Line, 0.3f - 2 * Line, 0.08f, Color.FromHex("#3a3a3a"));
        // The bands fill the middle third of the height, leaving dark rubber-coloured strips of
        // equal depth above and below.
        WarnBands(c, 0.1f, 0.1f, 0.8f, 0.1f, 0.08f);
    }
}
