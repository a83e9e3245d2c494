using Panko.Platform;
using Panko.game;
using Panko.levels;

namespace Panko.editor;

// Groups (welded in play, picked as one in the editor) and the options menu.
public partial class drag_camera_skript
{
    public const string sprava_max_group = "max 4 items in a group!";
    public const float oneskorenie_group_btn = 0.5f;   // s before the group buttons show what changed

    /// <summary>
    /// Shows the group button when several ungrouped objects are picked, or the ungroup button when a grouped
    /// one is. <paramref name="prave_zmenene"/>: count the selection in the frame (a group was just changed).
    /// </summary>
    public void cekuj_ukazanie_group_btn(bool prave_zmenene)
    {
        group_btn?.SetActive(false);
        ungroup_btn?.SetActive(false);
        // while nothing is being picked, the selection in the frame is what the buttons act on
        var mnozina = prave_zmenene ? objekty_vo_vybere() : objekty_v_transformatore();
        if (!prave_zmenene && mnozina.Count == 0) mnozina = objekty_vo_vybere();
        int pocet = mnozina.Count;
        bool ma_skupinu = mnozina.Any(g => group_skript.clen(g) != null);
        if (pocet > 1 && !ma_skupinu) group_btn?.SetActive(true);
        else if (pocet > 0 && ma_skupinu) ungroup_btn?.SetActive(true);
    }

    /// <summary>Groups the selection, at most four objects; more shows the message and groups nothing.</summary>
    public void vytvor_group()
    {
        int cislo = nove_cislo_group();
        var clenovia = obdlznik2 == null ? new List<GameObject>() :
            obdlznik2.GetComponentsInChildren<mys_detektor>(true).Select(m => m.GameObject).ToList();
        if (clenovia.Count > group_skript.max_clenov)
        {
            save_load.info(sprava_max_group);
            return;
        }
        foreach (var go in clenovia)
        {
            go.GetComponent<vlastnosti_obj>().vars.group_number = cislo;
            group_skript.clen(go)?.zrus();
            var g = go.AddComponent<group_skript>();
            g.poradove_cislo = cislo;
            g.objekty = new List<GameObject>(clenovia);
        }
        group_btn?.SetActive(false);
        ungroup_btn?.SetActive(false);
        Tweens.DelayedCall(this, oneskorenie_group_btn, () => cekuj_ukazanie_group_btn(true));
        historia_zmien.zaznamenaj();
    }

    /// <summary>Dissolves every group the selection holds.</summary>
    public void znic_group()
    {
        if (obdlznik2 == null) return;
        foreach (var m in obdlznik2.GetComponentsInChildren<mys_detektor>(true))
        {
            var go = m.GameObject;
            var props = go.GetComponent<vlastnosti_obj>();
            if (props != null) props.vars.group_number = 0;
            var g = group_skript.clen(go);
            if (g == null) continue;
            foreach (var clen in g.objekty.ToArray())
            {
                group_skript.clen(clen)?.zrus();
                var pc = clen?.GetComponent<vlastnosti_obj>();
                if (pc != null) pc.vars.group_number = 0;
            }
            g.zrus();
        }
        group_btn?.SetActive(false);
        ungroup_btn?.SetActive(false);
        Tweens.DelayedCall(this, oneskorenie_group_btn, () => cekuj_ukazanie_group_btn(true));
        historia_zmien.zaznamenaj();
    }

    // ---- the options menu ----

    public void options_menu_prid()
    {
        if (options_menu == null) return;
        options_menu.SetActive(true);
        var img = options_pozadie?.GetComponent<Image>();
        if (img != null) img.Color = img.Color with { A = 0.5f };
        options_menu.Transform.LocalPosition = options_menu.Transform.LocalPosition with { X = 0 };
        zakaz_drag = true;
        _game.zastav_hru();
    }

    public void options_menu_odid()
    {
        if (options_menu == null) return;
        options_menu.Transform.LocalPosition = options_menu.Transform.LocalPosition with { X = -1600 };
        options_menu.SetActive(false);
        zakaz_drag = false;
        _game.spusti_hru();
    }

    /// <summary>To the main menu, the level kept in the autosave.</summary>
    public void continue_btn_click()
    {
        _game.spusti_hru();
        _menu.scena_po_medziscene = Panko.content.scenes.MenuScene.Name;
        save_load.aktivny?.odchod();
    }

    public void restart_btn_click()
    {
        _game.spusti_hru();
        _menu.scena_po_medziscene = SceneManager.ActiveScene.Name;
        save_load.aktivny?.odchod();
    }

    public void exit_click()
    {
        save_load.aktivny?.autosave_teraz();
        _menu.exituj2();
    }
}
