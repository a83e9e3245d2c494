using System.Numerics;
using Panko.game;
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>Blood drops from real wounds land on the ground's surface and lie there, never inside the ground.</summary>
[Collection("engine")]
public class BloodDropTests
{
    [Fact]
    public void Drops_from_the_wounded_hero_rest_on_the_ground_not_in_it()
    {
        using var g = new GameFixture();
        g.Start("level_zranenia_rany");
        int landed = 0, seen = 0;
        g.RunUntil(() =>
        {
            var hero = GameObject.Find(Cesty.hrdina.panko);
            if (hero == null) return false;
            foreach (var ps in hero.GetComponentsInChildren<ParticleSystem>())
                for (int i = 0; i < ps.ParticleCount; i++)
                {
                    var p = ps.particles[i];
                    seen++;
                    if (p.Resting) landed++;
                    // a resting drop lies on the surface itself: a hair above it must be outside every solid
                    var inside = Physics.OverlapPoint(p.Position + new Vector2(0, 0.005f));
                    bool inGround = inside != null && !inside.IsTrigger && inside.GameObject.Layer != move_controller_script.vrstva_hrdinu;
                    Assert.False(inGround, $"a drop at {p.Position} is inside {inside?.GameObject.Path}");
                }
            return Time.Now > 6;
        }, 60 * 12);

        Assert.True(seen > 100, $"only {seen} drop samples: the staged wounds did not bleed");
        Assert.True(landed > 10, $"only {landed} drop samples lay on the ground");
    }
}
