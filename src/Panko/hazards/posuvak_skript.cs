using System.Numerics;
using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>
/// A pusher: while the hero's torso is inside its trigger it pushes the torso along its own x. A hanging hero
/// is torn off the bar and falls over 2 s later.
/// </summary>
public class posuvak_skript : Component
{
    public float sila = 100;

    const float odpadni_po = 2f;   // s from tearing the hero off a bar to its fall

    [NonSerialized] readonly zive_kolidery torza = new();
    [NonSerialized] hladac_panka hrdina;
    [NonSerialized] Tween odpadnutie;
    [NonSerialized] Collider vlastny;

    protected override void Start()
    {
        // its shape is a plain box: a trigger, whatever the template gave it
        foreach (var c in GameObject.GetComponents<Collider>()) c.IsTrigger = true;
        vlastny = GetComponent<Collider>();
    }

    protected override void OnDestroy() => odpadnutie?.Kill();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other != null && other.Name == Cesty.hrdina.torso) torza.pridaj(other);
    }

    protected override void OnTriggerExit(Collider other) => torza.odober(other);

    protected override void FixedUpdate()
    {
        torza.prestrihaj(vlastny);
        if (torza.Count == 0) return;
        float a = Transform.Angle * MathF.PI / 180;
        var smer = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
        for (int i = 0; i < torza.Count; i++) torza[i].AttachedRigidbody?.AddForce(smer * sila);
        if (!move_controller_script.vysenie) return;
        move_controller_script.vysenie = false;
        move_controller_script.front_hand_joint?.SetActive(false);
        move_controller_script.back_hand_joint?.SetActive(false);
        var mcs = hrdina.ovladac;
        if (mcs != null) odpadni_neskor(mcs);
    }

    // on its own: the closure over the hero is made when the method is entered, and in the step it was made
    // at every step, hero or not
    void odpadni_neskor(move_controller_script mcs)
    {
        odpadnutie?.Kill();
        odpadnutie = Tweens.DelayedCall(this, odpadni_po, () => { odpadnutie = null; mcs.odpadni = true; });
    }
}
