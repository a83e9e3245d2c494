using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// What is fired and what fires it, drawn in metres: an arrow, a blowgun's dart, a glass shard, a bullet and its
/// streak, a cannonball, the cannon's barrel and carriage, the blowgun, the minigun, a rocket with its flame, the
/// muzzle flash and smoke, a tripping ball, a thrown axe and the wooden post arrows stick in. Everything that flies
/// points its nose along -x (the rocket along +y, where its motor pushes), so a launcher needs no turning.
/// </summary>
internal static class ProjectileArt
{
    const float Line = Ink.WorldLine;
    static readonly Color Shaft = Color.FromHex("#c98d58");
    static readonly Color Feather = Color.FromHex("#e5484d");
    static readonly Color FeatherLight = Color.FromHex("#ff8a80");
    static readonly Color Iron = Color.FromHex("#3a3f4b");
    static readonly Color IronLight = Color.FromHex("#6b7385");
    static readonly Color Brass = Color.FromHex("#e0b34a");
    static readonly Color BrassDark = Color.FromHex("#a77a1f");
    static readonly Color Glass = Color.FromHex("#bfe6f5");
    static readonly Color Bamboo = Color.FromHex("#b8c96a");
    static readonly Color BambooDark = Color.FromHex("#7f8f3a");
    static readonly Color Fire = Color.FromHex("#ffb703");
    static readonly Color FireHot = Color.FromHex("#fff3b0");
    static readonly Color FireRed = Color.FromHex("#fb5607");

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("arrow", 1, 0.2f, Arrow);
        yield return WorldArt.Recipe("dart", 0.5f, 0.12f, Dart);
        yield return WorldArt.Recipe("arrow_bomb", 1.1f, 0.26f, ArrowBomb);
        yield return WorldArt.Recipe("glass_dart", 0.45f, 0.2f, Shard);
        yield return WorldArt.Recipe("bullet", 0.18f, 0.09f, Bullet);
        yield return WorldArt.Recipe("bullet_trail", 0.9f, 0.07f, Trail);
        yield return WorldArt.Recipe("cannon_ball", 0.5f, 0.5f, CannonBall);
        yield return WorldArt.Recipe("cannon_barrel", 1.7f, 0.6f, CannonBarrel);
        yield return WorldArt.Recipe("cannon_stand", 1.3f, 0.9f, CannonStand);
        yield return WorldArt.Recipe("blowgun", 1.4f, 0.26f, Blowgun);
        yield return WorldArt.Recipe("blowgun_post", 0.3f, 1.2f, BlowgunPost);
        yield return WorldArt.Recipe("minigun_body", 1.2f, 0.8f, MinigunBody);
        yield return WorldArt.Recipe("minigun_barrels", 1.0f, 0.4f, MinigunBarrels);
        yield return WorldArt.Recipe("rocket", 0.36f, 1.1f, Rocket);
        yield return WorldArt.Recipe("rocket_flame", 0.3f, 0.6f, Flame);
        yield return WorldArt.Recipe("muzzle_flash", 0.8f, 0.6f, Flash);
        yield return WorldArt.Recipe("gun_smoke", 0.5f, 0.5f, Smoke);
        yield return WorldArt.Recipe("fire_spark", 0.2f, 0.2f, FireSpark);
        yield return WorldArt.Recipe("tripping_ball", 0.4f, 0.4f, TrippingBall);
        yield return WorldArt.Recipe("axe", 0.8f, 0.55f, Axe);
        yield return WorldArt.Recipe("arrow_post", 0.4f, 2, ArrowPost);
    }

    // a wooden shaft with a steel head at the left and red fletching at the right
    static void Arrow(VectorCanvas c)
    {
        const float mid = 0.1f;
        c.FillRoundedRect(0.16f, mid - 0.028f, 0.8f, 0.056f, 0.02f, Palette.Outline);
        c.FillRect(0.17f, mid - 0.014f, 0.78f, 0.028f, Shaft);
        var head = Ink.Polygon(new(0.01f, mid), new(0.22f, mid - 0.075f), new(0.18f, mid), new(0.22f, mid + 0.075f));
        c.Outlined(head, Brush.Linear(new Vector2(0, 0), Palette.Steel, new Vector2(0, 0.2f), Palette.SteelDark), Line * 0.6f);
        foreach (var s in new[] { -1f, 1f })
        {
            var f = Ink.Polygon(new(0.72f, mid), new(0.99f, mid + s * 0.09f), new(0.97f, mid), new(0.8f, mid));
            c.Outlined(f, s < 0 ? FeatherLight : Feather, Line * 0.5f);
        }
    }

    // an arrow with a red charge lashed behind its head and a lit fuse: it will not just stick
    static void ArrowBomb(VectorCanvas c)
    {
        const float mid = 0.13f;
        c.FillRoundedRect(0.2f, mid - 0.028f, 0.86f, 0.056f, 0.02f, Palette.Outline);
        c.FillRect(0.21f, mid - 0.014f, 0.84f, 0.028f, Shaft);
        var head = Ink.Polygon(new(0.01f, mid), new(0.2f, mid - 0.07f), new(0.16f, mid), new(0.2f, mid + 0.07f));
        c.Outlined(head, Brush.Linear(new Vector2(0, 0), Palette.Steel, new Vector2(0, 0.2f), Palette.SteelDark), Line * 0.6f);
        c.Outlined(Ink.RoundRect(0.2f, mid - 0.075f, 0.24f, 0.15f, 0.05f), Brush.Vertical(mid - 0.075f, FeatherLight, mid + 0.075f, Palette.Red), Line * 0.6f);
        foreach (var x in new[] { 0.26f, 0.38f }) c.FillRect(x, mid - 0.075f, 0.02f, 0.15f, Palette.Outline);
        c.StrokePolyline(new Vector2[] { new(0.32f, mid + 0.075f), new(0.36f, mid + 0.1f), new(0.42f, mid + 0.105f) }, 0.015f, Palette.Outline);
        c.FillEllipse(new Vector2(0.43f, mid + 0.105f), 0.025f, 0.025f, Fire);
        c.FillEllipse(new Vector2(0.43f, mid + 0.105f), 0.012f, 0.012f, FireHot);
        foreach (var s in new[] { -1f, 1f })
        {
            var f = Ink.Polygon(new(0.8f, mid), new(1.09f, mid + s * 0.1f), new(1.07f, mid), new(0.88f, mid));
            c.Outlined(f, s < 0 ? FeatherLight : Feather, Line * 0.5f);
        }
    }

    // a blowgun's needle dart with a tuft of fluff at its back
    static void Dart(VectorCanvas c)
    {
        const float mid = 0.06f;
        c.FillRect(0.02f, mid - 0.012f, 0.36f, 0.024f, Palette.Outline);
        c.FillRect(0.03f, mid - 0.006f, 0.35f, 0.012f, Palette.Steel);
        c.OutlinedUnion(Ink.Puffs((0.4f, mid, 0.05f), (0.45f, mid - 0.02f, 0.04f), (0.45f, mid + 0.02f, 0.04f)), FeatherLight, Line * 0.4f);
    }

    // a sliver of glass: a pale, see-through blade with a bright edge
    static void Shard(VectorCanvas c)
    {
        var s = Ink.Polygon(new(0.01f, 0.1f), new(0.3f, 0.02f), new(0.44f, 0.08f), new(0.36f, 0.18f));
        c.FillPath(s, Glass.WithAlpha(0.75f));
        c.StrokePath(s, Line * 0.5f, Color.FromHex("#6aa6c0"));
        c.StrokePolyline(new Vector2[] { new(0.04f, 0.1f), new(0.3f, 0.05f) }, 0.02f, Color.White.WithAlpha(0.9f));
    }

    // a brass bullet, its nose at the left
    static void Bullet(VectorCanvas c)
    {
        var b = new VectorPath().MoveTo(0.01f, 0.045f).CubicTo(0.02f, 0.005f, 0.07f, 0.008f, 0.09f, 0.008f).LineTo(0.17f, 0.008f)
            .LineTo(0.17f, 0.082f).LineTo(0.09f, 0.082f).CubicTo(0.07f, 0.082f, 0.02f, 0.085f, 0.01f, 0.045f).Close();
        c.Outlined(b, Brush.Vertical(0, Brass, 0.09f, BrassDark), Line * 0.35f);
    }

    // the streak a bullet leaves: hot and bright at its head (left), fading out behind
    static void Trail(VectorCanvas c)
    {
        var t = Ink.Polygon(new(0, 0.035f), new(0.05f, 0.005f), new(0.9f, 0.03f), new(0.9f, 0.04f), new(0.05f, 0.065f));
        c.FillPath(t, Brush.Linear(new Vector2(0, 0), FireHot, new Vector2(0.9f, 0), Fire.WithAlpha(0)));
    }

    // a round iron ball with a shine
    static void CannonBall(VectorCanvas c)
    {
        var ball = Ink.Circle(new Vector2(0.25f, 0.25f), 0.23f);
        c.Outlined(ball, Brush.Radial(new Vector2(0.18f, 0.17f), 0.3f, IronLight, Iron), Line);
        c.FillEllipse(new Vector2(0.17f, 0.15f), 0.06f, 0.04f, Color.White.WithAlpha(0.55f));
    }

    // the barrel: a black iron tube widening to the breech at the right, a band at the muzzle
    static void CannonBarrel(VectorCanvas c)
    {
        var tube = new VectorPath().MoveTo(0.06f, 0.12f).LineTo(1.3f, 0.05f).CubicTo(1.62f, 0.05f, 1.68f, 0.55f, 1.3f, 0.55f).LineTo(0.06f, 0.48f).Close();
        c.Outlined(tube, Brush.Vertical(0.05f, IronLight, 0.55f, Iron), Line);
        c.Outlined(Ink.RoundRect(0.02f, 0.08f, 0.16f, 0.44f, 0.04f), Brush.Vertical(0.08f, IronLight, 0.5f, Iron), Line);
        c.FillEllipse(new Vector2(0.06f, 0.3f), 0.035f, 0.12f, Palette.Outline);
        c.Outlined(Ink.RoundRect(0.75f, 0.06f, 0.08f, 0.48f, 0.03f), Brass, Line * 0.6f);
        c.FillRect(0.25f, 0.13f, 0.9f, 0.05f, Color.White.WithAlpha(0.25f));
    }

    // the carriage: a wooden wedge on a spoked wheel
    static void CannonStand(VectorCanvas c)
    {
        var wedge = Ink.Polygon(new(0.1f, 0.35f), new(0.9f, 0.1f), new(1.25f, 0.6f), new(1.2f, 0.75f), new(0.15f, 0.7f));
        c.Outlined(wedge, Brush.Vertical(0.1f, Palette.WoodLight, 0.75f, Palette.WoodDark), Line);
        var wheel = new Vector2(0.5f, 0.58f);
        c.Outlined(Ink.Circle(wheel, 0.3f), Palette.Bark, Line);
        c.FillCircle(wheel, 0.22f, Palette.Wood);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            c.StrokePolyline(new[] { wheel, wheel + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.22f }, 0.04f, Palette.BarkDark);
        }
        c.Outlined(Ink.Circle(wheel, 0.06f), Iron, Line * 0.5f);
    }

    // a bamboo tube: its mouth at the left, knots along it
    static void Blowgun(VectorCanvas c)
    {
        c.Outlined(Ink.RoundRect(0.02f, 0.04f, 1.36f, 0.18f, 0.06f), Brush.Vertical(0.04f, Bamboo, 0.22f, BambooDark), Line);
        foreach (var x in new[] { 0.4f, 0.8f, 1.15f }) c.FillRect(x, 0.05f, 0.035f, 0.16f, BambooDark);
        c.FillEllipse(new Vector2(0.05f, 0.13f), 0.025f, 0.07f, Palette.Outline);
        c.FillRect(0.1f, 0.07f, 1.2f, 0.03f, Color.White.WithAlpha(0.3f));
    }

    static void BlowgunPost(VectorCanvas c)
    {
        c.Outlined(Ink.RoundRect(0.08f, 0.05f, 0.14f, 1.12f, 0.04f), Brush.Linear(new Vector2(0.08f, 0), Palette.WoodLight, new Vector2(0.22f, 0), Palette.WoodDark), Line);
        c.Outlined(Ink.RoundRect(0.02f, 0.02f, 0.26f, 0.12f, 0.04f), Palette.Bark, Line * 0.7f);
    }

    // the minigun's housing, grip and ammunition box; its barrels are a sprite of their own that spins
    static void MinigunBody(VectorCanvas c)
    {
        c.Outlined(Ink.RoundRect(0.75f, 0.5f, 0.4f, 0.28f, 0.05f), Brush.Vertical(0.5f, Palette.GrassDark, 0.78f, Color.FromHex("#2d5a36")), Line);
        c.Outlined(Ink.RoundRect(0.1f, 0.2f, 0.95f, 0.36f, 0.1f), Brush.Vertical(0.2f, IronLight, 0.56f, Iron), Line);
        c.Outlined(Ink.Polygon(new(0.85f, 0.5f), new(1.0f, 0.5f), new(1.12f, 0.75f), new(0.98f, 0.78f)), Iron, Line);
        c.FillRect(0.2f, 0.26f, 0.7f, 0.05f, Color.White.WithAlpha(0.25f));
        c.FillCircle(new Vector2(0.95f, 0.38f), 0.05f, Palette.Red);
    }

    // six barrels seen from the side: three show, bound by two rings
    static void MinigunBarrels(VectorCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            float y = 0.08f + i * 0.1f;
            c.Outlined(Ink.RoundRect(0.02f, y, 0.96f, 0.08f, 0.03f), Brush.Vertical(y, IronLight, y + 0.08f, Iron), Line * 0.5f);
        }
        foreach (var x in new[] { 0.12f, 0.7f }) c.Outlined(Ink.RoundRect(x, 0.04f, 0.08f, 0.32f, 0.03f), Palette.Steel, Line * 0.5f);
    }

    // a red rocket standing up: a pointed nose, a white band, fins at its foot
    static void Rocket(VectorCanvas c)
    {
        foreach (var s in new[] { -1f, 1f })
            c.Outlined(Ink.Polygon(new(0.18f + s * 0.08f, 0.7f), new(0.18f + s * 0.17f, 1.02f), new(0.18f + s * 0.08f, 0.95f)), Palette.GoldDark, Line * 0.6f);
        var body = new VectorPath().MoveTo(0.18f, 0.02f).CubicTo(0.3f, 0.12f, 0.3f, 0.3f, 0.29f, 0.4f).LineTo(0.28f, 0.98f).LineTo(0.08f, 0.98f).LineTo(0.07f, 0.4f)
            .CubicTo(0.06f, 0.3f, 0.06f, 0.12f, 0.18f, 0.02f).Close();
        c.Outlined(body, Brush.Linear(new Vector2(0.06f, 0), Palette.Red, new Vector2(0.3f, 0), Palette.RedDark), Line);
        c.Inside(body, l =>
        {
            l.FillRect(0, 0.42f, 0.4f, 0.09f, Palette.Cream);
            l.FillRect(0.09f, 0.1f, 0.05f, 0.8f, Color.White.WithAlpha(0.3f));
        });
        c.Outlined(Ink.Circle(new Vector2(0.18f, 0.3f), 0.05f), Palette.BlueLight, Line * 0.5f);
        c.Outlined(Ink.RoundRect(0.11f, 0.97f, 0.14f, 0.1f, 0.02f), Iron, Line * 0.6f);
    }

    // a flame: hot and pale at its root (top), red at its tips
    static void Flame(VectorCanvas c)
    {
        var f = new VectorPath().MoveTo(0.04f, 0.02f).LineTo(0.26f, 0.02f).CubicTo(0.3f, 0.25f, 0.2f, 0.4f, 0.15f, 0.58f).CubicTo(0.1f, 0.4f, 0.0f, 0.25f, 0.04f, 0.02f).Close();
        c.FillPath(f, Brush.Vertical(0.02f, Fire, 0.58f, FireRed.WithAlpha(0.2f)));
        var core = new VectorPath().MoveTo(0.09f, 0.02f).LineTo(0.21f, 0.02f).CubicTo(0.22f, 0.15f, 0.17f, 0.25f, 0.15f, 0.32f).CubicTo(0.13f, 0.25f, 0.08f, 0.15f, 0.09f, 0.02f).Close();
        c.FillPath(core, FireHot);
    }

    // the flash at a muzzle: a star of fire burning out to the left
    static void Flash(VectorCanvas c)
    {
        var pts = new Vector2[14];
        var o = new Vector2(0.55f, 0.3f);
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.PI * 2 * i / pts.Length;
            float r = i % 2 == 0 ? 0.28f : 0.12f;
            var d = new Vector2(MathF.Cos(a) * (MathF.Cos(a) < 0 ? 1.8f : 0.9f), MathF.Sin(a));
            pts[i] = o + d * r;
        }
        c.FillPath(Ink.Polygon(pts), Fire.WithAlpha(0.9f));
        c.FillEllipse(o, 0.16f, 0.1f, FireHot);
    }

    // a grey puff of smoke with a lighter top
    static void Smoke(VectorCanvas c)
    {
        var p = Ink.Puffs((0.25f, 0.28f, 0.17f), (0.15f, 0.3f, 0.1f), (0.35f, 0.3f, 0.11f), (0.26f, 0.16f, 0.11f));
        c.FillPath(p, Brush.Vertical(0.05f, Color.FromHex("#d9dde3"), 0.45f, Color.FromHex("#8d939c")));
    }

    static void FireSpark(VectorCanvas c)
    {
        c.FillCircle(new Vector2(0.1f, 0.1f), 0.09f, Fire.WithAlpha(0.8f));
        c.FillCircle(new Vector2(0.1f, 0.1f), 0.05f, FireHot);
    }

    // a small steel ball that rolls underfoot
    static void TrippingBall(VectorCanvas c)
    {
        c.Outlined(Ink.Circle(new Vector2(0.2f, 0.2f), 0.18f), Brush.Radial(new Vector2(0.14f, 0.13f), 0.25f, Palette.Steel, Palette.SteelDark), Line * 0.7f);
        c.FillEllipse(new Vector2(0.14f, 0.12f), 0.05f, 0.035f, Color.White.WithAlpha(0.7f));
    }

    // a thrown axe: the blade at the left, the handle running right
    static void Axe(VectorCanvas c)
    {
        c.Outlined(Ink.RoundRect(0.2f, 0.22f, 0.58f, 0.1f, 0.04f), Brush.Vertical(0.22f, Palette.WoodLight, 0.32f, Palette.WoodDark), Line * 0.7f);
        var blade = new VectorPath().MoveTo(0.34f, 0.18f).LineTo(0.1f, 0.04f).CubicTo(0.0f, 0.2f, 0.0f, 0.34f, 0.1f, 0.5f).LineTo(0.34f, 0.36f).Close();
        c.Outlined(blade, Brush.Linear(new Vector2(0, 0), Palette.Steel, new Vector2(0.34f, 0), Palette.SteelDark), Line * 0.7f);
        c.StrokePolyline(new Vector2[] { new(0.08f, 0.08f), new(0.03f, 0.27f), new(0.08f, 0.46f) }, 0.025f, Color.White.WithAlpha(0.8f));
    }

    // a thick wooden post with a painted target: arrows stick in it
    static void ArrowPost(VectorCanvas c)
    {
        c.Outlined(Ink.RoundRect(0.04f, 0.02f, 0.32f, 1.96f, 0.06f), Brush.Linear(new Vector2(0.04f, 0), Palette.WoodLight, new Vector2(0.36f, 0), Palette.WoodDark), Line);
        foreach (var y in new[] { 0.4f, 1.0f, 1.6f })
        {
            c.FillEllipse(new Vector2(0.2f, y), 0.13f, 0.16f, Palette.Cream);
            c.FillEllipse(new Vector2(0.2f, y), 0.08f, 0.1f, Palette.Red);
            c.FillEllipse(new Vector2(0.2f, y), 0.03f, 0.04f, Palette.Cream);
        }
        c.FillRect(0.1f, 0.05f, 0.04f, 1.9f, Color.White.WithAlpha(0.2f));
    }
}
