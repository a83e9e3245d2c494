using Panko.Platform;

namespace Panko.game;

/// <summary>The goal: the hero's torso entering its volume completes the level after a short delay.</summary>
public class ciel_skript : Component
{
    public float oneskorenie = 0.5f;   // s from the torso's entry to the completion
    [NonSerialized] public bool trigger_nastaveny;

    protected override void Update()
    {
        if (trigger_nastaveny) return;
        var mesh = GetComponent<PolygonCollider>();
        if (mesh == null) return;
        mesh.IsTrigger = true;   // polygons are decomposed into convex pieces already
        trigger_nastaveny = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name != Cesty.hrdina.torso) return;
        // every entry schedules a call; the level controller keeps only the first
        Tweens.DelayedCall(this, oneskorenie, () => Camera.Main?.GetComponent<_game>()?.zavolaj_well_done());
    }
}
