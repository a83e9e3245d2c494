/*
 * Sets up a still camera and a canvas with a sky picture and two captions, then returns at once.
 * Nothing here waits or switches scenes: that is left to the load_scene component on the camera,
 * without which the title would stay up.
 */
using System.Numerics;
using Panko.Platform;
using Panko.content.ui;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>The first scene: the title card, then the main menu after a second.</summary>
public static class LaunchScene
{
    public const string Name = "_start";

    public static void Build()
    {
        var cam = MainCamera(5, Color.FromHex("#8ecae6"), follow: false);
        cam.AddComponent<load_scene>();
        var canvas = Canvas(Cesty.scena.canvas, 0);
        var bg = Stretch(canvas, "background");
        Image(bg, Art.Get("ui_sky"), Color.White);
        Label(canvas, "title", "PANKO", 150, Dark, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 200));
        Label(canvas, "subtitle", "a ragdoll puzzle-platformer", 36, Dark, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(900, 60));
    }
}
