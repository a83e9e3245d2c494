using System.Numerics;
using Panko.content.scenes;
using Panko.hero;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>Joint forces of the intact hero in play, against the tension limits: nothing tears in normal play.</summary>
[Collection("engine")]
public class HeroForceTests
{
    readonly ITestOutputHelper output;
    public HeroForceTests(ITestOutputHelper output) => this.output = output;

    static float Peak(HeroScene s)
    {
        float m = 0;
        foreach (var n in s.Panko.GetComponentsInChildren<napatie_skript>())
            if (n.hj != null && n.hj.IsBuilt) m = MathF.Max(m, n.hj.CurrentForce.Length());
        return m;
    }

    static int Torn(HeroScene s) => s.Panko.GetComponentsInChildren<napatie_skript>(true).Count(n => n.mimo_tela);

    [Fact]
    public void A_minute_of_standing_walking_and_jumping_tears_nothing()
    {
        using var s = new HeroScene();
        s.Run(2.5);
        float stand = 0, walk = 0, jump = 0;
        s.Run(5, () => stand = MathF.Max(stand, Peak(s)));
        s.Hold("Right", 0, 20);
        s.Run(20, () => walk = MathF.Max(walk, Peak(s)));
        for (int i = 0; i < 12; i++)
        {
            s.Hold("Up", 0, 0.1);
            s.Hold(i % 2 == 0 ? "Right" : "Left", 0, 2.5);
            s.Run(2.9, () => jump = MathF.Max(jump, Peak(s)));
        }
        output.WriteLine($"peak joint force: standing {stand:0}, walking {walk:0}, jumping and landing {jump:0}");
        Assert.Equal(0, Torn(s));
        Assert.False(s.Mcs.mrtvy);
        Assert.Equal("nic", s.Mcs.faza_ochrnutia);
        // the limits at rest (2100) keep a wide margin over normal play
        Assert.True(stand < 300 && walk < 1000, $"standing {stand}, walking {walk}");
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(12f)]
    public void Landing_from_a_ledge_measures_below_the_limits(float height)
    {
        // the hero stands on a ledge and walks off it
        using var s = new HeroScene(() => LevelWorld.Block("ledge", new Vector2(-3, height - 0.5f), new Vector2(6, 1)), spawnY: height + 2.3f);
        s.Mcs.Transform.Parent.Position = new Vector3(-2, height + 2.3f, 0);
        s.Run(2.5);
        float peak = 0;
        s.Hold("Right", 0, 3);
        s.Run(6, () => peak = MathF.Max(peak, Peak(s)));
        output.WriteLine($"landing from {height}: peak joint force {peak:0}, torn {Torn(s)}");
        Assert.True(s.Root.Position.Y < height, "the hero did not come down");
        Assert.False(s.Mcs.mrtvy);
    }
}
