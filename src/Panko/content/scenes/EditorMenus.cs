/*
 * Builds five menus under the editor's canvas, each a stretched root moved sideways to its hidden
 * place, holding a backdrop and a card. Save, Load, Backgrounds and Share start from Menu and
 * Close, and the first two add a file list through List and Columns; Options puts its own
 * together. The code here only builds and wires: save_load handles the clicks of the first four,
 * and the camera's drag_camera_skript those of Options. Several menus reuse the same child names,
 * so look a child up under its own menu.
 */
using System.Numerics;
using Panko.Platform;
using Panko.editor;
using Panko.game;
using Panko.levels;
using static Panko.content.ui.SceneKit;
using static Panko.content.ui.EditorUiKit;

namespace Panko.content.scenes;

/// <summary>The editor's menus: save and load with their file lists, backgrounds, sharing, and options.</summary>
public static class EditorMenus
{
    static readonly Vector2 C = new(0.5f, 0.5f);
    static readonly Vector2 Card = new(980, 600);
    const float ListWidth = 900, ListHeight = 250;

    /// <summary>
    /// The root is shifted, not the card, so backdrop, card and title move as one and bringing x
    /// back to 0 shows them all. The title's place follows from the size: a card 600 high puts it
    /// at 600 / 2 - 50 = 250 above the middle.
    /// </summary>
    static GameObject Menu(GameObject canvas, string name, string backdrop, float hiddenX, string title, Vector2 size)
    {
        var menu = Stretch(canvas, name);
        menu.Transform.LocalPosition = new Vector3(hiddenX, 0, 0);
        var back = Stretch(menu, backdrop);
        Image(back, null, new Color(0, 0, 0, save_load.alfa_pozadia_skryta), raycast: true);
        Panel(menu, "card", size, 0, null, Dark);
        Label(menu, "title", title, 48, Dark, C, new Vector2(0, size.Y / 2 - 50), new Vector2(size.X - 40, 64));
        return menu;
    }

    /// <summary>
    /// Sits 50 in from the card's top right corner, level with the title: (440, 250) on the 980 by
    /// 600 card.
    /// </summary>
    static void Close(GameObject menu, Vector2 size, Action click)
        => Button(menu, "close_btn", "X", C, new Vector2(size.X / 2 - 50, size.Y / 2 - 50), new Vector2(64, 64), Palette.Red, click, 30);

    /// <summary>A scrolling list whose row template is "scrollrect/grid/riadok", with the "no_files" note.</summary>
    static void List(GameObject menu, Vector2 at)
    {
        // The header is outside the scrolling rect, so it stays put while rows move. With the list
        // at y -20 its middle is at -20 + 125 + 18 = 123, just above the list's top edge at 105.
        var header = Element(menu, "header", C, at + new Vector2(0, ListHeight / 2 + 18), new Vector2(ListWidth, 30));
        Columns(header, "name", "author", "rating", "played", "created", 20, Palette.Stone);
        var rect = Element(menu, "scrollrect", C, at, new Vector2(ListWidth, ListHeight));
        Image(rect, null, new Color(1, 1, 1, 0.25f), raycast: true);
        rect.AddComponent<RectMask>();
        var grid = Child(rect, Cesty.editor.grid);
        // The grid spans the rect's width and hangs from its top edge by a top pivot, so added
        // height extends it downwards and the first row stays at the top. It starts one row high.
        var gr = Rect(grid, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, save_load.vyska_riadku), new Vector2(0.5f, 1));
        rect.AddComponent<ScrollList>().Content = gr;
        var row = Child(grid, Cesty.editor.riadok);
        Rect(row, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, save_load.vyska_riadku - 4), new Vector2(0.5f, 1));
        Image(row, Art.Get("ui_button"), Color.White, raycast: true);
        row.AddComponent<Button>();
        row.AddComponent<moj_btn_skript>();
        Columns(row, "filename", "author", "rating", "play_count", "created", 22, Dark, withTxt: true);
        // Switched off so that the template is not itself seen as an empty file row.
        row.SetActive(false);
        // Hangs on the menu and not in the grid, so it neither scrolls nor counts as a row.
        Label(menu, Cesty.editor.no_files, "no saved levels yet", 28, Palette.Stone, C, at, new Vector2(ListWidth, 60));
    }

    /// <summary>
    /// Left edges of the columns as fractions of the row's width, in rising order, one for each
    /// name given to Columns. In a row 900 wide the first column runs from 18 to 342.
    /// </summary>
    static readonly float[] ColumnX = { 0.02f, 0.38f, 0.6f, 0.72f, 0.84f };

    /// <summary>
    /// Header and rows share this so that their columns line up. Without withTxt the names are both
    /// child names and visible captions; with it they are only child names, and the empty label
    /// sits one level deeper in "txt", to be filled in per file.
    /// </summary>
    static void Columns(GameObject row, string a, string b, string c, string d, string e, float size, Color color, bool withTxt = false)
    {
        var names = new[] { a, b, c, d, e };
        for (int i = 0; i < names.Length; i++)
        {
            // A column ends where the next one starts, and the last one ends at the row's right
            // edge.
            float x0 = ColumnX[i], x1 = i + 1 < ColumnX.Length ? ColumnX[i + 1] : 1f;
            var cell = Child(row, names[i]);
            Rect(cell, new Vector2(x0, 0), new Vector2(x1, 1), Vector2.Zero, Vector2.Zero);
            if (withTxt)
            {
                var l = Stretch(cell, "txt").AddComponent<Label>();
                l.FontSize = size;
                l.Color = color;
                l.Alignment = TextAlignment.Left;
                l.WordWrap = false;
            }
            else
            {
                var l = cell.AddComponent<Label>();
                l.Text = names[i];
                l.FontSize = size;
                l.Color = color;
                l.Alignment = TextAlignment.Left;
            }
        }
    }

    public static void Save(GameObject canvas, save_load sl)
    {
        var m = Menu(canvas, Cesty.editor.save_menu, Cesty.editor.save_pozadie, save_load.x_save_von, "SAVE LEVEL", Card);
        Close(m, Card, sl.save_menu_odid);
        Field(m, Cesty.editor.level_name_inputfield, "level name", C, new Vector2(-220, 190), new Vector2(440, 56), level_priecinok.max_dlzka_mena);
        Field(m, Cesty.editor.description_inputfield, "description", C, new Vector2(240, 190), new Vector2(440, 56), 200);
        // Placed 40 lower than in Load to make room for the two fields: they reach down to y 162,
        // and the list's header reaches up to 138.
        List(m, new Vector2(0, -20));
        Button(m, Cesty.editor.delete_btn, "DELETE", C, new Vector2(-200, -240), new Vector2(200, 70), Palette.Red, sl.delete_file, 28);
        Button(m, Cesty.editor.save_level, "SAVE", C, new Vector2(200, -240), new Vector2(200, 70), Good, () => sl.save_lists(false), 28);
    }

    public static void Load(GameObject canvas, save_load sl)
    {
        var m = Menu(canvas, Cesty.editor.load_menu, Cesty.editor.load_pozadie, save_load.x_load_von, "LOAD LEVEL", Card);
        Close(m, Card, sl.load_menu_odid);
        List(m, new Vector2(0, 20));
        // The same delete_file serves the Save menu, and it is not told which menu the click came
        // from.
        Button(m, Cesty.editor.delete_btn, "DELETE", C, new Vector2(-200, -240), new Vector2(200, 70), Palette.Red, sl.delete_file, 28);
        Button(m, Cesty.editor.load_btn, "LOAD", C, new Vector2(200, -240), new Vector2(200, 70), Good, () => sl.load_lists(false), 28);
    }

    public static void Backgrounds(GameObject canvas, save_load sl)
    {
        var size = new Vector2(700, 360);
        var m = Menu(canvas, Cesty.editor.background_menu, "background_pozadie", save_load.x_background_von, "SKY", size);
        Close(m, size, sl.background_menu_odid);
        for (int n = 1; n <= 3; n++)
        {
            // The copy is needed because the lambdas would share the loop's single n, which is 4
            // once the loop ends; each button would then ask for background 4.
            int k = n;
            var b = Button(m, "pozadie_btn" + n, null, C, new Vector2((n - 2) * 210, -30), new Vector2(190, 150), Color.White, () => sl.nastav_background(k));
            var pic = Element(b, "picture", C, Vector2.Zero, new Vector2(170, 130));
            var name = Cesty.level.pozadie(n);
            // A background without a picture of its own shows the plain "sky" one.
            Image(pic, Art.Get(Art.Exists(name) ? name : "sky"), Color.White);
            Label(b, "n", n.ToString(), 30, Color.White, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(60, 40));
        }
    }

    /// <summary>
    /// The handlers take no arguments, so typed text reaches save_load only through the fields,
    /// which are named by its own constants. The three groups are 110 apart, each caption 40 above
    /// its field.
    /// </summary>
    public static void Share(GameObject canvas, save_load sl)
    {
        var size = new Vector2(980, 520);
        var m = Menu(canvas, Cesty.editor.share_menu, "share_pozadie", save_load.x_share_von, "SHARE", size);
        Close(m, size, sl.share_menu_odid);
        Label(m, "export_txt", "export to folder (the level's name is the save screen's)", 22, Dark, C, new Vector2(-110, 150), new Vector2(700, 30), TextAlignment.Left);
        Field(m, save_load.pole_priecinka, "folder", C, new Vector2(-110, 110), new Vector2(700, 56), 400);
        Button(m, "export_btn", "EXPORT", C, new Vector2(350, 110), new Vector2(200, 60), Good, sl.export_click, 26);
        Label(m, "import_txt", "import a level file", 22, Dark, C, new Vector2(-110, 40), new Vector2(700, 30), TextAlignment.Left);
        Field(m, save_load.pole_suboru, "path/to/level.json", C, new Vector2(-110, 0), new Vector2(700, 56), 400);
        Button(m, "import_btn", "IMPORT", C, new Vector2(350, 0), new Vector2(200, 60), Cool, sl.import_click, 26);
        Label(m, "code_txt", "share code: copy it to send the level, paste one to open it", 22, Dark, C, new Vector2(-110, -70), new Vector2(700, 30), TextAlignment.Left);
        Field(m, save_load.pole_kodu, "paste a share code here", C, new Vector2(-110, -110), new Vector2(700, 56), save_load.max_dlzka_kodu);
        Button(m, "copy_code_btn", "COPY CODE", C, new Vector2(-150, -190), new Vector2(240, 60), Good, sl.copy_code_click, 24);
        Button(m, "paste_code_btn", "OPEN CODE", C, new Vector2(150, -190), new Vector2(240, 60), Cool, sl.paste_code_click, 24);
    }

    public static void Options(GameObject canvas)
    {
        var menu = Stretch(canvas, Cesty.scena.options_menu);
        // With the root at -1600, the right edge of the 760-wide card is 1220 left of the middle.
        menu.Transform.LocalPosition = new Vector3(-1600, 0, 0);
        var back = Stretch(menu, Cesty.scena.options_pozadie);
        Image(back, null, new Color(0, 0, 0, 0), raycast: true);
        var card = Panel(menu, "panel", new Vector2(760, 600), 0, "EDITOR", Dark);
        static drag_camera_skript dc() => Camera.Main?.GetComponent<drag_camera_skript>();
        Button(card, "continue_btn", "RESUME", C, new Vector2(-160, 120), new Vector2(280, 80), Good, () => dc()?.options_menu_odid());
        Button(card, "restart_btn", "RESTART", C, new Vector2(160, 120), new Vector2(280, 80), Cool, () => dc()?.restart_btn_click());
        Button(card, "menu_btn", "MENU", C, new Vector2(-160, 25), new Vector2(280, 80), Accent, () => dc()?.continue_btn_click());
        Button(card, "exit_btn", "QUIT", C, new Vector2(160, 25), new Vector2(280, 80), Palette.Red, () => dc()?.exit_click());
        // This text binds nothing; it has to be kept in step by hand with the keys the editor
        // handles.
        Label(card, "keys", "wheel: zoom   right drag or drag on empty space: pan\nDel: delete   Ctrl+C / V: copy, paste   Ctrl+D: duplicate\nCtrl+Z / Y: undo, redo   Ctrl+S: save   arrows: nudge\nG: grid snap (Shift moves freely)   Esc: close, deselect",
            20, Dark, C, new Vector2(0, -150), new Vector2(700, 150));
    }
}
