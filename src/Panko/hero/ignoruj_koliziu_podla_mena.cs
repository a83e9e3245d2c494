/*
 * Waits for half a second of physics time, then goes once through the colliders found and turns
 * off collision between each match and this object's own collider; colliders made later are not
 * covered.
 */
using System.Globalization;
using Panko.Platform;

namespace Panko.hero;

/// <summary>Once, 0.5 s in: this object stops colliding with everything named, layered or tagged as listed.
/// Layers are written as their numbers.</summary>
public class ignoruj_koliziu_podla_mena : Component
{
    public List<string> zaciatky_mien = new(), hladiny = new(), tagy = new();
    [NonSerialized] public float casik;
    [NonSerialized] public bool aplikovane;

    protected override void FixedUpdate()
    {
        casik += Time.DeltaTime;
        if (aplikovane || casik < 0.5f) return;
        // Set before the collider is looked up, so an object without one doesn't try again.
        aplikovane = true;
        var moj = GetComponent<Collider>();
        if (moj == null) return;
        var vrstvy = new HashSet<int>();
        foreach (var h in hladiny)
            if (int.TryParse(h, NumberStyles.Integer, CultureInfo.InvariantCulture, out int l)) vrstvy.Add(l);
        foreach (var c in GameObject.FindObjectsOfType<Collider>())
        {
            if (c == moj) continue;
            var go = c.GameObject;
            // One match in any list is enough; names match by case-sensitive prefix.
            bool ignoruj = zaciatky_mien.Any(z => go.Name.StartsWith(z, StringComparison.Ordinal))
                || vrstvy.Contains(go.Layer) || tagy.Any(go.CompareTag);
            if (ignoruj) Physics.IgnoreCollision(moj, c);
        }
    }
}
