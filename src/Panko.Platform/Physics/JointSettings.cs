namespace Panko.Platform;

/// <summary>Angle limits of a hinge, in degrees.</summary>
public struct JointLimits
{
    public float Min;
    public float Max;
    public JointLimits(float min, float max) { Min = min; Max = max; }
}

/// <summary>A hinge motor: the speed it drives towards (degrees per second) and the most torque it may use.
/// With <see cref="FreeSpin"/> it only drives and never brakes.</summary>
public struct JointMotor
{
    public float TargetVelocity;
    public float Force;
    public bool FreeSpin;
    public JointMotor(float targetVelocity, float force, bool freeSpin = false) { TargetVelocity = targetVelocity; Force = force; FreeSpin = freeSpin; }
}

/// <summary>A hinge spring: stiffness (torque per radian of error), damper (torque per radian per second) and
/// the target angle in degrees.</summary>
public struct JointSpring
{
    public float Spring;
    public float Damper;
    public float TargetPosition;
    public JointSpring(float spring, float damper, float targetPosition = 0) { Spring = spring; Damper = damper; TargetPosition = targetPosition; }
}

/// <summary>A position drive: spring (force per metre), damper (force per metre per second), force cap.</summary>
public struct JointDrive
{
    public float PositionSpring;
    public float PositionDamper;
    public float MaximumForce;
    /// <summary>The fastest the drive moves its axis (units per second); 0 or less: no limit.</summary>
    public float MaximumSpeed;
    public JointDrive(float spring, float damper, float maximumForce = float.PositiveInfinity, float maximumSpeed = 0)
    { PositionSpring = spring; PositionDamper = damper; MaximumForce = maximumForce; MaximumSpeed = maximumSpeed; }
}

/// <summary>How a configurable joint lets one axis move.</summary>
public enum ConfigurableJointMotion
{
    Locked,
    Limited,
    Free,
}
