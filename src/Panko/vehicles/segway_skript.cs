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
    public const float vyrovnavanie = 20;             // rad/s of turning per radian off the wanted tilt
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

    protected override void jazdi()
    {
        if (move_x > 0) kolo2?.AddTorque(-moment);
        else if (move_x < 0) kolo2?.AddTorque(moment);
        prepni_trenie(move_x, kolesa ??= new[] { koleso02 });
        // one wheel gives the frame nothing to lean against: turned at the bike's rate it would flip over in a
        // second, so the machine holds a tilt instead (forward while driving on, back while braking, upright
        // otherwise), turning towards it no faster than the lean's cap
        kostra_rb.MaxAngularVelocity = uhlova_rychlost_kostry;
        float ciel = move_x > 0 ? naklon_jazdy_vpred : move_x < 0 ? naklon_jazdy_vzad : 0;
        float w = vyrovnavanie * uhol180(ciel - kostra_rb.Angle) * MathF.PI / 180;
        kostra_rb.AngularVelocityRadians = Math.Clamp(w, -uhlova_rychlost_kostry, uhlova_rychlost_kostry);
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
