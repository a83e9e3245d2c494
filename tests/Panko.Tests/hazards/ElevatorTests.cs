using System.Numerics;
using Panko.hazards;
using Panko.hero;
using Panko.Tests.hero;

namespace Panko.Tests.hazards;

/// <summary>An elevator and its rider detector with the real hero: standing still starts it, walking does not,
/// and leaving sends it back.</summary>
[Collection("engine")]
public class ElevatorTests
{
    const float DeckTop = 0.5f;

    /// <summary>A deck flush with a ledge on its left; the ledge on its right stands <paramref name="rightTop"/> high.</summary>
    static (HeroScene s, vytah_skript v, detektor_vytah_dotyk d) Scene(float heroX, float rightTop, float rise = 2)
    {
        vytah_skript v = null;
        var s = new HeroScene(() =>
        {
            MachineScene.Ledge(-12, -1.55f, DeckTop);
            MachineScene.Ledge(1.55f, 14, rightTop);
            v = MachineScene.Place("vytah", new Vector2(0, DeckTop - 0.25f)).GetComponent<vytah_skript>();
            v.poloha2 = rise;
        }, spawnY: DeckTop + 2.4f);
        s.Root.Position = new Vector3(heroX, DeckTop + 2.4f, 0);
        foreach (var rb in s.Bodies) rb.Velocity = Vector3.Zero;
        return (s, v, v.GetComponentInChildren<detektor_vytah_dotyk>());
    }

    [Fact]
    public void A_hero_who_stands_still_starts_it_a_second_later_and_it_returns_a_second_after_the_hero_leaves()
    {
        var (s, v, d) = Scene(0, DeckTop + 2);
        using var _ = s;
        double still = -1, started = -1;
        float atStart = 0;
        s.Run(3, () =>
        {
            if (still < 0 && d.dotyk && s.Mcs.move == 0) still = Time.Now;
            if (started < 0 && v.faza == 2) { started = Time.Now; atStart = v.Transform.Position.Y; }
        });
        Assert.True(still > 0, "the hero never stood on the deck");
        Assert.Equal(1.0, started - still, 0.05);
        Assert.Equal(DeckTop - 0.25f, atStart, 0.05);                    // it waited at home
        s.Run(2);
        Assert.Equal(DeckTop - 0.25f + 2, v.Transform.Position.Y, 0.1);   // up at its second height

        // off onto the ledge beside the top
        s.Hold("Right", 0, 2.5);
        double left = -1, back = -1;
        s.Run(5, () =>
        {
            if (left < 0 && !d.dotyk) left = Time.Now;
            if (back < 0 && v.faza == 1) back = Time.Now;
        });
        Assert.True(s.Root.Position.X > 2, $"hero at {s.Root.Position.X}");
        Assert.True(left > 0 && back > 0, $"left {left} back {back}");
        Assert.Equal(1.0, back - left, 0.05);
        Assert.Equal(DeckTop - 0.25f, v.Transform.Position.Y, 0.1);       // home again
    }

    [Fact]
    public void A_hero_who_keeps_walking_across_it_never_starts_it()
    {
        var (s, v, d) = Scene(-6, DeckTop);
        using var _ = s;
        s.Hold("Right", 0.5, 4);
        bool seen = false, started = false;
        float y0 = v.Transform.Position.Y;
        s.Run(7, () =>
        {
            seen |= d.dotyk;
            started |= v.faza == 2;
        });
        Assert.True(seen, "the hero never crossed the deck");
        Assert.True(s.Root.Position.X > 4, $"hero at {s.Root.Position.X}");
        Assert.False(started);
        Assert.Equal(y0, v.Transform.Position.Y, 0.05);
    }
}
