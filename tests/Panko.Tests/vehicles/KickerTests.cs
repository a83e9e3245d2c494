using System.Numerics;
using Panko.content.scenes;
using Panko.levels;
using Panko.vehicles;

namespace Panko.Tests.vehicles;

/// <summary>A ridden vehicle driven flat out up a kicker and off its lip over a pit: it lands on its wheels on the
/// far side and rides on with its rider, rather than pitching over the front wheel that leaves the lip first.</summary>
[Collection("engine")]
public class KickerTests
{
    const float Runway = 2;   // the top of the ground the vehicle rides on, with the pit's floor at 0

    public static TheoryData<string, float, float, float, float, float, bool> Vehicles => new()
    {
        // kind, root height, hero start x, kicker start x, kicker height, pit width, coasting up the kicker
        { "bike", 1.4f, -0.4f, 8, 0.7f, 1, false },
        { "cart", 0.88f, -0.5f, 24, 1.2f, 5, false },
        { "cart", 0.88f, -0.5f, 24, 1.2f, 5, true },
    };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Flat_out_off_a_kicker_the_vehicle_lands_on_its_wheels_with_its_rider(string kind, float y, float heroX, float kickerX, float height, float pit, bool coast)
    {
        float lipEnd = kickerX + 8;
        using var s = new VehicleScene(kind, new Vector2(0, Runway + y), heroX: heroX, heroY: Runway, extra: () =>
        {
            LevelWorld.Block("runway", new Vector2((lipEnd - 20) / 2, Runway / 2), new Vector2(lipEnd + 20, Runway));
            var k = GameObject.Instantiate(Catalogue.Template("object_slope"), new Vector3(kickerX + 3, Runway + height / 2, 0));
            k.Transform.LocalScale = new Vector3(6, height, 1);
            LevelWorld.Block("lip", new Vector2(kickerX + 7, Runway + height / 2), new Vector2(2, height));
            LevelWorld.Block("landing", new Vector2(lipEnd + pit + 30, Runway / 2), new Vector2(60, Runway));
        });
        s.Run(1.5);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        s.Hold("Up", 0, 12);
        float steepest = 0;
        if (coast)
        {
            s.Hero.Game.RunUntil(() => s.Kostra.Position.X > kickerX - 3, 1200);
            s.Hold("Up", 0, 0);
        }
        s.Hero.Game.RunUntil(() => s.Kostra.Position.X > kickerX + 6, 1200);
        s.Run(3, () => steepest = MathF.Max(steepest, MathF.Abs(vozidlo_skript.uhol180(s.Kostra.Angle))));
        Assert.True(s.Vs.obsadeny, "the rider came off");
        Assert.True(steepest < 45, $"the {kind} tipped {steepest} degrees after the kicker");
        Assert.True(s.Kostra.Position.X > lipEnd + pit + 2 && s.Kostra.Position.Y > Runway, $"the {kind} is at {s.Kostra.Position}");
    }
}
