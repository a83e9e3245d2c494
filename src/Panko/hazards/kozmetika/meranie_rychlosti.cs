using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>
/// The speed a sound follows: the body's velocity, or, for a kinematic body (or none), its travel over the
/// last physics step divided by that step, so a paused game (no steps, zero frame time) keeps the last
/// speed instead of dividing by zero. One axis can be left out.
/// </summary>
internal sealed class meranie_rychlosti
{
    const string chyba_osi = "CHYBA - vypnute obe osi -nebude hrat zvuk";

    readonly Transform kto;
    readonly Rigidbody rb;
    Vector3 posledna_pozicia;
    Vector2 krokova_rychlost;
    bool nahlasene;

    public meranie_rychlosti(Transform kto, Rigidbody rb)
    {
        this.kto = kto;
        this.rb = rb;
        posledna_pozicia = kto.Position;
    }

    bool podla_polohy => rb == null || rb.IsKinematic;

    /// <summary>Call every physics step: the travel of a kinematic body.</summary>
    public void krok()
    {
        var p = kto.Position;
        float dt = Time.FixedDeltaTime;
        if (dt > 0) krokova_rychlost = new Vector2(p.X - posledna_pozicia.X, p.Y - posledna_pozicia.Y) / dt;
        posledna_pozicia = p;
    }

    /// <summary>The speed by the axis rules: both axes, only y (<paramref name="smer_x"/> off) or only x.</summary>
    public float rychlost(bool smer_x, bool smer_y)
    {
        var v = podla_polohy ? krokova_rychlost : new Vector2(rb.Velocity.X, rb.Velocity.Y);
        if (smer_x && smer_y) return v.Length();
        if (smer_y) return MathF.Abs(v.Y);
        if (smer_x) return MathF.Abs(v.X);
        if (!nahlasene) { Log.Error(chyba_osi); nahlasene = true; }
        return 0;
    }
}
