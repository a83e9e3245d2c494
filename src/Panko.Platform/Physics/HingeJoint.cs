using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Panko.Platform;

/// <summary>
/// A hinge about z at <see cref="Joint.Anchor"/>, with optional angle limits, a motor and a spring towards a
/// target angle. The spring is a soft weld on the same anchor (stable for light parts), its target written every
/// step. <see cref="Angle"/> is 0 when the joint is made and reads the same whichever way the bodies face: a
/// mirrored pair flips the joint's anchors, reference angle, limits and drive signs with it.
/// </summary>
public sealed class HingeJoint : Joint
{
    Vector3 axis = Vector3.UnitZ;
    bool useLimits, useMotor, useSpring;
    JointLimits limits;
    JointMotor motor;
    JointSpring spring;

    [NonSerialized] RevoluteJoint revolute;
    [NonSerialized] WeldJoint weld;
    [NonSerialized] float lastAngle;
    [NonSerialized] float writtenTarget = float.NaN;

    /// <summary>Only the sign of z counts: (0, 0, -1) turns every angle, limit and drive the other way.</summary>
    public Vector3 Axis { get => axis; set { axis = value; ApplyLimits(); } }

    public bool UseLimits { get => useLimits; set { useLimits = value; ApplyLimits(); } }
    public JointLimits Limits { get => limits; set { limits = value; ApplyLimits(); } }
    public bool UseMotor { get => useMotor; set { useMotor = value; WakeBodies(); } }
    public JointMotor Motor { get => motor; set { motor = value; WakeBodies(); } }
    public bool UseSpring { get => useSpring; set { useSpring = value; WakeBodies(); } }
    public JointSpring Spring { get => spring; set { spring = value; } }

    /// <summary>The angle of this body relative to the connected one since the joint was made, in degrees.</summary>
    public float Angle => revolute == null ? 0 : Sign * revolute.JointAngle * PhysicsMath.Rad2Deg;

    /// <summary>The joint's angular speed in degrees per second.</summary>
    public float Velocity => revolute == null ? 0 : Sign * revolute.JointSpeed * PhysicsMath.Rad2Deg;

    /// <summary>How far apart the joint's two anchor points are in the physics world now (0 when not built).</summary>
    internal float AnchorGap
    {
        get
        {
            if (revolute == null || bodyA == null || bodyB == null) return 0;
            var a = bodyA.GetWorldPoint(revolute.LocalAnchorA);
            var b = bodyB.GetWorldPoint(revolute.LocalAnchorB);
            return (a - b).Length();
        }
    }

    float Sign => (mirrorB ? -1f : 1f) * (axis.Z < 0 ? -1f : 1f);

    internal override void Create(AVec worldAnchorA, AVec worldAnchorB)
    {
        revolute = new RevoluteJoint(bodyA, bodyB, worldAnchorA, worldAnchorB, true);
        AddToWorld(revolute);
        weld = new WeldJoint(bodyA, bodyB, worldAnchorA, worldAnchorB, true) { Enabled = false };
        AddToWorld(weld);
        lastAngle = 0;
        writtenTarget = float.NaN;
        ApplyLimits();
    }

    internal override void DestroyJoints()
    {
        RemoveFromWorld(revolute);
        RemoveFromWorld(weld);
        revolute = null;
        weld = null;
    }

    void ApplyLimits()
    {
        if (revolute == null) return;
        float s = Sign;
        float lo = limits.Min * PhysicsMath.Deg2Rad, hi = limits.Max * PhysicsMath.Deg2Rad;
        if (lo > hi) (lo, hi) = (hi, lo);
        if (s < 0) (lo, hi) = (-hi, -lo);
        revolute.SetLimits(lo, hi);
        revolute.LimitEnabled = useLimits;
        WakeBodies();
    }

    void WakeBodies()
    {
        bodyA?.SetAwake();
        bodyB?.SetAwake();
    }

    internal override void OnMirror(bool flipA, bool flipB)
    {
        // keep the reading: the same angle, the same limits and drives, on anchors mirrored with their bodies
        float angle = lastAngle;
        if (flipA) { revolute.LocalAnchorA = FlipX(revolute.LocalAnchorA); weld.LocalAnchorA = FlipX(weld.LocalAnchorA); }
        if (flipB) { revolute.LocalAnchorB = FlipX(revolute.LocalAnchorB); weld.LocalAnchorB = FlipX(weld.LocalAnchorB); }
        revolute.ReferenceAngle = bodyB.Rotation - bodyA.Rotation - Sign * angle * PhysicsMath.Deg2Rad;
        writtenTarget = float.NaN;
        ApplyLimits();
    }

    internal override void Prepare(float dt)
    {
        float s = Sign;
        // motor
        bool motorOn = useMotor;
        if (motorOn)
        {
            float speed = s * motor.TargetVelocity * PhysicsMath.Deg2Rad;
            float torque = motor.Force;
            if (motor.FreeSpin)
            {
                float js = revolute.JointSpeed;
                if (MathF.Sign(js) == MathF.Sign(speed) && MathF.Abs(js) >= MathF.Abs(speed)) torque = 0;
            }
            if (revolute.MotorSpeed != speed) revolute.MotorSpeed = speed;
            if (revolute.MaxMotorTorque != torque) revolute.MaxMotorTorque = torque;
        }
        if (revolute.MotorEnabled != motorOn) revolute.MotorEnabled = motorOn;

        // spring: a soft weld whose angular stiffness and damping match (k, c) for the pair's reduced inertia
        bool springOn = false;
        if (useSpring && spring.Spring > 0)
        {
            float ia = Rigidbody.CentralInertia(bodyA), ib = Rigidbody.CentralInertia(bodyB);
            float inv = (ia > 0 ? 1 / ia : 0) + (ib > 0 ? 1 / ib : 0);
            if (inv > 0)
            {
                float m = 1 / inv;
                float omega = MathF.Sqrt(spring.Spring / m);
                weld.FrequencyHz = omega / (2 * MathF.PI);
                weld.DampingRatio = spring.Damper / (2 * m * omega);
                float target = spring.TargetPosition;
                if (target != writtenTarget)
                {
                    writtenTarget = target;
                    weld.ReferenceAngle = revolute.ReferenceAngle + s * target * PhysicsMath.Deg2Rad;
                    WakeBodies();
                }
                springOn = true;
            }
        }
        if (weld.Enabled != springOn)
        {
            weld.Enabled = springOn;
            writtenTarget = float.NaN;
            WakeBodies();
        }

        // one constraint where one will do: the sprung weld alone holds the anchor and the pose; the hinge joins
        // it only for a motor, without a spring, or when the angle comes near a limit within this step
        bool hingeOn = motorOn || !springOn || (useLimits && NearLimit(dt));
        if (revolute.Enabled != hingeOn)
        {
            // a hinge switched back on starts from no impulse: the one it stored belongs to another pose
            if (hingeOn) HingeImpulses.Clear(revolute);
            revolute.Enabled = hingeOn;
        }
    }

    /// <summary>Degrees from a limit at which the hinge takes over the limit from the spring.</summary>
    internal const float LimitMargin = 5;

    bool NearLimit(float dt)
    {
        float a = revolute.JointAngle, ahead = a + revolute.JointSpeed * dt;
        float m = LimitMargin * PhysicsMath.Deg2Rad;
        float lo = revolute.LowerLimit + m, hi = revolute.UpperLimit - m;
        return a < lo || a > hi || ahead < lo || ahead > hi;
    }

    internal override void ReadReaction(float invDt, out AVec force, out float torque)
    {
        force = default;
        torque = 0;
        if (revolute.Enabled)
        {
            force = revolute.GetReactionForce(invDt);
            torque = revolute.GetReactionTorque(invDt);
        }
        if (weld.Enabled)
        {
            force += weld.GetReactionForce(invDt);
            torque += weld.GetReactionTorque(invDt);
        }
        lastAngle = Angle;
    }
}
