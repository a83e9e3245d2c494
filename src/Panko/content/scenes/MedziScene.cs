/*
 * Builds the loading screen: a fixed camera that carries preloader_skript, and a canvas with a
 * caption and an empty bar. The bar is named with Cesty.scena.bar so that it can be found by name.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>The intermediate loading scene: a progress bar fills while the next scene loads.</summary>
public static class MedziScene
{
    public const string Name = "_scene_medzi";

    public static void Build()
    {
        var cam = MainCamera(5, Dark, follow: false);
        cam.AddComponent<preloader_skript>();
        var canvas = Canvas(Cesty.scena.canvas, 0);
        Image(Stretch(canvas, "background"), null, Dark);
        Label(canvas, "loading", "loading...", 40, Light, new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(600, 60));
        var frame = Element(canvas, "bar_frame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 44));
        Image(frame, Art.Get("ui_bar_frame"), Color.White);
        var bar = Element(canvas, Cesty.scena.bar, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(624, 28));
        var img = Image(bar, Art.Get("ui_bar_fill"), Accent);
        // Filled with a horizontal method draws only the FillAmount share of the width: 0.5 would
        // show 312 of the 624 units.
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = 0;
    }
}
