/*
 * Builds a placeholder screen in one pass, whose MENU button calls the chyba_skript on the camera.
 * ChybaScene wires its button to the same handler, so a change to that handler affects both
 * screens.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>Where the editor button leads until the level editor exists: says so and leads back.</summary>
public static class EditorComingScene
{
    /// <summary>
    /// Taken from the menu's constant, so the two names cannot drift apart.
    /// </summary>
    public const string Name = _menu.editor_nahrada;

    public static void Build()
    {
        var cam = MainCamera(5, Dark, follow: false);
        var ch = cam.AddComponent<chyba_skript>();
        var canvas = Canvas(Cesty.scena.canvas, 0);
        Image(Stretch(canvas, "background"), Art.Get("ui_sky"), Color.White);
        Label(canvas, "title", "LEVEL EDITOR", 80, Dark, new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(1100, 110));
        Label(canvas, "message", "The editor is coming soon: build your own levels and play them right away.", 36, Dark,
            new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(1000, 110));
        Button(canvas, "menu_btn", "MENU", new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(260, 100), Good, ch.menu_btn_click, 44);
        SoundPlayer(canvas, "button_over", "button_click");
        Cover(false);
    }
}
