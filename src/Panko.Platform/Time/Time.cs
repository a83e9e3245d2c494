namespace Panko.Platform;

/// <summary>
/// The game clock. Game time runs at <see cref="TimeScale"/> times real time; the physics steps every
/// <see cref="FixedDeltaTime"/> seconds of game time. Inside FixedUpdate, <see cref="DeltaTime"/> is the step.
/// </summary>
public static class Time
{
    /// <summary>Game seconds per physics step.</summary>
    public const float FixedDeltaTime = 0.02f;
    /// <summary>Longest real frame the clock accepts; longer stalls are cut to this.</summary>
    public const float MaxFrameDelta = 0.1f;
    /// <summary>Most physics steps one frame may run to catch up.</summary>
    public const int MaxStepsPerFrame = 10;

    static float scale = 1f;

    /// <summary>Game time scale: 0 pauses.</summary>
    public static float TimeScale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Game seconds since start (the physics time inside FixedUpdate).</summary>
    public static double Now => InFixedStep ? fixedTime : frameTime;
    public static float NowF => (float)Now;
    /// <summary>Game seconds of this frame, or the step length inside FixedUpdate.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;
    public static float UnscaledDeltaTime { get; internal set; }
    /// <summary>Real seconds since start, for frame-rate displays and benchmarks only.</summary>
    public static double RealTime { get; internal set; }
    public static int FrameCount { get; internal set; }
    /// <summary>
    /// Game seconds since start that keep running while the game is paused, at <see cref="PausedRunRate"/>
    /// game seconds per real second: the clock of input scripts and timed runs, which must be able to
    /// resume a pause and to end.
    /// </summary>
    public static double RunTime { get; internal set; }
    /// <summary>How fast <see cref="RunTime"/> runs while the time scale is 0.</summary>
    public static float PausedRunRate { get; set; } = 1f;
    public static long FixedStepCount { get; internal set; }
    /// <summary>Game seconds since the running scene became live.</summary>
    public static float SinceLevelLoad => (float)(Now - levelLoadTime);
    /// <summary>Fraction of a step since the last physics step, for drawing between steps.</summary>
    public static float Interpolation { get; internal set; }
    public static bool InFixedStep { get; internal set; }

    internal static double frameTime, fixedTime, levelLoadTime;
    internal static float frameDelta;

    internal static void Reset()
    {
        scale = 1f;
        frameTime = fixedTime = levelLoadTime = 0;
        frameDelta = UnscaledDeltaTime = 0;
        RealTime = 0;
        FrameCount = 0;
        RunTime = 0;
        PausedRunRate = 1f;
        FixedStepCount = 0;
        Interpolation = 0;
        InFixedStep = false;
    }
}
