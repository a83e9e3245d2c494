using System.Numerics;
using Panko.Platform;
using Panko.hero;
using H = Panko.game.Cesty.hrdina;

namespace Panko.vehicles;

// Mounting and dismounting: the pose, the grips, the hero's controller switched off and on again.
public abstract partial class vozidlo_skript
{
    public const int poradie_volne = -999;   // the sprites' draw order while nobody rides

    /// <summary>Mounts: straightens the frame (each vehicle its own way), then seats and pins the hero.</summary>
    public void nasadni_na_bike()
    {
        if (!moze_nasadnut()) return;
        nasadzovanie = true;
        mc.moznost_zmenit_facing = true;
        vyrovnaj_pred_nasadnutim(dokonci_nasadnutie);
    }

    /// <summary>The mount after any wait: checked again, since the hero may have died, the vehicle broken or
    /// the level ended meanwhile.</summary>
    protected void dokonci_nasadnutie()
    {
        nasadzovanie = false;
        if (!moze_nasadnut()) return;

        if (sipka != null)
        {
            Tweens.KillOwner(sipka);
            Tweens.Alpha(sipka, 0, 0.5f);
        }
        if (press_space != null)
        {
            Tweens.KillOwner(press_space);
            press_space.Color = press_space.Color with { A = 0 };
        }
        sipka_ukazana = false;

        move_controller_script.cupacik?.SetActive(false);
        if (mc.cap != null)
        {
            mc.cap.Center = Vector3.Zero;
            mc.cap.Enabled = false;
        }
        ragdoll_panko.Drag = 0;
        if (skupina != null) skupina.SortingOrder = poradie_jazdy;
        if (mc.anim != null)
        {
            mc.anim.Play(move_controller_script.stav_idle);
            if (animator_stoji) mc.anim.Speed = 0;
        }
        obsadeny = true;
        pocet_nasadnuti++;
        mc.bike = true;
        nastav_ragdoll();
        if (front_pedal_bod != null) front_pedal_joint.Transform.Position = front_pedal_bod.Position with { Z = 0 };
        if (back_pedal_bod != null) back_pedal_joint.Transform.Position = back_pedal_bod.Position with { Z = 0 };
        Tweens.KillOwner(ragdoll_panko.GameObject);
        ragdoll_panko.Constraints = presety.otacanie;
        mc.hj_target_enabled(false, 0, false);
        mc.Enabled = false;
        // a switched-off controller reads no input: the walk it last read must not seem to go on while riding
        // (a vehicle elevator waits for a rider who keeps still)
        mc.move = mc.move_y = mc.vertical = 0;

        spoj_uchyty();
        front_riaditko_joint.SetActive(na_tele(front_hand));
        back_riaditko_joint.SetActive(na_tele(back_hand));
        sedatko_joint.SetActive(true);
        front_pedal_joint.SetActive(na_tele(front_foot));
        back_pedal_joint.SetActive(na_tele(back_foot));
        nastav_kolesa_pri_nasadnuti();
        po_nasadnuti();

        Tweens.DelayedCall(GameObject, oneskorenie_pruzin, () =>
        {
            if (!obsadeny) return;
            foreach (var m in koncatiny_s_pruzinou()) zapni_spring_koncatiny(m);
            Tweens.KillOwner(ragdoll_panko.GameObject);
        });
    }

    /// <summary>The animator stops on the idle pose while riding (the pogo leaves its speed alone).</summary>
    protected virtual bool animator_stoji => true;

    /// <summary>A vehicle's own step at the end of a mount (the camera of the segway and the pogo).</summary>
    protected virtual void po_nasadnuti() { }
    /// <summary>A vehicle's own step at the end of a dismount.</summary>
    protected virtual void po_vysadnuti() { }

    IEnumerable<GameObject> koncatiny_s_pruzinou()
    {
        yield return mc.front_arm_lower_rag;
        yield return mc.back_arm_lower_rag;
        yield return mc.front_hand_rag;
        yield return mc.back_hand_rag;
        yield return mc.front_foot_rag;
        yield return mc.back_foot_rag;
        yield return mc.head_rag;
        if (pruziny_lytok)
        {
            yield return mc.front_leg_lower_rag;
            yield return mc.back_leg_lower_rag;
        }
    }

    /// <summary>Each grip holds its hero part: handlebars the hands, the seat the torso, the pedals the feet.</summary>
    void spoj_uchyty()
    {
        spoj(front_riaditko_joint, front_hand);
        spoj(back_riaditko_joint, back_hand);
        spoj(sedatko_joint, torso);
        spoj(front_pedal_joint, front_foot);
        spoj(back_pedal_joint, back_foot);
    }

    static void spoj(GameObject uchyt, Rigidbody cast)
    {
        var hj = uchyt?.GetComponent<HingeJoint>();
        if (hj != null && cast != null) hj.ConnectedBody = cast;
    }

    /// <summary>Dismounts; throws the rider off from a frame tipped past 90 degrees or moving too fast.</summary>
    public void vysadni_z_biku()
    {
        if (!obsadeny || mc == null) return;
        obsadeny = false;
        float a = MathF.Abs(uhol180(kostra.Transform.Angle));

        Tweens.KillOwner(ragdoll_panko.GameObject);
        moznost_nasadnut = false;
        if (skupina != null) skupina.SortingOrder = poradie_volne;
        if (mc.anim != null) mc.anim.Speed = 1;
        if (mc.cap != null) mc.cap.Enabled = true;
        ragdoll_panko.Drag = hero_tlmenie;
        var hrdina = mc;
        Tweens.DelayedCall(GameObject, cas_vystupenia, () => hrdina.bike = false);

        foreach (var g in uchyty())
        {
            if (g == null) continue;
            g.SetActive(false);
            var hj = g.GetComponent<HingeJoint>();
            if (hj != null) hj.ConnectedBody = null;
        }
        nastav_povodnu_polohu_jointov();

        if (!na_tele(front_foot) || !na_tele(back_foot))
        {
            move_controller_script.cupenie = 1;
            mc.odpadni = true;
        }
        else
        {
            mc.moznost_zmenit_facing = false;
            if (mc.cap != null) mc.cap.Center = move_controller_script.cap_stoji;
            move_controller_script.facing_right = true;
            if (a < 90) ragdoll_panko.Angle = 0;
            ragdoll_panko.Constraints = presety.vzpriameny;
            move_controller_script.padanie = move_controller_script.spadnuty = move_controller_script.vstavanie = false;
            mc.aktivuj_nohy(true);
            mc.aktivuj_chodidla(true);
            move_controller_script.cupenie = 0;
            ragdoll_panko.Velocity = Vector3.Zero;
            Tweens.DelayedCall(GameObject, cas_vystupenia, () => hrdina.moznost_zmenit_facing = true);
        }

        mc.hj_target_enabled(true, 0, false);
        mc.Enabled = true;
        // bound to the hero, as the hero's own timers are: a vehicle destroyed meanwhile does not lock it out
        var vozidlo = this;
        Tweens.DelayedCall(panko, cas_medzi_nasadnutiami, () => vozidlo.moznost_nasadnut = true);

        if (a > 90 || kostra_rb.Velocity.Length() > rychlost_odhodenia)
        {
            Log.Info("odpadavam lebo rychlost kostry je >  ....");
            mc.odpadni = true;
        }
        nastav_kolesa_pri_vysadnuti();
        foreach (var m in new[] { mc.back_arm_lower_rag, mc.front_hand_rag, mc.back_hand_rag, mc.front_foot_rag, mc.back_foot_rag, mc.head_rag })
            if (m?.GetComponent<HingeJoint>() is { } hj) hj.UseSpring = true;
        po_vysadnuti();
    }

    /// <summary>The hero root's linear damping on foot.</summary>
    const float hero_tlmenie = 2;

    /// <summary>Snaps the hero into the riding pose: the root onto <see cref="rag"/>, each part still on the body onto its marker.</summary>
    public void nastav_ragdoll()
    {
        kopiruj(mc.GameObject, rag);
        kopiruj(mc.torso_rag, torso_rag);
        void cast(GameObject c, GameObject znacka) { if (na_tele(c)) kopiruj(c, znacka); }
        cast(mc.head_rag, head_rag);
        cast(mc.front_arm_upper_rag, front_arm_upper_rag);
        cast(mc.front_arm_lower_rag, front_arm_lower_rag);
        cast(mc.front_hand_rag, front_hand_rag);
        cast(mc.back_arm_upper_rag, back_arm_upper_rag);
        cast(mc.back_arm_lower_rag, back_arm_lower_rag);
        cast(mc.back_hand_rag, back_hand_rag);
        cast(mc.front_leg_upper_rag, front_leg_upper_rag);
        cast(mc.front_leg_lower_rag, front_leg_lower_rag);
        cast(mc.front_foot_rag, front_foot_rag);
        cast(mc.back_leg_upper_rag, back_leg_upper_rag);
        cast(mc.back_leg_lower_rag, back_leg_lower_rag);
        cast(mc.back_foot_rag, back_foot_rag);
    }

    /// <summary>Takes the marker's world pose, and the frame's velocity, so a part does not arrive at rest on a moving vehicle.</summary>
    void kopiruj(GameObject co, GameObject kam)
    {
        if (co == null || kam == null) return;
        var t = co.Transform;
        t.Position = kam.Transform.Position with { Z = 0 };
        t.Angle = kam.Transform.Angle;
        var rb = co.GetComponent<Rigidbody>();
        if (rb != null)
        {
            rb.Velocity = kostra_rb.Velocity;
            rb.AngularVelocity = kostra_rb.AngularVelocity;
        }
    }

    /// <summary>Puts the grips back at their design places on the frame.</summary>
    public void nastav_povodnu_polohu_jointov()
    {
        foreach (var g in uchyty())
        {
            var w = g?.GetComponent<napatie_vozidla>();
            if (w == null) continue;
            var hj = g.GetComponent<HingeJoint>();
            if (hj != null) hj.AutoConfigureConnectedAnchor = true;
            g.Transform.LocalPosition = w.povodna_poloha;
        }
    }

    /// <summary>The part is still on the hero's body.</summary>
    protected static bool na_tele(Rigidbody rb) => rb != null && na_tele(rb.GameObject);

    protected static bool na_tele(GameObject go) => go != null && !go.IsDestroyed && go.GetComponent<napatie_skript>() is not { mimo_tela: true };

    /// <summary>Switches a limb's spring on at riding stiffness, keeping its target.</summary>
    public void zapni_spring_koncatiny(GameObject go)
    {
        var hj = go?.GetComponent<HingeJoint>();
        if (hj == null) return;
        var s = hj.Spring;
        hj.Spring = new JointSpring(k_koncatiny, c_koncatiny, s.TargetPosition);
        hj.UseSpring = true;
    }
}
