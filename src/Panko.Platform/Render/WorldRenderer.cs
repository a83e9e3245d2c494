/*
 * Turns the object trees of the active and persistent scenes into one sorted list of renderers and
 * issues their draw calls back to front. The camera overload works out a pixel rectangle and
 * scale, then joins the other overloads in the one that collects, sorts and draws. Collect fills
 * the shared items buffer, Compare orders it, and a View passes the world-to-pixel mapping to the
 * method for each renderer type. The buffer, count, stack and mask are static and reset on each
 * pass, so passes must not overlap or nest.
 */
using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Draws a scene's sprites, lines and particles through a camera: collects them in hierarchy order, sorts
/// by sorting group, layer and order (stable), culls what is off screen, and draws bodies between their
/// last two physics steps so motion stays smooth at any frame rate. Reuses its buffers: no allocations.
/// </summary>
public static class WorldRenderer
{
    /// <summary>
    /// Holds the sort keys read once at collection time, so that comparisons don't go back to the
    /// components or look up layer names again.
    /// </summary>
    struct Item
    {
        public Component Renderer;
        public int GroupLayer, GroupOrder, Layer, Order, Sequence;
    }

    /// <summary>
    /// Only the first count entries belong to the current pass. The array doubles when full and is
    /// never shrunk.
    /// </summary>
    static Item[] items = new Item[256];
    static int count;
    /// <summary>
    /// Each entry carries the sorting group inherited from its ancestors, or null.
    /// </summary>
    static readonly Stack<(GameObject go, SortingGroup group)> stack = new();
    static readonly Comparison<Item> compare = Compare;

    /// <summary>
    /// Overwritten by each pass, so with several cameras it describes the last one. Each visible
    /// particle counts as one, and a line renderer counts as one wherever it lies.
    /// </summary>
    public static int LastDrawCount { get; private set; }

    /// <summary>Draws every renderer of the running scenes through <paramref name="camera"/>.</summary>
    public static void Draw(Camera camera, IDraw draw)
    {
        if (camera == null) return;
        var c = camera.ViewPosition;
        var vp = camera.Viewport;
        // the viewport in the backend's pixels (origin top-left, y down)
        var px = new RectF(vp.Left * draw.Width, (1 - vp.Top) * draw.Height, vp.Width * draw.Width, vp.Height * draw.Height);
        // A viewport covering the whole target needs no clip, and no background rectangle is drawn
        // for it here. As an example of the mapping, a right-half viewport on an 800 x 600 target
        // gives X 400, Y 0, width 400, height 600.
        bool whole = px.X <= 0 && px.Y <= 0 && px.Width >= draw.Width && px.Height >= draw.Height;
        if (!whole) draw.PushClip(px);
        if (camera.ClearsBackground && !whole) draw.Rect(px, camera.BackgroundColor);
        // OrthographicSize is half the visible height in world units: 600 pixels at size 5 give
        // 600 / 10 = 60 pixels per unit. The lower limit avoids a division by zero.
        Draw(new Vector2(c.X, c.Y), px.Height / (2f * MathF.Max(0.0001f, camera.OrthographicSize)), draw, camera.CullingMask, px);
        if (!whole) draw.PopClip();
    }

    /// <summary>Draws every renderer of the running scenes in a view centred on <paramref name="center"/> at
    /// <paramref name="pixelsPerUnit"/>, filling <paramref name="draw"/>'s whole size.</summary>
    public static void Draw(Vector2 center, float pixelsPerUnit, IDraw draw) => Draw(center, pixelsPerUnit, draw, ~0, new RectF(0, 0, draw.Width, draw.Height));

    /// <summary>Draws the renderers on the layers of <paramref name="layerMask"/> in a view centred on
    /// <paramref name="center"/>, filling <paramref name="area"/> (backend pixels).</summary>
    public static void Draw(Vector2 center, float pixelsPerUnit, IDraw draw, int layerMask, RectF area)
    {
        count = 0;
        // Must be set before Collect, which reads it for each object.
        mask = layerMask;
        if (SceneManager.ActiveScene != null) Collect(SceneManager.ActiveScene);
        // Collected second, so on a full tie persistent objects draw over those of the active
        // scene.
        Collect(SceneManager.Persistent);
        // Span sorting is not stable by itself; the Sequence key in Compare is what keeps equal
        // items in hierarchy order.
        items.AsSpan(0, count).Sort(compare);

        var view = new View(center.X, center.Y, pixelsPerUnit, area.X, area.Y, area.Width, area.Height);
        int drawn = 0;
        for (int i = 0; i < count; i++)
        {
            switch (items[i].Renderer)
            {
                case SpriteRenderer s: if (DrawSprite(s, view, draw)) drawn++; break;
                case LineRenderer l: DrawLine(l, view, draw); drawn++; break;
                case ParticleSystem p: drawn += DrawParticles(p, view, draw); break;
                case TextRenderer t: if (DrawText(t, view, draw)) drawn++; break;
                case PathShape f: if (DrawPath(f, view, draw)) drawn++; break;
            }
            // Clears the reference so that the long-lived buffer doesn't keep a removed component
            // in memory.
            items[i].Renderer = null;
        }
        LastDrawCount = drawn;
    }

    static int mask = ~0;

    // W and H bound the area drawn into, which starts at X0, Y0 of the backend's pixels
    readonly record struct View(float Cx, float Cy, float Ppu, float X0, float Y0, float W, float H)
    {
        /// <summary>
        /// The y difference is subtracted because world y points up and pixel y down. With centre
        /// (0, 0), Ppu 50 and an 800 x 600 area at the origin, world (2, 1) lands on (500, 250).
        /// </summary>
        public Vector2 ToScreen(float x, float y) => new(X0 + W / 2f + (x - Cx) * Ppu, Y0 + H / 2f - (y - Cy) * Ppu);
    }

    static void Collect(Scene scene)
    {
        stack.Clear();
        var roots = scene.RootObjects;
        // Pushed last to first so that the first root is popped first; children are pushed the
        // same way, which gives a parent-before-child order matching the hierarchy.
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push((roots[i], null));
        while (stack.Count > 0)
        {
            var (go, group) = stack.Pop();
            // Skipping here also leaves out the whole subtree, since the children are pushed
            // further down.
            if (!go.ActiveSelf || go.IsDestroyed) continue;
            // The range check matters because C# uses only the low five bits of a shift count, so
            // layer 32 would otherwise pass as layer 0. A layer outside the mask hides this
            // object's own renderers, but its children are still visited.
            bool seen = go.Layer is >= 0 and < 32 && (mask & (1 << go.Layer)) != 0;
            var comps = go.Components;
            // Runs before the renderers are read, so a group also covers those on its own object.
            // The nearest enabled group replaces the inherited one, even on an object whose layer
            // is masked out.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is SortingGroup sg && sg.Enabled && !sg.IsDestroyed) { group = sg; break; }
            for (int i = 0; seen && i < comps.Count; i++)
            {
                var comp = comps[i];
                if (!comp.Enabled || comp.IsDestroyed) continue;
                string layer; int order;
                // Renderers with nothing to show reach the default case and take no slot. The draw
                // methods rely on these checks, for instance on a sprite not being null.
                switch (comp)
                {
                    case SpriteRenderer s when s.Sprite != null: s.Sprite.MarkHeld(); layer = s.SortingLayer; order = s.SortingOrder; break;
                    case LineRenderer l when l.Points.Length > 1: layer = l.SortingLayer; order = l.SortingOrder; break;
                    case ParticleSystem p when p.ParticleCount > 0: layer = p.SortingLayer; order = p.SortingOrder; break;
                    case TextRenderer t when !string.IsNullOrEmpty(t.Text): layer = t.SortingLayer; order = t.SortingOrder; break;
                    case PathShape f when f.Points.Length > 2: layer = f.SortingLayer; order = f.SortingOrder; break;
                    default: continue;
                }
                if (count == items.Length) Array.Resize(ref items, items.Length * 2);
                int li = SortingLayers.IndexOf(layer);
                // A renderer without a group uses its own layer and order as group keys, so it
                // sorts against whole groups. In one layer, a group of order 5 holding sprites of
                // order 0 and 100 stays below a lone sprite of order 6.
                items[count] = new Item
                {
                    Renderer = comp,
                    GroupLayer = group != null ? SortingLayers.IndexOf(group.SortingLayer) : li,
                    GroupOrder = group != null ? group.SortingOrder : order,
                    Layer = li,
                    Order = order,
                    Sequence = count,
                };
                count++;
            }
            var ch = go.Transform.Children;
            for (int i = ch.Count - 1; i >= 0; i--) stack.Push((ch[i].GameObject, group));
        }
    }

    /// <summary>
    /// Smaller keys draw first and so end up behind. Sequence is unique within a pass, so two
    /// different items never compare as equal.
    /// </summary>
    static int Compare(Item a, Item b)
    {
        int d = a.GroupLayer.CompareTo(b.GroupLayer);
        if (d == 0) d = a.GroupOrder.CompareTo(b.GroupOrder);
        if (d == 0) d = a.Layer.CompareTo(b.Layer);
        if (d == 0) d = a.Order.CompareTo(b.Order);
        return d != 0 ? d : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>The world pose to draw: between the last two physics steps when a body moves the object.</summary>
    static (Vector3 pos, float angleDelta) Pose(Transform t)
    {
        // Without an enabled body on the object or above it, the transform's present position is
        // used and the angle needs no correction.
        var p = t.Position;
        var rb = t.GameObject.GetComponentInParent<Rigidbody>();
        if (rb == null || !rb.Enabled) return (p, 0);
        return (rb.InterpolateWorldPoint(p), rb.InterpolationAngleDelta);
    }

    static bool DrawSprite(SpriteRenderer s, View v, IDraw draw)
    {
        if (!s.ColorWrite) return false;
        if (!Place(s, v, out var q)) return false;
        // Width plus height is at least the quad's diagonal, so with the pivot inside the quad
        // this reach covers any rotation. A 30 x 40 quad has a diagonal of 50 and a reach of 70.
        var reach = q.Size.X + q.Size.Y;
        if (q.Position.X + reach < v.X0 || q.Position.X - reach > v.X0 + v.W || q.Position.Y + reach < v.Y0 || q.Position.Y - reach > v.Y0 + v.H) return false;
        if (s.MaskInteraction == SpriteMaskInteraction.None)
        {
            draw.Sprite(s.Sprite, null, q.Position, q.Size, q.Pivot, q.Angle, s.Color, q.FlipX, q.FlipY);
            return true;
        }
        bool inside = s.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask;
        var m = s.Mask;
        // A mask that is missing, destroyed, disabled, inactive or without a sprite is treated
        // like one too small to place.
        bool live = m != null && !m.IsDestroyed && m.Enabled && m.GameObject.ActiveInHierarchy && m.Sprite != null;
        if (!live || !Place(m, v, out var mq))
        {
            // no mask shape: nothing is inside it, everything is outside it
            if (inside) return false;
            draw.Sprite(s.Sprite, null, q.Position, q.Size, q.Pivot, q.Angle, s.Color, q.FlipX, q.FlipY);
            return true;
        }
        // This local hides the static layer mask of the same name.
        var mask = new ScreenMask(m.Sprite, mq.Position, mq.Size, mq.Pivot, mq.Angle, mq.FlipX, mq.FlipY, inside);
        draw.MaskedSprite(s.Sprite, null, q.Position, q.Size, q.Pivot, q.Angle, s.Color, q.FlipX, q.FlipY, mask);
        return true;
    }

    /// <summary>Where a sprite renderer's quad lands on screen: pivot point, size, pivot fraction from the
    /// top-left, clockwise angle and flips (false when too small to see).</summary>
    static bool Place(SpriteRenderer s, View v, out ScreenMask q)
    {
        var t = s.Transform;
        var (pos, delta) = Pose(t);
        var scale = t.LossyScale;
        var sprite = s.Sprite;
        var size = new Vector2(sprite.WorldSize.X * MathF.Abs(scale.X), sprite.WorldSize.Y * MathF.Abs(scale.Y)) * v.Ppu;
        bool mirror = t.Mirror;
        // Each cause toggles the flip, so two of them cancel out: FlipX together with a negative X
        // scale draws unflipped.
        bool flipX = s.FlipX ^ mirror ^ (scale.X < 0);
        bool flipY = s.FlipY ^ (scale.Y < 0);
        // The pivot moves with the flip, so the same point of the picture stays on the object's
        // position: 0.2 becomes 0.8.
        float px = flipX ? 1 - sprite.Pivot.X : sprite.Pivot.X;
        float py = flipY ? 1 - sprite.Pivot.Y : sprite.Pivot.Y;
        // World angles grow counterclockwise with y up and screen angles clockwise, hence the
        // negation; a mirrored transform reverses the sense again.
        float angle = (mirror ? t.Angle : -t.Angle) - delta;
        // 1 - py turns a fraction measured from the bottom into one from the top. The final true
        // only fills the mask's inside argument; DrawSprite takes just the geometry from this
        // result.
        q = new ScreenMask(sprite, v.ToScreen(pos.X, pos.Y), size, new Vector2(px, 1 - py), angle, flipX, flipY, true);
        return size.X >= 0.01f && size.Y >= 0.01f;
    }

    static void DrawLine(LineRenderer l, View v, IDraw draw)
    {
        var pts = l.Points;
        // Lines stay at least one pixel wide however far the view is zoomed out.
        float w = MathF.Max(1f, l.Width * v.Ppu);
        // A loop has one more segment, and the modulo below joins its last point to the first:
        // three points give 3 segments looped and 2 open.
        int n = l.Loop ? pts.Length : pts.Length - 1;
        for (int i = 0; i < n; i++)
        {
            var a = l.UseWorldSpace ? pts[i] : l.Transform.TransformPoint(pts[i]);
            var b = l.UseWorldSpace ? pts[(i + 1) % pts.Length] : l.Transform.TransformPoint(pts[(i + 1) % pts.Length]);
            draw.Line(v.ToScreen(a.X, a.Y), v.ToScreen(b.X, b.Y), w, l.Color);
        }
    }

    static bool DrawText(TextRenderer t, View v, IDraw draw)
    {
        var font = t.Font ?? Font.Default;
        if (font == null) return false;
        var (pos, _) = Pose(t.Transform);
        float size = t.Size * MathF.Abs(t.Transform.LossyScale.Y) * v.Ppu;
        // Text under 2 pixels is skipped before the cost of measuring it.
        if (size < 2) return false;
        var extent = draw.MeasureText(font, t.Text, size);
        // Text is centred on the object's position, while the draw call takes its top-left corner.
        var at = v.ToScreen(pos.X, pos.Y) - extent / 2;
        if (at.X > v.X0 + v.W || at.Y > v.Y0 + v.H || at.X + extent.X < v.X0 || at.Y + extent.Y < v.Y0) return false;
        draw.Text(font, t.Text, at, size, t.Color);
        return true;
    }

    static bool DrawPath(PathShape f, View v, IDraw draw)
    {
        var tris = f.Triangles;
        if (tris.Length == 0) return false;
        var t = f.Transform;
        var pts = f.Points;
        var cols = f.VertexColors;
        var tint = f.Color;
        // Each three indices into Points form one triangle; the bound ignores an incomplete triple
        // at the end.
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            var pa = t.TransformPoint(new Vector3(pts[a], 0));
            var pb = t.TransformPoint(new Vector3(pts[b], 0));
            var pc = t.TransformPoint(new Vector3(pts[c], 0));
            draw.Triangle(v.ToScreen(pa.X, pa.Y), v.ToScreen(pb.X, pb.Y), v.ToScreen(pc.X, pc.Y),
                PathShape.Tint(cols, a, tint), PathShape.Tint(cols, b, tint), PathShape.Tint(cols, c, tint));
        }
        return true;
    }

    static int DrawParticles(ParticleSystem ps, View v, IDraw draw)
    {
        int drawn = 0;
        for (int i = 0; i < ps.count; i++)
        {
            ref var p = ref ps.particles[i];
            // The fraction of life used up, which drives both fade and size. With EndSizeFactor
            // 0.5, a particle halfway through has 1 + (0.5 - 1) * 0.5 = 0.75 of its start size.
            float k = p.Age / p.Life;
            var col = ps.StartColor;
            if (ps.FadeOut) col = col with { A = col.A * (1 - k) };
            float size = ps.StartSize * (1 + (ps.EndSizeFactor - 1) * k) * v.Ppu;
            var at = v.ToScreen(p.Position.X, p.Position.Y);
            // The margin is a full size although the particle reaches only half that far from its
            // centre, so none disappears while part of it is still in view.
            if (at.X < v.X0 - size || at.X > v.X0 + v.W + size || at.Y < v.Y0 - size || at.Y > v.Y0 + v.H + size) continue;
            if (ps.Sprite != null) draw.Sprite(ps.Sprite, null, at, new Vector2(size, size), new Vector2(0.5f, 0.5f), 0, col);
            else draw.Circle(at, size / 2, col);
            drawn++;
        }
        return drawn;
    }
}
