/*
 * Runs the throw-off zone, padacik_skript, in a small hazard scene and checks when it fires, how
 * hard it pushes and how its arrow looks. Most tests lay a zone over the standing hero with Zone,
 * run the clock and read zapnute, which is true while the zone is armed and false once it has
 * thrown. ThrowUp measures a vertical throw for the tests of speed and height. Facing is held in
 * the static move_controller_script.facing_right, so a test whose result depends on it sets it
 * before the clock runs.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.hazards.voda;
using Panko.hero;

namespace Panko.Tests.hazards.voda;

/// <summary>The throw-off zone: which facing it takes, the angle it reads, and its re-arming.</summary>
[Collection("engine")]
public class ThrowOffTests
{
    /// <summary>A zone placed over the standing hero's torso, turned to <paramref name="angle"/>.</summary>
    static padacik_skript Zone(HazardScene h, float angle)
    {
        // The torso's position is read at the moment of the call, so the hero has to be standing
        // in the scene already.
        var z = HazardScene.Place(WaterKinds.ThrowOff, h.Part("torso").Transform.Position, 1.5f, angle).GetComponent<padacik_skript>();
        // The turn is negative, which is why the facing test looks for a torso spin below zero.
        z.sila_rotacie = -6;
        return z;
    }

    /// <summary>
    /// A zone at 0 takes only a hero facing right, one at 180 only a hero facing left, and one at
    /// 90 takes both. The angle is rounded and wrapped first: 359.9996 becomes 360 and then 0, so
    /// it behaves as the first row does.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(180, false, true)]
    [InlineData(180, true, false)]
    [InlineData(90, true, true)]
    [InlineData(90, false, true)]
    [InlineData(-180, false, true)]        // the same way as 180
    [InlineData(359.9996f, true, true)]    // a turn that came out a hair short of a whole one
    [InlineData(90.0004f, false, true)]
    [InlineData(45, true, false)]          // no such zone
    public void It_throws_a_hero_facing_its_way(float angle, bool facingRight, bool throws)
    {
        using var h = HazardScene.Standing();
        move_controller_script.facing_right = facingRight;
        var z = Zone(h, angle);
        // Keeps the most negative spin seen during the run, since the torso may already be slowing
        // when the run ends.
        float spin = 0;
        h.S.Run(0.05, () => spin = MathF.Min(spin, h.Part("torso").GetComponent<Rigidbody>().AngularVelocityRadians));
        // A throw disarms the zone, so the armed flag must be the opposite of the expected throw.
        Assert.Equal(!throws, z.zapnute);
        if (throws) Assert.True(spin < -3, $"the torso turned at {spin} rad/s at most");
        else Assert.True(spin > -3, $"the torso turned at {spin} rad/s");
    }

    /// <summary>A zone at 90 over the standing hero pushing straight up with <paramref name="push"/>: the root's
    /// highest rise above where it stood and its fastest climb.</summary>
    static (float rise, float speed, float predicted, float change) ThrowUp(HazardScene h, float push, float rootMass = 0)
    {
        // At 90 the zone throws whichever way the hero faces, so this helper leaves facing_right
        // alone.
        var z = Zone(h, 90);
        z.sila_odhodenia = new Vector2(0, push);
        // Zero means that the root keeps its own mass. The change has to come before the
        // predictions are read, so that they describe the body that is really thrown.
        if (rootMass > 0) h.S.Root.Mass = rootMass;
        float predicted = z.vyska_odhodenia(h.Mcs), change = z.zmena_rychlosti(h.Mcs).Y;
        float y0 = h.S.Root.Position.Y, top = y0, fastest = 0;
        // Height and climb are sampled all through the run, because by its end the hero may be on
        // his way down again.
        h.S.Run(4, () =>
        {
            top = MathF.Max(top, h.S.Root.Position.Y);
            fastest = MathF.Max(fastest, h.S.Root.Velocity.Y);
        });
        return (top - y0, fastest, predicted, change);
    }

    [Theory]
    [InlineData(10000)]
    [InlineData(20000)]
    [InlineData(40000)]
    [InlineData(60000)]
    public void The_throws_rise_follows_its_setting_as_the_zone_predicts(float push)
    {
        using var h = HazardScene.Standing();
        // Takes the mass of the whole body, not the root's alone. The expected change of speed
        // below is the push times one fixed step, divided by this mass.
        float mass = padacik_skript.hmotnost_tela(h.Mcs);
        var (rise, speed, predicted, change) = ThrowUp(h, push);
        // one physics step of the push shared by the whole body
        Assert.Equal(push * Time.FixedDeltaTime / mass, change, 3);
        // The measured climb may stray 3% either way from the predicted change.
        Assert.InRange(speed, change * 0.97f, change * 1.03f);
        // The band reaches further down than up: for a predicted rise of 5 it accepts 4.4 to 5.4.
        Assert.InRange(rise, predicted * 0.88f, predicted * 1.08f);
    }

    [Fact]
    public void Twice_the_push_throws_twice_as_fast_and_higher_than_twice_as_high()
    {
        // Each throw gets its own scene, disposed before the next one is built, so the second hero
        // starts from a stand as the first did.
        float Rise(float push, out float speed)
        {
            using var h = HazardScene.Standing();
            var r = ThrowUp(h, push);
            speed = r.speed;
            return r.rise;
        }
        // Without air, doubling the speed would give four times the height; the accepted ratio of
        // 2.4 to 3.2 lies between that and plain doubling.
        float low = Rise(20000, out float slow), high = Rise(40000, out float fast);
        Assert.InRange(fast / slow, 1.95f, 2.05f);
        // speed squared, less what the air takes from the faster flight
        Assert.InRange(high / low, 2.4f, 3.2f);
    }

    [Fact]
    public void A_root_lightened_by_a_long_fall_is_thrown_like_a_standing_one()
    {
        // The two speeds must agree within 3% though one root weighs only 0.1. A throw that
        // divided its push by the root's mass alone would send the light one off far faster.
        float standing, light;
        using (var h = HazardScene.Standing()) standing = ThrowUp(h, 20000).speed;
        using (var h = HazardScene.Standing()) light = ThrowUp(h, 20000, rootMass: 0.1f).speed;
        Assert.InRange(light, standing * 0.97f, standing * 1.03f);
    }

    /// <summary>
    /// The arrow follows the push and not the zone's angle: a push of (-3000, 6000) points to about
    /// 116.6 degrees with the zone at 0 and at 180 alike.
    /// </summary>
    [Theory]
    [InlineData(0, -3000, 6000)]
    [InlineData(180, -3000, 6000)]
    [InlineData(90, 5000, 12000)]
    [InlineData(0, 8000, 0)]
    public void In_play_an_arrow_behind_the_hero_points_the_way_it_throws(float angle, float x, float y)
    {
        using var h = new HazardScene(() =>
        {
            // The zone is stretched unevenly, 1.5 by 2, so the checks of the arrow's direction and
            // width also cover a scale that could distort it.
            var z = HazardScene.Place(WaterKinds.ThrowOff, new Vector3(30, 2, 0), new Vector2(1.5f, 2), angle);
            z.GetComponent<padacik_skript>().sila_odhodenia = new Vector2(x, y);
        });
        h.Run(0.1);
        var zone = GameObject.FindObjectOfType<padacik_skript>();
        var arrow = zone.Transform.Find(padacik_skript.sipka).GameObject;
        var look = arrow.GetComponent<SpriteRenderer>();
        Assert.True(arrow.ActiveInHierarchy && look.Enabled, "the arrow is not shown in play");
        Assert.False(zone.Transform.Find("look").GameObject.ActiveInHierarchy);
        // Comparing unit vectors by their dot product avoids trouble where degrees wrap at 360. A
        // value above 0.999 allows an error of about 2.5 degrees.
        var way = Vector2.Normalize(new Vector2(x, y));
        float a = arrow.Transform.Angle * MathF.PI / 180;
        Assert.True(Vector2.Dot(way, new Vector2(MathF.Cos(a), MathF.Sin(a))) > 0.999f, $"the arrow points at {arrow.Transform.Angle} degrees");
        // behind the hero's body, which is drawn on the default layer from order 0 up
        Assert.Equal("Default", look.SortingLayer);
        Assert.True(look.SortingOrder < 0);
        // as big as the zone allows, whatever the zone's own stretch
        Assert.InRange(look.Bounds.Value.Width, 1.0f, 2.0f);
    }

    [Fact]
    public void The_arrow_fades_while_the_zone_is_disarmed()
    {
        using var h = HazardScene.Standing();
        move_controller_script.facing_right = true;
        var z = Zone(h, 0);
        var look = z.Transform.Find(padacik_skript.sipka).GameObject.GetComponent<SpriteRenderer>();
        h.Run(0.05);
        Assert.False(z.zapnute);
        // This is the arrow's opacity just after a throw, kept for comparison with the armed one.
        float faded = look.Color.A;
        // Moving the zone away takes the torso out of it, and the 1.5 s that follow outlast the 1
        // s it needs to arm again.
        z.Transform.Position = new Vector3(60, 3, 0);
        h.Run(1.5);
        Assert.True(z.zapnute);
        Assert.True(look.Color.A > faded + 0.3f, $"armed {look.Color.A}, disarmed {faded}");
        // and it went along with the zone
        Assert.InRange(look.Transform.Position.X, 60 - 0.2f, 60 + 0.2f);
    }

    /// <summary>
    /// The angle is rounded to a whole degree and then wrapped into 0 to 359. So -180 gains a turn
    /// and reads 180, 450 loses one and reads 90, and -0.4 rounds to 0.
    /// </summary>
    [Theory]
    [InlineData(-180, 180)]
    [InlineData(359.9996f, 0)]
    [InlineData(450, 90)]
    [InlineData(-0.4f, 0)]
    [InlineData(179.5f, 180)]   // a half goes to the even neighbour
    [InlineData(178.5f, 178)]
    public void Its_angle_is_read_as_a_whole_degree_from_0_to_359(float angle, int read)
    {
        using var h = new HazardScene();
        var z = HazardScene.Place(WaterKinds.ThrowOff, new Vector3(40, 3, 0), 1, angle).GetComponent<padacik_skript>();
        Assert.Equal(read, z.uhol);
    }

    [Theory]
    [InlineData(45, 1)]
    [InlineData(180, 0)]
    public void A_zone_at_an_angle_it_cannot_have_says_so_when_the_torso_comes_in(float angle, int errors)
    {
        using var h = HazardScene.Standing();
        var said = new List<string>();
        void Heard(string line, bool error) { if (error) said.Add(line); }
        // Log.Written outlives this scene, so the handler is taken off in the finally block even
        // when the run throws.
        Log.Written += Heard;
        try
        {
            Zone(h, angle);
            h.Run(0.1);
        }
        finally { Log.Written -= Heard; }
        // Counts only the zone's own message, its chyba text followed by the angle, so other
        // errors in the log do not matter. The bad angle must be reported exactly once in the run.
        Assert.Equal(errors, said.Count(l => l == padacik_skript.chyba + angle));
    }

    [Fact]
    public void It_arms_again_1_s_after_the_torso_leaves()
    {
        using var h = HazardScene.Standing();
        move_controller_script.facing_right = true;
        var z = Zone(h, 0);
        h.Run(0.1);
        Assert.False(z.zapnute);
        // The torso leaves here. After 0.8 s the zone must still be off, and after 1.1 s it must
        // be on again, which brackets the 1 s wait.
        z.Transform.Position = new Vector3(60, 3, 0);
        h.Run(0.8);
        Assert.False(z.zapnute);
        h.Run(0.3);
        Assert.True(z.zapnute);
    }

    [Fact]
    public void Its_colliders_become_triggers_and_a_zone_with_no_hero_does_nothing()
    {
        using var g = new GameFixture();
        padacik_skript z = null;
        g.Engine.Load("zone_only", () =>
        {
            z = HazardScene.Place(WaterKinds.ThrowOff, new Vector3(0, 1, 0), 2).GetComponent<padacik_skript>();
            // Made solid on purpose while the scene is built; the zone itself has to turn it back
            // into a trigger.
            z.GetComponent<Collider>().IsTrigger = false;
            // A loose crate starts above the zone, so that a body which is no hero can fall
            // towards it without setting it off.
            var crate = HazardScene.Place("object_crate", new Vector3(0, 4, 0));
            crate.GetComponent<Rigidbody>().IsKinematic = false;
        });
        g.RunGame(1);
        Assert.True(z.GetComponent<Collider>().IsTrigger);
        Assert.True(z.zapnute);
    }
}
