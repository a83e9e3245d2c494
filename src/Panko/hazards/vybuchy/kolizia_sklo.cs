using Panko.Platform;

namespace Panko.hazards.vybuchy;

/// <summary>A glass pane: anything solid that moves by physics breaks it at once.</summary>
public class kolizia_sklo : Component
{
    protected override void OnCollisionEnter(Collision c)
    {
        if (vybuch.spusta(c.Collider) || vybuch.vzdy(c.Collider)) rozbitie();
    }

    public void rozbitie() => vybuch.odpal(GameObject, vybuch.rozbitie);
}
