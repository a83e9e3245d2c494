namespace Panko.Platform;

/// <summary>A line or a few lines of text standing in the world, centred on its object and sized in world units.</summary>
public sealed class TextRenderer : Component, IHasColor
{
    public string Text { get; set; } = "";
    /// <summary>Height of a line in world units; the object's vertical scale multiplies it.</summary>
    public float Size { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.Black;
    public Font Font { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
}
