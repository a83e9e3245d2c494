/*
 * Carries out the tear that rozhodni has chosen for a part. Each kind of part has its own method,
 * which picks the blood and sorting layers and goes through trhaj; that marks the part and calls
 * znic_joint, which breaks the hinge, makes the parts below limp and has vyhodnot_zivot judge what
 * the hero can still do. Gut pieces follow later through delayed calls. The outcome reaches the
 * controller through mcs (odpadni, mrtvy, faza_ochrnutia) and the static cupenie, so najdi must
 * have filled mcs before a tear starts.
 */
using Panko.Platform;
using Panko.game;

namespace Panko.hero;

// Tearing: which blood comes on, what the torn part takes along, the guts, and the body's re-evaluation.
public partial class napatie_skript
{
    public const string vrstva_udov = "udy_layer";

    /// <summary>
    /// Looks the blood up by name under the given part and switches it on; a null part or a missing
    /// child is skipped.
    /// </summary>
    void krv(GameObject go, string meno) => go?.Transform.Find(meno)?.GameObject.SetActive(true);

    static void vrstvi(GameObject go)
    {
        if (go != null) _moje.nastav_sorting_layer(go, vrstva_udov, true);
    }

    /// <summary>
    /// Picks the partner on this part's own side: a name starting with "front" gets the first
    /// argument, any other name the second.
    /// </summary>
    GameObject strana(GameObject front, GameObject back) => Name.StartsWith("front", StringComparison.Ordinal) ? front : back;

    void trhaj(string krv_meno)
    {
        // cekuj returns early once this is set, so the tension check doesn't tear the same part
        // again.
        odtrhnuta = true;
        krv(GameObject, krv_meno);
        znic_joint();
    }

    void trhaj_hlavu()
    {
        // Sounds play while mrtvy may still be false, so a living hero cries out. The call inside
        // znic_joint comes after mrtvy is set and adds no immediate cry.
        zahraj_zvuky();
        mcs.odpadni = true;
        mcs.mrtvy = true;
        // Must stay ahead of trhaj, because znic_joint schedules the head's delayed cry on this
        // same owner.
        Tweens.KillOwner(mcs.GameObject);
        trhaj(Cesty.hrdina.krv);
        krv(torso, Cesty.hrdina.krv_neck);
        krv(torso, Cesty.hrdina.krv01);
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.SortingOrder = 900;
        var k = Transform.Find(Cesty.hrdina.krv)?.GameObject.GetComponent<SpriteRenderer>();
        if (k != null) k.SortingOrder = 905;
        vrstvi(GameObject);
    }

    void trhaj_rameno()
    {
        trhaj(Cesty.hrdina.krv_torso);
        bool predne = Name.StartsWith("front", StringComparison.Ordinal);
        krv(torso, predne ? Cesty.hrdina.krv_arm : Cesty.hrdina.krv03);
        krv(torso, Cesty.hrdina.krv02);
        vrstvi(strana(front_arm_lower, back_arm_lower));
        vrstvi(strana(front_hand, back_hand));
        vrstvi(GameObject);
    }

    void trhaj_predlaktie()
    {
        trhaj(Cesty.hrdina.krv_arm);
        krv(strana(front_arm_upper, back_arm_upper), Cesty.hrdina.krv_arm);
        vrstvi(strana(front_hand, back_hand));
        vrstvi(GameObject);
    }

    void trhaj_ruku()
    {
        trhaj(Cesty.hrdina.krv);
        krv(strana(front_arm_lower, back_arm_lower), Cesty.hrdina.krv_hand);
        vrstvi(GameObject);
    }

    void trhaj_stehno()
    {
        // Read before trhaj, since znic_joint sets mimo_tela on this part. A thigh that already
        // left the body doesn't knock the hero down.
        if (!mimo_tela) mcs.odpadni = true;
        trhaj(Cesty.hrdina.krv_torso);
        bool predne = Name.StartsWith("front", StringComparison.Ordinal);
        krv(torso, predne ? Cesty.hrdina.krv_leg : Cesty.hrdina.krv04);
        krv(torso, Cesty.hrdina.krv04);
        vrstvi(strana(front_leg_lower, back_leg_lower));
        vrstvi(strana(front_foot_r, back_foot_r));
        vrstvi(GameObject);
        // Runs after vrstvi, so the guts end up on the Default layer and not on the limbs' layer.
        if (guts != null) _moje.nastav_sorting_layer(guts.GameObject, "Default", true);
    }

    void trhaj_lytko()
    {
        if (!mimo_tela) mcs.odpadni = true;
        trhaj(Cesty.hrdina.krv_leg);
        krv(strana(front_leg_upper, back_leg_upper), Cesty.hrdina.krv_leg);
        vrstvi(strana(front_foot_r, back_foot_r));
        vrstvi(GameObject);
    }

    void trhaj_chodidlo()
    {
        // Tension alone tears a foot only when it is already off the body, so this drop happens
        // for a foot torn through urvi while still attached.
        if (!mimo_tela) mcs.odpadni = true;
        trhaj(Cesty.hrdina.krv);
        krv(strana(front_leg_lower, back_leg_lower), Cesty.hrdina.krv_foot);
        vrstvi(GameObject);
    }

    /// <summary>The tear sounds.</summary>
    public void zahraj_zvuky()
    {
        mcs.zahraj_blood();
        if (!mcs.mrtvy && !mimo_tela) mcs.zahraj_hurt();
        if (Name.Contains("arm") || Name.Contains("leg"))
        {
            mcs.zahraj_kost();
            mcs.zahraj_striekanie();
        }
        if (Name.Contains(Cesty.hrdina.head))
        {
            mcs.zahraj_striekanie();
            var m = mcs;
            // There is no mrtvy check here, so the cry comes 0.3 s later even though losing the
            // head has killed the hero.
            Tweens.DelayedCall(mcs.GameObject, 0.3f, () => m.zahraj_hurt());
        }
    }

    /// <summary>Tears the joint: the part and everything below it leave the body.</summary>
    public void znic_joint()
    {
        zahraj_zvuky();
        guts?.GameObject.SetActive(true);
        if (crevo_breakable != null)
        {
            // Seconds until the gut joint gives way: fixed for the head, random for other parts.
            float kedy = je_hlava ? 0.5f : _moje.random_range(0, 3);
            var suc = crevo_breakable;
            Tweens.DelayedCall(GameObject, kedy, () =>
            {
                var cj = suc.GameObject.GetComponent<ConfigurableJoint>();
                if (cj != null) { cj.Enabled = false; GameObject.Destroy(cj); }
                if (guts != null)
                    foreach (var r in guts.GameObject.GetComponentsInChildren<Rigidbody>(true))
                        if (r.Name.Contains("crevo")) r.Mass = 0.01f;
                Tweens.DelayedCall(GameObject, 0.2f, cekuj_sucast_body);
            });
        }
        if (hj != null)
        {
            hj.UseSpring = false;
            var hjt = GetComponent<HingeJointTarget>();
            if (hjt != null) hjt.Enabled = false;
            hj.Enabled = false;
            GameObject.Destroy(hj);
            hj = null;
        }
        odlep(GameObject);
        string m = Name;
        // The lower parts keep their hinges and dangle as a chain. They get mimo_tela but not
        // odtrhnuta, so cekuj goes on checking them and they can still tear later.
        if (m.Contains("arm_upper")) { vypni_mrtvy_joint(strana(front_arm_lower, back_arm_lower)); vypni_mrtvy_joint(strana(front_hand, back_hand)); }
        else if (m.Contains("arm_lower")) vypni_mrtvy_joint(strana(front_hand, back_hand));
        else if (m.Contains("leg_upper")) { vypni_mrtvy_joint(strana(front_leg_lower, back_leg_lower)); vypni_mrtvy_joint(strana(front_foot_r, back_foot_r)); }
        else if (m.Contains("leg_lower")) vypni_mrtvy_joint(strana(front_foot_r, back_foot_r));
        mcs.refresni_pole_flip();
        vyhodnot_zivot();
    }

    void odlep(GameObject go)
    {
        var n = go.GetComponent<napatie_skript>();
        // This also lets tension tear a foot: with max_foot at 5 and a sensitivity of 0.5, it goes
        // once napo is over 5 / 0.5 = 10.
        if (n != null) n.mimo_tela = true;
        if (udy != null) go.Transform.SetParent(udy, true);
        go.Tag = "ud";
    }

    /// <summary>Takes a part below the torn one along: it dangles from it, limp.</summary>
    public void vypni_mrtvy_joint(GameObject go)
    {
        if (go == null) return;
        var j = go.GetComponent<HingeJoint>();
        // A part torn off earlier has lost its hinge and is left as it is.
        if (j == null) return;
        var hjt = go.GetComponent<HingeJointTarget>();
        if (hjt != null) hjt.Enabled = false;
        j.UseSpring = false;
        odlep(go);
        if (go.Name.Contains("hand"))
        {
            var c = go.GetComponent<Collider>();
            if (c != null) c.IsTrigger = false;
            var r = go.GetComponent<Rigidbody>();
            if (r != null) r.AngularDrag = 10;
        }
    }

    /// <summary>Frees the gut pieces this part held.</summary>
    public void cekuj_sucast_body()
    {
        // Goes through the hero's whole gut list, not just this part's pieces; those under an
        // inactive parent are passed over.
        foreach (var crevo in mcs.pole_creva)
        {
            if (crevo == null || crevo.IsDestroyed || crevo.Transform.Parent == null || !crevo.Transform.Parent.GameObject.ActiveInHierarchy) continue;
            var cs = crevo.GetComponent<crevo_skript>();
            if (cs == null) continue;
            var pb = cs.pripojene_body;
            // A piece leaves with this part if it is attached to it, or to the front forearm or
            // lower leg hanging below a torn front upper arm or thigh.
            if (pb != null && (pb == rb
                || (Name == Cesty.hrdina.front_arm_upper && pb.GameObject == front_arm_lower)
                || (Name == Cesty.hrdina.front_leg_upper && pb.GameObject == front_leg_lower)))
                cs.mimo_tela = true;
            // Pieces still belonging to the body are gathered under guts_v_pankovi, the others
            // join the torn limbs.
            var ciel = cs.mimo_tela ? udy : guts_v_pankovi;
            if (ciel != null) crevo.Transform.SetParent(ciel, true);
            var crb = crevo.GetComponent<Rigidbody>();
            if (crb != null) crb.Mass = 0.01f;
        }
    }

    /// <summary>Re-evaluates what the remaining body can do.</summary>
    public void vyhodnot_zivot()
    {
        // Both forearms must be gone, but one missing foot is enough. mimo also counts a part that
        // is null or has no napatie_skript as gone.
        bool bez_predlakti = mimo(front_arm_lower) && mimo(back_arm_lower);
        bool bez_chodidla = mimo(front_foot_r) || mimo(back_foot_r);
        if (bez_predlakti) { mcs.mam_iba_jednu_ruku = true; mcs.faza_ochrnutia = "chodenie"; }
        if (bez_chodidla) mcs.faza_ochrnutia = "cupenie";
        // Order matters, as the worst injury has to win: a lost lower leg takes its foot along, so
        // "cupenie" is set first and then replaced by "vlacenie".
        if (mimo(front_leg_lower) || mimo(back_leg_lower)) mcs.faza_ochrnutia = "vlacenie";
        if (mimo(front_leg_upper) && mimo(back_leg_upper)) mcs.nemam_nohy = true;
        if (bez_predlakti && bez_chodidla) mcs.mrtvy = true;
        if (!mcs.mrtvy)
        {
            // The first two cases drop the hero only if the stance has to change; "vlacenie" does
            // so on each evaluation.
            switch (mcs.faza_ochrnutia)
            {
                case "chodenie" when move_controller_script.cupenie == 1:
                    move_controller_script.cupenie = 0;
                    mcs.odpadni = true;
                    break;
                case "cupenie" when move_controller_script.cupenie == 0:
                    move_controller_script.cupenie = 1;
                    mcs.odpadni = true;
                    break;
                case "vlacenie":
                    move_controller_script.cupenie = 1;
                    mcs.odpadni = true;
                    // Both legs go limp, even the sound one, but without odlep they still count as
                    // part of the body.
                    foreach (var n in new[] { front_leg_upper, front_leg_lower, front_foot_r, back_leg_upper, back_leg_lower, back_foot_r })
                        vypni_mrtvy_joint_ochrnutie(n);
                    break;
            }
        }
        mcs.refresni_pole_flip();
    }

    /// <summary>Makes a part limp: no pose follower, no spring, the joint stays.</summary>
    public void vypni_mrtvy_joint_ochrnutie(GameObject go)
    {
        if (go == null) return;
        var hjt = go.GetComponent<HingeJointTarget>();
        if (hjt != null) hjt.Enabled = false;
        var j = go.GetComponent<HingeJoint>();
        if (j != null) j.UseSpring = false;
    }
}
