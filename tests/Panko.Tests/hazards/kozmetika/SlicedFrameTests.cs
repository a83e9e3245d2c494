/*
 * Checks a frame whose body may be stretched while its child pieces, kus1 to kus8, keep their band
 * size. Frame loads one centred on (2, 1) and runs the game briefly so that the pieces are fitted
 * before anything is measured. Box reads a piece's world bounds, which already include the
 * parent's stretch, so sizes compare directly with Size. Pieces 1, 3, 6 and 8 are corners; 2, 4, 5
 * and 7 are edges.
 */
using System.Numerics;
using Panko.content.cosmetic;
using Panko.hazards;

namespace Panko.Tests.hazards.kozmetika;

[Collection("engine")]
public class SlicedFrameTests
{
    /// <summary>
    /// Side of a corner and thickness of an edge, in world units.
    /// </summary>
    const float Size = 0.3f;

    static GameObject Frame(GameFixture g, Vector2 stretch, float angle = 0)
    {
        GameObject frame = null;
        g.Engine.Load("ram_test", () =>
        {
            frame = CosmeticKinds.Frame("ram", template: false, size: Size);
            frame.Transform.Position = new Vector3(2, 1, 0);
            frame.Transform.LocalScale = new Vector3(stretch, 1);
            frame.Transform.Angle = angle;
        });
        g.RunGame(0.1);
        return frame;
    }

    static WorldRect Box(GameObject frame, string piece) => frame.Transform.Find(piece).GameObject.GetComponent<SpriteRenderer>().Bounds.Value;

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]   // stretched x3 sideways
    [InlineData(1f, 3f)]
    [InlineData(3f, 3f)]
    [InlineData(0.5f, 2f)]
    public void Corners_keep_their_size_and_edges_their_thickness_at_any_stretch(float sx, float sy)
    {
        using var g = new GameFixture();
        var frame = Frame(g, new Vector2(sx, sy));
        var body = frame.GetComponent<SpriteRenderer>().Bounds.Value;

        foreach (var corner in new[] { "kus1", "kus3", "kus6", "kus8" })
        {
            var b = Box(frame, corner);
            Assert.Equal(Size, b.Width, 4);
            Assert.Equal(Size, b.Height, 4);
        }
        // top and bottom edges span the body and keep the band's thickness; the sides likewise
        foreach (var edge in new[] { "kus2", "kus7" })
        {
            Assert.Equal(body.Width, Box(frame, edge).Width, 4);
            Assert.Equal(Size, Box(frame, edge).Height, 4);
        }
        foreach (var edge in new[] { "kus4", "kus5" })
        {
            Assert.Equal(Size, Box(frame, edge).Width, 4);
            Assert.Equal(body.Height, Box(frame, edge).Height, 4);
        }
        // corners sit on the body's corners, edges on the middles of its sides
        Assert.Equal(new Vector2(body.Left, body.Top), Box(frame, "kus1").Center, new Vec2Tolerance());
        // Centres are compared, so a corner piece straddles the body's corner. At stretch 1 the
        // body is 2 units square around (2, 1), which puts kus8 at (3, 0).
        Assert.Equal(new Vector2(body.Right, body.Bottom), Box(frame, "kus8").Center, new Vec2Tolerance());
        Assert.Equal(new Vector2(body.Center.X, body.Top), Box(frame, "kus2").Center, new Vec2Tolerance());
        Assert.Equal(new Vector2(body.Left, body.Center.Y), Box(frame, "kus4").Center, new Vec2Tolerance());
    }

    [Fact]
    public void Pieces_draw_on_the_frame_layer_edges_above_the_body_and_corners_above_the_edges()
    {
        using var g = new GameFixture();
        var frame = Frame(g, new Vector2(2, 1));
        var body = frame.GetComponent<SpriteRenderer>();
        // Looks up a piece's sorting order and checks its layer on the way, since orders compare
        // meaningfully only within one layer.
        int Order(string piece)
        {
            var r = frame.Transform.Find(piece).GameObject.GetComponent<SpriteRenderer>();
            Assert.Equal(body.SortingLayer, r.SortingLayer);
            return r.SortingOrder;
        }
        foreach (var edge in new[] { "kus2", "kus4", "kus5", "kus7" }) Assert.Equal(body.SortingOrder + 5, Order(edge));
        foreach (var corner in new[] { "kus1", "kus3", "kus6", "kus8" }) Assert.Equal(body.SortingOrder + 10, Order(corner));
    }

    [Fact]
    public void Restretching_in_play_rescales_the_pieces_and_a_zero_scale_leaves_them_as_they_were()
    {
        using var g = new GameFixture();
        var frame = Frame(g, new Vector2(1, 1));
        frame.Transform.LocalScale = new Vector3(3, 1, 1);
        g.RunGame(0.05);
        // The piece hangs under a parent now scaled by 3, so its local scale must have dropped to
        // a third for its width to stay 0.3.
        Assert.Equal(Size, Box(frame, "kus3").Width, 4);

        // No finite local scale can make up for a parent scale of zero, so the pieces must keep
        // the last good one, 0.3 / 3 = 0.1 from the stretch before.
        frame.Transform.LocalScale = new Vector3(0, 1, 1);
        g.RunGame(0.05);
        var corner = frame.Transform.Find("kus1").LocalScale;
        Assert.True(float.IsFinite(corner.X) && float.IsFinite(corner.Y), $"corner scale {corner}");
        Assert.Equal(Size / 3, corner.X, 4);
    }

    [Fact]
    public void A_turned_frame_turns_as_one_piece()
    {
        using var g = new GameFixture();
        var frame = Frame(g, new Vector2(2, 1), angle: 90);

        Assert.Equal(90, frame.Transform.Angle, 3);
        // turned a quarter, the top-left corner of the unturned frame is now at its bottom-left
        var c = frame.Transform.Find("kus1").Position;
        // The corner's offset from the centre, (-2, 1), becomes (-1, -2) after a quarter turn
        // anticlockwise, which puts it at (1, -1).
        Assert.Equal(2 - 1, c.X, 3);   // half the body's 2-unit height to the left of the centre
        Assert.Equal(1 - 2, c.Y, 3);   // half its 4-unit width below
        Assert.All(frame.Transform.Children, t => Assert.Equal(90, t.Angle, 3));
    }

    /// <summary>
    /// Accepts points less than 0.001 apart, which absorbs float rounding in the bounds.
    /// </summary>
    sealed class Vec2Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Nearly equal vectors would hash differently, so a constant keeps the hash in line with
        /// Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
