using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hero;

// Grab bars: grabbing from a jump, hanging and swinging, climbing up, letting go, recovering after it.
public partial class move_controller_script
{
    /// <summary>Where on the hand (its own axes) the hand is pinned to the bar: three quarters of the way to the
    /// fingertips, so the fingers close over the bar. Pinned at the tips, the whole hand hung below it.</summary>
    public static readonly Vector3 bod_uchopu = new(0, -0.05f, 0);
    public static readonly Vector3 cap_vysi = new(0, 0.5f, 0);

    /// <summary>Physics step 2: while the jump's grab window is open, take a bar the hands reach. The window
    /// closes with its clip event, with a grab, or when the jump state is left early.</summary>
    void krok_chytenie()
    {
        if (stav != stav_skok && dalsi_stav != stav_skok || mrtvy)
        {
            panko_script.chytenie_sa = false;
            return;
        }
        chyt_sa();
        if (vysenie) panko_script.chytenie_sa = false;
    }

    /// <summary>Grabs the touched bar: both hands pinned to it, the body hanging limp.</summary>
    public void chyt_sa()
    {
        var bar = dotyk_konzola.konzola_go;
        if (!na_tele(front_hand) || !na_tele(back_hand) || vysenie || bar == null || mrtvy) return;
        var bar_rb = bar.GetComponent<Rigidbody>() ?? bar.GetComponentInParent<Rigidbody>();
        if (bar_rb == null || front_hand_joint == null || back_hand_joint == null) return;
        if (!dosiahne(bar)) return;

        Tweens.KillOwner(GameObject);
        id?.Kill();
        trvanie_vysenia = 0;
        vysenie = true;
        aktivuj_ruky(false);

        tyc_vysplhania = bar;
        // the grips close where the hands are and slide to the bar's centre over 0.25 s, pulling the body with them.
        // Moving the bar to the hand and back did the same, but the grips were built against the bar's body
        // before it had moved: they held every hand as far off the bar as it had been from it, for the whole hang.
        prisp(front_hand_joint, front_hand, bar_rb);
        prisp(back_hand_joint, back_hand, bar_rb);

        anim?.SetTrigger("goto_hang");
        if (rb != null) rb.Constraints = presety.otacanie;
        hj_target_enabled(false, 0, false);
        if (cap != null) cap.Center = cap_vysi;
    }

    /// <summary>How far from the bar's line the fingers may be and still close on it.</summary>
    public const float dosah_prstov = 0.3f;

    /// <summary>
    /// The hand reaches the bar from below or level: its grip point is near the bar's line, within the bar's
    /// length, and the wrist is not above the bar. The sensor alone also fired with the bar at the forearm or
    /// with the hand coming down on it from above, and the grab then pulled the bar through the arm.
    /// </summary>
    bool dosiahne(GameObject bar)
    {
        var b = bar.Transform.Position;
        var bod = front_hand.Transform.TransformPoint(bod_uchopu);
        var zapastie = front_hand.Transform.TransformPoint(-bod_uchopu * 2);
        float polovica = 0.8f;
        if (bar.GetComponent<BoxCollider>() is { } box) polovica = box.Size.X * MathF.Abs(bar.Transform.LossyScale.X) / 2;
        return MathF.Abs(bod.Y - b.Y) < dosah_prstov && MathF.Abs(bod.X - b.X) < polovica + dosah_prstov && zapastie.Y <= b.Y + 0.05f;
    }

    /// <summary>How long the grips take to slide from where the hands closed to the bar's centre, s.</summary>
    public const float dosadnutie_uchopu = 0.25f;

    static void prisp(GameObject klb, GameObject ruka, Rigidbody bar)
    {
        // the joint lives under its hand so that the hand is the body it pins
        if (klb.Transform.Parent != ruka.Transform) klb.Transform.SetParent(ruka.Transform, false);
        klb.Transform.LocalPosition = bod_uchopu;
        klb.Transform.LocalAngle = 0;
        var j = klb.GetComponent<HingeJoint>();
        if (j != null)
        {
            Tweens.KillOwner(klb);
            j.AutoConfigureConnectedAnchor = false;
            j.Anchor = Vector3.Zero;
            j.UseLimits = false;
            j.UseSpring = false;
            j.ConnectedBody = bar;
            j.ConnectedAnchor = bar.Transform.InverseTransformPoint(klb.Transform.Position) with { Z = 0 };
            Tweens.To(klb, () => j.ConnectedAnchor, v => j.ConnectedAnchor = v, Vector3.Zero, dosadnutie_uchopu);
        }
        klb.SetActive(true);
    }

    /// <summary>Frame step: Down lets go, the pose control climbs, a long swing over the bar climbs up.</summary>
    void vysenie_vstup()
    {
        bool dole = klavesy.stlacene(klavesy.akcia.cupenie);
        if (dole && !_game.well_done_vybehlo && !_game.failed_vybehlo) pusti_sa();
        if (ovladanie != null && ovladanie.pose_down) move_y = 1;
        if (dole || (ovladanie != null && ovladanie.btn02_down && btn02_released)) pusti_sa();
        if (!vysenie || head == null || front_hand_joint == null) return;
        cas_hore_drzane = move_y > 0.5f ? cas_hore_drzane + Time.DeltaTime : 0;
        float z = uhol_0_360(Transform.EulerAngles.Z);
        bool prehupol = MathF.Abs(front_hand_joint.Transform.Position.X - head.Transform.Position.X) > dosah_vysplhania && z > 70;
        // the swing over the bar is the old way up; holding the climb a moment is enough too, however the body swings
        if (trvanie_vysenia > 0.5f && (prehupol || cas_hore_drzane > drzat_na_vysplhanie))
            vysplhaj_sa();
    }

    /// <summary>How long the climb input is held while hanging before the hero climbs, whatever the swing, s.</summary>
    public const float drzat_na_vysplhanie = 0.6f;
    [NonSerialized] float cas_hore_drzane;

    /// <summary>
    /// How far the head must swing from the hand in x to climb. Our head is at most about 1.75 from the hand
    /// (arm 1.28 from the shoulder, head 0.48 above it), so 2 could never be reached; 1.5 is a swing to bar height.
    /// </summary>
    public const float dosah_vysplhania = 1.5f;

    static float uhol_0_360(float a) => ((a % 360) + 360) % 360;

    /// <summary>Physics step 9: climbing input lifts, the body swings back upright.</summary>
    void krok_vysenie()
    {
        if (!vysenie || torso_rb == null || rb == null) return;
        float a = move_y * speed;
        if (MathF.Abs(rb.Velocity.Y) < MathF.Abs(0.5f * a))
        {
            torso_rb.AddRelativeForce(new Vector3(20 * a, 100 * a, 0));
            float qz = MathF.Sin(Transform.EulerAngles.Z * MathF.PI / 360);
            if (qz > 0) torso_rb.AddTorque(-10 * qz);
        }
    }

    /// <summary>Lets go of the bar; at a steep swing the body is thrown on in the swing's direction.</summary>
    public void pusti_sa()
    {
        Log.Info("pusti_sa");
        if (cap != null) cap.Center = Vector3.Zero;
        Tweens.KillOwner(GameObject);
        if (cap != null) Tweens.To(GameObject, () => cap.Center, c => cap.Center = c, cap_stoji, 1).SetDelay(1.5f);
        vysenie = false;
        dotyk_konzola.konzola_go = null;
        front_hand_joint?.SetActive(false);
        back_hand_joint?.SetActive(false);
        float uhol = uhol_0_360(Transform.EulerAngles.Z);
        if (rb != null)
        {
            if (uhol > 30 && uhol < 180)
            {
                rb.Constraints = presety.ziadny;
                rb.AddForce(new Vector3(facing_right ? 50 * uhol : -50 * uhol, 0, 0));
            }
            else rb.Constraints = presety.vzpriameny;
        }
        hj_target_enabled(true, 0.3f, false);
        anim?.SetTrigger("goto_pustenie");
        Tweens.RotateZ(Transform, 0, 1).OnComplete(() =>
        {
            if (rb != null) rb.Constraints = presety.vzpriameny;
            aktivuj_ruky(true);
        });
    }

    /// <summary>How high over the bar the torso's centre passes (the soles then clear it), and how far past the bar
    /// it is at the top of the arc, in the facing direction.</summary>
    public const float vyska_nad_tycou = 2.5f, za_tycou = 0.9f;
    /// <summary>How long the climb flies before the feet turn solid, the root's damping comes back and the bar is
    /// solid to the hero again, s: past the top of the arc, with the soles over the bar.</summary>
    public const float let_vysplhania = 1.1f;

    [NonSerialized] float let_zostava;
    [NonSerialized] GameObject tyc_vysplhania;

    /// <summary>
    /// Climbs up over the bar. A push of the root along its own tilted axes sent the body wherever the swing
    /// pointed (about one climb in ten fell back or landed on the head); instead every body of the hero gets the
    /// one velocity that carries the torso in an arc over the bar and beyond it, which pulls at no joint, while the
    /// root turns upright and the springs bring the legs under him. He lands on his feet and stands up.
    /// </summary>
    public void vysplhaj_sa()
    {
        Log.Info("vysplhaj_sa");
        var tyc = dotyk_konzola.konzola_go ?? tyc_vysplhania;
        cupenie = 0;
        if (ovladanie != null) ovladanie.pose_down = false;
        aktivuj_chodidla(false);
        // the legs pass the ledge too: hanging swung forward under a bar close before a higher ledge, they struck
        // its corner on the way up and knocked the climb back down under the bar
        aktivuj_nohy(false);
        spadnuty = true;
        // no balance check in the air or on landing: it took the landing for a fall and put him on all fours
        padanie = true;
        aktivuj_ruky(true);
        dotyk_konzola.konzola_go = null;
        vysenie = false;
        front_hand_joint?.SetActive(false);
        back_hand_joint?.SetActive(false);

        Tweens.KillOwner(GameObject);
        if (rb != null)
        {
            rb.Constraints = presety.vzpriameny;
            rb.Drag = 0;
        }
        Tweens.RotateZ(Transform, 0, 0.5f);
        if (cap != null) cap.Center = Vector3.Zero;
        hj_target_enabled(true, 0.3f, false);
        anim?.SetTrigger("goto_idle");
        // he climbs, he does not walk: a walk held into the jump at the bar went on playing while he was down, and
        // the springs walked him on over the ledge, never still enough to get up, and off its far side
        anim?.SetFloat("Speed", 0);
        moment_odpadnutia = Time.NowF;
        let_zostava = let_vysplhania;

        if (torso_trans != null && tyc != null)
        {
            // the arc starts beside the bar: the body passes it by, as a climber's does, rather than striking it
            preletiet_tyc(tyc, true);
            vystrel_nad(tyc.Transform.Position);
        }
        else rb?.AddRelativeForce(new Vector3(0, 8000, 0));
    }

    [NonSerialized] GameObject preletena_tyc;

    void preletiet_tyc(GameObject tyc, bool prelet)
    {
        if (tyc == null || tyc.IsDestroyed) return;
        preletena_tyc = prelet ? tyc : null;
        var jej = tyc.GetComponentsInChildren<Collider>();
        foreach (var moj in GameObject.GetComponentsInChildren<Collider>(true))
            foreach (var c in jej) Physics.IgnoreCollision(moj, c, prelet);
    }

    /// <summary>Gives every body on the hero one velocity: straight up to top out over the bar, drifting only to
    /// come under it. Moving across at once swept the legs into the face of the ledge behind the bar.</summary>
    void vystrel_nad(Vector3 tyc)
    {
        var t = torso_trans.Position;
        const float g = 9.81f;   // the world's gravity
        float vrchol = tyc.Y + vyska_nad_tycou;
        float vy = MathF.Sqrt(2 * g * MathF.Max(0.5f, vrchol - t.Y));
        float cas_hore = vy / g;
        float vx = Math.Clamp((tyc.X - t.X) / cas_hore, -najvacsi_posun, najvacsi_posun);
        nastav_rychlost(new Vector3(vx, vy, 0), true);
        prechod_hotovy = false;
    }

    /// <summary>The drift towards the bar on the way up, and the speed across it once the soles are above it.</summary>
    public const float najvacsi_posun = 2.5f, rychlost_prechodu = 3f;
    [NonSerialized] bool prechod_hotovy = true;

    void nastav_rychlost(Vector3 v, bool aj_zvislu)
    {
        foreach (var telo in GameObject.GetComponentsInChildren<Rigidbody>())
        {
            if (telo.IsKinematic || telo.GameObject.CompareTag("ud")) continue;
            telo.Velocity = aj_zvislu ? v : telo.Velocity with { X = v.X };
            telo.AngularVelocity = 0;
        }
    }

    /// <summary>Physics step: the end of the climb's flight.</summary>
    void krok_vysplhania(float dt)
    {
        if (let_zostava <= 0) return;
        // over the bar, or at the top of the arc if it fell short: across, in the facing direction. A climb that
        // only crossed over the planned height fell straight back down whenever the arc came short of it: with the
        // bar close before a higher ledge, the legs struck its corner on the way up, the torso topped out below the
        // height, drifted back and landed on the ground under the bar
        if (!prechod_hotovy && preletena_tyc != null && torso_trans != null && torso_rb != null
            && (torso_trans.Position.Y > preletena_tyc.Transform.Position.Y + vyska_nad_tycou - 0.8f || torso_rb.Velocity.Y <= 0))
        {
            prechod_hotovy = true;
            nastav_rychlost(new Vector3(facing_right ? rychlost_prechodu : -rychlost_prechodu, 0, 0), false);
        }
        let_zostava -= dt;
        if (let_zostava > 0) return;
        aktivuj_chodidla(true);
        aktivuj_nohy(true);
        // the walk may have left a foot's capsule off, and while he is down nothing switches it on again
        if (bc_predny != null) bc_predny.Enabled = true;
        if (bc_zadny != null) bc_zadny.Enabled = true;
        if (rb != null && rb.Drag == 0 && !mrtvy) rb.Drag = tlmenie_korena;
        preletiet_tyc(preletena_tyc, false);
    }

    /// <summary>Physics step 6: after letting go, ease back upright once the let-go state plays.</summary>
    void krok_po_pusteni()
    {
        if (stav != stav_pustenie || cupenie != 0 || detektor_padu_skript.vyska_padu >= detektor_padu_skript.vyska_faza1
            || spadnuty || padanie || vstavanie || vysenie) return;
        if (rb != null) rb.Constraints = presety.vzpriameny;
        Tweens.KillOwner(GameObject);
        anim?.SetTrigger("goto_pustenie_idle");
        if (cap != null) cap.Center = Vector3.Zero;
        Tweens.RotateZ(Transform, 0, 1.2f);
        if (cap != null) Tweens.To(GameObject, () => cap.Center, c => cap.Center = c, cap_stoji, 1.5f).SetDelay(0.5f);
    }
}
