using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>More standing scenery in metres, each on its base line, so levels can look unlike each other.</summary>
internal static class SceneryArt
{
    const float Line = Ink.WorldLine;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("rock", 1.6f, 1, Rock, WorldArt.BottomCentre);
        yield return WorldArt.Recipe("fence", 3, 1.1f, Fence, WorldArt.BottomCentre);
        yield return WorldArt.Recipe("flowers", 1.5f, 0.6f, Flowers, WorldArt.BottomCentre);
        yield return WorldArt.Recipe("pine", 2.4f, 5.5f, Pine, WorldArt.BottomCentre);
        yield return WorldArt.Recipe("mushroom", 0.8f, 0.8f, Mushroom, WorldArt.BottomCentre);
    }

    static void Rock(VectorCanvas c)
    {
        const float H = 1, foot = H - Line / 2;
        // a boulder with a high rounded left shoulder and a lower right one
        var rock = new VectorPath().MoveTo(0.08f, foot)
            .CubicTo(0.02f, 0.6f, 0.2f, 0.12f, 0.62f, 0.1f)
            .CubicTo(0.92f, 0.08f, 1.05f, 0.3f, 1.18f, 0.36f)
            .CubicTo(1.42f, 0.42f, 1.6f, 0.7f, 1.52f, foot)
            .Close();
        c.FillPath(rock, Brush.Vertical(0.1f, Palette.StoneLight, H, Palette.StoneDark));
        c.Inside(rock, l =>
        {
            // the shaded right face, a lit top, a crack and a patch of moss
            var face = new VectorPath().MoveTo(1.0f, 0.2f).CubicTo(0.95f, 0.5f, 1.05f, 0.8f, 1.0f, 1.1f).LineTo(1.8f, 1.1f).LineTo(1.8f, 0.2f).Close();
            l.FillPath(face, Palette.StoneDark.WithAlpha(0.45f));
            l.FillEllipse(new Vector2(0.5f, 0.3f), 0.32f, 0.14f, Color.White.WithAlpha(0.3f));
            l.FillEllipse(new Vector2(0.42f, 0.24f), 0.12f, 0.05f, Color.White.WithAlpha(0.4f));
            l.FillEllipse(new Vector2(0.8f, 1.0f), 0.9f, 0.12f, Palette.Outline.WithAlpha(0.18f));
            var crack = new VectorPath().MoveTo(1.0f, 0.2f).LineTo(0.93f, 0.36f).LineTo(0.99f, 0.46f).LineTo(0.9f, 0.62f);
            l.StrokePath(crack, Line * 0.55f, Palette.Shade(Palette.StoneDark, -0.3f));
            l.FillEllipse(new Vector2(0.7f, 0.1f), 0.24f, 0.1f, Palette.Grass);
            l.FillEllipse(new Vector2(0.64f, 0.08f), 0.12f, 0.04f, Palette.GrassLight);
            l.StrokePath(new VectorPath().MoveTo(0.46f, 0.16f).QuadTo(0.7f, 0.24f, 0.94f, 0.16f), 0.02f, Palette.GrassDark);
        });
        c.StrokePath(rock, Line, Palette.Outline);
        // a pebble at its foot and tufts where it sits in the grass
        var pebble = Ink.Ellipse(new Vector2(1.42f, foot - 0.06f), 0.09f, 0.065f);
        c.Outlined(pebble, Brush.Vertical(foot - 0.12f, Palette.StoneLight, foot, Palette.Stone), Line * 0.8f);
        Tuft(c, 0.06f, H, 0.36f, 0.17f, 4);
        Tuft(c, 1.0f, H, 0.3f, 0.14f, 4);
    }

    static void Fence(VectorCanvas c)
    {
        const float W = 3, H = 1.1f;
        const float postHalf = 0.1f;
        // posts 1.5 m apart, a quarter in from each end, so fences laid end to end keep the spacing
        float[] posts = { W / 4, 3 * W / 4 };
        (float top, float bottom)[] rails = { (0.26f, 0.44f), (0.62f, 0.8f) };
        foreach (float x in posts)
        {
            var post = new VectorPath().MoveTo(x - postHalf, H - Line / 2).LineTo(x - postHalf, 0.2f)
                .LineTo(x, 0.07f).LineTo(x + postHalf, 0.2f).LineTo(x + postHalf, H - Line / 2).Close();
            c.FillPath(post, Brush.Linear(new Vector2(x - postHalf, 0), Palette.Wood, new Vector2(x + postHalf, 0), Palette.WoodDark));
            c.Inside(post, l =>
            {
                l.FillRect(x - postHalf + 0.03f, 0.2f, 0.025f, H, Color.White.WithAlpha(0.2f));
                l.StrokePath(new VectorPath().MoveTo(x + 0.02f, 0.5f).QuadTo(x + 0.03f, 0.7f, x + 0.015f, 0.95f), 0.015f, Palette.WoodDark.WithAlpha(0.6f));
            });
            c.StrokePath(post, Line, Palette.Outline);
        }
        // rails run off both ends, outlined only along their length, so tiles join without a seam
        foreach (var (top, bottom) in rails)
        {
            c.FillRect(0, top, W, bottom - top, Palette.Outline);
            float t = top + Line * 0.9f, b = bottom - Line * 0.9f;
            c.FillRect(0, t, W, b - t, Brush.Vertical(t, Palette.WoodLight, b, Palette.Wood));
            c.FillRect(0, t, W, 0.022f, Color.White.WithAlpha(0.25f));
            // grain dashes kept clear of the ends
            var rnd = new ArtRandom((uint)(top * 100));
            for (int i = 0; i < 5; i++)
            {
                float x0 = 0.15f + i * 0.56f + rnd.Next() * 0.15f, len = 0.2f + rnd.Next() * 0.2f, y = t + 0.03f + rnd.Next() * (b - t - 0.06f);
                c.StrokePolyline(new Vector2[] { new(x0, y), new(x0 + len, y) }, 0.014f, Palette.WoodDark.WithAlpha(0.5f));
            }
            // each rail's shadow on the posts beneath it, and the nails holding it
            foreach (float x in posts)
            {
                c.FillRect(x - postHalf + Line / 2, bottom, 2 * postHalf - Line, 0.05f, Palette.Outline.WithAlpha(0.3f));
                PropArt.Nail(c, new Vector2(x, (top + bottom) / 2), 0.028f, 1);
            }
        }
        foreach (float x in posts) Tuft(c, x - 0.2f, H, 0.4f, 0.16f);
    }

    static void Flowers(VectorCanvas c)
    {
        const float W = 1.5f, H = 0.6f;
        (float x, float y, Color petal)[] heads =
        {
            (0.3f, 0.22f, Palette.Red), (0.64f, 0.16f, Palette.Cream), (0.98f, 0.24f, Palette.Gold), (1.24f, 0.18f, Color.FromHex("#f29bc2")),
        };
        // stems first, so the leaves cover their feet
        foreach (var (x, y, _) in heads)
        {
            var stem = new VectorPath().MoveTo(x + 0.03f, H).QuadTo(x + 0.05f, (y + H) / 2, x, y);
            c.StrokePath(stem, 0.035f + 2 * Line * 0.7f, Palette.Outline);
            c.StrokePath(stem, 0.035f, Palette.GrassDark);
        }
        Tuft(c, 0.06f, H, W - 0.12f, 0.36f, 9);
        foreach (var (x, y, petal) in heads) Flower(c, new Vector2(x, y), petal);
    }

    static void Flower(VectorCanvas c, Vector2 at, Color petal)
    {
        const float reach = 0.05f, r = 0.042f;
        var petals = new VectorPath();
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            petals.ArcTo(at + reach * new Vector2(MathF.Cos(a), MathF.Sin(a)), r, 0, 2 * MathF.PI).Close();
        }
        c.OutlinedUnion(petals, petal, Line * 0.65f);
        c.Inside(petals, l => l.FillEllipse(at + new Vector2(0, 0.06f), 0.1f, 0.04f, Palette.Outline.WithAlpha(0.15f)));
        var heart = petal == Palette.Gold ? Palette.Accent : Palette.Gold;
        c.FillCircle(at, 0.035f, Palette.Outline);
        c.FillCircle(at, 0.024f, heart);
        c.FillCircle(at - new Vector2(0.008f, 0.008f), 0.009f, Color.White.WithAlpha(0.7f));
    }

    static void Pine(VectorCanvas c)
    {
        const float W = 2.4f, H = 5.5f, mid = W / 2;
        // the trunk shows below the lowest tier
        var trunk = Ink.Polygon(new(mid - 0.13f, 4.6f), new(mid + 0.13f, 4.6f), new(mid + 0.16f, H - Line / 2), new(mid - 0.16f, H - Line / 2));
        c.Outlined(trunk, Brush.Linear(new Vector2(mid - 0.16f, 0), Palette.Bark, new Vector2(mid + 0.16f, 0), Palette.BarkDark), Line);
        c.Inside(trunk, l => l.FillRect(0, 4.6f, W, 0.16f, Palette.Outline.WithAlpha(0.35f)));
        Tuft(c, mid - 0.3f, H, 0.6f, 0.18f);

        // four tiers, each a drooping triangle with a scalloped hem, overlapping the one below
        (float apex, float hem, float half)[] tiers = { (0.1f, 1.6f, 0.64f), (0.85f, 2.75f, 0.82f), (1.8f, 3.9f, 1.0f), (2.85f, 4.95f, 1.12f) };
        var crown = new VectorPath();
        foreach (var (apex, hem, half) in tiers) Tier(crown, mid, apex, hem, half);
        c.StrokePath(crown, 2 * Line, Palette.Outline);
        // painted from the bottom up, so each tier's hem lies over the one below
        for (int i = tiers.Length - 1; i >= 0; i--)
        {
            var (apex, hem, half) = tiers[i];
            var tier = new VectorPath();
            Tier(tier, mid, apex, hem, half);
            c.FillPath(tier, Brush.Vertical(apex, Palette.PineLight, hem, Palette.Pine));
            c.Inside(tier, l =>
            {
                // shade right of the trunk line, a lit streak down the left
                l.FillPath(Ink.Polygon(new(mid, 0), new(W, 2), new(W, H), new(mid + 0.08f, H)), Palette.PineDark.WithAlpha(0.4f));
                var lit = new VectorPath().MoveTo(mid - 0.04f, apex + 0.2f).QuadTo(mid - half * 0.35f, apex + (hem - apex) * 0.5f, mid - half * 0.72f, hem - 0.16f)
                    .LineTo(mid - half * 0.5f, hem - 0.14f).QuadTo(mid - half * 0.2f, apex + (hem - apex) * 0.55f, mid - 0.04f, apex + 0.2f).Close();
                l.FillPath(lit, Palette.PineLight.WithAlpha(0.75f));
                if (i == 0) return;
                // the shadow of the tier above, following its hem
                var (_, upperHem, upperHalf) = tiers[i - 1];
                var shadow = Hem(new VectorPath().MoveTo(mid + upperHalf + 0.06f, upperHem - 0.3f).LineTo(mid + upperHalf + 0.06f, upperHem - 0.04f), mid, upperHem + 0.13f, upperHalf + 0.06f)
                    .LineTo(mid - upperHalf - 0.06f, upperHem - 0.3f).Close();
                l.FillPath(shadow, Palette.PineDark.WithAlpha(0.55f));
            });
            if (i < tiers.Length - 1) c.StrokePath(Hem(new VectorPath().MoveTo(mid + half, hem - 0.12f), mid, hem, half), Line, Palette.Outline);
        }
    }

    // one tier: concave sides from the apex down to a hem of five scallops
    static void Tier(VectorPath p, float mid, float apex, float hem, float half)
    {
        p.MoveTo(mid, apex)
            .QuadTo(mid + half * 0.35f, apex + (hem - apex) * 0.6f, mid + half, hem - 0.12f);
        Hem(p, mid, hem, half);
        p.QuadTo(mid - half * 0.35f, apex + (hem - apex) * 0.6f, mid, apex).Close();
    }

    // the scalloped hem from the right corner to the left one, bulging down
    static VectorPath Hem(VectorPath p, float mid, float hem, float half)
    {
        const int scallops = 5;
        float step = 2 * half / scallops;
        for (int i = 0; i < scallops; i++)
        {
            float x0 = mid + half - i * step, x1 = x0 - step;
            float y1 = hem - (i == scallops - 1 ? 0.12f : 0.04f);
            p.CubicTo(x0 - step * 0.1f, hem + 0.1f, x1 + step * 0.1f, hem + 0.1f, x1, y1);
        }
        return p;
    }

    static void Mushroom(VectorCanvas c)
    {
        const float H = 0.8f, foot = H - Line / 2;
        var stem = new VectorPath().MoveTo(0.29f, 0.4f).LineTo(0.51f, 0.4f)
            .CubicTo(0.52f, 0.55f, 0.56f, 0.7f, 0.57f, foot).LineTo(0.23f, foot)
            .CubicTo(0.24f, 0.7f, 0.28f, 0.55f, 0.29f, 0.4f).Close();
        c.Outlined(stem, Brush.Linear(new Vector2(0.23f, 0), Palette.Cream, new Vector2(0.57f, 0), Palette.CreamShade), Line);
        c.Inside(stem, l =>
        {
            l.FillEllipse(new Vector2(0.4f, 0.44f), 0.2f, 0.07f, Palette.Outline.WithAlpha(0.25f));
            l.FillRect(0.5f, 0.4f, 0.1f, 0.5f, Palette.CreamShade);
        });
        // the cap: a dome whose underside curves back up
        var cap = new VectorPath().MoveTo(0.06f, 0.43f)
            .CubicTo(0.04f, 0.2f, 0.2f, 0.06f, 0.4f, 0.06f)
            .CubicTo(0.6f, 0.06f, 0.76f, 0.2f, 0.74f, 0.43f)
            .CubicTo(0.6f, 0.37f, 0.2f, 0.37f, 0.06f, 0.43f).Close();
        c.FillPath(cap, Brush.Vertical(0.06f, Palette.Red, 0.43f, Palette.RedDark));
        c.Inside(cap, l =>
        {
            foreach (var (x, y, r) in new[] { (0.24f, 0.24f, 0.055f), (0.44f, 0.15f, 0.045f), (0.58f, 0.27f, 0.06f), (0.38f, 0.3f, 0.035f), (0.12f, 0.36f, 0.035f), (0.7f, 0.36f, 0.03f) })
                l.FillEllipse(new Vector2(x, y), r, r * 0.85f, Palette.Cream);
            l.FillEllipse(new Vector2(0.3f, 0.13f), 0.14f, 0.05f, Color.White.WithAlpha(0.3f));
            l.FillEllipse(new Vector2(0.4f, 0.45f), 0.4f, 0.07f, Palette.Outline.WithAlpha(0.2f));
        });
        c.StrokePath(cap, Line, Palette.Outline);
        Tuft(c, 0.1f, H, 0.24f, 0.12f);
        Tuft(c, 0.5f, H, 0.2f, 0.1f);
    }

    /// <summary>An outlined tuft of <paramref name="blades"/> grass blades standing on
    /// <paramref name="bottom"/>: hides where a post or a stone meets the ground. Only the tuft's
    /// silhouette gets the dark outline; the blades inside are parted by darker grass, so narrow gaps
    /// between them do not fill up with ink.</summary>
    internal static void Tuft(VectorCanvas c, float x, float bottom, float width, float height, int blades = 5)
    {
        var tuft = new VectorPath();
        var parts = new List<VectorPath>();
        // bases from edge to edge of the given width, so the outline stays inside it
        float half = width / (blades + 1), spacing = blades > 1 ? (width - 2 * half) / (blades - 1) : 0, centre = (blades - 1) / 2f;
        var rnd = new ArtRandom((uint)(blades * 7 + (int)(x * 100)));
        for (int i = 0; i < blades; i++)
        {
            float bx = x + half + spacing * i, outward = centre > 0 ? (i - centre) / centre : 0;
            float h = height * (0.72f + 0.28f * (i % 2 == 0 ? 1 : rnd.Next() * 0.6f)), lean = outward * height * 0.3f + (rnd.Next() - 0.5f) * height * 0.12f;
            var tip = new Vector2(bx + lean, bottom - h);
            // convex sides, so neighbours part in shallow notches near the tips only
            var left = new Vector2(bx - half * 0.7f + lean * 0.35f, bottom - h * 0.55f);
            var right = new Vector2(bx + half * 0.75f + lean * 0.35f, bottom - h * 0.5f);
            tuft.MoveTo(bx - half, bottom + 0.05f).QuadTo(left, tip).QuadTo(right, new Vector2(bx + half, bottom + 0.05f)).Close();
            parts.Add(new VectorPath().MoveTo(tip).QuadTo(Vector2.Lerp(left, right, 0.35f), new Vector2(bx - half * 0.2f, bottom - h * 0.1f)));
        }
        c.OutlinedUnion(tuft, Brush.Vertical(bottom - height, Palette.GrassLight, bottom, Palette.Grass), Line * 0.7f);
        c.Inside(tuft, l =>
        {
            foreach (var p in parts) l.StrokePath(p, 0.016f, Palette.GrassDark.WithAlpha(0.6f));
            l.FillRect(x - 1, bottom - height * 0.2f, width + 2, height, Palette.GrassDark.WithAlpha(0.3f));
        });
    }
}
