namespace Panko.Platform;

/// <summary>
/// Clips everything below this element to its rectangle (its axis-aligned bounds when turned): the parts outside
/// are not drawn and catch no pointers. Masks inside masks clip to the overlap.
/// </summary>
public sealed class RectMask : Component
{
}
