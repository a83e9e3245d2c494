/*
 * Compares the body's speed with two thresholds each physics step and turns collision with the
 * hero's root body and the pole_flip and pole_bike objects off or on. ignoruje records which state
 * holds, so ignoruj(true) and ignoruj(false) strictly alternate. The first fills ignorovane and
 * the second restores exactly that list. Speeds from 0.05 to 5 change nothing.
 */
using Panko.Platform;
using Panko.hero;

namespace Panko.hazards;

/// <summary>A fast object: while it flies faster than 5 it passes through the hero and the vehicles (so a thrown
/// thing does not knock them about); after 5 s at rest it collides with them again.</summary>
public class kolizia_objekt : Component
{
    public bool ignoruje;
    public float casik;
    [NonSerialized] public Rigidbody rb, panko_rb;
    [NonSerialized] readonly List<Collider> ignorovane = new();

    public const float rychla = 5f, pokoj = 0.05f, cas_pokoja = 5f;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        panko_rb = zasah.panko()?.GameObject.GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        float v = rb.Velocity.Length();
        if (v > rychla && !ignoruje)
        {
            // The hero may be missing at Start or replaced since, so a lost reference is looked up
            // again before its colliders are collected.
            if (panko_rb == null || panko_rb.IsDestroyed) panko_rb = zasah.panko()?.GameObject.GetComponent<Rigidbody>();
            ignoruj(true);
            ignoruje = true;
            casik = 0;
        }
        else if (ignoruje && v < pokoj)
        {
            // Only steps slower than 0.05 add time; a faster step pauses the sum without resetting
            // it, so 3 s and a later 2.1 s together pass the 5 s limit.
            casik += Time.FixedDeltaTime;
            if (casik > cas_pokoja)
            {
                casik = 0;
                ignoruj(false);
                ignoruje = false;
            }
        }
    }

    void ignoruj(bool ano)
    {
        var moje = GameObject.GetComponentsInChildren<Collider>();
        if (ano)
        {
            ignorovane.Clear();
            if (panko_rb != null) ignorovane.AddRange(panko_rb.GameObject.GetComponents<Collider>());
            foreach (var go in move_controller_script.pole_flip) if (go != null && !go.IsDestroyed) ignorovane.AddRange(go.GetComponentsInChildren<Collider>());
            foreach (var go in move_controller_script.pole_bike) if (go != null && !go.IsDestroyed) ignorovane.AddRange(go.GetComponentsInChildren<Collider>());
        }
        foreach (var m in moje)
            foreach (var c in ignorovane)
                if (c != null && !c.IsDestroyed) Physics.IgnoreCollision(m, c, ano);
        // Emptied only after the loop, which still needs the list to restore the pairs.
        if (!ano) ignorovane.Clear();
    }
}
