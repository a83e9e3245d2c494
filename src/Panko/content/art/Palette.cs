/*
 * Holds the colours the sprite painters share, so one edit here recolours the art that names them.
 * MachineArt and ProjectileArt also keep colours of their own, some equal to entries here, and
 * those do not follow an edit. Shade derives variants: the sign of its amount picks white or black
 * as the target and its size is the weight, so 0.35 goes 35% of the way to white, -0.2 a fifth of
 * the way to black, and 0 keeps the colour. The target takes the input's alpha, so transparency is
 * unchanged; amounts belong between -1 and 1.
 */
using Panko.Platform;

namespace Panko.content;

/// <summary>The art's colours: one cheerful palette, one outline colour.</summary>
internal static class Palette
{
    /// <summary>
    /// Usually painted first and slightly larger than the face above it, so what stays visible is
    /// the rim.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("#2b2d42");
    public static readonly Color SkyTop = Color.FromHex("#6fb8e0");
    public static readonly Color Sky = Color.FromHex("#8ecae6");
    public static readonly Color SkyLow = Color.FromHex("#c4e8f6");
    public static readonly Color Grass = Color.FromHex("#5fb36b");
    public static readonly Color GrassLight = Color.FromHex("#86cf84");
    public static readonly Color GrassDark = Color.FromHex("#3f8a4f");
    public static readonly Color Dirt = Color.FromHex("#9c6644");
    public static readonly Color DirtDark = Color.FromHex("#7f4f33");
    public static readonly Color DirtLight = Color.FromHex("#b07a55");
    public static readonly Color Accent = Color.FromHex("#ef8354");
    public static readonly Color Blue = Color.FromHex("#4f8fc0");
    public static readonly Color BlueLight = Color.FromHex("#7fb3da");
    public static readonly Color Cream = Color.FromHex("#fdf6e3");
    public static readonly Color CreamShade = Color.FromHex("#efe3c4");
    public static readonly Color Gold = Color.FromHex("#ffc94a");
    public static readonly Color GoldDark = Color.FromHex("#e09a1f");
    public static readonly Color GoldLight = Color.FromHex("#ffe59a");
    public static readonly Color Red = Color.FromHex("#e5484d");
    public static readonly Color RedDark = Color.FromHex("#b8323a");
    public static readonly Color Skin = Color.FromHex("#f6c9a0");
    public static readonly Color SkinShade = Color.FromHex("#e6ad83");
    public static readonly Color Blush = Color.FromHex("#f19a8e");
    public static readonly Color Hair = Color.FromHex("#7a4a2a");
    public static readonly Color Bark = Color.FromHex("#8a5a3b");
    public static readonly Color BarkDark = Color.FromHex("#6e4529");
    /// <summary>
    /// ProjectileArt.Shaft repeats this value, so arrow shafts need their own edit to keep
    /// matching.
    /// </summary>
    public static readonly Color Wood = Color.FromHex("#c98d58");
    public static readonly Color WoodLight = Color.FromHex("#e0ab74");
    public static readonly Color WoodDark = Color.FromHex("#9a6236");
    public static readonly Color Stone = Color.FromHex("#9aa1ae");
    public static readonly Color StoneLight = Color.FromHex("#bfc5cf");
    public static readonly Color StoneDark = Color.FromHex("#747b8a");
    public static readonly Color Pine = Color.FromHex("#2f8060");
    public static readonly Color PineLight = Color.FromHex("#4ea277");
    public static readonly Color PineDark = Color.FromHex("#205a45");
    /// <summary>
    /// Often the light end of a gradient whose dark end is SteelDark; keep it the lighter of the
    /// two or the metal looks lit from the wrong side.
    /// </summary>
    public static readonly Color Steel = Color.FromHex("#aab3c2");
    public static readonly Color SteelDark = Color.FromHex("#7d879a");
    public static readonly Color White = Color.White;

    /// <summary>A colour moved toward white (positive) or black (negative) by <paramref name="amount"/>.</summary>
    public static Color Shade(Color c, float amount) =>
        amount >= 0 ? Color.Lerp(c, Color.White.WithAlpha(c.A), amount) : Color.Lerp(c, Color.Black.WithAlpha(c.A), -amount);
}
