/*
 * Checks the balloon by itself and then the harpoon that hangs on one. The first three tests watch
 * the SoftBody skin of a lone balloon as it rises, is struck or is held still. The rest use a
 * harpoon with its balloon: Caught walks the hero into one, and Pinned tells whether a live joint
 * still holds his torso. From there they follow how he is freed, by the burst of his own balloon
 * or by the end of the harpoon's time.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.game;
using Panko.hazards.vybuchy;
using Panko.hero;

namespace Panko.Tests.hazards.vybuchy;

/// <summary>The helium balloon and the harpoon on its string: rising, bursting, carrying the hero and letting him go.</summary>
[Collection("engine")]
public class BalloonTests
{
    /// <summary>
    /// Turned by 180 degrees, so that the spikes face down towards a balloon coming from below.
    /// </summary>
    static GameObject Spikes(Vector2 at, float width = 6) => HazardScene.Place(HazardKinds.Spikes, new Vector3(at, 0), new Vector2(width, 1), 180);

    [Fact]
    public void A_balloon_rises_as_one_soft_skin_and_spikes_burst_it_into_rags()
    {
        using var g = new GameFixture();
        balloon_skript b = null;
        g.Engine.Load("balloon", () =>
        {
            LevelWorld.Block("ground", new Vector2(0, -1.5f), new Vector2(40, 3));
            b = HazardScene.Place(ExplosiveKinds.Balloon, new Vector3(0, 1.5f, 0)).GetComponent<balloon_skript>();
            Spikes(new Vector2(0, 12));
        });
        g.RunGame(1);
        var skin = b.GetComponent<SoftBody>();
        Assert.Equal(skin.NodeCount, skin.Nodes.Count);
        float y = b.Transform.Position.Y;
        Assert.True(y > 2, $"at {y}");
        // a skin round the ring, holding its size as it goes
        Assert.InRange(skin.AreaRatio, 0.8f, 1.2f);
        // Single also proves that the whole skin is drawn as one shape, not as a piece for each
        // node.
        var shape = GameObject.FindObjectsOfType<PathShape>().Single(s => s.GameObject.Name.StartsWith(ExplosiveKinds.Balloon));
        // A filled outline of n points needs n - 2 triangles with three indices each, so 8 points
        // need at least 18.
        Assert.True(shape.Triangles.Length >= 3 * (shape.Points.Length - 2));
        // The list is copied before the burst, so that the nodes can still be asked afterwards
        // whether they were destroyed.
        var nodes = skin.Nodes.ToList();
        g.RunUntil(() => b.GameObject.IsDestroyed, 2000);
        Assert.True(b.prasknuty);
        var rags = GameObject.Find(Cesty.level.bordel).Transform.Find(vybuch.crepiny);
        Assert.NotNull(rags);
        Assert.NotEmpty(rags.GameObject.GetComponent<crepiny_skript>().kusy);
        // The burst is given two more frames before the nodes and the drawn skin are expected to
        // be gone.
        g.Frames(2);
        Assert.All(nodes, n => Assert.True(n.GameObject.IsDestroyed));
        Assert.DoesNotContain(GameObject.FindObjectsOfType<PathShape>(), s => s.GameObject.Name.StartsWith(ExplosiveKinds.Balloon));
    }

    [Fact]
    public void The_skin_gives_when_struck_and_comes_back_to_its_round()
    {
        using var g = new GameFixture();
        SoftBody skin = null;
        g.Engine.Load("balloon", () =>
        {
            var go = HazardScene.Place(ExplosiveKinds.Balloon, new Vector3(0, 1.5f, 0));
            // Lift and gravity are both switched off, here for the body and below for the nodes,
            // so that the blow alone changes the skin's shape.
            go.GetComponent<balloon_skript>().helium = false;
            go.GetComponent<Rigidbody>().UseGravity = false;
            skin = go.GetComponent<SoftBody>();
        });
        g.Frames(2);
        foreach (var n in skin.Nodes) n.UseGravity = false;
        // Node 0 is the top of the ring, so a downward speed drives it inwards.
        skin.Nodes[0].Velocity = new Vector3(0, -8, 0);
        g.RunGame(0.06);
        // Read after only 0.06 s, while the dent is still there; 2 s later the area must be back
        // within 5% of its rest size.
        float squeezed = skin.AreaRatio;
        Assert.True(squeezed < 0.97f, $"area {squeezed}");
        g.RunGame(2);
        Assert.InRange(skin.AreaRatio, 0.95f, 1.05f);
    }

    [Fact]
    public void A_balloon_held_still_as_on_the_editors_stage_keeps_its_skin_at_rest_round_it()
    {
        using var g = new GameFixture();
        GameObject go = null;
        g.Engine.Load("balloon", () =>
        {
            go = HazardScene.Place(ExplosiveKinds.Balloon, new Vector3(2, 3, 0));
            // A kinematic body neither rises nor falls, so movement of the skin can only come from
            // the skin itself.
            go.GetComponent<Rigidbody>().IsKinematic = true;
        });
        g.RunGame(1.5);
        var skin = go.GetComponent<SoftBody>();
        Assert.Equal(3, go.Transform.Position.Y, 3);
        Assert.Equal(1, skin.AreaRatio, 2);
        // the top of the ring where it belongs, give or take one step's fall
        Assert.InRange(skin.Nodes[0].Position.Y, 3 + ExplosiveKinds.BalloonRadius * 1.15f - 0.02f, 3 + ExplosiveKinds.BalloonRadius * 1.15f + 0.02f);
        // carried to a new place, the skin goes with it
        go.GetComponent<Rigidbody>().Position = new Vector3(6, 5, 0);
        g.RunGame(0.1);
        // The mean of the ring's nodes gives its centre, which must have followed the body from x
        // 2 to x 6 within 0.1 s.
        Assert.InRange(skin.Nodes.Average(n => n.Position.X), 5.95, 6.05);
    }

    static kolizia_sip_balonovy Harpoon(Vector2 at) => HazardScene.Place(ExplosiveKinds.Harpoon, new Vector3(at, 0)).GetComponent<kolizia_sip_balonovy>();

    /// <summary>A hero who walks into a harpoon waiting at torso height.</summary>
    static HazardScene Caught(out kolizia_sip_balonovy sip, Action extra = null)
    {
        // A lambda cannot capture an out parameter, so the harpoon goes into a local first and is
        // handed out at the end.
        kolizia_sip_balonovy s = null;
        var h = new HazardScene(() => { s = Harpoon(new Vector2(1.2f, 2.2f)); extra?.Invoke(); });
        h.S.Hold("Right", 1, 0.6);
        h.Run(1.8);
        sip = s;
        return h;
    }

    /// <summary>
    /// Joints already destroyed are passed over, so a hero who has been let go does not count as
    /// pinned even if one is still listed.
    /// </summary>
    static bool Pinned(HazardScene h) => h.Part("torso").GetComponents<ConfigurableJoint>().Any(j => !j.IsDestroyed);

    [Fact]
    public void A_harpooned_hero_floats_up_with_the_balloon_and_the_player_steers_him()
    {
        using var h = Caught(out var sip);
        Assert.True(sip.uz_zapichnuty);
        Assert.Single(sip.jointy);
        // This flag is set while he hangs from the balloon, and the tests below expect it to be
        // cleared as soon as he is freed.
        Assert.True(h.Mcs.vo_ventilatore);
        Assert.True(Pinned(h));
        Assert.True(h.Part("torso").Transform.Find(Cesty.hrdina.krv01).GameObject.ActiveSelf);
        Assert.False(sip.GetComponent<Panko.hazards.nastav_rychlost>().Enabled);
        // Taken once he is already caught, so the rise below is the balloon's work and not part of
        // his walk.
        float y = h.S.Root.Position.Y, x = h.S.Root.Position.X;
        h.Run(2);
        Assert.True(h.S.Root.Position.Y > y + 1.5f, $"from {y} to {h.S.Root.Position.Y}");
        h.S.Hold("Right", 0, 2);
        h.Run(2);
        Assert.True(h.S.Root.Position.X > x + 2, $"from {x} to {h.S.Root.Position.X}");
        Assert.False(h.Mcs.mrtvy);
        Assert.Empty(h.Torn);
    }

    [Fact]
    public void Spikes_burst_the_balloon_and_free_its_hero_who_keeps_the_harpoon_in_him()
    {
        // The spikes hang straight above the harpoon, so the balloon that lifts the hero carries
        // itself into them.
        using var h = Caught(out var sip, () => Spikes(new Vector2(1.2f, 10)));
        var torso = h.Part("torso");
        // The missing balloon is tested first, so its burst flag is not read when the reference is
        // null.
        h.S.Game.RunUntil(() => sip.balon == null || sip.balon.prasknuty, 1000);
        h.Run(0.1);
        Assert.False(Pinned(h));
        Assert.False(h.Mcs.vo_ventilatore);
        // What remains is a picture stuck in the torso. The harpoon's body, collider, thrower and
        // this script are removed, while its game object and sprite stay and move with the hero.
        Assert.Same(torso.Transform, sip.Transform.Parent);
        Assert.Null(sip.GetComponent<Rigidbody>());
        Assert.Null(sip.GetComponent<Collider>());
        Assert.Null(sip.GetComponent<Panko.hazards.vrhac_skript>());
        Assert.True(sip.IsDestroyed);
        Assert.NotNull(sip.GameObject.GetComponent<SpriteRenderer>());
        float y = h.S.Root.Position.Y;
        h.Run(0.6);
        Assert.True(h.S.Root.Position.Y < y - 0.5f, "he falls once free");
    }

    [Fact]
    public void Another_balloons_burst_frees_no_one_and_a_new_harpoon_forgets_no_burst()
    {
        kolizia_sip_balonovy other = null;
        using var h = Caught(out var sip, () => other = Harpoon(new Vector2(-6, 2.2f)));
        // the other balloon bursts: the hero stays on his own
        other.balon.praskni();
        // The half second gives a wrong release time to show; a harpoon must answer only to the
        // burst of its own balloon.
        h.Run(0.5);
        Assert.True(Pinned(h));
        Assert.True(h.Mcs.vo_ventilatore);
        Assert.False(sip.balloon_prasknuty);
        // his own bursts, and a harpoon made just after does not undo it
        sip.balon.praskni();
        // Made before the clock runs again, while the burst has still to be acted on. If making a
        // harpoon reset a burst mark shared by them all, the hero would stay pinned.
        Harpoon(new Vector2(-12, 2.2f));
        h.Run(0.3);
        Assert.False(Pinned(h));
        Assert.False(h.Mcs.vo_ventilatore);
    }

    [Fact]
    public void It_waits_until_a_level_gives_its_thrower_a_reach_then_flies_off_when_the_hero_comes_near()
    {
        kolizia_sip_balonovy idle = null, thrown = null;
        using var h = new HazardScene(() =>
        {
            idle = Harpoon(new Vector2(-7, 2.4f));
            thrown = Harpoon(new Vector2(7, 2.4f));
            var v = thrown.GetComponent<Panko.hazards.vrhac_skript>();
            // With a reach of 8, the hero near the middle is close enough to the harpoon at 7. The
            // idle one stands as far off on the other side, with its thrower left as it was
            // placed.
            v.min_vzd = 8;
            v.vektor_rychlosti_vrhnutia = new Vector2(-6, 0);
        });
        h.Run(0.5);
        // A waiting harpoon is kinematic and stays where it was put; throwing makes it a free
        // body.
        Assert.True(idle.GetComponent<Rigidbody>().IsKinematic);
        Assert.Equal(-7, idle.Transform.Position.X, 2);
        Assert.False(thrown.GetComponent<Rigidbody>().IsKinematic);
        Assert.True(thrown.Transform.Position.X < 6.5f, $"at {thrown.Transform.Position.X}");
    }

    [Fact]
    public void The_harpoon_lets_go_when_its_time_is_up()
    {
        using var h = new HazardScene(() =>
        {
            var s = Harpoon(new Vector2(1.2f, 2.2f));
            s.trvanie_napichnutia = 1;
        });
        h.S.Hold("Right", 1, 0.6);
        h.Run(1.8);
        Assert.True(Pinned(h));
        // He was caught at some point in the first 1.8 s and is still held here, so another 1.5 s
        // surely outlasts the 1 s allowed.
        h.Run(1.5);
        Assert.False(Pinned(h));
        Assert.Empty(GameObject.FindObjectOfType<kolizia_sip_balonovy>().jointy);
    }

    [Fact]
    public void With_no_hero_a_dropped_harpoon_sticks_in_the_ground_and_waits()
    {
        using var g = new GameFixture();
        kolizia_sip_balonovy s = null;
        g.Engine.Load("harpoon", () =>
        {
            LevelWorld.Block("ground", new Vector2(0, -1.5f), new Vector2(40, 3));
            s = Harpoon(new Vector2(0, 0.8f));
            // no thrower holds it: it drops
            s.GetComponent<Panko.hazards.vrhac_skript>().Enabled = false;
            s.GetComponent<Rigidbody>().IsKinematic = false;
            // Without its lift the balloon cannot keep the harpoon from falling.
            s.GetComponentInChildren<balloon_skript>().helium = false;
        });
        g.RunGame(1.5);
        // Sticking in the ground sets the same flag as sticking in the hero, but it makes no
        // joints; the harpoon is held by becoming kinematic.
        Assert.True(s.uz_zapichnuty);
        Assert.True(s.GetComponent<Rigidbody>().IsKinematic);
        Assert.Empty(s.jointy);
    }
}
