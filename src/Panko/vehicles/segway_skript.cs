using System.Numerics;
using Panko.Platform;
using Panko.camera;
using Panko.game;
using Panko.hero;

namespace Panko.vehicles;

/// <summary>
/// The segway: one wheel under a standing rider, driven and leaned at once with Left and Right, hopping with
/// Up. It keeps itself upright while no key leans it, as a self-balancing machine does.
/// </summary>
public class segway_skript : vozidlo_skript
{
    public const float max_kolo = 12;                 // rad/s, the wheel's cap while ridden
    public const float moment = 4000;                 // N·m on the wheel
    public const float sila_skoku = 24000;            // N up the frame for one step
    public const float cas_skoku = 0.5f;              // s before a hop can end on the ground
    public const float naklon_jazdy_vpred = -15, naklon_jazdy_vzad = 10; // the tilt held while driving (deg)
    public static readonly Vector3 posun_kamery = new(0, -0.15f, 0);

    [NonSerialized] dotyk_kolo dotyk;
    [NonSerialized] GameObject[] kolesa;

    public segway_skript()
    {
        max_angular_koleso = max_kolo;
        zivot_head_zaloha = 100;
        poradie_jazdy = 450;
        pruziny_lytok = true;
        hlava_zhadzuje = false;
        faktor_vzpriamenia = -20;
        uhlova_rychlost_kostry = 4.5f;
        naklon_vpred = -6.75f;
        naklon_vzad = 4.5f;
    }

    protected override void Start()
    {
        base.Start();
        dotyk = koleso02?.GetComponent<dotyk_kolo>();
    }

    protected override IEnumerable<Rigidbody> kolesa_zastavene_na_zaciatku() { yield return kolo2; }

    protected override void po_konci_hry()
    {
        if (kolo2 != null) kolo2.MaxAngularVelocity = 0;
        if (pedale_rb != null) pedale_rb.MaxAngularVelocity = 0;
    }

    protected override void po_smrti_jazdca() { if (kolo2 != null) kolo2.MaxAngularVelocity = max_angular_koleso; }

    static Awesome2DCamera kamera => Camera.Main?.GetComponent<Awesome2DCamera>();

    protected override void po_nasadnuti() { if (kamera is { } k) k.bike_vec = posun_kamery; }

    protected override void po_vysadnuti() { if (kamera is { } k) k.bike_vec = Vector3.Zero; }

    public const float tuhost_rovnovahy = 4000;       // N·m per radian off the wanted tilt
    public const float tlmenie_rovnovahy = 900;        // N·m per rad/s of the frame's turning
    public const float naklon_brzdenia = 8;            // deg back while stopping from full speed
    public const float brzda = 160;                    // N·m at most on the wheel while no key drives it
    public const float brzda_na_otacku = 60;           // N·m per rad/s of the wheel's spin, below that

    /// <summary>The speed the capped wheel rolls at (units/s).</summary>
    public float najvyssia_rychlost => max_angular_koleso * (koleso02?.GetComponent<CircleCollider>()?.Radius ?? 0);

    protected override void jazdi()
    {
        if (kolo2 != null)
        {
            if (move_x > 0) kolo2.AddTorque(-moment);
            else if (move_x < 0) kolo2.AddTorque(moment);
            // a self-balancing machine left alone stops under its rider instead of rolling on
            else kolo2.AddTorque(Math.Clamp(-kolo2.AngularVelocityRadians * brzda_na_otacku, -brzda, brzda));
        }
        prepni_trenie(move_x, kolesa ??= new[] { koleso02 });
        // one wheel gives the frame nothing to lean against, and a wheel at its cap can no longer run under a
        // frame leaning into the drive: the machine holds a tilt of its own with a spring, leaning into the drive
        // while it gathers speed, upright at full speed, and back while it brakes
        kostra_rb.MaxAngularVelocity = uhlova_rychlost_kostry;
        float v = kostra_rb.Velocity.X, vmax = MathF.Max(0.1f, najvyssia_rychlost);
        float ciel = move_x > 0 ? naklon_jazdy_vpred * (1 - Math.Clamp(v / vmax, 0, 1))
            : move_x < 0 ? naklon_jazdy_vzad * (1 - Math.Clamp(-v / vmax, 0, 1))
            : naklon_brzdenia * Math.Clamp(v / vmax, -1, 1);
        float odchylka = uhol180(ciel - kostra_rb.Angle) * MathF.PI / 180;
        kostra_rb.AddTorque(tuhost_rovnovahy * odchylka - tlmenie_rovnovahy * kostra_rb.AngularVelocityRadians);
    }

    protected override void po_snimku()
    {
        if (koniec_hry || !obsadeny || skok || !klavesy.stlacene(klavesy.akcia.skok)) return;
        skok = true;
        trvanie_skoku = 0;
        Log.Info("skacem");
        kostra_rb.AddRelativeForce(new Vector3(0, sila_skoku, 0));
        ps?.zahraj_shot_nanovo("pogo");
    }

    protected override void po_kroku()
    {
        if (kolo2 != null) kolo2.MaxAngularVelocity = _game.well_done_vybehlo || !obsadeny ? 0 : max_angular_koleso;
        if (!skok) return;
        trvanie_skoku += Time.DeltaTime;
        if (dotyk != null && dotyk.na_zemi && trvanie_skoku > cas_skoku) skok = false;
    }

    protected override (float pitch, float vol) zvuk(float rychlost)
    {
        float c = Math.Clamp((rychlost - 1) * 0.25f, 0, 1);
        return (0.2f + 0.1f * c, -0.1f + 0.6f * c);
    }
}
