using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// What blows up and breaks, drawn in metres: a red fuel barrel with its hazard band, a buried mine's dome, a pane
/// of glass, a green bottle, a helium balloon's knot; and what an explosion is made of: a white-hot flash, a ball of
/// fire, a puff of smoke, a scorched scrap of metal, a shard of glass and a rag of burst rubber.
/// </summary>
internal static class ExplosiveArt
{
    const float Line = Ink.WorldLine;
    static readonly Color BarrelRed = Color.FromHex("#d64541");
    static readonly Color BarrelDark = Color.FromHex("#8f2a2a");
    static readonly Color Hazard = Color.FromHex("#ffd23f");
    static readonly Color Glass = Color.FromHex("#bfe6f5");
    static readonly Color GlassDeep = Color.FromHex("#7cc3de");
    static readonly Color BottleGreen = Color.FromHex("#3f9a5a");
    static readonly Color BottleDark = Color.FromHex("#24633a");
    public static readonly Color BalloonRed = Color.FromHex("#ef476f");
    public static readonly Color Fire = Color.FromHex("#ff9f1c");
    public static readonly Color Smoke = Color.FromHex("#5c5f66");

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("barrel", 0.9f, 1.2f, Barrel);
        yield return WorldArt.Recipe("mine", 1, 0.5f, Mine);
        yield return WorldArt.Recipe("glass_pane", 0.3f, 2, Pane);
        yield return WorldArt.Recipe("bottle", 0.3f, 0.8f, Bottle);
        yield return WorldArt.Recipe("harpoon", 0.3f, 1, Harpoon);
        yield return WorldArt.Recipe("blast_flash", 1, 1, Flash);
        yield return WorldArt.Recipe("fire_puff", 0.5f, 0.5f, FirePuff);
        yield return WorldArt.Recipe("smoke_puff", 0.6f, 0.6f, SmokePuff);
        yield return WorldArt.Recipe("scrap", 0.3f, 0.22f, Scrap);
        yield return WorldArt.Recipe("glass_shard", 0.22f, 0.3f, Shard);
        yield return WorldArt.Recipe("rubber_rag", 0.3f, 0.22f, Rag);
        yield return WorldArt.Recipe("balloon_shine", 0.3f, 0.4f, Shine);
        yield return WorldArt.Recipe("balloon_knot", 0.2f, 0.16f, Knot);
    }

    // a steel drum, red, with rolled hoops and a yellow-and-black band that says keep away
    static void Barrel(VectorCanvas c)
    {
        const float W = 0.9f, H = 1.2f;
        var drum = Ink.RoundRect(0.02f, 0.02f, W - 0.04f, H - 0.04f, 0.1f);
        c.Outlined(drum, Brush.Linear(new Vector2(0, 0), Palette.Shade(BarrelRed, 0.15f), new Vector2(W, 0), BarrelDark), Line);
        c.Inside(drum, l =>
        {
            l.FillRect(0, 0.48f, W, 0.24f, Hazard);
            for (int i = -2; i < 6; i++)
                l.FillPolygon(new Vector2[] { new(i * 0.2f, 0.72f), new(i * 0.2f + 0.1f, 0.72f), new(i * 0.2f + 0.34f, 0.48f), new(i * 0.2f + 0.24f, 0.48f) }, Palette.Outline);
            foreach (float y in new[] { 0.2f, 1.0f })
            {
                l.FillRect(0, y - 0.03f, W, 0.06f, BarrelDark);
                l.FillRect(0, y - 0.03f, W, 0.015f, Color.White.WithAlpha(0.3f));
            }
            l.FillRect(0.14f, 0, 0.07f, H, Color.White.WithAlpha(0.22f));
        });
        c.StrokePolyline(new Vector2[] { new(0, 0.48f), new(W, 0.48f) }, Line * 0.6f, Palette.Outline);
        c.StrokePolyline(new Vector2[] { new(0, 0.72f), new(W, 0.72f) }, Line * 0.6f, Palette.Outline);
        // the filler cap on top
        c.FillRoundedRect(0.55f, 0, 0.14f, 0.07f, 0.02f, Palette.Outline);
    }

    // a grey dome half buried, a red pressure button on top
    static void Mine(VectorCanvas c)
    {
        var dome = new VectorPath().MoveTo(0.05f, 0.48f).CubicTo(0.1f, 0.12f, 0.9f, 0.12f, 0.95f, 0.48f).Close();
        c.Outlined(dome, Brush.Linear(new Vector2(0.2f, 0.15f), Palette.Steel, new Vector2(0.8f, 0.5f), Palette.SteelDark), Line);
        c.Inside(dome, l => l.FillEllipse(new Vector2(0.35f, 0.28f), 0.14f, 0.05f, Color.White.WithAlpha(0.35f)));
        c.FillRoundedRect(0.4f, 0.08f, 0.2f, 0.12f, 0.04f, Palette.Outline);
        c.FillRoundedRect(0.42f, 0.1f, 0.16f, 0.09f, 0.03f, Palette.Red);
        for (int i = 0; i < 4; i++) c.FillCircle(new Vector2(0.2f + i * 0.2f, 0.42f), 0.025f, Palette.Outline.WithAlpha(0.7f));
    }

    // a tall pane in a thin frame, see-through blue with two streaks of reflected light
    static void Pane(VectorCanvas c)
    {
        var pane = Ink.RoundRect(0.02f, 0.02f, 0.26f, 1.96f, 0.03f);
        c.Outlined(pane, Brush.Linear(new Vector2(0, 0), Glass.WithAlpha(0.55f), new Vector2(0.3f, 2), GlassDeep.WithAlpha(0.65f)), Line * 0.8f);
        c.Inside(pane, l =>
        {
            l.FillPolygon(new Vector2[] { new(0, 0.5f), new(0.3f, 0.2f), new(0.3f, 0.32f), new(0, 0.62f) }, Color.White.WithAlpha(0.55f));
            l.FillPolygon(new Vector2[] { new(0, 1.3f), new(0.3f, 1.05f), new(0.3f, 1.1f), new(0, 1.35f) }, Color.White.WithAlpha(0.4f));
        });
    }

    // a green bottle: round shoulders, a long neck, a cork
    static void Bottle(VectorCanvas c)
    {
        var b = new VectorPath().MoveTo(0.11f, 0.1f).LineTo(0.19f, 0.1f).LineTo(0.19f, 0.3f)
            .CubicTo(0.28f, 0.36f, 0.28f, 0.4f, 0.28f, 0.46f).LineTo(0.28f, 0.76f).CubicTo(0.28f, 0.79f, 0.26f, 0.79f, 0.24f, 0.79f)
            .LineTo(0.06f, 0.79f).CubicTo(0.04f, 0.79f, 0.02f, 0.79f, 0.02f, 0.76f).LineTo(0.02f, 0.46f).CubicTo(0.02f, 0.4f, 0.02f, 0.36f, 0.11f, 0.3f).Close();
        c.Outlined(b, Brush.Linear(new Vector2(0, 0), BottleGreen.WithAlpha(0.9f), new Vector2(0.3f, 0), BottleDark.WithAlpha(0.95f)), Line * 0.8f);
        c.Inside(b, l =>
        {
            l.FillRect(0.06f, 0.4f, 0.04f, 0.32f, Color.White.WithAlpha(0.45f));
            l.FillRect(0.02f, 0.52f, 0.26f, 0.14f, Palette.Cream);
        });
        c.FillRoundedRect(0.1f, 0.02f, 0.1f, 0.1f, 0.02f, Palette.Wood);
    }

    // a barbed steel point on a short shaft, the rope's ring at the top
    static void Harpoon(VectorCanvas c)
    {
        c.FillRect(0.13f, 0.1f, 0.04f, 0.62f, Palette.Outline);
        c.FillRect(0.14f, 0.1f, 0.02f, 0.62f, Palette.Wood);
        c.StrokeCircle(new Vector2(0.15f, 0.07f), 0.05f, 0.025f, Palette.Outline);
        var head = Ink.Polygon(new(0.15f, 0.98f), new(0.04f, 0.72f), new(0.12f, 0.76f), new(0.12f, 0.68f), new(0.18f, 0.68f), new(0.18f, 0.76f), new(0.26f, 0.72f));
        c.Outlined(head, Brush.Linear(new Vector2(0, 0.7f), Palette.Steel, new Vector2(0.3f, 1), Palette.SteelDark), Line * 0.7f);
    }

    // white at the heart, yellow, then orange, fading out: the first instant of a blast, with rays
    static void Flash(VectorCanvas c)
    {
        var m = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5 + 0.2f, a1 = a - 0.12f, a2 = a + 0.12f;
            float r = i % 2 == 0 ? 0.5f : 0.38f;
            c.FillPolygon(new Vector2[] { m + 0.16f * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), m + r * new Vector2(MathF.Cos(a), MathF.Sin(a)), m + 0.16f * new Vector2(MathF.Cos(a2), MathF.Sin(a2)) },
                Brush.Radial(m, r, Palette.GoldLight, Fire.WithAlpha(0)));
        }
        c.FillCircle(m, 0.34f, Brush.Radial(m, 0.34f, Color.White, Palette.Gold.WithAlpha(0)));
        c.FillCircle(m, 0.2f, Brush.Radial(m, 0.2f, Color.White, Palette.GoldLight.WithAlpha(0.9f)));
    }

    // a lumpy ball of flame, bright in the middle
    static void FirePuff(VectorCanvas c)
    {
        var m = new Vector2(0.25f, 0.25f);
        var puff = Ink.Puffs((0.25f, 0.27f, 0.17f), (0.15f, 0.22f, 0.1f), (0.35f, 0.2f, 0.1f), (0.25f, 0.13f, 0.1f));
        c.FillPath(puff, Brush.Radial(m, 0.24f, Palette.GoldLight, Fire));
        c.FillCircle(m, 0.08f, Color.White.WithAlpha(0.8f));
    }

    // a soft grey cloud, lit on its upper side
    static void SmokePuff(VectorCanvas c)
    {
        var puff = Ink.Puffs((0.3f, 0.34f, 0.2f), (0.18f, 0.3f, 0.13f), (0.43f, 0.3f, 0.13f), (0.3f, 0.2f, 0.14f));
        c.FillPath(puff, Brush.Vertical(0.06f, Palette.Shade(Smoke, -0.35f), 0.55f, Smoke));
        c.Inside(puff, l => l.FillEllipse(new Vector2(0.26f, 0.18f), 0.1f, 0.05f, Color.White.WithAlpha(0.25f)));
    }

    // a bent scrap of the barrel's red steel, blackened at the torn edge
    static void Scrap(VectorCanvas c)
    {
        var s = Ink.Polygon(new(0.02f, 0.06f), new(0.17f, 0.02f), new(0.28f, 0.09f), new(0.24f, 0.2f), new(0.12f, 0.16f), new(0.04f, 0.2f));
        c.Outlined(s, Brush.Linear(new Vector2(0, 0), BarrelRed, new Vector2(0.3f, 0.2f), Palette.Outline), Line * 0.6f);
    }

    // a sliver of glass, pale blue with a bright edge
    static void Shard(VectorCanvas c)
    {
        var s = Ink.Polygon(new(0.04f, 0.28f), new(0.11f, 0.02f), new(0.19f, 0.2f), new(0.12f, 0.28f));
        c.Outlined(s, Glass.WithAlpha(0.85f), Line * 0.5f);
        c.StrokePolyline(new Vector2[] { new(0.09f, 0.24f), new(0.12f, 0.07f) }, 0.02f, Color.White.WithAlpha(0.8f));
    }

    // the light on a balloon's skin: a soft white sliver, brightest at its heart
    static void Shine(VectorCanvas c)
    {
        var m = new Vector2(0.15f, 0.2f);
        c.FillEllipse(m, 0.11f, 0.18f, Brush.Radial(m, 0.18f, Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0)));
        c.FillEllipse(new Vector2(0.13f, 0.15f), 0.035f, 0.07f, Color.White.WithAlpha(0.85f));
    }

    // the knot the string is tied to: a little pinched tuft of the rubber
    static void Knot(VectorCanvas c)
    {
        var k = Ink.Polygon(new(0.1f, 0.02f), new(0.17f, 0.14f), new(0.03f, 0.14f));
        c.Outlined(k, Palette.Shade(BalloonRed, -0.15f), Line * 0.5f);
    }

    // a ragged scrap of red rubber
    static void Rag(VectorCanvas c)
    {
        var s = Ink.Polygon(new(0.02f, 0.1f), new(0.1f, 0.03f), new(0.16f, 0.08f), new(0.24f, 0.02f), new(0.28f, 0.13f), new(0.18f, 0.2f), new(0.06f, 0.18f));
        c.Outlined(s, BalloonRed, Line * 0.5f);
    }
}
