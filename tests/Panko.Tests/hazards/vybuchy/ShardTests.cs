/*
 * Builds crepiny_skript sprays by hand and inspects the pieces they throw. Spray assembles a
 * switched-off object with a piece template and turns it on last, which starts the throw; after a
 * frame the pieces are listed in kusy. V and Angle turn a piece's motion into numbers to compare.
 * Speeds are drawn from GameRandom, so a test that needs repeatable draws reseeds it before the
 * spray is made.
 */
using System.Numerics;
using Panko.game;
using Panko.hazards.vybuchy;

namespace Panko.Tests.hazards.vybuchy;

/// <summary>The pieces a break or an explosion throws: their fan of directions, their speeds, and that they go.</summary>
[Collection("engine")]
public class ShardTests
{
    /// <summary>A spray with a piece template, under <paramref name="parent"/> when given, switched on at once.</summary>
    static crepiny_skript Spray(int count, float cas_destroy = 3, GameObject parent = null, float min = 0, float max = 360)
    {
        var go = new GameObject("rozbitie");
        // The object stays off until its settings and template are in place, because switching it
        // on at the end is what sets the spray going. Turned on earlier, it would start without
        // them.
        go.SetActive(false);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        var s = go.AddComponent<crepiny_skript>();
        s.pocet_crepin = count;
        s.cas_destroy = cas_destroy;
        s.min_uhol = min;
        s.max_uhol = max;
        // The script finds its template by this child name, and the template is itself switched
        // off so that it does not act as a piece.
        var piece = new GameObject(crepiny_skript.crepina);
        piece.Transform.SetParent(go.Transform, false);
        var rb = piece.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        piece.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 1);
        piece.AddComponent<SpriteRenderer>();
        piece.SetActive(false);
        go.SetActive(true);
        return s;
    }

    static Vector2 V(GameObject kus) { var v = kus.GetComponent<Rigidbody>().Velocity; return new Vector2(v.X, v.Y); }

    /// <summary>
    /// Atan2 gives -180 to 180, and negative angles are moved up by a full turn, so -90 becomes
    /// 270. Values down to -0.5 are left alone: a piece sent along 0 may come out as -0.001 and
    /// must not turn into 359.999.
    /// </summary>
    static float Angle(Vector2 v) { float a = MathF.Atan2(v.Y, v.X) * 180 / MathF.PI; return a < -0.5f ? a + 360 : a; }

    /// <summary>
    /// A count of n gives n + 1 pieces with both ends of the range included. For 4 over 0 to 360
    /// the step is 90 and the last piece, at 360, reads as 0 again; for 2 over 30 to 150 the step
    /// is 60. A count of 0 still throws one piece, at the lower angle.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 360, new[] { 0f, 90, 180, 270, 0 })]
    [InlineData(2, 30, 150, new[] { 30f, 90, 150 })]
    [InlineData(0, 45, 360, new[] { 45f })]
    public void Pieces_leave_on_an_even_fan_at_the_set_speed_give_or_take(int count, float min, float max, float[] angles)
    {
        using var g = new GameFixture();
        GameRandom.Reseed(7);
        crepiny_skript s = null;
        g.Engine.Load("spray", () => s = Spray(count, min: min, max: max));
        g.Frames(1);
        Assert.Equal(angles.Length, s.kusy.Count);
        for (int i = 0; i < angles.Length; i++)
        {
            var v = V(s.kusy[i]);
            Assert.Equal(angles[i], Angle(v), 1);
            // 10 plus a whole number from -6 to 2
            Assert.InRange(v.Length(), 3.99f, 12.01f);
            Assert.Equal(MathF.Round(v.Length()), v.Length(), 3);
            Assert.InRange(MathF.Abs(s.kusy[i].GetComponent<Rigidbody>().AngularVelocity), 0, 2000);
            // Pieces belong to "bordel", not to the spray, and the template is gone from the spray
            // once they are thrown.
            Assert.Same(GameObject.Find(Cesty.level.bordel).Transform, s.kusy[i].Transform.Parent);
        }
        Assert.Null(s.Transform.Find(crepiny_skript.crepina));
    }

    [Fact]
    public void The_same_seed_throws_the_same_spray()
    {
        // Each throw has its own engine and reseeds before the spray exists, so both start from
        // the same point in the random sequence.
        Vector2[] Throw()
        {
            using var g = new GameFixture();
            GameRandom.Reseed(11);
            crepiny_skript s = null;
            g.Engine.Load("spray", () => s = Spray(6));
            g.Frames(1);
            return s.kusy.Select(V).ToArray();
        }
        Assert.Equal(Throw(), Throw());
    }

    /// <summary>
    /// The last two numbers are the share of the parent's velocity that each piece should carry:
    /// sideways 3 is passed on whole, but a rise of 20 lends only 6.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, 0)]
    [InlineData(0, 20, 0, 6)]
    public void Pieces_carry_the_parents_motion_and_a_fast_rising_parent_lends_less(float px, float py, float bx, float by)
    {
        using var g = new GameFixture();
        crepiny_skript s = null;
        g.Engine.Load("spray", () =>
        {
            var parent = new GameObject("bottle");
            var rb = parent.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Velocity = new Vector3(px, py, 0);
            // A count of 1 over 90 to 270 gives two pieces, one at each end, so that kusy[0] goes
            // up and kusy[1] down.
            s = Spray(1, parent: parent, min: 90, max: 270);
        });
        g.Frames(1);
        // one piece leaves straight up, the other straight down, each at a whole-number speed on top of the parent's share
        var up = V(s.kusy[0]) - new Vector2(bx, by);
        var down = V(s.kusy[1]) - new Vector2(bx, by);
        Assert.Equal(0, up.X, 2);
        Assert.Equal(0, down.X, 2);
        Assert.InRange(up.Y, 3.99f, 12.01f);
        Assert.InRange(-down.Y, 3.99f, 12.01f);
        Assert.Equal(MathF.Round(up.Y), up.Y, 2);
        Assert.Equal(MathF.Round(down.Y), down.Y, 2);
    }

    /// <summary>
    /// With -10 the fade would be due before the throw. It must then count as 0, which is why the
    /// wait below uses the larger of 0 and cas_destroy: 7.3 s in the first row and 4.3 s in the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(-10f)]
    public void Nothing_is_left_after_the_fade_and_a_fade_never_starts_before_the_pieces_exist(float cas_destroy)
    {
        using var g = new GameFixture();
        crepiny_skript s = null;
        g.Engine.Load("spray", () => s = Spray(4, cas_destroy));
        g.Frames(2);
        // A copy of the list keeps the pieces at hand after the spray itself has been destroyed.
        var kusy = s.kusy.ToList();
        Assert.All(kusy, k => Assert.False(k.IsDestroyed));
        Assert.All(kusy, k => Assert.True(k.GetComponent<SpriteRenderer>().Color.A > 0.9f));
        g.RunGame(MathF.Max(0, cas_destroy) + 3 + 1 + 0.3);
        Assert.All(kusy, k => Assert.True(k.IsDestroyed));
        Assert.True(s.GameObject.IsDestroyed);
    }
}
