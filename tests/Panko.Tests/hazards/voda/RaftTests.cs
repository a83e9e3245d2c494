/*
 * Tests a loose raft in a pool between two banks, first alone and then with the hero on it. Pond
 * builds the scene and exposes the raft, the water and the raft's top and tilt. The first tests
 * settle or tip the raft and read its Buoyancy, while the last lets a RouteBot play the hero
 * through Input.Driver, which is shared by the whole game and must be cleared afterwards.
 */
using System.Numerics;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.hazards.voda;
using Panko.hero;
using Panko.levels;
using Panko.Tests.hero;

namespace Panko.Tests.hazards.voda;

/// <summary>A free floating crate, moored to nothing, that the real hero jumps onto and stands on.</summary>
[Collection("engine")]
public class RaftTests
{
    /// <summary>Two banks 3 high with a pool between them (surface at 2.65) and a raft 3.6 by 0.8 of 80 kg on it.</summary>
    sealed class Pond : IDisposable
    {
        public HeroScene S { get; }
        public Rigidbody Raft { get; private set; }
        public voda_skript Water { get; private set; }

        public Pond(string kind = WaterKinds.FloatingCrate, float raftX = 9.5f)
        {
            // a crate stretched flat, or the raft at its own size
            var size = kind == WaterKinds.FloatingCrate ? new Vector2(3.6f, 0.8f) : Vector2.One;
            S = new HeroScene(() =>
            {
                // a level has its touch panel, whose lifted jump button lets a second jump come
                HeroScene.Panel();
                // The near bank ends at x 4 and the far one starts at 16, with the pool filling
                // the 12 between them. Both tops are at 3, and a raft 3.6 wide at 9.5 reaches from
                // 7.7 to 11.3.
                LevelWorld.Block("bank", new Vector2(0, 1.5f), new Vector2(8, 3));
                LevelWorld.Block("far_bank", new Vector2(20, 1.5f), new Vector2(8, 3));
                Water = HazardScene.Place(WaterKinds.Pool, new Vector3(10, 1.5f, 0), new Vector2(12, 3)).GetComponent<voda_skript>();
                Raft = HazardScene.Place(kind, new Vector3(raftX, 2.7f, 0), size).GetComponent<Rigidbody>();
                Raft.Mass = 80;
            }, 5.3f);
        }

        /// <summary>The top of its box.</summary>
        public float Top => Raft.GetComponent<BoxCollider>().Bounds.Value.Top;

        /// <summary>The raft's turn from level, -180..180.</summary>
        public float Tilt => ((Raft.Angle + 180) % 360 + 360) % 360 - 180;

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void An_empty_raft_settles_level_about_half_under()
    {
        using var p = new Pond();
        p.S.Run(6);
        var b = p.Raft.GetComponent<Buoyancy>();
        Assert.True(b.isInWater);
        // floating means lift equals weight: 11 * (1 + tanh(8 * (share - 0.5))) = 9.81 at a share of 0.486
        Assert.InRange(b.ponor, 0.47f, 0.50f);
        // With a share of 0.486, about 0.39 of the 0.8 height is under water, which puts the
        // centre roughly 0.01 above the surface.
        Assert.InRange(p.Raft.Position.Y, p.Water.hladina, p.Water.hladina + 0.03f);
        Assert.InRange(p.Tilt, -2, 2);
        Assert.True(p.Raft.Velocity.Length() < 0.1f, $"still moving at {p.Raft.Velocity}");
    }

    [Theory]
    [InlineData(25)]
    [InlineData(-40)]
    public void A_raft_tipped_over_rights_itself(float tilt)
    {
        using var p = new Pond();
        p.S.Run(2);
        p.Raft.Transform.EulerAngles = new Vector3(0, 0, tilt);
        // Any spin left from settling is removed, so that the raft starts at rest and the water
        // alone has to turn it back.
        p.Raft.AngularVelocityRadians = 0;
        p.S.Run(4);
        Assert.InRange(p.Tilt, -3, 3);
    }

    [Fact]
    public void The_push_moves_to_the_side_that_dips_so_it_turns_the_raft_back()
    {
        using var p = new Pond();
        p.S.Run(2);
        var b = p.Raft.GetComponent<Buoyancy>();
        // right side down: the submerged part lies right of the centre, and the lift turns it anticlockwise
        float share = b.ponorena_cast(p.Water.hladina + 0.1f, out var level);
        p.Raft.Transform.EulerAngles = new Vector3(0, 0, -15);
        float tipped = b.ponorena_cast(p.Water.hladina, out var middle);
        Assert.Equal(p.Raft.Position.X, level.X, 2);
        Assert.True(middle.X > p.Raft.Position.X + 0.2f, $"the submerged middle is at {middle.X}, the raft at {p.Raft.Position.X}");
        // Both shares must be partial for the test to mean anything. A box wholly under water has
        // its submerged middle at its own centre however it is tilted.
        Assert.InRange(share, 0.01f, 0.99f);
        Assert.InRange(tipped, 0.01f, 0.99f);
    }

    [Theory]
    [InlineData(1, 2.2f, WaterKinds.FloatingCrate)]
    [InlineData(2, 2.6f, WaterKinds.FloatingCrate)]
    [InlineData(3, 2.4f, WaterKinds.FloatingCrate)]
    [InlineData(11, 2.0f, WaterKinds.FloatingCrate)]
    [InlineData(5, 2.3f, FloatKinds.Raft)]
    [InlineData(8, 2.0f, FloatKinds.Raft)]
    [InlineData(13, 2.6f, FloatKinds.Raft)]
    public void The_hero_jumps_onto_a_free_raft_and_stands_on_it(int seed, float jumpAt, string kind)
    {
        using var p = new Pond(kind);
        GameRandom.Reseed(seed);
        // The invariant culture writes 2.2 with a point even where the system uses a comma. The
        // hero jumps before the bank's edge at 4, and x > 7 cannot be met while he is still on
        // that bank.
        var bot = new RouteBot(Route.Parse($"right\nuntil x > {jumpAt.ToString(System.Globalization.CultureInfo.InvariantCulture)}\njump\nuntil x > 7 and grounded\nstop\nwait 1"));
        Input.Driver = bot;
        try
        {
            p.S.Run(1);
            // A failed route ends the wait too, so the next check can report its reason. The limit
            // of 1200 keeps a stuck hero from running forever.
            Assert.True(p.S.Game.RunUntil(() => bot.Finished || bot.Failure != null, 60 * 20), "the route did not end");
            Assert.Null(bot.Failure);
            float worst = 0, lowest = float.MaxValue;
            bool fell = false;
            // The worst values are gathered over the whole 4 s, so a fall or a deep dip counts
            // even if the hero has recovered by the end.
            p.S.Run(4, () =>
            {
                worst = MathF.Max(worst, MathF.Abs(p.Tilt));
                lowest = MathF.Min(lowest, p.S.Root.Position.Y);
                fell |= move_controller_script.padanie || move_controller_script.spadnuty;
            });
            Assert.False(fell, "the hero fell over on the raft");
            Assert.True(worst < 12, $"the raft tipped to {worst} degrees under the hero");
            float top = p.Top;
            Assert.True(lowest > top + 1.8f, $"the hero's root went down to {lowest}, the raft's top is at {top}");
            float half = p.Raft.GetComponent<BoxCollider>().Bounds.Value.Width / 2;
            Assert.InRange(p.S.Root.Position.X, p.Raft.Position.X - half, p.Raft.Position.X + half);
            // The raft has to carry his weight with its top at least 0.05 clear of the water.
            Assert.True(top > p.Water.hladina + 0.05f, $"the raft is awash: top {top}, surface {p.Water.hladina}");

            // and off again, from the raft onto the far bank
            var on = new RouteBot(Route.Parse("right\nuntil x > 10.6\njump\nuntil x > 17 and grounded\nstop\nuntil standing"));
            Input.Driver = on;
            Assert.True(p.S.Game.RunUntil(() => on.Finished || on.Failure != null, 60 * 20), $"the way off did not end: the hero at {p.S.Root.Position}, raft at {p.Raft.Position}, step {on.Current?.Text}");
            Assert.Null(on.Failure);
            Assert.True(p.S.Root.Position.Y > 5, $"the hero is at {p.S.Root.Position}, not up on the far bank");
        }
        finally { Input.Driver = null; }
    }
}
