namespace Panko.Platform;

/// <summary>Runs the UI canvases: pointer events before Update, drawing after the world. (Filled in by the UI module.)</summary>
public static class CanvasSystem
{
    internal static void ProcessPointer() { }
    public static void Draw(IDraw draw) { }
    internal static void Reset() { }
}
