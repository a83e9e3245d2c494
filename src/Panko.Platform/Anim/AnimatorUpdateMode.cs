namespace Panko.Platform;

/// <summary>When an animator advances.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Every frame, on game time.</summary>
    Normal,
    /// <summary>Every physics step, before the physics: what step-driven readers of the pose want.</summary>
    Fixed,
    /// <summary>Every frame, on real time (runs while the game is paused).</summary>
    Unscaled,
}
