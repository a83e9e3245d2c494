using System.Numerics;
using Panko.Platform;

namespace Panko.hazards;

/// <summary>Follows another object's x and/or y every frame, in the plane z = 0.</summary>
public class nastav_position : Component
{
    public GameObject kopirovany_gameobject;
    public bool x = true;
    public bool y = true;

    protected override void Update()
    {
        if (kopirovany_gameobject == null || kopirovany_gameobject.IsDestroyed) return;
        var ja = Transform.Position;
        var on = kopirovany_gameobject.Transform.Position;
        Transform.Position = new Vector3(x ? on.X : ja.X, y ? on.Y : ja.Y, 0);
    }
}
