namespace Panko.Platform;

/// <summary>Sprites that labels draw inline for "&lt;sprite=N&gt;" tags, by index.</summary>
public sealed class SpriteSet
{
    public SpriteSet(IEnumerable<Sprite> sprites = null) { Sprites = sprites != null ? new List<Sprite>(sprites) : new List<Sprite>(); }

    public List<Sprite> Sprites { get; }

    /// <summary>The sprite at an index, or null when there is none.</summary>
    public Sprite Get(int index) => index >= 0 && index < Sprites.Count ? Sprites[index] : null;

    /// <summary>The set labels use unless given their own; the game fills it at start-up.</summary>
    public static SpriteSet Default { get; set; } = new();
}
