using System.Numerics;

namespace Panko.Platform;

/// <summary>What a ray cast hit: the collider, the point and surface normal, and the distance from the origin.</summary>
public struct RaycastHit
{
    public Collider Collider { get; internal set; }
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public float Distance { get; internal set; }
    public Rigidbody Rigidbody => Collider?.AttachedRigidbody;
    public Transform Transform => Collider?.Transform;
    public GameObject GameObject => Collider?.GameObject;
}
