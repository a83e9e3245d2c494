/*
 * Adds up physics-step time and, once the delay has passed, pairs this object's collider with each
 * other one found, telling physics to ignore pairs whose name matches no listed beginning.
 */
using Panko.Platform;

namespace Panko.hero;

/// <summary>Once, 0.5 s in: this object collides only with objects whose names begin as listed.</summary>
public class neignoruj_koliziu_podla_mena : Component
{
    public List<string> zaciatky_mien = new();
    [NonSerialized] public float casik;
    [NonSerialized] public bool aplikovane;

    protected override void FixedUpdate()
    {
        casik += Time.DeltaTime;
        // An empty list leaves aplikovane unset, so names filled in later still get their pass.
        if (aplikovane || casik < 0.5f || zaciatky_mien.Count == 0) return;
        aplikovane = true;
        var moj = GetComponent<Collider>();
        if (moj == null) return;
        foreach (var c in GameObject.FindObjectsOfType<Collider>())
        {
            if (c == moj) continue;
            bool smie = zaciatky_mien.Any(z => c.GameObject.Name.StartsWith(z, StringComparison.Ordinal));
            Physics.IgnoreCollision(moj, c, !smie);
        }
    }
}
