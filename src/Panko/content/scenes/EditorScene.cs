/*
 * Builds the level editor's object tree in one pass and leaves its behaviour to the scripts
 * attached on the way. Build makes the camera and backgrounds first, then the stage with its
 * save_load and hero, the selection tools, the grid and the palette, and after them the canvas,
 * which is handed the stage's save_load. Two cameras divide the scene by layer: the main one skips
 * the palette layer, and the strip's own camera draws only that layer. PaletteStrip groups the
 * catalogue into tabs, and Template fits one kind into one cell.
 */
using System.Numerics;
using Panko.Platform;
using Panko.editor;
using Panko.game;
using Panko.content.palette;
using Panko.levels;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>
/// The level editor "level_editor": the stage with the hero placeholder, the grid, the selection frame, the
/// rectangle and the tool icons, the palette on its own camera along the bottom, and the canvas of buttons,
/// the property panel and the menus (<see cref="EditorCanvas"/>).
/// </summary>
public static class EditorScene
{
    public const string Name = Cesty.editor.scena;
    public const float velkost_kamery = 7f;
    public static readonly Vector3 start_kamery = new(10, 3, -10);
    public static readonly Vector3 start_hero = new(6, 2, 0);
    /// <summary>
    /// Sets the palette about a thousand units below the stage, so its world positions and
    /// colliders do not mix with those of the objects being edited near the origin.
    /// </summary>
    public const float y_palety = -1000f;
    public const float vyska_palety = 0.34f;    // of the window
    public const float velkost_palety = 1.2f;   // the palette camera's half height, units
    /// <summary>
    /// With a half height of 1.2 shown in 0.34 of the window, a 16:9 window sees 2.4 / 0.34 * 16 /
    /// 9 = 12.55 units across, so 12.2 just fits. This number has to be worked out again when
    /// vyska_palety or velkost_palety changes.
    /// </summary>
    public const float sirka_palety = 12.2f;    // units the tabs share across the palette's width
    /// <summary>
    /// An upper limit: 8 kinds take 11.2 of the 12.2 units at full width, while 10 kinds share the
    /// row and shrink to 1.22 each.
    /// </summary>
    const float bunka = 1.4f;                   // a template's cell, units
    public const float sirka_zalozky = 1.0f;    // a tab header's width, units
    const int poradie_ikon = 200;

    public static void Build()
    {
        var camGo = MainCamera(velkost_kamery, Color.FromHex("#9fd8f0"), follow: false);
        camGo.Transform.Position = start_kamery;
        var cam = camGo.GetComponent<Camera>();
        // The complement of the palette camera's mask: all layers but one, so the main camera does
        // not draw the templates even if it is moved over them.
        cam.CullingMask = ~(1 << drag_camera_skript.vrstva_palety);
        LevelShell.Backgrounds(camGo, 10);
        SettingsLoader();

        var stage = new GameObject(Cesty.level.editacia);
        stage.AddComponent<save_load>();
        Hero(stage);
        new GameObject(Cesty.editor.transformator);
        new GameObject(Cesty.editor.obdlznik2);
        Rectangle();
        Icons();
        Grid();
        PaletteStrip();
        // The save_load must already be on the stage here, because the canvas is wired to that
        // same instance.
        var canvas = EditorCanvas.Build(stage.GetComponent<save_load>());
        camGo.AddComponent<drag_camera_skript>();
        SoundPlayer(canvas, "button_over", "button_click");
        Cover(true);
    }

    static void Hero(GameObject stage)
    {
        var hero = GameObject.Instantiate(Catalogue.Template(Cesty.editor.hero), stage.Transform);
        hero.Name = Cesty.editor.hero;
        hero.Transform.Position = start_hero;
        save_load.priprav_objekt(hero);
        // the placeholder wears the record's look: one head per hero type
        var look = hero.Transform.Find("look")?.GameObject;
        var sr = look?.GetComponent<SpriteRenderer>();
        // Without a "look" child that has a renderer, the placeholder keeps its template's
        // appearance and gets no typ_skript.
        if (sr == null) return;
        var typ = look.AddComponent<Panko.hero.typ_skript>();
        // Types count from 1 and the list from 0, so type t has its head at obr[t - 1].
        for (int t = 1; t <= properties01_skript.max_hero; t++) typ.obr.Add(Panko.content.hero.PankoLooks.Sprite(Cesty.hrdina.head, t));
        // Measured before the sprite is swapped below, since the old picture's size is the target
        // the head is fitted to.
        var size = sr.Sprite.WorldSize * new Vector2(look.Transform.LocalScale.X, look.Transform.LocalScale.Y);
        sr.Sprite = typ.obr[0];
        var ws = sr.Sprite.WorldSize;
        // The smaller ratio fits the head inside the old picture without distorting it, and 1.5
        // then enlarges it. An old look of 1 by 2 and a head of 0.5 by 0.5 give min(2, 4) * 1.5 =
        // 3, a head 1.5 units wide. Only type 1's head is measured.
        float k = MathF.Min(size.X / ws.X, size.Y / ws.Y) * 1.5f;
        look.Transform.LocalScale = new Vector3(k, k, 1);
    }

    static void Rectangle()
    {
        var r = new GameObject(Cesty.editor.obdlznik);
        var s = r.AddComponent<SpriteRenderer>();
        s.Sprite = Art.Get("ed_square");
        s.Color = Palette.Gold.WithAlpha(0.14f);
        s.SortingLayer = "front";
        s.SortingOrder = poradie_ikon - 10;
        var line = r.AddComponent<LineRenderer>();
        line.Color = Palette.GoldDark;
        line.SortingLayer = "front";
        line.SortingOrder = poradie_ikon - 9;
        var box = r.AddComponent<BoxCollider>();
        // Sizes here are local, so scaling the rectangle carries its collider and marker points
        // along. The box reaches 0.5 / RectangleUnits from the centre, the same distance as h
        // below; the two must change together.
        box.Size = new Vector3(1 / EditorArt.RectangleUnits, 1 / EditorArt.RectangleUnits, 1);
        box.IsTrigger = true;
        box.Enabled = false;
        r.AddComponent<obdlznik_selector_skript>();
        float h = 0.5f / EditorArt.RectangleUnits;
        // Two opposite corners, top left and bottom right, are enough to give the rectangle's
        // extent.
        Point(r, Cesty.editor.roh1, new Vector3(-h, h, 0));
        Point(r, Cesty.editor.roh3, new Vector3(h, -h, 0));
        Point(r, Cesty.editor.edge_left, new Vector3(-h, 0, 0));
        Point(r, Cesty.editor.edge_right, new Vector3(h, 0, 0));
        // found while active at the start; the camera puts it away then
        r.Transform.Position = drag_camera_skript.parkovisko;
    }

    static void Point(GameObject parent, string name, Vector3 at)
    {
        var p = Child(parent, name);
        p.Transform.LocalPosition = at;
    }

    static GameObject Icon(GameObject parent, string name, string sprite, Vector3 at)
    {
        var go = Child(parent, name);
        go.Transform.LocalPosition = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.Sprite = Art.Get(sprite);
        s.SortingLayer = "front";
        s.SortingOrder = poradie_ikon;
        var c = go.AddComponent<CircleCollider>();
        c.Radius = 0.3f;
        c.IsTrigger = true;
        return go;
    }

    static void Icons()
    {
        var ikony = new GameObject(Cesty.editor.ikony);
        // The move icon is the parent of the other tools, so moving or scaling it takes them all
        // along, and only it needs velkost_podla_kamery and a parking position.
        var move = Icon(ikony, Cesty.editor.ikona_move, "ed_move", Vector3.Zero);
        move.AddComponent<drag_object_skript>();
        var size = move.AddComponent<velkost_podla_kamery>();
        size.koef = velkost_kamery;
        Icon(move, Cesty.editor.ikona_rotate, "ed_rotate", new Vector3(-1, 1, 0)).AddComponent<rotate_object_skript>();
        Icon(move, Cesty.editor.ikona_mirror, "ed_mirror", new Vector3(0, -1.1f, 0)).AddComponent<mirror_object_skript>();
        Icon(move, Cesty.editor.ikona_right, "ed_scale", new Vector3(1, 0, 0)).AddComponent<scale_object_skript>();
        Icon(move, Cesty.editor.ikona_left, "ed_scale", new Vector3(-1, 0, 0)).AddComponent<scale_object_skript>();
        // the copy and delete actions live here; the canvas buttons and the keys run them
        Child(move, Cesty.editor.ikona_copy).AddComponent<copy_object_skript>();
        Child(move, Cesty.editor.ikona_delete).AddComponent<delete_object_skript>();
        move.Transform.Position = drag_camera_skript.parkovisko;
    }

    static void Grid()
    {
        var grid = new GameObject(Cesty.editor.mreza);
        grid.AddComponent<mreza_skript>();
        // A row of n lines has n - 1 gaps: 5 lines spaced 2 apart would run from 60 down to 52.
        // One vertical and one horizontal line are made below, each as long as the whole grid.
        float top = 60, bottom = top - (mreza_skript.pocet_vodorovnych - 1) * mreza_skript.rozstup;
        float right = (mreza_skript.pocet_zvislych - 1) * mreza_skript.rozstup;
        Line(grid, Cesty.editor.zvisle, new Vector3(0, 0, 0), new Vector3(0, top, 0), new Vector3(0, bottom, 0));
        Line(grid, Cesty.editor.vodorovne, new Vector3(0, top, 0), Vector3.Zero, new Vector3(right, 0, 0));
    }

    static void Line(GameObject parent, string name, Vector3 at, Vector3 a, Vector3 b)
    {
        var go = Child(parent, name);
        go.Transform.Position = at;
        var l = go.AddComponent<LineRenderer>();
        // The points are read relative to the object, so a line can be shifted by moving its
        // transform alone.
        l.UseWorldSpace = false;
        l.Points = new[] { a, b };
        l.Width = 0.05f;
        l.Color = Color.White.WithAlpha(0.35f);
        l.SortingLayer = "background";
        l.SortingOrder = -50;
    }

    // ---- the palette ----

    static void PaletteStrip()
    {
        var menu = new GameObject(Cesty.editor.menu);
        menu.Transform.Position = new Vector3(0, y_palety, 0);
        var camGo = Child(menu, Cesty.editor.menu_camera);
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var pc = camGo.AddComponent<Camera>();
        pc.OrthographicSize = velkost_palety;
        pc.Viewport = new WorldRect(0, 0, 1, vyska_palety);
        pc.CullingMask = 1 << drag_camera_skript.vrstva_palety;
        pc.Depth = 1;
        // The strip covers the bottom 34% of the window without clearing it, so the picture
        // already drawn there stays visible behind the palette.
        pc.ClearsBackground = false;

        // Tabs come in the order in which the catalogue first mentions them. A missing tab counts
        // as "other", and the filter that collects the kinds below must use the same fallback or
        // those kinds would vanish.
        var tabs = Catalogue.Palette.Select(e => e.Tab ?? "other").Distinct().ToList();
        // a tab's header keeps its place as kinds are added, until the row is full
        float header = MathF.Min(sirka_zalozky, sirka_palety / MathF.Max(1, tabs.Count));
        // one letter size for every header, the longest caption's, so the row reads evenly
        int longest = tabs.Max(t => nazov_zalozky(t).Length);
        // The size is capped at 0.22 and shrinks for long captions: with a header 1 unit wide, 6
        // letters give 0.233 and stay at the cap, while 7 give 0.2.
        float pismo = MathF.Min(0.22f, header / MathF.Max(4, longest) * 1.4f);
        for (int i = 0; i < tabs.Count; i++)
        {
            var tab = Child(menu, tabs[i]);
            tab.Transform.LocalPosition = new Vector3(0, mys_detektor.y_zavreta, 0);
            // Headers fill the row from its left edge: at a width of 1 the first is centred at
            // -6.1 + 0.5 = -5.6 and the next at -4.6.
            float x = -sirka_palety / 2 + header * (i + 0.5f);
            TabHeader(tab, tabs[i], x, header, pismo);
            Shelf(tab);
            var kinds = Catalogue.Palette.Where(e => (e.Tab ?? "other") == tabs[i]).ToList();
            float cell = MathF.Min(bunka, sirka_palety / MathF.Max(1, kinds.Count));
            for (int j = 0; j < kinds.Count; j++)
                Template(tab, kinds[j].Name, -sirka_palety / 2 + cell * (j + 0.5f), cell);
        }
        // Runs once the menu is complete, because objects left off this layer would be missed by
        // the palette camera and drawn by the main one.
        mys_detektor.nastav_vrstvu(menu, drag_camera_skript.vrstva_palety);
    }

    /// <summary>A tab's caption: its name, with the two longest names shortened to fit a narrow header.</summary>
    static string nazov_zalozky(string tab) => tab switch
    {
        ExplosiveKinds.Tab => "BLASTS",
        ProjectileKinds.Tab => "SHOTS",
        _ => tab.ToUpperInvariant(),
    };

    static void TabHeader(GameObject tab, string name, float x, float width, float pismo)
    {
        var h = Child(tab, name + "_btn");
        h.Transform.LocalPosition = new Vector3(x, 1.95f, 0);
        // The collider is 2 units wide before scaling, so this makes the header its slot's width
        // less a gap of 0.06: a width of 1 gives k = 0.47 and a header 0.94 wide.
        float k = (width - 0.06f) / 2;
        var s = h.AddComponent<SpriteRenderer>();
        s.Sprite = Art.Get("ed_tab");
        s.SortingLayer = "front";
        s.SortingOrder = 5;
        h.Transform.LocalScale = new Vector3(k, 0.8f, 1);
        var box = h.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 0.5f, 1);
        h.AddComponent<mys_detektor>();
        var label = Child(h, "label");
        // Cancels the header's uneven scale, which would otherwise stretch the letters.
        label.Transform.LocalScale = new Vector3(1 / k, 1 / 0.8f, 1);
        var t = label.AddComponent<TextRenderer>();
        t.Text = nazov_zalozky(name);
        t.Size = pismo;
        t.Color = Palette.Outline;
        t.SortingLayer = "front";
        t.SortingOrder = 6;
        var close = Child(h, Cesty.editor.close01);
        // the close mark sits on the header's top corner, clear of the caption
        close.Transform.LocalPosition = new Vector3(0.9f, 0.24f, 0);
        close.Transform.LocalScale = new Vector3(1 / k, 1 / 0.8f, 1);
        var ct = close.AddComponent<TextRenderer>();
        ct.Text = "x";
        ct.Size = 0.24f;
        ct.Color = Palette.Red;
        ct.SortingLayer = "front";
        ct.SortingOrder = 7;
        close.SetActive(false);
    }

    static void Shelf(GameObject tab)
    {
        var shelf = Child(tab, Cesty.editor.zalozka);
        shelf.Transform.LocalPosition = new Vector3(0, 0.95f, 0);
        shelf.Transform.LocalScale = Vector3.One;
        var s = shelf.AddComponent<SpriteRenderer>();
        s.Sprite = Art.Get("ed_shelf");
        s.SortingLayer = "background"; // behind every template, whatever layer it draws on
        s.SortingOrder = 0;
        shelf.AddComponent<BoxCollider>().Size = new Vector3(EditorArt.ShelfWidth, EditorArt.ShelfHeight, 1);
    }

    /// <summary>A template in its cell: enlarged by its kind's divisor as the palette's rule has it, the cell
    /// shrinking it back to fit.</summary>
    static void Template(GameObject tab, string kind, float x, float cell)
    {
        GameObject source;
        // a kind whose template cannot be built is left out of the palette, not the editor's end
        try { source = Catalogue.Template(kind); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException or KeyNotFoundException)
        {
            Log.Error($"CHYBA - druh {kind} sa do palety nedostal: {e.Message}");
            return;
        }
        // The cell's place comes from the kind's index, so a skipped kind leaves a gap and the
        // others do not move.
        if (source == null) return;
        var holder = Child(tab, mys_detektor.bunka);
        holder.Transform.LocalPosition = new Vector3(x, 0.95f, 0);
        var t = GameObject.Instantiate(source, holder.Transform);
        // The name is set first because ScaleDivisor looks the divisor up by it.
        t.Name = kind + Catalogue.TemplateSuffix;
        float divisor = Catalogue.ScaleDivisor(t.Name);
        t.Transform.LocalPosition = Vector3.Zero;
        t.Transform.LocalScale = source.Transform.LocalScale * divisor;
        save_load.priprav_objekt(t);
        // Measured while the holder still has scale 1 and the template sits at its origin; the fit
        // and the centring below both rely on that.
        var b = obrys_sablony(t);
        // The longer side fills 80% of the cell: a cell of 1.4 and a drawing 2.8 wide give 1.12 /
        // 2.8 = 0.4. The floor of 0.05 keeps a drawing of almost no size from dividing by zero.
        float fit = (cell * 0.8f) / MathF.Max(0.05f, MathF.Max(b.Width, b.Height));
        holder.Transform.LocalScale = new Vector3(fit, fit, 1);
        // centred in the cell, whatever the template's own pivot
        t.Transform.LocalPosition = new Vector3(-b.Center.X, -b.Center.Y, 0);
        // the whole cell presses the template, however thin its own collider (a rail, a rope)
        var area = Child(t, mys_detektor.plocha);
        // Placed under the holder first to land on the cell's centre, then moved under the
        // template with its world position kept, so a press on it belongs to the template although
        // the template itself is shifted.
        area.Transform.SetParent(holder.Transform, false);
        area.Transform.LocalPosition = Vector3.Zero;
        area.Transform.SetParent(t.Transform, true);
        var box = area.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Dividing by fit undoes the holder's scale: with a cell of 1.4 and a fit of 0.4 the side
        // is 3.15, which shows as 1.26, or 90% of the cell. The next line also divides out any
        // scale the area has beyond the holder's.
        float side = cell * 0.9f / fit;
        box.Size = new Vector3(side / MathF.Max(1e-4f, MathF.Abs(area.Transform.LossyScale.X / fit)), side / MathF.Max(1e-4f, MathF.Abs(area.Transform.LossyScale.Y / fit)), 1);
        // Kinematic bodies are not moved by gravity or collisions, so the templates stay in their
        // cells; inactive children are included.
        foreach (var rb in t.GetComponentsInChildren<Rigidbody>(true)) rb.IsKinematic = true;
    }

    // the template's box in its holder's units
    static WorldRect obrys_sablony(GameObject t)
    {
        var holder = t.Transform.Parent;
        var world = obrys.hranice_kresby(t);
        // A template with nothing drawn counts as a unit square around the origin, so it still
        // gets a usable fit and press area.
        if (world is not { } w) return new WorldRect(-0.5f, -0.5f, 1, 1);
        var a = holder.InverseTransformPoint(new Vector3(w.Left, w.Bottom, 0));
        var c = holder.InverseTransformPoint(new Vector3(w.Right, w.Top, 0));
        // The corners are sorted again because a mirrored or turned holder can swap left with
        // right or bottom with top.
        return WorldRect.FromEdges(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y), MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y));
    }
}
