using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.editor;

// Marking and unmarking objects, releasing the selection, the mode buttons and which action buttons show.
public partial class drag_camera_skript
{
    /// <summary>Where the icons and the rectangle wait while nothing is selected.</summary>
    public static readonly Vector3 parkovisko = new(-3000, 0, 0);

    /// <summary>Picks an object: half transparent, drawn above the unpicked, into the pick container;
    /// the rest of its group comes with it (a group is never a single selection).</summary>
    public void oznac_objekt(GameObject go)
    {
        if (go == null || transformator == null) return;
        zvyrazni(go, true);
        var rot = ikona_move?.Transform.Find(Cesty.editor.ikona_rotate)?.GameObject.GetComponent<rotate_object_skript>();
        if (rot != null) rot.pocet_kliknuti_rotate = 0;
        go.Transform.SetParent(transformator.Transform, true);
        nastav_ukaz_btn();
        var g = group_skript.clen(go);
        if (g == null) return;
        foreach (var clen in g.objekty.ToArray())
        {
            if (clen == null || clen.IsDestroyed || clen == go || clen.Transform.Parent == transformator.Transform) continue;
            oznac_objekt(clen);
            selected = null;
        }
    }

    /// <summary>Unpicks an object (and the rest of its group): opaque again, back on the stage.</summary>
    public void odznac_objekt(GameObject go)
    {
        if (go == null || editacia == null) return;
        zvyrazni(go, false);
        go.Transform.SetParent(editacia.Transform, true);
        nastav_ukaz_btn();
        var g = group_skript.clen(go);
        if (g == null) return;
        foreach (var clen in g.objekty.ToArray())
            if (clen != null && !clen.IsDestroyed && clen != go && clen.Transform.Parent != editacia.Transform) odznac_objekt(clen);
    }

    /// <summary>
    /// Ends picking without taking the selection out of the frame: every object on the stage is opaque and at
    /// its own drawing order again, terrain shows its own colours, and "auto" objects stand upright at unit scale.
    /// </summary>
    public void odznac_vsetko()
    {
        nedraguj_lebo_ikona = false;
        if (editacia != null)
            foreach (var p in editacia.GetComponentsInChildren<vlastnosti_obj>(true))
            {
                if (p.Transform.Parent != editacia.Transform) continue;
                var go = p.GameObject;
                zvyrazni(go, false);
                if (go.Name.Contains("auto"))
                {
                    go.Transform.LocalAngle = 0;
                    go.Transform.LocalScale = Vector3.One;
                }
            }
        nastav_ukaz_btn();
    }

    /// <summary>Opacity and drawing order of a picked (true) or resting object; terrain fades with it.</summary>
    public static void zvyrazni(GameObject go, bool vybrany)
    {
        float a = vybrany ? alfa_vybrany : 1;
        var props = go.GetComponent<vlastnosti_obj>();
        var tinted = Panko.levels.LevelBuilder.Tinted(go);
        foreach (var s in go.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // a record's own transparency stays under the highlight
            float own = s == tinted && props != null && props.ukaz_color ? props.vars.color_a : 1;
            s.Color = s.Color with { A = own * a };
        }
        foreach (var t in go.GetComponentsInChildren<TextRenderer>(true)) t.Color = t.Color with { A = a };
        var shape = go.GetComponent<PathShape>();
        if (shape != null)
        {
            bool vlastne = !go.Name.Contains("start") && !go.Name.Contains("finish");
            if (vybrany) shape.Color = shape.Color with { A = a };
            else if (vlastne) { shape.Color = Color.White; shape.Rebuild(); }
        }
        props?.nastav_poradie(vybrany);
    }

    /// <summary>Every child of the frame goes back where it lives, keeping its place in the world, last first.</summary>
    public void uvolni_vyber()
    {
        vrat_na_scenu(obdlznik2);
        parkuj_ikony();
    }

    /// <summary>Moves the level objects under <paramref name="odkial"/> back onto the stage, last first; the
    /// rectangle and the icon set go back to their own places.</summary>
    public void vrat_na_scenu(GameObject odkial)
    {
        if (odkial == null || editacia == null) return;
        var deti = odkial.Transform.Children;
        for (int i = deti.Count - 1; i >= 0; i--)
        {
            var ch = deti[i].GameObject;
            if (ch == obdlznik) ch.Transform.SetParent(null, true);
            else if (ch == ikona_move) ch.Transform.SetParent(ikony?.Transform, true);
            else ch.Transform.SetParent(editacia.Transform, true);
        }
    }

    /// <summary>The shared icons wait hidden and unpressable off the stage.</summary>
    public void parkuj_ikony()
    {
        if (ikona_move == null) return;
        if (ikona_move.Transform.Parent != ikony?.Transform) ikona_move.Transform.SetParent(ikony?.Transform, true);
        ikona_move.Transform.Position = parkovisko;
        ikona_move.Transform.LocalAngle = 0;
        ukaz_ikony(false);
    }

    /// <summary>Shows or hides the move, rotate, mirror, delete and copy icons (and their colliders).</summary>
    public void ukaz_ikony(bool ukaz)
    {
        if (ikona_move == null) return;
        foreach (var go in new[] { ikona_move }.Concat(new[] { Cesty.editor.ikona_rotate, Cesty.editor.ikona_mirror, Cesty.editor.ikona_delete, Cesty.editor.ikona_copy, Cesty.editor.ikona_right, Cesty.editor.ikona_left }
                     .Select(n => ikona_move.Transform.Find(n)?.GameObject)))
        {
            if (go == null) continue;
            var s = go.GetComponent<SpriteRenderer>();
            if (s != null) s.Enabled = ukaz;
            foreach (var c in go.GetComponents<Collider>()) c.Enabled = ukaz;
        }
    }

    /// <summary>The level objects selected in the frame (the rectangle and icons are not).</summary>
    public List<GameObject> objekty_vo_vybere() =>
        obdlznik2 == null ? new List<GameObject>() :
        obdlznik2.Transform.Children.Select(t => t.GameObject).Where(g => g.GetComponent<mys_detektor>() != null).ToList();

    /// <summary>The objects picked while the pointer is down.</summary>
    public List<GameObject> objekty_v_transformatore() =>
        transformator == null ? new List<GameObject>() : transformator.Transform.Children.Select(t => t.GameObject).ToList();

    /// <summary>Which of the copy and delete buttons and the property panel show, and what is <see cref="selected"/>.</summary>
    public void nastav_ukaz_btn()
    {
        var vo_vybere = objekty_vo_vybere();
        var picked = objekty_v_transformatore();
        int n = vo_vybere.Count, p = picked.Count;
        if (n == 0 && p == 0)
        {
            ukaz_btns(false, false, 0);
            selected = null;
        }
        if (p == 1) { selected = picked[0]; ukaz_btns(true, true, 1); }
        else if (n == 1 && p == 0) { selected = vo_vybere[0]; ukaz_btns(true, true, 1); }
        else if (p > 1 || n > 1) { selected = null; ukaz_btns(true, true, 0); }
        if (selected != null) properties?.nastav_podla_objektu();
        cekuj_ukazanie_group_btn(false);
    }

    public void ukaz_btns(bool copy, bool delete, int panel)
    {
        copy_btn?.SetActive(copy);
        delete_btn?.SetActive(delete);
        properties?.posun_panel(panel);
    }

    public void normal_btn_click()
    {
        nastav_rezim(false);
        uvolni_vyber();
        odznac_vsetko();
    }

    public void multiple_btn_click()
    {
        if (!multiple) odprac_obdlznik();
        nastav_rezim(!multiple);
        uvolni_vyber();
        odznac_vsetko();
    }

    /// <summary>Rectangle mode off, and the buttons say so.</summary>
    public void nastav_normal()
    {
        multiple = false;
        alfy_tlacidiel();
    }

    void nastav_rezim(bool obdlznikovy)
    {
        multiple = obdlznikovy;
        alfy_tlacidiel();
        if (obdlznik == null) return;
        var col = obdlznik.GetComponent<Collider>();
        if (obdlznikovy)
        {
            obdlznik.Transform.LocalAngle = 0;
            obdlznik.SetActive(true);
            if (col != null) col.Enabled = true;
            selector?.zacni();
        }
        else if (col != null) col.Enabled = false;
    }

    void alfy_tlacidiel()
    {
        alfa(normal_btn, multiple ? 1 : alfa_tlacidla_zhasnute);
        alfa(multiple_btn, multiple ? alfa_tlacidla_zhasnute : 1);
    }

    static void alfa(GameObject btn, float a)
    {
        var img = btn?.GetComponent<Image>();
        if (img != null) img.Color = img.Color with { A = a };
    }

    /// <summary>The rectangle is put away: collider off, hidden, parked.</summary>
    public void odprac_obdlznik()
    {
        if (obdlznik == null) return;
        var col = obdlznik.GetComponent<Collider>();
        if (col != null) col.Enabled = false;
        if (obdlznik.Transform.Parent != null) obdlznik.Transform.SetParent(null, true);
        obdlznik.Transform.Position = parkovisko;
        obdlznik.Transform.LocalAngle = 0;
        obdlznik.SetActive(false);
        selector?.zabudni();
    }

    /// <summary>Ends the selection and whatever is being picked: what tools, menus, loading and saving start with.</summary>
    public void zrus_vyber()
    {
        odprac_obdlznik();
        uvolni_vyber();
        vrat_na_scenu(transformator);
        odznac_vsetko();
    }
}
