namespace Panko.Platform;

/// <summary>Draws a sprite at its object's world pose, tinted, on a sorting layer and order.</summary>
public sealed class SpriteRenderer : Component, IHasColor
{
    public Sprite Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
}

/// <summary>Sorts its object's renderers together, as one unit at the group's layer and order.</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
}
