using System.Numerics;
using Panko.content.palette;
using Panko.game;
using Panko.hazards;
using Panko.hero;

namespace Panko.Tests.hazards.strely;

/// <summary>The thrown axe with the real hero: hung over the path, it shakes once he is in reach and is then thrown
/// at a standing hero's head where he is. It hits a hero who stays standing, flies over one who crouched and away
/// from one who walked past it, and a missed throw ends in the ground.</summary>
[Collection("engine")]
public class ThrowerTests
{
    /// <summary>Where the kind is meant to hang: this high over the path.</summary>
    const float vyska = 3.9f;

    [Theory]
    [InlineData("stands", 3f, true)]
    [InlineData("stands", 0.5f, true)]
    [InlineData("stands", 4f, true)]
    [InlineData("crouches", 3f, false)]
    [InlineData("crouches", 0.5f, false)]
    [InlineData("walks on", 7f, false)]
    [InlineData("walks in and stops", 6f, true)]
    public void The_axe_hits_a_hero_who_stays_standing_in_reach_and_misses_one_who_ducks_or_walks_past(string hero, float ahead, bool hit)
    {
        using var h = HazardScene.Standing();
        var axe = HazardScene.Place(ProjectileKinds.Sekera, new Vector3(h.Mcs.Transform.Position.X + ahead, vyska, 0));
        var v = axe.GetComponent<vrhac_skript>();
        var sip = axe.GetComponent<sip_skript>();
        if (hero == "walks on") h.S.Hold("Right", 0, 4);
        if (hero == "walks in and stops") h.S.Hold("Right", 0, 1.2);
        Assert.True(h.S.Game.Engine.RunUntil(() => v.predmet_vrhnuty, 2000), "the hero comes into its reach");
        // he sees it shake before it goes
        var obr = axe.Transform.Find(sip_skript.sekera);
        var uhly = new List<float>();
        if (hero == "crouches") h.S.Hold("Down", 0.2, 0.2);
        h.S.Run(ProjectileKinds.SekeraPauza - 0.1, () => uhly.Add(obr.LocalAngle));
        Assert.False(v.pusteny);
        Assert.True(uhly.Max() - uhly.Min() > 20, "it shakes while it waits");
        h.Run(2.5);
        Assert.True(v.pusteny);
        var cast = sip.zasiahnute;
        Assert.Equal(hit, cast != null && cast.CompareTag("koncatina"));
        Assert.Equal(hit, move_controller_script.spadnuty || h.Mcs.mrtvy);
        if (!hit)
        {
            Assert.True(cast != null, "a missed throw bites into the ground");
            Assert.Same(GameObject.Find(Cesty.level.bordel).Transform, axe.Transform.Parent);
            Assert.True(axe.Transform.Position.Y < 0.6f);
            Assert.True(h.Torn.Count() == 0 && h.N("head").zivot == 100);
        }
    }

    [Fact]
    public void A_hanging_axe_does_not_cut_a_hero_who_walks_into_it_before_it_is_thrown()
    {
        using var h = HazardScene.Standing();
        // low enough to meet his head, its reach cut short so it is never thrown
        var axe = HazardScene.Place(ProjectileKinds.Sekera, new Vector3(h.Mcs.Transform.Position.X + 3, 3.2f, 0));
        axe.GetComponent<vrhac_skript>().min_vzd = 0;
        h.S.Hold("Right", 0, 2.5);
        h.Run(3);
        Assert.True(h.Mcs.Transform.Position.X > axe.Transform.Position.X + 1, "he walked under and past it");
        Assert.False(axe.GetComponent<sip_skript>().zapichnuty);
        Assert.Equal(100, h.N("head").zivot);
    }
}
