using Panko.Platform;
using Panko.game;

namespace Panko.vehicles;

/// <summary>
/// The cart: a low box on four small wheels (two bodies), pushed with Up, braked and backed with Down,
/// leaned with Left and Right; fast wheels with a high cap; the first loss of head life throws the rider off.
/// </summary>
public class cart_skript : vozidlo_skript
{
    public const float max_kolo = 40;                           // rad/s, both wheels' cap while ridden
    public const float vpred_predne = 200, vpred_zadne = 100;   // N·m forward on the front and back wheel
    public const float vzad_predne = 60, vzad_zadne = 120;      // N·m back on the front and back wheel

    public cart_skript()
    {
        max_angular_koleso = max_kolo;
        zivot_head_zaloha = 100;
        poradie_jazdy = 800;
        faktor_vzpriamenia = -5;
    }

    [NonSerialized] GameObject[] kolesa;

    protected override IEnumerable<Rigidbody> kolesa_zastavene_na_zaciatku()
    {
        yield return kolo1;
        yield return kolo2;
    }

    protected override void nastav_kolesa_pri_nasadnuti()
    {
        if (kolo1 != null) kolo1.MaxAngularVelocity = max_angular_koleso;
        if (kolo2 != null) kolo2.MaxAngularVelocity = max_angular_koleso;
    }

    protected override bool zastav_aj_po_neuspechu => true;

    protected override void po_konci_hry()
    {
        if (kolo1 != null) kolo1.MaxAngularVelocity = 0;
        if (kolo2 != null) kolo2.MaxAngularVelocity = 0;
    }

    protected override void po_smrti_jazdca() => nastav_kolesa_pri_nasadnuti();

    protected override void jazdi()
    {
        if (move_y > 0)
        {
            kolo1?.AddTorque(-vpred_predne);
            kolo2?.AddTorque(-vpred_zadne);
        }
        else if (move_y < 0)
        {
            kolo2?.AddTorque(vzad_zadne);
            kolo1?.AddTorque(vzad_predne);
        }
        prepni_trenie(move_y, kolesa ??= new[] { koleso01, koleso02 });
        naklon();
        vyrovnaj_vo_vzduchu();
    }

    protected override void po_kroku()
    {
        if (kolo2 == null) return;
        kolo2.MaxAngularVelocity = _game.well_done_vybehlo || !obsadeny ? 0 : max_angular_koleso;
    }

    protected override (float pitch, float vol) zvuk(float rychlost)
    {
        if (move_y != 0) return (2, 0.5f);
        float c = Math.Clamp(rychlost / 5, 0, 1);
        return (1 + 0.5f * c, -0.1f + 0.6f * c);
    }
}
