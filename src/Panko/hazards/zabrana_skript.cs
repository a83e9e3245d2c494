/*
 * Checks the hero's distance each physics step until it fires once, then destroys its own object,
 * directly or through a delayed call.
 */
using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>A barrier that vanishes for good <see cref="oneskorenie"/> seconds after the hero first comes nearer
/// than <see cref="min_vzd"/>.</summary>
public class zabrana_skript : Component
{
    public float min_vzd = 5, oneskorenie;

    [NonSerialized] public bool spustena;
    [NonSerialized] Tween zmiznutie;
    [NonSerialized] hladac_panka hrdina;

    /// <summary>
    /// Stops a call still pending when the object goes earlier for another reason.
    /// </summary>
    protected override void OnDestroy() => zmiznutie?.Kill();

    protected override void FixedUpdate()
    {
        if (spustena) return;
        var panko = hrdina.koren;
        if (panko == null) return;
        var p = panko.Transform.Position;
        // Depth is left out of the distance, and a hero exactly min_vzd away does not trigger it.
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(Transform.Position.X, Transform.Position.Y)) >= min_vzd) return;
        spustena = true;
        if (oneskorenie <= 0) GameObject.Destroy(GameObject);
        else zmiznutie = Tweens.DelayedCall(this, oneskorenie, () => { zmiznutie = null; GameObject.Destroy(GameObject); });
    }
}
