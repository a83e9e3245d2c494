/*
 * Runs the end-of-level sequence as a chain of delayed calls and tween callbacks. Start looks up
 * the pieces, parks the stars off to the top and hides the panel, so it has to run before
 * well_done_prid. That method fixes the bonus, saves the result at once and schedules
 * hviezdy_prid; the last star to land sets pocitanie_zapnute, which lets FixedUpdate move the
 * bonus into the score until none is left and ukaz_buttons takes over. The star count and the
 * new-hero flag are static, and Start resets both for the run.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.game;

/// <summary>
/// The completion panel "Canvas/well_done": slides in, flies in one big star per star collected, counts the
/// time bonus into the score, tells a new record or a new hero and reveals its buttons. The result is
/// recorded the moment the panel is called, so leaving early keeps it.
/// </summary>
public class well_done_skript : Component
{
    public static int pocet_hviezd;               // stars collected in this run
    public static bool novy_hero_odomknuty;       // this completion carried the star total over a hero step

    public int nasobok = 100;                     // points per second of time bonus
    public int time_pre_score = 200;              // play seconds are taken from this to give the bonus
    public float frekvencia_pov = 0.04f;          // s between two counting ticks

    public const float cas_prichodu = 0.75f;
    public const float start_hviezd = 0.8f;
    public const float trvanie_letu = 0.6f;
    public const float tocenie_hviezdy = 0.9f;
    public const float odstup_hviezd = 0.55f;
    public const float oneskorenie_buttonov = 3f;

    /// <summary>
    /// Seconds left until the next counting tick. It starts at 0, so the first physics step after
    /// counting is switched on already ticks.
    /// </summary>
    [NonSerialized] public float frekvencia;
    [NonSerialized] public bool pocitanie_zapnute;
    [NonSerialized] public int cas_anim, score_anim, cinknutie;
    /// <summary>
    /// Set by zapis_score while the panel is still arriving, but shown only when the count ends.
    /// </summary>
    [NonSerialized] public bool napis_new_record;
    [NonSerialized] public GameObject well_done, buttons, hviezda1, hviezda2, hviezda3;
    [NonSerialized] public Label score_txt, time_txt, napis_txt;
    [NonSerialized] public PlaySound ps;
    /// <summary>
    /// Resting places of the stars as laid out in the scene, saved before odloz moves them, and
    /// used as the targets of their flight.
    /// </summary>
    [NonSerialized] public Vector3 poloha_h1, poloha_h2, poloha_h3;
    [NonSerialized] AudioSource hit01;

    protected override void Start()
    {
        pocet_hviezd = 0;
        novy_hero_odomknuty = false;
        well_done = GameObject;
        const string kto = nameof(well_done_skript);
        buttons = Hladanie.povinne_dieta(GameObject, Cesty.level.buttons, kto);
        score_txt = Hladanie.povinne_dieta(GameObject, Cesty.dokoncenie.score_txt, kto)?.GetComponent<Label>();
        time_txt = Hladanie.povinne_dieta(GameObject, Cesty.dokoncenie.time_txt, kto)?.GetComponent<Label>();
        napis_txt = Hladanie.povinne_dieta(GameObject, Cesty.dokoncenie.napis_txt, kto)?.GetComponent<Label>();
        hviezda1 = Hladanie.povinne_dieta(GameObject, Cesty.dokoncenie.hviezdy_hviezda01, kto);
        hviezda2 = Hladanie.povinne_dieta(GameObject, Cesty.dokoncenie.hviezdy_hviezda02, kto);
        hviezda3 = Hladanie.povinne_dieta(GameObject, Cesty.dokoncenie.hviezdy_hviezda03, kto);
        ps = Hladanie.povinne_dieta(Transform.Parent?.GameObject, Cesty.scena.gramec, kto)?.GetComponent<PlaySound>();
        hit01 = ps?.Transform.Find("hit01")?.GameObject.GetComponent<AudioSource>();

        // Zero scale keeps the buttons out of sight until ukaz_buttons scales them back.
        if (buttons != null) buttons.Transform.LocalScale = Vector3.Zero;
        poloha_h1 = odloz(hviezda1, -500);
        poloha_h2 = odloz(hviezda2, 0);
        poloha_h3 = odloz(hviezda3, 500);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the star's resting position, so it must be read before the star is moved up to y 800
    /// and enlarged eight times. A missing star gives zero, and let_hviezdy then skips the flight.
    /// </summary>
    static Vector3 odloz(GameObject h, float x)
    {
        if (h == null) return Vector3.Zero;
        var p = h.Transform.LocalPosition;
        h.Transform.LocalPosition = new Vector3(x, 800, 0);
        h.Transform.LocalScale = new Vector3(8, 8, 8);
        return p;
    }

    /// <summary>Called once by the level controller when the goal is reached.</summary>
    public void well_done_prid()
    {
        _menu.pocet_failed = 0;
        GameObject.SetActive(true);
        Log.Info("well_done_prid()");
        if (napis_txt != null)
            napis_txt.Text = pocet_hviezd >= 3 ? "AWESOME!!!" : pocet_hviezd == 2 ? "WELL DONE!" : pocet_hviezd == 1 ? "GOOD JOB" : "you did it!";
        Hladanie.povinny(Cesty.level.canvas_hviezdicky, nameof(well_done_skript))?.SetActive(false);
        GameObject.Find(Cesty.level.canvas_editor_btn)?.SetActive(false);
        Tweens.LocalMoveX(Transform, 0, cas_prichodu).SetEase(Ease.OutQuad);

        // A run of 150 s leaves 50 bonus seconds, worth 5000 points on top of the base 100; from
        // 200 s on the bonus is 0.
        cas_anim = Math.Max(0, time_pre_score - _game.cas_hry);
        score_anim = 100;
        ukaz_texty();
        // The 0.8 s delay outlasts the 0.75 s slide, so the stars set off once the panel is in
        // place.
        Tweens.DelayedCall(this, start_hviezd, hviezdy_prid);
        // Has to follow the setting of cas_anim and score_anim, from which the final score is
        // worked out.
        zapis_score();
    }

    void ukaz_texty()
    {
        if (time_txt != null) time_txt.Text = "time bonus: " + cas_anim;
        if (score_txt != null) score_txt.Text = "score: " + score_anim;
    }

    /// <summary>Flies in one big star per star collected; the last landing starts the count.</summary>
    public void hviezdy_prid()
    {
        // With delays of 0, 0.55 and 1.1 s and a 0.6 s flight, the stars land 0.6, 1.15 and 1.7 s
        // after this call. Without stars nothing will land, so the count is started here.
        int n = pocet_hviezd;
        if (n == 0) { pocitanie_zapnute = true; return; }
        let_hviezdy(hviezda1, poloha_h1, 0, () =>
        {
            pristatie();
            if (hit01 != null) hit01.Pitch = 0.75f;
            ps?.zahraj_shot("hit01");
            if (hit01 != null) hit01.Pitch += 0.25f;
            if (n == 1) pocitanie_zapnute = true;
        });
        if (n >= 2) let_hviezdy(hviezda2, poloha_h2, odstup_hviezd, () =>
        {
            pristatie();
            if (hit01 != null) hit01.Pitch += 0.25f;
            ps?.zahraj_shot("hit01");
            if (n == 2) pocitanie_zapnute = true;
        });
        if (n >= 3) let_hviezdy(hviezda3, poloha_h3, 2 * odstup_hviezd, () =>
        {
            pristatie();
            ps?.zahraj_shot("hit01");
            pocitanie_zapnute = true;
        });
    }

    /// <summary>
    /// A missing star still calls pristala at its landing time, because that callback may be the
    /// one that starts the count. Turning and shrinking last 0.9 s, so they go on for 0.3 s after
    /// the landing.
    /// </summary>
    void let_hviezdy(GameObject h, Vector3 ciel, float oneskorenie, Action pristala)
    {
        if (h == null) { Tweens.DelayedCall(this, oneskorenie + trvanie_letu, pristala); return; }
        Tweens.LocalMove(h.Transform, ciel, trvanie_letu).SetDelay(oneskorenie).OnComplete(pristala);
        float uhol = h.Transform.LocalAngle;
        Tweens.To(h.Transform, () => 0f, v => h.Transform.LocalAngle = uhol + v, 360f, tocenie_hviezdy).SetDelay(oneskorenie);
        Tweens.Scale(h.Transform, 1, tocenie_hviezdy).SetDelay(oneskorenie);
    }

    static void pristatie() => _menu.zemetrasenie(0.4f, 0.2f);

    protected override void FixedUpdate()
    {
        if (!pocitanie_zapnute) return;
        frekvencia -= Time.FixedDeltaTime;
        if (frekvencia >= 0) return;
        frekvencia = frekvencia_pov;
        // This branch runs one tick after the bonus reaches 0, and only once, since it switches
        // the counting off. The notices are appended here because ukaz_texty rewrites the whole
        // score text on each tick before.
        if (cas_anim == 0)
        {
            pocitanie_zapnute = false;
            ukaz_buttons();
            if (score_txt != null)
            {
                if (napis_new_record) score_txt.Text += "\n\nNEW RECORD!";
                if (novy_hero_odomknuty) score_txt.Text += "\n\nNEW HERO UNLOCKED!!!";
            }
            return;
        }
        // An odd bonus ends with a step of 1, so cas_anim never drops below 0: 5 goes to 3, 1, 0.
        int t = Math.Min(2, cas_anim);
        cas_anim -= t;
        score_anim += t * nasobok;
        ukaz_texty();
        if (cinknutie % 2 == 1) ps?.zahraj_shot("coin_well_done");
        cinknutie += 1;
    }

    public void ukaz_buttons()
    {
        time_txt?.GameObject.SetActive(false);
        Tweens.DelayedCall(this, 0.1f, () =>
        {
            ps?.zahraj_shot("respawn");
            Transform.Find(Cesty.dokoncenie.particles_peniaze)?.GameObject.GetComponent<ui_castice>()?.spusti();
        });
        Tweens.DelayedCall(this, oneskorenie_buttonov, () =>
        {
            if (buttons == null) return;
            buttons.Transform.LocalScale = new Vector3(2, 2, 2);
            buttons.Transform.LocalAngle = -30;
            Tweens.Scale(buttons.Transform, 1, 0.3f);
            Tweens.RotateZ(buttons.Transform, 0, 0.3f);
            _menu.zemetrasenie(0.7f, 0.4f);
            // The star landings change the pitch of this source, so it is put back to 1 for the
            // buttons' sound.
            if (hit01 != null) hit01.Pitch = 1;
            ps?.zahraj_shot("hit01");
        });
    }

    /// <summary>Records stars and score of the level being played and saves; nothing in the test level.</summary>
    public void zapis_score()
    {
        int n = _menu.hrana_levelka;
        // Gives the final total at any point of the count, as each tick only turns bonus seconds
        // into points: 100 + 50 * 100 and 300 + 48 * 100 are both 5100.
        int s = score_anim + cas_anim * nasobok;
        if (n == 0)
        {
            Log.Error("hru neukladam - hrana levelka je 0!!!!!!!!!!!!!!!!!!");
            return;
        }
        if (SceneManager.ActiveScene?.Name == "test_level") return;
        int i = n - 1;
        // A level other than the current _menu.levelka only improves its stored values, score and
        // stars separately. A stored score of 0 is neither replaced nor announced as a record.
        if (n != _menu.levelka)
        {
            if (_menu.pole_score[i] != 0 && _menu.pole_score[i] < s)
            {
                _menu.pole_score[i] = s;
                napis_new_record = true;
            }
            if (_menu.pole_hviezdy[i] < pocet_hviezd) _menu.pole_hviezdy[i] = pocet_hviezd;
        }
        else
        {
            _menu.pole_score[i] = s;
            _menu.pole_hviezdy[i] = pocet_hviezd;
            // Called after the stars are stored, because the check takes the recounted total to
            // include them, and before levelka moves on.
            zisti_noveho_hero();
            _menu.levelka = Math.Min(_menu.levelka + 1, _menu.pocet_levelov);
        }
        _menu.uloz_hru();
    }

    /// <summary>Sets the new-hero flag when this level's stars carried the total over a step of the hero scale.</summary>
    public static void zisti_noveho_hero()
    {
        // With a step of 10, a total of 21 and 3 stars from this run, the total went from 18 to 21
        // and passed 20, so k = 2 sets the flag. From 21 to 24 no step is crossed.
        _menu.spocitaj_score();
        int T = _menu.stars, p = pocet_hviezd, h = _menu.pocet_hviezd_na_hero;
        for (int k = 1; k <= 6; k++)
            if (T >= k * h && T - p < k * h) novy_hero_odomknuty = true;
    }
}
