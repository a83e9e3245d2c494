/*
 * Covers the end of a level: catching stars, reaching the goal, and the panel that counts up the
 * score and stores the results. Level sets the static progress in _menu and starts the scene, then
 * a test places a Limb on a star or goal, or sets the star count and play clock itself and calls
 * zavolaj_well_done. Stored results are checked straight after that call, while the panel's
 * animation is followed by running game time. The progress, star count and clock are static
 * fields, so they must be set after the fixture is created and before the win.
 */
using System.Numerics;
using Panko.content.scenes;
using Panko.game;

namespace Panko.Tests.game;

[Collection("engine")]
public class CompletionTests
{
    /// <summary>Level 1's stars, left to right.</summary>
    static GameObject Star(int i) => GameObject.FindObjectsOfType<star_skript>().Select(x => x.GameObject).OrderBy(x => x.Transform.Position.X).ElementAt(i);

    /// <summary>
    /// Looked up on each use, so it belongs to the scene now loaded.
    /// </summary>
    static _game Game => Camera.Main.GetComponent<_game>();
    static well_done_skript Panel => GameObject.Find("Canvas").Transform.Find("well_done").GameObject.GetComponent<well_done_skript>();

    /// <summary>A stand-in for the hero's limb: a floating body with a collider of that name and tag.</summary>
    static GameObject Limb(string name, Vector2 at, string tag = "koncatina")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<Rigidbody>().UseGravity = false;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 1);
        return go;
    }

    /// <summary>
    /// Moves the limb onto the target in one jump and runs 0.1 s so that physics can report the
    /// contact.
    /// </summary>
    static void Touch(GameFixture g, GameObject limb, GameObject target)
    {
        var p = target.Transform.Position;
        limb.Transform.Position = new Vector3(p.X, p.Y, 0);
        g.RunGame(0.1);
    }

    /// <summary>
    /// The scene is level001 whatever the numbers: levelka is the furthest level opened and
    /// hrana_levelka the one counted as being played. Results go to index hrana_levelka - 1, so
    /// Level(9, 3) is a replay stored at index 2.
    /// </summary>
    static GameFixture Level(int levelka, int played, double playSeconds = 2.5)
    {
        var g = new GameFixture();
        _menu.levelka = levelka;
        _menu.hrana_levelka = played;
        g.Start("level001");
        g.RunGame(playSeconds);
        return g;
    }

    [Fact]
    public void Goal_at_37_seconds_with_two_stars_on_the_frontier_records_the_score_and_counts_it_up_in_82_ticks()
    {
        using var g = Level(4, 4);
        var limb = Limb("front_foot", new Vector2(-20, 5));
        Touch(g, limb, Star(0));
        Touch(g, limb, Star(1));
        Assert.Equal(2, well_done_skript.pocet_hviezd);
        _game.cas_hry = 37;
        Game.zavolaj_well_done();
        _game.cas_hry = 37;   // the play clock stops with the outcome

        var panel = Panel;
        Assert.Equal("WELL DONE!", panel.napis_txt.Text);
        // The time bonus is 200 - 37 = 163, and the score is 100 plus 100 for each bonus second,
        // 16400.
        Assert.Equal(100 + 163 * 100, _menu.pole_score[3]);
        Assert.Equal(2, _menu.pole_hviezdy[3]);
        // Winning the furthest open level opens the next one, in memory and in Preferences.
        Assert.Equal(5, _menu.levelka);
        Assert.Equal(5, Preferences.GetInt("levelka"));
        Assert.Equal(163, panel.cas_anim);
        Assert.Equal("time bonus: 163", panel.time_txt.Text);
        Assert.False(GameObject.Find("Canvas/hviezdicky")?.ActiveSelf ?? false);

        // The counting flag is also false before counting begins, so its start must be awaited
        // before its end.
        Assert.True(g.RunUntil(() => panel.pocitanie_zapnute, 1000));
        Assert.True(g.RunUntil(() => !panel.pocitanie_zapnute, 5000));
        // 82 ticks fit a count of two per tick: 81 ticks take 162 and the last takes the remaining
        // 1.
        Assert.Equal(82, panel.cinknutie);
        Assert.Equal(0, panel.cas_anim);
        Assert.Equal("score: 16400", panel.score_txt.Text);
        Assert.False(panel.time_txt.GameObject.ActiveSelf);

        // the buttons come 3 s after the count with their bounce
        var buttons = panel.buttons.Transform;
        // The buttons are scaled to nothing while they wait, so they are invisible although
        // already present.
        Assert.Equal(0, buttons.LocalScale.X);
        g.RunGame(3.05);
        Assert.InRange(buttons.LocalScale.X, 1.2f, 2f);   // from 2 down to 1
        g.RunGame(0.4);
        Assert.Equal(1, buttons.LocalScale.X, 3);
        Assert.Equal(0, Transform.Normalize360(buttons.LocalAngle) % 360, 2);
    }

    /// <summary>
    /// Two stars are covered by the 37-second test; 5 shows that counts above three keep the top
    /// title.
    /// </summary>
    [Theory]
    [InlineData(0, "you did it!")]
    [InlineData(1, "GOOD JOB")]
    [InlineData(3, "AWESOME!!!")]
    [InlineData(5, "AWESOME!!!")]
    public void The_title_follows_the_stars(int stars, string title)
    {
        using var g = Level(1, 1);
        well_done_skript.pocet_hviezd = stars;
        Game.zavolaj_well_done();
        Assert.Equal(title, Panel.napis_txt.Text);
    }

    [Fact]
    public void After_200_seconds_the_bonus_is_0_and_the_score_100()
    {
        using var g = Level(1, 1);
        // 200 - 230 would be -30, so this case shows that the bonus stops at 0 and the base of 100
        // remains.
        _game.cas_hry = 230;
        Game.zavolaj_well_done();
        Assert.Equal(100, _menu.pole_score[0]);
        Assert.Equal(0, Panel.cas_anim);
    }

    [Fact]
    public void Three_stars_land_at_rising_pitch_and_the_buttons_follow()
    {
        using var g = Level(1, 1);
        well_done_skript.pocet_hviezd = 3;
        Game.zavolaj_well_done();
        var panel = Panel;
        var hit = panel.ps.Transform.Find("hit01").GameObject.GetComponent<AudioSource>();
        g.RunGame(0.8 + 0.6 + 0.05);
        Assert.Equal(1.0f, hit.Pitch, 3);          // played at 0.75, then raised
        g.RunGame(0.55);
        Assert.Equal(1, panel.hviezda1.Transform.LocalScale.X, 3);
        Assert.Equal(1.25f, hit.Pitch, 3);
        g.RunGame(0.55);
        Assert.Equal(1.25f, hit.Pitch, 3);         // the third plays at the same pitch
        Assert.True(panel.pocitanie_zapnute || panel.cas_anim < 200);
        Assert.True(g.RunUntil(() => panel.cas_anim == 0 && !panel.pocitanie_zapnute, 5000));
    }

    [Theory]
    [InlineData(5000, 6000, 6000, true)]
    [InlineData(5000, 4000, 5000, false)]
    [InlineData(0, 6000, 0, false)]     // a skipped level keeps its 0
    public void Replays_keep_the_best_score_and_say_so(int stored, int reached, int kept, bool record)
    {
        using var g = Level(9, 3);
        _menu.pole_score[2] = stored;
        _menu.pole_hviezdy[2] = 1;
        well_done_skript.pocet_hviezd = 2;
        // Turns the score formula round to find the clock value. For 6000 it gives 200 - 59 = 141,
        // which leaves a bonus of 59 and a score of 100 + 5900.
        _game.cas_hry = 200 - (reached - 100) / 100;
        Game.zavolaj_well_done();
        _game.cas_hry = 200 - (reached - 100) / 100;
        var panel = Panel;
        Assert.Equal(kept, _menu.pole_score[2]);
        Assert.Equal(2, _menu.pole_hviezdy[2]);   // stars grow even on a skipped level
        // A replay of level 3 must not move the furthest level from 9.
        Assert.Equal(9, _menu.levelka);
        Assert.Equal(record, panel.napis_new_record);
        Assert.True(g.RunUntil(() => panel.cas_anim == 0 && !panel.pocitanie_zapnute, 6000));
        Assert.Equal(record, panel.score_txt.Text.Contains("NEW RECORD!"));
    }

    /// <summary>
    /// Stars are kept as a maximum, so 1 star now does not replace the 3 stored.
    /// </summary>
    [Fact]
    public void Stars_never_shrink_on_a_replay()
    {
        using var g = Level(9, 3);
        _menu.pole_score[2] = 500;
        _menu.pole_hviezdy[2] = 3;
        well_done_skript.pocet_hviezd = 1;
        Game.zavolaj_well_done();
        Assert.Equal(3, _menu.pole_hviezdy[2]);
    }

    /// <summary>
    /// 28 to 31 passes 30 and 178 to 181 passes 180, so both unlock. 31 to 33 passes no step, and
    /// 208 to 211 passes 210, which is beyond the last one.
    /// </summary>
    [Theory]
    [InlineData(28, 3, true)]
    [InlineData(31, 2, false)]
    [InlineData(178, 3, true)]
    [InlineData(208, 3, false)]
    public void A_new_hero_is_announced_when_the_total_crosses_a_step_up_to_180(int before, int got, bool unlocked)
    {
        using var g = Level(60, 60);
        // The earlier stars sit on level 1 while level 60 is played, so the win adds to the total
        // instead of competing with them as a replay would.
        _menu.pole_hviezdy[0] = before;
        well_done_skript.pocet_hviezd = got;
        // Leaves a bonus of only 10, which keeps the count short.
        _game.cas_hry = 190;
        Game.zavolaj_well_done();
        _game.cas_hry = 190;
        Assert.Equal(before + got, _menu.stars);
        Assert.Equal(unlocked, well_done_skript.novy_hero_odomknuty);
        // Winning level 60 at the frontier does not open a 61st, unlike the win at level 4 that
        // moved levelka to 5.
        Assert.Equal(60, _menu.levelka);
        var panel = Panel;
        Assert.True(g.RunUntil(() => panel.cas_anim == 0 && !panel.pocitanie_zapnute, 6000));
        Assert.Equal(unlocked, panel.score_txt.Text.Contains("NEW HERO UNLOCKED!!!"));
    }

    [Fact]
    public void A_star_touched_after_the_level_failed_is_not_counted()
    {
        using var g = Level(1, 1);
        // The failure comes before the touch, so the star meets a limb in a level that is already
        // decided.
        Game.failed_prid();
        var limb = Limb("front_foot", new Vector2(-20, 5));
        var star = Star(0);
        Touch(g, limb, star);
        Assert.Equal(0, well_done_skript.pocet_hviezd);
        Assert.False(star.GetComponent<star_skript>().hviezda_chytena);
    }

    [Fact]
    public void A_caught_star_flies_off_then_homes_into_its_slot_and_lights_it()
    {
        using var g = Level(1, 1);
        var limb = Limb("back_hand", new Vector2(-20, 5));
        var star = Star(0);
        var s = star.GetComponent<star_skript>();
        Touch(g, limb, star);
        Assert.True(s.hviezda_chytena);
        Assert.Equal(1, s.cislo_hviezdy);
        limb.Transform.Position = new Vector3(-20, 5, 0);
        // When homing starts the star has shrunk to 0.7 and lost its Rigidbody, so physics no
        // longer acts on its flight.
        Assert.True(g.RunUntil(() => s.nasledovanie, 2000));
        Assert.Equal(0.7f, star.Transform.LocalScale.X, 3);
        Assert.Null(star.GetComponent<Rigidbody>());
        var slot = GameObject.Find("Canvas/hviezdicky/h1");
        // The slot lights on arrival and not at the catch. The first star caught has number 1 and
        // fills h1, leaving h2 dark.
        Assert.False(slot.GetComponent<Image>().Enabled);
        Assert.True(g.RunUntil(() => slot.GetComponent<Image>().Enabled, 2000));
        Assert.True(slot.Transform.Find("particles").GameObject.ActiveSelf);
        Assert.False(GameObject.Find("Canvas/hviezdicky/h2").GetComponent<Image>().Enabled);
    }

    /// <summary>
    /// The head carries the same tag as the torso and still does not win, so the name decides. The
    /// checks at 0.3 s and 0.7 s lie on either side of the half-second wait.
    /// </summary>
    [Theory]
    [InlineData("torso", "koncatina", true)]
    [InlineData("head", "koncatina", false)]
    [InlineData("crate", "Untagged", false)]
    public void Only_the_torso_reaches_the_goal_and_after_half_a_second(string name, string tag, bool wins)
    {
        using var g = Level(1, 1);
        var body = Limb(name, new Vector2(-20, 5), tag);
        var goal = GameObject.FindObjectOfType<ciel_skript>().GameObject;
        body.Transform.Position = goal.Transform.Position;
        g.RunGame(0.3);
        Assert.False(_game.well_done_vybehlo);
        g.RunGame(0.4);
        Assert.Equal(wins, _game.well_done_vybehlo);
    }

    [Fact]
    public void A_goal_shaped_by_a_polygon_becomes_a_trigger_on_its_first_frame_and_takes_the_torso()
    {
        using var g = Level(1, 1);
        var goal = new GameObject("ciel2");
        goal.Transform.Position = new Vector3(-30, 0, 0);
        goal.AddComponent<PolygonCollider>().Points = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) };
        var c = goal.AddComponent<ciel_skript>();
        // The collider is still solid right after ciel_skript is added; the change comes with the
        // first frame, so a body must not be put there earlier.
        Assert.False(goal.GetComponent<PolygonCollider>().IsTrigger);
        g.Frames(1);
        Assert.True(c.trigger_nastaveny);
        Assert.True(goal.GetComponent<PolygonCollider>().IsTrigger);
        var torso = Limb("torso", new Vector2(-30, 0));
        g.RunGame(0.7);
        Assert.True(_game.well_done_vybehlo);
        Assert.Equal(-30, torso.Transform.Position.X, 3);   // passed through: the goal holds nothing up
    }

    /// <summary>
    /// Two separate guards: the scene test_level records nothing even with valid level numbers, and
    /// hrana_levelka 0 means no level was started, for which index hrana_levelka - 1 would be -1.
    /// </summary>
    [Fact]
    public void Nothing_is_recorded_in_the_test_level_nor_with_no_level_started()
    {
        using var g = new GameFixture();
        _menu.levelka = 2;
        _menu.hrana_levelka = 2;
        g.Start("test_level");
        g.RunGame(2.5);
        well_done_skript.pocet_hviezd = 2;
        Game.zavolaj_well_done();
        Assert.Equal((2, 0, 0), (_menu.levelka, _menu.pole_score[1], _menu.pole_hviezdy[1]));
        Assert.False(Preferences.HasKey("levelka"));

        using var g2 = Level(1, 0);
        well_done_skript.pocet_hviezd = 2;
        Game.zavolaj_well_done();
        // Summing the whole array shows that the two stars were not stored under another level
        // either.
        Assert.Equal((1, 0), (_menu.levelka, _menu.pole_hviezdy.Sum()));
    }
}
