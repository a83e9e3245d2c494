/*
 * Fires arrows at body parts, stoppers or open air, runs the engine for a short time, then reads
 * back the hero's life values and the arrow's state. Launch narrows a projectile to one body part,
 * so a test sees the effect of that part alone; FireAt wraps it for arrows, and FlightTests
 * borrows it for glass shards. Under then tells whether the arrow now hangs on what it hit. Tests
 * that need no chosen part place the arrow directly in the scene. Every test builds its own scene
 * and disposes it at the end.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.hazards;
using Panko.hero;

namespace Panko.Tests.hazards.strely;

/// <summary>The arrow: into the head, torso or a leg it sticks, hurts and knocks the hero over; a hand or an arm
/// lets it fly on; a stopper holds it harmlessly.</summary>
[Collection("engine")]
public class ArrowTests
{
    /// <summary>An arrow fired from beside the part at its height, reaching only that part's colliders.</summary>
    internal static sip_skript FireAt(HazardScene h, string part, float from = 1.2f)
        => Launch(h, ProjectileKinds.Sip, part, from).GetComponent<sip_skript>();

    /// <summary>A projectile of <paramref name="kind"/> beside the part at its height, flying at it, reaching only
    /// that part's colliders.</summary>
    internal static GameObject Launch(HazardScene h, string kind, string part, float from = 1.2f)
    {
        var p = h.Part(part);
        var go = HazardScene.Place(kind, p.Transform.Position + new Vector3(from, 0, 0));
        var own = p.GetComponentsInChildren<Collider>(true);
        // Collisions are switched off pair by pair, between each collider of the projectile and
        // each of the hero's that lies outside the part. Without this, a hand or an arm in the way
        // could be hit first and the test would measure the wrong part.
        foreach (var mine in go.GetComponentsInChildren<Collider>(true))
            foreach (var c in h.S.Panko.GetComponentsInChildren<Collider>(true))
                if (!own.Contains(c)) Physics.IgnoreCollision(mine, c);
        // A kind without a Rigidbody is only placed, not thrown. With gravity off the shot stays
        // level, and at 10 units a second it covers the default gap of 1.2 in about 0.12 s, well
        // within the 0.3 s that the shortest run allows.
        if (go.GetComponent<Rigidbody>() is { } rb)
        {
            rb.UseGravity = false;
            rb.Velocity = new Vector3(-10, 0, 0);
        }
        return go;
    }

    static bool Under(Transform t, GameObject parent)
    {
        // The climb starts at the parent, so an object does not count as being under itself, and
        // any depth below the part is accepted. Running out of parents gives false.
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject == parent) return true;
        return false;
    }

    [Fact]
    public void An_arrow_into_the_torso_takes_a_share_of_its_strength_from_the_torso_life_sticks_and_knocks_the_hero_over()
    {
        using var h = HazardScene.Standing();
        var sip = FireAt(h, "torso");
        // The object is held apart from its script, because the script may be gone once the arrow
        // has stuck.
        var go = sip.GameObject;
        h.Run(0.4);
        // The torso loses only 0.66 of the arrow's strength of 34: 0.66 * 34 = 22.44, which leaves
        // 77.56 of 100.
        Assert.Equal(100 - 0.66f * 34, h.Mcs.torso_zivot, 3);
        Assert.Equal(22.44f, 100 - h.Mcs.torso_zivot, 3);
        Assert.True(Under(go.Transform, h.Part("torso")));
        Assert.Null(go.GetComponent<Rigidbody>());
        Assert.Null(go.GetComponent<Collider>());
        Assert.True(go.GetComponent<sip_skript>() == null || go.GetComponent<sip_skript>().IsDestroyed);
        Assert.True(go.Transform.Find(sip_skript.striekacka).GameObject.ActiveSelf);
        h.Run(1.5);
        Assert.True(move_controller_script.spadnuty, "the hero is knocked over");
        // it rides along with the part it went into
        var offset = h.Part("torso").Transform.InverseTransformPoint(go.Transform.Position);
        h.Run(0.5);
        Assert.True(Vector3.Distance(offset, h.Part("torso").Transform.InverseTransformPoint(go.Transform.Position)) < 0.01f);
    }

    [Theory]
    [InlineData("front_leg_upper")]
    [InlineData("back_leg_lower")]
    [InlineData("head")]
    public void An_arrow_into_a_head_or_leg_takes_its_strength_from_that_part_and_bleeds_it(string part)
    {
        using var h = HazardScene.Standing();
        var n = h.N(part);
        var sip = FireAt(h, part);
        h.Run(0.3);
        // Here the part takes the full 34 and keeps 66, while the torso must stay at exactly 100.
        Assert.Equal(100 - 34, n.zivot, 3);
        Assert.Equal(100, h.Mcs.torso_zivot);
        Assert.True(sip.zapichnuty);
        Assert.True(Under(sip.Transform, h.Part(part)));
        Assert.Contains(h.Part(part).Transform.Children, c => c.GameObject.Name.StartsWith("krv") && c.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("front_hand")]
    [InlineData("back_arm_lower")]
    [InlineData("front_foot_r")]
    public void An_arrow_into_a_hand_an_arm_or_a_foot_flies_on(string part)
    {
        using var h = HazardScene.Standing();
        var n = h.N(part);
        var sip = FireAt(h, part);
        float x0 = sip.Transform.Position.X;
        h.Run(0.6);
        Assert.False(sip.zapichnuty);
        Assert.Equal(100, n.zivot);
        // At 10 units a second, 0.6 s is about 6 units of flight. An arrow held by the part would
        // have stopped after about 1.2, so 3 separates the two outcomes.
        Assert.True(sip.Transform.Position.X < x0 - 3, $"flew from {x0} to {sip.Transform.Position.X}");
        Assert.Null(sip.Transform.Parent?.GameObject.GetComponent<napatie_skript>());
    }

    [Fact]
    public void An_arrow_flies_along_its_own_minus_x_up_to_its_top_speed()
    {
        using var h = HazardScene.Standing();
        // turned a quarter: it flies straight down
        var go = HazardScene.Place(ProjectileKinds.Sip, new Vector3(20, 30, 0), angle: 90);
        h.Run(0.5);
        var v = go.GetComponent<Rigidbody>().Velocity;
        // A quarter turn carries the arrow's -x onto -y, so its speed is read as -Y. The range
        // lets it run up to 2.5 over the limit.
        Assert.InRange(-v.Y, sip_skript.max_rychlost, sip_skript.max_rychlost + 2.5f);
        Assert.True(MathF.Abs(v.X) < 0.1f);
    }

    [Fact]
    public void An_arrow_sticks_in_a_stopper_turned_a_little_and_hurts_no_one()
    {
        using var h = HazardScene.Standing();
        var post = HazardScene.Place(ProjectileKinds.Zastavovac, new Vector3(-6, 1, 0));
        var sip = HazardScene.Place(ProjectileKinds.Sip, new Vector3(-3, 8, 0)).GetComponent<sip_skript>();
        sip.Transform.Position = new Vector3(-3, 1.5f, 0);
        h.Run(0.8);
        Assert.True(sip.zapichnuty);
        Assert.Same(post, sip.zasiahnute);
        Assert.True(Under(sip.Transform, post));
        // The angle is brought into one full turn, so a slight tilt below zero reads as 350 or
        // more, and one above zero as 9 or less.
        float a = Transform.Normalize360(sip.Transform.Angle);
        Assert.True(a >= 350 || a <= 9, $"turned to {a}");
        Assert.Equal(100, h.Mcs.torso_zivot);
        var at = sip.Transform.Position;
        h.Run(1);
        Assert.Equal(at, sip.Transform.Position);
    }

    [Fact]
    public void The_hero_carries_the_arrow_sound_and_an_arrow_plays_it_on_its_first_frame()
    {
        using var h = HazardScene.Standing();
        // The sound source hangs on the hero's head, not on the arrow. It is checked to be silent
        // first, so that the later playing can be put down to the arrow.
        var src = h.Part("head").Transform.Find("gramec/" + sip_skript.zvuk)?.GameObject.GetComponent<AudioSource>();
        Assert.NotNull(src);
        Assert.False(src.IsPlaying);
        HazardScene.Place(ProjectileKinds.Sip, new Vector3(20, 30, 0), angle: 90);
        h.Run(0.05);
        Assert.True(src.IsPlaying);
    }

    [Fact]
    public void An_arrow_carrying_a_burst_sets_it_off_where_it_stuck_0_4_s_later_and_is_gone()
    {
        using var h = HazardScene.Standing();
        HazardScene.Place(ProjectileKinds.Zastavovac, new Vector3(-6, 1, 0));
        var sip = HazardScene.Place(ProjectileKinds.Sip, new Vector3(-3, 1.5f, 0)).GetComponent<sip_skript>();
        // A plain, inactive child under this name is enough to make the arrow carry a charge.
        var burst = new GameObject(sip_skript.vybuch01);
        burst.Transform.SetParent(sip.Transform, false);
        burst.SetActive(false);
        Assert.True(h.S.Game.Engine.RunUntil(() => sip.zapichnuty, 200));
        var arrow = sip.GameObject;
        // Time counts from the moment of sticking: nothing has happened at 0.3 s and the burst is
        // out at 0.45 s, which brackets the delay of 0.4 s.
        h.Run(0.3);
        Assert.True(arrow.ActiveSelf);
        Assert.False(burst.ActiveSelf);
        h.Run(0.15);
        Assert.False(arrow.ActiveSelf);
        Assert.True(burst.ActiveSelf);
        // The burst has to leave the arrow before the arrow is switched off, since a child of an
        // inactive object is not active in the scene either.
        Assert.Equal(Panko.game.Cesty.level.bordel, burst.Transform.Parent.GameObject.Name);
    }
}
