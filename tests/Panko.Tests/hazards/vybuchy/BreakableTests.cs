/*
 * Checks the breakable hazards by building a small engine scene, letting game time pass, then
 * pushing a body into the hazard and looking at what is left. Ground builds the floor plus
 * whatever the test adds, Dropper and Bottle make bodies that wait in place, and Went decides
 * whether the hazard is gone and its effect now hangs under the "bordel" object. Time matters
 * throughout: mines and bottles ignore hits in their first second, so tests wait about 1.3 s
 * before a hit that should count. Tests with a hero use HazardScene in place of Ground.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.game;
using Panko.hazards.vybuchy;

namespace Panko.Tests.hazards.vybuchy;

/// <summary>Mines, panes of glass and bottles: what sets them off, what does not, and when.</summary>
[Collection("engine")]
public class BreakableTests
{
    /// <summary>
    /// The floor is 3 high and centred at y = -1.5, so its top lies at y = 0 and heights in the
    /// tests read as heights above ground. The extra action runs inside the load callback, after
    /// the floor exists. The caller owns the returned fixture and must dispose it.
    /// </summary>
    static GameFixture Ground(Action extra)
    {
        var g = new GameFixture();
        g.Engine.Load("breakables", () =>
        {
            LevelWorld.Block("ground", new Vector2(0, -1.5f), new Vector2(80, 3));
            extra();
        });
        return g;
    }

    /// <summary>A small body named <paramref name="name"/> at <paramref name="at"/>, held still until it is let go.</summary>
    static Rigidbody Dropper(string name, Vector2 at, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 2;
        // Kinematic keeps the body hanging where it was placed, so the wait before Drop does not
        // move it.
        rb.IsKinematic = true;
        var c = go.AddComponent<BoxCollider>();
        c.Size = new Vector3(0.4f, 0.4f, 1);
        c.IsTrigger = trigger;
        return rb;
    }

    /// <summary>
    /// Kinematic is cleared before the velocity is set, and the starting speed of 3 downwards
    /// brings the body to its target well inside the short run that follows.
    /// </summary>
    static void Drop(Rigidbody rb) { rb.IsKinematic = false; rb.Velocity = new Vector3(0, -3, 0); }

    /// <summary>Whether the thing's break or explosion has gone out under "bordel".</summary>
    static bool Went(GameObject thing, string what) => thing.IsDestroyed && GameObject.Find(Cesty.level.bordel)?.Transform.Find(what) != null;

    /// <summary>
    /// The box starts with its underside at 0.9 - 0.2 = 0.7 above ground, over a mine at 0.25.
    /// Dropped at 0.3 s it is judged at 0.7 s, while the mine is still unarmed; dropped at 1.3 s it
    /// is judged at 1.7 s. The last two rows fall on an armed mine and still must not set it off,
    /// because of their names alone.
    /// </summary>
    [Theory]
    [InlineData("crate", 0.3, false)]
    [InlineData("crate_" + vybuch.neignoruj_minu, 0.3, false)]
    [InlineData("crate", 1.3, true)]
    [InlineData("crate_" + vybuch.neignoruj_minu, 1.3, true)]
    [InlineData("crate_" + vybuch.nedotyk_mina, 1.3, false)]
    [InlineData("star_crate", 1.3, false)]
    public void A_mine_is_armed_after_its_first_second_and_then_goes_off_under_anything_solid_that_moves(string name, double dropAt, bool explodes)
    {
        GameObject mine = null;
        Rigidbody box = null;
        using var g = Ground(() =>
        {
            mine = HazardScene.Place(ExplosiveKinds.Mine, new Vector3(0, 0.25f, 0));
            box = Dropper(name, new Vector2(0, 0.9f));
        });
        g.RunGame(dropAt);
        Drop(box);
        g.RunGame(0.4);
        Assert.Equal(explodes, Went(mine, vybuch.vybuch01));
    }

    public static IEnumerable<object[]> Passers() => new[] { new object[] { ExplosiveKinds.Mine }, new object[] { ExplosiveKinds.Glass } };

    [Theory]
    [MemberData(nameof(Passers))]
    public void Kinematic_bodies_and_triggers_pass_through_a_mine_or_a_pane(string kind)
    {
        GameObject thing = null;
        Rigidbody held = null, ghost = null;
        using var g = Ground(() =>
        {
            // The pane is centred at 1 and the mine at 0.25, so both stand in the path of a box
            // pushed along at height 0.35.
            thing = HazardScene.Place(kind, new Vector3(0, kind == ExplosiveKinds.Glass ? 1 : 0.25f, 0));
            held = Dropper("crate", new Vector2(-2, 0.35f));
            ghost = Dropper("ghost", new Vector2(0, 2.5f), trigger: true);
        });
        // Waiting 1.5 s takes the mine past its unarmed second; otherwise its silence would prove
        // nothing about the passers.
        g.RunGame(1.5);
        Drop(ghost);
        // Fifty moves of 0.08 carry the kinematic box 4 units, from x = -2 to about 2, straight
        // through the hazard at x = 0. The ghost falls through the same spot during that one
        // second.
        for (int i = 0; i < 50; i++)
        {
            held.MovePosition(held.Position + new Vector3(0.08f, 0, 0));
            g.RunGame(0.02);
        }
        // Confirms the box really got to the far side, so an intact hazard was not simply missed.
        Assert.True(held.Position.X > 1.5f);
        Assert.False(thing.IsDestroyed);
    }

    [Fact]
    public void A_pane_breaks_at_once_into_shards_when_the_hero_walks_into_it()
    {
        GameObject pane = null;
        using var h = new HazardScene(() => pane = HazardScene.Place(ExplosiveKinds.Glass, new Vector3(2.5f, 1, 0)));
        h.S.Hold("Right", 0.3, 3);
        h.Run(3);
        Assert.True(Went(pane, vybuch.rozbitie));
        // The spray is looked up under "bordel" and not under the pane, because the pane is
        // destroyed by now and its effect has moved out of it.
        var spray = GameObject.Find(Cesty.level.bordel).Transform.Find(vybuch.rozbitie).GameObject.GetComponent<crepiny_skript>();
        Assert.NotEmpty(spray.kusy);
        Assert.False(h.Mcs.mrtvy);
    }

    /// <summary>A bottle standing just clear of the ground, held there without gravity.</summary>
    static Rigidbody Bottle(out GameObject bottle, float x = 0, float y = 0.45f)
    {
        bottle = HazardScene.Place(ExplosiveKinds.Bottle, new Vector3(x, y, 0));
        var rb = bottle.GetComponent<Rigidbody>();
        // Without gravity the bottle stays at its starting height until a test gives it a
        // velocity, so the landing speed is the one the test chose.
        rb.UseGravity = false;
        return rb;
    }

    /// <summary>
    /// In half a second the slow row sinks at most 0.4 * 0.5 = 0.2 units, while the others could
    /// cover 1 unit from a start at 0.6. The third row hits as hard as the second but is over by
    /// 0.8 s, inside the first second.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1.3, false)]
    [InlineData(2f, 1.3, true)]
    [InlineData(2f, 0.3, false)]
    public void A_bottle_landing_gently_or_in_its_first_second_stays_whole(float speed, double at, bool breaks)
    {
        GameObject bottle = null;
        Rigidbody rb = null;
        using var g = Ground(() => rb = Bottle(out bottle, y: 0.6f));
        g.RunGame(at);
        rb.Velocity = new Vector3(0, -speed, 0);
        g.RunGame(0.5);
        Assert.Equal(breaks, Went(bottle, vybuch.rozbitie));
    }

    [Fact]
    public void Bottles_do_not_break_on_each_other_but_a_named_body_breaks_one_however_it_lands()
    {
        GameObject lower = null, upper = null;
        Rigidbody top = null, hammer = null;
        using var g = Ground(() =>
        {
            // The lower bottle gets its gravity back so that it rests on the floor, while the
            // upper one hovers above it.
            Bottle(out lower, y: 0.4f).UseGravity = true;
            top = Bottle(out upper, y: 1.4f);
            hammer = Dropper("hammer_" + vybuch.neignoruj_minu, new Vector2(3, 0.5f));
        });
        // Both bottles must be past their first second here, or surviving the knock would only
        // show that they were not yet breakable.
        g.RunGame(1.3);
        top.Velocity = new Vector3(0, -3, 0);
        g.RunGame(0.2);
        Assert.False(lower.IsDestroyed);
        Assert.False(upper.IsDestroyed);
        hammer.IsKinematic = false;
        hammer.UseGravity = false;
        // With gravity off the hammer flies level at height 0.5, and 3 units a second for 1.2 s
        // covers 3.6 units, enough to reach the bottle at x = 0 from x = 3.
        hammer.Velocity = new Vector3(-3, 0, 0);
        g.RunGame(1.2);
        Assert.True(lower.IsDestroyed);
    }

    [Fact]
    public void A_hero_stepping_on_a_mine_is_blown_apart()
    {
        GameObject mine = null;
        using var h = new HazardScene(() => mine = HazardScene.Place(ExplosiveKinds.Mine, new Vector3(2.2f, 0.25f, 0)));
        h.S.Hold("Right", 2.2, 3);
        h.Run(4.5);
        Assert.True(Went(mine, vybuch.vybuch01));
        Assert.NotEmpty(h.Torn);
        // Torn parts alone do not settle whether the hero dies, so either death or at least two
        // torn parts counts as blown apart.
        Assert.True(h.Mcs.mrtvy || h.Torn.Count() >= 2);
    }
}
