/*
 * Compares plain and solid upward rays in a small stack of bodies. One test varies the kind of ray
 * and its pass-through filter and checks which body is met first; the other leaves only a trigger
 * in the way, which the plain ray reports and the solid ray does not. In both, the scene is
 * stepped once after the bodies are placed and before a ray is cast.
 */
using System.Numerics;

namespace Panko.Tests.Platform.Physics;

/// <summary>A solid ray goes on through triggers and through the colliders it is told to pass to the first solid one.</summary>
[Collection("engine")]
public sealed class SolidRaycastTests
{
    [Theory]
    [InlineData(false, false, "trigger")]
    [InlineData(true, false, "roof")]
    [InlineData(true, true, "far roof")]
    public void The_ray_passes_triggers_and_chosen_colliders_to_the_first_solid_one(bool solid, bool passBars, string expected)
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var trigger = PhysicsScene.Box("trigger", new Vector3(0, 2, 0), new Vector3(4, 0.5f, 1));
        // Kinematic, so it hangs in place during the step instead of falling; the two roofs are
        // held up the same way.
        trigger.IsKinematic = true;
        trigger.GetComponent<BoxCollider>().IsTrigger = true;
        PhysicsScene.Box("roof", new Vector3(0, 3, 0), new Vector3(4, 0.2f, 1)).IsKinematic = true;
        PhysicsScene.Box("far roof", new Vector3(0, 5, 0), new Vector3(4, 1, 1)).IsKinematic = true;
        s.Step(1);
        // Starts just above the ground and looks up. The undersides it meets in turn are the
        // trigger's at 1.75, the roof's at 2.9 and the far roof's at 4.5, well within the ray's
        // length of 10.
        var origin = new Vector3(0, 0.5f, 0);
        Func<Collider, bool> bars = c => c.GameObject.Name == "roof";
        bool hitSomething = solid
            ? Panko.Platform.Physics.SolidRaycastAsStepped(origin, Vector3.UnitY, 10, out var hit, Panko.Platform.Physics.AllLayers, passBars ? bars : null)
            : Panko.Platform.Physics.RaycastAsStepped(origin, Vector3.UnitY, 10, out hit);
        Assert.True(hitSomething);
        Assert.Equal(expected, hit.GameObject.Name);
        // The ray comes from below, so the face it meets points down.
        Assert.Equal(-1f, hit.Normal.Y, 3);
        // the pass-through applies to that one query only: the next plain ray meets the trigger again
        Assert.True(Panko.Platform.Physics.RaycastAsStepped(origin, Vector3.UnitY, 10, out var after));
        Assert.Equal("trigger", after.GameObject.Name);
    }

    [Fact]
    public void A_solid_ray_that_meets_only_triggers_hits_nothing()
    {
        var s = new PhysicsScene();
        var trigger = PhysicsScene.Box("trigger", new Vector3(0, 2, 0), new Vector3(4, 0.5f, 1));
        trigger.IsKinematic = true;
        trigger.GetComponent<BoxCollider>().IsTrigger = true;
        s.Step(1);
        Assert.False(Panko.Platform.Physics.SolidRaycastAsStepped(new Vector3(0, 0.5f, 0), Vector3.UnitY, 10, out _, Panko.Platform.Physics.AllLayers));
        // The same ray without the solid rule does hit, which proves that the trigger was within
        // reach.
        Assert.True(Panko.Platform.Physics.RaycastAsStepped(new Vector3(0, 0.5f, 0), Vector3.UnitY, 10, out _));
    }
}
