using Panko.Platform;
using Panko.game;

namespace Panko.hero;

// The per-frame cycle: input and the ground controls.
public partial class move_controller_script
{
    public const string stav_idle = "panko01_idle", stav_walk = "panko01_walk", stav_skok = "panko01_skok",
        stav_vstavanie = "panko01_vstavanie", stav_crawl = "panko01_crawl", stav_crawl_move = "panko01_crawl_move",
        stav_hang = "panko01_hang", stav_pustenie = "panko01_pustenie";

    string stav => anim != null && anim.Enabled ? anim.GetCurrentStateName() : null;
    string dalsi_stav => anim != null && anim.Enabled ? anim.GetNextStateName() : null;

    protected override void Start()
    {
        // the look follows the menu's choice even before anything was saved
        nastav_typ();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.O)) odpadni = true;
        pocitaj_napo = !(stav == stav_vstavanie || dalsi_stav == stav_vstavanie || stav == stav_skok || dalsi_stav == stav_skok)
            && cas_od_dopadu >= ochrana_dopadu;
        cas += Time.DeltaTime;

        if (!typ_nastaveny && (_menu.hra_ulozena || Preferences.HasKey("levelka")))
        {
            typ_nastaveny = true;
            _menu.nacitaj_hru();
            nastav_typ();
        }

        if (SceneManager.ActiveScene?.Name == "_menu") { Enabled = false; return; }

        if (!prvy_snimok_hotovy)
        {
            prvy_snimok_hotovy = true;
            ragdoll_vyrovnana = true;
            vyrovnaj_ragdoll();
            narovnaj_koncatiny();
        }

        citaj_vstup();
        if (klavesy.stlacene(klavesy.akcia.skok)) hore_stlacene = true;
        // without touch controls there is no jump control to release: the keyboard's Up jumped once per scene
        if (ovladanie == null || !ovladanie.btn02_down) btn02_released = true;

        if (mrtvy)
        {
            if (cap != null) cap.Enabled = false;
            if (!smrt_spracovana)
            {
                smrt_spracovana = true;
                if (rb != null) rb.Drag = 0;
                Tweens.KillOwner(GameObject);
                if (anim != null) anim.Enabled = false;
                if (rb != null) rb.Constraints = presety.otacanie;
            }
            return;
        }
        if (_game.well_done_vybehlo) move = move_y = vertical = 0;

        // the time since the last jump runs on while he hangs, climbs or lies: counted on the ground only, a jump
        // that grabbed a bar left it stopped, and standing after the climb he could not jump for another second
        cas_po_skoku += Time.DeltaTime;
        if (!padanie && !spadnuty && !vstavanie && stav != stav_vstavanie && !vysenie)
            ovladanie_na_zemi();

        if (vysenie) vysenie_vstup();
    }

    void citaj_vstup()
    {
        float h = Input.GetAxis("Horizontal"), v = Input.GetAxis("Vertical");
        if (h != 0 || v != 0)
        {
            move = h;
            move_y = vertical = v;
        }
        else if (ovladanie != null)
        {
            var vec = ovladanie.joystick01_vec();
            move = vec.X;
            move_y = vertical = vec.Y;
        }
        else move = move_y = vertical = 0;
    }

    void ovladanie_na_zemi()
    {
        // against a wall the legs do not walk: stepping on its face climbed it
        anim?.SetFloat("Speed", MathF.Abs(move) > 0.5f && hj_isenabled && co_je_pred(move) is not (Pred.stena or Pred.prekazka) ? 1 : 0);
        if (_game.well_done_vybehlo || !moznost_zmenit_facing) return;

        if ((klavesy.stlacene(klavesy.akcia.cupenie) || vertical < -limit_vertical) && cupenie <= 0)
        {
            cupenie += 1;
            nastav_cupenie();
        }

        bool skok_stlaceny = klavesy.stlacene(klavesy.akcia.skok) || (ovladanie != null && ovladanie.btn02_down);
        if (skok_stlaceny && skok_mozny)
        {
            if (ovladanie != null) ovladanie.btn02_down = false;
            btn02_released = false;
            skok();
            pocitaj_napo = false;
            cas_po_skoku = 0;
            zvuk_po_doskoku_uz_zaznel = false;
        }

        if (cas_po_skoku > 1 && noha_na_zemi() && !zvuk_po_doskoku_uz_zaznel)
        {
            zahraj("telo_hit01");
            zvuk_po_doskoku_uz_zaznel = true;
        }

        if ((klavesy.stlacene(klavesy.akcia.skok) || vertical > limit_vertical) && faza_ochrnutia != "cupenie" && faza_ochrnutia != "vlacenie"
            && !(cupenie == 1 && nizky_strop_nad_drepom()))
        {
            cupenie -= 1;
            nastav_cupenie();
        }
    }

    dotyk_koncatina dotyk_predna, dotyk_zadna;

    /// <summary>A jump pressed now would leave the ground: standing, a foot down lately, the last jump long enough ago.</summary>
    public bool skok_mozny => btn02_released && cupenie == 0 && noha_nedavno_na_zemi() && cas_po_skoku > 1.5f;

    /// <summary>A foot touched the ground in the last half second.</summary>
    public bool na_zemi => noha_nedavno_na_zemi();

    bool noha_nedavno_na_zemi()
    {
        dotyk_predna ??= front_foot?.GetComponent<dotyk_koncatina>();
        dotyk_zadna ??= back_foot?.GetComponent<dotyk_koncatina>();
        return (dotyk_predna != null && dotyk_predna.cas_nedotyku < 0.5f) || (dotyk_zadna != null && dotyk_zadna.cas_nedotyku < 0.5f);
    }

    bool noha_na_zemi()
    {
        dotyk_predna ??= front_foot?.GetComponent<dotyk_koncatina>();
        dotyk_zadna ??= back_foot?.GetComponent<dotyk_koncatina>();
        return (dotyk_predna != null && dotyk_predna.dotyk) || (dotyk_zadna != null && dotyk_zadna.dotyk);
    }

    void zahraj(string zvuk)
    {
        if (ps != null && ps.existuje(zvuk)) ps.zahraj_shot(zvuk);
    }
}
