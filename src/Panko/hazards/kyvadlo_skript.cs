using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>A pendulum kept swinging by its constant push along its own x, which turns round each time the
/// pendulum swings past the horizontal.</summary>
public class kyvadlo_skript : Component
{
    [NonSerialized] ConstantForce sila;

    const float horizontala = 90;

    protected override void Awake() => sila = GetComponent<ConstantForce>();

    protected override void FixedUpdate()
    {
        if (sila == null) return;
        float uhol = stroj.uhol180(GetComponent<Rigidbody>()?.Angle ?? Transform.Angle);
        float f = MathF.Abs(sila.RelativeForce.X);
        if (uhol < -horizontala) sila.RelativeForce = new Vector3(f, 0, 0);
        else if (uhol > horizontala) sila.RelativeForce = new Vector3(-f, 0, 0);
    }
}
