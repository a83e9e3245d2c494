/*
 * Converts colours without keeping state: ToRgb blends within one sixth of the hue circle, and
 * FromRgb works back from the largest and smallest channels.
 */
namespace Panko.Platform;

/// <summary>Hue, saturation and value (each 0..1) to and from RGB.</summary>
public static class Hsv
{
    public static Color ToRgb(float h, float s, float v, float a = 1f)
    {
        // Wraps hue into one turn, negatives included, before scaling to six sectors: -0.25
        // becomes 0.75, then 4.5; 1 becomes 0.
        h = (h % 1f + 1f) % 1f * 6f;
        s = Math.Clamp(s, 0, 1);
        v = Math.Clamp(v, 0, 1);
        int sector = Math.Min((int)h, 5);
        float f = h - sector;
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return sector switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }

    /// <summary>Hue is 0 for greys, saturation 0 for black.</summary>
    public static (float h, float s, float v) FromRgb(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float d = max - min;
        float h = 0;
        if (d > 0)
        {
            if (max == c.R) h = (c.G - c.B) / d;
            else if (max == c.G) h = (c.B - c.R) / d + 2;
            else h = (c.R - c.G) / d + 4;
            h /= 6;
            // Red largest with blue above green lands below zero: (1, 0, 0.5) gives about -0.083,
            // wrapped to 0.917.
            if (h < 0) h += 1;
        }
        return (h, max > 0 ? d / max : 0, max);
    }
}
