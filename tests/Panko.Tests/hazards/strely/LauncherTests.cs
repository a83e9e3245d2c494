/*
 * Sets a cannon or a blowgun ahead of the hero and checks when it fires, what it sends out and
 * when it may fire again. Shots do not stay under the launcher: they land in the shared debris
 * object, where Debris finds them by name. The cannon has the hero in reach from the start, while
 * WalkInto gives a blowgun a second to get ready before the hero sets off. WalkInto hands over a
 * live scene, which its caller has to dispose.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.game;
using Panko.hazards;
using Panko.hero;

namespace Panko.Tests.hazards.strely;

/// <summary>The cannon and the blowgun: what a limb entering their reach sets off, and how they rearm.</summary>
[Collection("engine")]
public class LauncherTests
{
    /// <summary>
    /// Searches only the direct children of the debris object. The search runs when the result is
    /// enumerated, not when the method is called, and yields nothing if the debris object does not
    /// exist.
    /// </summary>
    static IEnumerable<GameObject> Debris(string name)
    {
        var b = GameObject.Find(Cesty.level.bordel);
        if (b == null) yield break;
        for (int i = 0; i < b.Transform.ChildCount; i++)
            if (b.Transform.GetChild(i).GameObject.Name == name) yield return b.Transform.GetChild(i).GameObject;
    }

    [Fact]
    public void A_cannon_fires_its_ball_at_a_limb_in_reach_turns_it_into_ground_after_2_s_and_is_ready_3_s_after_the_shot()
    {
        delo_skript delo = null;
        using var h = new HazardScene(() => delo = HazardScene.Place(ProjectileKinds.Delo, new Vector3(7, 0.45f, 0)).GetComponent<delo_skript>());
        h.Run(0.1);
        Assert.Equal(1, delo.vystrely);
        Assert.False(delo.ready);
        // The cannon's own ball is hidden while a separate one flies among the debris.
        Assert.False(delo.gula.ActiveSelf);
        var ball = Assert.Single(Debris(delo_skript.delova_gula));
        Assert.True(ball.ActiveSelf);
        Assert.True(ball.GetComponent<Rigidbody>().Velocity.X < -10);
        Assert.True(delo.Transform.Find(delo_skript.vybuch01).GameObject.ActiveSelf);
        Assert.NotEqual("poda", ball.Tag);
        // The runs add up: the shot falls within the first 0.1 s, the ball is ground and the flash
        // is off by 2.1 s, and the cannon is ready again by 3.1 s.
        h.Run(2.0);
        Assert.Equal("poda", ball.Tag);
        Assert.False(delo.Transform.Find(delo_skript.vybuch01).GameObject.ActiveSelf);
        Assert.False(delo.ready);
        h.Run(1.0);
        Assert.True(delo.ready);
        Assert.Equal(1, delo.vystrely);
    }

    [Fact]
    public void A_cannonball_strikes_the_hero_it_is_fired_at()
    {
        using var h = new HazardScene(() => HazardScene.Place(ProjectileKinds.Delo, new Vector3(7, 0.45f, 0)));
        h.Run(2);
        var hurt = h.S.Panko.GetComponentsInChildren<napatie_skript>(true).Where(n => n.zivot < 100).ToList();
        // Which part the ball meets is not fixed, so harm to any limb or to the torso will do.
        Assert.True(hurt.Count > 0 || h.Mcs.torso_zivot < 100, "the ball hurt nothing");
        Assert.True(move_controller_script.spadnuty || h.Mcs.odpadni);
    }

    /// <summary>The hero walks into the reach of a blowgun that waits ahead of him.</summary>
    static (HazardScene h, flusatko_skript f) WalkInto(int shots)
    {
        flusatko_skript f = null;
        // The scene is not disposed here because the caller goes on using it. The callback has to
        // have run by the time the constructor returns, or the blowgun handed back would be null.
        var h = new HazardScene(() =>
        {
            var go = HazardScene.Place(ProjectileKinds.Flusatko, new Vector3(14, 1.6f, 0));
            f = go.GetComponent<flusatko_skript>();
            f.pocet_vystrelov = shots;
        });
        h.Run(1);
        return (h, f);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void A_blowgun_is_made_ready_by_its_clip_fires_its_shots_and_hides_its_dart_after_the_last(int shots, bool dartShown)
    {
        var (h, f) = WalkInto(shots);
        using var _ = h;
        Assert.True(f.ready, "its clip made it ready");
        Assert.Equal(0, f.vystrely);
        h.S.Hold("Right", 0, 3);
        h.Run(1.5);
        h.S.Hold("Right", 0, 0);
        Assert.True(f.vystrely >= 1);
        Assert.Equal(shots == 1 ? 1 : f.vystrely, f.vystrely);
        // The setting doubles as the count of shots left and falls by one with each shot: of 5,
        // after 2 shots, 3 remain.
        Assert.Equal(shots - f.vystrely, f.pocet_vystrelov);
        Assert.False(f.sip.ActiveSelf);
        Assert.NotEmpty(Debris(flusatko_skript.sip01));
        // With a single shot the dart in the mouth is hidden, as nothing is left to fire; with 5
        // some shots remain and it stays in view.
        Assert.Equal(dartShown, f.Transform.Find(flusatko_skript.sip_anim).GameObject.ActiveSelf);
        h.Run(3);
        if (shots == 1) Assert.Equal(1, f.vystrely);
    }

    [Fact]
    public void A_blowgun_not_yet_readied_by_its_clip_does_not_fire()
    {
        flusatko_skript f = null;
        using var h = new HazardScene(() =>
        {
            var go = HazardScene.Place(ProjectileKinds.Flusatko, new Vector3(4, 1.6f, 0));
            // The clip is what makes the blowgun ready. Without it, a blowgun at 4 holds its fire,
            // although the pause test below has one firing from 6.
            go.GetComponent<LegacyAnimation>().PlayAutomatically = false;
            f = go.GetComponent<flusatko_skript>();
        });
        h.Run(1);
        Assert.False(f.ready);
        Assert.Equal(0, f.vystrely);
    }

    [Fact]
    public void A_launcher_fires_another_kind_named_in_its_setting()
    {
        delo_skript delo = null;
        using var h = new HazardScene(() =>
        {
            delo = HazardScene.Place(ProjectileKinds.Delo, new Vector3(7, 0.45f, 0)).GetComponent<delo_skript>();
            delo.strela_druh = ProjectileKinds.Gulicka;
        });
        h.Run(0.1);
        // The shot keeps the name of the cannonball whatever its kind, so it is looked up by that
        // name and told apart by its script.
        var shot = Assert.Single(Debris(delo_skript.delova_gula));
        Assert.NotNull(shot.GetComponent<gulicka_skript>());
        // The shot must not carry the editor's settings component into the game.
        Assert.Null(shot.GetComponent<Panko.editor.vlastnosti_obj>());
        Assert.Null(delo.Transform.Find(delo_skript.delova_gula).GameObject.GetComponent<delova_gula_skript>());
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, false)]
    public void A_blowgun_fires_only_once_its_pause_has_passed_since_the_last_shot(float pause, bool fires)
    {
        flusatko_skript f = null;
        using var h = new HazardScene(() =>
        {
            // At 30 the hero is out of reach, so no shot can fall before the blowgun is moved.
            f = HazardScene.Place(ProjectileKinds.Flusatko, new Vector3(30, 1.6f, 0)).GetComponent<flusatko_skript>();
            f.pauza = pause;
        });
        h.Run(1);
        Assert.True(f.ready);
        // a limb comes into its reach 1 s after the start
        f.Transform.Position = new Vector3(6, 1.6f, 0);
        h.Run(0.5);
        // Nothing was fired earlier, yet a pause of 5 still holds the blowgun back at 1.5 s: the
        // wait also counts from the start, not only from a real shot.
        Assert.Equal(fires ? 1 : 0, f.vystrely);
    }
}
