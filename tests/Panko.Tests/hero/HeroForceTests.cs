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

    /// <summary>A hero on a shelf at the height, one unit from its edge, walked off it; the peak until it has lain a second.</summary>
    [Theory]
    [InlineData(4f)]
    [InlineData(12f)]
    public void Landing_from_a_ledge_measures_below_the_limits_at_rest(float height)
    {
        using var s = new HeroScene(() => LevelWorld.Block("ledge", new Vector2(-2, height - 0.5f), new Vector2(6, 1)), spawnY: height + 2.3f);
        s.Run(2.5);
        float peak = 0;
        s.Hold("Right", 0, 1.5);
        s.Run(6, () => peak = MathF.Max(peak, Peak(s)));
        output.WriteLine($"landing from {height}: peak joint force {peak:0}, dead {s.Mcs.mrtvy}, torn {Torn(s)}");
        Assert.True(s.Root.Position.Y < 3, "the hero did not come down");
        if (height < 10)
        {
            Assert.False(s.Mcs.mrtvy);
            Assert.Equal(0, Torn(s));
        }
        // every landing stays under the limit of a lying hero's upper limbs (2100)
        Assert.True(peak < 2100, $"peak {peak}");
    }

    /// <summary>
    /// A crate flying into the standing hero. A moving body makes the touched parts and what hangs from a
    /// struck torso fragile, so hard hits tear from the outside in while lighter ones only knock the hero about.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f, 2.4f, "", false)]
    [InlineData(20f, 20f, 2.4f, "head", true)]
    [InlineData(40f, 20f, 1.2f, "", false)]
    [InlineData(40f, 30f, 1.2f, "leg_lower", false)]
    public void A_crate_thrown_at_the_hero_tears_only_on_hard_hits(float mass, float speed, float height, string tears, bool dies)
    {
        GameObject crate = null;
        using var s = new HeroScene(() =>
        {
            crate = new GameObject("crate");
            crate.Transform.Position = new Vector3(2.5f, height, 0);
            var rb = crate.AddComponent<Rigidbody>();
            rb.Mass = mass;
            rb.UseGravity = false;
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 1);
        });
        s.Run(2.5);
        crate.GetComponent<Rigidbody>().Velocity = new Vector3(-speed, 0, 0);
        float peak = 0;
        s.Run(1.5, () => peak = MathF.Max(peak, Peak(s)));
        var torn = s.Panko.GetComponentsInChildren<napatie_skript>(true).Where(n => n.odtrhnuta).Select(n => n.Name).ToList();
        output.WriteLine($"{mass} kg at {speed} into y {height}: peak joint force {peak:0}, torn {string.Join(" ", torn)}, dead {s.Mcs.mrtvy}");
        Assert.True(peak > 50, "the crate missed the hero");
        if (tears == "") Assert.Empty(torn);
        else Assert.Contains(torn, n => n.Contains(tears));
        Assert.Equal(dies, s.Mcs.mrtvy);
    }
}
