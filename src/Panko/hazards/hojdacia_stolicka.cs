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
    [NonSerialized] float ako_dlho_spat;   // s of the way back of the rock under way
    // made once, and the finished tweens run again: a chair rocks for as long as the level runs
    [NonSerialized] Action prvy, dalsi, spat;
    [NonSerialized] Func<float> uhol_citaj;
    [NonSerialized] Action<float> uhol_zapis;
    [NonSerialized] Tween cakanie_minule, cakanie_predminule, tam_minule, spat_minule;

    protected override void Start()
    {
        pokoj = Transform.LocalAngle;
        uhol_citaj = () => Transform.LocalAngle;
        uhol_zapis = v => Transform.LocalAngle = v;
        spat = () => hojdanie = spat_minule = Tweens.To(Transform.GameObject, uhol_citaj, uhol_zapis, pokoj, ako_dlho_spat, spat_minule).SetEase(Ease.InSine);
        prvy = () =>
        {
            hojdaj(uhol, prvy_trvanie);
            naplanuj(perioda - prvy_po);
        };
        dalsi = () =>
        {
            float kam = uhol + _moje.random_range(uhol_od, uhol_do);
            float ako_dlho = trvanie + GameRandom.Range(-trvanie_rozptyl, trvanie_rozptyl);
            hojdaj(kam, ako_dlho);
            naplanuj(perioda);
        };
        cakanie = cakanie_minule = Tweens.DelayedCall(this, prvy_po, prvy, cakanie_minule);
    }

    protected override void OnDestroy()
    {
        cakanie?.Kill();
        hojdanie?.Kill();
        cakanie = hojdanie = null;
    }

    // one call pending at a time, so a chair that is gone leaves nothing behind
    // the call is made from inside the last one, still running: the one before it is run again
    void naplanuj(float o)
    {
        var novy = Tweens.DelayedCall(this, MathF.Max(0, o), dalsi, cakanie_predminule);
        cakanie_predminule = cakanie_minule;
        cakanie = cakanie_minule = novy;
    }

    /// <summary>Over to the angle and back, each way in the time given.</summary>
    void hojdaj(float kam, float ako_dlho)
    {
        hojdanie?.Kill();
        ako_dlho_spat = ako_dlho;
        hojdanie = tam_minule = Tweens.To(Transform.GameObject, uhol_citaj, uhol_zapis, pokoj + kam - vzpriamena, ako_dlho, tam_minule)
            .SetEase(Ease.InSine).OnComplete(spat);
    }
}
