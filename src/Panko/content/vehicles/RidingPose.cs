using System.Numerics;
using Panko.content.hero;
using P = Panko.game.Cesty.hrdina;

namespace Panko.content.vehicles;

/// <summary>A part's place in a riding pose: centre and angle (degrees) in the vehicle frame's axes.</summary>
public readonly record struct PosePlace(Vector2 At, float Angle);

/// <summary>
/// Works out a seated riding pose from the hero's body plan: the torso set on the seat at a lean, each arm
/// reaching its grip with the elbow bent down, each leg reaching its pedal with the knee bent forward, the feet
/// flat. The vehicles' pose markers are placed from it, so the body starts exactly joint to joint.
/// </summary>
public static class RidingPose
{
    /// <summary>Where the hips sit, the torso's lean (negative: forward), and the grip points the hand
    /// centres and the foot centres should meet.</summary>
    public static Dictionary<string, PosePlace> Solve(Vector2 hip, float torsoAngle, Vector2 frontHand, Vector2 backHand, Vector2 frontFoot, Vector2 backFoot)
    {
        var pose = new Dictionary<string, PosePlace>();
        var torso = PankoBody.Part(P.torso);
        var legJoint = PankoBody.Part(P.front_leg_upper).Joint;
        var torsoAt = hip - Rot(torsoAngle, legJoint - torso.Center);
        pose[P.torso] = new(torsoAt, torsoAngle);
        Chain(pose, P.head, torsoAngle);
        Limb(pose, P.front_arm_upper, P.front_arm_lower, P.front_hand, frontHand, elbowForward: true);
        Limb(pose, P.back_arm_upper, P.back_arm_lower, P.back_hand, backHand, elbowForward: true);
        Limb(pose, P.front_leg_upper, P.front_leg_lower, P.front_foot_r, frontFoot, elbowForward: false);
        Limb(pose, P.back_leg_upper, P.back_leg_lower, P.back_foot_r, backFoot, elbowForward: false);
        return pose;
    }

    static Vector2 Rot(float deg, Vector2 v)
    {
        float r = deg * MathF.PI / 180, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    // the world point of a part's joint, from its parent's place
    static Vector2 JointAt(Dictionary<string, PosePlace> pose, PankoPart p)
    {
        var parent = PankoBody.Part(p.Parent);
        var q = pose[p.Parent];
        return q.At + Rot(q.Angle, p.Joint - parent.Center);
    }

    static void Chain(Dictionary<string, PosePlace> pose, string name, float angle)
    {
        var p = PankoBody.Part(name);
        var j = JointAt(pose, p);
        pose[name] = new(j + Rot(angle, p.Center - p.Joint), angle);
    }

    // the angle that turns a limb hanging straight down onto the direction d
    static float Hanging(Vector2 d) => MathF.Atan2(d.X, -d.Y) * 180 / MathF.PI;

    /// <summary>Two-bone reach: the upper bone, the lower bone to the end part's centre, the end part in line
    /// (arms) or level (feet). Arms bend with the hand ahead of the elbow, legs with the knee ahead.</summary>
    static void Limb(Dictionary<string, PosePlace> pose, string upper, string lower, string end, Vector2 target, bool elbowForward)
    {
        var pu = PankoBody.Part(upper);
        var pl = PankoBody.Part(lower);
        var pe = PankoBody.Part(end);
        var root = JointAt(pose, pu);
        float a = Vector2.Distance(pl.Joint, pu.Joint);
        bool arm = elbowForward;
        // a foot stays level: aim the ankle so the foot's centre lands on the target
        var goal = arm ? target : target - (pe.Center - pe.Joint);
        float b = arm ? Vector2.Distance(pe.Center, pl.Joint) : Vector2.Distance(pe.Joint, pl.Joint);
        var to = goal - root;
        float d = Math.Clamp(to.Length(), MathF.Abs(a - b) + 1e-3f, a + b - 1e-3f);
        float baseAngle = MathF.Atan2(to.Y, to.X);
        float alpha = MathF.Acos(Math.Clamp((a * a + d * d - b * b) / (2 * a * d), -1, 1));
        PosePlace best = default, bestLower = default;
        float bestScore = float.NegativeInfinity;
        foreach (float sign in new[] { 1f, -1f })
        {
            float u = baseAngle + sign * alpha;
            var knee = root + a * new Vector2(MathF.Cos(u), MathF.Sin(u));
            float upperAngle = Hanging(knee - root);
            float lowerAngle = Hanging(goal - knee);
            float rel = vehicles_uhol(lowerAngle - upperAngle);
            float score = arm ? rel : -rel;   // an elbow opens forward, a knee folds back
            if (score <= bestScore) continue;
            bestScore = score;
            best = new(root + Rot(upperAngle, pu.Center - pu.Joint), upperAngle);
            bestLower = new(knee + Rot(lowerAngle, pl.Center - pl.Joint), lowerAngle);
        }
        pose[upper] = best;
        pose[lower] = bestLower;
        if (arm) Chain(pose, end, bestLower.Angle);
        else Chain(pose, end, 0);
    }

    static float vehicles_uhol(float a) => Panko.vehicles.vozidlo_skript.uhol180(a);
}
