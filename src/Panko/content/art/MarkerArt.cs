using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// Markers in metres for what a level's machinery turns about or slides along, and the editor's view of
/// invisible zones.
/// </summary>
internal static class MarkerArt
{
    const float Line = Ink.WorldLine;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("joint_pin", 0.6f, 0.6f, JointPin);
        yield return WorldArt.Recipe("joint_rail", 0.4f, 4, JointRail);
        yield return WorldArt.Recipe("zone", 1, 1, Zone);
    }

    static void JointPin(VectorCanvas c)
    {
        var o = new Vector2(0.3f, 0.3f);
        const float r = 0.3f - Line / 2 - 0.01f;
        c.FillCircle(o, r + Line / 2, Palette.Outline);
        c.FillCircle(o, r - Line / 2, Brush.Linear(o - new Vector2(r, r), Palette.Shade(Palette.Steel, 0.35f), o + new Vector2(r, r), Palette.SteelDark));
        // a turned groove, then the dark bore the platform turns about
        c.StrokeCircle(o, 0.15f, 0.03f, Palette.SteelDark);
        c.StrokeCircle(o + new Vector2(0.006f, 0.006f), 0.15f, 0.012f, Color.White.WithAlpha(0.35f));
        c.FillCircle(o, 0.095f, Palette.Outline);
        c.FillCircle(o + new Vector2(0.02f, 0.02f), 0.05f, Palette.Shade(Palette.Outline, 0.12f));
        var glint = new VectorPath().ArcTo(o, r - Line / 2 - 0.035f, MathF.PI * 1.08f, MathF.PI * 1.42f);
        c.StrokePath(glint, 0.03f, Color.White.WithAlpha(0.65f));
    }

    static void JointRail(VectorCanvas c)
    {
        const float W = 0.4f, H = 4, mid = W / 2;
        const float half = 0.14f, capHalf = W / 2 - Line / 2 - 0.02f, cap = 0.2f;
        var rail = Ink.RoundRect(mid - half, cap * 0.5f, 2 * half, H - cap, 0.04f);
        c.Outlined(rail, Brush.Linear(new Vector2(mid - half, 0), Palette.Shade(Palette.Steel, 0.3f), new Vector2(mid + half, 0), Palette.SteelDark), Line);
        // the slot the slider runs in, its far wall lit
        const float slot = 0.03f;
        c.FillRect(mid - slot, cap, 2 * slot, H - 2 * cap, Palette.Shade(Palette.Outline, 0.1f));
        c.FillRect(mid + slot * 0.3f, cap, slot * 0.7f, H - 2 * cap, Palette.SteelDark.WithAlpha(0.8f));
        c.FillRect(mid - half + Line / 2 + 0.025f, cap, 0.022f, H - 2 * cap, Color.White.WithAlpha(0.5f));
        foreach (float y in new[] { Line / 2 + 0.015f, H - Line / 2 - 0.015f - cap })
        {
            var end = Ink.RoundRect(mid - capHalf, y, 2 * capHalf, cap, 0.06f);
            c.Outlined(end, Brush.Vertical(y, Palette.Shade(Palette.Steel, 0.2f), y + cap, Palette.SteelDark), Line);
            c.FillRect(mid - capHalf + Line, y + Line / 2 + 0.02f, 2 * capHalf - 2 * Line, 0.025f, Color.White.WithAlpha(0.45f));
            c.FillCircle(new Vector2(mid, y + cap / 2), 0.03f, Palette.Outline);
        }
    }

    static void Zone(VectorCanvas c)
    {
        const float S = 1, inset = 0.04f, radius = 0.12f, dashWidth = 0.05f;
        var box = Ink.RoundRect(inset, inset, S - 2 * inset, S - 2 * inset, radius);
        c.FillPath(box, Color.White.WithAlpha(0.25f));
        foreach (var dash in Dashes(inset, S - 2 * inset, radius, 16, 0.6f))
            c.StrokePolyline(dash, dashWidth, Color.White.WithAlpha(0.7f));
    }

    /// <summary>The outline of a rounded square cut into <paramref name="count"/> dashes of equal length,
    /// <paramref name="fill"/> of each step drawn, so the dashes close up evenly all round.</summary>
    static IEnumerable<Vector2[]> Dashes(float at, float size, float radius, int count, float fill)
    {
        // the perimeter as points spaced by length
        var pts = new List<Vector2>();
        const int arcPieces = 12;
        float lo = at + radius, hi = at + size - radius;
        Vector2[] centres = { new(hi, lo), new(hi, hi), new(lo, hi), new(lo, lo) };
        for (int k = 0; k < 4; k++)
            for (int i = 0; i <= arcPieces; i++)
            {
                float a = (k - 1 + (float)i / arcPieces) * MathF.PI / 2;
                pts.Add(centres[k] + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        pts.Add(pts[0]);
        var lengths = new float[pts.Count];
        for (int i = 1; i < pts.Count; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(pts[i - 1], pts[i]);
        float total = lengths[^1], step = total / count;
        // a dash centred on the first corner's arc; a count divisible by four centres one on every corner
        float start = radius * MathF.PI / 4 - step * fill / 2;
        Vector2 At(float s)
        {
            s = ((s % total) + total) % total;
            int i = Array.BinarySearch(lengths, s);
            if (i >= 0) return pts[i];
            i = ~i;
            float t = (s - lengths[i - 1]) / (lengths[i] - lengths[i - 1]);
            return Vector2.Lerp(pts[i - 1], pts[i], t);
        }
        for (int d = 0; d < count; d++)
        {
            float s0 = start + d * step, s1 = s0 + step * fill;
            var dash = new List<Vector2>();
            for (float s = s0; s < s1; s += step / 8) dash.Add(At(s));
            dash.Add(At(s1));
            yield return dash.ToArray();
        }
    }
}
