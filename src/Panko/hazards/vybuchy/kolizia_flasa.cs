using Panko.Platform;

namespace Panko.hazards.vybuchy;

/// <summary>A bottle: it breaks when it lands on the ground faster than a gentle set-down, once it has been in the
/// level a second; bottles knocking together do not break each other.</summary>
public class kolizia_flasa : Component
{
    public float cas;  // s since it was made

    public const float min_rychlost = 0.5f; // units/s it must be moving to break
    public const float cas_odistenia = 1;   // s before a landing can break it
    public const string flasa = "flasa";    // another bottle, by name
    public const string poda = "poda";      // the ground, by tag

    [NonSerialized] Rigidbody rb;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void Update() => cas += Time.DeltaTime;

    protected override void OnCollisionEnter(Collision c)
    {
        var o = c.Collider;
        if (o == null) return;
        if (vybuch.vzdy(o)) { rozbitie(); return; }
        if (o.IsTrigger || !o.GameObject.CompareTag(poda) || o.GameObject.Name.Contains(flasa, StringComparison.Ordinal)) return;
        // the speed it hit with: by the end of the step the landing has already stopped it
        float v = MathF.Max(c.RelativeVelocity.Length(), rb != null ? rb.Velocity.Length() : 0);
        if (v > min_rychlost && cas > cas_odistenia) rozbitie();
    }

    public void rozbitie() => vybuch.odpal(GameObject, vybuch.rozbitie);
}
