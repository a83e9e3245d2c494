using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.hero;

// Grab bars: grabbing from a jump, hanging and swinging, climbing up, letting go, recovering after it.
public partial class move_controller_script
{
    /// <summary>Where on the hand (its own axes) the hand is pinned to the bar: the fingertips.</summary>
    public static readonly Vector3 bod_uchopu = new(0, -0.1f, 0);
    public static readonly Vector3 cap_vysi = new(0, 0.5f, 0);

    /// <summary>Physics step 2: take the grab the skeleton asked for.</summary>
    void krok_chytenie()
    {
        panko_script.chytenie_sa = false;
        chyt_sa();
    }

    /// <summary>Grabs the touched bar: both hands pinned to it, the body hanging limp.</summary>
    public void chyt_sa()
    {
        var bar = dotyk_konzola.konzola_go;
        if (!na_tele(front_hand) || !na_tele(back_hand) || vysenie || bar == null || mrtvy) return;
        var bar_rb = bar.GetComponent<Rigidbody>() ?? bar.GetComponentInParent<Rigidbody>();
        if (bar_rb == null || front_hand_joint == null || back_hand_joint == null) return;

        Tweens.KillOwner(GameObject);
        id?.Kill();
        trvanie_vysenia = 0;
        vysenie = true;
        aktivuj_ruky(false);

        var lokalne = bar.Transform.LocalPosition;
        var bod = front_hand.Transform.TransformPoint(bod_uchopu);
        bar.Transform.Position = bod with { Z = bar.Transform.Position.Z };
        var zadna = back_hand.Transform;
        zadna.Position += bod - zadna.TransformPoint(bod_uchopu);

        prisp(front_hand_joint, front_hand, bar_rb);
        prisp(back_hand_joint, back_hand, bar_rb);

        anim?.SetTrigger("goto_hang");
        if (rb != null) rb.Constraints = presety.otacanie;
        hj_target_enabled(false, 0, false);
        Tweens.LocalMove(bar.Transform, lokalne, 0.25f);
        if (cap != null) cap.Center = cap_vysi;
    }

    static void prisp(GameObject klb, GameObject ruka, Rigidbody bar)
    {
        // the joint lives under its hand so that the hand is the body it pins
        if (klb.Transform.Parent != ruka.Transform) klb.Transform.SetParent(ruka.Transform, false);
        klb.Transform.LocalPosition = bod_uchopu;
        klb.Transform.LocalAngle = 0;
        var j = klb.GetComponent<HingeJoint>();
        if (j != null)
        {
            j.Anchor = Vector3.Zero;
            j.UseLimits = false;
            j.UseSpring = false;
            j.ConnectedBody = bar;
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
        float z = uhol_0_360(Transform.EulerAngles.Z);
        if (MathF.Abs(front_hand_joint.Transform.Position.X - head.Transform.Position.X) > dosah_vysplhania && z > 70 && trvanie_vysenia > 0.5f)
            vysplhaj_sa();
    }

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

    /// <summary>Climbs up over the bar: a hard push up, then the body lands lying and crawls on.</summary>
    public void vysplhaj_sa()
    {
        Log.Info("vysplhaj_sa");
        cupenie = 1;
        if (ovladanie != null) ovladanie.pose_down = false;
        rb?.AddRelativeForce(new Vector3(0, 8000, 0));
        aktivuj_chodidla(false);
        spadnuty = true;
        hj_target_enabled(false, 0, false);
        aktivuj_ruky(true);
        dotyk_konzola.konzola_go = null;
        vysenie = false;
        front_hand_joint?.SetActive(false);
        back_hand_joint?.SetActive(false);
        Tweens.DelayedCall(GameObject, 1, () => aktivuj_chodidla(false));
        Tweens.DelayedCall(GameObject, 2.9f, () => aktivuj_chodidla(true));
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
