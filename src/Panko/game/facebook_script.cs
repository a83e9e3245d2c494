using Panko.Platform;

namespace Panko.game;

/// <summary>The button that opens the maker's social page (a setting; with none set the button hides).</summary>
public class facebook_script : Component
{
    protected override void Start()
    {
        if (!systemove_sluzby.bezpecna_adresa(systemove_sluzby.socialna_stranka)) GameObject.SetActive(false);
    }

    // the desktop has no social app to prefer, so the page opens in the browser
    public void goto_facebook() => systemove_sluzby.otvor_url(systemove_sluzby.socialna_stranka);
}
