using Panko.Platform;
using Panko.game;

namespace Panko.hero;

/// <summary>Knock-over zone: a body part entering it makes the hero fall over, on all fours or not.</summary>
public class odpadni_skript : Component
{
    public bool do_poklaku = true;
    [NonSerialized] public move_controller_script mcs;

    // a zone may wait for a hero that is not spawned yet
    protected override void Start() => mcs = GameObject.Find(Cesty.hrdina.ragdoll_panko)?.GetComponent<move_controller_script>();

    void zasah(GameObject go)
    {
        if (go == null || !go.CompareTag("koncatina")) return;
        mcs ??= GameObject.Find(Cesty.hrdina.ragdoll_panko)?.GetComponent<move_controller_script>();
        if (mcs == null) return;
        mcs.odpadni = true;
        mcs.do_poklaku = do_poklaku;
    }

    protected override void OnTriggerEnter(Collider other) => zasah(other.AttachedRigidbody?.GameObject ?? other.GameObject);
    protected override void OnCollisionEnter(Collision c) => zasah(c.Rigidbody?.GameObject ?? c.GameObject);
}
