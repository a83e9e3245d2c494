using Panko.Platform;

namespace Panko.game;

// The main menu by keyboard and gamepad: Escape (or the gamepad's back button) closes what is open or goes
// one step back towards the title, where it toggles the options; the pause key toggles the options anywhere.
public partial class _menu
{
    [NonSerialized] public bool how_ukazane, cheat_ukazane;
    [NonSerialized] public int typ_pred_vyberom = 1;

    void cekuj_klavesy()
    {
        // the keys panel waiting for a key to give an action takes every key
        KeyboardFocus.Enabled = !klavesy_panel.drzi_klavesy;
        KeyboardFocus.HorizontalMoves = !hero_menu_ukazane || options_menu_prislo || how_ukazane;
        if (klavesy_panel.drzi_klavesy) return;
        bool spat = Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.PadEast);
        if (spat) krok_spat();
        else if (klavesy.stlacene(klavesy.akcia.pauza)) prepni_options();
        if (hero_menu_ukazane && !options_menu_prislo && !how_ukazane)
        {
            if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.PadLeft)) prev_hero();
            if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.PadRight)) next_hero();
        }
        if (klavesy.stlacene(klavesy.akcia.jazda) && levelky_ukazane && !options_menu_prislo && !hero_menu_ukazane) space_btn_goto_level();
    }

    void prepni_options()
    {
        if (options_menu_prislo) options_menu_odid();
        else options_menu_prid();
    }

    /// <summary>Closes the panel on top, or goes one step back: hero choice to the level list, the level list
    /// to the title; on the title it toggles the options.</summary>
    public void krok_spat()
    {
        var keys = GameObject.FindObjectOfType<klavesy_panel>();
        var sukromie = GameObject.FindObjectOfType<GDPR>();
        if (sukromie != null && sukromie.ukazane) sukromie.gdpr_menu_odid();
        else if (keys != null && keys.ukazany) keys.odid();
        else if (options_menu_prislo) options_menu_odid();
        else if (how_ukazane) how_menu_odid();
        else if (cheat_ukazane) cheat_menu_odid();
        else if (hero_menu_ukazane) hero_back_click();
        else if (levelky_ukazane) back_btn_click();
        else prepni_options();
    }

    /// <summary>Leaves hero choice without choosing: the hero from before it opened stays.</summary>
    public void hero_back_click()
    {
        typ = typ_pred_vyberom;
        back_btn_hero_click();
    }

    /// <summary>A face in the row picks that hero.</summary>
    public void vyber_hrdinu(int t)
    {
        if (t < 1 || t > pocet_hrdinov) return;
        typ = t;
        oblec_hrdinu();
        nastav_sipky_hero();
    }
}
