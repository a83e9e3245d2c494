/*
 * Runs elevators under the real hero, and once under a loose wheel, to check when they start, stop
 * and return. Scene builds the usual layout: a deck between two ledges, with the hero dropped at a
 * chosen x. The timing tests sample the detector and the elevator's faza through the callback
 * given to Run, keep the first time each condition held and compare the difference. In them faza
 * is 0 while waiting, 2 once it goes up and 1 once it goes back.
 */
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
    static (HeroScene s, vytah_skript v, detektor_vytah_dotyk d) Scene(float heroX, float rightTop, float rise = 2, string kind = "vytah")
    {
        vytah_skript v = null;
        var s = new HeroScene(() =>
        {
            // The ledges stop at -1.55 and 1.55, leaving a gap of 3.1 for the deck. The elevator
            // is placed 0.25 below DeckTop so that its upper face is level with the left ledge.
            MachineScene.Ledge(-12, -1.55f, DeckTop);
            MachineScene.Ledge(1.55f, 14, rightTop);
            v = MachineScene.Place(kind, new Vector2(0, DeckTop - 0.25f)).GetComponent<vytah_skript>();
            // The second height is relative to where the elevator was placed: with a rise of 2 it
            // goes from 0.25 to 2.25.
            v.poloha2 = rise;
        }, spawnY: DeckTop + 2.4f);
        s.Root.Position = new Vector3(heroX, DeckTop + 2.4f, 0);
        // Zeroed so that the bodies start their drop from the new place at rest.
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
            // Negative means not seen yet, so only the first step with a rider standing still is
            // recorded; the one-second wait is measured from there.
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
        // The window has to hold the walk off the deck, the one-second wait and the whole way
        // down, because the home height is checked right after it.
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
        // Both ledges are level with the deck here, so nothing stops the hero on the way across.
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
        // Without this a hero who never reached the deck would also leave the elevator still, and
        // the test would prove nothing.
        Assert.True(seen, "the hero never crossed the deck");
        Assert.True(s.Root.Position.X > 4, $"hero at {s.Root.Position.X}");
        Assert.False(started);
        Assert.Equal(y0, v.Transform.Position.Y, 0.05);
    }

    [Fact]
    public void A_wheel_on_a_still_elevator_loses_a_tenth_of_its_speed_each_step_and_gets_its_damping_back_off_it()
    {
        Rigidbody wheel = null;
        vytah_skript v = null;
        using var s = new HeroScene(() =>
        {
            MachineScene.Ledge(-30, -1.55f, DeckTop);
            MachineScene.Ledge(1.55f, 30, DeckTop);
            v = MachineScene.Place("vytah", new Vector2(0, DeckTop - 0.25f)).GetComponent<vytah_skript>();
            var go = new GameObject("predne_koleso");
            // The centre is one radius above the ledge, so the wheel starts resting on it; at
            // speed 6 it covers the 2.45 to the deck's edge in about 0.4 s.
            go.Transform.Position = new Vector3(-4, DeckTop + 0.4f, 0);
            wheel = go.AddComponent<Rigidbody>();
            wheel.Mass = 5;
            wheel.AngularDrag = 0.05f;
            go.AddComponent<CircleCollider>().Radius = 0.4f;
        });
        // Moves the hero far from the deck, so that the wheel alone acts on the detector.
        s.Root.Position = new Vector3(-20, DeckTop + 2.4f, 0);
        var d = v.GetComponentInChildren<detektor_vytah_dotyk>();
        wheel.Velocity = new Vector3(6, 0, 0);
        var ratios = new List<float>();
        bool seen = false;
        float last = wheel.Velocity.X;
        // The loss is per physics step, so the speed must be read once after each fixed step.
        s.Game.Engine.Engine.AfterFixedStep += Step;
        void Step()
        {
            if (d.dotknute_koleso == wheel)
            {
                seen = true;
                Assert.Equal(20, wheel.AngularDrag);
                // Slow speeds are left out, as a ratio taken near standstill says little about the
                // braking.
                if (last > 0.5f) ratios.Add(wheel.Velocity.X / last);
            }
            // Updated off the deck too, so the first ratio on it compares with the speed of the
            // step before.
            last = wheel.Velocity.X;
        }
        s.Run(2);
        s.Game.Engine.Engine.AfterFixedStep -= Step;
        Assert.True(seen, "the wheel never reached the deck");
        Assert.NotEmpty(ratios);
        // from the step after it rolled in, while it still rolls: 10% a step, friction apart
        var rolling = ratios.Skip(1).Take(8).ToList();
        Assert.True(rolling.Count == 8, string.Join(", ", ratios));
        Assert.All(rolling, r => Assert.Equal(0.9, r, 0.005));
        // pushed off the far side it has its own damping again
        wheel.Position = new Vector3(6, DeckTop + 0.4f, 0);
        s.Run(0.3);
        Assert.Null(d.dotknute_koleso);
        Assert.Equal(0.05f, wheel.AngularDrag, 3);
    }

    [Fact]
    public void A_bracket_elevator_starts_only_for_a_hero_hanging_from_its_bar()
    {
        vytah_skript v = null;
        // its bar hangs 1.1 under the beam, where a standing jump from x = 0 grabs a bar
        using var s = new HeroScene(() =>
        {
            // The beam is at 5.9, which puts the bar at 4.8.
            v = MachineScene.Place("vytah_konzola", new Vector2(1.3f, 4.8f + 1.1f)).GetComponent<vytah_skript>();
            v.poloha2 = 2;
        });
        s.Run(3);
        Assert.Equal(0, v.faza);                                   // standing under it is not riding it
        s.Hold("Up", 0, 0.1);
        double hung = -1, started = -1;
        s.Run(3, () =>
        {
            if (hung < 0 && Panko.hero.move_controller_script.vysenie) hung = Time.Now;
            if (started < 0 && v.faza == 2) started = Time.Now;
        });
        Assert.True(hung > 0, "the hero never caught the bar");
        Assert.True(started > hung, $"hung at {hung}, started at {started}");
        // The span is wider than in the deck tests because it starts at the hero's own hanging
        // flag, which may come before the detector notices him.
        Assert.InRange(started - hung, 0.3, 0.9);                  // 0.3 s once the detector sees him hanging
        s.Run(2);
        Assert.True(Panko.hero.move_controller_script.vysenie);
        Assert.Equal(4.8f + 1.1f + 2, v.Transform.Position.Y, 0.15);
    }

    [Fact]
    public void A_vehicle_elevator_ignores_a_hero_on_foot_standing_still_on_it()
    {
        var (s, v, d) = Scene(0, DeckTop + 2, kind: "vytah_bike");
        using var _ = s;
        // From this same spot the plain elevator starts within 3 s, so 4 s is long enough to show
        // a refusal.
        s.Run(4);
        // Confirms that the hero really is standing still and on foot, so walking can't be the
        // reason it stays down.
        Assert.True(s.Mcs.move == 0 && !s.Mcs.bike);
        Assert.False(d.dotyk);
        Assert.Equal(0, v.faza);
        Assert.Equal(DeckTop - 0.25f, v.Transform.Position.Y, 0.05);
    }
}
