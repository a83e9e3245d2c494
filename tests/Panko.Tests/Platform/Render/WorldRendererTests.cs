/*
 * Tests what WorldRenderer.Draw sends to its target for a given camera and scene: the sorting, the
 * mapping to pixels, mirroring, culling, allocations and particles. MakeCamera and Put build the
 * scene inside f.Load, then Draw fills a RecordingDraw whose Sprites and Circles lists are
 * checked. Those lists grow with every Draw, so a test that draws twice clears them in between.
 */
using System.Numerics;

namespace Panko.Tests.Platform.RenderTests;

[Collection("engine")]
public class WorldRendererTests
{
    static Sprite Square(string name, int px = 100, float ppu = 100) => new(name, px, px, new byte[px * px * 4], ppu);

    static Camera MakeCamera(float size = 5)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var c = cam.AddComponent<Camera>();
        // This is half the visible height: a size of 5 shows 10 world units from top to bottom.
        c.OrthographicSize = size;
        return c;
    }

    static SpriteRenderer Put(string name, string layer, int order, Vector3 pos, GameObject parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        // Set after the parenting, so pos is relative to the parent when there is one.
        go.Transform.LocalPosition = pos;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Square(name);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_hierarchy_and_groups_sort_as_one()
    {
        using var f = new EngineFixture();
        // Layers draw in the order listed here, so background comes first and front ends up on
        // top.
        SortingLayers.Define("background", "Default", "front");
        Camera cam = null;
        f.Load("s", () =>
        {
            cam = MakeCamera();
            Put("front0", "front", 0, Vector3.Zero);
            Put("bg5", "background", 5, Vector3.Zero);
            Put("def1", "Default", 1, Vector3.Zero);
            Put("def1b", "Default", 1, Vector3.Zero);
            // A layer that isn't defined sorts as Default. With order 0 this sprite comes before
            // the two of order 1.
            Put("unknown", "no such layer", 0, Vector3.Zero);
            var grouped = new GameObject("grouped");
            var g = grouped.AddComponent<SortingGroup>();
            // The group takes its place among the others by its own layer and order, after bg5.
            // The layers of its children only sort them within the group, so inGroupFront still
            // comes before every Default sprite.
            g.SortingLayer = "background";
            g.SortingOrder = 9;
            Put("inGroupFront", "front", 0, Vector3.Zero, grouped);
            Put("inGroupBg", "background", 0, Vector3.Zero, grouped);
        });
        var rec = new RecordingDraw();
        WorldRenderer.Draw(cam, rec);
        // def1 and def1b tie on layer and order, so their place in the hierarchy decides.
        Assert.Equal(new[] { "bg5", "inGroupBg", "inGroupFront", "unknown", "def1", "def1b", "front0" }, rec.Sprites.Select(s => s.Sprite.Name));
    }

    [Fact]
    public void World_units_map_to_pixels_through_the_orthographic_size_and_back()
    {
        using var f = new EngineFixture();
        Camera cam = null;
        f.Load("s", () => { cam = MakeCamera(5); Put("a", "Default", 0, new Vector3(2, 1, 0)); });
        // Moving the camera right by one puts the sprite at (1, 1) relative to it, which shows
        // that the mapping uses the camera's position.
        cam.Transform.Position = new Vector3(1, 0, -10);
        var rec = new RecordingDraw();
        WorldRenderer.Draw(cam, rec);
        var s = rec.Sprites.Single();
        Assert.Equal(72, s.Size.X, 3);                 // 1 unit = 720 / 10 pixels
        Assert.Equal(640 + 72, s.Position.X, 3);       // one unit right of the camera
        Assert.Equal(360 - 72, s.Position.Y, 3);       // one unit up is 72 pixels towards the top
        var screen = cam.WorldToScreenPoint(new Vector3(2, 1, 0));
        Assert.Equal(360 + 72, screen.Y, 3);           // screen points count from the bottom
        var back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(2, back.X, 4);
        Assert.Equal(1, back.Y, 4);
    }

    [Fact]
    public void A_mirrored_object_draws_flipped_with_its_angle_reversed()
    {
        using var f = new EngineFixture();
        Camera cam = null;
        SpriteRenderer r = null;
        f.Load("s", () => { cam = MakeCamera(); r = Put("a", "Default", 0, Vector3.Zero); });
        r.Transform.LocalAngle = 30;
        var rec = new RecordingDraw();
        WorldRenderer.Draw(cam, rec);
        // Pixel rows count downwards, so a turn of 30 degrees in the world is recorded as -30.
        Assert.Equal((-30f, false), (rec.Sprites[0].Angle, rec.Sprites[0].FlipX));
        r.Transform.LocalMirror = true;
        rec.Sprites.Clear();
        WorldRenderer.Draw(cam, rec);
        Assert.Equal((30f, true), (rec.Sprites[0].Angle, rec.Sprites[0].FlipX));
    }

    [Fact]
    public void Off_screen_and_inactive_sprites_are_not_drawn()
    {
        using var f = new EngineFixture();
        Camera cam = null;
        f.Load("s", () =>
        {
            cam = MakeCamera();
            // The camera sees fewer than 10 units to either side, so x = 100 is far out of view.
            Put("far", "Default", 0, new Vector3(100, 0, 0));
            Put("hidden", "Default", 0, Vector3.Zero).GameObject.SetActive(false);
            Put("seen", "Default", 0, Vector3.Zero);
        });
        var rec = new RecordingDraw();
        WorldRenderer.Draw(cam, rec);
        Assert.Equal(new[] { "seen" }, rec.Sprites.Select(s => s.Sprite.Name));
    }

    [Fact]
    public void Drawing_a_frame_allocates_nothing_once_warm()
    {
        using var f = new EngineFixture();
        Camera cam = null;
        f.Load("s", () =>
        {
            cam = MakeCamera();
            var g = new GameObject("g");
            g.AddComponent<SortingGroup>();
            // Orders repeat and half the sprites sit in the group, so sorting has real work to do.
            // Positions stay within 6 across and 4 up, so none of the 50 is culled.
            for (int i = 0; i < 50; i++) Put("p" + i, "Default", i % 3, new Vector3(i % 7, i % 5, 0), i % 2 == 0 ? g : null);
        });
        var rec = new RecordingDraw();
        // The first draw may allocate buffers, so it runs before the measurement.
        WorldRenderer.Draw(cam, rec);
        // Room is reserved up front, because growth of the recorder's own list would count as
        // allocation too. Clear keeps this capacity.
        rec.Sprites.Capacity = 1000;
        rec.Sprites.Clear();
        // The counter covers this thread only, so work on other threads can't disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        WorldRenderer.Draw(cam, rec);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(50, rec.Sprites.Count);
    }

    [Fact]
    public void A_burst_of_particles_falls_fades_and_dies_after_its_lifetime()
    {
        using var f = new EngineFixture();
        Camera cam = null;
        ParticleSystem ps = null;
        f.Load("s", () =>
        {
            cam = MakeCamera();
            ps = new GameObject("spray").AddComponent<ParticleSystem>();
            // Equal limits take the randomness out of the lifetime, so the whole burst dies
            // together.
            ps.LifetimeMin = ps.LifetimeMax = 0.5f;
        });
        f.Frames(1);
        ps.Emit(20);
        f.RunGame(0.25);
        var rec = new RecordingDraw();
        WorldRenderer.Draw(cam, rec);
        Assert.Equal(20, rec.Circles.Count);
        // At 0.25 s of a 0.5 s life the particles are halfway through, so their alpha should be
        // near 0.5.
        Assert.All(rec.Circles, c => Assert.InRange(c.col.A, 0.3f, 0.7f));
        // The total of 0.55 s is past the lifetime of 0.5 s.
        f.RunGame(0.3);
        Assert.Equal(0, ps.ParticleCount);
    }
}
