/*
 * Dismounts the hero from a pogo or a bike and checks frame by frame that a foot standing on the
 * ground is also counted as touching it, then that a jump works. The local function check is
 * passed to Run as the callback, so it sees the feet during standing, crawling and walking. The
 * jump comes last because it depends on that contact being right.
 */
using System.Numerics;
using Panko.game;
using Panko.hero;
using Panko.Tests.hero;

namespace Panko.Tests.vehicles;

/// <summary>Off a vehicle, the hero's feet count the ground again and the jump comes back.</summary>
[Collection("engine")]
public class DismountFootingTests
{
    [Theory]
    [InlineData(Panko.content.vehicles.PogoTemplate.Name, 0, 1.72f, -0.1f, false)]
    [InlineData(Panko.content.vehicles.PogoTemplate.Name, 0, 1.72f, -0.1f, true)]
    [InlineData("bike", 0, 1.4f, -0.4f, false)]
    [InlineData("bike", 0, 1.4f, -0.4f, true)]
    public void After_a_dismount_the_feet_count_the_ground_and_a_jump_is_taken(string kind, float x, float y, float heroX, bool crawl)
    {
        using var s = new VehicleScene(kind, new Vector2(x, y), heroX: heroX, extra: () => HeroScene.Panel());
        s.Run(1.5);
        Assert.True(s.Vs.obsadeny, "the automatic mount did not take the hero");
        s.Tap("Space");
        s.Run(2);
        Assert.False(s.Vs.obsadeny);
        // Pairs the contact counter on each foot with the collider of its sole, so that what is
        // counted can be compared with where the sole really is.
        var feet = new[] { Cesty.hrdina.front_foot_r, Cesty.hrdina.back_foot_r }
            .Select(n => (dotyk: s.Hero.Part(n).GetComponent<dotyk_koncatina>(), sole: s.Hero.Part(n).GetComponentInChildren<Collider>(true)))
            .ToArray();
        int worst = 0;
        var run = new int[feet.Length];
        void check()
        {
            for (int i = 0; i < feet.Length; i++)
            {
                // Counts frames in a row in which the sole stands but the counter is 0; any other
                // frame resets it. Two such frames followed by a counted one give 1, 2, 0, and
                // worst keeps the 2, which fails. A single frame of delay is allowed.
                run[i] = FootingTests.stoji(feet[i].sole) && feet[i].dotyk.pocet_dotykov == 0 ? run[i] + 1 : 0;
                worst = Math.Max(worst, run[i]);
            }
        }
        s.Run(1, check);
        // The crawl cases go down, move along and stand up again, since changing posture lifts the
        // feet and puts them back.
        if (crawl)
        {
            s.Tap("Down");
            s.Run(3, check);
            s.Hold("Right", 0, 3);
            s.Run(3, check);
            s.Tap("Up");
            s.Run(3, check);
        }
        s.Hold("Right", 0, 4);
        s.Run(5, check);
        Assert.True(worst <= 1, $"a sole stood on the ground uncounted for {worst} frames");
        Assert.True(s.Mcs.na_zemi);
        // The highest point of the head is tracked, because by the end of 1.5 s the hero may have
        // landed again.
        float head0 = s.Hero.Head.Position.Y, top = head0;
        s.Tap("Up");
        s.Run(1.5, () => top = MathF.Max(top, s.Hero.Head.Position.Y));
        Assert.True(top - head0 >= 1, $"head rose {top - head0}");
    }
}
