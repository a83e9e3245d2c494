using System.Reflection;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Panko.Platform;

/// <summary>
/// Clears the impulses a revolute joint keeps for warm starting. Aether offers no way to do it, and a joint
/// switched off and on again would otherwise start its next step with the push of a pose long gone.
/// </summary>
internal static class HingeImpulses
{
    static readonly FieldInfo Impulse = typeof(RevoluteJoint).GetField("_impulse", BindingFlags.Instance | BindingFlags.NonPublic);
    static readonly FieldInfo MotorImpulse = typeof(RevoluteJoint).GetField("_motorImpulse", BindingFlags.Instance | BindingFlags.NonPublic);
    static readonly object ZeroImpulse = Impulse == null ? null : Activator.CreateInstance(Impulse.FieldType);
    static readonly object ZeroMotor = 0f;

    internal static void Clear(RevoluteJoint joint)
    {
        Impulse?.SetValue(joint, ZeroImpulse);
        MotorImpulse?.SetValue(joint, ZeroMotor);
    }
}
