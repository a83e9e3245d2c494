using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards.voda;

/// <summary>
/// A fan's air stream: while the hero's torso is in it the limbs are blown up and turned, the hero counts as
/// floating and never finishes falling; it stays floating for 3 s after the torso leaves. The limbs are gathered
/// when the torso comes in, so a hero made after the fan is blown too, and a part torn off meanwhile is not.
/// </summary>
public class ventilator_skript : Component
{
    [NonSerialized] public bool dotyk;
    [NonSerialized] public float cas;

    public static readonly Vector3 vztlak = new(0, 19, 0);
    public const float tocenie_nohy = -10, tocenie_ruky = -5, tocenie_trupu = 50;
    public const float cas_trupu = 2, dobeh = 3;

    [NonSerialized] readonly List<Rigidbody> koncatiny = new();
    [NonSerialized] Tween dobieha;
    [NonSerialized] move_controller_script mcs;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = zasah.telo(other);
        if (go == null || go.Name != Cesty.hrdina.torso || !zasah.ziva_cast(go)) return;
        mcs = zasah.mcs();
        if (mcs == null) return;
        zber_koncatiny(mcs.Transform);
        dobieha?.Kill();
        dobieha = null;
        cas = 0;
        mcs.odpadni = true;
        mcs.vo_ventilatore = true;
        dotyk = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = zasah.telo(other);
        if (go == null || go.Name != Cesty.hrdina.torso || !dotyk) return;
        dotyk = false;
        var hrdina = mcs;
        dobieha?.Kill();
        dobieha = Tweens.DelayedCall(this, dobeh, () =>
        {
            dobieha = null;
            if (hrdina != null && !hrdina.IsDestroyed && !dotyk) hrdina.vo_ventilatore = false;
        });
    }

    /// <summary>The hero's parts that are still on the body: tagged as limbs, alive and not carried off by a tear.</summary>
    void zber_koncatiny(Transform koren)
    {
        koncatiny.Clear();
        foreach (var rb in koren.GameObject.GetComponentsInChildren<Rigidbody>())
        {
            var go = rb.GameObject;
            if (!zasah.ziva_cast(go)) continue;
            if (go.GetComponent<napatie_skript>() is { } n && (n.odtrhnuta || n.mimo_tela)) continue;
            koncatiny.Add(rb);
        }
    }

    protected override void FixedUpdate()
    {
        if (!dotyk || _game.failed_vybehlo) return;
        if (mcs == null || mcs.IsDestroyed) { dotyk = false; koncatiny.Clear(); return; }
        mcs.moment_odpadnutia = Time.NowF;
        cas += Time.FixedDeltaTime;
        koncatiny.RemoveAll(rb => rb == null || rb.IsDestroyed || !rb.GameObject.CompareTag("koncatina"));
        foreach (var rb in koncatiny)
        {
            string meno = rb.GameObject.Name;
            rb.AddForce(vztlak);
            if (meno.Contains("leg_upper", StringComparison.Ordinal)) rb.AddTorque(tocenie_nohy);
            else if (meno.Contains("arm_upper", StringComparison.Ordinal)) rb.AddTorque(tocenie_ruky);
            if (meno.Contains(Cesty.hrdina.torso, StringComparison.Ordinal) && cas > cas_trupu) rb.AddTorque(tocenie_trupu);
            if (meno.Contains("foot", StringComparison.Ordinal) && rb.GetComponent<ConstantForce>() is { } f) f.Enabled = false;
        }
    }
}
