namespace Panko.Platform;

/// <summary>What the legacy player does at the end of a clip.</summary>
public enum WrapMode
{
    /// <summary>Whatever the clip says: loop when it loops, otherwise play once.</summary>
    Default,
    /// <summary>Play to the end, hold the last pose and stop.</summary>
    Once,
    Loop,
    /// <summary>Forward, then backward, forever.</summary>
    PingPong,
    /// <summary>Play to the end and keep holding it while still counting as playing.</summary>
    ClampForever,
}
