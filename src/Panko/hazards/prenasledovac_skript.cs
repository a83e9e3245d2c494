using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// A chasing boulder: it rests until the hero comes within <see cref="dosah"/> of it in x, wakes
/// <see cref="oneskorenie"/> seconds later and from then on rolls towards the hero.
/// </summary>
public class prenasledovac_skript : Component
{
    public float rychlost = 50;
    public float oneskorenie;

    /// <summary>How near in x the hero must come to wake it.</summary>
    public const float dosah = 2f;

    [NonSerialized] public bool aktivny;
    [NonSerialized] bool naplanovany;
    [NonSerialized] Tween prebudenie;
    [NonSerialized] Rigidbody rb;
    [NonSerialized] hladac_panka hrdina;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void OnDestroy()
    {
        prebudenie?.Kill();
        prebudenie = null;
    }

    protected override void FixedUpdate()
    {
        var panko = hrdina.koren;
        if (panko == null || rb == null) return;
        float x = Transform.Position.X, hx = panko.Transform.Position.X;
        if (!aktivny)
        {
            // one wake-up, however long the hero lingers near it
            if (!naplanovany && MathF.Abs(x - hx) < dosah)
            {
                naplanovany = true;
                if (oneskorenie <= 0) prebud();
                else prebudenie = Tweens.DelayedCall(this, oneskorenie, prebud);
            }
            return;
        }
        rb.AddTorque(rychlost * (x >= hx ? 1 : -1));
    }

    /// <summary>Wakes it now: it rolls from here on.</summary>
    public void prebud()
    {
        prebudenie = null;
        aktivny = true;
        if (rb != null) rb.IsKinematic = false;
    }
}
