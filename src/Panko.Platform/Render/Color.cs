/*
 * An immutable colour value with conversions to and from hex text and bytes. Neither construction
 * nor multiplication limits a channel, so values outside 0..1 persist until ToBytes clamps them.
 * TryFromHex checks the text's form, then leaves the parsing to FromHex, which throws on malformed
 * digits. Bytes map by a plain factor of 255, with no gamma curve.
 */
namespace Panko.Platform;

/// <summary>Linear RGBA colour, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the result between a and b; a larger t would extrapolate past b.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        // Reads the two digits at i: in "ff8000", C(2) takes "80", so 128 / 255, about 0.502.
        float C(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new Color(C(0), C(2), C(4), h.Length >= 8 ? C(6) : 1f);
    }

    /// <summary>"#rrggbb" or "#rrggbbaa" (the "#" optional); false for anything else.</summary>
    public static bool TryFromHex(string hex, out Color color)
    {
        // Callers get White whenever the result is false, null included.
        color = White;
        if (hex == null) return false;
        var h = hex.StartsWith('#') ? hex[1..] : hex;
        if (h.Length is not (6 or 8)) return false;
        foreach (var ch in h) if (!char.IsAsciiHexDigit(ch)) return false;
        color = FromHex(h);
        return true;
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public (byte r, byte g, byte b, byte a) ToBytes()
    {
        // Clamped before the cast, which could otherwise wrap: 1.2 gives 306, stored as 255 rather
        // than 50.
        static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return (ToByte(R), ToByte(G), ToByte(B), ToByte(A));
    }
}
