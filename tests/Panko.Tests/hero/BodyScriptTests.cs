/*
 * Exercises the small scripts attached to bodies, each in the smallest scene that shows its
 * effect: a bare engine for speed caps and collision filters, a full hero for sounds, guts, head
 * and pupils, and a real level for the plants. Many of the scripts act only after a delay, so
 * tests often check a state before and after it. Several also include a control, such as a plain
 * box or a reached wall, so that a missing effect cannot pass by accident. Where moments between
 * steps matter, a callback passed to Run samples them.
 */
using System.Numerics;
using Panko.content.scenes;
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>The small body scripts: hit sounds of a lying body, speed caps, collision filters, gut pieces, pupils.</summary>
[Collection("engine")]
public class BodyScriptTests
{
    [Fact]
    public void A_standing_hero_bumping_a_wall_makes_no_body_hit_but_a_lying_one_does_at_most_one_per_tenth()
    {
        // a waist-high wall: the body bumps it, the head stays clear of it
        using var s = new HeroScene(() => LevelWorld.Block("wall", new Vector2(2.5f, 0.6f), new Vector2(1, 1.2f)));
        // Two seconds let the hero settle first, so sounds from the start of the scene are not
        // logged.
        s.Run(2);
        var log = new SoundLog(s.Mcs);
        s.Hold("Right", 0, 2);
        s.Run(2.5, log.Sample);
        // The hero has to have come close to the wall, or the silence checked below would mean
        // nothing.
        Assert.True(s.Root.Position.X > 1, "did not reach the wall");
        Assert.False(move_controller_script.spadnuty);
        Assert.Equal(0, log.CountPrefix("telo_hit"));

        var hits = s.Panko.GetComponentsInChildren<kolizia_zvuk_hit_koncatina>();
        var times = new List<(kolizia_zvuk_hit_koncatina part, double at)>();
        foreach (var h in hits) h.zvuky_string.RemoveRange(1, h.zvuky_string.Count - 1);   // one clip: every draw plays
        // From here the hero goes limp and falls, so the same parts that kept quiet while he stood
        // may now sound.
        s.Mcs.odpadni = true;
        var last = hits.ToDictionary(h => h, h => h.cas_posledneho_hrania);
        s.Run(3, () =>
        {
            log.Sample();
            foreach (var h in hits)
            {
                // The field grows as time passes since the part's last sound and drops back when
                // it plays, so a value smaller than the one before marks a new sound. Going from
                // 0.35 to 0.01, for instance, is recorded as one play at the current time.
                if (h.cas_posledneho_hrania < last[h]) times.Add((h, Time.Now));
                last[h] = h.cas_posledneho_hrania;
            }
        });
        Assert.True(log.Count("telo_hit01") > 0, "a lying body made no hit sound");
        foreach (var g in times.GroupBy(t => t.part))
        {
            var at = g.Select(t => t.at).ToList();
            // Gaps are compared within one part, since different parts may sound together. The
            // 1e-6 absorbs rounding in the subtraction of times.
            for (int i = 1; i < at.Count; i++) Assert.True(at[i] - at[i - 1] > 0.1 - 1e-6, $"{g.Key.Name} sounded twice within 0.1 s");
        }
    }

    [Fact]
    public void Five_clips_play_nothing_on_draws_four_and_five()
    {
        using var s = new HeroScene();
        s.Run(0.5);
        var h = s.Part("torso").GetComponent<kolizia_zvuk_hit_koncatina>();
        h.zvuky_string.Clear();
        // The list needs five entries for draws 4 and 5 to occur at all; its last one repeats a
        // name because only the length matters.
        h.zvuky_string.AddRange(new[] { "telo_hit01", "telo_hit02", "telo_hit03", "telo_hit04", "telo_hit01" });
        int silent = 0, played = 0;
        var log = new SoundLog(s.Mcs);
        for (int i = 0; i < 400; i++)
        {
            int before = log.CountPrefix("telo_hit");
            h.zahraj();
            s.Game.Frames(1);
            log.Sample();
            bool sounded = log.CountPrefix("telo_hit") > before;
            // The draw is read from posledne, and the log is compared before and after it, so each
            // silent draw is tied to its number and not just counted.
            if (h.posledne > 3) { Assert.False(sounded, $"draw {h.posledne} played"); silent++; }
            else played++;
        }
        // Two silent draws in five make 0.4; over 400 rounds anything from 120 to 200 silent ones
        // is accepted, as the draw is random.
        Assert.InRange(silent / 400f, 0.3f, 0.5f);    // two draws of five
    }

    /// <summary>
    /// A cap of 0 really means standing still, not "no cap": the first row goes from 5 to 0. In the
    /// last two rows the cap is 2 and 8, so 5 is cut to 2 in one and left at 5 in the other.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(2f, 5f, 2f)]
    [InlineData(8f, 5f, 5f)]
    public void Max_linear_velocity_caps_the_speed(float max, float speed, float expected)
    {
        using var fx = new EngineFixture();
        GameObject go = null;
        fx.Load("cap", () =>
        {
            go = new GameObject("ball");
            var rb = go.AddComponent<Rigidbody>();
            // With gravity off nothing but the cap can change the speed.
            rb.UseGravity = false;
            go.AddComponent<CircleCollider>().Radius = 0.2f;
            go.AddComponent<max_linear_velocity>().max = max;
        });
        go.GetComponent<Rigidbody>().Velocity = new Vector3(speed, 0, 0);
        fx.RunGame(0.1);
        Assert.Equal(expected, go.GetComponent<Rigidbody>().Velocity.Length(), 2);
    }

    [Fact]
    public void Ignore_by_name_drops_the_named_and_tagged_and_skips_an_empty_layer()
    {
        using var fx = new EngineFixture();
        Collider me = null, named = null, tagged = null, other = null;
        fx.Load("ignore", () =>
        {
            Collider body(string name, string tag = "Untagged")
            {
                var g = new GameObject(name) { Tag = tag };
                return g.AddComponent<BoxCollider>();
            }
            me = body("me");
            named = body("spike_01");
            tagged = body("thing", "bike");
            other = body("wall");
            var ig = me.GameObject.AddComponent<ignoruj_koliziu_podla_mena>();
            // Names are matched by their beginning, so "spike" catches "spike_01"; tags are
            // compared with the object's tag.
            ig.zaciatky_mien.Add("spike");
            ig.tagy.Add("bike");
            ig.hladiny.Add("17");          // no object is on layer 17
        });
        fx.RunGame(0.3);
        // The filter takes effect after a short delay: at 0.3 s the pair still collides, and by
        // 0.8 s it must not.
        Assert.False(Physics.GetIgnoreCollision(me, named));
        fx.RunGame(0.5);
        Assert.True(Physics.GetIgnoreCollision(me, named));
        Assert.True(Physics.GetIgnoreCollision(me, tagged));
        Assert.False(Physics.GetIgnoreCollision(me, other));
    }

    /// <summary>
    /// The reverse of the filter above: the listed beginning "rail" marks what the body may still
    /// touch, and a collider with another name is ignored.
    /// </summary>
    [Fact]
    public void Collide_only_by_name_keeps_only_the_named()
    {
        using var fx = new EngineFixture();
        Collider me = null, named = null, other = null;
        fx.Load("only", () =>
        {
            me = new GameObject("me").AddComponent<BoxCollider>();
            named = new GameObject("rail_1").AddComponent<BoxCollider>();
            other = new GameObject("wall").AddComponent<BoxCollider>();
            me.GameObject.AddComponent<neignoruj_koliziu_podla_mena>().zaciatky_mien.Add("rail");
        });
        fx.RunGame(1);
        Assert.False(Physics.GetIgnoreCollision(me, named));
        Assert.True(Physics.GetIgnoreCollision(me, other));
    }

    [Fact]
    public void A_torn_thigh_frees_its_guts_out_of_the_body()
    {
        using var s = new HeroScene();
        s.Run(2.5);
        var thigh = s.Part("front_leg_upper");
        var guts = thigh.Transform.Find("guts").GameObject;
        // The guts are hidden while the thigh is whole, so finding them active later is the work
        // of the tear.
        Assert.False(guts.ActiveSelf);
        // Setting this flag makes the part tear off as if it had been overstrained, with no need
        // to stage a real pull.
        thigh.GetComponent<napatie_skript>().urvi = true;
        s.Run(0.1);
        Assert.True(guts.ActiveSelf);
        s.Run(4);                                        // the breakable piece lets go within 3 s, the rest 0.2 s later
        var pieces = s.Mcs.pole_creva.Select(c => c.GetComponent<crevo_skript>()).ToList();
        Assert.NotEmpty(pieces);
        Assert.All(pieces, p => Assert.True(p.mimo_tela));
        // Loose pieces must end up under the hero's "udy" object and no longer under the torn
        // thigh.
        Assert.All(pieces, p => Assert.Same(s.Panko.Transform.Find("udy"), p.Transform.Parent));
        // This piece hangs on a joint that breaks; a null joint shows that it has let go.
        Assert.Null(s.Mcs.pole_creva.First(c => c.Name == "crevo_breakable_suc").GetComponent<ConfigurableJoint>());
    }

    [Fact]
    public void The_severed_head_rolls_with_the_input_and_hops()
    {
        using var s = new HeroScene();
        s.Run(2.5);
        var head = s.Part("head");
        head.GetComponent<napatie_skript>().urvi = true;
        // Losing the head kills the hero, and these 3 s let it come to rest so that the roll is
        // measured from a quiet start.
        s.Run(3);
        Assert.True(s.Mcs.mrtvy);
        float x0 = head.Transform.Position.X;
        s.Hold("Right", 0, 2);
        s.Run(2);
        Assert.True(head.Transform.Position.X - x0 > 1, $"rolled {head.Transform.Position.X - x0}");
        s.Run(1);
        float top = 0;
        s.Hold("Up", 0, 0.1);
        // The highest upward speed of the whole second is kept, because the hop is brief and would
        // be missed by looking only at the end.
        s.Run(1, () => top = MathF.Max(top, head.GetComponent<Rigidbody>().Velocity.Y));
        Assert.True(top > 1, $"hop {top}");
    }

    [Fact]
    public void A_body_with_stay_awake_never_sleeps_where_a_plain_one_does()
    {
        GameObject plain = null, awake = null;
        using var s = new HeroScene(() =>
        {
            // Both boxes are built alike at the same height and differ only in stay_awake, so any
            // difference in sleeping comes from that script.
            GameObject box(string name, float x)
            {
                var go = new GameObject(name);
                go.Transform.Position = new Vector3(x, 0.5f, 0);
                go.AddComponent<Rigidbody>();
                go.AddComponent<BoxCollider>();
                return go;
            }
            plain = box("plain", 4);
            awake = box("awake", 6);
            awake.AddComponent<stay_awake>();
        });
        // the physics may put it to sleep in a step; the next step starts with it woken again
        int asleep = 0, longest = 0;
        // Counts steps asleep in a row and remembers the longest run; a waking step resets the
        // count. Awake, asleep, awake, asleep gives 1, which is allowed, while two sleeping steps
        // together give 2 and fail.
        s.Run(10, () => { asleep = awake.GetComponent<Rigidbody>().IsSleeping ? asleep + 1 : 0; longest = Math.Max(longest, asleep); });
        Assert.True(plain.GetComponent<Rigidbody>().IsSleeping, "the plain box never slept: nothing was shown");
        Assert.True(longest <= 1, $"asleep for {longest} steps running");
    }

    [Fact]
    public void Non_convex_script_holds_its_body_for_a_moment_then_sets_up_the_outline()
    {
        GameObject parent = null, child = null, trig = null;
        using var s = new HeroScene(() =>
        {
            parent = new GameObject("rock");
            parent.Transform.Position = new Vector3(5, 4, 0);
            parent.AddComponent<Rigidbody>();
            parent.AddComponent<PolygonCollider>();
            child = new GameObject("rock_shape");
            child.Transform.SetParent(parent.Transform, false);
            // A triangle differs from whatever outline the parent began with, so three points on
            // the parent at the end show that the child's shape was handed over.
            child.AddComponent<PolygonCollider>().Points = new[] { new Vector2(-1, -0.5f), new Vector2(1, -0.5f), new Vector2(0, 0.8f) };
            var nc = child.AddComponent<non_convex_skript>();
            nc.odovzdaj_mesh_otcovi = true;
            trig = new GameObject("zone");
            trig.Transform.Position = new Vector3(8, 4, 0);
            trig.AddComponent<Rigidbody>();
            trig.AddComponent<PolygonCollider>();
            trig.AddComponent<non_convex_skript>().is_trigger = true;
        });
        s.Run(0.2);
        // At 0.2 s the script still holds the body kinematic, so it has not fallen from y = 4; at
        // 0.5 s the hold must be over.
        Assert.True(trig.GetComponent<Rigidbody>().IsKinematic);
        Assert.Equal(4, trig.Transform.Position.Y, 3);
        s.Run(0.3);
        Assert.False(trig.GetComponent<Rigidbody>().IsKinematic);
        Assert.True(trig.GetComponent<PolygonCollider>().IsTrigger);
        Assert.Equal(3, parent.GetComponent<PolygonCollider>().Points.Length);
        // After giving its outline to the parent the child is switched off, so the shape does not
        // collide twice.
        Assert.False(child.ActiveSelf);
        s.Run(1);
        // Kinematic being off is not enough: the body must actually fall more than half a unit in
        // the next second.
        Assert.True(trig.Transform.Position.Y < 3.5f, "the body was not given back its dynamics");
    }

    [Fact]
    public void Level_plants_sway_out_of_step()
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(6);
        var plants = GameObject.FindObjectsOfType<LegacyAnimation>().Select(a => a.GameObject).Where(p => p.Name is "object_tree" or "object_bush").Take(6).ToList();
        Assert.Equal(6, plants.Count);
        Assert.All(plants, p => Assert.True(p.GetComponent<LegacyAnimation>().IsPlaying, p.Name));
        // Rounding to two decimals makes nearly equal angles count as the same, so plants swinging
        // in step would collapse into one value.
        var angles = plants.Select(p => MathF.Round(p.Transform.LocalAngle, 2)).ToList();
        Assert.All(angles, a => Assert.InRange(a, -1.7f, 1.7f));
        // Five different angles out of six are enough, since two plants out of step can still
        // cross the same angle at the moment of sampling.
        Assert.True(angles.Distinct().Count() >= 5, string.Join(" ", angles));
    }

    [Fact]
    public void Pupils_point_away_from_the_head_centre_either_way_the_hero_faces_and_on_a_tumbling_head()
    {
        using var s = new HeroScene();
        s.Run(2.5);
        var head = s.Part("head").Transform;
        // The path goes through the first eye, which is the one shown for look 1.
        var os = head.Find("head_oko01/os_zrenicky");
        void outward(string when)
        {
            var pupil = os.Find("zrenicka").Position;
            var outwards = Vector3.Normalize(os.Position - head.Position);
            var pointing = Vector3.Normalize(pupil - os.Position);
            // Both directions have unit length, so the dot product is the cosine of the angle
            // between them; above 0.99 means less than about 8 degrees apart.
            Assert.True(Vector3.Dot(outwards, pointing) > 0.99f, $"{when}: pupil points {pointing}, outwards is {outwards}");
        }
        outward("facing right");
        s.Hold("Left", 0, 0.5);
        s.Run(1.5);
        Assert.False(move_controller_script.facing_right);
        outward("facing left");
        head.GameObject.GetComponent<napatie_skript>().urvi = true;
        s.Run(0.3);
        // A strong spin turns the head through many angles in a short time, so a pupil direction
        // fixed in the world or in the body would no longer match.
        head.GameObject.GetComponent<Rigidbody>().AngularVelocity = 9;
        s.Run(0.4);
        outward("severed and spinning");
    }
}
