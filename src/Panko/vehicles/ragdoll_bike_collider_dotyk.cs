using Panko.Platform;

namespace Panko.vehicles;

/// <summary>
/// The touch zone under a vehicle's frame: how many solid colliders are inside. Kept as a set pruned every
/// step, since a collider switched off or destroyed inside the zone sends no exit and a plain counter would drift.
/// </summary>
public class ragdoll_bike_collider_dotyk : Component
{
    [NonSerialized] public int pocet_dotykov;
    [NonSerialized] readonly HashSet<Collider> vnutri = new();
    [NonSerialized] readonly List<Collider> mrtve = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || other.IsTrigger || vlastne(other)) return;
        vnutri.Add(other);
        pocet_dotykov = vnutri.Count;
    }

    // the vehicle's own wheels and pedals are no obstacle
    bool vlastne(Collider c)
    {
        var koren = Transform.Parent?.Parent?.Parent;
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t == koren) return true;
        return false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other != null) vnutri.Remove(other);
        pocet_dotykov = vnutri.Count;
    }

    protected override void FixedUpdate()
    {
        foreach (var c in vnutri)
            if (c == null || c.IsDestroyed || !c.IsActiveAndEnabled || c.IsTrigger) mrtve.Add(c);
        foreach (var c in mrtve) vnutri.Remove(c);
        mrtve.Clear();
        pocet_dotykov = vnutri.Count;
    }
}
