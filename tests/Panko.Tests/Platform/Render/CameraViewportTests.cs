/*
 * Checks what cameras and filled paths hand to the draw interface, and how outlines are cut into
 * triangles. The camera tests build a scene inside EngineFixture.Load, then pass one camera at a
 * time to WorldRenderer.Draw with a fresh RecordingDraw and examine the calls it kept. The
 * triangulation tests call PathShape.Triangulate directly and need no scene. Expected pixel values
 * rest on the recorder's default screen of 1280 by 720.
 */
using System.Numerics;

namespace Panko.Tests.Platform.RenderTests;

/// <summary>Several cameras: each with its viewport, its layers and its own draw list.</summary>
[Collection("engine")]
public class CameraViewportTests
{
    /// <summary>
    /// 100 pixels at 100 per unit make a square one unit wide. The pixels stay zero, as the tests
    /// look at the recorded calls and not at a picture.
    /// </summary>
    static Sprite Square(string name) => new(name, 100, 100, new byte[100 * 100 * 4], 100);

    static Camera Cam(string name, Vector3 at, float size, WorldRect viewport, int mask, float depth, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        var c = go.AddComponent<Camera>();
        c.OrthographicSize = size;
        c.Viewport = viewport;
        c.CullingMask = mask;
        c.Depth = depth;
        c.ClearsBackground = false;
        return c;
    }

    static GameObject Put(string name, Vector3 at, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<SpriteRenderer>().Sprite = Square(name);
        return go;
    }

    [Fact]
    public void A_viewport_camera_maps_its_own_strip_of_the_screen_and_draws_only_its_layers_there()
    {
        using var f = new EngineFixture();
        Camera main = null, strip = null;
        f.Load("s", () =>
        {
            // The two masks split the layers: this camera takes all but layer 5 and the strip
            // takes layer 5 alone, so neither may draw the other's sprite.
            main = Cam("Main Camera", new Vector3(0, 0, -10), 5, new WorldRect(0, 0, 1, 1), ~(1 << 5), 0, "MainCamera");
            strip = Cam("strip", new Vector3(0, -1000, -10), 2, new WorldRect(0, 0, 1, 0.25f), 1 << 5, 1);
            Put("stage", Vector3.Zero, 0);
            Put("palette", new Vector3(0, -1000, 0), 5);
        });
        f.Frames(1);
        // the strip is the bottom quarter: 180 pixels for 4 units
        Assert.Equal(45, strip.PixelsPerUnit, 3);
        // Screen y counts up from the bottom here, so (640, 90) is the middle of the strip and
        // maps to the strip camera's own position.
        var mid = strip.ScreenToWorldPoint(new Vector2(640, 90));
        Assert.Equal(new Vector2(0, -1000), mid);
        // The strip's top edge is at 720 / 4 = 180 pixels: 170 lies inside it and 200 above it.
        Assert.True(strip.ViewportContains(new Vector2(10, 170)));
        Assert.False(strip.ViewportContains(new Vector2(10, 200)));
        Assert.Equal(new Vector2(640, 360), main.WorldToScreenPoint(Vector3.Zero).AsVector2());

        Assert.Equal(new[] { main, strip }, Camera.AllCameras);
        var d1 = new RecordingDraw();
        WorldRenderer.Draw(main, d1);
        Assert.Equal("stage", Assert.Single(d1.Sprites).Sprite.Name);
        var d2 = new RecordingDraw();
        WorldRenderer.Draw(strip, d2);
        var s = Assert.Single(d2.Sprites);
        Assert.Equal("palette", s.Sprite.Name);
        // drawn at the strip's centre, clipped to it (backend pixels, y down)
        Assert.Equal(new Vector2(640, 720 - 90), s.Position);
        // With y turned over, the strip's top edge moves to 720 - 180 = 540 and its height stays
        // 180.
        Assert.Equal(new RectF(0, 540, 1280, 180), Assert.Single(d2.Clips));
    }

    [Fact]
    public void A_filled_path_draws_its_triangles_with_its_corner_colours_times_its_tint()
    {
        using var f = new EngineFixture();
        PathShape shape = null;
        Camera main = null;
        f.Load("s", () =>
        {
            main = Cam("Main Camera", new Vector3(0, 0, -10), 5, new WorldRect(0, 0, 1, 1), ~0, 0, "MainCamera");
            var go = new GameObject("terrain");
            shape = go.AddComponent<PathShape>();
            shape.Points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        });
        // The vertex colour and the tint are multiplied channel by channel: green gives 0.5 * 1 =
        // 0.5 and alpha 1 * 0.5 = 0.5.
        shape.SetVertexColor(new Color(1, 0.5f, 1, 1));
        shape.Color = new Color(1, 1, 1, 0.5f);
        var d = new RecordingDraw();
        WorldRenderer.Draw(main, d);
        // Six corners give 6 - 2 = 4 triangles. RecordingDraw keeps the colour of the first corner
        // of each, so that is the one compared below.
        Assert.Equal(4, d.Triangles.Count);
        Assert.All(d.Triangles, t => Assert.Equal(new Color(1, 0.5f, 1, 0.5f), t.ca));
    }

    /// <summary>
    /// Pairs of an outline and its area. The L is a 2 by 2 square less a 1 by 1 notch, 4 - 1 = 3;
    /// the last is a 4 by 3 rectangle less a triangular notch 4 wide and 2 deep, 12 - 4 = 8.
    /// </summary>
    public static TheoryData<Vector2[], float> Outlines => new()
    {
        { new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) }, 1f },
        // clockwise, concave (an L): the ear clipper must not cut across the notch
        { new[] { new Vector2(0, 2), new Vector2(1, 2), new Vector2(1, 1), new Vector2(2, 1), new Vector2(2, 0), new Vector2(0, 0) }, 3f },
        { new[] { new Vector2(0, 0), new Vector2(4, 0), new Vector2(4, 3), new Vector2(2, 1), new Vector2(0, 3) }, 8f },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Triangulating_an_outline_covers_exactly_its_area(Vector2[] outline, float area)
    {
        var tris = PathShape.Triangulate(outline);
        // A simple outline of n corners splits into n - 2 triangles, each given as three indices
        // into the outline.
        Assert.Equal((outline.Length - 2) * 3, tris.Length);
        float sum = 0;
        for (int i = 0; i < tris.Length; i += 3)
        {
            var (a, b, c) = (outline[tris[i]], outline[tris[i + 1]], outline[tris[i + 2]]);
            // Twice the signed area, positive for a counter-clockwise turn whichever way the
            // outline itself runs. For the unit square each of the two triangles has a cross of 1,
            // so the sum is 0.5 + 0.5 = 1.
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(cross > 0, "every triangle turns counter-clockwise");
            sum += cross / 2;
        }
        Assert.Equal(area, sum, 4);
    }

    [Fact]
    public void A_degenerate_outline_has_no_triangles()
    {
        // Three corners on one line enclose no area. The cases after it have too few corners and a
        // coordinate that is not a number; each must give an empty result rather than throw.
        Assert.Empty(PathShape.Triangulate(new[] { new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 2) }));
        Assert.Empty(PathShape.Triangulate(new[] { new Vector2(0, 0), new Vector2(1, 0) }));
        Assert.Empty(PathShape.Triangulate(new[] { new Vector2(0, 0), new Vector2(float.NaN, 0), new Vector2(0, 1) }));
    }
}
