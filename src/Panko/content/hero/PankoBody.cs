using System.Numerics;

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

    // back limbs are drawn behind the torso, front limbs in front of it
    public static readonly PankoPart[] Parts =
    {
        new("torso", null, new(0.5f, 1.2f), 3.5f, new(0, 0), new(0, 0), -30, 30, 10),
        new("head", "torso", new(0.72f, 0.72f), 1.0f, new(0.02f, 0.98f), new(0, 0.62f), -40, 40, 12, Round: true),
        new("back_arm_upper", "torso", new(0.16f, 0.6f), 0.6f, new(0, 0.22f), new(0, 0.5f), -100, 170, 1),
        new("back_arm_lower", "back_arm_upper", new(0.14f, 0.55f), 0.5f, new(0, -0.33f), new(0, -0.06f), -5, 150, 2),
        new("back_hand", "back_arm_lower", new(0.12f, 0.2f), 0.2f, new(0, -0.68f), new(0, -0.58f), -40, 40, 3),
        new("back_leg_upper", "torso", new(0.22f, 0.8f), 1.2f, new(0, -0.93f), new(0, -0.55f), -60, 115, 5),
        new("back_leg_lower", "back_leg_upper", new(0.18f, 0.78f), 0.9f, new(0, -1.715f), new(0, -1.32f), -140, 2, 4),
        new("back_foot_r", "back_leg_lower", new(0.45f, 0.14f), 0.3f, new(0.1f, -2.18f), new(0, -2.11f), -40, 40, 6),
        new("front_leg_upper", "torso", new(0.22f, 0.8f), 1.2f, new(0, -0.93f), new(0, -0.55f), -60, 115, 16),
        new("front_leg_lower", "front_leg_upper", new(0.18f, 0.78f), 0.9f, new(0, -1.715f), new(0, -1.32f), -140, 2, 15),
        new("front_foot_r", "front_leg_lower", new(0.45f, 0.14f), 0.3f, new(0.1f, -2.18f), new(0, -2.11f), -40, 40, 17),
        new("front_arm_upper", "torso", new(0.16f, 0.6f), 0.6f, new(0, 0.22f), new(0, 0.5f), -100, 170, 21),
        new("front_arm_lower", "front_arm_upper", new(0.14f, 0.55f), 0.5f, new(0, -0.33f), new(0, -0.06f), -5, 150, 22),
        new("front_hand", "front_arm_lower", new(0.12f, 0.2f), 0.2f, new(0, -0.68f), new(0, -0.58f), -40, 40, 23),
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
        "torso" => new[] { "krv_neck", "krv01", "krv02", "krv03", "krv04", "krv_arm", "krv_leg" },
        "head" or "front_hand" or "back_hand" or "front_foot_r" or "back_foot_r" => new[] { "krv" },
        "front_arm_upper" or "back_arm_upper" => new[] { "krv_torso", "krv_arm" },
        "front_arm_lower" or "back_arm_lower" => new[] { "krv_arm", "krv_hand" },
        "front_leg_upper" or "back_leg_upper" => new[] { "krv_torso", "krv_leg" },
        "front_leg_lower" or "back_leg_lower" => new[] { "krv_leg", "krv_foot" },
        _ => Array.Empty<string>(),
    };
}
