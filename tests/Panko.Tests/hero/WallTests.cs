using System.Globalization;
using System.Numerics;
using Panko.content.scenes;
using Panko.hero;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>Walls: pushing against a wall or a crate too high to step onto neither holds the hero on it nor walks him
/// up it, and bumping it at walking speed does not knock him over.</summary>
[Collection("engine")]
public class WallTests
{
    readonly ITestOutputHelper output;
    public WallTests(ITestOutputHelper output) => this.output = output;

    static void Keys(params (string key, double at, double seconds)[] presses)
    {
        double t = Time.RunTime;
        Input.Script = InputScript.Parse(string.Join('\n', presses.SelectMany(p => new[]
        {
            string.Create(CultureInfo.InvariantCulture, $"{t + p.at} down {p.key}"),
            string.Create(CultureInfo.InvariantCulture, $"{t + p.at + p.seconds} up {p.key}"),
        }).OrderBy(l => double.Parse(l.Split(' ')[0], CultureInfo.InvariantCulture))));
    }

    public static TheoryData<string, float, float> Walls => new()
    {
        // what the hero pushes against, its height, how far in front of him its face is
        { "a wall, jumping at it", 12, 1.6f },
        { "a wall, walking into it", 12, 1.6f },
        { "a wall, walking into it from further off", 12, 5 },
        { "a wall, running from further off and jumping at it", 12, 5 },
        { "a crate too high to step onto, walking into it", 1.3f, 1.6f },
        { "a crate too high to step onto, walking into it from further off", 1.3f, 5 },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void Holding_a_direction_against_a_wall_neither_holds_him_on_it_nor_walks_him_up_it(string what, float height, float face)
    {
        using var s = new HeroScene(() => LevelWorld.Block("wall", new Vector2(face + 1, height / 2), new Vector2(2, height)));
        s.Run(2);
        float standing = s.Root.Position.Y;
        bool jumps = what.Contains("jumping");
        // from further off the jump comes at a walking speed, about 1.7 in front of the wall
        if (jumps) Keys(("Right", 0, 5), ("Up", face > 2 ? 1.0 : 0.3, 0.1));
        else Keys(("Right", 0, 5));

        float highest = 0, airborneFor = 0, longestAirborne = 0;
        bool fell = false;
        s.Run(5, () =>
        {
            highest = MathF.Max(highest, s.Root.Position.Y - standing);
            fell |= move_controller_script.spadnuty;
            // up off his feet while pressed to the wall
            bool up = s.Root.Position.Y - standing > 0.3f && s.Mcs.rb.Position.X > face - 1;
            airborneFor = up ? airborneFor + Time.DeltaTime : 0;
            longestAirborne = MathF.Max(longestAirborne, airborneFor);
        });
        Input.Script = null;
        output.WriteLine($"{what}: root rose at most {highest:F2}, off his feet at the wall for at most {longestAirborne:F2} s, ends at ({s.Root.Position.X:F2}, {s.Root.Position.Y - standing:F2})");
        // walking into a wall knocks nobody flat; a head-first jump into one may
        if (!jumps) Assert.False(fell, "knocked over by the wall");
        Assert.True(s.Root.Position.Y - standing < 0.3f, $"ended {s.Root.Position.Y - standing:F2} up the wall");
        Assert.True(s.Root.Position.X < face + 0.3f, "went through the wall");
        if (jumps) Assert.True(longestAirborne < 1.5f, $"held on the wall for {longestAirborne:F2} s");
        else Assert.True(highest < 0.4f, $"walked {highest:F2} up the wall");
    }
}
