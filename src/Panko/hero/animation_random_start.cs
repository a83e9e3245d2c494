using Panko.Platform;
using Panko.game;

namespace Panko.hero;

/// <summary>Starts its object's legacy clip after a random part of its length, so copies run out of step.</summary>
public class animation_random_start : Component
{
    protected override void Start()
    {
        var a = GetComponent<LegacyAnimation>();
        if (a?.Clip == null) return;
        float cakaj = GameRandom.Value * a.Clip.Length;
        Tweens.DelayedCall(GameObject, cakaj, () => GetComponent<LegacyAnimation>()?.Play());
    }
}
