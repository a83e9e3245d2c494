using Panko.Platform;
using Panko.hero;

namespace Panko.hazards;

/// <summary>A life taker: a moving object (or one with no body, which always counts) takes life from the part it
/// strikes; a blow to the torso kills. It may knock the hero over and throw the struck part away.</summary>
public class kolizia_ubytok_zivota : Component
{
    public float ubytok_zivota = 100;
    public float min_rychlost = 0.1f;
    public bool odhod_pri_dotyku;
    public bool odpadni_pri_dotyku;
    [NonSerialized] public move_controller_script mcs;
    [NonSerialized] public Rigidbody rb;
    [NonSerialized] public Transform panko;

    public const float rychlost_odhodenia = 60f;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        panko = zasah.panko();
        mcs = panko?.GameObject.GetComponent<move_controller_script>();
    }

    /// <summary>A body at rest hurts no one: it must move or turn faster than <see cref="min_rychlost"/>.</summary>
    public bool v_pohybe => rb == null || rb.Velocity.Length() > min_rychlost || MathF.Abs(rb.AngularVelocityRadians) > min_rychlost;

    protected override void OnCollisionEnter(Collision c)
    {
        var go = zasah.telo(c.Collider);
        if (go == null || zasah.koniec) return;
        if (mcs == null || mcs.IsDestroyed)
        {
            panko = zasah.panko();
            mcs = panko?.GameObject.GetComponent<move_controller_script>();
        }
        if (go.CompareTag("koncatina") && v_pohybe && mcs != null && ubytok_zivota > 0)
        {
            // a setting of zero or less takes nothing: a life taker never heals
            if (go.GetComponent<napatie_skript>() is { } n)
            {
                n.zivot -= ubytok_zivota;
                if (odpadni_pri_dotyku) mcs.odpadni = true;
            }
            else mcs.torso_zivot = MathF.Min(mcs.torso_zivot, -ubytok_zivota);
        }
        if (odhod_pri_dotyku && (go.CompareTag("koncatina") || go.CompareTag("ud")) && go.GetComponent<Rigidbody>() is { } telo)
            telo.Velocity = zasah.smer(Transform.Position, telo.Transform.Position) * rychlost_odhodenia;
    }
}
