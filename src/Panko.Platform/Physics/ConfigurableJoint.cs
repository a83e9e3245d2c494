using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Panko.Platform;

/// <summary>
/// A joint whose x and y travel (in this object's axes) and turning about z are each locked, limited or free.
/// A limited axis with a limit of 0 is locked. The plane allows these forms: all locked (a weld); turning only
/// (a hinge, limited by ±<see cref="AngularZLimit"/>); travel along one axis with turning locked (a slider,
/// limited by ±<see cref="LinearLimit"/>, with a position drive towards <see cref="TargetPosition"/>); travel
/// along both axes with turning locked (an angle lock). Other mixes fall back to the nearest of these.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    ConfigurableJointMotion xMotion = ConfigurableJointMotion.Free, yMotion = ConfigurableJointMotion.Free, angularZMotion = ConfigurableJointMotion.Free;
    float linearLimit, angularZLimit;
    JointDrive xDrive, yDrive;
    Vector3 targetPosition;

    [System.NonSerialized] AJoint main;
    [System.NonSerialized] PrismaticJoint slider;
    [System.NonSerialized] int sliderAxis; // 0: x, 1: y

    public ConfigurableJointMotion XMotion { get => xMotion; set { xMotion = value; Reconfigure(); } }
    public ConfigurableJointMotion YMotion { get => yMotion; set { yMotion = value; Reconfigure(); } }
    /// <summary>Motion along z is always locked in the plane; kept for settings that name it.</summary>
    public ConfigurableJointMotion ZMotion { get; set; } = ConfigurableJointMotion.Free;
    public ConfigurableJointMotion AngularZMotion { get => angularZMotion; set { angularZMotion = value; Reconfigure(); } }

    /// <summary>Free travel each way along a limited axis (metres).</summary>
    public float LinearLimit { get => linearLimit; set { linearLimit = MathF.Abs(value); Reconfigure(); } }
    /// <summary>Free turning each way when the angle is limited (degrees).</summary>
    public float AngularZLimit { get => angularZLimit; set { angularZLimit = MathF.Abs(value); Reconfigure(); } }

    public JointDrive XDrive { get => xDrive; set => xDrive = value; }
    public JointDrive YDrive { get => yDrive; set => yDrive = value; }

    /// <summary>Where the drive pulls the travel to, in this object's axes from the start pose (metres).</summary>
    public Vector3 TargetPosition { get => targetPosition; set { targetPosition = value; bodyA?.SetAwake(); bodyB?.SetAwake(); } }

    /// <summary>Travel along the slider axis since the joint was made (0 for other forms).</summary>
    public float Travel => slider?.JointTranslation ?? 0;

    static bool Locked(ConfigurableJointMotion m, float limit) => m == ConfigurableJointMotion.Locked || (m == ConfigurableJointMotion.Limited && limit <= 0);

    internal override void Create(AVec worldAnchorA, AVec worldAnchorB)
    {
        bool xl = Locked(xMotion, linearLimit), yl = Locked(yMotion, linearLimit), al = Locked(angularZMotion, angularZLimit);
        slider = null;
        if (xl && yl)
        {
            if (al) main = new WeldJoint(bodyA, bodyB, worldAnchorA, worldAnchorB, true);
            else
            {
                var r = new RevoluteJoint(bodyA, bodyB, worldAnchorA, worldAnchorB, true);
                if (angularZMotion == ConfigurableJointMotion.Limited)
                {
                    float l = angularZLimit * PhysicsMath.Deg2Rad;
                    r.SetLimits(-l, l);
                    r.LimitEnabled = true;
                }
                main = r;
            }
        }
        else if (xl || yl)
        {
            // one free axis: a slider along it (turning is held; a free angle is not offered by the slider)
            sliderAxis = xl ? 1 : 0;
            var axisWorld = Transform.TransformDirection(sliderAxis == 1 ? Vector3.UnitY : Vector3.UnitX);
            var axis = PhysicsMath.ToA(axisWorld);
            axis.Normalize();
            slider = new PrismaticJoint(bodyA, bodyB, worldAnchorA, worldAnchorB, axis, true);
            var m = sliderAxis == 1 ? yMotion : xMotion;
            if (m == ConfigurableJointMotion.Limited)
            {
                slider.SetLimits(-linearLimit, linearLimit);
                slider.LimitEnabled = true;
            }
            main = slider;
        }
        else if (al)
        {
            main = new AngleJoint(bodyA, bodyB);
        }
        else
        {
            main = null;
            return;
        }
        AddToWorld(main);
    }

    internal override void DestroyJoints()
    {
        RemoveFromWorld(main);
        main = null;
        slider = null;
    }

    internal override void Prepare(float dt)
    {
        if (slider == null) return;
        var d = sliderAxis == 1 ? yDrive : xDrive;
        float k = d.PositionSpring, c = d.PositionDamper;
        if (k <= 0 && c <= 0)
        {
            if (slider.MotorEnabled) slider.MotorEnabled = false;
            return;
        }
        // a motor that behaves as an implicit spring-damper (stable at any stiffness)
        float target = sliderAxis == 1 ? targetPosition.Y : targetPosition.X;
        float e = target - slider.JointTranslation;
        float v = slider.JointSpeed;
        float speed = k * e / (c + k * dt);
        if (d.MaximumSpeed > 0) speed = Math.Clamp(speed, -d.MaximumSpeed, d.MaximumSpeed);
        float force = MathF.Min(d.MaximumForce, k * MathF.Abs(e) + c * MathF.Abs(v));
        if (!slider.MotorEnabled) slider.MotorEnabled = true;
        if (slider.MotorSpeed != speed) slider.MotorSpeed = speed;
        if (slider.MaxMotorForce != force) slider.MaxMotorForce = force;
    }

    internal override void ReadReaction(float invDt, out AVec force, out float torque)
    {
        if (main == null) { force = AVec.Zero; torque = 0; return; }
        force = main.GetReactionForce(invDt);
        torque = main.GetReactionTorque(invDt);
    }
}
