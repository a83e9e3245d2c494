using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>
/// A rocking chair: a second after it appears it rocks back to 100 degrees (upright being 90) and forward again in 2 s each way, and every
/// 8 s after that it rocks again, a little farther or shorter and faster or slower each time.
/// </summary>
public class hojdacia_stolicka : Component
{
    const float prvy_po = 1f, prvy_trvanie = 2f;       // s
    const float perioda = 8f;                          // s between rocks
    const float uhol = 100f;                           // degrees at the far end of a rock
    const float vzpriamena = 90f;                      // the angle those degrees count from: a chair placed upright rocks 10 back
    const int uhol_od = -5, uhol_do = 10;              // degrees added at random
    const float trvanie = 3f, trvanie_rozptyl = 1f;    // s each way, give or take

    [NonSerialized] Tween cakanie, hojdanie;
    [NonSerialized] float pokoj;

    protected override void Start()
    {
        pokoj = Transform.LocalAngle;
        cakanie = Tweens.DelayedCall(this, prvy_po, () =>
        {
            hojdaj(uhol, prvy_trvanie);
            naplanuj(perioda - prvy_po);
        });
    }

    protected override void OnDestroy()
    {
        cakanie?.Kill();
        hojdanie?.Kill();
        cakanie = hojdanie = null;
    }

    // one call pending at a time, so a chair that is gone leaves nothing behind
    void naplanuj(float o)
    {
        cakanie = Tweens.DelayedCall(this, MathF.Max(0, o), () =>
        {
            float kam = uhol + _moje.random_range(uhol_od, uhol_do);
            float ako_dlho = trvanie + GameRandom.Range(-trvanie_rozptyl, trvanie_rozptyl);
            hojdaj(kam, ako_dlho);
            naplanuj(perioda);
        });
    }

    /// <summary>Over to the angle and back, each way in the time given.</summary>
    void hojdaj(float kam, float ako_dlho)
    {
        hojdanie?.Kill();
        hojdanie = Tweens.RotateZ(Transform, pokoj + kam - vzpriamena, ako_dlho).SetEase(Ease.InSine)
            .OnComplete(() => hojdanie = Tweens.RotateZ(Transform, pokoj, ako_dlho).SetEase(Ease.InSine));
    }
}
