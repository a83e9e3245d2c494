using System.Numerics;
using Panko.content.palette;
using Panko.game;
using Panko.hazards;
using Panko.hero;
using Panko.levels;

namespace Panko.Tests.hazards.strely;

/// <summary>The exploding arrow: it bursts with a blast where it hits, in the ground or in the hero, and a blowgun
/// fires it when its setting names it.</summary>
[Collection("engine")]
public class ExplodingArrowTests
{
    static IEnumerable<GameObject> Debris(string name)
    {
        var b = GameObject.Find(Cesty.level.bordel);
        if (b == null) yield break;
        for (int i = 0; i < b.Transform.ChildCount; i++)
            if (b.Transform.GetChild(i).GameObject.Name == name) yield return b.Transform.GetChild(i).GameObject;
    }

    [Theory]
    [InlineData(ProjectileKinds.SipVybusny, true)]
    [InlineData(ProjectileKinds.Sip, false)]
    public void An_arrow_into_the_ground_bursts_there_and_flings_a_crate_beside_it_only_when_it_carries_a_charge(string kind, bool bursts)
    {
        GameObject sip = null, crate = null;
        using var h = HazardScene.Standing(() =>
        {
            crate = HazardScene.Place("object_crate", new Vector3(10.9f, 0.5f, 0));
            var rb = crate.GetComponent<Rigidbody>();
            rb.IsKinematic = false;
            rb.Mass = 3;
        });
        var start = crate.Transform.Position;
        // nose down, 2 above the ground, far from the hero
        sip = HazardScene.Place(kind, new Vector3(10, 2, 0), angle: 90);
        h.Run(1);
        Assert.Equal(bursts, sip.IsDestroyed);
        var blast = Debris(sip_skript.vybuch01).ToList();
        Assert.Equal(bursts, blast.Count == 1);
        if (bursts) Assert.InRange(blast[0].Transform.Position.Y, -0.6f, 0.8f);
        Assert.Equal(bursts, crate.Transform.Position.X - start.X > 0.5f);
        // far off the blast, the hero stands whole
        Assert.Empty(h.Torn);
    }

    [Fact]
    public void An_exploding_arrow_in_the_torso_sticks_then_bursts_tearing_the_hero_and_knocking_him_over()
    {
        using var h = HazardScene.Standing();
        // straight at the torso: it flies past the arm on its way, as an arrow does
        var sip = HazardScene.Place(ProjectileKinds.SipVybusny, h.Part("torso").Transform.Position + new Vector3(1.5f, 0, 0));
        sip.GetComponent<Rigidbody>().Velocity = new Vector3(-10, 0, 0);
        h.Run(0.2);
        Assert.True(sip.GetComponent<strela_zapichnuta>() != null, "it sticks first, like an arrow");
        Assert.Empty(Debris(sip_skript.vybuch01));
        h.Run(0.6);
        Assert.Single(Debris(sip_skript.vybuch01));
        Assert.NotEmpty(h.Torn);
        h.Run(1);
        Assert.True(move_controller_script.spadnuty || h.Mcs.mrtvy);
    }

    [Fact]
    public void A_blowgun_whose_setting_names_the_exploding_arrow_fires_it_and_it_bursts_on_the_hero()
    {
        flusatko_skript f = null;
        using var h = HazardScene.Standing(() =>
        {
            f = HazardScene.Place(ProjectileKinds.Flusatko, new Vector3(14, 1.6f, 0)).GetComponent<flusatko_skript>();
            f.strela_druh = ProjectileKinds.SipVybusny;
            f.pocet_vystrelov = 1;
        });
        Assert.NotNull(f.Transform.Find(flusatko_skript.sip01)?.Find(sip_skript.vybuch01));
        // it shows the charged arrow in its mouth, not its own dart
        var naboj = Catalogue.Template(ProjectileKinds.SipVybusny).Transform.Find("look").GameObject.GetComponent<SpriteRenderer>().Sprite;
        Assert.Same(naboj, f.Transform.Find(flusatko_skript.sip_anim).GameObject.GetComponent<SpriteRenderer>().Sprite);
        // the hero walks into its reach
        h.S.Hold("Right", 0, 3);
        Assert.True(h.S.Game.Engine.RunUntil(() => Debris(sip_skript.vybuch01).Any(), 4000), "its arrow bursts");
        Assert.Equal(1, f.vystrely);
        h.Run(0.5);
        Assert.NotEmpty(h.Torn);
    }
}
