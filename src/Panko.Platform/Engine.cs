namespace Panko.Platform;

/// <summary>What the loop needs from the machine: a window (or none), device input and drawing.</summary>
public interface IHost : IDisposable
{
    /// <summary>Window size in pixels (the reference 1280x720 when there is no window).</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    bool ShouldClose { get; }
    /// <summary>Real seconds since the previous call.</summary>
    float FrameSeconds();
    /// <summary>Reads keyboard, mouse and touch into the frame's raw input.</summary>
    void PollInput(RawInput input);
    /// <summary>Draws the running scene.</summary>
    void Render();
    /// <summary>Saves the last drawn frame as PNG; false when there is nothing to capture.</summary>
    bool SaveScreenshot(string path);
    /// <summary>Draws <paramref name="image"/> off screen and saves it as PNG; false when this host cannot
    /// draw or the file could not be written.</summary>
    bool SaveImage(WorldImage image, string path) => false;
    /// <summary>Whether this host draws at all: one that does not never needs a sprite's pixels.</summary>
    bool Draws => true;
    /// <summary>Takes a sprite painted ahead of its first drawing (from any thread) to make its texture
    /// soon, so its pixels can go.</summary>
    void PaintedAhead(Sprite sprite) { }
    /// <summary>Whether painting ahead should paint <paramref name="sprite"/> now; a host may keep big
    /// images for the scene that first uses them.</summary>
    bool WantsPaintedAhead(Sprite sprite) => true;
}

/// <summary>
/// The main loop: input, Start calls, as many fixed steps as game time requires (FixedUpdate, then physics
/// and its events), Update, routines, tweens, LateUpdate, destroys and scene changes, then drawing.
/// </summary>
public sealed class Engine
{
    public static Engine Current { get; private set; }
    public IHost Host { get; }
    readonly RawInput rawInput = new();

    /// <summary>Called after each physics step (tests and tools that watch the simulation).</summary>
    public event Action AfterFixedStep;

    /// <summary>Raised after every physics step, for engine parts that keep the last two step states.</summary>
    internal static event Action StepEnded;

    public Engine(IHost host)
    {
        Host = host;
        Current = this;
    }

    /// <summary>Screen size for code that needs an aspect ratio.</summary>
    public static int ScreenWidth => Current?.Host.ScreenWidth ?? 1280;
    public static int ScreenHeight => Current?.Host.ScreenHeight ?? 720;

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time.</summary>
    public void Frame(float realSeconds, bool render = true)
    {
        realSeconds = Math.Clamp(realSeconds, 0f, Time.MaxFrameDelta);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realSeconds;
        Time.RealTime += realSeconds;
        float dt = realSeconds * Time.TimeScale;
        Time.frameDelta = dt;
        Time.frameTime += dt;
        Time.RunTime += dt > 0 ? dt : realSeconds * Time.PausedRunRate;

        var raw = rawInput;
        raw.Clear();
        Host.PollInput(raw);
        Input.BeginFrame(raw, realSeconds);

        Lifecycle.RunPendingStarts();
        int steps = 0;
        while (Time.fixedTime + Time.FixedDeltaTime <= Time.frameTime + 1e-9)
        {
            if (steps == Time.MaxStepsPerFrame)
            {
                // too far behind after a stall: drop the rest instead of spiralling
                Time.fixedTime = Time.frameTime;
                break;
            }
            FixedStep();
            steps++;
        }
        Time.Interpolation = (float)Math.Clamp((Time.frameTime - Time.fixedTime) / Time.FixedDeltaTime, 0, 1);

        Lifecycle.RunPendingStarts();
        CanvasSystem.ProcessPointer();
        WorldPointer.Process();
        Lifecycle.RunPhase(Component.Phases.Update);
        Coroutines.Tick();
        Tweens.Update(dt, realSeconds);
        Lifecycle.RunPhase(Component.Phases.LateUpdate);
        AudioSystem.Update(realSeconds);
        Lifecycle.FlushDestroys();
        SceneManager.EndOfFrame();
        Input.EndFrame();
        if (render) Host.Render();
    }

    void FixedStep()
    {
        Time.fixedTime += Time.FixedDeltaTime;
        Time.FixedStepCount++;
        Time.InFixedStep = true;
        try
        {
            Lifecycle.RunPendingStarts();
            Lifecycle.RunPhase(Component.Phases.FixedUpdate);
            var scene = SceneManager.ActiveScene;
            if (scene != null) PhysicsSystem.Step(scene, Time.FixedDeltaTime);
            StepEnded?.Invoke();
            AfterFixedStep?.Invoke();
        }
        finally { Time.InFixedStep = false; }
    }

    /// <summary>Forgets all engine state: scenes, routines, tweens, time, input. For tests and tools.</summary>
    public static void ResetAll()
    {
        SceneManager.Reset();
        Lifecycle.Reset();
        Coroutines.Reset();
        Tweens.Reset();
        CanvasSystem.Reset();
        WorldPointer.Reset();
        Clipboard.Reset();
        MouseButtons.Reset();
        Application.Reset();
        Resources.Reset();
        Time.Reset();
        Input.Reset();
        AudioSystem.Reset();
        Physics.ResetLayers();
        Camera.ResetAll();
        Current = null;
        StepEnded = null;
    }
}
