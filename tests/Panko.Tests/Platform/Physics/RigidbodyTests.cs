/*
 * Checks how rigidbodies fall, rest, teleport, follow a parent and answer to forces, a speed cap
 * and a mass set by hand. Each test builds a fresh PhysicsScene first, since that resets the
 * engine, then adds bodies, steps, and compares what the Rigidbody or its Transform reports.
 * Because the engine's state is static, the class sits in the "engine" collection, whose tests
 * xUnit does not run in parallel with one another.
 */
using System.Numerics;

namespace Panko.Tests.Platform.Physics;

[Collection("engine")]
public sealed class RigidbodyTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_dynamic_bodies_fall(bool kinematic, bool falls)
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Box("box", new Vector3(0, 5, 0), Vector3.One);
        rb.IsKinematic = kinematic;
        s.Step(50);
        float drop = 5 - rb.Transform.Position.Y;
        if (falls) Assert.InRange(drop, 4, 6);   // about g t^2 / 2 = 4.9 in one second
        else Assert.Equal(0, drop, 4);
    }

    [Fact]
    public void A_box_comes_to_rest_on_the_ground_and_writes_its_transform()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var rb = PhysicsScene.Box("box", new Vector3(1, 2, 0), Vector3.One, 5);
        s.Step(150);
        // Half the box's height above the ground's top at y = 0. The X check below shows that it
        // came down without sliding away from x = 1.
        Assert.Equal(0.5f, rb.Transform.Position.Y, 1);
        Assert.Equal(1f, rb.Transform.Position.X, 2);
        Assert.Equal(5f, rb.Mass);
    }

    [Fact]
    public void Setting_a_transform_teleports_the_body()
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Box("box", new Vector3(0, 0, 0), Vector3.One);
        rb.UseGravity = false;
        // Steps once at the old place, so that the new transform has to move a body that is
        // already being simulated.
        s.Step();
        rb.Transform.Position = new Vector3(7, 3, 0);
        rb.Transform.Angle = 30;
        s.Step();
        Assert.Equal(7f, rb.Position.X, 3);
        Assert.Equal(3f, rb.Position.Y, 3);
        Assert.Equal(30f, rb.Angle, 2);
        // The ray drops from y = 10 onto the new place, so a hit proves that the collider moved
        // too and not just the reported position.
        Assert.True(Panko.Platform.Physics.Raycast(new Vector3(7, 10, 0), -Vector3.UnitY, 20, out var hit));
        Assert.Equal(rb.GameObject, hit.GameObject);
    }

    [Fact]
    public void Bodies_under_a_moved_parent_follow_it_and_keep_their_offsets()
    {
        var s = new PhysicsScene();
        var root = new GameObject("root");
        var a = PhysicsScene.Box("a", new Vector3(0, 0, 0), Vector3.One, parent: root.Transform);
        var b = PhysicsScene.Box("b", new Vector3(2, 1, 0), Vector3.One, parent: root.Transform);
        a.UseGravity = b.UseGravity = false;
        s.Step();
        root.Transform.Position = new Vector3(10, -4, 0);
        s.Step();
        // The root's move is added to each offset: (0, 0) + (10, -4) = (10, -4), and (2, 1) + (10,
        // -4) = (12, -3).
        Assert.Equal(new Vector2(10, -4), new Vector2(a.Position.X, a.Position.Y), new Vec2Comparer(1e-3f));
        Assert.Equal(new Vector2(12, -3), new Vector2(b.Position.X, b.Position.Y), new Vec2Comparer(1e-3f));
    }

    [Fact]
    public void A_force_at_the_centre_of_mass_does_not_spin_an_off_centre_body()
    {
        var s = new PhysicsScene();
        var go = new GameObject("off_centre");
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        // Puts the centre of mass away from the object's origin. A force applied at the origin
        // would have a lever arm of 0.5 in y and spin the body, so zero spin shows that it acts at
        // the centre of mass.
        go.AddComponent<BoxCollider>().Center = new Vector3(1.5f, 0.5f, 0);
        rb.AddForce(new Vector3(10, 0, 0));
        s.Step();
        Assert.Equal(0, rb.AngularVelocity, 3);
        Assert.True(rb.Velocity.X > 0.1f);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2, 1f)]          // 2 N s on 2 kg
    [InlineData(ForceMode.VelocityChange, 2, 2f)]
    public void Instant_force_modes_change_velocity_by_mass_or_not(ForceMode mode, float mass, float expected)
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Box("box", Vector3.Zero, Vector3.One, mass);
        rb.UseGravity = false;
        s.Step();
        rb.AddForce(new Vector3(2, 0, 0), mode);
        // Read with no step in between, as these modes act at once. The impulse is divided by the
        // mass, 2 / 2 = 1, while the velocity change ignores it and gives 2.
        Assert.Equal(expected, rb.Velocity.X, 3);
    }

    [Fact]
    public void Angular_speed_is_capped_in_radians_per_second()
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Box("wheel", Vector3.Zero, Vector3.One);
        rb.UseGravity = false;
        // Without drag only the cap can slow the spin: -3.75 is cut to -2.5 and keeps its
        // direction.
        rb.AngularDrag = 0;
        rb.MaxAngularVelocity = 2.5f;
        rb.AngularVelocityRadians = -3.75f;
        s.Step();
        Assert.Equal(-2.5f, rb.AngularVelocityRadians, 3);
    }

    [Fact]
    public void The_mass_set_by_hand_survives_constraint_and_collider_changes()
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Box("box", Vector3.Zero, new Vector3(2, 1, 1), 7);
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.GetComponent<BoxCollider>().Size = new Vector3(3, 3, 1);
        // A mass worked out from the shapes would change with the larger box and again with this
        // circle; the 7 set by hand must outlast both.
        rb.GameObject.AddComponent<CircleCollider>().Radius = 2;
        s.Step();
        Assert.Equal(7f, rb.body.Mass, 3);
        rb.Constraints = RigidbodyConstraints.None;
        s.Step();
        Assert.Equal(7f, rb.body.Mass, 3);
    }
}

internal sealed class Vec2Comparer : IEqualityComparer<Vector2>
{
    readonly float tolerance;
    public Vec2Comparer(float tolerance) => this.tolerance = tolerance;
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors within the tolerance count as equal and equal values must share a hash, so one
    /// constant serves for all.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
