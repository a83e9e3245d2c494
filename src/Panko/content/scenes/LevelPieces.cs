/*
 * Builds the parts of a level that deal with winning, plus the swaying of plants. StarCounter and
 * WellDonePanel only create elements under a given canvas, named by Cesty constants, and hide what
 * must not show yet; the panel's buttons call straight into the _game passed in. Swaying is
 * separate from both and attaches one shared clip to a piece of scenery.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>Level pieces of winning: the goal, the stars, the HUD star counter and the completion panel.</summary>
public static class LevelPieces
{
    /// <summary>"Canvas/hviezdicky": three slots whose full-star images light up as stars arrive.</summary>
    public static GameObject StarCounter(GameObject canvas)
    {
        var hud = Element(canvas, Cesty.level.hviezdicky, new Vector2(1, 1), new Vector2(-280, -55), new Vector2(260, 80));
        string[] sloty = { Cesty.level.h1, Cesty.level.h2, Cesty.level.h3 };
        for (int i = 0; i < 3; i++)
        {
            var empty = Element(hud, "prazdna" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(-80 + 80 * i, 0), new Vector2(70, 70));
            Image(empty, Art.HudSprites.Get(0), Color.White);
            // The full star lies exactly over the empty one, at x -80, 0 or 80, so enabling its
            // image is enough to cover the socket.
            var slot = Element(hud, sloty[i], new Vector2(0.5f, 0.5f), new Vector2(-80 + 80 * i, 0), new Vector2(70, 70));
            // Only the image is switched off. The slot object stays active, so its particle child
            // can be activated on its own.
            Image(slot, Art.HudSprites.Get(1), Color.White).Enabled = false;
            var p = Element(slot, Cesty.level.particles, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
            var burst = p.AddComponent<ui_castice>();
            burst.sprite = Art.HudSprites.Get(1);
            burst.pocet = 8; burst.vzdialenost = 70; burst.velkost = 22; burst.trvanie = 0.6f;
            p.AddComponent<spusti_pri_zapnuti>();
            // Left inactive so that the burst waits; spusti_pri_zapnuti sits on this same object
            // and reacts to its activation.
            p.SetActive(false);
        }
        return hud;
    }

    /// <summary>The completion panel "Canvas/well_done" with its labels, big stars, coin burst and buttons.</summary>
    public static GameObject WellDonePanel(GameObject canvas, _game game, float hiddenX)
    {
        // Starts at hiddenX, already active but shifted sideways, so showing it is a matter of
        // moving it to the centre.
        var panel = Element(canvas, Cesty.level.well_done, new Vector2(0.5f, 0.5f), new Vector2(hiddenX, 0), new Vector2(720, 560));
        Image(panel, Art.Get("ui_panel"), Color.White);
        Label(panel, Cesty.dokoncenie.napis_txt, "WELL DONE!", 72, Good, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(680, 96));
        var stars = Element(panel, Cesty.dokoncenie.hviezdy, new Vector2(0.5f, 1), new Vector2(0, -185), new Vector2(420, 130));
        for (int i = 0; i < 3; i++)
        {
            var socket = Element(stars, "miesto" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(-135 + 135 * i, i == 1 ? 12 : 0), new Vector2(110, 110));
            Image(socket, Art.HudSprites.Get(0), new Color(1, 1, 1, 0.55f));
        }
        string[] velke = { Cesty.dokoncenie.hviezda01, Cesty.dokoncenie.hviezda02, Cesty.dokoncenie.hviezda03 };
        for (int i = 0; i < 3; i++)
        {
            // Same centres as the sockets, the middle one raised by 12, but 120 wide against 110,
            // so a big star hides its socket completely. A change of position has to be made in
            // both loops.
            var h = Element(stars, velke[i], new Vector2(0.5f, 0.5f), new Vector2(-135 + 135 * i, i == 1 ? 12 : 0), new Vector2(120, 120));
            Image(h, Art.HudSprites.Get(1), Color.White);
        }
        Label(panel, Cesty.dokoncenie.time_txt, "time bonus: 0", 40, Dark, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(640, 56));
        Label(panel, Cesty.dokoncenie.score_txt, "score: 0", 46, Dark, new Vector2(0.5f, 0.5f), new Vector2(0, -62), new Vector2(640, 170));
        var coins = Element(panel, Cesty.dokoncenie.particles_peniaze, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(10, 10));
        var burst = coins.AddComponent<ui_castice>();
        burst.sprite = Art.HudSprites.Get(4);
        burst.pocet = 18;
        var buttons = Element(panel, Cesty.level.buttons, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(660, 100));
        var c = new Vector2(0.5f, 0.5f);
        // The three buttons span -320 to 315 inside the 660 wide row, with gaps of only 10 and 15,
        // so a wider button needs the others moved.
        Button(buttons, "continue_btn", "CONTINUE", c, new Vector2(-215, 0), new Vector2(210, 90), Good, game.continue_btn_click, 30);
        Button(buttons, "restart_btn", "RESTART", c, new Vector2(0, 0), new Vector2(200, 90), Cool, game.restart_btn_click, 30);
        Button(buttons, Cesty.level.next_btn, "NEXT", c, new Vector2(215, 0), new Vector2(200, 90), Good, game.next_btn_click, 30);
        panel.AddComponent<well_done_skript>();
        return panel;
    }

    /// <summary>The wind's sway: plant scenery leans a little about its foot and back.</summary>
    public static readonly AnimationClip Sway = new AnimationClip("sway", 4.2f, loop: true)
        .Angle("", AnimationCurve.Smooth((0, 0), (1.05f, 1.6f), (2.1f, 0), (3.15f, -1.6f), (4.2f, 0)));

    /// <summary>Makes a plant sway, out of step with the others.</summary>
    public static GameObject Swaying(GameObject plant)
    {
        var a = plant.AddComponent<LegacyAnimation>();
        a.AddClip(Sway);
        // Automatic play would start all plants together; starting is left to
        // animation_random_start, which sets them out of step. The clip is shared, so editing it
        // changes every swaying plant.
        a.PlayAutomatically = false;
        plant.AddComponent<Panko.hero.animation_random_start>();
        return plant;
    }
}
