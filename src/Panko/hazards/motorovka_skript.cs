using Panko.Platform;
using Panko.game;
using Panko.hero;
using Panko.vehicles;

namespace Panko.hazards;

/// <summary>A chainsaw; as a guillotine (<see cref="gilotina"/>) it cuts only the head and passes everything else.</summary>
public class motorovka_skript : rezanie_pilou
{
    public bool gilotina;
    [NonSerialized] public move_controller_script mc;

    protected override string miesto => "";
    protected override bool motor_vzdy => false;

    protected override void Start()
    {
        base.Start();
        mc = zasah.mcs();
    }

    protected override bool rezat(GameObject cast) => !gilotina || cast.Name == Cesty.hrdina.head;

    public const float cas_iskrenia_vozidla = 0.6f;

    /// <summary>A bike loses the struck wheel; a cart or a segway throws its rider off; either way the struck
    /// piece is flung away and the chain sparks for a moment.</summary>
    protected override bool vozidlo(Collision c)
    {
        var go = c.Collider?.GameObject;
        if (go == null || go.Layer != vozidlo_skript.vrstva_vozidla) return false;
        if (!go.Name.Contains("koleso", StringComparison.Ordinal) && !go.Name.Contains("kostra", StringComparison.Ordinal)) return false;
        if (go.GetComponent<napatie_bike>() is { } nb) nb.odtrhni_koleso = true;
        var rodic = go.Transform.Parent?.GameObject;
        string meno = rodic?.Name ?? "";
        foreach (var druh in new[] { "segway", "cart", "pogo" })
        {
            if (!meno.Contains(druh, StringComparison.Ordinal)) continue;
            var mcs = mc != null && !mc.IsDestroyed ? mc : mc = zasah.mcs();
            if (mcs != null) mcs.odpadni = true;
            rodic.GetComponent<vozidlo_skript>()?.vysadni_z_biku();
            Log.Info("motorovka a koleso pri " + druh);
            break;
        }
        if (c.Rigidbody is { } telo) telo.Velocity = zasah.smer(Transform.Position, telo.Transform.Position) * rychlost_odhodenia;
        if (ps != null)
        {
            ps.zahraj(iskrenie);
            Tweens.DelayedCall(this, cas_iskrenia_vozidla, () => { if (!zvuk_spusteny) ps?.zastav(iskrenie); });
        }
        return true;
    }
}
