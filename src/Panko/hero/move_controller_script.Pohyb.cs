using System.Numerics;
using Panko.Platform;
using Panko.camera;

namespace Panko.hero;

// Locomotion on the ground: walking, stopping, turning, crouching and crawling, the feet, jumping, footsteps.
public partial class move_controller_script
{
    void chodenie()
    {
        if (rb == null) return;
        var v = rb.Velocity;
        if (anim == null || !anim.IsInTransition)
        {
            float a = MathF.Abs(v.Y) >= 0.25f ? 150 : nemam_nohy ? 50 : cupenie == 1 ? 150 : 500;
            float b = cupenie == 1 ? 0.7f : 1;
            float c = vysenie ? 0.6f : 1;
            if ((cupenie == 0 || vysenie) && MathF.Abs(vertical) < 0.8f && MathF.Abs(move) > 0.5f)
            {
                if (vysenie) torso_rb?.AddForce(new Vector3(c * move * speed * 150, 0, 0));
                else if (MathF.Abs(v.X) < MathF.Abs(b * move * speed))
                {
                    var pred = co_je_pred(move);
                    // a wall stops the push; a loose crate is pushed, but not climbed on the lift
                    if (pred != Pred.stena) rb.AddForce(new Vector3(c * move * speed * 100, pred == Pred.volne ? a : 0, 0));
                }
            }
            else if (cupacik != null && cupacik.ActiveInHierarchy && faza_ochrnutia != "chodenie")
            {
                float k = mam_iba_jednu_ruku ? 0.25f : b;
                if (MathF.Abs(v.X) < MathF.Abs(k * move * speed))
                {
                    var f = new Vector3(c * move * speed * 50, a, 0);
                    if (!nemam_nohy) rb.AddForceAtPosition(f, rb.Position);
                    bool bez_predlaktia = front_laket == null && back_laket == null;
                    if ((nemam_nohy || bez_predlaktia) && cupacik_rb != null && cupacik_rb.Velocity.Y <= 2) cupacik_rb.AddForce(f);
                }
            }
        }

        var s = stav;
        var d = dalsi_stav;
        if (s == stav_walk && d == stav_idle && stopka_aplikovatelna)
        {
            stopka_aplikovatelna = false;
            rb.Velocity = new Vector3(0, v.Y, 0);
        }
        if (s == stav_walk && d != stav_idle) stopka_aplikovatelna = true;

        if (moznost_zmenit_facing && !mrtvy && !vysenie && s != stav_pustenie && s != stav_hang && MathF.Abs(move) > 0.25f)
        {
            float y = MathF.Round(Transform.EulerAngles.Y, MidpointRounding.ToEven);
            if ((move > 0 && y == 180) || (move < 0 && y == 0))
            {
                facing_right = !facing_right;
                nastav_novy_facing();
            }
        }
    }

    /// <summary>Heights above the soles at which a wall in front stops the walking push: over a step the hero walks
    /// up (0.5), up to his head (3.17); a low roof's front meets the head.</summary>
    public const float stena_h1 = 0.75f, stena_h2 = 1.4f, stena_h3 = 2.2f, stena_h4 = 3.0f;
    /// <summary>How far in front of the root's centre a wall stops the push: the body's half width and its reach in front.</summary>
    public const float dosah_steny = 0.6f;
    const int mimo_hrdinu = ~(1 << vrstva_hrdinu);

    /// <summary>What is right in front of the hero in the direction of the walk.</summary>
    public enum Pred { volne, stena, prekazka, obrubnik, teleso }

    /// <summary>
    /// What stands right in front, in the direction of the walk: nothing; a wall (something that does not move,
    /// met at two heights or more); a low thing that does not move (met by the lowest ray only: a kerb, a waist-high
    /// wall) or a small one higher up (a spike); or a loose body to push. The walk pushes with a lift (500 on the ground, 150 in the air) on top of the forward
    /// force: against a wall or a crate the friction of that push held the hero on the wall in mid-air, and the
    /// lift with the walking legs stepping on its face walked him up walls and crates. Against a wall he pushes
    /// no more; against the others he pushes without the lift, and his legs walk on only at a kerb. What the hero passes through (a collision ignored,
    /// as an opened pipe's) is not in front.
    /// </summary>
    public Pred co_je_pred(float smer)
    {
        if (rb == null || smer == 0) return Pred.volne;
        var d = new Vector3(MathF.Sign(smer), 0, 0);
        var p = rb.Position;
        float podrazka = p.Y + cap_stoji.Y - 0.37f;   // the soles, below the standing capsule
        // nothing on the way anywhere in the rays' box (the usual case in the open) answers for all four rays at
        // the price of one broad-phase query; the margin keeps the box around the rays' own rounding
        float x2 = p.X + d.X * dosah_steny;
        if (!Physics.MaybeInBoxAsStepped(new Vector2(MathF.Min(p.X, x2) - 0.01f, podrazka + stena_h1 - 0.01f),
                new Vector2(MathF.Max(p.X, x2) + 0.01f, podrazka + stena_h4 + 0.01f), mimo_hrdinu))
            return Pred.volne;
        // four rays, written out: a table of heights was a new array on every call
        var a = luc(p.X, podrazka + stena_h1, d);
        var b = luc(p.X, podrazka + stena_h2, d);
        var c = luc(p.X, podrazka + stena_h3, d);
        var e = luc(p.X, podrazka + stena_h4, d);
        int pevne = (a == Pred.stena ? 1 : 0) + (b == Pred.stena ? 1 : 0) + (c == Pred.stena ? 1 : 0) + (e == Pred.stena ? 1 : 0);
        if (pevne >= 2) return Pred.stena;
        if (pevne == 1) return a == Pred.stena ? Pred.obrubnik : Pred.prekazka;
        return a == Pred.teleso || b == Pred.teleso || c == Pred.teleso || e == Pred.teleso ? Pred.teleso : Pred.volne;
    }

    Pred luc(float x, float y, Vector3 smer)
    {
        if (!Physics.RaycastAsStepped(new Vector3(x, y, 0), smer, dosah_steny, out var hit, mimo_hrdinu)
            || hit.Collider.IsTrigger || MathF.Abs(hit.Normal.X) < 0.7f) return Pred.volne;
        if (cap != null && Physics.GetIgnoreCollision(hit.Collider, cap)) return Pred.volne;
        var telo = hit.Rigidbody;
        return telo == null || telo.IsKinematic ? Pred.stena : Pred.teleso;
    }

    bool stena_pred(float smer) => co_je_pred(smer) == Pred.stena;

    /// <summary>Applies a change of <see cref="facing_right"/>: the whole body turns about the root's x.</summary>
    public void nastav_novy_facing()
    {
        move = move_y = vertical = 0;
        nastav_facing_offset();
        foreach (var cast in moje_pole_flip) presety.nastav(cast, presety.ziadny);
        Transform.Mirror = !facing_right;
        if (cupenie == 1 && !nemam_nohy)
            Transform.Position += new Vector3(facing_right ? 1 : -1, 0, 0);
        foreach (var cast in moje_pole_flip)
            presety.nastav(cast, cast.Name.Contains("foot") ? presety.otacanie : presety.rovina);
    }

    internal static Tween facing_tween;

    /// <summary>Turns the hero to face the given way (what a walk input past 0.25 does).</summary>
    public void facing_right_now(bool vpravo)
    {
        if (facing_right == vpravo) return;
        facing_right = vpravo;
        nastav_novy_facing();
    }

    /// <summary>The crouch body is switched on (crouching or crawling).</summary>
    public bool cupacik_active() => cupacik != null && cupacik.ActiveSelf;

    /// <summary>Tweens the camera's look-ahead to the new facing over 2 s.</summary>
    public void nastav_facing_offset()
    {
        var awe = Camera.Main?.GameObject.GetComponent<Awesome2DCamera>();
        if (awe == null) return;
        float ciel = facing_right ? awe.facing_offset : -awe.facing_offset;
        if (facing_tween != null && facing_tween.IsActive) facing_tween.Kill();
        facing_tween = Tweens.To(awe, () => awe.facing_offset2, v => awe.facing_offset2 = v, ciel, 2f);
    }

    /// <summary>Applies a change of <see cref="cupenie"/>: crouch down or stand up.</summary>
    public void nastav_cupenie()
    {
        if (cupenie < 0) { cupenie = 0; return; }
        if (cupenie > 1) { cupenie = 1; return; }
        if (faza_ochrnutia == "vlacenie" || faza_ochrnutia == "cupenie") return;
        Tweens.KillOwner(GameObject);
        if (cupenie == 0)
        {
            cupacik?.SetActive(false);
            hj_target_enabled(false, 0, false);
            if (rb != null) rb.Constraints = presety.vzpriameny;
            anim?.SetTrigger("goto_idle");
            aktivuj_chodidla(true);
            aktivuj_nohy(true);
            Tweens.RotateZ(Transform, 0, 1).SetDelay(0.25f).OnComplete(() => aktivuj_chodidla(true));
            if (cap != null)
            {
                cap.Enabled = true;
                koniec_vstavania = Tweens.To(GameObject, () => cap.Center, c => cap.Center = c, cap_stoji, 1).SetDelay(0.6f).OnComplete(() =>
                {
                    if (rb != null) rb.Constraints = presety.vzpriameny;
                    spadnuty = false;
                    vstavanie = false;
                });
            }
            vstavanie = true;
            anim?.SetTrigger("vstavaj");
            aktivuj_nohy(true);
            if (ovladanie != null) ovladanie.pose_down = false;
            faza_fall = 0;
            Tweens.DelayedCall(GameObject, 0.4f, () => hj_target_enabled(true, 0.3f, false));
            nastav_trvanie_odpadnutia(0);
        }
        else if (!vysenie)
        {
            aktivuj_ruky(true);
            cupacik?.SetActive(true);
            anim?.SetTrigger("goto_crawl");
            anim?.ResetTrigger("goto_crawl_idle");
            if (ovladanie != null) ovladanie.pose_down = false;
            Tweens.RotateZ(Transform, -70, 1).SetDelay(0.5f);
            id22 = Tweens.DelayedCall(GameObject, 3, () => aktivuj_nohy(false));
            if (cap != null)
                Tweens.To(GameObject, () => cap.Center, c => cap.Center = c, Vector3.Zero, 1).OnUpdate(() =>
                {
                    if (rb != null && rb.Constraints != presety.otacanie) rb.Constraints = presety.otacanie;
                    if (cupacik != null && !cupacik.ActiveSelf) cupacik.SetActive(true);
                });
        }
    }

    public void nastav_trvanie_odpadnutia(float t)
    {
        trvanie_odpadnutia = t;
        trvanie_odpadnutia_zaloha = t;
    }

    /// <summary>How far (degrees) the crawling body swings either side of its -70 on flat ground, and the pull back
    /// (per degree past it) and its damping (per degree a second) beyond that.</summary>
    public const float pasmo_plazenia = 15, tuhost_mimo_pasma = 30, tlmenie_mimo_pasma = 3;

    /// <summary>The crouch's stabilising torque, and falling over out of it.</summary>
    void postoj_v_drepe()
    {
        if ((casovac_cupenia > 3 || odpadni) && !vstavanie && rb != null)
        {
            float z = Transform.EulerAngles.Z;
            float m = (290 - z) * 2;
            // past the band a crawl keeps on flat ground, a much firmer pull back: on a ramp the crawl pitched the
            // body 50 degrees past it, head down and feet up, a handstand, and the pull of 2 a degree let it
            float mimo = MathF.Abs(290 - z) - pasmo_plazenia;
            if (mimo > 0) m += MathF.Sign(290 - z) * mimo * tuhost_mimo_pasma - tlmenie_mimo_pasma * rb.AngularVelocity;
            rb.AddRelativeTorque(faza_ochrnutia == "vlacenie" ? 2 * m : m);
            if (z < 210 || odpadni)
            {
                odpadni = false;
                if (prisavka_predna_force != null) prisavka_predna_force.Enabled = false;
                if (prisavka_zadna_force != null) prisavka_zadna_force.Enabled = false;
                casovac_cupenia = 0;
                rb.Constraints = presety.otacanie;
                hj_target_enabled(false, 0, false);
                padanie = true;
                spadnuty = true;
                aktivuj_nohy(true);
                cupacik?.SetActive(false);
            }
        }
    }

    /// <summary>The feet: suction from the skeleton's planted flags, and which foot capsule is solid.</summary>
    void chodidla()
    {
        if (panko_script != null)
        {
            prisavka_predna2 = panko_script.prisavka_predna;
            prisavka_zadna2 = panko_script.prisavka_zadna;
        }
        bool predna = prisavka_predna2 && !vo_ventilatore, zadna = prisavka_zadna2 && !vo_ventilatore;
        if (prisavka_predna_force != null && prisavka_predna_force.Enabled != predna) prisavka_predna_force.Enabled = predna;
        if (prisavka_zadna_force != null && prisavka_zadna_force.Enabled != zadna) prisavka_zadna_force.Enabled = zadna;
        bool bp = true, bz = true;
        if (!spadnuty)
        {
            if (stav == stav_walk && rb != null && rb.Velocity.Length() > 0.25f)
            {
                bp = prisavka_predna2;
                bz = prisavka_zadna2;
            }
            if (cap != null)
            {
                if (!cap.Enabled) cap.Enabled = true;
                if (cap.IsTrigger != vysenie) cap.IsTrigger = vysenie;
            }
        }
        if (bc_predny != null && bc_predny.Enabled != bp) bc_predny.Enabled = bp;
        if (bc_zadny != null && bc_zadny.Enabled != bz) bc_zadny.Enabled = bz;
    }

    /// <summary>Jump: a one-step push of the root body with the springs stiff, the capsule lowered for take-off.</summary>
    public void skok()
    {
        if (SceneManager.ActiveScene?.Name == "_menu") return;
        if (cap != null)
        {
            cap.Center = cap_odraz;
            Tweens.To(GameObject, () => cap.Center, c => cap.Center = c, cap_stoji, 2.5f);
        }
        hj_target_enabled(true, 0, true);
        refresni_pole_flip();
        if (torso_trans != null) torso_trans.LocalAngle = 0;
        rb?.AddForce(new Vector3(0, 11000, 0));
        zahraj(zena() ? "fjump01" : "mjump01");
        anim?.SetTrigger("goto_skok");
        id = Tweens.DelayedCall(GameObject, 1.2f, () => { if (!mrtvy) hj_target_enabled(true, 0, false); });
        if (torso_trans != null) Tweens.RotateZ(torso_trans, -4, 0.5f);
    }

    /// <summary>Footstep sound, from the skeleton's walk and crawl clips.</summary>
    public void zahraj_zvuk_kroku()
    {
        if (padanie || vstavanie || mrtvy) return;
        var s = stav;
        if (s != stav_walk && s != stav_crawl_move && s != stav_crawl) return;
        zahraj(krok1 ? "footstep02" : "footstep01");
        krok1 = !krok1;
    }
}
