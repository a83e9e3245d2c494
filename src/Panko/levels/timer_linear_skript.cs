using Panko.Platform;

namespace Panko.levels;

/// <summary>Turns its constant force the other way every <see cref="perioda"/> seconds: a slider's motor going back and forth.</summary>
public class timer_linear_skript : Component
{
    public float perioda;          // s between reversals; 0 never reverses
    [NonSerialized] public float cas;

    protected override void Update()
    {
        if (perioda == 0) return;
        cas += Time.DeltaTime;
        if (cas < perioda) return;
        cas = 0;
        if (GetComponent<ConstantForce>() is { } f) f.Force = -f.Force;
    }
}
