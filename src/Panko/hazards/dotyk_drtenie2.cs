using Panko.Platform;
using Panko.hero;

namespace Panko.hazards;

/// <summary>
/// A tearable part's crush detector: the part is crushed when a solid body touching it has reached the middle of
/// its collider; on the third crushing check in a row the part is torn off.
/// </summary>
public class dotyk_drtenie2 : drtenie_kontroly
{
    const int trhaj_od = 3;   // crushing checks in a row before the part comes off

    [NonSerialized] Collider vlastny;
    [NonSerialized] napatie_skript napatie;

    protected override void Start()
    {
        vlastny = GetComponent<Collider>() ?? GetComponentInChildren<Collider>(true);
        napatie = GetComponent<napatie_skript>();
    }

    protected override void kontrola()
    {
        bool drvi = vlastny?.Bounds is { } b && v_objekte(new System.Numerics.Vector3(b.Center, 0));
        // a trigger part meets nothing solid: what it collected is stale by the next check
        if (vlastny != null && vlastny.IsTrigger) objekty.vycisti();
        if (!drvi)
        {
            pocet_drtiacich_cyklov = 0;
            je_drteny = false;
            return;
        }
        pocet_drtiacich_cyklov++;
        if (pocet_drtiacich_cyklov < trhaj_od || je_drteny) return;
        je_drteny = true;
        Log.Info("je_drteny " + Name);
        if (napatie != null) napatie.urvi = true;
    }
}
