/*
 * Builds a plain notice screen in one pass: the camera comes first because the chyba_skript put on
 * it supplies the handler that the MENU button on the canvas is given, so a click goes from the
 * button straight to that component.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>Shown after the saved data was deleted: says so and leads back to the menu.</summary>
public static class ChybaScene
{
    public const string Name = "chyba";

    public static void Build()
    {
        var cam = MainCamera(5, Dark, follow: false);
        var ch = cam.AddComponent<chyba_skript>();
        var canvas = Canvas(Cesty.scena.canvas, 0);
        Image(Stretch(canvas, "background"), null, Dark);
        Label(canvas, "message", "All saved progress was deleted.", 48, Light, new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(1100, 80));
        Button(canvas, "menu_btn", "MENU", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(260, 100), Good, ch.menu_btn_click, 44);
        SoundPlayer(canvas, "button_over", "button_click");
        Cover(false);
    }
}
