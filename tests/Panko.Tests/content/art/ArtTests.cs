using System.Diagnostics;
using System.Numerics;
using Panko.content;

namespace Panko.Tests.content.art;

public class ArtTests
{
    const float World = 128f, Ui = 200f;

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
    public void Each_named_sprite_builds_at_its_size_with_content(string name, int width, int height, float ppu, bool sliced)
    {
        var s = Art.Get(name);
        Assert.Equal(name, s.Name);
        Assert.Equal((width, height), (s.Width, s.Height));
        Assert.Equal(ppu, s.PixelsPerUnit);
        AssertDrawn(s);
        if (sliced)
        {
            var b = s.Border;
            Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0);
            Assert.True(b.X + b.Z < s.Width && b.Y + b.W < s.Height, "slices leave a stretchable middle");
        }
        else Assert.Equal(Vector4.Zero, s.Border);
    }

    [Theory]
    [InlineData("tree")]
    [InlineData("bush")]
    public void Standing_scenery_pivots_at_its_base_and_touches_it(string name)
    {
        var s = Art.Get(name);
        Assert.Equal(new Vector2(0.5f, 0), s.Pivot);
        int bottom = s.Height - 1;
        bool touches = false;
        for (int x = 0; x < s.Width; x++) touches |= s.Pixels[(bottom * s.Width + x) * 4 + 3] > 128;
        Assert.True(touches, "the art stands on the pivot line, not floating above it");
    }

    [Fact]
    public void Tiling_textures_fill_their_whole_rectangle()
    {
        foreach (var name in new[] { "ground_block", "sky", "ui_sky" })
        {
            var s = Art.Get(name);
            for (int i = 3; i < s.Pixels.Length; i += 4) Assert.Equal(255, s.Pixels[i]);
        }
    }

    [Fact]
    public void Grass_strip_meets_itself_when_repeated()
    {
        var s = Art.Get("grass_top");
        for (int y = 0; y < s.Height; y++)
        {
            int left = s.Pixels[(y * s.Width) * 4 + 3], right = s.Pixels[(y * s.Width + s.Width - 1) * 4 + 3];
            Assert.InRange(left - right, -40, 40);
        }
    }

    [Fact]
    public void Tintable_frames_are_light()
    {
        // a tint multiplies, so the faces must be near white or the tint turns muddy
        foreach (var (name, x, y) in new[] { ("ui_button", 240, 80), ("ui_bar_fill", 624, 28) })
        {
            var s = Art.Get(name);
            int i = (y * s.Width + x) * 4;
            Assert.True(s.Pixels[i] > 200 && s.Pixels[i + 1] > 200 && s.Pixels[i + 2] > 200, name);
        }
    }

    [Fact]
    public void Hud_set_holds_the_eight_icons_in_tag_order()
    {
        var set = Art.HudSprites;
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
        int c = (40 * 80 + 40) * 4;
        Assert.True(full.Pixels[c] > 200 && full.Pixels[c + 2] < 120);
        Assert.True(empty.Pixels[c + 2] > 180);
        // the arrows mirror each other
        var right = set.Get(6);
        var left = set.Get(7);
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
            Assert.True(b[i] > 180 && b[i + 1] < 110, off);
            Assert.False(a[i] > 180 && a[i + 1] < 110, on);
        }
    }

    [Fact]
    public void Whole_art_builds_in_well_under_a_second()
    {
        // a fresh library, so nothing is cached from other tests
        var lib = new SpriteLibrary();
        foreach (var r in Art.Recipes()) lib.Register(r);
        var sw = Stopwatch.StartNew();
        lib.BuildAll();
        sw.Stop();
        Console.WriteLine($"all {lib.Names.Count} sprites built in {sw.Elapsed.TotalMilliseconds:F0} ms on {Environment.ProcessorCount} cores");
        Assert.True(sw.Elapsed < TimeSpan.FromSeconds(1), $"took {sw.Elapsed.TotalMilliseconds:F0} ms");
    }

    [Fact]
    public void Contact_sheet_is_written_as_png()
    {
        var sheet = Art.ContactSheet();
        string dir = Directory.CreateTempSubdirectory("panko-art").FullName;
        string file = System.IO.Path.Combine(dir, "sheet.png");
        PngWriter.Write(file, sheet);
        Console.WriteLine($"contact sheet: {file}");
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        Assert.True(bytes.Length > 10_000);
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
        Assert.True(opaque > total / 10, $"{s.Name}: mostly empty");
        Assert.True(opaque + partial > total / 5, $"{s.Name}: mostly empty");
    }
}
