/*
 * Builds the game's sprites through Art and inspects their raw pixels, so a changed recipe is
 * caught without looking at it. General tests check size, scale, pivot, borders and coverage by
 * name or over Art.Recipes(); the others sample chosen pixels for what a sprite's use demands,
 * such as tiling, tinting or room for text. Pixels are read as four bytes each, red, green, blue
 * and alpha, in rows from the top down; Rgba and AssertDrawn share that layout. The timing test
 * registers the recipes in new libraries of its own, so sprites already built through Art don't
 * shorten its result.
 */
using System.Diagnostics;
using System.Numerics;
using Panko.content;

namespace Panko.Tests.content.art;

public class ArtTests
{
    /// <summary>
    /// Pixels per world unit, constants so that the attributes below can use them. At 128 a
    /// 128-pixel crate is one unit wide; at 64 a 1024 x 576 backdrop covers 16 x 9 units.
    /// </summary>
    const float World = 128f, Ui = 200f, Backdrop = 64f;

    [Theory]
    [InlineData("ui_button", 480, 180, Ui, true)]
    [InlineData("ui_panel", 1240, 840, Ui, true)]
    [InlineData("ui_bar_frame", 1280, 88, Ui, true)]
    [InlineData("ui_bar_fill", 1248, 56, Ui, true)]
    [InlineData("ui_sky", 2560, 1440, Ui, false)]
    [InlineData("ui_music_on", 160, 160, Ui, false)]
    [InlineData("ui_music_off", 160, 160, Ui, false)]
    [InlineData("ui_fx_on", 160, 160, Ui, false)]
    [InlineData("ui_fx_off", 160, 160, Ui, false)]
    [InlineData("ground_block", 256, 256, World, false)]
    [InlineData("grass_top", 512, 64, World, false)]
    [InlineData("sky", 16, 1024, World, false)]
    [InlineData("hill_far", 2048, 768, World, false)]
    [InlineData("hill_near", 1792, 640, World, false)]
    [InlineData("cloud", 512, 256, World, false)]
    [InlineData("tree", 384, 640, World, false)]
    [InlineData("bush", 256, 154, World, false)]
    [InlineData("plank", 256, 64, World, false)]
    [InlineData("crate", 128, 128, World, false)]
    [InlineData("slope", 256, 256, World, false)]
    [InlineData("sign", 205, 256, World, false)]
    [InlineData("joint_pin", 77, 77, World, false)]
    [InlineData("joint_rail", 51, 512, World, false)]
    [InlineData("pozadie01", 1024, 576, Backdrop, false)]
    [InlineData("pozadie02", 1024, 576, Backdrop, false)]
    [InlineData("pozadie03", 1024, 576, Backdrop, false)]
    [InlineData("rock", 205, 128, World, false)]
    [InlineData("fence", 384, 141, World, false)]
    [InlineData("flowers", 192, 77, World, false)]
    [InlineData("pine", 307, 704, World, false)]
    [InlineData("mushroom", 102, 102, World, false)]
    public void Each_named_sprite_builds_at_its_size_with_content(string name, int width, int height, float ppu, bool sliced)
    {
        var s = Art.Get(name);
        Assert.Equal(name, s.Name);
        Assert.Equal((width, height), (s.Width, s.Height));
        Assert.Equal(ppu, s.PixelsPerUnit);
        AssertDrawn(s);
        if (sliced)
        {
            // X and Z are the horizontal borders, Y and W the vertical ones. All four must be
            // positive, and each pair must leave pixels between them, or there is nothing to
            // stretch.
            var b = s.Border;
            Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0);
            Assert.True(b.X + b.Z < s.Width && b.Y + b.W < s.Height, "slices leave a stretchable middle");
        }
        else Assert.Equal(Vector4.Zero, s.Border);
    }

    [Fact]
    public void No_two_recipes_share_a_name()
    {
        // the library keeps the last of two recipes with one name, so a clash silently swaps one feature's art
        var clashes = Art.Recipes().GroupBy(r => r.Name).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(clashes);
    }

    [Fact]
    public void Every_registered_recipe_builds_at_its_own_size_and_paints_something()
    {
        foreach (var r in Art.Recipes())
        {
            var s = Art.Get(r.Name);
            Assert.Equal((r.Name, r.Width, r.Height, r.PixelsPerUnit, r.Pivot), (s.Name, s.Width, s.Height, s.PixelsPerUnit, s.Pivot));
            long painted = 0;
            // Starts at 3 and steps by 4 to visit alpha bytes only. More than a twentieth must be
            // painted: for 128 x 128 that is over 819 pixels.
            for (int i = 3; i < s.Pixels.Length; i += 4) if (s.Pixels[i] > 0) painted++;
            Assert.True(painted > (long)s.Width * s.Height / 20, $"{r.Name}: blank");
        }
    }

    [Theory]
    [InlineData("tree")]
    [InlineData("bush")]
    [InlineData("sign")]
    [InlineData("rock")]
    [InlineData("fence")]
    [InlineData("flowers")]
    [InlineData("pine")]
    [InlineData("mushroom")]
    public void Standing_scenery_pivots_at_its_base_and_touches_it(string name)
    {
        var s = Art.Get(name);
        Assert.Equal(new Vector2(0.5f, 0), s.Pivot);
        // Rows run downward, so the last row is the one at pivot height 0. A single pixel there
        // above half alpha is enough, since a trunk or post may be narrow.
        int bottom = s.Height - 1;
        bool touches = false;
        for (int x = 0; x < s.Width; x++) touches |= s.Pixels[(bottom * s.Width + x) * 4 + 3] > 128;
        Assert.True(touches, "the art stands on the pivot line, not floating above it");
    }

    [Fact]
    public void Tiling_textures_fill_their_whole_rectangle()
    {
        foreach (var name in new[] { "ground_block", "sky", "ui_sky", "pozadie01", "pozadie02", "pozadie03" })
        {
            var s = Art.Get(name);
            // One alpha below 255 fails the test, because whatever lies behind would show through
            // at that spot.
            for (int i = 3; i < s.Pixels.Length; i += 4) Assert.Equal(255, s.Pixels[i]);
        }
    }

    [Theory]
    [InlineData("grass_top")]
    [InlineData("fence")]
    public void Strip_meets_itself_when_repeated(string name)
    {
        var s = Art.Get(name);
        for (int y = 0; y < s.Height; y++)
        {
            // Compares the outermost pixels of a row, which become neighbours when the strip
            // repeats. Only alpha is compared, and a difference of up to 40 passes.
            int left = s.Pixels[(y * s.Width) * 4 + 3], right = s.Pixels[(y * s.Width + s.Width - 1) * 4 + 3];
            Assert.InRange(left - right, -40, 40);
        }
    }

    [Fact]
    public void Slope_is_solid_below_its_diagonal_and_empty_above()
    {
        // the ramp rises to the right: its surface runs from the bottom-left corner to the top-right one
        var s = Art.Get("slope");
        int n = s.Width;
        for (int y = 0; y < n; y += 5)
            for (int x = 0; x < n; x += 5)
            {
                // For n = 256 the top-left pixel gives 255, the bottom-left one 0 and the
                // bottom-right one -255. Values from -2 to 2 are left unchecked, so a softened
                // edge on the diagonal passes.
                int above = (n - 1 - x) - y; // pixels between this one and the diagonal, upward
                int a = s.Pixels[(y * n + x) * 4 + 3];
                if (above > 2) Assert.True(a == 0, $"({x},{y}) above the ramp is painted");
                else if (above < -2) Assert.True(a == 255, $"({x},{y}) inside the ramp is see-through");
            }
    }

    [Fact]
    public void Sign_board_is_plain_where_its_text_goes()
    {
        // text is written over the board's middle, centred 1.45 m above the foot
        var s = Art.Get("sign");
        // Heights count up from the foot but rows count down, hence the subtraction. With a 205 x
        // 256 sign the centre is (102, 71), and the checked area spans columns 45 to 159 and rows
        // 52 to 90.
        int cx = s.Width / 2, cy = s.Height - (int)(1.45f * World);
        int hw = (int)(0.45f * World), hh = (int)(0.15f * World);
        var (r0, g0, b0, _) = Rgba(s, cx, cy);
        for (int y = cy - hh; y <= cy + hh; y++)
            for (int x = cx - hw; x <= cx + hw; x++)
            {
                var (r, g, b, a) = Rgba(s, x, y);
                Assert.Equal(255, a);
                // Sums the three channel differences from the centre pixel, so a gentle grain
                // passes and a strong line or knot does not.
                Assert.True(Math.Abs(r - r0) + Math.Abs(g - g0) + Math.Abs(b - b0) < 40, $"detail at ({x},{y}) would fight the text");
            }
    }

    [Fact]
    public void Zone_is_a_translucent_white_box_with_a_stronger_edge()
    {
        // tinted per kind by the game, so white; see-through, so the level shows behind it in the editor
        var s = Art.Get("zone");
        int maxAlpha = 0;
        for (int i = 0; i < s.Pixels.Length; i += 4)
        {
            // A fully transparent pixel shows no colour, so its red, green and blue may hold
            // anything.
            if (s.Pixels[i + 3] == 0) continue;
            Assert.True(s.Pixels[i] > 245 && s.Pixels[i + 1] > 245 && s.Pixels[i + 2] > 245, "zone art must stay white to take a tint");
            maxAlpha = Math.Max(maxAlpha, s.Pixels[i + 3]);
        }
        // The middle must have an alpha of 51 to 76.5 and the strongest pixel 165.75 to 216.75, so
        // the edge stands out at least twice as strongly as the fill.
        Assert.InRange(Rgba(s, s.Width / 2, s.Height / 2).a, 0.2 * 255, 0.3 * 255);
        Assert.InRange(maxAlpha, 0.65 * 255, 0.85 * 255);
        Assert.Equal(0, Rgba(s, 0, 0).a);
    }

    [Fact]
    public void Tintable_frames_are_light()
    {
        // a tint multiplies, so the faces must be near white or the tint turns muddy
        foreach (var (name, x, y) in new[] { ("ui_button", 240, 80), ("ui_bar_fill", 624, 28) })
        {
            var s = Art.Get(name);
            // Byte offset of the sampled pixel's red. The points must stay on the faces if the
            // sprites are resized; (624, 28) is the middle of the 1248 x 56 fill.
            int i = (y * s.Width + x) * 4;
            Assert.True(s.Pixels[i] > 200 && s.Pixels[i + 1] > 200 && s.Pixels[i + 2] > 200, name);
        }
    }

    [Fact]
    public void Hud_set_holds_the_eight_icons_in_tag_order()
    {
        var set = Art.HudSprites;
        // Compares in sequence, not just as a set: the sprites are fetched by index below, so a
        // swapped pair would show the wrong icon.
        Assert.Equal(HudNames, set.Sprites.Select(s => s.Name));
        foreach (var s in set.Sprites)
        {
            Assert.Equal(s.Width, s.Height);
            Assert.Equal(80, s.Width);
            AssertDrawn(s);
        }
        // the full star is gold where the empty one is pale
        var empty = set.Get(0);
        var full = set.Get(1);
        // Offset of the centre pixel's red, with blue two bytes on. High red with low blue reads
        // as gold, while the pale star keeps its blue high.
        int c = (40 * 80 + 40) * 4;
        Assert.True(full.Pixels[c] > 200 && full.Pixels[c + 2] < 120);
        Assert.True(empty.Pixels[c + 2] > 180);
        // the arrows mirror each other
        var right = set.Get(6);
        var left = set.Get(7);
        // Column x of one arrow is held against column 79 - x of the other, so 0 meets 79.
        // Sampling every seventh row and fifth column is enough to show a lopsided shape.
        for (int y = 0; y < 80; y += 7)
            for (int x = 0; x < 80; x += 5)
                Assert.InRange(right.Pixels[(y * 80 + x) * 4 + 3] - left.Pixels[(y * 80 + 79 - x) * 4 + 3], -12, 12);
    }

    static readonly string[] HudNames =
        { "hud_star_empty", "hud_star_full", "hud_heart", "hud_head", "hud_coin", "hud_lock", "hud_arrow_right", "hud_arrow_left" };

    [Fact]
    public void Icon_pairs_differ_where_the_off_state_is_crossed()
    {
        foreach (var (on, off) in new[] { ("ui_music_on", "ui_music_off"), ("ui_fx_on", "ui_fx_off") })
        {
            var a = Art.Get(on).Pixels;
            var b = Art.Get(off).Pixels;
            // the cross runs corner to corner through the middle: a red stroke there only when off
            int i = (60 * 160 + 60) * 4;
            // Pixel (60, 60) lies on the diagonal of the 160-pixel icon. Strong red with weak
            // green there means the stroke is present; the same test must fail for the on icon.
            Assert.True(b[i] > 180 && b[i + 1] < 110, off);
            Assert.False(a[i] > 180 && a[i + 1] < 110, on);
        }
    }

    [Fact]
    public void Whole_art_builds_in_well_under_a_second()
    {
        // the best of three fresh libraries (nothing cached from other tests): a busy machine only ever adds
        // time, while art that really got slow is slow every time
        var best = TimeSpan.MaxValue;
        int count = 0;
        // Stops at the first attempt under a second, so further runs happen only after a slow one.
        for (int attempt = 0; attempt < 3 && best >= TimeSpan.FromSeconds(1); attempt++)
        {
            var lib = new SpriteLibrary();
            foreach (var r in Art.Recipes()) lib.Register(r);
            // Started after registration, so only the building is timed.
            var sw = Stopwatch.StartNew();
            lib.BuildAll();
            sw.Stop();
            count = lib.Names.Count;
            if (sw.Elapsed < best) best = sw.Elapsed;
        }
        Console.WriteLine($"all {count} sprites built in {best.TotalMilliseconds:F0} ms on {Environment.ProcessorCount} cores");
        Assert.True(best < TimeSpan.FromSeconds(1), $"took {best.TotalMilliseconds:F0} ms");
    }

    [Fact]
    public void Contact_sheet_is_written_as_png()
    {
        var sheet = Art.ContactSheet();
        string dir = Directory.CreateTempSubdirectory("panko-art").FullName;
        string file = System.IO.Path.Combine(dir, "sheet.png");
        PngWriter.Write(file, sheet);
        // The file is kept after the test, and the printed path lets a person open it.
        Console.WriteLine($"contact sheet: {file}");
        var bytes = File.ReadAllBytes(file);
        // The first four bytes of the PNG signature; the size check after it rules out a nearly
        // empty image.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        Assert.True(bytes.Length > 10_000);
    }

    static (int r, int g, int b, int a) Rgba(Sprite s, int x, int y)
    {
        // Row-major offset, four bytes per pixel: (60, 60) in a 160-wide sprite starts at byte
        // 38640.
        int i = (y * s.Width + x) * 4;
        return (s.Pixels[i], s.Pixels[i + 1], s.Pixels[i + 2], s.Pixels[i + 3]);
    }

    static void AssertDrawn(Sprite s)
    {
        long opaque = 0, partial = 0;
        for (int i = 3; i < s.Pixels.Length; i += 4)
        {
            if (s.Pixels[i] == 255) opaque++;
            else if (s.Pixels[i] > 0) partial++;
        }
        long total = (long)s.Width * s.Height;
        // Two floors, so soft art can pass on translucent pixels but not on them alone: a 160 x
        // 160 icon needs over 2560 opaque pixels and over 5120 painted ones.
        Assert.True(opaque > total / 10, $"{s.Name}: mostly empty");
        Assert.True(opaque + partial > total / 5, $"{s.Name}: mostly empty");
    }
}
