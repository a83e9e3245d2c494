using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// A picture of a rectangle of the world at a pixel size of its own, whatever the window: the scene's sprites,
/// lines and particles as the world renderer draws them (not the UI canvas), over a background colour, with
/// overlay marks on top. A host that can draw off screen saves it with <see cref="IHost.SaveImage"/>.
/// </summary>
public sealed class WorldImage
{
    public WorldImage(WorldRect area, int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentException("an image needs at least one pixel each way");
        if (!(area.Width > 0) || !(area.Height > 0)) throw new ArgumentException("the world rectangle is empty");
        Area = area;
        Width = width;
        Height = height;
    }

    public WorldRect Area { get; }
    public int Width { get; }
    public int Height { get; }
    public Color Background { get; init; } = Color.Black;
    public List<OverlayShape> Overlay { get; } = new();

    /// <summary>The scale that fits the whole rectangle; the spare pixels of a different aspect go evenly to both sides.</summary>
    public float PixelsPerUnit => MathF.Min(Width / Area.Width, Height / Area.Height);

    public Vector2 ToPixels(Vector2 world)
    {
        var c = Area.Center;
        float ppu = PixelsPerUnit;
        return new Vector2(Width / 2f + (world.X - c.X) * ppu, Height / 2f - (world.Y - c.Y) * ppu);
    }

    /// <summary>Draws the picture through <paramref name="draw"/>, which must be <see cref="Width"/> x <see cref="Height"/> pixels.</summary>
    public void Paint(IDraw draw)
    {
        WorldRenderer.Draw(Area.Center, PixelsPerUnit, draw);
        foreach (var shape in Overlay) shape.Paint(draw, ToPixels);
    }
}
