using System.Numerics;
using Panko.Platform;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>
/// The injury HUD of a level: a dark heart over the lives label's heart that fills from the top as the torso
/// loses life, a small figure of the body beside it with every lost part in red, and the notice that the hero
/// cannot go on, with a restart button.
/// </summary>
public static class InjuryHud
{
    // the lives label draws its two icons from its left edge at its font size: the head, then the heart
    const float IconSize = 40;
    /// <summary>The figure's size over its drawing box: at 1.4 it stands about as tall as two HUD lines.</summary>
    const float FigureScale = 1.4f;

    /// <summary>The figure's pieces in a box 44 wide and 66 high, y down from its top: name, centre, size.</summary>
    static (string part, Vector2 centre, Vector2 size)[] Figure() => new (string, Vector2, Vector2)[]
    {
        (Cesty.hrdina.head, new(22, 8), new(15, 15)),
        (Cesty.hrdina.torso, new(22, 26), new(12, 20)),
        (Cesty.hrdina.back_arm_upper, new(12, 22), new(5, 11)),
        (Cesty.hrdina.back_arm_lower, new(12, 33), new(5, 10)),
        (Cesty.hrdina.back_hand, new(12, 40.5f), new(6, 5)),
        (Cesty.hrdina.front_arm_upper, new(32, 22), new(5, 11)),
        (Cesty.hrdina.front_arm_lower, new(32, 33), new(5, 10)),
        (Cesty.hrdina.front_hand, new(32, 40.5f), new(6, 5)),
        (Cesty.hrdina.back_leg_upper, new(18.5f, 42), new(5, 12)),
        (Cesty.hrdina.back_leg_lower, new(18.5f, 54), new(5, 11)),
        (Cesty.hrdina.back_foot_r, new(16.5f, 62), new(9, 4)),
        (Cesty.hrdina.front_leg_upper, new(25.5f, 42), new(5, 12)),
        (Cesty.hrdina.front_leg_lower, new(25.5f, 54), new(5, 11)),
        (Cesty.hrdina.front_foot_r, new(27.5f, 62), new(9, 4)),
    };

    public static zranenia_hud Build(GameObject canvas, Label lives, _game game)
    {
        var hud = canvas.AddComponent<zranenia_hud>();

        // over the heart icon, the second of the label's two
        var empty = Element(lives.GameObject, Cesty.level.srdce_prazdne, new Vector2(0, 0.5f), new Vector2(IconSize * 1.5f, 0), new Vector2(IconSize, IconSize));
        var img = Image(empty, Art.HudSprites.Get(2), Color.FromHex("#3a3340"));
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Vertical;
        img.FillOrigin = 1;   // from the top: the heart drains downwards
        img.FillAmount = 0;
        hud.srdce_prazdne = img;

        var figure = Element(canvas, Cesty.level.zranenia, new Vector2(0, 1), new Vector2(128, -112), new Vector2(44, 66) * FigureScale);
        Image(figure, null, new Color(0, 0, 0, 0));
        foreach (var (part, c, sz) in Figure())
        {
            var (centre, size) = (c * FigureScale, sz * FigureScale);
            var piece = Element(figure, part, new Vector2(0, 1), new Vector2(centre.X, -centre.Y), size);
            // a dark edge one pixel wider all round keeps the light pieces readable on a pale sky
            var edge = Element(piece, "okraj", new Vector2(0.5f, 0.5f), Vector2.Zero, size + new Vector2(3, 3));
            Image(edge, part == Cesty.hrdina.head ? ShapeSprites.Disc : null, Palette.Outline);
            var fill = Element(piece, "vypln", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
            hud.casti[part] = Image(fill, part == Cesty.hrdina.head ? ShapeSprites.Disc : null, zranenia_hud.cela);
        }

        var notice = Panel(canvas, Cesty.level.uviaznuty, new Vector2(640, 250), 0, null, Dark);
        notice.GetComponent<RectTransform>().AnchoredPosition = new Vector2(0, 150);
        hud.uviaznuty_txt = Label(notice, "title", zranenia_hud.text_lezi, 46, Palette.Accent, new Vector2(0.5f, 1), new Vector2(0, -55), new Vector2(600, 70));
        Label(notice, "hint", "press R to restart", 28, Dark, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(600, 44));
        Button(notice, "restart_btn", "RESTART", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(260, 80), Good, game.restart_btn_click);
        hud.uviaznuty = notice;
        notice.SetActive(false);
        return hud;
    }
}
