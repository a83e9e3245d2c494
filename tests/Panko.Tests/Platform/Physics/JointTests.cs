/*
 * Builds bodies held by hinge, slider and fixed joints or by a constant force, steps until they
 * settle, and checks angles, positions and joint forces. Rod supplies the usual hinge, and tests
 * then add limits, a spring or a break force before stepping. Most expectations are statics: a
 * joint at rest carries the weight hung on it, and a spring without gravity stops at its target.
 * The last test casts rays at a wall instead. A step is a fiftieth of a second, so 100 steps give
 * a body two seconds to settle.
 */
using System.Numerics;

namespace Panko.Tests.Platform.Physics;

[Collection("engine")]
public sealed class JointTests
{
    /// <summary>A rod hanging from a hinge at its top end, fixed to the world at (0, 0).</summary>
    static HingeJoint Rod(float mass, bool gravity = true, Transform parent = null, string name = "rod")
    {
        // The rod's centre is at y -0.5 and the anchor lies 0.5 above it, which puts the pivot at
        // the world origin. No connected body is set, so the hinge holds to the world.
        var rb = PhysicsScene.Box(name, new Vector3(0, -0.5f, 0), new Vector3(0.2f, 1, 0.2f), mass, parent);
        rb.UseGravity = gravity;
        var hinge = rb.GameObject.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(0, 0.5f, 0);
        return hinge;
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(-20, -20)]
    [InlineData(70, 45)]     // a target beyond the limit rests on the limit
    public void A_hinge_spring_settles_on_its_target_within_its_limits(float target, float expected)
    {
        var s = new PhysicsScene();
        // With gravity on, the rod's weight would pull the angle away from the spring's target.
        var hinge = Rod(1, gravity: false);
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-45, 45);
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring(600, 40, target);
        s.Step(150);
        // a limit pressed by a spring gives way by the solver's angular slop (2 degrees)
        Assert.InRange(hinge.Angle, expected - 2.5f, expected + 2.5f);
        Assert.Equal(0, hinge.Velocity, 0);
    }

    [Fact]
    public void Changing_a_spring_target_wakes_a_sleeping_body()
    {
        var s = new PhysicsScene();
        var hinge = Rod(1, gravity: false);
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring(600, 40, 0);
        s.Step(100);
        var rb = hinge.GetComponent<Rigidbody>();
        // The sleep is checked first; if the body were still awake, reaching 40 afterwards would
        // prove nothing about waking.
        Assert.True(rb.IsSleeping);
        hinge.Spring = new JointSpring(600, 40, 40);
        s.Step(100);
        Assert.Equal(40, hinge.Angle, 0);
    }

    [Fact]
    public void A_joints_force_grows_with_the_load_hung_on_it()
    {
        var forces = new List<float>();
        foreach (var mass in new[] { 1f, 5f, 20f })
        {
            var s = new PhysicsScene();
            var hinge = Rod(mass);
            s.Step(100);
            forces.Add(hinge.CurrentForce.Length());
            // At rest the joint force equals the weight, for example 5 x 9.81 = 49.05, and the
            // tolerance of 0.2 per unit of mass allows 1 either way.
            Assert.Equal(mass * 9.81f, hinge.CurrentForce.Length(), mass * 0.2f);
        }
        Assert.True(forces[0] < forces[1] && forces[1] < forces[2]);
    }

    [Fact]
    public void A_spring_hinges_force_counts_the_weld_part()
    {
        var s = new PhysicsScene();
        var hinge = Rod(3);
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring(800, 220, 0);
        s.Step(100);
        // The spring already rests at its target 0, but the reported force must still include the
        // whole weight, 29.43.
        Assert.Equal(3 * 9.81f, hinge.CurrentForce.Length(), 1);
    }

    sealed class BreakLog : Component
    {
        /// <summary>
        /// Stays at -1 when no break is reported, so the "more than 50" check is false for a joint
        /// that holds.
        /// </summary>
        public float Force = -1;
        protected internal override void OnJointBreak(float breakForce) => Force = breakForce;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(10, true)]
    public void A_joint_pulled_past_its_break_force_breaks_and_destroys_itself(float mass, bool breaks)
    {
        var s = new PhysicsScene();
        var hinge = Rod(mass);
        // Mass 1 weighs 9.81, well below 50, and mass 10 weighs 98.1, well above it.
        hinge.BreakForce = 50;
        var log = hinge.GameObject.AddComponent<BreakLog>();
        s.Step(60);
        var rb = hinge.GetComponent<Rigidbody>();
        Assert.Equal(breaks, hinge.IsDestroyed);
        Assert.Equal(breaks, log.Force > 50);
        // Free fall over 60 steps, 1.2 s, is about 7 units, so a freed rod is well below -5; a
        // held one still has its centre at -0.5.
        if (breaks) Assert.True(rb.Position.Y < -5, "the freed rod falls");
        else Assert.Equal(-0.5f, rb.Position.Y, 1);
    }

    [Fact]
    public void The_mirror_keeps_hinge_angles_and_mirrors_positions_about_the_root()
    {
        var s = new PhysicsScene();
        var root = new GameObject("hero");
        root.Transform.Position = new Vector3(3, 0, 0);
        var upper = PhysicsScene.Box("upper", new Vector3(3, -0.5f, 0), new Vector3(0.2f, 1, 0.2f), 1, root.Transform);
        upper.UseGravity = false;
        var hip = upper.GameObject.AddComponent<HingeJoint>();   // to the world
        hip.Anchor = new Vector3(0, 0.5f, 0);
        // The lower part's anchor is at -1.5 + 0.5 = -1, the bottom end of the upper part, so the
        // two form a chain hanging from (3, 0).
        var lower = PhysicsScene.Box("lower", new Vector3(3, -1.5f, 0), new Vector3(0.2f, 1, 0.2f), 1, root.Transform);
        lower.UseGravity = false;
        var knee = lower.GameObject.AddComponent<HingeJoint>();
        knee.ConnectedBody = upper;
        knee.Anchor = new Vector3(0, 0.5f, 0);
        knee.UseLimits = true;
        // The range is one-sided, so if mirroring flipped the knee's angle from 50 to -50, the
        // limit would push the leg away.
        knee.Limits = new JointLimits(0, 80);
        foreach (var (h, target) in new[] { (hip, 25f), (knee, 50f) })
        {
            h.UseSpring = true;
            h.Spring = new JointSpring(600, 40, target);
        }
        s.Step(150);
        Assert.Equal(25, hip.Angle, 0);
        Assert.Equal(50, knee.Angle, 0);
        // Taken before the flip, as the mirrored position is worked out from it.
        var before = lower.Position;

        root.Transform.LocalMirror = true;
        s.Step();
        Assert.Equal(25, hip.Angle, 0);
        Assert.Equal(50, knee.Angle, 0);
        // Mirroring about the root's x of 3 maps x to 6 - x, so a body at 3.8 goes to 2.2; y is
        // unchanged.
        Assert.Equal(2 * 3 - before.X, lower.Position.X, 2);
        Assert.Equal(before.Y, lower.Position.Y, 2);
        Assert.True(lower.Velocity.Length() < 0.1f, $"no jolt: {lower.Velocity}");
        // The first step shows that the flip itself gives no jolt; these 50 more show that the
        // mirrored pose is stable and does not swing back.
        s.Step(50);
        Assert.Equal(50, knee.Angle, 0);
        Assert.Equal(2 * 3 - before.X, lower.Position.X, 2);
    }

    [Fact]
    public void A_slider_drive_pulls_the_body_to_its_target_travel()
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Box("carriage", Vector3.Zero, Vector3.One);
        rb.UseGravity = false;
        var slider = rb.GameObject.AddComponent<ConfigurableJoint>();
        // X and the rotation are locked, which leaves y as the one free direction, and the limit
        // ends its travel 2 units from the start.
        slider.XMotion = ConfigurableJointMotion.Locked;
        slider.YMotion = ConfigurableJointMotion.Limited;
        slider.AngularZMotion = ConfigurableJointMotion.Locked;
        slider.LinearLimit = 2;
        slider.YDrive = new JointDrive(500, 50, 1000);
        slider.TargetPosition = new Vector3(0, 1.5f, 0);
        s.Step(100);
        Assert.Equal(1.5f, rb.Position.Y, 1);
        Assert.Equal(0, rb.Position.X, 3);
        // The drive keeps pulling towards 5, beyond the limit, so the body must stop at 2.
        slider.TargetPosition = new Vector3(0, 5, 0);
        s.Step(100);
        Assert.Equal(2f, rb.Position.Y, 1);   // held at the limit
    }

    [Fact]
    public void A_fixed_joint_holds_a_body_to_the_world()
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Box("lamp", new Vector3(1, 2, 0), Vector3.One, 4);
        rb.GameObject.AddComponent<FixedJoint>();
        // Without the joint a second of free fall would drop the lamp almost 5 units.
        s.Step(50);
        Assert.Equal(2, rb.Position.Y, 2);
        Assert.Equal(1, rb.Position.X, 2);
    }

    [Fact]
    public void A_constant_force_against_gravity_holds_a_body_still()
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Box("balloon", new Vector3(0, 2, 0), Vector3.One, 2);
        // The upward force equals the weight of mass 2, 19.62, so a body that starts at rest has
        // no net force to move it.
        rb.GameObject.AddComponent<ConstantForce>().Force = new Vector3(0, 2 * 9.81f, 0);
        s.Step(50);
        Assert.Equal(2, rb.Position.Y, 2);
    }

    [Fact]
    public void A_connected_anchor_given_by_hand_holds_even_when_set_before_the_first_build()
    {
        // a rod hung from a kinematic bar by a point given in the bar's axes, not the one the poses would give
        var s = new PhysicsScene();
        var bar = PhysicsScene.Box("bar", new Vector3(0, 0, 0), new Vector3(2, 0.1f, 0.1f), 1);
        // A kinematic bar stays at the origin, so the point (0.5, 0) in its axes is the same point
        // in the world.
        bar.IsKinematic = true;
        var rod = PhysicsScene.Box("rod", new Vector3(-0.6f, -0.5f, 0), new Vector3(0.2f, 1, 0.2f), 1);
        var hinge = rod.GameObject.AddComponent<HingeJoint>();
        // Left on, the anchor would come from the poses: the rod's top is at x -0.6, and it would
        // stay there. The given point is at 0.5, so the rod has to be drawn 1.1 to the right.
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.Anchor = new Vector3(0, 0.5f, 0);
        hinge.ConnectedBody = bar;
        hinge.ConnectedAnchor = new Vector3(0.5f, 0, 0);
        s.Step(200);
        var top = rod.Transform.TransformPoint(new Vector3(0, 0.5f, 0));
        Assert.Equal(0.5f, top.X, 1);
        Assert.Equal(0, top.Y, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ray_cast_finds_a_wall_whether_or_not_it_syncs_the_transforms_first(bool sync)
    {
        var s = new PhysicsScene();
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(3, 0, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1, 4, 1);
        // The cast that does not sync sees the world as last stepped, so the wall needs one step
        // before it can be found.
        s.Step(1);
        var origin = new Vector3(0, 0, 0);
        bool hit = sync
            ? Panko.Platform.Physics.Raycast(origin, Vector3.UnitX, 5, out var h)
            : Panko.Platform.Physics.RaycastAsStepped(origin, Vector3.UnitX, 5, out h);
        Assert.True(hit);
        // The wall is 1 thick and centred on x 3, so its near face is at 2.5, and its normal
        // points back at the ray.
        Assert.Equal(2.5f, h.Distance, 3);
        Assert.Equal(-1, h.Normal.X, 3);
    }
}
