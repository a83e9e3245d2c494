using System.Numerics;
using RL = Raylib_cs;

namespace Panko.Platform.Backends.Raylib;

public sealed class RaylibHostOptions
{
    public int Width = 1280, Height = 720;
    public bool Fullscreen;
    public string Title = "Panko";
}

/// <summary>
/// The desktop window: opens a resizable raylib window, reads keyboard, mouse and touch, draws the world
/// through the main camera and the UI on top, toggles fullscreen (Alt+Enter, F11) and saves screenshots.
/// </summary>
public sealed class RaylibHost : IHost
{
    readonly RaylibDraw draw = new();
    bool handCursor;

    /// <exception cref="IOException">No window could be opened (no display, no OpenGL 3.3).</exception>
    public RaylibHost(RaylibHostOptions options)
    {
        if (DisplayProbe.Problem() is { } problem) throw new IOException($"could not open a window: {problem}");
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        RL.Raylib.SetConfigFlags(RL.ConfigFlags.ResizableWindow | RL.ConfigFlags.VSyncHint | RL.ConfigFlags.Msaa4xHint);
        RL.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.Raylib.IsWindowReady()) throw new IOException("could not open a window (no display or no OpenGL 3.3)");
        RL.Raylib.SetWindowMinSize(320, 200);
        RL.Raylib.SetExitKey(RL.KeyboardKey.Null); // Escape pauses the game; it must not close the window
        int hz = RL.Raylib.GetMonitorRefreshRate(RL.Raylib.GetCurrentMonitor());
        RL.Raylib.SetTargetFPS(hz >= 30 ? hz : 60);
        if (options.Fullscreen) RL.Raylib.ToggleBorderlessWindowed();
        Clipboard.Reader = RL.Raylib.GetClipboardText_;
        Clipboard.Writer = RL.Raylib.SetClipboardText;
    }

    public int ScreenWidth => RL.Raylib.GetScreenWidth();
    public int ScreenHeight => RL.Raylib.GetScreenHeight();
    public bool ShouldClose => RL.Raylib.WindowShouldClose();

    public float FrameSeconds() => RL.Raylib.GetFrameTime();

    public void PollInput(RawInput input)
    {
        foreach (var (key, rl) in RaylibKeys.Map)
            if (RL.Raylib.IsKeyDown(rl)) input.Held.Add(key);

        bool alt = RL.Raylib.IsKeyDown(RL.KeyboardKey.LeftAlt) || RL.Raylib.IsKeyDown(RL.KeyboardKey.RightAlt);
        if (RL.Raylib.IsKeyPressed(RL.KeyboardKey.F11) || (alt && RL.Raylib.IsKeyPressed(RL.KeyboardKey.Enter)))
        {
            RL.Raylib.ToggleBorderlessWindowed();
            input.Held.Remove(Key.Enter); // the toggle's Enter is not the game's
        }

        input.Mouse = RL.Raylib.GetMousePosition();
        input.MouseLeft = RL.Raylib.IsMouseButtonDown(RL.MouseButton.Left);
        input.Wheel = RL.Raylib.GetMouseWheelMove();
        // raylib reports the mouse as touch point 0 on the desktop; further points are real fingers
        int touches = RL.Raylib.GetTouchPointCount();
        for (int i = 1; i < touches; i++) input.Fingers[RL.Raylib.GetTouchPointId(i) + 1] = RL.Raylib.GetTouchPosition(i);
        for (int c = RL.Raylib.GetCharPressed(); c != 0; c = RL.Raylib.GetCharPressed())
            if (c < 0x10000) input.Typed.Add((char)c);

        MouseButtons.Set(RL.Raylib.IsMouseButtonDown(RL.MouseButton.Right), RL.Raylib.IsMouseButtonDown(RL.MouseButton.Middle));

        if (Application.FullscreenToggleRequested)
        {
            Application.FullscreenToggleRequested = false;
            RL.Raylib.ToggleBorderlessWindowed();
        }

        if (Application.HandCursor != handCursor)
        {
            handCursor = Application.HandCursor;
            RL.Raylib.SetMouseCursor(handCursor ? RL.MouseCursor.PointingHand : RL.MouseCursor.Default);
        }
    }

    public void Render()
    {
        RL.Raylib.BeginDrawing();
        DrawFrame();
        RL.Raylib.EndDrawing();
    }

    void DrawFrame()
    {
        var cam = Camera.Main;
        var (r, g, b, _) = (cam?.BackgroundColor ?? Color.Black).ToBytes();
        RL.Raylib.ClearBackground(new RL.Color(r, g, b, (byte)255));
        draw.BeginFrame();
        WorldRenderer.Draw(cam, draw);
        // further cameras (a palette, a minimap) draw over the main view in their own viewports
        foreach (var other in Camera.AllCameras)
            if (other != cam) WorldRenderer.Draw(other, draw);
        CanvasSystem.Draw(draw);
        draw.EndFrame();
    }

    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // draw the frame again and read it back before it is shown
        RL.Raylib.BeginDrawing();
        DrawFrame();
        RL.Rlgl.DrawRenderBatchActive(); // the last batch must reach the frame buffer before it is read
        var img = RL.Raylib.LoadImageFromScreen();
        bool ok = RL.Raylib.ExportImage(img, full);
        RL.Raylib.UnloadImage(img);
        RL.Raylib.EndDrawing();
        return ok && File.Exists(full);
    }

    public bool SaveImage(WorldImage image, string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"cannot write {path}: {e.Message}");
            return false;
        }
        // off screen, so the picture may be larger than the window or the display
        var target = RL.Raylib.LoadRenderTexture(image.Width, image.Height);
        if (!RL.Raylib.IsRenderTextureValid(target)) return false;
        try
        {
            RL.Raylib.BeginTextureMode(target);
            var (r, g, b, _) = image.Background.ToBytes();
            RL.Raylib.ClearBackground(new RL.Color(r, g, b, (byte)255));
            draw.BeginFrame(image.Width, image.Height);
            image.Paint(draw);
            draw.EndFrame();
            RL.Raylib.EndTextureMode();
            var img = RL.Raylib.LoadImageFromTexture(target.Texture);
            RL.Raylib.ImageFlipVertical(ref img); // GL keeps rows bottom-up
            // straight-alpha shapes leave the target's alpha below 1 where they blend; the picture is opaque
            RL.Raylib.ImageFormat(ref img, RL.PixelFormat.UncompressedR8G8B8);
            bool ok = RL.Raylib.ExportImage(img, full);
            RL.Raylib.UnloadImage(img);
            return ok && File.Exists(full);
        }
        finally { RL.Raylib.UnloadRenderTexture(target); }
    }

    public void Dispose()
    {
        RaylibTextures.UnloadAll();
        RaylibDraw.UnloadFonts();
        if (RL.Raylib.IsWindowReady()) RL.Raylib.CloseWindow();
    }
}
