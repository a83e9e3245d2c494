/*
 * Plays small levels written as arrays of vars records and checks what the test scene makes of
 * them: joints, motors, welded groups, signs, triggers and the goal. R makes one record, Level
 * puts a hero and a floor in front of a test's own records, and Play stores the array in the
 * static save_load.vars, starts the scene and runs it. Tests then look up the built objects under
 * Cesty.level.editacia, by Placed or by listing its children. A joint record names its body by
 * connected_body_id, so that number must match the id of another record. The floor is 10 high
 * around y = -5, so its top lies at y = 0.
 */
using System.Numerics;
using Panko.editor;
using Panko.game;
using Panko.hero;
using Panko.levels;

namespace Panko.Tests.levels;

/// <summary>The test scene builds the editor's records as a playable level.</summary>
[Collection("engine")]
public class TestPlayTests
{
    /// <summary>
    /// The set callback runs last, so it can override what the parameters wrote. Fields that
    /// neither touches keep the defaults of vars, and some tests depend on those defaults.
    /// </summary>
    static vars R(string name, int id, float x, float y, float sx = 1, float sy = 1, Action<vars> set = null)
    {
        var r = new vars { name = name, id = id, position_x = x, position_y = y, scale_x = sx, scale_y = sy, scale_z = 1 };
        set?.Invoke(r);
        return r;
    }

    /// <summary>A hero on a long floor, plus <paramref name="more"/>.</summary>
    static vars[] Level(params vars[] more) =>
        new[] { R("hero", 1, -10, 2.4f), R("object_block", 2, 0, -5, 60, 10) }.Concat(more).ToArray();

    /// <summary>
    /// The records must be stored before Start, which builds from them. The running fixture is
    /// handed to the caller, who has to dispose it; the tests do so with a using declaration.
    /// </summary>
    static GameFixture Play(vars[] records, double seconds = 0.6)
    {
        var g = new GameFixture();
        save_load.vars = records;
        g.Start(LevelScenes.TestLevel);
        g.RunGame(seconds);
        return g;
    }

    /// <summary>
    /// Takes the first child with that name and throws if there is none. Tests that place several
    /// objects of one name list the children and index them instead.
    /// </summary>
    static GameObject Placed(string name) => GameObject.Find(Cesty.level.editacia).Transform.Children.Select(t => t.GameObject).First(o => o.Name == name);

    [Fact]
    public void Nothing_is_built_without_records_and_the_hero_stands_at_its_record_with_the_camera_on_its_head()
    {
        // The field is static and may still hold an earlier test's records, so it is emptied
        // explicitly.
        save_load.vars = null;
        // The block form of using ends this engine run before Play starts the second one below.
        using (var g = new GameFixture())
        {
            g.Start(LevelScenes.TestLevel);
            g.RunGame(1);
            Assert.Null(GameObject.Find("panko"));
            Assert.Equal(0, GameObject.Find(Cesty.level.editacia).Transform.ChildCount);
        }
        using var g2 = Play(Level());
        var hero = GameObject.Find("panko");
        Assert.NotNull(hero);
        Assert.Equal(-10, hero.Transform.Position.X, 3);
        Assert.Same(hero.Transform.Find("ragdoll_panko/head").GameObject, Camera.Main.GetComponent<Panko.camera.Awesome2DCamera>().target);
        Assert.Single(GameObject.FindObjectsOfType<move_controller_script>());
        Assert.DoesNotContain(GameObject.FindObjectsOfType<vlastnosti_obj>(), p => p.GameObject != hero); // editing parts are gone
    }

    [Fact]
    public void A_hinge_motor_drives_at_three_times_its_speed_and_turns_back_with_its_timer()
    {
        using var g = Play(Level(
            R("object_plank", 3, 0, 6, 6, 0.5f, r => { r.staticc = false; r.density = 10; }),
            R("joint01", 4, 0, 6, set: r => { r.use_motor = true; r.motor_speed = 10; r.motor_torque = 10; r.timer = 2; r.connected_body_id = 3; })));
        var hj = Placed("object_plank").GetComponent<HingeJoint>();
        Assert.True(hj.UseMotor);
        // The record's motor_speed of 10 becomes 10 * 3 = 30 on the joint, and its motor_torque of
        // 10 becomes a force of 100000.
        Assert.Equal(30, hj.Motor.TargetVelocity);
        Assert.Equal(100000, hj.Motor.Force);
        // Play has already used 0.6 s, so the speed is read at about 1.6 s, before the 2 s timer
        // turns the motor. The next run ends at about 3.6 s, after the turn, with time for the
        // plank to pick up speed the other way.
        g.RunGame(1);
        Assert.True(hj.Velocity > 20, $"turning at {hj.Velocity}");
        g.RunGame(2);
        Assert.Equal(-30, hj.Motor.TargetVelocity);
        Assert.True(hj.Velocity < -20, $"turning back at {hj.Velocity}");
        Assert.Equal(6, Placed("object_plank").Transform.Position.Y, 1);   // about a fixed point of the world
    }

    [Fact]
    public void A_limited_slider_lets_its_body_travel_one_unit_either_way_of_the_rails_middle()
    {
        using var g = Play(Level(
            R("object_plank", 3, 4, 4, 3, 0.5f, r => { r.staticc = false; r.density = 10; }),
            R("joint02", 4, 4, 4, set: r => { r.limit_range = true; r.upper_range = 2; r.lower_range = -2; r.connected_body_id = 3; })), 1);
        var plank = Placed("object_plank");
        // Single throws unless exactly one such joint exists under the stage, so a second rail
        // left over from the build would fail here as well.
        var marker = GameObject.Find(Cesty.level.editacia).GetComponentsInChildren<ConfigurableJoint>(true).Single();
        // A range from -2 to 2 in the record comes out as a limit of 1 on the joint.
        Assert.Equal(1, marker.LinearLimit, 4);
        g.RunGame(3);   // gravity pulls it to the lower end of its travel
        Assert.Equal(4 - 1, plank.Transform.Position.Y, 1);
        Assert.Equal(4, plank.Transform.Position.X, 2);
        // A marker without a renderer passes too: the null falls through to false.
        Assert.False(marker.GetComponent<SpriteRenderer>()?.Enabled ?? false);   // the rail is not seen in play
        Assert.Empty(marker.GameObject.GetComponentsInChildren<SpriteRenderer>(true));   // nor are the ends of its travel
    }

    [Fact]
    public void A_slider_motor_pushes_along_the_rails_down_axis_with_a_speed_cap_and_a_reverser()
    {
        using var g = Play(Level(
            R("object_crate", 3, 4, 8, set: r => { r.staticc = false; r.density = 10; }),
            R("joint02", 4, 4, 8, set: r => { r.rotation_z = 90; r.use2_motor = true; r.motor_force = 100; r.motor2_speed = 10; r.timer = 5; r.connected_body_id = 3; })));
        var crate = Placed("object_crate");
        // A motor_force of 100 arrives as a constant force of 2000, twenty times as much.
        var f = crate.GetComponent<ConstantForce>().Force;
        // the rail turned a quarter: its down axis points along +x
        Assert.Equal(2000, f.X, 1);
        Assert.Equal(0, f.Y, 1);
        var rb = crate.GetComponent<Rigidbody>();
        float fastest = 0;
        // The condition returns false on purpose: RunUntil then uses up its whole allowance while
        // the callback samples the speed. This first stretch lets the crate reach its cap before
        // the distance is measured.
        g.Engine.RunUntil(() => { fastest = MathF.Max(fastest, rb.Velocity.Length()); return false; }, 30);
        float x0 = crate.Transform.Position.X;
        double t0 = Time.Now;
        g.Engine.RunUntil(() => { fastest = MathF.Max(fastest, rb.Velocity.Length()); return false; }, 60);
        Assert.InRange(fastest, 1.5f, 2.0f + 1e-3f);   // motor2_speed 10 caps it at 2
        // Distance over elapsed time is a second check beside the sampled velocity, which could be
        // right while the body is held back.
        Assert.InRange((crate.Transform.Position.X - x0) / (Time.Now - t0), 1.5, 2.0 + 1e-3);   // and it travels no faster
        Assert.True(rb.Velocity.X > 1.5f);
        // At 60 frames a second the runs so far come to 0.6 + 0.5 + 1 = 2.1 s, so 3 s more end at
        // 5.1 s, just after the turn.
        g.RunGame(3);   // past the 5 s period the push turns round
        Assert.True(crate.GetComponent<ConstantForce>().Force.X < 0);
    }

    [Fact]
    public void Groups_weld_each_pair_once_and_markers_without_a_body_are_gone()
    {
        using var g = Play(Level(
            R("object_crate", 3, 2, 1, set: r => { r.group_number = 5; r.staticc = false; }),
            R("object_crate", 4, 3, 1, set: r => { r.group_number = 5; r.staticc = false; }),
            R("object_crate", 5, 4, 1, set: r => { r.group_number = 5; r.staticc = false; }),
            R("object_crate", 6, 8, 1, set: r => { r.group_number = 6; r.staticc = false; }),
            R("joint01", 7, 8, 4)), 2);
        var stage = GameObject.Find(Cesty.level.editacia);
        // The indexes below rely on the children standing in record order: the first three are
        // group 5 and the fourth is the lone member of group 6.
        var crates = stage.Transform.Children.Select(t => t.GameObject).Where(o => o.Name == "object_crate").ToList();
        // Three bodies make 3 * 2 / 2 = 3 pairs. Welding from both sides of a pair would give 6
        // joints.
        Assert.Equal(3, crates.Take(3).Sum(c => c.GetComponents<FixedJoint>().Count));   // each pair once
        Assert.All(crates.Take(3), c => Assert.InRange(c.Transform.Position.Y, 0.4f, 0.6f));   // welded, they rest together on the floor
        Assert.Empty(crates[3].GetComponents<FixedJoint>());
        Assert.Equal(3, crates[0].GetComponent<group_skript>().objekty.Count);
        // The record has no connected_body_id, so the marker is built but left inactive. Placed
        // still finds it because it goes through the stage's children.
        Assert.False(Placed("joint01").ActiveSelf);
    }

    /// <summary>
    /// The literal word "text" counts as no text: the post stays visible and solid and the label is
    /// blank. Other wording hides the post, switches its collider off and shows only the label.
    /// </summary>
    [Theory]
    [InlineData("text", true)]
    [InlineData("mind the gap", false)]
    public void A_sign_with_a_text_of_its_own_is_only_that_text(string text, bool postShown)
    {
        using var g = Play(Level(R("object11", 3, 2, 0, set: r => r.text = text)));
        var sign = Placed("object11");
        Assert.Equal(postShown, sign.GetComponent<SpriteRenderer>().Enabled);
        Assert.Equal(postShown, sign.GetComponent<Collider>().Enabled);
        Assert.Equal(postShown ? "" : text, sign.Transform.Find("input_txt").GameObject.GetComponent<TextRenderer>().Text);
    }

    [Fact]
    public void Collide_off_makes_a_trigger_static_off_lets_a_body_fall_and_soft_marks_it()
    {
        // The second crate does not set staticc, so the test also depends on a record being static
        // by default.
        using var g = Play(Level(
            R("object_crate", 3, 2, 5, set: r => { r.staticc = false; r.collide = false; }),
            R("object_crate", 4, 6, 5, set: r => { r.soft = true; }),
            R("object_crate", 5, 9, 5, set: r => { r.staticc = false; r.density = 7; })), 2);
        var crates = GameObject.Find(Cesty.level.editacia).Transform.Children.Select(t => t.GameObject).Where(o => o.Name == "object_crate").ToList();
        Assert.True(crates[0].GetComponent<Collider>().IsTrigger);
        // The floor's top is at 0, so a centre below -3 can only be reached by passing into the
        // block.
        Assert.True(crates[0].Transform.Position.Y < -3);                  // fell through the floor
        Assert.Equal(5, crates[1].Transform.Position.Y, 3);                // static stays
        Assert.NotNull(crates[1].GetComponent<dobrak_skript>());
        Assert.Equal(0.5f, crates[2].Transform.Position.Y, 1);             // fell onto the floor
        // A crate of scale 1 with density 7 weighs 7.
        Assert.Equal(7, crates[2].GetComponent<Rigidbody>().Mass, 3);
    }

    [Fact]
    public void The_goal_wins_a_test_level_without_recording_progress_and_a_restart_builds_again()
    {
        _menu.hrana_levelka = 0;
        // From x = -10 the hero walks right, past the star at -8.5, to the goal at -7.
        using var g = Play(Level(R("object_ciel", 5, -7, 1.3f), R("object_star", 6, -8.5f, 1.5f)));
        Assert.True(GameObject.FindObjectOfType<star_skript>().Enabled);
        // The route holds right until the level is won; the limit of 60 * 30 below ends the run if
        // that does not happen.
        Input.Driver = new RouteBot(Route.Parse("right\nuntil won"));
        Assert.True(g.RunUntil(() => _game.well_done_vybehlo, 60 * 30));
        // Progress is read only after 6 s more, so a write that came some time after the win would
        // be caught as well.
        g.RunGame(6);
        Assert.Equal(1, _menu.levelka);
        Assert.Equal(0, _menu.pole_score.Sum());
        Assert.False(Preferences.HasKey("levelka"));

        // The reference is kept to show that a second Start builds from the same array and does
        // not replace it.
        var records = save_load.vars;
        g.Start(LevelScenes.TestLevel);   // what a restart does
        g.RunGame(0.6);
        Assert.Same(records, save_load.vars);
        Assert.NotNull(GameObject.FindObjectOfType<ciel_skript>());
        Assert.Equal(-10, GameObject.Find("panko").Transform.Position.X, 2);
    }

    [Fact]
    public void A_record_of_no_known_kind_stops_the_build_there_and_what_came_before_plays()
    {
        // The last crate is a valid record, but it comes after the unknown one and so is not
        // built. That is why only one crate is expected.
        using var g = Play(Level(R("object_crate", 3, 2, 1), R("object_dragon", 4, 3, 1), R("object_crate", 5, 4, 1)));
        var placed = GameObject.Find(Cesty.level.editacia).Transform.Children.Select(t => t.GameObject.Name).ToList();
        // The hero is missing from this list because he is not a child of the stage; he is looked
        // up by name below.
        Assert.Equal(new[] { "object_block", "object_crate" }, placed);
        Assert.NotNull(GameObject.Find("panko"));
        Assert.DoesNotContain(GameObject.FindObjectsOfType<vlastnosti_obj>(), p => p.GameObject.Name != "panko");
    }
}
