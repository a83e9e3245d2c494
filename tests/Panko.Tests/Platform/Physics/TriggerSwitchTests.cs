using System.Numerics;

namespace Panko.Tests.Platform.Physics;

/// <summary>A collider whose trigger flag changes while it touches something reports the change of kind: the
/// solver itself keeps such a contact going silently.</summary>
[Collection("engine")]
public sealed class TriggerSwitchTests
{
    [Fact]
    public void A_resting_box_made_a_trigger_ends_its_collision_and_enters_as_a_trigger()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var rb = PhysicsScene.Box("box", new Vector3(0, 0.6f, 0), Vector3.One);
        var log = rb.GameObject.AddComponent<EventLog>();
        s.Step(30);
        Assert.Equal((1, 0, 0, 0), (log.CollisionEnters, log.CollisionExits, log.TriggerEnters, log.TriggerExits));
        rb.GetComponent<BoxCollider>().IsTrigger = true;
        s.Step(1);
        Assert.Equal((1, 1, 1, 0), (log.CollisionEnters, log.CollisionExits, log.TriggerEnters, log.TriggerExits));
    }

    [Fact]
    public void A_trigger_made_solid_inside_the_ground_reports_the_ground_it_already_touches()
    {
        var s = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var groundLog = ground.AddComponent<EventLog>();
        var rb = PhysicsScene.Box("box", new Vector3(0, 0.6f, 0), Vector3.One);
        var c = rb.GetComponent<BoxCollider>();
        var log = rb.GameObject.AddComponent<EventLog>();
        s.Step(30);
        c.IsTrigger = true;
        s.Step(2);                                   // sinking into the ground as a trigger
        Assert.Equal(1, log.TriggerEnters);
        c.IsTrigger = false;
        s.Step(30);
        Assert.Equal((2, 1, 1, 1), (log.CollisionEnters, log.CollisionExits, log.TriggerEnters, log.TriggerExits));
        Assert.Equal((2, 1), (groundLog.CollisionEnters, groundLog.CollisionExits));
        Assert.Equal(0.5f, rb.Position.Y, 1);        // pushed back out and resting
    }

    [Fact]
    public void A_kept_shape_switched_off_made_solid_and_back_on_at_once_reports_the_ground()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var rb = PhysicsScene.Box("box", new Vector3(0, 0.6f, 0), Vector3.One);
        var c = rb.GetComponent<BoxCollider>();
        c.KeepFixturesWhenOff = true;
        var log = rb.GameObject.AddComponent<EventLog>();
        s.Step(30);
        c.IsTrigger = true;
        s.Step(2);
        // off and on again between two steps: its contacts survive the switch, so only their change of kind is news
        c.Enabled = false;
        c.IsTrigger = false;
        c.Enabled = true;
        s.Step(30);
        Assert.Equal(2, log.CollisionEnters);
        Assert.Equal(0.5f, rb.Position.Y, 1);
    }
}
