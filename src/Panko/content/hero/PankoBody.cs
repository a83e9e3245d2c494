using System.Numerics;
using P = Panko.game.Cesty.hrdina;

namespace Panko.content.hero;

/// <summary>Shape of one body part: its box (or circle), mass, centre and joint, facing right, in units from the torso centre.</summary>
public readonly record struct PankoPart(
    string Name, string Parent, Vector2 Size, float Mass, Vector2 Center, Vector2 Joint, float Min, float Max, int Order, bool Round = false);

/// <summary>The hero's body plan: sizes and masses that stand and walk with our physics.</summary>
public static class PankoBody
{
    public const float RootMass = 10, RootDrag = 2;
    public const float CapsuleRadius = 0.25f, CapsuleHeight = 0.74f;
    public const float FootSuction = 25;
    /// <summary>The torso's first crush point from its centre (the second is opposite): 0.08 inside its side and 0.2
    /// inside its end, so a body lying on it does not reach it and one pressing it into the ground does.</summary>
    public static readonly Vector2 CrushPoint = new(0.17f, 0.4f);

    // back limbs are drawn behind the torso, front limbs in front of it
    public static readonly PankoPart[] Parts =
    {
        new(P.torso, null, new(0.5f, 1.2f), 3.5f, new(0, 0), new(0, 0), -30, 30, 10),
        new(P.head, P.torso, new(0.72f, 0.72f), 1.0f, new(0.02f, 0.98f), new(0, 0.62f), -40, 40, 12, Round: true),
        new(P.back_arm_upper, P.torso, new(0.16f, 0.6f), 0.6f, new(0, 0.22f), new(0, 0.5f), -100, 170, 1),
        new(P.back_arm_lower, P.back_arm_upper, new(0.14f, 0.55f), 0.5f, new(0, -0.33f), new(0, -0.06f), -5, 150, 2),
        new(P.back_hand, P.back_arm_lower, new(0.12f, 0.2f), 0.2f, new(0, -0.68f), new(0, -0.58f), -40, 40, 3),
        new(P.back_leg_upper, P.torso, new(0.22f, 0.8f), 1.2f, new(0, -0.93f), new(0, -0.55f), -60, 115, 5),
        new(P.back_leg_lower, P.back_leg_upper, new(0.18f, 0.78f), 0.9f, new(0, -1.715f), new(0, -1.32f), -140, 2, 4),
        new(P.back_foot_r, P.back_leg_lower, new(0.45f, 0.14f), 0.3f, new(0.1f, -2.18f), new(0, -2.11f), -40, 40, 6),
        new(P.front_leg_upper, P.torso, new(0.22f, 0.8f), 1.2f, new(0, -0.93f), new(0, -0.55f), -60, 115, 16),
        new(P.front_leg_lower, P.front_leg_upper, new(0.18f, 0.78f), 0.9f, new(0, -1.715f), new(0, -1.32f), -140, 2, 15),
        new(P.front_foot_r, P.front_leg_lower, new(0.45f, 0.14f), 0.3f, new(0.1f, -2.18f), new(0, -2.11f), -40, 40, 17),
        new(P.front_arm_upper, P.torso, new(0.16f, 0.6f), 0.6f, new(0, 0.22f), new(0, 0.5f), -100, 170, 21),
        new(P.front_arm_lower, P.front_arm_upper, new(0.14f, 0.55f), 0.5f, new(0, -0.33f), new(0, -0.06f), -5, 150, 22),
        new(P.front_hand, P.front_arm_lower, new(0.12f, 0.2f), 0.2f, new(0, -0.68f), new(0, -0.58f), -40, 40, 23),
    };

    public static PankoPart Part(string name) => Array.Find(Parts, p => p.Name == name);

    /// <summary>The skeleton's bone path of a part ("torso/front_arm_upper/front_arm_lower").</summary>
    public static string BonePath(string name)
    {
        var p = Part(name);
        return p.Parent == null ? p.Name : BonePath(p.Parent) + "/" + p.Name;
    }

    /// <summary>Blood objects each part carries (switched on by injuries).</summary>
    public static string[] Blood(string name) => name switch
    {
        P.torso => new[] { P.krv_neck, P.krv01, P.krv02, P.krv03, P.krv04, P.krv_arm, P.krv_leg },
        P.head or P.front_hand or P.back_hand or P.front_foot_r or P.back_foot_r => new[] { P.krv },
        P.front_arm_upper or P.back_arm_upper => new[] { P.krv_torso, P.krv_arm },
        P.front_arm_lower or P.back_arm_lower => new[] { P.krv_arm, P.krv_hand },
        P.front_leg_upper or P.back_leg_upper => new[] { P.krv_torso, P.krv_leg },
        P.front_leg_lower or P.back_leg_lower => new[] { P.krv_leg, P.krv_foot },
        _ => Array.Empty<string>(),
    };
}
