/*
 * Checks which floors stop particles. Spray builds a floor and an emitter, runs the game for 1.5
 * seconds and returns the live particles; the tests vary the collision mask, the floor's layer and
 * its trigger flag, then look at each particle's Resting flag and height.
 */
using System.Numerics;

namespace Panko.Tests.Platform.RenderTests;

[Collection("engine")]
public class ParticleLandingTests
{
    const int FloorLayer = 3, OtherLayer = 5;

    /// <summary>A spray 2 units above a floor whose top is at y = 0, after 1.5 s.</summary>
    static List<ParticleSystem.Particle> Spray(int mask, bool floorIsTrigger = false, int floorLayer = FloorLayer)
    {
        using var f = new EngineFixture();
        ParticleSystem ps = null;
        f.Load("s", () =>
        {
            var floor = new GameObject("podlaha") { Layer = floorLayer };
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            var box = floor.AddComponent<BoxCollider>();
            box.Size = new Vector3(40, 1, 1);
            box.IsTrigger = floorIsTrigger;
            var go = new GameObject("sprej");
            go.Transform.Position = new Vector3(0, 2, 0);
            ps = go.AddComponent<ParticleSystem>();
            // A life of 5 seconds outlasts the 1.5 second run, so none of the 40 particles expires
            // before it is counted.
            ps.LifetimeMin = ps.LifetimeMax = 5;
            ps.CollisionMask = mask;
        });
        f.Frames(1);
        ps.Emit(40);
        f.RunGame(1.5);
        // Takes just the first ParticleCount entries, which are the live ones. ToList copies them
        // out before the fixture is disposed on return.
        return ps.particles.Take(ps.ParticleCount).ToList();
    }

    [Fact]
    public void Particles_land_on_a_solid_floor_of_their_mask_and_stay_there()
    {
        var landed = Spray(1 << FloorLayer);
        Assert.Equal(40, landed.Count);
        Assert.All(landed, p =>
        {
            Assert.True(p.Resting, $"particle at {p.Position} still flying");
            Assert.InRange(p.Position.Y, -0.001f, 0.001f);
        });
    }

    [Theory]
    [InlineData(0, false, FloorLayer)]                  // no collisions asked for
    [InlineData(1 << OtherLayer, false, FloorLayer)]    // the floor is not on the mask
    [InlineData(1 << FloorLayer, true, FloorLayer)]     // a trigger is no floor
    public void Particles_fall_through_what_they_do_not_collide_with(int mask, bool trigger, int layer)
    {
        var fell = Spray(mask, trigger, layer);
        Assert.All(fell, p => Assert.False(p.Resting));
        // The floor reaches from y = 0 down to y = -1, so a particle below -1 has gone right
        // through it.
        Assert.Contains(fell, p => p.Position.Y < -1);
    }
}
