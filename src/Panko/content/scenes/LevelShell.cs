/*
 * Assembles the common frame of a level and returns its _game, to which the level's own Build can
 * then add a world. The _game is created on the camera before the canvas because the HUD and panel
 * buttons take its methods as their handlers. The pause, failed and well-done panels are all built
 * up front and parked at PanelHiddenX. Backgrounds is also used by the level editor, so it depends
 * on nothing but a camera object and a size.
 */
using System.Numerics;
using Panko.Platform;
using Panko.camera;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>
/// What every level scene has besides its world: the main camera with the level controller and the follow
/// camera, the HUD, the pause panel, the failed and well-done panels, the sounds and the cover.
/// </summary>
public static class LevelShell
{
    /// <summary>
    /// The failed and well-done panels take this as their own offset, while the pause menu shifts
    /// its full-screen root by it.
    /// </summary>
    public const float PanelHiddenX = -1600f;   // panels wait off screen to the left

    public static _game Build(float cameraSize = 6f, Vector3? cameraOffset = null, float facingOffset = 0.4f)
    {
        var cam = MainCamera(cameraSize, Color.FromHex("#9fd8f0"));
        var game = cam.AddComponent<_game>();
        Backgrounds(cam, cameraSize);
        // Relies on MainCamera having added the follow camera, which the editor and the title
        // scene turn off with follow: false.
        var awe = cam.GetComponent<Awesome2DCamera>();
        awe.offset = cameraOffset ?? new Vector3(0, 0.25f, 0);
        awe.facing_offset = facingOffset;
        SettingsLoader();

        var canvas = Canvas(Cesty.scena.canvas, 0);
        Label(canvas, Cesty.level.time_txt, "time: 0", 34, Dark, new Vector2(0, 1), new Vector2(130, -40), new Vector2(240, 50), TextAlignment.Left);
        Label(canvas, Cesty.level.level_txt, "level 0", 34, Dark, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 50));
        // Kept in a variable because InjuryHud hangs its dark heart on this label, so the label
        // has to exist first.
        var lives = Label(canvas, Cesty.level.zivoty_txt, "", 40, Color.White, new Vector2(0, 1), new Vector2(100, -95), new Vector2(180, 56), TextAlignment.Left);
        lives.SpriteSet = Art.HudSprites;
        InjuryHud.Build(canvas, lives, game);
        hero.OvladaniePanel.Build(canvas);
        Button(canvas, "options_btn", "II", new Vector2(1, 1), new Vector2(-60, -55), new Vector2(80, 80), Cool, game.options_menu_prid, 36);

        OptionsPanel(canvas, game);
        FailedPanel(canvas, game);
        LevelPieces.StarCounter(canvas);
        LevelPieces.WellDonePanel(canvas, game, PanelHiddenX);
        // panels parked off screen stay unseen at any window shape
        foreach (var parked in new[] { Cesty.scena.options_menu, Cesty.level.failed, Cesty.level.well_done })
            canvas.Transform.Find(parked)?.GameObject.AddComponent<mimo_obrazu>();

        SoundPlayer(canvas, "xmelodia2", "melodia3_1", "melodia3_2", "svih3", "potlesk1", "button_over", "button_click",
            "hit01", "coin_well_done", "respawn", "positivewin", "star_3");
        Cover(true);
        return game;
    }

    /// <summary>"Canvas_pozadie": the three background pictures hanging behind everything, moving with the camera;
    /// picture 1 shows until the level picks one.</summary>
    internal static void Backgrounds(GameObject cam, float cameraSize)
    {
        var holder = Child(cam, Cesty.level.canvas_pozadie);
        // Ten units in front of the camera, and its child, so the pictures travel with the view.
        holder.Transform.LocalPosition = new Vector3(0, 0, 10);
        holder.AddComponent<Panko.levels.pozadie_skript>();
        for (int n = 1; n <= 3; n++)
        {
            var picture = Child(holder, Cesty.level.pozadie(n));
            var r = picture.AddComponent<SpriteRenderer>();
            // A picture with no art of its own falls back to "sky"; the same test decides below
            // whether its shape must be kept.
            r.Sprite = Art.Get(Art.Exists(picture.Name) ? picture.Name : "sky");
            r.SortingLayer = "background";
            r.SortingOrder = -100;
            var fit = picture.AddComponent<Panko.levels.pozadie_na_okno>();
            fit.velkost_kamery = cameraSize;
            // a picture keeps its shape; the plain gradient stand-in may stretch
            fit.drzi_tvar = Art.Exists(picture.Name);
            // Called after both fields are set, so the first scaling already uses this camera size
            // and shape rule.
            fit.nastav_mierku();
            picture.SetActive(n == 1);
        }
    }

    static void OptionsPanel(GameObject canvas, _game game)
    {
        var menu = Stretch(canvas, Cesty.scena.options_menu);
        menu.Transform.LocalPosition = new Vector3(PanelHiddenX, 0, 0);
        var backdrop = Stretch(menu, Cesty.scena.options_pozadie);
        // Fully transparent, but it takes the pointer over the whole screen, so a click beside the
        // card does not reach the HUD behind it. It moves with the menu and so blocks nothing
        // while parked.
        Image(backdrop, null, new Color(0, 0, 0, 0), raycast: true);
        // The offset is 0 because the menu around the card is already shifted; adding PanelHiddenX
        // here would leave the card off screen when the menu slides in.
        var card = Panel(menu, "panel", new Vector2(620, 600), 0, "PAUSED", Dark);
        var c = new Vector2(0.5f, 0.5f);
        Button(card, "continue_btn", "RESUME", c, new Vector2(0, 110), new Vector2(360, 84), Good, game.options_menu_odid);
        Button(card, "restart_btn", "RESTART", c, new Vector2(0, 15), new Vector2(360, 84), Cool, game.restart_btn_click);
        // Leaving for the menu runs the same handler as CONTINUE on the well-done panel and MENU
        // on the failed panel, so a change to continue_btn_click affects all three.
        Button(card, "menu_btn", "MENU", c, new Vector2(-95, -80), new Vector2(170, 84), Accent, game.continue_btn_click);
        Button(card, "quit_btn", "QUIT", c, new Vector2(95, -80), new Vector2(170, 84), Accent, game.exituj_game);
        SettingsRow(card, new Vector2(0.5f, 0), new Vector2(0, 95)); // clear of the card's shadowed lower rim by the side margin
    }

    static void FailedPanel(GameObject canvas, _game game)
    {
        var panel = Panel(canvas, Cesty.level.failed, new Vector2(620, 420), PanelHiddenX, "FAILED", Accent);
        Label(panel, "hint", "press Space to try again", 28, Dark, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(560, 44));
        // Stretched over the panel, so the buttons' bottom-centre anchor matches the panel's own
        // lower edge, and the group can be found or hidden as one object.
        var buttons = Stretch(panel, Cesty.level.buttons);
        var c = new Vector2(0.5f, 0);
        Button(buttons, "restart_btn", "RESTART", c, new Vector2(-140, 150), new Vector2(240, 90), Good, game.restart_btn_click);
        Button(buttons, "menu_btn", "MENU", c, new Vector2(140, 150), new Vector2(240, 90), Cool, game.continue_btn_click);
        Button(buttons, Cesty.level.skip_btn, "SKIP LEVEL", c, new Vector2(0, 55), new Vector2(300, 70), Accent, game.watch_btn_click, 28);
    }
}
