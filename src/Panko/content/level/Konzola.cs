using System.Numerics;
using Panko.Platform;

namespace Panko.content.level;

/// <summary>The grab bar "konzola": a kinematic steel bar the hero's hands are pinned to.</summary>
public static class Konzola
{
    public const string Name = "konzola";

    public static GameObject Build()
    {
        var go = GameObject.CreateTemplate(Name);
        go.Tag = "konzola";
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        go.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.14f, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Art.Get("konzola_bar");
        sr.SortingOrder = 40;
        return go;
    }

    /// <summary>A bar placed in the scene being built.</summary>
    public static GameObject At(Vector2 where)
    {
        var go = GameObject.Instantiate(Resources.Load(Name), new Vector3(where, 0));
        go.Name = Name;
        return go;
    }
}
