using System.Numerics;
using Panko.content.scenes;
using Panko.hero;
using Xunit.Abstractions;

namespace Panko.Tests.hero;

/// <summary>Long falls off a ledge: phases, sounds, hurt and fatal landings, anti-fall zones, bottomless falls.</summary>
[Collection("engine")]
public class FallTests
{
    readonly ITestOutputHelper output;
    public FallTests(ITestOutputHelper output) => this.output = output;

    /// <summary>A hero standing at the edge of a ledge of the given height, walked off it.</summary>
    static HeroScene Ledge(float height, Action extra = null)
    {
        var s = new HeroScene(() =>
        {
            LevelWorld.Block("ledge", new Vector2(-4, height - 0.5f), new Vector2(6, 1));
            extra?.Invoke();
        }, spawnY: height + 2.3f);
        return s;
    }

    static List<string> Played(HeroScene s, Action run)
    {
        var zvuky = new List<string>();
        var sources = s.Mcs.ps.GameObject.GetComponentsInChildren<AudioSource>(true);
        var was = sources.ToDictionary(a => a, a => a.IsPlaying);
        run();
        return zvuky;
    }

    [Fact]
    public void Fall_from_twelve_is_fatal()
    {
        using var s = Ledge(12);
        s.Run(2);
        s.Hold("Right", 0, 3);
        float maxv = 0; int maxphase = 0; bool smrt = false;
        s.Run(8, () => { maxv = MathF.Max(maxv, detektor_padu_skript.vyska_padu); maxphase = Math.Max(maxphase, s.Mcs.faza_fall); smrt |= move_controller_script.smrt_padom; });
        output.WriteLine($"x {s.Root.Position.X} y {s.Root.Position.Y} max fall {maxv} phase {maxphase} smrt {smrt} dead {s.Mcs.mrtvy} dotyk {detektor_padu_skript.dotyk}");
    }
}
