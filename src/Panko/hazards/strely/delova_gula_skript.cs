using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>A cannonball in flight: a fast ball that strikes a part of the hero takes life from it, bleeds it and
/// knocks the hero over. Once the cannon has made it ground (tag "poda") or it has slowed down it is only a ball.</summary>
public class delova_gula_skript : Component
{
    public float sila = 34;
    /// <summary>Slower than this (units/s) it no longer hurts.</summary>
    public float min_rychlost = 4;

    [NonSerialized] Rigidbody rb;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision c)
    {
        if (GameObject.CompareTag(Cesty.stroje.poda) || zasah.koniec || rb == null) return;
        if (c.RelativeVelocity.Length() < min_rychlost) return;
        var cast = zasah.telo(c.Collider);
        if (!zasah.ziva_cast(cast)) return;
        var mcs = strela.hrdina(cast);
        if (mcs == null) return;
        strela.uber_zivot(cast, mcs, sila);
        strela.zapni_krv(cast);
        mcs.odpadni = true;
        mcs.zahraj_blood();
        mcs.zahraj_hurt();
        mcs.zahraj_kost();
    }
}
