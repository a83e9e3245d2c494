/*
 * Shows and hides the consent panel by moving it along x, without deactivating it; the yes and no
 * handlers save their answer to Preferences before moving it away.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.game;

/// <summary>The consent panel "Canvas_restore/gdpr_menu": stores the player's answer about personalised adverts.</summary>
public class GDPR : Component
{
    /// <summary>
    /// The exact x that means hidden: ukazane compares against it, so a panel at any other x counts
    /// as shown.
    /// </summary>
    public const float x_skryte = 5000f;
    [NonSerialized] public GameObject gdpr_menu;

    protected override void Start()
    {
        // If the lookup gives null, the error is logged there and showing or hiding does nothing.
        gdpr_menu = Hladanie.povinny(Cesty.menu.canvas_restore_gdpr_menu, nameof(GDPR));
        // POLICY only where there is a page to open
        gdpr_menu?.Transform.Find(Cesty.menu.policy_btn)?.GameObject.SetActive(systemove_sluzby.bezpecna_adresa(systemove_sluzby.stranka_sukromia));
    }

    /// <summary>True while the panel is on screen.</summary>
    public bool ukazane => gdpr_menu != null && gdpr_menu.Transform.LocalPosition.X != x_skryte;

    public void gdpr_menu_prid()
    {
        if (gdpr_menu != null) gdpr_menu.Transform.LocalPosition = new Vector3(0, 38, 0);
    }

    public void gdpr_menu_odid()
    {
        if (gdpr_menu != null) gdpr_menu.Transform.LocalPosition = gdpr_menu.Transform.LocalPosition with { X = x_skryte };
    }

    public void onYesClick()
    {
        Preferences.SetInt("gdpr_ukazane", 1);
        Preferences.SetInt("result_gdpr", 1);
        Preferences.SetInt("result_gdpr_sdk", 1);
        Preferences.Save();
        gdpr_menu_odid();
    }

    public void onNoClick()
    {
        Preferences.SetInt("result_gdpr", 1);
        // result_gdpr is 1 after either answer; this key separates them, 0 here and 1 in
        // onYesClick.
        Preferences.SetInt("result_gdpr_sdk", 0);
        Preferences.Save();
        gdpr_menu_odid();
    }

    public void onPLClick()
    {
        if (systemove_sluzby.bezpecna_adresa(systemove_sluzby.stranka_sukromia)) systemove_sluzby.otvor_url(systemove_sluzby.stranka_sukromia);
    }

    /// <summary>
    /// Writes no preference, so stored answers stay as they were.
    /// </summary>
    public void onCloseClick() => gdpr_menu_odid();
}
