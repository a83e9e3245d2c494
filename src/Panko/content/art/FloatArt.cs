using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// What floats and what throws, drawn in metres: a raft of two lashed logs, and the wind arrow that shows in play
/// which way a throw-off zone pushes (drawn pointing right; the zone turns it).
/// </summary>
internal static class FloatArt
{
    const float Line = Ink.WorldLine;
    static readonly Color Rope = Color.FromHex("#e9d8a6");

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("raft", 3, 0.7f, Raft);
        yield return WorldArt.Recipe("gust", 1.2f, 0.8f, Gust);
    }

    // two logs one on the other, their cut ends showing rings, tied together with three ropes
    static void Raft(VectorCanvas c)
    {
        const float W = 3, H = 0.7f, h = H / 2;
        for (int i = 0; i < 2; i++)
        {
            float y = i * h;
            c.FillRoundedRect(0, y, W, h, h / 2, Palette.Outline);
            c.FillRoundedRect(Line, y + Line, W - 2 * Line, h - 2 * Line, h / 2 - Line, Brush.Vertical(y, Palette.WoodLight, y + h, Palette.WoodDark));
            c.StrokePolyline(new Vector2[] { new(0.3f, y + h * 0.4f), new(1.4f, y + h * 0.45f), new(2.2f, y + h * 0.38f) }, 0.02f, Palette.WoodDark.WithAlpha(0.6f));
            var end = new Vector2(W - h / 2, y + h / 2);
            c.FillEllipse(end, h * 0.32f, h * 0.4f, Palette.WoodLight);
            c.StrokeEllipse(end, h * 0.18f, h * 0.24f, 0.015f, Palette.WoodDark.WithAlpha(0.7f));
        }
        foreach (float x in new[] { 0.45f, 1.5f, 2.4f })
        {
            c.FillRect(x - 0.06f, 0, 0.12f, H, Palette.Outline.WithAlpha(0.7f));
            c.FillRect(x - 0.045f, Line, 0.09f, H - 2 * Line, Rope);
        }
    }

    // three streaks of wind behind a filled arrowhead, dark-edged so they read on sky and on ground alike
    static void Gust(VectorCanvas c)
    {
        var streaks = new[] { (0.04f, 0.18f, 0.7f), (0.0f, 0.4f, 0.75f), (0.08f, 0.62f, 0.7f) };
        var edge = Palette.Outline.WithAlpha(0.8f);
        var fill = Color.FromHex("#f4fbff");
        foreach (var (x0, y, x1) in streaks)
        {
            var p = new Vector2[8];
            for (int k = 0; k < p.Length; k++)
            {
                float x = x0 + (x1 - x0) * k / (p.Length - 1);
                p[k] = new Vector2(x, y + 0.04f * MathF.Sin(x * 8));
            }
            c.StrokePolyline(p, 0.13f, edge);
            c.StrokePolyline(p, 0.07f, fill);
        }
        var head = new VectorPath().MoveTo(0.68f, 0.04f).LineTo(1.17f, 0.4f).LineTo(0.68f, 0.76f).LineTo(0.78f, 0.4f).Close();
        c.FillAndStroke(head, Brush.Linear(new Vector2(0.7f, 0), Color.FromHex("#cfe9ff"), new Vector2(1.1f, 0), fill), 0.05f, edge);
    }
}
