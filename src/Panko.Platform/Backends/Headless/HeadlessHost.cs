/*
 * Answers the host interface with constants, so a run advances by the configured step instead of
 * measured time, and drawing, polling and image saving do nothing.
 */
namespace Panko.Platform.Backends.Headless;

/// <summary>No window and no devices: frames of a fixed length, input only from a script.</summary>
public sealed class HeadlessHost : IHost
{
    public HeadlessHost(float frameSeconds = 1f / 60f, int width = 1280, int height = 720)
    {
        FrameLength = frameSeconds;
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public float FrameLength { get; }
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    /// <summary>
    /// This host never asks to close, so a loop over it needs another reason to end.
    /// </summary>
    public bool ShouldClose => false;
    public float FrameSeconds() => FrameLength;
    public void PollInput(RawInput input) { }
    public void Render() { }
    public bool SaveScreenshot(string path) => false;
    public bool SaveImage(WorldImage image, string path) => false;
    public bool Draws => false;
    public void Dispose() { }
}
