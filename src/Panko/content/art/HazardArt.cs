using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// Things that kill, drawn in metres: a row of spikes, an acid pool, a circular saw's blade and guard, a
/// guillotine blade and its frame, a bear trap open and shut, a pipe, a spiked ball, and the sparks a saw throws.
/// Steel is cold grey with a bright edge; anything sharp gets a lit edge so it reads as sharp at a glance.
/// </summary>
internal static class HazardArt
{
    const float Line = Ink.WorldLine;
    static readonly Color Blade = Color.FromHex("#d7dde6");
    static readonly Color BladeDark = Color.FromHex("#8d97a8");
    static readonly Color Rust = Color.FromHex("#9a5b3a");
    static readonly Color Acid = Color.FromHex("#7ed957");
    static readonly Color AcidDark = Color.FromHex("#3f9a3a");
    static readonly Color Guard = Color.FromHex("#f2b134");
    static readonly Color GuardDark = Color.FromHex("#c47f18");
    static readonly Color PipeGreen = Color.FromHex("#4f9d8f");
    static readonly Color PipeDark = Color.FromHex("#2f6d63");

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("spikes", 1, 1, Spikes);
        yield return WorldArt.Recipe("acid", 2, 1, AcidPool);
        yield return WorldArt.Recipe("saw_blade", 1, 1, SawBlade);
        yield return WorldArt.Recipe("saw_guard", 1.5f, 1.2f, SawGuard);
        yield return WorldArt.Recipe("guillotine_blade", 1.2f, 0.8f, GuillotineBlade);
        yield return WorldArt.Recipe("guillotine_frame", 1.6f, 4, GuillotineFrame);
        yield return WorldArt.Recipe("trap_open", 1.4f, 0.6f, TrapOpen);
        yield return WorldArt.Recipe("trap_shut", ShutSize, ShutSize, TrapShutLower);
        yield return WorldArt.Recipe("trap_jaw", ShutSize, ShutSize, TrapShutUpper);
        yield return WorldArt.Recipe("pipe", 2, 0.7f, Pipe);
        yield return WorldArt.Recipe("spiked_ball", 1, 1, SpikedBall);
        yield return WorldArt.Recipe("spark", 0.16f, 0.16f, Spark);
        yield return WorldArt.Recipe("pila_drop", 0.16f, 0.16f, Drop);
    }

    // three steel spikes on a riveted plate; each spike lit on its left face
    static void Spikes(VectorCanvas c)
    {
        const float plateTop = 0.78f;
        c.FillRoundedRect(0, plateTop, 1, 1 - plateTop, 0.04f, Palette.Outline);
        c.FillRect(Line, plateTop + Line, 1 - 2 * Line, 1 - plateTop - 2 * Line, Brush.Vertical(plateTop, Palette.Steel, 1, Palette.SteelDark));
        for (int i = 0; i < 3; i++)
        {
            float x0 = i / 3f, x1 = (i + 1) / 3f, xm = (x0 + x1) / 2;
            var spike = Ink.Polygon(new(x0 + 0.02f, plateTop + 0.01f), new(xm, 0.03f), new(x1 - 0.02f, plateTop + 0.01f));
            c.Outlined(spike, Brush.Linear(new Vector2(x0, 0), Blade, new Vector2(x1, 0), BladeDark), Line);
            c.Inside(spike, l =>
            {
                l.FillPolygon(new Vector2[] { new(x0, plateTop), new(xm, 0.03f), new(xm - 0.03f, plateTop) }, Color.White.WithAlpha(0.35f));
                // dried blood on the tips: they have done this before
                l.FillEllipse(new Vector2(xm, 0.1f), 0.06f, 0.09f, Palette.RedDark.WithAlpha(0.75f));
            });
            c.FillCircle(new Vector2(xm, plateTop + 0.11f), 0.03f, Palette.Outline.WithAlpha(0.6f));
        }
    }

    // a pit of acid: a bubbling green surface over a darker depth, a lighter rim of foam
    static void AcidPool(VectorCanvas c)
    {
        const float W = 2, H = 1, top = 0.18f;
        var pool = new VectorPath().MoveTo(0, top).CubicTo(0.5f, top - 0.06f, 1.0f, top + 0.06f, 1.5f, top - 0.04f).CubicTo(1.7f, top - 0.07f, 1.85f, top, W, top)
            .LineTo(W, H).LineTo(0, H).Close();
        c.FillPath(pool, Brush.Vertical(top, Acid, H, AcidDark));
        c.Inside(pool, l =>
        {
            l.FillRect(0, top, W, 0.06f, Color.White.WithAlpha(0.35f));
            foreach (var (x, y, r) in new[] { (0.3f, 0.45f, 0.06f), (0.75f, 0.65f, 0.04f), (1.25f, 0.4f, 0.07f), (1.65f, 0.7f, 0.05f), (1.0f, 0.85f, 0.03f) })
            {
                l.FillCircle(new Vector2(x, y), r, Acid.WithAlpha(0.9f));
                l.StrokeCircle(new Vector2(x, y), r, 0.015f, Color.White.WithAlpha(0.5f));
            }
        });
        // bubbles breaking the surface
        foreach (var (x, r) in new[] { (0.45f, 0.07f), (1.15f, 0.05f), (1.55f, 0.08f) })
        {
            c.FillCircle(new Vector2(x, top - 0.01f), r, Acid);
            c.StrokeCircle(new Vector2(x, top - 0.01f), r, 0.02f, AcidDark);
            c.FillCircle(new Vector2(x - r * 0.35f, top - 0.01f - r * 0.35f), r * 0.25f, Color.White.WithAlpha(0.7f));
        }
    }

    // a circular blade: a ring of hooked teeth round a steel disc, a hub with bolts
    static void SawBlade(VectorCanvas c)
    {
        var o = new Vector2(0.5f, 0.5f);
        const int teeth = 18;
        const float rOut = 0.49f, rIn = 0.41f;
        var rim = new VectorPath();
        for (int i = 0; i < teeth; i++)
        {
            float a0 = i * 2 * MathF.PI / teeth, a1 = (i + 0.75f) * 2 * MathF.PI / teeth, a2 = (i + 1) * 2 * MathF.PI / teeth;
            var p0 = o + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * rIn;
            var p1 = o + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * rOut;
            var p2 = o + new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * rIn;
            if (i == 0) rim.MoveTo(p0.X, p0.Y);
            rim.LineTo(p1.X, p1.Y).LineTo(p2.X, p2.Y);
        }
        rim.Close();
        c.Outlined(rim, Brush.Radial(o - new Vector2(0.1f, 0.1f), 0.6f, Blade, BladeDark), Line * 0.8f);
        c.Inside(rim, l =>
        {
            l.StrokeCircle(o, 0.3f, 0.02f, Palette.Outline.WithAlpha(0.25f));
            l.StrokeCircle(o, 0.22f, 0.015f, Color.White.WithAlpha(0.35f));
            // a streak of light across the disc
            l.FillPolygon(new Vector2[] { new(0.1f, 0.35f), new(0.35f, 0.1f), new(0.45f, 0.16f), new(0.16f, 0.45f) }, Color.White.WithAlpha(0.3f));
        });
        c.FillCircle(o, 0.12f, Palette.Outline);
        c.FillCircle(o, 0.09f, Brush.Radial(o - new Vector2(0.03f, 0.03f), 0.12f, Palette.StoneLight, Palette.StoneDark));
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2 * MathF.PI / 3;
            c.FillCircle(o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.05f, 0.018f, Palette.Outline);
        }
    }

    // the guard: a yellow hood over the top half of the blade and the motor housing behind it, with warning stripes
    static void SawGuard(VectorCanvas c)
    {
        const float W = 1.5f;
        var o = new Vector2(W / 2, 0.7f);
        // the hood: an arc a little wider than the blade (blade radius 0.5 at this drawing's scale of 1.2)
        float r = 0.68f;
        var hood = new VectorPath().MoveTo(o.X - r, o.Y).ArcTo(o, r, MathF.PI, 2 * MathF.PI).LineTo(o.X + r - 0.12f, o.Y).ArcTo(o, r - 0.12f, 2 * MathF.PI, MathF.PI).Close();
        c.Outlined(hood, Brush.Vertical(0.02f, Guard, o.Y, GuardDark), Line);
        c.Inside(hood, l =>
        {
            for (int i = -6; i < 8; i++)
            {
                float x = o.X + i * 0.16f;
                l.FillPolygon(new Vector2[] { new(x, 0), new(x + 0.08f, 0), new(x - 0.12f, o.Y), new(x - 0.2f, o.Y) }, Palette.Outline.WithAlpha(0.75f));
            }
        });
        // the axle's cap where the guard holds the blade
        c.FillCircle(o, 0.07f, Palette.Outline);
        c.FillCircle(o, 0.05f, Guard);
        // the arm that carries it, down to the stand
        c.FillRoundedRect(o.X - 0.06f, o.Y, 0.12f, 1.2f - o.Y, 0.03f, Palette.Outline);
        c.FillRect(o.X - 0.035f, o.Y, 0.07f, 1.2f - o.Y - Line, Brush.Linear(new Vector2(o.X - 0.04f, 0), Palette.Steel, new Vector2(o.X + 0.04f, 0), Palette.SteelDark));
    }

    // the guillotine's blade: a heavy slanted edge bolted to a weight
    static void GuillotineBlade(VectorCanvas c)
    {
        const float W = 1.2f, H = 0.8f;
        c.FillRoundedRect(0, 0, W, 0.3f, 0.04f, Palette.Outline);
        c.FillRect(Line, Line, W - 2 * Line, 0.3f - 2 * Line, Brush.Vertical(0, Palette.StoneLight, 0.3f, Palette.StoneDark));
        foreach (float x in new[] { 0.2f, 0.6f, 1.0f }) c.FillCircle(new Vector2(x, 0.15f), 0.035f, Palette.Outline);
        var edge = Ink.Polygon(new(0.02f, 0.28f), new(W - 0.02f, 0.28f), new(W - 0.02f, 0.4f), new(0.02f, H - 0.03f));
        c.Outlined(edge, Brush.Vertical(0.28f, Blade, H, BladeDark), Line);
        c.Inside(edge, l => l.StrokePolyline(new Vector2[] { new(0.03f, H - 0.06f), new(W - 0.03f, 0.42f) }, 0.05f, Color.White.WithAlpha(0.7f)));
        c.Inside(edge, l => l.FillEllipse(new Vector2(0.3f, 0.65f), 0.12f, 0.05f, Palette.RedDark.WithAlpha(0.6f)));
    }

    // the frame: two wooden posts, a crossbeam and a rope drum at the top
    static void GuillotineFrame(VectorCanvas c)
    {
        const float W = 1.6f, H = 4;
        foreach (float x in new[] { 0.0f, W - 0.22f })
        {
            c.FillRoundedRect(x, 0.15f, 0.22f, H - 0.15f, 0.04f, Palette.Outline);
            c.FillRect(x + Line, 0.15f + Line, 0.22f - 2 * Line, H - 0.15f - 2 * Line, Brush.Linear(new Vector2(x, 0), Palette.WoodLight, new Vector2(x + 0.22f, 0), Palette.WoodDark));
            c.FillRect(x + 0.16f * (x > 0 ? 0 : 1), 0.45f, 0.06f, H - 0.6f, Palette.Outline.WithAlpha(0.45f));
        }
        c.FillRoundedRect(-0.0f, 0, W, 0.3f, 0.05f, Palette.Outline);
        c.FillRect(Line, Line, W - 2 * Line, 0.3f - 2 * Line, Brush.Vertical(0, Palette.WoodLight, 0.3f, Palette.Wood));
        c.StrokePolyline(new Vector2[] { new(W / 2, 0.3f), new(W / 2, 1.0f) }, 0.03f, Palette.WoodDark);
        c.FillRoundedRect(0.1f, H - 0.12f, W - 0.2f, 0.12f, 0.03f, Palette.Outline);
    }

    // an open bear trap seen from the side: the base spring, the two jaws laid flat out with their teeth up
    static void TrapOpen(VectorCanvas c)
    {
        const float W = 1.4f, H = 0.6f, base0 = 0.46f;
        c.FillRoundedRect(0.45f, base0, 0.5f, H - base0 - 0.01f, 0.05f, Palette.Outline);
        c.FillRect(0.45f + Line, base0 + Line, 0.5f - 2 * Line, H - base0 - 2 * Line - 0.01f, Brush.Vertical(base0, Palette.Steel, H, Palette.SteelDark));
        c.FillCircle(new Vector2(W / 2, base0 + 0.02f), 0.06f, Rust);
        c.StrokeCircle(new Vector2(W / 2, base0 + 0.02f), 0.06f, Line * 0.7f, Palette.Outline);
        foreach (int side in new[] { -1, 1 })
        {
            // a jaw: a flat half ring from the hinge out, teeth pointing up
            float x0 = W / 2, x1 = W / 2 + side * 0.66f;
            var jaw = new VectorPath().MoveTo(x0, base0).LineTo(x1, base0).LineTo(x1, base0 - 0.07f).LineTo(x0, base0 - 0.07f).Close();
            c.Outlined(jaw, Brush.Vertical(base0 - 0.07f, Blade, base0, BladeDark), Line * 0.8f);
            for (int i = 0; i < 5; i++)
            {
                float xa = x0 + side * (0.08f + i * 0.115f), xb = xa + side * 0.09f;
                var tooth = Ink.Polygon(new(xa, base0 - 0.06f), new((xa + xb) / 2, base0 - 0.28f), new(xb, base0 - 0.06f));
                c.Outlined(tooth, Blade, Line * 0.6f);
            }
        }
        // the plate the foot presses: it springs the trap
        c.FillRoundedRect(W / 2 - 0.18f, base0 - 0.12f, 0.36f, 0.08f, 0.03f, Palette.Outline);
        c.FillRect(W / 2 - 0.15f, base0 - 0.1f, 0.3f, 0.04f, Rust);
    }

    // the shut trap, a ring of two toothed jaws round the limb: the lower one drawn behind it, the upper in front.
    // Shut, the open trap's jaws (0.66 from the hinge each) stand up round the shin, so the ring is about as wide
    // as the open trap and reads as the same steel against the hero, not as a bracelet.
    const float ShutSize = 1.4f, ShutOuter = 0.66f, ShutInner = 0.47f, ShutK = ShutSize / 0.9f;

    static void TrapShutLower(VectorCanvas c) => ShutJaw(c, lower: true);

    static void TrapShutUpper(VectorCanvas c) => ShutJaw(c, lower: false);

    static void ShutJaw(VectorCanvas c, bool lower)
    {
        var o = new Vector2(ShutSize / 2, ShutSize / 2);
        // y grows downwards here: the lower jaw runs through pi/2, the upper through 3 pi/2
        float a0 = lower ? MathF.PI : MathF.PI, a1 = lower ? 0 : 2 * MathF.PI;
        var jaw = new VectorPath().MoveTo(o.X - ShutOuter, o.Y).ArcTo(o, ShutOuter, a0, a1).LineTo(o.X + ShutInner, o.Y).ArcTo(o, ShutInner, a1, a0).Close();
        // teeth on the inner edge, pointing at the limb
        for (int i = 1; i < 8; i++)
        {
            float a = a0 + (a1 - a0) * i / 8f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-d.Y, d.X) * 0.05f * ShutK;
            c.Outlined(Ink.Polygon(o + d * (ShutInner + 0.03f) + side, o + d * (ShutInner - 0.13f * ShutK), o + d * (ShutInner + 0.03f) - side), Blade, Line * 0.6f);
        }
        c.Outlined(jaw, Brush.Vertical(lower ? o.Y : o.Y - ShutOuter, lower ? BladeDark : Blade, lower ? o.Y + ShutOuter : o.Y, lower ? Palette.SteelDark : BladeDark), Line * 0.9f);
        c.Inside(jaw, l => l.StrokeCircle(o, (ShutOuter + ShutInner) / 2, 0.03f, Color.White.WithAlpha(0.4f)));
        // the hinges where the jaws meet, and blood where the teeth went in
        foreach (float x in new[] { o.X - (ShutOuter + ShutInner) / 2, o.X + (ShutOuter + ShutInner) / 2 })
        {
            c.FillCircle(new Vector2(x, o.Y), 0.06f * ShutK, Palette.Outline);
            c.FillCircle(new Vector2(x, o.Y), 0.04f * ShutK, Rust);
        }
        if (!lower)
        {
            c.FillEllipse(o + new Vector2(0.05f, -ShutInner + 0.03f), 0.08f, 0.05f, Palette.RedDark);
            c.FillCircle(o + new Vector2(-0.16f, -ShutInner + 0.07f), 0.04f, Palette.Red);
        }
    }

    // a fat pipe lying along x with flanged ends and a lit top
    static void Pipe(VectorCanvas c)
    {
        const float W = 2, H = 0.7f;
        c.FillRoundedRect(0.12f, 0.08f, W - 0.24f, H - 0.16f, 0.06f, Palette.Outline);
        c.FillRect(0.12f, 0.08f + Line, W - 0.24f, H - 0.16f - 2 * Line, Brush.Vertical(0.08f, Color.FromHex("#7cc4b6"), H - 0.08f, PipeDark));
        c.FillRect(0.12f, 0.16f, W - 0.24f, 0.06f, Color.White.WithAlpha(0.35f));
        foreach (float x in new[] { 0f, W - 0.16f })
        {
            c.FillRoundedRect(x, 0, 0.16f, H, 0.04f, Palette.Outline);
            c.FillRect(x + Line, Line, 0.16f - 2 * Line, H - 2 * Line, Brush.Vertical(0, PipeGreen, H, PipeDark));
            foreach (float y in new[] { 0.14f, H - 0.14f }) c.FillCircle(new Vector2(x + 0.08f, y), 0.025f, Palette.Outline);
        }
    }

    // an iron ball studded with spikes
    static void SpikedBall(VectorCanvas c)
    {
        var o = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5 + 0.15f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * 0.07f;
            var spike = Ink.Polygon(o + dir * 0.28f + side, o + dir * 0.49f, o + dir * 0.28f - side);
            c.Outlined(spike, Blade, Line * 0.7f);
        }
        var ball = Ink.Circle(o, 0.33f);
        c.Outlined(ball, Brush.Radial(o - new Vector2(0.1f, 0.1f), 0.45f, Palette.StoneDark, Palette.Outline), Line);
        c.FillEllipse(o - new Vector2(0.12f, 0.12f), 0.1f, 0.06f, Color.White.WithAlpha(0.35f));
    }

    // a spark: a bright core in a warm glow
    static void Spark(VectorCanvas c)
    {
        var o = new Vector2(0.08f, 0.08f);
        c.FillCircle(o, 0.08f, Brush.Radial(o, 0.08f, Palette.GoldLight, Palette.GoldDark.WithAlpha(0)));
        c.FillCircle(o, 0.03f, Color.White);
    }

    // a drop of blood for the saw's spray, darker than the hero's own so it reads against the steel
    static void Drop(VectorCanvas c)
    {
        var o = new Vector2(0.08f, 0.08f);
        c.FillCircle(o, 0.075f, Palette.RedDark);
        c.FillCircle(o - new Vector2(0.02f, 0.02f), 0.025f, Palette.Red);
    }
}
