using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// Water and air, drawn in metres: a body of water that darkens with depth and is drawn see-through, a fan in its
/// housing, a puff of moving air, and a bouncer's sprung plate. The water's surface is not in the picture: a
/// line that moves is drawn over its top in play.
/// </summary>
internal static class WaterArt
{
    const float Line = Ink.WorldLine;
    static readonly Color Shallow = Color.FromHex("#6ec6e8");
    static readonly Color Deep = Color.FromHex("#1f5f9e");
    public static readonly Color Foam = Color.FromHex("#e8f8ff");

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return WorldArt.Recipe("water", 2, 2, Water);
        yield return WorldArt.Recipe("fan", 1.6f, 0.6f, Fan);
        yield return WorldArt.Recipe("air_puff", 0.3f, 0.3f, Puff);
        yield return WorldArt.Recipe("bouncer", 0.5f, 2, Bouncer);
    }

    // lighter at the top where the sky shows through, with faint bands of light wavering down into the deep
    static void Water(VectorCanvas c)
    {
        c.FillRect(0, 0, 2, 2, Brush.Vertical(0, Shallow, 2, Deep));
        for (int i = 0; i < 5; i++)
        {
            float y = 0.25f + i * 0.36f;
            var band = new Vector2[9];
            for (int k = 0; k < band.Length; k++)
            {
                float x = k * 0.25f;
                band[k] = new Vector2(x, y + 0.05f * MathF.Sin(x * 3.1f + i * 1.7f));
            }
            c.StrokePolyline(band, 0.035f, Color.White.WithAlpha(0.16f - i * 0.025f));
        }
        for (int i = 0; i < 7; i++)
            c.FillCircle(new Vector2(0.2f + i * 0.27f, 0.5f + 0.19f * (i * 5 % 7)), 0.025f + 0.01f * (i % 3), Color.White.WithAlpha(0.25f));
    }

    // a grey housing with a grille over the blur of the blades
    static void Fan(VectorCanvas c)
    {
        c.FillRoundedRect(0, 0.1f, 1.6f, 0.5f, 0.08f, Palette.Outline);
        c.FillRoundedRect(Line, 0.1f + Line, 1.6f - 2 * Line, 0.5f - 2 * Line, 0.06f, Brush.Vertical(0.1f, Palette.Steel, 0.6f, Palette.SteelDark));
        c.FillEllipse(new Vector2(0.8f, 0.14f), 0.7f, 0.1f, Palette.Outline);
        c.FillEllipse(new Vector2(0.8f, 0.14f), 0.66f, 0.075f, Color.FromHex("#c9d3dc").WithAlpha(0.8f));
        for (int i = 0; i < 9; i++)
        {
            float x = 0.2f + i * 0.15f;
            c.StrokePolyline(new Vector2[] { new(x, 0.07f), new(x, 0.21f) }, 0.02f, Palette.Outline.WithAlpha(0.8f));
        }
        c.FillCircle(new Vector2(0.8f, 0.4f), 0.07f, Palette.Outline);
        c.FillCircle(new Vector2(0.8f, 0.4f), 0.04f, Palette.Accent);
    }

    static void Puff(VectorCanvas c)
    {
        c.FillEllipse(new Vector2(0.15f, 0.15f), 0.13f, 0.13f, Brush.Radial(new Vector2(0.15f, 0.15f), 0.13f, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0)));
    }

    // a steel post with a red rubber face and the coil behind it
    static void Bouncer(VectorCanvas c)
    {
        c.FillRoundedRect(0, 0, 0.5f, 2, 0.08f, Palette.Outline);
        c.FillRoundedRect(Line, Line, 0.5f - 2 * Line, 2 - 2 * Line, 0.06f, Brush.Linear(new Vector2(0, 0), Palette.Red, new Vector2(0.5f, 0), Palette.RedDark));
        for (int i = 0; i < 6; i++)
        {
            float y = 0.2f + i * 0.3f;
            c.StrokePolyline(new Vector2[] { new(0.08f, y), new(0.42f, y + 0.15f) }, 0.04f, Color.White.WithAlpha(0.35f));
        }
    }
}
