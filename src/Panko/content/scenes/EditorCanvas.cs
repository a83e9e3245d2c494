/*
 * Lays out the editor's interface under one new canvas and returns it. Build places the rows of
 * buttons through Bar and BarRight, then passes the canvas to EditorPanel and EditorMenus for the
 * larger pieces. File, test, sky and sharing clicks call the save_load passed in, undo and redo go
 * to historia_zmien, and the others look up their target script at the moment of the click. The
 * canvas can therefore be built before those scripts exist, but it needs its save_load at once.
 */
using System.Numerics;
using Panko.Platform;
using Panko.editor;
using Panko.game;
using Panko.levels;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>
/// The editor's canvas: the tool bar along the top (picking modes, group, copy, delete, undo, redo; save,
/// load, new, test, options; background, sharing, grid snap), the property panel on the right, the message
/// strip, and the save, load, background, sharing, new-level and options menus.
/// </summary>
public static class EditorCanvas
{
    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Pitch is the 98-wide button plus a gap of 6; the second row lies 60 below the first, which
    /// leaves 8 between buttons 52 high.
    /// </summary>
    const float BarY = -38, Bar2Y = -98, Pitch = 104;
    static readonly Vector2 Small = new(98, 52);
    const float Font = 22;

    /// <summary>
    /// These lookups run anew at each read, and a missing object or component gives null; the
    /// handlers then use ?., so such a click does nothing.
    /// </summary>
    static drag_camera_skript Dc => Camera.Main?.GetComponent<drag_camera_skript>();
    static copy_object_skript Copier => GameObject.Find(Cesty.editor.ikony_ikona_move)?.Transform.Find(Cesty.editor.ikona_copy)?.GameObject.GetComponent<copy_object_skript>();
    static delete_object_skript Deleter => GameObject.Find(Cesty.editor.ikony_ikona_move)?.Transform.Find(Cesty.editor.ikona_delete)?.GameObject.GetComponent<delete_object_skript>();

    public static GameObject Build(save_load sl)
    {
        var canvas = Canvas(Cesty.scena.canvas, 0);
        int i = 0;
        Bar(canvas, Cesty.editor.normal_btn, "TAP", i++, Cool, () => Dc?.normal_btn_click());
        Bar(canvas, Cesty.editor.multiple_btn, "BOX", i++, Cool, () => Dc?.multiple_btn_click());
        // GROUP leaves i unchanged, so it shares slot 2 with UNGROUP, both at x 58 + 2 * 104 =
        // 266. Incrementing here would shift each later button one place to the right.
        Bar(canvas, Cesty.editor.group_btn, "GROUP", i, Good, () => Dc?.vytvor_group());
        Bar(canvas, Cesty.editor.ungroup_btn, "UNGROUP", i++, Accent, () => Dc?.znic_group());
        Bar(canvas, Cesty.editor.copy_btn, "COPY", i++, Good, () => Copier?.kopiruj());
        Bar(canvas, Cesty.editor.delete_btn, "DELETE", i++, Palette.Red, () => Deleter?.vymaz());
        Bar(canvas, "undo_btn", "UNDO", i++, Palette.Stone, () => historia_zmien.spat());
        Bar(canvas, "redo_btn", "REDO", i++, Palette.Stone, () => historia_zmien.znova());

        int r = 0;
        BarRight(canvas, "options_btn", "II", r++, BarY, Cool, () => Dc?.options_menu_prid());
        BarRight(canvas, "test_btn", "TEST", r++, BarY, Good, sl.test_click);
        var nb = BarRight(canvas, Cesty.editor.new_btn, "NEW", r++, BarY, Accent, sl.otazka_new_level_prid);
        BarRight(canvas, "load_menu_btn", "LOAD", r++, BarY, Cool, sl.load_menu_prid);
        BarRight(canvas, "save_menu_btn", "SAVE", r++, BarY, Cool, sl.save_menu_prid);
        r = 0;
        BarRight(canvas, "snap_btn", "SNAP OFF", r++, Bar2Y, Palette.Stone, () => Dc?.prepni_prichytavanie(), 18);
        BarRight(canvas, "share_btn", "SHARE", r++, Bar2Y, Cool, sl.share_menu_prid);
        BarRight(canvas, "background_btn", "SKY", r++, Bar2Y, Cool, sl.background_menu_prid);

        EditorPanel.Build(canvas);
        Strip(canvas);
        NewQuestion(nb, sl);
        EditorMenus.Save(canvas, sl);
        EditorMenus.Load(canvas, sl);
        EditorMenus.Backgrounds(canvas, sl);
        EditorMenus.Share(canvas, sl);
        EditorMenus.Options(canvas);
        return canvas;
    }

    static GameObject Bar(GameObject canvas, string name, string caption, int slot, Color color, Action click)
        => Button(canvas, name, caption, TopLeft, new Vector2(58 + slot * Pitch, BarY), Small, color, click, Font);

    /// <summary>
    /// Slots count leftwards from the right edge: SAVE in slot 4 sits at -58 - 4 * 104 = -474.
    /// </summary>
    static GameObject BarRight(GameObject canvas, string name, string caption, int slot, float y, Color color, Action click, float font = Font)
        => Button(canvas, name, caption, TopRight, new Vector2(-58 - slot * Pitch, y), Small, color, click, font);

    static void Strip(GameObject canvas)
    {
        // left of the middle, clear of the property panel's PROPS tab at the right edge
        var strip = Element(canvas, Cesty.editor.info_load, new Vector2(0.5f, 1), new Vector2(-130, save_load.y_spravy_skryta), new Vector2(560, 96));
        Image(strip, Art.Get("ui_panel"), Palette.Cream);
        var l = Label(strip, Cesty.scena.textik, "", 28, Dark, Centre, Vector2.Zero, new Vector2(530, 86));
        l.WordWrap = true;
    }

    /// <summary>
    /// The offset undoes the button's own place: NEW is at (-266, -38) from the top right corner,
    /// and adding (-374, -322) gives (-640, -360), the middle of a 1280 by 720 canvas. Moving NEW
    /// to another slot or changing BarY or Pitch means working this offset out again.
    /// </summary>
    static void NewQuestion(GameObject newBtn, save_load sl)
    {
        // the question hangs under the button but is laid out on its own, in the middle of the screen
        var q = Element(newBtn, Cesty.editor.otazka_new_level, new Vector2(0.5f, 0.5f), new Vector2(-374, -322), new Vector2(520, 230));
        Image(q, Art.Get("ui_panel"), Color.White, raycast: true);
        Label(q, "title", "Start a new level?\nThe stage is cleared.", 30, Dark, Centre, new Vector2(0, 40), new Vector2(480, 100));
        Button(q, "yes_btn", "YES", Centre, new Vector2(-100, -60), new Vector2(160, 64), Good, sl.new_level, 28);
        Button(q, "no_btn", "NO", Centre, new Vector2(100, -60), new Vector2(160, 64), Palette.Red, sl.otazka_new_level_odid, 28);
    }
}
