using System.Numerics;
using Panko.Platform;

namespace Panko.content;

/// <summary>
/// Every sprite of the game, made from the recipes in this folder on first use: its size at once, its pixels
/// only when something draws it (a game without a window never paints), or ahead on spare cores with
/// <see cref="PaintAhead"/>.
/// </summary>
public static class Art
{
    static readonly SpriteLibrary library = MakeLibrary();
    static SpriteSet hudSprites;

    static SpriteLibrary MakeLibrary()
    {
        var lib = new SpriteLibrary();
        foreach (var r in Recipes()) lib.Register(r);
        return lib;
    }

    // one source per line, so features add theirs without touching the others
    internal static IEnumerable<SpriteRecipe> Recipes() => new[]
    {
        UiArt.All(),
        IconArt.All(),
        HudArt.All(),
        WorldArt.All(),
        GoalArt.All(),
        KonzolaArt.All(),
        PropArt.All(),
        MarkerArt.All(),
        SceneryArt.All(),
        BackgroundArt.All(),
        CosmeticArt.All(),
        HazardArt.All(),
        ExplosiveArt.All(),
        ProjectileArt.All(),
        WaterArt.All(),
        FloatArt.All(),
        MachineArt.All(),
        VehicleArt.All(),
        EditorArt.All(),
    }.SelectMany(r => r);

    public static IReadOnlyList<string> Names => library.Names;

    public static bool Exists(string name) => library.Contains(name);

    /// <summary>The sprite of that name; a magenta placeholder (and one error line) for an unknown name.</summary>
    public static Sprite Get(string name) => library.Get(name);

    /// <summary>Builds and paints everything now, in parallel.</summary>
    public static void BuildAll() => library.BuildAll();

    /// <summary>Paints the launch screen's and the menu's frames on a spare core, handing each to the window
    /// to upload, and of the rest what <paramref name="wanted"/> picks (the window: what a running scene
    /// holds; it paints the others when a scene first holds them). One core: a big canvas holds four floats
    /// a pixel while it paints, and the first frames' textures come on top. A game started in a level
    /// (<paramref name="fromTitle"/> false) paints none of the title's.</summary>
    public static Task PaintAhead(Action<Sprite> painted, Func<Sprite, bool> wanted = null, bool fromTitle = true)
        => library.PaintAhead(fromTitle ? TitleFirst : Array.Empty<string>(), 1, painted, wanted);

    static string[] TitleFirst => new[] { "ui_sky", "ui_panel", "ui_button" }; // what the launch screen and the menu show

    /// <summary>The icons labels show for "&lt;sprite=N&gt;": 0 empty star, 1 full star, 2 heart, 3 the
    /// hero's head, 4 coin, 5 lock, 6 arrow right, 7 arrow left.</summary>
    public static SpriteSet HudSprites => hudSprites ??= new SpriteSet(HudArt.Order.Select(Get));

    /// <summary>All sprites on one sheet, each shrunk to fit a cell, over a two-tone check that shows
    /// transparency: for looking at the art as a whole.</summary>
    public static Sprite ContactSheet(int cell = 320, int columns = 6)
    {
        var names = Names;
        const int gap = 8;
        int rows = (names.Count + columns - 1) / columns;
        int w = columns * (cell + gap) + gap, h = rows * (cell + gap) + gap;
        var sheet = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                byte v = ((x / 16) + (y / 16)) % 2 == 0 ? (byte)0x7c : (byte)0x8c;
                sheet[i] = v; sheet[i + 1] = v; sheet[i + 2] = (byte)(v + 12); sheet[i + 3] = 255;
            }
        for (int n = 0; n < names.Count; n++)
        {
            var s = Get(names[n]);
            int cx = gap + (n % columns) * (cell + gap), cy = gap + (n / columns) * (cell + gap);
            Blit(s, sheet, w, cx, cy, cell);
        }
        return new Sprite("contact_sheet", w, h, sheet, 100f);
    }

    // Fits a sprite into a cell, blended over the sheet: box-filtered when shrunk, bilinear when enlarged
    // (small icons are shown up to three times their size so their edges can be judged).
    static void Blit(Sprite s, byte[] dst, int dstW, int x0, int y0, int cell)
    {
        float scale = MathF.Min(3f, MathF.Min((float)cell / s.Width, (float)cell / s.Height));
        int w = Math.Max(1, (int)(s.Width * scale)), h = Math.Max(1, (int)(s.Height * scale));
        x0 += (cell - w) / 2;
        y0 += (cell - h) / 2;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var (r, g, b, a) = scale < 1 ? BoxSample(s, x, y, scale) : BilinearSample(s, (x + 0.5f) / scale - 0.5f, (y + 0.5f) / scale - 0.5f);
                if (a <= 0) continue;
                int d = ((y0 + y) * dstW + x0 + x) * 4;
                float k = 1 - a;
                dst[d] = (byte)Math.Clamp(r + dst[d] * k, 0, 255);
                dst[d + 1] = (byte)Math.Clamp(g + dst[d + 1] * k, 0, 255);
                dst[d + 2] = (byte)Math.Clamp(b + dst[d + 2] * k, 0, 255);
            }
    }

    // premultiplied average of the source pixels under one sheet pixel
    static (float r, float g, float b, float a) BoxSample(Sprite s, int x, int y, float scale)
    {
        int sy0 = (int)(y / scale), sy1 = Math.Max(sy0 + 1, Math.Min(s.Height, (int)((y + 1) / scale)));
        int sx0 = (int)(x / scale), sx1 = Math.Max(sx0 + 1, Math.Min(s.Width, (int)((x + 1) / scale)));
        float r = 0, g = 0, b = 0, a = 0;
        for (int sy = sy0; sy < sy1; sy++)
            for (int sx = sx0; sx < sx1; sx++)
            {
                int i = (sy * s.Width + sx) * 4;
                float pa = s.Pixels[i + 3] / 255f;
                r += s.Pixels[i] * pa; g += s.Pixels[i + 1] * pa; b += s.Pixels[i + 2] * pa; a += pa;
            }
        float n = (sy1 - sy0) * (sx1 - sx0);
        return (r / n, g / n, b / n, a / n);
    }

    static (float r, float g, float b, float a) BilinearSample(Sprite s, float fx, float fy)
    {
        int x0 = Math.Clamp((int)MathF.Floor(fx), 0, s.Width - 1), y0 = Math.Clamp((int)MathF.Floor(fy), 0, s.Height - 1);
        int x1 = Math.Min(x0 + 1, s.Width - 1), y1 = Math.Min(y0 + 1, s.Height - 1);
        float tx = Math.Clamp(fx - x0, 0, 1), ty = Math.Clamp(fy - y0, 0, 1);
        float r = 0, g = 0, b = 0, a = 0;
        void Add(int x, int y, float w)
        {
            int i = (y * s.Width + x) * 4;
            float pa = s.Pixels[i + 3] / 255f * w;
            r += s.Pixels[i] * pa; g += s.Pixels[i + 1] * pa; b += s.Pixels[i + 2] * pa; a += pa;
        }
        Add(x0, y0, (1 - tx) * (1 - ty)); Add(x1, y0, tx * (1 - ty)); Add(x0, y1, (1 - tx) * ty); Add(x1, y1, tx * ty);
        return (r, g, b, a);
    }
}
