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
    int frameRateLimit = int.MinValue;

    /// <exception cref="IOException">No window could be opened (no display, no OpenGL 3.3).</exception>
    public RaylibHost(RaylibHostOptions options)
    {
        if (DisplayProbe.Problem() is { } problem) throw new IOException($"could not open a window: {problem}");
        NativeHeap.KeepBigBlocksMapped();
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        RL.Raylib.SetConfigFlags(RL.ConfigFlags.ResizableWindow | RL.ConfigFlags.Msaa4xHint);
        RL.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.Raylib.IsWindowReady()) throw new IOException("could not open a window (no display or no OpenGL 3.3)");
        RL.Raylib.SetWindowMinSize(320, 200);
        RL.Raylib.SetExitKey(RL.KeyboardKey.Null); // Escape pauses the game; it must not close the window
        ApplyFrameRate(Application.FrameRateLimit);
        if (options.Fullscreen) RL.Raylib.ToggleBorderlessWindowed();
        Clipboard.Reader = RL.Raylib.GetClipboardText_;
        Clipboard.Writer = RL.Raylib.SetClipboardText;
        if (!MouseButtonHook.Install()) Log.Info("mouse: clicks are read when raylib polls");
        Sprite.Wanted = RaylibTextures.Want;
    }

    public int ScreenWidth => RL.Raylib.GetScreenWidth();
    public int ScreenHeight => RL.Raylib.GetScreenHeight();
    public bool ShouldClose => RL.Raylib.WindowShouldClose();

    public float FrameSeconds() => RL.Raylib.GetFrameTime();

    public void PollInput(RawInput input)
    {
        foreach (var (key, rl) in RaylibKeys.Map)
            if (RL.Raylib.IsKeyDown(rl)) input.Held.Add(key);
        // raylib queues every press since its last poll: a key tapped and let go between two frames is held for
        // this one frame, so the game still sees its press once
        bool f11 = false, enter = false;
        for (int code = RL.Raylib.GetKeyPressed(); code != 0; code = RL.Raylib.GetKeyPressed())
        {
            var k = RaylibKeys.FromCode(code);
            if (k != Key.None) input.Held.Add(k);
            f11 |= k == Key.F11;
            enter |= k == Key.Enter;
        }

        RaylibGamepad.Poll(input);

        bool alt = RL.Raylib.IsKeyDown(RL.KeyboardKey.LeftAlt) || RL.Raylib.IsKeyDown(RL.KeyboardKey.RightAlt);
        if (f11 || (alt && enter))
        {
            RL.Raylib.ToggleBorderlessWindowed();
            input.Held.Remove(Key.Enter); // the toggle's Enter is not the game's
        }

        input.Mouse = RL.Raylib.GetMousePosition();
        // a click that went down and up since the last frame still counts as down for this frame
        input.MouseLeft = MouseButtonHook.TakePress(0) | RL.Raylib.IsMouseButtonDown(RL.MouseButton.Left);
        input.Wheel = RL.Raylib.GetMouseWheelMove();
        // raylib reports the mouse as touch point 0 on the desktop; further points are real fingers
        int touches = RL.Raylib.GetTouchPointCount();
        for (int i = 1; i < touches; i++) input.Fingers[RL.Raylib.GetTouchPointId(i) + 1] = RL.Raylib.GetTouchPosition(i);
        input.TouchScreen = touches > 1;
        for (int c = RL.Raylib.GetCharPressed(); c != 0; c = RL.Raylib.GetCharPressed())
            if (c < 0x10000) input.Typed.Add((char)c);

        MouseButtons.Set(RL.Raylib.IsMouseButtonDown(RL.MouseButton.Right), RL.Raylib.IsMouseButtonDown(RL.MouseButton.Middle));

        if (Application.FullscreenToggleRequested)
        {
            Application.FullscreenToggleRequested = false;
            RL.Raylib.ToggleBorderlessWindowed();
        }

        Application.IsFullscreen = RL.Raylib.IsWindowState(RL.ConfigFlags.BorderlessWindowMode) || RL.Raylib.IsWindowFullscreen();
        Application.IsFocused = RL.Raylib.IsWindowFocused();
        if (Application.FrameRateLimit != frameRateLimit) ApplyFrameRate(Application.FrameRateLimit);

        if (Application.HandCursor != handCursor)
        {
            handCursor = Application.HandCursor;
            RL.Raylib.SetMouseCursor(handCursor ? RL.MouseCursor.PointingHand : RL.MouseCursor.Default);
        }
    }

    /// <summary>Vertical sync paces frames by the display (with the display's rate as a cap, for drivers that
    /// ignore the request); a cap or no cap switches vertical sync off.</summary>
    void ApplyFrameRate(int limit)
    {
        frameRateLimit = limit;
        int hz = RL.Raylib.GetMonitorRefreshRate(RL.Raylib.GetCurrentMonitor());
        if (limit == 0)
        {
            RL.Raylib.SetWindowState(RL.ConfigFlags.VSyncHint);
            RL.Raylib.SetTargetFPS(hz >= 30 ? hz : 60);
        }
        else
        {
            RL.Raylib.ClearWindowState(RL.ConfigFlags.VSyncHint);
            RL.Raylib.SetTargetFPS(limit > 0 ? limit : 0);
        }
    }

    public void PaintedAhead(Sprite sprite) => RaylibTextures.Offer(sprite);

    public bool WantsPaintedAhead(Sprite sprite) => RaylibTextures.WorthPaintingAhead(sprite);

    public void Render()
    {
        RaylibTextures.BeforeFrame();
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
        Sprite.Wanted = null;
        RaylibMaskShader.Unload();
        RaylibTextures.UnloadAll();
        RaylibDraw.UnloadFonts();
        if (RL.Raylib.IsWindowReady()) RL.Raylib.CloseWindow();
    }
}
