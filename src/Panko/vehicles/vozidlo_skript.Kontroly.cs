using Panko.Platform;
using Panko.hero;

namespace Panko.vehicles;

// The checks that throw the rider off, the grips of lost limbs, self-righting and the touch-zone nudge.
public abstract partial class vozidlo_skript
{
    [NonSerialized] napatie_skript hlava_napatie;
    [NonSerialized] dotyk_koncatina hlava_dotyk;

    /// <summary>Every physics step, in this order: crippled, angle and self-righting, torso life, head touch, head life.</summary>
    void bezpecnostne_kontroly()
    {
        if (!zmrzaceny_pre_bike && ((!na_tele(front_foot) && !na_tele(back_foot)) || (!na_tele(front_hand) && !na_tele(back_hand))))
        {
            zmrzaceny_pre_bike = true;
            Log.Info("zmrzaceny_pre_bike = true;");
            if (obsadeny)
            {
                vysadni_z_biku();
                mc.odpadni = true;
            }
        }

        if (meria_uhol)
        {
            uhol_bike = uhol180(kostra.Transform.Angle);
            if (!obsadeny && MathF.Abs(uhol_bike) > uhol_vzpriamovania && faktor_vzpriamenia != 0)
                kostra_rb.AddTorque(faktor_vzpriamenia * uhol_bike);
        }

        if (obsadeny && mc.torso_zivot <= 0) mc.mrtvy = true;

        hlava_napatie ??= mc.head_rag?.GetComponent<napatie_skript>();
        hlava_dotyk ??= mc.head_rag?.GetComponent<dotyk_koncatina>();
        if (hlava_zhadzuje && obsadeny && hlava_dotyk != null && hlava_dotyk.dotyk)
        {
            vysadni_z_biku();
            mc.odpadni = true;
        }

        if (hlava_napatie != null && hlava_napatie.zivot < zivot_head_zaloha)
        {
            if (obsadeny)
            {
                vysadni_z_biku();
                mc.odpadni = true;
            }
            zivot_head_zaloha = hlava_napatie.zivot;
        }
    }

    /// <summary>The pogo never reads its frame's angle, so it never rights itself nor counts as tipped.</summary>
    protected virtual bool meria_uhol => true;

    /// <summary>Switches off a grip whose limb is partly off the body.</summary>
    public void cekuj_aktivnost_jointov()
    {
        if (mc == null) return;
        vypni_ak(front_riaditko_joint, mc.front_arm_upper_rag, mc.front_arm_lower_rag, mc.front_hand_rag);
        vypni_ak(back_riaditko_joint, mc.back_arm_upper_rag, mc.back_arm_lower_rag, mc.back_hand_rag);
        vypni_ak(front_pedal_joint, mc.front_leg_upper_rag, mc.front_leg_lower_rag, mc.front_foot_rag);
        vypni_ak(back_pedal_joint, mc.back_leg_upper_rag, mc.back_leg_lower_rag, mc.back_foot_rag);
    }

    static void vypni_ak(GameObject uchyt, GameObject a, GameObject b, GameObject c)
    {
        if (uchyt == null || !uchyt.ActiveSelf) return;
        if (!na_tele(a) || !na_tele(b) || !na_tele(c)) uchyt.SetActive(false);
    }

    /// <summary>A knee bent the wrong way (the lower leg turned forward past the thigh) throws the rider off.</summary>
    public void cekuj_zalomenie_nohy()
    {
        if (!obsadeny || mc == null || !na_tele(front_foot) || !na_tele(back_foot)) return;
        if (zalomena(mc.back_leg_upper_rag, mc.back_leg_lower_rag) || zalomena(mc.front_leg_upper_rag, mc.front_leg_lower_rag))
        {
            vysadni_z_biku();
            mc.odpadni = true;
            detektor_padu_skript.poloha_dotyk = ragdoll_panko.Position.Y;
            Log.Info("vysadol som z biku lebo som si zalomil nohu");
        }
    }

    /// <summary>The knee's bend: the shortest signed turn from the thigh's angle to the shin's, in (-180, 180].</summary>
    public static float ohyb_kolena(GameObject stehno, GameObject lytko)
    {
        float k = lytko.Transform.Angle - stehno.Transform.Angle;
        k %= 360;
        if (k > 180) k -= 360;
        else if (k <= -180) k += 360;
        return k;
    }

    static bool zalomena(GameObject stehno, GameObject lytko)
        => stehno != null && lytko != null && ohyb_kolena(stehno, lytko) > 0;

    /// <summary>A riderless vehicle whose touch zone holds a solid body creeps back to where it last stood clear.</summary>
    public void nastav_polohu_bike_pri_dotyku_ragdoll_coll()
    {
        if (zona == null) return;
        ragdoll_bike_pocet_dotykov = zona.pocet_dotykov;
        float x = kostra.Transform.Position.X;
        if (obsadeny && ragdoll_bike_pocet_dotykov == 0) posledna_poloha_pri_nedotyku_ragdoll = x;
        // the pogo keeps no angle of its own, so it asks its frame: a stick lying on the ground is not nudged along it
        float uhol = meria_uhol ? uhol_bike : uhol180(kostra.Transform.Angle);
        if (!obsadeny && ragdoll_bike_pocet_dotykov > 0 && MathF.Abs(uhol) < uhol_vzpriamovania && kostra_rb.Velocity.Length() < rychlost_posunu)
            kostra_rb.AddForce(new System.Numerics.Vector3(posledna_poloha_pri_nedotyku_ragdoll < x ? -sila_posunu : sila_posunu, 0, 0));
    }
}
