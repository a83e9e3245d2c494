using System.Numerics;
using Panko.Platform;

namespace Panko.hero;

// Off the feet and back: the balance check, long falls in phases, lying and getting up.
public partial class move_controller_script
{
    /// <summary>Head height above the front foot under which a fall ends on all fours. Our standing hero carries
    /// its head 3.17 above the foot, so the threshold sits lower than a taller body's 3.2: a stooped or
    /// bent hero, not an upright one, goes down on all fours.</summary>
    public const float hlava_nad_chodidlom_na_styri = 2.8f;
    /// <summary>A fallen body lies at least this long: at the step it falls over it has not started to drop yet,
    /// and a torso still at rest would stand it up again at once.</summary>
    public const float najkratsie_lezanie = 0.5f;
    /// <summary>The root body's usual linear damping.</summary>
    public const float tlmenie_korena = 2;
    /// <summary>The root's damping in the first phase of a long fall. Damping 2 on the root's 10 of our body's
    /// 21.9 leaves a terminal speed of 10.8: the torso came to a fall height of 10 at 8.8 and, nearly free at
    /// mass 0.1, passed 9 two steps into phase 2, so every fall past 10 was fatal. With 2.6 it comes to 10 at 7.8
    /// and lands at 8.0 from a ledge of 10.75, 9.0 from 11.5 (hurt), 9.2 from 11.75 and 9.6 from 12 (fatal).</summary>
    public const float tlmenie_faza1 = 2.6f;

    // The wide stance (d > 1.1) counts only with a foot on the ground or when something moving has struck him: in
    // the air, at the top of a running jump or a drop, the legs trail behind the torso and the rule knocked him
    // over in mid-air; a hero swept off his feet by a crate still goes limp. Nor does it count after a drop until
    // the capsule is back under him: a drop of more than 3.5 lowers it, the hero walks on crouched in a stride a
    // little wider than 1.1, and 16 of 50 walk-offs of a ledge of 4 fell flat that way.
    bool stoji_na_kapsule => cap == null || cap.Enabled && cap.Center == cap_stoji;
    bool zasiahnuty()
    {
        foreach (var cast in moje_pole_flip)
            if (cast != null && cast.GetComponent<dotyk_koncatina>() is { pocet_dotykov_pohyb: > 0 }) return true;
        return false;
    }

    /// <summary>
    /// The head touches what he walks into: the head sensor counts any ground, so an upright hero walking into a
    /// wall or a low roof knocked his head on it and fell flat. A head that meets something while he is pushed,
    /// leaning or not walking still fells him.
    /// </summary>
    bool hlava_o_stenu => MathF.Abs(move) > 0.5f && stena_pred(move);

    dotyk_koncatina dotyk_hlavy => hlava?.GameObject.GetComponent<dotyk_koncatina>();
    bool hlava_na_zemi => dotyk_hlavy is { dotyk: true };
    bool na_tele(GameObject go) => go != null && !go.CompareTag("ud") && go.GetComponent<napatie_skript>() is not { mimo_tela: true };

    /// <summary>The balance check: falls over on request, on a wide stance or with the head on the ground.</summary>
    public void detekcia_spadnutia()
    {
        if (vstavanie || vysenie || torso_trans == null || front_foot == null || back_foot == null) return;
        float d = MathF.Abs((front_foot.Transform.Position.X + back_foot.Transform.Position.X) / 2 - torso_trans.Position.X);
        bool drep = cupenie == 1;
        bool padni = odpadni
            || (d > 1.1f && pripraveny_k_odpadnutiu && !padanie && !drep && (noha_na_zemi() && cas_od_dopadu >= ochrana_dopadu && stoji_na_kapsule || zasiahnuty()))
            || (d > 0.2f && !padanie && !drep && hlava_na_zemi && !hlava_o_stenu);
        if (!padni) return;

        if (ovladanie != null) ovladanie.pose_down = false;
        if (prisavka_predna_force != null) prisavka_predna_force.Enabled = false;
        if (prisavka_zadna_force != null) prisavka_zadna_force.Enabled = false;
        Tweens.KillOwner(GameObject);
        if (cap != null) cap.Center = Vector3.Zero;
        moment_odpadnutia = Time.NowF;
        Log.Info("spadol som......");
        odpadni = false;
        pripraveny_k_odpadnutiu = false;
        zahraj_hurt_odpadni();
        cupacik?.SetActive(false);
        if (rb != null) rb.Constraints = presety.otacanie;
        padanie = true;
        spadnuty = true;
        hj_target_enabled(false, 0, false);
        if (!drep && na_tele(front_foot) && hlava != null && hlava.Position.Y - front_foot.Transform.Position.Y < hlava_nad_chodidlom_na_styri) do_poklaku = true;
        if (hlava_na_zemi && !zostan_stat) cupenie = 1;
        if (do_poklaku) { do_poklaku = false; cupenie = 1; }
    }

    /// <summary>Starts tumbling: the root turns to 90 over 1.5 s, the capsule at the centre.</summary>
    public void zacni_rotovat_pri_pade()
    {
        if (rb != null) rb.Constraints = presety.otacanie;
        Tweens.KillOwner(GameObject);
        Tweens.RotateZ(Transform, 90, 1.5f);
        if (cap != null) cap.Center = Vector3.Zero;
    }

    public void zahraj_falling()
    {
        if (ps == null || mrtvy || ps.is_playing("falling01") || ps.is_playing("falling01_female")) return;
        zahraj(zena() ? "falling01_female" : "falling01");
    }

    public void zastav_falling()
    {
        ps?.zastav("falling01");
        ps?.zastav("falling01_female");
    }

    public void zahraj_hurt_odpadni() => zahraj(zena() ? "fhurt02" : "mhurt03");
    public void zahraj_telo_hit() => zahraj("telo_hit0" + Panko.game._moje.random_range(1, 4));

    /// <summary>The phases of a long fall, every physics step from 0.5 s.</summary>
    public void detekcia_padania()
    {
        if (cas < 0.5f || torso_rb == null) return;
        float v = torso_rb.Velocity.Y;
        float vyska = detektor_padu_skript.vyska_padu;
        if (rb != null)
        {
            float m = faza_fall < 2 ? hmotnost_korena : 0.1f;
            if (rb.Mass != m) rb.Mass = m;
            // only the damping this check set is undone: the dead body and a rider keep theirs
            if (faza_fall != 1 && rb.Drag == tlmenie_faza1) rb.Drag = tlmenie_korena;
        }
        bool drep = cupenie == 1;
        if (vyska > detektor_padu_skript.vyska_faza1 && faza_fall == 0 && !vysenie)
        {
            faza_fall = 1;
            if (rb != null && !mrtvy && !bike) rb.Drag = tlmenie_faza1;
            if (drep) { anim?.Play(stav_pustenie); zahraj("telo_hit01"); }
            if (cap != null) { cap.Center = Vector3.Zero; cap.Enabled = false; }
            if (drep && faza_ochrnutia != "vlacenie") odpadni = true;
        }
        if (v < -9 && faza_fall == 2 && !smrt_padom)
        {
            smrt_padom = true;
            Log.Info("smrt_padom = true;");
            Tweens.RotateZ(Transform, 90, 1);
            zahraj_falling();
        }
        if (vyska > detektor_padu_skript.vyska_faza2 && faza_fall == 1 && !vysenie)
        {
            faza_fall = 2;
            if (v > -9) zahraj_hurt();
            odpadni = true;
        }
        if (vyska > 100 && !mrtvy)
        {
            mrtvy = true;
            kamera_prestan();
        }
        if (faza_fall == 1 && v > 0)
        {
            faza_fall = 0;
            anim?.Play(stav_pustenie);
            zahraj("telo_hit01");
        }
        // a landing that stops dead without a bounce ends the fall too, before getting up clears the phase
        else if (faza_fall == 2 && (v > 0 || detektor_padu_skript.dotyk && torso_rb.Velocity.Length() < 0.2f))
        {
            faza_fall = 0;
            zastav_falling();
            zahraj_hurt();
            zahraj_telo_hit();
            if (smrt_padom)
            {
                zahraj_kost();
                mrtvy = true;
                var hn = hlava?.GameObject.GetComponent<napatie_skript>();
                if (hn != null) hn.zivot = 5;
                if (front_laket?.GameObject.GetComponent<napatie_skript>() is { } fl) fl.zivot = 0;
                if (front_stehno?.GameObject.GetComponent<napatie_skript>() is { } fs) fs.zivot = 0;
            }
        }
    }

    /// <summary>The tween whose end finishes the getting up under way.</summary>
    [NonSerialized] Tween koniec_vstavania;

    /// <summary>
    /// Anything that cancels the root's tweens while the hero gets up (a crouch, an anti-fall zone, a grab) also
    /// cancels the tween that would end it, and the hero stayed getting up for ever: neither walking nor lying,
    /// never trying again. Once that tween is gone the attempt is over, and a hero still lying tries again.
    /// </summary>
    void vstavanie_prerusene()
    {
        if (!vstavanie || koniec_vstavania is { IsActive: true }) return;
        vstavanie = false;
        koniec_vstavania = null;
    }

    /// <summary>
    /// Floating: a fan's stream or a balloon holds him up, and he has not come down on anything yet. The fall is not
    /// over while he floats (a balloon ride longer than 8 s counted as lying and he landed straight onto all fours),
    /// and it is over once he lies on the ground: a fan keeps him floating for 3 s after its stream, and a hero who
    /// landed within them lay on until they ran out, seconds longer than after any other fall.
    /// </summary>
    bool vznasa_sa => vo_ventilatore && !detektor_padu_skript.dotyk;

    /// <summary>Getting up from lying: on the feet, or on all fours; more than 8 s down always goes on all fours.</summary>
    public void detekcia_vstavania()
    {
        if (!spadnuty || mrtvy || torso_rb == null) return;
        if (vznasa_sa) { moment_odpadnutia = Time.NowF; return; }
        float rychlost = torso_rb.Velocity.Length();
        // once he is getting up he no longer lies: the rule put a hero half up on his feet onto all fours
        if (!vstavanie && Time.NowF - moment_odpadnutia > 8 && rychlost < 5)
        {
            moment_odpadnutia = Time.NowF;
            cupenie = 1;
            torso_rb.Velocity = Vector3.Zero;
            Log.Info("idem na styry, som prilis dlho spadnuty");
        }
        if (rychlost < 0.1f) trvanie_odpadnutia = MathF.Max(0, trvanie_odpadnutia - Time.DeltaTime);
        else trvanie_odpadnutia = trvanie_odpadnutia_zaloha;

        bool na_nohach = stoji_na_nohach(rychlost);
        if (vysenie || rychlost >= 0.2f && !na_nohach || trvanie_odpadnutia > 0 || vstavanie || Time.NowF - moment_odpadnutia < najkratsie_lezanie) return;
        if (cupenie == 0 && nizky_strop()) cupenie = 1;
        // a request to fall over made while he lay (a harpoon, an anti-fall zone, a fan) is served by the fall he is
        // getting up from: left pending, it knocked him down again as soon as he was up, and a stand press was lost
        odpadni = false;
        if (cupenie == 0) vstan_na_nohy();
        else if (cupenie == 1) vstan_na_styri();
    }

    /// <summary>How high over his lower sole the head of a hero who has come down on his feet is, at least, and how
    /// fast his torso may still sway there.</summary>
    public const float hlava_na_nohach = 2.6f, kyvanie_na_nohach = 2;

    /// <summary>
    /// Down in name only: a bar climb lands him on his feet with the pose springs on, and there he sways and steps
    /// about, his torso never as still as a body lying on the ground. Waiting for that stillness left him "lying" on
    /// his feet for 4 to 8 s, until the rule for lying too long put him on all fours. A hero upright on his feet with
    /// his springs holding him gets up at once.
    /// </summary>
    bool stoji_na_nohach(float rychlost)
    {
        // a body knocked limp is still upright for a moment as it drops: only one that holds itself up counts
        if (!hj_isenabled || rychlost >= kyvanie_na_nohach || cupenie != 0 || hlava == null || !noha_na_zemi()) return false;
        float chodidlo = MathF.Min(front_foot.Transform.Position.Y, back_foot.Transform.Position.Y);
        return hlava.Position.Y - chodidlo > hlava_na_nohach && hlava.Position.Y > torso_trans.Position.Y + 0.5f;
    }

    void vstan_na_nohy()
    {
        Tweens.KillOwner(GameObject);
        zastav_falling();
        if (rb != null) rb.Constraints = presety.vzpriameny;
        Tweens.RotateZ(Transform, 0, 1.5f).SetDelay(0.5f).OnComplete(() =>
        {
            anim?.SetTrigger("goto_idle");
            anim?.Play(stav_idle);
            aktivuj_chodidla(true);
        });
        if (cap != null)
            koniec_vstavania = Tweens.To(GameObject, () => cap.Center, c => cap.Center = c, cap_stoji, 1).SetDelay(2).OnComplete(() =>
            {
                if (rb != null) rb.Constraints = presety.vzpriameny;
                vstavanie = padanie = spadnuty = false;
            });
        vstavanie = true;
        anim?.SetTrigger("vstavaj");
        aktivuj_nohy(true);
        aktivuj_chodidla(true);
        faza_fall = 0;
        Tweens.DelayedCall(GameObject, 0.6f, () => hj_target_enabled(true, 0.7f, false));
        Tweens.DelayedCall(GameObject, 5, () => pripraveny_k_odpadnutiu = true);
        trvanie_odpadnutia = 0;
    }

    void vstan_na_styri()
    {
        Log.Info("vstavanie do crawl");
        Tweens.KillOwner(GameObject);
        zastav_falling();
        hj_target_enabled(false, 0, false);
        // a stand fired earlier and never taken (by a climb, a getting up cut short) would carry the crawl on into
        // the standing pose, with the body still crouched
        anim?.ResetTrigger("goto_idle");
        anim?.Play(stav_crawl);
        if (rb != null) rb.Constraints = presety.vzpriameny;
        Tweens.RotateZ(Transform, -70, 2).OnComplete(() => { if (rb != null) rb.Constraints = presety.otacanie; });
        if (cap != null)
            koniec_vstavania = Tweens.To(GameObject, () => cap.Center, c => cap.Center = c, new Vector3(1.15f, 0, 0), 1).SetDelay(1)
                .OnUpdate(() => { casovac_cupenia = 0; cap.Enabled = true; })
                .OnComplete(() =>
                {
                    cupacik?.SetActive(true);
                    padanie = spadnuty = vstavanie = false;
                    cap.Center = Vector3.Zero;
                });
        vstavanie = true;
        aktivuj_nohy(false);
        faza_fall = 0;
        Tweens.DelayedCall(GameObject, 1, () => hj_target_enabled(true, 1, false));
        trvanie_odpadnutia = 0;
    }
}
