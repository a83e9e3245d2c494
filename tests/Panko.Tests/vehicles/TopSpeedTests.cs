using System.Numerics;
using Panko.Platform;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>Each vehicle driven on flat ground with its driving key held, with the real hero on it: it settles
/// between the speeds its capped wheels roll at, and hopping does not add to that; the pogo, which has no driven
/// wheel, goes no faster than its push in the air lets it.</summary>
[Collection("engine")]
public class TopSpeedTests
{
    public static TheoryData<string, float, float, string> Vehicles => new()
    {
        // kind, root height over the ground, hero start x (beside the seat), driving key
        { "bike", 1.4f, -0.4f, "Up" },
        { "cart", 0.88f, -0.5f, "Up" },
        { "segway", 1.4f, 0, "Right" },
    };

    static VehicleScene Mounted(string kind, float y, float heroX)
    {
        var s = new VehicleScene(kind, new Vector2(0, y), heroX: heroX);
        s.Run(1.5);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        return s;
    }

    /// <summary>The slowest and fastest speed a ridden vehicle's wheels roll at on their caps.</summary>
    static (float slowest, float fastest) RollingSpeeds(vozidlo_skript vs)
    {
        var speeds = new[] { vs.kolo1, vs.kolo2 }.Where(k => k != null)
            .Select(k => k.MaxAngularVelocity * k.GetComponent<CircleCollider>().Radius).ToArray();
        return (speeds.Min(), speeds.Max());
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Driving_on_flat_ground_settles_at_the_speed_its_capped_wheels_roll_at(string kind, float y, float heroX, string key)
    {
        using var s = Mounted(kind, y, heroX);
        s.Hold(key, 0, 8);
        float fastest = 0;
        s.Run(6, () => fastest = MathF.Max(fastest, s.Kostra.Velocity.Length()));
        var (lo, hi) = RollingSpeeds(s.Vs);
        Assert.True(s.Vs.obsadeny);
        Assert.InRange(s.Kostra.Velocity.X, 0.9f * lo, 1.03f * hi);
        Assert.True(fastest < 1.05f * hi, $"the {kind} reached {fastest}, its wheels roll at {hi}");
        Assert.InRange(MathF.Abs(vozidlo_skript.uhol180(s.Kostra.Angle)), 0, 15);
    }

    [Fact]
    public void Hops_at_full_speed_add_no_speed_to_the_segway()
    {
        using var s = Mounted("segway", 1.4f, 0);
        s.Hold("Right", 0, 12);
        s.Run(5);
        var (_, hi) = RollingSpeeds(s.Vs);
        float fastest = 0;
        for (int i = 0; i < 4; i++)
        {
            s.Tap("Up");
            s.Run(1.5, () => fastest = MathF.Max(fastest, MathF.Abs(s.Kostra.Velocity.X)));
        }
        Assert.True(s.Vs.obsadeny);
        Assert.True(fastest < 1.05f * hi, $"hopping the segway reached {fastest}, its wheel rolls at {hi}");
    }

    /// <summary>The sideways speed of the pogo and its rider taken together: the stick's lean swings the foot
    /// and the frame back and forth about it, so neither of them alone tells how fast the whole goes.</summary>
    static float SpeedOfTheWhole(List<Rigidbody> bodies)
    {
        float m = 0, p = 0;
        foreach (var b in bodies.Where(b => !b.IsKinematic)) { m += b.Mass; p += b.Mass * b.Velocity.X; }
        return p / m;
    }

    [Fact]
    public void Bouncing_the_pogo_on_with_Right_held_goes_no_faster_than_its_push_in_the_air_lets_it()
    {
        using var s = new VehicleScene(Panko.content.vehicles.PogoTemplate.Name, new Vector2(0, 1.72f), heroX: -0.1f);
        s.Run(1.5);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        var bodies = s.Vozidlo.GetComponentsInChildren<Rigidbody>().Concat(s.Hero.Panko.GetComponentsInChildren<Rigidbody>()).ToList();
        // every bounce it can take for a long ride: a speed that crept up bounce by bounce shows by then
        for (double t = 0; t < 16; t += 0.25) s.Tap("Up", t);
        s.Hold("Right", 0, 16);
        float x0 = s.Kostra.Position.X, fastest = 0, steepest = 0;
        s.Run(16, () =>
        {
            fastest = MathF.Max(fastest, SpeedOfTheWhole(bodies));
            steepest = MathF.Max(steepest, MathF.Abs(vozidlo_skript.uhol180(s.Kostra.Angle)));
        });
        float cap = pogo_skript.max_rychlost_vo_vzduchu;
        Assert.True(s.Vs.obsadeny, "the rider was thrown off");
        Assert.True(fastest < 1.05f * cap, $"the pogo and its rider reached {fastest}, its push stops at {cap}");
        // it does get going: more than half its top speed kept up over the whole ride
        Assert.True(s.Kostra.Position.X - x0 > 0.5f * cap * 16, $"the pogo only went {s.Kostra.Position.X - x0} in 16 s");
        Assert.True(steepest < 30, $"the stick tipped {steepest} degrees");
    }

    [Fact]
    public void Letting_go_of_the_key_stops_the_segway_with_its_rider_on_it()
    {
        using var s = Mounted("segway", 1.4f, 0);
        s.Hold("Right", 0, 5);
        s.Run(5);
        Assert.True(s.Kostra.Velocity.X > 4, $"the segway only reached {s.Kostra.Velocity.X}");
        float steepest = 0;
        s.Run(3, () => steepest = MathF.Max(steepest, MathF.Abs(vozidlo_skript.uhol180(s.Kostra.Angle))));
        Assert.True(s.Vs.obsadeny);
        Assert.InRange(s.Kostra.Velocity.X, -0.3f, 0.3f);
        Assert.True(steepest < 20, $"the segway tipped {steepest} degrees while stopping");
    }
}
