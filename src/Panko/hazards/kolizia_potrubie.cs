/*
 * A touch by something tagged "koncatina" starts casovac and passes zostan_stat to the hero's
 * controller through a static field. FixedUpdate then counts up and, at 2 s, turns off collision
 * between the pipe's colliders and the hero's. Nothing here turns it on again.
 */
using Panko.Platform;
using Panko.hero;

namespace Panko.hazards;

/// <summary>A pipe: a touching hero keeps standing when its head knocks on it, and 2 s after the last touch the
/// pipe lets the hero through for good.</summary>
public class kolizia_potrubie : Component
{
    public bool zostan_stat = true;
    /// <summary>
    /// Seconds since the last touch began; a negative value means no countdown is running.
    /// </summary>
    public float casovac = -1;
    [NonSerialized] public Rigidbody rb, panko_rb;
    /// <summary>The hero passes through now.</summary>
    [NonSerialized] public bool priechodne;

    public const float cas_priechodu = 2f;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        panko_rb = zasah.panko()?.GameObject.GetComponent<Rigidbody>();
    }

    protected override void OnCollisionEnter(Collision c)
    {
        var go = c.Collider?.GameObject;
        if (go == null || !(go.CompareTag("koncatina") || zasah.telo(c.Collider)?.CompareTag("koncatina") == true)) return;
        // Restarts a running countdown: touches at 0 s and 1.5 s open the pipe at about 3.5 s.
        // Staying in contact does not restart it, as only entering counts.
        casovac = 0;
        move_controller_script.zostan_stat = zostan_stat;
    }

    protected override void FixedUpdate()
    {
        if (casovac < 0) return;
        casovac += Time.FixedDeltaTime;
        if (casovac < cas_priechodu) return;
        // Stops the countdown, so the collider pairs are not walked again on every later step.
        casovac = -1;
        if (panko_rb == null || panko_rb.IsDestroyed) panko_rb = zasah.panko()?.GameObject.GetComponent<Rigidbody>();
        var moje = GameObject.GetComponentsInChildren<Collider>();
        var hrdina = new List<Collider>();
        if (panko_rb != null) hrdina.AddRange(panko_rb.GameObject.GetComponents<Collider>());
        foreach (var p in move_controller_script.pole_flip) if (p != null && !p.IsDestroyed) hrdina.AddRange(p.GetComponentsInChildren<Collider>());
        foreach (var m in moje)
            foreach (var h in hrdina) Physics.IgnoreCollision(m, h);
        priechodne = true;
    }
}
