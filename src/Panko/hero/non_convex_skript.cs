/*
 * Awake saves the body's kinematic state and forces it on; Update counts time, then once puts the
 * saved state back and configures the polygon collider. A missing body does not stop the collider
 * step.
 */
using Panko.Platform;

namespace Panko.hero;

/// <summary>Holds its body kinematic for 0.3 s, then sets up its polygon collider (trigger flag, or hands the
/// outline to the parent's polygon collider).</summary>
public class non_convex_skript : Component
{
    public bool is_trigger, odovzdaj_mesh_otcovi, syn_zapnuty;
    [NonSerialized] public bool is_kinematic;
    [NonSerialized] public float casik;
    [NonSerialized] public bool aplikovane;

    protected override void Awake()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb == null) return;
        is_kinematic = rb.IsKinematic;
        rb.IsKinematic = true;
    }

    protected override void Update()
    {
        casik += Time.DeltaTime;
        if (aplikovane || casik < 0.3f) return;
        aplikovane = true;
        var rb = GetComponent<Rigidbody>();
        if (rb != null) rb.IsKinematic = is_kinematic;
        var pc = GetComponent<PolygonCollider>();
        if (pc == null) return;
        pc.IsTrigger = is_trigger;
        if (!odovzdaj_mesh_otcovi) return;
        var otec = Transform.Parent?.GameObject.GetComponent<PolygonCollider>();
        if (otec != null) otec.Points = pc.Points;
        // Reached even when no parent collider took the points: syn_zapnuty keeps this object
        // active with just its polygon collider off, otherwise the whole object is deactivated.
        if (syn_zapnuty) pc.Enabled = false;
        else GameObject.SetActive(false);
    }
}
