/*
 * Trigger and collision contacts both resolve the touched body through zasah.telo and end in
 * dotyk. The first accepted touch marks the hero dead and switches on two blood effects; later
 * parts skip that but still bleed, and may be slammed and torn off.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>A death zone: any live part that touches it kills the hero; a hand, the head or a foot is slammed
/// down and torn off a moment later.</summary>
public class kolizia_smrt : Component
{
    public bool smrt_pri_pade = true;
    public bool urvi_koncatiny = true;
    [NonSerialized] public Transform panko;

    public const float rychlost_padu = -120f;
    public const float cas_urvania = 0.2f;

    protected override void Start() => panko = zasah.panko();

    void dotyk(GameObject cast)
    {
        if (!zasah.ziva_cast(cast) || zasah.koniec) return;
        if (panko == null || panko.GameObject.IsDestroyed) panko = zasah.panko();
        var mcs = panko?.GameObject.GetComponent<move_controller_script>();
        if (mcs == null) return;
        // mrtvy is shared through the hero's controller, so a hero already killed elsewhere skips
        // this block too.
        if (!mcs.mrtvy)
        {
            mcs.mrtvy = true;
            zasah.zapni(panko, Cesty.hrdina.torso + "/" + Cesty.hrdina.krv01);
            zasah.zapni(panko, Cesty.hrdina.head + "/" + Cesty.hrdina.krv);
        }
        zasah.zapni_krv(cast);
        if (zasah.koncatina(cast.Name))
        {
            // Added to the present velocity, not put in its place: a part rising at 20 leaves at
            // -100.
            if (smrt_pri_pade && cast.GetComponent<Rigidbody>() is { } rb) rb.Velocity += new Vector3(0, rychlost_padu, 0);
            // Tearing needs a napatie_skript on the part; without one it is only slammed.
            if (urvi_koncatiny && cast.GetComponent<napatie_skript>() != null) zasah.urvi_neskor(this, cast, cas_urvania);
        }
        mcs.odpadni = true;
    }

    protected override void OnTriggerEnter(Collider other) => dotyk(zasah.telo(other));
    protected override void OnCollisionEnter(Collision c) => dotyk(zasah.telo(c.Collider));
}
