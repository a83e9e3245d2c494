/*
 * Clones the selected objects on a pointer press outside the palette, or when the keyboard code
 * calls kopiruj. The clones wait under a temporary holder while the old selection goes back to the
 * stage, then they are picked and put into the emptied frame. The frame slides to its new place,
 * and the history entry is made when the slide completes.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.levels;

namespace Panko.editor;

/// <summary>
/// Copies the selection: each copy gets its own record with a fresh id, comes out ungrouped, becomes the new
/// selection and slides 2 units right and up. The hero placeholder is never copied.
/// </summary>
public class copy_object_skript : editor_nastroj
{
    public const string sprava_hero = "some objects can not be copied";
    /// <summary>
    /// Pasting from the clipboard multiplies this same offset, so a change here moves pasted
    /// objects too.
    /// </summary>
    public static readonly Vector3 posun = new(2, 2, 0);
    public const float cas_posunu = 0.3f;    // s

    [NonSerialized] public GameObject copy;   // the copy made last

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!v_palete()) kopiruj();
    }

    protected override void OnPointerUp(PointerEvent e) => skonci_nastroj();

    public void kopiruj()
    {
        var d = DC;
        if (d == null || frame == null) return;
        var zdroje = d.objekty_vo_vybere();
        if (zdroje.Count == 0) return;
        zacni_nastroj(false);
        // Keeps the clones out of the frame until vrat_na_scenu has emptied it; otherwise they
        // would be sent to the stage with their sources.
        var docasny = new GameObject(Cesty.editor.docasny);
        if (zdroje.Any(g => group_skript.clen(g) != null)) drag_camera_skript.nove_cislo_group();
        bool hero = false;
        foreach (var zdroj in zdroje)
        {
            // The match is on part of the name, and the other objects in the selection are still
            // copied.
            if (zdroj.Name.Contains("hero")) { hero = true; continue; }
            var c = GameObject.Instantiate(zdroj, docasny.Transform);
            c.Name = zdroj.Name;
            c.Transform.Position = zdroj.Transform.Position;
            c.Transform.Angle = zdroj.Transform.Angle;
            c.Transform.LocalScale = zdroj.Transform.LocalScale;
            var props = c.GetComponent<vlastnosti_obj>();
            if (props != null) props.vars.id = drag_camera_skript.nove_id();
            // oznac_objekt also picks whatever a membership lists, so the clone must lose its own
            // before it is picked below.
            group_skript.clen(c)?.zrus();
            if (props != null) props.vars.group_number = 0;
            copy = c;
        }
        var ciel = frame.Position + posun;
        Tweens.KillOwner(frame);
        // This also takes the rectangle and the icon set out of the frame, which is why both are
        // attached again next.
        d.vrat_na_scenu(d.obdlznik2);
        // the rectangle and the move icon stay with the frame for the copies
        if (d.obdlznik != null) d.obdlznik.Transform.SetParent(frame, true);
        if (d.ikona_move != null) d.ikona_move.Transform.SetParent(frame, true);
        // Only direct children of the stage are made opaque, so the sources have to be back there
        // first.
        d.odznac_vsetko();
        // A list of its own is needed because picking moves each clone out of the holder while the
        // loop runs.
        var kopie = docasny.Transform.Children.Select(t => t.GameObject).ToList();
        for (int i = kopie.Count - 1; i >= 0; i--)
        {
            d.oznac_objekt(kopie[i]);
            kopie[i].Transform.SetParent(frame, true);
        }
        docasny.Transform.SetParent(null, false);
        GameObject.Destroy(docasny);
        if (hero) save_load.info(sprava_hero);
        // Reached when the selection held only hero objects: it is released and no history entry
        // is made.
        if (kopie.Count == 0)
        {
            d.odprac_obdlznik();
            d.uvolni_vyber();
            d.odznac_vsetko();
            skonci_nastroj();
            return;
        }
        nastav_objekty_v_prave_skopirovanej_group();
        d.nastav_ukaz_btn();
        Tweens.Move(frame, ciel, cas_posunu).OnComplete(() =>
        {
            skonci_nastroj();
            historia_zmien.zaznamenaj();
        });
        historia_zmien.zaznamenaj_po(cas_posunu);
        skonci_nastroj();
        d.zakaz_drag = true;
    }

    /// <summary>Memberships in the frame numbered with the group counter list exactly each other.</summary>
    public void nastav_objekty_v_prave_skopirovanej_group()
    {
        if (frame == null) return;
        var clenovia = frame.GameObject.GetComponentsInChildren<group_skript>(true)
            .Where(g => g.Enabled && !g.IsDestroyed && g.poradove_cislo == drag_camera_skript.poradove_cislo_group).ToList();
        var objekty = clenovia.Select(g => g.GameObject).ToList();
        // Each member gets a separate list, so changing one does not alter the others.
        foreach (var g in clenovia) g.objekty = new List<GameObject>(objekty);
    }
}
