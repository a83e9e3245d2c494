using System.Numerics;
using Panko.Platform;
using Panko.content.hero;
using Panko.content.palette;
using Panko.content.scenes;
using Panko.game;

namespace Panko;

/// <summary>
/// --overview: the whole running level zoomed out into one PNG, for reviewing its design at a glance. The
/// picture is the level's own sprites over its sky; on top, rings mark where the hero starts, every star
/// and the goal, and outlines show the grab bars and the trigger zones (named).
/// </summary>
public static class LevelOverview
{
    static readonly Color Halo = new(0.08f, 0.08f, 0.1f, 0.85f);   // under every ring, so it reads on sky and on grass
    static readonly Color Start = Color.FromHex("#2ecc40");
    static readonly Color StarRing = Color.FromHex("#ffd400");
    static readonly Color GoalRed = Color.FromHex("#e0262b");
    static readonly Color Bar = Color.FromHex("#ff8c00");
    static readonly Color Zone = Color.FromHex("#b03cd8");
    static readonly Color Plate = new(0.08f, 0.08f, 0.1f, 0.75f);

    const float StarRadius = 0.6f;         // units: just around the star's 0.8-unit sprite
    const float MinRingPixels = 12f;       // a ring never shrinks below this, however wide the level
    const float SpawnRadius = 1.2f;        // units around the spawn marker when there is no hero to ring
    const float TitleText = 20f, ZoneText = 14f;   // label heights in pixels

    /// <summary>Draws the running level's overview into <paramref name="path"/>; false, with the reason in the
    /// log, when the scene is not a level or the host could not save it.</summary>
    public static bool Save(IHost host, string path)
    {
        var scene = SceneManager.ActiveScene;
        var frame = scene != null ? OverviewFrame.Of(scene) : null;
        if (frame == null)
        {
            Log.Error($"overview: scene '{scene?.Name}' has no {OverviewFrame.BorderLeft} and {OverviewFrame.BorderRight}, so it is not a level");
            return false;
        }
        var (area, width, height) = OverviewFrame.ImageSize(frame.Value);
        var camera = Camera.Main;
        var image = new WorldImage(area, width, height) { Background = camera?.BackgroundColor ?? Color.FromHex("#9fd8f0") };
        image.Overlay.AddRange(Marks(scene, image.PixelsPerUnit));

        // the background hangs on the camera, sized for its view: spread it over the whole picture while it is taken
        var sky = camera?.Transform.Find(Cesty.level.canvas_pozadie)?.Children.FirstOrDefault(c => c.GameObject.ActiveSelf);
        var skyRenderer = sky?.GameObject.GetComponent<SpriteRenderer>();
        var (skyPos, skyScale) = sky != null ? (sky.LocalPosition, sky.LocalScale) : default;
        if (skyRenderer?.Sprite != null)
        {
            var ws = skyRenderer.Sprite.WorldSize;
            sky.Position = new Vector3(area.Center, sky.Position.Z);
            float kx = area.Width * 1.05f / ws.X, ky = area.Height * 1.05f / ws.Y;
            // a picture keeps its shape, a plain gradient may stretch (the way the level shows them)
            if (skyRenderer.Sprite.Name != "sky") kx = ky = MathF.Max(kx, ky);
            sky.LocalScale = new Vector3(kx, ky, 1);
        }
        try
        {
            if (host.SaveImage(image, path))
            {
                Log.Info($"overview of {scene.Name}: {width}x{height} px, x {area.Left:0.#}..{area.Right:0.#}, y {area.Bottom:0.#}..{area.Top:0.#}, saved to {path}");
                return true;
            }
            Log.Error($"overview: could not draw or save {path}");
            return false;
        }
        finally
        {
            if (sky != null) { sky.LocalPosition = skyPos; sky.LocalScale = skyScale; }
        }
    }

    /// <summary>The marks over the level at <paramref name="ppu"/> pixels per unit.</summary>
    public static List<OverlayShape> Marks(Scene scene, float ppu)
    {
        var marks = new List<OverlayShape>();
        float Px(float units) => MathF.Max(MinRingPixels, units * ppu);

        // zones and bars first, so the rings stay on top where they cross
        foreach (var go in OverviewFrame.Visible(scene))
        {
            var col = go.GetComponent<Collider>();
            if (col == null || !col.Enabled || col.Bounds is not { } b || IsHero(go)) continue;
            if (go.CompareTag(Konzola.Name))
                marks.Add(OverlayShape.Box(Grow(b, 3 / ppu), Bar, 3));
            else if (col.IsTrigger && go.GetComponent<star_skript>() == null && go.GetComponent<ciel_skript>() == null)
            {
                marks.Add(OverlayShape.Box(b, Zone, 2));
                marks.Add(OverlayShape.Label(new Vector2(b.Center.X, b.Top), go.Name, ZoneText, Color.White, Zone with { A = 0.8f }));
            }
        }

        foreach (var star in GameObject.FindObjectsOfType<star_skript>())
            Ring(marks, Flat(star.Transform.Position), Px(StarRadius), StarRing, 4);

        foreach (var goal in GameObject.FindObjectsOfType<ciel_skript>())
        {
            var at = Flat(goal.Transform.Position);
            float r = Px(1.2f);
            if (goal.GameObject.GetComponent<Collider>()?.Bounds is { } gb)
            {
                at = gb.Center;
                r = MathF.Max(gb.Width, gb.Height) / 2 * ppu + 8;
            }
            Ring(marks, at, r, GoalRed, 6);
            marks.Add(OverlayShape.Ring(at, r, Color.White, 2));
            marks.Add(OverlayShape.Label(at + new Vector2(0, (r + 6) / ppu), "goal", TitleText, Color.White, GoalRed));
        }

        var (spawnAt, spawnRadius) = SpawnRing(scene, ppu);
        if (spawnRadius > 0)
        {
            Ring(marks, spawnAt, spawnRadius, Start, 4);
            marks.Add(OverlayShape.Label(spawnAt + new Vector2(0, (spawnRadius + 6) / ppu), "start", TitleText, Color.White, Start with { R = 0.1f, G = 0.55f, B = 0.2f }));
        }
        return marks;
    }

    /// <summary>A ring round the hero standing where it spawned, or round the spawn marker before there is one.</summary>
    static (Vector2 at, float radius) SpawnRing(Scene scene, float ppu)
    {
        WorldRect? body = null;
        var hero = scene.RootObjects.FirstOrDefault(g => g.Name == PankoTemplate.Name && g.ActiveSelf && !g.IsDestroyed);
        if (hero != null)
            foreach (var sr in hero.GetComponentsInChildren<SpriteRenderer>())
                if (sr.Enabled && sr.Bounds is { } b) body = body is { } u ? u.Union(b) : b;
        if (body is { } hb) return (hb.Center, MathF.Max(hb.Width, hb.Height) / 2 * ppu + 6);
        var marker = OverviewFrame.FindAny(scene, OverviewFrame.Spawn);
        return marker != null ? (Flat(marker.Transform.Position), MathF.Max(MinRingPixels, SpawnRadius * ppu)) : (default, 0);
    }

    static void Ring(List<OverlayShape> marks, Vector2 at, float radius, Color color, float thickness)
    {
        marks.Add(OverlayShape.Ring(at, radius, Halo, thickness + 3));
        marks.Add(OverlayShape.Ring(at, radius, color, thickness));
    }

    static bool IsHero(GameObject go)
    {
        var t = go.Transform;
        while (t.Parent != null) t = t.Parent;
        return t.GameObject.Name == PankoTemplate.Name;
    }

    static WorldRect Grow(WorldRect r, float by) => WorldRect.FromEdges(r.Left - by, r.Bottom - by, r.Right + by, r.Top + by);

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
