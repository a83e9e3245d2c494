/*
 * Checks how far projectiles may travel and how hazards with several stages move from one stage to
 * the next. Tests either run a fixed time and look, or step the engine until a flag turns on, with
 * a limit that makes the test fail if the flag never comes. Hazards that must exist from the start
 * are created in the callback given to the scene and kept in a variable outside it, so the test
 * can read them later. The scene without a hero is loaded through GameFixture instead of
 * HazardScene.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.game;
using Panko.hazards;
using Panko.hero;
using Panko.Tests.hero;

namespace Panko.Tests.hazards.strely;

/// <summary>The rest of what flies: the reach beyond which a projectile is gone, the rocket's phases, the glass
/// shard, the thrower and the tripping ball, and a scene with no hero.</summary>
[Collection("engine")]
public class FlightTests
{
    /// <summary>
    /// The distances lie on both sides of the limit of 50 for the arrow and the glass shard; the
    /// bullet is tried only beyond it.
    /// </summary>
    [Theory]
    [InlineData(ProjectileKinds.Sip, 49, false)]
    [InlineData(ProjectileKinds.Sip, 52, true)]
    [InlineData(ProjectileKinds.Gulka, 52, true)]
    [InlineData(ProjectileKinds.Sklo, 52, true)]
    [InlineData(ProjectileKinds.Sklo, 45, false)]
    public void A_projectile_farther_than_50_from_the_hero_is_gone(string kind, float distance, bool gone)
    {
        using var h = HazardScene.Standing();
        var root = h.Mcs.Transform.Position;
        // straight above the hero, flying up (its -x turned to +y), away from him
        var go = HazardScene.Place(kind, root + new Vector3(0, distance, 0), angle: -90);
        if (go.GetComponent<Rigidbody>() is { } rb) rb.UseGravity = false;
        // The run is kept very short because the projectile is moving away: an arrow set at 49
        // would pass 50 by itself if it flew much longer.
        h.Run(0.05);
        Assert.Equal(gone, go.IsDestroyed);
    }

    [Fact]
    public void Without_a_hero_projectiles_fly_on_and_launchers_wait()
    {
        using var g = new GameFixture();
        GameObject sip = null, mg = null;
        g.Engine.Load("bez_hrdinu", () =>
        {
            LevelWorld.Block("ground", new Vector2(0, -1.5f), new Vector2(400, 3));
            sip = HazardScene.Place(ProjectileKinds.Sip, new Vector3(0, 3, 0));
            mg = HazardScene.Place(ProjectileKinds.Minigun, new Vector3(20, 1, 0));
            // These are not inspected one by one. They pass if running them without a hero writes
            // nothing to the error log.
            foreach (var k in new[] { ProjectileKinds.Delo, ProjectileKinds.Flusatko, ProjectileKinds.Raketa, ProjectileKinds.Sekera, ProjectileKinds.Gulicka, ProjectileKinds.Sklo, ProjectileKinds.Gulka })
                HazardScene.Place(k, new Vector3(40, 1, 0));
        });
        _game.spusti_hru();
        // The log is opened after loading, so it covers the run and not the building of the scene.
        using var log = new ErrorLog();
        g.RunGame(4.5);
        Assert.False(sip.IsDestroyed);
        // The arrow started at x = 0, so it has flown more than 50 units and still exists: with no
        // hero there is nothing to measure the reach from.
        Assert.True(sip.Transform.Position.X < -50);
        Assert.Equal(0, mg.GetComponent<minigun_skript>().vystrely);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_rocket_starts_its_motor_near_the_hero_aims_for_2_s_at_damping_100_then_attacks_and_bursts()
    {
        raketa_skript r = null;
        using var h = new HazardScene(() => r = HazardScene.Place(ProjectileKinds.Raketa, new Vector3(9, 0.56f, 0)).GetComponent<raketa_skript>());
        Assert.True(h.S.Game.Engine.RunUntil(() => r.motor_zapnuty, 200));
        Assert.True(r.Transform.Find(raketa_skript.ohen).GameObject.ActiveSelf);
        Assert.True(h.S.Game.Engine.RunUntil(() => r.mierenie_zapnute, 2000), "it climbs out of 10 and aims");
        // The plan already exists when aiming begins. It is kept here to show further down that
        // the attack uses the same object and not a newly made one.
        var plan = r.utok;
        Assert.NotNull(plan);
        Assert.Equal(raketa_skript.tlmenie_mierenia, r.rb.Drag);
        Assert.True(r.Transform.Find(raketa_skript.ohen_fan).GameObject.GetComponent<AudioSource>().Mute);
        double start = Time.Now;
        Assert.True(h.S.Game.Engine.RunUntil(() => r.utok_zapnuty, 2000));
        // The aiming time is taken from game time between the two flags, with 0.1 s allowed either
        // way around 2 s.
        Assert.InRange(Time.Now - start, 1.9, 2.1);
        Assert.Same(plan, r.utok);
        Assert.False(r.mierenie_zapnute);
        Assert.Equal(raketa_skript.tlmenie_utoku, r.rb.Drag);
        // its nose points at the hero
        var to = h.Mcs.Transform.Position - r.Transform.Position;
        var up = r.Transform.Up;
        // Both directions are compared in the XY plane. A dot product above 0.8 means that the
        // nose is within about 37 degrees of the hero.
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(to.X, to.Y)), new Vector2(up.X, up.Y)) > 0.8f);
        Assert.True(h.S.Game.Engine.RunUntil(() => r.IsDestroyed, 3000), "it bursts");
        // The rocket is destroyed by now, so its burst is looked for among the debris, where it
        // must outlive the rocket.
        Assert.NotNull(GameObject.Find(Cesty.level.bordel).Transform.Find(raketa_skript.vybuch01));
    }

    [Fact]
    public void A_rocket_whose_hero_stays_within_10_never_aims()
    {
        raketa_skript r = null;
        // nose down: its motor only presses it into the ground
        using var h = new HazardScene(() => r = HazardScene.Place(ProjectileKinds.Raketa, new Vector3(4, 0.56f, 0), angle: 180).GetComponent<raketa_skript>());
        h.Run(4);
        Assert.True(r.motor_zapnuty);
        Assert.False(r.mierenie_zapnute);
        Assert.False(r.utok_zapnuty);
        // No plan is made before aiming starts, so a rocket still in its motor phase has none.
        Assert.Null(r.utok);
        Assert.Equal("motor", r.faza);
    }

    [Fact]
    public void A_glass_shard_never_hits_the_head_and_into_the_torso_hurts_without_knocking_the_hero_over()
    {
        using var h = HazardScene.Standing();
        var head = h.N("head");
        // Both shards fly in the same scene. Launch limits each to its own part, so the harm to
        // the torso cannot come from the shard sent at the head.
        var toHead = ArrowTests.Launch(h, ProjectileKinds.Sklo, "head");
        var toTorso = ArrowTests.Launch(h, ProjectileKinds.Sklo, "torso");
        h.Run(0.4);
        Assert.False(toHead.GetComponent<sklo_sip_skript>().zapichnuty);
        Assert.Equal(100, head.zivot);
        var s = toTorso.GetComponent<sklo_sip_skript>();
        Assert.True(s.zapichnuty);
        Assert.Same(h.Part("torso").Transform, toTorso.Transform.Parent);
        Assert.Equal(22.44f, 100 - h.Mcs.torso_zivot, 3);
        // The arrow's torso test allows the same 1.5 s for the fall, so a hero still standing
        // after it shows that the shard does not knock him over.
        h.Run(1.5);
        Assert.False(move_controller_script.spadnuty);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_thrower_holds_its_object_until_the_hero_is_near_then_lets_it_go_after_its_pause(float pause)
    {
        vrhac_skript v = null;
        using var h = new HazardScene(() =>
        {
            v = HazardScene.Place(ProjectileKinds.Sekera, new Vector3(12, 4, 0)).GetComponent<vrhac_skript>();
            v.pauza = pause;
        });
        h.Run(1);
        Assert.False(v.predmet_vrhnuty);
        Assert.True(v.rb.IsKinematic);
        // A kinematic body is not moved by gravity, which is why the waiting object can be
        // expected at exactly its starting place.
        Assert.Equal(new Vector3(12, 4, 0), v.Transform.Position);
        // the hero comes within its reach
        h.S.Hold("Right", 0, 3);
        Assert.True(h.S.Game.Engine.RunUntil(() => v.predmet_vrhnuty, 1000));
        // The flag marks the hero's arrival and the release follows after the pause. With a pause
        // of 1 the object is still held at 0.9 s and free at 1.05 s. With 0 the length comes out
        // as -0.1 and the object must already be free.
        h.Run(pause - 0.1);
        Assert.Equal(pause > 0, v.rb.IsKinematic);
        h.Run(0.15);
        Assert.False(v.rb.IsKinematic);
        Assert.True(v.pusteny);
    }

    [Fact]
    public void A_held_axe_far_beyond_the_reach_of_flying_things_waits_for_the_hero_and_is_still_thrown()
    {
        vrhac_skript v = null;
        // This is 20 units past the distance at which flying things are removed, so an axe treated
        // as already flying would be gone within the 2 s run.
        var at = new Vector3(strela.dosah + 20, 4, 0);
        using var h = new HazardScene(() => v = HazardScene.Place(ProjectileKinds.Sekera, at).GetComponent<vrhac_skript>());
        h.Run(2);
        Assert.False(v.IsDestroyed);
        Assert.Equal(at, v.Transform.Position);
        // brought within reach, it is let go
        v.Transform.Position = new Vector3(h.Mcs.Transform.Position.X + 3, 4, 0);
        h.Run(v.pauza + 0.05);
        Assert.True(v.pusteny);
        Assert.False(v.rb.IsKinematic);
    }

    [Fact]
    public void A_tripping_ball_kicks_the_first_foot_that_touches_it_and_trips_the_hero_once()
    {
        gulicka_skript g = null;
        using var h = new HazardScene(() => g = HazardScene.Place(ProjectileKinds.Gulicka, new Vector3(2.5f, 0.2f, 0)).GetComponent<gulicka_skript>());
        h.Run(1.5);
        h.S.Hold("Right", 0, 2);
        h.Run(2);
        // The ball's script switches itself off after the kick, and that is how the test sees that
        // it trips the hero only once.
        Assert.False(g.Enabled);
        Assert.True(move_controller_script.spadnuty);
    }
}
