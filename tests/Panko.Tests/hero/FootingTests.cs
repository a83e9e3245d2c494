using System.Numerics;
using Panko.content.scenes;
using Panko.game;
using Panko.hero;

namespace Panko.Tests.hero;

/// <summary>The feet's ground counts follow what the soles really stand on, through the crouch, the crawl and the
/// stand, so the hero can jump again afterwards.</summary>
[Collection("engine")]
public class FootingTests
{
    /// <summary>Whether the sole now touches ground as a solid shape, as the physics world has it.</summary>
    internal static bool stoji(Collider sole)
    {
        if (sole.body == null || sole.parked || !sole.IsActiveAndEnabled || sole.IsTrigger) return false;
        for (var e = sole.body.ContactList; e != null; e = e.Next)
        {
            var c = e.Contact;
            if (!c.IsTouching || !c.Enabled || c.FixtureA.IsSensor || c.FixtureB.IsSensor) continue;
            var other = c.FixtureA.Tag == sole ? c.FixtureB.Tag : c.FixtureB.Tag == sole ? c.FixtureA.Tag : null;
            if (other is Collider o && dotyk_koncatina.je_podlaha(o.GameObject)) return true;
        }
        return false;
    }

    [Theory]
    [InlineData("crouch", 0)]
    [InlineData("crawl", 6)]
    [InlineData("crawl under a roof", 6)]
    public void After_a_crouch_the_standing_soles_count_the_ground_and_a_jump_is_taken(string how, double crawl)
    {
        using var s = new HeroScene(() =>
        {
            HeroScene.Panel();
            if (how.Contains("roof")) LevelWorld.Block("roof", new Vector2(8, 2.6f), new Vector2(6, 1));
        });
        var feet = new[] { Cesty.hrdina.front_foot_r, Cesty.hrdina.back_foot_r }
            .Select(n => (dotyk: s.Part(n).GetComponent<dotyk_koncatina>(), sole: s.Part(n).GetComponentInChildren<Collider>(true)))
            .ToArray();
        s.Run(1.5);
        s.Hold("Down", 0, 0.1);
        s.Run(3);
        if (crawl > 0)
        {
            s.Hold("Right", 0, crawl);
            s.Run(crawl);
        }
        s.Hold("Up", 0, 0.1);
        // an event arrives after the step that made it: one frame behind the world at most
        int worst = 0;
        var run = new int[feet.Length];
        void check()
        {
            for (int i = 0; i < feet.Length; i++)
            {
                run[i] = stoji(feet[i].sole) && feet[i].dotyk.pocet_dotykov == 0 ? run[i] + 1 : 0;
                worst = Math.Max(worst, run[i]);
            }
        }
        s.Run(3, check);
        Assert.Equal(0, move_controller_script.cupenie);
        s.Hold("Right", 0, 3);
        s.Run(4, check);
        Assert.True(worst <= 1, $"a sole stood on the ground uncounted for {worst} frames");
        Assert.True(s.Mcs.na_zemi);
        float head0 = s.Head.Position.Y, top = head0;
        s.Hold("Up", 0, 0.1);
        s.Run(1.5, () => top = MathF.Max(top, s.Head.Position.Y));
        Assert.True(top - head0 >= 1, $"head rose {top - head0}");
    }
}
