using Panko.Platform;
using Panko.game;

namespace Panko.hazards.voda;

/// <summary>Plays a splash when something falls into the water fast enough to make one; a pile of bodies
/// landing at once makes one splash, not a burst of them.</summary>
public class splechnutie : Component
{
    public string zvuk = "voda_splech";
    public float najmensia_rychlost = 2;

    public const float odstup = 0.25f;

    [NonSerialized] float posledne = float.NegativeInfinity;

    protected override void OnTriggerEnter(Collider other)
    {
        var rb = other?.AttachedRigidbody;
        if (rb == null || rb.IsKinematic || -rb.Velocity.Y < najmensia_rychlost) return;
        if (Time.NowF - posledne < odstup) return;
        posledne = Time.NowF;
        GetComponentInChildren<PlaySound>(true)?.zahraj_shot(zvuk);
    }
}
