using System.Numerics;
using Panko.Platform;
using static Panko.content.ui.SceneKit;

namespace Panko.content.cosmetic;

/// <summary>
/// A look-at-it scene for frames and masks: menu buttons and panels stretched to several shapes, world
/// nine-slice frames at three stretches, and a masked picture inside and outside its mask.
/// </summary>
public static class CosmeticScene
{
    public const string Name = "ukazka_kozmetika";

    public static void Build()
    {
        MainCamera(5f, Color.FromHex("#9fd8f0"), follow: false);
        var canvas = Canvas("Canvas", 0);
        var top = new Vector2(0, 1);
        // the pause button's shape, a menu button, and the same button stretched x2 and x3
        Button(canvas, "pauza", "II", top, new Vector2(70, -60), new Vector2(80, 80), Cool, null, 36);
        Button(canvas, "tlacidlo_1", "x1", top, new Vector2(260, -60), new Vector2(240, 90), Good, null);
        Button(canvas, "tlacidlo_2", "x2", top, new Vector2(640, -60), new Vector2(480, 90), Accent, null);
        Button(canvas, "tlacidlo_3", "x3", top, new Vector2(640, -170), new Vector2(720, 90), Cool, null);
        Button(canvas, "tlacidlo_vysoke", "tall", top, new Vector2(1160, -140), new Vector2(120, 240), Good, null);
        Button(canvas, "tlacidlo_male", "s", top, new Vector2(70, -170), new Vector2(60, 50), Accent, null, 24);
    }
}
