using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Panko.Platform;

/// <summary>Holds two bodies (or a body and the world) in the relative pose they had when it was made.</summary>
public sealed class FixedJoint : Joint
{
    [System.NonSerialized] WeldJoint weld;

    internal override void Create(AVec worldAnchorA, AVec worldAnchorB)
    {
        weld = new WeldJoint(bodyA, bodyB, worldAnchorA, worldAnchorB, true);
        AddToWorld(weld);
    }

    internal override void DestroyJoints()
    {
        RemoveFromWorld(weld);
        weld = null;
    }

    internal override void ReadReaction(float invDt, out AVec force, out float torque)
    {
        force = weld.GetReactionForce(invDt);
        torque = weld.GetReactionTorque(invDt);
    }
}
