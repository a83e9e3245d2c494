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
        s.Run(2);
        var log = new SoundLog(s.Mcs);
        s.Hold("Right", 0, 2);
        s.Run(2.5, log.Sample);
        Assert.True(s.Root.Position.X > 1, "did not reach the wall");
        Assert.False(move_controller_script.spadnuty);
        Assert.Equal(0, log.CountPrefix("telo_hit"));

        var hits = s.Panko.GetComponentsInChildren<kolizia_zvuk_hit_koncatina>();
        var times = new List<(kolizia_zvuk_hit_koncatina part, double at)>();
        foreach (var h in hits) h.zvuky_string.RemoveRange(1, h.zvuky_string.Count - 1);   // one clip: every draw plays
        s.Mcs.odpadni = true;
        var last = hits.ToDictionary(h => h, h => h.cas_posledneho_hrania);
        s.Run(3, () =>
        {
            log.Sample();
            foreach (var h in hits)
            {
                if (h.cas_posledneho_hrania < last[h]) times.Add((h, Time.Now));
                last[h] = h.cas_posledneho_hrania;
            }
        });
        Assert.True(log.Count("telo_hit01") > 0, "a lying body made no hit sound");
        foreach (var g in times.GroupBy(t => t.part))
        {
            var at = g.Select(t => t.at).ToList();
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
            if (h.posledne > 3) { Assert.False(sounded, $"draw {h.posledne} played"); silent++; }
            else played++;
        }
        Assert.InRange(silent / 400f, 0.3f, 0.5f);    // two draws of five
    }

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
            ig.zaciatky_mien.Add("spike");
            ig.tagy.Add("bike");
            ig.hladiny.Add("17");          // no object is on layer 17
        });
        fx.RunGame(0.3);
        Assert.False(Physics.GetIgnoreCollision(me, named));
        fx.RunGame(0.5);
        Assert.True(Physics.GetIgnoreCollision(me, named));
        Assert.True(Physics.GetIgnoreCollision(me, tagged));
        Assert.False(Physics.GetIgnoreCollision(me, other));
    }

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
        Assert.False(guts.ActiveSelf);
        thigh.GetComponent<napatie_skript>().urvi = true;
        s.Run(0.1);
        Assert.True(guts.ActiveSelf);
        s.Run(4);                                        // the breakable piece lets go within 3 s, the rest 0.2 s later
        var pieces = s.Mcs.pole_creva.Select(c => c.GetComponent<crevo_skript>()).ToList();
        Assert.NotEmpty(pieces);
        Assert.All(pieces, p => Assert.True(p.mimo_tela));
        Assert.All(pieces, p => Assert.Same(s.Panko.Transform.Find("udy"), p.Transform.Parent));
        Assert.Null(s.Mcs.pole_creva.First(c => c.Name == "crevo_breakable_suc").GetComponent<ConfigurableJoint>());
    }

    [Fact]
    public void The_severed_head_rolls_with_the_input_and_hops()
    {
        using var s = new HeroScene();
        s.Run(2.5);
        var head = s.Part("head");
        head.GetComponent<napatie_skript>().urvi = true;
        s.Run(3);
        Assert.True(s.Mcs.mrtvy);
        float x0 = head.Transform.Position.X;
        s.Hold("Right", 0, 2);
        s.Run(2);
        Assert.True(head.Transform.Position.X - x0 > 1, $"rolled {head.Transform.Position.X - x0}");
        s.Run(1);
        float top = 0;
        s.Hold("Up", 0, 0.1);
        s.Run(1, () => top = MathF.Max(top, head.GetComponent<Rigidbody>().Velocity.Y));
        Assert.True(top > 1, $"hop {top}");
    }
}
