namespace Panko.Platform;

/// <summary>
/// Marks the root of a UI tree. Canvases draw on top of the world, lowest <see cref="SortOrder"/> first,
/// at the reference resolution scaled uniformly to the window (see <see cref="CanvasSystem"/>).
/// </summary>
public sealed class Canvas : Component
{
    public Canvas() => CanvasRegistry.Add(this);

    /// <summary>Canvases with a higher order draw later (on top) and are hit first.</summary>
    public int SortOrder { get; set; }
}
