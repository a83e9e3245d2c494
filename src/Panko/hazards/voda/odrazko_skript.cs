using Panko.Platform;

namespace Panko.hazards.voda;

/// <summary>A bouncer: whatever is driven into it by a constant force is sent back the way it came.</summary>
public class odrazko_skript : Component
{
    protected override void OnCollisionEnter(Collision c)
    {
        var go = c.Collider?.AttachedRigidbody?.GameObject ?? c.Collider?.GameObject;
        if (go == null || go.IsDestroyed || go.GetComponent<ConstantForce>() is not { } f) return;
        f.Force = -f.Force;
        f.RelativeForce = -f.RelativeForce;
        Log.Info("kolizia");
    }
}
