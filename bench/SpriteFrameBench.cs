/*
 * Repeatedly times WorldRenderer.Draw on a fixed scene and reports the figures as one text line.
 * Run registers a scene builder, loads the scene through a headless engine, and draws it into
 * NullDraw, which puts nothing on screen, so the timing covers the renderer's own work. Add places
 * each sprite from the one seeded Random that Run passes along, so adding, removing or reordering
 * its calls changes the scene and makes results incomparable with earlier ones.
 */
using System.Diagnostics;
using System.Numerics;
using Panko.Platform;
using Panko.Platform.Backends.Headless;

namespace Panko.Bench;

/// <summary>CPU cost of one frame's world drawing (collecting, sorting, culling, draw calls) for 500 sprites.</summary>
public sealed class SpriteFrameBench : IBenchmark
{
    public string Name => "sprite_frame";

    sealed class NullDraw : IDraw
    {
        public int Calls;
        public int Width => 1280;
        public int Height => 720;
        public void Sprite(Sprite sprite, RectF? source, Vector2 position, Vector2 size, Vector2 pivot, float angle, Color tint, bool flipX = false, bool flipY = false) => Calls++;
        public void Rect(RectF rect, Color color) => Calls++;
        public void Line(Vector2 a, Vector2 b, float width, Color color) => Calls++;
        public void Circle(Vector2 center, float radius, Color color) => Calls++;
        public void Text(Font font, string text, Vector2 topLeft, float size, Color color) => Calls++;
        /// <summary>
        /// Assumes half the text size per character: four characters at size 10 measure 20 by 10.
        /// </summary>
        public Vector2 MeasureText(Font font, string text, float size) => new(text.Length * size / 2, size);
        public void PushClip(RectF rect) { }
        public void PopClip() { }
    }

    public IEnumerable<string> Run(bool quick)
    {
        Engine.ResetAll();
        Log.Quiet = true;
        var engine = new Engine(new HeadlessHost());
        SortingLayers.Define("background", "Default", "front");
        var sprite = new Sprite("s", 64, 64, new byte[64 * 64 * 4], 64);
        // Assigned inside the scene builder, so it can be used only after the scene has loaded.
        Camera cam = null;
        SceneManager.Register("sprites", () =>
        {
            var go = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam = go.AddComponent<Camera>();
            cam.OrthographicSize = 6;
            var rnd = new Random(1);
            for (int g = 0; g < 20; g++)
            {
                var group = new GameObject("group" + g);
                group.AddComponent<SortingGroup>().SortingOrder = g;
                group.Transform.Position = new Vector3(rnd.Next(-10, 10), rnd.Next(-5, 5), 0);
                for (int i = 0; i < 10; i++) Add(new GameObject("part"), group, rnd, sprite);
            }
            for (int i = 0; i < 300; i++) Add(new GameObject("loose"), null, rnd, sprite);
        });
        SceneManager.LoadImmediately("sprites");
        engine.Frame(1 / 60f, render: false);

        var draw = new NullDraw();
        int frames = quick ? 300 : 3000;
        for (int i = 0; i < 100; i++) WorldRenderer.Draw(cam, draw); // warm up
        // Given its full capacity before the allocation counter is read, so neither the list nor
        // its growth counts as renderer allocation.
        var times = new List<double>(frames);
        int g0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            WorldRenderer.Draw(cam, draw);
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        // Read before the report string is built, which would otherwise add to the total. The
        // later division by frames is whole-number, so under one byte per frame prints as 0.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The 500, 200 and 20 are plain text, matching 20 groups of 10 plus 300 loose sprites;
        // change them together with the loops.
        yield return $"500 sprites (200 in 20 sorting groups), {WorldRenderer.LastDrawCount} drawn after culling: median {Stats.Median(times):0.000} ms/frame, p99 {Stats.Percentile(times, 0.99):0.000}, worst {times.Max():0.000} ms, {bytes / frames} bytes allocated/frame, {GC.CollectionCount(0) - g0} gen-0 collections, {frames} frames";
        Engine.ResetAll();
    }

    static void Add(GameObject go, GameObject parent, Random rnd, Sprite sprite)
    {
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        // Relative to the group when there is one. Local x runs from -12 to just under 12, so with
        // group x from -10 to 9 a part can lie between -22 and 21.
        go.Transform.LocalPosition = new Vector3(rnd.Next(-12, 12) + (float)rnd.NextDouble(), rnd.Next(-6, 6), 0);
        go.Transform.LocalAngle = rnd.Next(0, 360);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayer = SortingLayers.Names[rnd.Next(SortingLayers.Names.Count)];
        r.SortingOrder = rnd.Next(0, 5);
    }
}
