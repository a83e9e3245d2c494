using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// A motorised roller: its constant torque rolls it, and a speed zone it enters sets that torque. A zone of 0
/// stops it for good and takes away its lethal contact. Its motor sounds higher the faster it goes.
/// </summary>
public class valec_skript : Component
{
    /// <summary>The torque it starts with (negative rolls it right, positive left).</summary>
    public float krutenie = -300;

    const float plna_rychlost = 10f;   // units/s at which the motor reaches its top pitch
    const float navysenie = 0.5f;      // pitch added at full speed

    [NonSerialized] public bool zastaveny;
    [NonSerialized] PlaySound gramec;
    [NonSerialized] AudioSource motor;
    [NonSerialized] Rigidbody rb;
    [NonSerialized] ConstantForce sila;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        sila = GetComponent<ConstantForce>();
        var zdroj = Transform.Find(Cesty.stroje.gramec_motor01);
        if (zdroj == null) return;
        gramec = Transform.Find(Cesty.stroje.gramec)?.GameObject.GetComponent<PlaySound>();
        motor = zdroj.GameObject.GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        if (sila != null && !zastaveny) sila.Torque = krutenie;
    }

    protected override void Update()
    {
        if (motor == null || rb == null) return;
        float v = rb.Velocity.Length() / plna_rychlost;
        motor.Pitch = 1 + navysenie * MathF.Min(v, 1);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.Name.Contains(Cesty.stroje.rychlost_valec, StringComparison.Ordinal)) return;
        // a zone without values sets nothing
        if (other.GetComponent<hodnota_skript>() is not { hodnoty.Count: > 0 } zona) return;
        float h = zona.hodnoty[0];
        if (sila != null) sila.Torque = h;
        if (h != 0) return;
        zastaveny = true;
        if (rb != null) rb.MaxAngularVelocity = 0;
        if (GetComponent<kolizia_smrt>() is { } smrt) GameObject.Destroy(smrt);
    }
}
