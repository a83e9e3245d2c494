using System.Numerics;

namespace Panko.Tests.Platform.Physics;

/// <summary>A standing body whose capsule centre is moved every step (a crouch, standing up) keeps its ground
/// contact: one enter, no exit, the same mass, and no jolt.</summary>
[Collection("engine")]
public class CapsuleStanceTests
{
    const float Radius = 0.25f, Height = 0.74f;

    /// <summary>Moves the capsule centre linearly from one height to another over a number of steps.</summary>
    sealed class CentreTween : Component
    {
        public CapsuleCollider Capsule;
        public float From, To;
        public int Steps;
        public Rigidbody Body;
        public float WorstSoleGap, WorstSpeed;
        int n;

        protected internal override void FixedUpdate()
        {
            if (n >= Steps) return;
            n++;
            Capsule.Center = new Vector3(0, From + (To - From) * n / Steps, 0);
        }

        protected internal override void LateUpdate()
        {
            // where the bottom of the capsule is, seen after each step
            float sole = Body.Position.Y + Capsule.Center.Y - Height / 2;
            WorstSoleGap = MathF.Max(WorstSoleGap, MathF.Abs(sole));
            WorstSpeed = MathF.Max(WorstSpeed, Body.Velocity.Length());
        }
    }

    /// <summary>A root body standing on its capsule (as the hero's), optionally with a torso hanging from a sprung
    /// hinge at its origin.</summary>
    static (Rigidbody root, CapsuleCollider cap, EventLog log) Stand(PhysicsScene s, float centreY, bool torso)
    {
        PhysicsScene.Ground();
        var go = new GameObject("root");
        go.Transform.Position = new Vector3(0, Height / 2 - centreY + 0.01f, 0);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 10;
        rb.Drag = 2;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        var cap = go.AddComponent<CapsuleCollider>();
        cap.Radius = Radius;
        cap.Height = Height;
        cap.Center = new Vector3(0, centreY, 0);
        var log = go.AddComponent<EventLog>();
        if (torso)
        {
            // no collider: it only hangs its weight on the root
            var t = new GameObject("torso");
            t.Transform.Position = go.Transform.Position;
            var trb = t.AddComponent<Rigidbody>();
            trb.Mass = 3.5f;
            var hinge = t.AddComponent<HingeJoint>();
            hinge.ConnectedBody = rb;
            hinge.UseLimits = true;
            hinge.Limits = new JointLimits(-30, 30);
            hinge.UseSpring = true;
            hinge.Spring = new JointSpring(600, 40, 0);
        }
        s.Step(50);
        return (rb, cap, log);
    }

    [Theory]
    [InlineData(-1.88f, 0f, false)]      // crouching: the centre rises 1.88 in 2 s
    [InlineData(0f, -1.88f, false)]      // standing up: the centre drops 1.88 in 2 s
    [InlineData(-1.88f, 0f, true)]
    [InlineData(0f, -1.88f, true)]
    [InlineData(-1.88f, -1.5f, false)]   // slowly
    public void A_standing_body_keeps_its_ground_contact_while_its_capsule_centre_moves(float from, float to, bool torso)
    {
        var s = new PhysicsScene();
        var (rb, cap, log) = Stand(s, from, torso);
        Assert.Equal((1, 0), (log.CollisionEnters, log.CollisionExits));
        var tween = rb.GameObject.AddComponent<CentreTween>();
        (tween.Capsule, tween.From, tween.To, tween.Steps, tween.Body) = (cap, from, to, 100, rb);
        s.Step(100);

        Assert.Equal((1, 0), (log.CollisionEnters, log.CollisionExits));
        Assert.Equal(10f, rb.Mass);
        Assert.Equal(10f, rb.body.Mass, 3);
        Assert.True(tween.WorstSoleGap < 0.02f, $"the capsule left or sank into the ground by {tween.WorstSoleGap}");
        Assert.True(tween.WorstSpeed < 0.2f, $"the body jolted to {tween.WorstSpeed} units/s");
        Assert.Equal(Height / 2 - to, rb.Position.Y, 0.02f);
    }

    [Fact]
    public void A_sudden_raise_of_the_capsule_lets_the_body_drop()
    {
        // a take-off pose: the centre jumps up 0.81 at once, far more than a step's motion
        var s = new PhysicsScene();
        var (rb, cap, log) = Stand(s, -1.88f, torso: false);
        float y = rb.Position.Y;
        cap.Center = new Vector3(0, -1.07f, 0);
        s.Step(1);
        Assert.True(rb.Position.Y > y - 0.05f, "the body did not jump down with its capsule");
        s.Step(60);
        Assert.Equal((2, 1), (log.CollisionEnters, log.CollisionExits));
        Assert.Equal(Height / 2 + 1.07f, rb.Position.Y, 1);
    }

    [Fact]
    public void A_capsule_moved_in_the_air_leaves_its_body_where_it_is()
    {
        var s = new PhysicsScene();
        var (rb, cap, _) = Stand(s, -1.88f, torso: false);
        rb.UseGravity = false;
        rb.Position += new Vector3(0, 3, 0);
        s.Step(5);
        float y = rb.Position.Y;
        cap.Center = new Vector3(0, -1.8f, 0);
        Assert.Equal(y, rb.Position.Y, 4);
    }
}
