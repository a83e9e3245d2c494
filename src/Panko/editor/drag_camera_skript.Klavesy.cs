/*
 * Turns key presses into editor actions, tested in a fixed order in klavesy: Escape, undo and
 * redo, then the keys that an open menu blocks. Delete and duplicate are passed to the scripts on
 * the icon set, while copy, paste and the arrows are handled here. The clipboard holds records
 * rather than objects, so a paste builds new objects from the catalogue templates and then selects
 * them. Changes to the stage end with a history entry.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.levels;

namespace Panko.editor;

// The keyboard on a desktop: Delete, Ctrl+C / V / D / S / Z / Y, the arrows, Escape and the grid snap.
public partial class drag_camera_skript
{
    /// <summary>Records copied with Ctrl+C, pasted with Ctrl+V.</summary>
    [NonSerialized] public List<vars> schranka = new();
    /// <summary>
    /// Pastes since the last Ctrl+C, used to multiply the offset: the first paste lands 2 units
    /// away, the second 4. Copying again sets it back to 0.
    /// </summary>
    [NonSerialized] int vlozene;

    /// <summary>The copy and delete actions, kept on the shared icon set.</summary>
    public copy_object_skript kopirovac => ikona_move?.Transform.Find(Cesty.editor.ikona_copy)?.GameObject.GetComponent<copy_object_skript>();
    public delete_object_skript mazac => ikona_move?.Transform.Find(Cesty.editor.ikona_delete)?.GameObject.GetComponent<delete_object_skript>();

    static bool ctrl => Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
    static bool shift => Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);

    void klavesy()
    {
        if (Input.GetKeyDown(Key.Escape)) { escape(); return; }
        var sl = save_load.aktivny;
        if (ctrl && Input.GetKeyDown(Key.Z))
        {
            // Ctrl+Shift+Z redoes, the same as Ctrl+Y.
            if (shift) historia_zmien.znova(); else historia_zmien.spat();
            return;
        }
        if (ctrl && Input.GetKeyDown(Key.Y)) { historia_zmien.znova(); return; }
        // Escape, undo and redo are tested above this line and so still work under an open menu.
        if (menu_otvorene()) return;
        if (ctrl && Input.GetKeyDown(Key.S)) { sl?.save_menu_prid(); return; }
        // There is no return here, so the keys below are still tested in the same call.
        if (Input.GetKeyDown(Key.G) && !ctrl) prepni_prichytavanie();
        // Counts only objects already in the frame, not those still being picked in transformator.
        bool vyber = objekty_vo_vybere().Count > 0;
        if (Input.GetKeyDown(Key.Delete) && vyber) { mazac?.vymaz(); return; }
        if (ctrl && Input.GetKeyDown(Key.D) && vyber) { kopirovac?.kopiruj(); return; }
        if (ctrl && Input.GetKeyDown(Key.C) && vyber) { skopiruj_do_schranky(); return; }
        if (ctrl && Input.GetKeyDown(Key.V) && schranka.Count > 0) { vloz_zo_schranky(); return; }
        if (vyber && !ctrl)
        {
            // Directions add up: Left with Up gives (-1, 1), while Left with Right cancels to zero
            // and leaves neither a move nor a history entry.
            var d = Vector3.Zero;
            if (Input.GetKeyDown(Key.Left)) d.X -= 1;
            if (Input.GetKeyDown(Key.Right)) d.X += 1;
            if (Input.GetKeyDown(Key.Up)) d.Y += 1;
            if (Input.GetKeyDown(Key.Down)) d.Y -= 1;
            if (d != Vector3.Zero) posun_vyber(d);
        }
    }

    /// <summary>Escape closes the open menu first, then the open tab, then deselects.</summary>
    public void escape()
    {
        if (options_menu != null && options_menu.ActiveSelf) { options_menu_odid(); return; }
        // Only a true result ends the key press here; with no active save_load the test fails and
        // the tab is tried next.
        if (save_load.aktivny?.zavri_menu() == true) return;
        if (mys_detektor.zalozka_ukazana)
        {
            mys_detektor.zarovnaj_vsetky_zalozky();
            zakaz_drag = false;
            return;
        }
        zrus_vyber();
    }

    public void prepni_prichytavanie()
    {
        drag_object_skript.prichytavanie = !drag_object_skript.prichytavanie;
        save_load.info(drag_object_skript.prichytavanie ? "grid snap on (Shift moves freely)" : "grid snap off");
        var l = GameObject.Find("snap_btn")?.Transform.Find("text")?.GameObject.GetComponent<Label>();
        if (l != null) l.Text = drag_object_skript.prichytavanie ? "SNAP ON" : "SNAP OFF";
    }

    /// <summary>The selection moves one grid step (terrain: 2 units; others: the snapping grid's step).</summary>
    public void posun_vyber(Vector3 smer)
    {
        var frame = obdlznik2?.Transform;
        if (frame == null) return;
        // One terrain object is enough to put the whole selection on the terrain step, because the
        // frame moves as a unit.
        bool teren = frame.Children.Any(c => c.GameObject.Name.Contains("terrain"));
        float krok = teren ? drag_object_skript.krok_mriezky : drag_object_skript.krok_prichytenia;
        var move = ikona_move?.GetComponent<drag_object_skript>();
        var ciel = frame.Position + smer * krok;
        if (move != null) move.posun_na(ciel, volne: !teren);
        else frame.Position = ciel;
        historia_zmien.zaznamenaj();
    }

    public void skopiruj_do_schranky()
    {
        // Emptied before the hero check, so copying only the hero leaves nothing to paste.
        schranka.Clear();
        vlozene = 0;
        foreach (var go in objekty_vo_vybere())
        {
            if (go.Name.Contains("hero")) continue;
            var p = go.GetComponent<vlastnosti_obj>();
            if (p == null) continue;
            // The record is filled before it is copied; in the other order the clipboard would
            // keep what the record held earlier.
            save_load.vypln(p);
            var r = p.vars.kopia();
            r.group_number = 0;
            schranka.Add(r);
        }
        if (schranka.Count == 0) save_load.info(copy_object_skript.sprava_hero);
    }

    /// <summary>New objects from the copied records, each paste 2 units further right and up, selected.</summary>
    public List<GameObject> vloz_zo_schranky()
    {
        var nove = new List<GameObject>();
        if (editacia == null) return nove;
        // Raised before the loop, so the first paste is already shifted off its source.
        vlozene++;
        zrus_vyber();
        foreach (var zdroj in schranka)
        {
            var t = Catalogue.Template(zdroj.name);
            // A record whose name has no template is skipped and the rest are still pasted.
            if (t == null) continue;
            // Works on a further copy so that the clipboard keeps its first position. Shifting the
            // stored record itself would add up: 2 after one paste, then 2 + 4 = 6 instead of 4.
            var r = zdroj.kopia();
            r.id = nove_id();
            r.position_x += copy_object_skript.posun.X * vlozene;
            r.position_y += copy_object_skript.posun.Y * vlozene;
            var go = GameObject.Instantiate(t, editacia.Transform);
            save_load.priprav_objekt(go);
            go.Name = r.name;
            var props = go.GetComponent<vlastnosti_obj>();
            props.vars = r;
            LevelBuilder.Pose(go.Transform, r);
            if (props.ukaz_color && LevelBuilder.Tinted(go) is { } s) s.Color = new Color(r.color_r, r.color_g, r.color_b, r.color_a);
            nove.Add(go);
        }
        vyber(nove);
        // Runs after the loop, when the pasted objects are all on the stage with their new ids.
        save_load.aktivny?.nastav_connected_body_pre_joint();
        historia_zmien.zaznamenaj();
        return nove;
    }

    /// <summary>Makes exactly these objects the selection, as a rubber band round them would.</summary>
    public void vyber(IReadOnlyList<GameObject> objekty)
    {
        // Comes before the empty check, so an empty list simply deselects.
        zrus_vyber();
        if (objekty.Count == 0) return;
        foreach (var go in objekty)
            if (go.Transform.Parent != transformator.Transform) oznac_objekt(go);
        // Objects already in transformator were skipped above, since picking one group member
        // brings in the others.
        selector?.dokonci_vyber();
    }
}
