using Panko.Platform;

namespace Panko.vehicles;

/// <summary>
/// Ground contact of a wheel (or the pogo's foot): the colliders tagged "poda" or "Untagged" it touches, kept
/// as a set pruned every step (a collider switched off or destroyed sends no end of contact).
/// </summary>
public class dotyk_kolo : Component
{
    [NonSerialized] public int pocet_dotykov;
    [NonSerialized] readonly HashSet<Collider> dotyky = new();
    [NonSerialized] readonly List<Collider> mrtve = new();

    static bool zem(Collider c) => c != null && (c.GameObject.CompareTag("poda") || c.GameObject.CompareTag("Untagged"));

    protected override void OnCollisionEnter(Collision c)
    {
        if (!zem(c.Collider)) return;
        dotyky.Add(c.Collider);
        pocet_dotykov = dotyky.Count;
    }

    protected override void OnCollisionExit(Collision c)
    {
        if (c.Collider != null) dotyky.Remove(c.Collider);
        pocet_dotykov = dotyky.Count;
    }

    protected override void FixedUpdate()
    {
        foreach (var c in dotyky)
            if (c == null || c.IsDestroyed || !c.IsActiveAndEnabled || c.IsTrigger) mrtve.Add(c);
        foreach (var c in mrtve) dotyky.Remove(c);
        mrtve.Clear();
        pocet_dotykov = dotyky.Count;
    }

    /// <summary>The wheel touches the ground.</summary>
    public bool na_zemi => pocet_dotykov > 0;
}
