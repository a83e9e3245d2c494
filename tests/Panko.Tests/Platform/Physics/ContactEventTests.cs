/*
 * Steps small scenes and checks trigger and collision events, ignored pairs, ray and overlap
 * queries, and friction. A test that simulates first creates a PhysicsScene, which also resets
 * engine-wide state such as ignored layers, then adds its bodies, steps, and reads positions or
 * the counters of an EventLog. The ground's top is at y 0, so a unit box at rest has its centre at
 * 0.5. Physics state is static, and the shared "engine" collection keeps these classes from
 * running in parallel.
 */
using System.Numerics;

namespace Panko.Tests.Platform.Physics;

[Collection("engine")]
public sealed class ContactEventTests
{
    /// <summary>
    /// A trigger without a rigidbody, spanning y -1 to 1, with no ground beneath it.
    /// </summary>
    static GameObject TriggerZone()
    {
        var zone = new GameObject("zone");
        zone.Transform.Position = new Vector3(0, 0, 0);
        var c = zone.AddComponent<BoxCollider>();
        c.Size = new Vector3(6, 2, 1);
        c.IsTrigger = true;
        return zone;
    }

    [Theory]
    [InlineData("box")]
    [InlineData("capsule")]
    public void A_body_falling_through_a_trigger_reports_one_enter_and_one_exit(string shape)
    {
        var s = new PhysicsScene();
        var zone = TriggerZone();
        var zoneLog = zone.AddComponent<EventLog>();
        var go = new GameObject("faller");
        go.Transform.Position = new Vector3(0, 4, 0);
        var rb = go.AddComponent<Rigidbody>();
        if (shape == "box") go.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        else { var cap = go.AddComponent<CapsuleCollider>(); cap.Radius = 0.3f; cap.Height = 1.4f; }
        var log = go.AddComponent<EventLog>();
        s.Step(120);
        // Guards the counts below: at y under -3 either shape is wholly clear of the zone's lower
        // edge at -1, so the exit must already have come.
        Assert.True(rb.Position.Y < -3, "the body fell through the zone");
        Assert.Equal((1, 1), (log.TriggerEnters, log.TriggerExits));
        Assert.Equal((1, 1), (zoneLog.TriggerEnters, zoneLog.TriggerExits));
        // A trigger overlap must not be reported as a collision as well.
        Assert.Equal(0, log.CollisionEnters);
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("pair", false)]
    [InlineData("layer", false)]
    public void Ignored_pairs_pass_through_each_other(string ignore, bool rests)
    {
        var s = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var rb = PhysicsScene.Box("box", new Vector3(0, 2, 0), Vector3.One);
        rb.GameObject.Layer = 9;
        // "pair" switches off just these two colliders, while "layer" switches off the box's layer
        // 9 against the ground's layer 0. "none" is the control that shows the box would otherwise
        // rest.
        if (ignore == "pair") Panko.Platform.Physics.IgnoreCollision(rb.GetComponent<Collider>(), ground.GetComponent<Collider>());
        if (ignore == "layer") Panko.Platform.Physics.IgnoreLayerCollision(9, 0);
        s.Step(100);
        if (rests) Assert.Equal(0.5f, rb.Position.Y, 1);
        else Assert.True(rb.Position.Y < -2);
    }

    [Fact]
    public void An_engine_reset_forgets_ignored_layer_pairs()
    {
        // This first scene only gives the ignored pair something to live in; creating the second
        // one is the reset under test.
        new PhysicsScene();
        Panko.Platform.Physics.IgnoreLayerCollision(9, 0);
        var s = new PhysicsScene();
        Assert.False(Panko.Platform.Physics.GetIgnoreLayerCollision(9, 0));
        // The flag alone could be right while the simulation still skipped the pair, so a box on
        // layer 9 must also land.
        PhysicsScene.Ground();
        var rb = PhysicsScene.Box("box", new Vector3(0, 2, 0), Vector3.One);
        rb.GameObject.Layer = 9;
        s.Step(100);
        Assert.Equal(0.5f, rb.Position.Y, 1);
    }

    [Fact]
    public void A_landing_reports_contacts_and_impact_speed_on_both_sides()
    {
        var s = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var groundLog = ground.AddComponent<EventLog>();
        var rb = PhysicsScene.Box("box", new Vector3(0, 3, 0), Vector3.One);
        var log = rb.GameObject.AddComponent<EventLog>();
        s.Step(100);
        Assert.Equal((1, 0), (log.CollisionEnters, log.CollisionExits));
        Assert.Equal((1, 0), (groundLog.CollisionEnters, groundLog.CollisionExits));
        var c = log.LastEnter;
        Assert.Equal(ground, c.GameObject);
        // The ground has no rigidbody, so the box's side reports null, while the ground's side
        // names the box's body.
        Assert.Null(c.Rigidbody);
        Assert.NotEmpty(c.Contacts);
        Assert.True(c.Contacts[0].Normal.Y > 0.9f, "the normal points from the ground to the box");
        Assert.InRange(c.RelativeVelocity.Length(), 5, 8);    // about sqrt(2 g 2.5) = 7
        Assert.Equal(rb, groupLogRigidbody(groundLog));
        static Rigidbody groupLogRigidbody(EventLog l) => l.LastEnter.Rigidbody;
    }

    [Fact]
    public void Switching_a_collider_off_ends_its_contacts_without_an_exit()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var rb = PhysicsScene.Box("box", new Vector3(0, 0.6f, 0), Vector3.One);
        var log = rb.GameObject.AddComponent<EventLog>();
        s.Step(30);
        Assert.Equal(1, log.CollisionEnters);
        // After this the box falls away from the ground, yet the exit count has to stay 0:
        // disabling ends a contact silently, unlike a body that leaves by moving.
        rb.GetComponent<BoxCollider>().Enabled = false;
        s.Step(30);
        Assert.Equal(0, log.CollisionExits);
        Assert.True(rb.Position.Y < 0, "without its collider the box drops through the ground");
    }

    [Fact]
    public void A_raycast_hits_the_nearest_collider()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var near = PhysicsScene.Box("near", new Vector3(0, 3, 0), Vector3.One);
        var far = PhysicsScene.Box("far", new Vector3(0, 6, 0), Vector3.One);
        // Nothing is stepped in this test, so the queries have to find colliders that were only
        // just created.
        near.IsKinematic = far.IsKinematic = true;
        Assert.True(Panko.Platform.Physics.Raycast(new Vector3(0, 10, 0), new Vector3(0, -1, 0), 100, out var hit));
        Assert.Equal(far.GameObject, hit.GameObject);
        // The ray starts at y 10 and the far box's top is at 6.5, so the distance is 3.5. The
        // later cast of length 3 stops at y 7 and misses.
        Assert.Equal(3.5f, hit.Distance, 2);
        Assert.Equal(1f, hit.Normal.Y, 3);
        var all = Panko.Platform.Physics.RaycastAll(new Vector3(0, 10, 0), new Vector3(0, -1, 0), 100);
        Assert.Equal(new[] { "far", "near", "ground" }, all.Select(h => h.GameObject.Name));
        Assert.False(Panko.Platform.Physics.Raycast(new Vector3(0, 10, 0), new Vector3(0, -1, 0), 3));
        Assert.Equal(near.GetComponent<Collider>(), Panko.Platform.Physics.OverlapPoint(new Vector2(0.2f, 3.3f)));
        Assert.Null(Panko.Platform.Physics.OverlapPoint(new Vector2(3, 3)));
        // The circle spans y -0.6 to 2.6: it meets the ground's top at 0 and the near box's
        // underside at 2.5, but not the far box, which starts at 5.5.
        Assert.Equal(2, Panko.Platform.Physics.OverlapCircle(new Vector2(0, 1), 1.6f).Length);
    }

    [Theory]
    [InlineData(PhysicsCombine.Average, 0.5f)]
    [InlineData(PhysicsCombine.Minimum, 0f)]
    [InlineData(PhysicsCombine.Maximum, 1f)]
    [InlineData(PhysicsCombine.Multiply, 0f)]
    public void Friction_combine_modes_mix_the_two_surfaces(PhysicsCombine mode, float expected)
    {
        // The surfaces ask for different modes, and the expected values show that the first one's
        // mode wins over Average: 1 and 0 give 0.5 only when both say Average.
        Assert.Equal(expected, PhysicsMaterial.Combine(1f, mode, 0f, PhysicsCombine.Average), 4);
    }

    [Theory]
    [InlineData(PhysicsCombine.Minimum, true)]
    [InlineData(PhysicsCombine.Maximum, false)]
    public void A_shared_material_set_to_minimum_friction_lets_a_block_slide(PhysicsCombine mode, bool slides)
    {
        var s = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        ground.GetComponent<Collider>().Friction = 0.05f;
        var rb = PhysicsScene.Box("block", new Vector3(0, 0.5f, 0), Vector3.One);
        var material = new PhysicsMaterial { Friction = 1f };
        rb.GetComponent<Collider>().SharedMaterial = material;
        s.Step(10);
        // The mode changes after the block has settled, so an edit to a shared material has to
        // reach a contact that already exists.
        material.FrictionCombine = mode;
        rb.Velocity = new Vector3(5, 0, 0);
        // 25 steps are half a second. With friction 0.05 the block covers about 2.5 - 0.06 = 2.44
        // units; with friction 1 it stops after about 25 / (2 x 9.81) = 1.27.
        s.Step(25);
        if (slides) Assert.True(rb.Position.X > 2, $"slid to {rb.Position.X}");
        else Assert.True(rb.Position.X < 1.5f, $"slid to {rb.Position.X}");
    }
}
