/*
 * Looks up the body once in Awake and wakes it on any physics step that finds it asleep.
 */
using Panko.Platform;

namespace Panko.hero;

/// <summary>Keeps its body from sleeping.</summary>
public class stay_awake : Component
{
    [NonSerialized] public Rigidbody rb;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (rb != null && rb.IsSleeping) rb.WakeUp();
    }
}
