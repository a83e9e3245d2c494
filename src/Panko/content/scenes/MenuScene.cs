using System.Numerics;
using Panko.Platform;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>The main menu: title, play button (Space), sound and controls settings, quit.</summary>
public static class MenuScene
{
    public const string Name = "_menu";

    public static void Build()
    {
        var cam = MainCamera(5, Color.FromHex("#8ecae6"));
        var menu = cam.AddComponent<_menu>();
        new GameObject("kancel02_target");
        SettingsLoader();

        var canvas = Canvas("Canvas", 0);
        Image(Stretch(canvas, "background"), Art.Get("ui_sky"), Color.White);
        Label(canvas, "title", "PANKO", 150, Dark, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(900, 200));
        Button(canvas, "play_btn", "PLAY", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(320, 110), Good, menu.play_btn_click, 52);
        Label(canvas, "hint", "press Space to play", 30, Dark, new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(600, 50));
        SettingsRow(canvas, new Vector2(0, 0), new Vector2(250, 70));
        Button(canvas, "quit_btn", "QUIT", new Vector2(1, 0), new Vector2(-120, 70), new Vector2(180, 80), Accent, _menu.exituj2, 32);
        SoundPlayer(canvas, "xmelodia1", "button_over", "button_click", "svih3");
        Cover(false);
    }
}
