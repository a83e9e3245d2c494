using System.Numerics;
using Panko.Platform;
using Panko.editor;
using Panko.game;

namespace Panko.levels;

// The editor-side builder: records become editable objects that keep their records; and the stage as one
// text (a step of the edit history) and back.
public partial class save_load
{
    /// <summary>
    /// Builds <paramref name="zaznamy"/> onto the stage as editable objects; the hero record moves the stage's
    /// placeholder and sets the background. Then the id and group counters and the joints' bodies. False when a
    /// record could not be built (what was built stays; the caller restores the stage).
    /// </summary>
    public bool vytvor_level_z_json(vars[] zaznamy) => postav(zaznamy);

    bool postav(vars[] zaznamy, bool pocitadla = true)
    {
        stavia = true;
        try
        {
            if (pocitadla) drag_camera_skript.nastav_id_pred_stavbou(zaznamy.Length);
            foreach (var r in zaznamy)
            {
                GameObject go;
                if (r.name.Contains("hero", StringComparison.Ordinal))
                {
                    go = hero;
                    if (go == null) continue;
                    nastav_background(r.background, zaznamenat: false);
                    description = r.description ?? "";
                    var desc = pole(save_menu, Cesty.editor.description_inputfield);
                    desc?.SetTextWithoutNotify(description);
                }
                else
                {
                    var t = Catalogue.Template(r.name);
                    if (t == null) return false;
                    go = GameObject.Instantiate(t, Transform);
                    priprav_objekt(go);
                }
                go.Name = r.name;
                var props = go.GetComponent<vlastnosti_obj>() ?? go.AddComponent<vlastnosti_obj>();
                props.vars = r;
                props.connected_body = null;
                LevelBuilder.Pose(go.Transform, r);
                if (props.ukaz_color && LevelBuilder.Tinted(go) is { } sprite) sprite.Color = new Color(r.color_r, r.color_g, r.color_b, r.color_a);
                if (r.text != "text" && go.Transform.Find(Panko.content.palette.SignKind.Label)?.GameObject.GetComponent<TextRenderer>() is { } label) label.Text = r.text;
                if (go == hero) properties01_skript.ukaz_look(go, Math.Clamp(r.hero, 1, properties01_skript.max_hero));
            }
            if (pocitadla) nastav_najvyssie_id();
            nastav_connected_body_pre_joint();
            nastav_groups_pri_vytvoreni_level(pocitadla);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NullReferenceException or IndexOutOfRangeException)
        {
            Log.Error($"CHYBA - level sa nepostavil: {e.Message}");
            return false;
        }
        finally { stavia = false; }
    }

    /// <summary>What every object on the editor's stage carries besides its template: the mouse detector, a
    /// collider to pick it by, and the stage's layer.</summary>
    public static void priprav_objekt(GameObject go)
    {
        mys_detektor.nastav_vrstvu(go, 0);
        if (go.GetComponent<mys_detektor>() == null) go.AddComponent<mys_detektor>();
        // nothing moves while it is edited: bodies fall or slide only in play
        foreach (var rb in go.GetComponentsInChildren<Rigidbody>(true)) rb.IsKinematic = true;
        if (go.GetComponentInChildren<Collider>(true) != null) return;
        // pictures without a collider are picked by the box of their pictures
        WorldRect? box = null;
        foreach (var s in go.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (s.Sprite == null) continue;
            var ws = s.Sprite.WorldSize;
            var sc = s.Transform.LocalScale;
            var p = s.Transform.LocalPosition;
            var piv = s.Sprite.Pivot;
            var r = new WorldRect(p.X - ws.X * sc.X * piv.X, p.Y - ws.Y * sc.Y * piv.Y, ws.X * sc.X, ws.Y * sc.Y);
            box = box is { } b ? b.Union(r) : r;
        }
        var c = go.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        var bb = box ?? new WorldRect(-0.5f, -0.5f, 1, 1);
        c.Size = new Vector3(MathF.Max(0.1f, bb.Width), MathF.Max(0.1f, bb.Height), 1);
        c.Center = new Vector3(bb.Center, 0);
    }

    /// <summary>The id counter above every id and every joint's body id on the stage, so no new object takes one.</summary>
    public void nastav_najvyssie_id()
    {
        int max = 0;
        foreach (var p in objekty(len_scena: false))
            max = Math.Max(max, Math.Max(p.vars.id, p.vars.connected_body_id));
        drag_camera_skript.id = max == int.MaxValue ? max : max + 1;
    }

    /// <summary>Each joint marker holds (for drawing) the body of the object its record names.</summary>
    public void nastav_connected_body_pre_joint()
    {
        var vsetky = objekty(len_scena: false);
        foreach (var j in vsetky)
        {
            if (!j.vars.name.Contains("joint", StringComparison.Ordinal)) continue;
            j.connected_body = null;
            if (j.vars.connected_body_id == 0) continue;
            foreach (var o in vsetky)
                if (o != j && o.vars.id == j.vars.connected_body_id && o.GameObject.GetComponentInParent<Rigidbody>() is { } rb) j.connected_body = rb;
        }
    }

    /// <summary>Group memberships from the records; the group counter above every group number.</summary>
    public void nastav_groups_pri_vytvoreni_level(bool pocitadlo = true)
    {
        var vsetky = objekty(len_scena: false);
        int max = 0;
        foreach (var p in vsetky)
        {
            group_skript.clen(p.GameObject)?.zrus();
            if (p.vars.group_number == 0) continue;
            max = Math.Max(max, p.vars.group_number);
            var g = p.GameObject.AddComponent<group_skript>();
            g.poradove_cislo = p.vars.group_number;
            g.objekty = vsetky.Where(o => o.vars.group_number == p.vars.group_number).Select(o => o.GameObject).ToList();
        }
        if (max > 0 && pocitadlo) drag_camera_skript.poradove_cislo_group = max == int.MaxValue ? max : max + 1;
        else if (max > 0) drag_camera_skript.poradove_cislo_group = Math.Max(drag_camera_skript.poradove_cislo_group, max);
    }

    /// <summary>Shows background n (1 to 3) and makes it the level's.</summary>
    public void nastav_background(int n) => nastav_background(n, zaznamenat: true);

    void nastav_background(int n, bool zaznamenat)
    {
        var holder = Camera.Main?.Transform.Find(Cesty.level.canvas_pozadie)?.GameObject;
        pozadie_skript.ukaz(holder, n);
        background = n;
        if (background_menu_ukazane) background_menu_odid();
        if (zaznamenat) historia_zmien.zaznamenaj();
    }

    // ---- the stage as one text ----

    /// <summary>Every object's record as the stage holds it now, in a fixed order, as one text: equal stages give equal texts.</summary>
    public string snimka()
    {
        var list = new List<vars>();
        foreach (var p in objekty(len_scena: false))
        {
            var r = p.vars.kopia();
            var t = p.Transform;
            var pos = t.Position;
            (r.position_x, r.position_y, r.position_z) = (zaokruhli(pos.X), zaokruhli(pos.Y), zaokruhli(pos.Z));
            var e = t.EulerAngles;
            (r.rotation_x, r.rotation_y, r.rotation_z) = (zaokruhli(Transform.Normalize360(e.X)) % 360, zaokruhli(Transform.Normalize360(e.Y)) % 360, zaokruhli(Transform.Normalize360(e.Z)) % 360);
            var s = t.LossyScale;
            (r.scale_x, r.scale_y, r.scale_z) = (zaokruhli(s.X), zaokruhli(s.Y), zaokruhli(s.Z));
            r.name = p.GameObject.Name;
            r.background = background;
            r.description = description;
            list.Add(r);
        }
        list.Sort((a, b) =>
        {
            int c = a.id.CompareTo(b.id);
            if (c == 0) c = string.CompareOrdinal(a.name, b.name);
            if (c == 0) c = a.position_x.CompareTo(b.position_x);
            if (c == 0) c = a.position_y.CompareTo(b.position_y);
            return c;
        });
        return JsonHelper_moj.ToJson(list.ToArray(), false);
    }

    static float zaokruhli(float v) => (float)Math.Round(v, 4);

    /// <summary>The stage rebuilt from a step of the history; the counters never go back.</summary>
    public void obnov(string stav)
    {
        dc?.zrus_vyber();
        zmaz_scenu();
        obnov_bez_historie(stav);
    }

    void obnov_bez_historie(string stav)
    {
        if (!JsonHelper_moj.TryFromJson(stav, out var zaznamy, out _)) return;
        int id = drag_camera_skript.id;
        postav(zaznamy, pocitadla: false);
        drag_camera_skript.id = Math.Max(id, drag_camera_skript.id);
    }
}
