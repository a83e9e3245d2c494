using System.Numerics;
using Panko.Platform;

namespace Panko.hazards.voda;

/// <summary>Drives its body with a constant force set by the level (a bouncer turns it round).</summary>
public class stala_sila : Component
{
    public Vector2 sila = new(4, 0);

    protected override void Start()
    {
        // a level's setting arrives after the copy is made, so the force is set only now
        var f = GetComponent<ConstantForce>() ?? GameObject.AddComponent<ConstantForce>();
        f.Force = new Vector3(sila, 0);
    }
}
