using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>A tripping ball: the first foot that touches it is kicked forward and the hero falls over; after
/// that the ball is only a ball.</summary>
public class gulicka_skript : Component
{
    public static readonly Vector3 kopnutie = new(1500, 0, 0);

    protected override void OnCollisionEnter(Collision c)
    {
        // events reach a switched-off script too: only the first trip counts
        if (!Enabled || zasah.koniec) return;
        // a foot's collider is its sole, a child of the foot's body
        var telo = zasah.telo(c.Collider);
        if (telo == null || !telo.Name.Contains("foot", StringComparison.Ordinal)) return;
        if (telo.GetComponent<Rigidbody>() is { } rb) rb.AddForce(kopnutie);
        var mcs = strela.hrdina(telo);
        if (mcs != null) mcs.odpadni = true;
        Enabled = false;
    }
}
