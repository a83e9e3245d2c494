using Panko.hero;

namespace Panko.game;

/// <summary>
/// Tells when a living hero can no longer reach the goal: both legs gone, or lying without getting up.
/// Fed once a physics step; the level's HUD then offers a restart rather than leaving the player to wait.
/// </summary>
public sealed class uviaznutie_hrdinu
{
    /// <summary>Both legs off this long: the tear has settled and nothing will carry the hero on.</summary>
    public const float bez_noh = 0.5f;
    /// <summary>Lying with the torso at rest this long without starting to get up. Getting up starts as soon as the
    /// torso is at rest and the hero has lain half a second, so a second more means it will not come.</summary>
    public const float lezanie_v_pokoji = 1.5f;
    /// <summary>Getting up takes at most 3 s (on the feet: 2 s of delay and 1 s of tween); this long is stuck.</summary>
    public const float vstavanie_najdlhsie = 5;
    /// <summary>Down this long in all: past the 8 s after which the hero always tries on all fours, and its 2 s.</summary>
    public const float dole_najdlhsie = 11;

    float cas_bez_noh, cas_v_pokoji, cas_vstavania, cas_dole;

    /// <summary>The hero cannot go on.</summary>
    public bool uviaznuty { get; private set; }
    /// <summary>Why, for the HUD: "nohy" (legs lost) or "lezi" (lying).</summary>
    public string preco { get; private set; } = "";

    public void vynuluj()
    {
        cas_bez_noh = cas_v_pokoji = cas_vstavania = cas_dole = 0;
        uviaznuty = false;
        preco = "";
    }

    /// <summary>One physics step of <paramref name="dt"/> seconds; <paramref name="nohy_prec"/> says both legs are off the body.</summary>
    public void krok(move_controller_script mcs, bool nohy_prec, float dt)
    {
        if (mcs == null || mcs.mrtvy || _game.failed_vybehlo || _game.well_done_vybehlo) { vynuluj(); return; }
        bool vo_vzduchu = move_controller_script.vysenie || mcs.vo_ventilatore;   // hanging or floating is not lying
        bool dole = !vo_vzduchu && (move_controller_script.spadnuty || move_controller_script.padanie || move_controller_script.vstavanie);
        bool vstava = !vo_vzduchu && move_controller_script.vstavanie;
        bool v_pokoji = dole && !vstava && mcs.torso_rb != null && mcs.torso_rb.Velocity.Length() < 0.2f;

        cas_bez_noh = nohy_prec ? cas_bez_noh + dt : 0;
        cas_dole = dole ? cas_dole + dt : 0;
        cas_vstavania = vstava ? cas_vstavania + dt : 0;
        cas_v_pokoji = v_pokoji ? cas_v_pokoji + dt : 0;

        if (cas_bez_noh > bez_noh) preco = "nohy";
        else if (cas_v_pokoji > lezanie_v_pokoji || cas_vstavania > vstavanie_najdlhsie || cas_dole > dole_najdlhsie) preco = "lezi";
        else preco = "";
        uviaznuty = preco != "";
    }
}
