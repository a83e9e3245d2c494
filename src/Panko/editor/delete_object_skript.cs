using Panko.Platform;
using Panko.levels;

namespace Panko.editor;

/// <summary>Deletes the selection, all but the hero placeholder. A joint that held a deleted body keeps its dead id.</summary>
public class delete_object_skript : editor_nastroj
{
    public const string sprava_hero = "some object can not be deleted";

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!v_palete()) vymaz();
    }

    protected override void OnPointerUp(PointerEvent e) => skonci_nastroj();

    public void vymaz()
    {
        var d = DC;
        if (d == null || frame == null) return;
        zacni_nastroj(false);
        bool hero = false;
        foreach (var go in d.objekty_vo_vybere())
        {
            if (go.Name.Contains("hero")) { hero = true; continue; }
            znic(go);
        }
        if (hero)
        {
            save_load.info(sprava_hero);
            Tweens.KillOwner(frame);
        }
        d.odprac_obdlznik();
        d.uvolni_vyber();
        // the joints that held what went show no line now
        foreach (var p in d.editacia.GetComponentsInChildren<vlastnosti_obj>(true))
            if (p.connected_body != null && (p.connected_body.IsDestroyed || !p.connected_body.GameObject.ActiveInHierarchy)) p.connected_body = null;
        d.odznac_vsetko();
        skonci_nastroj();
        historia_zmien.zaznamenaj();
    }

    /// <summary>Takes the object off the stage at once (nothing finds it any more) and destroys it at the frame's end.</summary>
    public static void znic(GameObject go)
    {
        go.SetActive(false);
        go.Transform.SetParent(null, false);
        GameObject.Destroy(go);
    }
}
