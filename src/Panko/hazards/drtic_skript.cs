using Panko.Platform;
using Panko.game;

namespace Panko.hazards;

/// <summary>A crusher part: it goes inactive at its stopper, and it never collides with the hero's root body,
/// only with the limbs it crushes.</summary>
public class drtic_skript : Component
{
    public bool aktivny = true;

    protected override void OnCollisionEnter(Collision c)
    {
        var go = c.GameObject;
        if (go == null) return;
        if (go.Name.Contains(Cesty.stroje.zastavovac, StringComparison.Ordinal)) aktivny = false;
        if (go.Name.Contains(Cesty.hrdina.ragdoll_panko, StringComparison.Ordinal))
            foreach (var own in GameObject.GetComponentsInChildren<Collider>())
                Physics.IgnoreCollision(c.Collider, own);
    }
}
