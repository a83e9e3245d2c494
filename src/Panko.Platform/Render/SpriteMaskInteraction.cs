namespace Panko.Platform;

/// <summary>How a sprite meets the mask of its <see cref="SpriteRenderer.Mask"/>.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Drawn whole; any mask is ignored.</summary>
    None,
    /// <summary>Drawn only where the mask's sprite is opaque; nothing at all without a live mask.</summary>
    VisibleInsideMask,
    /// <summary>Drawn everywhere except where the mask's sprite is opaque; whole without a live mask.</summary>
    VisibleOutsideMask,
}
