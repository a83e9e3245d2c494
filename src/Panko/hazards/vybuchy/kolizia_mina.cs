using Panko.Platform;

namespace Panko.hazards.vybuchy;

/// <summary>A mine: armed a second after it is made, then anything solid that moves by physics sets it off.</summary>
public class kolizia_mina : Component
{
    public float cas;  // s since it was made

    public const float cas_odistenia = 1; // s before it is armed

    protected override void Update() => cas += Time.DeltaTime;

    protected override void OnCollisionEnter(Collision c)
    {
        if (cas < cas_odistenia) return;
        if (vybuch.spusta(c.Collider) || vybuch.vzdy(c.Collider)) mina_vybuch();
    }

    public void mina_vybuch() => vybuch.odpal(GameObject, vybuch.vybuch01);
}
