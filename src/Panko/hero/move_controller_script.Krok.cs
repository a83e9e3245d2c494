using System.Numerics;
using Panko.Platform;

namespace Panko.hero;

// The per-step cycle, in its fixed order; the steps that grabbing, hanging, falling and injuries fill stay empty.
public partial class move_controller_script
{
    public const float hmotnost_korena = 10;
    /// <summary>A drop deeper than this (units) lands like a jump: for <see cref="ochrana_dopadu"/> s after it the
    /// joints count with the sturdiness of a jump. Walking off a ledge of 4 at full speed landed a lower leg at
    /// 2600 of force against the 2400 it stands at rest, and tore it in 9 of 50 walk-offs; as a jump's landing
    /// its limit is 3200. Steps and kerbs (under 1) still count as standing.</summary>
    public const float chraneny_pad = 1, ochrana_dopadu = 0.4f;
    [NonSerialized] public float cas_od_dopadu = ochrana_dopadu;
    [NonSerialized] Vector3 tazisko_pre = cap_stoji;

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        // 1. fan stream
        if (vo_ventilatore && torso_rb != null) torso_rb.AddForce(new Vector3(80 * move, 0, 0));
        // 2. a grab the skeleton asked for (hanging)
        if (panko_script != null && panko_script.chytenie_sa) krok_chytenie();
        // 3.
        krok_smrt();
        // 4.
        if (anim != null && rb != null) anim.SetFloat("Speed_y", rb.Velocity.Y);
        // 5.
        krok_hlava();
        // 6.
        krok_po_pusteni();
        // 7.
        trvanie_vysenia = vysenie ? trvanie_vysenia + dt : 0;
        // 8.
        casovac_narovnania += dt;
        if (casovac_narovnania > 0.5f)
        {
            if (rb != null && faza_fall != 2 && (rb.Mass != hmotnost_korena || cap != null && cap.Center != tazisko_pre))
            {
                // setting the mass also puts the centre of mass back where the capsule now is
                tazisko_pre = cap != null ? cap.Center : default;
                rb.Mass = hmotnost_korena;
            }
            narovnaj_koncatiny();
        }
        // 9.
        krok_vysenie();
        krok_vysplhania(dt);
        // 10.
        casovac_cupenia = cupenie == 1 ? casovac_cupenia + dt : 0;
        // 11.
        if (cupenie == 1 && !vysenie && !mrtvy) postoj_v_drepe();
        if (mrtvy)
        {
            if (prisavka_predna_force != null) prisavka_predna_force.Enabled = false;
            if (prisavka_zadna_force != null) prisavka_zadna_force.Enabled = false;
        }
        // 12.
        if (!padanie && !vstavanie && !mrtvy)
        {
            if (move != 0) chodenie();
            var s = stav;
            if (cupenie == 0 && s != stav_crawl && s != stav_skok && s != stav_pustenie && s != stav_hang && !vysenie)
                detekcia_spadnutia();
            chodidla();
        }
        // 13.
        cas_od_dopadu = detektor_padu_skript.vyska_padu > chraneny_pad ? 0 : cas_od_dopadu + dt;
        vstavanie_prerusene();
        detekcia_padania();
        detekcia_vstavania();
        // 14.
        if (torso_zivot <= 0) mrtvy = true;
    }
}
