namespace Panko.Platform;

/// <summary>Runs tweens and delayed calls. (Filled in by the tween module.)</summary>
public static class Tweens
{
    internal static void Update(float gameDt, float realDt) { }
    public static void KillOwner(object owner) { }
    internal static void Reset() { }
}
