using Panko.Platform;

namespace Panko.levels;

/// <summary>Turns its hinge motor the other way every <see cref="perioda"/> seconds.</summary>
public class timer_radial_skript : Component
{
    public float perioda;          // s between reversals; 0 never reverses
    [NonSerialized] public float cas;
    [NonSerialized] public HingeJoint hj;

    protected override void Start() => hj = GetComponent<HingeJoint>();

    protected override void Update()
    {
        if (perioda == 0) return;
        cas += Time.DeltaTime;
        if (cas < perioda) return;
        cas = 0;
        if (hj == null) return;
        var m = hj.Motor;
        m.TargetVelocity = -m.TargetVelocity;
        hj.Motor = m;
    }
}
