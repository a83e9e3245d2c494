using Panko.Platform;

namespace Panko.vehicles;

/// <summary>
/// The bike: pedalled with Up and Down (torque on both wheels, the back one capped), leaned with Left and
/// Right; straightens before a mount; throws its rider off on a head hit or a knee bent the wrong way.
/// </summary>
public class bike_skript : vozidlo_skript
{
    public const float max_kolo = 8.5f;                 // rad/s, the back wheel's cap while ridden
    public const float moment_predne = 400, moment_zadne = 800; // N·m on the front and back wheel
    public const float rychlost_pedalov = 20;           // rad/s of the pedals while pedalling
    public const float rychlost_vyrovnania = 100;       // deg/s the frame turns upright before a mount

    public bike_skript()
    {
        max_angular_koleso = max_kolo;
        zivot_head_zaloha = 0;       // so only a head below zero life throws the rider off
        poradie_jazdy = -55;
        kontroluj_nohy = true;
        faktor_vzpriamenia = -20;
    }

    protected override IEnumerable<Rigidbody> kolesa_zastavene_na_zaciatku() { yield return kolo2; }

    /// <summary>The front wheel's cap while nobody rides, put back at a dismount.</summary>
    [NonSerialized] float volny_limit_predneho = float.NaN;

    /// <summary>The pedals push the front wheel too: held to a lower cap than the back one it would brake the
    /// bike below the back wheel's rolling speed, so while ridden both turn to the same cap.</summary>
    protected override void nastav_kolesa_pri_nasadnuti()
    {
        if (kolo1 != null)
        {
            if (float.IsNaN(volny_limit_predneho)) volny_limit_predneho = kolo1.MaxAngularVelocity;
            kolo1.MaxAngularVelocity = max_angular_koleso;
        }
        if (kolo2 != null) kolo2.MaxAngularVelocity = max_angular_koleso;
    }

    protected override void nastav_kolesa_pri_vysadnuti()
    {
        base.nastav_kolesa_pri_vysadnuti();
        if (kolo1 != null && !float.IsNaN(volny_limit_predneho)) kolo1.MaxAngularVelocity = volny_limit_predneho;
    }

    protected override void po_konci_hry()
    {
        if (kolo1 != null) kolo1.MaxAngularVelocity = 0;
        if (kolo2 != null) kolo2.MaxAngularVelocity = 0;
        if (pedale_rb != null) pedale_rb.MaxAngularVelocity = 0;
    }

    protected override void po_smrti_jazdca() { if (kolo2 != null) kolo2.MaxAngularVelocity = max_angular_koleso; }

    /// <summary>Turns the frame upright at a steady rate, then mounts; the pedals go level at once.</summary>
    protected override void vyrovnaj_pred_nasadnutim(Action potom)
    {
        if (pedale_rb != null) pedale_rb.Angle = 0;
        float d = uhol180(kostra_rb.Angle);
        if (MathF.Abs(d) < 0.01f)
        {
            potom();
            return;
        }
        var rb = kostra_rb;
        Tweens.Value(GameObject, d, 0, MathF.Abs(d) / rychlost_vyrovnania, v =>
        {
            rb.Angle = v;
            rb.AngularVelocity = 0;
        }).SetEase(Ease.Linear).OnComplete(potom);
    }

    [NonSerialized] GameObject[] kolesa;

    static bool ma_os(Rigidbody kolo) => kolo != null && kolo.GetComponent<HingeJoint>() is { IsDestroyed: false };

    protected override void jazdi()
    {
        if (move_y != 0)
        {
            float smer = move_y > 0 ? -1 : 1;    // a negative torque rolls the bike to the right
            if (pedale_rb != null) pedale_rb.AngularVelocityRadians = smer * rychlost_pedalov;
            if (ma_os(kolo1)) kolo1.AddTorque(smer * moment_predne);
            if (ma_os(kolo2)) kolo2.AddTorque(smer * moment_zadne);
        }
        prepni_trenie(move_y, kolesa ??= new[] { koleso01, koleso02 });
        naklon();
        vyrovnaj_vo_vzduchu();
    }

    protected override void po_kroku()
    {
        if (obsadeny && kolo2 != null) kolo2.MaxAngularVelocity = max_angular_koleso;
    }

    protected override (float pitch, float vol) zvuk(float rychlost)
    {
        if (move_y != 0) return (1.5f, 0.35f);
        float c = Math.Clamp(rychlost / 15, 0, 1);
        return (0.8f + 0.7f * c, -0.1f + 0.45f * c);
    }
}
