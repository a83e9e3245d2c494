/*
 * Checks tlakovka_skript, a round trigger that flings the bodies inside it. Blast builds one by
 * hand and Crate makes a weightless box; both are usually set down while a scene loads, and a few
 * frames later the tests read the velocities. Further tests cover what a blast leaves alone, how
 * long it lasts, the hero's limbs and a chained mine.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.game;
using Panko.hazards.vybuchy;
using Panko.levels;
using Panko.content.scenes;

namespace Panko.Tests.hazards.vybuchy;

/// <summary>The blast an explosion sends out: how fast it flings what it finds, and what it tears off the hero.</summary>
[Collection("engine")]
public class BlastTests
{
    /// <summary>A blast of radius 2 and the default strength at <paramref name="at"/>, switched on now.</summary>
    static tlakovka_skript Blast(Vector2 at, float radius = 2, float sila = 50)
    {
        var go = new GameObject("tlakovka");
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<Rigidbody>();
        var c = go.AddComponent<CircleCollider>();
        c.Radius = radius;
        c.IsTrigger = true;
        // The script goes on last, when the body and the trigger it works with are already in
        // place.
        var t = go.AddComponent<tlakovka_skript>();
        t.sila = sila;
        return t;
    }

    static Rigidbody Crate(string name, Vector2 at, float size = 0.2f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        var rb = go.AddComponent<Rigidbody>();
        // Without gravity, the speed read afterwards comes from the blast alone.
        rb.UseGravity = false;
        go.AddComponent<BoxCollider>().Size = new Vector3(size, size, 1);
        return rb;
    }

    // a body at distance d from the centre of a blast of radius 2 leaves at (2 - d) / 2 * 50 / 25, away from it;
    // one at the very centre goes up
    [Theory]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, -1.5f, 0, -0.5f)]
    [InlineData(0, 0, 0, 2)]
    [InlineData(0.6f, 0.8f, 0.6f, 0.8f)]
    public void A_body_inside_leaves_away_from_the_centre_the_faster_the_nearer(float x, float y, float vx, float vy)
    {
        using var g = new GameFixture();
        Rigidbody rb = null;
        g.Engine.Load("blast", () =>
        {
            rb = Crate("crate", new Vector2(x, y));
            Blast(Vector2.Zero);
        });
        g.Frames(2);
        // For the crate at (0.6, 0.8) the distance is 1, so the speed is (2 - 1) / 2 * 50 / 25 =
        // 1, directed along (0.6, 0.8). At (0, -1.5) it is 0.25 * 2 = 0.5, straight down.
        Assert.Equal(vx, rb.Velocity.X, 2);
        Assert.Equal(vy, rb.Velocity.Y, 2);
    }

    [Fact]
    public void A_body_centred_beyond_the_rim_is_not_pulled_in_and_shards_and_kinematic_bodies_are_left_alone()
    {
        using var g = new GameFixture();
        Rigidbody wide = null, shard = null, held = null, immune = null;
        g.Engine.Load("blast", () =>
        {
            // centred 2.5 away, reaching 1 into the blast
            wide = Crate("wide", new Vector2(2.5f, 0), 3);
            shard = Crate(crepiny_skript.crepina, new Vector2(0.5f, 0));
            // The mark in the name is what exempts this box, as the shard above is exempted by its
            // own name.
            immune = Crate("box_" + tlakovka_skript.neposobi, new Vector2(-0.5f, 0));
            held = Crate("held", new Vector2(0, 0.5f));
            held.IsKinematic = true;
            Blast(Vector2.Zero);
        });
        g.Frames(2);
        // Its near edge lies at x 1, inside the radius, so the blast does touch it. The distance
        // rule would give (2 - 2.5) / 2 * 2 = -0.5, a pull towards the centre, and the result must
        // be zero instead.
        Assert.Equal(Vector3.Zero, wide.Velocity);
        Assert.Equal(Vector3.Zero, shard.Velocity);
        Assert.Equal(Vector3.Zero, immune.Velocity);
        Assert.Equal(Vector3.Zero, held.Velocity);
    }

    [Fact]
    public void It_lives_its_time_then_switches_itself_off()
    {
        using var g = new GameFixture();
        tlakovka_skript t = null;
        g.Engine.Load("blast", () => t = Blast(Vector2.Zero));
        g.RunGame(0.1);
        Assert.True(t.GameObject.ActiveSelf);
        // The two runs place the end of the blast between 0.1 s and 0.3 s; by then its rigid body
        // must be gone too.
        g.RunGame(0.2);
        Assert.False(t.GameObject.ActiveSelf);
        Assert.Null(t.GetComponent<Rigidbody>());
    }

    [Fact]
    public void A_hero_limb_inside_is_torn_off_and_flung()
    {
        using var h = HazardScene.Standing();
        var hand = h.Part("front_hand");
        // a small blast round the hand alone
        var t = Blast(new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y) + new Vector2(-0.1f, 0), 0.25f, 500);
        h.Run(0.1);
        Assert.Contains(h.Torn, n => n.Name == "front_hand");
        Assert.DoesNotContain(h.Torn, n => n.Name == "torso" || n.Name == "head");
        // The blast is centred 0.1 to the left of the hand, so a push away from the centre sends
        // it to the right.
        Assert.True(hand.GetComponent<Rigidbody>().Velocity.X > 0.5f);
    }

    [Fact]
    public void A_chained_mine_in_the_blast_goes_off()
    {
        using var g = new GameFixture();
        GameObject mine = null;
        g.Engine.Load("blast", () =>
        {
            LevelWorld.Block("ground", new Vector2(0, -1.5f), new Vector2(40, 3));
            mine = HazardScene.Place(ExplosiveKinds.Mine, new Vector3(1, 0.2f, 0));
            // The name has to carry this mark before the blast acts. The mine lies 1 from the
            // centre, well within the radius of 2.
            mine.Name = "mina_" + tlakovka_skript.mimi;
            Blast(new Vector2(0, 0.2f));
        });
        g.Frames(3);
        Assert.True(mine.IsDestroyed);
        // Being destroyed is not enough: the mine must also have left an explosion behind, which
        // shows that it went off.
        Assert.NotNull(GameObject.Find(Cesty.level.bordel).Transform.Find(vybuch.vybuch01));
    }
}
