using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// The colliders a sensor is in contact with now. Entries come and go with the contact events, and every step
/// drops those that have since been switched off or destroyed: a switched-off collider ends its contacts without
/// an exit, so a count kept from enters and exits would never come back down.
/// </summary>
public sealed class zive_kolidery
{
    readonly List<Collider> zoznam = new(4);

    public int Count => zoznam.Count;
    /// <summary>The i-th collider: walk them by index, as a foreach over the list's interface makes an enumerator.</summary>
    public Collider this[int i] => zoznam[i];
    public IReadOnlyList<Collider> Zoznam => zoznam;

    /// <summary>Adds it once; false when it was already there.</summary>
    public bool pridaj(Collider c)
    {
        if (c == null || zoznam.Contains(c)) return false;
        zoznam.Add(c);
        return true;
    }

    public bool odober(Collider c) => zoznam.Remove(c);

    public bool obsahuje(Collider c) => zoznam.Contains(c);

    public void vycisti() => zoznam.Clear();

    /// <summary>Drops the colliders no longer in the world, and with <paramref name="vlastny"/> (the sensor's own
    /// collider, in the world) those whose box no longer meets its box: a body teleported away reports no exit
    /// either. <paramref name="odobrany"/> hears each one dropped.</summary>
    public void prestrihaj(Collider vlastny = null, Action<Collider> odobrany = null)
    {
        // most parts touch nothing solid most of the time: the sensor's box is not worth building for an empty list
        if (zoznam.Count == 0) return;
        var moj = vlastny != null && vlastny.IsActiveAndEnabled ? vlastny.Bounds : null;
        for (int i = zoznam.Count - 1; i >= 0; i--)
        {
            var c = zoznam[i];
            if (c != null && c.IsActiveAndEnabled && c.FixtureCount > 0 && (moj is not { } m || (c.Bounds is { } b && prekryva(m, b)))) continue;
            zoznam.RemoveAt(i);
            odobrany?.Invoke(c);
        }
    }

    // a touching margin: boxes that only kiss still count as in contact
    const float rezerva = 0.05f;

    static bool prekryva(WorldRect a, WorldRect b) =>
        a.Left - rezerva <= b.Right && b.Left - rezerva <= a.Right && a.Bottom - rezerva <= b.Top && b.Bottom - rezerva <= a.Top;
}
