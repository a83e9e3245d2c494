using System.Numerics;

namespace Panko.Tests.Platform.UI;

/// <summary>How a nine-slice image cuts its sprite: corners at one size, every piece at the corners' texel density.</summary>
[Collection("engine")]
public class NineSliceTests
{
    // the menu button's proportions: 480x180 pixels at 200 per unit, borders 64/72/64/64 (32/36/32/32 canvas units)
    static readonly Sprite button = new("button", 480, 180, new byte[480 * 180 * 4], 200f) { Border = new Vector4(64, 72, 64, 64) };

    static List<RecordingDraw.SpriteCall> Pieces(Vector2 size)
    {
        var f = new UiFixture(f =>
        {
            var img = UiFixture.ImageAt("img", f.Canvas, size).GetComponent<Image>();
            img.Sprite = button;
            img.Type = ImageType.Sliced;
        });
        return f.Draw().Of<RecordingDraw.SpriteCall>().ToList();
    }

    /// <summary>Texture pixels per screen pixel along x and y.</summary>
    static Vector2 Density(RecordingDraw.SpriteCall p) => new(p.Source.Value.Width / p.Size.X, p.Source.Value.Height / p.Size.Y);

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3f)]
    public void Stretched_frame_keeps_its_corner_size(float stretch)
    {
        var size = new Vector2(240, 90) * stretch;
        var pieces = Pieces(size);

        Assert.Equal(9, pieces.Count);
        var left = pieces.Min(p => p.Position.X);
        var top = pieces.Min(p => p.Position.Y);
        var corner = pieces.Single(p => p.Position == new Vector2(left, top));
        Assert.Equal(32, corner.Size.X, 3);
        Assert.Equal(32, corner.Size.Y, 3);
        Assert.Equal(new RectF(0, 0, 64, 64), corner.Source.Value);
        // the pieces tile the rectangle: nothing left uncovered, nothing drawn twice
        Assert.Equal(size.X * size.Y, pieces.Sum(p => p.Size.X * p.Size.Y), 1);
    }

    [Theory]
    [InlineData(80, 80)]    // the pause button: a centre column 16 wide from 352 texels
    [InlineData(120, 240)]  // tall and narrow
    [InlineData(240, 75)]   // a short middle row between the top and bottom borders
    [InlineData(720, 90)]
    public void No_piece_is_sampled_coarser_than_the_corners(float w, float h)
    {
        var pieces = Pieces(new Vector2(w, h));

        Assert.Equal(9, pieces.Count);
        // corners: 2 texels per screen pixel at the reference resolution
        Assert.All(pieces, p =>
        {
            var d = Density(p);
            Assert.True(d.X <= 2.001f && d.Y <= 2.001f, $"piece at {p.Position} samples {d} texels per pixel");
        });
    }

    [Fact]
    public void Squeezed_middle_samples_a_strip_from_the_middle_of_its_slice()
    {
        var pieces = Pieces(new Vector2(80, 80));

        var middle = pieces.OrderBy(p => Vector2.Distance(p.Position + p.Size / 2, new Vector2(640, 360))).First();
        var src = middle.Source.Value;
        Assert.Equal(16, middle.Size.X, 3);
        Assert.Equal(32, src.Width, 3);
        Assert.Equal(240, src.X + src.Width / 2, 3); // centred on the sprite's middle column
        // the strip stays inside the middle slice, never reaching the corners' texels
        Assert.True(src.X >= 64 && src.Right <= 480 - 64);
    }
}
